using Solitaire.Shell;

namespace Solitaire.Screens;

/// <summary>Offers to play out a game that needs no more choices.</summary>
public sealed class UIAutoComplete : Component
{
    private const float CloseSeconds = 0.25f;

    private readonly AutoCompleteView view;
    private Callback<bool>? callback;
    private Job closing = Job.Finished;

    public UIAutoComplete(AutoCompleteView view)
        : base(view)
    {
        this.view = view;
        view.uiConfirm.Clicked = OnConfirmBtn;
    }

    /// <summary>Shown, and not on its way out.</summary>
    public bool IsOffering => view.Active && !closing.IsRunning;

    public bool IsShowing() => view.Active;

    /// <param name="cb">Called with true when the player accepts.</param>
    public void Show(bool show, Callback<bool>? cb)
    {
        callback = cb;
        if (!show)
        {
            Close();
            return;
        }
        closing.Cancel();
        view.Active = true;
        view.IgnoresPointer = false;
        view.Clips.Play(AutoCompleteView.ShowClip);
    }

    private void OnConfirmBtn()
    {
        callback?.Invoke(true);
        SoundManager.Instance.PlaySound(Sounds.Achievement);
        Close();
    }

    private void Close()
    {
        if (!closing.IsRunning)
            closing = StartTask(CloseSteps());
    }

    private IEnumerable<Wait> CloseSteps()
    {
        // A second click while the offer fades must not start a second auto-play.
        view.IgnoresPointer = true;
        SoundManager.Instance.PlaySound(Sounds.Achievement);
        view.Clips.Play(AutoCompleteView.HideClip);
        yield return Wait.Seconds(CloseSeconds);
        view.Active = false;
    }
}
