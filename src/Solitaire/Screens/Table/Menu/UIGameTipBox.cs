using Solitaire.Klondike;
using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.Screens;

/// <summary>Klondike's in-game menu. It opens, and it replays, on the host's answer to an advert request.</summary>
public sealed class UIGameTipBox : GameMenu
{
    public UIGameTipBox(GameMenuView view)
        : base(view, closeWait: 0.02f)
    {
        Runtime.Current.Publish(this);
        view.Daily.Clicked = ThenClose(uiDailyChallengeClick);
    }

    /// <summary>The menu of the Klondike table on show.</summary>
    public static UIGameTipBox? uIGameTipBox => Runtime.Current.Published<UIGameTipBox>();

    private static GameControl Game => GameControl.OnShow;

    public void Show()
    {
        if (!AdSdk.Instance.RequestNative(AdvertManager.NativeAnswer, "showTip", top: true))
            showTip("no");
    }

    /// <summary>Opens the menu, whether or not the host has an advert to go with it.</summary>
    public void showTip(string flog) => Open(canReplay: !(Game.isWin || Game.gameInit || Game.restartGameBtnShowOrHide));

    /// <summary>The second half of a replay, once the host has answered.</summary>
    public void OnRestartBtnClickOn()
    {
        Analytics.Send("正常牌局页_点击重玩", "点击重玩");
        Game.ShowGameWin(false, true);
        Game.RestartGame();
        close();
    }

    protected override void OnNewGameBtnClick()
    {
        AdSdk.Instance.hideAllNative();
        Analytics.Send("正常牌局页_点击开始牌局", "点击开始牌局");
        Game.StartNewGame(true, GameType.normal);
    }

    protected override void OnRestartBtnClick()
    {
        if (Game.isWin)
            return;
        Game.setNewbiePlayCount();
        After(0, () =>
        {
            Analytics.Send("重玩进入全屏广告", $"3次等于{SolitarieApplication.fiveBureauHideAds}");
            AdSdk.Instance.RequestFullScreen("经典接龙replay开局", "TipBox_restart");
        });
    }

    protected override void OnStatsBtnClick()
    {
        TableRequests.Statistics("全屏广告经典接龙统计");
        Analytics.Send("正常牌局页_点击统计", "点击统计");
    }

    protected override void OnScoreBtnClick() => Game.ShowLeaderBoard();

    protected override void OnClosing() => AdSdk.Instance.hideNativeAds();

    private static void uiDailyChallengeClick()
    {
        AdSdk.Instance.RequestFullScreen("经典接龙点击底部每日按钮", where: "", answer: "");
        Analytics.Send("正常牌局页_点击底部每日挑战", "点击底部每日挑战");
        SolitarieApplication.typeStr = SceneNames.Klondike;
        Game.ShowUIDaily();
    }
}
