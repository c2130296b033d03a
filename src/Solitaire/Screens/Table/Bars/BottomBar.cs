namespace Solitaire.Screens;

/// <summary>What the bottom bars of the three games share: five buttons, two badges, the highlight and the toggle. The bar starts out.</summary>
public abstract class BottomBar : Component
{
    private readonly BottomBarView view;

    protected BottomBar(BottomBarView view)
        : base(view)
    {
        this.view = view;
        view.uiOptionBtn.Clicked = () =>
        {
            ShowOptionTips(false);
            OnOptionBtnClick();
        };
        view.uiHintBtn.Clicked = OnHintBtnClick;
        view.uiGameBtn.Clicked = OnGameBtnClick;
        view.uiUndoBtn.Clicked = OnUndoBtnClick;
        view.uiRankBtn.Clicked = OnRankBtnClick;
        view.uiUpDownBtn.Clicked = view.uiBackGroundGo.Tapped = ShowMenu;
    }

    /// <summary>The bar is out.</summary>
    public bool menuShowing { get => view.IsOut; protected set => view.IsOut = value; }

    public Button uiHintBtn => view.uiHintBtn;

    public void ShowOptionTips(bool show) => view.uiOptionTipGo.Active = show;

    public void ShowDailyTips(bool show) => view.uiDailyTipGo.Active = show;

    /// <summary>Draws the player to the game button.</summary>
    public virtual void ShowFlashing(bool show) => view.Flash(show);

    protected virtual void ShowMenu() => menuShowing = !menuShowing;

    protected abstract void OnOptionBtnClick();

    protected abstract void OnHintBtnClick();

    protected abstract void OnGameBtnClick();

    protected abstract void OnUndoBtnClick();

    /// <summary>The daily-challenge button.</summary>
    protected abstract void OnRankBtnClick();
}
