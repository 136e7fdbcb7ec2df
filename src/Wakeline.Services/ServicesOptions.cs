using System.Net;

namespace Wakeline.Services;

/// <summary>How to run the services server: where it listens, where it keeps its files.</summary>
public sealed record ServicesOptions
{
    /// <summary>The port that answers the game; the standalone default is 5180; 0 picks a free one.</summary>
    public int Port { get; init; } = DefaultPort;

    /// <summary>The server's folder: served documents, the store's apps, the exit page, faults.json.</summary>
    public required string DataDir { get; init; }

    /// <summary>Read DIR/faults.json at every request and answer as it says.</summary>
    public bool Faults { get; init; }

    /// <summary>The address to listen on; loopback unless told otherwise.</summary>
    public IPAddress Bind { get; init; } = IPAddress.Loopback;

    /// <summary>Where the server's notable lines go (starts, damaged files, faults); null: nowhere.</summary>
    public Action<ServicesLogLine>? Log { get; init; }

    /// <summary>
    /// The packed configuration documents by file name, to seed DIR/config on first start;
    /// null takes the game's copies built into this server.
    /// </summary>
    public IReadOnlyDictionary<string, string>? PackedConfig { get; init; }

    /// <summary>The clock of /time.php; the machine's own unless a test fixes it.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>
    /// Connections served at once; past it a new connection is closed at once. Far above what a
    /// game or a tester needs, and far below the descriptors a process has, so a flood of idle or
    /// slow connections never locks out the game nor starves it of files.
    /// </summary>
    internal int MaxConnections { get; init; } = DefaultMaxConnections;

    /// <summary>The clock that tells counted repeats of a log line; tests tell them when they choose.</summary>
    internal TimeProvider LogClock { get; init; } = TimeProvider.System;

    /// <summary>Creates the temporary file of every write into the folder; tests hand in a disk that fills up.</summary>
    internal Func<string, Stream>? CreateTempFile { get; init; }

    public const int DefaultPort = 5180;
    public const int DefaultMaxConnections = 4096;
}
