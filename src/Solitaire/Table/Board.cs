using Solitaire.Kit;
using Solitaire.Screens;

namespace Solitaire.Table;

/// <summary>The measures of a game's cards and columns, in board units.</summary>
/// <param name="flipCardSpace">The step below a face-up card of a column.</param>
/// <param name="unflipCardSpace">The step below a face-down one.</param>
/// <param name="DropReach">How near, across and down, a dragged card must be to a pile's top card to lie over it.</param>
public sealed record TableMetrics(float CardWidth, float flipCardSpace, float unflipCardSpace, Vector2 DropReach)
{
    public Vector2 CardSize => CardLook.Size * (CardWidth / CardLook.Size.X);
}

/// <summary>
/// The space in which piles and cards lie. It fits the piles on show into the room between the bars, as large as they
/// fit, and eases smaller when a column grows long; each pile then keeps its place across the window, so that the width
/// stays in use. Only the piles' places relative to one another matter.
/// </summary>
public sealed class Board : Node
{
    private const float ZoomSeconds = 0.35f;
    private const float MarginAbove = 22;
    private const float MarginBelow = 10;

    private readonly List<Pile> piles = [];
    private (Vector2 Position, float Scale)? aim;
    private float fullScale = 1;

    public Board(TableMetrics metrics)
        : base("Table")
    {
        Metrics = metrics;
        Depth = Layers.Table;
        Slots = Add(new Node("Slots"));
        Cards = Add(new Node("Cards"));
        _ = new Fitter(this);
    }

    public TableMetrics Metrics { get; }

    /// <summary>The parent of the piles' outlines.</summary>
    public Node Slots { get; }

    /// <summary>The parent of the cards.</summary>
    public Node Cards { get; }

    /// <summary>The height that always has room, so that the board does not zoom for a column of ordinary length.</summary>
    public float LeastHeight { get; set; } = 560;

    /// <summary>For a win animation: the outlines fade, and the board's origin eases to the middle of the window, which spans ±640.</summary>
    public bool FillsStage
    {
        get;
        set
        {
            field = value;
            Depth = value ? Layers.Notices : Layers.Table;
            Slots.FadeTo(value ? 0 : 1, ZoomSeconds);
        }
    }

    /// <summary>How many times further apart the piles lie than they were put.</summary>
    internal float Spread => fullScale / Scale.X;

    /// <summary>The height grows two cards at a time, so that not every move on the longest column zooms.</summary>
    private float HeightStep => 2 * Metrics.flipCardSpace;

    /// <summary>Takes the fitting size at once, as after the piles have been placed anew.</summary>
    public void Fit() => Fit(ease: false);

    /// <summary>The height that piles spread over <paramref name="width"/> can take before the board shrinks for them.</summary>
    public float HeightAt(float width)
    {
        var room = RoomOn(Stage.Current);
        return LeastHeight + HeightStep * MathF.Floor(Math.Max(0, room.Y * width / room.X - LeastHeight) / HeightStep);
    }

    internal void AddPile(Pile pile)
    {
        piles.Add(pile);
        Slots.Add(pile.Node);
    }

    private static Vector2 RoomOn(Stage stage) => new(
        stage.Width - (stage.IsPortrait ? 12 : 56),
        stage.Height - TopBarView.BarHeight - MarginAbove - BottomBarView.HeightOn(stage) - MarginBelow);

    private void Fit(bool ease)
    {
        var stage = Stage.Current;
        var wanted = FillsStage ? (Vector2.Zero, Math.Min(1, stage.Height / Stage.PortraitSize.Y)) : BetweenBars(stage);
        if (ease && wanted == aim)
            return;
        this.StopTweens();
        var seconds = ease && aim is not null ? ZoomSeconds : 0;
        aim = wanted;
        var (position, scale) = wanted;
        if (seconds == 0)
        {
            (Position, Scale) = (position, new Vector2(scale));
            SpreadPiles();
            return;
        }

        this.MoveTo(position, seconds).Eased(Eases.InOutSine);
        this.ScaleTo(scale, seconds).Eased(Eases.InOutSine);
        this.Animate(seconds, _ => SpreadPiles());
    }

    /// <summary>The cards of a win animation are still listed on their piles, but must not follow them.</summary>
    private void SpreadPiles()
    {
        if (!FillsStage)
            piles.ForEach(pile => pile.FollowSpread());
    }

    private (Vector2 Position, float Scale) BetweenBars(Stage stage)
    {
        float left = float.MaxValue, right = float.MinValue, top = float.MinValue, bottom = float.MaxValue;
        foreach (var pile in piles)
        {
            if (!pile.Node.Active)
                continue;
            left = Math.Min(left, pile.HomeX - pile.Role.Overhang);
            right = Math.Max(right, pile.HomeX);
            top = Math.Max(top, pile.Position.Y);
            bottom = Math.Min(bottom, pile.PlaceOf(Math.Max(0, pile.Count() - 1)).Y);
        }

        if (left > right)
            return (Vector2.Zero, 1);

        var card = Metrics.CardSize;
        var height = LeastHeight + HeightStep * MathF.Ceiling(Math.Max(0, top - bottom + card.Y - LeastHeight) / HeightStep);
        var room = RoomOn(stage);
        var roomTop = stage.Top - TopBarView.BarHeight - MarginAbove;
        fullScale = Math.Min(room.X / (right - left + card.X), room.Y / LeastHeight);
        var scale = Math.Min(fullScale, (room.Y - DockedView.RoomTaken(Parent)) / height);
        return (new Vector2(-(left + right) / 2 * fullScale, roomTop - (top + card.Y / 2) * scale), scale);
    }

    private sealed class Fitter(Board board) : Component(board)
    {
        protected override void OnEnable() => board.Fit();

        protected override void OnResize() => board.Fit();

        protected override void OnFrame() => board.Fit(ease: true);
    }
}
