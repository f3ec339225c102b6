namespace Quendo.LocalServer;

/// <summary>A prison's page, release and breakout, and items that shorten a term.</summary>
internal static class PrisonEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Get(
            "/prison",
            call => call.ReplyWithPage("prsnd", club => PrisonJson.Prison(call.World, club, call.Me)),
            Access.Visitor
        );
        routes.Get("/prison/speed_release", Release, Access.OwnerAnywhere);
        routes.Post("/prison/item/reduce_time", Reduce, Access.OwnerAnywhere);
    }

    /// <summary>
    /// "tycoon_id" names the prisoner and "selected_tycoon_id" the prison; the caller pays or tries. "credits", when
    /// sent, is the gold that the caller agreed to pay, as his page showed it.
    /// </summary>
    private static void Release(Call call)
    {
        var (world, prisoner, prison) = (call.World, call.Subject, Prison(call));
        try
        {
            // A price sent empty or as no number is no price that a page showed: only a game that sends none pays today's.
            var agreed = call.Request.Parameters.ContainsKey("credits") ? call.Request.Int("credits") : (int?)null;
            PrisonRules.Release(world, call.Me, prisoner, prison, call.Request.Text("use_credits") == "true", agreed);
        }
        catch (GameError refusal) when (refusal.Attached is null)
        {
            // The prison as it is now goes with the refusal, so that the page shows today's price to agree to.
            throw new GameError(refusal.Code, refusal.Message)
            {
                Details = refusal.Details,
                Attached = new WireObject { ["prsnd"] = PrisonJson.Prison(world, prison, call.Me) },
            };
        }

        call.Reply["prsnd"] = PrisonJson.Prison(world, prison, call.Me);
        if (prison != call.Me)
        {
            call.Reply["seltyd"] = TycoonJson.Visited(prison, call.Me, world);
        }
    }

    private static void Reduce(Call call)
    {
        var prisoner = call.Subject;
        PrisonRules.Reduce(call.World, call.Me, prisoner, call.Request.Int("item_type_id"));
        call.Extra["prsntm"] = prisoner.Jail?.ReleaseTime ?? 0;
        call.Extra["prsncr"] = prisoner.Jail is { } jail ? PrisonRules.Cost(call.World, jail) : 0;
    }

    private static Club Prison(Call call) => call.World.GetClub(call.Request.Text("selected_tycoon_id"));
}
