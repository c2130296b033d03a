/*
 * Runs the bottom banner through a short and a long countdown. The message "oneTime" starts the
 * first through game.countDownBottomAD, and "yes" shows the banner for bottomNativeBannerTime,
 * after which EndBanner hides it. The static timeNativeBanner holds the length of the latest
 * countdown, and so tells EndBanner whether the long one has already run.
 */
using Solitaire.Shell;

namespace Solitaire.Klondike;

/// <summary>The bottom banner: on the host's word it is asked for after a countdown, and once more after one twice as long.</summary>
public sealed class BannerCycle(Node node, GameControl game) : Component(node)
{
    private Job ienumeratoe = Job.Finished;

    private static int Delay => SolitarieApplication.bottomNativeBanner;

    public void showNativeBanner(string text)
    {
        if (text == "oneTime")
        {
            Log.Error("底部native广告oneTime   显示");
            AdSdk.Instance.closeTimer();
            CountDown(Delay);
        }
        else if (text == "yes")
        {
            ShowBanner();
        }
    }

    protected override void OnCreate()
    {
        Listen(nameof(showNativeBanner), showNativeBanner);
        Listen("bottomBanner", static _ => { });
    }

    private void ShowBanner()
    {
        // Despite the name, true lets the banner show. On false EndBanner is not scheduled, so
        // this call leads to no further countdown.
        if (!game.checkBannerAdsHide())
        {
            Analytics.SendSame("滑动native被遮挡");
            Log.Error("底部native广告被遮挡");
            return;
        }

        game.uiBottom.showLayoutBottomAD();
        game.uiBottom.hideBottomTop();
        After(SolitarieApplication.bottomNativeBannerTime, EndBanner);
    }

    private void EndBanner()
    {
        Log.Error($"bottomNativeBanner = {Delay}   bottomNativeBannerTime = {SolitarieApplication.bottomNativeBannerTime}");
        // With a Delay of 30, the first banner ends at 30, which is not 60, so a countdown of 60
        // starts; the second ends at 60 and starts none.
        if (SolitarieApplication.timeNativeBanner != 2 * Delay)
            CountDown(2 * Delay);
        AdSdk.Instance.hideNativeBannerAds();
    }

    private void CountDown(int seconds)
    {
        SolitarieApplication.timeNativeBanner = seconds;
        // Cancels the countdown before, so that two never run side by side.
        ienumeratoe.Cancel();
        ienumeratoe = StartTask(game.countDownBottomAD(seconds));
    }
}
