using Solitaire.Table;

namespace Solitaire.Shell;

/// <summary>
/// Tells the player, in the message box of the table on show, that nothing on the system opened a link of the game, and
/// gives what to use instead: the address to write to, the store page's address or where the shared picture is.
/// </summary>
public static class LinkNotice
{
    public const string Mail = "link.mail";
    public const string StorePage = "link.storePage";
    public const string Picture = "link.picture";

    /// <summary>The text's key, and the address or the path that the player needs.</summary>
    public static (string Key, string Detail) Of(string url)
    {
        if (url.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase))
            return (Mail, Runtime.Current.Host.FeedbackAddress);
        if (Uri.TryCreate(url, UriKind.Absolute, out var link) && link.IsFile)
            return (Picture, link.LocalPath);
        return (StorePage, url);
    }

    public static void Tell(string url)
    {
        var (key, detail) = Of(url);
        if (TableController.Current is { Node.IsLive: true } table)
            table.Notices.Show(key, detail);
        else
            Log.Warning($"No table is on show to tell the player that nothing opened {url}.");
    }
}
