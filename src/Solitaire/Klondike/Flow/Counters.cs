using System.Globalization;
using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.Klondike;

/// <summary>The per-day counters and the analytics of a game's start, and the theme prompt that they drive.</summary>
public sealed class Counters(GameControl game)
{
    private const string ThemePromptShownKey = "oldUserThemeHint";
    private const int GamesBeforeThemePrompt = 3;

    private static Preferences Store => Preferences.Current;

    /// <summary>The key of today's win count: the date with a two-digit month and day, so that no two days share it.</summary>
    public static string getKey() => Runtime.Current.Now.ToString("yyyyMMdd", CultureInfo.InvariantCulture);

    public static int getCurrDayWin() => Store.GetInt(getKey());

    /// <returns>The day's new count.</returns>
    public static int setIncreaseCurrDayWin()
    {
        var wins = Store.Increment(getKey());
        Log.Info($"连赢局数：{wins}--{getKey()}");
        return wins;
    }

    public static void SendTimeAndMoves(string category, string time, int moves)
    {
        FireBaseStats.Instance.SendEvent(category, $"score<{time},move<{moves}");
        Log.Info($"{category} score<{time},move<{moves}");
    }

    /// <summary>A game, a daily game or a replay has been asked for.</summary>
    public void statisticsEvent()
    {
        GameStarts.Report();
        winStat();
        GameStarts.CountForNewPlayer();
        if (game.failureMatch)
            ReportFailure();
    }

    /// <summary>Shows the themes, once, to a player who has played a number of games and never had the prompt.</summary>
    public void OfferThemesToOldPlayer()
    {
        if (Store.GetInt(ThemePromptShownKey) == 0 && GameStarts.Paced >= SolitarieApplication.fullAdsFive)
            PromptThemes("经典接龙老用户弹出主题页面");
    }

    private void winStat()
    {
        GameStarts.CountForToday();
        if (Store.GetInt("newTheme") > GamesBeforeThemePrompt
            || Store.GetInt("newThemeNotifition") != 0 || Store.GetInt(ThemePromptShownKey) != 0)
            return;
        if (Store.Increment("newTheme") == GamesBeforeThemePrompt)
            PromptThemes("经典接龙新用户玩三句弹出主题");
    }

    private void PromptThemes(string advertLabel)
    {
        Store.SetInt(ThemePromptShownKey, 1);
        game.uiNewTheme.Show(true);
        AdSdk.Instance.RequestFullScreen(advertLabel, "", answer: "");
    }

    private void ReportFailure()
    {
        game.failureMatch = false;
        SendTimeAndMoves("牌局完成情况_失败牌局平均用时", game.FailureTime, game.FailureMove);
        Analytics.Send("牌局胜负相关事件_can't win局数新游戏上局失败", "can't win局数");
        if (game is { gameType: GameType.daily, dailyDetails: >= 1 and <= 3 })
            Analytics.SendSame($"can't_每日{game.dailyDetails}");
        if (Store.Increment(Utils.getDate() + "continuousFailure") is > 2 and var failures)
            Analytics.SendSame($"胜率统计_连输{failures}次");
    }
}
