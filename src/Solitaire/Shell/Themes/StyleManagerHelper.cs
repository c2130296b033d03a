using static Solitaire.Shell.StyleManager;

namespace Solitaire.Shell;

/// <summary>Opens the catalogue at its first use, and keeps the rows of each kind ready for the table and the theme screens.</summary>
public sealed class StyleManagerHelper : Singleton<StyleManagerHelper>
{
    private List<Style> allStyle = [];
    private List<Style> themeStyle = [];
    private List<Style> backgroundStyle = [];
    private List<Style> faceStyle = [];
    private List<Style> backStyle = [];

    public IReadOnlyList<Style> getAllStyle() => allStyle;

    public IReadOnlyList<Style> getThemeStyle() => themeStyle;

    public IReadOnlyList<Style> getBackgroundStyle() => backgroundStyle;

    public IReadOnlyList<Style> getFaceStyle() => faceStyle;

    public IReadOnlyList<Style> getBackStyle() => backStyle;

    public Style? findStylebyID(string id) => allStyle.Find(row => row.styleID == id);

    /// <summary>The name of a whole sample card in the row's interface atlas; there is one for the ranks 1, 10, 12 and 13.</summary>
    public string getFacePreviewName(Style style, string rank) => $"{style.cardFaceBottomFilename}icon_{rank}";

    protected override void OnCreate() => getStyle();

    private void getStyle()
    {
        StyleManager.Instance.CopyResAllDone += CopyResAllDone;
        Open();
    }

    private void CopyResAllDone()
    {
        Trace(nameof(CopyResAllDone));
        init();
    }

    private void init()
    {
        var manager = StyleManager.Instance;
        themeStyle = manager.getStyles(Style.Theme).styles;
        backgroundStyle = manager.getStyles(Style.Background).styles;
        faceStyle = manager.getStyles(Style.Face).styles;
        backStyle = manager.getStyles(Style.Back).styles;
        allStyle = manager.getAllStyles().styles;
    }
}
