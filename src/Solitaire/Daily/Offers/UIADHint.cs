/*
 * Holds back the replay of a lost challenge until a video or an advert has been requested and
 * answered. UIDaily sets the kind of challenge before it activates the view, and accepting sends
 * that kind along with the request.
 */
using Solitaire.Shell;

namespace Solitaire.Daily;

/// <summary>The gate before a lost challenge is played again. It stays open until the host's answer lets the player through.</summary>
public sealed class UIADHint : Component
{
    public const string Answer = "isStartDailyVideoSucceed";

    private const string Shown = "显示每日挑当天第二次玩界面";

    private readonly OfferView view;
    private readonly VideoRequest request;
    private int type;

    public UIADHint(OfferView view)
        : base(view)
    {
        this.view = view;
        request = new VideoRequest(view, Answer, "每日挑战重新挑战播放全屏广告");
        view.Accept.Clicked = OnYesBtnClick;
        view.Decline.Clicked = OnNoBtnClick;
    }

    /// <summary>
    /// Call before the view can be accepted, or the request carries the kind of an earlier
    /// challenge.
    /// </summary>
    public void setDailyType(int type) => this.type = type;

    protected override void OnEnable()
    {
        request.Prepare();
        Analytics.SendSame(Shown);
    }

    private void OnYesBtnClick()
    {
        Analytics.SendSame($"{Shown}点击yes");
        // The kind travels in front of the where-tag: kind 2 gives "2,video" or "2,screen", so the
        // answer tells which challenge to start.
        request.Send($"{type},");
    }

    private void OnNoBtnClick()
    {
        Analytics.SendSame($"{Shown}点击no");
        view.FadeAway();
    }
}
