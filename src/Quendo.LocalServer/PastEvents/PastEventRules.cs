namespace Quendo.LocalServer;

/// <summary>Keeps a club's log of what happened to it.</summary>
internal static class PastEventRules
{
    private const int Kept = 80;

    /// <summary>Only people read a log; the computer clubs keep none.</summary>
    public static void Record(Club club, WireObject evnt)
    {
        if (club.Kind != ClubKind.Human)
        {
            return;
        }

        var log = club.PastEvents;
        log.Events.Insert(0, evnt.Freeze());
        log.Events.RemoveRange(Math.Min(Kept, log.Events.Count), Math.Max(0, log.Events.Count - Kept));
        var type = (int)evnt["evnttp"]!;
        log.Unread[type] = log.Unread.GetValueOrDefault(type) + 1;
    }

    /// <summary>The owner has read his log once it was sent to him.</summary>
    public static void MarkRead(Club club) => club.PastEvents.Unread.Clear();
}
