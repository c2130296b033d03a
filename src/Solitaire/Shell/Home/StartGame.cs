using System.Globalization;
using Solitaire.Daily;
using Solitaire.Kit;

namespace Solitaire.Shell;

/// <summary>The home page: it reads the remote settings, readies the run and leads to the three games and the daily challenge.</summary>
public sealed class StartGame(HomeView view, DialogView exitPlane) : Component(view)
{
    public static StartGame? _SG => Runtime.Current.Published<StartGame>();

    /// <summary>The home advert was hidden for a game and the host has not shown it since.</summary>
    public static ref bool showFlog => ref Runtime.Current.Shared<HomeAdvert>().Hidden;

    // Where the log goes: the terminal, the log file, the screen.
    public bool _isLogOn { get; init; }
    public bool _isLogOnText { get; init; } = true;
    public bool _isLogOnScreen { get; init; }

    /// <summary>The version of the daily rules, if they were loaded while this page was on show.</summary>
    public string version { get; private set; } = "0";

    public void OnPlayBtnClick()
    {
        LeaveFor(SceneNames.Klondike, Intents.Normal);
        Analytics.Send("首页的选择页_点击正常牌局", "点击正常牌局");
        AdSdk.Instance.hideAllNative();
    }

    public void OnDialyBtnClick() => Choose(SceneNames.Klondike, Intents.Daily, "首页的选择页_点击每日挑战", "点击每日挑战");

    public void OnSpaiderBtnClick() => Choose(SceneNames.Spider, SceneNames.Spider, "首页的选择页_点击蜘蛛", "点击蜘蛛");

    public void OnFreeCellBtnClick() => Choose(SceneNames.FreeCell, SceneNames.FreeCell, "首页的选择页_空档", "点击空档");

    /// <summary>The host says whether its home advert is up. The page keeps no room for one, so the buttons stay as they are.</summary>
    public void showButton(string flog)
    {
        if (flog == "yes")
            showFlog = false;
    }

    public void ShowDialog(UIDialog dialog) => dialog.Show(true);

    protected override void OnCreate()
    {
        Runtime.Current.Publish(this);
        Listen(nameof(showButton), showButton);
        view.playBtn.Clicked = OnPlayBtnClick;
        view.dialyBtn.Clicked = OnDialyBtnClick;
        view.Spaider.Clicked = OnSpaiderBtnClick;
        view.FreeCell.Clicked = OnFreeCellBtnClick;

        var gamesPlayed = Preferences.Current.GetInt("fiveBureauHideAds", -1);
        AdSdk.Instance.NormalMatchCount();
        RemoteConfig.Read();
        if (gamesPlayed >= SolitarieApplication.fullAdsFive || SolitarieApplication.fullAdsFive == 0)
            SolitarieApplication.fiveBureauHideAds = true;
    }

    protected override void OnStart()
    {
        if (SolitarieApplication.theDayFirstApp)
            OpenTheRun();
        AdSdk.Instance.ScenceType = SceneNames.Home;
        ShowToday();
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"android___ startGame {Runtime.Current.Now:yyyyMMddHHmmssffff}"));
        LanguageChoice.SetLanguage();
        OnFinish();
        DailyDownLoadConfig.Instance.CopyResAllDone += CopyResAllDoneDaily;
        AdSdk.Instance.showBannerAds();

        Runtime.Current.Log.ToConsole = _isLogOn;
        Runtime.Current.Log.ToFile = _isLogOnText;
        ScreenLog.Instance.IsOn = _isLogOnScreen;
    }

    /// <summary>A window may stay on the home page past midnight.</summary>
    protected override void OnFrame() => ShowToday();

    protected override void OnKey(Key key)
    {
        if (key != Key.Escape)
            return;

        // Also one that is fading away after "Stay" comes back.
        if (!exitPlane.IsOpen)
            exitPlane.Present();
        AdSdk.Instance.RequestNative();
    }

    protected override void OnDestroy() => DailyDownLoadConfig.Instance.CopyResAllDone -= CopyResAllDoneDaily;

    private static void OnFinish() => AdSdk.Instance.loadFinish();

    private static void Choose(string scene, string intent, string category, string action)
    {
        LeaveFor(scene, intent);
        AdSdk.Instance.hideAllNative();
        Analytics.Send(category, action);
    }

    private static void LeaveFor(string scene, string intent)
    {
        showFlog = true;
        AdSdk.Instance.hideHomeFull();
        Navigation.GoTo(scene, intent);
    }

    private void CopyResAllDoneDaily() => version = DailyDownLoadConfig.Instance.dataDailyChallengePlay.version;

    private void ShowToday()
    {
        view.day.Text = Runtime.Current.Now.ToString("dd", CultureInfo.InvariantCulture);
        view.mon.Text = Runtime.Current.Now.ToString("MMMM", CultureInfo.InvariantCulture);
    }

    private void OpenTheRun()
    {
        Log.Info("android___   clear   notifition");
        Analytics.Send("首页的选择页_打开应用", "打开应用");
        showHomeFullPos(view.dialyBtn);
        SolitarieApplication.theDayFirstApp = false;
        LocalNotificationManager.ClearAll();
    }

    /// <summary>Asks for the home advert under the title, as wide as <paramref name="texture"/>; the host measures in pixels.</summary>
    private void showHomeFullPos(Node texture)
    {
        var stage = Stage.Current;
        var margin = (stage.Pixels.Width - texture.Width * stage.PixelsPerUnit) / 2;
        var top = stage.ToPixel(view.title.StagePosition).Y + view.title.Height * stage.PixelsPerUnit / 2;
        AdSdk.Instance.showHomeFull((int)margin, SolitarieApplication.fiveBureauHideAds, (int)top, true);
    }

    private sealed class HomeAdvert
    {
        public bool Hidden;
    }
}
