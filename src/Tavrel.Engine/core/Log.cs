using System.Diagnostics;

namespace Tavrel.Engine;

/// <summary>The numbers are stored in the preferences.</summary>
public enum LogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}

/// <summary>The numbers are stored in the preferences.</summary>
public enum StackTraceMode
{
    None = 0,
    ScriptOnly = 1,
    Full = 2,
}

public delegate void LogHandler(string message, string stackTrace, LogType type);

/// <summary>The engine log. Any thread may write to it; listeners always hear of it on the main thread.</summary>
public static class Log
{
    private static readonly StackTraceMode[] StackTraceModes = new StackTraceMode[(int)LogType.Exception + 1];

    static Log() => StaticState.OnReset(() =>
    {
        Filter = LogType.Log;
        MessageLogged = null;
        Array.Clear(StackTraceModes);
    });

    public static event LogHandler? MessageLogged;

    /// <summary>The least serious type that is let through. Exceptions always are.</summary>
    public static LogType Filter { get; set; } = LogType.Log;

    public static void SetStackTraceMode(LogType type, StackTraceMode mode) => StackTraceModes[(int)type] = mode;

    public static void Info(string message) => Write(LogType.Log, message);

    public static void Warning(string message) => Write(LogType.Warning, message);

    public static void Error(string message) => Write(LogType.Error, message);

    public static void Exception(Exception exception) =>
        Publish($"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? "", LogType.Exception);

    /// <summary>Runs a callback; what it throws is logged and goes no further.</summary>
    public static void Guard(Action? callback) => Guard(static action => action?.Invoke(), callback);

    /// <inheritdoc cref="Guard(Action?)"/>
    public static void Guard<T>(Action<T> callback, T argument)
    {
        try
        {
            callback(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    private static void Write(LogType type, string message)
    {
        if (Filter == LogType.Exception || type > Filter)
            return;

        var mode = StackTraceModes[(int)type];
        Publish(message, mode == StackTraceMode.None ? "" : new StackTrace(2, mode == StackTraceMode.Full).ToString(), type);
    }

    private static void Publish(string message, string stackTrace, LogType type)
    {
        if (MainThread.IsCurrent || !Runtime.IsRunning)
            MessageLogged?.Invoke(message, stackTrace, type);
        else
            MainThread.Post(() => MessageLogged?.Invoke(message, stackTrace, type));
    }
}
