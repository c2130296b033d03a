/*
 * Wires the buttons and the reminder switch of a daily page to handlers, leaving play and close to
 * the derived page. The switch is read from the settings on each opening and saved on each change.
 */
using Solitaire.Shell;

namespace Solitaire.Daily;

/// <summary>What the daily pages of the three games do alike: the reminder switch, the help and the way back.</summary>
public abstract class DailyPage : UIDialog
{
    private readonly DailyPageView view;
    private readonly GameSettings settings;

    protected DailyPage(DailyPageView view, GameSettings settings, DailyHelp help)
        : base(view)
    {
        this.view = view;
        this.settings = settings;
        uiDailyInfo = help;
        // The handlers are only bound here; the derived overrides run on a click, not during
        // construction.
        view.uiPlayButton.Clicked = OnPlayBtn;
        view.uiCloseButton.Clicked = OnCloseBtn;
        view.uiInfoButton.Clicked = OnInfoBtn;
        view.uiCheckToggle.Changed = OnNotifyChange;
    }

    public DailyHelp uiDailyInfo { get; }

    protected abstract void OnPlayBtn();

    protected abstract void OnCloseBtn();

    protected virtual void OnInfoBtn() => uiDailyInfo.Show(true);

    protected override void OnEnable() => view.uiCheckToggle.IsOn = settings.notify == 1;

    /// <summary>
    /// Hides the fanfare and the help, so neither is still up when the page is next opened. An
    /// override should call this base method.
    /// </summary>
    protected override void OnDisable() => view.Overlay.Active = view.Help.Active = false;

    private void OnNotifyChange(bool on)
    {
        settings.notify = on ? 1 : 0;
        settings.Save();
    }
}
