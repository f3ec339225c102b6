/*
 * Builds syndicate records in memory and shows them in the next-match card, the pitch panel, the
 * member panel, the fans table and the matches page. The constructor loads the assets, the
 * syndicate rules and the user's login, on which the expected texts and numbers rest. The
 * Syndicate helper makes a record from a few switches, and the tests put a view on the stage,
 * update it with that record and settle before reading it. Kick-offs are set relative to the
 * server's clock, so a match can begin while a test runs.
 */
using Quendo.Client.Tests.Popups;
using Quendo.QRV.Components.Preferences;
using Quendo.QRV.Components.Syndicate.UI;
using NextMatchView = Quendo.QRV.Components.Syndicate.UI.NextMatchView;

namespace Quendo.Client.Tests.Syndicates;

/// <summary>The next-match cards of a syndicate, the member's fans panel, the fans table and the list of matches.</summary>
public sealed class SyndicateMatchViewsTests : ScreenTest
{
    /// <summary>
    /// In milliseconds, like the server time it is added to.
    /// </summary>
    private const long Hour = 3_600_000;

    public SyndicateMatchViewsTests()
    {
        CachedResources.LoadUIAssets();
        RunUntil(() => CachedResources.AssetsLoaded);
        // The tests count on these values: 3 members are needed to play, 20 is the cap in the
        // token text, and the levels begin at 0, 10, 25 and 45 points.
        LoadStartup(
            "'synvals':{'minmem':3, 'maxmem':11, 'inactmat':5, 'prcap':20, 'prlvlst':[0, 10, 25, 45],"
                + " 'prrwefct':[0, 5, 10, 15, 20], 'prmtchefct':[0, 1, 2, 3, 4]}, 'cstmv':{'synmaten':true}"
        );
        // The 2 tokens are the first half of the "2/20" that the member panel shows.
        LogIn("'prtkn':2");
    }

    private static long ServerNow => DarkvaleFootballContext.Context.CurrentServerTime;

    /// <summary>
    /// The rows overlap on purpose. The first is inactive, too small and has a match all at once,
    /// and the second is too small but has a match, so they fix which state wins. Three members is
    /// exactly the minimum and already enough. An empty headline stands for the countdown.
    /// </summary>
    public static TheoryData<string, int, bool, bool, string> States =>
        new()
        {
            // Case, members, inactive, with a match, headline.
            { "inactive beats everything", 2, true, true, "Inactive" },
            { "too few", 2, false, true, "A syndicate needs 3 members to play" },
            { "just enough", 3, false, true, "" },
            { "no match yet", 4, false, false, "Finding an opponent" },
        };

    [Theory]
    [MemberData(nameof(States))]
    public void The_card_tells_the_first_state_that_holds(
        string _,
        int members,
        bool inactive,
        bool withMatch,
        string headline
    )
    {
        var syndicate = Syndicate(members, withMatch ? ServerNow + Hour : null, inactive: inactive);
        var card = ShowCard(syndicate);
        Assert.Equal(headline, card.Message);
        Assert.Equal(headline.Length == 0, card.ShowsCountdown);
        Assert.Equal(headline.Length == 0, card.ShowsMemberPanel);
    }

    [Fact]
    public void While_matches_are_off_the_card_says_they_are_coming_whatever_match_the_record_names()
    {
        // Replaces the constructor's values with matches switched off. Four members and a fixture
        // would otherwise bring up the countdown, so the headline can only come from the switch.
        LoadStartup("'synvals':{'minmem':3, 'maxmem':11, 'prlvlst':[0, 10]}, 'cstmv':{'synmaten':false}");
        var card = ShowCard(Syndicate(4, ServerNow + Hour));
        Assert.Equal("Matches coming soon", card.Message);
        Assert.False(card.ShowsCountdown);
        Assert.False(card.ShowsMemberPanel);
        Assert.True(Part<UIStretchableButton>(card, "More").Active);
    }

