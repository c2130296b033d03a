using Solitaire.Shell;

namespace Solitaire.Screens;

/// <summary>What the in-game menus of the three games share. Every button but replay closes the menu once it has acted.</summary>
public abstract class GameMenu : Component
{
    private readonly GameMenuView view;
    private readonly float closeWait;
    private bool isShowing;

    /// <param name="closeWait">For how long a closing menu still counts as showing.</param>
    protected GameMenu(GameMenuView view, float closeWait)
        : base(view)
    {
        this.view = view;
        this.closeWait = closeWait;
        view.uiNewGameBtn.Clicked = ThenClose(OnNewGameBtnClick);
        view.uiStatsBtn.Clicked = ThenClose(OnStatsBtnClick);
        view.uiScoreBtn.Clicked = ThenClose(OnScoreBtnClick);
        view.uiRestartBtn.Clicked = OnRestartBtnClick;
        view.uiCancelBtn.Clicked = view.Backdrop.Tapped = close;
    }

    public bool IsShowing() => isShowing && view.Active;

    /// <summary>Showing, and not on its way out.</summary>
    public bool IsOpen => view.IsOpen;

    public void close()
    {
        if (IsOpen)
            StartTask(CloseSteps());
    }

    /// <summary>Enables or disables the replay button.</summary>
    public void restartBtnIsShow(bool isShow) => view.uiRestartBtn.Enabled = isShow;

    protected void Open(bool canReplay)
    {
        CancelJobs();
        view.Active = isShowing = true;
        view.IgnoresPointer = false;
        restartBtnIsShow(canReplay);
        view.Clips.Play(GameMenuView.ShowClip);
        SoundManager.Instance.PlaySound(Sounds.SlideIn);
    }

    protected abstract void OnNewGameBtnClick();

    protected abstract void OnRestartBtnClick();

    protected abstract void OnStatsBtnClick();

    protected abstract void OnScoreBtnClick();

    protected virtual void OnClosing() { }

    protected virtual void OnClosed() { }

    protected Action ThenClose(Action action) => action + close;

    /// <summary>However long the wait, the menu fades out fully, and lets the pointer through as soon as it has.</summary>
    private IEnumerable<Wait> CloseSteps()
    {
        OnClosing();
        view.Clips.Play(GameMenuView.HideClip);
        SoundManager.Instance.PlaySound(Sounds.SlideOut);
        After(GameMenuView.CloseSeconds, () => view.IgnoresPointer = true);
        yield return Wait.Seconds(closeWait);
        isShowing = false;
        OnClosed();
        while (view.Clips.IsPlaying)
            yield return Wait.Frame;
        view.Active = false;
    }
}
