/*
 * Plays the upgrade popup end to end against a local server: building, collecting, paying gold to
 * finish, repairing a wreck and buying the pass that adds a builder. Each journey sets up a club,
 * opens a building's popup through the driver, taps what a player would tap, then checks the
 * popup's state, the client's figures or the server's own world. Buildings go by two enums here,
 * so the client's TACTICS is the server's Plot.Stadium, and a check on the server must use the
 * Plot name. The first journey and TheUpgradesAreStillThere form a pair, as the second reads after
 * a restart what the first left behind.
 */
using Quendo.LocalServer;
using Quendo.QRV.Components.Alerts.UI;
using Quendo.QRV.Components.Game.UI.City;
using Quendo.QRV.Components.Inbox.UI;
using Quendo.QRV.Components.Monetization.UI;
using FacilityType = Quendo.Common.Enums.FacilityType;
using Plot = Quendo.LocalServer.FacilityType;

namespace Quendo.Journeys;

public static class UpgradeJourneys
{
    /// <summary>
    /// Looked up again at each use, so it shows the figures of the moment. A journey that compares
    /// before with after must copy the number into a local first.
    /// </summary>
    private static Tycoon Me => TycoonHelper.MyTycoon;

    /// <summary>
    /// Two upgrades run in a row, the first waited out and collected, the second finished with
    /// gold. TheUpgradesAreStillThere counts on both, so adding or dropping an upgrade here changes
    /// the level and the picture that it expects.
    /// </summary>
    [Journey(AfterRestart = nameof(TheUpgradesAreStillThere))]
    public static void The_stadium_is_built_collected_and_sped_up(GameDriver game)
    {
        game.StartWithNewClub();
        // Taken before anything is tapped, as the later checks are all differences from these four
        // values.
        var (shack, money, gold, level) = (StadiumPicture(), Me.Money, Me.Gold, Me.Level);
        var popup = game.OpenUpgrade(FacilityType.TACTICS);
        game.Screenshot("upgrade-offer");
        game.Tap("Upgrade");
        game.WaitUntil(() => popup.State == UpgradeFacilityPopup.PopupState.BUILDING);
        game.Screenshot("upgrade-running");
        Assert.Equal(money - 1000, Me.Money);
        game.Tap(popup.CloseButton);
        game.OpenBar(FacilityType.TACTICS);
        game.Screenshot("bar-upgrading", 0);

        game.Tap("Upgrading");
        // The first popup was closed above, so the variable must take the one opened from the bar
        // before its State is read again.
        popup = game.WaitFor<UpgradeFacilityPopup>();
        game.WaitUntil(() => popup.State == UpgradeFacilityPopup.PopupState.UPGRADE);
        game.Screenshot("upgrade-time-up", 0.2);
        game.WaitFor("Upgrade complete!");
        game.Screenshot("upgrade-complete");
        game.Tap("Collect");
        game.WaitUntil(() => Me.Level == level + 1);
        // Read only once the level has risen, and kept as the starting point for the second
        // upgrade's own change of picture.
        var second = StadiumPicture();
        Assert.NotEqual(shack, second);
        game.Screenshot("upgrade-collected", 3);

        game.Tap("Upgrade");
        game.WaitFor("Finish now");
        game.TapNamed("CreditBtn");
        game.WaitFor("Pay the crew 1 gold");
        game.Screenshot("upgrade-confirm-gold");
        game.Tap("Finish now");
        game.WaitUntilGone<UpgradeFacilityPopup>();
        game.WaitUntilGone<CityNavigationView>();
        game.Screenshot("upgrade-sped-up");
        // The gold finish needs no Collect: one gold is gone and the level stands two above the
        // start, one for each upgrade.
        Assert.Equal((gold - 1, level + 2), (Me.Gold, Me.Level));
        Assert.NotEqual(second, StadiumPicture());
    }

