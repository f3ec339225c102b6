namespace Quendo.LocalServer;

/// <summary>Sets a club up for a test or a tour, from within <see cref="LocalGameServer.Edit(Action{World})"/>.</summary>
public static class Scenarios
{
    /// <summary>Founds a club without the greeting. The next new guest logs in to it.</summary>
    public static Club PrepareClub(this World world, string manager = "Alex Varga", string name = "Harbour Kings")
    {
        var club = world.AddClub(ClubKind.Human);
        (club.Manager, club.Name, club.Mentor) = (manager, name, Mentor.Boss);
        ClubRules.Found(world, club);
        club.Alerts.Clear();
        return club;
    }

    /// <summary>
    /// Brings a new club past the guide's first steps to a level, with the level road's unlocks up to it and nothing
    /// else, so that the next thing the guide shows is what that level opens.
    /// </summary>
    public static Club Climb(this World world, Club club, int level)
    {
        QuestRules.SkipFirstSteps(world, club);
        club.Level = level;
        LevelRules.SkipCollecting(club);
        club.Alerts.Clear();
        return club;
    }

    /// <summary>Adds clubs that the computer runs, so that the world has as many as a busy server.</summary>
    public static void AddComputerClubs(this World world, int count) => Rivals.Grow(world, count);

    /// <summary>Makes a club rich and advanced, with everything unlocked and the first quests behind it.</summary>
    /// <param name="facilityLevel">Of every facility, from 1 to 10.</param>
    public static Club Advance(this World world, Club club, int facilityLevel = 7)
    {
        foreach (var type in Enum.GetValues<FacilityType>())
        {
            club.Facilities[type] = new Facility { Level = facilityLevel };
        }

        club.Level = Math.Max(FacilityTable.LastUnlockLevel, 1 + club.Facilities.Count * (facilityLevel - 1));
        LevelRules.SkipCollecting(club);
        (club.Money, club.Gold, club.Builders) = (2_450_000, 1_800, FacilityRules.MaxBuilders);
        // Every skill is learnt to its top, so no skill points are left over with nothing to buy.
        (club.TrainingPoints, club.SkillPoints, club.BasicScoutTokens, club.AdvancedScoutTokens) = (12, 0, 8, 3);
        Array.ForEach(SkillTable.All, skill => club.Skills[skill.Id] = skill.Values.Length - 1);
        Array.ForEach(ItemTable.All, item => club.Items[item.Id] = world.Dice.Between(1, 4));
        SquadRules.SignSquad(world, club, level: 3 * facilityLevel);
        club.Exhibitions.Tokens = ExhibitionRules.TokenLimit(club);
        club.Exhibitions.OpponentIds.Clear();
        QuestRules.SkipFirstSteps(world, club);
        club.PassedHints.UnionWith([
            Hint.ExplainCrafting,
            Hint.UnlockAttackItems,
            Hint.UnlockVandalizeItems,
            Hint.UnlockBribeItems,
            Hint.ExplainRivalsBar,
            Hint.ExplainVisitRivalCity,
        ]);
        club.Alerts.Clear();
        return club;
    }

    /// <summary>
    /// Shows the starter of the club's first line-up in that slot a red card of its league season, as a match against
    /// the opponent would, so that it bars him from the club's next league match. Answers his id, or null where the
    /// club has no place in the leagues.
    /// </summary>
    public static string? SendOffInLeague(this World world, Club club, int slot, Club opponent)
    {
        if (
            LeagueRules.SeasonOf(world, club) is not { } season
            || club.FindPlayer(club.Lineup.PlayerIds[slot]) is not { } player
        )
        {
            return null;
        }

        world.MarkChanged(club);
        PlayerProfileRules.SendOff(player, opponent, world.Now, LeagueRules.CardsOf(season));
        return player.Id;
    }

