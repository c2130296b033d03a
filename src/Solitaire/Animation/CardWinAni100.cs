/*
 * Flies each card by way of a first stop to its place in Figure, moves the whole house along
 * RootPath, then draws its even and odd cards apart while they fade. Schedule times the last two
 * stages; ALLCardToStartPos starts the flights and fills halves, without which TagMove does
 * nothing. The virtual members let a subclass change the figure, the path, how a card is presented
 * and what follows the split.
 */
using Solitaire.Table;

namespace Solitaire.Animation;

/// <summary>The cards form a house, which travels a zigzag and then splits to the left and the right.</summary>
public class CardWinAni100(Node node, Board board, Action aniFinsh) : CardWinAniBase(node, board, aniFinsh)
{
    /// <summary>The groups of the even and of the odd cards.</summary>
    private (Node tag1, Node tag2)? halves;

    protected virtual Vector2[] Figure => HouseFigure.waypoints2;

    protected virtual Vector2[] RootPath => HouseFigure.waypointsRootPath1;

    protected override void Schedule(float time)
    {
        LogStart();
        // The path takes 6 seconds, so it ends at time + 9, a second before the split.
        After(time + 3, RootMove);
        After(time + 10, TagMove);
    }

    protected override void ALLCardToStartPos()
    {
        LogStart();
        Log.Info($"waypoints{HouseFigure.waypoints7.Length}");
        foreach (var (k, card) in deckList.Index())
        {
            card.SetDepth(Depth);
            LogStartPoint(HouseFigure.waypoints7[k]);
            Present(card);
            var sequence = card.Node.Sequence().Append(Fly(card, HouseFigure.waypoints7[k], 1));
            // A turn of no length, placed between the flights, so the card makes its second flight
            // already at its final angle.
            if (StrokeAngle(k) is { } degrees)
                sequence.Append(card.Node.RotateTo(degrees, 0));
            sequence.Append(Fly(card, Figure[k], 1));
        }
        halves = (Half("tag1", parity: 0), Half("tag2", parity: 1));

        Node Half(string name, int parity) => AddCardToTMPNode(name, deckList.Where((_, k) => k % 2 == parity));
    }

    protected virtual void Present(Card card) => card.Flip(true, false);

    protected virtual void OnSplit() => RemoveCardToRoot();

    /// <summary>The roof slopes, the beams lie flat and the pillars stand.</summary>
    private static float? StrokeAngle(int k) => k switch
    {
        <= 7 => -45,
        <= 15 => 45,
        (>= 18 and <= 24) or >= 45 => 90,
        _ => null,
    };

    private void RootMove() => Travel(rootObj, RootPath, 6);

    private void TagMove()
    {
        if (halves is not var (tag1, tag2))
            return;
        tag1.MoveXTo(-2 * Stage.WorldUnit, 1.5f, World).Eased(Eases.InSine);
        // Both halves take 1.5 seconds, so one of them is enough to call OnSplit; the fades end at
        // that moment too.
        tag2.MoveXTo(2 * Stage.WorldUnit, 1.5f, World).Eased(Eases.InSine).Then(OnSplit);
        foreach (var card in deckList)
            Vanish(card, 1.5f);
    }
}
