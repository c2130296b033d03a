using Solitaire.Shell;

namespace Solitaire.Screens;

/// <summary>A short notice that no move is left. The table tells this through its result screen, so no scene places it at present.</summary>
public sealed class FailPanel : Component
{
    private readonly FailPanelView view;
    private readonly Action startNewGame;

    public FailPanel(FailPanelView view, Action startNewGame)
        : base(view)
    {
        this.view = view;
        this.startNewGame = startNewGame;
        view.newGameBtn.Clicked = OnNewGameClick;
        view.YesBtn.Clicked = OnYesClick;
        view.closeBtn.Clicked = OnCloseClick;
    }

    private void OnNewGameClick()
    {
        AdSdk.Instance.RateNum = 0;
        view.FadeAway();
        startNewGame();
    }

    private void OnYesClick() => view.FadeAway();

    private void OnCloseClick()
    {
        AdSdk.Instance.isCheckFail = false;
        view.FadeAway();
    }
}
