/*
 * Feeds hand-made match reports to the widgets that show a match and checks what they then show:
 * comparison bars, fact lists, commentary colours, the kick-off clock and club names. Most tests
 * that need a report pass a fragment of single-quoted JSON to the inherited Report, which splices
 * it in before other members, so a fragment has to end with a comma. The parsed report goes to a
 * view's Update, and Inside then finds the parts to check by type or name. Widgets that move or
 * need a layout are driven on with Step or Settle before they are measured.
 */
using System.Globalization;
using Quendo.QRV.Components.Exhibition.UI;
using Quendo.QRV.Components.Preferences;
using Quendo.QRV.Components.Syndicate.UI;

namespace Quendo.Client.Tests.Matches;

public sealed class MatchWidgetsTests : MatchTest
{
    /// <summary>
    /// The upper bar shows the home advantage and the lower one what the away advantage leaves of
    /// 1, so 0.8 and 0.3 give 0.8 and 0.7. An away advantage of 0 spoils the pair: the home side's
    /// 0.9 is dropped too, and both bars stand at 0.5 as if neither had been sent.
    /// </summary>
    [Theory]
    [InlineData("'hmadv':0.75,'awadv':0.25,", MatchLocation.HOME, 0.75f, 0.75f)]
    [InlineData("'hmadv':0.8,'awadv':0.3,", MatchLocation.NEUTRAL, 0.8f, 0.7f)]
    [InlineData("'hmadv':0.2,'awadv':0.9,", MatchLocation.AWAY, 0.2f, 0.1f)]
    [InlineData("'hmadv':0.9,'awadv':0,", MatchLocation.NEUTRAL, 0.5f, 0.5f)]
    [InlineData("", MatchLocation.NEUTRAL, 0.5f, 0.5f)]
    public void The_comparison_takes_the_given_advantages_only_as_a_pair(
        string advantages,
        MatchLocation favourite,
        float upperBar,
        float lowerBar
    )
    {
        var report = Report(advantages);
        var view = new TeamCompareView("Compare", includeFacts: true);

        view.Update(MatchTeam.Home(report).Data, MatchTeam.Away(report).Data, report, animate: false);

        Assert.Equal(favourite, view.FavouriteTeam);
        // Rounding is needed because 1 - 0.9 in floats is not exactly 0.1. The order of the bars
        // in the view tree decides which is compared with which value.
        Assert.Equal(
            [upperBar, lowerBar],
            Inside<ComparisonProgressBar>(view).Select(bar => MathF.Round(bar.Progress, 2))
        );
    }

    /// <summary>
    /// The commentary is written in black on a club colour that black reads better on, a lime or a light green among
    /// them, and in the light text on a dark one.
    /// </summary>
    [Theory]
    [InlineData("4CC66A", true)]
    [InlineData("93D846", true)]
    [InlineData("78AF2F", true)]
    [InlineData("FFDC4A", true)]
    [InlineData("16245A", false)]
    [InlineData("C21F30", false)]
    [InlineData("2C7BDB", false)]
    public void The_commentary_is_written_in_the_colour_that_reads_on_its_bar(string bar, bool black)
    {
        Assert.Equal(
            black ? Colors.BlackColor : Colors.DefaultTextColor,
            MatchEventsPlayerView.TextColorOn(Color.FromHex(bar))
        );
    }

    /// <summary>A long list draws its type smaller, within a limit, so that no fact is cut at the box's foot.</summary>
    [Fact]
    public void A_long_list_of_facts_fits_its_box_in_smaller_type()
    {
        var list = new MatchFactsListView("Facts");
        // Six equal lines are enough to overflow the tight box at the usual size, while the roomy
        // one still holds them.
        list.Update([.. Enumerable.Repeat((false, "Players out of their position: 6"), 6)]);
        var (roomy, tight) = (new Vector2(400, 400), new Vector2(90, 70).ScaleHiDpi());

        Assert.Equal(UIDefaults.TEXT_SIZE_TINYER, list.FittingFontSize(roomy));
        var fitted = list.FittingFontSize(tight);
        // The lower bound is the limit to the shrinking, three quarters of the usual size; the
        // upper one demands a visible step down, so a size left unchanged fails.
        Assert.InRange(fitted, 0.75f * UIDefaults.TEXT_SIZE_TINYER, UIDefaults.TEXT_SIZE_TINYER - 0.5f);
        // Update replaces the six facts with one, and the same tight box gets the usual size
        // again: the size follows the present facts and is not kept from the last fit.
        list.Update([(true, "Smarter players")]);
        Assert.Equal(UIDefaults.TEXT_SIZE_TINYER, list.FittingFontSize(tight));
    }

    /// <summary>
    /// A red card gives its own side something to tell, so only the other side's list shows its
    /// "Nothing" label. Without events both do, home first.
    /// </summary>
    [Theory]
    [InlineData("", "HomeFacts AwayFacts")]
    [InlineData("me", "AwayFacts")]
    [InlineData("rival", "HomeFacts")]
    public void Both_sides_boxes_always_show_and_a_silent_one_says_so(string sentOff, string silent)
    {
        MatchReport report = sentOff == "" ? Report() : Report(events: (sentOff, 30, MatchEventType.RED_CARD));
        var view = new TeamCompareView("Compare", includeFacts: true);

        view.Update(MatchTeam.Home(report).Data, MatchTeam.Away(report).Data, report, animate: false);

        var title = Inside<UILabel>(view).Single(label => label.Name == "MatchFacts");
        var lists = Inside<MatchFactsListView>(view).ToList();
        Assert.True(title.Active);
        Assert.All(lists, list => Assert.True(list.Active));
        Assert.Equal(
            silent.Split(' '),
            lists
                .Where(list => Inside<UILabel>(list).Single(label => label.Name == "Nothing").Active)
                .Select(list => list.Name)
        );
    }

