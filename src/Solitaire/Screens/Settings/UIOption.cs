/*
 * Ties the Klondike settings to their rows, to four preview tiles and to analytics. Each opening
 * rereads the switches through the base class and then refreshes the previews from the stored
 * style keys. The tiles all lead to one theme dialog, each on its own tab. Switch handlers store
 * their value at once and report it through a gate that stays shut until the dialog is first
 * closed with its button. The background preview alone is cached, by the key it was read for.
 */
using Solitaire.Shell;

namespace Solitaire.Screens;

/// <summary>The settings of the Klondike table. <see cref="UIDialog.Show"/> only readies it; <see cref="showOption"/> opens it.</summary>
public sealed class UIOption : OptionsDialog
{
    private readonly Sprite uiThemeSprite;
    private readonly Sprite uiBackdropTexture;
    private readonly Sprite uiCardBackSprite;
    private readonly Sprite uiCardFrontSprite;

    /// <summary>
    /// The key of the background now in the preview, or null before the first one is read.
    /// </summary>
    private string? backdropShown;

    /// <summary>The switches report to analytics only once the dialog has been closed with its button.</summary>
    private bool isFirest = true;

    public UIOption(OptionsView view, UISelectLanguage language)
        : base(view, language)
    {
        uiThemeSprite = AddTile("settings.theme", onCompltetThemeBtn);
        uiBackdropTexture = AddTile("settings.background", OnBackdropBtn, SpriteFit.Cover);
        uiCardBackSprite = AddTile("settings.back", OnCardBackBtn);
        uiCardFrontSprite = AddTile("settings.face", OnCardFrontBtn);
        AddSwitch("settings.drawThree", () => Settings.cardMode == 3, OnDraw3Change);
        AddSwitch("settings.hintButton", () => Settings.hint == 1, OnHintChange);
        AddCommonRows();
        GoalShortcut = view.AddLink("settings.goal");
        // Hooked up after the tiles exist, because getTheme writes to all four sprites.
        view.Readying = getTheme;
    }

    /// <summary>The row that starts a game with a random goal; the table binds it.</summary>
    public Button GoalShortcut { get; }

    /// <summary>Hears the hint switch, which the daily screen's hint button follows.</summary>
    public Action<bool>? HintChanged { get; set; }

    public UICompleteTheme? uiCompleteTheme { get; set; }

    private static GameSetting Settings => GameSetting.Instance;

    /// <summary>
    /// The way to open this dialog to the player, as Show alone leaves it merely prepared.
    /// </summary>
    public void showOption() => Open();

    /// <summary>Refreshes the four previews.</summary>
    public void getTheme()
    {
        SetCompltetTheme();
        SetCardBack();
        SetCardFront();
        SetBackdrop();
    }

    /// <summary>
    /// The theme and the card face are both looked up as interface styles, but under separate keys:
    /// this tile shows the style's own picture, the face tile a sample king.
    /// </summary>
    public void SetCompltetTheme() => uiThemeSprite.Picture = StyleArt.Interface(Settings.cardTheme).Tile;

    public void SetCardBack() => uiCardBackSprite.Picture = StyleArt.Back(Settings.cardback).CardBack;

    public void SetCardFront() => uiCardFrontSprite.Picture = StyleArt.Interface(Settings.cardFace).SampleCard(StylePictures.King);

    /// <summary>The background's picture is read afresh only when another background has been chosen.</summary>
    public void SetBackdrop()
    {
        if (backdropShown == Settings.background && uiBackdropTexture.Picture is not null)
            return;
        // The old picture is released here because this dialog holds it for itself. It must not be
        // handed to another sprite, which would be left with a disposed picture.
        uiBackdropTexture.Picture?.Dispose();
        uiBackdropTexture.Picture = StyleArt.Background(Settings.background);
        backdropShown = Settings.background;
    }

    protected override void OnShow()
    {
        base.OnShow();
        getTheme();
    }

    /// <summary>
    /// Clearing the flag comes last and happens only here, so closing by another route leaves the
    /// switches unreported.
    /// </summary>
    protected override void OnCloseBtn()
    {
        AdSdk.Instance.RequestFullScreen("经典接龙点击设置页完成按钮", where: "", answer: "");
        OnClose();
        isFirest = false;
    }

    protected override void OnSoundChange(bool on)
    {
        ReportSwitch("打开声音");
        base.OnSoundChange(on);
    }

    protected override void OnMusicChange(bool on)
    {
        ReportSwitch("打开音乐");
        base.OnMusicChange(on);
    }

    protected override void OnLanguageBtn()
    {
        Report("点击语言");
        base.OnLanguageBtn();
        AdSdk.Instance.hideNativeBannerAds();
    }

    private static void Report(string action)
    {
        Analytics.Send($"设置页_{action}", action);
        Log.Error($"设置页_{action}");
    }

    /// <summary>
    /// At the first opening the base class calls every switch handler once to bring listeners in
    /// step. Without this gate those calls would be counted as taps by the player.
    /// </summary>
    private void ReportSwitch(string action)
    {
        if (!isFirest)
            Report(action);
    }

    /// <summary>
    /// The setting holds the number of cards drawn, 3 or 1, so the shared Store, which writes 1 or
    /// 0, does not fit.
    /// </summary>
    private void OnDraw3Change(bool on)
    {
        ReportSwitch("打开三张牌");
        Settings.cardMode = on ? 3 : 1;
        Settings.Save();
    }

    /// <summary>
    /// Listeners are told before the setting is stored. They must use the value passed to them, as
    /// Settings.hint still holds the previous one at that moment.
    /// </summary>
    private void OnHintChange(bool on)
    {
        ReportSwitch("打开提示");
        HintChanged?.Invoke(on);
        Store(Settings, ref Settings.hint, on);
        Log.Info($"hint change------{on}");
    }

    /// <summary>
    /// The dialog is shown first and switched to its tab afterwards. With no theme dialog assigned,
    /// both calls are skipped and the tap opens nothing.
    /// </summary>
    private void OpenThemes(OPTION_TYPE tab)
    {
        uiCompleteTheme?.Show(true);
        uiCompleteTheme?.setType(tab);
    }

    private void onCompltetThemeBtn()
    {
        OpenThemes(OPTION_TYPE.THEME);
        AdSdk.Instance.hideNativeBannerAds();
    }

    private void OnBackdropBtn()
    {
        // Sent directly instead of through Report, so this tap reaches analytics without a log
        // line.
        Analytics.Send("设置页_点击背景主题", "点击背景主题");
        OpenThemes(OPTION_TYPE.BACKGROUND);
        AdSdk.Instance.hideNativeBannerAds();
    }

    private void OnCardBackBtn()
    {
        Report("点击背面风格");
        OpenThemes(OPTION_TYPE.CARDBACK);
    }

    private void OnCardFrontBtn()
    {
        Report("点击正面风格");
        OpenThemes(OPTION_TYPE.CARDFACE);
        AdSdk.Instance.hideNativeBannerAds();
    }
}
