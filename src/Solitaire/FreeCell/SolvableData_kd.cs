using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.FreeCell;

public sealed class CardSolvableItem_kd(string s) : CardSolvableItem(s, SuitNumbering.Deal);

public sealed class CardSolvableRound_kd(string line) : CardSolvableRound(line, token => new CardSolvableItem_kd(token));

/// <summary>The built-in FreeCell deals, one table for each difficulty.</summary>
public sealed class SolvableData_kd : Singleton<SolvableData_kd>
{
    private readonly DealTable easyRoundList = new("freecell-easy");
    private readonly DealTable mediumRoundList = new("freecell-medium");
    private readonly DealTable hardRoundList = new("freecell-hard");

    public CardSolvableRound_kd GetEasyRandomRound() => new(easyRoundList.PickRandom());

    public CardSolvableRound_kd GetMediumRandomRound() => new(mediumRoundList.PickRandom());

    public CardSolvableRound_kd GetHardRandomRound() => new(hardRoundList.PickRandom());

    /// <summary>A deal that plays itself: each suit in two columns, king to seven and six to ace.</summary>
    public CardSolvableRound_kd GettestRound()
    {
        static string Column(int suit, int lowest, int count) =>
            string.Join(' ', Enumerable.Range(lowest, count).Reverse().Select(rank => $"{suit}-{rank}")) + "|";

        var deal = string.Concat(Enumerable.Range(0, 4).Select(suit => Column(suit, 7, 7) + Column(suit, 1, 6)));
        return new CardSolvableRound_kd(deal);
    }
}
