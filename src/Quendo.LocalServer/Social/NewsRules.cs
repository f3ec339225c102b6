namespace Quendo.LocalServer;

/// <summary>The town's news, told from what has really happened in the world.</summary>
internal static class NewsRules
{
    /// <summary>The goal margin that makes a match news.</summary>
    private const int Thrashing = 3;

    /// <summary>The newest first.</summary>
    public static List<NewsItem> Latest(World world) =>
        [
            .. Thrashings(world)
                .Concat(NewSyndicates(world))
                .Concat(Newcomers(world))
                .Concat(Champions(world))
                .Where(item => item.Time <= world.Now)
                .OrderByDescending(item => item.Time)
                .Take(SocialTable.NewsCount),
        ];

    public static int UnreadCount(World world, Club club) =>
        Latest(world).Count(item => item.Time > club.Social.NewsReadTime);

    public static void MarkRead(World world, Club club) =>
        club.Social.NewsReadTime = Math.Max(club.Social.NewsReadTime, Latest(world).FirstOrDefault()?.Time ?? 0);

    /// <summary>
    /// A match that the news tells of, which the world keeps as long as the news do. Only exhibitions are kept, and the
    /// story says so: the news agency and the tables list the competitions, which a reader would search for it.
    /// </summary>
    public static bool IsThrashing(MatchRecord match) => Math.Abs(match.HomeGoals - match.AwayGoals) >= Thrashing;

    private static IEnumerable<NewsItem> Thrashings(World world) =>
        from match in world.Matches
        where IsThrashing(match)
        let homeWon = match.HomeGoals > match.AwayGoals
        let winner = world.PeekClub(homeWon ? match.HomeId : match.AwayId)
        let loser = world.PeekClub(homeWon ? match.AwayId : match.HomeId)
        select new NewsItem(
            match.Time,
            $"{ServerTexts.AsWritten(winner.Name)} run riot",
            $"{ServerTexts.AsWritten(winner.Name)} tore {ServerTexts.AsWritten(loser.Name)} apart in an exhibition match, {Math.Max(match.HomeGoals, match.AwayGoals)}-{Math.Min(match.HomeGoals, match.AwayGoals)}.\n"
                + $"The losing manager, {ServerTexts.AsWritten(loser.Manager)}, was seen leaving the ground by the back door."
        );

    // Syndicates founded together, as the town's first ones are, make one story.
    private static IEnumerable<NewsItem> NewSyndicates(World world) =>
        from syndicate in world.Syndicates.All
        where syndicate.FoundedTime > 0
        group syndicate by syndicate.FoundedTime into founded
        select founded.Count() == 1
            ? new NewsItem(
                founded.Key,
                $"{Name(founded.First())} claims its turf",
                $"A new syndicate, {Name(founded.First())}, has set up in Darkvale. Members: {FoundingCount(founded.First())}.\n"
                    + "The other syndicates are watching their backs."
            )
            : new NewsItem(
                founded.Key,
                "The syndicates carve up Darkvale",
                $"{ServerTexts.Join(founded.Select(SyndicateJson.NameOf))} have split the town between them.\n"
                    + "Every club owner will have to pick a side."
            );

    // The story is of the founding: those who joined later were not there.
    private static int FoundingCount(Syndicate syndicate) =>
        syndicate.Members.Count(member =>
            member.JoinTime <= syndicate.FoundedTime && member.Role is not SyndicateRole.Pending
        );

    private static IEnumerable<NewsItem> Champions(World world) =>
        from club in world.Clubs
        from result in club.Tournaments.History
        where result.Place == 1
        let tournament = TournamentTable.Get(result.KindId).Name
        select new NewsItem(
            result.Time,
            $"{ServerTexts.AsWritten(club.Name)} lift the {tournament}",
            $"{ServerTexts.AsWritten(club.Manager)}'s {ServerTexts.AsWritten(club.Name)} won the {tournament}.\nThe party went on until the police came."
        );

    private static IEnumerable<NewsItem> Newcomers(World world) =>
        from club in world.Clubs
        where club is { Kind: ClubKind.Human, IsFounded: true }
        select new NewsItem(
            club.FoundedTime > 0 ? club.FoundedTime : club.SignUpTime,
            $"{ServerTexts.AsWritten(club.Manager)} comes to town",
            $"{ServerTexts.AsWritten(club.Manager)} has taken over {ServerTexts.AsWritten(club.Name)}.\nThe old families say the newcomer will not last a season."
        );

    // A syndicate's name as its founders gave it, or as the reader's tables name one of the computer's.
    private static string Name(Syndicate syndicate) => SyndicateJson.NameOf(syndicate);
}
