/*
 * Checks which buttons the city's navigation bar offers for a building, when they are enabled and
 * what a click on them raises. Show hands the bar a tycoon's facilities, the first being the
 * selected one, and Buttons and Row read the result back from the view tree. The row also depends
 * on Me and Context.StartupData, so tests set those before calling Show. Events are only captured,
 * and a test plays the reply by invoking the event's callback itself.
 */
using static Quendo.Common.Enums.FacilityType;

namespace Quendo.Client.Tests.City;

public sealed class NavigationBarTests : CityTest
{
    private readonly CityNavigationView _bar;

    public NavigationBarTests()
    {
        _bar = Stage.Add(new CityNavigationView("Bar"));
        _bar.SetFrame(200, 50, 800, 180);
    }

    private static Tycoon Me => TycoonHelper.MyTycoon;

    /// <summary>
    /// An hour after the server's time, worked out again on each read, so a match or a piece of
    /// work that uses it is still to come.
    /// </summary>
    private static long Later => Context.CurrentServerTime + TimeSpan.MillisecondsPerHour;

    /// <summary>
    /// The buttons sit two levels down, inside the bar's direct children. The list is gathered
    /// afresh on each read, so an index such as Buttons[1] refers to the row as it stands now, not
    /// as it stood before the last Show.
    /// </summary>
    private List<CityNavigationButton> Buttons =>
        [.. _bar.Children.SelectMany(child => child.Children).OfType<CityNavigationButton>()];

    private string Row => string.Join(' ', Buttons.Select(button => button.Name));

    [Fact]
    public void Upgrading_waits_for_its_hint_and_the_police_for_their_station()
    {
        // With no DEFEND building in the data there is no third button, and until the action below
        // is marked as passed the upgrade button shows but is disabled.
        Show(Built(TACTICS));
        Assert.Equal("OpenFacility OpenUpgrade", Row);
        Assert.False(_bar.UpgradeFacilityBtn!.Enabled);

        Me.PassedActionTracking[ActionTrackingType.FIRST_TIME_ENABLE_UPGRADE_FACILITY] = true;
        var opened = Capture<ShowFacilityEventArgs>();
        Show(Built(TACTICS), Built(DEFEND));
        Assert.True(_bar.UpgradeFacilityBtn!.Enabled);
        Click(Buttons[2]);
        // The police button opens DEFEND, and Param carries the building from which it was
        // pressed.
        Assert.Equal((DEFEND, TACTICS), (Assert.Single(opened).Type, opened[0].Param));

        // SKILLS gets neither an upgrade nor a police button, although a DEFEND building stands in
        // the data.
        Show(Built(SKILLS), Built(DEFEND));
        Assert.Equal("OpenFacility OpenFacility", Row);
    }

    [Fact]
    public void The_bar_is_as_wide_as_its_buttons_and_never_narrower_than_two()
    {
        Show(Built(TACTICS));
        Assert.Equal(200.ScaleHiDpi(), _bar.GetPrefferedWidth(new Vector2(0, 80)).X);

        Context.StartupData = Parser.ParseStartupData(
            Json(
                """
                {'flttplst':[{'id':5, 'nm':'Budget', 'tlv':2}],
                 'fltlvlst':[{'id':501, 'flttp':5, 'lv':1}, {'id':502, 'flttp':5, 'lv':2}]}
                """
            )
        );
        Show(With(BUDGET, new() { Cap = 500 }), Built(DEFEND));
        Assert.Equal("OpenFacility Collect OpenUpgrade OpenPolice", Row);
        // Four buttons ask for 240, while two ask for 200 rather than half of that, because the
        // minimum decides for a short row. The height passed in, 80, comes back unchanged.
        Assert.Equal(new Vector2(240.ScaleHiDpi(), 80), _bar.GetPrefferedWidth(new Vector2(0, 80)));
    }

