using Solitaire.Kit;

namespace Solitaire.Screens;

/// <summary>One cell of a picker: a card-shaped picture with a selection ring, a lock and a "new" badge.</summary>
public abstract class StyleTile : Button
{
    /// <summary>The room between the picture and the ring's outer edge.</summary>
    public const float Rim = 10;

    private readonly Box shadow;
    private readonly Box uiSelect;
    private readonly Box check;
    private readonly Node uiNewIconGo;
    private readonly Transition selection;
    private Vector2 paintedAhead;

    protected StyleTile(string name, Picture? picture)
        : base($"Tile {name}")
    {
        textureName = name;
        Highlight = Palette.Green.WithAlpha(40);
        shadow = Add(new Box());
        uiTexture = Add(new Sprite { Picture = picture, Fit = SpriteFit.Contain, MayComeLate = true });
        uiSelect = Add(new Box { Alpha = 0 });
        check = uiSelect.Add(Disc(Icons.Check, Palette.Green, Palette.White));
        uiLockIconGo = Add(Disc(Icons.Lock, Palette.Gold, Palette.Ink));
        uiNewIconGo = Add(Ui.Badge("theme.new"));
        uiLockIconGo.Active = uiNewIconGo.Active = false;
        selection = new Transition(this, 0.12f, progress => uiSelect.Alpha = progress);
    }

    public Sprite uiTexture { get; }
    public Node uiLockIconGo { get; }

    /// <summary>The name of the picture shown.</summary>
    public string textureName { get; }

    /// <summary>The catalogue row that the tile stands for; empty in the built-in pickers.</summary>
    public string styleID { get; private set; } = "";

    /// <summary>The row's lock text, which turns to "0" when it is unlocked.</summary>
    public string isLocked { get; private set; } = StyleLocks.Free;

    public bool IsSelected { get => selection.IsForward; set => selection.Play(value); }
    public bool ShowsNew => uiNewIconGo.Active;

    public void StandFor(string id, string lockText)
    {
        styleID = id;
        Name = $"Tile {id}";
        SetLock(lockText);
    }

    public void SetLock(string str)
    {
        isLocked = str;
        uiLockIconGo.Active = StyleLocks.IsLocked(styleID, str);
    }

    public void SetNew(bool isNew) => uiNewIconGo.Active = isNew;

    /// <summary>
    /// Paints the picture at the size at which the tile shows it, also before the tile has ever been laid out. Answers whether
    /// this was the first time at this size.
    /// </summary>
    public bool PaintAhead()
    {
        var isNew = Size != paintedAhead;
        paintedAhead = Size;
        uiTexture.Size = Size - new Vector2(2 * Rim);
        uiTexture.PaintAhead();
        return isNew;
    }

    protected override void Arrange()
    {
        var corner = Size / 2 - new Vector2(Rim + 14);
        var radius = StylePictures.CardRadius(Width - 2 * Rim);
        uiTexture.Size = shadow.Size = Size - new Vector2(2 * Rim);
        uiSelect.Size = Size;
        Style = new BoxStyle(SKColors.Transparent, radius + Rim);
        shadow.Style = StylePictures.CardShadow(shadow.Width, 3);
        uiSelect.Style = Style with { Edge = Palette.Green, EdgeWidth = 5 };
        check.Position = corner * new Vector2(1, -1);
        uiLockIconGo.Position = corner;
        uiNewIconGo.Y = corner.Y;
    }

    private static Box Disc(SKPath icon, SKColor ground, SKColor ink)
    {
        var disc = new Box { Size = new Vector2(52), Style = new BoxStyle(ground, BoxStyle.Round) { Edge = Palette.Paper, EdgeWidth = 3.5f } };
        disc.Add(Ui.Icon(icon, ink, 28)).LineWidth = 4.2f;
        return disc;
    }
}

public sealed class UICardThemeItem(string name, Picture? picture) : StyleTile(name, picture);

public sealed class UIBackdropItem(string name, Picture? picture) : StyleTile(name, picture);

public sealed class UICardFaceItem(string name, Picture? picture) : StyleTile(name, picture);

public sealed class UICardBackItem(string name, Picture? picture) : StyleTile(name, picture)
{
    /// <summary>In a built-in picker: the back waits for the player's rating.</summary>
    public bool locked { get => uiLockIconGo.Active; set => uiLockIconGo.Active = value; }
}
