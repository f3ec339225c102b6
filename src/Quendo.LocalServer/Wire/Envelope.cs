/*
 * Builds the "tymsg" object for both outcomes: Close finishes a handled call, and Refusal reports
 * a GameError without needing a Call.
 */
namespace Quendo.LocalServer;

/// <summary>The wrapping of every game reply.</summary>
internal static class Envelope
{
    public static WireObject Close(Call call)
    {
        // Must precede the IsClientCurrent test below, since catching up can raise the club's
        // version and so make the client's copy stale.
        call.CatchUp();
        call.RaiseOthersVersions();
        var message = call.Reply;
        message["btm"] = call.World.Now;
        message["stad_ver"] = call.World.StartupVersion;
        message["tyd"] = call.IsClientCurrent ? null : TycoonJson.Own(call.Me, call.World);
        message["xtra"] = call.Extra.Count > 0 ? call.Extra : null;
        if (!call.HoldsAlerts && call.Me.Alerts.Count > 0)
        {
            // The array is a copy, so clearing the list leaves the reply intact. Clearing alters
            // the club after the watch last saw it, hence KnowWrittenForm only in the other
            // branch.
            message["alrtlst"] = WireObject.Wrap("alrt", call.Me.Alerts.ToArray());
            call.Me.Alerts.Clear();
        }
        else
        {
            // Writing the reply reads the club and changes nothing of it.
            call.KnowWrittenForm();
        }

        return WireObject.Wrap("tymsg", message);
    }

    public static WireObject Refusal(GameError error, object? caller, long now)
    {
        var details = new WireObject
        {
            ["tp"] = error.Code,
            ["msg"] = error.Message,
            ["xtra"] = error.Details,
        };
        return WireObject.Wrap(
            "tymsg",
            new WireObject
            {
                ["btm"] = now,
                ["tyerr"] = details,
                ["tyd"] = caller,
            }.With(error.Attached ?? [])
        );
    }
}
