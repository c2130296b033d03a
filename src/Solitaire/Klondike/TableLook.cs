using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.Klondike;

/// <summary>Dresses the Klondike cards and background in the styles that the settings name.</summary>
public sealed class TableLook(CardLook cards, Sprite uiBackgroud)
{
    private static GameSetting Settings => GameSetting.Instance;

    public void setCardStyle()
    {
        changeAllCardFace();
        changeAllCardBack();
        ShowBackground(Settings.background);
    }

    public void changeAllCardFace() => cards.SetFace(ThemeFace.Of(StyleArt.Face(Settings.cardFace)));

    public void changeAllCardBack() => cards.SetBack(StyleArt.Back(Settings.cardback).CardBack);

    /// <summary>Takes face, back and background from the chosen theme. Saving the settings is the caller's.</summary>
    public void setTheme()
    {
        Settings.cardFace = Settings.cardback = Settings.background = Settings.cardTheme;
        setCardStyle();
    }

    public void ChangeBackground(StyleManager.Style background) => ShowBackground(background.styleID);

    private void ShowBackground(string styleID) => uiBackgroud.Picture = TableBackground.OfStyle(styleID);
}
