namespace Solitaire.Shell;

/// <summary>The node names by which <see cref="UIDialog"/> treats a dialog specially.</summary>
public static class DialogNames
{
    public const string Daily = "UI_Daily";
    public const string Options = "UI_Options";
    public const string Statistics = "UI_Statistics";
    public const string Language = "UI_Language";
    public const string Backdrop = "UI_Backdrop";
    public const string TipBox = "UI_TipBOX";
    public const string CompleteTheme = "UI_CompleteTheme";
    public const string ThemePreview = "ThemePreview";

    /// <summary>The notice of a link that nothing opened, over any screen.</summary>
    public const string LinkNotice = "UI_LinkNotice";
}
