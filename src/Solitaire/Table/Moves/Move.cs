using System.Text.Json.Serialization;

namespace Solitaire.Table;

/// <summary>One move that can be taken back, between two slot ids.</summary>
public class Move(int from, int to, int count, bool flip = false, int score = 0, bool reverse = false)
{
    public int from { get; } = from;

    public int to { get; } = to;

    public int count { get; } = count;

    /// <summary>The move turned up the card that it uncovered; with <see cref="TakenFrom"/>, the card itself lay face up.</summary>
    public bool flip { get; } = flip;

    /// <summary>The points it earned, filled in by the history.</summary>
    public int score { get; set; } = score;

    /// <summary>The cards came off the front of a stock, and an undo puts them back there.</summary>
    public bool reverse { get; } = reverse;

    /// <summary>The move was a drag. In FreeCell and Spider the card that a drag uncovers earns no points.</summary>
    [JsonIgnore]
    public bool WasDropped { get; init; }

    /// <summary>For a card pulled out of the middle of a pile, the index to which an undo returns it.</summary>
    [JsonIgnore]
    public int? TakenFrom { get; init; }

    public override string ToString() => $"Move from = {from}, to = {to}, flip = {flip}";
}
