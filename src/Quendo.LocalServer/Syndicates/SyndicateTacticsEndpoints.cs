/*
 * Serves a syndicate team's line-up: one route shows it, three change it, and each replies through
 * Answer. The changing routes find the syndicate from the calling club, never from an id in the
 * request, and leave the change itself to SyndicateTeam. They are wrapped in
 * SyndicateRules.Changing, which marks the syndicates for the save before the endpoint runs, while
 * Show only peeks and marks nothing.
 */
namespace Quendo.LocalServer;

/// <summary>The syndicate team's line-up, its lock and the players that members lend to it.</summary>
internal static class SyndicateTacticsEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Get("/syndicate/tactics", Show, Access.OwnerAnywhere);
        routes.Post("/syndicate/tactics/edit", SyndicateRules.Changing(Edit), Access.OwnerAnywhere);
        routes.Post("/syndicate/tactics/apply", SyndicateRules.Changing(Apply), Access.OwnerAnywhere);
        routes.Post("/syndicate/players/change", SyndicateRules.Changing(ChangePlayers), Access.OwnerAnywhere);
    }

    /// <summary>Any syndicate's line-up may be looked at; only members change it.</summary>
    private static void Show(Call call) =>
        Answer(call, SyndicateRules.Peek(call.World, call.Request.Text("syndicate_id")));

    private static void Edit(Call call)
    {
        var syndicate = MySyndicate(call);
        SyndicateTeam.TakeLock(call.World, syndicate, call.Me, call.Request.Int("syndicate_version"));
        Answer(call, syndicate);
    }

    private static void Apply(Call call)
    {
        var request = call.Request;
        var syndicate = MySyndicate(call);
        // Padding with empty strings and then cutting gives exactly Lineup.Size entries: a list
        // two short ends in two empty ones.
        SyndicateTeam.Apply(
            call.World,
            syndicate,
            call.Me,
            new Lineup(
                request.Int("current_formation"),
                request.Int("current_team_style"),
                [.. TacticsEndpoints.ReadEleven(request).Concat(Enumerable.Repeat("", Lineup.Size)).Take(Lineup.Size)]
            )
        );
        Answer(call, syndicate);
        // Read after Apply, so that a version raised there goes out as raised.
        call.Extra["ver"] = syndicate.Version;
    }

    private static void ChangePlayers(Call call)
    {
        var syndicate = MySyndicate(call);
        SyndicateTeam.ChangePlayers(call.World, syndicate, call.Me, call.Request.Json<List<string>>("player_id_list"));
        Answer(call, syndicate);
    }

    private static void Answer(Call call, Syndicate syndicate)
    {
        foreach (var (key, value) in SyndicateTacticsJson.Reply(call.World, syndicate, call.Me))
        {
            // The "xtra" entry belongs in the call's Extra, not among the reply's keys, and must
            // hold a WireObject for the cast.
            if (key == "xtra")
            {
                call.Extra.With((WireObject)value!);
            }
            else
            {
                call.Reply[key] = value;
            }
        }
    }

    /// <summary>
    /// A Pending club passes too, since Of skips only removed and banned members.
    /// </summary>
    private static Syndicate MySyndicate(Call call) =>
        SyndicateRules.Of(call.World, call.Me) ?? throw new GameError(ErrorCode.Unknown, "You are not in a syndicate.");
}
