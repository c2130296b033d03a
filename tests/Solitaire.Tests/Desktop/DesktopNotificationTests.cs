/*
 * Follows local notifications from the game to the desktop's notification service and a tap on one
 * back to the game. The main test starts its own D-Bus daemon and connects twice: once as the
 * desktop, where FakeService answers under the service's name, and once as a stranger whose
 * signals must be ignored. Time moves only through the run, so due times are exact, while bus
 * traffic arrives on another thread and is awaited by polling. The second test covers a run
 * without a bus, where notifications end up in the log.
 */
using System.Collections.Concurrent;
using Solitaire.Driver;
using Solitaire.Platform;
using Solitaire.Shell;
using Tmds.DBus.Protocol;

namespace Solitaire.Tests;

public sealed class DesktopNotificationTests
{
    /// <summary>
    /// Serves as both the bus name and the interface name of the signal.
    /// </summary>
    private const string Service = "org.freedesktop.Notifications";
    private const string ServicePath = "/org/freedesktop/Notifications";

    private static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    [Fact]
    public void ANotificationArrivesOnTheBusAndOnlyTheDesktopCanTapIt()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux has a session bus.");
        // --nofork keeps the daemon as the child process itself, and --print-address makes it
        // write the address that is read next.
        using var daemon = new ChildProcess("dbus-daemon", ["--session", "--nofork", "--print-address"]);
        var address = daemon.ReadLine();
        using DBusConnection desktop = new(address), stranger = new(address);
        var service = new FakeService();
        Finish(desktop.ConnectAsync().AsTask());
        Finish(stranger.ConnectAsync().AsTask());
        // The handler is in place before the name is taken, so no call to the service can arrive
        // without one.
        desktop.AddMethodHandler(service);
        Finish(desktop.RequestNameAsync(Service, RequestNameOptions.None));

        using var run = new DesktopRun(busAddress: address);
        List<string> taps = [];
        _ = new Listener(run.Runtime.Root, taps);
        // No time passes before the next call, which takes this one's place. The service therefore
        // hears three notifications and not four.
        LocalNotificationManager.sendNotificationText("Replaced", "", 1000);
        LocalNotificationManager.sendNotificationPicture("First", "Come and play", 60_000, "homemore_spider", "Spider");
        run.Pass(Minute);
        LocalNotificationManager.sendNotificationText("Second", "Carry on", 0);
        run.Pass(Minute);
        LocalNotificationManager.sendNotificationText("Third", "", 0);
        run.Pass(Minute);
        ChildProcess.Await(() => service.Heard.Count == 3);
        Assert.Equal(["First: Come and play [Open] homemore_spider.png", "Second: Carry on [Open] "], service.Heard.Take(2));

        Invoke(stranger, id: 2);
        // Makes sure that the stranger's signal has gone out before the desktop's, so a tap
        // wrongly taken from it would show up in the list.
        AwaitDelivery(stranger);
        Invoke(desktop, id: 99);
        // Id 99 was never given out. Id 1 is the first notification, whose last argument,
        // "Spider", must arrive as the only tap.
        Invoke(desktop, id: 1);
        ChildProcess.Await(() =>
        {
            // Passes no time, so nothing new falls due; it only lets the run take in what the bus
            // has brought.
            run.Pass(TimeSpan.Zero);
            return taps.Count > 0;
        });
        Assert.Equal(["Spider"], taps);
        Assert.Equal(1, run.TimesRaised);

        LocalNotificationManager.ClearAll();
        ChildProcess.Await(() => service.Heard.Contains("close 2"));
    }

    [Fact]
    public void WithoutAServiceANotificationIsLoggedUnlessItWasCancelled()
    {
        using var run = new DesktopRun();
        LocalNotificationManager.sendNotificationText("Cancelled", "", 1000);
        // Moves the clock past the due time without a run.Pass, so the notification is overdue but
        // not yet shown when ClearAll cancels it.
        run.Clock.Advance(Minute);
        LocalNotificationManager.ClearAll();
        LocalNotificationManager.sendNotificationText("Reminder", "Carry on", 90_000);
        // 60 of the 90 seconds have passed, so nothing may be logged yet, neither the reminder nor
        // the cancelled one; the second minute makes it due.
        run.Pass(Minute);
        Assert.DoesNotContain("Notification:", run.Log);
        run.Pass(Minute);
        Assert.Contains("Notification: Reminder | Carry on", run.Log);
    }

    /// <summary>The bus takes one sender's messages in order, so it has passed on everything before a call that it answers.</summary>
    private static void AwaitDelivery(DBusConnection sender) => Finish(sender.ListServicesAsync());

    /// <summary>Awaiting instead would move the test, and its run, onto the thread that reads the bus.</summary>
    private static void Finish(Task task) => task.Wait();

    private static void Invoke(DBusConnection sender, uint id)
    {
        using var writer = sender.GetMessageWriter();
        // The null destination broadcasts the signal. "us" declares an unsigned number and a
        // string, and the two writes below must follow in that order.
        writer.WriteSignalHeader(null, ServicePath, Service, "ActionInvoked", "us");
        writer.WriteUInt32(id);
        writer.WriteString("default");
        sender.TrySendMessage(writer.CreateMessage());
    }

    private sealed class Listener(Node node, List<string> taps) : Component(node)
    {
        /// <summary>
        /// The message name has to match the sender's spelling letter for letter, or no tap would
        /// arrive.
        /// </summary>
        protected override void OnCreate() => Listen("LocaNotifation", taps.Add);
    }

    /// <summary>Stands in for the desktop's notification service, and numbers the notifications from 1.</summary>
    private sealed class FakeService : IPathMethodHandler
    {
        /// <summary>
        /// Filled by the bus's thread while the test's thread polls it, hence a concurrent queue.
        /// </summary>
        public ConcurrentQueue<string> Heard { get; } = [];
        public string Path => ServicePath;
        public bool HandlesChildPaths => false;

        public ValueTask HandleMethodAsync(MethodContext context)
        {
            var body = context.Request.GetBodyReader();
            if (context.Request.MemberAsString == "CloseNotification")
            {
                Heard.Enqueue($"close {body.ReadUInt32()}");
                return default;
            }

            // The body can only be read in order, so the application name, the replaced id and the
            // icon are read and dropped to reach the title.
            _ = (body.ReadString(), body.ReadUInt32(), body.ReadString());
            var (title, text, actions) = (body.ReadString(), body.ReadString(), body.ReadArrayOfString());
            var hints = body.ReadDictionaryOfStringToVariantValue();
            // Only the file name is kept, because the folder differs between machines; without the
            // hint it is empty.
            var picture = hints.TryGetValue("image-path", out var path) ? System.IO.Path.GetFileName(path.GetString()) : "";
            // Actions come as pairs of key and label, so index 1 is the first action's label, such
            // as Open.
            Heard.Enqueue($"{title}: {text} [{actions[1]}] {picture}");
            using var reply = context.CreateReplyWriter("u");
            // The entry is queued before it is counted, so the first id is 1. Closings go into the
            // same queue, so the ids run on without gaps only until the first closing.
            reply.WriteUInt32((uint)Heard.Count);
            context.Reply(reply.CreateMessage());
            return default;
        }
    }
}