    /// <summary>
    /// Shows a red card of a syndicate match to the first of the players whom the club lends to its syndicate and to the
    /// first whom it keeps, so that the next syndicate match bars the one and serves his card, and leaves the other's.
    /// </summary>
    public static void SendOffInSyndicate(this World world, Club club, Club opponent)
    {
        foreach (var lent in new[] { true, false })
        {
            if (
                club.Players.FirstOrDefault(player => SyndicateRules.IsLent(world, club, player.Id) == lent) is
                { } player
            )
            {
                world.MarkChanged(club);
                PlayerProfileRules.SendOff(player, opponent, world.Now, Suspensions.Syndicate);
            }
        }
    }

    /// <summary>Gives a club the money and gold to build and finish its upgrades at once, and nothing else.</summary>
    public static Club Fund(this World world, Club club)
    {
        world.MarkChanged(club);
        (club.Money, club.Gold) = (5_000_000, 50_000);
        return club;
    }

    /// <summary>
    /// Gives an advanced club the matches, crimes and days played that its level stands for, and the achievements and
    /// emblem parts that they earn, without alerts.
    /// </summary>
    public static void GivePast(this World world, Club club)
    {
        RecordRules.LivePast(world, club);
        world.EarnAchievements(club);
    }

    /// <summary>
    /// Lets a club live an hour of its past as a keen manager would, through the rules that his requests meet: what
    /// fell due comes in, he collects a tournament's prizes and enters the next cup his hall allows, signs a sponsor
    /// when none runs, and plays exhibitions while his tokens last. Call it with the world's clock moving on.
    /// </summary>
    /// <param name="exhibitions">The most he plays in the hour.</param>
    public static void LiveAnHour(this World world, Club club, int exhibitions)
    {
        world.MarkChanged(club);
        Features.CatchUp(world, club);
        foreach (var kindId in club.Tournaments.UnclaimedPlaces.Keys.ToList())
        {
            TournamentRules.Collect(world, club, kindId);
        }

        if (!TournamentRules.Entered(world, club).Any())
        {
            var hall = club.Facilities[FacilityType.Tournaments].WorkingLevel;
            var cups = TournamentTable.Kinds.Where(kind =>
                kind.Registration == TournamentRegistration.Normal && kind.OfficeLevel <= hall
            );
            TournamentRules.Enter(world, club, world.Dice.Pick([.. cups]).Id);
        }

        if (!club.Sponsors.Contracts.Values.Any(contract => contract.IsActive))
        {
            var ready = AdAgencyTable
                .All.Where(agency =>
                    agency.Unlock <= AdAgencyRules.AgencyLevel(club)
                    && AdAgencyRules.Contract(club, agency.Id).RestUntil <= world.Now
                )
                .ToList();
            if (ready.Count > 0)
            {
                AdAgencyRules.Sign(world, club, world.Dice.Pick(ready).Id);
            }
        }

        for (var played = 0; played < exhibitions && club.Exhibitions.Tokens > 0; played++)
        {
            ExhibitionRules.PlayAndFile(world, club, world.Dice.Pick(ExhibitionRules.Opponents(world, club)), 1);
        }

        club.Alerts.Clear();
    }

    /// <summary>
    /// The two clubs made for two people to play on one server, with owners whose names are no computer manager's, so
    /// that neither is taken for the other in a list of bidders or rivals.
    /// </summary>
    public static IReadOnlyList<(string Manager, string Name)> TwoPlayerClubs(
        string firstManager = "Alex Varga",
        string firstName = "Harbour Kings",
        string secondManager = "Sam Whitlock",
        string secondName = "Riverside Rovers"
    ) => [(firstManager, firstName), (secondManager, secondName)];

