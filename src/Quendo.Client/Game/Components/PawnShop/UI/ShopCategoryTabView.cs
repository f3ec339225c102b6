/*
 * Switches a toggle button between a grey icon and a yellow icon with a name: the constructor
 * builds both views with the name hidden, OnValueChanged flips them together, and Layout places
 * the name from the icon's frame.
 */
namespace Quendo.QRV.Components.PawnShop.UI;

/// <summary>A tab of the pawn shop: an item category's icon, which turns yellow and shows its name while selected.</summary>
public sealed class ShopCategoryTabView : UIToggleButton
{
    private const float DesignWidth = 40;
    private const float DesignHeight = 30;
    private const float NameHeight = 14;
    /// <summary>
    /// The gap lifts the name past the tab's own top edge: at scale 1 the 28-high icon ends at 29,
    /// so the name starts at 32 on a tab 30 high.
    /// </summary>
    private const float NameGap = 3;
    private const float IconInset = 2;

    private readonly UIImage _iconImg;
    private readonly UILabel _textLbl;

    public ShopCategoryTabView(string name, LocalAsset icon, ItemCategory category)
        : base(name)
    {
        ArgChecker.AssertArgNotNull(icon);
        ItemCategory = category;
        Size = new Vector2(DesignWidth, DesignHeight).ScaleHiDpi();
        _iconImg = Add(new UIImage("Icon", icon) { Color = Colors.GrayColor });
        _textLbl = Add(
            new UILabel("Text", UIDefaults.HeaderFont, TycoonHelper.GetItemCategoryData(category)?.Name)
            {
                Active = false,
                Alignment = TextAlignment.BottomCenter,
                FontSize = UIDefaults.TEXT_SIZE_SMALLER,
                Color = Colors.YellowColor,
            }
        );
    }

    /// <summary>The category whose items the tab shows.</summary>
    public ItemCategory ItemCategory { get; }

    protected override void OnValueChanged(bool toggle)
    {
        _textLbl.Active = toggle;
        _iconImg.Color = toggle ? Colors.YellowColor : Colors.GrayColor;
    }

    protected override void Layout()
    {
        base.Layout();
        _iconImg.UpdateSizeByHeight(Height - IconInset.ScaleHiDpi());
        _iconImg.CenterIn(Size);
        var nameHeight = NameHeight.ScaleHiDpi();
        // Measured against four tab widths so that a long name is not held to the tab's 40. A name
        // 60 wide gets a left of -10 and overhangs both sides equally.
        var nameWidth = _textLbl.GetPreferredWidth(new Vector2(Width * 4, nameHeight)).X;
        _textLbl.SetFrame((Width - nameWidth) / 2, _iconImg.Top + NameGap.ScaleHiDpi(), nameWidth, nameHeight);
    }
}
