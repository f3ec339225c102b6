/*
 * Walks through the budget office, the museum and the ad agency, first in the player's own club
 * and then in a rival's, taking pictures and checking what each page lets him do. States that play
 * would take long to reach are written into the local server's world by the callback given to
 * StartWithRichClub, so they must be complete before a page is entered. The journeys share no
 * state; the budget and museum ones only share the record that PlayedSome writes. Where a page is
 * opened more than once or followed by another, the journey waits until the old one is gone, so
 * that a later wait can't be met by it.
 */
using Quendo.QRV.Components.AdAgency.UI;
using Quendo.QRV.Components.Budget.UI;
using Quendo.QRV.Components.Game.UI;
using Quendo.QRV.Components.Museum.UI;

namespace Quendo.Journeys;

/// <summary>The states of the budget office, the museum and the ad agency that play reaches only slowly.</summary>
public static class MoneyGallery
{
    [Journey]
    public static void The_budget_line_by_line(GameDriver game)
    {
        game.StartWithRichClub(PlayedSome);
        game.Enter(FacilityType.BUDGET);
        game.WaitFor<BudgetGamePageView>();
        game.Screenshot("budget-earned");
        (BudgetItemType Line, string Picture)[] lines =
        [
            (BudgetItemType.ACHIEVEMENTS, "budget-details-achievements"),
            (BudgetItemType.TOURNAMENTS, "budget-details-tournaments"),
            (BudgetItemType.TYCOON_LEVEL, "budget-details-level"),
            (BudgetItemType.LEAGUES, "budget-details-leagues"),
            (BudgetItemType.QUESTS, "budget-details-quests"),
            (BudgetItemType.DAILY_REWARDS, "budget-details-daily-rewards"),
            (BudgetItemType.PLAYERS, "budget-details-players"),
            (BudgetItemType.FACILITIES, "budget-details-facilities"),
        ];
        // Each button carries its budget line in Tag, compared through Equals because Tag is a
        // plain object: a null Tag simply doesn't match, and the boxed enum is compared by value.
        // Single makes the journey fail if a line has no button or has two.
        foreach (var (line, picture) in lines)
        {
            game.Tap(game.Views<BudgetButton>().Single(button => Equals(button.Tag, line)));
            game.WaitFor<BaseBudgetDetailsPage>();
            game.Screenshot(picture, 1);
            // A tap at a fixed point of the screen closes the details. The wait after it keeps the
            // next turn of the loop from taking this page for its own.
            game.TapAt(new Vector2(640, 500));
            game.WaitUntilGone<BaseBudgetDetailsPage>();
        }
    }

    [Journey]
    public static void A_hall_of_every_metal(GameDriver game)
    {
        game.StartWithRichClub(PlayedSome);
        game.Enter(FacilityType.ACHIEVEMENTS);
        var page = game.WaitFor<MuseumGamePageView>();
        game.Screenshot("museum-metals", 1.5);
        game.Views<UIGridView>().Single(grid => grid.Name == "ScrollView").ScrollToEnd(animated: false);
        game.Screenshot("museum-metals-end", 1.5);
        // The page was looked up before the scrolling, so this checks that the very same view has
        // outlived the jump to the end of the hall.
        Assert.False(page.IsDisposed);
    }

