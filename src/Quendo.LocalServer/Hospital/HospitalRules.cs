namespace Quendo.LocalServer;

/// <summary>What healing costs, and healing.</summary>
internal static class HospitalRules
{
    /// <summary>Gold for each minute that an injury of the kind lasts at first: the price of a heal as the stay begins.</summary>
    private const int GoldPerMinute = 2;

    /// <summary>
    /// The price of healing him at once, which falls as his stay runs, as every wait's does: the injury's own price for
    /// the share of the stay that is left, so that the sooner he is back, the less it costs, and never more than the
    /// injury's price. The page that shows it is then charged at that price.
    /// </summary>
    public static int RecoveryQuote(World world, Player player)
    {
        var gold = GoldLeft(world, player);
        player.RecoveryQuote = player.Injury is { } injury && gold > 0 ? (injury.EndTime, gold) : null;
        return gold;
    }

    /// <summary>The price of a stay as it stood when it began.</summary>
    private static int WholeStayGold(Injury injury) => GoldPerMinute * PlayerTable.GetInjury(injury.Id).Minutes;

    private static int GoldLeft(World world, Player player)
    {
        if (player.Injury is not { } injury || injury.EndTime <= world.Now)
        {
            return 0;
        }

        var whole = Math.Max(1, injury.EndTime - injury.StartTime);
        var share = Math.Min(1.0, (double)(injury.EndTime - world.Now) / whole);
        return Math.Max(1, (int)Math.Ceiling(WholeStayGold(injury) * share));
    }

    public static bool IsInjured(World world, Player player) => player.Injury?.EndTime > world.Now;

    /// <summary>
    /// Heals a player of any club at once. The caller pays, whoever's player it is; a visitor's heal is told in the
    /// owner's news, since nothing else shows him why his player is back early.
    /// </summary>
    public static void FastRecover(World world, Club payer, Club owner, Player player)
    {
        GameError.ThrowIf(!IsInjured(world, player), ErrorCode.PlayerNotAvailable, "He has already recovered.");
        // The price shown for this stay, which is never below the price of the moment.
        var gold = GoldLeft(world, player);
        var injury = player.Injury!;
        payer.PayGold(player.RecoveryQuote is { } shown && shown.EndTime == injury.EndTime ? shown.Gold : gold);
        player.Injury = null;
        player.RecoveryQuote = null;
        if (payer != owner)
        {
            PastEventRules.Record(owner, PastEventJson.Recovered(player, owner, injury.Id, world.Now));
        }
    }
}
