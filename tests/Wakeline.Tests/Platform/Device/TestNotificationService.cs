using System.Collections.Concurrent;
using Tmds.DBus.Protocol;
using Wakeline.Platform.Device;

namespace Wakeline.Tests.Platform.Device;

/// <summary>
/// A desktop notification service of the test's own: it owns the freedesktop Notifications name
/// on a bus, takes Notify calls, records what each carried and answers with a fresh id, or, made
/// silent, never answers at all.
/// </summary>
public sealed class TestNotificationService : IPathMethodHandler, IDisposable
{
    public sealed record Received(string AppName, uint ReplacesId, string Icon, string Summary, string Body, string[] Actions,
        int Hints, int ExpireTimeout);

    readonly DBusConnection _connection;
    readonly ConcurrentQueue<Received> _received = new();
    readonly bool _answers;
    readonly TaskCompletionSource _closed = new(TaskCreationOptions.RunContinuationsAsynchronously);
    uint _lastId;

    TestNotificationService(string address, bool answers)
    {
        _connection = new DBusConnection(address);
        _answers = answers;
    }

    /// <summary>On the bus at <paramref name="address"/>, owning the name; <paramref name="answers"/> false: calls are taken and never answered.</summary>
    public static TestNotificationService Start(string address, bool answers = true)
    {
        var service = new TestNotificationService(address, answers);
        if (!service._connection.ConnectAsync().AsTask().Wait(TimeSpan.FromSeconds(20)))
            throw new InvalidOperationException("the notification service could not connect to its bus");
        service._connection.AddMethodHandler(service);
        if (!service._connection.RequestNameAsync(SessionBusNotifier.ServiceName, RequestNameOptions.Default).Wait(TimeSpan.FromSeconds(20)))
            throw new InvalidOperationException("the notification service's name was not granted");
        return service;
    }

    /// <summary>Every Notify call taken, in order.</summary>
    public Received[] Calls => _received.ToArray();

    public string Path => SessionBusNotifier.ObjectPath;

    public bool HandlesChildPaths => false;

    public async ValueTask HandleMethodAsync(MethodContext context)
    {
        var request = context.Request;
        if (request.InterfaceAsString != SessionBusNotifier.InterfaceName || request.MemberAsString != "Notify"
            || request.SignatureAsString != SessionBusNotifier.NotifySignature)
        {
            context.ReplyUnknownMethodError();
            return;
        }
        _received.Enqueue(Read(request));
        if (!_answers)
        {
            await _closed.Task;
            return;
        }
        using var writer = context.CreateReplyWriter("u");
        writer.WriteUInt32(Interlocked.Increment(ref _lastId));
        context.Reply(writer.CreateMessage());
    }

    static Received Read(Message request)
    {
        var body = request.GetBodyReader();
        string app = body.ReadString();
        uint replaces = body.ReadUInt32();
        string icon = body.ReadString();
        string summary = body.ReadString();
        string text = body.ReadString();
        string[] actions = body.ReadArrayOfString();
        int hints = body.ReadDictionaryOfStringToVariantValue().Count;
        int expire = body.ReadInt32();
        return new Received(app, replaces, icon, summary, text, actions, hints, expire);
    }

    public void Dispose()
    {
        _closed.TrySetResult();
        _connection.Dispose();
    }
}