    /// <summary>
    /// Founds advanced clubs, each with its past and with the leagues running, and lets them live those hours side by
    /// side, so that new guests take them over in the order given. Call it outside an edit, as <see cref="LiveHours"/>.
    /// Answers their ids.
    /// </summary>
    public static IReadOnlyList<string> PrepareAdvancedClubs(
        this LocalGameServer server,
        IReadOnlyList<(string Manager, string Name)> clubs,
        int hours,
        int exhibitionsAnHour,
        Action<TimeSpan> advance
    )
    {
        var ids = server.Edit(world =>
        {
            // Each club has the record of its level, and the leagues run as in a world that others have played in, so
            // that each plays from its first request.
            var founded = clubs
                .Select(
                    (named, index) =>
                    {
                        var club = world.Advance(world.PrepareClub(named.Manager, named.Name));
                        club.Emblem = ShieldOf(club.Emblem, index);
                        world.GivePast(club);
                        return club.Id;
                    }
                )
                .ToList();
            world.StartLeagues();
            return founded;
        });
        server.LiveHours(ids, hours, exhibitionsAnHour, advance);
        return ids;
    }

    /// <summary>The colours of the clubs made side by side after the first, on the free shield that every club founds with.</summary>
    private static readonly (int Main, int Second)[] SideBySideColours =
    [
        (0x1F4E9A, 0xF2C230),
        (0xB3261E, 0xF4F1E8),
        (0x5B2C83, 0xF2C230),
    ];

    /// <summary>
    /// The shield of the club made in that place: clubs played side by side meet in one league and one news, where a
    /// result shows their two shields alone, so each after the first takes colours of its own; a player founding his
    /// club picks his own.
    /// </summary>
    private static Emblem ShieldOf(Emblem founded, int index) =>
        index == 0
            ? founded
            : founded with
            {
                Color1 = SideBySideColours[(index - 1) % SideBySideColours.Length].Main,
                Color2 = SideBySideColours[(index - 1) % SideBySideColours.Length].Second,
            };

    /// <summary>
    /// Lets a club live the hours of its past one after another, as <see cref="LiveAnHour"/> tells, each of its
    /// exhibitions at a minute of its own between the hour's league and cup matches, so that the news tells of them in
    /// turn. Call it outside an edit: it moves the server's clock on, through <paramref name="advance"/>, by the span.
    /// </summary>
    public static void LiveHours(
        this LocalGameServer server,
        string clubId,
        int hours,
        int exhibitionsAnHour,
        Action<TimeSpan> advance
    ) => server.LiveHours([clubId], hours, exhibitionsAnHour, advance);

    /// <summary>Lives those hours for several clubs side by side, each as the one club above.</summary>
    public static void LiveHours(
        this LocalGameServer server,
        IReadOnlyList<string> clubIds,
        int hours,
        int exhibitionsAnHour,
        Action<TimeSpan> advance
    )
    {
        var gap = TimeSpan.FromHours(1) / (exhibitionsAnHour + 1);
        void LiveAll(int exhibitions) =>
            server.Edit(world =>
            {
                foreach (var id in clubIds)
                {
                    world.LiveAnHour(world.GetClub(id), exhibitions);
                }
            });

        for (var hour = 0; hour < hours; hour++)
        {
            LiveAll(exhibitions: 0);
            for (var played = 0; played < exhibitionsAnHour; played++)
            {
                advance(gap);
                LiveAll(exhibitions: 1);
            }

            advance(gap);
        }
    }

    /// <summary>The soonest that a league, cup or syndicate match can be played out after its kick-off.</summary>
    public static TimeSpan ShortestMatch => KickOff.Shortest;

    /// <summary>How far apart the kick-offs of the leagues, the cups and the syndicates are kept, so that none overlap.</summary>
    public static TimeSpan KickOffSpacing => KickOff.Spacing;

