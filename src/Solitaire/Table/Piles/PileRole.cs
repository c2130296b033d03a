namespace Solitaire.Table;

/// <summary>How a kind of pile lays out its cards and which of them can be played; the same in every game.</summary>
public abstract class PileRole
{
    /// <summary>Fanned downward; any face-up card leads the cards above it.</summary>
    public static PileRole Column { get; } = new ColumnRole();

    /// <summary>A free cell.</summary>
    public static PileRole Cell { get; } = new CellRole();

    public static PileRole Foundation { get; } = new FoundationRole();

    /// <summary>A face-down queue: its first card is the top one.</summary>
    public static PileRole Stock { get; } = new StockRole();

    /// <summary>Face up, with the last three cards fanned to the left.</summary>
    public static PileRole Waste { get; } = new WasteRole();

    /// <summary>The face that a card takes when it joins the pile; none leaves it as it is.</summary>
    public virtual bool? FaceUp => null;

    /// <summary>The cards already on the pile glide to new places instead of jumping.</summary>
    public virtual bool Slides => false;

    /// <summary>How far left of the pile's place its cards may lie.</summary>
    public virtual float Overhang => 0;

    /// <summary>Where card <paramref name="index"/> lies, from the pile's place, when the pile holds <paramref name="count"/> cards.</summary>
    public virtual Vector2 Offset(Pile pile, int index, int count) => Vector2.Zero;

    /// <summary>How many cards lie beneath card <paramref name="index"/>.</summary>
    public virtual int Level(int index, int count) => index;

    public virtual bool CastsShadow(int level, int count) => level == 0;

    public virtual bool IsPlayable(Pile pile, Card card) => card == pile.GetTopCard();

    private sealed class CellRole : PileRole;

    private sealed class FoundationRole : PileRole
    {
        public override bool? FaceUp => true;
    }

    private sealed class StockRole : PileRole
    {
        public override bool? FaceUp => false;

        public override int Level(int index, int count) => count - 1 - index;
    }

    private sealed class ColumnRole : PileRole
    {
        public override Vector2 Offset(Pile pile, int index, int count)
        {
            var metrics = pile.Game.Metrics;
            var faceDown = pile.cardStack.Take(index).Count(card => !card.flip);
            return new Vector2(0, -(faceDown * metrics.unflipCardSpace + (index - faceDown) * metrics.flipCardSpace));
        }

        public override bool CastsShadow(int level, int count) => true;

        public override bool IsPlayable(Pile pile, Card card) => card.flip;
    }

    private sealed class WasteRole : PileRole
    {
        private const float FanStep = 35;

        public override bool? FaceUp => true;

        public override bool Slides => true;

        public override float Overhang => 2 * FanStep;

        public override Vector2 Offset(Pile pile, int index, int count) => new(-FanStep * Math.Min(2, count - 1 - index), 0);

        public override bool CastsShadow(int level, int count) => level == 0 || level >= count - 2;
    }
}
