/*
 * Checks how server replies are merged into the tycoon data the game holds, and which events
 * follow. Each test feeds in replies and then compares the held tycoon with the captured events.
 * The version in a reply decides whether its data is newer than what is held, and holds on updates
 * delay the announcement but not the change. Times inside the data later trigger a refresh or a
 * demand for full data, which the tests reach by running or skipping the clock.
 */
namespace Quendo.Client.Tests.Network;

public sealed class TycoonDataHandlerTests : NetworkTest
{
    private readonly List<TycoonDataUpdatedEventArgs> _updates;

    public TycoonDataHandlerTests() => _updates = Capture<TycoonDataUpdatedEventArgs>();

    [Fact]
    public void Newer_data_is_completed_from_the_held_and_older_data_is_refused()
    {
        // An equal version still counts as new: the second reply sets money to 20 and, having no
        // language, keeps "en" from the first. The third, with version 4, is refused, announces
        // nothing and makes the game ask for full data.
        Receive(OwnTycoon(5, "'mny':10,'lang':'en'"));
        Receive(OwnTycoon(5, "'mny':20"));
        Receive(OwnTycoon(4, "'mny':30"));

        Assert.Equal((20, "en"), (TycoonHelper.MyTycoon.Money, TycoonHelper.MyTycoon.Language));
        Assert.Equal(2, _updates.Count);
        Assert.True(Context.ForceFullData);
    }

    [Fact]
    public void A_reply_written_before_the_held_data_takes_back_none_of_its_counters_or_facilities()
    {
        const string Upgraded = "'fltitm':[{'flttp':2,'actlv':2,'lv':2}]";
        const string Older = "'fltitm':[{'flttp':2,'actlv':1,'lv':1}]";
        Receive($"'tyd':{{'ty':{{'id':'me','tyrel':1,'lv':3,'ver':5,'mny':10,'crdt':3}},'fltst':{{{Upgraded}}}}}");

        // Version 4 is older than the held 5, so money, gold and the stadium level stay at 10, 3
        // and 2. The country is no counter and is still taken.
        Receive(
            $"{OwnTycoon(4, "'mny':30")},'xtra':{{'mny':30,'crdt':1,'ccode':'PT'}},'ptyd':{{'ty':{{}},'fltst':{{{Older}}}}}"
        );
        var me = TycoonHelper.MyTycoon;
        Assert.Equal((10, 3, "PT", 2), (me.Money, me.Gold, me.Country, StadiumLevel()));

        // Without a tycoon of its own the reply carries no version to compare, so the same
        // facility block is now accepted and the level drops to 1.
        Receive($"'xtra':{{'mny':40}},'ptyd':{{'ty':{{}},'fltst':{{{Older}}}}}");
        Assert.Equal((40, 1), (TycoonHelper.MyTycoon.Money, StadiumLevel()));

        static int StadiumLevel() => TycoonHelper.MyData.FacilitiesData.Facilities.Single().Level;
    }

    [Fact]
    public void Only_the_users_own_tycoon_is_held_and_only_in_a_session()
    {
        var switches = Capture<TycoonSwitchedEventArgs>();
        // Data that comes before login is dropped, so "early" appears in no update. The rival is
        // not announced either, the visited club is announced but not held, and a second id of the
        // user's own replaces the first despite its lower version.
        Context.LoggedIn = false;
        Receive(OwnTycoon(9, id: "early"));
        Context.LoggedIn = true;
        Receive(OwnTycoon(5));
        Receive("'tyd':{'ty':{'id':'rival','lv':1}},'seltyd':{'ty':{'id':'visited','lv':1}}");
        Receive(OwnTycoon(1, id: "second"));

        Assert.Equal(["me", "visited", "second"], _updates.Select(update => update.TycoonData.Tycoon.Id));
        Assert.Equal("me", Assert.Single(switches).TycoonId);
    }

