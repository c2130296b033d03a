namespace Solitaire.Platform;

/// <summary>The system's local notifications. Scheduling one replaces the pending one with the same id.</summary>
public interface INotificationService
{
    void Schedule(LocalNotification notification);

    /// <summary>Drops the notification with that id if it has not shown yet.</summary>
    void Cancel(int id);

    /// <summary>Drops every pending notification, and takes those that have shown off the screen.</summary>
    void ClearAll();
}

/// <summary>A notification that shows once, after its delay. A service presents as much of its look as its system allows.</summary>
public sealed record LocalNotification(int Id, TimeSpan Delay, string Title, string Text)
{
    public SKColor Background { get; init; }
    public bool Sound { get; init; }
    public bool Vibration { get; init; }
    public bool Lights { get; init; }
    public string? BigPicture { get; init; }
    public string SoundName { get; init; } = "";
    public string Channel { get; init; } = "";
    public IReadOnlyList<NotificationAction> Actions { get; init; } = [];
}

/// <summary>A button of a notification. A tap posts the host message <paramref name="Handler"/> with the identifier as its text.</summary>
/// <param name="Foreground">Whether a tap brings the window to the front.</param>
/// <param name="Target">The name of the node that listens for the message.</param>
public sealed record NotificationAction(string Identifier, string Title, string Icon, bool Foreground, string Target, string Handler);
