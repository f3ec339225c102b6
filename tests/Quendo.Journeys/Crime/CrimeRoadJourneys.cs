using Quendo.LocalServer;
using Quendo.QRV.Components.Alerts.UI;
using Quendo.QRV.Components.Game.UI;
using Quendo.QRV.Components.PawnShop.UI;

namespace Quendo.Journeys;

using ActionTrackingType = Common.Enums.ActionTrackingType;
using FacilityType = Common.Enums.FacilityType;

/// <summary>
/// A club that grows into crime is led by the guide, as each kind opens to it, into the pawn shop, where he says what
/// such items do and where they come from, and the first time on through the rivals bar into a rival's city.
/// </summary>
public static class CrimeRoadJourneys
{
    private const int SprayCan = 2031;
    private const int BananaSkin = 2001;
    private const int VandalismLevel = 13;
    private const int BribeLevel = 15;

    private static readonly Dictionary<ActionTrackingType, string> English = new()
    {
        [ActionTrackingType.UNLOCK_ATTACK_ITEMS] =
            "Attack items put a rival’s player out of action for a while. The shop doesn’t craft them: they come in bags, from the store and as gifts from friends. Take one to a rival’s Stadium and drag it onto one of his players.",
        [ActionTrackingType.UNLOCK_VANDALIZE_ITEMS] =
            "Vandalism items wreck a rival’s building for a while. The shop doesn’t craft them: they come from the store and as gifts from friends. Take one to a rival’s city and drag it onto one of his buildings.",
        [ActionTrackingType.UNLOCK_BRIBE_ITEMS] =
            "A bribe pays a rival’s player to throw one of his club’s coming matches. The shop doesn’t craft bribes: they come from the store and as gifts from friends. Take one to a rival’s Stadium and drag it onto one of his players.",
    };

    [Journey(Languages = ["he", "ar"])]
    public static void A_club_that_reaches_vandalism_is_led_into_the_pawn_shop_and_on_into_a_rivals_city(
        GameDriver game
    )
    {
        var rivalId = "";
        game.StartWithNewClub(
            (world, club) =>
            {
                Climb(world, club, VandalismLevel - 1);
                club.NextArrestTime = world.After(TimeSpan.FromDays(30));
                club.Items[SprayCan] = 1;
                rivalId = club.RivalIds[0];
            }
        );

        IntoThePawnShop(game, "crime-road-vandalism-lead", "crime-road-vandalism");
        game.Back();
        game.WaitUntil(
            () => DarkvaleFootballContext.Context.GameComponent.TopGamePageView is CityView,
            description: "the city"
        );

        // The rivals bar opens on its own, the guide points at the first rival, and then at his Visit City.
        var rivals = game.WaitFor<ActionTrackingPopup>(balloon =>
            balloon.IsReady
            && balloon.Alert?.ActionTrackingType == ActionTrackingType.EXPLAIN_SOCIAL_BAR
            && !UIHelper.IsBlockingClicks()
        );
        Assert.Equal(
            GameDriver.ServerTextIn(
                GameDriver.Language,
                "These are your rivals, the clubs that have it in for you. Pick one to see what you can do to him."
            ),
            rivals.Alert!.Story
        );

        // The balloon stands clear of the quest column with its calendar and of the gifts, and the finger on the first rival, at the bar's right
        // end where the language reads from the right, clear of the guide.
        GuideClearance.AssertClearOf(
            rivals,
            [
                .. game.Views<QuestButton>()
                    .Where(button => button.ActiveInHierarchy)
                    .Select(button =>
                        (button.DailyChallenge is null ? "a quest" : "the daily challenge's calendar", (UIView)button)
                    ),
                .. GuideClearance.SidePanel(game),
            ]
        );
        var finger = game.WaitFor<PointerImageView>(pointer => pointer.Alpha >= 1).Transform.WorldRect;
        var guide = GuideClearance.Figure(rivals);
        var room = UIDefaults.GUTTER_SCALED;
        Assert.False(
            Rect.FromMinMax(guide.XMin - room, guide.YMin - room, guide.XMax + room, guide.YMax + room)
                .Overlaps(finger),
            $"The finger {finger} lies at the guide {guide}"
        );
        game.FollowPointer("crime-road-rivals-bar");
        game.WaitFor<SocialActionsPopup>();
        game.FollowPointer("crime-road-visit-city");
        game.WaitFor<CityView>(city => city.TycoonData?.Tycoon.Id == rivalId);

        // There the guide's lesson on vandalism takes over, pointing at the item to drag.
        game.WaitFor<ActionTrackingPopup>(balloon =>
            balloon.Alert?.ActionTrackingType == ActionTrackingType.EXPLAIN_VANDALIZE_FACILITY
        );
    }

