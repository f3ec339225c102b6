using Quendo.Engine.Typography;

namespace Quendo.Engine.Tests.Typography;

public sealed class ShapedTextTests : TypographyTest
{
    [Fact]
    public void A_text_in_steady_use_stays_shaped_while_new_texts_pass_through_a_full_cache()
    {
        var font = new FontAsset { Family = "Manrope" };
        var title = Source("Transfer market");
        var shapedTitle = ShapedText.Of(title);
        var firstCountdown = ShapedText.Of(Source("00:00:00"));

        // A countdown shows a new text each second, three caches' worth of them, while the title is drawn now and then.
        for (var second = 1; second <= 3 * ShapedText.CacheCapacity; second++)
        {
            ShapedText.Of(Source(TimeSpan.FromSeconds(second).ToString(@"hh\:mm\:ss")));
            if (second % 100 == 0)
            {
                Assert.Same(shapedTitle, ShapedText.Of(title));
            }
        }

        Assert.Same(shapedTitle, ShapedText.Of(title));
        Assert.NotSame(firstCountdown, ShapedText.Of(Source("00:00:00")));

        TextSource Source(string text) => new(text, font, FontStyle.Normal, IsRich: false, IsPrepared: false);
    }
}
