/*
 * Places the headquarters page from the top strip downwards: the online counter first, then the
 * next match panel at the side, and the tabs with their pagination bar in the width that remains.
 * The order matters, because the tabs start at the panel's right edge and the chat's top padding
 * is worked out from the counter's position.
 */
namespace Quendo.QRV.Components.Syndicate.UI;

public sealed partial class SyndicateGamePageView
{
    private const float MembersIconSize = 26;
    private const float CounterMinWidth = 25;
    private const float CounterDrop = 10;
    private const float IconGap = 4;
    private const float TabsGap = 4;

    protected override void Layout()
    {
        base.Layout();
        var strip = TopStrip;
        var gutter = UIDefaults.GUTTER_SCALED;
        var right = Math.Max(gutter / 2, ScreenHelper.SidePadding);
        var left = ScreenHelper.SidePadding > 0 ? gutter : 0;
        _statsTabView.Padding = new Padding(left, 0, right, 0);
        LayoutOnlineCounter(strip, right);

        SyndicatePageGeometry.PlaceNextMatchPanel(_nextMatchView, right, strip.Y);
        var panelRight = _nextMatchView.Right;
        _pagination.Size = _pagination.ButtonsSize;
        _pagination.PerformLayout();
        // Remembered before the tabs are resized and set again afterwards, so that the same page
        // is in view at the new width.
        var page = _tabsScrollView.CurrentPage;
        _tabsScrollView.SetFrame(
            panelRight,
            0,
            Width - panelRight,
            strip.Y - _pagination.Height - TabsGap.ScaleHiDpi()
        );
        // The counter of who is online hangs into the top of the tabs: the chat's rows start below it, so that no
        // time of a message runs under its text.
        var counterBottom = Math.Min(_onlineLbl.Bottom, _membersImg.Bottom);
        // With the tabs' top at 272, the counter's bottom at 264 and a gap of 4, the chat starts
        // 12 lower; a counter well above the tabs gives 0.
        var underCounter = Math.Max(0, _tabsScrollView.Top - counterBottom + TabsGap.ScaleHiDpi());
        _chatTabView.Padding = new Padding(Math.Max(left, gutter / 2), underCounter, right, 0);
        foreach (var tab in _tabsScrollView.Content.Children)
        {
            tab.Size = _tabsScrollView.Size;
        }

        _tabsScrollView.CurrentPage = page;
        _pagination.LocalPosition = new Vector2(
            _tabsScrollView.Left + ((_tabsScrollView.Width - _pagination.Width) / 2),
            strip.Y - _pagination.Height
        );
    }

    private void LayoutOnlineCounter(Rect strip, float right)
    {
        _membersImg.Size = new Vector2(MembersIconSize.ScaleHiDpi());
        _onlineLbl.Size = _onlineLbl.PreferredSize;
        // The number takes the height that the caption leaves of the icon: for an icon of 26 and a
        // caption of 10 it is 16, so both lines together match the icon.
        _onlineMembersLbl.Size = new Vector2(
            Math.Max(CounterMinWidth.ScaleHiDpi(), _onlineLbl.Width),
            _membersImg.Height - _onlineLbl.Height
        );
        _onlineLbl.LocalPosition = new Vector2(
            Width - _onlineLbl.Width - right,
            strip.Y - _onlineLbl.Height - _onlineMembersLbl.Height - CounterDrop.ScaleHiDpi()
        );
        _onlineMembersLbl.LocalPosition = new Vector2(_onlineLbl.Right - _onlineMembersLbl.Width, _onlineLbl.Top);
        // Measured from whichever label reaches further left, since the number may be wider than
        // the caption.
        _membersImg.LocalPosition = new Vector2(
            Math.Min(_onlineLbl.Left, _onlineMembersLbl.Left) - IconGap.ScaleHiDpi() - _membersImg.Width,
            _onlineLbl.Bottom
        );
    }
}
