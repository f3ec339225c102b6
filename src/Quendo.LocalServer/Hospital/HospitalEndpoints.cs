/*
 * Serves the ward of a club to its owner or a visitor, and lets the caller pay gold to heal a
 * player at once. Healing runs through HospitalRules before HospitalJson builds the reply, so the
 * player and the ward come back as healed.
 */
namespace Quendo.LocalServer;

/// <summary>The hospital's page, and healing at once.</summary>
internal static class HospitalEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Get(
            "/hospital",
            call => call.ReplyWithPage("sqadd", club => HospitalJson.Ward(club, call.World)),
            Access.Visitor
        );
        routes.Get("/player/fast_recovery", FastRecover, Access.OwnerAnywhere);
    }

    /// <summary>Heals a player of the club that "tycoon_id" names, for the caller's gold.</summary>
    private static void FastRecover(Call call)
    {
        var club = call.Subject.RequireFounded();
        var player =
            club.FindPlayer(call.Request.Text("player_id"))
            ?? throw new GameError(ErrorCode.PlayerNotAvailable, "There is no such player.");
        // The healed club may not be the caller's own, so it is marked as changed explicitly.
        call.World.MarkChanged(club);
        HospitalRules.FastRecover(call.World, call.Me, club, player);
        call.Reply["pl"] = HospitalJson.Patient(player, club, call.World);
        call.Reply["sqadd"] = HospitalJson.Ward(club, call.World);
        if (club != call.Me)
        {
            call.Reply["seltyd"] = TycoonJson.Visited(club, call.Me, call.World);
        }
    }
}
