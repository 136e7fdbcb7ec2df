/*
 * Declares the server's log messages as extension methods on ILogger, whose bodies the logging
 * source generator writes from the attributes. Each has its own event id, fixed level and
 * template, and the placeholders are matched to parameters by name, so renaming one means renaming
 * the other. Problems arrive as text and not as exceptions, so no stack trace is logged through
 * these methods.
 */
using Microsoft.Extensions.Logging;
using Wakeline.Services.Faults;

namespace Wakeline.Services;

/// <summary>The server's log lines, each written once: a request's path costs no formatting when its level is off.</summary>
static partial class ServicesLog
{
    /// <summary>
    /// Faults follows Root with no space between them, so the caller's text must bring its own
    /// separator.
    /// </summary>
    [LoggerMessage(1, LogLevel.Information, "listening on {BaseUrl}, data in {Root}{Faults}")]
    public static partial void Listening(this ILogger log, string baseUrl, string root, string faults);

    [LoggerMessage(2, LogLevel.Error, "the server cannot start: {Problem}")]
    public static partial void CannotStart(this ILogger log, string problem);

    /// <summary>
    /// ConfigRoutes logs the path and the exception's message here, while the client is told only
    /// the document's name.
    /// </summary>
    [LoggerMessage(3, LogLevel.Warning, "cannot serve {Path}: {Problem}")]
    public static partial void CannotServe(this ILogger log, string path, string problem);

    /// <summary>
    /// For content that was ignored; ReadsWellAgain is the matching line for a file that recovered.
    /// </summary>
    [LoggerMessage(4, LogLevel.Warning, "{Path} is damaged and is ignored: {Problem}")]
    public static partial void Damaged(this ILogger log, string path, string problem);

    [LoggerMessage(5, LogLevel.Information, "{Path} reads well again")]
    public static partial void ReadsWellAgain(this ILogger log, string path);

    [LoggerMessage(6, LogLevel.Information, "wrote {Path} from the packed copy")]
    public static partial void WroteFromPacked(this ILogger log, string path);

    /// <summary>
    /// Name is the packed document, Route the last part of its address and Path the file whose
    /// absence causes the 404.
    /// </summary>
    [LoggerMessage(7, LogLevel.Warning, "no packed copy of {Name}: /config/{Route} answers 404 until {Path} exists")]
    public static partial void NoPackedCopy(this ILogger log, string name, string route, string path);

    /// <summary>
    /// Origin is the former address, and it is the last parameter although all three are plain
    /// strings: swapped arguments would compile.
    /// </summary>
    [LoggerMessage(8, LogLevel.Information, "pointed {Path} at {BaseUrl} (was {Origin})")]
    public static partial void Repointed(this ILogger log, string path, string baseUrl, string origin);

    [LoggerMessage(9, LogLevel.Information, "wrote {Path}")]
    public static partial void Wrote(this ILogger log, string path);

    [LoggerMessage(10, LogLevel.Warning, "faults.json names an unknown fault \"{Name}\" for {Path}; it is ignored")]
    public static partial void UnknownFault(this ILogger log, string name, string path);

    [LoggerMessage(11, LogLevel.Information, "fault {Fault} for {Path}")]
    public static partial void FaultAnswered(this ILogger log, Fault fault, string path);

    [LoggerMessage(12, LogLevel.Information, "fault {Fault} for {Path} ended early: {Why}")]
    public static partial void FaultEndedEarly(this ILogger log, Fault fault, string path, string why);

    /// <summary>
    /// Unlike SetAside, this line reports a file that stays where it is.
    /// </summary>
    [LoggerMessage(13, LogLevel.Warning, "{Path} cannot be read and is left as it is: {Problem}")]
    public static partial void LeftAsItIs(this ILogger log, string path, string problem);

    /// <summary>
    /// Aside is where the damaged file can be found afterwards.
    /// </summary>
    [LoggerMessage(14, LogLevel.Warning, "{Path} is damaged ({Problem}): set aside as {Aside}, counting starts again")]
    public static partial void SetAside(this ILogger log, string path, string problem, string aside);
}
