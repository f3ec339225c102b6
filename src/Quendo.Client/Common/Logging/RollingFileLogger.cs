using System.Text.RegularExpressions;

namespace Quendo.Common.Logging;

/// <summary>Appends the lines of all loggers to one numbered file, and keeps only the newest few files.</summary>
public sealed partial class RollingFileLogger(string tag) : Logger(tag)
{
    private const int MAX_FILE_SIZE_IN_KB = 2048;
    private const int MAX_FILES = 3;
    private const string LOG_FILE_INDEX_KEY = "LogFileIndex";
    private const string LOG_FILE_NAME_PREFIX = "log";
    private const string LOG_FILE_NAME = "log_{0}.log";
    private const string LegacyFilePattern = "kedraline.log*";

    private static readonly Lock TargetLock = new();
    private static string _logsFolder = "";
    private static long _currentIndex = -1;
    private static FileTarget? _target;

    static RollingFileLogger() => StaticState.OnReset(Close);

    private static volatile bool _hasUnflushedLines;

    /// <summary>True once a line has been written since the last flush.</summary>
    public static bool HasUnflushedLines => _hasUnflushedLines;

    /// <summary>The file being written; empty until the target is initialised.</summary>
    public static string LogFilePath { get; private set; } = "";

    [GeneratedRegex(@"log_(\d+).log$")]
    private static partial Regex LOG_FILE_NAME_REGEX { get; }

    /// <summary>Opens the current log file unless it is open and still in place. Never throws.</summary>
    public static void InitializeTarget()
    {
        try
        {
            lock (TargetLock)
            {
                if (_currentIndex < 0)
                {
                    ReadCurrentIndex();
                }

                if ((_target is not null && File.Exists(LogFilePath)) || AppDefs.WorkingDirectory.IsNullOrEmpty())
                {
                    return;
                }

                OpenTarget();
            }

            DeleteLegacyFiles();
        }
        catch (Exception ex)
        {
            EngineLog.Error($"Failed to initialize target [Exception: {ex}]");
        }
    }

    public static void Flush()
    {
        lock (TargetLock)
        {
            _target?.Flush();
            _hasUnflushedLines = false;
        }
    }

    protected override void WriteLog(Severity severity, string message)
    {
        if (AppDefs.IsDebugEnvironment)
        {
            base.WriteLog(severity, message);
        }

        bool rolled;
        lock (TargetLock)
        {
            _target?.WriteLine(message);
            if (severity >= Severity.ERROR)
            {
                // The process may not live to flush the line that tells why it died.
                _target?.Flush();
            }

            _hasUnflushedLines = severity < Severity.ERROR;

            rolled = _target?.FileSize > MAX_FILE_SIZE_IN_KB * 1024 && TryRollOver();
        }

        if (rolled)
        {
            DeleteOldestFile();
        }
    }

    private static void ReadCurrentIndex()
    {
        EngineLog.Info("RollingFileLogger: Initialize current index");
        _currentIndex = ParseIndex(Preferences.GetString(LOG_FILE_INDEX_KEY)) ?? -1;
        if (_currentIndex < 0)
        {
            SetCurrentFileIdx(0);
        }
    }

    // The preference store is safe on any thread, so a roll-over on a network thread stores its index at once too.
    private static void SetCurrentFileIdx(long newIndex)
    {
        _currentIndex = newIndex;
        Preferences.SetString(LOG_FILE_INDEX_KEY, newIndex.ToString(CultureInfo.InvariantCulture));
    }

    private static long? ParseIndex(string text) =>
        long.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out var index) ? index : null;

    private static void OpenTarget()
    {
        _target.SafeDispose();
        _target = null;
        InitializeLogsDirectory();
        _target = new FileTarget(LogFilePath);
    }

    private static void InitializeLogsDirectory()
    {
        _logsFolder = Path.Combine(AppDefs.WorkingDirectory, "log");
        LogFilePath = Path.Combine(
            _logsFolder,
            string.Format(CultureInfo.InvariantCulture, LOG_FILE_NAME, _currentIndex)
        );
        if (!Directory.Exists(_logsFolder))
        {
            EngineLog.Info("Creating logs folder");
            Directory.CreateDirectory(_logsFolder);
        }
    }

    private static bool TryRollOver()
    {
        try
        {
            EngineLog.Info("Rolling out logs");
            SetCurrentFileIdx(_currentIndex + 1);
            OpenTarget();
            return true;
        }
        catch (Exception ex)
        {
            EngineLog.Error($"Failed rolling out logs [Exception: {ex}]");
            return false;
        }
    }

    private static void DeleteOldestFile()
    {
        try
        {
            var files = Directory.GetFiles(_logsFolder, LOG_FILE_NAME_PREFIX + "*");
            if (files.Length > MAX_FILES && FindOldest(files) is { } oldest)
            {
                EngineLog.Info($"Delete log file: {oldest}");
                File.Delete(oldest);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"Failed deleting the oldest log file [Exception: {ex}]");
        }
    }

    private static string? FindOldest(string[] files)
    {
        (string Path, long Index)? oldest = null;
        foreach (var file in files)
        {
            EngineLog.Info($"Check log file: {file}");
            if (ParseIndex(LOG_FILE_NAME_REGEX.Match(file).Groups[1].Value) is { } index)
            {
                EngineLog.Info($"Log file idx: {index}");
                oldest = oldest?.Index <= index ? oldest : (file, index);
            }
        }

        return oldest?.Path;
    }

    private static void DeleteLegacyFiles()
    {
        foreach (var file in Directory.GetFiles(_logsFolder, LegacyFilePattern))
        {
            EngineLog.Info($"Delete old log file: {file}");
            File.Delete(file);
        }
    }

    private static void Close()
    {
        lock (TargetLock)
        {
            _target.SafeDispose();
            _target = null;
            _currentIndex = -1;
            LogFilePath = "";
        }
    }
}
