using System.Globalization;

namespace Quendo.LocalServer;

/// <summary>
/// The computer clubs' crimes. A club that a player wronged answers in kind within the hour, and the player's rivals
/// come for him now and then on their own once he has a police station to defend his city. A crew faces the same odds
/// as the player's own men, so the officers at a facility can stop it, and the boss of a crew stopped there goes to
/// prison. Only officers catch a crew: one that fails where none stand has lost its nerve, and runs.
/// </summary>
internal static class RaidRules
{
    private const string TargetedStory =
        "{0}'s crew wrecked your {1} while nobody was watching. Put officers on your facilities at the Police Station.";

    private const string GuardedStory =
        "{0}'s crew got past your officers at your {1} and wrecked it. More officers there make it harder.";

    // Officers are thanked only where some stood. A boss caught in the player's city sits in the player's cells, whose
    // page lists him as caught by the player's police.
    private const string StoppedStory =
        "Your officers caught {0}'s crew at your {1}. The police are holding {0} for it.";

    private const string SentAwayStory = "Your officers caught {0}'s crew at your {1} and sent them packing.";
    private const string FledStory = "{0}'s crew tried to wreck your {1}, but gave up and ran.";
    private const string HurtStory = "{0}'s crew caught {1} in the street and hurt him. The hospital can patch him up.";
    private const string FoughtOffStory = "{1} fought off {0}'s crew in the street and walked away unhurt.";

    /// <summary>Plans the victim's answer to a crime, unless an answer is planned already that comes sooner.</summary>
    public static void Provoke(World world, Club victim, Club culprit, ItemCategory crime)
    {
        if (victim.Kind != ClubKind.Computer || culprit.Kind != ClubKind.Human)
        {
            return;
        }

        var minutes = CrimeOdds.Table.RaidAfterMinutes;
        var time = world.After(TimeSpan.FromMinutes(world.Dice.Between(minutes[0], minutes[1])));
        if (culprit.Raid?.Time <= time)
        {
            return;
        }

        culprit.Raid = Plan(world, victim, culprit, time, goesForPlayer: crime == ItemCategory.Attack) ?? culprit.Raid;
    }

    public static void CatchUp(World world, Club club)
    {
        if (club.Raid is { } raid && raid.Time <= world.Now)
        {
            club.Raid = null;
            if (world.FindClub(raid.RaiderId) is { } raider && !raider.IsJailed(world))
            {
                if (raid.PlayerId is null)
                {
                    Vandalize(world, club, raider, raid);
                }
                else
                {
                    Attack(world, club, raider, raid);
                }
            }
        }

        PlanFeud(world, club);
    }

    /// <summary>A rival of a club that can defend itself comes some hours later, unprovoked.</summary>
    private static void PlanFeud(World world, Club club)
    {
        if (
            club.Raid is not null
            || club.Kind != ClubKind.Human
            || !club.Facilities.ContainsKey(FacilityType.Police)
            || club.RivalIds.Count == 0
        )
        {
            return;
        }

        var rival = world.PeekClub(world.Dice.Pick(club.RivalIds));
        var hours = CrimeOdds.Table.FeudAfterHours;
        var time = world.After(TimeSpan.FromMinutes(world.Dice.Between(60 * hours[0], 60 * hours[1])));
        club.Raid = Plan(world, rival, club, time, goesForPlayer: world.Dice.Chance(0.5));
    }

    private static Raid? Plan(World world, Club raider, Club victim, long time, bool goesForPlayer)
    {
        var targets = victim.Facilities.Keys.Where(type => type != FacilityType.Police).Order().ToList();
        if (targets.Count == 0)
        {
            return null;
        }

        var player = goesForPlayer && victim.Players.Count > 0 ? world.Dice.Pick(victim.Players).Id : null;
        return new Raid(raider.Id, world.Dice.Pick(targets), time, 100 * world.Dice.Next(), player);
    }

