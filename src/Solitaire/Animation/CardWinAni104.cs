/*
 * Builds four mirrored diamonds from one set of points, rocks them together on a single pivot and
 * sends the cards back to their corners. Schedule hides the cards in the corners, and
 * ALLCardToStartPos starts one task for each suit, which run side by side. The clubs' task starts
 * the rocking, which leads on to the ending. Kings stay in the deck and go through the common
 * steps, but are not shown.
 */
using Solitaire.Table;

namespace Solitaire.Animation;

/// <summary>Each suit but its king flies from a corner into a diamond; the four diamonds rock to and fro and fly back.</summary>
public sealed class CardWinAni104(Node node, Board board, Action aniFinsh) : CardWinAniBase(node, board, aniFinsh)
{
    private const int CardsOnAnEdge = 3;

    /// <summary>
    /// CornerOf finds a quarter by the number of its suit, so the entries must stand in the order
    /// of Suit.
    /// </summary>
    private static readonly Quarter[] Quarters =
    [
        new(Suit.Diamonds, Corner: new(480, -280), Mirror: new(1, 1), Delay: 0),
        new(Suit.Hearts, Corner: new(-480, -280), Mirror: new(-1, 1), Delay: 0.5f),
        new(Suit.Spades, Corner: new(-480, 280), Mirror: new(1, -1), Delay: 1.5f),
        new(Suit.Clubs, Corner: new(480, 280), Mirror: new(-1, -1), Delay: 1, StartsRocking: true),
    ];

    /// <summary>
    /// Each swing is measured from upright, not from the last one: 20 to -20 is 40 degrees in a
    /// second, the same pace as the first 20 in half a second. The last returns to 0, so the
    /// picture is upright when the cards leave the pivot.
    /// </summary>
    private static readonly (float Degrees, float Seconds)[] Swings = [(20, 0.5f), (-20, 1), (20, 1), (-20, 1), (0, 0.5f)];

    protected override void Schedule(float time) => initPosition();

    protected override void ALLCardToStartPos()
    {
        foreach (var quarter in Quarters)
            StartTask(BuildDiamond(quarter));
    }

    /// <summary>
    /// Corners are in stage units but Apart works in world units, hence the division and the
    /// multiplication.
    /// </summary>
    private static Vector2 CornerOf(Card card) => Apart(Quarters[(int)card.suit].Corner / Stage.WorldUnit) * Stage.WorldUnit;

    private void initPosition()
    {
        foreach (var card in deckList)
        {
            card.Node.Position = CornerOf(card);
            card.View.Alpha = 0;
            card.Show(card.rank != Card.King);
        }
    }

    private IEnumerable<Wait> BuildDiamond(Quarter quarter)
    {
        if (quarter.Delay > 0)
            yield return Wait.Seconds(quarter.Delay);

        foreach (var (i, card) in deckList.Where(card => card.suit == quarter.Suit && card.rank != Card.King).Index())
        {
            card.SetDepth(Depth + i);
            card.Node.Scale = new Vector2(0.6f);
            var edge = i / CardsOnAnEdge;
            // Twelve cards make four edges of three, with a pause before cards 3, 6 and 9.
            if (edge > 0 && i % CardsOnAnEdge == 0)
                yield return Wait.Seconds(0.1f);
            // Mirroring on one axis reverses the slope and on both restores it: the first edge
            // lies at -45 for diamonds and clubs, at 45 for hearts and spades.
            card.Node.RotateTo((edge % 2 == 0 ? -45 : 45) * quarter.Mirror.X * quarter.Mirror.Y, 0.2f, shortest: true);
            yield return Wait.Seconds(0.02f);
            Appear(card);
            Fly(card, Apart(DiamondFigure.leftTopPosition[i] * quarter.Mirror), 0.5f);
        }
        if (quarter.StartsRocking)
            StartTask(setRotate());
    }

    private IEnumerable<Wait> setRotate()
    {
        // Leaves time for the spades, which start half a second after the clubs and whose last
        // flight takes another half second.
        yield return Wait.Seconds(1.5f);
        var rotateParent = setRoateParent();
        foreach (var (degrees, seconds) in Swings)
        {
            rotateParent.RotateTo(degrees, seconds);
            yield return Wait.Seconds(seconds);
        }
        end();
    }

    /// <summary>Hangs the whole picture on one pivot.</summary>
    private Node setRoateParent() => AddCardToTMPNode("rotateParent", deckList);

    private void end()
    {
        // The cards must leave the pivot first, since their corners were set as positions under
        // rootObj.
        MoveCardToRoot();
        foreach (var card in deckList)
        {
            card.Node.MoveTo(CornerOf(card), 0.5f);
            // The fade is over at 0.4 seconds, just before the card reaches its corner at 0.5.
            Vanish(card, 0.4f);
        }
        After(0.8f, RemoveCardToRoot);
    }

    /// <param name="Mirror">Turns the upper left diamond into this one.</param>
    private sealed record Quarter(Suit Suit, Vector2 Corner, Vector2 Mirror, float Delay, bool StartsRocking = false);
}
