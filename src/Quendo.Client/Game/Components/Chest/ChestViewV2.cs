namespace Quendo.QRV.Components.Chest;

/// <summary>A chest that charges and bursts open, lets its contents fly into a row, and waits for a tap.</summary>
public sealed class ChestViewV2 : UIImage
{
    private const float SlotGap = 20;
    private const int CrowdedFrom = 8;
    private const int MostRows = 2;

    /// <summary>The share of a row by which a second row lifts the first, which stays clear of the dashboard.</summary>
    private const float RowLift = 0.25f;

    /// <summary>
    /// The share of the gap between slots that parts two rows: the lower row, which a full gap would bring down onto
    /// the chest's lid and handle, comes up under the upper one.
    /// </summary>
    private const float RowGapShare = 0.25f;

    /// <summary>The most of its share of the row that a reward fills, since its plate stands out a little.</summary>
    private const float FullestShare = 0.85f;
    private const int ShiningTier = 4;
    private const int NextRewardMs = 800;
    private const int SparkleMs = 50;
    private const float HintFadeSeconds = 0.4f;

    /// <summary>How long the contents of a hurried chest take to land, a little longer than their flight.</summary>
    private const int HurriedLandingMs = 400;

    /// <summary>How far the hint to go on stands above the bottom, below the chest.</summary>
    private const float HintRise = 14;
    private static readonly Vector2 HintSize = new(400, 24);

    private static readonly ILog Log = LogManager.GetLogger(typeof(ChestViewV2));

    private readonly FilmedEffectView _chestRawImg;
    private readonly UIView _rewardContainer;
    private readonly UILabel _continueLbl;
    private readonly List<RewardView> _rewardViews = [];
    private readonly IReadOnlyList<Reward> _rewards;
    private readonly Action? _callback;
    private Sequence? _opening;
    private Action? _onOpen;
    private int _revealed;
    private bool _hurried;

    /// <param name="callback">Runs when the player taps the contents away.</param>
    public ChestViewV2(string name, Reward chestRewards, Action? callback)
        : base(name, Assets.WhiteBox)
    {
        Color = Colors.Transparent;
        _rewards = chestRewards.Rewards ?? [];
        _callback = callback;
        _chestRawImg = Add(
            new FilmedEffectView(
                "Chest",
                parent => AnimationManager.Instance.AddChest(parent, (ChestCategoryType)chestRewards.Val1)
            )
        );
        _chestRawImg.Show(pauseOthers: false);
        ToggleClip("idle", true);
        _rewardContainer = Add(new UIView("Rewards") { Size = Vector2.Zero });
        _continueLbl = Add(CreateContinueHint());
    }

    /// <summary>Whether the contents are out and a tap would take them away.</summary>
    public bool AwaitsTap { get; private set; }

    /// <summary>How far the chest sits below the middle.</summary>
    public float MarginTop { get; set; } = 40.ScaleHiDpi();

    /// <param name="completeAnimation">Runs when the chest is open, as its first reward leaves it.</param>
    public void Animate(Action? completeAnimation)
    {
        Log.Info("Animating Chest");
        Context.AudioComponent.PlaySFX(AudioEnum.chest_open);
        PerformLayout();
        _onOpen = completeAnimation;
        _opening = new Sequence()
            .AppendInterval(0.5f)
            .AppendCallback(AnimateCharging)
            .AppendInterval(1.5f)
            .AppendCallback(AnimateOpening)
            .AppendInterval(1)
            .AppendCallback(Open)
            .SetTarget(SceneObject)
            .Play();
    }

    /// <summary>
    /// Bursts the chest open at once and lets all the contents that are still inside fly out together, after which a tap
    /// takes them away as usual. Once they are all out, nothing changes.
    /// </summary>
    public void Hurry()
    {
        if (AwaitsTap || _hurried)
        {
            return;
        }

        Log.Info("Hurrying Chest");
        _hurried = true;
        _opening?.Kill();
        ToggleClip("charging", false);
        ToggleClip("opening", true);
        Open();
        while (_revealed < _rewards.Count)
        {
            AnimateReward(_revealed);
        }

        this.After(HurriedLandingMs, () => AnimateNextReward(_rewards.Count));
    }

