using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.Spider;

/// <summary>Sends each run of one suit, from king to ace, from the top of its column to a foundation.</summary>
internal sealed class CompleteRuns(GameControl_spider game, MoveRule_spider rules)
{
    private const float SecondsAfterDrop = 0.1f;

    private Job pending = Job.Finished;

    /// <summary>A drop has completed a run that has not left yet.</summary>
    public bool IsPending => pending.IsRunning;

    public void AfterMove(bool dropped)
    {
        if (!dropped)
            check13Card();
        else if (game.cardAnchorList.Any(checkIs13))
            pending = game.After(SecondsAfterDrop, check13Card);
    }

    /// <summary>Looks at every column, so that a run that was dealt or uncovered is not left lying.</summary>
    public void check13Card()
    {
        while (game.cardAnchorList.FirstOrDefault(checkIs13) is { } column && rules.SmartMove_site() is { } site)
        {
            column.OnPrepareSmartMove([.. column.cardStack.TakeLast(Card.King)], site);
            SoundManager.Instance.PlaySound(Sounds.Place);
        }
    }

    private static bool checkIs13(Pile column) =>
        column.Count() >= Card.King && column.GetTopCard() is { } top
        && column.cardStack.TakeLast(Card.King).Index().All(at => at.Item.flip && at.Item.Is(top.suit, Card.King - at.Index));
}