    /// <summary>
    /// Sets the next matchday still to come of the club's cup, and those after it, on the first league kick-off that it
    /// would meet, as a season drawn beside the cup leaves it, then lets the cups keep clear of the leagues.
    /// </summary>
    public static MovedMatchday MoveCupMatchdayOntoALeagueKickOff(this World world, Club club)
    {
        var run = TournamentRules.Entered(world, club).Single(entered => entered.Stage == TournamentStage.Running);
        var round = run.Fixtures.Where(fixture => !fixture.IsPlayed && fixture.UnderWay is null).Min(f => f.Round);
        var first = run.Fixtures.Where(fixture => fixture.Round == round).Min(fixture => fixture.Time);
        var league = KickOff
            .LeagueKickOffs(world)
            .Where(time => time > first - (long)KickOff.Spacing.TotalMilliseconds)
            .Min();
        foreach (var fixture in run.Fixtures.Where(fixture => fixture.Round >= round))
        {
            fixture.Time += league - first;
        }

        var before = run.Fixtures.ToDictionary(fixture => fixture.Id, fixture => fixture.Time);
        TournamentRules.KeepClearOfLeagues(world);
        var mine = run.Fixtures.Single(fixture =>
            fixture.Round == round && (fixture.HomeId == club.Id || fixture.AwayId == club.Id)
        );
        return new(
            round,
            league,
            mine.Time,
            world.PeekClub(mine.HomeId == club.Id ? mine.AwayId : mine.HomeId).Name,
            run.Fixtures.Where(fixture => fixture.Time != before[fixture.Id])
                .SelectMany(fixture => new[] { fixture.HomeId, fixture.AwayId })
                .ToHashSet()
        );
    }

    /// <summary>
    /// When every league, cup and syndicate match that kicked off at that moment has been played out, the longest of
    /// them; the moment itself before they have been played.
    /// </summary>
    public static long PlayedOut(this World world, long kickOff) =>
        Math.Max(kickOff, KickOff.End(KickedOffAt(world, kickOff)));

    /// <summary>
    /// When the first of the league, cup and syndicate matches under way that kicked off at that moment has been played
    /// out, each at its own end; 0 when none is under way.
    /// </summary>
    public static long FirstPlayedOut(this World world, long kickOff) => KickOff.NextEnd(KickedOffAt(world, kickOff));

    private static IEnumerable<IPlayedOutMatch> KickedOffAt(World world, long kickOff) =>
        Matches(world).Where(match => match.Time == kickOff);

    private static IEnumerable<IPlayedOutMatch> Matches(World world) =>
        world
            .Leagues.SelectMany(season => season.Matchdays.SelectMany(day => day))
            .Cast<IPlayedOutMatch>()
            .Concat(world.Tournaments.Runs.SelectMany(run => run.Fixtures))
            .Concat(world.Syndicates.Fixtures);

    /// <summary>The goals of a league, cup or syndicate match played at its kick-off that fell by the minute.</summary>
    public static int GoalsBy(this World world, string matchId, int minute) =>
        Matches(world).Single(match => match.Id == matchId).Report is { } report
            ? report
                .GetProperty("plsumlst")
                .GetProperty("plsum")
                .EnumerateArray()
                .Where(player => player.TryGetProperty("mtcevnt", out _))
                .SelectMany(player => player.GetProperty("mtcevnt").GetProperty("evnt").EnumerateArray())
                .Count(happened =>
                    happened.GetProperty("evnttp").GetInt32() is (int)Incident.Goal or (int)Incident.OwnGoal
                    && happened.GetProperty("evnttm").GetInt32() <= minute
                )
            : 0;

    /// <summary>Starts the league pyramid, as the first person to look at his league would.</summary>
    public static void StartLeagues(this World world) => LeagueRules.Start(world);

    /// <summary>
    /// Starts the league pyramid so that its first matchday kicks off at that moment, or at the whole minute after it,
    /// with the people's clubs that have a League Office in it already, as if they had looked at it before. A moment
    /// past is played at the next request. The matchdays keep clear of no cup: the clubs left in the leagues must play
    /// no cup match within the spacing of one.
    /// </summary>
    public static void StartLeagues(this World world, long firstKickOff, IEnumerable<Club> clubs)
    {
        var now = world.Now;
        world.Now = firstKickOff - (long)LeagueRules.MatchdayGap.TotalMilliseconds;
        LeagueRules.StartAt(world, firstKickOff);
        foreach (var club in clubs)
        {
            LeagueRules.Join(world, club);
        }

        world.Now = now;
    }

