/*
 * Tests the single counters of the HUD: resource amounts, the level bar, the vault and notoriety.
 * A test shows one view, feeds it through Update and advances time with Step or Run to catch it
 * during or after an animation. The amount of time between two calls is therefore part of what is
 * tested.
 */
namespace Quendo.Client.Tests.Hud;

public sealed class CounterTests : HudTest
{
    /// <summary>
    /// Starting from 5,000, the last row gains 123,456. Both texts are cut, not rounded: 123.456
    /// becomes 123.45K and 128.456 becomes 128.4K. Only this large gain triggers OnAnimate.
    /// </summary>
    [Theory]
    [InlineData(5_010, "+10", false, "5,010")]
    [InlineData(0, "-5,000", false, "0")]
    [InlineData(128_456, "+123.45K", true, "128.4K")]
    public void A_change_flashes_before_the_new_amount_shows(long amount, string flash, bool celebrates, string text)
    {
        var celebrated = false;
        var counter = Show(
            new ResourceComponentView("Money", GeneralSprite.Money) { OnAnimate = _ => celebrated = true },
            62,
            20
        );
        // The first amount appears at once, without a flash, although animation is requested.
        counter.Update(5_000, animated: true);
        Assert.Equal(["5,000"], TextsOf(counter));

        counter.Update(amount, animated: true);
        Run(0.6);
        Assert.Equal([flash], TextsOf(counter));
        Assert.Equal(celebrates, celebrated);

        Run(2);
        Assert.Equal([text], TextsOf(counter));
    }

    /// <summary>
    /// After "+1" come 1,400 divided by 14, 13, 12 and so on down to 1, cut to whole numbers: 1,400
    /// / 13 gives 107. The shrinking divisor makes the jumps grow.
    /// </summary>
    [Fact]
    public void A_large_gain_counts_up_ever_faster() =>
        Assert.Equal(
            "+1 +100 +107 +116 +127 +140 +155 +175 +200 +233 +280 +350 +466 +700 +1,400",
            string.Join(' ', ResourceComponentView.GetCountUpTexts(1_400))
        );

    /// <summary>
    /// Zero and a negative amount are included because they must count as waiting amounts too, not
    /// as "nothing pending".
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(0)]
    [InlineData(-5)]
    public void A_pending_counter_applies_only_its_last_amount_and_only_on_release(long last)
    {
        var counter = Show(new ResourceComponentView("Money", GeneralSprite.Money), 62, 20);
        counter.Update(10, animated: false);
        counter.PendingUpdate(true);
        counter.Update(20, animated: false);
        counter.Update(last, animated: false);
        Assert.Equal("10", counter.Text);

        counter.PendingUpdate(false);
        Assert.Equal($"{last}", counter.Text);
    }

    [Fact]
    public void The_level_bar_ends_on_what_arrived_while_it_was_growing()
    {
        var counter = Show(new XPComponentView("Xp", Assets.GetXPIcon()), 68, 20);
        var bar = Named(counter, "Progress");
        counter.Update(3, 10, 100, animated: true, canCollect: false);
        // Stops while the bar is still growing, so the next update arrives in the middle of the
        // animation.
        Step(5);
        counter.Update(4, 0, 200, animated: true, canCollect: true);
        Run(1);
        Assert.Equal(["COLLECT"], TextsOf(counter));
        // A collectable reward fills the bar although the update said 0 of 200. This width is the
        // measure for the later 50 of 200, a quarter.
        var fullWidth = bar.Width;

        counter.PendingUpdate(true);
        counter.Update(4, 50, 200, animated: true, canCollect: false);
        Run(1);
        Assert.Equal(["COLLECT"], TextsOf(counter));

        counter.PendingUpdate(false);
        Run(1);
        Assert.Equal(["4"], TextsOf(counter));
        Assert.Equal(fullWidth / 4, bar.Width, 1);
    }

    [Fact]
    public void The_vault_is_yellow_only_while_it_is_full_and_its_red_flash_passes()
    {
        var vault = Show(new CreditAccumulationComponentView("Vault"), 50, 20);
        vault.Update(new CreditAccumulation { GoldAccumulated = 100, TotalGold = 100 }, animated: false);
        vault.AnimateCreditAccumulationSkipped(0.2f);
        // Far enough to find the flash fully opaque; the Run after it lets the flash end and
        // uncovers the yellow background.
        Step(15);
        Assert.Equal(1, ((UIImage)Named(vault, "ColoredBackground")).Alpha, 1);
        Run(0.4);
        Assert.False(Named(vault, "ColoredBackground").Active);
        Assert.Equal(Colors.DarkYellowColor, vault.BackgroundColor);

        vault.Update(new CreditAccumulation { TotalGold = 100 }, animated: false);
        Assert.Equal(Color.White, vault.BackgroundColor);
    }

    [Fact]
    public void Only_a_rise_in_notoriety_pops_its_bar_and_prison_replaces_the_bars()
    {
        var counter = Show(new NotorietyComponentView("Notoriety"), 48, 20);
        counter.Update(new Tycoon { Id = "me", NotorietyLevel = 2 }, animated: true);
        // The first data does not pop, as the bar is at full scale at once. The rise from 2 to 3
        // starts its new bar at a tenth of its size.
        Assert.Equal(1, Named(counter, "LVL2").Transform.LocalScale.X);
        counter.Update(new Tycoon { Id = "me", NotorietyLevel = 3 }, animated: true);
        Assert.Equal(0.1f, Named(counter, "LVL3").Transform.LocalScale.X);

        // Fixes the clock, so that exactly one minute of prison remains and the text is
        // "00:01:00".
        SetServerTime(Now);
        counter.Update(
            new Tycoon
            {
                Id = "me",
                IsInPrison = true,
                PrisonTime = Now + Minute,
            },
            animated: true
        );
        Assert.False(Named(counter, "LVL1").Active);
        Assert.Equal(["00:01:00"], TextsOf(counter));
    }
}
