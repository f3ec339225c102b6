/*
 * Places the icon and the amount for the chosen TextPosition and fits the decorations around them.
 * Layout runs in a fixed order: icon and amount first, then the plate, glow and skill view, then
 * the secondary icon, stars and emitters, which read the icon's final frame. Coordinates count
 * upwards from the view's foot. With the amount at the right, the view also sets its own width, by
 * the same sum that GetPreferredSize gives to owners.
 */
namespace Quendo.QRV.UI;

public partial class RewardView
{
    private const float LargerIconScale = 1.2f;
    private const float GlowScale = 1.5f;
    private const float TieredItemGlowScale = 1.8f;
    private const float ItemShareOfPlate = 0.88f;
    private const float StarShare = 0.2f;
    private const float CategoryIconShare = 0.67f;

    /// <summary>The gap between the icon and the amount.</summary>
    public float Padding { get; set; } = DefaultPadding.ScaleHiDpi();

    /// <summary>Raises the amount.</summary>
    public float TextPadding { get; set; }

    /// <summary>
    /// Chests and items with an id are drawn a fifth larger than their slot; other rewards, or
    /// none, fill it exactly.
    /// </summary>
    private float IconScale =>
        Reward is { Type: RewardType.Chest } or { Type: RewardType.Item, ItemId: > 0 } ? LargerIconScale : 1;

    /// <summary>The proposed size, narrowed to the icon and the amount when they stand side by side.</summary>
    public Vector2 GetPreferredSize(Vector2 proposedSize)
    {
        if (TextPosition != RewardTextPosition.Right)
        {
            return proposedSize;
        }

        // For a chest, a proposed 200 by 40 with a gap of 4 gives 48 + 4 = 52 for the icon, which
        // leaves 148. A label that prefers 60 makes the width 112. If the icon and gap alone
        // exceed the proposal, the text gets 0 and the result is wider than proposed.
        var iconAndGap = (proposedSize.Y * IconScale) + Padding;
        var textWidth = Math.Clamp(proposedSize.X - iconAndGap, 0, AmountLbl.PreferredSize.X);
        return proposedSize with { X = iconAndGap + textWidth };
    }

    protected override void Layout()
    {
        // Stars and the secondary icon are added during Update, after the label, so the label is
        // moved back above them.
        AmountLbl.Transform.SetAsLastSibling();
        switch (TextPosition)
        {
            case RewardTextPosition.None:
                _iconImg.Size = Size * IconScale;
                _iconImg.CenterIn(Size);
                break;
            case RewardTextPosition.Bottom:
                LayoutAmountBelow();
                break;
            case RewardTextPosition.Right:
                LayoutAmountBeside();
                break;
            case RewardTextPosition.OnTop:
                LayoutAmountOnTop();
                break;
            default:
                throw new InvalidOperationException($"Unknown text position {TextPosition}");
        }

        LayoutDecorations();
        LayoutSecondaryIcon();
        LayoutStars();
        LayoutEffects();
        base.Layout();
    }

    private void LayoutAmountBelow()
    {
        // The icon's slot is a square as wide as the view, at its top, and an enlarged icon
        // overflows it evenly. At 100 by 130 and scale 1.2, the icon is 120 high with its foot at
        // 20, so its middle stays at 80. With a gap of 4, the amount gets the remaining 26.
        _iconImg.Size = new Vector2(Width * IconScale);
        _iconImg.CenterAcross(Width, Height - ((Width + _iconImg.Height) / 2));
        AmountLbl.Size = new Vector2(1.5f * Width, Height - Width - Padding);
        AmountLbl.CenterAcross(Width, TextPadding);
    }

