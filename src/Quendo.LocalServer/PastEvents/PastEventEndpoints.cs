namespace Quendo.LocalServer;

/// <summary>The log of what happened to a club.</summary>
internal static class PastEventEndpoints
{
    public static void Map(Routes routes) => routes.Get("/past_events", ShowLog, Access.Visitor);

    /// <summary>
    /// The log is sent whole each time, since its unread counts are cleared as the owner sees them, which a copy that
    /// the client holds would not show. A fetch that the game makes on its own shows the owner nothing, so it reads
    /// nothing either.
    /// </summary>
    private static void ShowLog(Call call)
    {
        call.ReplyWithPage("evntlst", PastEventJson.Log, whole: true);
        if (call.Subject == call.Me && call.Request.Optional("prefetch") != "true")
        {
            PastEventRules.MarkShownRead(call.Me);
        }
    }
}
