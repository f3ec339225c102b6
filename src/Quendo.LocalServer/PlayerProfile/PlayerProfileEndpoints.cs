namespace Quendo.LocalServer;

/// <summary>A player's profile and what his manager does there.</summary>
internal static class PlayerProfileEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Get("/player", Show, Access.Visitor);
        routes.Get("/player/release", Release);
        routes.Get("/player/remove_item", RemoveItem);
        routes.Get("/player/bribe/remove_card", Appeal);
    }

    /// <summary>Anyone's player, with his injury's story and price; the owner's own only when his client lacks it.</summary>
    private static void Show(Call call)
    {
        var club = call.Subject.RequireFounded();
        var player = RequirePlayer(club, call.Request.Text("player_id"));
        call.ReplyWithPage("pl", _ => HospitalJson.Patient(player, club, call.World));
    }

    private static void Release(Call call)
    {
        var player = RequirePlayer(call.Me, call.Request.Text("player_id"));
        PlayerProfileRules.Release(call.World, call.Me, player);
        if (call.Request.Optional("in_bteam") == "true")
        {
            call.Reply["btmd"] = BTeamJson.Page(call.Me, call.World, showsReport: false);
        }
        else
        {
            call.Reply["tctd"] = TacticsJson.Page(call.Me, call.World);
        }
    }

    private static void RemoveItem(Call call)
    {
        var player = RequirePlayer(call.Me, call.Request.Text("player_id"));
        call.Extra["suc"] = PlayerProfileRules.TakeOff(player, call.Request.Int("item_type_id"));
    }

    /// <summary>Only the manager of the banned player may appeal, and he pays.</summary>
    private static void Appeal(Call call)
    {
        var player = RequirePlayer(call.Me, call.Request.Text("player_id"));
        PlayerProfileRules.Appeal(call.Me, player, call.Request.Text("competition_id"));
        call.Reply["pl"] = PlayerJson.Full(player, call.Me, call.World);
    }

    private static Player RequirePlayer(Club club, string id) =>
        club.FindPlayer(id) ?? throw new GameError(ErrorCode.PlayerNotAvailable, "There is no such player.");
}
