/*
 * Checks the deal tables shipped under `assets/deals` and the solvers that play them. A table's
 * name selects its rules and format through `Game`, and `Referee` independently judges the moves
 * on a table of its own.
 */
using Solitaire.Solvers;

namespace Solitaire.Tests;

public class SolverTests
{
    [Theory]
    [InlineData("klondike-solvable", 312)]
    [InlineData("klondike-first", 104)]
    [InlineData("freecell-easy", 30)]
    [InlineData("freecell-medium", 10)]
    [InlineData("freecell-hard", 10)]
    [InlineData("spider-one", 22)]
    [InlineData("spider-two", 23)]
    [InlineData("spider-four", 22)]
    public void A_table_holds_its_number_of_different_regular_deals(string table, int size)
    {
        var deals = Deals(table);

        Assert.Equal(size, deals.Length);
        Assert.Distinct(deals);
        // A deal is regular when `Deal` reads it without throwing.
        Assert.All(deals, deal => Game(table).Format.Deal(deal));
    }

    [Theory]
    [InlineData("klondike-solvable", 1)]
    [InlineData("klondike-first", 3)]
    [InlineData("freecell-hard", 0)]
    [InlineData("spider-one", 0)]
    [InlineData("spider-two", 0)]
    [InlineData("spider-four", 0)]
    public void A_deal_is_won_by_legal_moves_even_when_solved_afresh_in_mid_game(string table, int draw)
    {
        var (rules, format) = Game(table, draw);
        var referee = new Referee(rules, draw, format.Deal(Deals(table)[1], stockSeed: 1));

        var solution = rules.Solve(referee.Position);
        Assert.NotNull(solution);
        // Solving the same position twice must give the same moves.
        Assert.Equal(solution, rules.Solve(referee.Position));
        // Half of the solution is played, then the rest is solved from the position reached. If
        // that finds nothing, no move follows and the check for a win fails.
        Play(solution.Take(solution.Count / 2));
        Play(rules.Solve(referee.Position) ?? []);

        Assert.True(referee.Position.IsWon);

        void Play(IEnumerable<PlayerMove> moves)
        {
            foreach (var move in moves)
            {
                // Compared as sets before each move, so the order of the moves does not matter.
                Assert.Equal(referee.LegalMoves().ToHashSet(), rules.LegalMoves(referee.Position).ToHashSet());
                referee.Play(move);
            }
        }
    }

    [Fact]
    public void A_lost_position_has_no_solution_and_a_one_card_waste_does_not_recycle()
    {
        // Nothing can move: the ace is face down under the 2S, the 3S fits nowhere, and the stock
        // is empty beside a waste of one card.
        var position = new Position
        {
            Columns = [new([new(PlayingSuit.Spades, 1), new(PlayingSuit.Spades, 2)], FaceDown: 1)],
            Waste = [new(PlayingSuit.Spades, 3)],
        };

        Assert.Empty(new KlondikeRules(draw: 1).LegalMoves(position));
        Assert.Null(new KlondikeRules(draw: 1).Solve(position));
    }

    private static string[] Deals(string table) =>
        DealFormat.SplitTable(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "deals", table + ".txt")));

    /// <summary>
    /// Any name that matches no earlier pattern gets Spider with four suits.
    /// </summary>
    private static (GameRules Rules, DealFormat Format) Game(string table, int draw = 1) => table.Split('-') switch
    {
        ["klondike", _] => (new KlondikeRules(draw), DealFormat.Klondike),
        ["freecell", _] => (new FreeCellRules(), DealFormat.FreeCell),
        [_, "one"] => (new SpiderRules(), DealFormat.Spider(1)),
        [_, "two"] => (new SpiderRules(), DealFormat.Spider(2)),
        _ => (new SpiderRules(), DealFormat.Spider(4)),
    };
}
