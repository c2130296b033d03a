using Solitaire.Klondike;
using Solitaire.Shell;
using static Solitaire.Screens.UICompleteTheme;
using static Solitaire.Shell.StyleManager;

namespace Solitaire.Screens;

/// <summary>Shows how the table would look with a style beside the player's other choices, and applies exactly what it shows.</summary>
public sealed class UIThemePreviewControl(ThemePreviewView view) : UIDialog(view)
{
    /// <summary>Ace, ten, queen and king.</summary>
    private static readonly string[] SampleRanks = ["1", "10", "12", "13"];

    private Action apply = () => { };

    /// <summary>Runs after a style has been applied, so that the settings dialog can renew its small previews.</summary>
    public Action? Applied { get; set; }

    private static GameSetting Settings => GameSetting.Instance;
    private static GameControl? Table => GameControl.gameControl;

    /// <summary>Opens the dialog on the part of a row that the tab stands for.</summary>
    public void Preview(Style row, ClickTab part)
    {
        isShow();
        Action<Style> init = part switch
        {
            ClickTab.Backgrounds => initBackground,
            ClickTab.CardFaces => initFace,
            ClickTab.cardBacks => initBack,
            _ => initTheme,
        };
        init(row);
    }

    protected override void OnCreate()
    {
        view.applyBtn.Clicked = onClickApplyBtn;
        view.cancelBtn.Clicked = onClickCancelBtn;
    }

    private void isShow()
    {
        AdSdk.Instance.hideAllNative();
        CutCloseShort();
        Node.Active = true;
        AdSdk.Instance.RequestNative(top: true);
    }

    private void initTheme(Style row) => Fill(row.styleID, row.styleID, row.styleID, () =>
    {
        Settings.cardTheme = row.styleID;
        Table?.setTheme();
    });

    private void initBackground(Style row) => Fill(Settings.cardFace, Settings.cardback, row.styleID, () =>
    {
        Settings.background = row.styleID;
        Table?.ChangeBackground(row);
    });

    private void initFace(Style row) => Fill(row.styleID, Settings.cardback, Settings.background, () =>
    {
        Settings.cardFace = row.styleID;
        Table?.changeAllCardFace();
    });

    private void initBack(Style row) => Fill(Settings.cardFace, row.styleID, Settings.background, () =>
    {
        Settings.cardback = row.styleID;
        Table?.changeAllCardBack();
    });

    private void Fill(string faceID, string backID, string backgroundID, Action onApply)
    {
        view.Show(SampleRanks.Select(StyleArt.Interface(faceID).SampleCard), StyleArt.Back(backID).CardBack, StyleArt.Background(backgroundID));
        apply = onApply;
    }

    private void onClickApplyBtn()
    {
        apply();
        Applied?.Invoke();
        Settings.Save();
        Leave("经典接龙点击主题apply按钮");
    }

    private void onClickCancelBtn() => Leave("经典接龙点击主题取消按钮");

    private void Leave(string advertLabel)
    {
        AdSdk.Instance.RequestFullScreen(advertLabel, "", answer: "");
        OnClose();
    }
}