    [Journey]
    public static void Sponsors_in_every_state(GameDriver game)
    {
        // Contract 1 is active with 8000 already paid, and contract 2 rests for an hour of the
        // server's time. The journey never skips time, so the rest can't run out before the
        // pictures are taken.
        game.StartWithRichClub(
            (world, club) =>
            {
                club.Sponsors.Contracts[1] = new LocalServer.SponsorContract
                {
                    IsActive = true,
                    MatchesAtSigning = -1,
                    Paid = 8000,
                };
                club.Sponsors.Contracts[2] = new LocalServer.SponsorContract
                {
                    RestUntil = world.After(TimeSpan.FromHours(1)),
                };
            }
        );
        game.Enter(FacilityType.AD_AGENCY);
        game.WaitFor<AdAgencyGamePageView>();
        // Only contract 1 is made active here, and the page has to count it as one of three before
        // its picture is taken.
        game.WaitFor("1/3");
        game.Screenshot("ad-agency-doubled-and-resting", 1);

        game.Views<UIGridView>().Single(grid => grid.Name == "ScrollView").ScrollToEnd(animated: false);
        game.Screenshot("ad-agency-locked-sponsors", 1);

        // Opened again from what it holds, the page stops waiting once the server has failed to answer.
        game.Back();
        game.WaitUntilGone<AdAgencyGamePageView>();
        // The page is already gone, so entering it builds a new one while the server can't be
        // reached.
        game.WhileServerIsDown(() =>
        {
            game.Enter(FacilityType.AD_AGENCY);
            // The message comes first because only then has the request failed; checked earlier,
            // RefreshingData could still rightly be true. Spinners that exist but are hidden don't
            // count, hence the look at ActiveInHierarchy.
            game.WaitFor("We can’t get through to the server.");
            Assert.False(game.WaitFor<AdAgencyGamePageView>().RefreshingData);
            Assert.DoesNotContain(game.Views<SpinnerView>(), spinner => spinner.ActiveInHierarchy);
            game.Tap("OK");
        });
    }

    [Journey]
    public static void A_rivals_offices(GameDriver game)
    {
        // Filled by the callback below, so it holds the rival's id only once StartWithRichClub has
        // run, and Visit must come after it.
        var rivalId = "";
        game.StartWithRichClub(
            (world, club) =>
            {
                rivalId = club.RivalIds[0];
                var rival = world.GetClub(rivalId);
                foreach (
                    var type in new[]
                    {
                        LocalServer.FacilityType.Budget,
                        LocalServer.FacilityType.Museum,
                        LocalServer.FacilityType.AdAgency,
                    }
                )
                {
                    // TryAdd leaves a facility the rival already has at its own level; only a
                    // missing one is added, at level 3. Either way all three are there to be
                    // tapped during the visit.
                    rival.Facilities.TryAdd(type, new() { Level = 3 });
                }
            }
        );
        game.Visit(rivalId);
        game.Tap(FacilityType.BUDGET);
        game.WaitFor<BudgetGamePageView>();
        // In a rival's budget office the two buttons are absent altogether, while the ad agency
        // further down may show its Start buttons as long as they are disabled.
        Assert.DoesNotContain(game.Views<UIStretchableButton>(), button => button.Name is "Collect" or "Accountant");
        game.Screenshot("budget-rival", 1);
        game.Back();
        game.WaitUntilGone<BudgetGamePageView>();

        game.Tap(FacilityType.ACHIEVEMENTS);
        game.WaitFor<MuseumGamePageView>();
        game.Screenshot("museum-rival", 1.5);
        // Other titles and emblems may be on the screen, so the parent picks out the two that
        // belong to the visiting bar.
        var caption = game.WaitFor<TitleView>(title => title.Parent is VisitingOtherFacilityView).LabelObj;
        var emblem = game.WaitFor<EmblemControl>(emblem => emblem.Parent is VisitingOtherFacilityView);
        // The caption's right edge may touch the emblem's left edge but not pass it.
        Assert.True(
            caption.Transform.WorldRect.XMax <= emblem.Transform.WorldRect.XMin,
            "The visiting caption runs under the owner’s emblem"
        );
        game.Back();
        game.WaitUntilGone<MuseumGamePageView>();

        game.Tap(FacilityType.AD_AGENCY);
        game.WaitFor<AdAgencyGamePageView>();
        game.Screenshot("ad-agency-rival", 1);
        Assert.All(
            game.Views<UIStretchableButton>().Where(button => button.Name == "Start"),
            button => Assert.False(button.Enabled)
        );
    }

    /// <summary>A record with achievements of every metal, and the budget that they brought.</summary>
    private static void PlayedSome(LocalServer.World world, LocalServer.Club club)
    {
        (club.Quests.Deeds[LocalServer.Deed.PlayMatch], club.Quests.Deeds[LocalServer.Deed.WinMatch]) = (40, 20);
        (club.Quests.Deeds[LocalServer.Deed.ScoreGoal], club.Quests.Deeds[LocalServer.Deed.OpenChest]) = (160, 12);
        // Comes last, so that it works from the counts set above: 40 matches played, 20 won, 160
        // goals and 12 chests.
        LocalServer.Scenarios.EarnAchievements(world, club);
    }
}
