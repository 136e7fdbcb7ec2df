using Microsoft.Extensions.Logging;

namespace Wakeline.Services;

/// <summary>
/// Sends the framework's warnings and the server's own lines to one quiet sink instead of the
/// console, so the standalone server prints a single line and the game keeps its console.
/// Repeats are counted rather than written (<see cref="RepeatedLines"/>).
/// </summary>
sealed class SinkLoggerProvider : ILoggerProvider
{
    readonly RepeatedLines? _lines;

    public SinkLoggerProvider(Action<ServicesLogLine>? sink, TimeProvider clock)
    {
        _lines = sink is null ? null : new RepeatedLines(sink, clock);
    }

    public ILogger CreateLogger(string categoryName) => new SinkLogger(_lines, categoryName, IsOurs(categoryName) ? LogLevel.Information : LogLevel.Warning);

    /// <summary>Tell what is still counted; nothing is written afterwards.</summary>
    public void Dispose() => _lines?.Dispose();

    // Our own components say what they do; the framework only speaks up when something is wrong.
    static bool IsOurs(string category) => category.StartsWith("Wakeline.", StringComparison.Ordinal);

    sealed class SinkLogger(RepeatedLines? lines, string category, LogLevel minimum) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => lines is not null && logLevel >= minimum && logLevel != LogLevel.None;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (!IsEnabled(logLevel))
                return;
            string text = formatter(state, exception);
            if (exception is not null)
                text += $" ({exception.GetType().Name}: {exception.Message})";
            // The framework's lines of one event differ only in a connection's id, so the event
            // is the kind; our own lines name a file or a route, and each of those is a kind.
            string kind = eventId.Id != 0 && !IsOurs(category) ? $"{category}#{eventId.Id}" : $"{category}#{eventId.Id}#{text}";
            lines!.Write(kind, new ServicesLogLine(logLevel >= LogLevel.Warning, text));
        }
    }
}
