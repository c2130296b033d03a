using Solitaire.Solvers;

namespace Solitaire.Tools;

internal delegate Verdict Judge(string deal);

/// <summary>Whether a deal belongs in its table, and the figures that say so, by name.</summary>
internal sealed record Verdict(bool Passed, params (string Name, int? Value)[] Figures);

/// <summary>What each game asks of a deal. A deal string fixes no stock, so a few sampled stock orders stand for all.</summary>
internal static class Judges
{
    private const int SolverOrders = 5;
    private const int CasualOrders = 100;
    private const int Budget = 100_000;

    private static readonly KlondikeRules DrawOne = new(draw: 1);
    private static readonly KlondikeRules DrawThree = new(draw: 3);

    /// <summary>The solver wins in draw one, and in draw three for four stock orders of five.</summary>
    public static Verdict Klondike(string deal)
    {
        var movesOne = DrawOne.Solve(DealFormat.Klondike.Deal(deal), Budget)?.Count;
        var movesThree = SolutionLengths(DrawThree, DealFormat.Klondike, deal);
        return new Verdict(
            movesOne is not null && movesThree.Count >= 4,
            ("moves in draw one", movesOne),
            ("stock orders won of 5 in draw three", movesThree.Count),
            ("most moves in draw three", movesThree.Max()));
    }

    /// <summary>The solver knows the hidden cards and a player does not: a casual player must win these percentages of games.</summary>
    public static Judge CasualKlondike(int drawOne, int drawThree) => deal =>
    {
        var games = StockOrders(DealFormat.Klondike, deal, CasualOrders).ToList();
        var winsOne = games.Count(position => CasualPlayer.Wins(DrawOne, position));
        var winsThree = games.Count(position => CasualPlayer.Wins(DrawThree, position));
        return new Verdict(
            winsOne >= drawOne && winsThree >= drawThree,
            ("casual wins in draw one, %", winsOne),
            ("casual wins in draw three, %", winsThree));
    };

    /// <summary>The solver wins, and the fewest free cells with which it still wins lie in the given range.</summary>
    public static Judge FreeCell(int fewestCells, int mostCells) => deal =>
    {
        var position = DealFormat.FreeCell.Deal(deal);
        var moves = new FreeCellRules().Solve(position, Budget)?.Count;
        var cells = 0;
        while (cells < FreeCellRules.AllCells && new FreeCellRules(cells).Solve(position, Budget) is null)
            cells++;
        return new Verdict(moves is not null && cells >= fewestCells && cells <= mostCells, ("moves", moves), ("free cells needed", cells));
    };

    /// <summary>The solver wins for three stock orders of five.</summary>
    public static Judge Spider(int suits) => deal =>
    {
        var moves = SolutionLengths(new SpiderRules(), DealFormat.Spider(suits), deal);
        return new Verdict(moves.Count >= 3, ("stock orders won of 5", moves.Count), ("most moves", moves.Max()));
    };

    private static IEnumerable<Position> StockOrders(DealFormat format, string deal, int count) =>
        Enumerable.Range(1, count).Select(seed => format.Deal(deal, seed));

    private static List<int?> SolutionLengths(GameRules rules, DealFormat format, string deal) =>
        [.. StockOrders(format, deal, SolverOrders).Select(position => rules.Solve(position, Budget)?.Count).Where(moves => moves > 0)];
}
