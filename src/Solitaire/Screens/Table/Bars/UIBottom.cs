using Solitaire.Klondike;
using Solitaire.Shell;

namespace Solitaire.Screens;

/// <summary>Klondike's bottom bar, which also slides the sub-bar and tells the host where its banner goes.</summary>
public sealed class UIBottom : BottomBar
{
    private const int BannerHeight = 50;

    private readonly KlondikeBarView view;
    private bool awayForWin;

    public UIBottom(KlondikeBarView view)
        : base(view)
    {
        this.view = view;
        _ = new UIBottomSecondLevel(view.SubBar);
        view.uiMoreBtn.Clicked = OnMoreBtnClikc;
        view.video_bang.Clicked = OnVideoBtnClick;
        ExcitationManager.Instance.ChouPaiNum = view.RescueCount;
    }

    /// <summary>The sub-bar is out.</summary>
    public bool menuShowing_2 { get => view.IsSubBarOut; private set => view.IsSubBarOut = value; }

    private static GameControl Game => GameControl.OnShow;

    /// <summary>Clears the stage for a win.</summary>
    public void hideBottom()
    {
        AdSdk.Instance.hideAllNative();
        menuShowing = menuShowing_2 = false;
        awayForWin = true;
    }

    /// <summary>Slides the sub-bar away.</summary>
    public void hideBottomTop() => menuShowing_2 = false;

    /// <summary>The result and every deal call this, so it is also where a bar that made way for a win comes back.</summary>
    public override void ShowFlashing(bool show)
    {
        base.ShowFlashing(show);
        menuShowing |= awayForWin;
        awayForWin = false;
    }

    /// <summary>Places the banner against the bar's top edge, measured in pixels from the top of the window.</summary>
    public void showBottomAD(int time)
    {
        if (!Game.isShowBottomAD)
            return;
        var bottom = (int)Stage.Current.ToPixel(new Vector2(0, view.Border)).Y;
        AdSdk.Instance.showNativeBannerAds(SolitarieApplication.fiveBureauHideAds, bottom, BannerHeight, time);
    }

    public void showLayoutBottomAD()
    {
        if (Game.isShowBottomAD)
            AdSdk.Instance.showLayoutNativeBannerAds(BannerHeight);
    }

    protected override void ShowMenu()
    {
        var action = menuShowing ? "隐藏底部设置" : "显示底部设置";
        Analytics.Send($"正常牌局页_{action}", action);
        if (menuShowing && Stage.Current.IsPortrait)
            menuShowing_2 = false;
        base.ShowMenu();
    }

    protected override void OnOptionBtnClick()
    {
        AdSdk.Instance.hideAllNative();
        Analytics.Send("正常牌局页_点击底部设置", "点击底部设置");
        TableRequests.Settings("全屏广告经典接龙设置");
    }

    protected override void OnGameBtnClick()
    {
        Game.ShowGameTipBox();
        Analytics.Send("正常牌局页_点击底部开", "点击底部开始");
    }

    protected override void OnHintBtnClick()
    {
        if (!SolitarieApplication.isStart)
            return;
        Game.FancyHint.move();
        Game.ShowHint();
        Analytics.Send("正常牌局页_点击底部提示", "点击底部提示");
    }

    protected override void OnUndoBtnClick()
    {
        Game.failureMatch = false;
        Game.UndoMove();
        Analytics.Send("正常牌局页_点击底部撤销", "点击底部撤销");
    }

    protected override void OnRankBtnClick() =>
        TableRequests.KlondikeDaily("正常牌局页_点击顶部每日挑战", "点击顶部每日挑战", "全屏广告经典接龙顶部每日挑战");

    private static void OnVideoBtnClick()
    {
        var quotas = ExcitationManager.Instance;
        if (quotas.GetFanPaiCount() > 0)
        {
            Game.RescueMove(moved: quotas.UseAFanPaiChange);
        }
        else if (!Game.ChouPaiPanel.Node.Active)
        {
            AdSdk.Instance.isVideoReady();
            Game.ChouPaiPanel.Node.Active = true;
        }
    }

    private void OnMoreBtnClikc()
    {
        if (!menuShowing_2)
        {
            AdSdk.Instance.hideNativeBannerAds();
            Analytics.Send("正常牌局页_点击底部更多", "点击底部更多");
        }
        menuShowing_2 = !menuShowing_2;
    }
}
