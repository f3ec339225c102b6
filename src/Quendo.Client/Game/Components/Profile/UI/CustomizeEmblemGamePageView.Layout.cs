namespace Quendo.QRV.Components.Profile.UI;

public sealed partial class CustomizeEmblemGamePageView
{
    private const float LargestPreview = 150;

    /// <summary>How much smaller than half the grid's height a tile is at most.</summary>
    private const float TileInset = 10;

    protected override void Layout()
    {
        base.Layout();
        var (gutter, height) = (UIDefaults.GUTTER_SCALED, UIDefaults.BUTTON_HEIGHT_SCALED);
        var inset = Math.Max(gutter, ScreenHelper.SidePadding);
        var strip = TopStrip;
        _bgImg.SetFrame(
            -25.ScaleHiDpi(),
            -5.ScaleHiDpi(),
            Width + 50.ScaleHiDpi(),
            Height + 10.ScaleHiDpi() - strip.Height
        );

        var emblemWidth = Math.Min(0.3f * Width, LargestPreview.ScaleHiDpi());
        _preview.Place(inset, 0.46f * Height, emblemWidth);
        var previewEmblem = _preview.Emblem;
        _smokePS.Transform.LocalPosition = _preview.SmallShadow.Rect.Center.ToVector3();
        _smokePS.Settings.Radius = _preview.SmallShadow.Width / 2.5f;

        _applyBtn.SetFrame(Width - 85.ScaleHiDpi() - inset, gutter, 85.ScaleHiDpi(), height);
        var gridLeft = previewEmblem.Left + previewEmblem.Right + (gutter / 2);
        _randomBtn.SetFrame(gridLeft + 10.ScaleHiDpi(), gutter, 50.ScaleHiDpi(), height);
        var gap = _applyBtn.Left - _randomBtn.Right;
        _componentLockMessageCtrl.Size = new(
            Math.Min(150.ScaleHiDpi(), gap - (0.75f * gutter)),
            height + 4.ScaleHiDpi()
        );
        _componentLockMessageCtrl.LocalPosition =
            new Vector2(_randomBtn.Right + (gap / 2), _randomBtn.Rect.Center.Y) - (_componentLockMessageCtrl.Size / 2);

        var gridHeight = previewEmblem.Height;
        var plateTop = _componentLockMessageCtrl.Top;

        // The grid shows whole columns, at its start, at its end and wherever it is scrolled to a part, and keeps the
        // same margin off the screen's edge as the buttons below it: its tiles shrink until one more column fills the
        // room that a part of one would. Its content ends in a column's gap, so the grid takes one gap per column.
        var room = Width - inset - gridLeft;
        var spacing = _scrollView.Spacing.X;
        var columns = MathF.Max(1, MathF.Ceiling(room / ((gridHeight / 2) - TileInset.ScaleHiDpi() + spacing)));
        var tile = (room / columns) - spacing;
        _scrollView.CellSize = new Vector2(tile);
        _scrollView.SetFrame(
            gridLeft,
            plateTop + ((strip.Y - plateTop - gridHeight) / 2),
            columns * (tile + spacing),
            gridHeight
        );

        _colorsPicker.Size = new Vector2(Width, _colorsPicker.TabsHeight + _applyBtn.Top);
        if (!_isOnScreen)
        {
            _colorsPicker.LocalPosition = new Vector2(0, _colorsPicker.TabsHeight - _colorsPicker.Height);
        }

        _tabs.LocalPosition = new Vector2(Width - _tabs.Width - inset, strip.YMax - _tabs.Height - (gutter / 2));
        _colorsPicker.Transform.SetAsLastSibling();
    }
}