    /// <summary>
    /// Escape under the guide does what it does in the city: over his lead to the pawn shop it asks to quit, and the
    /// lead goes on once the player keeps playing; in the shop's bar, and later in the rivals bar, it closes the bar and
    /// the step that points into it, and the next Escape asks to quit. The way into the shop stays open to him.
    /// </summary>
    [Journey(Languages = ["fr", "ar"])]
    public static void Escape_under_the_guide_closes_the_shops_and_the_rivals_bar_and_then_asks_to_quit(GameDriver game)
    {
        game.StartWithNewClub(
            (world, club) =>
            {
                Climb(world, club, VandalismLevel - 1);
                club.NextArrestTime = world.After(TimeSpan.FromDays(30));
                club.Items[SprayCan] = 1;
            }
        );
        CollectTheUpgrade(game);
        var lead = game.WaitFor<ActionTrackingPopup>(balloon =>
            balloon.IsReady
            && balloon.Alert?.ActionTrackingType == ActionTrackingType.UNLOCK_ITEMS
            && !UIHelper.IsBlockingClicks()
        );
        game.WaitFor<PointerImageView>(finger => finger.Alpha >= 1);
        game.AsksToQuitAndKeepsPlaying("crime-road-escape-lead");
        Assert.False(lead.IsDisposed, "The guide's lead went with the question");
        game.FollowPointer();

        var enter = game.WaitFor<PointerImageView>(finger => finger.Alpha >= 1 && !UIHelper.IsBlockingClicks());
        game.Run(1);
        game.Screenshot("crime-road-escape-shop-bar");
        game.Back();
        game.WaitUntil(
            () =>
                DarkvaleFootballContext.Context.GameComponent.GameForm?.CityNavigationActive == false
                && enter.IsDisposed,
            description: "the shop's bar and its step to go"
        );
        game.Screenshot("crime-road-escape-shop-bar-closed");
        game.AsksToQuitAndKeepsPlaying("crime-road-escape-city");

        game.Enter(FacilityType.ITEMS);
        game.WaitFor<PawnShopV2GamePageView>();
        var words = game.WaitFor<ActionTrackingPopup>(balloon =>
            balloon.IsReady && balloon.Alert?.ActionTrackingType == ActionTrackingType.UNLOCK_VANDALIZE_ITEMS
        );
        game.Run(1);
        game.Tap(words.BackgroundImg);
        game.WaitUntil(() => words.IsDisposed, description: "the guide's words to close");
        game.Back();

        var rivals = game.WaitFor<ActionTrackingPopup>(balloon =>
            balloon.IsReady
            && balloon.Alert?.ActionTrackingType == ActionTrackingType.EXPLAIN_SOCIAL_BAR
            && !UIHelper.IsBlockingClicks()
        );
        game.WaitFor<PointerImageView>(finger => finger.Alpha >= 1);
        game.Back();
        game.WaitUntil(
            () => DarkvaleFootballContext.Context.GameComponent.GameForm?.HasOpenBar == false && rivals.IsDisposed,
            description: "the rivals bar and its step to go"
        );
        game.Screenshot("crime-road-escape-rivals-bar-closed");
        game.AsksToQuitAndKeepsPlaying("crime-road-escape-rivals");
    }

