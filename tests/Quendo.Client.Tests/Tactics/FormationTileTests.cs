/*
 * Shows a locked formation tile in five languages and checks that its plate names the unlock
 * level, uncut and at no less than nine tenths of the tiny text size.
 */
using Quendo.Client.Tests.UI;
using Quendo.QRV.Components.Preferences;
using Quendo.QRV.Components.Tactics.UI;

namespace Quendo.Client.Tests.Tactics;

public sealed class FormationTileTests : ControlTest
{
    /// <summary>The lock plate names the skill and where to learn it on two lines, which a low plate shrank to a speck.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("de")]
    [InlineData("ru")]
    [InlineData("ja")]
    public void A_locked_tiles_plate_keeps_its_text_near_its_full_size(string language)
    {
        LoadLanguage(language);
        // The loaded language outlasts the test body, so English is restored even when an
        // assertion fails; otherwise later tests could read texts in the wrong language.
        try
        {
            var size = new Vector2(88, 103).ScaleHiDpi();
            var tile = new FormationOptionView("Tile", isSelectable: false);
            tile.Update("3-4-3", null, isLocked: true, isChecked: false, isSelected: false, unlockLevel: 1);
            Show(tile, size.X, size.Y);
            var plate = Child<TitleView>(Child<UIView>(tile, "Container"), "LockedTitle");
            var text = plate.LabelObj.TextObj;
            Assert.Contains("1", plate.Text);
            Assert.False(text.IsCut);
            Assert.InRange(text.RenderedFontSize, 0.9f * UIDefaults.TEXT_SIZE_TINY, UIDefaults.TEXT_SIZE_TINY);
        }
        finally
        {
            LoadLanguage("en");
        }
    }
}
