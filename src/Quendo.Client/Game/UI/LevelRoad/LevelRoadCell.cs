namespace Quendo.QRV.UI;

/// <summary>A stretch of the level road: its part of the bar and, at its right edge, a level with its prize.</summary>
public abstract partial class LevelRoadCell : UIView
{
    private const float TipWidth = 200;
    private const float TipTargetScale = 0.7f;

    private static readonly ILog Log = LogManager.GetLogger(typeof(LevelRoadCell));
    private static readonly Color PlayerColor = Color.FromBytes(218, 233, 63);
    private static readonly Color NextGoalColor = Color.FromBytes(255, 211, 38);

    private readonly UIImage _checkMarkImg;
    private readonly UILabel _nextGoalText;
    private readonly UILabel _levelText;
    private readonly UIImage _barProgressImage;
    private readonly UIImage _xpDividerImg;
    private readonly UILabel _currentXpLbl;
    private readonly UIImage _currentXpImg;
    private readonly PlayerView _playerView;
    private Stop _stop;

    protected LevelRoadCell(string name)
        : base(name)
    {
        GlowImg = Add(new UIImage("Glow", LevelUpSprite.Glow) { PreserveAspect = false });
        GlowImg.ImageObj.IsTouchTarget = false;
        _checkMarkImg = Add(new UIImage("Checkmark", LevelUpSprite.V) { Active = false });
        RewardImg = AddPicture("Reward1");
        RewardLbl = AddName("Reward1Name");
        _nextGoalText = Add(CreateNextGoalTag());
        _levelText = Add(
            new UILabel("Level", UIDefaults.BodyFont)
            {
                FontSize = UIDefaults.TITLE5_SIZE,
                FontStyle = FontStyle.Bold,
                Color = Colors.LightGrayColor,
                WordWrap = false,
            }
        );
        BarBackgroundImage = Add(new UIImage("BarBackground") { Color = Color.Black, PreserveAspect = false });
        _barProgressImage = Add(new UIImage("BarProgress", Assets.LevelProgress) { PreserveAspect = false });
        _xpDividerImg = Add(new UIImage("Divider") { PreserveAspect = false });
        _currentXpLbl = Add(
            new UILabel("CurrentXpText", UIDefaults.BodyFont)
            {
                FontStyle = FontStyle.Bold,
                FontSize = UIDefaults.TEXT_SIZE2,
                WordWrap = false,
            }
        );
        _currentXpImg = Add(new UIImage("CurrentXpImage", LevelUpSprite.Ball));
        CollectBtn = Add(
            new UIStretchableButton(
                "Collect",
                UIDefaults.ButtonFont,
                Strings.Instance["QUEST_COLLECT_STR"],
                Assets.BlueStretchedButton
            )
        );
        CollectBtn.Click.AddListener(OnCollectClick);
        _playerView = Add(new PlayerView("PlayerView") { IsAnonymous = true, Active = false }.PivotAtCenter());
    }

    public int Level => _stop.Level;

    public LevelPrize Prize { get; private set; } = LevelPrize.None;

    /// <summary>Leaves the road for the city.</summary>
    public Action? ClosePageAction { get; set; }

    public UIStretchableButton CollectBtn { get; }

    public UIImage BarBackgroundImage { get; }

    protected UIImage GlowImg { get; }

    protected UIImage RewardImg { get; }

    protected UILabel RewardLbl { get; }

    /// <summary>The size that the prize's name shares with the names of the road's other prizes.</summary>
    public SharedCaptionSize? RowName { get; set; }

    /// <summary>Whether the prize is still to be had: ahead, or waiting to be collected.</summary>
    protected bool IsPending => _stop.CanCollect || _stop.TycoonLevel < Level;

    public static void AddGenericTooltip(UIView view, string text) =>
        SetTap(
            view,
            () =>
            {
                Log.Info("Show general reward tooltip");
                var tooltip = new GeneralInfoPopup("InfoTooltip", TipWidth.ScaleHiDpi(), text)
                {
                    TapsThrough = () => CollectButtonsBeside(view),
                };
                tooltip.UpdateTarget(view, TipTargetScale, TipSideFor(view));
                UIHelper.PushForm(tooltip, animated: true);
            }
        );

    /// <summary>The road's Collect buttons, which a tap that closes a prize's tip still presses.</summary>
    private static IEnumerable<UIView> CollectButtonsBeside(UIView prize) =>
        prize.Parent is LevelRoadCell { Parent: { } road }
            ? road.Children.OfType<LevelRoadCell>().Select(cell => cell.CollectBtn)
            : [];

    /// <summary>
    /// A tip hangs under its prize, where a level waiting to be collected has its Collect button; there it stands
    /// above the prize, so that the button stays in reach.
    /// </summary>
    private static BalloonPopup.ForceTipPosition TipSideFor(UIView view) =>
        view.Parent is LevelRoadCell { CollectBtn.Active: true }
            ? BalloonPopup.ForceTipPosition.Bottom
            : BalloonPopup.ForceTipPosition.Top;

