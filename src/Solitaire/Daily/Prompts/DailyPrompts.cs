using Solitaire.Kit;
using Solitaire.Shell;

namespace Solitaire.Daily;

/// <summary>An invitation to the daily challenge, to take now or to leave for later.</summary>
public abstract class DailyPrompt : UIDialog
{
    protected DailyPrompt(OfferView view)
        : base(view)
    {
        closeAniName = "AM_TipBox_CL";
        view.Clips.Alias(closeAniName, DialogView.CloseClip);
        view.Accept.Clicked = OnPlayBtn;
        view.Decline.Clicked = OnLaterBtn;
    }

    /// <summary>Opens the game's daily page.</summary>
    public required Action ShowDaily { get; init; }

    /// <summary>Starts the game that the prompt stood in the way of.</summary>
    public required Action PlayNormally { get; init; }

    protected virtual void OnPlayBtn()
    {
        OnClose();
        ShowDaily();
    }

    protected virtual void OnLaterBtn()
    {
        PlayNormally();
        OnClose();
    }
}

/// <summary>The promotion that now and then takes the place of a new Klondike game.</summary>
public sealed class UIDailyHuTui(OfferView view) : DailyPrompt(view)
{
    protected override void OnPlayBtn()
    {
        Analytics.Send("点击每日挑战弹框ok按钮", "点击每日挑战弹框ok按钮");
        ShowDaily();
        AdSdk.Instance.hideAllNative();
        Node.Active = false;
    }

    protected override void OnLaterBtn()
    {
        Analytics.Send("点击每日挑战弹框稍后按钮", "点击每日挑战弹框稍后按钮");
        base.OnLaterBtn();
    }
}

/// <summary>Klondike's reminder, which its table leaves to the promotion.</summary>
public sealed class UIDailyNotice(OfferView view) : DailyPrompt(view);

public sealed class UIDailyNotice_kd(OfferView view) : DailyPrompt(view);

public sealed class UIDailyNotice_spider(OfferView view) : DailyPrompt(view);