    /// <summary>
    /// Progress is held within 0 to 1 and then mapped onto 0.1 to 0.9 of the width, so neither side
    /// vanishes: 0.55 gives 0.1 + 0.8 × 0.55 = 0.54, while -1 and 2 end at the limits.
    /// </summary>
    [Theory]
    [InlineData(-1, 0.1f)]
    [InlineData(0.55f, 0.54f)]
    [InlineData(2, 0.9f)]
    public void A_bar_that_is_resized_while_it_slides_ends_at_its_split(float progress, float split)
    {
        var bar = new ComparisonProgressBar("Bar") { Size = new Vector2(50, 30), SidePadding = 0 };

        bar.UpdateProgress(progress, animated: true);
        // A single step leaves the slide unfinished when the width grows from 50 to 200. A target
        // kept in pixels of the old width would end at 27 instead of 108 for a split of 0.54.
        Step();
        bar.Size = new Vector2(200, 30);
        bar.PerformLayout();
        Settle();

        Assert.Equal(200 * split, bar.Children[1].Left, tolerance: 0.01f);
        Assert.Equal((200 * split) - bar.Gap, bar.Children[0].Right, tolerance: 0.01f);
    }

    /// <summary>
    /// Both sides show their first colour if the two differ. If they clash, the away side turns to
    /// its second colour; if that clashes as well, the home side turns to its own second. With one
    /// colour everywhere, the away side gets the complement, 0FF for F00.
    /// </summary>
    [Theory]
    [InlineData("F00 FFF", "00F FFF", "F00 00F")]
    [InlineData("F00 FFF", "F00 0F0", "F00 0F0")]
    [InlineData("F00 FFF", "F00 F00", "FFF F00")]
    [InlineData("F00 F00", "F00 F00", "F00 0FF")]
    public void The_ticker_gives_the_sides_different_colours(string home, string away, string expected)
    {
        Assert.Equal(Pair(expected), MatchEventsPlayerView.GetCommentaryColors(Emblem(home), Emblem(away)));

        static (Color, Color) Pair(string colors) => (Color.FromHex(colors[..3]), Color.FromHex(colors[4..]));
        static ClubEmblem Emblem(string colors) => new() { Color1 = Pair(colors).Item1, Color2 = Pair(colors).Item2 };
    }

    /// <summary>The kick-off strip writes its clock as every list and chat of the language does: "08.06" in Indonesian.</summary>
    [Theory]
    [InlineData("id", "08.06")]
    [InlineData("en", "08:06")]
    [InlineData("de", "08:06")]
    public void A_match_still_to_come_tells_its_kick_off_in_the_language_s_clock(string code, string clock)
    {
        CultureInfo.CurrentCulture = PreferencesComponent.CultureOf(code);
        // Tomorrow's date keeps the match in the future at whatever hour the test runs.
        var kickOff = Time.Now.Date.AddDays(1).AddHours(8).AddMinutes(6);
        // The report carries server milliseconds, so the wait until kick-off is added to the
        // server's clock, which need not agree with the local one.
        var serverTime = Context.CurrentServerTime + (long)(kickOff - Time.Now).TotalMilliseconds;
        var report = Report(match: $"'mtctm':{serverTime},");
        var page = new MatchComparePageView("FutureMatch", report);

        page.Update(report);

        var strip = Inside<TickingTitleView>(page).Single(view => view.Name == "MatchDate");
        Assert.Equal(clock, strip.TimerText);
        Assert.Equal(CommonUtils.DateTimeToString(kickOff, "t"), strip.TimerText);
    }

    /// <summary>A name wraps where its box is full, not at every blank, and never runs out of its box.</summary>
    [Theory]
    [InlineData("Back Alley Lions", 1)]
    [InlineData("Midnight Tramworks", 1)]
    [InlineData("Dockside Lamplighters Athletic", 2)]
    public void A_club_name_wraps_at_the_width_of_its_box(string name, int lines)
    {
        // With three dollar signs only triple braces interpolate, so the JSON's own braces stay as
        // they are.
        var json =
            $$$"""{"mtc":{"mtctp":1,"len":90},"plsumlst":{"plsum":[]},"hty":{"id":"me","clbnm":"{{{name}}}"},"aty":{"id":"rival"} }""";
        var report = new ObjectsParser().ParseMatchReport(JsonObject.Deserialize(json)!)!;
        var team = Open(new GamePageView("Page")).Add(new MatchTeamView("Home"));

        team.Update(MatchTeam.Home(report), allowNavigation: false);
        team.FitEmblem(90);
        Settle();

        var label = Inside<UILabel>(team).Single(label => label.Name == "ClubTitle");
        // The rendered size must equal the label's set size, so a name that fits only because it
        // was shrunk fails, as does one that was cut.
        Assert.Equal(
            (lines, false, label.FontSize),
            (label.TextObj.LineCount, label.TextObj.IsCut, label.TextObj.RenderedFontSize)
        );
    }
}
