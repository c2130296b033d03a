namespace Solitaire.Table;

/// <summary>The stored form of a card; the suit is a number of the game's <see cref="SuitNumbering"/>.</summary>
public sealed record CardData(int suit, int rank, bool flip);

/// <summary>The stored form of a pile, bottom card first.</summary>
public sealed record CardSlotData(int anchorIndex, IReadOnlyList<CardData?>? cards);
