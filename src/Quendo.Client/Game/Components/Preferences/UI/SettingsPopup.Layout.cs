namespace Quendo.QRV.Components.Preferences.UI;

public sealed partial class SettingsPopup
{
    private static readonly Vector2 SwitchCell = new(190, 40);

    /// <summary>
    /// How high a switch takes clicks within its cell: its box and a little around it, so that a click in the gap
    /// below its words leaves it as it is.
    /// </summary>
    private const float SwitchTouchHeight = 28;
    private static readonly Vector2 VersionSize = new(84, 14);
    private const float VersionMargin = 10;
    private const float ButtonRowGap = 10;
    private const float CreditMark = 15;

    /// <summary>How far the credit's touch area reaches beyond its mark on each side.</summary>
    private const float CreditReach = 6;

    protected override void Layout()
    {
        base.Layout();
        LayoutDebugControls();
        LayoutVolumes();
        var switchesBottom = LayoutSwitches(_musicRow.Slider.Bottom - 5.ScaleHiDpi() - SwitchCell.Y.ScaleHiDpi());
        var gutter = UIDefaults.GUTTER_SCALED;
        _accountSettingsView.Size = new Vector2(Width - (3 * gutter), 50.ScaleHiDpi());
        _accountSettingsView.CenterAcross(Width, switchesBottom - 8.ScaleHiDpi() - _accountSettingsView.Height);
        _accountSettingsView.PerformLayout();
        LayoutVersion();
        LayoutButtonRow();
    }

    private void LayoutDebugControls()
    {
        var height = 22.ScaleHiDpi();
        _tycoonIdTxtBx.SetFrame(0, Height - (height / 2), 63.ScaleHiDpi(), height);
        _goToCityBtn.SetFrame(_tycoonIdTxtBx.Right + 2.ScaleHiDpi(), _tycoonIdTxtBx.Bottom, 34.ScaleHiDpi(), height);
    }

    private void LayoutVolumes()
    {
        var topGap = (_isLoggedIn ? 15 : 30).ScaleHiDpi();
        var top = TitleStrip.Bottom - topGap;
        foreach (var row in VolumeRows)
        {
            row.Title.FitHeight(100.ScaleHiDpi());
            row.Title.LocalPosition = new Vector2(UIDefaults.GUTTER_SCALED, top - (row.Title.Height / 2));
            row.SoundOff.Size = new Vector2(29, 16.5f).ScaleHiDpi();
            row.SoundOff.CenterBeside(row.Title, row.Title.Right + 5.ScaleHiDpi());
            row.Slider.Size = new Vector2(210, 28).ScaleHiDpi();
            row.Slider.CenterBeside(row.Title, row.SoundOff.Right + 12.ScaleHiDpi());
            row.SoundFull.Size = new Vector2(24.5f, 18.5f).ScaleHiDpi();
            row.SoundFull.CenterBeside(row.Title, row.Slider.Right + UIDefaults.GUTTER_SCALED);
            top = row.Slider.Bottom - 20.ScaleHiDpi();
        }

        // The mark stands in a wider touch area, so that a click on its rim or just beside it still opens the credit.
        var (credit, reach) = (CreditMark.ScaleHiDpi(), CreditReach.ScaleHiDpi());
        var full = _musicRow.SoundFull;
        _musicCreditInfoBtn.Padding = new Padding(reach);
        _musicCreditInfoBtn.SetFrame(
            full.Right + ((Width - full.Right - credit) / 2) - reach,
            full.Bottom - reach,
            credit + (2 * reach),
            credit + (2 * reach)
        );

        // A row reads from its title to the loud end, from the right for a Hebrew or Arabic reader.
        foreach (
            var part in VolumeRows.SelectMany(row =>
                new UIView[] { row.Title, row.SoundOff, row.Slider, row.SoundFull }
            )
        )
        {
            part.LocalPosition = new Vector2(ReadingOrder.FromStart(Width, part.Left, part.Width), part.Bottom);
        }

        _musicCreditInfoBtn.LocalPosition = new Vector2(
            ReadingOrder.FromStart(Width, _musicCreditInfoBtn.Left, _musicCreditInfoBtn.Width),
            _musicCreditInfoBtn.Bottom
        );
    }

