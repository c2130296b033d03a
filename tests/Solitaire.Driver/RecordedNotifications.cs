namespace Solitaire.Driver;

/// <summary>A notification service that shows nothing and remembers what it was asked.</summary>
public sealed class RecordedNotifications : INotificationService
{
    /// <summary>Every notification scheduled so far, cancelled or not.</summary>
    public List<LocalNotification> Scheduled { get; } = [];

    /// <summary>The notifications that have been neither cancelled nor replaced, by id.</summary>
    public Dictionary<int, LocalNotification> Pending { get; } = [];

    public int TimesCleared { get; private set; }

    public void Schedule(LocalNotification notification)
    {
        Scheduled.Add(notification);
        Pending[notification.Id] = notification;
    }

    public void Cancel(int id) => Pending.Remove(id);

    public void ClearAll()
    {
        TimesCleared++;
        Pending.Clear();
    }
}
