/*
 * Keeps one timer for each waiting notification id and, when it fires, posts to the runtime's
 * dispatcher, where the notice is logged and handed to the bus. A tap comes back from the bus on a
 * worker thread and goes through the same dispatcher before it raises the window and posts its
 * message. Cancel reaches only what still waits, while ClearAll also closes what the bus has
 * shown.
 */
namespace Solitaire.Desktop;

/// <summary>
/// Notifications for as long as the game runs: each waits on a timer, and then goes to the desktop's notification
/// service or, without one, to the log. One still pending at exit is dropped.
/// </summary>
internal sealed class DesktopNotifications(Runtime runtime, Action raiseWindow, string? busAddress) : INotificationService, IDisposable
{
    private readonly Dictionary<int, ITimer> pending = [];
    private readonly NotificationBus bus = new(busAddress, runtime.Log);

    public void Schedule(LocalNotification notification)
    {
        Cancel(notification.Id);
        ITimer? timer = null;
        // A negative delay is either refused by a timer or, at -1 ms, means never; zero makes an
        // overdue notification fire at once.
        var delay = notification.Delay > TimeSpan.Zero ? notification.Delay : TimeSpan.Zero;
        timer = runtime.Clock.CreateTimer(_ => runtime.Dispatcher.Post(ShowUnlessCancelled), null, delay, Timeout.InfiniteTimeSpan);
        pending[notification.Id] = timer;

        void ShowUnlessCancelled()
        {
            // The timer may have posted this call before its id was cancelled or scheduled anew.
            // The entry is then gone or holds another timer, and the stale call shows nothing.
            if (pending.GetValueOrDefault(notification.Id) != timer)
                return;
            Cancel(notification.Id);
            Show(notification);
        }
    }

    public void Cancel(int id)
    {
        if (pending.Remove(id, out var timer))
            timer.Dispose();
    }

    public void ClearAll()
    {
        CancelAll();
        bus.CloseAll();
    }

    public void Dispose()
    {
        CancelAll();
        bus.Dispose();
    }

    /// <summary>
    /// Cancel removes entries from the dictionary, so this walks a copy of the keys.
    /// </summary>
    private void CancelAll() => pending.Keys.ToList().ForEach(Cancel);

    private void Show(LocalNotification notification)
    {
        runtime.Log.Info($"Notification: {notification.Title} | {notification.Text}");
        var buttons = notification.Actions.Select(action => new BusButton(
            runtime.Localization.Has(action.Title) ? runtime.Localization.Get(action.Title) : action.Title,
            () => runtime.Dispatcher.Post(() => Tap(action))));
        bus.Show(new BusNotice(notification.Title, notification.Text, [.. buttons])
        {
            Icon = Packaged("icon.png"),
            Picture = Packaged($"Notifications/{notification.BigPicture}.png"),
            Sound = notification.Sound ? Packaged($"Notifications/{notification.SoundName}.wav") : null,
        });
    }

    private void Tap(NotificationAction action)
    {
        if (action.Foreground)
            raiseWindow();
        runtime.Messages.Post(action.Handler, action.Identifier);
    }

    private string? Packaged(string name) => runtime.Files.PackagedPathOf(name) is var path && File.Exists(path) ? path : null;
}
