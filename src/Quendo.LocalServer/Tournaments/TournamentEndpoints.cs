/*
 * Routes the tournament hall's requests to handlers that read the call, hand the work on and write
 * the answer under the wire's keys. Listings take their runs and kinds from TournamentRules and
 * TournamentTable, and TournamentJson shapes them. Sign-ups and prize claims change the world
 * through TournamentRules, which refuses by throwing a GameError. No state is held here.
 */
namespace Quendo.LocalServer;

/// <summary>The tournament hall: the tournaments on offer, sign-ups, prizes and the history.</summary>
internal static class TournamentEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Get("/tournaments", List);
        routes.Get("/tournaments/get_rewards", Prizes);
        routes.Post("/tournaments/register", Register);
        routes.Post("/tournaments/collect_rewards", Collect);
        routes.Get(
            "/tournaments/browse_tournament_history",
            call => call.ReplyWithPage("trnmthstryd", TournamentJson.History),
            Access.Visitor
        );
        routes.Get("/tournaments/get_past_tournament", PastTournament, Access.Visitor);
    }

    /// <summary>
    /// A club that plays a normal tournament gets that one alone; otherwise every normal type, which are never just
    /// one. For scheduled tournaments the running one comes first.
    /// </summary>
    private static void List(Call call)
    {
        var (world, club) = (call.World, call.Me);
        var type = call.Request.Enum<TournamentRegistration>("registration_type");
        // Entered also yields runs still taking sign-ups; leaving those out means a club waiting
        // for its draw still sees every type.
        var running = TournamentRules
            .Entered(world, club)
            .Where(run => run.Registration == type && run.Stage == TournamentStage.Running)
            .ToList();
        // A null run leaves the line with its type and the club's best place, but no fixtures or
        // table.
        var lines =
            running.Count > 0
                ? running.Select(run => (run.Kind, (TournamentRun?)run))
                : TournamentTable
                    .Kinds.Where(kind => kind.Registration == type)
                    .Select(kind => (kind, (TournamentRun?)null));
        call.Reply["trnmtd"] = TournamentJson.List(world, club, lines);
    }

    private static void Prizes(Call call) =>
        call.Reply["comprw"] = TournamentJson.Prizes(TournamentTable.Get(call.Request.Int("tournament_type_id")));

    /// <summary>
    /// The close may fall later than the usual ten minutes, since Enter keeps it clear of other
    /// kick-offs, so the reply carries the moment itself.
    /// </summary>
    private static void Register(Call call) =>
        call.Extra["eregtm"] = TournamentRules.Enter(call.World, call.Me, call.Request.Int("tournament_type_id"));

    private static void Collect(Call call) =>
        TournamentRules.Collect(call.World, call.Me, call.Request.Int("tournament_type_id"));

    /// <summary>A finished tournament of the club's history.</summary>
    private static void PastTournament(Call call)
    {
        var (world, club, id) = (call.World, call.Subject.RequireFounded(), call.Request.Text("tournament_id"));
        // The history outlives the runs: a computer club's results stay after Forget drops their
        // run, and Find then gives null.
        var run = club.Tournaments.History.Any(result => result.RunId == id) ? TournamentRules.Find(world, id) : null;
        GameError.ThrowIf(run is null, ErrorCode.Unknown, "That tournament is no longer on file.");
        call.Reply["trnmtd"] = TournamentJson.List(world, club, [(run!.Kind, run)]);
        if (club != call.Me)
        {
            call.Reply["seltyd"] = TycoonJson.Visited(club, call.Me, world);
        }
    }
}
