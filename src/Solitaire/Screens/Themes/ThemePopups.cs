using Solitaire.Kit;
using Solitaire.Shell;
using static Solitaire.Screens.UICompleteTheme;
using static Solitaire.Shell.StyleManager;

namespace Solitaire.Screens;

/// <summary>A popup that leads to the preview of one catalogue row; without such a row it only closes.</summary>
public abstract class ThemePopup(ThemePopupView view, UIThemePreviewControl themePreviewControl) : Component(view)
{
    private const float CloseWait = 0.25f;

    private Callback<bool>? callback;
    private Job closing = Job.Finished;

    /// <summary>True until the close has ended.</summary>
    public bool isShowing => Node.Active;

    protected ThemePopupView View => view;
    protected abstract Style? Row { get; }

    /// <summary>What of the row is shown and previewed.</summary>
    protected virtual ClickTab Portion => ClickTab.Theme;

    public virtual void OnCloseBtnClick()
    {
        callback?.Invoke(false);
        Close();
    }

    /// <param name="cb">Hears true when the player previews and false when they dismiss.</param>
    protected void Present(bool show, Callback<bool>? cb)
    {
        callback = cb;
        if (!show)
        {
            Close();
            return;
        }

        view.Picture.Picture = Row is { } row ? StylePictures.Of(row, Portion) : null;
        if (closing.IsRunning)
            Node.Active = false;
        Node.Active = true;
    }

    protected void OpenPreview()
    {
        callback?.Invoke(true);
        if (Row is { } row)
        {
            themePreviewControl.Preview(row, Portion);
            Log.Error("弹出预览界面");
        }
        Close();
    }

    protected virtual void Close()
    {
        if (!Node.IsLive || closing.IsRunning)
            return;
        view.Clips.Play(DialogView.CloseClip);
        closing = StartTask(Utils.DelayToInvokeDo1(() => Node.Active = false, CloseWait));
    }
}

/// <summary>Announces the catalogue's third theme as new.</summary>
public sealed class UINewTheme(ThemePopupView view, UIThemePreviewControl preview) : ThemePopup(view, preview)
{
    /// <summary>The button that starts a game with a random goal; the table binds it.</summary>
    public Button GoalShortcut => View.GoalShortcut;

    protected override Style? Row => StyleManagerHelper.Instance.getThemeStyle().ElementAtOrDefault(2);

    public void Show(bool show, Callback<bool>? cb = null)
    {
        Present(show, cb);
        if (show)
            AdSdk.Instance.RequestNative();
    }

    public override void OnCloseBtnClick()
    {
        AdSdk.Instance.RequestFullScreen("经典接龙点击新主题关闭按钮", "", answer: "");
        base.OnCloseBtnClick();
    }

    public void OnPreviewBtnClick()
    {
        OpenPreview();
        AdSdk.Instance.RequestFullScreen("经典接龙点击新主题确定按钮", "", answer: "");
    }

    protected override void OnCreate()
    {
        View.closeBtn.Clicked = OnCloseBtnClick;
        View.previewBtn.Clicked = OnPreviewBtnClick;
    }

    protected override void Close()
    {
        AdSdk.Instance.hideNativeAds();
        base.Close();
    }
}

/// <summary>Tells the player that a style is unlocked although no video played.</summary>
public sealed class UINoVideo(ThemePopupView view, UIThemePreviewControl preview) : ThemePopup(view, preview)
{
    private string styleId = "";

    protected override Style? Row => StyleManagerHelper.Instance.findStylebyID(styleId);

    /// <summary>A theme that was picked among the backs gives its back alone. A row that was never asked for is taken as what it is.</summary>
    protected override ClickTab Portion => completeTheme?.TabOfVideo(styleId) ?? Row?.type switch
    {
        Style.Background => ClickTab.Backgrounds,
        Style.Face => ClickTab.CardFaces,
        Style.Back => ClickTab.cardBacks,
        _ => ClickTab.Theme,
    };

    public void Show(bool show, Callback<bool>? cb, string styleId)
    {
        this.styleId = styleId;
        Present(show, cb);
    }

    public void OnDoneBtnClick() => OpenPreview();

    protected override void OnCreate() => View.previewBtn.Clicked = OnDoneBtnClick;
}
