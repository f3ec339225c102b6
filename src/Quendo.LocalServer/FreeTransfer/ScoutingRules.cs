/*
 * Keeps a club's scouting state moving: it charges for searches, makes up players, holds them as
 * offers or forecasts, and signs them into the squad. CatchUp applies whatever has fallen due by
 * the world's time, and DueTimes lists the moments at which something will. Offers and forecasts
 * are stored by scout id, one of each per scout, so a new one replaces the old. Searches,
 * forecasts and generators all get their players from Find.
 */
using static Quendo.LocalServer.Position;

namespace Quendo.LocalServer;

/// <summary>What scouts find, what they charge, and the players that the club signs from them.</summary>
internal static class ScoutingRules
{
    public const int ForecastSize = 5;
    private const int OfferSize = 1;
    /// <summary>
    /// Finds centre on two levels under the squad's average, before the dice move them.
    /// </summary>
    private const int LevelsBelowSquad = 2;
    /// <summary>
    /// Keeps a find at least this far under the top level of his potential, so that he still has
    /// room to grow.
    /// </summary>
    private const int LevelsShortOfPotential = 2;

    private static readonly TimeSpan ForecastLife = TimeSpan.FromHours(6);
    public static readonly TimeSpan FirstTip = TimeSpan.FromHours(2);
    private static readonly TimeSpan TipGap = TimeSpan.FromHours(8);

    /// <summary>
    /// A position listed twice is drawn twice as often: CB has two of the five defensive entries.
    /// Find looks a scout's category up here, so each category that a scout in the table uses needs
    /// an entry.
    /// </summary>
    private static readonly Dictionary<ScoutCategory, Position[]> Positions = new()
    {
        [ScoutCategory.Basic] = [GK, LB, CB, RB, LM, CM, RM, LF, RF, CF],
        [ScoutCategory.Defensive] = [GK, LB, CB, CB, RB],
        [ScoutCategory.Midfield] = [LM, CM, CM, RM],
        [ScoutCategory.Offensive] = [LF, CF, CF, RF],
        [ScoutCategory.Generator] = [GK, LB, CB, RB, LM, CM, RM, LF, RF, CF],
    };

    /// <summary>The basic tokens that come with the office, so that its first scouting costs no gold.</summary>
    public const int OpeningTokens = 2;

    public static bool IsOpen(Club club) => club.Facilities.ContainsKey(FacilityType.Scouting);

    /// <summary>Hands over the office's first tokens, once, when it opens.</summary>
    public static void Open(Club club) => club.BasicScoutTokens += OpeningTokens;

    public static bool IsUnlocked(Club club, ScoutKind scout) => club.Level >= scout.UnlockLevel;

    /// <summary>
    /// Drops what has run out before new players and tips are added. A club without an office is
    /// left untouched.
    /// </summary>
    public static void CatchUp(World world, Club club)
    {
        if (!IsOpen(club))
        {
            return;
        }

        var scouting = club.Scouting;
        // An end of 0 means no end, so such offers stay; one that ends exactly now goes. The ids
        // are copied to a list first, so that nothing is removed amid the enumeration.
        foreach (
            var id in scouting
                .Offers.Where(offer => offer.Value.EndTime is > 0 and var end && end <= world.Now)
                .Select(offer => offer.Key)
                .ToList()
        )
        {
            scouting.Offers.Remove(id);
        }

        foreach (
            var id in scouting
                .Forecasts.Where(forecast => forecast.Value.ExpireTime <= world.Now)
                .Select(forecast => forecast.Key)
                .ToList()
        )
        {
            scouting.Forecasts.Remove(id);
        }

        BringGeneratedPlayer(world, club);
        TipOff(world, club);
    }

    /// <summary>
    /// The list may hold zeros, from offers without an end, a tip clock not yet started or a closed
    /// office; a zero means that nothing is due, not that something is overdue.
    /// </summary>
    public static IEnumerable<long> DueTimes(Club club) =>
        [
            .. club.Scouting.Offers.Values.Select(offer => offer.EndTime),
            .. club.Scouting.Forecasts.Values.Select(forecast => forecast.ExpireTime),
            IsOpen(club) ? club.Scouting.NextTipTime : 0,
        ];

