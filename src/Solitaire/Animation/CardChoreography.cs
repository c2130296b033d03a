using Solitaire.Table;

namespace Solitaire.Animation;

/// <summary>Moves a table's 52 cards about the stage. Its figures are in world units, measured from the board's origin.</summary>
public abstract class CardChoreography(Node node, Board board) : Component(node)
{
    protected const int Depth = 1000;

    private readonly List<Node> groups = [];

    /// <summary>The cards in suit and rank order: diamonds, hearts, spades and clubs, each from ace to king.</summary>
    public IReadOnlyList<Card> deckList { get; private set; } = [];

    /// <summary>The parent of the cards.</summary>
    protected Node rootObj => board.Cards;

    protected Board World => board;

    public void InitData(IReadOnlyList<Card> deck) => deckList = [.. deck.OrderBy(card => card.suit).ThenBy(card => card.rank)];

    protected void LogStart() => Log.Info($"ALLCardToStartPos{deckList.Count}");

    protected static void LogStartPoint(Vector2 point) => Log.Info($"waypoints{point}");

    protected Tween Fly(Card card, Vector2 point, float seconds) => card.Node.MoveTo(point * Stage.WorldUnit, seconds, World);

    protected Tween Travel(Node mover, Vector2[] points, float seconds, PathShape shape = PathShape.Linear, bool closed = false) =>
        mover.MoveAlong([.. points.Select(point => point * Stage.WorldUnit)], seconds, shape, closed, space: World);

    /// <summary>How much wider than the tall stage the window is, as the board's scale of a win animation shows it.</summary>
    protected static float AcrossWindow
    {
        get
        {
            var stage = Stage.Current;
            return stage.Width / Stage.PortraitSize.X / Math.Min(1, stage.Height / Stage.PortraitSize.Y);
        }
    }

    /// <summary>
    /// Moves a point of a figure made of a left and a right half outward, so that in a wide window the halves lie over
    /// the middle of the window's halves instead of crowding its centre; a tall window keeps the figure as drawn. Both in
    /// world units.
    /// </summary>
    protected static Vector2 Apart(Vector2 point)
    {
        var shift = (AcrossWindow - 1) * Stage.PortraitSize.X / 4 / Stage.WorldUnit;
        return point + new Vector2(MathF.Sign(point.X) * Math.Max(0, shift), 0);
    }

    /// <summary>Figures park cards just off the tall stage, where a wide window would show them, so those fade on the way.</summary>
    protected static void Appear(Card card) => card.View.Animate(0.15f, t => card.View.Alpha = t);

    protected static void Vanish(Card card, float flightSeconds) => card.View.FadeTo(0, 0.25f).Delayed(flightSeconds - 0.25f);

    /// <summary>Gathers cards, where they are, under a new node that moves them as one.</summary>
    protected Node AddCardToTMPNode(string tmpObjName, IEnumerable<Card> tagList)
    {
        var group = rootObj.Add(new Node(tmpObjName) { Depth = Depth });
        groups.Add(group);
        foreach (var card in tagList)
            card.Node.Reparent(group);
        return group;
    }

    /// <summary>Returns the grouped cards to <see cref="rootObj"/>, where they are.</summary>
    protected void MoveCardToRoot()
    {
        foreach (var group in groups)
        {
            group.Children.ToList().ForEach(card => card.Reparent(rootObj));
            group.Destroy();
        }
        groups.Clear();
    }

    /// <summary>Ends every step and move, and lets go of the cards.</summary>
    protected void Release()
    {
        CancelJobs();
        rootObj.StopAllTweens();
        MoveCardToRoot();
        rootObj.Position = Vector2.Zero;
        deckList = [];
    }
}
