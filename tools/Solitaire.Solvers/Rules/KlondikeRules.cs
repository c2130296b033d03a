namespace Solitaire.Solvers;

/// <summary>Klondike, drawing one or three. The waste recycles without limit, but only while it holds two cards or more.</summary>
public sealed class KlondikeRules(int draw) : GameRules
{
    private const int CardCost = 2;
    private const int TalonCardCost = 6;
    private const int FaceDownCost = 6;
    private const int BlockerCost = 2;

    private protected override int FirstTarget => Piles.FirstFoundation;

    internal override bool CanTapStock(in Board board) => board.Count(Piles.Stock) > 0 || board.Count(Piles.Waste) > 1;

    internal override void TapStock(ref Board board)
    {
        if (board.Count(Piles.Stock) == 0)
            board.Recycle();
        else
            board.Draw(Math.Min(draw, board.Count(Piles.Stock)));
    }

    internal override void AddSteps(in Board board, List<Step> steps)
    {
        if (Foundations.SafeStep(board) is { } safe)
        {
            steps.Add(safe);
            return;
        }

        base.AddSteps(board, steps);

        // Every card that tapping can bring to the top of the waste: tap until the waste's size repeats.
        var tapped = board;
        ulong sizesSeen = 0;
        for (var taps = 0; (sizesSeen >> tapped.Count(Piles.Waste) & 1) == 0; taps++)
        {
            sizesSeen |= 1UL << tapped.Count(Piles.Waste);
            AddDrags(tapped, Piles.Waste, steps, taps: taps);
            if (CanTapStock(tapped))
                TapStock(ref tapped);
        }
    }

    internal override int Estimate(in Board board)
    {
        var estimate = TalonCardCost * board.Talon.Length;
        for (var pile = Piles.FirstColumn; pile < board.End; pile++)
        {
            estimate += CardCost * board.Count(pile) + FaceDownCost * board.FaceDown(pile);
            estimate += BlockerCost * Foundations.Blockers(board[pile]);
        }

        return estimate;
    }

    // Drawing one reaches every card from anywhere, so there the size of the waste makes no difference.
    internal override ulong Fingerprint(in Board board) =>
        board.Fingerprint(columnOrderMatters: false) ^ Board.Fingerprint(board.Talon, draw == 1 ? 0 : board.Count(Piles.Waste));

    private protected override int Liftable(in Board board, int pile) =>
        Piles.IsColumn(pile) ? board.FaceUp(pile) : pile == Piles.Stock ? 0 : Math.Min(1, board.Count(pile));

    private protected override bool Accepts(in Board board, int pile, PlayingCard lead, int count)
    {
        if (Piles.IsFoundation(pile))
            return count == 1 && Foundations.Accepts(board, pile, lead);
        return board.Count(pile) == 0 ? lead.Rank == PlayingCard.King : lead.IsOneBelowInOtherColour(board.Top(pile));
    }

    // A run is only split to free a card for a foundation.
    private protected override bool IsUseful(in Board board, Step step) =>
        !Piles.IsColumn(step.From) || !Piles.IsColumn(step.To) || step.Count == board.FaceUp(step.From)
        || Foundations.For(board, board.Top(step.From, step.Count + 1)) is not null;
}
