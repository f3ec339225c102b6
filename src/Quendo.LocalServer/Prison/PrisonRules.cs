using System.Globalization;

namespace Quendo.LocalServer;

/// <summary>Who sits in which prison, and the ways out: the guard's bribe, a breakout or a shorter term.</summary>
internal static class PrisonRules
{
    /// <summary>The computer friends that the police hold at most at one time, by their own doing.</summary>
    private const int MostArrested = 3;
    private const int ShortestTermHours = 2;
    private const int LongestTermHours = 6;
    private const int ShortestLullHours = 1;
    private const int LongestLullHours = 4;
    private const int GoldPerHour = 15;
    private const double HourMs = 60 * 60 * 1000;
    private const int LeastGold = 5;
    private const int BaseChance = 40;
    private const int ChanceLostPerArrest = 5;
    private const int LeastChance = 5;
    private const int MostChance = 90;

    /// <summary>The kind of push that tells a prisoner that a friend got him out.</summary>
    private const int FriendOutOfPrisonAccepted = 13;

    /// <summary>
    /// What the guards add to a term after a breakout that failed. The game's popup for a failed breakout names these
    /// 30 minutes in every language.
    /// </summary>
    private static readonly TimeSpan FailedBreakoutPenalty = TimeSpan.FromMinutes(30);

    /// <summary>How long a page may have been open on the guard's price that it shows, which falls with the term.</summary>
    private static readonly TimeSpan QuoteLife = TimeSpan.FromHours(1);

    public static bool IsJailed(this Club club, World world) => club.Jail?.ReleaseTime > world.Now;

    /// <summary>
    /// The jailed clubs that a club's prison shows, the soonest free first: the club itself, its friends wherever they
    /// are held, whom it may buy out or break out, and the culprits that its own police caught, who sit in its cells.
    /// </summary>
    public static IEnumerable<Club> Inmates(World world, Club prison) =>
        world.Clubs.Where(club => club.IsJailed(world) && Shows(prison, club)).OrderBy(club => club.Jail!.ReleaseTime);

    private static bool Shows(Club prison, Club club) =>
        club == prison || prison.FriendIds.Contains(club.Id) || club.Jail?.PrisonId == prison.Id;

    /// <summary>A culprit whom a club's police caught is not for that club to buy out or break out.</summary>
    private static bool IsJailerOf(Club club, Club prisoner) =>
        prisoner != club && prisoner.Jail?.PrisonId == club.Id && !club.FriendIds.Contains(prisoner.Id);

    /// <summary>Jails a club for a term, less the share that its own prison takes off: donors get out early.</summary>
    public static void Arrest(World world, Club club, Club prison, TimeSpan term)
    {
        world.MarkChanged(club);
        club.Arrests++;
        club.Record.PrisonTerms++;
        club.Jail = new Jail
        {
            PrisonId = prison.Id,
            ReleaseTime = world.After(Served(club, term)),
            Since = world.Now,
        };
    }

    public static TimeSpan Served(Club club, TimeSpan term) => term * (100 - club.Effect(FacilityType.Prison)) / 100.0;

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
    /// <param name="agreed">
    /// The gold that the caller agreed to pay for the release, as his page showed it; none from a game that does not
    /// say, which pays today's price.
    /// </param>
    public static void Release(World world, Club caller, Club prisoner, Club prison, bool withGold, int? agreed = null)
    {
        var jail = prisoner.IsJailed(world) ? prisoner.Jail! : throw NotHeld(caller, prisoner);
        world.MarkChanged(prisoner);
        GameError.ThrowIf(
            prisoner != caller && !Shows(prison, prisoner),
            ErrorCode.Unknown,
            "That prisoner is not held in this prison."
        );
        GameError.ThrowIf(
            IsJailerOf(caller, prisoner),
            ErrorCode.Unknown,
            "Your own police made this arrest. The term runs its course."
        );
        if (withGold)
        {
            caller.PayGold(AgreedCost(world, jail, agreed));
            prisoner.Jail = null;
            if (prisoner != caller)
            {
                // The friend who paid the guard got him out, and his log says who.
                PastEventRules.Record(prisoner, PastEventJson.BreakOut(caller, escaped: true, world.Now));
                TellFreed(prisoner, caller);
            }

            return;
        }

        GameError.ThrowIf(prisoner == caller, ErrorCode.Unknown, "Ask your friends to break you out.");
        GameError.ThrowIf(
            jail.FailedBreakouts.Contains(caller.Id),
            ErrorCode.Unknown,
            "The guards know your face now. Try again once the prisoner is moved."
        );
        var escaped = world.Dice.Chance(Chance(caller, prisoner) / 100.0);
        PastEventRules.Record(prisoner, PastEventJson.BreakOut(caller, escaped, world.Now));
        if (escaped)
        {
            world.MarkChanged(caller);
            caller.Record.Breakouts++;
            prisoner.Jail = null;
            TellFreed(prisoner, caller);
            return;
        }

        jail.FailedBreakouts.Add(caller.Id);
        jail.ReleaseTime += (long)FailedBreakoutPenalty.TotalMilliseconds;
        jail.Since = world.Now;
    }

