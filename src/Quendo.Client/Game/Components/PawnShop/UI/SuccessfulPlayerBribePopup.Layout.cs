/*
 * Arranges the popup's views around the player's picture, each group measured from one placed
 * before it. LayoutItem hangs the upper bubble on the player's top edge, LayoutMatch hangs the
 * lower bubble under the upper one and fills it with emblems, names, date and time, and
 * MirrorMatch then swaps the lower bubble's sides for right-to-left languages. The notoriety meter
 * comes last, centred on the player. Coordinates grow upwards, so a view's Top is its Bottom plus
 * its height.
 */
namespace Quendo.QRV.Components.PawnShop.UI;

public sealed partial class SuccessfulPlayerBribePopup
{
    private const float PlayerWidth = 100;
    private const float PlayerLeft = 32.5f;
    private const float PlayerLift = 5;
    private const float BubbleWidth = 207;
    private const float TopBubbleHeight = 55;
    /// <summary>
    /// Share of the upper bubble's height that lies below the player's top edge: of 55, 37.4 lie
    /// below and 17.6 stand above.
    /// </summary>
    private const float TopBubbleOverlap = 0.68f;
    private const float BubbleInset = 7;
    private const float EffectIconShare = 0.8f;
    private const float BottomBubbleHeight = 75;
    private const float BubbleGap = 4;
    private const float VsWidth = 50;
    private const float VsHeight = 55;
    private const float EmblemWidth = 44;
    private const float TextLeft = 8;
    private const float TextRightInset = 12;
    private const float DateInset = 12;
    private const float DateLift = 5;
    private const float TimeWidth = 100;
    private const float TimeHeight = 15;
    private const float MeterWidth = 60;
    private const float MeterHeight = 20;
    /// <summary>
    /// Share of the meter's height that hangs below the popup's lower edge: a height of 20 gives a
    /// bottom of -5.
    /// </summary>
    private const float MeterDrop = 0.25f;
    private const float HeatWidth = 110;
    private const float HeatShift = 3;

    protected override void Layout()
    {
        base.Layout();
        // Sizing by width settles the height, which the vertical centring below needs.
        _playerView.UpdateSizeByWidth(PlayerWidth.ScaleHiDpi());
        _playerView.LocalPosition = new Vector2(
            PlayerLeft.ScaleHiDpi() - (_playerView.PaddingX / 2),
            PlayerLift.ScaleHiDpi() + ((Height - _playerView.Height) / 2)
        );
        LayoutItem();
        LayoutMatch();
        // The mirroring works on the finished left-to-right layout and reads the sizes set there,
        // so it cannot come earlier. The player, the upper bubble and the meter keep their sides.
        if (UIDefaults.IsRTL)
        {
            MirrorMatch();
        }

        _notorietyView.Size = new Vector2(MeterWidth, MeterHeight).ScaleHiDpi();
        _notorietyView.LocalPosition = new Vector2(
            _playerView.Left + ((_playerView.Width - _notorietyView.Width) / 2),
            -MeterDrop * _notorietyView.Height
        );
        _notorietyView.PerformLayout();
        _notorietyLbl.Size = new Vector2(HeatWidth.ScaleHiDpi(), _notorietyLbl.PreferredSize.Y);
        _notorietyLbl.LocalPosition = new Vector2(
            _notorietyView.Left + ((_notorietyView.Width - _notorietyLbl.Width) / 2) + HeatShift.ScaleHiDpi(),
            _notorietyView.Top + 1.ScaleHiDpi()
        );
    }

    private void LayoutItem()
    {
        var inset = BubbleInset.ScaleHiDpi();
        _topBubble.Size = new Vector2(BubbleWidth, TopBubbleHeight).ScaleHiDpi();
        _topBubble.LocalPosition = new Vector2(
            Width - UIDefaults.GUTTER_SCALED - _topBubble.Width,
            _playerView.Top - (TopBubbleOverlap * _topBubble.Height)
        );
        _itemImg.Size = new Vector2(_topBubble.Height, _topBubble.Height);
        _itemImg.LocalPosition = new Vector2(_topBubble.Left + inset, _topBubble.Bottom);
        _effect1Img.Size = EffectIconShare * _itemImg.Size;
        _effect1Img.LocalPosition = new Vector2(
            _topBubble.Right - inset - _effect1Img.Width,
            _itemImg.Bottom + ((_itemImg.Height - _effect1Img.Height) / 2)
        );
        // The text gets what the two pictures leave. At scale 1, measured from the bubble's left,
        // the item spans 7 to 62 and the effect icon 156 to 200, so the text is 94 wide.
        _effect1Lbl.SetFrame(_itemImg.Right, _itemImg.Bottom, _effect1Img.Left - _itemImg.Right, _itemImg.Height);
    }

