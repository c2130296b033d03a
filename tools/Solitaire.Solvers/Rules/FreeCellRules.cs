/*
 * Supplies the search with FreeCell's legal drags and with a score for how far a board is from
 * won. The inherited AddDrags asks Liftable how many cards may leave a pile, Accepts where they
 * may land and IsUseful whether the drag is worth trying. The stock methods are not overridden, so
 * steps carry no taps.
 */
namespace Solitaire.Solvers;

/// <summary>
/// FreeCell with the additive limit: a run may be one card longer than the empty cells and empty columns together.
/// Fewer than four <paramref name="cells"/> serve to grade a deal.
/// </summary>
public sealed class FreeCellRules(int cells = FreeCellRules.AllCells) : GameRules
{
    public const int AllCells = 4;

    private const int CardCost = 2;
    private const int BlockerCost = 2;
    private const int BreakCost = 1;
    private const int TakenSpaceCost = 2;

    private protected override int FirstTarget => Piles.FirstCell;

    internal override void AddSteps(in Board board, List<Step> steps)
    {
        // A safe foundation move is offered alone, which spares the search the other branches.
        if (Foundations.SafeStep(board) is { } safe)
            steps.Add(safe);
        else
            base.AddSteps(board, steps);
    }

    internal override int Estimate(in Board board)
    {
        var estimate = 0;
        for (var pile = Piles.FirstCell; pile < board.End; pile++)
        {
            var cards = board[pile];
            if (Piles.IsFoundation(pile) || cards.IsEmpty)
                continue;
            // A column of a 3 with a 9 on it scores 2 for the space, 4 for two cards, 2 for the
            // blocking 9 and 1 for the break, 9 in all.
            estimate += TakenSpaceCost + CardCost * cards.Length + BlockerCost * Foundations.Blockers(cards);
            for (var i = 1; i < cards.Length; i++)
                estimate += cards[i].IsOneBelowInOtherColour(cards[i - 1]) ? 0 : BreakCost;
        }

        return estimate;
    }

    internal override ulong Fingerprint(in Board board) => board.Fingerprint(columnOrderMatters: false);

    private protected override int Liftable(in Board board, int pile)
    {
        var cards = board[pile];
        var run = Math.Min(1, cards.Length);
        while (run < cards.Length && cards[^run].IsOneBelowInOtherColour(cards[^(run + 1)]))
            run++;
        if (run <= 1)
            return run;
        // Two empty cells and one empty column allow four cards. The target is not known here, so
        // an empty target column counts as a space too.
        var spaces = board.EmptyPiles(Piles.FirstCell, Piles.FirstCell + cells) + board.EmptyPiles(Piles.FirstColumn, board.End);
        return Math.Min(run, 1 + spaces);
    }

    private protected override bool Accepts(in Board board, int pile, PlayingCard lead, int count)
    {
        if (Piles.IsColumn(pile))
            return board.Count(pile) == 0 || lead.IsOneBelowInOtherColour(board.Top(pile));
        if (Piles.IsFoundation(pile))
            return count == 1 && Foundations.Accepts(board, pile, lead);
        return count == 1 && pile < Piles.FirstCell + cells && board.Count(pile) == 0;
    }

    /// <summary>
    /// LegalMoves still lists drags off a foundation; only the search skips them.
    /// </summary>
    private protected override bool IsUseful(in Board board, Step step) => !Piles.IsFoundation(step.From);
}
