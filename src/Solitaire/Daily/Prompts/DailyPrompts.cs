using Solitaire.Klondike;
using Solitaire.Shell;

namespace Solitaire.Daily;

/// <summary>An invitation to the daily challenge, to take now or to leave for later.</summary>
public abstract class DailyPrompt : UIDialog
{
    protected DailyPrompt(OfferView view)
        : base(view)
    {
        closeAniName = "AM_TipBox_CL";
        view.Accept.Clicked = OnPlayBtn;
        view.Decline.Clicked = OnLaterBtn;
    }

    protected abstract void OnPlayBtn();

    protected abstract void OnLaterBtn();
}

/// <summary>The promotion that now and then takes the place of a new Klondike game.</summary>
public sealed class UIDailyHuTui(OfferView view) : DailyPrompt(view)
{
    protected override void OnPlayBtn()
    {
        Analytics.SendSame("点击每日挑战弹框ok按钮");
        GameControl.OnShow.ShowUIDaily();
        AdSdk.Instance.hideAllNative();
        Node.Active = false;
    }

    protected override void OnLaterBtn()
    {
        Analytics.SendSame("点击每日挑战弹框稍后按钮");
        GameControl.OnShow.Dealer.StartPostponedGame();
        AdSdk.Instance.hideAllNative();
        OnClose();
    }
}

/// <summary>The reminder that today's challenge is ready.</summary>
public abstract class DailyNotice(OfferView view) : DailyPrompt(view)
{
    /// <summary>Opens the game's daily page.</summary>
    public Action? Accepted { get; set; }

    public Action? PutOff { get; set; }

    public override void OnEscapeKeyDown() => OnLaterBtn();

    protected override void OnPlayBtn()
    {
        OnClose();
        Accepted?.Invoke();
    }

    protected override void OnLaterBtn()
    {
        OnClose();
        PutOff?.Invoke();
    }
}

/// <summary>Klondike's reminder; its table shows the promotion instead.</summary>
public sealed class UIDailyNotice(OfferView view) : DailyNotice(view);

public sealed class UIDailyNotice_kd(OfferView view) : DailyNotice(view);

public sealed class UIDailyNotice_spider(OfferView view) : DailyNotice(view);
