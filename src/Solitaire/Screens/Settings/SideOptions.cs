/*
 * Connects the FreeCell and Spider settings dialogs to their stored settings, preview tiles and
 * pickers. The constructors of the two concrete dialogs add tiles and rows in display order, and
 * the base class rereads the switches and pictures at each opening. A tile opens its picker and
 * passes along the method that refreshes its own preview. Changes are saved as they are made, and
 * the table hears of masking through a callback.
 */
using Solitaire.Shell;

namespace Solitaire.Screens;

/// <summary>The settings of a FreeCell or Spider table, whose tiles open the pickers of the built-in styles.</summary>
public abstract class SideOptions(OptionsView view, UISelectLanguage language, BuiltInStyleSettings settings) : OptionsDialog(view, language)
{
    /// <summary>
    /// Each stays null until AddTiles makes its tile. FreeCell asks for no card back, so that
    /// sprite remains null there and SetCardBack does nothing.
    /// </summary>
    private Sprite? uiBackdropTexture;
    private Sprite? uiCardBackSprite;
    private Sprite? uiCardFrontSprite;

    /// <summary>
    /// The tile handlers read these properties when tapped, so a picker may be assigned after
    /// construction; until then its tile does nothing.
    /// </summary>
    public BackdropPicker? uiBackdrop { get; set; }
    public CardBackPicker? uiCardBack { get; set; }
    public CardFrontPicker? uiCardFront { get; set; }

    /// <summary>Has the table dim, or stop dimming, the cards that cannot be moved.</summary>
    public Action? MaskingChanged { get; set; }

    /// <summary>The dialogs that open on top of this one.</summary>
    protected virtual IEnumerable<UIDialog?> InnerDialogs => [uiBackdrop, uiCardBack, uiCardFront, uiLanguage];

    /// <summary>
    /// The assignment is conditional: without a sprite the right side is not evaluated either, so
    /// no picture is looked up.
    /// </summary>
    public void SetBackdrop() => uiBackdropTexture?.Picture = BuiltInStyles.Instance.BackgroundTile(settings.backdrop);

    public void SetCardBack() => uiCardBackSprite?.Picture = BuiltInStyles.Instance.Back(settings.cardback);

    public void SetCardFront() => uiCardFrontSprite?.Picture = BuiltInStyles.Instance.FaceSample(settings.style);

    /// <summary>
    /// One press reaches one dialog: the first in InnerDialogs that is showing, or this one when
    /// none is. A dialog that opens on top but is missing from that list would have this one close
    /// beneath it.
    /// </summary>
    public override void OnEscapeKeyDown()
    {
        if (InnerDialogs.FirstOrDefault(dialog => dialog?.IsShowing() == true) is { } inner)
            inner.OnEscapeKeyDown();
        else
            base.OnEscapeKeyDown();
    }

    protected override void OnShow()
    {
        base.OnShow();
        SetBackdrop();
        SetCardBack();
        SetCardFront();
    }

    protected void AddTiles(bool withCardBack)
    {
        uiBackdropTexture = AddTile("settings.background", () => uiBackdrop?.Show(true, SetBackdrop), SpriteFit.Cover);
        if (withCardBack)
            uiCardBackSprite = AddTile("settings.back", () => uiCardBack?.Show(true, SetCardBack));
        uiCardFrontSprite = AddTile("settings.face", () => uiCardFront?.Show(true, SetCardFront));
    }

    protected void AddMaskingSwitch() => AddSwitch("settings.masking", () => settings.moveable == 1, OnMoveableChange);

    /// <summary>
    /// The setting is stored before the callback, so a table that reads it there finds the new
    /// value. This also runs at the first opening, when every switch reports its state.
    /// </summary>
    private void OnMoveableChange(bool on)
    {
        Store(settings, ref settings.moveable, on);
        MaskingChanged?.Invoke();
    }
}

/// <summary>The settings of the FreeCell table. Its difficulty applies from the next deal.</summary>
public sealed class UIOption_kd : SideOptions
{
    /// <summary>
    /// Difficulties count from 1, so difficulty 1 has its name at index 0.
    /// </summary>
    private static readonly string[] Levels = ["settings.easy", "settings.medium", "settings.hard"];

    private readonly Button diffDown;
    private readonly Button diffUp;
    private readonly Label diffLevel;
    private readonly Label levelName;

    public UIOption_kd(OptionsView view, UISelectLanguage language)
        : base(view, language, Settings)
    {
        AddTiles(withCardBack: false);
        (diffDown, diffLevel, levelName, diffUp) = view.AddStepper("settings.difficulty");
        diffDown.Clicked = OnDiffDownBtn;
        diffUp.Clicked = OnDiffUpBtn;
        AddSwitch("settings.hint", () => Settings.hint == 1, OnHintChange);
        AddMaskingSwitch();
        AddCommonRows();
    }

    private static GameSetting_kd Settings => GameSetting_kd.Instance;

    protected override void OnShow()
    {
        base.OnShow();
        ShowDifficulty();
    }

    private static void OnHintChange(bool on) => Store(Settings, ref Settings.hint, on);

    private void OnDiffDownBtn() => StepDifficulty(-1);

    private void OnDiffUpBtn() => StepDifficulty(1);

    /// <summary>
    /// The clamp keeps the result within 1 to 3, and also pulls in a stored value from outside: 5
    /// stepped down becomes 4, then 3.
    /// </summary>
    private void StepDifficulty(int step)
    {
        Settings.diff = Math.Clamp(Settings.diff + step, 1, Levels.Length);
        Settings.Save();
        ShowDifficulty();
    }

    /// <summary>
    /// A stored value without a name shows an empty one instead of failing: 0 looks up index -1,
    /// which yields null. Lower is then disabled, while Raise leads back to 1.
    /// </summary>
    private void ShowDifficulty()
    {
        diffLevel.Show(Settings.diff);
        levelName.Bind(Levels.ElementAtOrDefault(Settings.diff - 1) ?? "");
        diffDown.Enabled = Settings.diff > 1;
        diffUp.Enabled = Settings.diff < Levels.Length;
    }
}

/// <summary>The settings of the Spider table.</summary>
public sealed class UIOption_spider : SideOptions
{
    public UIOption_spider(OptionsView view, UISelectLanguage language, UIDifficulty_spider difficulty)
        : base(view, language, GameSetting_spider.Instance)
    {
        uiCardDiff = difficulty;
        AddTiles(withCardBack: true);
        var (button, suits) = view.AddValueLink("settings.difficulty");
        // Bound as a function rather than a fixed text, since the name depends on both the stored
        // difficulty and the current language.
        suits.Bind(() => Localization.Current.Get(DifficultyView.KeyOf(GameSetting_spider.Instance.cardDiff)));
        button.Clicked = OnDifficultyBtn;
        AddMaskingSwitch();
        AddCommonRows();
    }

    public UIDifficulty_spider uiCardDiff { get; }

    /// <summary>
    /// Appended so that the back key reaches the difficulty dialog, which takes back an unconfirmed
    /// choice there.
    /// </summary>
    protected override IEnumerable<UIDialog?> InnerDialogs => base.InnerDialogs.Append(uiCardDiff);

    /// <summary>
    /// The difficulty dialog marks the stored choice in its OnEnable, so activating its node also
    /// puts the tick in the right place.
    /// </summary>
    private void OnDifficultyBtn() => uiCardDiff.Node.Active = true;
}
