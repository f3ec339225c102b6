namespace Quendo.QRV.Components.Police.UI;

public sealed partial class PoliceGamePageView
{
    private const float BadgeSize = 38;
    private const float OfficersWidth = 108;
    private const float OfficersHeight = 38;

    protected override void Layout()
    {
        base.Layout();
        var strip = TopStrip;
        var margin = UIDefaults.GUTTER_SCALED + (NowVisitingView is { Active: true } visiting ? visiting.Width : 0);
        _allocatedPoliceView.Size = new Vector2(BadgeSize, BadgeSize).ScaleHiDpi();
        _maxPoliceLbl.Size = new Vector2(_allocatedPoliceView.Width, _maxPoliceLbl.PreferredSize.Y);
        // The badge and its word stand centred together in the strip, whose top lies under the top bar: a word set
        // at the strip's top would lose an accent over its capitals ("MÁX.") to the bar.
        var word = _maxPoliceLbl.Active ? _maxPoliceLbl.Height : 0;
        _allocatedPoliceView.LocalPosition = new Vector2(
            Width - margin - _allocatedPoliceView.Width,
            strip.Y + ((strip.Height - _allocatedPoliceView.Height - word) / 2)
        );
        // Above the badge, on the page's dark strip: the gold of the badge would swallow the gold word.
        _maxPoliceLbl.LocalPosition = new Vector2(_allocatedPoliceView.Left, _allocatedPoliceView.Top);
        _policeOfficersTbx.Size = new Vector2(OfficersWidth, OfficersHeight).ScaleHiDpi();
        var officersRight = _allocatedPoliceView.Active ? _allocatedPoliceView.Left - margin : Width - margin;
        _policeOfficersTbx.LocalPosition = new Vector2(
            officersRight - _policeOfficersTbx.Width,
            strip.Y + ((strip.Height - _policeOfficersTbx.Height) / 2)
        );
        _scrollView.SetFrame(0, 0, Width, Math.Max(0, strip.Y));
        var height = Math.Min(MAX_CELL_HEIGHT.ScaleHiDpi(), _scrollView.Height - UIDefaults.GUTTER_SCALED);
        if (height > 0)
        {
            _scrollView.CellSize = new Vector2(CardWidth.ScaleHiDpi(), height);
            _scrollView.PerformLayout();
        }
    }
}
