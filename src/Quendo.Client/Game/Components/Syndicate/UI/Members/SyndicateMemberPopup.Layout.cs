/*
 * Places the parts of the member popup from the title strip downwards: portrait, role and days,
 * the two statistics boxes, then the pitch with club and players. Each step reads frames set by an
 * earlier one, so the calls in Layout must keep their order. Coordinates grow upwards, which is
 * why a part below another starts from that one's Bottom less its own height. The portrait, role
 * and days boxes swap sides for right-to-left languages, while the pitch keeps its sides.
 */
namespace Quendo.QRV.Components.Syndicate.UI;

public sealed partial class SyndicateMemberPopup
{
    private const float InactiveShadowOffset = 0.5f;
    private const float PortraitSize = 40;
    private const float RoleBoxDrop = 3.5f;
    private const float RoleButtonWidth = 40;
    private const float RoleButtonInset = 8;
    private const float RoleButtonGap = 6;
    private const float CaptionHeight = 12;
    private const float StatBoxHeight = 16;
    private const float StatBoxGap = 8;
    private const float ColumnCaptionWidth = 59;

    // Between two column captions, so that a long word shrinks rather than running into its neighbour.
    private const float ColumnCaptionGap = 6;
    private const float PitchHeight = 112;
    private const float EmblemWidth = 60;
    private const float EmblemOverhang = 12;
    private const float ClubTitleOverlap = 22;
    private const float ClubTitleRise = 2;
    private const float ClubTitleTextInset = 28;
    private const float ClubTitleTextShift = 8;
    private const float CardWidth = 77;
    private const float CardGap = 9;
    private const float NoPlayersWidth = 180;
    private const float SpinnerScale = 0.55f;
    private static readonly Vector2 RoleBoxSize = new(154, 26);
    private static readonly Vector2 DaysBoxSize = new(84, 26);
    private static readonly Vector2 InactiveSize = new(155, 44);

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        foreach (var button in Buttons.OfType<UIStretchableButton>())
        {
            // A spinner, given to the friend button in UpdateButtons, is a square of 0.55 of the
            // button's height, so a button of 40 gets one of 22.
            if (button.OverrideCustomView is SpinnerView spinner)
            {
                spinner.Size = new Vector2(SpinnerScale * button.Height);
            }
        }

