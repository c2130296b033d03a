namespace Solitaire.Solvers;

/// <summary>
/// Spider with any number of suits. A descending run moves whatever its suits, no row is dealt while a column is empty,
/// and King to Ace of one suit leaves the table as soon as it lies on top of a column.
/// </summary>
public sealed class SpiderRules : GameRules
{
    private const int RunLength = 13;

    private const int BreakCost = 8;
    private const int SuitChangeCost = 3;
    private const int FaceDownCost = 2;
    private const int ColumnCost = 3;

    private protected override int FirstTarget => Piles.FirstColumn;

    internal override bool CanTapStock(in Board board) =>
        board.Count(Piles.Stock) > 0 && board.EmptyPiles(Piles.FirstColumn, board.End) == 0;

    internal override void TapStock(ref Board board)
    {
        for (var pile = Piles.FirstColumn; pile < board.End && board.Count(Piles.Stock) > 0; pile++)
        {
            board.Draw(1);
            board.Move(Piles.Waste, pile, 1);
            CollectRuns(ref board, pile);
        }
    }

    internal override void Drag(ref Board board, Step step)
    {
        base.Drag(ref board, step);
        CollectRuns(ref board, step.To);
        CollectRuns(ref board, step.From);
    }

    internal override void AddSteps(in Board board, List<Step> steps)
    {
        base.AddSteps(board, steps);
        if (CanTapStock(board))
            steps.Add(Step.Tap);
    }

    internal override int Estimate(in Board board)
    {
        var estimate = 0;
        for (var pile = Piles.FirstColumn; pile < board.End; pile++)
        {
            var cards = board[pile];
            // While rows remain every column has to be filled again, so an empty one is no gain in itself.
            if (!cards.IsEmpty || board.Count(Piles.Stock) > 0)
                estimate += ColumnCost + FaceDownCost * board.FaceDown(pile);
            for (var i = 1; i < cards.Length; i++)
            {
                if (i <= board.FaceDown(pile) || !cards[i].IsOneBelow(cards[i - 1]))
                    estimate += BreakCost;
                else if (cards[i].Suit != cards[i - 1].Suit)
                    estimate += SuitChangeCost;
            }
        }

        return estimate;
    }

    internal override ulong Fingerprint(in Board board) =>
        board.Fingerprint(columnOrderMatters: board.Count(Piles.Stock) > 0) + (ulong)board.Count(Piles.Stock);

    private protected override int Liftable(in Board board, int pile)
    {
        if (!Piles.IsColumn(pile))
            return 0;
        var run = Math.Min(1, board.FaceUp(pile));
        while (run < board.FaceUp(pile) && board.Top(pile, run).IsOneBelow(board.Top(pile, run + 1)))
            run++;
        return run;
    }

    private protected override bool Accepts(in Board board, int pile, PlayingCard lead, int count) =>
        board.Count(pile) == 0 || lead.IsOneBelow(board.Top(pile));

    // A run of one suit is only split to finish another, or to fill a column for the next row.
    private protected override bool IsUseful(in Board board, Step step)
    {
        var lead = board.Top(step.From, step.Count);
        if (step.Count == board.FaceUp(step.From) || !lead.IsOneBelowInSuit(board.Top(step.From, step.Count + 1)))
            return true;
        if (board.Count(step.To) == 0)
            return step.Count == 1 && board.Count(Piles.Stock) > 0;
        return lead.Suit == board.Top(step.To).Suit && step.Count + SuitRun(board, step.To) > SuitRun(board, step.From);
    }

    private static int SuitRun(in Board board, int pile)
    {
        var run = Math.Min(1, board.FaceUp(pile));
        while (run < board.FaceUp(pile) && board.Top(pile, run).IsOneBelowInSuit(board.Top(pile, run + 1)))
            run++;
        return run;
    }

    private static void CollectRuns(ref Board board, int pile)
    {
        while (SuitRun(board, pile) == RunLength)
            board.Move(pile, Piles.FirstFoundation, RunLength);
    }
}
