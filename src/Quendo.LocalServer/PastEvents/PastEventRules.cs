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

    /// <summary>
    /// The news agency's tabs by the number of the category that each lists, with the types of event that it lists.
    /// Exhibitions have no tab.
    /// </summary>
    private static readonly Dictionary<int, int[]> Tabs = new()
    {
        [1] = [0, 1, 17],
        [3] = [4, 12, 14, 16],
        [2] = [2, 10, 11, 18],
        [4] = [8],
        [5] = [9],
        [6] = [5, 15],
    };

    /// <summary>Whether the news agency has a tab for that category.</summary>
    public static bool HasTab(int category) => Tabs.ContainsKey(category);

    /// <summary>The number on a type's badge: its unread events, but no more than the agency lists.</summary>
    public static int Badge(Club club, List<JsonElement> listed, int type) =>
        Math.Min(club.PastEvents.Unread.GetValueOrDefault(type), listed.Count(evnt => TypeOf(evnt) == type));

    /// <summary>
    /// The owner has read the tab that his news agency shows. The other tabs keep their counts, and so do the rivals
    /// whose deeds they list, until the page shows them.
    /// </summary>
    public static void MarkTabRead(Club club, int category)
    {
        foreach (var type in Tabs[category])
        {
            club.PastEvents.Unread.Remove(type);
        }
    }
}