    protected override void Layout()
    {
        _chestRawImg.CenterAcross(Width, ((Height - _chestRawImg.Height) / 2) - MarginTop);
        var hint = HintSize.ScaleHiDpi();
        _continueLbl.SetFrame((Width - hint.X) / 2, HintRise.ScaleHiDpi(), hint.X, hint.Y);
        base.Layout();
    }

    /// <summary>Tells the player, once everything is out, that a click takes him on; the page has no back button.</summary>
    private static UILabel CreateContinueHint()
    {
        var label = new UILabel("ContinueHint", UIDefaults.BodyFont, Strings.Instance["TAP_TO_CONTINUE_STR"])
        {
            FontSize = UIDefaults.TEXT_SIZE_SMALL,
            FontStyle = FontStyle.Bold,
            Alignment = TextAlignment.Center,
            BestFit = true,
            WordWrap = false,
            Active = false,
        };
        label.SetOutline(Colors.BlackColor, strongOutline: true);
        return label;
    }

    private static RewardView CreateRewardView(Reward reward, int index)
    {
        var view = new RewardView($"Reward{index}") { TextPadding = -2.ScaleHiDpi() }.PivotAtCenter();
        view.GlowImg.LoadImageAsync(GeneralSprite.RewardGlow);
        view.SetShadow(Colors.BlackColor, 0.5f);
        view.Update(reward);
        view.AmountLbl.Active = reward.Type != RewardType.Item;
        view.AmountLbl.TextObj.SetAlpha(0);
        view.ItemTierBgImg.Alpha = view.GlowImg.Alpha = 0;
        view.AddSparklingTrail();
        return view;
    }

    private static void KeepSparkling(RewardView view)
    {
        view.AnimateSparklingExplosion();
        view.After(SparkleMs, () => KeepSparkling(view));
    }

    private static Tween Punch(RewardView view, float strength, float seconds) =>
        view.Transform.PunchScale(new Vector3(strength, strength, 0), seconds, vibrato: 2);

    private void ToggleClip(string clip, bool playing) =>
        _chestRawImg.Effect.Transform.Find(clip)?.SceneObject.SetActive(playing);

    private void AnimateCharging() => ToggleClip("charging", true);

    private void AnimateOpening()
    {
        ToggleClip("opening", true);
        this.After(200, () => ToggleClip("charging", false));
        this.After(1000, () => AnimateNextReward(0));
    }

    /// <summary>Runs once, when the chest is open.</summary>
    private void Open()
    {
        var onOpen = _onOpen;
        _onOpen = null;
        onOpen.SafeInvoke();
    }

    /// <summary>
    /// Lets the next of the contents out, or waits for the tap once all are out. A hurried chest has let them out
    /// already.
    /// </summary>
    private void AnimateNextReward(int rewardIndex)
    {
        if (rewardIndex < _revealed || AwaitsTap)
        {
            return;
        }

        if (rewardIndex < _rewards.Count)
        {
            AnimateReward(rewardIndex);
            return;
        }

        Log.InfoFormat("Chest contents out, waiting for a tap [Count: {0}]", _rewards.Count);
        AdjustRewardsContainerLayout();
        UIHelper.DoOnClick(_rewardContainer, Dismiss).HoldsAtPress = IsOnTop;
        AwaitsTap = true;
        _continueLbl.Active = true;
        _continueLbl.TextObj.SetAlpha(0);
        _continueLbl.TextObj.TweenAlpha(1, HintFadeSeconds).Play();
    }

