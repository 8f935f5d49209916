using Tmds.DBus.Protocol;

namespace Bluewatch.Platform.Desktop.Notifications;

/// <summary>
/// Desktop notifications through the freedesktop notification service (org.freedesktop.Notifications on the
/// session bus), which every common Linux desktop runs. The connection is made at the first notification and kept.
/// </summary>
public sealed class FreedesktopNotifier(string? busAddress) : IDesktopNotifier, IDisposable
{
    /// <summary>Bus name of the notification service.</summary>
    public const string ServiceName = "org.freedesktop.Notifications";

    /// <summary>Object path of the notification service.</summary>
    public const string ServicePath = "/org/freedesktop/Notifications";

    private const string NotifySignature = "susssasa{sv}i";
    private const int ServerDefaultTimeout = -1;
    private static readonly TimeSpan CallTimeout = TimeSpan.FromSeconds(3);

    private DBusConnection? connection;

    /// <summary>The notifier for this session's bus (DBUS_SESSION_BUS_ADDRESS), if there is one.</summary>
    public static FreedesktopNotifier ForSession() => new(DBusAddress.Session);

    /// <summary>The id the service gave the last notification (0 before any).</summary>
    public uint LastId { get; private set; }

    /// <inheritdoc />
    public bool TryShow(string appName, string title, string text, out string? failure)
    {
        if (string.IsNullOrEmpty(busAddress))
        {
            failure = "no session bus";
            return false;
        }
        try
        {
            var call = Notify(Connect(), appName, title, text);
            if (!call.Wait(CallTimeout))
            {
                failure = "the notification service did not answer";
                return false;
            }
            LastId = call.Result;
            failure = null;
            return true;
        }
        catch (AggregateException e)
        {
            // The bus or the service went away (or never was): the next notification connects afresh.
            Drop();
            failure = e.InnerException?.Message ?? e.Message;
            return false;
        }
    }

    /// <summary>Closes the bus connection.</summary>
    public void Dispose() => Drop();

    private DBusConnection Connect()
    {
        if (connection != null) return connection;
        var fresh = new DBusConnection(busAddress!);
        connection = fresh;
        if (!fresh.ConnectAsync().AsTask().Wait(CallTimeout)) throw new AggregateException(new TimeoutException("the session bus did not answer"));
        return fresh;
    }

    private void Drop()
    {
        connection?.Dispose();
        connection = null;
    }

    private static Task<uint> Notify(DBusConnection bus, string appName, string title, string text)
    {
        using var writer = bus.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: ServiceName, path: ServicePath, @interface: ServiceName,
            member: "Notify", signature: NotifySignature, flags: MessageFlags.None);
        writer.WriteString(appName);
        writer.WriteUInt32(0);
        writer.WriteString("");
        writer.WriteString(title);
        writer.WriteString(text);
        writer.WriteArray(Array.Empty<string>());
        writer.WriteDictionary(new Dictionary<string, VariantValue>());
        writer.WriteInt32(ServerDefaultTimeout);
        return bus.CallMethodAsync(writer.CreateMessage(), static (Message reply, object? _) => reply.GetBodyReader().ReadUInt32(), null);
    }
}
