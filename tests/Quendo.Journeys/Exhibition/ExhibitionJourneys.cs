/*
 * Plays the exhibition through its user interface against the local server: choosing opponents,
 * spending and refilling tokens, watching, skipping and replaying matches, and reading what the
 * report and the news say afterwards. Each journey starts its own club, often edited on the server
 * first so that the case at hand comes up at once, then acts through the GameDriver and checks the
 * views, the client's data or the server's world. A report is left through LeaveReport or
 * PlayAndLeave where rewards must be in first. OpponentName, Played and ReadBalloon hold the other
 * repeated steps.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Quendo.LocalServer;
using Quendo.QRV.Components.Chest;
using Quendo.QRV.Components.Exhibition.UI;
using Quendo.QRV.Components.PastEvents.UI;
using Quendo.QRV.Components.PlayerProfile.UI;
using Quendo.QRV.Components.Preferences.UI;
using Quendo.QRV.Components.Tactics.UI;

namespace Quendo.Journeys;

/// <summary>Choosing an opponent at the street pitch, and paying for the match.</summary>
public static class ExhibitionJourneys
{
    /// <summary>Every attribute of a side that wins by many goals.</summary>
    private const int RoutStat = 99;

    /// <summary>How long the local server takes to bring a token back.</summary>
    private static readonly TimeSpan RefillTime = TimeSpan.FromMinutes(2);

    /// <summary>
    /// Looked up afresh on each use, so a value wanted for a later comparison, such as the money
    /// before a match, must be copied into a local first.
    /// </summary>
    private static Tycoon Me => TycoonHelper.MyTycoon;

    [Journey]
    public static void An_opponent_is_chosen_and_played(GameDriver game)
    {
        game.StartWithNewClub();
        // Taken before the match, as the report is later expected to show this sum plus the prize.
        var money = Me.Money;
        game.OpenExhibition();
        game.WaitFor("8/8");
        game.Screenshot("exhibition-newcomer");
        var first = OpponentName(game);
        // Two steps on and one back end at the second opponent (1, 2, 3, 2), which tries both
        // buttons and still leaves a name other than the first.
        game.Tap("Next");
        game.Tap("Next");
        game.Tap("Prev");
        var chosen = OpponentName(game);
        Assert.NotEqual(first, chosen);
        game.Screenshot("exhibition-second-opponent");

        game.Tap("Challenge");
        var report = game.WaitFor<LiveMatchGamePageView>().MatchReport;
        Assert.Equal(chosen, report.AwayTeamName);
        // The flag is down while the live match is on. LeaveReport and PlayAndLeave wait for it to
        // be up again before they leave a report.
        Assert.False(DarkvaleFootballContext.Context.TycoonData.UpdateOnChanges);
        var liveScore = game.WatchMatch();
        // The report's score is compared in upper case, so the live score is converted before the
        // two are matched.
        Assert.Equal(liveScore.ToUpperInvariant(), game.Score);

        var prize = report.Match.Rewards.Single(reward => reward.Type == Common.Enums.RewardType.Money).Count;
        game.WaitFor($"{money + prize:N0}");
        // One token of the 8 has gone on the match.
        Assert.Equal(7, Me.NumOfExhibitionGames);
        game.Screenshot("exhibition-report");

        game.Back();
        game.WaitUntilGone<MatchReportGamePageView>();
        Assert.Equal(1, DarkvaleFootballContext.Context.GameComponent.OpenedPages);
    }

    /// <summary>
    /// A starter sent off in an exhibition wears the red mark on the Stadium's pitch until he has sat out the next
    /// exhibition, in which a team-mate takes his place; then the mark and the card are gone.
    /// </summary>
    [Journey]
    public static void A_red_card_is_served_in_the_next_exhibition_and_its_mark_goes(GameDriver game)
    {
        const int Position = 10;
        var carded = "";
        game.StartWithNewClub(
            (_, club) =>
            {
                // Positions count from 1 and PlayerIds from 0, so position 10 is read at index 9.
                // The player's id is carried out of the edit to recognise him in the report and on
                // the later page.
                var player = club.FindPlayer(club.Lineups[club.ChosenLineup].PlayerIds[Position - 1])!;
                player.Cards.Add(new RedCard("100", "Exhibition against Dockside Rovers", -1, 18, false));
                carded = player.Id;
            }
        );
        var page = game.OpenLineup<TacticsGamePageView>(Common.Enums.FacilityType.TACTICS);
        Assert.True(page.Pitch.GetPlayerByPosition(Position).Player!.HasRedCards);
        game.WaitFor<UIView>(view => view.Name == "RedCard");
        game.Screenshot("tactics-red-card-before");
        game.Back();
        game.WaitUntilGone<TacticsGamePageView>();

        game.OpenExhibition();
        game.WaitFor<UIView>(view => view.Name == "HomeRedCardsPlayer");
        game.Screenshot("exhibition-red-card");
        var report = game.PlayExhibitionUnwatched();
        // Two checks belong together: the carded player is missing from the side, and 11 others
        // are in it, so his place was filled and not left empty.
        Assert.DoesNotContain(report.HomePlayers, player => player.Id == carded);
        Assert.Equal(11, report.HomePlayers.Count(player => player.Id != carded));
        game.Back();
        game.WaitUntilGone<MatchReportGamePageView>();

        page = game.OpenLineup<TacticsGamePageView>(Common.Enums.FacilityType.TACTICS);
        var served = page.Pitch.GetPlayerByPosition(Position).Player!;
        Assert.Equal(carded, served.Id);
        Assert.False(served.HasRedCards);
        Assert.DoesNotContain(game.Views<UIView>(), view => view.Name == "RedCard");
        game.Screenshot("tactics-red-card-served");
        // The views could merely hide the mark, so the server's own record is checked for the card
        // as well.
        game.Server.Edit(world => Assert.Empty(world.PlayerClub.FindPlayer(carded)!.Cards));
    }

    /// <summary>The guide's words on the bars go with the page that they point into, however quickly it is left.</summary>
    [Journey]
    public static void The_guide_leaves_with_the_page_that_he_points_into(GameDriver game)
    {
        game.StartWithNewClub();
        game.OpenExhibition();
        game.WaitFor("8/8");
        game.Receive(
            new ActionTrackingAlert
            {
                ActionTrackingType = ActionTrackingType.EXPLAIN_MATCH_COMPARE_BARS,
                Story = "These bars weigh us against them.",
            }
        );
        // The popup must be ready and clicks free before the page is left; otherwise the click on
        // the home button could come too early to test a guide that is already pointing.
        var guide = game.WaitFor<ActionTrackingPopup>(shown => shown.IsReady && !UIHelper.IsBlockingClicks());
        game.WaitFor<PointerImageView>();
        // Clicks the button's scene object directly and not through the driver's Tap, while the
        // guide is still up.
        game.Host.Click(game.Views<UIButton>().Single(button => button.Name == "HomeBtn").SceneObject);
        game.WaitUntilGone<ExhibitionComparePageView>();
        // Checks the very popup that was shown: it has to be disposed of, not just out of sight.
        game.WaitUntil(() => guide.IsDisposed, description: "the guide gone from the city");
        game.Screenshot("exhibition-guide-left");
    }

    /// <summary>
    /// Starts with a single token, so one match empties the counter. The refill popup is then
    /// looked through and left open while time is skipped, and the token that comes back pays for a
    /// last match.
    /// </summary>
    [Journey]
    public static void The_tokens_run_out_and_come_back(GameDriver game)
    {
        game.StartWithNewClub((_, club) => (club.Exhibitions.Tokens, club.Exhibitions.Played) = (1, 5));
        game.OpenExhibition();
        var played = game.PlayExhibitionUnwatched().AwayTeamName;
        LeaveReport(game);
        game.WaitFor("0/8");
        // A played opponent is not offered again straight away: the next one on the page has
        // another name.
        Assert.NotEqual(played, OpponentName(game));
        game.Screenshot("exhibition-no-tokens");

        game.Tap("Challenge");
        game.WaitFor("Not enough exhibition tokens");
        game.Screenshot("exhibition-refill");
        // One step back from the package offered first leads to the one of 900.
        game.TapNamed("PrevPackage");
        game.WaitFor("900");
        game.Screenshot("exhibition-refill-largest");

        // Two minutes is the whole of RefillTime, so exactly one token is due.
        game.Skip(TimeSpan.FromMinutes(2));
        // The refill popup is still open, and the new count has to stand in two places at once
        // before the popup is left.
        game.WaitUntil(() => game.Texts.Count(text => text == "1/8") == 2);
        game.Back();
        game.PlayExhibitionUnwatched();
    }

    /// <summary>
    /// A newcomer's road: a token above the pool's size, an upgrade of the street pitch that ends between two matches
    /// and enlarges the pool, then matches one after another. The counter counts down to the next token all along.
    /// </summary>
    [Journey]
    public static void The_refill_counts_down_after_an_upgrade_enlarges_the_pool(GameDriver game)
    {
        var upgrade = TimeSpan.FromSeconds(40);
        game.StartWithNewClub(
            (world, club) =>
            {
                (club.Exhibitions.Tokens, club.Exhibitions.Played) = (9, 5);
                // The upgrade is already under way and ends 40 seconds from the start, so the skip
                // between the two matches carries the clock past its end.
                club.Facilities[LocalServer.FacilityType.Exhibition].UpgradeEndTime = world.After(upgrade);
            }
        );
        game.OpenExhibition();
        // Nine tokens in a pool of 8 read 8/8. The first match leaves 8, which reads 8/8 again;
        // the upgrade makes the pool 10, so the same 8 read 8/10; the second match leaves 7/10.
        game.WaitFor("8/8");
        PlayAndLeave(game);
        game.WaitFor("8/8");
        game.Skip(upgrade);
        game.WaitFor("8/10");
        AssertCountingDown(game);
        PlayAndLeave(game);
        game.WaitFor("7/10");
        AssertCountingDown(game);
        game.Screenshot("exhibition-refill-countdown");
    }

    /// <summary>
    /// Expects a refill label that is still running and whose end lies between now and one
    /// RefillTime ahead. A clock that had run out, or one set further off than a single token
    /// takes, would fail.
    /// </summary>
    private static void AssertCountingDown(GameDriver game)
    {
        var refill = game.WaitFor<UITickingLabel>(label => label is { Name: "NextRefill", IsDone: false });
        var toGo = TimeSpan.FromMilliseconds(refill.EndTime - DarkvaleFootballContext.Context.CurrentServerTime);
        Assert.InRange(toGo, TimeSpan.Zero, RefillTime);
    }

    /// <summary>
    /// Needs the exhibition page open and returns to it. Achievements may come over the report once
    /// its rewards are in, so they are given two seconds to appear and are closed before back is
    /// pressed; back would otherwise meet them and not the report.
    /// </summary>
    private static void PlayAndLeave(GameDriver game)
    {
        game.PlayExhibitionUnwatched();
        game.WaitUntil(() => DarkvaleFootballContext.Context.TycoonData.UpdateOnChanges);
        game.Run(2);
        game.CloseAchievements();
        game.Back();
        game.WaitUntilGone<MatchReportGamePageView>();
    }

    [Journey]
    public static void The_stake_is_raised_and_the_match_skipped(GameDriver game)
    {
        // The club is set up so that one match shows a lot: two injured players and one in
        // development for the line-up's badges, and 8 points in the bag so that the match fills
        // it.
        game.StartWithRichClub(
            (world, club) =>
            {
                (club.Exhibitions.Played, club.Exhibitions.ChestPoints) = (5, 8);
                club.Players.Take(2)
                    .ToList()
                    .ForEach(player => player.Injury = new Injury(1, world.Now, long.MaxValue / 2));

                // A starter in development is away, as his card in the line-up shows.
                club.Players[2].Development = new PlayerDevelopment { EndTime = world.After(TimeSpan.FromHours(1)) };
            }
        );
        // Despite its name this is the number of tokens in hand, noted before any is spent.
        var tokens = Me.NumOfExhibitionGames;
        game.OpenExhibition();
        // The button shows the current stake and each tap raises it by one, so tapping x1 and then
        // x2 leaves it at x3.
        game.Tap("x1");
        game.Tap("x2");
        game.Screenshot("exhibition-rich");
        ReadBalloon(game, "Info", "exhibition-multiplier-info");
        ReadBalloon(game, "HomeInjuredPlayer", "exhibition-lineup-info");
        // The away badge must be active and count 1, for the one player in development; the two
        // injured have a badge of their own.
        var away = game.WaitFor<UIImage>(badge => badge is { Name: "HomeAwayPlayer", Active: true });
        Assert.Equal("1", away.Children.OfType<UIIconLabel>().Single().Text);
        ReadBalloon(game, "HomeAwayPlayer", "exhibition-lineup-info-away");

        game.Tap("Challenge");
        game.Tap("Skip");
        game.WaitFor<MatchReportGamePageView>();
        game.CloseAchievements();
        // The full bag's chest opens over the report and must be tapped through before the prompt
        // can be answered.
        game.TapThrough<ChestAnimationGamePage>();
        // The question about skipping is brought on by handing the game its alert directly.
        game.Receive(new Alert(Common.Enums.AlertType.MATCH_SKIP));
        game.WaitFor("Skip the live match from now on?");
        game.Screenshot("exhibition-skip-prompt");
        game.Tap("Yes");
        LeaveReport(game);
        // The answer is kept in the player's preferences under his own id.
        Assert.True(PlayerPrefsUtil.MatchAutoSkip(Me.Id));
        // At x3 the match costs three tokens, and the stake is still x3 when the page comes back.
        game.WaitFor($"{tokens - 3}/{tokens}");
        game.WaitFor("x3");

        // The first tokens spent have started the refill clock.
        game.WaitUntil(() => game.Views<UITickingLabel>().Any(label => label is { Name: "NextRefill", IsDone: false }));
    }

    /// <summary>
    /// A tap on the bag's bar tells how a match fills it, for a win, a draw and a loss, and a match brings what it
    /// tells.
    /// </summary>
    [Journey]
    public static void The_bags_bar_tells_how_a_match_fills_it(GameDriver game)
    {
        game.StartWithNewClub((_, club) => club.Exhibitions.Played = 5);
        var page = game.OpenExhibition();
        // The bag's view is kept in a local, since it is read again after the match, when the
        // report has closed and the same page is in front.
        var bag = GameDriver.Part<ExhibitionChestView>(page, "ExhibitionChest");
        game.Tap(GameDriver.Part<UILabel>(bag, "Progression"));
        game.WaitFor<AssetInfoPopup>(tooltip => tooltip.Name == "ExhibitionChestTooltip");
        game.Screenshot("exhibition-bag-tooltip");
        // The figures are read out of the tooltip's own text, in the order win, draw, loss. The
        // text may hold no other number, or the count of 3 and the order below no longer fit.
        var told = Regex
            .Matches(Strings.Instance["TOOLTIP_EXHIBITION_CHEST_TEXT_STR"], @"\d+")
            .Select(number => int.Parse(number.Value, CultureInfo.InvariantCulture))
            .ToArray();
        Assert.Equal(3, told.Length);
        game.Back();
        game.WaitUntilGone<AssetInfoPopup>();

        var report = game.PlayExhibitionUnwatched();
        var (win, draw, loss) = (told[0], told[1], told[2]);
        // Only the sign of the goal difference matters: 3-1 gives 1, a win; 2-2 gives 0, a draw;
        // 0-2 gives -1, a loss.
        var points = Math.Sign(report.HomeScore - report.AwayScore) switch
        {
            > 0 => win,
            0 => draw,
            _ => loss,
        };
        Assert.Equal(points, report.ExhibitionChestPoints);
        LeaveReport(game);
        // The bag was empty before, so it now holds just this match's points out of 9.
        Assert.Equal($"{points}/9", GameDriver.Part<UILabel>(bag, "Progression").Text);
    }

    /// <summary>The back key in the middle of a watched match leaves its report in view, with the final score.</summary>
    [Journey]
    public static void The_back_key_in_a_watched_match_shows_its_report(GameDriver game)
    {
        game.StartWithNewClub();
        game.OpenExhibition();
        game.Tap("Challenge");
        game.WaitFor<LiveMatchGamePageView>();
        // Lets the match get going, so that back is pressed in the middle of it.
        game.Run(10);
        game.Back();
        game.WaitUntilGone<LiveMatchGamePageView>();
        game.Run(3);
        game.Screenshot("exhibition-left-by-back-key");
        // The report has to be the top page; it would not do for it to lie open under another.
        Assert.IsType<MatchReportGamePageView>(DarkvaleFootballContext.Context.GameComponent.TopGamePageView);
        LeaveReport(game);
    }

    /// <summary>
    /// Loses the server's answer to a match request and checks that the match still counts once:
    /// one request sent, one token gone, one match played. A second match then goes through as
    /// usual.
    /// </summary>
    [Journey]
    public static void A_match_whose_answer_is_lost_is_paid_for_once(GameDriver game)
    {
        game.StartWithNewClub((_, club) => club.Exhibitions.Played = 5);
        var network = new AnswerLosingHandler("/exhibition_match");
        // The handler goes in before the exhibition is opened, so it sees the first match request
        // and can count each one sent.
        WebTransport.Intercept(network);
        // These errors are bound to come up once the answer is lost, so they are announced to the
        // driver beforehand.
        Array.ForEach([.. GameDriver.ConnectionErrors, AnswerLosingHandler.Error, "Request failed"], game.ExpectError);
        game.OpenExhibition();
        game.WaitFor("8/8");

        game.Tap("Challenge");
        game.WaitFor(Strings.Instance["ERROR_MSG_NO_INTERNET_CONNECTION_STR"]);
        // The token is gone although no answer came back, because the server did play the match.
        game.WaitFor("7/8");
        game.Screenshot("exhibition-answer-lost", settleSeconds: 2);
        game.Tap("OK");
        // One request, and 5 matches played have become 6: the lost answer did not make the client
        // send the match again.
        Assert.Equal((1, 6), (network.Sent, Played(game)));

        game.PlayExhibitionUnwatched();
        Assert.Equal((2, 7), (network.Sent, Played(game)));
    }

    [Journey]
    public static void A_skipped_match_is_replayed_from_its_report(GameDriver game)
    {
        game.StartWithNewClub((_, club) => club.Exhibitions.Played = 5);
        game.OpenExhibition();
        game.PlayExhibitionUnwatched();
        game.Run(3);
        // Noted before the replay, to show afterwards that it changed neither the score nor the
        // money.
        var (score, money) = (game.Score, Me.Money);

        game.TapNamed("ReplayBtn");

        // The replay must end with the score that the skipped match already had in its report.
        Assert.Equal(score, game.WatchMatch());
        Assert.Equal((score, money), (game.Score, Me.Money));
        LeaveReport(game);
    }

    [Journey]
    public static void Spare_tokens_are_counted_apart(GameDriver game)
    {
        // With a pool of 8, 20 tokens read as 8/8 and 12 in reserve.
        game.StartWithNewClub((_, club) => club.Exhibitions.Tokens = 20);
        game.OpenExhibition();
        // The line under the counter says what the spare dozen are.
        game.WaitFor("+12 tokens in reserve");
        game.Screenshot("exhibition-extra-tokens");
        game.Tap("8/8");
        game.WaitFor("Get more exhibition tokens");
        game.Screenshot("exhibition-refill-extra");
    }

    [Journey]
    public static void A_visited_club_is_compared_but_not_played(GameDriver game)
    {
        game.StartWithRichClub();
        var friends = TycoonHelper.MyData.FriendsData!;
        // A friend whose tycoon is not found gives null, which the comparison drops. The first
        // human among the rest is visited.
        var rival = friends
            .Friends.Select(friend => friends.GetTycoonById(friend.TycoonId))
            .First(tycoon => tycoon?.Type == TycoonType.HUMAN)!;
        TycoonHelper.ShowTycoonCity(rival);
        game.TapNamed("Compare");
        game.WaitFor<TeamCompareView>();
        game.Screenshot("exhibition-visited-club");

        Assert.Equal(rival.ClubName, OpponentName(game));
        // The comparison is shared with the exhibition, but nothing can be played from here, so
        // neither the challenge nor the token counter may be shown.
        Assert.False(game.Shows("Challenge"));
        Assert.Empty(game.Views<ExhibitionTokensTextBox>());
    }

    [Journey]
    public static void A_long_club_name_keeps_off_the_comparison(GameDriver game)
    {
        const string LongestName = "Sporting Dockside Wanderers FC";
        game.StartWithNewClub((_, club) => club.Name = LongestName);
        game.OpenExhibition();
        game.Screenshot("exhibition-long-name");

        var name = game.WaitFor<MatchTeamView>(team => team.Name == "Home").Children.OfType<UILabel>().Single();
        // A long name is broken over lines to fit, so line breaks are turned back into spaces
        // before it is compared.
        Assert.Equal(LongestName, name.Text.Replace('\n', ' '));
        var plate = game.Views<UIImage>().Single(image => image.Name == "ComparePlate");
        // The name's right edge may touch the plate's left edge but not pass it.
        Assert.True(name.Transform.WorldRect.XMax <= plate.Transform.WorldRect.XMin);
    }

    /// <summary>
    /// Asks the server's world and not the client's copy, so it tells what was really played even
    /// when an answer was lost.
    /// </summary>
    private static int Played(GameDriver game) =>
        game.Server.Edit(world => world.Clubs.Single(club => club.Id == Me.Id).Exhibitions.Played);

    /// <summary>
    /// Relies on the away side having a single label among its direct children. Line breaks in a
    /// wrapped name become spaces, so it can be compared with a report's team name.
    /// </summary>
    private static string OpponentName(GameDriver game) =>
        game.WaitFor<MatchTeamView>(team => team.Name == "Away")
            .Children.OfType<UILabel>()
            .Single()
            .Text.Replace('\n', ' ');

    /// <summary>
    /// The balloon is gone again on return, so the next control can be tapped at once.
    /// </summary>
    private static void ReadBalloon(GameDriver game, string control, string screenshot)
    {
        game.TapNamed(control);
        game.WaitFor<ExplanationBalloon>();
        game.Screenshot(screenshot);
        game.Back();
        game.WaitUntilGone<ExplanationBalloon>();
    }

    [Journey]
    public static void A_tenth_match_opens_an_item_slot_and_the_settings_switch_tells_of_it(GameDriver game)
    {
        // One match short of the first badge of matches played, which opens an item slot.
        game.StartWithRichClub(
            (_, club) => club.Players.ForEach(player => player.Career = player.Career with { Matches = 9 })
        );
        game.OpenExhibition();
        game.PlayExhibitionUnwatched();
        var slots = game.WaitFor<PlayersUnlockedItemSlotPopup>();
        game.Screenshot("exhibition-item-slot-opened", settleSeconds: 1);

        // Its own box and the settings switch are one: unticked here, the switch shows it unticked.
        var own = game.WaitFor<UICheckbox>(box =>
            GameDriver.Read(box.Text) == Strings.Instance["SETTINGS_MATCH_PLAYER_ITEM_SLOT_STR"]
        );
        Assert.True(own.IsChecked);
        // Unticks the box, which should keep the popup from coming after later matches.
        game.Tap(own);
        Assert.False(own.IsChecked);
        game.Tap(slots.CloseButton);
        game.WaitUntilGone<PlayersUnlockedItemSlotPopup>();
        LeaveReport(game);

        // The settings switch that lets it come says so, in the words of the popup's own box.
        game.TapNamed("MenuBtn");
        game.Tap("Settings");
        var settings = game.WaitFor<SettingsPopup>();
        // The switch is looked up by one string and must also read as the other, so both strings
        // need the same wording.
        var prompt = game.WaitFor<UICheckbox>(box =>
            GameDriver.Read(box.Text) == Strings.Instance["SETTINGS_MATCH_PLAYER_DEV_STR"]
        );
        Assert.Equal(Strings.Instance["SETTINGS_MATCH_PLAYER_ITEM_SLOT_STR"], GameDriver.Read(prompt.Text));
        Assert.False(prompt.IsChecked);
        game.Tap(prompt);
        Assert.True(prompt.IsChecked);
        game.Screenshot("exhibition-item-slot-setting");
        // Ticked for the screenshot, the switch is unticked again here, since the last match has
        // to be played with it off.
        game.Tap(prompt);
        game.Tap(settings.CloseButton);
        game.WaitUntilGone<SettingsPopup>();
        game.Back();

        // One match short of 50, so the next match would again be a milestone; only the switch can
        // keep the popup away.
        game.Server.Edit(world =>
            world.PlayerClub.Players.ForEach(player => player.Career = player.Career with { Matches = 49 })
        );
        game.OpenExhibition();
        game.PlayExhibitionUnwatched();
        // Gives a popup time to appear, as checking for its absence right away would prove
        // nothing.
        game.Run(3);
        Assert.Empty(game.Views<PlayersUnlockedItemSlotPopup>());
    }

    [Journey]
    public static void A_player_tapped_in_the_item_slot_popup_opens_his_profile_in_its_place(GameDriver game)
    {
        game.StartWithRichClub(
            (_, club) => club.Players.ForEach(player => player.Career = player.Career with { Matches = 9 })
        );
        game.OpenExhibition();
        game.PlayExhibitionUnwatched();
        // This very popup is followed through the profile's visit: it goes inactive and then
        // active again, rather than being closed and built anew.
        var slots = game.WaitFor<PlayersUnlockedItemSlotPopup>();
        game.Run(1);
        game.Tap(game.WaitFor<PlayersUnlockedItemSlotCellView>(cell => cell.Name == "PlayerBadges0"));

        // The popup steps aside while the profile is open, and takes no click meant for the profile.
        game.WaitFor<PlayerProfileV2GamePageView>();
        game.WaitUntil(() => !slots.Active, description: "the item-slot popup out of the way");
        game.Screenshot("exhibition-item-slot-profile", settleSeconds: 1);

        // Back leaves the profile, and the popup is there again to pick the next player.
        game.Back();
        game.WaitUntilGone<PlayerProfileV2GamePageView>();
        game.WaitUntil(() => slots.Active, description: "the item-slot popup back");
        game.Tap(slots.CloseButton);
        game.WaitUntilGone<PlayersUnlockedItemSlotPopup>();
    }

    [Journey]
    public static void A_match_that_brings_badges_counts_them_and_the_news_tells_of_them(GameDriver game)
    {
        // At 9 matches each, all who play reach their tenth, so the match is sure to bring badges.
        game.StartWithRichClub(
            (_, club) => club.Players.ForEach(player => player.Career = player.Career with { Matches = 9 })
        );
        game.OpenExhibition();
        var report = game.PlayExhibitionUnwatched();
        var earners = report.PlayersReceivedNewBadges;
        Assert.NotEmpty(earners);

        // The item slots that the badges open are told first; then the result counts the players who earned one.
        game.Tap(game.WaitFor<PlayersUnlockedItemSlotPopup>().CloseButton);
        game.WaitUntilGone<PlayersUnlockedItemSlotPopup>();
        var counter = game.WaitFor<UITextBox>(box => box.Name == "BadgesBtn");
        Assert.Equal($"{earners.Count}", counter.Text);
        game.Screenshot("exhibition-new-badges-counted");
        LeaveReport(game);

        // The news agency opens on its players, where each of them earned his badge.
        game.Enter(Common.Enums.FacilityType.PAST_EVENTS);
        var news = game.WaitFor<PastEventsGamePageView>(page => page.List.Events.Count > 0);
        Assert.Equal(InGameEventCategory.Players, news.SelectedTab);
        var badges = news.List.Events.OfType<PlayerNewBadgeEvent>().ToList();
        // Ids are sorted on both sides because the news need not follow the report's order. The
        // lists must then match one for one: no earner left out and no other player named.
        Assert.Equal(
            earners.Select(player => player.Id).Order(),
            badges.Select(evnt => evnt.PlayerSummary?.Id).Order()
        );
        // The event carries only the badge's id; its name, which the news line must contain, comes
        // from the startup data.
        var first = TycoonHelper.Startup.PlayerBadgesData.GetBadgeDataById(badges[0].BadgeId)!;
        game.WaitFor(GameDriver.TextOf("PAST_EVENTS_PLAYER_BADGE_STR", first.Name));
        game.Screenshot("news-players-badges");
    }

    /// <summary>A rout names more scorers than its summary shows at once, and a tab under them leads to the rest.</summary>
    [Journey]
    public static void A_rout_lists_every_scorer_behind_a_tab_that_counts_them(GameDriver game)
    {
        game.StartWithNewClub(
            (world, club) =>
            {
                foreach (var each in world.Clubs)
                {
                    // The opponent is not known beforehand, so every club but the player's own is
                    // weakened: 99 in each attribute against 1.
                    each.Players.ForEach(player => Array.Fill(player.Stats, each == club ? RoutStat : 1));
                }
            }
        );
        game.OpenExhibition();
        var report = game.PlayExhibitionUnwatched();
        var list = game.Views<MatchEventsScrollView>().Single(view => view.Name == "HomeEventList");
        var lines = list.NumberOfItems();
        // Three lines fit at once, so a tab is due only from the fourth; with fewer scorers there
        // would be nothing to test.
        Assert.True(lines > 3, $"A rout of {game.Score} named only {lines} lines");
        var cue = game.Views<MatchEventsScrollCue>().Single(view => view.Name == "HomeEventsCue");
        // With 7 lines, for instance, the tab has to speak of 4 more. ForCount picks the wording
        // that suits the number.
        var rest = Strings.Instance.ForCount("MATCH_REPORT_MORE_EVENTS_STR", lines - 3).FormatSafe(lines - 3);
        game.WaitUntil(
            () => cue.ActiveInHierarchy && GameDriver.Read(cue.Text) == rest,
            description: $"the tab to read \"{rest}\""
        );
        // The beaten side has no lines hidden, so it gets no tab.
        Assert.DoesNotContain(game.Views<MatchEventsScrollCue>(), view => view.Name == "AwayEventsCue");
        Assert.True(cue.Transform.WorldRect.YMax <= list.Transform.WorldRect.YMin, "The tab covers the lines");
        var arrowImage = cue.Children.OfType<UIImage>().Single(image => image.Name == "Arrow");
        var arrow = arrowImage.Transform.WorldRect;
        var count = game.Views<UILabel>().Single(label => label.Transform.IsChildOf(cue.Transform)).Transform.WorldRect;
        Assert.False(arrow.Overlaps(count), $"The tab’s arrow {arrow} lies over its count {count}");
        game.Screenshot("exhibition-report-rout");

        // The rout's achievements come over the report once its rewards are in.
        game.WaitUntil(() => DarkvaleFootballContext.Context.TycoonData.UpdateOnChanges);
        game.Run(2);
        game.CloseAchievements();

        while (list.LinesOutOfSight().Below > 0)
        {
            // The number is noted before the tap, and each round waits for it to fall. That ties
            // every tap to real progress and brings the loop to an end.
            var below = list.LinesOutOfSight().Below;
            game.Tap(cue);
            game.WaitUntil(() => list.LinesOutOfSight().Below < below, description: "the tab to bring the next lines");
        }

        // At the end the tab no longer counts, which read as more lines to come: its arrow alone points back up.
        game.WaitUntil(() => cue.Text.Length == 0, description: "the tab to point back to the first lines");
        Assert.Equal(-90f, arrowImage.Transform.LocalRotation);
        Assert.True(
            MathF.Abs(arrowImage.Transform.WorldRect.Center.X - cue.Transform.WorldRect.Center.X) < 1,
            "The arrow alone stands in the tab's middle"
        );
        game.Screenshot("exhibition-report-rout-last-scorers");
        game.Tap(cue);
        // Back at the top nothing is hidden above, and all but the first three lines are hidden
        // below.
        game.WaitUntil(
            () => list.LinesOutOfSight() == (0, lines - 3),
            description: "the tab to lead back to the first"
        );
        // The list is checked against the report itself: assists, events without an icon and
        // events credited to the other side get no line.
        Assert.Equal(
            lines,
            report.MatchEvents.Count(e =>
                e.Type != MatchEventType.ASSIST
                && Assets.GetMatchEventIcon(e.Type) is not null
                && TycoonHelper.CreditEventToHomeTeam(e, report)
            )
        );
        LeaveReport(game);

        // The town's news tells the rout, and names the beaten side's manager.
        var (winner, loser) = game.Server.Edit(world =>
        {
            var match = world.Matches.Last(match => match.HomeId == world.PlayerClub.Id);
            return (world.PlayerClub.Name, world.PeekClub(match.AwayId).Manager);
        });
        var story = Social.InboxJourneys.ReadStory(game, $"{winner} run riot", "news-thrashing");
        Assert.Contains(loser, GameDriver.Read(story.MessageText), StringComparison.Ordinal);
    }

    /// <summary>
    /// Waits for the rewards to be in, then two seconds more, before pressing back. It does not
    /// close achievements, so a journey that expects them must do so first.
    /// </summary>
    private static void LeaveReport(GameDriver game)
    {
        game.WaitUntil(() => DarkvaleFootballContext.Context.TycoonData.UpdateOnChanges);
        game.Run(2);
        game.Back();
        game.WaitUntilGone<MatchReportGamePageView>();
    }
}