    /// <summary>Counts a club's achievements from nothing, so that every level it has reached is paid, without alerts.</summary>
    public static void EarnAchievements(this World world, Club club)
    {
        club.Achievements = [];
        AchievementRules.CatchUp(world, club);
        club.Alerts.Clear();
    }

    /// <summary>Puts offers on sale now, out of their turn: the ones named, or every offer of the store.</summary>
    public static void StartOffers(this World world, Club club, params string[] ids)
    {
        foreach (var offer in StoreTable.Offers.Where(offer => ids.Length == 0 || ids.Contains(offer.Id)))
        {
            club.Store.OffersStarted[offer.Id] = world.Now;
        }
    }

    /// <summary>Takes every offer of the store off sale, as though the club had bought each as often as it may.</summary>
    public static void SellOutOffers(this World world, Club club)
    {
        foreach (var offer in StoreTable.Offers)
        {
            club.Store.OffersTaken[offer.Id] = offer.Stock;
        }
    }

    /// <summary>Lets a rival's crew wreck a facility.</summary>
    public static void Vandalize(this World world, Club club, FacilityType type, TimeSpan repairTime)
    {
        var weapon = ItemTable.All.First(item => item.Category == ItemCategory.Vandalize);
        club.Facilities[type].Damage = new Damage(club.RivalIds[0], weapon.Id, world.After(repairTime));
    }

    /// <summary>
    /// Has the club's first rival go for two of its players, hurting the first and missing the second, and wreck one
    /// of its facilities, all unread.
    /// </summary>
    public static void CrimesFromRival(this World world, Club club, FacilityType wrecked)
    {
        var rival = world.GetClub(club.RivalIds[0]);
        var (attack, vandalism) = (
            ItemTable.All.First(item => item.Category == ItemCategory.Attack),
            ItemTable.All.First(item => item.Category == ItemCategory.Vandalize)
        );
        PastEventRules.RecordCrime(
            club,
            PastEventJson.Attacked(rival, club.Players[1], club, attack.Id, true, world.Now)
        );
        PastEventRules.RecordCrime(
            club,
            PastEventJson.Attacked(rival, club.Players[2], club, attack.Id, false, world.Now)
        );
        var level = club.Facilities[wrecked].Level;
        PastEventRules.RecordCrime(
            club,
            PastEventJson.Vandalized(rival, wrecked, level, vandalism.Id, wrecked: true, world.Now)
        );
        world.MarkChanged(club);
        club.Version++;
    }

    /// <summary>Has the club's first rivals try to bribe its first player, each as often as given, unread.</summary>
    public static void BribeFromRivals(this World world, Club club, params int[] bribesByRival)
    {
        for (var rival = 0; rival < bribesByRival.Length; rival++)
        {
            var briber = world.GetClub(club.RivalIds[rival]);
            for (var bribe = 0; bribe < bribesByRival[rival]; bribe++)
            {
                PastEventRules.RecordCrime(club, PastEventJson.BribeRefused(briber, club.Players[0], club, world.Now));
            }
        }

        world.MarkChanged(club);
        club.Version++;
    }

    /// <summary>Hurts a player with the first injury of the table, and answers its name.</summary>
    public static string Injure(this World world, Player player, TimeSpan recovery)
    {
        var kind = PlayerTable.Data.Injuries[0];
        player.Injury = new Injury(kind.Id, world.Now, world.After(recovery));
        return kind.Name;
    }

    /// <summary>Gives the club a day's challenge of chosen tasks, each with a part already done.</summary>
    /// <param name="tasks">The kinds of task by id, each with the count done towards it.</param>
    /// <summary>Turns the world's dice so that the next spin of the reward wheel wins the prize of this item.</summary>
    public static void LoadWheel(this World world, int itemId)
    {
        if (!StoreTable.Wheel.Any(prize => prize.Reward.Id == itemId))
        {
            throw new ArgumentException($"The wheel has no prize of item {itemId}.", nameof(itemId));
        }

        var state = world.Dice.State;
        while (
            new Dice { State = state }
                .Pick(StoreTable.Wheel, prize => prize.Weight)
                .Reward.Id != itemId
        )
        {
            state++;
        }

        world.Dice.State = state;
    }

