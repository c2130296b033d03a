namespace Solitaire.Solvers;

/// <summary>
/// Plays Klondike like someone who sees no hidden card, plans nothing and never undoes.
/// How often it wins a deal tells how easy the deal feels.
/// </summary>
public static class CasualPlayer
{
    public static bool Wins(KlondikeRules rules, Position position)
    {
        var board = new Board(position);
        var drags = new List<Step>();
        for (var idleTaps = 0; !board.IsWon;)
        {
            drags.Clear();
            for (var from = Piles.FirstColumn; from < board.End; from++)
                rules.AddDrags(board, from, drags);
            rules.AddDrags(board, Piles.Waste, drags);
            drags.RemoveAll(drag => Appeal(board, drag) == 0);

            if (drags.Count > 0)
            {
                rules.Play(ref board, drags.MaxBy(drag => Appeal(board, drag)));
                idleTaps = 0;
            }
            else if (rules.CanTapStock(board) && idleTaps++ <= board.Talon.Length)
            {
                rules.TapStock(ref board);
            }
            else
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Turning a card comes first, in the deepest column; then the foundations; runs are never split.</summary>
    private static int Appeal(in Board board, Step drag)
    {
        var wholeRun = Piles.IsColumn(drag.From) && drag.Count == board.FaceUp(drag.From);
        if (wholeRun && board.FaceDown(drag.From) > 0)
            return 2 + board.FaceDown(drag.From);
        if (Piles.IsFoundation(drag.To))
            return 2;
        return wholeRun || drag.From == Piles.Waste ? 1 : 0;
    }
}
