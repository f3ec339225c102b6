namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>The parts that the offers-column cells share.</summary>
internal static class KitCells
{
    private const float BandGap = 5;
    private const float RowGap = 2;
    private const float LeftCoinX = 20;
    private const float LeftCoinDrop = 24;
    private const float RightCoinInset = 10;
    private static readonly Vector2 LeftCoinSize = new(13.5f, 27);
    private static readonly Vector2 RightCoinSize = new(20, 41);

    /// <summary>A white amount under a reward's picture.</summary>
    public static UILabel CreateAmount(string name, int fontSize)
    {
        var label = new UILabel(name, UIDefaults.BodyFont)
        {
            FontSize = fontSize,
            FontStyle = FontStyle.Bold,
            BestFit = true,
        };
        label.SetShadow(Colors.TextShadowColor, 0.3f);
        return label;
    }

    /// <summary>A row of small reward icons, which leaves taps to the cell.</summary>
    public static RewardsView CreateRewardRow(string name) =>
        new(name)
        {
            AllowOne = true,
            TextColor = Color.White,
            Outline = true,
            EnableRewardBigIcon = true,
            MaxTextSize = UIDefaults.TEXT_SIZE_SMALLER,
            Spacing = 5.ScaleHiDpi(),
            ValuePadding = 2.ScaleHiDpi(),
            ClickEnabled = false,
        };

    /// <summary>Gold piles in the two bottom corners, at the width given and their pictures' proportions.</summary>
    public static void PlacePiles(UIView cell, UIImage left, UIImage right, float width, float edge)
    {
        var (pileWidth, inset) = (width.ScaleHiDpi(), edge.ScaleHiDpi());
        left.Size = new Vector2(pileWidth, pileWidth / Aspect(left));
        left.LocalPosition = new Vector2(inset, inset);
        right.Size = new Vector2(pileWidth, pileWidth / Aspect(right));
        right.LocalPosition = new Vector2(cell.Width - inset - right.Width, inset);
    }

    /// <summary>
    /// Stacks one or two rows of rewards in the band between a cell's bottom bar and its title, the block centred in it.
    /// </summary>
    /// <param name="singleShare">The part of the band that a row takes when it is alone.</param>
    public static void LayOutRows(
        KitBaseCellView cell,
        RewardsView top,
        RewardsView bottom,
        float left,
        float width,
        float singleShare
    )
    {
        var (barTop, gap) = (cell.BottomBarTop, RowGap.ScaleHiDpi());
        var band = cell.TitleBottom - barTop - BandGap.ScaleHiDpi();
        var twoRows = bottom.Active;
        var height = twoRows ? band / 2 : band / singleShare;
        top.Size = bottom.Size = new Vector2(width, height);
        var block = height + (twoRows ? height + gap : 0);
        top.LocalPosition = new Vector2(left, barTop + gap + ((band + block) / 2) - height);
        bottom.LocalPosition = new Vector2(left, top.Bottom - gap - height);
    }

    /// <summary>Shows a main reward's picture and amount in a slot of a cell, or hides the slot.</summary>
    public static void ShowSlot(Reward? reward, UIImage picture, UILabel amount)
    {
        picture.Active = amount.Active = reward is not null;
        if (reward is not null)
        {
            picture.LoadImageAsync(KitBaseCellView.GetRewardImage(reward));
            amount.Text = KitBaseCellView.GetRewardValue(reward) ?? "";
        }
    }

    /// <summary>Centres a picture over an amount, its bottom a little into the amount's top.</summary>
    public static void StandOn(UIImage picture, UILabel amount, float overlap) =>
        picture.LocalPosition = new Vector2(
            amount.CenterInParent().X - (picture.Width / 2),
            amount.Top - overlap.ScaleHiDpi()
        );

    /// <summary>Two coins falling from the top of a cell: a small one on the left, a larger one on the right.</summary>
    public static void PlaceCoins(UIView cell, UIImage left, UIImage right)
    {
        left.Size = LeftCoinSize.ScaleHiDpi();
        left.LocalPosition = new Vector2(LeftCoinX.ScaleHiDpi(), cell.Height - LeftCoinDrop.ScaleHiDpi() - left.Height);
        right.Size = RightCoinSize.ScaleHiDpi();
        right.LocalPosition = new Vector2(
            cell.Width - RightCoinInset.ScaleHiDpi() - right.Width,
            cell.Height - right.Height
        );
    }

    /// <summary>A picture at a height, as wide as its proportions make it.</summary>
    public static void FitHeight(UIImage image, float height) =>
        image.Size = new Vector2(height * Aspect(image), height);

    private static float Aspect(UIImage image) =>
        image.SpriteOriginalSize is { X: > 0, Y: > 0 } size ? size.X / size.Y : 1;
}