        _tycoonImg.Size = new Vector2(PortraitSize.ScaleHiDpi());
        var portraitBottom = TitleStrip.Bottom - (gutter / 2) - _tycoonImg.Height;
        _tycoonImg.LocalPosition = new Vector2(FromStart(2 * gutter, _tycoonImg.Width), portraitBottom);
        LayoutRole(gutter);
        LayoutStats(gutter);
        LayoutPitch(gutter);
    }

    /// <summary>A left edge measured from the reading start, mirrored for right-to-left languages.</summary>
    private float FromStart(float inset, float width) => UIDefaults.IsRTL ? Width - inset - width : inset;

    private void LayoutRole(float gutter)
    {
        var half = gutter / 2;
        _roleTbx.Size = RoleBoxSize.ScaleHiDpi();
        var roleLeft = UIDefaults.IsRTL ? _tycoonImg.Left - half - _roleTbx.Width : _tycoonImg.Right + half;
        _roleTbx.LocalPosition = new Vector2(roleLeft, _tycoonImg.Bottom - RoleBoxDrop.ScaleHiDpi());
        // The wide side is where the buttons overlap the box when both show: 8 of the demote
        // button, the gap of 6 and the promote button's 40 make 54.
        _roleTbx.TextPadding = (UIDefaults.IsRTL ? new Padding(54, 2, 5, 2) : new Padding(5, 2, 54, 2)).ScaleHiDpi();
        _roleTbx.PerformLayout();
        _roleLbl.SetFrame(
            _roleTbx.Left + (half / 2),
            _roleTbx.Top + 1.ScaleHiDpi(),
            _roleTbx.Width - half,
            CaptionHeight.ScaleHiDpi()
        );

        var buttonSize = new Vector2(RoleButtonWidth.ScaleHiDpi(), UIDefaults.BUTTON_HEIGHT_SCALED);
        var buttonBottom = _roleTbx.Bottom + ((_roleTbx.Height - buttonSize.Y) / 2);
        var inset = RoleButtonInset.ScaleHiDpi();
        var demoteLeft = UIDefaults.IsRTL ? _roleTbx.Left + inset - buttonSize.X : _roleTbx.Right - inset;
        _roleDemoteBtn.SetFrame(demoteLeft, buttonBottom, buttonSize.X, buttonSize.Y);
        // With the demote button hidden, the promote button takes its place at the end of the box.
        // UpdateRoleButtons must therefore have set Active before this runs.
        var promoteLeft =
            !_roleDemoteBtn.Active ? demoteLeft
            : UIDefaults.IsRTL ? _roleDemoteBtn.Right + RoleButtonGap.ScaleHiDpi()
            : _roleDemoteBtn.Left - RoleButtonGap.ScaleHiDpi() - buttonSize.X;
        _rolePromoteBtn.SetFrame(promoteLeft, buttonBottom, buttonSize.X, buttonSize.Y);
        _maxOfficersExceededLbl.Size = _maxOfficersExceededLbl.PreferredSize;
        _maxOfficersExceededLbl.LocalPosition = new Vector2(
            _rolePromoteBtn.Left + ((_rolePromoteBtn.Width - _maxOfficersExceededLbl.Width) / 2),
            _rolePromoteBtn.Top
        );

        _daysInSyndicateTbx.Size = DaysBoxSize.ScaleHiDpi();
        var daysLeft = UIDefaults.IsRTL ? 2 * gutter : Width - (2 * gutter) - _daysInSyndicateTbx.Width;
        _daysInSyndicateTbx.LocalPosition = new Vector2(daysLeft, _roleTbx.Bottom);
        // One gutter wider than the box and set half a gutter to its left, so the caption stays
        // centred; it shares its bottom with the role caption.
        var daysCaption = new Vector2(_daysInSyndicateTbx.Width + gutter, _daysInSyndicateLbl.PreferredSize.Y);
        _daysInSyndicateLbl.Size = daysCaption;
        _daysInSyndicateLbl.LocalPosition = new Vector2(_daysInSyndicateTbx.Left - (gutter / 2), _roleLbl.Bottom);
    }

    private void LayoutStats(float gutter)
    {
        var boxSize = new Vector2(Width - (4 * gutter), StatBoxHeight.ScaleHiDpi());
        _alltimeStatsTbx.SetFrame(2 * gutter, _tycoonImg.Bottom - (1.5f * gutter) - boxSize.Y, boxSize.X, boxSize.Y);
        // Laid out at once because its label rectangles are read below to place the captions.
        _alltimeStatsTbx.PerformLayout();
        _weeklyStatsTbx.SetFrame(
            2 * gutter,
            _alltimeStatsTbx.Bottom - StatBoxGap.ScaleHiDpi() - boxSize.Y,
            boxSize.X,
            boxSize.Y
        );
        // The absolute value keeps the distance positive should the columns run from right to
        // left.
        var columnPitch = Math.Abs(
            _alltimeStatsTbx.VandalizesLabelRect.Center.X - _alltimeStatsTbx.AttacksLabelRect.Center.X
        );
        // With column centres 60 apart the captions get 54, which keeps 6 between them; from 65
        // apart they stay at 59.
        var width = Math.Min(ColumnCaptionWidth.ScaleHiDpi(), columnPitch - ColumnCaptionGap.ScaleHiDpi());
        foreach (
            var (caption, rect) in new[]
            {
                (_attacksHeaderLbl, _alltimeStatsTbx.AttacksLabelRect),
                (_vandalizesHeaderLbl, _alltimeStatsTbx.VandalizesLabelRect),
                (_bribesHeaderLbl, _alltimeStatsTbx.BribesLabelRect),
                (_prPointsHeaderLbl, _alltimeStatsTbx.PrPointsLabelRect),
            }
        )
        {
            // The rectangles are relative to the box, hence the added Left. The caption stands on
            // the box's top edge and is centred on its column.
            caption.SetFrame(
                _alltimeStatsTbx.Left + rect.X + ((rect.Width - width) / 2),
                _alltimeStatsTbx.Top,
                width,
                CaptionHeight.ScaleHiDpi()
            );
        }
    }

    private void LayoutPitch(float gutter)
    {
        var pitch = _pitchBackgroundImg;
        pitch.SetFrame(
            _weeklyStatsTbx.Left,
            _weeklyStatsTbx.Bottom - gutter - PitchHeight.ScaleHiDpi(),
            _weeklyStatsTbx.Width,
            PitchHeight.ScaleHiDpi()
        );
        _emblemCtrl.UpdateSizeByWidth(EmblemWidth.ScaleHiDpi());
        var overhang = EmblemOverhang.ScaleHiDpi();
        // The emblem sticks out 12 past the pitch's left and top edges.
        _emblemCtrl.LocalPosition = new Vector2(pitch.Left - overhang, pitch.Top + overhang - _emblemCtrl.Height);
        _clubTitle.Size = new Vector2(120, 40).ScaleHiDpi();
        _clubTitle.LocalPosition = new Vector2(
            _emblemCtrl.Right - ClubTitleOverlap.ScaleHiDpi(),
            pitch.Top + ClubTitleRise.ScaleHiDpi() - _clubTitle.Height
        );
        _clubTitle.Padding = _clubTitle.Padding with { Left = ClubTitleTextInset.ScaleHiDpi() };
        _clubTitle.ShiftTextPosition = new Vector2(-ClubTitleTextShift.ScaleHiDpi(), 0);
        _clubTitle.PerformLayout();
        // The constructor creates the emblem before the title, so it has to be moved to the end to
        // draw over the part of the title that it overlaps.
        _emblemCtrl.Transform.SetAsLastSibling();

        _player1Img.UpdateSizeByWidth(CardWidth.ScaleHiDpi());
        _player2Img.Size = _player1Img.Size;
        _player1Img.LocalPosition = new Vector2(
            pitch.Right - gutter - _player1Img.Width,
            pitch.Bottom + ((pitch.Height - _player1Img.Height) / 2)
        );
        // The second card goes to the left of the first, so a single lent player stands at the
        // right end.
        _player2Img.LocalPosition = new Vector2(
            _player1Img.Left - CardGap.ScaleHiDpi() - _player2Img.Width,
            _player1Img.Bottom
        );
        _playersInactiveLbl.SetFrame(
            pitch.Left + (gutter / 2),
            pitch.Bottom + (gutter / 2),
            InactiveSize.X.ScaleHiDpi(),
            InactiveSize.Y.ScaleHiDpi()
        );
        // This label covers the same ground as the cards; UpdatePlayers shows it just when no card
        // is active.
        _noPlayersLbl.SetFrame(
            pitch.Right - gutter - NoPlayersWidth.ScaleHiDpi(),
            pitch.Bottom,
            NoPlayersWidth.ScaleHiDpi(),
            pitch.Height
        );
    }
}
