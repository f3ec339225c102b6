/*
 * Checks that labels follow the reading direction of the chosen language, first by their alignment
 * and then by their place in a laid-out row. Setting the language code is enough here, as no
 * translated text is compared, but it must come before the views are built. The code is shared
 * state, so each test sets English again in its finally block.
 */
using Quendo.Engine.Typography;
using Quendo.QRV.Components.Monetization.UI;
using Quendo.QRV.Components.Preferences;
using Quendo.QRV.Components.Tactics.UI;

namespace Quendo.Client.Tests;

/// <summary>Texts that stand at the reading start, left in English and right in Arabic and Hebrew.</summary>
public sealed class ReadingStartTests : GameTest
{
    [Theory]
    [InlineData("en", TextAlignment.TopLeft, TextAlignment.BottomLeft)]
    [InlineData("ar", TextAlignment.TopRight, TextAlignment.BottomRight)]
    [InlineData("he", TextAlignment.TopRight, TextAlignment.BottomRight)]
    public void A_free_gift_s_description_and_an_auction_attribute_s_name_start_where_the_language_reads(
        string language,
        TextAlignment description,
        TextAlignment attributeName
    )
    {
        PreferencesComponent.SetLanguageCode(language);
        try
        {
            var gift = new IAPFreeRewardCellView("Gift");
            var attribute = new PlayerAttributeView("Attr", PlayerAttributesSprite.Shooting)
            {
                TextAlignment = PlayerAttributeView.AttributeTextAlignment.Left,
            };

            Assert.Equal(description, LabelOf(gift, "Description").Alignment);
            Assert.Equal(attributeName, LabelOf(attribute, "Text").Alignment);
        }
        finally
        {
            PreferencesComponent.SetLanguageCode("en");
        }
    }

    /// <summary>The name and the numbers stand at the two ends of the row, so that neither crowds the other.</summary>
    [Theory]
    [InlineData("en", false)]
    [InlineData("he", true)]
    public void An_attribute_s_numbers_stand_at_the_end_of_the_row_away_from_its_name(string language, bool atLeft)
    {
        PreferencesComponent.SetLanguageCode(language);
        try
        {
            var row = new PlayerAttributeView("Attr", PlayerAttributesSprite.Shooting)
            {
                TextAlignment = PlayerAttributeView.AttributeTextAlignment.Left,
                ShowIcon = false,
                Size = new Vector2(160, 20).ScaleHiDpi(),
            };
            // The row is filled first and laid out last, because the labels' edges are compared
            // straight afterwards, without a frame being run.
            row.Update(false, "Shooting", 327, 0, PlayerAttributesSprite.Shooting, animated: false, showStar: false);
            row.UpdateBonus(12);
            row.PerformLayout();

            foreach (var number in new[] { LabelOf(row, "Value"), LabelOf(row, "Bonus") })
            {
                // The whole number must lie in its half. In a row 160 wide, an English one has to
                // start beyond 80 and a Hebrew one has to end before 80.
                Assert.True(
                    atLeft ? number.Right < row.Width / 2 : number.Left > row.Width / 2,
                    $"{number.Text} at {number.Left}..{number.Right} of {row.Width}"
                );
            }
        }
        finally
        {
            PreferencesComponent.SetLanguageCode("en");
        }
    }

    /// <summary>
    /// Looks among direct children only, and throws unless exactly one label bears the name.
    /// </summary>
    private static UILabel LabelOf(UIView view, string name) =>
        view.Children.OfType<UILabel>().Single(label => label.SceneObject.Name == name);
}