    [Fact]
    public void A_match_whose_kick_off_passes_turns_to_in_progress_and_takes_the_boost_away()
    {
        // ShowCard settles once already, so 700 ms has to outlast that first settling and run out
        // during the second one. A change to how long Settle runs can break either half of the
        // test.
        var card = ShowCard(Syndicate(4, ServerNow + 700));
        var panel = Part<MyNextMatchView>(card);
        Assert.True(card.ShowsCountdown);
        Assert.True(panel.ShowsBoost);
        Settle();
        Assert.False(card.ShowsCountdown);
        Assert.Equal("Match in progress", card.HeaderText);
        Assert.False(panel.ShowsBoost);
    }

    [Fact]
    public void The_pitch_panel_turns_to_in_progress_only_over_a_fixture()
    {
        // Both panels get the same kick-off, 100 ms ahead, which passes within the single Settle.
        // Only the state differs, so the inactive panel shows that its message outlasts the
        // kick-off.
        var fixture = new NextMatchPitchView("NextMatchPitch");
        var inactive = new NextMatchPitchView("NextMatchPitch");
        Stage.Add(fixture).SetFrame(0, 0, 358, 74);
        Stage.Add(inactive).SetFrame(0, 100, 358, 74);
        fixture.Update(Syndicate(4, ServerNow + 100));
        inactive.Update(Syndicate(4, ServerNow + 100, inactive: true));
        Settle();
        Assert.True(fixture.ShowsInProgress);
        Assert.Equal("", fixture.Message);
        Assert.Equal(("Inactive", false), (inactive.Message, inactive.ShowsInProgress));
    }

    /// <summary>The emblems rise above the pitch beside its title, whose longer words reach in under them.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    [InlineData("de")]
    public void The_pitch_panels_emblems_leave_its_title_uncovered(string language)
    {
        LoadLanguage(language);
        try
        {
            var panel = new NextMatchPitchView("NextMatchPitch");
            var size = new Vector2(358, 74).ScaleHiDpi();
            Stage.Add(panel).SetFrame(0, 0, size.X, size.Y);
            panel.Update(Syndicate(4, ServerNow + Hour));
            Settle();
            var title = panel.Children.OfType<UILabel>().Single(label => label.Name == "NextMatch");
            // Makes sure that the title is in the language under test, since its length decides
            // how close it comes to the emblems.
            Assert.Equal(Strings.Instance["SYN_NEXT_MATCH_STR"], title.Text);
            var ink = Assert.NotNull(title.TextObj.InkBounds);
            // The ink is measured in the text object's space. Taking away that object's position
            // and adding the label's own brings it into the panel's space, where the emblems'
            // frames are given.
            var inked = new Rect(ink.Position - title.TextObj.Transform.Rect.Position + title.LocalPosition, ink.Size);
            foreach (var emblem in panel.Children.OfType<SyndicateEmblemControl>())
            {
                // An emblem without height would overlap nothing and pass the next check without
                // proving anything.
                Assert.True(emblem.Height > 0);
                Assert.False(
                    inked.Overlaps(new Rect(emblem.Left, emblem.Bottom, emblem.Width, emblem.Height)),
                    $"{emblem.Name} covers the title"
                );
            }
        }
        finally
        {
            // The language is shared through a static instance, so it is put back even when a
            // check fails, or later tests would read the wrong words.
            LoadLanguage("en");
        }
    }

    /// <summary>
    /// The two closed rows differ only in the invitation, which alone brings up the button. The
    /// last row repeats the open one for a user who already has a syndicate, and that takes the
    /// button away.
    /// </summary>
    public static TheoryData<string, SyndicateType, bool, bool, bool, string> Joins =>
        new()
        {
            // Case, type, pending request, invited, in a syndicate already, join button ("" for none).
            { "open", SyndicateType.OPEN, false, false, false, "Join" },
            { "by request", SyndicateType.INVITATION, false, false, false, "Ask to join" },
            { "asked already", SyndicateType.INVITATION, true, false, false, "Request sent" },
            { "closed but invited", SyndicateType.CLOSED, false, true, false, "Accept" },
            { "closed", SyndicateType.CLOSED, false, false, false, "" },
            { "a member elsewhere", SyndicateType.OPEN, false, false, true, "" },
        };

