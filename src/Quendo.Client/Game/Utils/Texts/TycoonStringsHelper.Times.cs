namespace Quendo.QRV.Utils;

public static partial class TycoonStringsHelper
{
    private static long Now => Context.CurrentServerTime;

    /// <summary>The label of a time cut, which is given in minutes.</summary>
    public static string GetMinusTimeText(int time) =>
        time switch
        {
            <= 0 => "",
            < 60 => Text("TIME_MINUS_MINUTES_STR").FormatSafe(time),
            _ => Text("TIME_MINUS_HOURS_STR").FormatSafe(time / 60f),
        };

    /// <summary>A local time in capitals: the day, and in the long form the time of day too.</summary>
    /// <remarks>Each language orders the day and the time, and writes the month and the day, as its table says.</remarks>
    public static string FormatChatTime(DateTime time, bool shortFormat)
    {
        var dayWord = (Time.Now.Date - time.Date).Days switch
        {
            0 => Text("TODAY_STR"),
            1 => Text("YESTERDAY_STR"),
            _ => null,
        };
        var day = dayWord ?? CommonUtils.DateTimeToString(time, Text("CHAT_DATE_FORMAT_STR"));
        var clock = CommonUtils.DateTimeToString(time, "HH:mm");
        return Upper(
            shortFormat ? day
            : dayWord is null ? Text("CHAT_DATE_TIME_STR").FormatSafe(day, clock)
            : Text("CHAT_DAY_TIME_STR").FormatSafe(day, clock)
        );
    }

    public static string GetVIPRemainingTime(long endTimeInMs) =>
        TimeSpan.FromMilliseconds(Math.Max(endTimeInMs - Now, 0)) switch
        {
            { Days: 0 } left => Text("VIP_TIME_LEFT_SHORT_HOURS_STR").FormatSafe(left.Hours),
            { Hours: 0 } left => Strings
                .Instance.ForCount("VIP_TIME_LEFT_SHORT_DAYS_STR", left.Days)
                .FormatSafe(left.Days),
            var left => Strings
                .Instance.ForCount("VIP_TIME_LEFT_LONG_STR", left.Days)
                .FormatSafe(left.Days, left.Hours),
        };

    /// <summary>Fills in the hours and the minutes until midnight UTC.</summary>
    public static string FormatVIPNextCollectString(string format)
    {
        var minutes =
            (TimeSpan.MillisecondsPerDay - Now % TimeSpan.MillisecondsPerDay) / TimeSpan.MillisecondsPerMinute;
        return format.FormatSafe($"{minutes / 60:00}", $"{minutes % 60:00}");
    }
}
