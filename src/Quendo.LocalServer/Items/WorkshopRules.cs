namespace Quendo.LocalServer;

/// <summary>Crafting items out of the tier below, finishing crafts, and boosters that run for a while.</summary>
internal static class WorkshopRules
{
    /// <summary>
    /// The gold for each hour begun of a craft finished now. Crafts last minutes and every one costs a whole hour, so
    /// the rate is what finishing an upgrade with five minutes left costs, not the builders' hourly rate.
    /// </summary>
    public const int GoldPerHour = 5;

    /// <summary>What a video takes off a running craft.</summary>
    public static readonly TimeSpan VideoCut = TimeSpan.FromHours(2);

    public const int MoneyUse = 19;
    public const int XpUse = 20;
    public const int PlayerXpUse = 21;
    public const int ExhibitionPointsUse = 25;

    public static readonly int[] BoosterUses = [MoneyUse, XpUse, PlayerXpUse, ExhibitionPointsUse];

    /// <summary>The item of one tier lower in the same slot, of which crafting takes a few.</summary>
    public static Item? SourceOf(Item item) =>
        ItemTable.All.FirstOrDefault(source =>
            source.Family.Slot == item.Family.Slot && source.Family.Slot != 0 && source.Tier == item.Tier - 1
        );

    public static bool IsCraftable(Item item) =>
        item is { Category: ItemCategory.Improve or ItemCategory.Defend or ItemCategory.Mental, Tier: > 1 }
        && SourceOf(item) is not null;

    /// <summary>
    /// The pawn shop level from which the shop crafts an item: the tier of the items that it is made of, so that a new
    /// shop crafts the second tier out of the first.
    /// </summary>
    public static int StockLevel(Item item) => Math.Max(1, item.Tier - 1);

    public static int CraftLimit(Club club) => club.Effect(Skill.Crafter);

    /// <summary>Tells the player once, on the shop's page, what a craft takes and where the items for it come from.</summary>
    public static void ExplainCrafting(Club club)
    {
        if (!club.PassedHints.Contains(Hint.ExplainCrafting))
        {
            club.Guide(
                new HintStep(
                    Hint.ExplainCrafting,
                    $"{ItemJson.ItemsPerCraft} of one item make one of the tier above. Items come in bags, from the level road and the store, and as gifts from friends."
                ),
                questId: 0,
                onItsScreen: true
            );
        }
    }

    /// <summary>Starts a craft. The client's count of the source items must be the club's.</summary>
    public static void StartCraft(World world, Club club, Item item, int heldCount)
    {
        GameError.ThrowIf(!IsCraftable(item), ErrorCode.Unknown, "That item can’t be crafted.");
        GameError.ThrowIf(
            StockLevel(item) > club.Effect(FacilityType.PawnShop),
            ErrorCode.Unknown,
            "Your pawn shop doesn’t stock that yet."
        );
        var source = SourceOf(item)!;
        var held = club.Items.GetValueOrDefault(source.Id);
        GameError.ThrowIf(held != heldCount, ErrorCode.Unknown, "Your items have changed. Try again.");
        GameError.ThrowIf(
            held < ItemJson.ItemsPerCraft,
            ErrorCode.Unknown,
            $"You need {ItemJson.ItemsPerCraft} × {source.Name}."
        );
        var crafts = club.Workshop.Crafts;
        GameError.ThrowIf(
            crafts.Any(craft => craft.ItemId == item.Id),
            ErrorCode.Unknown,
            "That item is already being crafted."
        );
        GameError.ThrowIf(crafts.Count >= CraftLimit(club), ErrorCode.Unknown, "Your workshop is busy.");
        club.TakeItems(source.Id, ItemJson.ItemsPerCraft);
        crafts.Add(new Craft(item.Id, world.After(TimeSpan.FromMinutes(ItemJson.CraftMinutes(item)))));
    }

    /// <summary>The gold that finishing a craft now costs: each hour begun of the rest, at least one.</summary>
    public static int SpeedUpCost(World world, long endTime)
    {
        var left = endTime - world.Now;
        return left < 1 ? 0 : GoldPerHour * (int)Math.Max(1, Math.Ceiling(left / 3_600_000.0));
    }

