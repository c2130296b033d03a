namespace Solitaire.Shell;

/// <summary>
/// Tells the player, in a message box over whatever screen shows when the system answers, that nothing on the system
/// opened a link of the game, and gives what to use instead: the address to write to, the store page's address or where
/// the shared picture is. The box holds the keys while it is open, so the escape key closes it and nothing beneath.
/// </summary>
public sealed class LinkNotice : Singleton<LinkNotice>
{
    public const string Mail = "link.mail";
    public const string StorePage = "link.storePage";
    public const string Picture = "link.picture";

    public LinkNotice()
    {
        var view = Node.Add(MessageBoxView.Notice(DialogNames.LinkNotice));
        view.HoldsKeys = true;
        Box = new NoticeBox(view);
    }

    public NoticeBox Box { get; }

    /// <summary>True from the moment the notice opens until its close has ended.</summary>
    public bool IsShowing => Box.isShowing;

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
        Log.Info($"The player is told that nothing opened {url}.");
        Instance.Box.Show(key, detail);
    }
}
