using Quendo.QRV.Components.Game.UI;
using Quendo.QRV.UI;
using FacilityType = Quendo.Common.Enums.FacilityType;

namespace Quendo.Journeys;

/// <summary>Where the buildings' bubbles stand, in the city's first view and as it is zoomed and dragged.</summary>
public static class BubbleJourneys
{
    /// <summary>
    /// The B team comes back from training while the game is closed. Opened again, the city's first view has the B
    /// team's plot at its left edge, under the quest bar: its bubble stays by it, out of sight with it, rather than be
    /// carried onto the Villa's name beside it. Then every building gets news, and no bubble leaves its own building, lies
    /// on a name or peeps out from under the HUD, in the first view, zoomed in and dragged about.
    /// </summary>
    [Journey(AfterRestart = nameof(EveryBubbleStandsByItsOwnBuilding))]
    public static void A_bubble_stays_by_its_building_in_the_first_view(GameDriver game) =>
        game.StartWithRichClub(
            (world, club) =>
            {
                club.BTeam.HasUnseenResults = true;
                club.BTeam.ReturnedAt = world.Now;
            }
        );

    public static void EveryBubbleStandsByItsOwnBuilding(GameDriver game)
    {
        game.Resume();
        var bTeam = game.Facility(FacilityType.B_TEAM);
        game.WaitUntil(() => bTeam.NotificationImage.ActiveInHierarchy, description: "the B team's bubble");
        game.Run(1);
        game.Screenshot("city-bubble-by-the-b-team");
        // Under the quest bar, the bubble is out of sight with its building.
        AssertEveryBubbleByItsBuilding(game, "the first view", someInSight: false);

        // News over every building at once; the guide's larger story bubbles have a journey of their own.
        var city = TycoonHelper.MeData()!.FacilitiesData;
        foreach (var view in game.Views<CityFacilityView>())
        {
            city.GetFacility(view.FacilityType)?.Notifications = [
                new(FacilityNotificationType.COLLECT_MONEY, 1, long.MaxValue, null),
            ];
        }

        game.City.UpdateFacilityNotifications();
        game.Run(1);
        AssertEveryBubbleKeepsByItsBuildingAsTheCityMoves(game, "news");
    }

    /// <summary>
    /// On a Friday evening the weekend's gold sale runs, and its countdown hangs under the gold counter, out over the
    /// Stadium of the city's first view. A player of the Stadium's is hurt: its bubble moves out from under the countdown
    /// as the names do, so that a click on it opens the Stadium and not the store.
    /// </summary>
    [Journey]
    public static void A_bubble_moves_out_from_under_the_sale_s_countdown(GameDriver game)
    {
        game.Skip(TimeSpan.FromDays(2) + TimeSpan.FromHours(6) + TimeSpan.FromMinutes(5));
        game.StartWithRichClub();
        var tag = game.WaitFor<TickingTitleView>(view => view is { Name: "PromotionTitle", ActiveInHierarchy: true });
        var stadium = game.Facility(FacilityType.TACTICS);
        TycoonHelper
            .MeData()!
            .FacilitiesData.GetFacility(FacilityType.TACTICS)
            ?.Notifications = [new(FacilityNotificationType.INJURED_PLAYER, 1, long.MaxValue, null)];
        game.City.UpdateFacilityNotifications();
        game.WaitUntil(() => stadium.NotificationImage.ActiveInHierarchy, description: "the Stadium's bubble");
        game.Run(1);
        // The city is dragged until the bubble's home lies under the countdown, as it does in a play's first view.
        var under = tag.Transform.WorldRect.Center - stadium.NotificationImage.Transform.WorldRect.Center;
        game.Drag(Screen.Bounds.Center, Screen.Bounds.Center + under);
        game.Run(1);
        game.Screenshot("city-bubble-clear-of-the-sale");
        var bubble = stadium.NotificationImage.Transform.WorldRect;
        Assert.False(
            stadium.IsBubbleInSight && bubble.Overlaps(tag.Transform.WorldRect),
            $"The sale's countdown at {tag.Transform.WorldRect} covers the Stadium's bubble at {bubble}"
        );
        AssertEveryBubbleByItsBuilding(game, "the first view in a sale");
    }

