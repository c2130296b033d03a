using System.Text.Json.Serialization;
using Solitaire.Records;
using Solitaire.Table;

namespace Solitaire.Spider;

/// <summary>A Spider move. A row from the stock has ten targets, so <paramref name="to"/> has ten places, the unused ones -1.</summary>
public sealed record Move_spider(int from, int[] to, int count, bool flip, int score, bool reverse)
{
    private const int Places = 10, NoTarget = -1;

    public int score { get; set; } = score;

    // Declared again so that it keeps its place after the score in the stored form.
    public bool reverse { get; } = reverse;

    /// <summary>The card that the move turned up earns points; it does not after a drag or under a complete run.</summary>
    [JsonIgnore]
    public bool FlipScores { get; init; } = true;

    /// <summary>The move as one plain move for each target, which share its cards evenly.</summary>
    [JsonIgnore]
    public IEnumerable<Move> Legs
    {
        get
        {
            var targets = Array.FindAll(to, slotId => slotId != NoTarget);
            return targets.Select(target => new Move(from, target, count / targets.Length, flip, reverse: reverse));
        }
    }

    public static Move_spider CreateMove(int from, int[] to, int count, bool flip = false, int score = 0, bool reverse = false) =>
        new(from, [.. to, .. Enumerable.Repeat(NoTarget, Places - to.Length)], count, flip, score, reverse);

    public override string ToString() => $"Move from = {from}, to = {to}, flip = {flip}";
}

/// <summary>Spider's undo stack and its scoring.</summary>
public sealed class MoveHistory_spider() : History<Move_spider>(StoredJson.Records.ListMove_spider)
{
    public static MoveHistory_spider Instance => Runtime.Current.Shared<MoveHistory_spider>();

    public override string saveDataName => "MoveHistory_spider";

    protected override void Score(Move_spider move)
    {
        var stats = Stats_spider.Instance;
        move.score += move.to.Where(IsFoundation).Sum(_ => stats.Move2Site());
        if (IsFoundation(move.from))
            move.score += stats.MoveOutSite();
        if (move is { flip: true, FlipScores: true })
            move.score += stats.FlipCard();
    }

    protected override void CountMove() => Stats_spider.Instance.AddMoves();

    private static bool IsFoundation(int slotId) => slotId is >= 0 and <= 7;
}