    /// <summary>The next level's Upgrade comes where Collect stood, and the second click of a double click buys nothing.</summary>
    [Journey]
    public static void A_double_click_on_Collect_collects_and_starts_nothing(GameDriver game)
    {
        game.StartWithNewClub();
        var level = Me.Level;
        var popup = game.OpenUpgrade(FacilityType.TACTICS);
        game.Tap("Upgrade");
        game.WaitUntil(() => popup.State == UpgradeFacilityPopup.PopupState.BUILDING);
        // Both times are in milliseconds on the server's clock, so their difference is just what
        // the build still needs.
        game.Skip(
            TimeSpan.FromMilliseconds(
                Facility(FacilityType.TACTICS).BuildEndTime - DarkvaleFootballContext.Context.CurrentServerTime
            )
        );
        game.WaitFor("Upgrade complete!");
        // Read after the first upgrade has been paid for, so any later drop could come only from
        // the second click starting another one.
        var money = Me.Money;

        game.DoubleTap("Collect");
        game.WaitUntil(() => Me.Level == level + 1);
        game.WaitFor("Upgrade");
        game.Screenshot("upgrade-collected-by-double-click", 1);
        // Had the second click started a build, the popup would stand at BUILDING and the money
        // would have fallen.
        Assert.Equal(UpgradeFacilityPopup.PopupState.UPGRADE, popup.State);
        Assert.Equal(money, Me.Money);
    }

    /// <summary>
    /// The running build puts Finish now and the friends to ask where Upgrade stood, and the second click of a double
    /// click neither offers to pay for the build nor asks a friend for help.
    /// </summary>
    [Journey]
    public static void A_double_click_on_Upgrade_starts_it_and_asks_nothing_more(GameDriver game)
    {
        game.StartWithNewClub();
        var popup = game.OpenUpgrade(FacilityType.TACTICS);
        // The same word may stand elsewhere on the screen, so only labels inside this popup count,
        // compared with the button's text in the loaded language.
        var upgrade = game.Views<UILabel>()
            .Last(label =>
                GameDriver.Read(label.Text) == Strings.Instance["UPGRADE_BUTTON_STR"]
                && label.Transform.IsChildOf(popup.Transform)
            );
        // The place is fixed before the first click, because the second must land on the same
        // pixels whatever the popup has put there by then.
        var spot = upgrade.Transform.WorldRect.Center;
        game.Host.Click(spot);
        game.Run(0.2);
        game.TapAt(spot);
        game.WaitUntil(() => popup.State == UpgradeFacilityPopup.PopupState.BUILDING);
        // The checks below look for things that must not appear; without this wait they could pass
        // before a wrongly opened popup had time to show.
        game.Run(2);
        game.Screenshot("upgrade-started-by-double-click", 0);
        Assert.False(game.Shows("Pay the crew"), "The second click offered to finish the build for gold");
        Assert.Empty(game.Views<SelectMessageRecipientsPopup>());
        Assert.False(popup.IsDisposed, "The upgrade popup closed");
    }

    /// <summary>
    /// The build runs out while the player is still being asked to pay for finishing it. The
    /// question must go by itself, the reason must be told and the gold must stay as it was.
    /// </summary>
    [Journey]
    public static void An_upgrade_that_ends_while_its_gold_question_is_open_takes_the_question_away_and_says_no_gold_was_spent(
        GameDriver game
    )
    {
        game.StartWithNewClub();
        var gold = Me.Gold;
        var popup = game.OpenUpgrade(FacilityType.TACTICS);
        game.Tap("Upgrade");
        game.WaitUntil(() => popup.State == UpgradeFacilityPopup.PopupState.BUILDING);
        game.TapNamed("CreditBtn");
        game.WaitFor("Pay the crew 1 gold");

        // The server's world gives the time left, and one second more carries the clock past the
        // end: with 5000 ms left, 6000 are skipped.
        var left = game.Server.Edit(world => world.PlayerClub.Facilities[Plot.Stadium].UpgradeEndTime - world.Now);
        game.Skip(TimeSpan.FromMilliseconds(left + 1000));
        game.WaitUntilGone<MessagePopup>();
        game.WaitFor("It finished on its own, so no gold was spent.");
        game.WaitFor("Upgrade complete!");
        game.Screenshot("upgrade-ended-under-question", 0.3);
        Assert.False(game.Shows("Pay the crew"));
        Assert.Equal(gold, Me.Gold);
    }

