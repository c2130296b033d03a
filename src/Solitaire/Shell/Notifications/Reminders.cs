namespace Solitaire.Shell;

/// <summary>Which notification the game leaves behind, and when.</summary>
public static class Reminders
{
    private const int Minute = 60_000;

    private static readonly Notice NewTheme =
        new("New Theme Online", "Solitaire has a new theme. Would you like to try it?", "homepop_theme", "New Theme Online");

    private static readonly Notice Daily =
        new("Daily Challenge", "Want more challenges? Try to solve all the daily challenges !", "homepop_daily", "Daily Challenge");

    private static readonly Notice[] Promotions =
    [
        Daily,
        new("Spider", "Come experience the latest and most fun spider card game!", "homemore_spider", "Spider"),
        new("Freecell", "If you like to play FreeCell.don't miss it.", "homemore_freecell", "FreeCell"),
    ];

    /// <summary>The Klondike table was paused: the first pause of a day leaves a reminder of the game in progress.</summary>
    public static void AtPause()
    {
        if (Preferences.Current.Increment(Utils.getDate() + "notiContinue") == 1)
        {
            LocalNotificationManager.sendNotificationText(
                Translate("Continue the game"), Translate("Solitaire game is in progress.let's continue!"), 5 * Minute);
        }
    }

    /// <summary>The player confirmed quitting: a regular hears of another game, and a newcomer, once, of the themes.</summary>
    public static void AtExit()
    {
        var preferences = Preferences.Current;
        if (preferences.GetInt("fiveBureauHideAds", -1) > 2)
        {
            var promotion = Promotions[Utils.GetRandomInt(Promotions.Length)];
            if (promotion != Daily || GameSetting.Instance.notify == 1)
                Send(promotion, 30 * Minute);
        }
        else if (preferences.GetInt("newThemeNotifition", -1) == -1)
        {
            preferences.SetInt("newThemeNotifition", 1);
            Send(NewTheme, 100);
        }
    }

    private static void Send(Notice notice, int milliseconds) =>
        LocalNotificationManager.sendNotificationPicture(
            Translate(notice.Title), Translate(notice.Text), milliseconds, notice.Picture, notice.Action);

    private static string Translate(string key) => LocaNotificationLanguage._LNL.setContent(key);

    private sealed record Notice(string Title, string Text, string Picture, string Action);
}
