namespace Solitaire.Shell;

public static class SceneNames
{
    public const string Start = "Start";
    public const string Home = "menu";
    public const string Loader = "Loading";
    public const string Klondike = "main";
    public const string FreeCell = "kongdang";
    public const string Spider = "spiderGame";
}

/// <summary>The values of <see cref="SolitarieApplication.typeStr"/> that the Klondike table and its daily screen act on.</summary>
public static class Intents
{
    /// <summary>Restore the saved game, or else deal a new one.</summary>
    public const string Normal = "homeNormal";

    /// <summary>As <see cref="Normal"/>, and then show the new-theme dialog.</summary>
    public const string NewTheme = "newTheme";

    /// <summary>Open the daily screen; closing it lays out the saved game, or else a new normal one.</summary>
    public const string Daily = "homeDaily";

    /// <summary>Play the goal in <see cref="SolitarieApplication.specificMode"/>.</summary>
    public const string GoalMode = "homeFancyMode";
}
