/*
 * Follows a building's upgrade through its popup: the countdown, the video, gold and help buttons,
 * and the step from Collect to the next Upgrade. Show opens the popup through FacilityGamePageView
 * and returns it once the stage has settled, and Upgrading supplies a TACTICS building at work on
 * level 2. Tests then move time with Run, bring new data with Update and count the captured
 * events.
 */
using static Quendo.Common.Enums.FacilityType;

namespace Quendo.Client.Tests.City;

public sealed class UpgradePopupTests : CityTest
{
    [Fact]
    public void The_end_of_the_work_is_announced_once()
    {
        var ends = Capture<FacilityBuildEventArgs>();
        var popup = Show(Mine(Upgrading(seconds: 3)));
        Assert.Contains("FREE", TextsOf(popup), StringComparer.OrdinalIgnoreCase);
        Assert.Empty(ends);

        // Runs two seconds past the end of the work, so that a repeated announcement would turn up
        // as a second event.
        Run(5);

        Assert.True(Assert.Single(ends) is { IsDoneBuilding: true, IsBlocking: false });
        Assert.Equal(UpgradeFacilityPopup.PopupState.UPGRADE, popup.State);
    }

    [Fact]
    public void The_next_level_is_offered_only_once_the_server_has_ended_the_work()
    {
        var popup = Show(Mine(Upgrading(seconds: 3)));
        var upgrade = popup.Children.Single(child => child.Name == "UpgradeBtn");

        // The countdown is over, but the data still says IsBuilding, so Upgrade stays hidden until
        // Update brings a building whose work has ended.
        Run(5);
        Assert.False(upgrade.Active);

        popup.Update(Mine(Built(TACTICS, 2)));
        Assert.True(upgrade.Active);
    }

    [Fact]
    public void A_video_is_asked_for_once_until_the_next_refresh()
    {
        var videos = Capture<ShowRewardedVideoEventArgs>();
        var data = Mine(Upgrading(seconds: 600));
        data.ThirdPartyInfo = new ThirdPartyData { TimeReductionVideoEnabled = true };
        var popup = Show(data);
        var watch = popup.Children.Single(child => child.Name == "WatchBtn");

        Click(watch);
        Click(watch);
        Assert.Equal(RewardedVideoType.FacilityUpgradeTime, Assert.Single(videos).Type);

        // The refresh arms the button again, so the third click raises the second request.
        popup.RefreshUI();
        Click(watch);
        Assert.Equal(2, videos.Count);
        // Another tycoon's data is refused with an exception instead of being shown.
        Assert.Throws<InvalidOperationException>(() => popup.Update(Theirs(Built(TACTICS))));
    }

    [Theory]
    [InlineData(0, "Free", false)]
    [InlineData(12, "12", true)]
    public void The_gold_button_shows_gold_only_when_finishing_costs_some(int cost, string text, bool showsGold)
    {
        var facility = Upgrading(seconds: 600);
        facility.FastUpgradeCost = cost;
        var popup = Show(Mine(facility));
        var gold = (UIStretchableButton)popup.Children.Single(child => child.Name == "CreditBtn");

        Assert.Equal((text, showsGold), (gold.Text, gold.Icon!.Active));
    }

    [Fact]
    public void A_friend_is_asked_for_help_from_the_plus_or_its_caption()
    {
        var asks = Capture<SelectMessageRecipientsEventArgs>();
        var popup = Show(Mine(Upgrading(seconds: 600)));
        var cell = Within(popup).OfType<AskForHelpCell>().First();

        Click(cell.Children.Single(child => child.Name == "Button"));
        Click(cell.Children.Single(child => child.Name == "Name"));

        Assert.Equal(2, asks.Count);
        Assert.All(asks, ask => Assert.Equal(TACTICS, ask.FacilityType));
    }

    /// <summary>Collect makes way for the next level's Upgrade under the same spot.</summary>
    [Fact]
    public void The_second_click_of_a_double_click_on_Collect_does_not_buy_the_next_level()
    {
        var upgrades = Capture<UpgradeFacilityEventArgs>();
        var done = Upgrading(seconds: 0);
        (done.BuildEndTime, done.CanFinalizeUpgrade) = (Context.CurrentServerTime - 1000, true);
        var popup = Show(Mine(done));
        var spot = popup
            .Children.Single(child => child.Name == "CollectClubPoints")
            .SceneObject.Transform.WorldRect.Center;

        Host.Click(spot);
        Run(0.1);
        popup.Update(Mine(Built(TACTICS, 2)));
        Run(0.05);
        // Lands 0.15 seconds after the first click, when Upgrade has already taken Collect's
        // place, and must buy nothing.
        Host.Click(spot);
        Run(1);
        Assert.Empty(upgrades);

        // The same spot does buy a second later, which proves that the ignored click was on the
        // button and did not simply miss it.
        Host.Click(spot);
        Run(0.1);
        Assert.Single(upgrades);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Walks the whole tree below the view, each child before its own descendants; the view itself
    /// is left out.
    /// </summary>
    private static IEnumerable<UIView> Within(UIView view) =>
        view.Children.SelectMany(child => Within(child).Prepend(child));

    /// <summary>
    /// IsBuilding stays true however far the time runs, because only new data ends the work.
    /// </summary>
    private static FacilityItem Upgrading(int seconds) =>
        new()
        {
            Type = TACTICS,
            CurrentLevel = 1,
            Level = 2,
            IsBuilding = true,
            BuildEndTime = Context.CurrentServerTime + (seconds * TimeSpan.MillisecondsPerSecond),
            VideoReductionTime = 5,
        };

    private UpgradeFacilityPopup Show(TycoonData data)
    {
        FacilityGamePageView.OpenUpgradeFacilityPopup(TACTICS, data);
        Settle();
        return Shown<UpgradeFacilityPopup>();
    }
}
