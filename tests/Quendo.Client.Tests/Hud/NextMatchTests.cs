/*
 * Drives a NextMatchView through a coming league match and through an open tournament. The
 * constructor puts the panel on screen; ShowMatch feeds it a match that kicks off ten minutes
 * after Now, and the tests then tap the panel or move the clock. What the panel asks of the game
 * is read from events captured before the step that should raise them.
 */
namespace Quendo.Client.Tests.Hud;

public sealed class NextMatchTests : HudTest
{
    private const long KickOff = Now + (10 * Minute);

    private readonly NextMatchView _panel;

    public NextMatchTests() => _panel = Show(new NextMatchView("NextMatch"), 370, 40);

    [Fact]
    public void The_panel_opens_to_name_the_opponent_and_its_middle_opens_the_match()
    {
        var reports = Capture<ShowMatchReportEventArgs>();
        ShowMatch();
        Assert.DoesNotContain("Dockers", TextsOf(_panel));

        Tap(Named(_panel, "Arrow"));
        Assert.Contains("Dockers", TextsOf(_panel));
        Assert.Equal(ScreenHelper.Width - _panel.Width, _panel.Left, 1);
        Assert.Equal(_panel.Width, _panel.CurrentWidth);

        Tap(Named(_panel, "TouchCatcher"));
        Assert.Equal("m1", Assert.Single(reports).MatchId);
    }

    [Fact]
    public void The_panel_turns_red_before_the_match_and_asks_for_new_data_once_after_it()
    {
        var refreshes = Capture<RefreshTycoonDataEventArgs>();
        ShowMatch();
        var blue = _panel.ImageObj.Sprite;
        // This stops one second short of five minutes before kick-off, where the picture is still
        // the old one. The 1.5 seconds run next cross that mark, so the colour change is pinned to
        // a narrow span.
        JumpTo(KickOff - (5 * Minute) - 1_000);
        Assert.Same(blue, _panel.ImageObj.Sprite);
        Run(1.5);
        Assert.NotSame(blue, _panel.ImageObj.Sprite);

        JumpTo(KickOff + 1);
        // The finished match arrives again, as a server reply could bring it, and the single
        // captured refresh shows that this repeat asks for nothing more.
        ShowMatch();
        Assert.Equal(["First League", "Match under way"], TextsOf(_panel));
        Assert.True(Assert.Single(refreshes).FullRefresh);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_an_event_it_shows_only_to_invite_a_player_who_knows_of_tournaments(bool knows)
    {
        var cup = new TournamentScheduleInfo { RegistrationStartTime = Now - Minute, RegistrationEndTime = KickOff };
        var me = new Tycoon
        {
            Id = "me",
            TournamentsInfo = new TournamentsInfo { UpcomingScheduledTournament = cup },
            PassedActionTracking = { [ActionTrackingType.EXPLAIN_SPECIAL_TOURNAMENT1] = knows },
        };
        _panel.Update(Data(me));
        // The sign-up part is active in both cases, so ShouldHide alone decides whether the player
        // sees the invitation.
        Assert.Equal(!knows, _panel.ShouldHide);
        Assert.True(Named(_panel, "Signup").Active);
    }

    private void ShowMatch()
    {
        var match = new CompetitionMatchEvent
        {
            Time = KickOff,
            Name = "First League",
            TargetId = "m1",
            CompetitionType = CompetitionType.LEAGUE,
            TycoonSummary = new TycoonSummary { Id = "me" },
            OpponentTycoonSummary = new TycoonSummary { Id = "them", ClubName = "Dockers" },
        };
        _panel.Update(Data(new Tycoon { Id = "me", NextCompetitionEvent = match }));
        Settle();
    }
}
