/*
 * Shows a badge for every player position in each language table and checks that the short names
 * are distinct, uncut, equal in size and still legible. A language is loaded before the badges are
 * built, so that they take their names from it. The size comparison covers the whole set, since
 * one long name decides how small the others must be.
 */
namespace Quendo.Client.Tests.UI;

public sealed class PositionBadgeTests : ControlTest
{
    // A card's badge on a 1280 x 720 screen, in pixels.
    private const float BadgeWidth = 40;
    private const float BadgeHeight = 36;

    // Below this share of the badge's own size a short name no longer reads at a glance.
    private const float LegibleShare = 0.6f;

    public PositionBadgeTests()
    {
        CachedResources.LoadUIAssets();
        RunUntil(() => CachedResources.AssetsLoaded);
    }

    public override void Dispose()
    {
        // The language lives in the shared Strings instance, so it is set back to English before
        // the base class tears down, or later tests would read another language.
        Load("en");
        base.Dispose();
    }

    public static TheoryData<string> Tables() => [.. Languages.LanguageAssets.Select(language => language.LangCode)];

    [Theory]
    [MemberData(nameof(Tables))]
    public void A_squads_badges_write_every_position_whole_and_at_one_size(string language)
    {
        Load(language);
        var badges = Enum.GetValues<PlayerPosition>()
            .Select(position => Show(new PositionView($"{position}", position), BadgeWidth, BadgeHeight))
            .ToList();
        Step(2);

        var names = badges.Select(badge => badge.Children.OfType<UILabel>().Single()).ToList();
        // Two positions with the same short name would make this fewer than ten. The number has to
        // change with the enum.
        Assert.Equal(10, names.Select(name => name.Text).Distinct().Count());
        Assert.All(names, name => Assert.False(name.TextObj.IsCut, $"{name.Text} is cut"));
        // Rounded to one decimal, so tiny float differences do not count as separate sizes.
        var sizes = names.Select(name => MathF.Round(name.TextObj.RenderedFontSize, 1)).Distinct().ToList();
        Assert.Single(sizes);
        // A label set at 20, for example, may shrink to 12 but no further.
        Assert.True(
            sizes[0] >= LegibleShare * names[0].FontSize,
            $"{string.Join(' ', names.Select(name => name.Text))} shrink to {sizes[0]} of {names[0].FontSize}"
        );
    }

    private void Load(string language) =>
        Assert.True(
            Await<bool>(done =>
                Strings.Instance.LoadLanguageAsync(language, Languages.GetLanguageAsset(language), done)
            )
        );
}
