using Solitaire.Shell;

namespace Solitaire.Table;

/// <summary>The counts of started games that the three games keep together. They pace the adverts and feed the analytics.</summary>
public static class GameStarts
{
    private const string PacingKey = "fiveBureauHideAds";

    /// <summary>The games started so far, as the advert pacing counts them; -1 before the first.</summary>
    public static int Paced => Preferences.Current.GetInt(PacingKey, -1);

    /// <summary>Counts a start towards the flag that goes with every advert request.</summary>
    public static void CountForPacing()
    {
        var (count, threshold) = (Paced, SolitarieApplication.fullAdsFive);
        Log.Info($"fiveBureauHideAds = {count}   SolitarieApplication.fullAdsFive = {threshold}");
        Preferences.Current.SetInt(PacingKey, threshold == 0 ? 1 : count + 1);
        SolitarieApplication.fiveBureauHideAds |= threshold == 0 || count >= threshold;
    }

    public static void CountForNewPlayer()
    {
        if (!SolitarieApplication.firstUser)
            return;
        var starts = Preferences.Current.Increment("firstUserStartGame");
        if (starts is 3 or 5 or 7 or 9)
            Analytics.SendSame($"NewUser_开局_{starts}次");
        Log.Info($"NewUser_开局_  winNumber1 = {starts}");
    }

    public static void CountForToday()
    {
        var starts = Preferences.Current.Increment(Utils.getDate() + "startGame");
        Analytics.Send($"胜率统计_每日开局数{starts}次", $"每日开局数{starts}次");
        Log.Info($"每日开局数  winNumber1 = {starts}");
    }

    public static void Report() => Analytics.Send("胜率统计_每日开局数", "每日开局数");
}
