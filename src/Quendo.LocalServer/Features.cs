namespace Quendo.LocalServer;

/// <summary>
/// Where a feature plugs in. Besides its line here, it adds its tables to <see cref="StartupJson"/> and what the game
/// screen shows of it to <see cref="TycoonJson"/>.
/// </summary>
internal static class Features
{
    public static Routes MapRoutes(
        Sessions sessions,
        ServerSecrets secrets,
        string folder,
        string? sandboxKey,
        ChatProvisioner? chat
    )
    {
        var routes = new Routes();
        StartupEndpoints.Map(routes);
        LoginEndpoints.Map(routes, sessions, secrets);
        ClubEndpoints.Map(routes);
        DiagnosticsEndpoints.Map(routes);
        FacilityEndpoints.Map(routes);
        LevelEndpoints.Map(routes);
        QuestEndpoints.Map(routes);
        ChestEndpoints.Map(routes);
        StoreEndpoints.Map(routes);
        ClaimEndpoints.Map(routes);
        VideoEndpoints.Map(routes, secrets);
        SandboxEndpoints.Map(routes, sandboxKey);
        TacticsEndpoints.Map(routes);
        BTeamEndpoints.Map(routes);
        ExhibitionEndpoints.Map(routes);
        BudgetEndpoints.Map(routes);
        AchievementEndpoints.Map(routes);
        AdAgencyEndpoints.Map(routes);
        MatchEndpoints.Map(routes);
        DevelopmentEndpoints.Map(routes);
        TrainingEndpoints.Map(routes);
        FeedbackEndpoints.Map(routes, new FeedbackBox(folder));
        ProfileEndpoints.Map(routes);
        RankingEndpoints.Map(routes);
        CalendarEndpoints.Map(routes);
        DailyChallengeEndpoints.Map(routes);
        HospitalEndpoints.Map(routes);
        UniversityEndpoints.Map(routes);
        PrisonEndpoints.Map(routes);
        PlayerProfileEndpoints.Map(routes);
        WorkshopEndpoints.Map(routes);
        ScoutingEndpoints.Map(routes);
        CrimeEndpoints.Map(routes);
        PoliceEndpoints.Map(routes);
        AuctionEndpoints.Map(routes);
        TournamentEndpoints.Map(routes);
        LeagueEndpoints.Map(routes);
        PastEventEndpoints.Map(routes);
        SyndicateEndpoints.Map(routes);
        SyndicateTacticsEndpoints.Map(routes);
        SyndicateMatchEndpoints.Map(routes);
        SocialEndpoints.Map(routes);
        ChatEndpoints.Map(routes, chat);
        return routes;
    }

    /// <summary>
    /// Brings another person's club, which a visitor looks at or acts on, up to the moment in what time alone changes
    /// and a visitor sees: repairs and upgrades that have ended, and injuries that have healed, as his own next request
    /// would. The rest waits for him.
    /// </summary>
    public static void CatchUpVisited(World world, Club club)
    {
        var now = world.Now;
        var due =
            club.Facilities.Values.Any(facility =>
                facility.Damage?.EndTime <= now || (facility.IsUpgrading && facility.UpgradeEndTime <= now)
            ) || club.Players.Exists(player => player.Injury?.EndTime <= now);
        if (!club.IsFounded || !due)
        {
            return;
        }

        world.MarkChanged(club);
        FacilityRules.CatchUp(world, club);
        SquadRules.CatchUp(world, club);
    }

    /// <summary>Applies what has fallen due. The server has no timers: this runs before and after each request.</summary>
    public static void CatchUp(World world, Club club)
    {
        if (!club.IsFounded)
        {
            return;
        }

        club.Quests.SeedExhibitionDeeds();
        AuctionRules.CatchUp(world, club);
        FacilityRules.CatchUp(world, club);
        SquadRules.CatchUp(world, club);
        BTeamRules.CatchUp(world, club);
        ExhibitionRules.CatchUp(world, club);
        QuestRules.CatchUp(world, club);
        var challengeDrawn = DailyChallengeRules.CatchUp(world, club);
        BudgetRules.CatchUp(world, club);
        AdAgencyRules.CatchUp(world, club);
        AchievementRules.CatchUp(world, club);
        DevelopmentRules.CatchUp(world, club);
        TrainingRules.CatchUp(world, club);
        RecordRules.CatchUp(world, club);
        StoreRules.CatchUp(world, club);
        PrisonRules.CatchUp(world, club);
        PromotionRules.CatchUp(world, club);
        SpinnerReminder.CatchUp(world, club);
        WorkshopRules.CatchUp(world, club);
        ScoutingRules.CatchUp(world, club);
        CrimeRules.CatchUp(world, club);
        Rivals.CatchUp(world, club);
        RaidRules.CatchUp(world, club);
        TournamentRules.CatchUp(world, club);
        LeagueRules.CatchUp(world, club);
        ComputerSyndicates.CatchUp(world);
        SyndicateMatchRules.CatchUp(world, club);
        SocialRules.CatchUp(world, club);
        CrimeRoad.CatchUp(world, club);

        // A day's challenge drawn now starts after what has fallen due meanwhile, the matches played out above among it.
        if (challengeDrawn)
        {
            DailyChallengeRules.StartNow(club);
        }
    }

    /// <summary>The times at which something falls due, so that the client asks again.</summary>
    public static IEnumerable<long> DueTimes(World world, Club club) =>
        new IEnumerable<long>[]
        {
            club.Facilities.Values.Select(facility => facility.BusyUntil),
            club.Players.Select(player => player.Injury?.EndTime ?? 0),
            [club.BTeam.EndTime, club.Exhibitions.NextRefillTime, club.Budget.AccountantUntil, club.Training.NextDrop],
            [club.DailyChallenge.EndTime],
            AdAgencyRules.DueTimes(club),
            [club.Store.VipUntil, club.Store.VaultStart > 0 ? StoreRules.VaultEnd(club) : 0],
            club.Players.Select(player => player.Development is { IsRunning: true } running ? running.EndTime : 0),
            [club.Jail?.ReleaseTime ?? 0],
            WorkshopRules.DueTimes(club),
            ScoutingRules.DueTimes(club),
            [club.HeatDropTime, club.Raid?.Time ?? 0],
            TournamentRules.DueTimes(world, club),
            [club.League.NextDue],
            [club.NextSyndicateMatchTime, club.NextSyndicateTurnTime],
            SocialRules.DueTimes(club),
        }
            .SelectMany(times => times)
            .Where(time => time > 0);
}