    private void LayoutMatch()
    {
        _bottomBubble.Size = new Vector2(BubbleWidth, BottomBubbleHeight).ScaleHiDpi();
        _bottomBubble.LocalPosition = new Vector2(
            _topBubble.Left,
            _topBubble.Bottom - BubbleGap.ScaleHiDpi() - _bottomBubble.Height
        );
        _vsLbl.Size = new Vector2(VsWidth, VsHeight).ScaleHiDpi();
        _vsLbl.LocalPosition = new Vector2(
            _bottomBubble.Left + BubbleInset.ScaleHiDpi(),
            _bottomBubble.Top - _vsLbl.Height
        );
        _emblemCtrl.UpdateSizeByWidth(EmblemWidth.ScaleHiDpi());
        _emblemCtrl.LocalPosition = new Vector2(
            _vsLbl.Right,
            _vsLbl.Bottom + ((_vsLbl.Height - _emblemCtrl.Height) / 2)
        );
        _syndicateEmblemCtrl.UpdateSizeByWidth(_emblemCtrl.Width);
        _syndicateEmblemCtrl.LocalPosition = new Vector2(
            _emblemCtrl.Left,
            _vsLbl.Bottom + ((_vsLbl.Height - _syndicateEmblemCtrl.Height) / 2)
        );
        // At scale 1, measured from the bubble's left, the emblem ends at 101, which leaves 207 -
        // 101 - 12 = 94. The text starts 8 after the emblem, at 109, and ends at 203, 4 short of
        // the bubble's edge.
        var textWidth = _bottomBubble.Right - _emblemCtrl.Right - TextRightInset.ScaleHiDpi();
        _competitionLbl.Size = new Vector2(textWidth, _competitionLbl.PreferredSize.Y);
        _clubLbl.Size = new Vector2(textWidth, _clubLbl.PreferredSize.Y);
        var gap = 1.ScaleHiDpi();
        // The club's name stands above the competition and the two are centred on the emblem as
        // one block, so the block's height is summed before either is placed.
        var both = _competitionLbl.Height + gap + _clubLbl.Height;
        _competitionLbl.LocalPosition = new Vector2(
            _emblemCtrl.Right + TextLeft.ScaleHiDpi(),
            _emblemCtrl.Bottom + ((_emblemCtrl.Height - both) / 2)
        );
        _clubLbl.LocalPosition = new Vector2(_competitionLbl.Left, _competitionLbl.Top + gap);
        _matchDateLbl.Size = _matchDateLbl.PreferredSize;
        _matchDateLbl.LocalPosition = new Vector2(
            _bottomBubble.Left + DateInset.ScaleHiDpi(),
            _bottomBubble.Bottom + DateLift.ScaleHiDpi()
        );
        _matchTimeIconLbl.Size = new Vector2(TimeWidth, TimeHeight).ScaleHiDpi();
        // The time ends level with the effect icon in the upper bubble, so LayoutItem must have
        // run first.
        _matchTimeIconLbl.LocalPosition = new Vector2(
            _effect1Img.Right - _matchTimeIconLbl.Width,
            _matchDateLbl.Bottom + ((_matchDateLbl.Height - _matchTimeIconLbl.Height) / 2)
        );
    }

    /// <summary>In a right-to-left language the opponent stands at the right of the lower bubble, his name to its left.</summary>
    private void MirrorMatch()
    {
        // The row is rebuilt from the right. At scale 1, measured from the bubble's left, this
        // label spans 150 to 200, the emblem 106 to 150, and the competition's label ends at 104.
        _vsLbl.LocalPosition = new Vector2(
            _bottomBubble.Right - BubbleInset.ScaleHiDpi() - _vsLbl.Width,
            _vsLbl.LocalPosition.Y
        );
        _emblemCtrl.LocalPosition = new Vector2(_vsLbl.Left - _emblemCtrl.Width, _emblemCtrl.LocalPosition.Y);
        _syndicateEmblemCtrl.LocalPosition = new Vector2(_emblemCtrl.Left, _syndicateEmblemCtrl.LocalPosition.Y);
        _competitionLbl.LocalPosition = new Vector2(
            _emblemCtrl.Left - 2.ScaleHiDpi() - _competitionLbl.Width,
            _competitionLbl.LocalPosition.Y
        );
        _clubLbl.LocalPosition = new Vector2(_competitionLbl.Left, _competitionLbl.Top);
        // The date and the time trade sides: the date now ends where the time ended, and the time
        // starts where the date started.
        _matchDateLbl.LocalPosition = new Vector2(
            _effect1Img.Right - _matchDateLbl.Width,
            _matchDateLbl.LocalPosition.Y
        );
        _matchTimeIconLbl.LocalPosition = new Vector2(
            _bottomBubble.Left + DateInset.ScaleHiDpi(),
            _matchTimeIconLbl.LocalPosition.Y
        );
    }
}
