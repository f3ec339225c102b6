/*
 * Fills the HUD with invented data and photographs it in states that would be slow to reach by
 * playing. A journey starts a rich club and calls Show, which builds a TycoonData partly from the
 * real club and hands it straight to GameForm, with no edit of the server's world. Taps then open
 * popups over that data, and Photograph takes the picture and closes the popup before the next
 * tap. Event times come from In, which counts from the server's clock.
 */
using Quendo.Common.Enums;
using Quendo.Common.Objects;
using Quendo.Common.Objects.InGameEvents;
using Quendo.QRV;
using Quendo.QRV.Components.Game.UI;
using Quendo.QRV.Utils;

namespace Quendo.Journeys.Hud;

/// <summary>The HUD of a club that has everything going on at once.</summary>
public static class HudGallery
{
    /// <summary>
    /// Given both to the club's own syndicate and to its side of the syndicate match, so that the
    /// two agree on which side is the club's.
    /// </summary>
    private const string SyndicateId = "s1";

    /// <summary>
    /// The order matters, since Person makes the id and level from the position. LeagueMatch builds
    /// its opponent from the first name and index 0, so the opponent is the same t0 who appears
    /// among the friends and rivals.
    /// </summary>
    private static readonly string[] Managers = ["Nina Okafor", "Bruno Castellanos", "Ed Holt", "Mara Lindqvist"];

    [Journey]
    public static void Side_panel(GameDriver game)
    {
        game.StartWithRichClub();
        var tycoon = Show(game, LeagueMatch(minutes: 135));
        game.WaitFor<GameSidePanel>().RemindKit(null);
        game.Screenshot("hud-busy");
        game.Tap<KitButton>();

        game.TapNamed("Notoriety");
        // The popup is handed the invented club itself, so it works from notoriety 3 and a drop 50
        // minutes away, whatever it opened with.
        game.WaitFor<NotorietyInfoPopup>().Update(tycoon);
        Photograph<NotorietyInfoPopup>(game, "hud-notoriety");
        game.TapNamed("Notoriety");
        // Photograph has closed the popup, so it is opened afresh and given a bare club that
        // shares only the id and has no notoriety.
        game.WaitFor<NotorietyInfoPopup>().Update(new Tycoon { Id = tycoon.Id, NotorietyLevel = 0 });
        Photograph<NotorietyInfoPopup>(game, "hud-notoriety-cool");
        // Boosters and the happy hour use the same view type; only the type of the Tag tells this
        // badge from the one tapped next.
        game.Tap<BoosterView>(badge => badge.Tag is TycoonBoosterData);
        Photograph<BoosterInfoPopup>(game, "hud-booster");
        game.Tap<BoosterView>(badge => badge.Tag is AccelerationData);
        Photograph<AccelerationPopup>(game, "hud-happy-hour");
    }

    [Journey]
    public static void Next_match(GameDriver game)
    {
        game.StartWithRichClub();
        Show(
            game,
            new InGameEvent(InGameEventType.TOURNAMENT_REGISTRATION_END)
            {
                Name = "Harbour Cup",
                TargetId = "1",
                Time = In(40),
            }
        );
        game.Screenshot("hud-registration-closed");
        // The child is picked by position, so a change in the order of the view's children changes
        // what is pressed here.
        game.Tap(game.WaitFor<NextMatchView>().Children[0]);
        game.Screenshot("hud-registration");
        // Show replaces the whole of the data, so the states can follow one another in one
        // session. This one also puts the club in prison, leaves level 22 uncollected and fills
        // the gold store to 400 of 400.
        Show(game, LeagueMatch(minutes: 4), inTrouble: true);
        game.Screenshot("hud-match-soon");
        Show(game, SyndicateMatch());
        game.Screenshot("hud-syndicate-match");
        Show(game, next: null);
        game.Screenshot("hud-sign-up");
    }

    [Journey]
    public static void Bars(GameDriver game)
    {
        game.StartWithRichClub();
        Show(game, next: null);
        game.TapNamed("Rivals");
        game.Tap<TycoonView>();
        Photograph<SocialActionsPopup>(game, "hud-rival-actions");
        game.TapNamed("League");
        game.Tap<TycoonView>();
        Photograph<SocialActionsPopup>(game, "hud-competitor-actions");

        game.TapNamed("Items");
        game.TapNamed("Attack");
        game.Tap<ItemBarView>();
        Photograph<ItemActionsPopup>(game, "hud-attack-items");
        game.TapNamed("Boosters");
        game.Screenshot("hud-booster-items");
    }

    /// <summary>
    /// Expects the popup to be already on its way. It returns only when the popup has gone, because
    /// the caller's next tap is meant for the HUD underneath.
    /// </summary>
    private static void Photograph<T>(GameDriver game, string name)
        where T : UIView
    {
        game.WaitFor<T>();
        game.Screenshot(name);
        game.Back();
        game.WaitUntilGone<T>();
    }

    /// <summary>
    /// Turns minutes from now into a server time in milliseconds: In(40) is 2,400,000 ahead and
    /// In(-5) is 300,000 ago. The long factor keeps the product from overflowing an int.
    /// </summary>
    private static long In(int minutes) => DarkvaleFootballContext.Context.CurrentServerTime + (minutes * 60_000L);

