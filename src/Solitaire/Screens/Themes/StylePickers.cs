/*
 * Runs the built-in style dialogs over a shared PickerView. On creation a picker fills the list
 * with its tiles and marks the one that matches the settings; a tap then goes through OnItemClick,
 * which moves the selection, lets Choose write the setting and saves. Subclasses supply the tiles
 * and the two directions of the mapping, IsChosen and Choose, which must agree with each other.
 * Backdrops and backs are stored by name, faces by position. The sealed classes at the end only
 * bind a settings instance.
 */
using Solitaire.Shell;

namespace Solitaire.Screens;

/// <summary>
/// A picker of FreeCell's and Spider's built-in styles. A tap stores the choice at once; only the done button
/// brings it onto the table, through <paramref name="apply"/>.
/// </summary>
public abstract class StylePicker(PickerView view, BuiltInStyleSettings settings, Action apply) : UIDialog(view)
{
    public IReadOnlyList<StyleTile> itemList => view.List.Tiles;
    public StyleTile? currentSelected => view.List.Selected;

    protected static BuiltInStyles Styles => BuiltInStyles.Instance;
    protected BuiltInStyleSettings Settings => settings;

    public void OnCloseBtn()
    {
        apply();
        OnClose();
    }

    protected override void OnCreate()
    {
        view.List.Fill(CreateTiles(), OnItemClick);
        view.uiDoneBtn.Clicked = OnCloseBtn;
        // Must follow Fill, which clears the selection, and which supplies the tiles that the face
        // picker's IsChosen looks up. A stored value that matches no tile leaves none selected.
        SetSelect(itemList.LastOrDefault(IsChosen));
    }

    protected abstract IEnumerable<StyleTile> CreateTiles();

    protected abstract bool IsChosen(StyleTile tile);

    /// <summary>Writes the tile's style into the settings.</summary>
    protected abstract void Choose(StyleTile tile);

    protected virtual void OnItemClick(StyleTile tile)
    {
        if (tile == currentSelected)
            return;
        SetSelect(tile);
        Choose(tile);
        settings.Save();
    }

    private void SetSelect(StyleTile? item) => view.List.Selected = item;
}

public abstract class BackdropPicker(PickerView view, BuiltInStyleSettings settings, Action apply) : StylePicker(view, settings, apply)
{
    protected override IEnumerable<StyleTile> CreateTiles() =>
        Styles.BackgroundNames.Select(name => new UIBackdropItem(name, Styles.BackgroundTile(name)));

    protected override bool IsChosen(StyleTile tile) => tile.textureName == Settings.backdrop;

    protected override void Choose(StyleTile tile) => Settings.backdrop = tile.textureName;
}

public abstract class CardFrontPicker(PickerView view, BuiltInStyleSettings settings, Action apply) : StylePicker(view, settings, apply)
{
    protected override IEnumerable<StyleTile> CreateTiles() =>
        Enumerable.Range(0, Styles.FaceCount).Select(index => new UICardFaceItem(BuiltInStyles.FaceSampleName(index), Styles.FaceSample(index)));

    /// <summary>
    /// The stored style is a position in the list; one outside it yields null, so no tile matches.
    /// </summary>
    protected override bool IsChosen(StyleTile tile) => tile == itemList.ElementAtOrDefault(Settings.style);

    /// <summary>
    /// Counts the tiles before the tapped one, so the third tile stores 2. Reordering the faces
    /// would make a stored number mean another face.
    /// </summary>
    protected override void Choose(StyleTile tile) => Settings.style = itemList.TakeWhile(other => other != tile).Count();
}

/// <param name="askForRating">Opens the rating box in its unlock mode, when a locked back is tapped.</param>
public abstract class CardBackPicker(PickerView view, BuiltInStyleSettings settings, Action apply, Action askForRating)
    : StylePicker(view, settings, apply)
{
    /// <summary>The backs that stay locked until the player has rated the game. None of the packaged ones does.</summary>
    public List<string> lockCardBack { get; } = [];

    /// <summary>
    /// Works out locks and badges again; needed when the lock list or the rating notice changes
    /// while the picker is open.
    /// </summary>
    public void RefreshCardBack() => OnShow();

    public bool IsInLockList(string textName) => lockCardBack.Contains(textName);

    /// <summary>
    /// One notice serves the whole lock list, so choosing any listed back while it is 1 ends the
    /// badge for them all.
    /// </summary>
    public bool IsShowNew(string textName) => IsInLockList(textName) && Settings.newCardbackNotice == 1;

    protected override IEnumerable<StyleTile> CreateTiles() => Styles.BackNames.Select(name => new UICardBackItem(name, Styles.Back(name)));

    protected override bool IsChosen(StyleTile tile) => tile.textureName == Settings.cardback;

    protected override void Choose(StyleTile tile)
    {
        // Only the setting changes here; the badges follow at the next OnShow.
        if (IsShowNew(tile.textureName))
            Settings.newCardbackNotice = 0;
        Settings.cardback = tile.textureName;
    }

    protected override void OnShow()
    {
        // A listed back is locked until rateNotice is 0; from then on it is open and wears the
        // badge while newCardbackNotice is 1. Unlisted backs get neither.
        var hasRated = Settings.rateNotice == 0;
        foreach (var tile in itemList.Cast<UICardBackItem>())
        {
            tile.locked = !hasRated && IsInLockList(tile.textureName);
            tile.SetNew(hasRated && IsShowNew(tile.textureName));
        }
    }

    protected override void OnItemClick(StyleTile tile)
    {
        // A tap on a locked back leaves selection and settings as they were.
        if (tile is UICardBackItem { locked: true })
            askForRating();
        else
            base.OnItemClick(tile);
    }
}

public sealed class UIBackdrop_kd(PickerView view, Action apply) : BackdropPicker(view, GameSetting_kd.Instance, apply);

public sealed class UIBackdrop_spider(PickerView view, Action apply) : BackdropPicker(view, GameSetting_spider.Instance, apply);

public sealed class UICardFront_kd(PickerView view, Action apply) : CardFrontPicker(view, GameSetting_kd.Instance, apply);

public sealed class UICardFront_spider(PickerView view, Action apply) : CardFrontPicker(view, GameSetting_spider.Instance, apply);

public sealed class UICardBack_spider(PickerView view, Action apply, Action askForRating)
    : CardBackPicker(view, GameSetting_spider.Instance, apply, askForRating);
