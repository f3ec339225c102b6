using Quendo.QRV.Components.Preferences;
using Quendo.QRV.Components.Preferences.UI;

namespace Quendo.Client.Tests.UI;

/// <summary>The settings' row of privacy, terms and logs, which shares the popup's bottom with the version.</summary>
public sealed class SettingsButtonRowTests : ControlTest
{
    public static TheoryData<string> LanguageCodes =>
        [.. Languages.LanguageAssets.Select(language => language.LangCode)];

    /// <summary>
    /// The captions of the row share one size: the size that English gives them where a language's fit, else the
    /// largest that the room up to the version allows, all of it taken; no button reaches the version.
    /// </summary>
    [Theory]
    [MemberData(nameof(LanguageCodes))]
    public void Its_captions_take_the_room_up_to_the_version_before_they_shrink(string language)
    {
        var usual = Row(ShowRow("en")).Min(button => button.FittedFontSize ?? 0);
        try
        {
            var popup = ShowRow(language);
            var row = Row(popup);
            var version = Descendants(popup).OfType<UILabel>().Single(label => label.Name == "Version");
            var sizes = row.Select(button => button.FittedFontSize ?? 0).ToList();
            var end = row.Max(button => button.Transform.WorldRect.XMax);
            var roomEnd = version.Transform.WorldRect.X - 10.ScaleHiDpi();
            Assert.True(sizes.Max() - sizes.Min() < 0.05f, $"{language}: captions at {string.Join(", ", sizes)}");
            Assert.True(end <= roomEnd + 1.5f, $"{language}: the row ends at {end}, past {roomEnd}");
            Assert.True(
                sizes.Min() >= usual - 0.05f || end >= roomEnd - 1.5f,
                $"{language}: captions at {sizes.Min()} of {usual} while the row ends at {end} of {roomEnd}"
            );
        }
        finally
        {
            LoadLanguage("en");
        }
    }

    [Theory]
    [InlineData(new[] { 50f, 40, 60 }, 400, 100, new[] { 100f, 100, 100 })]
    [InlineData(new[] { 90f, 80, 150 }, 330, 100, new[] { 90f, 90, 150 })]
    [InlineData(new[] { 100f, 200, 100 }, 200, 100, new[] { 50f, 100, 50 })]
    public void Its_widths_share_the_room(float[] wholes, float room, float usual, float[] expected) =>
        Assert.Equal(expected, SettingsPopup.RowWidths(wholes, room, usual), (a, b) => Math.Abs(a - b) < 0.01f);

    private static List<UIStretchableButton> Row(SettingsPopup popup) =>
        [.. popup.Buttons.OfType<UIStretchableButton>()];

    private static IEnumerable<UIView> Descendants(UIView view) =>
        view.Children.SelectMany(child => Descendants(child).Prepend(child));

    private SettingsPopup ShowRow(string language)
    {
        LoadLanguage(language);
        var popup = new SettingsPopup("Settings");
        Push(popup);
        RunUntil(() => popup.IsReady);
        Step(2);
        return popup;
    }
}
