/*
 * Presents a development that needs no choice of groups and starts it from a single button. The
 * constructor builds the parts, Update fills them from the development data, and Layout puts the
 * card, level, time and button in a left column with the attribute grid on the right. OnScreen
 * then starts the movement: the card's bobbing, its glow, the count-up of the attributes and the
 * flashes. From that point _bob is set, which tells Layout to stop positioning the card. The click
 * handler reads the data stored by Update.
 */
using Quendo.QRV.Components.PlayerProfile.UI;

namespace Quendo.QRV.Components.PlayerDevelopment.UI;

/// <summary>
/// A development without groups to choose: the player, the highest level he can reach, how long it takes, what it
/// adds to his attributes, and the button that starts it for money.
/// </summary>
public sealed class PlayerDevSummaryPopup : Popup, IScreenHandler, ITargetSource
{
    private const float PopupWidth = 380;
    private const float PopupHeight = 280;
    private const float ColumnShare = 0.4f;
    private const float CardShare = 0.8f;
    private const float ColumnShift = 2;
    private const float CardBelowTop = 45;
    private const float LevelBelowCard = 25;
    private const float ButtonHeight = 25;
    private const float LevelUpBottom = 10;
    private const float TimeHeight = 18;
    private const float GridInset = 2;
    private const float FlashBandHeight = 140;
    private const float FlashAreaHeight = 115;
    private const float BobHeight = 5;
    private const float BobSeconds = 1;

    private static readonly ILog Log = LogManager.GetLogger(typeof(PlayerDevSummaryPopup));

    private readonly PlayerView _playerView;
    private readonly UILabel _maxLevelLbl;
    private readonly TickingTitleView _devTimeTitle;
    private readonly UIStretchableButton _levelUpBtn;
    private readonly UILabelIconLabel _levelUpContent;
    private readonly PlayerAttributesGridView _playerAttributesView;
    private readonly UIView _flashBand;
    private readonly ParticleSystem _flashPS;
    private PlayerDevelopmentData? _developmentData;

    /// <summary>The card's bobbing once the popup is on the screen; the layout leaves the card to it.</summary>
    private Sequence? _bob;

    public PlayerDevSummaryPopup(string name)
        : base(name, Assets.ScoutPopupBackground)
    {
        Size = new Vector2(PopupWidth, PopupHeight).ScaleHiDpi();
        _flashBand = Add(new UIView("Flashes"));
        _flashPS = AnimationManager.Instance.AddPlayerFlashesParticlesSystem(_flashBand.Transform);
        _flashPS.Settings.StartSize *= 0.5f * EffectExtensions.TemplateScale;
        // Kept inactive until OnScreen, so that no flashes play before the popup is on the screen.
        _flashPS.SceneObject.SetActive(false);
        _playerAttributesView = Add(new PlayerAttributesGridView("Attributes", null, null));
        _playerView = Add(new PlayerView("Player") { FullPlayerName = true, ShowState = false });
        _maxLevelLbl = Add(CreateMaxLevelLabel());
        _devTimeTitle = Add(
            new TickingTitleView("DevTime", GeneralSprite.Timer, showSmear: false)
            {
                BackgroundColor = Colors.Transparent,
            }
        );
        _devTimeTitle.SetTimerShadow();
        _levelUpContent = new UILabelIconLabel("LevelUpText", UIDefaults.ButtonFont, GeneralSprite.Money)
        {
            FontSize = UIDefaults.TEXT_SIZE_SMALLER,
            Label1Text = Strings.Instance["PLAYER_DEV_DEVELOP_STR"],
        };
        _levelUpBtn = Add(
            new UIStretchableButton("LevelUp", Assets.BlueStretchedButton) { CustomView = _levelUpContent }
        );
        _levelUpBtn.Click.AddListener(OnLevelUpClick);
    }

    public void Update(PlayerDevelopmentData developmentData)
    {
        _developmentData = ArgChecker.NotNull(developmentData);
        // Without a player the data is still stored, but the views keep their earlier content and
        // no layout is requested.
        if (developmentData.Player is not { } player)
        {
            return;
        }

        _playerView.Update(player);
        // A potential missing from the table yields the default value instead of an exception.
        var maxLevel = TycoonHelper.Startup.CustomData.PlayerPotentialToMaxLevel.GetValueOrDefault(player.Potential);
        _maxLevelLbl.Text = Strings.Instance["MAX_LEVEL_STR"].FormatSafe(maxLevel);
        _devTimeTitle.Update(TimeSpan.FromSeconds(developmentData.TotalDevTime));
        // Filled without fade or animation here, because OnScreen starts the count-up. When there
        // is no progress the gains stay null, which is not the same as passing a zero for each
        // attribute.
        _playerAttributesView.Update(
            player.BaseAttributes,
            developmentData.Progress?.Bonuses is { } gains ? AllAttributes(gains) : null,
            playerMaxAttributes: null,
            fadeIn: false,
            animate: false
        );
        _levelUpContent.Label2Text = CommonUtils.FormatPrettyNumber(player.DevCost, false, 2);
        // The cost just written changes the width of the button, and the time title takes its
        // width from the button.
        SetNeedsLayout();
    }

