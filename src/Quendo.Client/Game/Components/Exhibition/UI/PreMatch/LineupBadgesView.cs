/*
 * Shows up to three counts from the line-up as badges stacked upwards. Update hides a badge whose
 * count is zero and requests a layout, which closes the gaps between those that remain. A click on
 * a badge opens the same line-up popup, placed at that badge.
 */
namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>A stack of badges that count the starters who are injured, away or banned.</summary>
public sealed class LineupBadgesView : UIView
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(LineupBadgesView));

    private readonly Badge _injured;
    private readonly Badge _away;
    private readonly Badge _redCards;

    public LineupBadgesView(string name)
        : base(name)
    {
        _injured = Add(new Badge("HomeInjuredPlayer", GeneralSprite.RedInjury));
        _away = Add(new Badge("HomeAwayPlayer", GeneralSprite.PlayersAway));
        _redCards = Add(new Badge("HomeRedCardsPlayer", GeneralSprite.RedCard));
        Size = new Vector2(34, 18).ScaleHiDpi();
    }

    public void Update(LineupInfo? lineup, bool showInjuries)
    {
        // Injuries can be held back on their own, which the compare page does during the tutorial.
        // A null line-up gives three zeros, so the whole stack disappears.
        _injured.Show(showInjuries && lineup is not null ? lineup.SlightInjuryCount + lineup.BigInjuryCount : 0);
        _away.Show(lineup?.AwayPlayersCount ?? 0);
        _redCards.Show(lineup?.RedCards ?? 0);
        // A badge that comes or goes shifts the ones above it, so the stack has to be laid out
        // anew.
        SetNeedsLayout();
    }

    /// <summary>The view's rectangle is the lowest badge's.</summary>
    protected override void Layout()
    {
        // The index counts active badges only. At 18 units high and 1 apart they start at 0, 19
        // and 38; with the injured badge hidden, the away badge drops to 0 and the red cards to
        // 19.
        foreach (var (index, badge) in Children.Where(child => child.Active).Index())
        {
            badge.SetFrame(0, index * (Height + 1.ScaleHiDpi()), Width, Height);
        }

        base.Layout();
    }

    private sealed class Badge : UIImage
    {
        private readonly UIIconLabel _countLbl;

        public Badge(string name, LocalAsset icon)
            : base(name, Assets.RoundedBlackBox)
        {
            PreserveAspect = false;
            _countLbl = Add(
                new UIIconLabel("Count", UIDefaults.BodyFont, icon)
                {
                    IconSize = new Vector2(12.ScaleHiDpi()),
                    FontSize = UIDefaults.TEXT_SIZE_SMALLER,
                    Alignment = HorizontalAlignment.Center,
                }
            );
            SceneObject.AddPlainButton().Clicked.AddListener(Explain);
        }

        /// <summary>
        /// Text and visibility are set together; a count of zero or less hides the badge.
        /// </summary>
        public void Show(int count) => (Active, _countLbl.Text) = (count > 0, $"{count}");

        protected override void Layout()
        {
            var inset = 2.ScaleHiDpi();
            _countLbl.SetFrame(inset, inset, Width - inset, Height - (2 * inset));
            base.Layout();
        }

        private void Explain()
        {
            Log.Info("Lineup info click");
            new LineupInfoPopup("LineupInfoTooltip").ShowAt(this, BalloonPopup.ForceTipPosition.Left);
        }
    }
}
