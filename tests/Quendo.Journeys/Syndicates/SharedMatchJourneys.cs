using Quendo.LocalServer;
using Quendo.QRV.Components.Exhibition.UI;
using Quendo.QRV.Components.Game.UI;

namespace Quendo.Journeys.Syndicates;

/// <summary>
/// Two people in one syndicate, each in a client of his own, are asked to watch its match as it kicks off, watch it
/// live side by side and read its report: both see one match.
/// </summary>
public static class SharedMatchJourneys
{
    private const string SecondManager = "Mira Kovac";
    private const string SecondClub = "Dockside Rovers";

    /// <summary>How long before the kick-off the first player's game jumps the clock to.</summary>
    private static readonly TimeSpan Ahead = TimeSpan.FromSeconds(20);

    private const string InCity = "in-city";
    private const string Skipped = "skipped";
    private const string Synced = "synced";
    private const string Watching = "watching";
    private const string Read = "report";

    [Journey]
    public static void Two_members_watch_their_syndicate_match_live_side_by_side_and_read_one_report(GameDriver game)
    {
        game.StartWithRichClub((world, club) => world.JoinComputerSyndicate(club));
        var kickOff = game.Server.Edit(world =>
        {
            var syndicate = world.Syndicates.All.Single(entry =>
                entry.Members.Exists(member => member.ClubId == world.PlayerClub.Id)
            );
            var second = world.Advance(world.PrepareClub(SecondManager, SecondClub));
            Assert.Same(syndicate, world.JoinComputerSyndicate(second));
            return world.Syndicates.Fixtures.First(fixture => !fixture.IsPlayed && fixture.Involves(syndicate)).Time;
        });
        var second = game.StartSecondPlayer(Second_member_watches_the_match_live);
        Hear(game, InCity, second);

        // Both clocks go at the machine's pace from shortly before the kick-off, as two people's do.
        game.Skip(TimeSpan.FromMilliseconds(kickOff - DarkvaleFootballContext.Context.CurrentServerTime) - Ahead);
        Tell(game, Skipped);
        Hear(game, Synced, second);
        game.WaitForOtherPlayer(
            () => game.Views<WatchMatchAlertPopup>().Any(),
            second,
            description: "the kick-off of his syndicate’s match",
            atMachinePace: true
        );
        game.Screenshot("syndicate-match-kick-off-for-the-first-member", settleSeconds: 0);
        Hear(game, Watching, second);
        game.Tap("Watch");
        var score = WatchLive(game);
        var report = game.WaitFor<MatchReportGamePageView>(page =>
            page.Name.StartsWith("SynMatch", StringComparison.Ordinal)
        );
        game.WaitFor<MatchPlayerStatRowView>();
        game.Screenshot("syndicate-match-watched-by-the-first-member", settleSeconds: 1.5);
        var mine = AsRead(game, report, score);

        var theirs = Hear(game, Read, second);
        second.Finish();
        Assert.Equal(mine, theirs);
    }

    private static void Second_member_watches_the_match_live(GameDriver game)
    {
        game.Launch();
        game.Tap("Play now");
        game.WaitForGameScreen();
        Assert.Equal(SecondClub, TycoonHelper.MyTycoon.ClubName);
        Tell(game, InCity);

        // The first player's game has moved the server's clock on: a look at the club sets this one's by it.
        Hear(game, Skipped);
        QuendoContext.Context.Invoke(
            game,
            new RefreshTycoonDataEventArgs(TycoonHelper.MyTycoon.Id, fullRefresh: false, isBlocking: true)
        );
        game.WaitUntil(() => !UIHelper.IsBlockingClicks(), description: "the club looked at again");
        Tell(game, Synced);

        game.WaitForOtherPlayer(
            () => game.Views<WatchMatchAlertPopup>().Any(),
            description: "the kick-off of his syndicate’s match",
            atMachinePace: true
        );
        game.Screenshot("syndicate-match-kick-off-for-the-second-member", settleSeconds: 0);
        game.Tap("Watch");
        Tell(game, Watching);
        var score = WatchLive(game);
        var report = game.WaitFor<MatchReportGamePageView>(page =>
            page.Name.StartsWith("SynMatch", StringComparison.Ordinal)
        );
        game.WaitFor<MatchPlayerStatRowView>();
        game.Screenshot("syndicate-match-watched-by-the-second-member", settleSeconds: 1.5);
        Tell(game, Read, AsRead(game, report, score));
    }

    /// <summary>
    /// Longer than a syndicate match takes to be played out at the server's pace, which the live page keeps to the
    /// whistle.
    /// </summary>
    private static readonly TimeSpan WholeMatch = TimeSpan.FromMinutes(5);

    /// <summary>Watches the live match to its final whistle at the machine's pace, and answers the last home score.</summary>
    private static string WatchLive(GameDriver game)
    {
        var live = game.WaitFor<LiveMatchGamePageView>();
        var board = live
            .SceneObject.GetComponentsInChildren<TextGraphic>()
            .First(text => text.SceneObject.Name == "HomeScore");
        var score = board.Text;
        game.WaitForOtherPlayer(
            () =>
            {
                score = live.IsDisposed || !char.IsDigit(board.Text[0]) ? score : board.Text;
                return live.IsDisposed;
            },
            description: "the final whistle",
            atMachinePace: true,
            patience: WholeMatch
        );
        return score;
    }

    /// <summary>The last score of the live match and what each tab of the report says, tab by tab.</summary>
    private static string AsRead(GameDriver game, MatchReportGamePageView report, string score)
    {
        var lines = new List<string> { $"live: {score}" };
        foreach (var tab in (int[])[0, 1, 2, 3])
        {
            game.OpenMatchTab(tab);
            game.Run(1.5);
            lines.Add($"tab {tab}:");
            lines.AddRange(game.TextsWithin(report));
        }

        return string.Join('\n', lines);
    }

    /// <summary>Notes lie in the first player's data folder, which holds the second's.</summary>
    private static string Meeting(GameDriver game) =>
        game.HostedBy is null ? game.DataFolder : Path.GetDirectoryName(game.DataFolder)!;

    private static void Tell(GameDriver game, string note, string text = "") =>
        AtomicFile.WriteAllText(Path.Combine(Meeting(game), $"{note}.note"), text);

    /// <param name="second">The second player's process, when this is the first player.</param>
    private static string Hear(GameDriver game, string note, SecondPlayer? second = null)
    {
        var path = Path.Combine(Meeting(game), $"{note}.note");
        game.WaitForOtherPlayer(
            () => File.Exists(path),
            second,
            description: $"the other member’s note \"{note}\"",
            atMachinePace: true
        );
        return File.ReadAllText(path);
    }
}