    /// <summary>Finishes the craft that ends at the given second, for the gold that the client expected to pay.</summary>
    public static void SpeedUp(World world, Club club, int itemId, long endSecond, long expectedGold)
    {
        var craft =
            club.Workshop.Crafts.Find(craft => craft.ItemId == itemId && craft.EndTime / 1000 == endSecond)
            ?? throw new GameError(ErrorCode.Unknown, "That craft has already finished.");
        GameError.ThrowIf(expectedGold != club.Gold, ErrorCode.Unknown, "Your gold has changed. Try again.");
        club.PayGold(SpeedUpCost(world, craft.EndTime));
        Finish(club, craft);
    }

    /// <summary>Cuts a craft's time once for a watched video, and answers its new end.</summary>
    public static WireObject CutByVideo(World world, Club club, int itemId)
    {
        var index = club.Workshop.Crafts.FindIndex(craft => craft.ItemId == itemId);
        GameError.ThrowIf(index < 0, ErrorCode.Unknown, "That craft has already finished.");
        var craft = club.Workshop.Crafts[index];
        GameError.ThrowIf(craft.VideoUsed, ErrorCode.Unknown, "A video already shortened that craft.");
        var end = Math.Max(world.Now, craft.EndTime - (long)VideoCut.TotalMilliseconds);
        club.Workshop.Crafts[index] = craft with { EndTime = end, VideoUsed = true };
        return new WireObject
        {
            ["tp"] = "craft_item_time",
            ["etm"] = end,
            ["tgt"] = itemId,
        };
    }

    /// <summary>Starts a booster with one of the club's items. One of its kind must not run already.</summary>
    public static void Boost(World world, Club club, Item item, int instance)
    {
        GameError.ThrowIf(!BoosterUses.Contains(item.Family.Use), ErrorCode.Unknown, "That item is not a booster.");
        club.RequireInstance(item.Id, instance);
        var boosters = club.Workshop.Boosters;
        GameError.ThrowIf(
            boosters.Any(booster => booster.Use == item.Family.Use && booster.EndTime > world.Now),
            ErrorCode.Unknown,
            "A booster of that kind is still running."
        );
        club.TakeItems(item.Id, 1);
        boosters.RemoveAll(booster => booster.Use == item.Family.Use);
        boosters.Add(new Booster(item.Family.Use, world.After(TimeSpan.FromHours(item.Hours ?? 1)), item.Value));
    }

    /// <summary>What a running booster of that kind multiplies; 1 while none runs.</summary>
    public static int Multiplier(World world, Club club, int use) => Running(world, club, use)?.Multiplier ?? 1;

    public static Booster? Running(World world, Club club, int use) =>
        club.Workshop.Boosters.Find(booster => booster.Use == use && booster.EndTime > world.Now);

    /// <summary>Hands over the items of the crafts that have ended, and forgets the boosters that have run out.</summary>
    public static void CatchUp(World world, Club club)
    {
        foreach (var craft in club.Workshop.Crafts.Where(craft => craft.EndTime <= world.Now).ToList())
        {
            Finish(club, craft);
        }

        club.Workshop.Boosters.RemoveAll(booster => booster.EndTime <= world.Now);
    }

    public static IEnumerable<long> DueTimes(Club club) =>
        club
            .Workshop.Crafts.Select(craft => craft.EndTime)
            .Concat(club.Workshop.Boosters.Select(booster => booster.EndTime));

    /// <summary>The instance ids of a held type run from 1 to the count.</summary>
    public static void RequireInstance(this Club club, int itemId, int instance) =>
        GameError.ThrowIf(
            instance < 1 || instance > club.Items.GetValueOrDefault(itemId),
            ErrorCode.Unknown,
            "You don’t have that item."
        );

    public static void TakeItems(this Club club, int itemId, int count)
    {
        var left = club.Items.GetValueOrDefault(itemId) - count;
        GameError.ThrowIf(left < 0, ErrorCode.Unknown, "You don’t have that item.");
        if (left == 0)
        {
            club.Items.Remove(itemId);
        }
        else
        {
            club.Items[itemId] = left;
        }
    }

    /// <summary>Puts the crafted item among the club's items, and says so, since the pawn shop shows only what is under way.</summary>
    private static void Finish(Club club, Craft craft)
    {
        club.Workshop.Crafts.Remove(craft);
        club.Items[craft.ItemId] = club.Items.GetValueOrDefault(craft.ItemId) + 1;
        var item = ItemTable.All.First(known => known.Id == craft.ItemId);
        club.Tell($"Crafting done: {item.Name}, now among your items.", atOnce: true);
    }
}
