/*
 * Runs the tactics page from its opening to leaving it, against scripted server replies. The
 * constructor initializes the component and queues a first tactics reply; a test then opens the
 * page, drags or clicks, and compares three places that can differ: the cards on the pitch, the
 * saved tactics of the page and the requests the server received. Pitch positions count from one
 * and line-up indices from zero, so swapping positions 2 and 3 exchanges players "1" and "2".
 */
using Quendo.Client.Tests.Network;
using Quendo.QRV.Components.Tactics;
using Quendo.QRV.Components.Tactics.UI;

namespace Quendo.Client.Tests.Tactics;

public sealed class TacticsPageTests : LineupScreenTest
{
    public TacticsPageTests()
    {
        Context.GetComponent<TacticsGameComponent>().Initialize();
        Server.Answer("/tactics", Tactics);
    }

    /// <summary>Its bench has an empty slot and an unknown player between the two reserves.</summary>
    private static Reply Tactics => Reply.Envelope(TacticsMember);

    /// <summary>
    /// Kept apart from its envelope so that a test can send it together with tycoon data. The
    /// second string is not interpolated, so its braces are literal and close the four objects
    /// opened in the first.
    /// </summary>
    private static string TacticsMember =>
        $"'tctd':{{{Squad},'lnups':{{'1':{{'lnup':{{'crfrmn':16,'crtmsty':1,'pos':[{Starters},"
        + "{'plid':'11'},{'plid':''},{'plid':'gone'},{'plid':'12'}]}}}}";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_opening_that_brings_no_tactics_leaves_the_city_usable(bool isSilentError)
    {
        // Both replies lack tactics: one is an error without a popup, the other a plain success.
        // Neither may leave a form behind that covers the city.
        Server.Answer("/tactics", isSilentError ? Reply.Error(7, silent: true) : Reply.Ok);

        Raise(new ShowFacilityEventArgs("me", FacilityType.TACTICS));
        Settle();

        Assert.Equal(1, Game.OpenedPages);
        Assert.DoesNotContain(Context.ScreenManager.Forms, form => form is LoadingForm or BlankForm);
    }

    [Fact]
    public void The_cache_opens_the_page_at_once_until_it_is_marked_stale()
    {
        OpenPage().ClosePage();
        Raise(new ShowFacilityEventArgs("me", FacilityType.TACTICS));
        // Read before anything settles, so the page can only come from the cache; the refresh is
        // still under way.
        var page = Assert.IsType<TacticsGamePageView>(Game.TopGamePageView);
        Assert.True(page.RefreshingData);
        Settle();
        Assert.False(page.RefreshingData);
        Assert.DoesNotContain("ty_version=0", Server.Last.Url);

        page.ClosePage();
        // The signing makes the cached squad stale, and the next request shows it by sending
        // version 0.
        Raise(new FreeTransferPlayerSignedEventArgs("me", "13"));
        Server.Answer("/tactics", Tactics);
        OpenPage();
        Assert.Contains("ty_version=0", Server.Last.Url);
    }

    [Fact]
    public void Tactics_that_the_server_wrote_before_a_training_but_that_came_after_its_reply_are_asked_for_again()
    {
        // The squad is read at version 1; the training's reply, at version 2, overtakes it.
        var late = new TaskCompletionSource();
        Host.Hold(late.Task);
        // The reply is held back until the training has been answered, so the older version
        // arrives last.
        Server.Answer("/tactics", Reply.Envelope($"{OwnTycoon(1, Veteran)},{TacticsMember}") with { Held = late.Task });
        Raise(new ShowFacilityEventArgs("me", FacilityType.TACTICS));
        RunUntilSeen("/tactics", 1);
        Server.Answer("/training/perform_training", Reply.Envelope(OwnTycoon(2, Veteran)));
        Call(done =>
            Context.ClubService.PerformTraining(
                "me",
                new Dictionary<PlayerAttributeType, int> { [PlayerAttributeType.SPEED] = 1 },
                done
            )
        );
        late.SetResult();
        RunUntil(() => Game.TopGamePageView is TacticsGamePageView);
        Settle();
        // The late reply carries version 1 and must not set the tycoon back.
        Assert.Equal(2, TycoonHelper.MyTycoon.Version);

        Game.TopGamePageView!.ClosePage();
        Server.Answer("/tactics", Tactics);
        OpenPage();
        // The tactics are remembered under the version they were written at, 1, not under the
        // tycoon's current 2, so the server can tell that they are old.
        Assert.Contains("ty_version=1", Server.Last.Url);
    }

