using Solitaire.Kit;

namespace Solitaire.Shell;

/// <summary>A plain game chooser with its own exit confirmation. It leaves no intent for the table.</summary>
public sealed class cardTyoe(ChooserView view, MessageBoxView exit_panel) : Component(view)
{
    public void OnSolitaireClick() => Navigation.GoTo(SceneNames.Klondike);

    public void OnSpiderClick() => Navigation.GoTo(SceneNames.Spider);

    public void OnFreeCellClick() => Navigation.GoTo(SceneNames.FreeCell);

    /// <summary>For a build that registers a Pyramid scene; this one has none.</summary>
    public void OnPyramidClick() => Runtime.Current.Scenes.Load("pyrimadGame");

    public void OnYesClick() => Runtime.Current.Host.Call("quitSelf");

    public void OnNoClick() => exit_panel.FadeAway();

    protected override void OnCreate()
    {
        view.Klondike.Clicked = OnSolitaireClick;
        view.FreeCell.Clicked = OnFreeCellClick;
        exit_panel.Confirm.Clicked = OnYesClick;
        exit_panel.Cancel.Clicked = OnNoClick;
    }

    protected override void OnKey(Key key)
    {
        if (key != Key.Escape)
            return;
        if (exit_panel.Active)
            exit_panel.FadeAway();
        else
            exit_panel.Active = true;
    }
}

public sealed class ChooserView : Node
{
    public ChooserView()
    {
        Add(Ui.Felt());
        Add(new Column { Spacing = 24 }).With(Ui.Text(UIConstantString.GAME_NAME, HomeView.TitleStyle), Klondike, FreeCell);
    }

    public Button Klondike { get; } = Ui.GoldButton("Klondike");
    public Button FreeCell { get; } = Ui.GoldButton("FreeCell");
}
