namespace Quendo.Utilities;

public static partial class CommonExtensions
{
    /// <summary>Whole seconds since the Unix epoch.</summary>
    public static long ToUnixTimestamp(this DateTime date) => date.ToUnixTimestampMilliseconds() / 1000;

    public static long ToUnixTimestampMilliseconds(this DateTime date) =>
        date.ToUniversalTime().ToTimestampMilliseconds();

    /// <summary>Milliseconds since 1970 of the date as it stands, whatever its time zone.</summary>
    public static long ToTimestampMilliseconds(this DateTime date) =>
        (date - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerMillisecond;

    /// <summary>Moves the date back to a multiple of the resolution, which is given in ticks.</summary>
    public static DateTime Truncate(this DateTime date, long resolution) =>
        new(date.Ticks - date.Ticks % resolution, date.Kind);
}