    [Theory]
    [MemberData(nameof(Joins))]
    public void A_visitor_is_offered_the_way_in_that_the_type_allows(
        string _,
        SyndicateType type,
        bool pending,
        bool invited,
        bool inSyndicate,
        string join
    )
    {
        // Logs in again as a member of s9, which is not the syndicate on show (s1), so the user is
        // still a visitor there.
        if (inSyndicate)
        {
            LogIn("'insyn':true, 'synsum':{'id':'s9', 'nm':'Elsewhere'}");
        }

        var syndicate = Syndicate(4, ServerNow + Hour, withMe: false, type: type, invited: invited);
        syndicate.HasPendingJoinRequest = pending;
        var card = ShowCard(syndicate);
        Assert.Equal(join, card.ShowsJoin ? card.JoinText : "");
        // A pending request leaves the button visible but disabled. Part also finds the button in
        // the rows where it is not shown, so this holds for them too.
        Assert.Equal(!pending, Part<UIStretchableButton>(card, "Join").Enabled);
        Assert.False(card.ShowsMemberPanel);
    }

    /// <summary>
    /// The leaving member has given a point and is still warned, so his role outweighs his gift.
    /// The 60 points of the last row lie past the final threshold of 45, where no level is left to
    /// boost towards.
    /// </summary>
    public static TheoryData<string, SyndicateRole, int, long, string, bool> Panels =>
        new()
        {
            // Case, my role, my PR points this match, syndicate PR points, warning ("" for the fans bar), boost.
            { "gave a point", SyndicateRole.MEMBER, 1, 12, "", true },
            {
                "gave nothing",
                SyndicateRole.MEMBER,
                0,
                12,
                "Give a PR point before the match to share in its rewards.",
                true
            },
            { "leaving", SyndicateRole.REMOVED, 1, 12, "You are leaving: this match’s rewards are not yours.", false },
            { "at the top level", SyndicateRole.OFFICER, 1, 60, "", false },
        };

    [Theory]
    [MemberData(nameof(Panels))]
    public void The_member_panel_warns_who_shares_no_rewards_and_offers_the_boost_below_the_top(
        string _,
        SyndicateRole role,
        int given,
        long prPoints,
        string warning,
        bool boost
    )
    {
        var syndicate = Syndicate(4, ServerNow + Hour, myRole: role, myPr: given, prPoints: prPoints);
        var panel = new MyNextMatchView("MyNextMatch");
        Stage.Add(panel).SetFrame(0, 0, 170, 144);
        panel.Update(syndicate);
        Settle();
        var text = Part<UILabel>(panel, "PrWarning");
        // The warning and the fans bar take turns in the panel: exactly one of the two is active,
        // which the next check confirms from the other side.
        Assert.Equal(warning, text.Active ? text.Text : "");
        Assert.Equal(warning.Length == 0, Part<UIProgressBar>(panel, "PrProgress").Active);
        Assert.Equal(boost, panel.ShowsBoost);
        Assert.Equal("2/20", Part<UITextBox>(panel, "Tokens").Text);
    }

    [Fact]
    public void Learn_more_in_the_pr_balloon_puts_the_fans_table_in_its_place()
    {
        var panel = new MyNextMatchView("MyNextMatch");
        Stage.Add(panel).SetFrame(0, 0, 170, 144);
        panel.Update(Syndicate(4, ServerNow + Hour));
        Settle();
        Click(Part<UIButton>(panel, "InfoBtn"));
        var balloon = Shown<AssetInfoPopup>();

        Click(Part<UIStretchableButton>(balloon, "Button"));
        Settle();

        // Both checks are needed: the table must be open once, and the balloon must be gone rather
        // than lying underneath.
        Assert.Single(Forms.OfType<PrPointsInfoPopup>());
        Assert.DoesNotContain(Forms, form => form is AssetInfoPopup);
    }

