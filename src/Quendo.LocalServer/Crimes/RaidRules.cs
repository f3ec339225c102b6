using System.Globalization;

namespace Quendo.LocalServer;

/// <summary>
/// Revenge: a computer club that a player wronged sends a crew to wreck one of his facilities a few hours later. The
/// crew faces the same odds as the player's own vandals, so the officers at the target can stop it, and a crew that
/// is stopped sits in the player's prison.
/// </summary>
internal static class RaidRules
{
    private const string TargetedStory =
        "{0}'s crew wrecked your {1} while nobody was watching. Put officers on your facilities at the police station.";

    private const string StoppedStory =
        "Your officers caught {0}'s crew at your {1}. They are cooling off in your prison.";
    private const string SentAwayStory = "Your officers caught {0}'s crew at your {1} and sent them packing.";

    /// <summary>Plans the victim's answer to a crime, unless one is planned already.</summary>
    public static void Provoke(World world, Club victim, Club culprit)
    {
        if (victim.Kind != ClubKind.Computer || culprit.Kind != ClubKind.Human || culprit.Raid is not null)
        {
            return;
        }

        var targets = culprit.Facilities.Keys.Where(type => type != FacilityType.Police).Order().ToList();
        if (targets.Count == 0)
        {
            return;
        }

        var hours = CrimeOdds.Table.RaidAfterHours;
        var delay = TimeSpan.FromMinutes(world.Dice.Between(60 * hours[0], 60 * hours[1]));
        culprit.Raid = new Raid(victim.Id, world.Dice.Pick(targets), world.After(delay), 100 * world.Dice.Next());
    }

    public static void CatchUp(World world, Club club)
    {
        if (club.Raid is not { } raid || raid.Time > world.Now)
        {
            return;
        }

        club.Raid = null;
        var raider = world.FindClub(raid.RaiderId);
        if (
            raider is null
            || raider.IsJailed(world)
            || club.Facilities.GetValueOrDefault(raid.Target) is not { Damage: null } facility
        )
        {
            return;
        }

        var tool = Tool(raider);
        var name = FacilityTable.Get(raid.Target).Name;
        var wrecked = raid.Roll < CrimeRules.VandalizeChance(raider, club, facility);
        PastEventRules.Record(
            club,
            PastEventJson.Vandalized(raider, raid.Target, facility.Level, tool.Id, wrecked, world.Now)
        );
        if (wrecked)
        {
            var repair = TimeSpan.FromHours(CrimeOdds.Table.RaidRepairHours);
            facility.Damage = new Damage(raider.Id, tool.Id, world.After(repair));
            club.Tell(string.Format(CultureInfo.InvariantCulture, TargetedStory, raider.Manager, name));
        }
        else if (club.Facilities.ContainsKey(FacilityType.Prison))
        {
            PrisonRules.Arrest(world, raider, club, CrimeRules.Term(raider, tool));
            club.Tell(string.Format(CultureInfo.InvariantCulture, StoppedStory, raider.Manager, name));
        }
        else
        {
            club.Tell(string.Format(CultureInfo.InvariantCulture, SentAwayStory, raider.Manager, name));
        }
    }

    /// <summary>A crew brings a tool that fits its club's standing.</summary>
    private static Item Tool(Club raider)
    {
        var tools = ItemTable.All.Where(item => item.Category == ItemCategory.Vandalize).ToList();
        return tools[Math.Clamp(raider.Level / 10, 0, tools.Count - 1)];
    }
}
