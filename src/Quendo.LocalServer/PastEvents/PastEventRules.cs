using System.Text.Json;

namespace Quendo.LocalServer;

/// <summary>Keeps a club's log of what happened to it.</summary>
internal static class PastEventRules
{
    private const int Kept = 80;
    private const int ExhibitionMatch = 3;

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
        if (club.Kind == ClubKind.Human)
        {
            // Nobody reads a computer club's log as its owner, so nothing there would ever be marked read.
            var type = (int)evnt["evnttp"]!;
            log.Unread[type] = log.Unread.GetValueOrDefault(type) + 1;
        }

        // The news agency lists no exhibitions, so they give way first to the news that it shows.
        Trim(log.Events, Kept);

        // A tab's badge counts no more events than the tab lists.
        foreach (var type in log.Unread.Keys.ToList())
        {
            log.Unread[type] = Math.Min(log.Unread[type], log.Events.Count(kept => TypeOf(kept) == type));
            if (log.Unread[type] == 0)
            {
                log.Unread.Remove(type);
            }
        }
    }

    /// <summary>
    /// What the club's news agency holds of its log: as many stories as the agency's level gives, the oldest
    /// exhibitions giving way first, as they do in the log itself.
    /// </summary>
    public static List<JsonElement> Listed(Club club)
    {
        var listed = club.PastEvents.Events.ToList();
        Trim(listed, club.Effect(FacilityType.News));
        return listed;
    }

    private static void Trim(List<JsonElement> events, int most)
    {
        while (events.Count > most)
        {
            var exhibition = events.FindLastIndex(kept => TypeOf(kept) == ExhibitionMatch);
            events.RemoveAt(exhibition < 0 ? events.Count - 1 : exhibition);
        }
    }

    private static int TypeOf(JsonElement evnt) => evnt.GetProperty("evnttp").GetInt32();

    /// <summary>The owner has read his log once it was sent to him.</summary>
    public static void MarkRead(Club club) => club.PastEvents.Unread.Clear();
}