    /// <summary>
    /// Each of the four levels fills a quarter. At level 2, which runs from 10 to 25, 12 points
    /// give 0.25 + 0.25 × 2/15 = 0.2833. With 8 points the share is negative, 0.25 − 0.25 × 2/15 =
    /// 0.2167. Beyond the last threshold the bar is full.
    /// </summary>
    [Theory]
    [InlineData(12, 2, 0.2833f)]
    [InlineData(8, 2, 0.2167f)]
    [InlineData(60, 4, 1f)]
    public void The_fans_table_fills_the_levels_below_and_the_share_of_the_own(long points, int level, float progress)
    {
        var syndicate = Syndicate(4, ServerNow + Hour, prPoints: points);
        // The helper derives the level from the points, so it is overridden here to hold 8 points
        // at level 2, below that level's start.
        syndicate.PrLevel = level;
        var popup = new PrPointsInfoPopup("SyndicatePrInfos1");
        popup.Update(syndicate);
        UIHelper.PushForm(popup, animated: false);
        Settle();
        Assert.Equal(progress, popup.Progress, 3);
        var columns = Descendants(popup).OfType<PrPointsInfoColumnView>().OrderBy(column => column.Name).ToList();
        Assert.Equal(4, columns.Count);
        // Column names count from 0 and levels from 1, so level 2 is PrColumn1.
        Assert.Equal($"PrColumn{level - 1}", Assert.Single(columns, column => column.IsHighlighted).Name);
        // The second column is read whatever the own level is, and its rewards are the same in all
        // three rows.
        Assert.Equal(["4K", "x2"], columns[1].RewardTexts);
    }

    [Fact]
    public void The_matches_page_lists_the_played_matches_each_side_where_it_played()
    {
        // A search result is not the full record with its matches, and the page refuses it instead
        // of showing an empty list.
        Assert.Throws<InvalidOperationException>(() =>
            new SyndicateMatchesGamePageView("SyndicateMatchess1").Update(new SyndicateSearchInfo { Id = "s1" })
        );
        var syndicate = Syndicate(4, ServerNow + Hour, played: true);
        var page = new SyndicateMatchesGamePageView("SyndicateMatchess1");
        page.Update(syndicate);
        Stage.Add(page).SetFrame(0, 0, Stage.Width, Stage.Height);
        Settle();
        // The fixture m3 is left out of the list and appears as the next match instead. The later
        // match, m2 with time 2, comes before m1 with time 1.
        Assert.Equal(["m2", "m1"], page.Matches.Select(match => match.Id));
        var rows = Descendants(page).OfType<SyndicateMatchItemView>().OrderBy(row => row.Name).ToList();
        // The user's syndicate is not always on the left: m2 was played at home and m1 away, so
        // the names change sides.
        Assert.Equal(("Harbour Lot", "Dockside Vipers", "3 - 1"), (rows[0].HomeName, rows[0].AwayName, rows[0].Score));
        Assert.Equal(("Dockside Vipers", "Harbour Lot"), (rows[1].HomeName, rows[1].AwayName));

        // The coming match was drawn away from home.
        Assert.Equal(("Dockside Vipers", "Harbour Lot"), (page.NextMatch.HomeName, page.NextMatch.AwayName));
    }

    [Theory]
    [InlineData("en", "3 - 1")]
    [InlineData("de", "3 : 1")]
    [InlineData("pt", "3 x 1")]
    public void A_played_matchs_row_and_the_scoreboard_part_the_counts_as_the_language_writes_a_score(
        string language,
        string score
    )
    {
        InLanguage(
            language,
            () =>
            {
                var page = new SyndicateMatchesGamePageView("SyndicateMatchess1");
                page.Update(Syndicate(4, ServerNow + Hour, played: true));
                Stage.Add(page).SetFrame(0, 0, Stage.Width, Stage.Height);
                var board = page.Add(new ScoreboardView("Board", ScoreboardView.ScoreBoardState.SCORE));
                board.Size = new Vector2(300, 100).ScaleHiDpi();
                // Without animation the board shows its final count at once, and it is the same 3
                // and 1 that m2 has in the first row.
                board.Update(3, 1, 1, animate: false);
                Settle();
                var row = Descendants(page).OfType<SyndicateMatchItemView>().OrderBy(row => row.Name).First();
                // Comparing both texts with one expected score keeps the list and the scoreboard
                // from drifting apart in how they separate the counts.
                Assert.Equal((score, score), (row.Score, Assert.Single(TextsOf(board))));
            }
        );
    }

