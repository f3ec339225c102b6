/*
 * Checks the commands of the running game, from the event that the interface raises to the request
 * at the server and the state after the reply. A test prepares Server with its answers, raises an
 * event, presses a popup button with Answer where a question is asked, and calls Settle to let the
 * replies arrive. It then compares the requested paths, the tycoon data and the form on top, where
 * GameForm means that no popup is left open.
 */
using System.Web;
using Quendo.Client.Tests.Network;

namespace Quendo.Client.Tests.Shell;

public sealed class GameCommandTests : GameScreenTest
{
    private const int SomeError = 9999;

    /// <summary>
    /// Looked up at each use, so it follows MyData when a reply brings new facilities.
    /// </summary>
    private static FacilityItem Tactics => TycoonHelper.MyData.FacilitiesData.GetFacility(FacilityType.TACTICS)!;

    /// <summary>
    /// Lists the ty_version of each refresh in the order sent: a light refresh sends the held
    /// version, here 1, and a full one sends 0.
    /// </summary>
    private string RefreshedVersions =>
        string.Join(
            ' ',
            Server
                .Requests.Where(request => request.Path == "/tycoon_data")
                .Select(request => HttpUtility.ParseQueryString(request.Url)["ty_version"])
        );

    /// <summary>
    /// A refresh is dropped when one already on its way covers it. A full refresh covers both
    /// kinds; a light one covers only another light one, so a full one asked meanwhile is still
    /// sent, and just once.
    /// </summary>
    [Theory]
    [InlineData("light light", "1")]
    [InlineData("light full full", "1 0")]
    [InlineData("full light full", "0")]
    public void Overlapping_refreshes_are_merged(string asked, string versions)
    {
        foreach (var kind in asked.Split(' '))
        {
            Raise(new RefreshTycoonDataEventArgs("me", fullRefresh: kind == "full", isBlocking: false));
        }

        Settle();
        Assert.Equal(versions, RefreshedVersions);
    }

    /// <summary>
    /// The limit is exclusive: 300 seconds do nothing, 301 cause a light refresh.
    /// </summary>
    [Theory]
    [InlineData(300, "")]
    [InlineData(301, "1")]
    public void Only_a_long_pause_refreshes(int seconds, string versions)
    {
        Raise(new ApplicationPausedEventArgs(pauseState: false, seconds));
        Settle();
        Assert.Equal(versions, RefreshedVersions);
    }