    /// <summary>Places the switches in rows of two, and answers the bottom of the last row.</summary>
    private float LayoutSwitches(float firstRowBottom)
    {
        var (cell, gutter) = (SwitchCell.ScaleHiDpi(), UIDefaults.GUTTER_SCALED);
        var columns = Math.Max(1, (int)(Width / cell.X));
        var blockLeft = (Width - ((columns * cell.X) + ((columns - 1) * gutter))) / 2;
        var position = new Vector2(blockLeft, firstRowBottom);
        for (var i = 0; i < _checkboxes.Count; i++)
        {
            var touch = SwitchTouchHeight.ScaleHiDpi();
            _checkboxes[i].SetFrame(position.X, position.Y + ((cell.Y - touch) / 2), cell.X, touch);
            position.X += cell.X + gutter;
            if (position.X + cell.X > Width && i < _checkboxes.Count - 1)
            {
                position = new Vector2(blockLeft, position.Y - cell.Y);
            }
        }

        return position.Y;
    }

    private void LayoutVersion()
    {
        var size = VersionSize.ScaleHiDpi();
        _versionLbl.SetFrame(Width - VersionMargin.ScaleHiDpi() - size.X, 5.ScaleHiDpi(), size.X, size.Y);
        _versionTitleLbl.SetFrame(_versionLbl.Left, _versionLbl.Top + 1.ScaleHiDpi(), size.X, size.Y);
    }

    /// <summary>
    /// Lays the row from the gutter up to the version, each caption at the row's usual size where the room allows it:
    /// the buttons alike while the widest caption fits each, else each as its caption needs with the narrow ones
    /// widened to one level, and all narrowed by one share only where the captions together pass the room.
    /// </summary>
    private void LayoutButtonRow()
    {
        var buttons = Buttons.OfType<UIStretchableButton>().ToList();
        var gap = ButtonRowGap.ScaleHiDpi();
        var left = UIDefaults.GUTTER_SCALED;
        var room = _versionLbl.Left - VersionMargin.ScaleHiDpi() - left - (gap * Math.Max(0, buttons.Count - 1));
        // Measured at the row's whole width, since a caption fitted to a narrow button measures narrow.
        foreach (var (button, size) in buttons.Zip(_captionSizes))
        {
            button.MaxFontSize = size;
            button.Size = new Vector2(room, button.Height);
            button.PerformLayout();
        }

        var widths = RowWidths(
            [.. buttons.Select(button => button.WidthForWholeCaption(button.Height) ?? button.Width)],
            room,
            ButtonsWidth
        );
        foreach (var (button, width) in buttons.Zip(widths))
        {
            button.Size = new Vector2(width, button.Height);
            button.LocalPosition = new Vector2(left, button.Bottom);
            button.PerformLayout();
            left = button.Right + gap;
        }

        ShareCaptionSize(buttons);
    }

    /// <param name="wholes">The width that each caption needs to show whole at the row's usual size.</param>
    /// <param name="usual">The width of a button whose caption needs less.</param>
    internal static float[] RowWidths(IReadOnlyList<float> wholes, float room, float usual)
    {
        if (wholes.Count == 0)
        {
            return [];
        }

        var widest = Math.Max(usual, wholes.Max());
        if (widest * wholes.Count <= room)
        {
            return [.. wholes.Select(_ => widest)];
        }

        var needed = wholes.Sum();
        if (needed >= room)
        {
            return [.. wholes.Select(whole => whole * room / needed)];
        }

        // The level to which the narrower buttons are raised so that the row fills the room.
        var (low, high) = (0f, wholes.Max());
        for (var step = 0; step < 30; step++)
        {
            var level = (low + high) / 2;
            (low, high) = wholes.Sum(whole => Math.Max(whole, level)) > room ? (low, level) : (level, high);
        }

        return [.. wholes.Select(whole => Math.Max(whole, low))];
    }
}
