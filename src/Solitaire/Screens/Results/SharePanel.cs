using Solitaire.Shell;

namespace Solitaire.Screens;

/// <summary>A panel on the way to the result screen, from which the player can hand a picture of the window to the host.</summary>
public abstract class SharePanel : Component
{
    public const string PictureName = "shar.jpg";

    private const int JpegQuality = 75;

    protected SharePanel(SharePanelView view)
        : base(view)
    {
        View = view;
        view.shareBtn.Clicked = share;
        view.closeBtn.Clicked = close;
    }

    /// <summary>Leads on to the result screen.</summary>
    public Action? Closed { get; set; }

    public bool IsShowing => View.IsOpen;

    protected SharePanelView View { get; }

    public void Show() => View.Present();

    /// <summary>Also ends a pending capture.</summary>
    public void Hide()
    {
        CancelJobs();
        View.FadeAway();
    }

    public void close()
    {
        Closed?.Invoke();
        Hide();
    }

    /// <summary>Switches between the panel as it opens and as it is pictured.</summary>
    protected virtual void isShowIcon(bool on)
    {
        View.shareBtn.Active = !on;
        View.icon.Active = on;
    }

    private static bool TrySavePicture()
    {
        try
        {
            using var picture = Runtime.Current.Capture();
            using var jpeg = picture.Encode(SKEncodedImageFormat.Jpeg, JpegQuality);
            DataFiles.Current.WriteBytes(PictureName, jpeg.AsSpan());
            return true;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The picture to share could not be saved: {fault.Message}");
            return false;
        }
    }

    private void share()
    {
        Analytics.Send("分享保存事件_点击“分享”按钮", "点击“分享”按钮");
        isShowIcon(true);
        StartTask(SaveImage());
    }

    private IEnumerable<Wait> SaveImage()
    {
        yield return Wait.Frame;
        if (!TrySavePicture())
            yield break;
        var path = DataFiles.Current.PathOf(PictureName);
        Log.Info(path);
        yield return Wait.Frame;
        AdSdk.Instance.shared(path);
    }
}

/// <summary>The new-best panel, which takes the place of the win animation.</summary>
public sealed class UIScoreAndStepControl(SharePanelView view) : SharePanel(view)
{
    public void setScore(int score) => Fill(score, "The highest score", "Great! You have got the hightest score", "points");

    public void setStep(int steps) => Fill(steps, "The Minimum steps", "Great! You have got the Minimum steps", "Steps");

    private void Fill(int value, string title, string great, string unit)
    {
        isShowIcon(false);
        View.scoreOrStep.Show(value);
        View.title.Bind(title);
        View.great.Bind(great);
        View.unit.Bind(unit);
    }
}

/// <summary>The panel for the tenth win of a day.</summary>
public sealed class UITenWin : SharePanel
{
    public const int Wins = 10;

    public UITenWin(SharePanelView view)
        : base(view)
    {
        view.scoreOrStep.Show(Wins);
        view.title.Bind("tenWins.title");
        view.unit.Bind("tenWins.unit");
        isShowIcon(false);
    }

    protected override void isShowIcon(bool on)
    {
        base.isShowIcon(on);
        View.great.Bind(on ? "tenWins.shared" : "tenWins.praise");
    }
}
