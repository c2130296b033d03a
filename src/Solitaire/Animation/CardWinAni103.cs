using Solitaire.Table;

namespace Solitaire.Animation;

/// <summary>Each suit is dealt into a fan; the fans open slowly and then shrink away into a corner.</summary>
public sealed class CardWinAni103(Node node, Board board, Action aniFinsh) : CardWinAniBase(node, board, aniFinsh)
{
    /// <summary>Degrees between neighbouring cards of a fan, as dealt and when opened.</summary>
    private const float offset = 15;
    private const float OpenedOffset = 21;
    private const int MiddleCard = 6;

    private static readonly Vector2 Corner = new(-444, 700);

    /// <summary>Every card's place, in the order of the deck.</summary>
    private static readonly Vector2[] Dealt =
        [.. FanFigure.rightBottomPositions, .. FanFigure.leftBottomPositions, .. FanFigure.rightTopPositions, .. FanFigure.leftTopPositions];

    private static readonly Vector2[] Opened =
    [
        .. FanFigure.rightBottomMiddlePositions, .. FanFigure.leftBottomMiddlePositions,
        .. FanFigure.rightTopMiddlePositions, .. FanFigure.leftTopMiddlePositions,
    ];

    protected override void ALLCardToStartPos() => StartTask(begin());

    private static float Angle(int k, float step) => (MiddleCard - k % Card.King) * step;

    private IEnumerable<Wait> begin()
    {
        foreach (var (k, card) in deckList.Index())
        {
            card.SetDepth(Depth + k);
            Fly(card, Apart(Dealt[k]), 0.5f);
            card.Node.RotateTo(Angle(k, offset), 0.05f, shortest: true);
            yield return Wait.Seconds(0.02f);
        }
        After(1, Open);
    }

    private void Open()
    {
        foreach (var (k, card) in deckList.Index())
        {
            Fly(card, Apart(Opened[k]), 4);
            card.Node.RotateTo(Angle(k, OpenedOffset), 4, shortest: true);
        }
        After(4, end);
    }

    private void end()
    {
        foreach (var card in deckList)
        {
            card.Node.MoveTo(Corner, 0.5f);
            card.Node.ScaleTo(0, 0.5f);
        }
        After(1, RemoveCardToRoot);
    }
}