    public static void SetDailyChallenge(this World world, Club club, params (int Kind, int Done)[] tasks)
    {
        var deeds = club.Quests.Deeds;
        club.DailyChallenge = new DailyChallenge
        {
            EndTime = world.After(TimeSpan.FromHours(14)),
            Tasks =
            [
                .. tasks.Select(task => new ChallengeTask
                {
                    Id = task.Kind,
                    Baseline = deeds.GetValueOrDefault(DailyChallengeTable.Get(task.Kind).Deed) - task.Done,
                }),
            ],
        };
    }

    /// <summary>Gives a chest, which the client opens after its next request.</summary>
    public static void GiveChest(this World world, Club club, ChestCategory category) =>
        ChestRules.Open(world, club, category);

    /// <summary>Hurts a player as a match against the opponent would, with an injury of the table.</summary>
    public static void Injure(this World world, Club club, Player player, int injuryId, Club opponent) =>
        SquadRules.Injure(world, club, player, PlayerTable.GetInjury(injuryId), opponent.Id);

    /// <summary>Puts a club into a prison for a while, as a crime that went wrong would.</summary>
    /// <summary>Opens the auction house with one more player, whom one computer club wants and bids for when outbid.</summary>
    /// <returns>The auction's id.</returns>
    public static string OfferAtAuction(this World world, Club rival, TimeSpan endsIn, int rivalBids) =>
        AuctionRules.Offer(world, endsIn, rival.Id, rivalBids).Id;

    /// <summary>Has the club bid for a new player, which a computer club outbids after a while.</summary>
    /// <returns>The auction.</returns>
    public static string OutbidAtAuction(this World world, Club club, Club rival, TimeSpan endsIn, TimeSpan outbidIn)
    {
        var auction = AuctionRules.Offer(world, endsIn, rival.Id, rivalBids: 1);
        AuctionRules.Bid(world, club, auction);
        auction.Rivals[0].NextBidTime = world.After(outbidIn);
        return auction.Id;
    }

    /// <summary>Has a person's club bid at an auction's asking price, as a bid from his own game would.</summary>
    public static void BidAtAuction(this World world, Club club, string auctionId) =>
        AuctionRules.Bid(world, club, AuctionRules.Find(world, auctionId));

    /// <summary>
    /// Brings the auction house to an auction's end in a request of a club's own, as when another person's game is the
    /// first to ask after it: the winner and the other bidders hear of it with their own next requests.
    /// </summary>
    /// <returns>How long the clock has still to run to the auction's end.</returns>
    public static TimeSpan EndAuctionInRequestOf(this World world, string auctionId, Club club)
    {
        var (now, end) = (world.Now, AuctionRules.Find(world, auctionId).EndTime);
        world.Now = Math.Max(now, end);
        Features.CatchUp(world, club);
        world.Now = now;
        return TimeSpan.FromMilliseconds(Math.Max(0, end - now));
    }

    /// <summary>Has one more computer club want an auction's player: it bids in a minute and answers each outbid.</summary>
    public static void JoinAuction(this World world, string auctionId, Club rival, int rivalBids) =>
        AuctionRules.Join(world, auctionId, rival.Id, rivalBids);

    /// <summary>Jails a club for just that term, whatever its own prison would take off a term that it earned.</summary>
    public static void Jail(this World world, Club club, Club prison, TimeSpan term, int arrests = 1)
    {
        PrisonRules.Arrest(world, club, prison, term);
        club.Jail!.ReleaseTime = world.After(term);
        club.Arrests = arrests;
    }

    /// <summary>Has a friend pay the guard for a prisoner from his own prison's page, as a player does.</summary>
    public static void PayGuardFor(this World world, Club friend, Club prisoner) =>
        PrisonRules.Release(world, friend, prisoner, friend, withGold: true);

