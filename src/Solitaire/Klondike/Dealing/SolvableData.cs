using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.Klondike;

/// <summary>Klondike's two tables of deals that can be won: easy ones for normal games, and those of the daily challenge.</summary>
public sealed class SolvableData : Singleton<SolvableData>
{
    /// <summary>The entries of the first-game table that a new player meets.</summary>
    private static readonly int[] indexs = [0, 3, 5, 6, 7];

    private int lastIndex;
    private bool lastRoundFirst;

    public DealTable roundList { get; } = new("klondike-solvable");

    public DealTable firstRoundList { get; } = new("klondike-first");

    public CardSolvableRound GetRandomFirstRound() => Pick(first: true, Utils.GetRandomInt(firstRoundList.Count));

    /// <param name="n">From 1 to 5.</param>
    public CardSolvableRound GetRandomFirstRoundWin(int n) => Pick(first: true, indexs[Math.Clamp(n, 1, indexs.Length) - 1]);

    public CardSolvableRound GetRandomRound() => Pick(first: false, Utils.GetRandomInt(roundList.Count));

    public CardSolvableRound GetLastRound() => new((lastRoundFirst ? firstRoundList : roundList)[lastIndex]);

    private CardSolvableRound Pick(bool first, int index)
    {
        (lastRoundFirst, lastIndex) = (first, index);
        return GetLastRound();
    }
}

/// <summary>A fixed deal that takes the place of every shuffled one while it is switched on.</summary>
public sealed class CardDebug : Singleton<CardDebug>
{
    public bool isDebugOn { get; set; }

    public string debugData { get; set; } =
        "3-2 |0-11 2-7 |2-6 2-12 3-4 |0-10 3-12 0-9 1-13 |1-4 0-1 3-10 2-2 3-9 |0-8 2-4 1-10 1-8 1-2 3-3 |1-12 2-5 2-3 1-7 0-5 3-13 0-4";

    public CardSolvableRound GetDebugCards() => new(debugData);
}
