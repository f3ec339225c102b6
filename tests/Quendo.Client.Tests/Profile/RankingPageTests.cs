/*
 * Plays out a race on the rankings page: both ends ask for more rows, and the top is asked for
 * before those replies arrive. The server holds the first two replies and answers the third at
 * once. The test then checks that the remaining load cell does not spin, and that the late replies
 * are ignored once they are let go.
 */
using Quendo.Client.Tests.Network;
using Quendo.Client.Tests.Shell;
using Quendo.QRV.Components.Profile.UI;

namespace Quendo.Client.Tests.Profile;

public sealed class RankingPageTests : GameScreenTest
{
    private static TycoonRankingItem[] Rows(params int[] positions) =>
        [.. positions.Select(position => new TycoonRankingItem(position, 100 - position, null))];

    [Fact]
    public void The_top_rows_stop_the_turning_of_both_ends_while_a_page_asked_before_is_still_on_its_way()
    {
        var page = new RankingGamePageView("Rankings");
        page.Update(Rows(5, 6, 7));
        Open(page);
        // The frames go on while the held replies are out, as they would wait for them otherwise.
        var late = new TaskCompletionSource();
        Host.Hold(late.Task);
        Host.Hold(late.Task);
        // Positions 4 and 8 would fit on either side of the rows 5 to 7 shown at first, so they
        // are late but not malformed.
        var lateRows = Reply.Envelope("'rnkd':{'rnklst':{'rnkr':[{'rnkpos':4,'v':96},{'rnkpos':8,'v':92}]}}");
        Server.Answer(
            "/rankings",
            lateRows with
            {
                Held = late.Task,
            },
            lateRows with
            {
                Held = late.Task,
            },
            Reply.Envelope("'rnkd':{'rnklst':{'rnkr':[{'rnkpos':1,'v':99},{'rnkpos':2,'v':98}]}}")
        );

        Host.Click(LoadMore(page).Single(cell => (int)cell.Tag! == 1).SceneObject);
        Host.Click(LoadMore(page).Single(cell => (int)cell.Tag! == -1).SceneObject);
        // Both held replies must be taken before Top is clicked, or its request would get one of
        // them instead of the immediate answer.
        RunUntilSeen("/rankings", 2);
        Host.Click(
            page.SceneObject.GetComponentsInChildren<Button>()
                .Single(button => button.SceneObject.Name == "Top")
                .SceneObject
        );
        RunUntilSeen("/rankings", 3);
        // The new rows begin at position 1, so nothing lies above and only one load cell is left.
        RunUntil(() => LoadMore(page).Length == 1);
        Settle();
        Assert.False(UIHelper.IsBlockingClicks());

        // Comparing with a list of one checks both that a single cell remains and that it is not
        // spinning.
        Assert.Equal([false], LoadMore(page).Select(Spins));
        late.SetResult();
        // Waits for the log line of each late reply, so the last check runs after both were
        // dropped.
        RunUntil(() => LogLines.Count(line => line.Contains("ignoring returned page results")) == 2);
        Settle();
        Assert.Equal([false], LoadMore(page).Select(Spins));
    }

    /// <summary>
    /// Several objects may lead to the same view, hence Distinct; inactive ones are left out.
    /// </summary>
    private static LoadMoreItemView[] LoadMore(RankingGamePageView page) =>
        [
            .. Scene
                .AllObjects()
                .Where(found => found.ActiveInHierarchy)
                .Select(found => found.GetView<LoadMoreItemView>())
                .OfType<LoadMoreItemView>()
                .Distinct(),
        ];

    private static bool Spins(LoadMoreItemView cell) =>
        Scene
            .AllObjects()
            .Any(found =>
                found.Name == "Spinner" && found.ActiveInHierarchy && found.GetView<UIView>()?.Parent == cell
            );
}