    /// <summary>
    /// Draws the syndicates' next round anew so that it kicks off at that moment, as if the last round had ended so; a
    /// moment past is played at the next request.
    /// </summary>
    /// <summary>Has the club reached every achievement to its last level long ago, so that none pays it any more.</summary>
    public static void ReachEveryAchievement(this World world, Club club)
    {
        world.MarkChanged(club);
        club.Achievements = AchievementTable.All.ToDictionary(
            kind => kind.Id,
            kind => new AchievementProgress(kind.Levels.Length, kind.Levels.Length)
        );
    }

    public static void StartSyndicateRound(this World world, long kickOff) =>
        SyndicateMatchRules.DrawRoundAt(world, kickOff);

    /// <summary>Has the club found a syndicate that it is alone in, lending its two best players.</summary>
    /// <returns>The syndicate.</returns>
    public static Syndicate FoundSyndicate(this World world, Club club, string name, SyndicateType type)
    {
        // The computer's syndicates come first, as they do with the world's first look at them.
        ComputerSyndicates.CatchUp(world);
        var lent = club.Players.OrderByDescending(player => player.Level).Take(SyndicateTable.LentPlayers);
        var form = new SyndicateForm(name, "", 1, type, new Emblem(1, 1, 1, 1, 0, 0xFFFFFF));
        var syndicate = SyndicateRules.Create(world, club, form, [.. lent.Select(player => player.Id)]);
        club.Alerts.Clear();
        return syndicate;
    }

    /// <summary>Makes the club a member of the computer's first open syndicate, lending its two best players.</summary>
    /// <returns>The syndicate.</returns>
    public static Syndicate JoinComputerSyndicate(this World world, Club club, int prTokens = 0)
    {
        ComputerSyndicates.CatchUp(world);
        var syndicate = world.Syndicates.All.First(syndicate => syndicate.Type == SyndicateType.Open);
        var lent = club.Players.OrderByDescending(player => player.Level).Take(SyndicateTable.LentPlayers);
        SyndicateRules.Join(world, club, syndicate, [.. lent.Select(player => player.Id)]);
        club.PrTokens = prTokens;
        club.Alerts.Clear();
        return syndicate;
    }

    /// <summary>Makes the club a member of an open syndicate of the computer's that has room, lending its two best players.</summary>
    /// <returns>The syndicate, or null when every open one is full.</returns>
    public static Syndicate? JoinRoomyComputerSyndicate(this World world, Club club)
    {
        ComputerSyndicates.CatchUp(world);
        var syndicate = world.Syndicates.All.FirstOrDefault(syndicate =>
            syndicate.Type == SyndicateType.Open && SyndicateRules.ActiveCount(syndicate) < SyndicateTable.MaxMembers
        );
        if (syndicate is null)
        {
            return null;
        }

        world.JoinSyndicate(club, syndicate);
        return syndicate;
    }

    /// <summary>Has the club join that syndicate from its headquarters, lending its two best players.</summary>
    public static void JoinSyndicate(this World world, Club club, Syndicate syndicate)
    {
        var lent = club.Players.OrderByDescending(player => player.Level).Take(SyndicateTable.LentPlayers);
        SyndicateRules.Join(world, club, syndicate, [.. lent.Select(player => player.Id)]);
        club.Alerts.Clear();
    }

    /// <summary>Has a club say yes to an officer's invitation to the syndicate, leaving the one it was in.</summary>
    public static void TakeSyndicateInvitation(this World world, Club club, Syndicate syndicate) =>
        SyndicateRules.MoveByInvitation(world, club, syndicate);

    /// <summary>Signs the club up for a tournament of that type, as the hall's sign-up button does.</summary>
    /// <returns>When the sign-up closes and the draw is made.</returns>
    public static long EnterTournament(this World world, Club club, int kindId) =>
        TournamentRules.Enter(world, club, kindId);

