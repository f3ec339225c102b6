/*
 * Answers a rankings request by scoring and sorting the whole field anew, then cutting one page
 * out of it. ShowRanking hands the syndicate state to SyndicateEndpoints; otherwise it brings the
 * computer clubs' records up to today before any score is read. Stretch turns the paging
 * parameters into a first position and a row count, with positions counted from 1.
 */
namespace Quendo.LocalServer;

/// <summary>The rankings of all clubs or of a club's friends, in pages of 20, by one of several measures.</summary>
internal static class RankingEndpoints
{
    public const int PageSize = 20;

    private const int Friends = 1;
    private const int Syndicates = 2;
    private const int Down = 1;
    private const int Up = -1;

    public static void Map(Routes routes) => routes.Get("/rankings", ShowRanking, Access.Visitor);

    private static void ShowRanking(Call call)
    {
        var (request, world) = (call.Request, call.World);
        if (request.Optional("state") == Syndicates.ToString(System.Globalization.CultureInfo.InvariantCulture))
        {
            SyndicateEndpoints.ShowRanking(call);
            return;
        }

        RecordRules.CatchUpComputerClubs(world);
        var ranker = request.Enum<Ranker>("ranker");
        var subject = call.Subject;
        var field =
            request.Int("state", 0, Friends) == Friends
                ? [subject, .. subject.FriendIds.Select(world.GetClub)]
                : world.Clubs.Where(club => club.IsFounded);
        // Equal scores fall back to the id in ordinal order, so that ties keep their places from
        // one page request to the next.
        var ranked = field
            .Where(club => club.IsFounded)
            .OrderByDescending(club => RankingScores.Of(world, club, ranker))
            .ThenBy(club => club.Id, StringComparer.Ordinal)
            .ToList();
        // A subject that is not founded is missing from the list, so its position becomes 0 and
        // Stretch starts at 1.
        var (first, count) = Stretch(request, ranked.FindIndex(club => club == subject) + 1, ranked.Count);
        var rows = ranked
            .Skip(first - 1)
            .Take(count)
            .Select(
                (club, index) =>
                    new WireObject
                    {
                        ["rnkpos"] = first + index,
                        ["v"] = RankingScores.Of(world, club, ranker),
                        ["tysum"] = TycoonJson.Summary(club),
                    }
            );
        call.Reply["rnkd"] = WireObject.Wrap("rnklst", WireObject.Wrap("rnkr", rows.ToList()));
    }

    /// <summary>The first position and the number of rows asked for: the top, a page on from a position, or the
    /// stretch around the club.</summary>
    public static (int First, int Count) Stretch(Request request, int subjectPosition, int total)
    {
        if (request.Optional("top") == "true")
        {
            return (1, PageSize);
        }

        if (request.Optional("page") is not null)
        {
            var from = request.Int("from_pos", 1);
            // Down includes the row at "from_pos", Up stops just before it: from 15, Up gives 1 to
            // 14, and from 1 it gives no rows.
            return request.Int("page", Up, Down) switch
            {
                Down => (from, PageSize),
                Up => (Math.Max(1, from - PageSize), Math.Min(PageSize, from - 1)),
                _ => throw GameError.BadInput("page"),
            };
        }

        // Keeps the last page full: position 50 of 55 starts at 36, not 40. The outer Max holds
        // short lists at 1.
        var start = Math.Max(1, Math.Min(subjectPosition - (PageSize / 2), total - PageSize + 1));
        return (start, PageSize);
    }
}
