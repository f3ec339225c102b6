namespace Quendo.LocalServer;

/// <summary>The pawn shop's workshop: its page, crafts, speed-ups and boosters, and items that shorten an upgrade.</summary>
internal static class WorkshopEndpoints
{
    private const int UpgradeTimeUse = 23;

    public static void Map(Routes routes)
    {
        routes.Get("/item_market", ShowShop, Access.OwnerAnywhere);
        routes.Post("/item_market/craft", Craft);
        routes.Post("/item_market/craft/speed_up", SpeedUp);
        routes.Post("/facility/upgrade/reduce", ReduceUpgrade);
        routes.Get("/player/give_item", GiveItem, Access.OwnerAnywhere);
        foreach (var path in new[] { "/xp/boost", "/player_xp/boost", "/money/boost", "/exhibition/points/boost" })
        {
            routes.Post(path, Boost, Access.OwnerAnywhere);
        }
    }

    /// <summary>
    /// Only the caller's own shop: its prices are the catalogue's, so the extras are empty. The first time the player
    /// opens it himself, the guide tells him what crafting takes and where the items come from.
    /// </summary>
    private static void ShowShop(Call call)
    {
        if (call.Request.Optional("ty_version") is null || !call.IsClientCurrent)
        {
            call.Extra["shp"] = true;
        }

        if (call.Request.Optional("prefetch") != "true")
        {
            CrimeRoad.InThePawnShop(call.Me);
            WorkshopRules.ExplainCrafting(call.Me);
        }
    }

    private static void Craft(Call call)
    {
        var item = RequireItem(call.Request.Int("item_type_id", min: 1));
        WorkshopRules.StartCraft(call.World, call.Me, item, call.Request.Int("resver"));
    }

    private static void SpeedUp(Call call)
    {
        var item = RequireItem(call.Request.Int("item_type_id", min: 1));
        WorkshopRules.SpeedUp(
            call.World,
            call.Me,
            item.Id,
            call.Request.Long("craft_time"),
            call.Request.Long("resver")
        );
    }

    private static void Boost(Call call)
    {
        var item = RequireItem(call.Request.Int("item_type_id", min: 1));
        WorkshopRules.Boost(call.World, call.Me, item, call.Request.Int("item_id", min: 1));
    }

    /// <summary>Takes an item's minutes off an upgrade of the caller's own city.</summary>
    private static void ReduceUpgrade(Call call)
    {
        var item = RequireItem(call.Request.Int("item_type_id", min: 1));
        var facility = FacilityRules.Require(call.Me, call.Request.Enum<FacilityType>("facility_type_id"));
        GameError.ThrowIf(item.Family.Use != UpgradeTimeUse, ErrorCode.Unknown, "That item doesn’t speed up building.");
        GameError.ThrowIf(!facility.IsUpgrading, ErrorCode.Unknown, "Nothing is being built there.");
        call.Me.TakeItems(item.Id, 1);
        facility.UpgradeEndTime = Math.Max(call.World.Now, facility.UpgradeEndTime - (item.Value * 60_000L));
    }

    /// <summary>Gives items to one of the caller's own players, whatever city he looks at.</summary>
    private static void GiveItem(Call call)
    {
        var club = call.Me;
        var player =
            club.FindPlayer(call.Request.Text("player_id"))
            ?? throw new GameError(ErrorCode.PlayerNotAvailable, "He isn’t one of your players.");
        var position = call.Request.Optional("xtra") is not null
            ? call.Request.Json<Dictionary<string, Position>>("xtra").GetValueOrDefault("pos")
            : (Position?)null;
        var outcome = PlayerItemRules.Give(
            club,
            player,
            call.Request.Json<int[]>("item_type"),
            call.Request.Json<int[]>("item_id"),
            position
        );

        // A taken-off item counts as the success; otherwise the map names the items on the player.
        call.Extra["suc"] = outcome.TakenOff.Count > 0;
        call.Extra["itmtpid"] = outcome.TakenOff.Count > 0 ? outcome.TakenOff : outcome.Worn;
        if (outcome.LineupChanged)
        {
            call.Reply["tctd"] = TacticsJson.Page(club, call.World);
        }
    }

    public static Item RequireItem(int id) =>
        ItemTable.All.FirstOrDefault(item => item.Id == id)
        ?? throw new GameError(ErrorCode.Unknown, "There is no such item.");
}