    /// <summary>
    /// Signs the club up for a tournament of that type that was drawn long enough ago for its last matchday to kick
    /// off at that moment; the matchdays before it are played at the next request. Enter them before the leagues
    /// start, whose kick-offs the draw would keep clear of.
    /// </summary>
    public static void EnterTournament(this World world, Club club, int kindId, long lastKickOff)
    {
        var kind = TournamentTable.Get(kindId);
        var drawn = lastKickOff - (long)TimeSpan.FromMinutes(kind.GapMinutes * (kind.Matchdays - 1)).TotalMilliseconds;
        var now = world.Now;
        world.Now = drawn - (long)TimeSpan.FromMinutes(TournamentRules.RegistrationMinutes).TotalMilliseconds;
        // The sign-up closes on the whole minute, where the first matchday kicks off.
        world.Now = Math.Max(drawn, TournamentRules.Enter(world, club, kindId));
        TournamentRules.CatchUp(world, club);
        world.Now = now;
    }

    /// <summary>Makes two clubs friends, as an accepted friend request does.</summary>
    public static void Befriend(this World world, Club club, Club other) => SocialRules.Befriend(world, club, other);

    /// <summary>Has one club end its friendship with another, as the friend's Unfriend button does.</summary>
    public static void Unfriend(this World world, Club club, Club friend) => SocialRules.Unfriend(world, club, friend);

    /// <summary>Has one club send another a friend request.</summary>
    public static void RequestFriendship(this World world, Club from, Club to) =>
        SocialRules.RequestFriendship(world, from, to);

    /// <summary>Has a friend send the club a gift, which waits in its inbox.</summary>
    public static void SendGift(this World world, Club from, Club to) => SocialRules.SendGift(world, from, to);

    /// <summary>Starts an upgrade of a friend's facility, and has him ask the club for a hand with it.</summary>
    public static void AskForUpgradeHelp(this World world, Club from, Club to, FacilityType type, TimeSpan left)
    {
        var facility = from.Facilities.TryGetValue(type, out var held) ? held : from.Facilities[type] = new Facility();
        facility.UpgradeEndTime = world.After(left);
        SocialRules.AskForUpgradeHelp(world, from, [to], type);
    }

    /// <summary>Jails a friend in a prison, and has him ask the club to break him out.</summary>
    public static void AskForBreakout(this World world, Club from, Club to, Club prison, TimeSpan term)
    {
        world.Jail(from, prison, term);
        SocialRules.AskForBreakout(world, from, [to]);
    }

    /// <summary>Puts a friend's breakout of the club, or his try at it, in the club's log, as the prison does.</summary>
    public static void LogBreakout(this World world, Club prisoner, Club breaker, bool escaped) =>
        PastEventRules.Record(prisoner, PastEventJson.BreakOut(breaker, escaped, world.Now));

    /// <summary>Makes a friend an officer of a syndicate that has room, and has him invite the club to it.</summary>
    public static void InviteToSyndicate(this World world, Club officer, Club to)
    {
        ComputerSyndicates.CatchUp(world);
        world.Syndicates.All.ForEach(syndicate => syndicate.Members.RemoveAll(member => member.ClubId == officer.Id));
        var roomy = world.Syndicates.All.First(syndicate =>
            SyndicateRules.ActiveCount(syndicate) < SyndicateTable.MaxMembers - 1
        );
        roomy.Members.Add(new SyndicateMember { ClubId = officer.Id, Role = SyndicateRole.Officer });
        SocialRules.Invite(world, officer, [to]);
    }
}

/// <summary>A cup's matchday set on a league's kick-off and moved clear of it.</summary>
/// <param name="Round">The matchday, from 0.</param>
/// <param name="League">The league's kick-off that it was set on.</param>
/// <param name="KickOff">Where the club's match of it kicks off now.</param>
/// <param name="Opponent">The name of the club's opponent in it.</param>
/// <param name="MovedClubIds">The clubs of every match that moved.</param>
public sealed record MovedMatchday(
    int Round,
    long League,
    long KickOff,
    string Opponent,
    IReadOnlySet<string> MovedClubIds
);
