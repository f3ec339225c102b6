/*
 * Looks for analytics events in each server reply, parses them and passes them one by one to the
 * callback given at construction.
 */
namespace Quendo.QRV.Components.Analytics;

/// <summary>Picks out the analytics events that the server puts into its replies about the player's own tycoon.</summary>
public sealed class AnalyticsDataHandler(Action<AnalyticsEventData> eventReceived) : IResponseHandler
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(AnalyticsDataHandler));

    public void OnResponse(ObjectsParser parser, JsonObject json, ResponseData response, ServerApi apiCode)
    {
        var events = json["tymsg"]["tyd"]["ty"]["anltxevnt"];
        // Replies without events stop at the first test, before the tycoon message is fetched. A
        // missing message, data or tycoon fails the pattern just as another player's tycoon does.
        if (events.IsNull || response.GetTycoonMessage(parser)?.TycoonData?.Tycoon is not { IsMe: true })
        {
            return;
        }

        foreach (var ev in parser.ParseAnalyticsData(events).AsSafe())
        {
            Log.InfoFormat("Analytics Event: {0}", ev);
            // Caught per event, so one that fails does not hold back those after it.
            try
            {
                eventReceived(ev);
            }
            catch (Exception ex)
            {
                Log.Warn("Failed to handle analytic event", ex);
            }
        }
    }
}