    /// <summary>
    /// A young club has just built its Hospital, whose guide's story waits. The Hospital stands at the foot of the city's
    /// first view, by the Friends tab: its large story bubble shows whole above the tabs, or goes out of sight with its
    /// building, but never lies half behind them.
    /// </summary>
    /// <summary>
    /// A starter sent off in a cup raises the Stadium's "!". Tapped, it opens the line-up and is seen: the city's later
    /// news of the club brings it back only for a starter who is barred or hurt after it.
    /// </summary>
    [Journey]
    public static void The_stadium_s_bubble_once_tapped_stays_away_until_a_starter_is_barred_anew(GameDriver game)
    {
        var who = "";
        game.StartWithRichClub(
            (world, club) =>
            {
                var barred = club.FindPlayer(club.Lineups[club.ChosenLineup].PlayerIds[5])!;
                barred.Cards.Add(new LocalServer.RedCard("2515", "Midnight Open", 16, 18, false, world.Now));
                who = $"{barred.FirstName[..1]}.\u00A0{barred.LastName}";
            }
        );
        var stadium = game.Facility(FacilityType.TACTICS);
        game.WaitUntil(() => stadium.NotificationImage.ActiveInHierarchy, description: "the Stadium's bubble");
        game.BringIntoView(stadium);
        game.Tap(stadium.NotificationImage);
        game.WaitFor<QRV.Components.Tactics.UI.TacticsGamePageView>();

        // The line-up it opens says what needs doing, and whom it is about, in every language.
        var told = string.Join(" ", game.TextsWithin(game.WaitFor<ToastForm>()));
        Assert.Contains(who, told);
        if (PlayerPrefsUtil.LanguageCode == "en")
        {
            Assert.Contains($"Suspended for the next match: {who}", told);
        }

        game.Screenshot("stadium-bubble-tells-the-suspension", 0.5);
        game.Back();
        game.WaitUntilGone<QRV.Components.Tactics.UI.TacticsGamePageView>();

        // The club's data comes again while the card still stands: the news has been seen.
        game.Skip(TimeSpan.FromMinutes(1));
        RefreshMyData(game);
        Assert.False(stadium.NotificationImage.ActiveInHierarchy, "The Stadium's bubble came back for the same card");

        // Another starter is sent off later: that is news.
        game.Server.Edit(world =>
        {
            var club = world.PlayerClub;
            club.FindPlayer(club.Lineups[club.ChosenLineup].PlayerIds[6])!
                .Cards.Add(new LocalServer.RedCard("2515", "Midnight Open", 16, 18, false, world.Now));
            club.Version++;
            world.MarkChanged(club);
        });
        RefreshMyData(game);
        game.WaitUntil(() => stadium.NotificationImage.ActiveInHierarchy, description: "the Stadium's bubble again");
        game.Screenshot("city-stadium-bubble-anew");

        // The building's bar says it over its buttons, both starters named.
        var bar = game.OpenBar(FacilityType.TACTICS);
        Assert.Contains(who, string.Join(" ", game.TextsWithin(bar)));
        game.Screenshot("city-stadium-bar-tells-the-suspensions");
    }

    private static void RefreshMyData(GameDriver game)
    {
        QuendoContext.Context.Invoke(
            game,
            new RefreshTycoonDataEventArgs(TycoonHelper.MyTycoon.Id, fullRefresh: true, isBlocking: true)
        );
        game.Run(3);
    }

