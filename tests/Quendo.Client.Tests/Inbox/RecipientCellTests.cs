using Quendo.Client.Tests.UI;
using Quendo.QRV.Components.Inbox.UI;
using Quendo.QRV.Components.Preferences;

namespace Quendo.Client.Tests.Inbox;

public sealed class RecipientCellTests : ControlTest
{
    public static TheoryData<string> LanguageCodes =>
        [.. Languages.LanguageAssets.Select(language => language.LangCode)];

    /// <summary>The add-friends cell names what it does on its strip, whole, in every language.</summary>
    [Theory]
    [MemberData(nameof(LanguageCodes))]
    public void The_add_friends_cell_reads_whole(string language)
    {
        LoadLanguage(language);
        try
        {
            var size = new Vector2(90, 110).ScaleHiDpi();
            var cell = new SelectMessageRecipientsCell("Cell");
            cell.Update(null, isLocked: false, isChecked: false);
            Show(cell, size.X, size.Y);
            var strip = Child<TitleView>(cell, "Name");
            var text = strip.LabelObj.TextObj;
            Assert.NotEmpty(strip.Text);
            Assert.False(text.IsCut, $"{language}: \"{strip.Text}\" is cut");
            Assert.InRange(text.RenderedFontSize, UIDefaults.TEXT_SIZE_TINYER, UIDefaults.TEXT_SIZE_SMALL);
        }
        finally
        {
            LoadLanguage("en");
        }
    }

    private void LoadLanguage(string language)
    {
        PreferencesComponent.SetLanguageCode(language);
        Assert.True(
            Await<bool>(done =>
                Strings.Instance.LoadLanguageAsync(language, Languages.GetLanguageAsset(language), done)
            )
        );
    }
}