    [Journey(Languages = ["de", "ar"])]
    public static void A_club_with_its_first_attack_item_is_led_into_the_pawn_shop(GameDriver game)
    {
        game.StartWithNewClub(
            (world, club) =>
            {
                Climb(world, club, 3);
                club.Items[BananaSkin] = 1;
            }
        );

        IntoThePawnShop(game, "crime-road-attack-lead", "crime-road-attack");
    }

    [Journey]
    public static void A_club_that_reaches_bribes_is_led_into_the_pawn_shop_alone(GameDriver game)
    {
        game.StartWithNewClub(
            (world, club) =>
            {
                Climb(world, club, BribeLevel - 1);

                // Vandalism came before, with the way through the rivals bar.
                club.PassedHints.UnionWith([
                    LocalServer.Hint.UnlockVandalizeItems,
                    LocalServer.Hint.ExplainRivalsBar,
                    LocalServer.Hint.ExplainVisitRivalCity,
                ]);
            }
        );

        IntoThePawnShop(game, "crime-road-bribe-lead", "crime-road-bribe");
        game.Back();
        game.WaitUntil(
            () => DarkvaleFootballContext.Context.GameComponent.TopGamePageView is CityView,
            description: "the city"
        );
        game.Run(3);
        Assert.DoesNotContain(
            game.Views<ActionTrackingPopup>(),
            balloon => balloon.Alert?.ActionTrackingType == ActionTrackingType.EXPLAIN_SOCIAL_BAR
        );
    }

    /// <summary>
    /// Follows the guide from the city into the pawn shop, where his words on the kind of items that opened wait, and
    /// taps them away once read.
    /// </summary>
    private static void IntoThePawnShop(GameDriver game, string leadPicture, string shopPicture)
    {
        CollectTheUpgrade(game);
        var lead = game.WaitFor<ActionTrackingPopup>(balloon =>
            balloon.IsReady && balloon.Alert?.ActionTrackingType == ActionTrackingType.UNLOCK_ITEMS
        );
        Assert.Equal(FacilityType.ITEMS, lead.Alert!.TargetFacility);

        // The lead leaves the city's foot and the gifts at its right in sight.
        game.Run(1);
        GuideClearance.AssertClearOf(lead, GuideClearance.FootOfTheCity(game));
        GuideClearance.AssertHeadClearOf(lead, GuideClearance.SidePanel(game));
        game.FollowPointer(leadPicture);
        game.FollowPointer();
        game.WaitFor<PawnShopV2GamePageView>();

        var words = game.WaitFor<ActionTrackingPopup>(balloon =>
            balloon.IsReady
            && balloon.Alert?.ActionTrackingType is { } type
            && English.ContainsKey(type)
            && !UIHelper.IsBlockingClicks()
        );
        game.Run(1);
        game.Screenshot(shopPicture);
        PawnShopJourneys.AssertTheCrimeWordsLeaveTheShopsCaptionsInSight(game, words);
        Assert.Equal(
            GameDriver.ServerTextIn(GameDriver.Language, English[words.Alert!.ActionTrackingType]),
            words.Alert.Story
        );
        Assert.IsType<PawnShopV2GamePageView>(DarkvaleFootballContext.Context.GameComponent.TopGamePageView);
        game.Tap(words.BackgroundImg);
        game.WaitUntil(() => words.IsDisposed, description: "the guide's words to close");
    }

    /// <summary>
    /// Brings the club to a level past the first steps. The shop's own word on crafting, which its first opening
    /// brings after the guide's, has been heard.
    /// </summary>
    /// <remarks>An upgrade of the Villa waits to be collected, whose club point is the next level.</remarks>
    private static void Climb(World world, Club club, int level)
    {
        world.Climb(club, level);
        club.PassedHints.Add(LocalServer.Hint.ExplainCrafting);
        club.Facilities[LocalServer.FacilityType.Villa].AwaitsCollection = true;
    }

    /// <summary>Collects the Villa's upgrade, whose reply brings what the new level or the new item opens.</summary>
    private static void CollectTheUpgrade(GameDriver game)
    {
        game.TapBubble(FacilityType.TYCOON_PROFILE);
    }
}
