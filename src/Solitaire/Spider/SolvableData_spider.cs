using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.Spider;

public sealed class CardSolvableItem_spider(string s) : CardSolvableItem(s, SuitNumbering.Spider);

public sealed class CardSolvableRound_spider(string line) : CardSolvableRound(line, token => new CardSolvableItem_spider(token));

/// <summary>The built-in Spider deals, one table for each number of suits. A deal names the columns; the stock is shuffled.</summary>
public sealed class SolvableData_spider : Singleton<SolvableData_spider>
{
    private readonly DealTable oneRoundList = new("spider-one");
    private readonly DealTable twoRoundList = new("spider-two");
    private readonly DealTable fourRoundList = new("spider-four");

    public CardSolvableRound_spider GetRandomOneRound() => new(oneRoundList.PickRandom());

    public CardSolvableRound_spider GetRandomTwoRound() => new(twoRoundList.PickRandom());

    public CardSolvableRound_spider GetRandomFourRound() => new(fourRoundList.PickRandom());
}

/// <summary>A fixed deal for a developer. It is dealt while the switch is on and the difficulty has no table.</summary>
public sealed class CardDebug_spider : Singleton<CardDebug_spider>
{
    private const string debugData =
        "3-2 |0-11 2-7 |2-6 2-12 3-4 |0-10 3-12 0-9 1-13 |1-4 0-1 3-10 2-2 3-9 |0-8 2-4 1-10 1-8 1-2 3-3 |1-12 2-5 2-3 1-7 0-5 3-13 0-4";

    public bool isDebugOn { get; set; }

    public CardSolvableRound_spider GetDebugCards() => new(debugData);
}
