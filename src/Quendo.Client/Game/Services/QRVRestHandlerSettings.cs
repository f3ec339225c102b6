/*
 * Supplies the REST handler with its retry waits, default headers and the base address for each
 * request. The constructor sets the first two once, while ResolveBaseAddress is asked per request
 * and picks a service's own host, the main host or no base at all.
 */
namespace Quendo.QRV.Services;

/// <summary>The game server's addresses, default headers and retry waits.</summary>
public sealed class QRVRestHandlerSettings : RestHandlerSettings
{
    public static readonly IReadOnlyList<int> SERVER_TIMEOUT_RETRIES_INTERVAL = [500, 1000, 2000];

    private static readonly ILog Log = LogManager.GetLogger(typeof(QRVRestHandlerSettings));

    public QRVRestHandlerSettings()
    {
        ServerTimeoutRetriesInterval = SERVER_TIMEOUT_RETRIES_INTERVAL;
        Headers = HEADERS;
    }

    /// <summary>
    /// Builds a new list from AppDefs at each read, but an instance keeps the one its constructor
    /// read.
    /// </summary>
    public static IReadOnlyList<(string Name, string Value)> HEADERS =>
        [
            ("client_version", AppDefs.Version),
            ("uver", AppDefs.ClientVersion),
            ("platform", AppDefs.Platform ?? ""),
            (AppDefs.Settings.EngineFlagHeader, CommonUtils.TrueString),
        ];

    public override string ResolveBaseAddress(RequestData request)
    {
        if (GetServiceName(request.ApiCode) is { Length: > 0 } service)
        {
            return $"{AppDefs.Scheme}{service}-dot-{AppDefs.AppBaseUrl}";
        }

        // An absolute path already holds its host, so it gets an empty base.
        return request.Path.StartsWith("http", StringComparison.Ordinal) ? "" : AppDefs.Scheme + AppDefs.AppBaseUrl;
    }

    private static string? GetServiceName(ServerApi apiCode)
    {
        // The pattern covers both codes, so each needs production.
        if (AppDefs.IsProduction && apiCode is ServerApi.Hello or ServerApi.GAM)
        {
            return "realtime";
        }

        // The name becomes part of the host, where a dot or a slash would send the session to another one.
        var name = Context.ApiMapping?.GetValueOrDefault(apiCode);
        // An empty name passes this test too; the caller's length check then falls back to the
        // main host.
        if (name is null || name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '-'))
        {
            return name;
        }

        Log.WarnFormat("Ignoring a service name that is no host label [Api: {0}] [Name: {1}]", apiCode, name);
        return null;
    }
}
