namespace Quendo.LocalServer;

/// <summary>What healing costs, and healing.</summary>
internal static class HospitalRules
{
    /// <summary>Gold for each minute that an injury of the kind lasts at first.</summary>
    private const int GoldPerMinute = 2;

    public static int RecoveryCost(InjuryKind kind) => GoldPerMinute * kind.Minutes;

    public static bool IsInjured(World world, Player player) => player.Injury?.EndTime > world.Now;

    /// <summary>Heals a player of any club at once. The caller pays, whoever's player it is.</summary>
    public static void FastRecover(World world, Club payer, Player player)
    {
        GameError.ThrowIf(!IsInjured(world, player), ErrorCode.PlayerNotAvailable, "He has already recovered.");
        payer.PayGold(RecoveryCost(PlayerTable.GetInjury(player.Injury!.Id)));
        player.Injury = null;
    }
}
