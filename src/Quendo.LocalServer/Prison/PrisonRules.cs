using System.Globalization;

namespace Quendo.LocalServer;

/// <summary>Who sits in which prison, and the ways out: the guard's bribe, a breakout or a shorter term.</summary>
internal static class PrisonRules
{
    /// <summary>The computer clubs that one prison holds at most by their own doing.</summary>
    private const int MostArrested = 3;
    private const int ShortestTermHours = 2;
    private const int LongestTermHours = 6;
    private const int ShortestLullHours = 1;
    private const int LongestLullHours = 4;
    private const int GoldPerHour = 15;
    private const int LeastGold = 5;
    private const int BaseChance = 40;
    private const int ChanceLostPerArrest = 5;
    private const int LeastChance = 5;
    private const int MostChance = 90;

    /// <summary>The share of arrests that land in a computer club's prison rather than the player's.</summary>
    private const double ElsewhereShare = 1 / 3.0;

    /// <summary>What the guards add to a term after a breakout that failed.</summary>
    private static readonly TimeSpan FailedBreakoutPenalty = TimeSpan.FromMinutes(30);

    public static bool IsJailed(this Club club, World world) => club.Jail?.ReleaseTime > world.Now;

    /// <summary>The clubs held in a club's prison, with the club itself while it sits anywhere.</summary>
    public static IEnumerable<Club> Inmates(World world, Club prison) =>
        world.Clubs.Where(club => club.IsJailed(world) && (club.Jail!.PrisonId == prison.Id || club == prison));

    public static void Arrest(World world, Club club, Club prison, TimeSpan term)
    {
        world.MarkChanged(club);
        club.Arrests++;
        club.Jail = new Jail
        {
            PrisonId = prison.Id,
            ReleaseTime = world.After(term),
            Cost = CostOf(term),
        };
    }

    /// <summary>The breakout chance in per cent: a skilled friend does better, a regular guest worse.</summary>
    public static int Chance(Club breaker, Club prisoner) =>
        Math.Clamp(
            BaseChance + breaker.Effect(Skill.Escapist) - (ChanceLostPerArrest * Math.Max(0, prisoner.Arrests - 1)),
            LeastChance,
            MostChance
        );

    /// <summary>Frees a prisoner for the caller's gold, or tries to break him out, which may fail.</summary>
    /// <param name="prison">
    /// The prison that the caller looks at, or the prisoner's own city; a prisoner who frees himself may look at any.
    /// </param>
    public static void Release(World world, Club caller, Club prisoner, Club prison, bool withGold)
    {
        var jail = prisoner.IsJailed(world) ? prisoner.Jail! : throw NotHeld();
        world.MarkChanged(prisoner);
        GameError.ThrowIf(
            prisoner != caller && prison != prisoner && jail.PrisonId != prison.Id,
            ErrorCode.Unknown,
            "He is not in this prison."
        );
        if (withGold)
        {
            caller.PayGold(jail.Cost);
            prisoner.Jail = null;
            return;
        }

        GameError.ThrowIf(prisoner == caller, ErrorCode.Unknown, "Ask your friends to break you out.");
        GameError.ThrowIf(
            jail.FailedBreakouts.Contains(caller.Id),
            ErrorCode.Unknown,
            "The guards know your face now. Try again when he is moved."
        );
        var escaped = world.Dice.Chance(Chance(caller, prisoner) / 100.0);
        PastEventRules.Record(prisoner, PastEventJson.BreakOut(caller, escaped, world.Now));
        if (escaped)
        {
            prisoner.Jail = null;
            return;
        }

        jail.FailedBreakouts.Add(caller.Id);
        jail.ReleaseTime += (long)FailedBreakoutPenalty.TotalMilliseconds;
        jail.Cost = CostOf(TimeSpan.FromMilliseconds(jail.ReleaseTime - world.Now));
    }

    /// <summary>Takes the minutes of a prison-time item off a term. The caller gives the item.</summary>
    public static void Reduce(World world, Club caller, Club prisoner, int itemId)
    {
        var item = ItemTable.All.FirstOrDefault(known =>
            known.Id == itemId && known.Family.Use == ItemTable.PrisonTimeUse
        );
        GameError.ThrowIf(item is null, ErrorCode.Unknown, "That item does not shorten a term.");
        GameError.ThrowIf(caller.Items.GetValueOrDefault(itemId) < 1, ErrorCode.Unknown, "You have none of those.");
        var jail = prisoner.IsJailed(world) ? prisoner.Jail! : throw NotHeld();
        world.MarkChanged(prisoner);
        caller.Items[itemId]--;
        PastEventRules.Record(prisoner, PastEventJson.TermCut(caller, itemId, world.Now));
        jail.ReleaseTime -= (long)TimeSpan.FromMinutes(item.Value).TotalMilliseconds;
        jail.Cost = CostOf(TimeSpan.FromMilliseconds(Math.Max(0, jail.ReleaseTime - world.Now)));
        if (jail.ReleaseTime <= world.Now)
        {
            prisoner.Jail = null;
        }
    }

    /// <summary>Ends a club's own term when it is served, and lets the computer clubs get caught in its prison.</summary>
    public static void CatchUp(World world, Club club)
    {
        if (club.Jail is { } jail && jail.ReleaseTime <= world.Now)
        {
            club.Jail = null;
        }

        if (!club.Facilities.ContainsKey(FacilityType.Prison) || world.Now < club.NextArrestTime)
        {
            return;
        }

        // A generator of its own, so that the arrests leave the world's dice to the rest of the game.
        var dice = new Dice { State = (ulong)(long.Parse(club.Id, CultureInfo.InvariantCulture) ^ world.Now) };
        var free = world
            .Clubs.Where(other =>
                other.Kind == ClubKind.Computer && !other.IsJailed(world) && !club.FriendIds.Contains(other.Id)
            )
            .ToList();
        var prison = ChoosePrison(world, club, dice);
        free.Remove(prison);
        if (Inmates(world, prison).Count(inmate => inmate != prison) < MostArrested && free.Count > 0)
        {
            var term =
                TimeSpan.FromHours(dice.Between(ShortestTermHours, LongestTermHours))
                + TimeSpan.FromMinutes(dice.Between(0, 59));
            Arrest(world, dice.Pick(free), prison, term);
        }

        club.NextArrestTime = world.After(TimeSpan.FromHours(dice.Between(ShortestLullHours, LongestLullHours)));
    }

    /// <summary>Mostly the club's own prison; now and then that of a computer club, so that theirs fill too.</summary>
    private static Club ChoosePrison(World world, Club club, Dice dice)
    {
        var others = world
            .Clubs.Where(other => other.Kind == ClubKind.Computer && other.Facilities.ContainsKey(FacilityType.Prison))
            .ToList();
        return others.Count > 0 && dice.Chance(ElsewhereShare) ? dice.Pick(others) : club;
    }

    private static int CostOf(TimeSpan term) => Math.Max(LeastGold, (int)Math.Ceiling(term.TotalHours * GoldPerHour));

    private static GameError NotHeld() => new(ErrorCode.Unknown, "He is a free man already.");
}
