/*
 * Supplies FreeCell's move record and the point rules for its undo stack. CreateMove turns a plain
 * Move into a Move_kd, and Score then raises the score held in that record by amounts it asks of
 * Stats_kd. CountMove passes to the same shared Stats_kd, so points and move count come from one
 * place.
 */
using Solitaire.Records;
using Solitaire.Table;

namespace Solitaire.FreeCell;

public sealed class Move_kd(int from, int to, int count, bool flip = false, int score = 0, bool reverse = false)
    : Move(from, to, count, flip, score, reverse)
{
    /// <summary>
    /// The score is left out of the copy, so it starts at 0; Score only adds to it.
    /// </summary>
    public static Move_kd CreateMove(Move move) =>
        new(move.from, move.to, move.count, move.flip, reverse: move.reverse) { WasDropped = move.WasDropped };

    public override string ToString() => $"Move_kd from = {from}, to = {to}, flip = {flip}";
}

/// <summary>FreeCell's undo stack and its scoring.</summary>
public sealed class MoveHistory_kd() : History<Move_kd>(StoredJson.Records.ListMove_kd)
{
    public static MoveHistory_kd Instance => Runtime.Current.Shared<MoveHistory_kd>();

    public override string saveDataName => "MoveHistory_kd";

    protected override void Score(Move_kd move)
    {
        // The cases are tested independently and add up: a move from slot 1 to slot 2 earns both
        // Move2Site and MoveOutSite.
        var stats = Stats_kd.Instance;
        if (IsFoundation(move.to))
            move.score += stats.Move2Site();
        if (IsFoundation(move.from))
            move.score += stats.MoveOutSite();
        if (move is { flip: true, WasDropped: false })
            move.score += stats.FlipCard();
        if (move.from == GameControl_kd.WasteId)
            move.score += stats.DrawCard();
    }

    protected override void CountMove() => Stats_kd.Instance.AddMoves();

    private static bool IsFoundation(int slotId) => slotId is >= 0 and <= 3;
}
