namespace Quendo.LocalServer;

/// <summary>Keeps a club's log of what happened to it.</summary>
internal static class PastEventRules
{
    private const int Kept = 80;

    /// <summary>Only people read their own log; the computer clubs keep none of their own doings.</summary>
    public static void Record(Club club, WireObject evnt)
    {
        if (club.Kind == ClubKind.Human)
        {
            Keep(club, evnt);
        }
    }

    /// <summary>
    /// A crime is kept by every victim, the computer's clubs too, so that the culprit finds his deed in the victim's
    /// news and the victim's counters against him count it.
    /// </summary>
    public static void RecordCrime(Club victim, WireObject evnt) => Keep(victim, evnt);

    private static void Keep(Club club, WireObject evnt)
    {
        var log = club.PastEvents;
        log.Events.Insert(0, evnt.Freeze());
        log.Events.RemoveRange(Math.Min(Kept, log.Events.Count), Math.Max(0, log.Events.Count - Kept));
        if (club.Kind == ClubKind.Human)
        {
            // Nobody reads a computer club's log as its owner, so nothing there would ever be marked read.
            var type = (int)evnt["evnttp"]!;
            log.Unread[type] = log.Unread.GetValueOrDefault(type) + 1;
        }
    }

    /// <summary>The owner has read his log once it was sent to him.</summary>
    public static void MarkRead(Club club) => club.PastEvents.Unread.Clear();
}
