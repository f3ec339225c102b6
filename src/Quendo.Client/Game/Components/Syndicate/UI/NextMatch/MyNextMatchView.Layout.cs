/*
 * Positions the next match view around one background picture near the bottom, and creates several
 * of its styled parts. LayoutBottom has to run first, because the reward boxes, the fans block and
 * the warning are measured from that picture's top edge. The reward boxes stand above the edge,
 * the fans caption and progress bar hang below it, and the token box and boost button sit at the
 * foot of the view. Coordinates grow upwards, and base.Layout runs last, after the parts have
 * their frames.
 */
namespace Quendo.QRV.Components.Syndicate.UI;

public sealed partial class MyNextMatchView
{
    private const float BottomWidthShare = 0.924f;
    private const float BoostWidth = 50;
    private const float FansInset = 16;
    private const float InfoOverlap = 2.5f;

    private static readonly Vector2 RewardsBoxSize = new(104, 62);
    private static readonly Vector2 BonusBoxSize = new(41, 62);
    private static readonly Vector2 FansCaptionSize = new(66, 14);
    private static readonly Vector2 ProgressSize = new(84, 12);
    private static readonly Vector2 FansNumberSize = new(57, 14);
    private static readonly Vector2 FansPictureSize = new(57, 48);
    private static readonly Vector2 TokensSize = new(60, 22);
    private static readonly Vector2 InfoSize = new(20, 20);

    protected override void Layout()
    {
        var gutter = UIDefaults.GUTTER_SCALED;
        LayoutBottom();
        LayoutRewards(gutter);
        LayoutFans();
        _prWarningBackgroundImg.Size = new Vector2(Width - 20.ScaleHiDpi(), 36.ScaleHiDpi());
        // Puts the warning's top edge level with the background's, so it covers the upper part of
        // that picture, where the fans caption is.
        _prWarningBackgroundImg.CenterAcross(Width, _bottomBackgroundImg.Top - _prWarningBackgroundImg.Height);
        _prWarningLbl.CenterOn(_prWarningBackgroundImg, _prWarningBackgroundImg.Size - new Vector2(gutter, gutter / 2));
        LayoutTokens(gutter);
        base.Layout();
    }

    private void LayoutBottom()
    {
        var width = Width * BottomWidthShare;
        var sprite = SyndicateNextMatchSprite.FansNextMatchBg.Rectangle;
        // Height follows the sprite's proportions, plus 4. With a view 500 wide the picture is 462
        // wide, and a sprite twice as wide as high would make it 231 + 4 = 235 high.
        var height = (width * sprite.Height / sprite.Width) + 4.ScaleHiDpi();
        _bottomBackgroundImg.SetFrame(((Width - width) / 2) + 0.5f.ScaleHiDpi(), 6.ScaleHiDpi(), width, height);
    }

    private void LayoutRewards(float gutter)
    {
        var margin = BoxMargin.ScaleHiDpi();
        // Shared by both boxes so that they stand on one line, half a gutter above the background.
        var boxBottom = _bottomBackgroundImg.Top + (gutter / 2);
        _rewardsBackgroundImg.Size = RewardsBoxSize.ScaleHiDpi();
        _rewardsBackgroundImg.LocalPosition = new Vector2(margin, boxBottom);
        _bonusBackgroundImg.Size = BonusBoxSize.ScaleHiDpi();
        _bonusBackgroundImg.LocalPosition = new Vector2(Width - margin - _bonusBackgroundImg.Width, boxBottom);

        var box = _rewardsBackgroundImg;
        _rewardsLbl.Size = new Vector2(box.Width - 4.ScaleHiDpi(), 14.ScaleHiDpi());
        _rewardsLbl.LocalPosition = new Vector2(
            box.Left + ((box.Width - _rewardsLbl.Width) / 2),
            box.Top - 2.ScaleHiDpi() - _rewardsLbl.Height
        );
        // Fills the box from its bottom up to the caption. At scale 1 that is 62 - 2 - 14 = 46
        // high and 104 - 6 = 98 wide.
        _rewardsPnl.SetFrame(
            box.Left + 3.ScaleHiDpi(),
            box.Bottom,
            box.Width - 6.ScaleHiDpi(),
            _rewardsLbl.Bottom - box.Bottom
        );

        var bonus = _bonusBackgroundImg;
        _bonusLbl.Size = new Vector2(bonus.Width - 4.ScaleHiDpi(), _rewardsLbl.Height);
        _bonusLbl.LocalPosition = new Vector2(bonus.Left + ((bonus.Width - _bonusLbl.Width) / 2), _rewardsLbl.Bottom);
        // Uses the width of a single reward in the main panel, so the bonus matches its
        // neighbours, but never more than the bonus box. It is read only after that panel has its
        // frame.
        var rewardWidth = Math.Min(_rewardsPnl.RewardViewWidth, bonus.Width);
        _bonusReward.SetFrame(
            bonus.Left + ((bonus.Width - rewardWidth) / 2),
            _rewardsPnl.Bottom,
            rewardWidth,
            _rewardsPnl.Height
        );
    }

