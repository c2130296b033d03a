/*
 * Asks for a video or an advert in return for another reshuffle, by way of a VideoRequest that is
 * prepared each time the view is enabled. Accepting only sends the request, so the view stays up;
 * declining fades it out.
 */
using Solitaire.Shell;

namespace Solitaire.Daily;

/// <summary>Offers one more reshuffle once today's are used up. It stays open until the host's answer grants it.</summary>
public sealed class RefreshHintControll : Component
{
    public const string Answer = "isRefreshVideoSucceed";

    private readonly OfferView view;
    private readonly VideoRequest request;

    public RefreshHintControll(OfferView view)
        : base(view)
    {
        this.view = view;
        request = new VideoRequest(view, Answer, "游戏过程中点击洗牌");
        view.Accept.Clicked = OnYesBtnClick;
        view.Decline.Clicked = OnNoBtnClick;
    }

    /// <summary>
    /// Opening takes effect at once, whereas hiding goes through a fade.
    /// </summary>
    public void Show(bool show)
    {
        if (show)
            view.Active = true;
        else
            view.FadeAway();
    }

    protected override void OnEnable() => request.Prepare();

    private void OnYesBtnClick()
    {
        Analytics.SendSame("点击重新洗牌按钮观看激励视频");
        request.Send();
    }

    private void OnNoBtnClick()
    {
        Analytics.SendSame("点击重新洗牌按钮取消观看激励视频");
        Show(false);
    }
}
