namespace Quendo.Common;

/// <summary>Hands each class its logger.</summary>
public static class LogManager
{
    public static ILog GetLogger(Type type) => new RollingFileLogger(ArgChecker.NotNull(type).Name);

    public static void Flush() => RollingFileLogger.Flush();
}
