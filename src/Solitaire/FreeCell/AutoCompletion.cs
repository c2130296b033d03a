using Solitaire.Table;

namespace Solitaire.FreeCell;

/// <summary>Plays the remaining cards to the foundations. It runs as a task of the controller, so a deal or a replay ends it.</summary>
internal sealed class AutoCompletion(GameControl_kd game, MoveRule_kd rules)
{
    private const float Speed = 2;

    private Job job = Job.Finished;

    public bool IsRunning => job.IsRunning;

    public void Start()
    {
        game.Hints.Stop();
        game.autoPlaying = true;
        job = game.StartTask(DoAutoPlaying());
    }

    /// <summary>Plays at once all that a running auto-completion has left.</summary>
    public void Finish()
    {
        while (IsRunning && SendPass())
            game.Motion.LandAll();
    }

    private IEnumerable<Wait> DoAutoPlaying()
    {
        while (!game.CheckGameWin() && SendPass())
            yield return Wait.Until(() => !game.Motion.moving);
        game.autoPlaying = false;
    }

    /// <summary>Sends the waste's card, or else one card from the columns and one from the cells; false if none can go.</summary>
    private bool SendPass() => SendOne([game.cardDraw]) || (SendOne(game.cardAnchorList) | SendOne(game.cardDepositList));

    private bool SendOne(IEnumerable<Pile> sources)
    {
        foreach (var source in sources)
        {
            if (source.GetTopCard() is { } card && rules.SmartMoveSite(card, source) is { } site)
            {
                game.Record(new Move(source.anchorIndex, site.anchorIndex, 1));
                site.SmartMove([card], Speed);
                return true;
            }
        }
        return false;
    }
}
