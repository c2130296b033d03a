using Solitaire.Klondike;
using Solitaire.Records;
using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.Daily;

/// <summary>What a saved game needs beyond its cards, type and date in order to go on by the same rules.</summary>
public sealed record SavedGoal(int cardMode, int kind = -1, int addMove = 0, int addTime = 0, string specificMode = "", string content = "")
{
    public const string Key = "SaveHistory_Goal";

    /// <summary>The text to store with the game in play.</summary>
    public static string Of(GameControl game)
    {
        var rules = DataDailyChallengePlayManager.Instance;
        if (game.Daily.Running is { Kind: var kind })
            return Json.Write(new SavedGoal(game.cardMode, kind, rules.ExtraMoves(kind), rules.ExtraSeconds(kind)), StoredJson.Records.SavedGoal);
        var goal = Goal.Of(game.gameType);
        return Json.Write(new SavedGoal(game.cardMode, specificMode: goal?.Mode ?? "", content: goal?.autoStr ?? ""), StoredJson.Records.SavedGoal);
    }

    /// <summary>The draw mode, 1 or 3, that the stored rules name; null if they cannot be read.</summary>
    public static int? DrawModeOf(string? text) =>
        string.IsNullOrEmpty(text) ? null : Json.Read(text, StoredJson.Records.SavedGoal) is { } saved ? (saved.cardMode == 3 ? 3 : 1) : null;

    /// <summary>Gives a restored game its rules back. A daily game whose challenge is not known goes on as a normal one.</summary>
    public static void Restore(GameControl game, string text)
    {
        var saved = Json.Read(text, StoredJson.Records.SavedGoal);
        if (game.gameType == GameType.daily)
        {
            if (saved is { kind: >= 0 and < DailyChallenge.Kinds })
                game.Daily.Adopt(new DailyChallenge(DateOnly.FromDateTime(game.gameDateTime), saved.kind), saved.addMove, saved.addTime);
            else
                game.gameType = GameType.normal;
        }
        else if (saved is not null)
        {
            // The game goes on in the draw mode that it was saved in.
            GameSetting.Instance.cardMode = saved.cardMode == 3 ? 3 : 1;
            if (game.gameType == GameType.normal)
            {
                // A goal of a game played before on this table is not this game's.
                game.fancyHintIsShow(false, "", "");
                return;
            }

            (SolitarieApplication.specificMode, SolitarieApplication.specificModeContent) = (saved.specificMode, saved.content);
            game.fancyHintIsShow(true, saved.content, "");
        }
    }
}
