namespace Quendo.LocalServer;

/// <summary>The calendar of what is coming for the caller's own club.</summary>
internal static class CalendarEndpoints
{
    public static void Map(Routes routes) =>
        // The list is short and changes by the minute, so it is always sent whole, whatever version the client holds.
        routes.Get(
            "/future_events",
            call => call.Reply["evntlst"] = CalendarJson.Coming(call.Me, call.World),
            Access.OwnerAnywhere
        );
}
