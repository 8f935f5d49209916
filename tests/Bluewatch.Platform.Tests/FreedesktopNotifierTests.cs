/*
 * Checks FreedesktopNotifier over a real D-Bus session bus started for the test, and skips when
 * none can be started. In the first test NotificationService plays the desktop's part on its own
 * connection while the notifier calls it through the bus. The second leaves the service name
 * unclaimed to see how failure is reported.
 */
using Bluewatch.Platform.Desktop.Notifications;
using Tmds.DBus.Protocol;

namespace Bluewatch.Platform.Tests;

public sealed class FreedesktopNotifierTests
{
    /// <summary>
    /// Returned by the service and expected back in LastId, which proves the reply was read.
    /// </summary>
    private const uint ServiceId = 42;

    [SkippableFact]
    public async Task A_notification_reaches_the_desktop_service_on_the_session_bus_with_its_app_title_and_text()
    {
        using var bus = SessionBus.TryStart(out var reason);
        Skip.If(bus == null, reason);
        var service = new NotificationService();
        using var serviceConnection = new DBusConnection(bus!.Address);
        await serviceConnection.ConnectAsync();
        // The handler is added before the name is requested, so a caller that finds the name also
        // finds someone to answer.
        serviceConnection.AddMethodHandler(service);
        await serviceConnection.RequestNameAsync(FreedesktopNotifier.ServiceName, RequestNameOptions.Default);
        using var notifier = new FreedesktopNotifier(bus.Address);

        // The game shows notifications from a background timer; blocking the test's own thread instead could keep the
        // service's handler (dispatched on that context) from answering in time.
        var (shown, failure) = await Task.Run(() =>
            (notifier.TryShow("Bluewatch", "Cold case completed!", "Come check your reward!", out var why), why));

        Assert.True(shown, failure);
        Assert.Equal(ServiceId, notifier.LastId);
        Assert.Equal(("Bluewatch", "Cold case completed!", "Come check your reward!"), service.Received.Single());
    }

    [SkippableFact]
    public void A_bus_without_a_notification_service_is_a_failure_with_the_reason_not_an_exception()
    {
        using var bus = SessionBus.TryStart(out var reason);
        Skip.If(bus == null, reason);
        using var notifier = new FreedesktopNotifier(bus!.Address);

        var shown = notifier.TryShow("Bluewatch", "title", "text", out var failure);

        // TryShow reports failure by its result and reason; an exception here would fail the test.
        Assert.False(shown);
        Assert.False(string.IsNullOrEmpty(failure));
    }

    // The desktop's side: answers Notify as a notification daemon does and remembers what it was asked to show.
    private sealed class NotificationService : IPathMethodHandler
    {
        public List<(string App, string Title, string Text)> Received { get; } = [];

        public string Path => FreedesktopNotifier.ServicePath;

        /// <summary>
        /// Calls to paths below ServicePath are not routed here.
        /// </summary>
        public bool HandlesChildPaths => false;

        public ValueTask HandleMethodAsync(MethodContext context)
        {
            if (context.Request.MemberAsString != "Notify")
            {
                context.ReplyUnknownMethodError();
                return ValueTask.CompletedTask;
            }
            // Arguments must be read in the order Notify sends them: app name, id to replace,
            // icon, title, text. The two unused ones are still read, because the reader moves
            // forward value by value. What follows the text is left unread.
            var reader = context.Request.GetBodyReader();
            var app = reader.ReadString();
            reader.ReadUInt32();
            reader.ReadString();
            var title = reader.ReadString();
            var text = reader.ReadString();
            // The handler may run on another thread than the test.
            lock (Received) Received.Add((app, title, text));
            // "u" is the D-Bus signature for one unsigned 32-bit integer, the type Notify returns.
            using var writer = context.CreateReplyWriter("u");
            writer.WriteUInt32(ServiceId);
            context.Reply(writer.CreateMessage());
            return ValueTask.CompletedTask;
        }
    }
}
