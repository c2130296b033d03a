namespace Solitaire.Shell;

/// <summary>A plain game chooser with its own exit confirmation. It leaves no intent for the table.</summary>
public sealed class cardTyoe(ChooserView view, MessageBoxView exit_panel) : Component(view)
{
    private Button exit_yes => exit_panel.uiConfirm;
    private Button exit_no => exit_panel.uiCancel;

    public void OnSolitaireClick() => Navigation.GoTo(SceneNames.Klondike);

    public void OnSpiderClick() => Navigation.GoTo(SceneNames.Spider);

    public void OnFreeCellClick() => Navigation.GoTo(SceneNames.FreeCell);

    /// <summary>For a build that registers a Pyramid scene; this one has none.</summary>
    public void OnPyramidClick() => Runtime.Current.Scenes.Load("pyrimadGame");

    public void OnYesClick() => Runtime.Current.Host.Call("quitSelf");

    public void OnNoClick() => exit_panel.FadeAway();

    protected override void OnCreate()
    {
        view.btnSolitaire.Clicked = OnSolitaireClick;
        view.btnfreeCell.Clicked = OnFreeCellClick;
        exit_yes.Clicked = OnYesClick;
        exit_no.Clicked = OnNoClick;
    }

    protected override void OnKey(Key key)
    {
        if (key != Key.Escape)
            return;
        if (exit_panel.IsOpen)
            exit_panel.FadeAway();
        else
            exit_panel.Present();
    }
}
