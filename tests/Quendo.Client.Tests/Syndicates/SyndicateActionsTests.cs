using Quendo.Client.Tests.Network;
using Quendo.Client.Tests.Shell;
using Quendo.QRV.Components.Inbox.UI;
using Quendo.QRV.Components.Syndicate;
using Quendo.QRV.Components.Syndicate.UI;

namespace Quendo.Client.Tests.Syndicates;

/// <summary>The membership and line-up actions of the syndicate component against a scripted server.</summary>
public sealed class SyndicateActionsTests : GameScreenTest
{
    private const string Member = "'insyn':true,'synsum':{'id':'s1','nm':'Night Owls'}";

    private const string Lineup =
        "'tctd':{'clnup':1,'pllst':{'pl':[]},'lnups':{'1':{'lnup':{'crfrmn':16,'crtmsty':1,'pos':[]}}}}";

    public SyndicateActionsTests()
    {
        Component.Initialize();
        Receive(MyData($"{Veteran},{Member}"));
        Server.Answer("/syndicate", Reply.Envelope("'syndct':{'id':'s1','nm':'Night Owls','ver':5,'stysumlst':[]}"));
        Raise(new FetchDataEventArgs("me", FacilityType.SYNDICATE, isBlocking: false));
        Settle();
    }

    private static SyndicateGameComponent Component => Context.SyndicateComponent;

    private static SyndicateTacticsGamePageView? TacticsPage => Game.GetPage<SyndicateTacticsGamePageView>();

    [Fact]
    public void A_join_request_from_a_short_record_marks_the_cached_syndicate_and_releases_the_wait()
    {
        Server.Answer("/syndicate/join/request", Reply.Ok);
        Raise(new SendSyndicateJoinRequestEventArgs(new SyndicateBaseInfo { Id = "s1", Name = "Night Owls" }));
        Settle();
        Assert.False(UIHelper.IsBlockingClicks());

        var searched = new SyndicateSearchInfo { Id = "s7", Name = "Neon Saints" };
        Raise(new SendSyndicateJoinRequestEventArgs(searched));
        Settle();
        Assert.True(searched.HasPendingJoinRequest);

        Server.Answer("/syndicate/join/request", Reply.Error(9032));
        var refused = new SyndicateSearchInfo { Id = "s8", Name = "Back Alley Lions" };
        Raise(new SendSyndicateJoinRequestEventArgs(refused));
        Settle();
        Assert.False(refused.HasPendingJoinRequest);
    }

    [Fact]
    public void A_line_up_without_its_syndicate_record_opens_under_the_cached_one_and_one_without_either_opens_nothing()
    {
        Server.Answer("/syndicate/tactics", Reply.Envelope(Lineup));
        Raise(new ShowSyndicateTacticsEventArgs(new SyndicateBaseInfo { Id = "s1", Name = "Night Owls" }));
        Settle();
        Assert.IsType<SyndicateData>(TacticsPage?.Syndicate);
        Assert.False(UIHelper.IsBlockingClicks());

        Game.PopGamePage(TacticsPage!, animated: false);
        Settle();
        Raise(new ShowSyndicateTacticsEventArgs(new SyndicateBaseInfo { Id = "s9", Name = "Strangers" }));
        Settle();
        Assert.Null(TacticsPage);
        Assert.False(UIHelper.IsBlockingClicks());
    }

    [Fact]
    public void The_edit_lock_is_asked_for_once_more_after_the_first_answer_that_the_tactics_changed()
    {
        Server.Answer("/syndicate/tactics/edit", Reply.Error(9003), Reply.Error(9003), Reply.Error(9003), Reply.Ok);
        Server.Answer("/syndicate/tactics", Reply.Envelope(Lineup), Reply.Envelope(Lineup), Reply.Envelope(Lineup));
        Raise(new EditSyndicateTacticsEventArgs(new SyndicateBaseInfo { Id = "s1", Name = "Night Owls" }));
        Settle();
        Assert.Equal(2, Server.Paths.Count(path => path == "/syndicate/tactics/edit"));
        Assert.False(UIHelper.IsBlockingClicks());

        Raise(new EditSyndicateTacticsEventArgs(new SyndicateBaseInfo { Id = "s1", Name = "Night Owls" }));
        Settle();
        Assert.Equal(4, Server.Paths.Count(path => path == "/syndicate/tactics/edit"));

        Raise(new EditSyndicateTacticsEventArgs(new SyndicateBaseInfo { Id = "s2", Name = "Not mine" }));
        Settle();
        Assert.Equal(4, Server.Paths.Count(path => path == "/syndicate/tactics/edit"));
    }

