using Quendo.QRV.Components.Inbox.UI;
using Quendo.QRV.Components.Profile.UI;

namespace Quendo.Client.Tests.UI;

/// <summary>
/// The profile's statistics and the news tab's newsletter strip read from the reading start: from the left in English
/// and from the right in Hebrew and Arabic, where each statistic's picture stood at its left and the strip at the left.
/// </summary>
public sealed class ProfileStatsReadingTests : ControlTest
{
    private const float GroupWidth = 800;
    private const int BestLeague = (int)TycoonProfileStatType.BEST_LEAGUE_RESULT;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_statistic_reads_from_its_picture_to_its_value_and_the_columns_from_the_first(bool rightToLeft)
    {
        UIDefaults.IsRTL = rightToLeft;
        var group = Show(new ProfileStatsGroupCellView("Group"), GroupWidth, 300);
        var stats = Enumerable.Range(0, 3).Select(index => Stat($"Stat {index}")).ToList();
        group.Update(new TycoonProfileStatsGroup(1, "Leagues", stats));
        var cells = group.Children.OfType<ProfileStatsView>().Where(cell => cell.Active).ToList();
        foreach (var cell in cells)
        {
            RunUntil(() => Child<UIImage>(cell, "Icon").SpriteOriginalSize != Vector2.Zero);
            cell.PerformLayout();
        }

        group.PerformLayout();
        // Laid out twice, a statistic stands as it did after the first time.
        cells.ForEach(cell => cell.PerformLayout());

        Assert.Equal(3, cells.Count);
        foreach (var cell in cells)
        {
            var (icon, value) = (CenterOf(Child<UIView>(cell, "Icon")).X, CenterOf(Child<UIView>(cell, "Value")).X);
            Assert.True(rightToLeft ? icon > value : icon < value, $"The picture at {icon}, the value at {value}");
            var name = Child<UILabel>(cell, "Name").Transform.WorldRect;
            var box = Child<UIView>(cell, "Value").Transform.WorldRect;
            Assert.True(name.XMin >= box.XMin && name.XMax <= box.XMax, $"The name {name} leaves its box {box}");
        }

        // The first two share a row, the first at the reading start; the third stands alone in the middle.
        var (first, second) = (CenterOf(cells[0]).X, CenterOf(cells[1]).X);
        Assert.True(rightToLeft ? first > second : first < second, $"The first at {first}, the second at {second}");
        Assert.Equal(CenterOf(group).X, CenterOf(cells[2]).X, 0.5f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_newsletter_strip_and_its_gold_stand_at_the_reading_start(bool rightToLeft)
    {
        UIDefaults.IsRTL = rightToLeft;
        var feed = Show(new NewsFeedView("Feed"), GroupWidth, 400);
        feed.Update(new TycoonData { Tycoon = new Tycoon { Id = "me" } }, []);
        feed.PerformLayout();
        feed.PerformLayout();

        Assert.True(feed.ShowsNewsletterSignup);
        var feedRect = feed.Transform.WorldRect;
        var strip = Inside(feed, "NewsletterSignup").Transform.WorldRect;
        var gold = Inside(feed, "Gold").Transform.WorldRect;
        Assert.True(
            rightToLeft ? strip.XMax >= feedRect.XMax : strip.XMin <= feedRect.XMin,
            $"The strip {strip} in the feed {feedRect}"
        );
        Assert.True(strip.Contains(gold.Center), $"The gold {gold} off its strip {strip}");
        // The gold stands first, where the strip comes out of the edge, and the text after it.
        var edge = rightToLeft ? feedRect.XMax : feedRect.XMin;
        Assert.True(MathF.Abs(gold.Center.X - edge) < MathF.Abs(strip.Center.X - edge), $"The gold {gold}");
    }

    private static UIView Inside(UIView view, string name) =>
        Assert.Single(Descendants(view), child => child.Name == name);

    private static IEnumerable<UIView> Descendants(UIView view) =>
        view.Children.Concat(view.Children.SelectMany(Descendants));

    private static TycoonProfileStats Stat(string name) => new(BestLeague, name, "2", "League B");
}
