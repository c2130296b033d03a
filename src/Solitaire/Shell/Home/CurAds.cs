namespace Solitaire.Shell;

/// <summary>The home page's exit confirmation.</summary>
public sealed class CurAds(MessageBoxView view) : Component(view)
{
    private const int PromotionDelayMs = 30 * 60 * 1000;
    private const int NewThemeDelayMs = 100;
    private const string NewThemeAnnounced = "newThemeNotifition";

    private static readonly Notice[] Promotions =
    [
        new("Daily Challenge", "Want more challenges? Try to solve all the daily challenges !", "homepop_daily", "Daily Challenge"),
        new("Spider", "Come experience the latest and most fun spider card game!", "homemore_spider", "Spider"),
        new("Freecell", "If you like to play FreeCell.don't miss it.", "homemore_freecell", "FreeCell"),
    ];

    private static readonly Notice NewTheme =
        new("New Theme Online", "Solitaire has a new theme. Would you like to try it?", "homepop_theme", "New Theme Online");

    public void OnYesBtnClick()
    {
        Analytics.Send("退出_点击退出按钮", "点击退出按钮");
        var preferences = Preferences.Current;
        if (preferences.GetInt("fiveBureauHideAds", -1) > 2)
        {
            Schedule(Promotions[Utils.GetRandomInt(Promotions.Length)], PromotionDelayMs);
        }
        else if (preferences.GetInt(NewThemeAnnounced, -1) == -1)
        {
            preferences.SetInt(NewThemeAnnounced, 1);
            Schedule(NewTheme, NewThemeDelayMs);
        }
        After(0.1f, () => Runtime.Current.Host.Call("quitSelf"));
    }

    public void OnNoBtnClick()
    {
        AdSdk.Instance.hideNativeAds();
        Log.Error($"CurAds   OnNoBtnClick = {StartGame.showFlog}");
        if (!StartGame.showFlog)
            AdSdk.Instance.showHomeFulls();
        view.FadeAway();
    }

    protected override void OnCreate()
    {
        view.Confirm.Clicked = OnYesBtnClick;
        view.Cancel.Clicked = OnNoBtnClick;
    }

    private static void Schedule(Notice notice, int delayMs)
    {
        var texts = LocaNotificationLanguage._LNL;
        LocalNotificationManager.sendNotificationPicture(
            texts.setContent(notice.Title), texts.setContent(notice.Text), delayMs, notice.Picture, notice.Action);
    }

    private sealed record Notice(string Title, string Text, string Picture, string Action);
}