    [Fact]
    public void Partial_updates_during_an_animation_are_announced_once_after_it()
    {
        Receive(OwnTycoon(1));
        _updates.Clear();
        // Two holds under different names: the updates are announced only when both are released,
        // and releasing "animation" twice must not use up the hold of "match".
        Context.TycoonData.HoldUpdates("animation");
        Context.TycoonData.HoldUpdates("match");

        Receive("'xtra':{'mny':77},'ptyd':{'ty':{},'fltst':{'fltitm':[{'flttp':1}]}}");
        var facilities = TycoonHelper.MyData.FacilitiesData;
        Receive("'ptyd':{'fltst':{'fltitm':[]}}");
        Context.TycoonData.ReleaseUpdates("animation");
        Context.TycoonData.ReleaseUpdates("animation");
        Assert.Empty(_updates);
        Context.TycoonData.ReleaseUpdates("match");

        Assert.Equal(77, Assert.Single(_updates).TycoonData.Tycoon.Money);
        Assert.NotSame(FacilitiesData.Empty, facilities);
        // The second reply brings an empty facility list, which must leave the facilities already
        // held in place.
        Assert.Same(facilities, TycoonHelper.MyData.FacilitiesData);
    }

    [Fact]
    public void Update_times_ask_for_one_refresh_a_second_after_they_pass()
    {
        var refreshes = Capture<RefreshTycoonDataEventArgs>();
        Context.TycoonData.Initialize();
        var time = Context.CurrentServerTime + 3000;
        // The two times are a millisecond apart and must share one refresh. At 900 ms past the
        // first nothing has been asked for yet; it comes after the full second.
        Receive(OwnTycoon(1, $"'tmlst':[{time},{time + 1}]"));

        RunUntil(() => Context.CurrentServerTime > time + 900);
        Assert.Empty(refreshes);
        Run(5);

        Assert.True(Assert.Single(refreshes).FullRefresh);
    }

    [Fact]
    public void Both_ends_of_a_distant_acceleration_force_full_data()
    {
        var start = Context.CurrentServerTime + 60 * TimeSpan.MillisecondsPerDay;
        Receive(OwnTycoon(1, $"'acclrtn':{{'tm':{start},'etm':{start + 2 * TimeSpan.MillisecondsPerDay}}}"));
        List<int> days = [];

        for (var day = 1; day < 70; day++)
        {
            Host.Skip(TimeSpan.FromDays(1));
            if (Context.ForceFullData)
            {
                days.Add(day);
                // The flag stays up until someone lowers it, so it is cleared to let the end on
                // day 62 show separately from the start on day 60.
                Context.ForceFullData = false;
            }
        }

        Assert.Equal([60, 62], days);
    }

    [Fact]
    public void Alerts_come_sorted_after_the_callback_with_their_rewards_held_back()
    {
        var received = Capture<ReceivedAlertsEventArgs>();
        const string chest =
            "{'tp':51,'prty':9,'dly':0,'chsttp':1,'rwlst':{'rw':[{'rwtp':18,'p3':1,'rwlst':{'rw':[{'rwtp':4,'p1':500}]}}]}}";
        Server.Answer(
            "/vip/collect",
            Reply.Envelope(
                $"{OwnTycoon(1, "'mny':800")},'alrtlst':{{'alrt':[{chest},{{'tp':51}},{{'tp':7,'prty':1}}]}}"
            )
        );

        // The callback sees 0 received alerts, which proves that it runs before they are
        // announced.
        Assert.Equal(
            0,
            Await<int>(done => Context.MonetizationService.CollectVIPRewards("me", (_, _) => done(received.Count)))
        );

        Assert.Equal([1, 9], Assert.Single(received).Alerts.Select(alert => alert.Priority));
        // The reply says 800, but the chest alert still holds a reward of 500, so 300 is shown
        // until it is opened. The alert with only a type is dropped.
        Assert.Equal(300, TycoonHelper.MyTycoon.Money);
    }

    [Theory]
    [InlineData(TycoonState.READY, "budget", 1)]
    [InlineData(TycoonState.READY, "nowhere", 0)]
    [InlineData(TycoonState.TYCOON_CREATED, "budget", 0)]
    public void A_redirect_needs_a_known_facility_and_a_club(TycoonState state, string target, int alerts)
    {
        var received = Capture<ReceivedAlertsEventArgs>();

        Receive($"{OwnTycoon(1, $"'stt':{(int)state}")},'xtra':{{'redirect':'{target}'}}");

        Assert.Equal(alerts, received.SelectMany(args => args.Alerts).OfType<DeeplinkFacilityAlert>().Count());
    }
}