    private void LayoutAmountBeside()
    {
        Size = GetPreferredSize(Size);
        var side = Height * IconScale;
        // Negative for an enlarged icon: height 40 and side 48 give -4, so it overhangs equally
        // above and below.
        var iconBottom = (Height - side) / 2;
        var textWidth = Width - side - Padding;
        if (UIDefaults.IsRTL)
        {
            AmountLbl.SetFrame(0, 0, textWidth, Height);
            _iconImg.SetFrame(Width - side, TextPadding + iconBottom, side, side);
        }
        else
        {
            _iconImg.SetFrame(0, iconBottom, side, side);
            AmountLbl.SetFrame(Width - textWidth, TextPadding, textWidth, Height);
        }
    }

    private void LayoutAmountOnTop()
    {
        _iconImg.Size = new Vector2(0.6f * Height);
        _iconImg.CenterIn(Size);
        AmountLbl.Size = new Vector2(AmountLbl.PreferredSize.X, 0.3f * Height);
        // A tiered item's stars lie along the foot of its picture, so its count stands above them, across the
        // picture's corner as every other count does, rather than reading on from the row of stars.
        var foot = _starsImages.Exists(star => star.Active) ? 0 : 0.33f * AmountLbl.Height;
        // The label's middle stands one icon width from the view's left edge. At height 100 the
        // icon is 60 high with its foot at 20 and the label is 30 high, so the label's foot is at
        // 10.1, or at 20 when stars are shown.
        AmountLbl.LocalPosition = new Vector2(_iconImg.Width - (AmountLbl.Width / 2), _iconImg.Bottom - foot);
    }

    private void LayoutDecorations()
    {
        var glowScale = Reward?.Type == RewardType.RandomTieredItem ? TieredItemGlowScale : GlowScale;
        // Plate, glow and skill view take the icon's full size here, before the plate shrinks the
        // icon.
        _skillView.CenterOn(_iconImg, _iconImg.Size);
        ItemTierBgImg.CenterOn(_iconImg, _iconImg.Size);
        GlowImg.CenterOn(_iconImg, _iconImg.Size * glowScale);
        _amountBackgroundImg.CenterOn(
            AmountLbl,
            new Vector2(1.3f * AmountLbl.Width, AmountLbl.PreferredSize.Y + 10.ScaleHiDpi())
        );
        if (ItemTierBgImg.Active)
        {
            // The icon shrinks to leave the plate's rim visible. This does not add up over
            // repeated layouts, since each text position sets the icon's size afresh.
            _iconImg.CenterOn(ItemTierBgImg, ItemTierBgImg.Size * ItemShareOfPlate);
        }
    }

    private void LayoutSecondaryIcon()
    {
        if (_secondaryIconImg is not { Active: true } icon)
        {
            return;
        }

        var isGroup = Reward?.Val3 >= 1;
        // The ratio of the original sprite sizes draws both pictures at one scale: a sprite half
        // as wide as the icon's covers half its width. Otherwise the secondary icon takes 67
        // percent of the icon.
        var share = isGroup ? icon.SpriteOriginalSize / _iconImg.SpriteOriginalSize : new Vector2(CategoryIconShare);
        icon.CenterOn(_iconImg, _iconImg.Size * share);
    }

    private void LayoutStars()
    {
        var stars = _starsImages.FindAll(star => star.Active);
        var side = StarShare * (TextPosition == RewardTextPosition.Right ? Height : Width);
        // A high tier's row of stars keeps to its own reward, rather than running into the next one's.
        var room = TextPosition == RewardTextPosition.Right ? _iconImg.Width : Width;
        if (stars.Count > 0 && room > 0)
        {
            // In a view 100 wide, five stars keep their side of 20, while six shrink to 16.7 to
            // fit.
            side = Math.Min(side, room / stars.Count);
        }

        var left = _iconImg.Left + ((_iconImg.Width - (stars.Count * side)) / 2);
        // The row hangs 70 percent below the icon's foot, or wholly below it when the amount is on
        // top.
        var bottom = _iconImg.Bottom - (TextPosition == RewardTextPosition.OnTop ? side : 0.7f * side);
        foreach (var (index, star) in stars.Index())
        {
            star.SetFrame(left + (index * side), bottom, side, side);
        }
    }
}