    /// <summary>
    /// Tells a prisoner at once which friend got him out, as a phone hears it by push: the friend's face and name in a
    /// bar across the top of whatever screen he has open.
    /// </summary>
    private static void TellFreed(Club prisoner, Club friend) =>
        prisoner.Alert(
            AlertType.TopNotification,
            new()
            {
                ["stry"] = $"{ServerTexts.AsWritten(friend.Manager)} broke you out of prison.",
                ["ntftp"] = FriendOutOfPrisonAccepted,
                ["tysum"] = TycoonJson.Summary(friend),
            },
            waitsForCity: false
        );

    /// <summary>Takes the minutes of a prison-time item off a term. The caller gives the item.</summary>
    public static void Reduce(World world, Club caller, Club prisoner, int itemId)
    {
        var item = ItemTable.All.FirstOrDefault(known =>
            known.Id == itemId && known.Family.Use == ItemTable.PrisonTimeUse
        );
        GameError.ThrowIf(item is null, ErrorCode.Unknown, "That item does not shorten a term.");
        GameError.ThrowIf(caller.Items.GetValueOrDefault(itemId) < 1, ErrorCode.Unknown, "You have none of those.");
        var jail = prisoner.IsJailed(world) ? prisoner.Jail! : throw NotHeld(caller, prisoner);
        world.MarkChanged(prisoner);
        caller.Items[itemId]--;
        PastEventRules.Record(prisoner, PastEventJson.TermCut(caller, itemId, world.Now));
        jail.ReleaseTime -= (long)TimeSpan.FromMinutes(item.Value).TotalMilliseconds;
        if (jail.ReleaseTime <= world.Now)
        {
            prisoner.Jail = null;
        }
    }

    /// <summary>Ends a club's own term when it is served, and lets its computer friends get caught now and then.</summary>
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
        var friends = world
            .Clubs.Where(other => other.Kind == ClubKind.Computer && club.FriendIds.Contains(other.Id))
            .ToList();
        var free = friends.Where(friend => !friend.IsJailed(world)).ToList();
        if (friends.Count - free.Count < MostArrested && free.Count > 0)
        {
            var term =
                TimeSpan.FromHours(dice.Between(ShortestTermHours, LongestTermHours))
                + TimeSpan.FromMinutes(dice.Between(0, 59));
            var caught = dice.Pick(free);
            if (PrisonFor(world, club, caught, dice) is { } prison)
            {
                Arrest(world, caught, prison, term);
            }
        }

        club.NextArrestTime = world.After(TimeSpan.FromHours(dice.Between(ShortestLullHours, LongestLullHours)));
    }

    /// <summary>
    /// The computer club whose police catch a computer friend at his own doing: never the friend himself, whose prison
    /// would then name his own club as his jailer, nor the club whose catch-up runs, which lists its friends' cells.
    /// </summary>
    private static Club? PrisonFor(World world, Club club, Club caught, Dice dice)
    {
        var prisons = world
            .Clubs.Where(other =>
                other.Kind == ClubKind.Computer
                && other != caught
                && other != club
                && other.Facilities.ContainsKey(FacilityType.Prison)
            )
            .ToList();
        return prisons.Count > 0 ? dice.Pick(prisons) : null;
    }

    /// <summary>
    /// The gold that bribes the guard now: the price of the time left, whoever's cell it is, so that it falls as the
    /// term runs out and rises when the guards lengthen it.
    /// </summary>
    public static int Cost(World world, Jail jail) => Cost(jail.ReleaseTime - world.Now);

    /// <summary>The gold that bribes the guard with that many milliseconds of the term left.</summary>
    private static int Cost(long left) =>
        Math.Max(LeastGold, (int)Math.Ceiling(Math.Max(0, left) / HourMs * GoldPerHour));

    /// <summary>
    /// The gold that a release takes from a caller who agreed to a price: the price falls as the term runs out, so a
    /// page shown a little earlier asked a little more, and he pays what he agreed to. A price below today's, where the
    /// guards have lengthened the term since, or above any that the term asked this past hour, is no price his page
    /// showed: he is told today's, and nothing is taken. A term given or lengthened within the hour asked no more than
    /// it did then.
    /// </summary>
    private static int AgreedCost(World world, Jail jail, int? agreed)
    {
        var gold = Cost(world, jail);
        var oldest = Cost(jail.ReleaseTime - Math.Max(world.Now - (long)QuoteLife.TotalMilliseconds, jail.Since));
        GameError.ThrowIf(
            agreed is { } price && (price < gold || price > oldest),
            ErrorCode.Unknown,
            $"The guard wants {gold} gold now."
        );
        return agreed ?? gold;
    }

    private static GameError NotHeld(Club caller, Club prisoner) =>
        new(ErrorCode.Unknown, prisoner == caller ? "You are free already." : "That prisoner is free already.");
}