    /// <summary>
    /// Runs as the first journey's AfterRestart step, so it resumes the saved club instead of
    /// starting a new one. Level 3 is what its two upgrades lead to.
    /// </summary>
    public static void TheUpgradesAreStillThere(GameDriver game)
    {
        game.Resume();
        Assert.Equal(3, Facility(FacilityType.TACTICS).CurrentLevel);
        Assert.Equal("stadium_01_04", StadiumPicture());
    }

    /// <summary>
    /// The first Stadium upgrade costs 1000, as the first journey checks, so 999 is the largest sum
    /// that still falls short.
    /// </summary>
    [Journey]
    public static void Too_little_money_builds_nothing(GameDriver game)
    {
        game.StartWithNewClub((_, club) => club.Money = 999);
        game.OpenUpgrade(FacilityType.TACTICS);
        game.Tap("Upgrade");
        game.Screenshot("upgrade-no-money", 2);
        Assert.IsNotType<UpgradeFacilityPopup>(QuendoContext.Context.ScreenManager.TopMostForm);
        // An end time of zero means that no build is running on the server, whatever the client
        // shows.
        Assert.Equal(0, game.Server.Edit(world => world.PlayerClub.Facilities[Plot.Stadium].UpgradeEndTime));
        Assert.Equal(999, Me.Money);
    }

    /// <summary>
    /// Two buildings are prepared at once: the Stadium at level 10, where the popup offers no
    /// further upgrade, and the police, which the client calls DEFEND, wrecked for 40 minutes so
    /// that there is a repair to pay for.
    /// </summary>
    [Journey]
    public static void A_wreck_is_repaired_for_gold_and_the_top_level_ends_the_road(GameDriver game)
    {
        game.StartWithRichClub(
            (world, club) =>
            {
                club.Facilities[Plot.Stadium].Level = 10;
                world.Vandalize(club, Plot.Police, TimeSpan.FromMinutes(40));
            }
        );
        game.OpenUpgrade(FacilityType.TACTICS);
        game.WaitFor("Fully upgraded");
        game.Screenshot("upgrade-top-level");
        game.Back();

        var bar = game.OpenBar(FacilityType.DEFEND);
        game.Screenshot("bar-repairing");
        game.Tap("Repairing");
        game.WaitFor<FacilityVandalizeView>();
        game.Screenshot("upgrade-repairing");
        game.TapNamed("CreditBtn");
        game.WaitFor("to repair the damage right now?");
        game.Screenshot("upgrade-repair-confirm");
        game.Tap("Repair now");
        game.WaitUntilGone<UpgradeFacilityPopup>();
        // The bar is the one opened before the repair, so its item must have followed the change.
        // A missing item fails as well, since Assert.False does not accept null.
        Assert.False(bar.FacilityItem?.UnderAttack);
    }

    /// <summary>
    /// A rival wrecks the stadium while its upgrade popup is open: the tap on Upgrade starts nothing, takes no money, and
    /// the popup says at once why, over its turn to the repair.
    /// </summary>
    [Journey]
    public static void A_wreck_that_lands_as_the_upgrade_is_tapped_is_told_on_the_popup(GameDriver game)
    {
        game.StartWithNewClub();
        var money = Me.Money;
        var popup = game.OpenUpgrade(FacilityType.TACTICS);
        // The raid is put into the server's world after the popup has opened, so the tap below is
        // made on an offer that the server no longer honours.
        game.Server.Edit(world =>
            world.PlayerClub.Raid = new Raid(world.PlayerClub.RivalIds[0], Plot.Stadium, world.Now, 0, null)
        );
        game.Tap("Upgrade");
        game.WaitUntil(() => popup.State == UpgradeFacilityPopup.PopupState.ATTACKED);
        game.WaitFor(Strings.Instance["UPGRADE_WRECKED_NOT_STARTED_STR"]);
        game.Run(1);
        game.Screenshot("upgrade-turned-repair");
        Assert.Single(game.Views<ErrorPopup>());
        Assert.Equal(money, Me.Money);
        Assert.Equal(0, game.Server.Edit(world => world.PlayerClub.Facilities[Plot.Stadium].UpgradeEndTime));
        game.Tap("OK");
        game.WaitFor<FacilityVandalizeView>();
        // The popup must have turned to the repair itself; a new one opened in its place would
        // fail here.
        Assert.Same(popup, QuendoContext.Context.ScreenManager.TopMostForm);
    }

