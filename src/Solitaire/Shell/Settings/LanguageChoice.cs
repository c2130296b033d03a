namespace Solitaire.Shell;

public static class LanguageChoice
{
    /// <summary>Switches to the stored language, or else to the system's, or else to the nearest that there is.</summary>
    public static void SetLanguage()
    {
        var system = Runtime.Current.Host.SystemLanguage;
        Localization.Current.Language =
            GameSetting.Instance.language is { Length: > 0 } stored ? stored
            : Localization.Current.KnownLanguages.Contains(system) ? system
            : system == "Chinese" ? "ChineseTraditional"
            : "English";
    }
}
