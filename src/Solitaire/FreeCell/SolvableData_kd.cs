using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.FreeCell;

/// <summary>The built-in FreeCell deals, one table for each difficulty.</summary>
public sealed class SolvableData_kd : Singleton<SolvableData_kd>
{
    private readonly DealTable easyRoundList = new("freecell-easy", SuitNumbering.Deal);
    private readonly DealTable mediumRoundList = new("freecell-medium", SuitNumbering.Deal);
    private readonly DealTable hardRoundList = new("freecell-hard", SuitNumbering.Deal);

    public CardSolvableRound GetEasyRandomRound() => easyRoundList.PickRandom();

    public CardSolvableRound GetMediumRandomRound() => mediumRoundList.PickRandom();

    public CardSolvableRound GetHardRandomRound() => hardRoundList.PickRandom();

    /// <summary>A deal that plays itself: each suit in two columns, king to seven and six to ace.</summary>
    public CardSolvableRound GettestRound()
    {
        static string Column(int suit, int lowest, int count) =>
            string.Join(' ', Enumerable.Range(lowest, count).Reverse().Select(rank => $"{suit}-{rank}")) + "|";

        var deal = string.Concat(Enumerable.Range(0, 4).Select(suit => Column(suit, 7, 7) + Column(suit, 1, 6)));
        return new CardSolvableRound(deal, SuitNumbering.Deal);
    }
}
