using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Wakeline.Services;

namespace Wakeline.Tests.Services;

/// <summary>
/// The real services server on 127.0.0.1, on a free port, with a scratch data folder and its own
/// packed documents, and a client to ask it.
/// </summary>
public sealed class ServicesTestServer : IAsyncDisposable
{
    /// <summary>
    /// The links carry a fixed port although the server takes a free one. ServerLifetimeTests
    /// expects the running server's own address in the CommonData.json written from this text.
    /// </summary>
    public const string PackedCommon = """
        {"ExitPage": {"Landscape_Link": "http://127.0.0.1:5180/exit/landscape", "Portrait_Link": "http://127.0.0.1:5180/exit/portrait"},
         "MoreGames": "Wakeline Studio"}
        """;

    public const string PackedBase = """
        {"ExitGame": {"gameLink": "http://127.0.0.1:5180/exit/picture-landscape.png", "gamePackage": "com.wakeline.regatta"},
         "version": {"armv7": "1.0.0"}}
        """;

    public static readonly IReadOnlyDictionary<string, string> BothPacked = new Dictionary<string, string>
    {
        ["CommonData.json"] = PackedCommon,
        ["BaseData.json"] = PackedBase,
    };

    /// <summary>The documents packed with the game, as it ships.</summary>
    public static readonly IReadOnlyDictionary<string, string> Shipped = new Dictionary<string, string>
    {
        ["CommonData.json"] = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "config", "CommonData.json")),
        ["BaseData.json"] = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "config", "BaseData.json")),
    };

    readonly TempFolder? _ownDir;
    /// <summary>
    /// Touched only under a lock on the list itself, because log lines may arrive on server threads
    /// while a test adds a waiter.
    /// </summary>
    readonly List<(Func<ServicesLogLine, bool> Match, TaskCompletionSource<ServicesLogLine> Done)> _waiters = [];

    ServicesTestServer(RunningServices running, string dataDir, TempFolder? ownDir, ConcurrentQueue<ServicesLogLine> log)
    {
        Running = running;
        DataDir = dataDir;
        _ownDir = ownDir;
        Log = log;
        // Only a guard against a hung server: the first draw of a promo picture is real work, and
        // with every core busy it has taken longer than twenty seconds.
        Client = new HttpClient { BaseAddress = new Uri(running.BaseUrl), Timeout = TimeSpan.FromMinutes(3) };
    }

    public RunningServices Running { get; }
    public string DataDir { get; }
    public HttpClient Client { get; }
    public ConcurrentQueue<ServicesLogLine> Log { get; }
    public string BaseUrl => Running.BaseUrl;

    /// <summary>
    /// Start on a free port; with <paramref name="dataDir"/> the caller keeps the folder;
    /// <paramref name="adjust"/> changes the options further (limits, the log's clock, the disk).
    /// </summary>
    public static async Task<ServicesTestServer> StartAsync(bool faults = false, IReadOnlyDictionary<string, string>? packed = null,
        string? dataDir = null, TimeProvider? clock = null, Func<ServicesOptions, ServicesOptions>? adjust = null)
    {
        var log = new ConcurrentQueue<ServicesLogLine>();
        var ownDir = dataDir is null ? new TempFolder("services") : null;
        string dir = dataDir ?? ownDir!.Path;
        ServicesTestServer? self = null;
        var options = new ServicesOptions
        {
            Port = 0,
            DataDir = dir,
            Faults = faults,
            Log = line =>
            {
                log.Enqueue(line);
                self?.Notify(line);
            },
            PackedConfig = packed ?? BothPacked,
            Clock = clock ?? TimeProvider.System,
        };
        var running = await ServicesServer.StartAsync(adjust?.Invoke(options) ?? options);
        self = new ServicesTestServer(running, dir, ownDir, log);
        return self;
    }

    public string PathOf(string relative) => Path.Combine(DataDir, relative);

    /// <summary>
    /// Does not create folders, so the target's parent must exist already.
    /// </summary>
    public void WriteFile(string relative, string text) => File.WriteAllText(PathOf(relative), text);

    /// <summary>Set <paramref name="key"/> (a dotted path) of the served <paramref name="document"/> to <paramref name="json"/>.</summary>
    public void EditDocument(string document, string key, string json)
    {
        var file = PathOf(Path.Combine("config", document));
        var root = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
        var keys = key.Split('.');
        var at = root;
        foreach (var k in keys[..^1])
            at = at[k]!.AsObject();
        at[keys[^1]] = JsonNode.Parse(json);
        File.WriteAllText(file, root.ToJsonString());
    }

    public bool Logged(string text) => Log.Any(l => l.Text.Contains(text, StringComparison.Ordinal));

    /// <summary>The first log line from now on that matches; fails after 10 s.</summary>
    public Task<ServicesLogLine> NextLogLine(Func<ServicesLogLine, bool> match)
    {
        // Earlier lines are not searched, so call this before the action that should cause the
        // line; use Logged for the past. Continuations run asynchronously because Notify completes
        // the task inside the lock, where the test's code must not run.
        var done = new TaskCompletionSource<ServicesLogLine>(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (_waiters)
            _waiters.Add((match, done));
        return done.Task.WaitAsync(TimeSpan.FromSeconds(10));
    }

    void Notify(ServicesLogLine line)
    {
        // One line can complete several waiters. Going backwards keeps RemoveAt from skipping any:
        // removing index 2 leaves 1 and 0 where they were.
        lock (_waiters)
            for (int i = _waiters.Count - 1; i >= 0; i--)
                if (_waiters[i].Match(line))
                {
                    _waiters[i].Done.TrySetResult(line);
                    _waiters.RemoveAt(i);
                }
    }

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        await Running.DisposeAsync();
        _ownDir?.Dispose();
    }
}
