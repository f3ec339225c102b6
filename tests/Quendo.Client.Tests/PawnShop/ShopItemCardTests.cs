using Quendo.Client.Tests.UI;
using Quendo.QRV.Components.PawnShop.UI;

namespace Quendo.Client.Tests.PawnShop;

public sealed class ShopItemCardTests : ControlTest
{
    /// <summary>
    /// A long item name, shrunk to fit, still leaves a gap at each end before the card's rim (3 units), as the shop
    /// lays its cards out.
    /// </summary>
    [Theory]
    [InlineData("Protège-tibias en plastique")]
    [InlineData("Schienbeinschoner aus Plastik")]
    [InlineData("Shin pads")]
    public void A_long_title_keeps_clear_of_the_cards_rim(string name)
    {
        const float Rim = 3;
        var size = new Vector2(112, 173).ScaleHiDpi();
        var card = Show(new ShopItemV2CardView("Card", (_, _) => { }), size.X, size.Y);
        var title = Child<UIView>(card, "Container").Children.OfType<UILabel>().First(label => label.Name == "Title");
        title.Text = name;
        Step(2);

        // The container fills the card, so the title's place in it is its place on the card.
        var ink = Assert.NotNull(title.TextObj.InkBounds);
        var inked = new Rect(ink.Position - title.TextObj.Transform.Rect.Position + title.LocalPosition, ink.Size);
        Assert.True(inked.XMin > (Rim + 1).ScaleHiDpi(), $"{name} starts at {inked.XMin}");
        Assert.True(inked.XMax < size.X - (Rim + 1).ScaleHiDpi(), $"{name} ends at {inked.XMax} of {size.X}");
    }
}
