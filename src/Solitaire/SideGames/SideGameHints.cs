using Solitaire.Screens;
using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.SideGames;

/// <summary>Shows one possible move: a requested hint plays it with copies of the cards, an idle hint only makes the frame shine.</summary>
public abstract class SideGameHints(SideGameControl game, HintMoveCtrl hintCtrl, HintFrame uiHint) : Component(game.Node)
{
    /// <summary>How long the frame of a requested hint stands over the cards before they glide.</summary>
    public const float FrameSeconds = 0.5f;

    private const int IdleSeconds = 5;

    private readonly HintDisplay display = new(hintCtrl, uiHint);
    private int lastInputTimeStamp;
    private int lastHintTimeStamp;

    public HintFrame Frame => uiHint;

    public void DoShowHint(bool auto)
    {
        if (!uiHint.IsShowing() && game.Clickable() && game.TakesGestures)
            Search(auto);
    }

    /// <summary>Takes the hint away, wherever it has got to.</summary>
    public void Stop()
    {
        if (display.Copies.Count > 0)
            game.autoPlaying = false;
        display.HideHintCard();
    }

    /// <summary>Looks for a move, and answers whether it showed one.</summary>
    protected abstract bool Search(bool auto);

    /// <summary>Shows the move of the first column, from the left, for whose <paramref name="cards"/> a target is found.</summary>
    protected bool TryColumns(Func<FannedColumn, List<Card>> cards, Func<List<Card>, Pile, Pile?> findTarget, bool auto)
    {
        foreach (var column in game.cardAnchorList)
        {
            if (cards(column) is { Count: > 0 } run && findTarget(run, column) is { } target)
            {
                PlayShowHintAni(run, target, auto);
                return true;
            }
        }
        return false;
    }

    protected void PlayShiningHintAni(Vector2 size, Vector2 centre) => display.PlayShiningHintAni(size, centre);

    protected override void OnStart() => StartTask(CheckHintTimer());

    protected override void OnPointerDown()
    {
        lastInputTimeStamp = Utils.GetUnixTime();
        if (!game.autoPlaying)
            uiHint.Show(false);
    }

    /// <summary>The piles have moved from under the frame.</summary>
    protected override void OnResize() => Stop();

    private void PlayShowHintAni(List<Card> cardList, Pile target, bool auto)
    {
        if (auto)
        {
            display.PlayShiningHintAni(cardList);
            return;
        }

        game.autoPlaying = true;
        display.PlayShowHintAni(cardList, target, Stop);
    }

    /// <summary>At most one idle hint follows each touch, and only while the game's clock runs.</summary>
    private IEnumerable<Wait> CheckHintTimer()
    {
        while (true)
        {
            var now = Utils.GetUnixTime();
            if (game.Profile.Settings.hint == 1 && !game.Stats.pause && !game.autoPlaying
                && now - lastInputTimeStamp > IdleSeconds && lastHintTimeStamp < lastInputTimeStamp)
            {
                lastHintTimeStamp = now;
                DoShowHint(auto: true);
            }
            yield return Wait.Seconds(1);
        }
    }
}
