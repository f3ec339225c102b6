/*
 * Builds a popup whose fixed parts are made once in the constructor, while Update fills in the
 * level and the rewards of one alert. Layout then stacks the icon, the greeting and the
 * description from the title strip downwards. A click on the button raises a share event through
 * Context, and the handler itself does not close the popup.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>Congratulates on a new level, shows its rewards and offers to share the news.</summary>
public sealed class NewLevelAlertPopup : CongratulationsPopup
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(NewLevelAlertPopup));

    private readonly UIImage _iconBackgroundImg;
    private readonly UIImage _xpImg;
    private readonly UILabel _congratsLbl;
    private readonly UILabel _descriptionLbl;

    public NewLevelAlertPopup(string name)
        : base(name, Strings.Instance["ALERT_LEVEL_UP_STR"])
    {
        _iconBackgroundImg = Add(new UIImage("IconEffect", GeneralSprite.RaysSmall).PivotAtCenter());
        _xpImg = Add(new UIImage("XpIcon", Assets.GetXPIcon()));
        _congratsLbl = Add(
            new UILabel(
                "Contgrats",
                UIDefaults.BodyFont,
                Strings.Instance["ALERT_CONGRADULATIONS_STR"].ToUpper(CultureInfo.CurrentCulture)
            )
            {
                Color = Colors.YellowColor,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
            }
        );
        _descriptionLbl = Add(
            new UILabel("Description", UIDefaults.BodyFont)
            {
                Alignment = TextAlignment.TopCenter,
                BestFit = true,
                FontSize = UIDefaults.TEXT_SIZE_LARGE,
            }
        );
        RewardsView.Spacing = 12.ScaleHiDpi();
        ButtonsPadding = new Padding(0, 0, 0, 47.5f).ScaleHiDpi();
        SetButtons([UIHelper.ShareButton]);
    }

    public void Update(NewLevelAlert data)
    {
        ArgChecker.AssertArgNotNull(data);
        _descriptionLbl.Text = Strings.Instance["ALERT_LEVEL_UP_DESC_STR"].FormatSafe(data.Level);
        RewardsView.Update(data.Rewards);
    }

    /// <summary>
    /// The index goes unchecked because the constructor sets a single button; with a second button,
    /// each click would still share until the index is tested.
    /// </summary>
    protected override void OnPopupButtonClick(object sender, int index)
    {
        Log.Info("Share click");
        Context.Invoke(this, new SocialShareEventArgs(SocialEventType.ShareLevelUp));
    }

    protected override void Layout()
    {
        base.Layout();
        _xpImg.Size = new Vector2(66).ScaleHiDpi();
        _xpImg.CenterAcross(Width, TitleStrip.Top - 10.ScaleHiDpi());
        // Centred on the icon, so the icon must have its size and place first.
        _iconBackgroundImg.CenterOn(_xpImg, new Vector2(132, 94).ScaleHiDpi());
        _congratsLbl.FitHeight(210.ScaleHiDpi());
        // Y grows upwards, so taking off the label's own height and a gap puts it below the strip:
        // at scale 1, a strip bottom of 200 and a height of 20 give 171.5. FitHeight must
        // therefore run before.
        _congratsLbl.CenterAcross(Width, TitleStrip.Bottom - _congratsLbl.Height - 8.5f.ScaleHiDpi());
        _descriptionLbl.Size = new Vector2(_congratsLbl.Width, 2 * _descriptionLbl.FontSize);
        _descriptionLbl.CenterAcross(Width, _congratsLbl.Bottom - _descriptionLbl.Height - 4.ScaleHiDpi());
    }
}
