namespace Solitaire.Solvers;

/// <summary>
/// What a search tries at once: some taps on the stock, then a drag of <paramref name="Count"/> cards (none when 0).
/// Folding the taps into the drag lets a search pick any reachable Klondike card in a single step.
/// </summary>
internal readonly record struct Step(int From, int To, int Count, int Taps = 0)
{
    public static readonly Step Tap = new(0, 0, 0, Taps: 1);

    /// <summary>The number of player moves.</summary>
    public int Cost => Taps + (Count > 0 ? 1 : 0);
}
