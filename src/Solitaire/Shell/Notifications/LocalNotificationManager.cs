namespace Solitaire.Shell;

/// <summary>Schedules notifications with the game's look and tap action. They share one id, so a newer one replaces the pending one.</summary>
public static class LocalNotificationManager
{
    private const int Id = 1;
    private const int OtherId = 2;

    private static INotificationService Service => Runtime.Current.Host.Notifications;

    public static void sendNotificationText(string title, string content, int dealMs) => Send(title, content, dealMs, null, "text");

    /// <param name="type">The text with which a tap reaches the message "LocaNotifation".</param>
    public static void sendNotificationPicture(string title, string content, int dealMs, string pictureName, string type) =>
        Send(title, content, dealMs, pictureName, type);

    /// <summary>The player is back, and needs no reminding.</summary>
    public static void ClearAll()
    {
        Service.ClearAll();
        Service.Cancel(Id);
        Service.Cancel(OtherId);
    }

    private static void Send(string title, string text, int milliseconds, string? picture, string action) =>
        Service.Schedule(new LocalNotification(Id, TimeSpan.FromMilliseconds(milliseconds), title, text)
        {
            Background = new SKColor(255, 68, 68),
            Sound = true,
            Vibration = true,
            Lights = true,
            BigPicture = picture,
            SoundName = "boing",
            Channel = "default",
            Actions = [new NotificationAction(action, "In Foreground", "homemore_freecell", Foreground: true, "Camera", "LocaNotifation")],
        });
}
