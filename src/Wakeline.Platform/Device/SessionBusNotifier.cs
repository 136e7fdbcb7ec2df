using System.Globalization;
using Tmds.DBus.Protocol;

namespace Wakeline.Platform.Device;

/// <summary>
/// The desktop's notification service, reached through the freedesktop Notifications interface on
/// the session bus. Notifications are sent one at a time by a worker, each step (connecting,
/// the call) bounded by <see cref="CallLimit"/>, so the game never waits on the bus; a connection
/// lasts for one run of the queue. What goes wrong is said once in the log, and again only when
/// it changes, through the engine's queue; the notification itself is already in the log.
/// </summary>
public sealed class SessionBusNotifier
{
    public static readonly TimeSpan CallLimit = TimeSpan.FromSeconds(2);

    public const string ServiceName = "org.freedesktop.Notifications";
    public const string ObjectPath = "/org/freedesktop/Notifications";
    public const string InterfaceName = "org.freedesktop.Notifications";
    public const string NotifySignature = "susssasa{sv}i";

    const string UnknownService = "org.freedesktop.DBus.Error.ServiceUnknown";

    readonly record struct Notice(string? Bus, string AppName, string Body);

    readonly TickQueue _home;
    readonly Queue<Notice> _waiting = new();
    bool _working;
    // Read and written by the worker only, one run of the queue at a time.
    string? _lastProblem;

    /// <param name="home">The queue of the engine whose log hears what happened.</param>
    public SessionBusNotifier(TickQueue home) => _home = home;

    /// <summary>Notifications whose sending is over, shown or not; counted on the engine's thread.</summary>
    public int Finished { get; private set; }

    /// <summary>The id the desktop gave the last notification it showed; 0 before one is shown.</summary>
    public uint LastShownId { get; private set; }

    static string Seconds => CallLimit.TotalSeconds.ToString("0.#", CultureInfo.InvariantCulture) + " s";

    /// <summary>Queue a notification for the bus at <paramref name="bus"/> (none when null); returns at once.</summary>
    public void Show(string? bus, string appName, string body)
    {
        lock (_waiting)
        {
            _waiting.Enqueue(new Notice(bus, appName, body));
            if (_working)
                return;
            _working = true;
        }
        _ = Task.Run(WorkAsync);
    }

    bool TryNext(out Notice notice)
    {
        lock (_waiting)
        {
            if (_waiting.TryDequeue(out notice))
                return true;
            _working = false;
            return false;
        }
    }

    async Task WorkAsync()
    {
        DBusConnection? connection = null;
        string? connectedTo = null;
        try
        {
            while (TryNext(out var notice))
            {
                if (connection is not null && connectedTo != notice.Bus)
                {
                    connection.Dispose();
                    connection = null;
                }
                connectedTo = notice.Bus;
                (connection, uint shown) = await SendAsync(connection, notice).ConfigureAwait(false);
                _home.Post(() =>
                {
                    Finished++;
                    if (shown != 0)
                        LastShownId = shown;
                });
            }
        }
        finally
        {
            connection?.Dispose();
        }
    }

    /// <summary>One notification: the connection to keep for the next (null when it is no good) and the desktop's id for it (0: not shown).</summary>
    async Task<(DBusConnection?, uint)> SendAsync(DBusConnection? connection, Notice notice)
    {
        if (string.IsNullOrEmpty(notice.Bus))
        {
            Problem("there is no session bus (DBUS_SESSION_BUS_ADDRESS is not set)");
            return (null, 0);
        }
        try
        {
            if (connection is null)
            {
                connection = new DBusConnection(notice.Bus);
                if (!await Within(connection.ConnectAsync().AsTask()).ConfigureAwait(false))
                {
                    Problem($"the session bus at {notice.Bus} did not let the game in within {Seconds}");
                    connection.Dispose();
                    return (null, 0);
                }
            }
            var call = connection.CallMethodAsync(NotifyMessage(connection, notice), static (m, _) => m.GetBodyReader().ReadUInt32(), null);
            if (!await Within(call).ConfigureAwait(false))
            {
                Problem($"the notification service did not answer within {Seconds}");
                // The call may still be waiting on that connection: the next one starts afresh.
                connection.Dispose();
                return (null, 0);
            }
            Answered();
            return (connection, call.Result);
        }
        catch (DBusErrorReplyException e) when (e.ErrorName == UnknownService)
        {
            Problem("the session bus has no notification service");
            return (connection, 0);
        }
        catch (DBusErrorReplyException e)
        {
            Problem($"the notification service refused the notification ({e.ErrorName}: {e.ErrorMessage})");
            return (connection, 0);
        }
        catch (Exception e) when (e is DBusExceptionBase or IOException or System.Net.Sockets.SocketException or ArgumentException or ObjectDisposedException)
        {
            Problem($"cannot reach the session bus at {notice.Bus} ({e.Message})");
            connection?.Dispose();
            return (null, 0);
        }
    }

    /// <summary>Whether <paramref name="work"/> finished within the limit; its own failure is thrown.</summary>
    static async Task<bool> Within(Task work)
    {
        try
        {
            await work.WaitAsync(CallLimit).ConfigureAwait(false);
            return true;
        }
        catch (TimeoutException)
        {
            // Whatever the abandoned call ends with later is of no interest.
            _ = work.ContinueWith(static t => _ = t.Exception, TaskScheduler.Default);
            return false;
        }
    }

    static MessageBuffer NotifyMessage(DBusConnection connection, Notice notice)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: ServiceName, path: ObjectPath, @interface: InterfaceName, member: "Notify",
            signature: NotifySignature);
        writer.WriteString(notice.AppName);
        writer.WriteUInt32(0);
        writer.WriteString("");
        writer.WriteString(notice.AppName);
        writer.WriteString(notice.Body);
        writer.WriteArray(Array.Empty<string>());
        writer.WriteDictionaryEnd(writer.WriteDictionaryStart());
        // The desktop's own choice of how long it stays up.
        writer.WriteInt32(-1);
        return writer.CreateMessage();
    }

    void Problem(string what)
    {
        if (what == _lastProblem)
            return;
        _lastProblem = what;
        string line = "desktop notifications: " + what + "; notifications are written to the log";
        _home.Post(() => Log.Debug(line));
    }

    void Answered()
    {
        if (_lastProblem is null)
            return;
        _lastProblem = null;
        _home.Post(static () => Log.Debug("desktop notifications: the notification service answers again"));
    }
}
