namespace Quendo.LocalServer;

/// <summary>A club's league, its past seasons and the prize of the last one.</summary>
internal static class LeagueEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Get("/league", ShowLeague, Access.Visitor);
        routes.Get("/league/history", call => call.ReplyWithPage("lghstyd", LeagueJson.History), Access.Visitor);
        routes.Get("/league/past_league", ShowPastLeague, Access.Visitor);
        routes.Post("/league/collect_rewards", call => LeagueRules.Collect(call.World, call.Me));
    }

    private static void ShowLeague(Call call)
    {
        var club = call.Subject.RequireFounded();
        if (club == call.Me)
        {
            LeagueRules.Join(call.World, club);
        }

        var season =
            LeagueRules.SeasonOf(call.World, club)
            ?? throw new GameError(ErrorCode.Unknown, "This club joins a league when the next season starts.");
        Answer(call, season);
    }

    /// <summary>Only a season that the club played in is shown, and only once it is over.</summary>
    private static void ShowPastLeague(Call call)
    {
        var club = call.Subject.RequireFounded();
        var id = call.Request.Text("past_league_uuid");
        GameError.ThrowIf(
            club.League.History.All(finish => finish.SeasonId != id),
            ErrorCode.Unknown,
            "That season isn’t on this club’s record."
        );
        Answer(call, LeagueRules.Find(call.World, id)!);
    }

    // The table moves with every matchday, whatever version of the club the client holds.
    private static void Answer(Call call, LeagueSeason season) =>
        call.ReplyWithPage("lgd", club => LeagueJson.Page(call.World, season, club), whole: true);
}
