namespace Quendo.Common.Enums;

/// <summary>The severity of a message reported to the game server's client log.</summary>
public enum LogSeverity
{
    DEBUG = 0,
    INFO = 1,
    WARNING = 2,
    ERROR = 3,
    FATAL = 4,
}
