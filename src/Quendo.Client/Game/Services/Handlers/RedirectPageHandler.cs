/*
 * Reads a redirect target from a reply during a session and, if it names a known facility and the
 * tycoon is past its first states, raises it as an immediate alert through the same event as the
 * server's own alerts.
 */
namespace Quendo.QRV.Services;

/// <summary>Turns the server's wish to open a facility's page into an alert.</summary>
public sealed class RedirectPageHandler : IResponseHandler
{
    private const int RedirectPriority = -5;

    private static readonly ILog Log = LogManager.GetLogger(typeof(RedirectPageHandler));

    public void OnResponse(ObjectsParser parser, JsonObject json, ResponseData response, ServerApi apiCode)
    {
        if (json["tymsg"]["xtra"].TryGetString("redirect") is not { } target || !Context.IsInSession(apiCode))
        {
            return;
        }

        var facility = ObjectsParser.ParseFacilityTypeId(target);
        // An undefined facility value, missing tycoon data or a tycoon still in one of the two
        // listed states drops the redirect; it is not kept for later.
        if (
            !Enum.IsDefined(facility)
            || TycoonHelper.Me() is null or { State: TycoonState.NEW_USER or TycoonState.TYCOON_CREATED }
        )
        {
            return;
        }

        Log.InfoFormat("Redirecting to: {0}", facility);
        var alert = new DeeplinkFacilityAlert
        {
            Facility = facility,
            Priority = RedirectPriority,
            Context = AlertContext.ANY,
            Mode = AlertMode.IMMEDIATE,
        };
        Context.Invoke(this, new ReceivedAlertsEventArgs([alert]));
    }
}
