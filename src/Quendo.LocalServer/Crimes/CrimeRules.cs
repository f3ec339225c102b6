namespace Quendo.LocalServer;

/// <summary>How a crime turns out.</summary>
internal enum CrimeResult
{
    Success = 0,
    Failure = 1,
    Prison = 2,
    Confirmation = 3,
}

/// <summary>What the dice made of a crime, and the term that a caught culprit serves.</summary>
internal sealed record CrimeOutcome(CrimeResult Result, int Chance, long PrisonTime);

/// <summary>
/// One rule for every crime: a chance in per cent, from the culprit's skills and heat and the victim's defence, that
/// the client shows as it stands. One roll decides: below the chance it works, in the upper part of the rest the
/// culprit is caught, and his term grows with the item's tier and his heat.
/// </summary>
internal static class CrimeRules
{
    // The kinds of push that tell a victim of an attack, a vandalism and a bribe that failed.
    private const int AttackedPlayer = 2;
    private const int AttackedFacility = 3;
    private const int FailedBribe = 4;

    private static CrimeOdds Odds => CrimeOdds.Table;

    public static int AttackChance(Club culprit, Club victim, Player player) =>
        ToChance(
            culprit,
            Odds.AttackBase + culprit.Effect(Skill.Hitman) - victim.Effect(Skill.Guardian) - Protection(player)
        );

    public static int VandalizeChance(Club culprit, Club victim, Facility facility) =>
        ToChance(
            culprit,
            Odds.VandalizeBase
                + culprit.Effect(Skill.Hitman)
                - victim.Effect(Skill.Guardian)
                - Odds.PercentPerOfficer * facility.Guards
        );

    public static int BribeChance(Club culprit, Club victim, Player player, Item item) =>
        ToChance(
            culprit,
            (100 * (float)Odds.BribeBase)
                + item.Value
                + culprit.Effect(Skill.Conspirator)
                - victim.Effect(Skill.Leader)
                - ((float)Odds.PercentPerLoyaltyPoint * TeamStrength.Current(player, victim, Stat.Loyalty))
        );

    /// <summary>Rolls for a crime, raises the culprit's heat and jails him when he is caught.</summary>
    public static CrimeOutcome Commit(World world, Club culprit, Club victim, Item item, int chance, Dice dice)
    {
        var roll = 100 * dice.Next();
        var caughtFrom = chance + ((100 - chance) * (1 - Odds.CaughtShare));
        var result =
            roll < chance ? CrimeResult.Success
            : roll >= caughtFrom ? CrimeResult.Prison
            : CrimeResult.Failure;
        long prisonTime = 0;
        if (result == CrimeResult.Prison)
        {
            var term = Term(culprit, item);
            PrisonRules.Arrest(world, culprit, PrisonOf(world, victim), term);
            prisonTime = culprit.Jail!.ReleaseTime;
        }

        Heat(world, culprit);
        RecordRules.CountCrime(world, culprit, item.Category, result == CrimeResult.Success);
        return new(result, chance, prisonTime);
    }

    /// <summary>
    /// Tells a person at once who has just wronged him, as a phone hears it by push: the culprit's face and name and
    /// the kind of deed in a bar across the top of whatever screen he has open, with a button to his city. The bar
    /// says "You were attacked!", so an attack or a wrecking is told once it did harm; one that failed is only his
    /// news ("… but he got away"). A bribe that worked stays secret until its match; one that failed is told.
    /// </summary>
    public static void Alarm(Club victim, Club culprit, ItemCategory crime, bool worked)
    {
        if (worked == (crime == ItemCategory.Bribe))
        {
            return;
        }

        victim.Alert(
            AlertType.TopNotification,
            new()
            {
                ["stry"] = "",
                ["ntftp"] = crime switch
                {
                    ItemCategory.Attack => AttackedPlayer,
                    ItemCategory.Vandalize => AttackedFacility,
                    _ => FailedBribe,
                },
                ["tysum"] = TycoonJson.Summary(culprit),
            },
            waitsForCity: false
        );
    }

