/*
 * Wires the two answers of the exit box: yes reports the choice, calls the reminders and has the
 * host quit 0.1 s later, while no fades the box away.
 */
namespace Solitaire.Shell;

/// <summary>The home page's exit confirmation.</summary>
public sealed class CurAds(MessageBoxView view) : Component(view)
{
    private Button yesBtn => view.uiConfirm;
    private Button NoBtn => view.uiCancel;

    public void OnYesBtnClick()
    {
        Analytics.Send("退出_点击退出按钮", "点击退出按钮");
        Reminders.AtExit();
        After(0.1f, () => Runtime.Current.Host.Call("quitSelf"));
    }

    public void OnNoBtnClick()
    {
        AdSdk.Instance.hideNativeAds();
        Log.Error($"CurAds   OnNoBtnClick = {StartGame.showFlog}");
        // Leaving for a game sets this flag and the host's "yes" clears it.
        if (!StartGame.showFlog)
            AdSdk.Instance.showHomeFulls();
        view.FadeAway();
    }

    protected override void OnCreate()
    {
        yesBtn.Clicked = OnYesBtnClick;
        NoBtn.Clicked = OnNoBtnClick;
    }
}
