/*
 * Lays out the popup that creates or edits a syndicate. The name caption is the anchor: it hangs
 * below the title strip near the right edge, and the fields follow downwards, each placed from the
 * bottom of the one before. The emblem, the type arrows and the error text are then placed from
 * frames already set, so the order of the calls in Layout matters. Y grows upwards, so a lower
 * control has a smaller value.
 */
namespace Quendo.QRV.Components.Syndicate.UI;

public sealed partial class SyndicateCreatePopup
{
    /// <summary>
    /// These sizes are unscaled. Each is passed through ScaleHiDpi before it is combined with view
    /// sizes or GUTTER_SCALED, which are already scaled.
    /// </summary>
    private const float EmblemWidth = 80;
    private const float EditEmblemWidth = 90;
    private const float TopGap = 10;
    private const float FieldGap = 2;
    private const float TypeBoxWidth = 160;
    private const float ArrowSide = 20;
    private const float InfoSide = 10;
    private const float InfoGap = 5;
    private const float EditButtonWidth = 100;
    private const float CreateButtonWidth = 130;
    private const float FadeOutSeconds = 0.15f;
    private static readonly Vector2 PopupSize = new(346, 288);
    private static readonly Vector2 CaptionSize = new(180, 12);
    private static readonly Vector2 FieldSize = new(180, 20);
    private static readonly Vector2 DescriptionSize = new(180, 60);
    private static readonly Vector2 PreviewSize = new(95, 40);
    private static readonly Vector2 ErrorSize = new(230, 25);

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        var caption = CaptionSize.ScaleHiDpi();
        var field = FieldSize.ScaleHiDpi();
        var gap = FieldGap.ScaleHiDpi();
        _nameLbl.Size = caption;
        // Two gutters are kept free on the right. At scale 1 with a gutter of 10 the column starts
        // at 346 - 180 - 20 = 146.
        _nameLbl.LocalPosition = new Vector2(
            Width - caption.X - (2 * gutter),
            TitleStrip.Bottom - caption.Y - TopGap.ScaleHiDpi()
        );
        LayoutEmblem(gutter);

        var left = _nameLbl.Left;
        // Only one of the two name boxes is active, depending on the mode. Both get a frame, and
        // the description hangs from _nameTbx, so the rest of the column stands in the same place
        // in either mode.
        _nameTbx.SetFrame(left, _nameLbl.Bottom - field.Y - gap, field.X, field.Y);
        _nameNewTbx.SetFrame(left, _nameLbl.Bottom - field.Y, field.X, field.Y);
        // With the box above ending at 200, a caption 12 high and a gutter of 10, the caption
        // starts at 200 - 12 - 5 = 183.
        _descriptionLbl.SetFrame(left, _nameTbx.Bottom - caption.Y - (gutter / 2), caption.X, caption.Y);
        var description = DescriptionSize.ScaleHiDpi();
        _descriptionEditTbx.SetFrame(left, _descriptionLbl.Bottom - description.Y - gap, description.X, description.Y);
        _locationLbl.SetFrame(left, _descriptionEditTbx.Bottom - caption.Y - (gutter / 2), caption.X, caption.Y);
        _locationTbx.SetFrame(left, _locationLbl.Bottom - field.Y - gap, field.X, field.Y);
        _typeLbl.SetFrame(left, _locationTbx.Bottom - caption.Y - (gutter / 2), caption.X, caption.Y);
        var typeWidth = TypeBoxWidth.ScaleHiDpi();
        // Centred under the location box: 160 in 180 leaves 10 on each side. An arrow with its gap
        // needs 22, so the arrows reach 12 past the column's edges.
        _typeTxtBx.SetFrame(
            _locationTbx.Left + ((_locationTbx.Width - typeWidth) / 2),
            _typeLbl.Bottom - field.Y - gap,
            typeWidth,
            field.Y
        );
        LayoutTypeControls();
        LayoutError();
    }

    private void LayoutEmblem(float gutter)
    {
        // The width is set first because the position below uses it to centre the emblem between
        // the popup's left edge and the column: (146 - 80) / 2 = 33.
        _emblemCtrl.UpdateSizeByWidth(EmblemWidth.ScaleHiDpi());
        _emblemCtrl.LocalPosition = new Vector2((_nameLbl.Left - _emblemCtrl.Width) / 2, Height / 2);
        var preview = PreviewSize.ScaleHiDpi();
        _namePreviewLbl.Size = preview;
        _namePreviewLbl.LocalPosition = new Vector2(
            _emblemCtrl.Left + ((_emblemCtrl.Width - preview.X) / 2),
            _emblemCtrl.Top + (1.5f * gutter)
        );
        _namePreviewLbl.PerformLayout();
        // At 90 the button is wider than the 80 of the emblem, so the centring lets it stick out
        // by 5 on each side.
        _editEmblemBtn.Size = new Vector2(EditEmblemWidth.ScaleHiDpi(), UIDefaults.SMALL_BUTTON_HEIGHT_SCALED);
        _editEmblemBtn.LocalPosition = new Vector2(
            _emblemCtrl.Left + ((_emblemCtrl.Width - _editEmblemBtn.Width) / 2),
            _emblemCtrl.Bottom - _editEmblemBtn.Height - gutter
        );
    }

    private void LayoutTypeControls()
    {
        var arrow = ArrowSide.ScaleHiDpi();
        var arrowY = _typeTxtBx.Bottom + ((_typeTxtBx.Height - arrow) / 2);
        _prevTypeBtn.SetFrame(_typeTxtBx.Left - arrow - FieldGap.ScaleHiDpi(), arrowY, arrow, arrow);
        _nextTypeBtn.SetFrame(_typeTxtBx.Right + FieldGap.ScaleHiDpi(), arrowY, arrow, arrow);
        var info = InfoSide.ScaleHiDpi();
        // The caption's text is narrower than its label, so its real width is measured, and capped
        // at the label for a long translation. For centred text the right end is at (180 + 60) / 2
        // = 120 when the text is 60 wide, which puts the icon at 125 from the label's left.
        var textWidth = Math.Min(_typeLbl.GetPreferredSize(_typeLbl.Size).X, _typeLbl.Width);
        _typeInfoBtn.SetFrame(
            _typeLbl.Left + ((_typeLbl.Width + textWidth) / 2) + InfoGap.ScaleHiDpi(),
            _typeLbl.Bottom + ((_typeLbl.Height - info) / 2),
            info,
            info
        );
    }

    private void LayoutError()
    {
        _errorLbl.Size = ErrorSize.ScaleHiDpi();
        // The buttons are set by Update, so a layout that runs earlier finds none and leaves the
        // error text where it is.
        if (Buttons.Count > 0 && Buttons[0] is UIView button)
        {
            _errorLbl.LocalPosition = new Vector2(
                button.Left + ((button.Width - _errorLbl.Width) / 2),
                button.Top + 2.ScaleHiDpi()
            );
        }
    }

    private static UITextInput CreateInput(string name, TextAlignment alignment, int maxCharacters) =>
        new(name)
        {
            Alignment = alignment,
            Theme = UITextInput.UITextInputTheme.Dark,
            MaxCharacters = maxCharacters,
            FontSize = UIDefaults.TEXT_SIZE_SMALL,
        };
}
