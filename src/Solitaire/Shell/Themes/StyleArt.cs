using Solitaire.Table;
using Solitaire.Klondike;
using static Solitaire.Shell.StyleManager;

namespace Solitaire.Shell;

/// <summary>An atlas together with the row whose sprite names go with it.</summary>
public sealed record StyledAtlas(Style Style, Atlas Atlas)
{
    /// <summary>The card back in an interface atlas.</summary>
    public Picture? CardBack => Atlas[Style.cardBackFilename];

    /// <summary>The theme's tile in an interface atlas.</summary>
    public Picture? Tile => Atlas[Style.themeImageFilename];

    /// <summary>A whole card of rank "1", "10", "12" or "13" in an interface atlas.</summary>
    public Picture? SampleCard(string rank) => Atlas[StyleManagerHelper.Instance.getFacePreviewName(Style, rank)];
}

/// <summary>The pictures of a chosen style. Where its row or its file is missing or damaged, the first packaged theme stands in.</summary>
public static class StyleArt
{
    /// <summary>The atlas from which the card faces are composed. One that lacks a sprite of some card would draw it blank.</summary>
    public static StyledAtlas Face(string styleID) => AtlasOf(styleID, row => LoadFace(row) is { } face && ThemeFace.CanDraw(face) ? face : null);

    /// <summary>The interface atlas, with the tile and the sample cards.</summary>
    public static StyledAtlas Interface(string styleID) => AtlasOf(styleID, LoadInterface);

    /// <summary>An interface atlas that has a <see cref="StyledAtlas.CardBack"/>.</summary>
    public static StyledAtlas Back(string styleID) => AtlasOf(styleID, row => LoadInterface(row) is { CardBack: not null } ui ? ui : null);

    /// <summary>A new picture of the table background; none only if the game's own files are damaged.</summary>
    public static Picture? Background(string styleID) => Choose(styleID, LoadBackground);

    /// <summary>
    /// Starts reading the interface atlases of <paramref name="rows"/>, and reading and decoding the card atlas of the
    /// face <paramref name="faceStyleID"/>, on worker threads.
    /// </summary>
    public static Task ReadAhead(IEnumerable<Style> rows, string faceStyleID)
    {
        var bundles = LoadingAssetBundle.Instance;
        var reading = rows.Select(row => bundles.ReadAhead(row.Mode, row.uiAtlasName)).ToList();
        var face = StyleManagerHelper.Instance.findStylebyID(faceStyleID) ?? StyleManager.Instance.FirstPackagedTheme;
        reading.Add(bundles.ReadAhead(face.Mode, face.atlasName, CardLook.TablePixelsPerUnit));
        return Task.WhenAll(reading);
    }

    /// <summary>The row's own card atlas, with nothing standing in for it.</summary>
    public static StyledAtlas? LoadFace(Style row) => Load(row, row.atlasName);

    /// <summary>The row's own interface atlas, with nothing standing in for it.</summary>
    public static StyledAtlas? LoadInterface(Style row) => Load(row, row.uiAtlasName);

    /// <summary>The row's own background, with nothing standing in for it.</summary>
    public static Picture? LoadBackground(Style row)
    {
        Picture? loaded = null;
        LoadingAssetBundle.Instance.loadBackGroundTexture(row.Mode, row.cardBGBigUrl, picture => loaded = picture);
        return loaded;
    }

    private static StyledAtlas? Load(Style row, string atlasName)
    {
        StyledAtlas? loaded = null;
        LoadingAssetBundle.Instance.loadAllPathFile(row.Mode, row.styleID, atlasName, atlas => loaded = new StyledAtlas(row, atlas));
        return loaded;
    }

    private static StyledAtlas AtlasOf(string styleID, Func<Style, StyledAtlas?> load) =>
        Choose(styleID, load) ?? new StyledAtlas(StyleManager.Instance.FirstPackagedTheme, Atlas.Empty);

    private static T? Choose<T>(string styleID, Func<Style, T?> load) where T : class =>
        (StyleManagerHelper.Instance.findStylebyID(styleID) is { } row ? load(row) : null) ?? load(StyleManager.Instance.FirstPackagedTheme);
}
