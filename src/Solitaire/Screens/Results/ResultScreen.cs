using Solitaire.Records;
using Solitaire.Shell;

namespace Solitaire.Screens;

/// <summary>What the three result screens share: the fanfare, the record badges with their short lock, and the crown on confirm.</summary>
public abstract class ResultScreen : Component
{
    private const float LockSeconds = 1;
    private const float BadgeDelay = 1.3f;

    private Callback? confirmCallback;

    protected ResultScreen(ResultView view)
        : base(view)
    {
        View = view;
        view.Cross.Clicked = view.uiConformBtn_daily.Clicked = view.uiConformBtn.Clicked = Locked(OnConfrimBtn);
        view.uiNewGameBtn.Clicked = view.uiNormalGameBtn.Clicked = Locked(OnNewGameBtn);
    }

    /// <summary>True for a moment after a win that set a record, so that a stray tap does not dismiss it.</summary>
    public bool playingAni { get; private set; }

    protected ResultView View { get; }

    public bool IsShowing() => View.IsOpen;

    public void OnEscapeKeyDown() => Locked(OnConfrimBtn)();

    /// <summary>Either way takes the native adverts away and ends the pending record badges.</summary>
    public void Show(bool show)
    {
        AdSdk.Instance.hideAllNative();
        CancelJobs();
        playingAni = false;
        if (show)
            Open();
        else
            View.FadeAway();
    }

    protected void Open()
    {
        confirmCallback = null;
        View.Present();
        SoundManager.Instance.PlaySound(Sounds.Victory);
    }

    /// <param name="crownAward">Runs once, if the player leaves by the confirm button.</param>
    protected void Celebrate(GameResult win, Callback? crownAward)
    {
        View.Fill(win);
        confirmCallback = crownAward;
        playingAni = win.Bests.Any;
        if (!playingAni)
            return;
        StartTask(PlayGetBestRecords(win.Bests));
        StartTask(WaitForAni());
    }

    /// <summary>A handler that does nothing while <see cref="playingAni"/>.</summary>
    protected Action Locked(Action handler) => () =>
    {
        if (!playingAni)
            handler();
    };

    protected abstract void OnNewGameBtn();

    protected virtual void OnConfrimBtn()
    {
        var award = confirmCallback;
        confirmCallback = null;
        award?.Invoke();
        Show(false);
    }

    private IEnumerable<Wait> WaitForAni()
    {
        yield return Wait.Seconds(LockSeconds);
        playingAni = false;
    }

    private IEnumerable<Wait> PlayGetBestRecords(NewBests bests)
    {
        yield return Wait.Seconds(BadgeDelay);
        View.ShowBests(bests);
        SoundManager.Instance.PlaySound(Sounds.NewRecord);
    }
}
