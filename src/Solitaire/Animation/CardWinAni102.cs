/*
 * Flies each card to a place along the top and then down in its own time. Both flights and the
 * ending hang on the card's sequence, so Schedule has no later step to time.
 */
using Solitaire.Table;

namespace Solitaire.Animation;

/// <summary>The cards gather along the top, however wide the window, and come down in a ragged rain.</summary>
public sealed class CardWinAni102(Node node, Board board, Action aniFinsh) : CardWinAniBase(node, board, aniFinsh)
{
    protected override void Schedule(float time) => LogStart();

    protected override void ALLCardToStartPos()
    {
        LogStart();
        Log.Info($"waypoints{RainFigure.waypoints1.Length}");
        Log.Info($"waypoints7{RainFigure.waypoints7.Length}");
        // Only x is stretched; heights stay as drawn.
        var acrossWindow = new Vector2(AcrossWindow, 1);
        foreach (var (k, card) in deckList.Index())
        {
            card.SetDepth(Depth);
            card.Flip(true, true);
            var flight = card.Node.Sequence()
                .Append(Fly(card, RainFigure.waypoints1[k] * acrossWindow, 1))
                .Append(Fly(card, RainFigure.waypoints7[k] * acrossWindow, RainFigure.FallSeconds[k]).Eased(Eases.InBack));
            // The fall ends at 1 + FallSeconds, and the fade of 0.25 seconds begins 0.05 seconds
            // before that.
            Vanish(card, 1.2f + RainFigure.FallSeconds[k]);
            if (card == deckList[^1])
                flight.Then(RemoveCardToRoot);
        }
    }
}
