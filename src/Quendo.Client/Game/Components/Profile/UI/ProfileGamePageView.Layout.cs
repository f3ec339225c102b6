/*
 * Places the parts of the profile page: a row of names and buttons in the top strip, an emblem
 * column on the left and the grid of records in the rest. The top row is built from right to left,
 * each visible part moving the limit for the next. The emblem is placed before its shadow and club
 * name, which take their positions from it. It relies on the Active flags set by
 * UpdateTycoonDetails.
 */
namespace Quendo.QRV.Components.Profile.UI;

public sealed partial class ProfileGamePageView
{
    private const float ColumnWidth = 174;
    private const float EmblemWidth = 150;

    protected override void Layout()
    {
        base.Layout();
        LayoutTopStrip();
        LayoutEmblemColumn();
        // The grid starts half a gutter up and is a full gutter shorter than the room, so half a
        // gutter is also left under the top strip.
        var top = TopStrip.Y - UIDefaults.GUTTER_SCALED;
        _scrollView.SetFrame(
            ColumnWidth.ScaleHiDpi(),
            UIDefaults.GUTTER_SCALED / 2,
            Width - ColumnWidth.ScaleHiDpi(),
            top
        );
        // Cell sizes are measured from the grid's width, which has just been set; the scroll
        // position is kept.
        _scrollView.RefreshUI(scrollToBegining: false);
    }

    private void LayoutTopStrip()
    {
        var (gutter, height) = (UIDefaults.GUTTER_SCALED, UIDefaults.BUTTON_HEIGHT_SCALED);
        var right = Width - Math.Max(gutter, ScreenHelper.SidePadding);
        _rankingBtn.SetFrame(right - 95.ScaleHiDpi(), 0, 95.ScaleHiDpi(), height);
        // The right edge for the next part to the left. A hidden ranking button takes no room.
        var limit = _rankingBtn.Active ? _rankingBtn.Left - (gutter / 2) : Width - gutter;
        _editNameBtn.SetFrame(limit - 44.ScaleHiDpi(), 0, 44.ScaleHiDpi(), height);
        if (_editNameBtn.Active)
        {
            // The name strip may run 8 units under the edit button, which is why that button is
            // made the last sibling below.
            limit = _editNameBtn.Left + 8.ScaleHiDpi();
        }

        var visiting = NowVisitingView is { Active: true };
        if (visiting)
        {
            // While visiting, this replaces the limit worked out from the buttons and keeps 70
            // units free at the right.
            limit = Width - 70.ScaleHiDpi() - (gutter / 2);
        }

        _tycoonDetailsView.Size = new Vector2((visiting ? 260 : 194).ScaleHiDpi(), 40.ScaleHiDpi());
        var strip = TopStrip;
        _tycoonDetailsView.LocalPosition = new Vector2(
            limit - _tycoonDetailsView.Width,
            strip.Y + ((strip.Height - _tycoonDetailsView.Height) / 2)
        );
        // Laid out at once, because TextBoxRect is read on the next line and depends on the
        // strip's frame.
        _tycoonDetailsView.PerformLayout();
        var names = _tycoonDetailsView.TextBoxRect;
        foreach (var button in new UIView[] { _rankingBtn, _editNameBtn })
        {
            // The buttons are centred on the dark strip, not on the whole bar, which also has
            // titles above the strip. Their x stays as set.
            button.LocalPosition = new Vector2(button.Left, names.Center.Y - (button.Height / 2));
        }

        _editNameBtn.Transform.SetAsLastSibling();
    }

    private void LayoutEmblemColumn()
    {
        var column = ColumnWidth.ScaleHiDpi();
        _emblemCtrl.UpdateSizeByWidth(EmblemWidth.ScaleHiDpi());
        // With a column of 174 and an emblem of 150, 12 units remain on each side.
        _emblemCtrl.LocalPosition = new Vector2(
            (column - _emblemCtrl.Width) / 2,
            (0.46f * Height) - (_emblemCtrl.Height / 2)
        );
        _bigShadowImg.Size = new Vector2(1.05f * _emblemCtrl.Width, 60.ScaleHiDpi());
        _bigShadowImg.LocalPosition = new Vector2(
            (column - _bigShadowImg.Width) / 2,
            _emblemCtrl.Bottom + 10.ScaleHiDpi() - (_bigShadowImg.Height / 2)
        );
        _smallShadowImg.CenterOn(_bigShadowImg, new Vector2(0.53f * _emblemCtrl.Width, 25.ScaleHiDpi()));

        _customizeEmblemBtn.SetFrame(
            (column - 95.ScaleHiDpi()) / 2,
            UIDefaults.GUTTER_SCALED,
            95.ScaleHiDpi(),
            UIDefaults.BUTTON_HEIGHT_SCALED
        );
        var button = _customizeEmblemBtn.Rect;
        _smokePS.Transform.LocalPosition = new Vector3(
            button.Center.X + 3.ScaleHiDpi(),
            button.Y + 10.ScaleHiDpi() + 7.5f.ScaleHiDpi(),
            0
        );
        // The height must be fitted to the emblem's width first, since the label's y is worked out
        // from it.
        _clubTitleLbl.FitHeight(_emblemCtrl.Width);
        _clubTitleLbl.LocalPosition = new Vector2(
            _emblemCtrl.Left,
            _emblemCtrl.Bottom - 5.ScaleHiDpi() - _clubTitleLbl.Height
        );
    }
}
