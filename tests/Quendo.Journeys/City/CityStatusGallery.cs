/*
 * Puts the city's rarer states on the screen and takes pictures of them: help and vandal strips,
 * attack targets, the VIP badge, notification bubbles, a sent friend request and cranes. Each
 * journey starts a club, then sets the state either in the server's world through the start
 * callback or straight in the client's data. After a change to the client's data the view has to
 * be updated before the screenshot, since the picture shows the view and not the data.
 */
namespace Quendo.Journeys;

public static class CityStatusGallery
{
    [Journey]
    public static void Strips(GameDriver game)
    {
        game.StartWithRichClub(
            (world, club) =>
                LocalServer.Scenarios.Vandalize(world, club, LocalServer.FacilityType.Police, TimeSpan.FromHours(1))
        );
        var me = TycoonHelper.MyData;
        // The server's Police plot is the client's DEFEND facility, so the vandalism set up above
        // is read from here.
        var station = me.FacilitiesData.GetFacility(FacilityType.DEFEND)!;
        var stage = new BlankForm("Gallery") { Color = Color.FromHex("1c2438"), BlockClicks = false };
        UIHelper.PushForm(stage, animated: false);
        var asked = new List<SelectMessageRecipientsEventArgs>();
        var vandals = new List<TycoonSummary>();
        // Disposed when the journey ends, so the handler does not outlive the list it fills.
        using var subscriptions = new EventSubscriptions();
        subscriptions.Add<SelectMessageRecipientsEventArgs>(asked.Add);

        Place(new AskForHelpView("Help"), 20, 240, 400, 65)
            .Update(station, me.FriendsData!, [me.FriendsData!.BotFriendId!, "gone"], 10);
        Place(new FacilityVandalizeView("Vandal", vandals.Add), 20, 165, 400, 65)
            .Update(station.VandalizeData!, isAttackerMe: false);
        Place(new AllocatedPoliceView(12), 440, 250, 38, 38);
        // Leaves out the enum's lowest value and stacks the rest upwards: rows 0, 1 and 2 stand at
        // 5, 55 and 105, with a gap of 10 between strips 40 high.
        foreach (var (row, mode) in Enum.GetValues<VisitingDisplayMode>()[1..].Index())
        {
            Place(new VisitingOtherFacilityView("Visiting"), 444, 5 + (50 * row), 125, 40)
                .Update(me.Tycoon.ClubEmblem, mode);
        }

        game.Screenshot("city-strips");
        Assert.Equal(2, game.Texts.Count(text => GameDriver.IsNamed(text, "Ask a friend")));
        Assert.True(game.Shows("-30% time"));
        game.Tap("Revenge");
        game.TapNamed("Button");
        // Assert.Single also fails on a second entry, so the two taps together must report the
        // vandal once and ask for help once.
        Assert.Equal(station.VandalizeData!.TycoonSummary, Assert.Single(vandals));
        Assert.Equal(FacilityType.DEFEND, Assert.Single(asked).FacilityType);

        // Returns the view in its own type, so that the caller can chain that view's particular
        // Update.
        T Place<T>(T view, int left, int bottom, int width, int height)
            where T : UIView
        {
            stage.Add(view).SetFrame(left, bottom, width, height);
            HiDpiUtils.Scale(view);
            return view;
        }
    }

    [Journey]
    public static void Targets_and_the_vip_badge(GameDriver game)
    {
        game.StartWithRichClub();
        // Set in the client's data only, to end an hour (3,600,000 ms) after the server's present
        // time; the city's Update below brings it to the view.
        TycoonHelper.MyTycoon.VIPData = new VIPData
        {
            CanCollect = true,
            EndTimeInMs = DarkvaleFootballContext.Context.CurrentServerTime + 3_600_000,
            Rewards =
            [
                new Reward { Type = RewardType.Credit, Count = 25 },
                new Reward { Type = RewardType.Money, Count = 5000 },
            ],
        };
        TycoonHelper.MyData.FacilitiesData.GetFacility(FacilityType.BUILDERS)!.DefendUnits = 2;
        game.City.Update(TycoonHelper.MyData);
        game.Facility(FacilityType.BUILDERS).ToggleAttackState(true);
        game.City.ToggleVandalizeAnimation(true, FacilityType.PLAYER_BIDDING, new Item { Tier = 2 });
        game.City.ShowVandalizeResult(FacilityType.LEAGUES, AttackResult.FAILURE);
        game.Screenshot("city-target-and-vip", settleSeconds: 0.35);

        game.City.ToggleVandalizeAnimation(false, FacilityType.PLAYER_BIDDING, new Item());
        game.TapNamed("VIP");
        game.Screenshot("city-vip-collected");
        // 5000 is the money reward's count from above, so the journey ends once that figure has
        // left the screen.
        game.WaitUntil(() => !game.Shows("5000"));
    }

    [Journey]
    public static void Bubbles(GameDriver game)
    {
        game.StartWithRichClub();
        var (me, now) = (TycoonHelper.MyData, DarkvaleFootballContext.Context.CurrentServerTime);
        // A lazy query, run afresh by the Count and by each Zip below; OfType drops the facilities
        // for which GetFacility gives null.
        var facilities = Enum.GetValues<FacilityType>().Select(me.FacilitiesData.GetFacility).OfType<FacilityItem>();
        game.Wheel(-12);
        // Each page gives every facility one kind. With 12 facilities and 30 kinds, the pages
        // would hold 12, 12 and 6; on the last, Zip stops after 6 and the other facilities keep
        // the notification of the page before.
        foreach (var (page, kinds) in Enum.GetValues<FacilityNotificationType>().Chunk(facilities.Count()).Index())
        {
            foreach (var (facility, kind) in facilities.Zip(kinds))
            {
                facility.Notifications = [new(kind, now, now + 3_600_000, "")];
            }

            game.City.Update(me);
            game.Screenshot($"city-bubbles-{page + 1}");
        }
    }

    [Journey]
    public static void A_pending_friend_request(GameDriver game)
    {
        // Filled by the start callback, so it can be used only after StartWithRichClub has
        // returned.
        var rivalId = "";
        game.StartWithRichClub((_, club) => rivalId = club.RivalIds[0]);
        game.Visit(rivalId);
        // Added on the client after the visit has begun, hence the explicit Update of the visiting
        // view on the next line.
        TycoonHelper.MyTycoon.PendingFriendRequests.Add(rivalId);
        game.WaitFor<VisitingOtherCityView>().Update(TycoonHelper.SelectedData()!);
        game.Screenshot("city-friend-request-sent");
    }

    /// <summary>Every building of the city under upgrade at once, so that each crane shows beside its neighbours.</summary>
    [Journey]
    public static void Cranes(GameDriver game)
    {
        game.StartWithRichClub(
            (world, club) =>
            {
                foreach (var facility in club.Facilities.Values)
                {
                    facility.UpgradeEndTime = world.After(TimeSpan.FromHours(2));
                }
            }
        );
        game.BringIntoView(game.Facility(FacilityType.BUILDERS));
        game.Run(1);
        game.Screenshot("city-cranes-builders", settleSeconds: 1);
        // A negative wheel zooms out, so the second picture takes in more of the city than the
        // close one of the builders.
        game.Wheel(-6);
        game.Run(1);
        game.Screenshot("city-cranes-all", settleSeconds: 1);
    }
}
