namespace Quendo.QRV.Services;

/// <summary>Hands a reply's alerts, and the tycoon's new achievements, to the alert queue.</summary>
public sealed class AlertsDataHandler : IResponseHandler
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(AlertsDataHandler));

    public void OnResponse(ObjectsParser parser, JsonObject json, ResponseData response, ServerApi apiCode)
    {
        if (GetAlerts(parser, json, response, apiCode) is not { } received)
        {
            return;
        }

        List<Alert> alerts =
        [
            .. received,
            .. GetEnvelope(parser, json, response)?.TycoonData?.Tycoon.NewAchievements ?? [],
        ];
        if (alerts.Count > 0)
        {
            alerts.StableSort(AlertsComparer.Default);
            Context.Invoke(this, new ReceivedAlertsEventArgs(alerts));
        }
    }

    /// <summary>The reply's alerts, parsed once for all handlers; null without an alert list or before login.</summary>
    internal static Alert[]? GetAlerts(ObjectsParser parser, JsonObject json, ResponseData response, ServerApi apiCode)
    {
        var list = json["tymsg"]["alrtlst"]["alrt"];
        if (!list.IsArray || !Context.IsInSession(apiCode))
        {
            return null;
        }

        if (response.TryGetParsedEntity<Alert[]>() is not { } alerts)
        {
            if (AppDefs.IsDebugEnvironment)
            {
                Array.ForEach(list.Array, alert => Log.Debug(alert));
            }

            response.SetParsedEntity(alerts = parser.ParseAlerts(list));
        }

        return alerts;
    }

    // The alerts must be shown even so: their popups release the rewards that are held back.
    private static TycoonMessage? GetEnvelope(ObjectsParser parser, JsonObject json, ResponseData response)
    {
        try
        {
            return response.TryGetParsedEntity<TycoonMessage>() ?? parser.ParseTycoonMessage(json);
        }
        catch (Exception ex)
        {
            Log.Warn("Failed parsing tycoon message", ex);
            return null;
        }
    }
}
