namespace Quendo.LocalServer;

/// <summary>The log of what happened to a club.</summary>
internal static class PastEventEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Get("/past_events", ShowLog, Access.Visitor);
        routes.Post("/past_events/read", MarkRead);
    }

    /// <summary>
    /// The log is sent whole each time, since its unread counts are cleared as the owner reads them, which a copy that
    /// the client holds would not show.
    /// </summary>
    private static void ShowLog(Call call) => call.ReplyWithPage("evntlst", PastEventJson.Log, whole: true);

    /// <summary>
    /// The page tells which tab it shows, whether it opened on it or the owner chose it, since only the page knows: a
    /// tab that it never showed keeps its count.
    /// </summary>
    private static void MarkRead(Call call)
    {
        var category = call.Request.Int("category");
        if (!PastEventRules.HasTab(category))
        {
            throw GameError.BadInput("category");
        }

        PastEventRules.MarkTabRead(call.Me, category);
    }
}
