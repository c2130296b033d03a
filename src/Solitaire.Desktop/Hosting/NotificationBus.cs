/*
 * Sends notices to the desktop over D-Bus and runs a button's callback when the desktop reports a
 * click. Show and CloseAll only append to a chain of tasks, so the connection is opened, used and
 * dropped by one request at a time. The notices on show are kept under the ids that the service
 * gave them, and the signal handler, which runs outside that chain, looks them up there. A failed
 * request is logged and drops the connection, and the next Show tries a new one.
 */
using System.Collections.Concurrent;
using System.Globalization;
using Tmds.DBus.Protocol;

namespace Solitaire.Desktop;

/// <summary>What the desktop shows. The icon, the picture and the sound are paths of files.</summary>
internal sealed record BusNotice(string Title, string Text, IReadOnlyList<BusButton> Buttons)
{
    public string? Icon { get; init; }
    public string? Picture { get; init; }
    public string? Sound { get; init; }
}

/// <param name="Tapped">Runs on a worker thread.</param>
internal sealed record BusButton(string Title, Action Tapped);

/// <summary>The notification service of a Linux desktop, on the session bus. Requests go out in order, and never hold up the caller.</summary>
internal sealed class NotificationBus(string? address, LogWriter log) : IDisposable
{
    private const string Service = "org.freedesktop.Notifications";
    private const string ServicePath = "/org/freedesktop/Notifications";

    /// <summary>The action that a click on the notification itself invokes.</summary>
    private const string DefaultAction = "default";

    /// <summary>
    /// Concurrent because requests add and remove entries while clicks remove them from another
    /// thread.
    /// </summary>
    private readonly ConcurrentDictionary<uint, BusNotice> shown = [];
    private DBusConnection? connection;
    /// <summary>
    /// The tail of the chain: each new request awaits it and takes its place.
    /// </summary>
    private Task requests = Task.CompletedTask;

    public void Show(BusNotice notice) => Enqueue(async () =>
    {
        if (await Connect() is { } bus)
            shown[await bus.CallMethodAsync(Notify(bus, notice), static (reply, _) => reply.GetBodyReader().ReadUInt32())] = notice;
    });

    public void CloseAll()
    {
        // A request still under way may be about to add a notice, so an empty table alone is not
        // enough to skip the work.
        if (requests.IsCompleted && shown.IsEmpty)
            return;
        Enqueue(() =>
        {
            foreach (var id in shown.Keys)
            {
                shown.TryRemove(id, out _);
                connection?.TrySendMessage(Close(connection, id));
            }
            return Task.CompletedTask;
        });
    }

    public void Dispose()
    {
        // Gives queued requests half a second to go out; after that the connection closes under
        // them, so a silent service cannot hold up the exit.
        requests.Wait(TimeSpan.FromSeconds(0.5));
        connection?.Dispose();
    }

    private static MessageBuffer Notify(DBusConnection bus, BusNotice notice)
    {
        const uint ReplacesNone = 0;
        const int UsualTimeout = -1;
        Dictionary<string, VariantValue> hints = [];
        if (notice.Picture is { } picture)
            hints["image-path"] = picture;
        if (notice.Sound is { } sound)
            hints["sound-file"] = sound;

        using var writer = bus.GetMessageWriter();
        // The signature fixes the order and types of the writes below: three strings come after
        // the id to replace, then the actions, the hints and the timeout.
        writer.WriteMethodCallHeader(Service, ServicePath, Service, "Notify", "susssasa{sv}i");
        writer.WriteString("Solitaire");
        writer.WriteUInt32(ReplacesNone);
        writer.WriteString(notice.Icon ?? "");
        writer.WriteString(notice.Title);
        writer.WriteString(notice.Text);
        // Actions travel as one flat list of keys and titles in turn: buttons "Play" and "Later"
        // become "default", "Play", "1", "Later".
        writer.WriteArray(notice.Buttons.SelectMany((button, index) => new[] { KeyOf(index), button.Title }).ToArray());
        writer.WriteDictionary(hints);
        writer.WriteInt32(UsualTimeout);
        return writer.CreateMessage();
    }

    private static MessageBuffer Close(DBusConnection bus, uint id)
    {
        using var writer = bus.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ServicePath, Service, "CloseNotification", "u", MessageFlags.NoReplyExpected);
        writer.WriteUInt32(id);
        return writer.CreateMessage();
    }

    /// <summary>
    /// The first button takes the default key, so a click on the notification's body does the same
    /// as that button.
    /// </summary>
    private static string KeyOf(int button) => button == 0 ? DefaultAction : button.ToString(CultureInfo.InvariantCulture);

    private static (uint Id, string Key) ReadAction(Message signal, object? state)
    {
        var reader = signal.GetBodyReader();
        return (reader.ReadUInt32(), reader.ReadString());
    }

    /// <summary>
    /// Reads and replaces the tail without a lock, so calls must not overlap.
    /// </summary>
    private void Enqueue(Func<Task> request)
    {
        var earlier = requests;
        requests = Task.Run(async () =>
        {
            // Does not throw for a failed predecessor, since each request's fault is caught inside
            // its own task.
            await earlier;
            try
            {
                await request();
            }
            catch (Exception fault)
            {
                log.Info($"The desktop shows no notifications: {fault.Message}");
                connection?.Dispose();
                // Cleared so that Connect starts afresh instead of handing out a broken
                // connection.
                connection = null;
            }
        });
    }

    private async Task<DBusConnection?> Connect()
    {
        // Answers the open connection if there is one, and null off Linux or where no session bus
        // is known; Show then sends nothing.
        if (connection is not null || !OperatingSystem.IsLinux() || (address ?? DBusAddress.Session) is not { } session)
            return connection;

        // Assigned before it is connected, so that a failure in the next two steps is disposed of
        // by Enqueue's catch.
        connection = new DBusConnection(session);
        await connection.ConnectAsync();
        await connection.WatchSignalAsync<(uint Id, string Key)>(
            Service, ServicePath, Service, "ActionInvoked", ReadAction, OnAction, ObserverFlags.None, emitOnCapturedContext: false);
        return connection;
    }

    private void OnAction(Notification<(uint Id, string Key)> signal)
    {
        // Removing the notice lets only its first click count, and ids not in the table are
        // ignored. A key that matches no button runs nothing.
        if (signal.HasValue && shown.TryRemove(signal.Value.Id, out var notice))
            notice.Buttons.Where((_, index) => KeyOf(index) == signal.Value.Key).FirstOrDefault()?.Tapped();
    }
}
