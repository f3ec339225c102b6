/*
 * Places the daily rewards popup on the screen and arranges its parts: banner and character at the
 * top, streak badge at the upper right corner, today's reward at the right and the grid of days in
 * what is left. The banner is framed first, because the character, the info text and the grid all
 * take their place from its lower edge. The grid comes last, as its width also depends on the
 * right banner framed in LayoutToday. Positions count up from the bottom left.
 */
namespace Quendo.QRV.Components.Game.UI;

public sealed partial class DailyRewardsAlertPopup
{
    /// <summary>How much lower than the middle of the screen the popup stands.</summary>
    private const float Drop = 10;

    protected override void Layout()
    {
        // The constructor chose custom alignment, so the popup centres itself here. As y runs
        // upward, subtracting the drop moves it down.
        LocalPosition = new Vector2(
            (ScreenOverlay.Width - Width) / 2,
            ((ScreenOverlay.Height - Height) / 2) - Drop.ScaleHiDpi()
        );
        base.Layout();
        var (width, height) = (Width, Height);
        _bannerImg.SetFrame(0, height - 85.5f.ScaleHiDpi(), width, 85.5f.ScaleHiDpi());
        _characterImg.SetFrame(6.ScaleHiDpi(), _bannerImg.Bottom, 140.ScaleHiDpi(), 108.ScaleHiDpi());
        LayoutStreak(width, height);
        // The text is fitted to a width of 220 first, because the centring below needs its final
        // height.
        _infoLbl.FitHeight(220.ScaleHiDpi());
        var titleBottom = HasTitle ? TitleStrip.Bottom : height;
        // Centres the text between the banner's lower edge and the title, then lifts it by 4.5.
        // With a gap of 50 and text 20 high, its bottom is 3 + (50 + 3 - 20) / 2 = 19.5 above the
        // banner's edge, and its centre 29.5 instead of 25. Without a title the gap reaches up to
        // the popup's top.
        _infoLbl.CenterAcross(
            width,
            _bannerImg.Bottom
                + 3.ScaleHiDpi()
                + ((titleBottom - _bannerImg.Bottom + 3.ScaleHiDpi() - _infoLbl.Height) / 2)
        );
        LayoutToday(width);
        _scrollView.SetFrame(2.ScaleHiDpi(), 0, _bannerRightImg.Left, _bannerImg.Bottom);
    }

    private void LayoutStreak(float width, float height)
    {
        // The badge sticks out 15 above the popup's top, while its right edge stays 15 inside the
        // popup.
        _streakBackgroundImg.SetFrame(
            width - 15.ScaleHiDpi() - 88.ScaleHiDpi(),
            height + 15.ScaleHiDpi() - 90.ScaleHiDpi(),
            88.ScaleHiDpi(),
            90.ScaleHiDpi()
        );
        var badge = _streakBackgroundImg;
        var overlap = 4.ScaleHiDpi();
        // The title takes the height its text needs at a width of 44, but no more than 26, so a
        // long translation cannot push the stack out of the badge.
        _streakTitleLbl.Size = new Vector2(
            44.ScaleHiDpi(),
            Math.Min(_streakTitleLbl.GetPreferredHeight(new Vector2(44.ScaleHiDpi(), 0)).Y, 26.ScaleHiDpi())
        );
        _streakDayCountLbl.Size = new Vector2(70, 26).ScaleHiDpi();
        _streakDaysLbl.Size = new Vector2(44, 13).ScaleHiDpi();
        // The three labels overlap by 4 at each of two joints. A title 26 high gives 26 + 26 + 13
        // - 8 = 57, which leaves 16.5 above and below in the badge of 90. They are then placed
        // from the bottom up: days, count, title.
        var total = _streakTitleLbl.Height + _streakDayCountLbl.Height + _streakDaysLbl.Height - (2 * overlap);
        var bottom = badge.Bottom + ((badge.Height - total) / 2);
        var center = badge.Left + (badge.Width / 2);
        _streakDaysLbl.LocalPosition = new Vector2(center - (_streakDaysLbl.Width / 2), bottom);
        _streakDayCountLbl.LocalPosition = new Vector2(
            center - (_streakDayCountLbl.Width / 2),
            _streakDaysLbl.Top - overlap
        );
        _streakTitleLbl.LocalPosition = new Vector2(
            center - (_streakTitleLbl.Width / 2),
            _streakDayCountLbl.Top - overlap
        );
    }

    private void LayoutToday(float width)
    {
        var banner = _bannerRightImg;
        // Every view below hangs on this frame, so it must be set first. The day, name and picture
        // stack down from its top, while the claim button and second reward stack up from its
        // bottom.
        banner.SetFrame(width - 4.ScaleHiDpi() - 114.ScaleHiDpi(), 4.ScaleHiDpi(), 114.ScaleHiDpi(), 198.ScaleHiDpi());
        var center = banner.Left + (banner.Width / 2);
        _dayCountLbl.Size = new Vector2(banner.Width - 8.ScaleHiDpi(), 15.ScaleHiDpi());
        _dayCountLbl.LocalPosition = new Vector2(
            center - (_dayCountLbl.Width / 2),
            banner.Top - 6.ScaleHiDpi() - _dayCountLbl.Height
        );
        _rewardNameLbl.Size = new Vector2(banner.Width - 12.ScaleHiDpi(), 36.ScaleHiDpi());
        _rewardNameLbl.LocalPosition = new Vector2(
            center - (_rewardNameLbl.Width / 2),
            _dayCountLbl.Bottom - 2.ScaleHiDpi() - _rewardNameLbl.Height
        );
        _rewardImg.Size = new Vector2(60, 60).ScaleHiDpi();
        _rewardImg.LocalPosition = new Vector2(
            center - (_rewardImg.Width / 2),
            _rewardNameLbl.Bottom - 4.75f.ScaleHiDpi() - _rewardImg.Height
        );
        _rewardCountLbl.Size = _rewardCountLbl.PreferredSize;
        // The middle of the count sits on the picture's right edge, 10 above its lower edge, so
        // the number overlaps the corner at any text length.
        _rewardCountLbl.LocalPosition = new Vector2(
            _rewardImg.Right - (_rewardCountLbl.Width / 2),
            _rewardImg.Bottom + 10.ScaleHiDpi() - (_rewardCountLbl.Height / 2)
        );
        _claimBtn.Size = new Vector2(banner.Width - 10.ScaleHiDpi(), UIDefaults.BUTTON_HEIGHT_SCALED);
        _claimBtn.LocalPosition = new Vector2(center - (_claimBtn.Width / 2), banner.Bottom + 6.ScaleHiDpi());
        _reward2IconLbl.Size = new Vector2(75, 20).ScaleHiDpi();
        _reward2IconLbl.LocalPosition = new Vector2(
            center - (_reward2IconLbl.Width / 2),
            _claimBtn.Top + 8.ScaleHiDpi()
        );
        _reward2IconLbl.PerformLayout();
        // Wraps the label with 4 to spare at each side and 3 above and below, so the label needs
        // its final size and place beforehand.
        _reward2BackgroundImg.CenterOn(_reward2IconLbl, _reward2IconLbl.Size + new Vector2(8, 6).ScaleHiDpi());
        _claimedTitle.CenterOn(_rewardImg, new Vector2(120, 40).ScaleHiDpi());
        _claimedTitle.PerformLayout();
    }
}
