using Solitaire.Shell;
using static Solitaire.Shell.StyleManager;

namespace Solitaire.Screens;

/// <summary>The tab on which the theme screen is asked to open.</summary>
public enum OPTION_TYPE
{
    BACKGROUND,
    THEME,
    CARDBACK,
    CARDFACE,
}

/// <summary>
/// Klondike's theme screen. Its done button previews the selected tile, or asks for the video that unlocks it. The open tab
/// and the selection outlive a closing, because the video's answer comes back to them.
/// </summary>
public sealed class UICompleteTheme : UIDialog
{
    /// <summary>The host's answer to the video: the style id, a comma and "yes" or "no".</summary>
    public const string VideoAnswer = "isShowVideoSucceed";

    private const float MarkingDelay = 0.1f;

    private readonly Dictionary<string, ClickTab> videoTabs = [];

    /// <summary>The rows whose tiles each tab's list holds; a tab is filled again only when its rows change.</summary>
    private readonly Dictionary<ClickTab, IReadOnlyList<Style>> stocked = [];
    private readonly ThemeScreenView view;
    private readonly UIThemePreviewControl themePreviewControl;
    private Job marking = Job.Finished;

    public UICompleteTheme(ThemeScreenView view, UIThemePreviewControl themePreviewControl)
        : base(view)
    {
        (this.view, this.themePreviewControl) = (view, themePreviewControl);

        // Every tab is stocked before the screen is painted ahead, so that their tiles are ready when it opens.
        view.Readying = () =>
        {
            foreach (var tab in Enum.GetValues<ClickTab>())
                Stock(tab);
        };
    }

    public enum ClickTab
    {
        Theme,
        Backgrounds,
        CardFaces,
        cardBacks,
    }

    /// <summary>The screen, once it has been opened on this table.</summary>
    public static UICompleteTheme? completeTheme => Runtime.Current.Published<UICompleteTheme>();

    public ClickTab gameClickType { get; private set; }

    private static StyleManagerHelper Catalogue => StyleManagerHelper.Instance;

    private TileList OpenList => view.Lists[(int)gameClickType];

    /// <summary>Opens a tab; the screen has been made visible first.</summary>
    public void setType(OPTION_TYPE _TYPE) => OpenTab(_TYPE switch
    {
        OPTION_TYPE.BACKGROUND => ClickTab.Backgrounds,
        OPTION_TYPE.CARDBACK => ClickTab.cardBacks,
        OPTION_TYPE.CARDFACE => ClickTab.CardFaces,
        _ => ClickTab.Theme,
    });

    public void OnDoneBtn()
    {
        var tile = OpenList.Selected;
        if (tile is not null && IsLocked(tile))
        {
            videoTabs[tile.styleID] = gameClickType;
            AdSdk.Instance.showVedioAds(VideoAnswer, tile.styleID);
        }
        else if (tile is not null && Catalogue.findStylebyID(tile.styleID) is { } row)
        {
            themePreviewControl.Preview(row, gameClickType);
        }
        OnClose();
    }

    /// <summary>The tab on which the row's video was asked for, if it was.</summary>
    public ClickTab? TabOfVideo(string styleID) => videoTabs.TryGetValue(styleID, out var tab) ? tab : null;

    /// <summary>Takes the lock off the row's tiles on all four tabs.</summary>
    public void unLockSucceed(string styleID)
    {
        foreach (var tile in view.Lists.SelectMany(list => list.Tiles).Where(tile => tile.styleID == styleID))
            tile.SetLock(StyleLocks.Free);
    }

    protected override void OnCreate()
    {
        Runtime.Current.Publish(this);
        view.uiDoneBtn.Clicked = OnDoneBtn;
        view.Close.Clicked = OnClose;
        view.Tabs.Changed = index => OpenTab((ClickTab)index);
    }

    private static bool IsLocked(StyleTile tile) => StyleLocks.IsLocked(tile.styleID, tile.isLocked);

    private static (IReadOnlyList<Style> Rows, string ChosenID) Contents(ClickTab tab) => tab switch
    {
        ClickTab.Backgrounds => (Catalogue.getBackgroundStyle(), GameSetting.Instance.background),
        ClickTab.CardFaces => (Catalogue.getFaceStyle(), GameSetting.Instance.cardFace),
        ClickTab.cardBacks => (Catalogue.getBackStyle(), GameSetting.Instance.cardback),
        _ => (Catalogue.getThemeStyle(), GameSetting.Instance.cardTheme),
    };

    /// <summary>None for a row whose picture cannot be loaded.</summary>
    private static StyleTile? CreateTile(ClickTab tab, Style row)
    {
        if (StylePictures.Of(row, tab) is not { } picture)
            return null;
        StyleTile tile = tab switch
        {
            ClickTab.Backgrounds => new UIBackdropItem(row.cardBGBigUrl, picture),
            ClickTab.CardFaces => new UICardFaceItem(Catalogue.getFacePreviewName(row, StylePictures.King), picture),
            ClickTab.cardBacks => new UICardBackItem(row.cardBackFilename, picture),
            _ => new UICardThemeItem(row.themeImageFilename, picture),
        };
        tile.StandFor(row.styleID, row.unLock);
        return tile;
    }

    private void OpenTab(ClickTab tab)
    {
        gameClickType = tab;
        view.ShowTab((int)tab);
        view.OfferUnlock(false);
        var rows = Stock(tab);
        OpenList.Rewind();
        foreach (var tile in OpenList.Tiles)
        {
            if (rows.FirstOrDefault(row => row.styleID == tile.styleID) is { } row)
                tile.SetLock(row.unLock);
        }
        var chosenID = Contents(tab).ChosenID;
        marking.Cancel();
        marking = After(MarkingDelay, () => Select(OpenList.Tiles.LastOrDefault(tile => tile.styleID == chosenID)));
    }

    /// <summary>Fills the tab's list with a tile for each of its rows, unless it holds them already.</summary>
    private IReadOnlyList<Style> Stock(ClickTab tab)
    {
        var rows = Contents(tab).Rows;
        if (stocked.TryGetValue(tab, out var held) && held.SequenceEqual(rows))
            return rows;
        stocked[tab] = [.. rows];
        view.Lists[(int)tab].Fill(rows.Select(row => CreateTile(tab, row)).OfType<StyleTile>(), Select);
        return rows;
    }

    private void Select(StyleTile? tile)
    {
        marking.Cancel();
        OpenList.Selected = tile;
        view.OfferUnlock(tile is not null && IsLocked(tile));
    }
}
