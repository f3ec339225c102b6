/*
 * Checks that two quick clicks on one spot collect a single daily challenge card, although the
 * next card moves into that spot. The test prepares a world through a local server, plays it in a
 * real window, then opens the world again to count what was collected. The temporary folder
 * carries the state between these steps, so each must close before the next begins.
 */
using Quendo.LocalServer;

namespace Quendo.Desktop.Tests;

/// <summary>The daily challenge's cards under a real mouse.</summary>
public sealed class DailyChallengeTests : IDisposable
{
    private const int PlayMatches = 1;
    private const int OpenChest = 31;
    private const int ChangeLineup = 6;
    /// <summary>
    /// Tells the challenge's button from the quests' buttons, which share its name, by its height
    /// on the screen.
    /// </summary>
    private const int DailyChallengeBelow = 400;
    private static readonly TimeSpan SecondClickAfter = TimeSpan.FromMilliseconds(250);

    private readonly string _folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_click_on_collect_takes_not_the_card_that_has_just_moved_under_it(bool asDoubleClick)
    {
        WithWorld(world =>
        {
            var club = world.Advance(world.PrepareClub());
            world.SetDailyChallenge(club, (PlayMatches, 3), (OpenChest, 1), (ChangeLineup, 1));
        });

        // The inner block closes the game before the world is read again from the same folder.
        using (var display = new VirtualDisplay())
        using (var game = new WindowPlayer(display, _folder))
        {
            game.Window.WaitForWindow();
            game.Click("Play now", leadsTo: "QuestChallenge");

            // The daily challenge's button comes after the three quests' in the column on the left.
            var challenge = game.WaitFor("QuestButton", button => button.Y > DailyChallengeBelow);
            game.Window.Click(challenge.X, challenge.Y);
            game.WaitFor("Collect");
            Thread.Sleep(TimeSpan.FromSeconds(1));

            // The first card leaves its place for the end of the row once collected, and the next one moves up.
            var first = game.All("Collect")[0];
            // Both ways click the coordinates taken before the first click, so the second lands on
            // whatever card has moved there.
            if (asDoubleClick)
            {
                game.Window.DoubleClick(first.X, first.Y);
            }
            else
            {
                game.Window.Click(first.X, first.Y);
                Thread.Sleep(SecondClickAfter);
                game.Window.Click(first.X, first.Y);
            }

            Thread.Sleep(TimeSpan.FromSeconds(3));
            game.Screenshot(asDoubleClick ? "daily-challenge-double-click" : "daily-challenge-second-click");
            game.CheckFaults();
        }

        var collected = 0;
        WithWorld(world =>
            collected = world
                .Clubs.Single(club => club.Kind == ClubKind.Human)
                .DailyChallenge!.Tasks.Count(task => task.Collected)
        );
        // Zero would mean that the first click missed, and two that the second took the next card
        // as well.
        Assert.Equal(1, collected);
    }

    private void WithWorld(Action<World> edit)
    {
        using var server = LocalGameServer.Start(new ServerOptions(Path.Combine(_folder, "server")));
        server.Edit(edit);
    }
}
