using Solitaire.Kit;

namespace Solitaire.Shell;

/// <summary>What the two message boxes share: a text, an answer of yes or no, and a short close.</summary>
public abstract class MessageBox : Component
{
    private const float CloseWait = 0.25f;

    private readonly MessageBoxView view;
    private Callback<bool>? callback;
    private Job closing = Job.Finished;

    protected MessageBox(MessageBoxView view)
        : base(view)
    {
        this.view = view;
        view.uiCancel.Clicked = OnCancel;
        view.uiConfirm.Clicked = OnConfirm;
    }

    /// <summary>True until the close has ended.</summary>
    public bool isShowing => Node.Active;

    /// <param name="text">A localisation key, or a text that is shown as it stands.</param>
    /// <param name="cb">Hears true for confirm and false for cancel.</param>
    public void Show(bool show, string text = "", Callback<bool>? cb = null)
    {
        callback = cb;
        if (!show)
        {
            Dismiss();
            return;
        }

        AdSdk.Instance.RequestNative();
        view.ShowDetail("");
        if (Localization.Current.Has(text))
            view.uiText.Bind(text);
        else
            view.uiText.Text = text;
        if (closing.IsRunning)
            Hide();
        Node.Active = true;
    }

    /// <summary>Shows a text with an address or a path below it, which the player needs whole.</summary>
    public void Show(string text, string detail)
    {
        Show(true, text);
        view.ShowDetail(detail);
    }

    /// <summary>Answers no and closes, as the escape key does.</summary>
    public void Decline() => Answer(false);

    protected virtual void OnCancel() => Answer(false);

    protected virtual void OnConfirm() => Answer(true);

    /// <summary>Takes the box away without an answer.</summary>
    protected abstract void Dismiss();

    protected void Answer(bool confirmed)
    {
        callback?.Invoke(confirmed);
        Close();
    }

    protected virtual void Close()
    {
        if (!Node.IsLive || closing.IsRunning)
            return;
        view.Clips.Play(DialogView.CloseClip);
        closing = StartTask(Utils.DelayToInvokeDo1(Hide, CloseWait));
    }

    protected void Hide() => Node.Active = false;
}

/// <summary>A table's message box. On the Klondike table it is also the leave-game box, opened by activating its node.</summary>
public sealed class UIMessageBox(MessageBoxView view) : MessageBox(view)
{
    /// <summary>Leaves the table; both buttons do. Without it they only answer and close.</summary>
    public Action? Leave { get; set; }

    /// <summary>Saves the game in progress; the confirming button does so before it leaves.</summary>
    public Action? SaveGame { get; set; }

    /// <summary>Gives up the game in progress; the other button does so before it leaves.</summary>
    public Action? DropGame { get; set; }

    protected override void OnCancel()
    {
        base.OnCancel();
        DropGame?.Invoke();
        Leave?.Invoke();
    }

    protected override void OnConfirm()
    {
        SaveGame?.Invoke();
        Leave?.Invoke();
        base.OnConfirm();
    }

    protected override void Dismiss() => Hide();
}

/// <summary>A box that is only acknowledged, which takes the escape key itself: OK and the key close it, and do nothing else.</summary>
public sealed class NoticeBox(MessageBoxView view) : MessageBox(view)
{
    protected override void Dismiss() => Hide();

    protected override void OnKey(Key key)
    {
        if (key == Key.Escape)
            Decline();
    }
}

/// <summary>A neutral yes-or-no box.</summary>
public sealed class UIMessageBoxNY(MessageBoxView view) : MessageBox(view)
{
    protected override void Dismiss() => Close();

    protected override void Close()
    {
        AdSdk.Instance.hideAllNative();
        base.Close();
    }
}
