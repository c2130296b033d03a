namespace Solitaire.Solvers;

/// <summary>What Klondike and FreeCell share: four foundations, built up by suit one card at a time.</summary>
internal static class Foundations
{
    public static bool Accepts(in Board board, int pile, PlayingCard card) =>
        board.Count(pile) == 0 ? card.Rank == PlayingCard.Ace : board.Top(pile).IsOneBelowInSuit(card);

    /// <summary>The first foundation that takes the card.</summary>
    public static int? For(in Board board, PlayingCard card)
    {
        for (var pile = Piles.FirstFoundation; pile < Piles.FirstColumn; pile++)
        {
            if (Accepts(board, pile, card))
                return pile;
        }

        return null;
    }

    /// <summary>A move of a cell's or a column's card to a foundation that can never be regretted.</summary>
    public static Step? SafeStep(in Board board)
    {
        for (var from = Piles.FirstCell; from < board.End; from++)
        {
            if (!Piles.IsFoundation(from) && board.Count(from) > 0
                && For(board, board.Top(from)) is { } to && !IsNeededAsBase(board, board.Top(from)))
                return new Step(from, to, 1);
        }

        return null;
    }

    /// <summary>The cards of a column that lie above a lower one, and so must move before that one can go up.</summary>
    public static int Blockers(ReadOnlySpan<PlayingCard> column)
    {
        int blockers = 0, lowest = PlayingCard.King;
        foreach (var card in column)
        {
            if (card.Rank > lowest)
                blockers++;
            else
                lowest = card.Rank;
        }

        return blockers;
    }

    private static bool IsNeededAsBase(in Board board, PlayingCard card)
    {
        var gone = 0;
        for (var pile = Piles.FirstFoundation; pile < Piles.FirstColumn; pile++)
        {
            if (board.Count(pile) > 0 && board.Top(pile).IsRed != card.IsRed && board.Count(pile) >= card.Rank - 1)
                gone++;
        }

        return card.Rank > 2 && gone < 2;
    }
}