    /// <summary>
    /// A null expectation means that there is no Collect button at all, as with a Cap of 0. With a
    /// Cap of 500 the button shows, but it is enabled only for BUDGET with an EndTime of 0.
    /// </summary>
    [Theory]
    [InlineData(BUDGET, 500, 0, true)]
    [InlineData(BUDGET, 500, 1, false)]
    [InlineData(ACHIEVEMENTS, 500, 0, false)]
    [InlineData(BUDGET, 0, 0, null)]
    public void Only_the_budget_office_pays_before_it_is_full(FacilityType type, int cap, long endTime, bool? enabled)
    {
        Show(
            With(
                type,
                new()
                {
                    Cap = cap,
                    Time = Context.CurrentServerTime,
                    EndTime = endTime,
                }
            )
        );

        Assert.Equal(enabled, Buttons.SingleOrDefault(button => button.Name == "Collect")?.Enabled);
    }

    [Fact]
    public void Collecting_asks_once_and_only_a_success_rebuilds_an_open_bar()
    {
        var (requests, rebuilds) = (Capture<CollectMoneyEventArgs>(), Capture<ShowCityNavigationArgs>());
        Show(With(BUDGET, new() { Cap = 500 }));
        // Two clicks raise one request, because the button waits for its callback. A reply of
        // false frees it for another try without a rebuild; a reply of true asks for the bar to be
        // rebuilt for the same building.
        Click(Buttons[1]);
        Click(Buttons[1]);
        Assert.Single(requests).Callback!(false);
        Assert.Empty(rebuilds);

        Click(Buttons[1]);
        requests[1].Callback!(true);
        Assert.Equal(BUDGET, Assert.Single(rebuilds).Type);

        // A success that arrives once the bar is hidden asks for nothing, so the single rebuild
        // from before remains the only one.
        _bar.Active = false;
        requests[1].Callback!(true);
        Assert.Single(rebuilds);
    }

    [Fact]
    public void Each_competition_offers_its_last_match_once()
    {
        var reports = Capture<ShowMatchReportEventArgs>();
        var league = With(LEAGUES, new() { PreviousMatch = new CompetitionMatchEvent { TargetId = "league" } });
        var cup = With(BROWSE_TOURNAMENTS, new() { PreviousMatch = new CompetitionMatchEvent { TargetId = "cup" } });
        Show(league);
        Click(Buttons[1]);
        Show(cup);
        Assert.Equal("OpenFacility PrevMatch", Row);
        // Enters the building instead of opening the report. That passes the cup's last match too,
        // so neither building offers PrevMatch in the loop below, and only the league's report was
        // ever opened.
        Click(Buttons[0]);

        Assert.Equal("league", Assert.Single(reports).MatchId);
        foreach (var facility in new[] { league, cup })
        {
            Show(facility);
            Assert.Equal("OpenFacility", Row);
        }
    }

    /// <summary>
    /// Going in through the next-match button passes the last match for good in the league and the syndicate, which
    /// store it, and in a tournament only until the city sends its data again.
    /// </summary>
    [Theory]
    [InlineData(LEAGUES, "OpenFacility PrevMatch", "OpenFacility", "OpenFacility", "last")]
    [InlineData(BROWSE_TOURNAMENTS, "OpenFacility PrevMatch", "OpenFacility", "OpenFacility PrevMatch", null)]
    [InlineData(SYNDICATE, "OpenFacility OpenFacility Ranking", "OpenFacility Ranking", "OpenFacility Ranking", "last")]
    public void Entering_before_the_next_match_passes_the_last_one_as_its_building_does(
        FacilityType type,
        string offered,
        string passed,
        string afterwards,
        string? stored
    )
    {
        (Me.IsInSyndicate, Me.Syndicate) = (true, new SyndicateSummary());
        var entered = Capture<ShowFacilityEventArgs>();
        // The same instance is shown before and after the click, so it keeps anything marked on
        // it; Fresh builds equal data anew, as when the city sends it again.
        var building = Fresh();
        Show(building);
        Assert.Equal(offered, Row);

        Click(Buttons[0]);
        Assert.Equal(type, Assert.Single(entered).Type);
        Show(building);
        Assert.Equal(passed, Row);
        // Only a match id stored in the preferences can still hide the last match here. Nothing is
        // stored for the tournament, hence the null, and its PrevMatch button returns.
        Show(Fresh());
        Assert.Equal(afterwards, Row);
        Assert.Equal(
            stored,
            type switch
            {
                LEAGUES => PlayerPrefsUtil.NavigationLastLeagueMatch,
                SYNDICATE => PlayerPrefsUtil.NavigationLastSyndicateMatch,
                _ => PlayerPrefsUtil.NavigationLastTournamentMatch,
            }
        );

        // The syndicate needs its own kind of match event. The ids are the same on every call, so
        // a stored id matches the new data as well.
        FacilityItem Fresh() =>
            type == SYNDICATE
                ? With(
                    type,
                    new()
                    {
                        PreviousMatch = new SyndicateMatchEvent { TargetId = "last", MatchListId = "7" },
                        NextMatch = new SyndicateMatchEvent { Time = Later },
                    }
                )
                : With(
                    type,
                    new()
                    {
                        PreviousMatch = new CompetitionMatchEvent { TargetId = "last" },
                        NextMatch = new CompetitionMatchEvent { Time = Later },
                    }
                );
    }

