/*
 * Shows the moves, score and time at which a challenge stopped, under a text that states what can
 * be earned. Opening it settles whether a video or an advert will pay, accepting sends that
 * request, and the reply comes back under Answer. Accepting leaves the dialog open; declining
 * gives the challenge up and closes it.
 */
using Solitaire.Klondike;
using Solitaire.Records;
using Solitaire.Shell;

namespace Solitaire.Daily;

/// <summary>Offers more moves or seconds when a challenge reaches a limit. It stays until they are granted or the player gives up.</summary>
public sealed class LoseShowAD : UIDialog
{
    public const string Answer = "isPlayingDailyVideoSucceed";

    private const string Lead = "Watch a video to earn";

    private readonly LimitOfferView view;
    private readonly VideoRequest request;

    public LoseShowAD(LimitOfferView view)
        : base(view)
    {
        this.view = view;
        request = new VideoRequest(view, Answer, "游戏过程中观看全屏广告");
        view.Accept.Clicked = okOnclick;
        view.Decline.Clicked = cancelOnClick;
    }

    /// <summary>
    /// A dialog that is still visible but already closing no longer counts as waiting.
    /// </summary>
    public bool AwaitsAnswer => IsShowing() && !IsClosing;

    public void show() => Show(true);

    /// <summary>
    /// With "5" the text is the lead, 5 and "steps!", each phrase localized on its own; the
    /// assignment also returns the finished text.
    /// </summary>
    public string setStepsContent(string str) => view.Text.Text = Utils.Words(Text(Lead), str, Text("steps!"));

    public string setSecondsContent(string str) => view.Text.Text = Utils.Words(Text(Lead), str, Text("seconds!"));

    public string setContent(string steps, string seconds) =>
        view.Text.Text = Utils.Words(Text(Lead), steps, Text("Steps"), Text("and"), seconds, Text("seconds!"));

    protected override void OnEnable()
    {
        Analytics.SendSame("每日挑战模式显示下次更好界面");
        // Must come before a click on Accept, since Send goes by the choice between video and
        // advert that is made here.
        request.Prepare();
        view.Moves.Show(Stats.Instance.moves);
        view.Score.Show(Stats.Instance.score);
        view.Time.Text = Stats.Instance.time;
    }

    private static string Text(string key) => Utils.GetLocalizationValue(key);

    private void okOnclick()
    {
        Analytics.SendSame("每日显示下次更好界面ok按钮");
        Log.Error($"android___ lose okOnclick   {(request.isPlayAD ? "video" : "screen")}");
        request.Send();
    }

    private void cancelOnClick()
    {
        Analytics.SendSame("每日显示下次更好界面取消按钮");
        // The challenge is given up first, while the dialog has not yet begun to close.
        GameControl.OnShow.Daily.GiveUp();
        OnClose();
    }
}