    /// <summary>
    /// A crew wrecks what a vandal may: one that finds its building being built since it was planned goes for another
    /// that stands wreckable, or for none.
    /// </summary>
    private static void Vandalize(World world, Club club, Club raider, Raid raid)
    {
        if (club.Facilities.GetValueOrDefault(raid.Target) is { Damage: null, IsUpgrading: true })
        {
            var others = club
                .Facilities.Where(entry =>
                    entry.Key != FacilityType.Police && entry.Value is { Damage: null, CanBeWrecked: true }
                )
                .Select(entry => entry.Key)
                .Order()
                .ToList();
            raid = others.Count == 0 ? raid : raid with { Target = world.Dice.Pick(others) };
        }

        if (club.Facilities.GetValueOrDefault(raid.Target) is not { Damage: null, IsUpgrading: false } facility)
        {
            return;
        }

        var tool = Tool(raider, ItemCategory.Vandalize);
        var name = FacilityTable.Get(raid.Target).Name;
        var wrecked = raid.Roll < CrimeRules.VandalizeChance(raider, club, facility);
        RecordRules.CountCrime(world, raider, ItemCategory.Vandalize, wrecked);
        PastEventRules.RecordCrime(
            club,
            PastEventJson.Vandalized(raider, raid.Target, facility.Level, tool.Id, wrecked, world.Now)
        );
        CrimeRules.Alarm(club, raider, ItemCategory.Vandalize, wrecked);
        if (wrecked)
        {
            var repair = TimeSpan.FromHours(CrimeOdds.Table.RaidRepairHours);
            facility.Damage = new Damage(raider.Id, tool.Id, world.After(repair));
            club.Tell(Story(facility.Guards > 0 ? GuardedStory : TargetedStory, raider, name));
        }
        else if (facility.Guards == 0)
        {
            club.Tell(Story(FledStory, raider, name));
        }
        else if (club.Facilities.ContainsKey(FacilityType.Prison))
        {
            PrisonRules.Arrest(world, raider, club, CrimeRules.Term(raider, tool));
            club.Tell(Story(StoppedStory, raider, name));
        }
        else
        {
            club.Tell(Story(SentAwayStory, raider, name));
        }
    }

    /// <summary>A crew goes for the player in the street, where no officer stands: only his Guardian and his kit help.</summary>
    private static void Attack(World world, Club club, Club raider, Raid raid)
    {
        if (club.FindPlayer(raid.PlayerId!) is not { } player || HospitalRules.IsInjured(world, player))
        {
            return;
        }

        var tool = Tool(raider, ItemCategory.Attack);
        var hurt = raid.Roll < CrimeRules.AttackChance(raider, club, player);
        RecordRules.CountCrime(world, raider, ItemCategory.Attack, hurt);
        PastEventRules.RecordCrime(club, PastEventJson.Attacked(raider, player, club, tool.Id, hurt, world.Now));
        CrimeRules.Alarm(club, raider, ItemCategory.Attack, hurt);
        var name = ServerTexts.AsWritten($"{player.FirstName} {player.LastName}");
        if (hurt)
        {
            var lasts = TimeSpan.FromHours(tool.Hours ?? 1);
            player.Injury = new Injury(tool.Family.Effect?.Id ?? 1, world.Now, world.After(lasts), raider.Id);
            club.Tell(Story(HurtStory, raider, name));
        }
        else
        {
            club.Tell(Story(FoughtOffStory, raider, name));
        }
    }

    /// <param name="target">The building's name, or the player's as it goes out.</param>
    private static string Story(string story, Club raider, string target) =>
        string.Format(CultureInfo.InvariantCulture, story, ServerTexts.AsWritten(raider.Manager), target);

    /// <summary>A crew brings a tool that fits its club's standing.</summary>
    public static Item Tool(Club raider, ItemCategory category)
    {
        var tools = ItemTable.All.Where(item => item.Category == category).ToList();
        return tools[Math.Clamp(raider.Level / 10, 0, tools.Count - 1)];
    }
}
