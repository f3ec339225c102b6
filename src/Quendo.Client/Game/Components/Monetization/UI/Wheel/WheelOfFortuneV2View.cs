/*
 * Draws the prize wheel, spins it endlessly and brings it to rest at the angle that belongs to the
 * given reward. The constructor starts the spin; a click on the stop button disables that button
 * and calls StopAnimation, which replaces the endless sequence with a slow-down to a fixed target.
 * The target comes from a table keyed by getRewardKey, so the prize is settled beforehand and the
 * moment of the click does not change it. When the slow-down completes, the callback from the
 * constructor tells the owner.
 */
namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>The wheel that turns until the player stops it, and comes to rest on the segment of his prize.</summary>
public sealed class WheelOfFortuneV2View : WheelOfFortuneBaseView
{
    private const float TurnSeconds = 0.6f;
    private const float SlowDownSeconds = 2;
    private const float LabelFadeSeconds = 0.2f;
    private const float FullTurn = -360;
    private const float ExtraTurns = 720;
    private const float WheelShare = 0.89f;
    private const float SelectorOverhang = 6;
    private const float StopSide = 75;
    private const float StopPadding = 7;
    private static readonly Vector2 SelectorSize = new(27, 34.5f);
    private static readonly Color StopTextColor = new(1, 0.922f, 0.016f, 1);

    private static readonly ILog Log = LogManager.GetLogger(typeof(WheelOfFortuneV2View));

    private readonly UIImage _wheelBackgroundImg;
    private readonly UIImage _wheelImg;
    private readonly UIImage _selectorImg;
    private readonly UIButton _stopBtn;
    private readonly Reward _reward;
    private readonly Action _spinningStoppedCallback;
    private readonly Dictionary<string, int> _rewardsRotationAnglesMap;
    /// <summary>
    /// Holds whichever sequence is driving the wheel, first the endless spin and then the
    /// slow-down, so that the former can be killed before the latter begins.
    /// </summary>
    private Sequence? _spinningTween;

    public WheelOfFortuneV2View(string name, Reward reward, Action spinningStoppedCallback)
        : base(name)
    {
        _rewardsRotationAnglesMap = CreateAngles();
        _reward = ArgChecker.NotNull(reward);
        _spinningStoppedCallback = spinningStoppedCallback;
        _wheelBackgroundImg = Add(
            new UIImage("WheelBackground", WheelOfFortuneSprite.SpinnerBack) { PreserveAspect = false }.PivotAtCenter()
        );
        _wheelImg = Add(new UIImage("Wheel", WheelOfFortuneSprite.SpinnerWheel2).PivotAtCenter());
        _selectorImg = Add(new UIImage("Selector", WheelOfFortuneSprite.SpinnerSelector));
        _stopBtn = Add(CreateStopButton());
        _stopBtn.Click.AddListener(OnStopClicked);
        StartAnimation();
    }

    /// <summary>The angle at which the wheel stops, in degrees counter-clockwise, or null for an unknown prize.</summary>
    public int? StopAngle => _rewardsRotationAnglesMap.TryGetValue(getRewardKey(), out var angle) ? angle : null;

    /// <summary>
    /// Ring and wheel turn with the same angle, time and easing, which keeps them aligned;
    /// StopAnimation relies on this when it reads only the ring's rotation. The easing is linear so
    /// that the speed does not dip where one loop meets the next.
    /// </summary>
    public void StartAnimation() =>
        _spinningTween = new Sequence()
            .Join(_wheelBackgroundImg.Transform.TweenRotation(FullTurn, TurnSeconds).SetEase(Ease.Linear))
            .Join(_wheelImg.Transform.TweenRotation(FullTurn, TurnSeconds).SetEase(Ease.Linear))
            .SetLoops(Engine.Tweening.Tween.Endless)
            .Play();

