namespace Solitaire.Solvers;

public enum PlaceKind { Waste, Stock, Cell, Foundation, Column }

/// <summary>A pile, by its kind and its index in the matching list of a <see cref="Position"/>.</summary>
public readonly record struct Place(PlaceKind Kind, int Index = 0)
{
    public override string ToString() => Kind is PlaceKind.Waste or PlaceKind.Stock ? $"{Kind}" : $"{Kind} {Index}";
}

/// <summary>One gesture of a player. Turning an uncovered card and collecting a Spider run follow by themselves.</summary>
public abstract record PlayerMove
{
    private PlayerMove() { }

    /// <summary>A tap on the stock: it draws, recycles the waste once the stock is empty, or deals a Spider row.</summary>
    public sealed record TapStock : PlayerMove;

    /// <summary>A drag of the top <paramref name="Count"/> cards of a pile, taken by the lowest one, <paramref name="Lead"/>.</summary>
    public sealed record Drag(Place From, Place To, int Count, PlayingCard Lead) : PlayerMove;
}
