namespace Solitaire.Solvers;

/// <summary>A column, bottom card first; its lowest <paramref name="FaceDown"/> cards lie face down.</summary>
public sealed record ColumnCards(IReadOnlyList<PlayingCard> Cards, int FaceDown = 0);

/// <summary>A table at rest, with every hidden card known. Piles that a game lacks are left out.</summary>
public sealed record Position
{
    public required IReadOnlyList<ColumnCards> Columns { get; init; }

    /// <summary>In draw order: the first card is drawn or dealt next.</summary>
    public IReadOnlyList<PlayingCard> Stock { get; init; } = [];

    /// <summary>Bottom card first: the last card is the playable one.</summary>
    public IReadOnlyList<PlayingCard> Waste { get; init; } = [];

    /// <summary>The card in each free cell; cells beyond the list are empty.</summary>
    public IReadOnlyList<PlayingCard?> Cells { get; init; } = [];

    /// <summary>The top card of each foundation. Spider leaves them out: its complete runs are simply gone.</summary>
    public IReadOnlyList<PlayingCard?> Foundations { get; init; } = [];

    public bool IsWon =>
        Stock.Count + Waste.Count == 0 && Cells.All(card => card is null) && Columns.All(column => column.Cards.Count == 0);
}