    public void StopAnimation()
    {
        Context.AudioComponent.PlaySFX(AudioEnum.alert_spin_wheel_slow_down);
        Context.AudioComponent.StopAudio(AudioEnum.alert_spin_wheel);
        // The endless sequence must go first, or it would go on turning the same two images
        // against the slow-down.
        _spinningTween?.Kill();

        // A prize without an entry in the table is logged and stops at 0, the angle of the
        // Vandalize segment. The slow-down still runs, so the callback still comes and the popup
        // can move on.
        if (StopAngle is not { } angle)
        {
            Log.WarnFormat("Unknown reward type from spinner [Type: {0}]", _reward.Type);
            angle = 0;
        }

        // The z of the ring's turn as a quaternion lies between -1 and 1, so the wheel stops within a degree of its mark.
        var quaternionZ = MathF.Sin(_wheelBackgroundImg.Transform.LocalRotation * MathF.PI / 360);
        // For money, with the ring at -90 degrees, the sine is about -0.71 and its floor -1, so
        // the target is -1 - 720 - 300 = -1021, one degree beyond the exact -1020. The 720 adds
        // two whole turns, which do not alter the resting place.
        var target = MathF.Floor(quaternionZ) - ExtraTurns - angle;
        _spinningTween = new Sequence()
            .Join(_wheelBackgroundImg.Transform.TweenRotation(target, SlowDownSeconds).SetEase(Ease.OutQuad))
            .Join(_wheelImg.Transform.TweenRotation(target, SlowDownSeconds).SetEase(Ease.OutQuad))
            .OnComplete(OnSpinningEndedCallback)
            .Play();
    }

    /// <summary>The key of the prize in the angle table: its kind, or for an item the category of the item.</summary>
    public string getRewardKey()
    {
        if (_reward.Type != RewardType.Item)
        {
            return _reward.Type.ToString();
        }

        var category = TycoonHelper.GetItemsData()?.GetItem(_reward.ItemId)?.Category;
        // An item in the Bribe category gives the RandomReward name followed by Bribe. If the item
        // or its data is missing, the category adds nothing, and the bare name has no entry in the
        // table, so StopAngle is null.
        return $"{RewardType.RandomReward}{category}";
    }

    public void OnStopClicked()
    {
        Log.Info("Stop click");
        // Disabled before anything else, so that a second click cannot start another slow-down and
        // report the stop twice.
        _stopBtn.Enabled = false;
        _stopBtn.LabelView.FadeOut(LabelFadeSeconds, Ease.InOutSine);
        StopAnimation();
    }

    public void OnSpinningEndedCallback() => _spinningStoppedCallback.SafeInvoke();

    protected override void Layout()
    {
        base.Layout();
        _wheelBackgroundImg.SetFrame(0, 0, Width, Height);
        // The wheel is a square measured from the height alone: at a height of 263 its side is
        // about 234, which leaves the ring visible around it.
        var side = WheelShare * Height;
        _wheelImg.SetFrame((Width - side) / 2, (Height - side) / 2, side, side);
        _selectorImg.Size = SelectorSize.ScaleHiDpi();
        // The selector's top stands slightly above the view's own top edge, so that it overlaps
        // the rim from outside.
        _selectorImg.CenterAcross(Width, Height + SelectorOverhang.ScaleHiDpi() - _selectorImg.Height);
        _stopBtn.Size = new Vector2(StopSide).ScaleHiDpi();
        _stopBtn.CenterIn(Size);
    }

    /// <summary>
    /// Maps reward keys to stopping angles in steps of 60 degrees, one per segment; the two
    /// transfer tokens share a segment. The keys must be spelled exactly as getRewardKey builds
    /// them, and a new kind of prize needs an entry here to stop on its own segment.
    /// </summary>
    private static Dictionary<string, int> CreateAngles() =>
        new()
        {
            // By the names that the prizes' types give: the basic token shares its number with an older name.
            [RewardType.Money.ToString()] = 300,
            [RewardType.BasicFreeTransferToken.ToString()] = 60,
            [RewardType.AdvancedFreeTransferToken.ToString()] = 60,
            [RewardType.Credit.ToString()] = 240,
            [$"{RewardType.RandomReward}{ItemCategory.Vandalize}"] = 0,
            [$"{RewardType.RandomReward}{ItemCategory.Bribe}"] = 120,
            [$"{RewardType.RandomReward}{ItemCategory.Attack}"] = 180,
        };

    private static UIButton CreateStopButton()
    {
        var text = Strings.Instance["ALERT_REWARD_WHEEL_STOP_STR"];
        var button = new UIButton("Stop", UIDefaults.BodyFont, text, Assets.GreenFootballButtonAsset)
        {
            FontStyle = FontStyle.Bold,
            FontSize = UIDefaults.TITLE2_SIZE,
            Padding = new Padding(StopPadding, 0, StopPadding, 0).ScaleHiDpi(),
        };
        var label = button.LabelView;
        label.TurnOffOutline();
        label.TextObj.Material = UIDefaults.BodyFontLevelUpMaterial;
        label.Color = StopTextColor;
        return button;
    }
}
