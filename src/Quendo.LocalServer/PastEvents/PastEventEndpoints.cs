namespace Quendo.LocalServer;

/// <summary>The log of what happened to a club.</summary>
internal static class PastEventEndpoints
{
    public static void Map(Routes routes) => routes.Get("/past_events", ShowLog, Access.Visitor);

    /// <summary>
    /// The log is sent whole each time, since its unread counts are cleared once the owner has seen them, which a copy
    /// that the client holds would not show.
    /// </summary>
    private static void ShowLog(Call call)
    {
        call.ReplyWithPage("evntlst", PastEventJson.Log, whole: true);
        if (call.Subject == call.Me)
        {
            PastEventRules.MarkRead(call.Me);
        }
    }
}
