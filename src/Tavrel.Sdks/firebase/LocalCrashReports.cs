/*
 * Writes each exception's message and stack trace to an event file; an exception that was never
 * thrown has no trace and gives empty text.
 */
using Tavrel.Sdks.Analytics;

namespace Tavrel.Sdks.Firebase;

public sealed class LocalCrashReports : ICrashReports
{
    private readonly EventFile _file = new("crashes");

    public void LogException(Exception exception) =>
        _file.Write("exception", [new("message", exception.Message), new("stack", exception.StackTrace ?? "")]);
}
