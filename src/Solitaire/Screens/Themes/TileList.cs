namespace Solitaire.Screens;

/// <summary>A scrolling table of tiles, of which one at most is selected. The tiles are as large as their columns allow.</summary>
public sealed class TileList : Node
{
    private const float Gap = 10;
    private const float SideRoom = 12;

    /// <summary>Small enough that a good part of a third row shows, which tells that the list scrolls.</summary>
    private const float WidestTile = 252;

    private static readonly Vector2 TallSize = new(580, 752);
    private static readonly Vector2 WideSize = new(704, 440);

    private readonly Grid uiGrid = new() { Spacing = new Vector2(Gap) };
    private readonly ScrollView uiScrollView;
    private readonly List<StyleTile> itemList = [];
    private Vector2 tileSize;

    public TileList(int tallColumns = 3, int wideColumns = 4)
    {
        uiScrollView = Add(new ScrollView(uiGrid));
        FollowStage(stage =>
        {
            uiGrid.Columns = stage.IsPortrait ? tallColumns : wideColumns;
            Size = uiScrollView.Size = stage.IsPortrait ? TallSize : WideSize;
            var cellWidth = Math.Min(WidestTile, (Width - 2 * SideRoom + Gap) / uiGrid.Columns - Gap);
            tileSize = StylePictures.CardOfWidth(cellWidth - 2 * StyleTile.Rim) + new Vector2(2 * StyleTile.Rim);
            itemList.ForEach(tile => tile.Size = tileSize);
        });
    }

    public IReadOnlyList<StyleTile> Tiles => itemList;

    public StyleTile? Selected
    {
        get;
        set
        {
            field = value;
            itemList.ForEach(tile => tile.IsSelected = tile == value);
        }
    }

    /// <summary>Selects none and goes back to the top.</summary>
    public void Rewind()
    {
        Selected = null;
        uiScrollView.ScrollTo(0);
    }

    /// <summary>Replaces the tiles, selects none and goes back to the top.</summary>
    public void Fill(IEnumerable<StyleTile> tiles, Action<StyleTile> tapped)
    {
        itemList.Clear();
        uiGrid.DestroyChildren();
        foreach (var tile in tiles)
        {
            tile.Size = tileSize;
            tile.Clicked = () => tapped(tile);
            itemList.Add(uiGrid.Add(tile));
        }
        Rewind();
    }
}