    /// <summary>
    /// An unknown scout and a closed office give the same error. The level is checked second, since
    /// it needs a scout that was found.
    /// </summary>
    public static ScoutKind RequireScout(Club club, string? id, ScoutCategory category)
    {
        var scout = ScoutTable.Find(id, category);
        GameError.ThrowIf(scout is null || !IsOpen(club), ErrorCode.Unknown, "There is no such scout.");
        GameError.ThrowIf(!IsUnlocked(club, scout), ErrorCode.Unknown, "This scout doesn’t work for you yet.");
        return scout;
    }

    /// <summary>The scout's forecast, made anew when the last one has expired.</summary>
    public static ScoutForecast Forecast(World world, Club club, ScoutKind scout)
    {
        // A forecast that still runs is returned as it is, so asking again does not roll new
        // players.
        if (club.Scouting.Forecasts.GetValueOrDefault(scout.Id) is { } current && current.ExpireTime > world.Now)
        {
            return current;
        }

        var players = Enumerable.Range(0, ForecastSize).Select(_ => Find(world, club, scout)).ToList();
        return club.Scouting.Forecasts[scout.Id] = new ScoutForecast(world.After(ForecastLife), players);
    }

    /// <summary>Pays for a search by the scout's price and puts his new finds on offer.</summary>
    public static void Search(World world, Club club, ScoutKind scout, bool refresh)
    {
        // The charge comes first, so a club that cannot pay by its tokens keeps its present offer.
        // After it, the new offer replaces the old one, unsigned players included.
        Charge(club, scout, refresh);
        var end = scout.OfferMinutes > 0 ? world.After(TimeSpan.FromMinutes(scout.OfferMinutes)) : 0;
        var players = Enumerable.Range(0, OfferSize).Select(_ => Find(world, club, scout)).ToList();
        club.Scouting.Offers[scout.Id] = new ScoutOffer(world.Now, end, players);
    }

    /// <summary>Signs a player whom the scout offers, for his price and out of the club's free budget.</summary>
    public static Player Sign(Club club, ScoutKind scout, string playerId)
    {
        var offer = club.Scouting.Offers.GetValueOrDefault(scout.Id);
        var player = offer?.Players.Find(candidate => candidate.Id == playerId);
        GameError.ThrowIf(player is null, ErrorCode.PlayerNotAvailable, "This player is no longer on offer.");
        // The wages may use up the free budget exactly: with an income of 100 and an expense of
        // 90, a player of 10 passes and one of 11 does not.
        GameError.ThrowIf(
            club.BudgetIncome() - club.BudgetExpense() < player.Budget,
            ErrorCode.NotEnoughBudget,
            "Your budget can’t take his wages."
        );
        // Paying comes before the offer and the squad change, so an exception here leaves both as
        // they were.
        club.PayMoney(ScoutingJson.Price(player, club));
        offer!.Players.Remove(player);
        // An emptied offer is removed, which takes a generator off the market page; other scouts
        // stay listed there without one.
        if (offer.Players.Count == 0)
        {
            club.Scouting.Offers.Remove(scout.Id);
        }

        club.Players.Add(player);
        return player;
    }

    /// <summary>
    /// Exactly one kind of price applies, tried in the order tokens, gold, gold for a refresh,
    /// money. The refresh flag therefore changes nothing for a scout who has a token or gold price.
    /// </summary>
    private static void Charge(Club club, ScoutKind scout, bool refresh)
    {
        if (scout.UsesTokens)
        {
            // Both balances are checked before either is lowered, so a refusal takes no tokens.
            GameError.ThrowIf(
                club.BasicScoutTokens < scout.BasicTokens || club.AdvancedScoutTokens < scout.AdvancedTokens,
                ErrorCode.Unknown,
                "You don’t have enough scout tokens."
            );
            club.BasicScoutTokens -= scout.BasicTokens;
            club.AdvancedScoutTokens -= scout.AdvancedTokens;
        }
        else if (scout.Gold > 0)
        {
            club.PayGold(scout.Gold);
        }
        else if (refresh && scout.InstantGold > 0)
        {
            club.PayGold(scout.InstantGold);
        }
        else
        {
            club.PayMoney(scout.Money);
        }
    }

