using Solitaire.Shell;

namespace Solitaire.SideGames;

public enum StartKind
{
    NewGame,
    Daily,
    Replay,
}

/// <summary>The counts of game starts that pace the adverts and feed the analytics.</summary>
public static class StartCounters
{
    private const string PacingKey = "fiveBureauHideAds";

    public static void setNewbiePlayCount()
    {
        var store = Preferences.Current;
        var (count, threshold) = (store.GetInt(PacingKey, -1), SolitarieApplication.fullAdsFive);
        Log.Info($"fiveBureauHideAds = {count}   SolitarieApplication.fullAdsFive = {threshold}");
        store.SetInt(PacingKey, threshold == 0 ? 1 : count + 1);
        SolitarieApplication.fiveBureauHideAds |= threshold == 0 || count >= threshold;
        if (!SolitarieApplication.firstUser)
            return;

        var starts = store.Increment("firstUserStartGame");
        if (starts is 3 or 5 or 7 or 9)
            Analytics.Send($"NewUser_开局_{starts}次", $"NewUser_开局_{starts}次");
        Log.Info($"NewUser_开局_  winNumber1 = {starts}");
    }

    /// <summary>Counts today's starts.</summary>
    public static void winStat()
    {
        var starts = Preferences.Current.Increment(Utils.getDate() + "startGame");
        Analytics.Send($"胜率统计_每日开局数{starts}次", $"每日开局数{starts}次");
        Log.Info($"每日开局数  winNumber1 = {starts}");
        Analytics.Send("胜率统计_每日开局数", "每日开局数");
    }
}
