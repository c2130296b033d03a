using System.Globalization;

namespace Solitaire.Shell;

public sealed partial class StyleManager
{
    /// <summary>One row of the catalogue: a theme, a background, a card face or a card back. Numbers are written as text.</summary>
    public sealed class Style
    {
        public const string Theme = "0", Background = "1", Face = "2", Back = "3";

        public string styleID = "";

        /// <summary>The bundle of the card faces, without ".ab"; a full path once resolved to a downloaded file.</summary>
        public string atlasName = "";
        public string atlasMD5 = "";

        /// <summary>The bundle of the tile, the previews and the card back; resolved like <see cref="atlasName"/>.</summary>
        public string uiAtlasName = "";
        public string uiAtlasMD5 = "";
        public string order = "";

        /// <summary><see cref="Theme"/>, <see cref="Background"/>, <see cref="Face"/> or <see cref="Back"/>.</summary>
        public string type = "";

        /// <summary>"0" to "4": how the sprite names of a card are formed from the four names below.</summary>
        public string cardImageRule = "";
        public string cardBGFilename = "";
        public string cardFaceLeftTopFilename = "";
        public string cardFaceRightTopFilename = "";
        public string cardFaceBottomFilename = "";
        public string cardBackFilename = "";
        public string themeImageFilename = "";
        public string cardBackSmallFilename = "";

        /// <summary>The table background, relative to the version's folder; a full path once resolved.</summary>
        public string cardBGBigUrl = "";
        public string cardBGBigMD5 = "";
        public string cardFaceBigUrl = "";
        public string cardFaceBigMD5 = "";

        /// <summary>"0" is free from the start; anything else is locked until the player unlocks it.</summary>
        public string unLock = "";

        /// <summary>"0" is packaged with the game, "1" downloaded.</summary>
        public string resMode = "";

        /// <summary>The catalogue version that published the row's files, and so the name of their folder.</summary>
        public string styleVersion = "";

        /// <summary><see cref="resMode"/> as the loaders take it.</summary>
        public int Mode => CatalogueFormat.Number(resMode) ?? LoadingAssetBundle.Downloaded;

        public bool IsPackaged => Mode == LoadingAssetBundle.Packaged;

        /// <summary>Every field, in the order of the file.</summary>
        internal IEnumerable<string> Values =>
        [
            styleID, atlasName, atlasMD5, uiAtlasName, uiAtlasMD5, order, type, cardImageRule, cardBGFilename, cardFaceLeftTopFilename,
            cardFaceRightTopFilename, cardFaceBottomFilename, cardBackFilename, themeImageFilename, cardBackSmallFilename,
            cardBGBigUrl, cardBGBigMD5, cardFaceBigUrl, cardFaceBigMD5, unLock, resMode, styleVersion,
        ];

        /// <summary>What a row that is not packaged needs from the server, in the order in which it is fetched.</summary>
        internal IReadOnlyList<StyleFile> Files
        {
            get
            {
                StyleFile cards = new(styleVersion, atlasName + ".ab", atlasMD5), ui = new(styleVersion, uiAtlasName + ".ab", uiAtlasMD5);
                return type switch
                {
                    _ when IsPackaged => [],
                    Theme or Background => [cards, ui, new(styleVersion, cardBGBigUrl, cardBGBigMD5)],
                    Face or Back => [ui, cards],
                    _ => [],
                };
            }
        }
    }

    /// <summary>A whole catalogue.</summary>
    public sealed class StyleDatas
    {
        public List<Style> styles = [];
        public string version = "";
    }
}

/// <summary>A file of a catalogue row: <paramref name="RemotePath"/> lies below the server's folder of <paramref name="Version"/>.</summary>
internal sealed record StyleFile(string Version, string RemotePath, string MD5)
{
    /// <summary>Its name in the data folder.</summary>
    public string LocalName => StyleDownloadManager.SaveName(RemotePath, Version);
}

/// <summary>The order of the pickers. A row whose order is no number comes last.</summary>
public sealed class ComparePersonByOrder : IComparer<StyleManager.Style>
{
    public int Compare(StyleManager.Style? x, StyleManager.Style? y) => Rank(x).CompareTo(Rank(y));

    private static long Rank(StyleManager.Style? row) =>
        row is null ? long.MinValue : int.TryParse(row.order, CultureInfo.InvariantCulture, out var order) ? order : long.MaxValue;
}
