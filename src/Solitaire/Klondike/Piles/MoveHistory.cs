/*
 * Scores a Klondike move by the kinds of pile it runs between, adding the points to the move's own
 * score, and counts moves in the shared Stats.
 */
using Solitaire.Records;
using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.Klondike;

/// <summary>Klondike's undo stack and scoring table.</summary>
public sealed class MoveHistory() : History<Move>(StoredJson.Records.ListMove)
{
    public static MoveHistory Instance => Runtime.Current.Shared<MoveHistory>();

    public override string saveDataName => "MoveHistory";

    protected override void Score(Move move)
    {
        var stats = Stats.Instance;
        // Landscape ids are raised to their portrait twins so that one set of patterns serves both
        // layouts: waste 4 to foundation 0 becomes 10 to 6, the fifteen case.
        var (from, to) = (SlotIds.InPortrait(move.from), SlotIds.InPortrait(move.to));
        move.score += (from, to) switch
        {
            (SlotIds.Waste, < SlotIds.Waste) => stats.countFifteen(),
            (SlotIds.Waste, >= SlotIds.FirstColumn) => ToColumn(),
            ( >= SlotIds.FirstColumn, < SlotIds.Waste) => stats.countTen(),
            ( >= SlotIds.FirstColumn, >= SlotIds.FirstColumn) when SolitarieApplication.isFirstMove => ToColumn(),
            _ => 0,
        };

        // Only a deal's first move to a column can score for coming from another column.
        int ToColumn()
        {
            // A waste card reaching a column clears the flag too, so column-to-column moves then
            // score 0 until it is set again.
            SolitarieApplication.isFirstMove = false;
            return stats.countFive();
        }
    }

    protected override void CountMove() => Stats.Instance.AddMoves();
}
