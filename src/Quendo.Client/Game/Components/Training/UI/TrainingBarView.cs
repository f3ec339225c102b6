/*
 * Shows the training of one attribute and reports taps on it, without spending anything itself.
 * Update stores the records and sets what a tap does not change, RefreshUI derives the rest from
 * those records, and then an animation or a layout brings the fill to its new height. A tap goes
 * through OnClick to the callback given to the constructor; the page changes the bonus record
 * there and calls Update again. GetTrainingRatio and IsMaxedOut are shared by the drawing code
 * here, and the page asks IsMaxedOut before it spends a point.
 */
namespace Quendo.QRV.Components.Training.UI;

/// <summary>
/// One physical attribute of the team on the training ground: its value, the share trained as a rising bar, the
/// bonus it brings, and the button that spends a training point on it.
/// </summary>
public sealed partial class TrainingBarView : UIView
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(TrainingBarView));

    private readonly TitleView _attributeTitle;
    private readonly UILabel _teamAttributeValueLbl;
    private readonly UIImage _barBackgroundImg;
    private readonly UIImage _progressFillImg;
    private readonly UIImage _progressArrowImg;
    private readonly UIImage _shieldImg;
    private readonly UIImage _shieldFillImg;
    private readonly UILabel _trainingPointsUsedLbl;
    private readonly UITextBox _baseValueBox;
    private readonly UILabel _bonusValueLbl;
    private readonly UIStretchableButton _trainBtn;
    private readonly Action<TrainingBarView, PlayerAttributeType, TrainingBonus> _callback;

    private PlayerAttributeType _attributeType;
    /// <summary>
    /// Held by reference, so RefreshUI shows the record's current counts and not those at the time
    /// of Update.
    /// </summary>
    private TrainingBonus? _bonus;
    private Tycoon? _tycoon;
    /// <summary>
    /// Update refuses anything below 1, so this can serve as a divisor.
    /// </summary>
    private int _maxTrainedPoints = 1;
    private bool _refreshingData;
    /// <summary>
    /// Null when no animation runs; Layout reads it to decide whether it may place the fill.
    /// </summary>
    private Sequence? _animationSequence;

    public TrainingBarView(string name, Action<TrainingBarView, PlayerAttributeType, TrainingBonus> callback)
        : base(name)
    {
        _callback = callback;
        // The whole view takes taps as well as the train button, and both end in OnClick.
        SceneObject.GetOrAddComponent<GlobalStateButton>().Clicked.AddListener(OnClick);
        _attributeTitle = Add(CreateAttributeTitle());
        _teamAttributeValueLbl = Add(CreateNumber("AttributeValue", UIDefaults.TITLE2_SIZE));
        _barBackgroundImg = Add(new UIImage("Background", Assets.TrainingBarBack) { PreserveAspect = false });
        _progressFillImg = Add(new UIImage("ProgressFill") { Color = Colors.DarkGreenColor, PreserveAspect = false });
        // Gives the fill a size to scale against if an animation comes before the first layout.
        _progressFillImg.Size = Vector2.One;
        _progressArrowImg = Add(
            new UIImage("ProgressArrow", TrainingSprite.TrainGreenBarTopfill) { PreserveAspect = false }
        );
        _shieldImg = Add(new UIImage("Shield", TrainingSprite.TrainShieldEmpty));
        // With the pivot in the middle the shield pulses around its centre; the face below needs
        // the same, or the two would drift apart.
        _shieldImg.SetPivot(0.5f, 0.5f);
        _shieldFillImg = Add(new UIImage("ShieldFill", TrainingSprite.TrainShieldDark));
        _shieldFillImg.SetPivot(0.5f, 0.5f);
        _trainingPointsUsedLbl = Add(CreateNumber("UsedTrainingPoints", UIDefaults.TITLE3_SIZE));
        _trainingPointsUsedLbl.BestFit = true;
        _baseValueBox = Add(
            new UITextBox("BaseValue", icon: null, background: GeneralSprite.BlackSquare)
            {
                BackgroundColor = Colors.BlackColor,
            }
        );
        _bonusValueLbl = Add(CreateBonusLabel());
        _trainBtn = Add(CreateTrainButton());
    }

    public PlayerAttributeType AttributeType => _attributeType;

    /// <summary>Shows an attribute. The bonus record is the page's own, which a tap changes in place.</summary>
    public void Update(
        Tycoon tycoon,
        PlayerAttributeType type,
        TrainingBonus bonus,
        int maxTrainedPoints,
        bool refreshingData,
        bool animated
    )
    {
        ArgChecker.AssertArgNotNull(tycoon);
        ArgChecker.AssertArgNotNull(bonus);
        // Checked before any field changes, so a refused call leaves the bar as it was.
        if (maxTrainedPoints <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(maxTrainedPoints), maxTrainedPoints, "must be at least 1");
        }

        (_tycoon, _attributeType, _bonus, _maxTrainedPoints, _refreshingData) = (
            tycoon,
            type,
            bonus,
            maxTrainedPoints,
            refreshingData
        );
        _attributeTitle.Text = TycoonStringsHelper.GetPlayerAttributeText(type);
        _baseValueBox.Text = CommonUtils.FormatPrettyNumber(bonus.BaseTeamAttributeValue, true, 2);
        // Only the player's own bars have a button. This has to be set before the layout, which
        // gives the button's height to the background when it is inactive.
        _trainBtn.Active = tycoon.IsMe;
        _trainBtn.ToggleOverrideViewActive(refreshingData);
        RefreshUI();
        // An animated update asks for no layout, because the tweens carry the fill from its old
        // height to the new one. Otherwise the layout sets it in one step, unless an earlier
        // animation is still running.
        if (animated)
        {
            PerformAnimation(resetBars: false, 0.5f);
        }
        else
        {
            SetNeedsLayout();
        }
    }

    /// <summary>
    /// Draws texts, colours and button state from the stored records, and does nothing before the
    /// first Update. It does not move the fill: that takes PerformAnimation or a layout.
    /// </summary>
    public void RefreshUI()
    {
        if (_bonus is not { } bonus || _tycoon is not { } tycoon)
        {
            return;
        }

        _teamAttributeValueLbl.Text = CommonUtils.FormatPrettyNumber(bonus.TeamAttributeValue, true, 2);
        _trainingPointsUsedLbl.Text = $"{bonus.TrainedPoints}/{_maxTrainedPoints}";
        // At most one decimal is kept: 12.5 stays 12.5 and 12 shows no decimal, with the separator
        // of the player's culture.
        _bonusValueLbl.Text = CommonUtils.FormatPercent(bonus.Bonus.ToString("0.#", CultureInfo.CurrentCulture), "+");
        var maxedOut = IsMaxedOut();
        _teamAttributeValueLbl.Color = maxedOut ? Colors.DarkOrangeColor : Colors.DarkGreenColor;
        _attributeTitle.BackgroundColor = maxedOut ? Colors.RedColor : Color.Black;
        _shieldFillImg.LoadImageAsync(maxedOut ? TrainingSprite.TrainShieldFill : TrainingSprite.TrainShieldDark);
        // Without points the button only looks disabled, so that a tap can say where points come from.
        _trainBtn.Enabled = !maxedOut && !_refreshingData;
        if (_trainBtn.Enabled)
        {
            _trainBtn.LooksDisabled = tycoon.TrainingPoints <= 0;
        }
        var ratio = GetTrainingRatio();
        // The fill is never laid out lower than one scaled pixel, so at a share of zero it and its
        // cap must be hidden to look empty.
        _progressArrowImg.Active = _progressFillImg.Active = ratio > 0;
        // The colour changes at the same share at which the label moves onto the fill, so that it
        // stands out from the green there.
        _bonusValueLbl.Color = ratio < BonusOnFillRatio ? Colors.DarkGreenColor : Colors.BlackColor;
    }

    /// <summary>
    /// The cast comes before the division, so 3 of 10 gives 0.3 and not 0. The result is not
    /// clamped: it stays within 1 because the page passes a maximum no lower than the trained
    /// count.
    /// </summary>
    public float GetTrainingRatio() =>
        _bonus is null || _maxTrainedPoints < 1 ? 0 : (float)_bonus.TrainedPoints / _maxTrainedPoints;

    /// <summary>
    /// True at 10 of 10, false at 9 of 10, and false before the first Update, when there is no
    /// bonus.
    /// </summary>
    public bool IsMaxedOut() => _bonus is { TrainedPoints: >= 1 } bonus && bonus.TrainedPoints >= _maxTrainedPoints;

    /// <summary>
    /// Points and maximum are only logged here; whether the tap counts is decided by the page's
    /// OnPerformTraining.
    /// </summary>
    private void OnClick()
    {
        Log.InfoFormat(
            "Train click [Type: {0}] [Points: {1}] [Max: {2}]] [Tycoon points: {3}]",
            _attributeType,
            _bonus?.TrainedPoints,
            _maxTrainedPoints,
            _tycoon?.TrainingPoints
        );
        if (_bonus is { } bonus)
        {
            _callback.SafeInvoke(this, _attributeType, bonus);
        }
    }

    private static TitleView CreateAttributeTitle()
    {
        var title = new TitleView("AttributeTitle", UIDefaults.BodyFont, null)
        {
            BackgroundColor = Color.Black,
            ShiftTextPosition = Vector2.Zero,
            MaxTextSize = UIDefaults.TEXT_SIZE_TINY,
        };
        title.SetShadow();
        return title;
    }

    private static UILabel CreateNumber(string name, float size)
    {
        var label = new UILabel(name, UIDefaults.NumberFont) { Alignment = TextAlignment.Center, FontSize = size };
        label.SetOutline(Colors.BlackColor);
        return label;
    }

    /// <summary>
    /// Transparent until RefreshUI picks a colour, so nothing shows before there is data.
    /// </summary>
    private static UILabel CreateBonusLabel() =>
        new("BonusValue", UIDefaults.BodyFont)
        {
            Alignment = TextAlignment.Center,
            FontSize = UIDefaults.TEXT_SIZE_SMALLER,
            BestFit = true,
            FontStyle = FontStyle.Bold,
            Color = Colors.Transparent,
        };

    private UIStretchableButton CreateTrainButton()
    {
        // The button makes no click sound of its own, as the page plays one when a tap counts. The
        // spinner is sized in Layout and switched on by Update while data is being refreshed.
        var button = new UIStretchableButton(
            "TrainBtn",
            GeneralSprite.TrainingPoints,
            UIDefaults.ButtonFont,
            "1",
            Assets.BlueStretchedButton
        )
        {
            FontSize = UIDefaults.TEXT_SIZE_LARGE,
            OnClickSound = AudioEnum.none,
            OverrideCustomView = new SpinnerView("Spinner"),
        };
        button.Click.AddListener(OnClick);
        return button;
    }
}
