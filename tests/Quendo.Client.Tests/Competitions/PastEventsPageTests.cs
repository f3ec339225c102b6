using Quendo.Client.Tests.Shell;
using Quendo.QRV.Components.PastEvents.UI;

namespace Quendo.Client.Tests.Competitions;

public sealed class PastEventsPageTests : GameScreenTest
{
    [Fact]
    public void The_page_opens_on_the_first_tab_with_unread_events_and_caps_the_count_at_fifty()
    {
        var page = Show(
            [Built(1), Built(2)],
            new() { [InGameEventType.REPAIR_FACILITY] = 70, [InGameEventType.PLAYER_WAS_ATTACKED] = 0 }
        );

        Assert.Equal(InGameEventCategory.Team, page.SelectedTab);
        Assert.Equal(50, page.GetTab(InGameEventCategory.Team).UnreadCount);
        Assert.False(page.GetTab(InGameEventCategory.Attack).ShowsUnread);
        Assert.False(page.GetTab(InGameEventCategory.Competitions).ShowsUnread);

        // Short lists are padded to four rows that alternate dark and clear.
        var rows = page.List.VisibleCells.OfType<EmptyCellView>().OrderByDescending(row => row.Bottom).ToList();
        Assert.Equal(4, rows.Count);
        Assert.Equal(2, rows.OfType<FacilityEventCellView>().Count());
        Assert.Equal(
            [true, false, true, false],
            rows.Select(row => row.Color.A > EngineUIExtensions.ALMOST_CLEAR_ALPHA)
        );

        // A refresh without unread events goes back to the matches, which have none to show.
        page.Update(TycoonHelper.MyData, new PastEventsData([Built(1)], new Dictionary<InGameEventType, int>()));
        Settle();
        Assert.Equal(InGameEventCategory.Competitions, page.SelectedTab);
        Assert.Equal(0, page.List.NumberOfItems());
    }

    [Fact]
    public void Leaving_a_tab_takes_its_badge_away_and_keeps_the_others()
    {
        var page = Show(
            [Built(1)],
            new() { [InGameEventType.BUILD_FACILITY] = 2, [InGameEventType.PLAYER_WAS_ATTACKED] = 3 }
        );

        page.SelectTab(InGameEventCategory.Attack);
        Run(1);

        Assert.False(page.GetTab(InGameEventCategory.Team).ShowsUnread);
        Assert.True(page.GetTab(InGameEventCategory.Attack).ShowsUnread);
    }

    private PastEventsGamePageView Show(InGameEvent[] events, Dictionary<InGameEventType, int> unread)
    {
        var page = new PastEventsGamePageView("PastEventsme");
        page.Update(TycoonHelper.MyData, new PastEventsData(events, unread));
        return Open(page);
    }

    private static InGameEvent Built(int hours) =>
        new(InGameEventType.BUILD_FACILITY) { TargetId = "1", Time = Context.CurrentServerTime - (hours * 3_600_000L) };
}