    /// <summary>
    /// The upgrade costs 500 and needs 5 of free budget; meeting both exactly is enough, and one
    /// less of either keeps the request from being sent and leaves a popup on top.
    /// </summary>
    [Theory]
    [InlineData(500, 5, true)]
    [InlineData(499, 5, false)]
    [InlineData(500, 4, false)]
    public void An_upgrade_needs_its_price_and_the_budget_that_it_adds(int money, int freeBudget, bool sent)
    {
        Receive(MyData($"'stt':3,'mny':{money},'bgtin':{freeBudget},'bgtex':0"));
        var built = Capture<FacilityBuildEventArgs>();

        Raise(new UpgradeFacilityEventArgs("me", FacilityType.TACTICS));
        Settle();

        Assert.Equal(
            (sent, sent, sent),
            (Server.Paths.Contains("/facility/upgrade"), built.Count == 1, TopForm is GameForm)
        );
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Club_points_are_held_back_only_while_a_rushed_upgrade_plays(bool accepted)
    {
        Server.Answer("/facility/speed_upgrade", accepted ? Reply.Ok : Reply.Error(SomeError));
        List<long> heldWhenBuilt = [];
        // The amount is read inside the event because it is held back only around it: 1 while the
        // upgrade plays, 0 once all has settled.
        Context.GetEventHolder<FacilityBuildEventArgs>().Event += (_, _) => heldWhenBuilt.Add(Held());

        Raise(new FastUpgradeFacilityEventArgs("me", FacilityType.TACTICS));
        Answer(0);
        Settle();

        // A refused upgrade raises no build event, and its points must not stay held back either.
        Assert.Equal(accepted ? [1] : [], heldWhenBuilt);
        Assert.Equal(0, Held());
        Assert.Equal(accepted, TopForm is GameForm);

        static long Held() => Context.RewardsDataHandler.GetRewardSubtraction(RewardType.ClubPoints);
    }

    [Fact]
    public void A_rushed_upgrade_is_answered_with_finishing_not_with_the_upgrade_tiles_word()
    {
        Raise(new FastUpgradeFacilityEventArgs("me", FacilityType.TACTICS));
        Settle();

        var question = Assert.IsType<MessagePopup>(TopForm);
        Assert.Equal("Finish now", Assert.IsType<UIStretchableButton>(question.Buttons[0]).Text);
    }

    /// <summary>
    /// The price of finishing falls as the wait runs out, and data that comes while the question is open brings the
    /// lower price that the server will charge: the question is asked again at that price before anything is paid.
    /// </summary>
    [Fact]
    public void A_rushed_upgrade_whose_price_fell_while_its_question_was_open_is_asked_again_at_that_price()
    {
        Server.Answer("/facility/speed_upgrade", Reply.Ok);
        var shown = Tactics.FastUpgradeCost;
        Raise(new FastUpgradeFacilityEventArgs("me", FacilityType.TACTICS));
        Settle();
        Assert.Equal(Question(shown), Asked());

        // Changes the price behind the open question, as newly arrived data would.
        Tactics.FastUpgradeCost = shown - 1;
        // This confirms a price that no longer holds, so it must lead to a new question and not to
        // a request. Only the second confirmation, at the price now shown, is sent.
        Answer(0);
        Assert.DoesNotContain("/facility/speed_upgrade", Server.Paths);
        Assert.Equal(Question(shown - 1), Asked());

        Answer(0);
        Assert.Contains("/facility/speed_upgrade", Server.Paths);

        static string Question(long price) =>
            Strings.Instance.ForCount("UPGRADE_INSTANT_CONFIRM_STR", price).FormatSafe(price);
    }

    /// <summary>
    /// A craft's finish costs an hour's gold for each hour begun of the rest, which the server counts as it is paid: a
    /// question left open over the start of an hour is asked again at the lower price before anything is paid.
    /// </summary>
    [Fact]
    public void A_crafts_finish_whose_hour_ran_out_while_its_question_was_open_is_asked_again_at_the_lower_price()
    {
        // This component is initialized here so that it takes part in handling the craft event.
        Context.GetComponent<Quendo.QRV.Components.PawnShop.PawnShopGameComponent>().Initialize();
        Server.Answer("/item_market/craft/speed_up", Reply.Ok);
        // One hour and 1.5 seconds are left, which counts as two hours begun.
        var end = Context.CurrentServerTime + TimeSpan.MillisecondsPerHour + 1500;
        var shown = TycoonHelper.GetSpeedUpHourCreditCost(end);
        Raise(new SpeedUpCraftItemEventArgs("me", new Item { Id = 2001 }, end));
        Settle();
        Assert.Equal(Question(shown), Asked());

        // Moves the clock past the 1.5 seconds, so that less than an hour remains and only one
        // hour is charged.
        Run(2);
        Answer(0);
        Assert.DoesNotContain("/item_market/craft/speed_up", Server.Paths);
        var lower = TycoonHelper.GetSpeedUpHourCreditCost(end);
        Assert.True(lower < shown, $"{shown} gold, then {lower}");
        Assert.Equal(Question(lower), Asked());

        Answer(0);
        Assert.Contains("/item_market/craft/speed_up", Server.Paths);

        static string Question(long price) =>
            Strings.Instance.ForCount("SPEED_UP_CRAFTING_CONFIRMATION_STR", price).FormatSafe(price);
    }

    [Fact]
    public void A_video_moves_the_end_of_an_upgrade_once()
    {
        Tactics.VideoReductionTime = 30;
        var cut = new TimeReduction { FacilityType = FacilityType.TACTICS, EndTime = 1234 };

        Raise(new VideoRewardedEventArgs(RewardedVideoType.FacilityUpgradeTime, new() { TimeReduction = cut }));

        // The end is taken from the reward, and the reduction still on offer drops to 0, so the
        // same video cannot be used for this upgrade again.
        Assert.Equal((1234, 0), (Tactics.BuildEndTime, Tactics.VideoReductionTime));
    }

    /// <summary>
    /// Each list leaves nothing that the upgrade popup could show for TACTICS.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("[{'flttp':2,'actlv':9,'lv':9}]")]
    [InlineData("[{'flttp':2,'actlv':2,'lv':0,'bld':true,'bldetm':4102444800000}]")]
    public void A_reply_that_lost_a_facility_closes_its_upgrade_popup_and_opens_none(string facilities)
    {
        // Opened once before the reply, to show that the reply closes it, and once after, to show
        // that the same call then opens nothing. Neither may log an error.
        FacilityGamePageView.OpenUpgradeFacilityPopup(FacilityType.TACTICS, TycoonHelper.MyData);
        Settle();
        Assert.IsType<UpgradeFacilityPopup>(TopForm);

        Receive($"'tyd':{{'ty':{{'id':'me','tyrel':1,'lv':3,'ver':99,{Veteran}}},'fltst':{{'fltitm':{facilities}}}}}");
        Settle();
        FacilityGamePageView.OpenUpgradeFacilityPopup(FacilityType.TACTICS, TycoonHelper.MyData);
        Settle();

        Assert.IsType<GameForm>(TopForm);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Quests_count_as_being_collected_until_their_replies()
    {
        Server.Answer("/quests/collect", Reply.Ok, Reply.Error(SomeError));
        Raise(new CollectQuestEventArgs("me", 1));
        Raise(new CollectQuestEventArgs("me", 2));
        // Both ids are entered as soon as they are raised, before any reply.
        Assert.Equal([1, 2], Game.CollectingQuests.Order());

        Settle();
        // The second collection fails, yet its id has to leave the set too; the failure shows only
        // in the popup on top.
        Assert.Empty(Game.CollectingQuests);
        Assert.IsNotType<GameForm>(TopForm);
    }

    [Theory]
    [InlineData(7, true)]
    [InlineData(8, false)]
    public void Closing_a_quest_before_it_has_started_waits_for_the_server(int startingId, bool waits)
    {
        // The popup is not put on the screen; raising ScreenClosedEventArgs with it stands for its
        // closing. Only a start still pending for its own quest 7 makes the close wait, not one
        // for quest 8.
        using var popup = new QuestPopup("Quest", new Quest { Id = 7 }, false, Assets.QuestRedPopupBackground);

        Raise(new StartQuestEventArgs("me", startingId));
        Raise(new ScreenClosedEventArgs(popup));
        Assert.Equal(waits, TopForm is not GameForm);

        Settle();
        Assert.IsType<GameForm>(TopForm);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_setting_changes_only_once_the_server_has_accepted_it(bool accepted)
    {
        var setting = Enum.GetValues<TycoonSetting>()[0];
        Server.Answer("/tycoon/settings/change", accepted ? Reply.Ok : Reply.Error(SomeError));

        GameComponent.UpdateTycoonSetting(setting, true);
        Settle();

        // Missing settings or a missing entry count as false, which is the expected value after a
        // refusal.
        Assert.Equal(accepted, TycoonHelper.MyTycoon.Settings?.GetValueOrDefault(setting) ?? false);
    }

    [Fact]
    public void Deep_links_open_built_facilities_and_exactly_named_views()
    {
        // Of the four links two must lead somewhere: MEDICAL is not built, and "MGold" does not
        // match a view name exactly, so neither raises an event.
        var (facilities, stores) = (Capture<ShowFacilityEventArgs>(), Capture<ShowIAPEventArgs>());
        DeeplinkFacilityAlert[] links =
        [
            new() { Facility = FacilityType.TACTICS },
            new() { ViewId = "mmoney" },
            new() { ViewId = "MGold" },
            new() { Facility = FacilityType.MEDICAL },
        ];

        Array.ForEach(links, link => Raise(new PerformAlertEventArgs(link)));

        Assert.Equal(FacilityType.TACTICS, Assert.Single(facilities).Type);
        Assert.Equal("Money", $"{Assert.Single(stores).Tab}");
    }

    /// <summary>The question of the message on top.</summary>
    private string Asked() =>
        Assert.IsType<MessagePopup>(TopForm).Children.OfType<UILabel>().Single(label => label.Name == "Message").Text;
}
