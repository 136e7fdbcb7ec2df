using Microsoft.Extensions.Logging;

namespace Wakeline.Services;

/// <summary>
/// Sends the framework's warnings and the server's own lines to one quiet sink instead of the
/// console, so the standalone server prints a single line and the game keeps its console.
/// </summary>
sealed class SinkLoggerProvider(Action<ServicesLogLine>? sink) : ILoggerProvider
{
    public ILogger CreateLogger(string categoryName) => new SinkLogger(sink, OwnMinimum(categoryName));

    public void Dispose()
    {
    }

    // Our own components say what they do; the framework only speaks up when something is wrong.
    static LogLevel OwnMinimum(string category) =>
        category.StartsWith("Wakeline.", StringComparison.Ordinal) ? LogLevel.Information : LogLevel.Warning;

    sealed class SinkLogger(Action<ServicesLogLine>? sink, LogLevel minimum) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => sink is not null && logLevel >= minimum && logLevel != LogLevel.None;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (!IsEnabled(logLevel))
                return;
            string text = formatter(state, exception);
            if (exception is not null)
                text += $" ({exception.GetType().Name}: {exception.Message})";
            sink!(new ServicesLogLine(logLevel >= LogLevel.Warning, text));
        }
    }
}
