namespace Quendo.LocalServer;

/// <summary>Queues the alerts that go out with a club's next reply.</summary>
internal static class AlertQueue
{
    private const int OwnCity = 0;
    private const int OtherCity = 1;
    private const int AnyScreen = 3;
    private const int AtOnce = 1;
    private const int BackInTheCity = 2;

    /// <summary>Where the hints that wait their turn begin, behind any other that the game holds.</summary>
    private const int AfterOthers = 1000;

    /// <summary>The alerts, in the order in which the client is to show them.</summary>
    private static readonly AlertType[] ShowingOrder =
    [
        AlertType.WelcomeCycle,
        AlertType.DailyReward,
        AlertType.Chest,
        // A bar that stays until it is tapped, so that the bag just bought opens before it rather than wait behind it.
        AlertType.BiddingOutbid,
        AlertType.NewLevel,
        AlertType.QuestComplete,
        AlertType.QuestChallengeComplete,
        AlertType.DailyChallengeComplete,
        AlertType.Story,
        AlertType.Hint,
    ];

    /// <summary>
    /// Queues an alert for the person who plays the club. A club that the computer runs has nobody to read it, and
    /// its queue would only grow the save, so it gets none.
    /// </summary>
    /// <param name="waitsForCity">Holds the alert until the player is back in his own city.</param>
    /// <param name="inVisitedCity">Shows the alert only while the player is in another club's city, or on its pages.</param>
    /// <param name="waitsItsTurn">Comes after the other hints that the game holds, of this reply or an earlier one.</param>
    public static void Alert(
        this Club club,
        AlertType type,
        WireObject details,
        bool waitsForCity = true,
        bool inVisitedCity = false,
        bool waitsItsTurn = false
    )
    {
        if (club.Kind != ClubKind.Human)
        {
            return;
        }

        var alert = new WireObject
        {
            ["tp"] = type,
            ["prty"] = Array.IndexOf(ShowingOrder, type),
            ["sub"] = (waitsItsTurn ? AfterOthers : 0) + club.Alerts.Count,
            ["ctx"] =
                inVisitedCity ? OtherCity
                : waitsForCity ? OwnCity
                : AnyScreen,
            ["mod"] = waitsForCity && !inVisitedCity ? BackInTheCity : AtOnce,
        };
        club.Alerts.Add(alert.With(details).Freeze());
    }

    /// <summary>Drops the alerts that a save from before kept for clubs that the computer runs.</summary>
    public static void Settle(World world)
    {
        foreach (var club in world.Clubs.Where(club => club.Kind != ClubKind.Human && club.Alerts.Count > 0))
        {
            club.Alerts.Clear();
            world.MarkChanged(club);
        }
    }

    /// <summary>Takes back the alerts of a type that have not gone out yet, as those that events have overtaken.</summary>
    public static void Withdraw(this Club club, AlertType type) =>
        club.Alerts.RemoveAll(alert => alert.GetProperty("tp").GetInt32() == (int)type);

    /// <param name="atOnce">Shows the story on whatever screen the player is, as what he is doing there brought it.</param>
    public static void Tell(this Club club, string story, bool atOnce = false) =>
        club.Alert(
            AlertType.Story,
            new()
            {
                ["stry"] = story,
                ["bstry"] = club.Mentor,
                ["lv"] = club.Level,
            },
            waitsForCity: !atOnce
        );

    /// <summary>Has the client fetch a facility's page anew, because what it holds of it is out of date.</summary>
    public static void Outdate(this Club club, FacilityType facility) =>
        club.Alert(AlertType.FetchData, new() { ["trgt"] = facility.ToString("D") }, waitsForCity: false);

    /// <summary>
    /// Brings a building that has just opened into view, with the guide pointing at it and saying what it is for, so
    /// that the player finds it wherever the city stood; once its bar opens he points at the button that enters it.
    /// </summary>
    public static void LeadTo(this Club club, FacilityKind kind)
    {
        if (kind.Lead is { } hint)
        {
            club.Guide(new HintStep(hint, kind.Description, kind.Id, FacilityFocus.ThenOpen), questId: 0);
        }
    }

    /// <param name="onItsScreen">Shows the hint on the screen that the player has open, which it is about.</param>
    /// <param name="inVisitedCity">Shows the hint while the player is in the city of the club that he visits.</param>
    /// <param name="waitsItsTurn">Comes after the other hints that the game holds, of this reply or an earlier one.</param>
    public static void Guide(
        this Club club,
        HintStep step,
        int questId,
        bool onItsScreen = false,
        bool inVisitedCity = false,
        bool waitsItsTurn = false
    )
    {
        club.PassedHints.Add(step.Hint);
        club.Alert(
            AlertType.Hint,
            new()
            {
                ["act"] = step.Hint,
                ["stry"] = step.Text,
                ["trgt"] = step.Facility?.ToString("D"),
                ["p"] = PlayerOf(club, step) ?? ItemOf(step) ?? FocusOf(club, step)?.ToString("D"),
                ["qid"] = questId,
                ["bstry"] = club.Mentor,
            },
            waitsForCity: !onItsScreen,
            inVisitedCity: inVisitedCity,
            waitsItsTurn: waitsItsTurn
        );
    }

    // The client points at a bubble only while it shows, and otherwise at nothing at all.
    private static FacilityFocus? FocusOf(Club club, HintStep step) =>
        step is { Focus: FacilityFocus.Bubble, Facility: { } type }
        && !(club.Facilities.TryGetValue(type, out var facility) && facility.AwaitsCollection)
            ? FacilityFocus.Point
            : step.Focus;

    private static string? ItemOf(HintStep step) =>
        step.ItemId?.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string? PlayerOf(Club club, HintStep step) =>
        step.WeakestAt is { } position
            ? club
                .Lineup.PlayerIds.Select(club.FindPlayer)
                .Where(player => player?.Position == position)
                .Reverse() // of two as weak, the one in the later slot
                .MinBy(player => player!.Level)
                ?.Id
            : null;
}

internal enum AlertType
{
    Story = 0,
    Hint = 1,
    TournamentFinish = 2,
    NewAchievement = 3,
    NewLevel = 7,
    FetchData = 9,
    AccountantGone = 23,
    Social = 24,
    EmblemPartUnlocked = 28,
    QuestComplete = 16,
    QuestChallengeComplete = 42,
    RewardWheel = 15,
    Promotion = 32,
    DoubleMatchRewards = 34,
    NotifyForSpinner = 50,
    CreditVaultFull = 43,
    VipRewardsCollected = 44,
    VipExpired = 45,
    DailyChallengeComplete = 27,
    DailyReward = 4,
    WelcomeCycle = 33,
    Chest = 51,
    ScoutTip = 46,
    BiddingWon = 17,
    BiddingOutbid = 19,
    LeagueWelcome = 5,
    LeagueFinish = 6,
    WatchMatch = 22,
    WelcomeToSyndicate = 30,
    RemovedFromSyndicate = 31,

    /// <summary>What a phone hears by push while the game is open; the game shows it as a bar across its top.</summary>
    TopNotification = -101,
}
