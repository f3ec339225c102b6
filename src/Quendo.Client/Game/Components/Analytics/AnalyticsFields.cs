namespace Quendo.QRV.Components.Analytics;

/// <summary>The fields that analytics records have in common, and the sets of them that records often leave out.</summary>
public static class AnalyticsFields
{
    /// <summary>Leaves only the server's time and the tycoon's id and level.</summary>
    public static IReadOnlyList<string> Details { get; } = ["cl_time", "lang", "name", "signup", "log_typ"];

    public static IReadOnlyList<string> Identity { get; } = ["lang", "name", "log_typ"];

    public static IReadOnlyList<string> Account { get; } = ["log_typ", "lang", "signup"];

    /// <summary>What is not known or not yet true while the player chooses a login.</summary>
    public static IReadOnlyList<string> Tycoon { get; } = ["name", "signup", "log_typ", "lv"];

    internal static string ServerTime =>
        CommonUtils
            .FromUnixTimestampMilliseconds(Context.CurrentServerTime)
            .ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    internal static string ClientTime => Time.Now.ToString("dd-MM-yy HH:mm:ss", CultureInfo.InvariantCulture);
}