    private static void BringGeneratedPlayer(World world, Club club)
    {
        foreach (var scout in ScoutTable.All.Where(scout => scout.IsGenerator && IsUnlocked(club, scout)))
        {
            var due = LastGenerationLevel(scout, club.Level);
            // Only the latest due level counts, so a club that climbs past several cycles at once
            // gets one player. Storing that level keeps later catch-ups from bringing another
            // until the next cycle.
            if (due > club.Scouting.GeneratorLevel)
            {
                club.Scouting.GeneratorLevel = due;
                club.Scouting.Offers[scout.Id] = new ScoutOffer(world.Now, 0, [Find(world, club, scout)]);
            }
        }
    }

    /// <summary>
    /// The last level, at or below the club's, at which the generator brings a player. With unlock
    /// level 5 and a cycle of 3, club level 12 gives 12 - 7 % 3 = 11; a last level of 10 caps it to
    /// 10 - 5 % 3 = 8. Without a cycle it is the unlock level, so he comes once. The club must have
    /// reached the unlock level, which the caller checks.
    /// </summary>
    private static int LastGenerationLevel(ScoutKind scout, int clubLevel)
    {
        var top = scout.LastLevel > 0 ? Math.Min(clubLevel, scout.LastLevel) : clubLevel;
        return scout.Cycle > 0 ? top - (top - scout.UnlockLevel) % scout.Cycle : scout.UnlockLevel;
    }

    /// <summary>
    /// Now and then a scout tells the club of the best find in a fresh forecast, once the club has been to see the
    /// scouts.
    /// </summary>
    private static void TipOff(World world, Club club)
    {
        var scouting = club.Scouting;
        if (scouting.NextTipTime == 0)
        {
            return;
        }

        var scouts = ScoutTable.All.Where(scout => !scout.IsGenerator && IsUnlocked(club, scout)).ToArray();
        if (world.Now < scouting.NextTipTime || scouts.Length == 0)
        {
            return;
        }

        // The next tip is counted from now, not from the missed time, so a long absence brings one
        // tip and not a row of them.
        scouting.NextTipTime = world.After(TipGap);
        var tipper = world.Dice.Pick(scouts);
        // Removing the old forecast forces a new one, which Forecast stores; the club then finds
        // the tipped player in it while it lasts.
        scouting.Forecasts.Remove(tipper.Id);
        var best = Forecast(world, club, tipper).Players.MaxBy(player => player.Potential)!;
        club.Alert(AlertType.ScoutTip, ScoutingJson.Tip(tipper, best, club));
    }

    /// <summary>A player as the scout would find him: his potential by the scout's chances, his age by his taste.</summary>
    private static Player Find(World world, Club club, ScoutKind scout)
    {
        var potential = world.Dice.Pick([.. scout.Chances], chance => chance.Value).Key;
        var squad = club.Players.Count > 0 ? (int)club.Players.Average(player => player.Level) : 1;
        // The squad's average is cut to a whole number: 20.7 becomes 20, less 2 is 18, and a roll
        // of 1 gives 19. Math.Clamp throws if the upper bound is below 1, so the lowest potential
        // must span at least three levels.
        var level = Math.Clamp(
            squad - LevelsBelowSquad + world.Dice.Between(-2, 2),
            1,
            potential * Player.LevelsPerPotential - LevelsShortOfPotential
        );
        var player = SquadRules.Invent(world, club, world.Dice.Pick(Positions[scout.Category]), level);
        // Potential and age overwrite whatever Invent gave him. Ages holds the lower bound first
        // and the upper second.
        player.Potential = potential;
        player.Age = world.Dice.Between(scout.Ages[0], scout.Ages[1]);
        if (scout.IsGenerator)
        {
            // Quality counts from 1 and the array from 0, so quality 1 reads the first threshold;
            // values outside the range take the nearest end.
            var least = Player.QualityThresholds[
                Math.Clamp(scout.GeneratorQuality, 1, Player.QualityThresholds.Length) - 1
            ];
            foreach (var stat in PlayerTable.Mental)
            {
                // Each mental stat gets its own roll above the threshold and is only ever raised;
                // one that is already higher stays.
                player.Stats[(int)stat] = Math.Max(player.Stats[(int)stat], least + world.Dice.Between(2, 10));
            }
        }

        return player;
    }
}
