using Solitaire.Shell;

namespace Solitaire.Screens;

/// <summary>
/// The screens that a table opens by way of a full-screen advert. Each request carries an analytics label, and the table's
/// advert manager opens the screen when the host answers.
/// </summary>
internal static class TableRequests
{
    public static void Settings(string label) => AdSdk.Instance.RequestFullScreen(label, "setting", AdKind.Settings);

    public static void Statistics(string label) => AdSdk.Instance.RequestFullScreen(label, "statistics", AdKind.Statistics);

    public static void Daily(string label) => AdSdk.Instance.RequestFullScreen(label, "daily", AdKind.Daily);

    /// <summary>Klondike's daily screen, such that closing it returns to the game in play. The label is the event's category by default.</summary>
    public static void KlondikeDaily(string category, string action, string? label = null)
    {
        AdSdk.Instance.hideAllNative();
        Analytics.Send(category, action);
        SolitarieApplication.typeStr = SceneNames.Klondike;
        Daily(label ?? category);
    }

    /// <summary>Takes the adverts away before the table is left or covered by a full page.</summary>
    public static void ClearAdverts()
    {
        AdSdk.Instance.hideHomeFull();
        AdSdk.Instance.hideAllNative();
    }
}
