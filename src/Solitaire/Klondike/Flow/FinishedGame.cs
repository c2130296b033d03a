using Solitaire.Daily;
using Solitaire.Records;
using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.Klondike;

/// <summary>
/// A game whose win flow has begun, as it stood at that moment. It is stored until it is booked, so that a process killed
/// during the win animation does not take the win with it.
/// </summary>
public sealed record FinishedGame(GameType Type, int DrawMode, DateTime Date, int DailyKind, bool GoalFailed, GameResult Result)
{
    public const string Key = "UnbookedGame";

    /// <summary>Books the game that the last run stored and did not get to book, if there is one.</summary>
    public static void BookLeftOver()
    {
        if (GameSaveData.Instance.Load(Key).Length == 0)
            return;
        StoredRecord.Load(Key, StoredJson.Records.FinishedGame, game => game.Result is { } result && RecordRange.Contains(result.Score, result.Moves, result.Seconds))?.Book();
        Forget();
    }

    public void Store() => StoredRecord.Save(Key, this, StoredJson.Records.FinishedGame);

    /// <summary>Enters the game in the records, and returns it with the bests that it set.</summary>
    public FinishedGame Book()
    {
        Forget();
        if (GoalFailed)
        {
            GameRecords.Klondike.BookLoss(DrawMode);
            return this;
        }

        if (Type == GameType.daily)
            DataDailyManager.Instance.RecordWin(Date, DailyKind);
        return this with { Result = GameRecords.Klondike.BookWin(DrawMode, Result) };
    }

    private static void Forget() => GameSaveData.Instance.Save(Key, "", StoredKind.Record);
}