    [Fact]
    public void A_prisoner_counts_his_items_down_and_the_last_one_rebuilds_the_bar()
    {
        var (uses, rebuilds) = (Capture<ReducePrisonerTimeEventArgs>(), Capture<ShowCityNavigationArgs>());
        Context.StartupData = new StartupData { ItemsData = new StartupItemsData([new Item { Id = 6014 }], []) };
        // Two entries make two items: the first use leaves a count of 1, and the second leaves
        // none, which triggers the rebuild.
        var held = new ItemComposite(6014, new() { [1] = 0, [2] = 0 });
        (Me.IsInPrison, Me.PrisonTime, Me.ItemSet) = (true, Later, new ItemSet([held]));
        Show(Built(PRISON));

        UseOne();
        Assert.Equal("1", Buttons[1].TextBox?.Text);
        Assert.Empty(rebuilds);
        UseOne();
        Assert.Single(rebuilds);

        // The time in prison ends now and the items are used up, so entering is all that is left.
        Me.PrisonTime = Context.CurrentServerTime;
        Show(Built(PRISON));
        Assert.Equal("OpenFacility", Row);

        // The item is removed before the callback reports success, so that the bar finds the lower
        // count when it hears the reply. The reverse order would have it read the old one.
        void UseOne()
        {
            Click(Buttons[1]);
            held.RemoveItem();
            uses[^1].Callback!(true);
        }
    }

    /// <summary>
    /// A cost of 0 reads as Free, any other as its number.
    /// </summary>
    [Theory]
    [InlineData(0, "Free")]
    [InlineData(7, "7")]
    public void A_running_upgrade_offers_to_finish_it_for_its_gold(int cost, string value)
    {
        var stadium = Built(TACTICS);
        (stadium.IsBuilding, stadium.BuildEndTime, stadium.FastUpgradeCost) = (true, Later, cost);
        Show(stadium);

        Assert.Contains(value, TextsOf(_bar.UpgradeFacilityBtn!));
    }

    /// <summary>
    /// Both cases hold 3 tokens and have a match ahead, so the role alone decides whether UseTokens
    /// appears.
    /// </summary>
    [Theory]
    [InlineData(SyndicateRole.MEMBER, "OpenFacility UseTokens Ranking")]
    [InlineData(SyndicateRole.PENDING, "OpenFacility Ranking")]
    public void Only_a_settled_member_is_offered_to_give_PR_points_before_a_match(SyndicateRole role, string row)
    {
        (Me.IsInSyndicate, Me.Syndicate, Me.SyndicateRole, Me.PrTokens) = (true, new SyndicateSummary(), role, 3);
        Show(With(SYNDICATE, new() { NextMatch = new SyndicateMatchEvent { Time = Later } }));

        Assert.Equal(row, Row);
    }

    private static FacilityItem With(FacilityType type, FacilityRelatedData data) =>
        new() { Type = type, FacilityRelatedData = data };

    /// <summary>
    /// Needs at least one facility, since the first is taken as the selected one. The run
    /// afterwards gives the bar time to rebuild before Row is read.
    /// </summary>
    private void Show(params FacilityItem[] facilities)
    {
        _bar.Update(Mine(facilities), facilities[0].Type, param: null, notification: null);
        Run(1);
    }
}
