/*
 * Sets the cards at starting points, flies them onto a spade's outline, then sends them round it
 * as they fade. ALLCardToStartPos starts the flights, and Schedule times run and hide, which
 * overlap.
 */
using Solitaire.Table;

namespace Solitaire.Animation;

/// <summary>Small cards form the outline of a spade, run along it, and fade one after another.</summary>
public sealed class CardWinAni101(Node node, Board board, Action aniFinsh) : CardWinAniBase(node, board, aniFinsh)
{
    protected override void Schedule(float time)
    {
        LogStart();
        After(time + 2, run);
        After(time + 4, hide);
    }

    protected override void ALLCardToStartPos()
    {
        foreach (var (k, card) in deckList.Index())
        {
            card.SetDepth(Depth);
            card.Node.Scale = new Vector2(0.65f);
            card.Flip(true, false);
            Appear(card);
            LogStartPoint(SpadeFigure.waypoints4[k]);
            // The first flight takes no time and only places the card. The second grows with k,
            // from 0.3 seconds to 1.32 for the last of 52.
            card.Node.Sequence()
                .Append(Fly(card, SpadeFigure.waypoints4[k], 0))
                .Append(Fly(card, SpadeFigure.waypoints6[k], 0.3f + 0.02f * k));
        }
    }

    /// <summary>The points turned round so that they begin at <paramref name="index"/>.</summary>
    private static Vector2[] arrayChange(Vector2[] arr, int index) => [.. arr[index..], .. arr[..index]];

    private void run()
    {
        // Card k was flown to point k, so its loop begins there: for k = 2 the order is 2, 3 and
        // on to the end, then 0, 1.
        foreach (var (k, card) in deckList.Index())
            Travel(card.Node, arrayChange(SpadeFigure.waypoints6, k), 10, PathShape.CatmullRom, closed: true);
    }

    private void hide()
    {
        // The last of 52 fades ends after 5.1 + 1 = 6.1 seconds, while the cards are still
        // running. The deck must not be empty, as the last fade brings on the ending.
        var fades = deckList.Select((card, k) => card.Node.FadeTo(0, 1).Eased(Eases.Linear).Delayed(0.1f * k)).ToList();
        fades[^1].Then(RemoveCardToRoot);
    }
}