    void IScreenHandler.OnScreen()
    {
        // The resting height is read from the card's current position, so the card must have been
        // laid out before this runs. Each cycle rises by 5 scaled units in one second and returns
        // to rest in the next, so the endless loop repeats without a jump.
        var (card, rest) = (_playerView.Transform, _playerView.Transform.LocalPosition.Y);
        _bob = new Sequence()
            .Append(card.TweenLocalY(rest + BobHeight.ScaleHiDpi(), BobSeconds).SetEase(Ease.InOutSine))
            .Append(card.TweenLocalY(rest, BobSeconds).SetEase(Ease.InOutSine))
            .SetLoops(Sequence.Endless)
            .Play();
        _playerView.AnimateGlow();
        _playerAttributesView.AnimateCountUp();
        _flashPS.SceneObject.SetActive(true);
        _flashPS.Play();
    }

    public void TargetSearch(TargetSearchContext context)
    {
        // Answers for its own button only; for another target the context is left as it came.
        if (context.Target == ActionTrackingTarget.PlayerDevSummaryPopupBtn)
        {
            context.View = _levelUpBtn;
        }
    }

    protected override void Layout()
    {
        base.Layout();
        var (width, height) = (Width, Height);
        var column = ColumnShare * width;
        var shift = ColumnShift.ScaleHiDpi();
        _playerView.UpdateSizeByWidth(CardShare * column);
        // Once the bobbing runs, the sequence owns the card's Y, and setting it here would make
        // the card jump. The card's size is still updated above.
        if (_bob is null)
        {
            _playerView.LocalPosition = new Vector2(
                (column - _playerView.Width) / 2 + shift,
                height - CardBelowTop.ScaleHiDpi() - _playerView.Height
            );
        }

        _maxLevelLbl.Size = new Vector2(column, _maxLevelLbl.PreferredSize.Y);
        _maxLevelLbl.LocalPosition = new Vector2(
            shift,
            _playerView.LocalPosition.Y - LevelBelowCard.ScaleHiDpi() - _maxLevelLbl.Height
        );
        // Laid out right away, because the next statement measures this content to set the
        // button's width.
        _levelUpContent.PerformLayout();
        _levelUpBtn.Size = new Vector2(
            _levelUpContent.GetPreferredSize().X + 2 * UIDefaults.GUTTER_SCALED,
            ButtonHeight.ScaleHiDpi()
        );
        // The column is built from both ends: the card and level hang from the top, while the
        // button stands 10 above the bottom and the time title sits directly on it, at 10 + 25 =
        // 35 before scaling.
        _levelUpBtn.LocalPosition = new Vector2((column - _levelUpBtn.Width) / 2 + shift, LevelUpBottom.ScaleHiDpi());
        _devTimeTitle.Size = new Vector2(CardShare * _levelUpBtn.Width, TimeHeight.ScaleHiDpi());
        _devTimeTitle.LocalPosition = new Vector2(
            (column - _devTimeTitle.Width) / 2 + shift,
            _levelUpBtn.LocalPosition.Y + _levelUpBtn.Height
        );
        var inset = GridInset.ScaleHiDpi();
        // Leaves the inset free on the outer sides. Unscaled, the column is 0.4 * 380 = 152, so
        // the grid starts at 156 and is 380 - 152 - 6 = 222 wide, ending at 378.
        _playerAttributesView.SetFrame(column + 2 * inset, inset, width - column - 3 * inset, height - 2 * inset);
        _flashBand.SetFrame(0, height - FlashBandHeight.ScaleHiDpi(), width, FlashBandHeight.ScaleHiDpi());
        // The emitting area is 370 by 115 unscaled. Its centre is half of that plus the offset of
        // 5 and 10, which is (190, 67.5). In the band of 380 by 140 this leaves 5 free on either
        // side, 10 below and 15 above.
        var area = new Vector2(width - 10.ScaleHiDpi(), FlashAreaHeight.ScaleHiDpi());
        _flashPS.Settings.ShapeScale = area;
        _flashPS.EmitFrom(new Vector2(5.ScaleHiDpi(), 10.ScaleHiDpi()) + area / 2);
    }

    /// <summary>
    /// Fills in the attributes that gain nothing with zero, so that the grid receives an entry for
    /// each value of the enum.
    /// </summary>
    private static Dictionary<PlayerAttributeType, long> AllAttributes(
        IReadOnlyDictionary<PlayerAttributeType, long> gains
    ) =>
        Enum.GetValues<PlayerAttributeType>()
            .ToDictionary(attribute => attribute, attribute => gains.GetValueOrDefault(attribute));

    private static UILabel CreateMaxLevelLabel()
    {
        var label = new UILabel("MaxLevel", UIDefaults.BodyFont)
        {
            FontSize = UIDefaults.TEXT_SIZE_SMALLER,
            FontStyle = FontStyle.Bold,
            Color = Colors.BrightYellowColor,
            Alignment = TextAlignment.Center,
        };
        label.SetShadow(Colors.BlackColor, 0.5f);
        return label;
    }

    private void OnLevelUpClick()
    {
        Log.Info("Apply click");
        if (_developmentData?.Player is { } player)
        {
            // Passes null for the groups, as this popup offers none, whereas the options page
            // sends a list. Without a stored player the click is only logged.
            Context.Invoke(this, new DevelopPlayerEventArgs(player.TycoonId, player, groups: null, false));
        }
    }
}
