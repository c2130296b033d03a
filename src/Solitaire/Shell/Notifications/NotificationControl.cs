/*
 * Keeps daily flags in the preferences, under keys made of a date prefix and a flag name, with 1
 * for done. OnStart fixes the day, and the setters and queries build their keys from it, so they
 * must run after it. The day is not read again: play that goes past midnight still counts for the
 * day of the start.
 */
using System.Globalization;

namespace Solitaire.Shell;

/// <summary>Per-day flags of what the player did, for the day on which the component started and for two days before it.</summary>
public sealed class NotificationControl(Node node) : Component(node)
{
    private const string PlayFancy = "PlayFancy";
    private const string PlayDailyChallenge = "PlayDailyChallenge";
    private const string MainPage = "MainPage";
    private const string InstallTime = "InstallTime";

    /// <summary>
    /// Until OnStart sets it, this is the default date, and the prefix would be 1_1_1_.
    /// </summary>
    private DateTime currentTime;

    /// <summary>Today's prefix, such as 2024_3_5_.</summary>
    private string data => PrefixOf(currentTime);

    public void setPlayFancyData() => Set(PlayFancy);

    public bool isPlayFancy() => IsSetLogged(data + PlayFancy);

    public bool is2DayPlayFancyData() => IsSet(getBeforeYesterday() + PlayFancy);

    public void setPlayDailyChallengeData() => Set(PlayDailyChallenge);

    public bool isPlayDailyChallenge() => IsSetLogged(data + PlayDailyChallenge);

    public bool is2DayPlayDailyChallenge() => IsSetLogged(getBeforeYesterday() + PlayDailyChallenge);

    public void setIntoMainPage() => Set(MainPage);

    public bool isIntoMainPage() => IsSet(data + MainPage);

    public bool is2DayPlayMainPage() => IsSet(getBeforeYesterday() + MainPage);

    /// <summary>True once in the life of an installation.</summary>
    public bool isFirstInstall()
    {
        // An empty text means that no install day is stored. Storing one at once makes every later
        // call return false, so the answer can be used only once.
        var first = Preferences.Current.GetString(InstallTime).Length == 0;
        if (first)
            Preferences.Current.SetString(InstallTime, data);
        Log.Info($"{InstallTime} = {Preferences.Current.GetString(InstallTime)}");
        return first;
    }

    /// <summary>
    /// With today as 2024_3_5_ this gives 2024_3_3_; the day between is not looked at.
    /// </summary>
    public string getBeforeYesterday() => PrefixOf(currentTime.AddDays(-2));

    protected override void OnStart()
    {
        // Must come first, since the calls below build their keys from it.
        currentTime = Runtime.Current.Now;
        setPlayFancyData();
        // The results of this call and the next are dropped; they serve only to log the flags.
        isPlayFancy();
        is2DayPlayDailyChallenge();
    }

    /// <summary>
    /// This format is part of the stored keys: changing it, even by padding the month, would orphan
    /// the flags already saved.
    /// </summary>
    private static string PrefixOf(DateTime day) => day.ToString("yyyy_M_d_", CultureInfo.InvariantCulture);

    private static bool IsSet(string key) => Preferences.Current.GetInt(key) == 1;

    private static bool IsSetLogged(string key)
    {
        Log.Info($"{key} = {IsSet(key)}");
        return IsSet(key);
    }

    private void Set(string flag) => Preferences.Current.SetInt(data + flag, 1);
}
