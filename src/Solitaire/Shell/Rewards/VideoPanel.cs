namespace Solitaire.Shell;

/// <summary>Shows how many videos a quota has left. Both buttons only close it: it is the host that plays and rewards a video.</summary>
public abstract class VideoPanel(VideoPanelView view, Func<int> videosLeft) : Component(view)
{
    public const string NoneLeft = "no videoAds ready";

    protected override void OnCreate() => view.closeBtn.Clicked = view.videoBtn.Clicked = view.FadeAway;

    protected override void OnEnable() => OnFrame();

    protected override void OnFrame()
    {
        var left = ExcitationManager.Instance._videoReady ? videosLeft() : 0;
        view.videoBtn.Active = view.videoBtn.Enabled = left > 0;
        view.videoNum.Text = left > 0 ? $"{left}{Utils.GetLocalizationValue(" times left today")}" : Utils.GetLocalizationValue(NoneLeft);
    }
}

/// <summary>The rescue-video panel.</summary>
public sealed class ChouPaiControl(VideoPanelView view) : VideoPanel(view, ExcitationManager.Instance.GetFanPaiRewardCount);

/// <summary>The undo-video panel.</summary>
public sealed class UndoControl(VideoPanelView view) : VideoPanel(view, ExcitationManager.Instance.GetUndoRewardCount);
