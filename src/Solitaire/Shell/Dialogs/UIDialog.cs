using Solitaire.Kit;

namespace Solitaire.Shell;

/// <summary>A modal dialog: it is open while its node is active, and closes with a sound, a clip, a wait and a callback.</summary>
/// <param name="node">A <see cref="DialogView"/> plays the close clip; any other node closes at once.</param>
public class UIDialog(Node node) : Component(node)
{
    private readonly DialogView? ani = node as DialogView;
    private Callback? closeCallback;
    private Job closing = Job.Finished;

    public string closeAniName { get; init; } = DialogView.CloseClip;
    public float closeWait { get; init; } = 0.5f;

    public bool IsClosing => closing.IsRunning;

    /// <summary>
    /// Opens or closes the dialog; <paramref name="callback"/> runs each time it has closed. The daily, settings and statistics
    /// dialogs only take the callback here: their own show operation opens them, through <see cref="Open"/>.
    /// </summary>
    public void Show(bool show, Callback? callback = null)
    {
        if (!show)
        {
            OnClose();
            return;
        }

        CutCloseShort();
        closeCallback = callback;
        if (Node.Name is not (DialogNames.Daily or DialogNames.Options or DialogNames.Statistics))
            Open();
    }

    /// <summary>Does nothing while the dialog is hidden or already closing.</summary>
    public void OnClose()
    {
        if (!IsShowing() || IsClosing)
            return;
        SoundManager.Instance.PlaySound(Sounds.SlideOut);
        TidyAdverts();
        if (ani is null || !Node.IsLive)
        {
            FinishClose();
            return;
        }
        ani.PlayClose(closeAniName, closeWait);
        closing = After(closeWait, FinishClose);
    }

    /// <summary>True until the close has ended.</summary>
    public bool IsShowing() => Node.Active;

    /// <summary>The back key, while this is the innermost open dialog.</summary>
    public virtual void OnEscapeKeyDown() => OnClose();

    protected void Open()
    {
        CutCloseShort();
        Node.Active = true;
        OnShow();
        SoundManager.Instance.PlaySound(Sounds.SlideIn);
    }

    /// <summary>Shows the dialog without its sound and without <see cref="OnShow"/>, for an animation that sets the stage itself.</summary>
    protected void Reveal(Callback? callback = null)
    {
        CutCloseShort();
        closeCallback = callback;
        Node.Active = true;
    }

    /// <summary>Closes the dialog and then runs <paramref name="next"/> in place of the opener's callback.</summary>
    protected void CloseThen(Callback? next)
    {
        closeCallback = next;
        OnClose();
    }

    /// <summary>Runs each time the dialog has been opened: the place to fill it.</summary>
    protected virtual void OnShow()
    {
    }

    protected void CutCloseShort()
    {
        if (IsClosing)
            FinishClose();
    }

    private void FinishClose()
    {
        closing.Cancel();
        Node.Active = false;
        closeCallback?.Invoke();
    }

    private void TidyAdverts()
    {
        if (Node.Name is DialogNames.Language or DialogNames.Backdrop or DialogNames.TipBox or DialogNames.CompleteTheme)
            return;

        AdSdk.Instance.hideAllNative();
        var bannerStaysAway = Node.Name == DialogNames.ThemePreview
            ? Runtime.Current.Root.SelfAndDescendants().Any(other => other is { Name: DialogNames.Options, IsLive: true })
            : Runtime.Current.Scenes.CurrentName is SceneNames.FreeCell or SceneNames.Spider;
        if (!bannerStaysAway)
            AdSdk.Instance.visibilityBannerAds();
    }
}