    private void AnimateReward(int rewardIndex)
    {
        _revealed = rewardIndex + 1;
        var view = Add(CreateRewardView(_rewards[rewardIndex], rewardIndex));
        _rewardViews.Add(view);
        var slot = (_rewards.Count < CrowdedFrom ? new Vector2(50, 70) : new Vector2(40, 64)).ScaleHiDpi();
        var gap = SlotGap.ScaleHiDpi();
        var (row, column, inRow, perRow, rows) = PlaceInRows(rewardIndex, slot.X + gap);

        // A chest too full even for two rows closes the gaps and then shrinks its contents rather than leave the screen.
        var room = (Width - (2 * UIDefaults.GUTTER_SCALED)) / perRow;
        view.CenterOn(_chestRawImg, slot * Math.Min(1, room * FullestShare / slot.X));
        view.PerformLayout();
        view.Transform.LocalScale = Vector3.Zero;

        var step = Math.Min(view.Width + gap, room);
        var firstRow =
            ((_chestRawImg.Top + Height) / 2) - 45.ScaleHiDpi() + ((rows - 1) * RowLift * (view.Height + gap));
        var target = new Vector2(
            (Width / 2) + ((column - ((inRow - 1) / 2f)) * step),
            firstRow - (row * (view.Height + (RowGapShare * gap)))
        );
        Context.AudioComponent.PlaySFX(AudioEnum.drop_improve_item);
        new Sequence()
            .Append(view.Transform.TweenScale(1, 0.25f))
            .Join(view.Transform.TweenLocalPosition(target, 0.3f))
            .OnComplete(() => Land(view, rewardIndex))
            .Play();
    }

    /// <summary>
    /// Splits the rewards into one row, or into two that differ by one at most when one would not hold them.
    /// </summary>
    /// <returns>The reward's row from the top, its place in it, the rewards of that row and of the fuller row, and the rows.</returns>
    private (int Row, int Column, int InRow, int PerRow, int Rows) PlaceInRows(int rewardIndex, float slotStep)
    {
        var count = _rewards.Count;
        var fits = (int)((Width - (2 * UIDefaults.GUTTER_SCALED) + SlotGap.ScaleHiDpi()) / slotStep);
        var rows = count > Math.Max(1, fits) ? MostRows : 1;
        var perRow = (count + rows - 1) / rows;
        var row = rewardIndex / perRow;
        return (row, rewardIndex % perRow, Math.Min(perRow, count - (row * perRow)), perRow, rows);
    }

    private void Land(RewardView view, int rewardIndex)
    {
        Parent?.Transform.ShakePosition(new Vector2(1.5f).ScaleHiDpi(), 0.45f, vibrato: 15, randomness: 1).Play();
        var landing = Punch(view, 0.15f, 0.6f).Play();
        KeepSparkling(view);
        view.ItemTierBgImg.Alpha = 1;
        if (view.ItemTier >= ShiningTier)
        {
            view.ShowShineParticle = true;
            landing.OnComplete(() => Punch(view, 0.1f, 1).SetLoops(Engine.Tweening.Tween.Endless).Play());
        }

        view.ShowGlow = true;
        view.GlowImg.ImageObj.TweenAlpha(1, 0.7f).Play();
        view.AmountLbl.TextObj.TweenAlpha(1, 0.2f).Play();
        if (!_hurried)
        {
            this.After(NextRewardMs, () => AnimateNextReward(rewardIndex + 1));
        }
    }

    private void AdjustRewardsContainerLayout()
    {
        if (_rewardViews.Count > 0)
        {
            var (left, bottom) = (_rewardViews.Min(view => view.Left), _rewardViews.Min(view => view.Bottom));
            _rewardContainer.SetFrame(left, bottom, _rewardViews.Max(view => view.Right) - left, Height - bottom);
        }
    }

    // The details of a find, opened from the bag, close on a tap beside them; that tap leaves the bag where it is.
    private static bool IsOnTop() => Context.ScreenManager.TopMostNonBlankForm is GameForm;

    private void Dismiss()
    {
        if (IsOnTop())
        {
            Log.Info("Chest contents tapped away");
            _callback.SafeInvoke();
        }
    }
}