    [Fact]
    public void A_failed_save_keeps_the_edits_and_the_switch()
    {
        var page = OpenPage();
        Swap(page, 2, 3);
        Server.Answer("/tactics/apply", Reply.Error(7, silent: true));

        Click(page, "Switch");
        Answer(0);

        // The edited line-up was sent, so the failure comes from the reply and not from a save
        // that never started.
        Assert.StartsWith("0,2,1,3,", Server.Last.Form["lineup"]);
        Assert.True(page.Children.OfType<SwitchButton>().Single().IsToggled);
        // The pitch still shows the edit while the saved tactics keep the old order, since a
        // failed save must not be applied to them.
        Assert.Equal(("2", "1"), (page.Pitch.GetPlayerByPosition(2).Player?.Id, page.Tactics.Lineup[1].PlayerId));
    }

    [Fact]
    public void Edits_that_are_dropped_on_leaving_reach_neither_server_nor_cache()
    {
        Swap(OpenPage(), 2, 3);
        PressBack();
        // This choice drops the edits; the next opening must show the saved player "1" again.
        Answer(1);

        Assert.Equal(1, Game.OpenedPages);
        Assert.Equal("1", OpenPage().Pitch.GetPlayerByPosition(2).Player?.Id);
        Assert.DoesNotContain("/tactics/apply", Server.Paths);
    }

    [Fact]
    public void A_release_keeps_unsaved_edits()
    {
        var page = OpenPage();
        Swap(page, 2, 3);

        // The event carries the saved line-up, without the swap. The page must keep its own order
        // and only replace "3", whose place goes to the first reserve, "11".
        Raise(new TacticsUpdatedEventArgs(TycoonHelper.MyData, page.Tactics, releasedPlayerId: "3"));

        Assert.Equal(["0", "2", "1", "11"], page.Pitch.PlayersViews.Take(4).Select(card => card.Player?.Id));
    }

    [Fact]
    public void A_hint_finds_a_reserve_on_any_tab_of_a_bench_with_gaps()
    {
        var page = OpenPage();
        page.OpenReserves();
        Settle();
        Assert.Equal(2, page.Reserves.PlayersViews.Count(card => card.Active));
        // Both reserves are outfield players, so this tab has no card to offer and the search has
        // to look beyond it.
        page.Reserves.SelectedTab = FieldArea.GK;
        Assert.Null(page.Reserves.GetPlayerViewAtPosition(0));

        var search = new TargetSearchContext(
            new ActionTrackingAlert { Param = "12" },
            ActionTrackingTarget.ReservePlayer
        );
        TargetSearchHandler.Search(search);

        Assert.Equal("12", Assert.IsType<SelectablePlayerView>(search.View).Player?.Id);
    }

    [Fact]
    public void A_changed_total_shows_its_difference_for_a_while()
    {
        var totals = OpenPage().Add(new VerticalPlayerAttributesView("Totals") { Size = new Vector2(200, 50) });
        PlayerAttributeType[] order = [PlayerAttributeType.SPEED];

        // The first value has nothing to compare with. Unknown shows no difference and does not
        // replace the last known 5, so 8 gives +3 and then 7 gives -1.
        Assert.Equal(["", "", "", "+3", "-1"], new long[] { 5, 5, PlayerAttributeView.Unknown, 8, 7 }.Select(Show));
        var label = totals.GetAttributeView(order[0]).ToggleLbl!;
        Run(1.5);
        Assert.True(label.Active);
        Run(1);
        Assert.False(label.Active);

        Show(9);
        // The same row now stands for another attribute. Comparing 30 with the 9 of speed would be
        // meaningless, so the label of the last difference must go as well.
        order[0] = PlayerAttributeType.TALENT;
        Assert.Equal(("", false), (Show(30), label.Active));

        string Show(long value)
        {
            totals.Update(order.ToDictionary(attribute => attribute, _ => value), order, animated: true);
            return totals.GetAttributeView(order[0]).LastBonusUpdate;
        }
    }

    [Fact]
    public void Every_total_stays_above_the_open_bench()
    {
        var page = OpenPage();
        Click(page, "ReservesBtn");
        var (bench, totals) = (page.Reserves.Transform.WorldRect, page.Children.OfType<TeamTotalsView>().Single());

        Assert.All(
            new[] { TycoonHelper.PhysicalAttributesOrder, TycoonHelper.MentalAttributesOrder }.SelectMany(order =>
                order
            ),
            attribute =>
            {
                // A row is measured right after it is revealed, as revealing the next one may move
                // it.
                var row = totals.Reveal(attribute);
                Assert.False(row.Transform.WorldRect.Overlaps(bench), $"{attribute} lies under the bench");
            }
        );
    }

    private TacticsGamePageView OpenPage() => Open<TacticsGamePageView>(FacilityType.TACTICS);
}
