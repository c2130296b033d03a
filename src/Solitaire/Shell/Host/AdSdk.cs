using System.Globalization;

namespace Solitaire.Shell;

/// <summary>The bridge to the host: adverts, remote settings and sharing. It also keeps a few values from scene to scene.</summary>
public sealed class AdSdk : Singleton<AdSdk>
{
    /// <summary>The message that answers most full-screen requests, with the where-tag, a comma and "yes" or "no".</summary>
    public const string FullScreenAnswer = "OtherFullScreenAds";

    /// <summary>The scene that the loader loads next; afterwards, the scene on show.</summary>
    public string ScenceType { get; set; } = SceneNames.Klondike;

    public bool isGameWin { get; set; }

    /// <summary>The running Klondike daily challenge: 0 one card, 1 three cards, 2 special; -1 before any.</summary>
    public int daily_index { get; set; } = -1;

    public int helpCount { get; set; }
    public Label? video_daily_label { get; set; }
    public Label? video_game_label { get; set; }
    public Label? gift_label { get; set; }

    /// <summary>Seconds of play, counted by the table's timer.</summary>
    public float _currentTime { get; set; }

    /// <summary>While above 0, the progress marker of the no-more-moves check turns.</summary>
    public int RateNum { get; set; }
    public bool isCheckFail { get; set; }
    public bool isFailShow { get; set; }
    public float _giftTime { get; set; }
    public bool _isGiftime { get; set; }
    public bool showFull_Ads { get; set; } = true;

    private static IHost Host => Runtime.Current.Host;

    /// <summary>The usual full-screen request. An empty <paramref name="answer"/> asks for no answer.</summary>
    /// <param name="label">For the host's analytics.</param>
    /// <param name="where">Comes back in the answer.</param>
    public void RequestFullScreen(string label, string where, AdKind kind = AdKind.Other, string answer = FullScreenAnswer) =>
        showOtherFullScreen(label, answer, where, kind, SolitarieApplication.fiveBureauHideAds);

    /// <summary>The usual native request. False when native adverts are off: nothing was asked, and no answer will come.</summary>
    public bool RequestNative(string answer = "", string where = "", bool top = false, int height = SolitarieApplication.adNativeHeight)
    {
        if (SolitarieApplication.closeNative)
            return false;
        showNativeTip(top, 0, 0, height, 1, 0, 0, answer, where, SolitarieApplication.fiveBureauHideAds);
        return true;
    }

    /// <summary>A remote setting; <paramref name="content"/> is its default.</summary>
    public int ReturnConfigInt(string name, string content) => Host.AskInt("ReturnConfigInt", name, content);

    public string ReturnConfigString(string name, string content) => Host.AskText("ReturnConfigString", name, content);

    public int NormalMatchCount() => Host.AskInt("normalMatchCount");

    /// <summary>The help-rate table.</summary>
    public string playDifficultyLevel() => Host.AskText("playDifficultyLevel");

    /// <summary>Whether a rewarded video is ready.</summary>
    public bool checkIncentiveVideoAds() => Host.AskBool("checkIncentiveVideoAds");

    public void isVideoReady() => Host.Call("isVideoReady");

    public void showOtherFullScreen(string fireStatistics, string method, string where, AdKind type, bool fiveBureauHideAds) =>
        Host.Call("showOtherFullScreen", fireStatistics, method, where, (int)type, fiveBureauHideAds);

    public void showNativeTip(
        bool isTop, int y, int wdithMargin, int adHeight, int type, int hDip, int wDip, string methodName, string where, bool fiveBureauHideAds) =>
        Host.Call("showNativeTip", isTop, y, wdithMargin, adHeight, type, hDip, wDip, methodName, where, fiveBureauHideAds);

    public void showVedioAds(string method, string where) => Host.Call("showVideoAds", method, where);

    public void showNativeBannerAds(bool fiveBureauHideAds, int bottomDp, int height, int time) =>
        Host.Call("showNativeBanner", fiveBureauHideAds, bottomDp, height, time);

    public void showLayoutNativeBannerAds(int height) => Host.Call("showLayoutNativeBannerAds", height);

    public void hideNativeBannerAds() => Host.Call("hideNativeBanner");

    public void closeTimer() => Host.Call("closeTimer");

    public void showBannerAds()
    {
        if (SolitarieApplication.closeBanner)
            Log.Error("android___   closeBanner = true");
        else
            Host.Call("showBanner");
    }

    public void visibilityBannerAds()
    {
        if (!SolitarieApplication.closeBanner)
            Host.Call("visibilityBanner");
    }

    public void hideNativeAds() => Host.Call("hideNative");

    public void hideNativeTopBanner() => Host.Call("hideNativeTopBanner");

    public void hideAllNative()
    {
        hideNativeBannerAds();
        hideNativeAds();
        hideNativeTopBanner();
    }

    public void showNativeStatistics() => Host.Call("showNativeStatistics");

    public void showHomeFull(int width, bool fiveBureauHideAds, int height, bool showOrHide) =>
        Host.Call("showHomeFull", width, fiveBureauHideAds, height, showOrHide);

    public void hideHomeFull() => Host.Call("hideHomeFull");

    public void showHomeFulls() => Host.Call("showHomeFulls");

    /// <summary>Takes down the splash screen, which only a phone has.</summary>
    public void loadFinish()
    {
        if (OperatingSystem.IsAndroid())
            Host.Call("HideSplash");
    }

    public void shared(string path) => Host.Call("shared", path);

    /// <summary>Opens the game's store page.</summary>
    public void startGooglePlay() => Host.Call("startGooglePlay");

    /// <summary>Switches the host's advert test mode.</summary>
    public void testDevelper(bool testDeve) => Host.Call("testDevelper", testDeve);

    public void SetHelpCount(string cur_count)
    {
        if (!int.TryParse(cur_count, CultureInfo.InvariantCulture, out var count))
            return;
        helpCount = count;
        video_daily_label?.Show(count);
        video_game_label?.Show(count);
        gift_label?.Show(count);
    }

    protected override void OnCreate()
    {
        Listen(nameof(SetHelpCount), SetHelpCount);
        Listen(AnsweringHost.LinkNotOpened, LinkNotice.Tell);
    }
}
