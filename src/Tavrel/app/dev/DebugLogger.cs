/*
 * Restores the log level and stack trace mode from preferences, then listens to every message that
 * passes through Log. Logged exceptions are rebuilt and handed to the crash reports, and while
 * WriteLogFile is on each message is also appended to a file. The file is opened by the first
 * entry that needs it and closed after a failed write or on Dispose. A countdown of failures turns
 * file writing off when the disk keeps refusing.
 */
using System.Globalization;
using System.Text;
using Tavrel.Sdks.Firebase;

namespace Tavrel.App;

/// <summary>Applies the stored log level, reports logged exceptions as crashes, and can keep the log in a file.</summary>
public sealed class DebugLogger : InjectedCreateSingleton<DebugLogger>, IDisposable
{
    private const int AllowedWriteFailures = 3;
    private const int AllowedWriteFailuresOnRetry = 5;

    private ICrashReports? _crashReports;
    private LogType _logLevel = Log.Filter;
    private StackTraceMode _stackTraceLogType;
    /// <summary>
    /// Failures left before file writing is switched off. A successful write does not raise it
    /// again.
    /// </summary>
    private int _writeLogsError = AllowedWriteFailures;

    public bool IsInit { get; private set; }

    public bool WriteLogFile { get; set; }

    /// <summary>
    /// Null until the first entry has opened a file, and again after the file is closed.
    /// </summary>
    public string? LogFilePath => LogFileStream?.Name;

    public LogType LogLevel
    {
        get => _logLevel;
        set
        {
            Log.Filter = _logLevel = value;
            PrefsManager.SetInt(EPrefsKey.dev_debug_log_level, (int)value);
        }
    }

    /// <summary>Applies to messages of the type that is the log level at that moment.</summary>
    public StackTraceMode StackTraceLogType
    {
        get => _stackTraceLogType;
        set
        {
            Log.SetStackTraceMode(_logLevel, _stackTraceLogType = value);
            PrefsManager.SetInt(EPrefsKey.dev_debug_stack_level, (int)value);
        }
    }

    private static string LogFileName => string.Format(CultureInfo.InvariantCulture, "{0:yyyy-MM-dd_hh-mm-ss}.log", Clock.Now);

    private FileStream? LogFileStream { get; set; }

    /// <summary>
    /// The stream has no buffer of its own, so this is about making the system put its cached data
    /// on the disk.
    /// </summary>
    public void FlushLogsFile() => LogFileStream?.Flush(flushToDisk: true);

    public void Dispose()
    {
        // Unsubscribing comes first, because a message arriving after CloseFile would open a new
        // file.
        Log.MessageLogged -= OnLogMessage;
        CloseFile();
    }

    private static T Stored<T>(EPrefsKey key, T fallback)
        where T : struct, Enum
    {
        // The fallback is used when the number, -1 for a missing key, matches no named member of
        // the enum.
        var value = (T)Enum.ToObject(typeof(T), PrefsManager.GetInt(key, -1));
        return Enum.IsDefined(value) ? value : fallback;
    }

    [Inject]
    private void Initialize(ICrashReports crashReports)
    {
        // A second run would subscribe OnLogMessage twice and so report each exception twice.
        if (IsInit)
            return;

        _crashReports = crashReports;
        // The level must be set before the stack trace mode, whose setter applies the mode to the
        // current _logLevel.
        LogLevel = Stored(EPrefsKey.dev_debug_log_level, LogType.Error);
        StackTraceLogType = Stored(EPrefsKey.dev_debug_stack_level, StackTraceMode.ScriptOnly);
        Log.MessageLogged += OnLogMessage;
        IsInit = true;
    }

    private void OnLogMessage(string message, string stackTrace, LogType type)
    {
        // Exception here is the nested class below, which carries the logged stack trace; the
        // framework's own type is written System.Exception in this class.
        if (type == LogType.Exception)
            _crashReports?.LogException(new Exception(message, stackTrace));
        if (WriteLogFile)
            WriteEntry(message, stackTrace, type);
    }

    private void WriteEntry(string message, string stackTrace, LogType type)
    {
        // After three failures the next entry is dropped and turns WriteLogFile off. The counter
        // is refilled to five, so switching the file on again allows five failures before it goes
        // off once more.
        if (_writeLogsError == 0)
        {
            (_writeLogsError, WriteLogFile) = (AllowedWriteFailuresOnRetry, false);
            return;
        }

        try
        {
            LogFileStream ??= OpenFile();
            var entry = string.Format(CultureInfo.InvariantCulture, "[{0:G}] {1}: {2}{3}{4}", Clock.Now, type, message, "\n", stackTrace);
            LogFileStream.Write(Encoding.UTF8.GetBytes(entry));
        }
        catch (System.Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Dropping the stream makes the next entry open a file anew instead of reusing a
            // broken one.
            CloseFile();
            _writeLogsError--;
        }
    }

    private static FileStream OpenFile()
    {
        var folder = Directory.CreateDirectory(Path.Combine(Device.DataFolder, "Logs")).FullName;
        return new FileStream(Path.Combine(folder, LogFileName), FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
    }

    private void CloseFile()
    {
        LogFileStream?.Dispose();
        LogFileStream = null;
    }

    /// <summary>A logged exception made whole again for a crash report.</summary>
    public sealed class Exception(string message, string stackTrace) : System.Exception(message)
    {
        public override string StackTrace => stackTrace;
    }
}