    /// <summary>Replaces what a tap on a view does.</summary>
    protected static void SetTap(UIView view, Action? action)
    {
        var clicked = view.SceneObject.AddPlainButton().Clicked;
        clicked.RemoveAllListeners();
        if (action is not null)
        {
            clicked.AddListener(action);
        }
    }

    protected static void ShowFacility(FacilityType facility, object? param, bool deleteCache)
    {
        if (TycoonHelper.Me() is { } me)
        {
            Context.Invoke(null, new ShowFacilityEventArgs(me.Id, facility, param, deleteCache));
        }
    }

    /// <summary>Sets everything anew, since the grid reuses its cells.</summary>
    /// <param name="marker">The text under the bar where it ends, or null when it ends in another cell.</param>
    protected void Show(Stop stop, LevelPrize prize, string? marker)
    {
        (_stop, Prize) = (stop, prize);
        _checkMarkImg.Active = !IsPending;
        BarBackgroundImage.Active = _barProgressImage.Active = Level > 1;
        _levelText.Text = Level.ToString(CultureInfo.InvariantCulture);
        _nextGoalText.Active = stop.IsNextGoal;
        _xpDividerImg.Active = _currentXpImg.Active = _currentXpLbl.Active = marker is not null;
        _currentXpLbl.Text = marker;
        CollectBtn.Active = stop.CanCollect;
        ShowPrize(prize);
        StopAnimations();
        SetNeedsLayout();
    }

    /// <summary>
    /// Answers what to do with the rewards once the server has given them. The cell may show another level by then.
    /// </summary>
    protected abstract Action<IReadOnlyList<Reward>> PrepareCollection();

    /// <summary>The celebration of the level that is shown now.</summary>
    protected Action<IReadOnlyList<Reward>> PrepareCelebration(string? text, Action? moveOn)
    {
        var (level, prize) = (Level, Prize);
        return rewards =>
        {
            Log.Info("ShowLevelUpAnimation");
            var picture = prize.IsUnlock ? prize.Picture : null;
            UIHelper.AnimateCelebration(rewards, level, text, picture, prize.Name, prize.Player, OnRewardsCollected);
        };

        void OnRewardsCollected()
        {
            Log.Info("OnRewardsCollected");
            moveOn?.Invoke();
        }
    }

    protected UIImage AddPicture(string name)
    {
        var picture = Add(new UIImage(name) { Active = false });
        picture.SetPivot(0.5f, 0);
        return picture;
    }

    protected UILabel AddName(string name)
    {
        var label = new UILabel(name, UIDefaults.BodyFont)
        {
            BestFit = true,
            FontSize = UIDefaults.TEXT_SIZE_TINY,
            FontStyle = FontStyle.Bold,
        };
        label.SetOutline(Colors.BlackColor);
        return Add(label);
    }

    private static UILabel CreateNextGoalTag()
    {
        var tag = new UILabel(
            "NextGoal",
            UIDefaults.BodyFont,
            Strings.Instance["NEXT_GOAL_STR"].ToUpper(CultureInfo.CurrentCulture)
        )
        {
            BestFit = true,
            WordWrap = false,
            FontSize = UIDefaults.TEXT_SIZE_SMALL,
            FontStyle = FontStyle.Bold,
            Color = NextGoalColor,
        };
        tag.SetShadow(Colors.BlackColor);
        return tag;
    }

    private void ShowPrize(LevelPrize prize)
    {
        GlowImg.Active = IsPending && prize.State != LevelUpRewardState.Empty;
        GlowImg.Color = RewardLbl.Color = prize.Player is null ? Color.White : PlayerColor;
        RewardLbl.Text = prize.Name;
        RewardLbl.Active = !_stop.CanCollect || prize.State == LevelUpRewardState.TwoRewards;
        RewardImg.Active = prize.Picture is not null;
        _playerView.Active = prize.Player is not null;
        if (prize.Picture is not null)
        {
            RewardImg.LoadImageAsync(prize.Picture);
        }

        if (prize.Player is not null)
        {
            _playerView.Update(prize.Player);
        }

        UIView face = prize.Player is null ? RewardImg : _playerView;
        SetTap(face, null);
        if (prize.Tip is not null)
        {
            AddGenericTooltip(face, prize.Tip);
        }
    }

    private void OnCollectClick() => Context.Invoke(null, new CollectLevelRewardsEventArgs(PrepareCollection()));

    /// <summary>Where a level stands for the tycoon.</summary>
    /// <param name="Fill">The filled share of the cell's part of the bar.</param>
    protected readonly record struct Stop(
        int Level,
        int TycoonLevel,
        float Fill,
        bool IsFirstItem,
        bool CanCollect,
        bool IsNextGoal
    );
}
