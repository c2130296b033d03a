using System.Globalization;

namespace Solitaire.Shell;

/// <summary>Owns the theme catalogue: opens it, lists its rows and keeps it in step with the version that the server announces.</summary>
public sealed partial class StyleManager : Singleton<StyleManager>
{
    public const string PackagedName = "style.json";
    public const string curStylesJsonName = "useStyle.json";
    public const string preStylesJsonName = "preStyle.json";

    private readonly CatalogueUpdate update;
    private StyleDatas useStyles = new();

    public StyleManager() => update = new CatalogueUpdate(this);

    public delegate void CCopyResAllDone();

    /// <summary>Raised when an opening has read the catalogue in use, and again if its check of waiting files adds to it.</summary>
    public event CCopyResAllDone? CopyResAllDone;

    /// <summary>The base address of the theme server, ending in "/".</summary>
    public string WWWURL { get; private set; } = "";
    public string serverVersion { get; private set; } = "";
    public string defStyleJsonName { get; private set; } = PackagedName;

    /// <summary>Files of a newer catalogue are being checked in the background.</summary>
    public bool IsChecking => update.IsChecking;

    /// <summary>What stands in for any style that is missing or damaged.</summary>
    public Style FirstPackagedTheme => field ??= Listing(Packaged(), Style.Theme).First();

    private static DataFiles Files => DataFiles.Current;

    /// <summary>Opens the catalogue with the remote settings of this run.</summary>
    public static void Open() =>
        Instance.init(SolitarieApplication.ThemeUrl, SolitarieApplication.VersionCode.ToString(CultureInfo.InvariantCulture), PackagedName);

    /// <summary>Reads the catalogue in use, seeding it first if it is absent or unreadable, and looks for a newer one.</summary>
    public bool init(string wwwUrl, string pServerVersion, string styleJson)
    {
        Trace("init");
        (WWWURL, serverVersion, defStyleJsonName) = (wwwUrl, pServerVersion, styleJson);
        useStyles = loadJson(curStylesJsonName) ?? Seed(styleJson);
        Files.Attempt(update.DownloadNewData);
        AnnounceRows();
        return true;
    }

    /// <summary>The rows of a type together with the themes, resolved and in the order of the pickers.</summary>
    public StyleDatas getStyles(string type)
    {
        useStyles.styles.ForEach(pathCheck);
        return new StyleDatas { version = useStyles.version, styles = [.. Listing(useStyles, type)] };
    }

    /// <summary>The catalogue in use itself.</summary>
    public StyleDatas getAllStyles() => useStyles;

    /// <summary>Replaces the names of a downloaded row by the full paths of those of its files that are there.</summary>
    public void pathCheck(Style style)
    {
        if (style.IsPackaged)
            return;

        Resolve(ref style.atlasName, ".ab");
        Resolve(ref style.uiAtlasName, ".ab");
        if (style.type is Style.Theme or Style.Background)
            Resolve(ref style.cardBGBigUrl);
        if (style.type is Style.Theme or Style.Face)
            Resolve(ref style.cardFaceBigUrl);

        void Resolve(ref string name, string extension = "")
        {
            var candidate = Files.PathOf(StyleDownloadManager.SaveName(name + extension, style.styleVersion));
            if (!Path.IsPathRooted(name) && File.Exists(candidate))
                name = candidate;
        }
    }

    /// <summary>The catalogue in the named file; none if that is absent, unreadable or refused, which is logged.</summary>
    public StyleDatas? loadJson(string styleJson)
    {
        var catalogue = CatalogueFormat.Parse(Files.ReadTextOrEmpty(styleJson), out var fault);
        if (fault.Length > 0)
            Log.Warning($"The theme catalogue {styleJson} is refused whole: {fault}.");
        return catalogue;
    }

    internal void Use(StyleDatas catalogue) => useStyles = catalogue;

    internal void AnnounceRows() => CopyResAllDone?.Invoke();

    internal static void Trace(string label) =>
        Log.Error(string.Create(CultureInfo.InvariantCulture, $"android___ {label} {Runtime.Current.Now:yyyyMMddHHmmssffff}"));

    private static IEnumerable<Style> Listing(StyleDatas catalogue, string type) =>
        catalogue.styles.Where(row => row.type == type || row.type == Style.Theme).Order(new ComparePersonByOrder());

    private static StyleDatas Packaged() =>
        CatalogueFormat.Parse(Files.ReadPackagedText(PackagedName))
        ?? throw new InvalidDataException($"The packaged {PackagedName} is damaged.");

    private StyleDatas Seed(string styleJson)
    {
        var text = loadJson(styleJson) is null ? Files.ReadPackagedText(PackagedName) : Files.ReadText(styleJson);
        Files.Attempt(() => Files.WriteText(curStylesJsonName, text));
        return CatalogueFormat.Parse(text) ?? Packaged();
    }
}
