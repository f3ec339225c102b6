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

    private static UILabel LabelOf(UIView view, string name) =>
        view.Children.OfType<UILabel>().Single(label => label.SceneObject.Name == name);
}