    [Fact]
    public void An_edit_lock_lost_to_another_officer_is_asked_for_again_with_the_fresh_version_and_then_shown_held()
    {
        var officers = $"'stysumlst':[{Officer("me")},{Officer("o1")}]";
        Server.Answer("/syndicate", Reply.Envelope($"'syndct':{{'id':'s1','nm':'Night Owls','ver':6,{officers}}}"));
        Raise(new FetchDataEventArgs("me", FacilityType.SYNDICATE, isBlocking: false));
        Settle();
        Server.Answer(
            "/syndicate/tactics",
            Reply.Envelope($"'syndct':{{'id':'s1','nm':'Night Owls','ver':6}},{Lineup}")
        );
        Raise(new ShowSyndicateTacticsEventArgs(new SyndicateBaseInfo { Id = "s1", Name = "Night Owls" }));
        Settle();

        // The other officer took the lock a moment before, which raised the syndicate's version.
        var until = Context.CurrentServerTime + 600_000;
        var held =
            $"'syndct':{{'id':'s1','nm':'Night Owls','ver':7}},'xtra':{{'edt':{until}}},"
            + $"{Lineup[..^1]},'edtid':'o1','edttm':{until}}}";
        Server.Answer("/syndicate/tactics/edit", Reply.Error(9003), Reply.Error(9025));
        Server.Answer("/syndicate/tactics", Reply.Envelope(held), Reply.Envelope(held));
        Raise(new EditSyndicateTacticsEventArgs(TacticsPage!.Syndicate!));
        Settle();

        Assert.Equal(
            ["6", "7"],
            Server
                .Requests.Where(seen => seen.Path == "/syndicate/tactics/edit")
                .Select(seen => seen.Form["syndicate_version"])
        );
        Assert.Equal("o1", (TacticsPage.Syndicate as SyndicateData)?.Editor?.TycoonSummary.Id);
        Assert.False(UIHelper.IsBlockingClicks());
    }

    [Fact]
    public void Tactics_without_line_ups_leave_the_cached_line_up_and_with_none_cached_end_in_the_error_popup()
    {
        const string Spoilt = "'tctd':{}";
        Server.Answer(
            "/syndicate",
            Reply.Envelope($"'syndct':{{'id':'s1','nm':'Night Owls','ver':6,'stysumlst':[{Officer("me")}]}}")
        );
        Raise(new FetchDataEventArgs("me", FacilityType.SYNDICATE, isBlocking: false));
        Settle();
        var owls = new SyndicateBaseInfo { Id = "s1", Name = "Night Owls" };
        Server.Answer("/syndicate/tactics", Reply.Envelope(Spoilt), Reply.Envelope(Lineup), Reply.Envelope(Spoilt));
        Raise(new ShowSyndicateTacticsEventArgs(owls));
        Settle();
        Assert.Null(TacticsPage);
        Assert.IsType<ErrorPopup>(TopForm);
        UIHelper.CloseAllForms<ErrorPopup>(animated: false);

        Raise(new ShowSyndicateTacticsEventArgs(owls));
        Settle();
        Game.PopGamePage(TacticsPage!, animated: false);
        Settle();
        Raise(new ShowSyndicateTacticsEventArgs(owls));
        Settle();
        Assert.False(TacticsPage!.RefreshingData);

        // The lock's reply names the editor alone.
        var until = Context.CurrentServerTime + 600_000;
        Server.Answer("/syndicate/tactics/edit", Reply.Envelope($"'xtra':{{'edt':{until}}},'tctd':{{'edtid':'me'}}"));
        Raise(new EditSyndicateTacticsEventArgs(owls));
        Settle();
        Assert.Equal(Formation.F442, TacticsPage.Tactics?.Formation);
        Assert.True(TacticsPage.EnableEdit);
        Assert.False(UIHelper.IsBlockingClicks());
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("{'id':'me','rol':3}", true)]
    public void A_joined_syndicate_s_record_that_does_not_list_the_user_is_asked_for_whole_at_the_next_look(
        string members,
        bool asksWithVersion
    )
    {
        Server.Answer(
            "/syndicate/member/join",
            Reply.Envelope($"'syndct':{{'id':'s7','nm':'Neon Saints','ver':4,'stysumlst':[{members}]}}")
        );
        Component.OnJoinSyndicate(
            new SyndicateSummary { Id = "s7", Name = "Neon Saints" },
            [new Player(PlayerPosition.CF) { Id = "a" }, new Player(PlayerPosition.GK) { Id = "b" }]
        );
        Settle();

        // The short record of a line-up reply does not make up for the whole one.
        Server.Answer(
            "/syndicate/tactics",
            Reply.Envelope($"'syndct':{{'id':'s7','nm':'Neon Saints','ver':4}},{Lineup}")
        );
        Component.GetSyndicateTacticsData("s7", isBlocking: false, callback: null);
        Settle();
        Server.Answer("/syndicate", Reply.Ok);
        Raise(new FetchDataEventArgs("me", FacilityType.SYNDICATE, isBlocking: false));
        Settle();
        Assert.Equal(asksWithVersion, Server.Last.Url.Contains("syndicate_version=4", StringComparison.Ordinal));
    }

