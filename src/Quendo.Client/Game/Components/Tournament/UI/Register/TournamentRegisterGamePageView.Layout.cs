/*
 * Places the page's controls in the space the base layout leaves, with y growing upward from the
 * bottom edge. Layout sets the history button and the bottom bar first, then calls LayoutPodium
 * and LayoutSelection in that order, because the selection is centred in the width the podium
 * leaves free and hangs from the bar's top. The scroll view comes last and fills the band between
 * the bar and the top strip.
 */
namespace Quendo.QRV.Components.Tournament.UI;

public sealed partial class TournamentRegisterGamePageView
{
    private const float HistoryWidth = 100;
    private const float BottomBarHeight = 116;
    private const float PanelInset = 12.5f;
    private const float PanelGap = 17.5f;
    private const float DetailsWidth = 160;
    private const float SignupWidth = 120;
    private const float CountdownHeight = 40;
    private const float CountdownBottom = 5;
    private const float SpinnerShare = 0.55f;
    private static readonly Vector2 PodiumSize = new(320, 120);
    private static readonly Vector2 PanelSize = new(83, 62);
    private static readonly Vector2 NameSize = new(140, 30);

    protected override void Layout()
    {
        base.Layout();
        var strip = TopStrip;
        var gutter = UIDefaults.GUTTER_SCALED;
        // At least its usual width, and wider where its caption needs it at full size.
        _historyBtn.Size = new Vector2(HistoryWidth.ScaleHiDpi(), _historyBtn.Height);
        _historyBtn.PerformLayout();
        _historyBtn.LocalPosition = new Vector2(
            Width - _historyBtn.Width - Math.Max(gutter, ScreenHelper.SidePadding),
            strip.Center.Y - (_historyBtn.Height / 2)
        );
        _bottomBackgroundImg.SetFrame(0, 0, Width, BottomBarHeight.ScaleHiDpi());
        LayoutPodium();
        LayoutSelection(gutter);
        _scrollView.SetFrame(0, _bottomBackgroundImg.Top, Width, strip.Y - _bottomBackgroundImg.Top);
        // The cells are refreshed only after the grid has its new frame, and the player's scroll
        // position is kept.
        _scrollView.RefreshUI(scrollToBegining: false);
    }

    private void LayoutPodium()
    {
        var podium = PodiumSize.ScaleHiDpi();
        _podiumImg.SetFrame(ScreenHelper.SidePadding, 0, podium.X, podium.Y);
        var (panel, gap) = (PanelSize.ScaleHiDpi(), PanelGap.ScaleHiDpi());
        // The panels stand bronze, gold, silver from left to right. Unscaled, 12.5 + 3 × 83 + 2 ×
        // 17.5 takes 296.5 of the podium's 320, so they stay within it.
        _bronzeTrophyRewardsView.SetFrame(_podiumImg.Left + PanelInset.ScaleHiDpi(), 0, panel.X, panel.Y);
        _goldTrophyRewardsView.SetFrame(_bronzeTrophyRewardsView.Right + gap, 0, panel.X, panel.Y);
        _silverTrophyRewardsView.SetFrame(_goldTrophyRewardsView.Right + gap, 0, panel.X, panel.Y);
    }

    private void LayoutSelection(float gutter)
    {
        var name = NameSize.ScaleHiDpi();
        _selectedTournamentTitle.SetFrame(
            _podiumImg.Right - 5.ScaleHiDpi() + ((Width - _podiumImg.Right - name.X) / 2),
            _bottomBackgroundImg.Top - name.Y,
            name.X,
            name.Y
        );
        _selectedTournamentTitle.PerformLayout();
        // Read after PerformLayout, so the controls below line up with the title as it was laid
        // out. Unscaled, with Width 600, the podium ending at 340 and a title 140 wide, the title
        // starts at 335 + 60 = 395 and the centre is 465.
        var centre = _selectedTournamentTitle.Rect.Center.X;
        var detailsWidth = Math.Min(DetailsWidth.ScaleHiDpi(), Width - _podiumImg.Right - (gutter / 2));
        var detailsHeight = 2 * UIDefaults.LABEL_HEIGHT_SCALED;
        _tournamentDetailsLbl.SetFrame(
            centre - (detailsWidth / 2),
            _selectedTournamentTitle.Bottom - detailsHeight,
            detailsWidth,
            detailsHeight
        );
        var signup = SignupWidth.ScaleHiDpi();
        _signupBtn.SetFrame(centre - (signup / 2), gutter, signup, _signupBtn.Height);
        if (_signupBtn.OverrideCustomView is { } spinner)
        {
            spinner.Size = new Vector2(SpinnerShare * _signupBtn.Height);
        }

        // The label takes the button's exact frame; SelectTournament never leaves both of them
        // active.
        _statusLbl.SetFrame(_signupBtn.Left, _signupBtn.Bottom, _signupBtn.Width, _signupBtn.Height);
        var countdownHeight = CountdownHeight.ScaleHiDpi();
        _registrationEndTickingTitleView.SetFrame(
            centre - (detailsWidth / 2),
            CountdownBottom.ScaleHiDpi(),
            detailsWidth,
            countdownHeight
        );
        _registrationEndTickingTitleView.PerformLayout();
    }
}
