using Quendo.LocalServer;
using Quendo.QRV.Components.Game.UI;
using Quendo.QRV.Components.Monetization.UI;

namespace Quendo.Journeys;

/// <summary>The city's gift, which leads to the reward wheel, as a player meets it.</summary>
public static class WheelJourneys
{
    private const double TestVideoSeconds = 6;

    /// <summary>
    /// The city's gift first says what it holds, a video for a spin of the wheel; the day's last spin takes the gift away.
    /// </summary>
    [Journey]
    public static void The_citys_gift_asks_first_and_goes_after_the_days_last_spin(GameDriver game)
    {
        game.UseSandbox();
        game.StartWithNewClub(
            (world, club) =>
                (club.Store.VideoDay, club.Store.VideosToday[VideoKind.Spinner]) = (
                    world.Now / (long)TimeSpan.FromDays(1).TotalMilliseconds,
                    4
                )
        );
        var gift = game.WaitFor<RewardedVideoButton>(button => button.Active);
        game.Tap(gift);
        game.WaitFor<PromptWatchVideoPopup>();
        game.Screenshot("city-gift-asks-first", settleSeconds: 1);
        game.Tap(Strings.Instance["EARN_REWARD_WATCH_STR"]);
        game.WaitFor(Strings.Instance["TEST_VIDEO_TITLE_STR"]);
        game.Run(TestVideoSeconds);
        game.TapNamed("CloseBtn");
        game.WaitFor<WheelOfFortunePopup>();
        game.Tap(Strings.Instance["ALERT_REWARD_WHEEL_STOP_STR"]);
        game.WaitFor(Strings.Instance["ALERT_CLAIM_STR"]);
        game.Run(1);
        game.Tap(Strings.Instance["ALERT_CLAIM_STR"]);
        game.WaitUntilGone<WheelOfFortunePopup>();

        game.WaitUntil(() => !gift.Active, description: "the gift to go after the day's last spin");
        game.Screenshot("city-without-gift-after-the-last-spin", settleSeconds: 1);
        Assert.Equal(5, game.Server.Edit(world => world.PlayerClub.Store.VideosToday[VideoKind.Spinner]));
    }
}