    /// <summary>
    /// Its parameters fit the form of Select that passes the position too, so the third name, "Ed
    /// Holt" at index 2, becomes t2 at level 20.
    /// </summary>
    private static TycoonSummary Person(string name, int index) =>
        new()
        {
            Id = $"t{index}",
            FullName = name,
            ClubName = "Dockside Rovers",
            ClubEmblem = TycoonHelper.MyTycoon.ClubEmblem,
            Level = 18 + index,
            CurrentLevel = 18 + index,
        };

    private static CompetitionMatchEvent LeagueMatch(int minutes) =>
        new()
        {
            Name = "Second Division",
            Time = In(minutes),
            CompetitionType = CompetitionType.LEAGUE,
            TycoonSummary = new TycoonSummary { Id = TycoonHelper.MyTycoon.Id },
            OpponentTycoonSummary = Person(Managers[0], 0),
        };

    private static SyndicateMatchEvent SyndicateMatch() =>
        new()
        {
            Name = "Syndicate War",
            Time = In(90),
            SyndicateSummary = new() { Id = SyndicateId },
            OpponentSyndicateSummary = new()
            {
                Id = "s2",
                Name = "The Velvet Glove",
                Emblem = new()
                {
                    Color1 = Colors.RedColor,
                    Color2 = Colors.BlackColor,
                    TextureId = 2,
                    IconId = 5,
                },
            },
        };

    /// <summary>
    /// Builds the data, gives it to the form and lets three seconds of play pass, so that the HUD
    /// has caught up before the caller taps or photographs. The club is returned for callers that
    /// must pass the same one to a popup.
    /// </summary>
    private static Tycoon Show(GameDriver game, InGameEvent? next, bool inTrouble = false)
    {
        var people = Managers.Select(Person).ToList();
        var data = new TycoonData
        {
            Tycoon = CreateTycoon(next, inTrouble, people),
            FacilitiesData = TycoonHelper.MyData.FacilitiesData,
            FriendsData = new(
                [.. people.Select(person => new FriendData(person.Id, FriendType.LEAGUE, false, true))],
                people
            ),
            KitListData = new([
                new() { OfferId = "starter", EndTime = In(300) },
                new() { OfferId = "weekend", EndTime = In(2_000) },
            ]),
            FreeTransferScoutPreviewData = new() { ScoutIndication = FreeTransferScoutIndication.FREE },
            ThirdPartyInfo = new() { SpinnerVideoEnabled = !inTrouble, ShowSpinnerInCity = true },
        };
        game.WaitFor<GameForm>().Update(data);
        game.Run(3);
        return data.Tycoon;
    }

    /// <summary>
    /// Takes identity, state, emblem and items from the real club and invents the rest. With
    /// inTrouble the last collected level, 21, falls behind level 22.
    /// </summary>
    private static Tycoon CreateTycoon(InGameEvent? next, bool inTrouble, List<TycoonSummary> rivals)
    {
        var me = TycoonHelper.MyTycoon;
        // The same counts go to each rival's notification: two attacks and one bribe, three deeds
        // apiece.
        Dictionary<DarkvaleNotificationType, int> crimes = new()
        {
            [DarkvaleNotificationType.ATTACK] = 2,
            [DarkvaleNotificationType.BRIBE] = 1,
        };
        // The times are chosen around the present: the acceleration begins in 25 minutes and lasts
        // an hour, so it is still to come, while tournament registration opened 5 minutes ago and
        // has 180 to run. The tracking is copied from the real club, with two entries set to true
        // on top.
        return new Tycoon
        {
            Id = me.Id,
            Relationship = me.Relationship,
            State = me.State,
            ClubEmblem = me.ClubEmblem,
            ItemSet = me.ItemSet,
            Syndicate = new SyndicateSummary { Id = SyndicateId },
            SocialStatus = new(2, false),
            Level = 22,
            LastCollectedLevel = inTrouble ? 21 : 22,
            Xp = 340,
            NextLevelXp = 500,
            Money = 1_234_567,
            Gold = 860,
            BudgetIncome = 14_500,
            NotorietyLevel = 3,
            NotorietyDropTime = In(50),
            IsInPrison = inTrouble,
            PrisonTime = In(95),
            CreditAccumulation = new() { GoldAccumulated = inTrouble ? 400 : 135, TotalGold = 400 },
            BoostersData = new(new(BoosterType.Money, In(75), 2), new(BoosterType.PlayerXp, In(200), 3)),
            AccelerationData = new()
            {
                AccelerationType = AccelerationType.EXHIBITION_REWARDS,
                AccelerationValue = 2,
                StartTime = In(25),
                EndTime = In(85),
                HoursBefore = 1,
            },
            TournamentsInfo = new()
            {
                UpcomingScheduledTournament = new()
                {
                    TournamentTypeId = 1,
                    RegistrationStartTime = In(-5),
                    RegistrationEndTime = In(180),
                },
            },
            NextCompetitionEvent = next,
            Notifications = new([.. rivals.Select((rival, index) => new DarkvaleNotification(rival, index, crimes))]),
            PassedActionTracking = new(me.PassedActionTracking)
            {
                [ActionTrackingType.ENABLE_NOTORIETY] = true,
                [ActionTrackingType.EXPLAIN_SPECIAL_TOURNAMENT1] = true,
            },
        };
    }
}
