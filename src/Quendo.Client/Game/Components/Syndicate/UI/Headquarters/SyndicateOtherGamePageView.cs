/*
 * Shows another syndicate's statistics beside its next match panel, passing the same record to
 * both. Layout places the panel first, as its right edge decides where the statistics begin, and
 * then centres the title above them.
 */
namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>The headquarters page of a syndicate that the player does not belong to: its statistics under a title.</summary>
public sealed class SyndicateOtherGamePageView : BaseSyndicateFacilityPageView
{
    private const float TitleGap = 10;
    private static readonly Vector2 TitleSize = new(110, 24);

    private readonly TitleView _statsTitleView;
    private readonly SyndicateStatsTabView _statsTabView;
    private readonly NextMatchView _nextMatchView;

    public SyndicateOtherGamePageView(string name)
        : base(name)
    {
        _statsTitleView = Add(
            new TitleView("Stats", UIDefaults.HeaderFont, Strings.Instance["SYN_INFO_STATS_STR"])
            {
                Color = Colors.YellowColor,
                MaxTextSize = UIDefaults.TEXT_SIZE_LARGE,
            }
        );
        _statsTabView = Add(new SyndicateStatsTabView("StatsTab"));
        _nextMatchView = Add(new NextMatchView("NextMatch"));
    }

    public override void Update(TycoonData? tyd, ISyndicate syndicate)
    {
        base.Update(tyd, syndicate);
        _nextMatchView.Update(syndicate);
        _statsTabView.Update(syndicate);
    }

    protected override void Layout()
    {
        base.Layout();
        var strip = TopStrip;
        var gutter = UIDefaults.GUTTER_SCALED;
        var right = Math.Max(gutter / 2, ScreenHelper.SidePadding);
        // The extra left margin is used only on screens that have side padding.
        var left = ScreenHelper.SidePadding > 0 ? gutter : 0;
        SyndicatePageGeometry.PlaceNextMatchPanel(_nextMatchView, right, strip.Y);
        var panelRight = _nextMatchView.Right;
        _statsTitleView.Size = TitleSize.ScaleHiDpi();
        // With a width of 800, the panel ending at 200, left 20 and right 30, the statistics run
        // from 220 to 770. Two title gaps are taken off the height, one above the title and one
        // below it.
        _statsTabView.SetFrame(
            panelRight + left,
            0,
            Width - right - panelRight - left,
            strip.Y - _statsTitleView.Height - (2 * TitleGap.ScaleHiDpi())
        );
        _statsTitleView.LocalPosition = new Vector2(
            _statsTabView.Left + ((_statsTabView.Width - _statsTitleView.Width) / 2),
            strip.Y - _statsTitleView.Height - TitleGap.ScaleHiDpi()
        );
        // Lays out the statistics in the same pass, now that their frame is final.
        _statsTabView.PerformLayout();
    }
}
