/*
 * Places the card's children anew from its current width and height, with fixed lengths scaled for
 * the screen. The order matters: a child gets its size before it is centred, and later children
 * take their places from the edges of earlier ones, the rewards last. The pass also reads whether
 * the watch button is active, so code that switches it has to ask for a new layout. The two
 * factory methods serve the constructor.
 */
namespace Quendo.QRV.Components.AdAgency.UI;

public sealed partial class AdAgencyCardView
{
    private const float ButtonWidth = 100;

    protected override void Layout()
    {
        base.Layout();
        var (w, h, gutter) = (Width, Height, UIDefaults.GUTTER_SCALED);
        _titleLbl.Size = new Vector2(w - 16.ScaleHiDpi(), 30.ScaleHiDpi());
        // The fraction marks the label's middle, so half its height is taken off: a title 30 high
        // on a card 200 high gets y 165.
        _titleLbl.CenterAcross(w, (0.9f * h) - (_titleLbl.Height / 2));
        _iconBackgroundImg.Size = new Vector2(58).ScaleHiDpi();
        _iconBackgroundImg.CenterAcross(w, 0.55f * h);
        _iconImg.CenterOn(_iconBackgroundImg, new Vector2(45).ScaleHiDpi());
        _sponsoredLbl.Size = new Vector2(w - 8.ScaleHiDpi(), 15.ScaleHiDpi());
        // Subtracting the label's own height hangs it directly below the icon's background, while
        // the shadow is centred on that same edge.
        _sponsoredLbl.CenterAcross(w, _iconBackgroundImg.Bottom - _sponsoredLbl.Height);
        _shadowImg.Size = new Vector2(66, 20).ScaleHiDpi();
        _shadowImg.CenterAcross(w, _iconBackgroundImg.Bottom - (_shadowImg.Height / 2));

        _matchesTitle.Size = new Vector2(w - 2.ScaleHiDpi(), 25.ScaleHiDpi());
        _matchesTitle.CenterAcross(w, (0.4f * h) - (_matchesTitle.Height / 2));
        _matchesTitle.PerformLayout();
        // Slightly wider than the card and centred on it, so the chain reaches past both sides.
        _lockedImg.UpdateSizeByWidth(w + 6.ScaleHiDpi());
        _lockedImg.CenterIn(Size);
        _lockedTitle.Size = new Vector2(w - 2.ScaleHiDpi(), 32.ScaleHiDpi());
        _lockedTitle.CenterAcross(w, gutter / 3);
        _lockedTitle.PerformLayout();

        _startBtn.Size = new Vector2(ButtonWidth.ScaleHiDpi(), _startBtn.Height);
        _startBtn.CenterAcross(w, gutter / 2);
        // Both buttons can share one place: signing needs a contract that is not active, watching
        // one that is.
        _watchBtn.Size = _startBtn.Size;
        _watchBtn.LocalPosition = _startBtn.LocalPosition;
        _watchBtnLbl.Size = new Vector2(w - 8.ScaleHiDpi(), 12.ScaleHiDpi());
        _watchBtnLbl.CenterAcross(w, _watchBtn.Top + 1.ScaleHiDpi());

        _progressBar.Size = new Vector2(100, 14).ScaleHiDpi();
        // With the watch button at the bottom, the bar moves up to the middle of the matches
        // title, which is hidden then. Otherwise the bar takes the bottom place itself.
        var progressBottom = _watchBtn.Active
            ? _matchesTitle.CenterInParent().Y - (_progressBar.Height / 2)
            : gutter / 2;
        _progressBar.CenterAcross(w, progressBottom);
        _progressBar.PerformLayout();
        _progressLbl.FitHeight(w - 12.ScaleHiDpi());
        _progressLbl.CenterAcross(w, _progressBar.Top + 2.ScaleHiDpi());
        LayoutRewards(w);

        _nextSponsorTitle.Size = new Vector2(108, 32).ScaleHiDpi();
        _nextSponsorTitle.CenterAcross(w, gutter / 3);
        _nextSponsorTitle.PerformLayout();
        _spinnerView.Size = new Vector2(20).ScaleHiDpi();
        _spinnerView.CenterAcross(w, 10.ScaleHiDpi());
    }

    private static TitleView CreateMatchesTitle()
    {
        var title = new TitleView("Matches", UIDefaults.BodyFont, null, withSmear: false)
        {
            BackgroundColor = Colors.RedColor,
            MaxTextSize = UIDefaults.TEXT_SIZE,
            FontStyle = FontStyle.Bold,
        };
        title.SetShadow();
        return title;
    }

    /// <summary>
    /// The text is looked up once, at creation. A button whose wording changes must have its Text
    /// set later, as RefreshWatchButton does.
    /// </summary>
    private static UIStretchableButton CreateButton(string name, string key, LocalAsset? icon) =>
        icon is null
            ? new UIStretchableButton(name, UIDefaults.ButtonFont, Strings.Instance[key], Assets.BlueStretchedButton)
            : new UIStretchableButton(
                name,
                icon,
                UIDefaults.ButtonFont,
                Strings.Instance[key],
                Assets.BlueStretchedButton
            );

    /// <summary>Between the watch label and the progress, or between the sign button and the matches title.</summary>
    private void LayoutRewards(float w)
    {
        var watching = _watchBtn.Active;
        var band = new Vector2(w - 8.ScaleHiDpi(), (watching ? 20 : 28).ScaleHiDpi());
        var (low, high) = watching ? (_progressBar.Top, _watchBtnLbl.Bottom) : (_startBtn.Top, _matchesTitle.Bottom);
        // Sorting the two edges makes the middle independent of which one is higher. Edges at 60
        // and 100 have their middle at 80, so a view 20 high gets y 70.
        var (top, bottom) = (Math.Max(low, high), Math.Min(low, high));
        _rewardView.Size = _rewardView.GetPreferredSize(band);
        _rewardView.LocalPosition = new Vector2(
            (w - _rewardView.Width) / 2,
            ((top + bottom) / 2) - (_rewardView.Height / 2)
        );
        _rewardView.PerformLayout();
        // Bounded by the plain reward's height and set on its lower edge, as it appears instead of
        // that view.
        _doubledRewardView.Size = _doubledRewardView.GetPreferredSize(new Vector2(band.X, _rewardView.Height));
        _doubledRewardView.CenterAcross(w, _rewardView.Bottom);
        _doubledRewardView.PerformLayout();
    }
}