    private NextMatchView ShowCard(SyndicateData syndicate)
    {
        var card = new NextMatchView("NextMatch");
        Stage.Add(card).SetFrame(0, 0, 170, 230);
        card.Update(syndicate);
        Settle();
        return card;
    }

    /// <summary>
    /// The defaults describe an active, open syndicate in which the user is a plain member who has
    /// given one point. The member count includes him, and a null kick-off means that there is no
    /// fixture.
    /// </summary>
    private static SyndicateData Syndicate(
        int members,
        long? kickOff,
        bool inactive = false,
        bool withMe = true,
        SyndicateType type = SyndicateType.OPEN,
        bool invited = false,
        SyndicateRole myRole = SyndicateRole.MEMBER,
        int myPr = 1,
        long prPoints = 12,
        bool played = false
    )
    {
        // The user takes the first place as "me" and carries the role and points under test.
        // Without him that place becomes "t0", so the count stays the same.
        var list = Enumerable
            .Range(0, members)
            .Select(index => new SyndicateMember
            {
                TycoonSummary = new TycoonSummary { Id = withMe && index == 0 ? "me" : $"t{index}" },
                Role = withMe && index == 0 ? myRole : SyndicateRole.MEMBER,
                PrTokens = withMe && index == 0 ? myPr : 1,
            })
            .ToList();
        var vipers = new SyndicateSummary { Id = "s2", Name = "Dockside Vipers" };
        List<SyndicateMatch> matches = [];
        if (kickOff is { } time)
        {
            matches.Add(Match("m3", time, MatchStatus.FIXTURE, MatchLocation.AWAY, vipers));
        }

        if (played)
        {
            // Added from newest to oldest, with times long before the server's present, so they
            // never compete with the fixture. The goals left out for m1 are 0.
            matches.Add(Match("m2", time: 2, MatchStatus.PLAYED, MatchLocation.HOME, vipers, 3, 1));
            matches.Add(Match("m1", time: 1, MatchStatus.PLAYED, MatchLocation.AWAY, vipers));
        }

        return new SyndicateData(list, matches)
        {
            Id = "s1",
            Name = "Harbour Lot",
            Type = type,
            HasInvitation = invited,
            State = inactive ? SyndicateState.INACTIVE : SyndicateState.ACTIVE,
            PrPoints = prPoints,
            PrLevel = SyndicateData.GetPrLevel(prPoints),
            PrForRewards = true,
            MinMatchRewards = [new Reward { Type = RewardType.Money, Count = 400 }],
            MaxMatchRewards = [new Reward { Type = RewardType.Money, Count = 12_000 }],
        };
    }

    private static SyndicateMatch Match(
        string id,
        long time,
        MatchStatus status,
        MatchLocation location,
        SyndicateSummary opponent,
        int homeGoals = 0,
        int awayGoals = 0
    ) =>
        new()
        {
            Id = id,
            MatchListId = id,
            Time = time,
            Status = status,
            Location = location,
            Opponent = opponent,
            HomeTeamGoals = homeGoals,
            AwayTeamGoals = awayGoals,
        };

    /// <summary>
    /// Takes the first match in tree order. First throws when there is none, so a missing part
    /// fails the test at once instead of giving null.
    /// </summary>
    private static T Part<T>(UIView view, string? name = null)
        where T : UIView => Descendants(view).OfType<T>().First(part => name is null || part.Name == name);

    /// <summary>
    /// Walks depth first and puts each child ahead of its own descendants; the view itself is not
    /// included. Inactive views are returned as well, which is why tests check Active separately.
    /// </summary>
    private static IEnumerable<UIView> Descendants(UIView view) =>
        view.Children.SelectMany(child => Descendants(child).Prepend(child));
}