    private static string Officer(string id) =>
        $"{{'id':'{id}','rol':{(int)SyndicateRole.OFFICER},'actsts':{(int)SyndicateState.ACTIVE}}}";

    [Theory]
    [InlineData(SyndicateRole.CREATOR, 1, false, "You cannot found a new one before")]
    [InlineData(SyndicateRole.CREATOR, -1, true, "Your syndicate has a match coming up.")]
    [InlineData(SyndicateRole.OFFICER, 1, true, "Your syndicate has a match coming up.")]
    [InlineData(SyndicateRole.MEMBER, 1, false, "Your two players come back to your club.")]
    public void Leaving_asks_with_the_president_s_wait_then_the_coming_match_then_plainly(
        SyndicateRole role,
        int daysToNextFounding,
        bool hasMatch,
        string asked
    )
    {
        var fixture = hasMatch
            ? $",'mtcsumlst':[{{'id':'m1','mtcsts':{(int)MatchStatus.FIXTURE},'mtctm':{Context.CurrentServerTime / 1000 + 3600}}}]"
            : "";
        Server.Answer(
            "/syndicate",
            Reply.Envelope(
                $"'syndct':{{'id':'s1','nm':'Night Owls','ver':6,'stysumlst':[{{'id':'me','rol':{(int)role}}}]{fixture}}}"
            )
        );
        Raise(new FetchDataEventArgs("me", FacilityType.SYNDICATE, isBlocking: false));
        Settle();
        TycoonHelper.MyTycoon.NextSyndicateCreationTime =
            Context.CurrentServerTime + (long)TimeSpan.FromDays(daysToNextFounding).TotalMilliseconds;

        var me = new SyndicateMember
        {
            TycoonSummary = new TycoonSummary { Id = "me" },
            Role = role,
        };
        Raise(new LeaveSyndicateEventArgs(new SyndicateBaseInfo { Id = "s1", Name = "Night Owls" }, me));
        Settle();
        Assert.Contains(
            TextsOf(Assert.IsType<MessagePopup>(TopForm)),
            text => text.Contains(asked, StringComparison.Ordinal)
        );
        Answer(1);
        Assert.DoesNotContain("/syndicate/member/leave", Server.Paths);
    }

    [Fact]
    public void An_empty_broadcast_sends_nothing_and_a_refused_one_keeps_its_popup()
    {
        var popup = new SendMessagePopup("Broadcast", Component.SendBroadcastCallback);
        UIHelper.PushForm(popup, animated: false);
        Settle();
        Component.SendBroadcastCallback(popup, "");
        Settle();
        Assert.DoesNotContain("/social/message/send", Server.Paths);

        Server.Answer("/social/message/send", Reply.Error(9033), Reply.Ok);
        Component.SendBroadcastCallback(popup, "Training at eight");
        Settle();
        Assert.False(popup.IsDisposed);
        UIHelper.CloseAllForms<ErrorPopup>(animated: false);
        Settle();
        Component.SendBroadcastCallback(popup, "Training at eight");
        Run(2);
        Assert.True(popup.IsDisposed);
        Assert.Equal("Training at eight", Server.Last.Form["param1"]);
    }

    [Theory]
    [InlineData("ab", "A name has 3 to 21 characters.")]
    [InlineData("  abc  ", null)]
    [InlineData("7 Owls", "A name cannot start with a digit.")]
    [InlineData("Owls 7", null)]
    [InlineData("٣ Owls", "A name cannot start with a digit.")]
    [InlineData("A name that is far too long", "A name has 3 to 21 characters.")]
    public void A_name_is_judged_trimmed_on_its_length_and_its_first_character(string name, string? message) =>
        Assert.Equal(message, SyndicateCreatePopup.ValidateName(name));
}