    [Journey]
    public static void A_young_club_s_story_bubble_at_the_foot_keeps_clear_of_the_tabs(GameDriver game)
    {
        game.StartWithNewClub(
            (_, club) =>
            {
                club.Facilities[LocalServer.FacilityType.Hospital] = new LocalServer.Facility { Level = 1 };
                club.Quests.PendingStories.Add(LocalServer.FacilityType.Hospital);
            }
        );
        var hospital = game.Facility(FacilityType.MEDICAL);
        game.WaitUntil(() => hospital.PendingTutorialStory is not null, description: "the Hospital's story bubble");
        game.Run(1);
        game.Screenshot("city-young-hospital-story");
        AssertEveryBubbleByItsBuilding(game, "a young club's first view", someInSight: false);
    }

    /// <summary>
    /// Every bubble keeps by its building and clear of the HUD in the first view, zoomed in and dragged about; the
    /// pictures are named after the kind of bubble.
    /// </summary>
    internal static void AssertEveryBubbleKeepsByItsBuildingAsTheCityMoves(GameDriver game, string kind)
    {
        game.Screenshot($"city-bubbles-{kind}");
        AssertEveryBubbleByItsBuilding(game, $"the first view with {kind} bubbles");

        game.Wheel(4);
        game.Run(1);
        game.Screenshot($"city-bubbles-{kind}-near");
        AssertEveryBubbleByItsBuilding(game, $"{kind} bubbles zoomed in");
        foreach (var move in (Vector2[])[new(-250, 120), new(420, -60), new(-170, -200)])
        {
            game.Drag(Screen.Bounds.Center, Screen.Bounds.Center + move);
            game.Run(1);
            AssertEveryBubbleByItsBuilding(game, $"{kind} bubbles dragged by {move}");
        }

        game.Screenshot($"city-bubbles-{kind}-dragged");
        game.Wheel(-4);
    }

    /// <summary>
    /// Every bubble in sight is whole on the screen, under none of the HUD's bars, tabs and buttons, lies on no name
    /// plate, its own included, and stands nearer the middle of its own building than of any other.
    /// </summary>
    internal static void AssertEveryBubbleByItsBuilding(GameDriver game, string when, bool someInSight = true)
    {
        var buildings = game.Views<CityFacilityView>().Where(view => view.ActiveInHierarchy).ToList();
        var plates = buildings.Where(view => !view.PlateWorldRect.IsEmpty).ToList();
        var hud = CityJourneys.Hud(game);
        var shown = 0;
        foreach (var view in buildings.Where(view => view.NotificationImage.ActiveInHierarchy && view.IsBubbleInSight))
        {
            var bubble = view.NotificationImage.Transform.WorldRect;
            if (!bubble.Overlaps(Screen.Bounds))
            {
                continue;
            }

            shown++;
            var isWhole =
                bubble is { XMin: >= -0.5f, YMin: >= -0.5f }
                && bubble.XMax <= Screen.Width + 0.5f
                && bubble.YMax <= Screen.Height + 0.5f;
            Assert.True(isWhole, $"In {when}, the edge of the screen cuts {view.FacilityType}'s bubble at {bubble}");
            foreach (var control in hud.Where(bubble.Overlaps))
            {
                throw new JourneyException(
                    $"In {when}, the HUD at {control} covers {view.FacilityType}'s bubble at {bubble}"
                );
            }

            foreach (var named in plates.Where(named => named.PlateWorldRect.Overlaps(bubble)))
            {
                throw new JourneyException(
                    $"In {when}, {view.FacilityType}'s bubble at {bubble} lies on {named.FacilityType}'s name at {named.PlateWorldRect}"
                );
            }

            var nearest = buildings.MinBy(building =>
                Vector2.Distance(bubble.Center, building.Transform.WorldRect.Center)
            )!;
            Assert.True(
                nearest == view,
                $"In {when}, {view.FacilityType}'s bubble at {bubble} stands by {nearest.FacilityType}, not its own building"
            );
        }

        Assert.True(shown > 0 || !someInSight, $"No bubble is in sight in {when}");
    }
}
