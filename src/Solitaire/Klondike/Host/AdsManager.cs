/*
 * Turns text messages from the host into actions on the Klondike table. The constructor fills
 * FullScreenSteps, which pairs an advert's type with the game action that follows it, and starts
 * the components for daily answers, the banner and notifications. OnCreate ties message names to
 * handlers, and Split takes apart the texts that carry a type and a flag. The handlers look up the
 * dialogs through static references when a message arrives, and a null reference skips the dialog
 * call.
 */
using Solitaire.Daily;
using Solitaire.Screens;
using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.Klondike;

/// <summary>Takes the host's answers for the Klondike table.</summary>
public sealed class AdsManager : AdvertManager
{
    public AdsManager(Node node, GameControl game)
        : base(node)
    {
        Runtime.Current.Publish(this);
        Daily = new DailyAnswers(node, game);
        _ = new BannerCycle(node, game);
        _ = new NotificationTaps(node, game);
        // Delegates joined with + run from left to right, so the game is saved before the step
        // already stored under "home" runs. The assignments below store a single step instead.
        FullScreenSteps["home"] = game.SaveGameState + FullScreenSteps["home"];
        FullScreenSteps["setting"] = game.ShowUIOption;
        FullScreenSteps["statistics"] = game.ShowStatistics;
        FullScreenSteps["daily"] = game.ShowUIDaily;
        FullScreenSteps[Dealer.DailyGameAdvert] = game.StartDailyGameOn;
        FullScreenSteps[Dealer.NewGameAdvert] = game.StartNewGameON;
        FullScreenSteps["load_save_game"] = game.loadSaveGame;
        // The dialog is read here and not when the answer comes, so uiGameTipBox must be set on
        // the game before this constructor runs.
        FullScreenSteps["TipBox_restart"] = game.uiGameTipBox.OnRestartBtnClickOn;
    }

    /// <summary>The manager of the Klondike table on show, if it is.</summary>
    public static AdsManager? _AM => Runtime.Current.Published<AdsManager>();

    public DailyAnswers Daily { get; }

    public override void OtherFullScreenAds(string text)
    {
        Log.Error($"android___   type = {text.Split(',')[0]}");
        base.OtherFullScreenAds(text);
    }

    /// <summary>Another name for the answers that start a game.</summary>
    public void startGame(string text)
    {
        Log.Info($"startGame {text}");
        // Only these three types go on to the steps. A text of type "home" is logged and dropped
        // here, although FullScreenSteps has an entry for it.
        if (Split(text) is (Dealer.DailyGameAdvert or Dealer.NewGameAdvert or "TipBox_restart", _))
            base.OtherFullScreenAds(text);
    }

    public override void showNativeAds(string text)
    {
        // Details are recognised by the piece before the first comma and passed on as the whole
        // text, so they don't depend on Split's pair.
        if (text.Split(',')[0] == DailyAnswers.Details)
            Daily.EveryChallengeDetails(text);
        switch (Split(text))
        {
            case ("showTip", var flag):
                showTip(flag);
                break;
            case ("showGameWin", var flag):
                showGameWin(flag);
                break;
            case ("showGameLose", var flag):
                showGameLose(flag);
                break;
        }
    }

    public void showUIOptions(string flog) => GameControl.gameControl?.uiOption.showOption();

    public void ShowStatistics(string flog) => GameControl.gameControl?.uiStatistics.showStatistics(flog);

    public void showGameWin(string flog)
    {
        RequestResultAdvert();
        GameControl.gameControl?.uiGameWin.showGameWin();
    }

    public void showGameLose(string flog)
    {
        RequestResultAdvert();
        Log.Info("android_  失败提示框");
        GameControl.gameControl?.uiGameWin.showGameLose();
    }

    public void showTip(string flog) => UIGameTipBox.uIGameTipBox?.showTip(flog);

    public void showNativeFull(string flog)
    {
        if (flog == "yes")
            Analytics.Send("native_首页", "首页");
    }

    /// <summary>The style is unlocked whether or not its video played; only the road to its preview differs.</summary>
    public void isShowVideoSucceed(string text)
    {
        // A text that Split can't turn into a pair stops here, before any style is unlocked.
        if (Split(text) is not var (styleID, result))
            return;

        Log.Info($"isShowVideoSucceed styleID = {styleID}");
        // Unlocking comes before the theme screen is told and before either road to the preview is
        // taken.
        StyleLocks.Unlock(styleID);
        UICompleteTheme.completeTheme?.unLockSucceed(styleID);
        Log.Info($"styleID_{styleID} = {StyleLocks.getPreSteyleID(styleID)}");
        if (result == "yes")
            UICompleteTheme.completeTheme?.OnDoneBtn();
        else
            GameControl.gameControl?.uiNoVideo.Show(true, null, styleID);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // With nameof the method's name is also the message name, so renaming such a handler
        // changes the message it answers to.
        Listen(nameof(ShowStatistics), ShowStatistics);
        Listen(nameof(WinFlow.shareFinish), _ => GameControl.gameControl?.WinFlow.shareFinish());
        Listen(nameof(showUIOptions), showUIOptions);
        Listen(nameof(startGame), startGame);
        Listen(UICompleteTheme.VideoAnswer, isShowVideoSucceed);
        // Ends in the same OnDoneBtn call as a "yes" video answer, but unlocks no style.
        Listen("onShow", _ => UICompleteTheme.completeTheme?.OnDoneBtn());
        Listen(nameof(showTip), showTip);
        Listen(nameof(showNativeFull), showNativeFull);
        Listen("WarmStart", _ => AdSdk.Instance.showHomeFull(1, SolitarieApplication.fiveBureauHideAds, 1, false));
    }

    private static void RequestResultAdvert() => AdSdk.Instance.RequestFullScreen("经典接龙游戏结束弹窗", "", answer: "");
}