    /// <summary>
    /// The advisor says that the VIP pass brings a second builder; the pass that he opens lists him, its close button is
    /// in reach, and once bought the second upgrade starts.
    /// </summary>
    [Journey]
    public static void A_second_upgrade_with_the_only_builder_busy_is_told_of_the_vip_pass(GameDriver game)
    {
        game.UseSandbox();
        game.StartWithNewClub();
        // This build keeps the only builder busy, which is what makes the tap on the second
        // building's Upgrade lead to the advisor.
        var popup = game.StartUpgrade(FacilityType.TACTICS);
        game.Tap(popup.CloseButton);

        game.OpenUpgrade(FacilityType.TRAINING);
        game.Tap("Upgrade");
        var story = game.WaitFor<QuestStoryAlertPopup>();
        game.Screenshot("upgrade-builder-busy");
        game.Run(1);
        game.Tap(story);
        var pass = game.WaitFor<VIPDetailsPopup>();
        game.WaitFor("One more builder while it runs");
        game.Run(1);
        game.Screenshot("upgrade-builder-busy-vip");
        var close = pass.CloseButton!.SceneObject;
        // Takes whatever lies topmost at the button's centre and asks that it belong to the
        // button, so a view drawn over it fails the check even though the button exists.
        Assert.True(
            HitTest.Topmost(close.Transform.WorldRect.Center)?.IsChildOf(close),
            "The pass’s close button is covered"
        );
        game.Tap(GameDriver.Dollars(6.99m));
        game.Tap("Complete");
        game.WaitFor<VIPSuccessPopup>();
        game.Tap(Strings.Instance["OK_STR"]);
        game.WaitUntilGone<VIPSuccessPopup>();
        Assert.Empty(game.Views<VIPDetailsPopup>());
        // The purchase reaches the client's data separately from the success popup, so the second
        // builder is waited for before Upgrade is tapped again.
        game.WaitUntil(
            () => TycoonHelper.MyData.FacilitiesData.NumberOfBuilders == 2,
            description: "the pass’s builder"
        );
        game.Tap("Upgrade");
        // Asked of the server, where an end time above zero shows that the build was really taken
        // on.
        game.WaitUntil(
            () => game.Server.Edit(world => world.PlayerClub.Facilities[Plot.Training].UpgradeEndTime > 0),
            description: "the second upgrade"
        );
    }

    /// <summary>
    /// The alerts are handed straight to the client and no upgrade is played, which is why the
    /// Stadium is reported at level 1.
    /// </summary>
    [Journey]
    public static void Alerts_report_upgrades_and_builders(GameDriver game)
    {
        game.StartWithNewClub();
        game.Receive(new Alert(AlertType.BUILDER_UNLOCKED_ALERT));
        game.WaitFor("2 upgrades at once");
        game.Screenshot("alert-builder");
        game.Tap("OK");

        game.Receive(
            new FacilityUpgradedAlert { FacilityType = FacilityType.SYNDICATE },
            new FacilityUpgradedAlert { FacilityType = FacilityType.TACTICS }
        );
        game.WaitFor("Your Stadium has reached level 1!");
        game.Screenshot("alert-facility-upgraded");
        game.Tap("Open");
        game.WaitFor<PitchGamePageView>();
    }

    /// <summary>
    /// Reads the client's copy of the building, not the server's, and expects it to exist.
    /// </summary>
    private static FacilityItem Facility(FacilityType type) => TycoonHelper.MyData.FacilitiesData.GetFacility(type)!;

    /// <summary>
    /// Gives null while there is no map. With a map, Single throws unless exactly one picture's
    /// name starts with "stadium", so a second such picture would break the journeys that compare
    /// it.
    /// </summary>
    private static string? StadiumPicture() =>
        CachedResources
            .MapSceneObject?.GetComponentsInChildren<MapPicture>()
            .Select(picture => picture.Name)
            .Single(name => name.StartsWith("stadium"));
}
