/*
 * Lets two officers of one syndicate press Edit on the shared line-up at once and checks that
 * exactly one gets the lock and that his line-up is the one stored. RaceForTheLock adds the second
 * club as an officer and starts Second_officer_takes_the_line_up; both sides then run
 * TakeTheLineUp, which branches on who holds the lock. The officers tell each other the lock's
 * outcome first, then the one without it tells "tried", and only then does the holder swap and
 * save.
 */
using Quendo.Journeys.Syndicates;
using Quendo.QRV.Components.Syndicate.UI;
using ServerRole = Quendo.LocalServer.SyndicateRole;

namespace Quendo.Journeys;

internal sealed partial class Races
{
    private const string LineupLock = "lock";
    private const string Holds = "holds";
    private const string Saved = "saved";
    private const int Positions = 11;

    /// <summary>The positions that each officer swaps: the holder's swap is saved, and the other's never.</summary>
    private static readonly (int From, int To) HolderSwap = (6, 9);

    /// <summary>
    /// Shares no position with HolderSwap, so the two swaps lead to different line-ups and the
    /// final comparison can tell whose was stored.
    /// </summary>
    private static readonly (int From, int To) OtherSwap = (7, 10);

    /// <summary>
    /// Two officers press Edit on the shared line-up at once: one holds the lock, the other sees it held and cannot
    /// save over it, and the holder's line-up is the one saved.
    /// </summary>
    private static void RaceForTheLock(GameDriver game, int seed)
    {
        game.StartWithRichClub();
        SyndicateSetup.MakeMePresidentOfInvitationSyndicate(game);
        var firstId = TycoonHelper.MyTycoon.Id;
        PrepareSecondClub(
            game,
            (world, club) =>
            {
                var syndicate = world.Syndicates.All.Single(entry => entry.Members.Exists(m => m.ClubId == firstId));
                syndicate.Members.Add(SyndicateSetup.Member(club, syndicate, ServerRole.Officer, world.Now));
                syndicate.Version++;
            }
        );
        var second = StartSecond(game, seed, Second_officer_takes_the_line_up);

        var (holds, saved) = TakeTheLineUp(game, seed, second);
        // The second officer tells this once and TakeTheLineUp has already heard it, so Hear has
        // to give the same message again.
        var otherHolds = Hear(game, LineupLock, second) == Holds;
        second.Finish();

        Assert.True(holds != otherHolds, holds ? "Both officers hold the lock" : "Neither officer holds the lock");
        var after = game.Server.Edit(world =>
        {
            var syndicate = world.Syndicates.All.Single(entry => entry.Members.Exists(m => m.ClubId == firstId));
            // Saving must also have released the lock.
            Assert.Null(syndicate.EditorId);
            return SharedLineup(world, firstId);
        });
        // If the first officer lost the lock, his own saved text is empty, so the holder's comes
        // from the second officer's message. Only the first eleven ids are compared; whatever
        // follows them in the stored list is ignored.
        Assert.Equal(holds ? saved : Hear(game, Saved), string.Join(' ', after.Take(Positions)));
        Report($"the line-up’s lock taken by the {(holds ? First : Second)} officer");
    }

    private static void Second_officer_takes_the_line_up(GameDriver game)
    {
        var (seed, _) = Handed(game);
        LogInAsSecond(game);
        TakeTheLineUp(game, seed, second: null);
    }

    /// <summary>Presses Edit with the other officer; the holder saves a swap once the other has tried to save his.</summary>
    /// <returns>Whether this officer holds the lock, and the line-up that he saved.</returns>
    private static (bool Holds, string Saved) TakeTheLineUp(GameDriver game, int seed, SecondPlayer? second)
    {
        game.Enter(FacilityType.SYNDICATE);
        game.CloseAchievements();
        game.ShowSyndicateStatistics();
        game.TapNamed("Tactics");
        var page = game.WaitFor<SyndicateTacticsGamePageView>(shown => !shown.RefreshingData);
        game.WaitFor("Edit");
        var gun = Arm(game, seed, LineupLock, "/syndicate/tactics/edit");
        Fire(game, gun, () => game.Tap("Edit"));

        var holds = game.Shows("Time to edit");
        Tell(game, LineupLock, holds ? Holds : "held");
        var otherHolds = Hear(game, LineupLock, second) == Holds;
        if (!holds)
        {
            // The page should name the holder by first name: the second officer looks for the
            // first's manager, and the first for SecondManager. If neither holds the lock, "Edit"
            // is awaited instead, and RaceForTheLock reports the failure.
            game.WaitFor(otherHolds ? (IsSecond(game) ? GameDriver.ManagerName : SecondManager).Split(' ')[0] : "Edit");
            Swap(game, page, OtherSwap);
            // The swap may leave no button to save with, which is fine; if there is one it is
            // pressed, so that the server has to refuse the save.
            if (game.Views<UIButton>().Any(button => button.Name == "ApplyBtn" && button.ActiveInHierarchy))
            {
                game.TapNamed("ApplyBtn");
                Settle(game);
            }

            Tell(game, "tried");
            return (false, "");
        }

        // Waiting here keeps the lock held while the other officer tries; a holder who saved
        // sooner would release it and leave nothing to test.
        Hear(game, "tried", second);
        Swap(game, page, HolderSwap);
        // Read from the pitch in position order before saving, so it is what the holder saw and
        // not what the server returned. An empty position adds an empty id, which keeps the later
        // ids in their places.
        var saved = string.Join(
            ' ',
            Enumerable.Range(1, Positions).Select(position => page.Pitch.GetPlayerByPosition(position).Player?.Id ?? "")
        );
        Tell(game, Saved, saved);
        game.TapNamed("ApplyBtn");
        game.WaitFor("Change my players");
        Settle(game);
        return (true, saved);
    }

    private static void Swap(GameDriver game, SyndicateTacticsGamePageView page, (int From, int To) swap) =>
        game.Drag(page.Pitch.GetPlayerByPosition(swap.From), page.Pitch.GetPlayerByPosition(swap.To));

    /// <summary>
    /// Without a stored line-up this is empty and joins to "", which can't equal the holder's text,
    /// as that has at least its ten separating spaces.
    /// </summary>
    private static string[] SharedLineup(LocalServer.World world, string memberId) =>
        [
            .. world.Syndicates.All.Single(entry => entry.Members.Exists(m => m.ClubId == memberId)).Lineup?.PlayerIds
                ?? [],
        ];
}