    private void LayoutFans()
    {
        var top = _bottomBackgroundImg.Top;
        _fansLbl.Size = FansCaptionSize.ScaleHiDpi();
        _fansLbl.CenterAcross(Width, top - 4.ScaleHiDpi() - _fansLbl.Height);
        _progressBar.Size = ProgressSize.ScaleHiDpi();
        _progressBar.CenterAcross(Width, _fansLbl.Bottom - 5.ScaleHiDpi() - _progressBar.Height);

        var inset = FansInset.ScaleHiDpi();
        // Swaps label and picture as a pair, so that in right-to-left layouts the next level
        // stands on the left and the current one on the right.
        var (first, second) = UIDefaults.IsRTL
            ? ((_nextPrLevelLbl, _nextPrLevelImg), (_currPrLevelLbl, _currPrLevelImg))
            : ((_currPrLevelLbl, _currPrLevelImg), (_nextPrLevelLbl, _nextPrLevelImg));
        // Each number reaches 16 into the bar. On the left it starts at bar.Left + 16 - 57, which
        // is 41 outside the bar; on the right it starts 16 before the bar's end.
        PlaceLevel(first.Item1, first.Item2, _progressBar.Left + inset - FansNumberSize.X.ScaleHiDpi());
        PlaceLevel(second.Item1, second.Item2, _progressBar.Right - inset);
    }

    private void PlaceLevel(UILabel number, UIImage picture, float left)
    {
        number.Size = FansNumberSize.ScaleHiDpi();
        number.CenterBeside(_progressBar, left);
        picture.Size = FansPictureSize.ScaleHiDpi();
        // The picture's lower edge is 1 below the number's, so it rises from the number's line and
        // shares its space.
        picture.LocalPosition = new Vector2(number.Left + 2.ScaleHiDpi(), number.Bottom - 1.ScaleHiDpi());
    }

    private void LayoutTokens(float gutter)
    {
        _tokensTbx.Size = TokensSize.ScaleHiDpi();
        _infoBtn.Size = InfoSize.ScaleHiDpi();
        var overlap = InfoOverlap.ScaleHiDpi();
        // With the boost button showing, the tokens move to the left gutter to leave it room.
        // Otherwise tokens and info button are centred as a pair: in a width of 300 they take 60 +
        // 20 - 2.5 = 77.5, so the box starts at 111.25 + 2.5 = 113.75. A change of the button's
        // Active state therefore needs a new layout.
        var left = _prBoostBtn.Active
            ? gutter
            : ((Width - (_tokensTbx.Width + _infoBtn.Width - overlap)) / 2) + overlap;
        _tokensTbx.LocalPosition = new Vector2(left, 11.ScaleHiDpi());
        _infoBtn.CenterBeside(_tokensTbx, _tokensTbx.Right - overlap);
        // Only the width is set; the button keeps the height it already has.
        _prBoostBtn.Size = new Vector2(BoostWidth.ScaleHiDpi(), _prBoostBtn.Height);
        _prBoostBtn.LocalPosition = new Vector2(Width - gutter - _prBoostBtn.Width, 0);
    }

    /// <summary>
    /// Tints a white sprite black at 60 percent opacity. Aspect is not preserved, so the same
    /// sprite can fill both the wide rewards box and the narrow bonus box.
    /// </summary>
    private static UIImage CreateBox(string name) =>
        new(name, Assets.WhiteBoxBig)
        {
            Color = Colors.BlackColor,
            Alpha = 0.6f,
            PreserveAspect = false,
        };

    private static UILabel CreateCaption(string name, string key) =>
        new(name, UIDefaults.BodyFont, Strings.Instance[key]) { FontSize = UIDefaults.TEXT_SIZE_TINY, BestFit = true };

    private static RewardsView CreateRewards() =>
        new("RewardsPanel")
        {
            FontStyle = FontStyle.Normal,
            MaxTextSize = UIDefaults.TEXT_SIZE_SMALLER,
            Spacing = 10.ScaleHiDpi(),
            AllowZero = true,
            DecimalCount = 1,
            ShowGlow = false,
        };

    private static UILabel CreateFansNumber(string name)
    {
        var label = new UILabel(name, UIDefaults.BodyFont, "0")
        {
            FontSize = UIDefaults.TEXT_SIZE_TINY,
            FontStyle = FontStyle.Bold,
        };
        // The number overlaps the level picture and the bar, and the outline keeps its digits
        // readable there.
        label.SetOutline(Colors.BlackColor);
        return label;
    }

    /// <summary>
    /// Starts hidden. Layout still sizes and places it, so it has a valid frame when it is switched
    /// on.
    /// </summary>
    private static UIImage CreateWarningBox()
    {
        var box = new UIImage("PrWarningImage", Assets.WhiteBox)
        {
            Color = Colors.RedColor,
            PreserveAspect = false,
            Active = false,
        };
        box.SetOutline(Colors.DarkRedColor, new Vector2(3, 3));
        return box;
    }

    private static UITextBox CreateTokensBox()
    {
        var box = new UITextBox("Tokens", GeneralSprite.Pr)
        {
            Alpha = 0.6f,
            TextPadding = new Padding(0, 2, 5, 2).ScaleHiDpi(),
            MaxTextSize = UIDefaults.TEXT_SIZE_SMALL,
        };
        // Lets the box's background receive touches, not just display.
        box.Background.ImageObj.IsTouchTarget = true;
        return box;
    }

    private static UIButton CreateBoostButton() =>
        new("PrBoostBtn", GeneralSprite.Pr, UIDefaults.NumberFont, "1", Assets.BlueSmallButton)
        {
            Padding = new Padding(0, 1, 10, 1).ScaleHiDpi(),
        };
}