    /// <summary>What a caught culprit serves: the item's tier and his heat before the crime.</summary>
    public static TimeSpan Term(Club culprit, Item item) =>
        TimeSpan.FromMinutes((Odds.TermMinutesPerTier * item.Tier) + (Odds.TermMinutesPerHeat * culprit.Heat));

    /// <summary>Checks what every crime needs: a free culprit with the item, and a victim who is someone else.</summary>
    public static Item Prepare(World world, Club culprit, Club victim, int itemId, ItemCategory category)
    {
        GameError.ThrowIf(culprit.IsJailed(world), ErrorCode.Unknown, "You can’t do that from a cell.");
        GameError.ThrowIf(victim == culprit, ErrorCode.Unknown, "That is your own club.");
        victim.RequireFounded();
        var item = ItemTable.All.FirstOrDefault(known => known.Id == itemId && known.Category == category);
        GameError.ThrowIf(item is null, ErrorCode.Unknown, "That item is not for this job.");
        GameError.ThrowIf(culprit.Items.GetValueOrDefault(itemId) < 1, ErrorCode.Unknown, "You have none of those.");
        return item;
    }

    public static void UseUp(Club culprit, Item item)
    {
        if (--culprit.Items[item.Id] == 0)
        {
            culprit.Items.Remove(item.Id);
        }
    }

    /// <summary>Cools the heat down, one level in each span without crimes, and lets the victims heal and rebuild.</summary>
    public static void CatchUp(World world, Club club)
    {
        // The computer clubs make no requests of their own, so their wounds close here.
        foreach (var victim in world.Clubs)
        {
            if (victim.Kind == ClubKind.Computer)
            {
                world.Contain(victim, Recover, static club => $"The recovery of {club.Id}");
            }
        }

        while (club.HeatDropTime > 0 && club.HeatDropTime <= world.Now)
        {
            club.Heat = Math.Max(0, club.Heat - 1);
            club.HeatDropTime = club.Heat > 0 ? club.HeatDropTime + HeatSpan : 0;
        }
    }

    // Looked at for every computer club at every request, so it walks the club without allocating.
    private static void Recover(World world, Club victim)
    {
        foreach (var facility in victim.Facilities.Values)
        {
            if (facility.Damage?.EndTime <= world.Now)
            {
                facility.Damage = null;
                world.MarkChanged(victim);
            }
        }

        foreach (var player in victim.Players)
        {
            if (player.Injury?.EndTime <= world.Now)
            {
                player.Injury = null;
                world.MarkChanged(victim);
            }
        }
    }

    private static long HeatSpan => (long)TimeSpan.FromHours(Odds.HeatHours).TotalMilliseconds;

    private static void Heat(World world, Club culprit)
    {
        culprit.Heat = Math.Min(Odds.HighestHeat, culprit.Heat + 1);
        culprit.HeatDropTime = world.Now + HeatSpan;
    }

    private static int ToChance(Club culprit, float points)
    {
        var heat = (float)Odds.HeatEffects[Math.Clamp(culprit.Heat, 0, Odds.HighestHeat)];
        return Math.Clamp((int)MathF.Round(points * (1 - heat)), Odds.Lowest, Odds.Highest);
    }

    private static int Protection(Player player) =>
        player
            .WornItems.Select(id => ItemTable.All.FirstOrDefault(item => item.Id == id))
            .Where(item => item?.Category == ItemCategory.Defend)
            .Sum(item => item!.Value);

    /// <summary>The victim's own prison, or else one of the computer clubs', so that a caught culprit sits somewhere.</summary>
    private static Club PrisonOf(World world, Club victim) =>
        victim.Facilities.ContainsKey(FacilityType.Prison)
            ? victim
            : world.Clubs.FirstOrDefault(club =>
                club.Kind == ClubKind.Computer && club.Facilities.ContainsKey(FacilityType.Prison)
            ) ?? victim;
}
