/*
 * Builds and lays out the bar, and feeds it from tycoon data. Update hands each counter its
 * number, hides those that don't apply, and runs a new layout only if the set of visible counters
 * or the prison state has changed. Counters are placed from the menu button leftwards, while the
 * left button and the level counter move together from the left edge. That movement hangs on one
 * stored share between 0 and 1, which both the layout and the slide tween use, so a layout in
 * mid-slide keeps the button where it is.
 */
using static Quendo.QRV.DarkvaleFootballContext;

namespace Quendo.QRV.Components.Game.UI;

/// <summary>The bar across the top of the game screen: the way back, the player's counters and the menu.</summary>
public sealed partial class DashboardView : UIImage, ITargetSource
{
    private const float SlideSeconds = 0.4f;

    private static readonly ILog Log = LogManager.GetLogger(typeof(DashboardView));

    private readonly UIButton _homeButton;
    private readonly UIButton _menuButton;
    private readonly XPComponentView _xpComponent;
    private readonly ResourceComponentView _moneyComponent;
    private readonly ResourceComponentView _goldComponent;
    private readonly ResourceComponentView _budgetComponent;
    private readonly NotorietyComponentView _notorietyComponent;
    private readonly CreditAccumulationComponentView _creditAccumulatorComponent;
    private GamePagesNavigation _leftButtonState = GamePagesNavigation.Hidden;
    /// <summary>
    /// Kept so that a new slide can kill the running one, and so that IsAnimating can ask about it.
    /// </summary>
    private Tween? _leftButtonSeq;
    /// <summary>
    /// Widens the notoriety counter from 48 to 68 to make room for the release countdown, and so
    /// counts as part of the shape.
    /// </summary>
    private bool _inPrison;

    // 0 with the left button out of the bar, 1 with it in.
    private float _leftButtonShare;

    public DashboardView(string name)
        : base(name, GeneralSprite.TopbarBg)
    {
        PreserveAspect = false;
        UpdateBackground();
        // The click sound is off because OnHomeClick picks one by the button's state.
        _homeButton = Add(new UIButton("HomeBtn", Assets.DashboardHomeButtonAsset) { OnClickSound = AudioEnum.none });
        _menuButton = Add(new UIButton("MenuBtn", Assets.DashboardMenuButtonAsset) { IgnoreLocks = true });
        _xpComponent = Add(new XPComponentView("XpComponent", Assets.GetXPIcon()));
        // With the pivot in the middle, the pulse that the level counter plays on its own scale
        // swells evenly around its centre.
        _xpComponent.SetPivot(0.5f, 0.5f);
        _moneyComponent = AddCounter(
            new ResourceComponentView("MoneyComponent", GeneralSprite.Money, Assets.BuyMoreButtonAsset)
        );
        _goldComponent = AddCounter(
            new ResourceComponentView("GoldComponent", GeneralSprite.Credit, Assets.BuyMoreButtonAsset)
        );
        _budgetComponent = AddCounter(new ResourceComponentView("BudgetComponent", GeneralSprite.Budget));
        _notorietyComponent = Add(new NotorietyComponentView("Notoriety"));
        _creditAccumulatorComponent = AddCounter(new CreditAccumulationComponentView("CreditAccumulator"));
        _budgetComponent.PreferShortNumberRepresentation = true;
        _creditAccumulatorComponent.PreferShortNumberRepresentation = true;
        // Each animated step of the level counter and each large money gain jolts the whole bar.
        _xpComponent.OnAnimate = _moneyComponent.OnAnimate = ShakeView;
        ListenForTaps();
    }

    /// <summary>What the left button does. It slides in and out of the bar.</summary>
    public GamePagesNavigation NavigateButton
    {
        get => _leftButtonState;
        // Setting the present value again does nothing, so a running slide isn't restarted. The
        // bar's shade isn't touched here; UpdateBackground works it out from the state when
        // called.
        set
        {
            if (value != _leftButtonState)
            {
                SwitchLeftButton(value);
            }
        }
    }

    /// <summary>The width of the left button, in the screen's top left corner.</summary>
    public float NavigateButtonWidth => _homeButton.Width;

    public bool NavigateButtonEnabled
    {
        get => _homeButton.Enabled;
        set => _homeButton.Enabled = value;
    }

    /// <summary>Whether the left button and the level counter are sliding.</summary>
    public bool IsAnimating => _leftButtonSeq is { IsPlaying: true };
    public Rect GoldComponentRect => _goldComponent.Rect;
    public Rect MoneyComponentRect => _moneyComponent.Rect;

    /// <summary>Over a city the bar has a shade of its own; over a page it has none.</summary>
    public void UpdateBackground() =>
        Color = _leftButtonState == GamePagesNavigation.Back ? Colors.Transparent : Color.FromBytes(255, 255, 255, 170);

    /// <summary>The counter that receives a kind of reward, if any does.</summary>
    public ResourceComponentView? GetView(RewardType type) =>
        type switch
        {
            RewardType.Experience or RewardType.ClubPoints => _xpComponent,
            RewardType.Money => _moneyComponent,
            RewardType.Credit => _goldComponent,
            RewardType.Budget => _budgetComponent,
            RewardType.CreditAccumulation => _creditAccumulatorComponent,
            _ => null,
        };

    /// <summary>
    /// Null for a reward that has no counter on the bar.
    /// </summary>
    public UIImage? GetImageView(RewardType type) => GetView(type)?.Icon;

    public void Update(TycoonData tyd)
    {
        var tycoon = ArgChecker.NotNull(tyd).Tycoon;
        // Taken before any counter is switched on or off, for the comparison at the end of the
        // method.
        var shapeBefore = GetShape();
        UpdateLevel(tycoon);
        _moneyComponent.Update(tycoon.Money, animated: true);
        _goldComponent.Update(tycoon.Gold, animated: true);
        // Without budget income the counter is hidden and keeps its last number, since it is only
        // updated while active.
        _budgetComponent.Active = tycoon.BudgetIncome > 0;
        if (_budgetComponent.Active)
        {
            _budgetComponent.Update(tycoon.FreeBudget, animated: true);
        }

        _notorietyComponent.Active = tycoon.PassedActionTracking.ContainsKey(ActionTrackingType.ENABLE_NOTORIETY);
        // Updated even while hidden, so that its remembered level stays current and a rise is
        // judged against the latest one.
        _notorietyComponent.Update(tycoon, animated: true);
        _inPrison = tycoon.IsServingTime;
        _creditAccumulatorComponent.Active = tycoon.CreditAccumulationEnabled;
        // The counter can be active with no vault to show; it then keeps what it had.
        if (tycoon is { CreditAccumulationEnabled: true, CreditAccumulation: { } vault })
        {
            _creditAccumulatorComponent.Update(vault, animated: true);
        }

        // New numbers alone don't move anything. A layout is needed only when a counter appears or
        // goes, or when the notoriety counter changes width.
        if (GetShape() != shapeBefore)
        {
            PerformLayout();
        }
    }

    public void ShakeView(float delay) => this.Jolt(0.1f, vibrato: 3, randomness: 90).SetDelay(delay).Play();

    public void AnimateCreditAccumulationSkipped(float durationInSec) =>
        _creditAccumulatorComponent.AnimateCreditAccumulationSkipped(durationInSec);

    /// <summary>
    /// A target that isn't on the bar leaves the view in the context as it was.
    /// </summary>
    void ITargetSource.TargetSearch(TargetSearchContext context) =>
        context.View = context.Target switch
        {
            ActionTrackingTarget.DashboardBackBtn => _homeButton,
            ActionTrackingTarget.DashboardXPComponent => _xpComponent,
            ActionTrackingTarget.NotorietyDashboardComponent => _notorietyComponent,
            _ => context.View,
        };

    protected override void Layout()
    {
        _homeButton.Size = _menuButton.Size = new Vector2(46, 32).ScaleHiDpi();
        // Heights run upwards, so the bar's size less the button's size is the top right corner.
        _menuButton.LocalPosition = Size - _menuButton.Size;
        _xpComponent.Size = new Vector2(68.ScaleHiDpi(), Height - 11.ScaleHiDpi());
        // Needs the sizes set just above, because the button's width and the level counter's
        // height go into the positions.
        PlaceLeftButton(_leftButtonShare);

        // Each call hands on the edge for the next counter. Before scaling, with the menu button's
        // left edge at M, in prison and with the budget hidden: credit accumulator at M - 52,
        // notoriety at M - 125, gold at M - 193, money at M - 258.
        var right = _menuButton.Left;
        right = PlaceCounter(_creditAccumulatorComponent, right, gap: 2, width: 50);
        right = PlaceCounter(_notorietyComponent, right, gap: 5, width: _inPrison ? 68 : 48);
        right = PlaceCounter(_budgetComponent, right, gap: 6, width: 62);
        right = PlaceCounter(_goldComponent, right, gap: 6, width: 62);
        PlaceCounter(_moneyComponent, right, gap: 3, width: 62);
        base.Layout();
    }

    /// <summary>
    /// Rests on the level counter's height, so that must be set first. With the counter 11 lower
    /// than the bar, this gives 11 / 2 + 3 = 8.5 below it and 2.5 above, before scaling.
    /// </summary>
    private float CounterBottom => ((Height - _xpComponent.Height) / 2) + 3.ScaleHiDpi();

    private T AddCounter<T>(T counter)
        where T : ResourceComponentView
    {
        counter.MaxTextSize = UIDefaults.TEXT_SIZE_TINYER;
        return Add(counter);
    }

    /// <summary>What the places of the counters depend on.</summary>
    private (bool, bool, bool, bool) GetShape() =>
        (_budgetComponent.Active, _notorietyComponent.Active, _creditAccumulatorComponent.Active, _inPrison);

    /// <summary>Puts a counter left of an edge, and answers the edge for the next. A hidden one takes no room.</summary>
    private float PlaceCounter(UIView counter, float right, float gap, float width)
    {
        // A hidden counter gets a frame too, but returning the old edge lets the next one take the
        // same place.
        counter.SetFrame(right - (gap + width).ScaleHiDpi(), CounterBottom, width.ScaleHiDpi(), _xpComponent.Height);
        return counter.Active ? counter.Left : right;
    }

    private void PlaceLeftButton(float share)
    {
        // Stored on every step of the tween, so that Layout can repeat the position and a new
        // slide can start from it.
        _leftButtonShare = share;
        // Share 0 puts the button just beyond the left edge, with the level counter 5 from that
        // edge. Share 1 puts the button at 0 and the level counter 5 past its right side, at 51
        // before scaling.
        _homeButton.LocalPosition = new Vector2((share - 1) * _homeButton.Width, Height - _homeButton.Height);
        _xpComponent.LocalPosition = new Vector2(_homeButton.Right + 5.ScaleHiDpi(), CounterBottom);
    }

    private void SwitchLeftButton(GamePagesNavigation state)
    {
        // Only going into or out of Hidden slides. Between two visible states, such as from Back
        // to another, just the picture changes.
        var slides = state == GamePagesNavigation.Hidden || _leftButtonState == GamePagesNavigation.Hidden;
        _leftButtonState = state;
        // On the way to Hidden the old picture stays, since the button is still seen while it
        // slides out.
        if (state != GamePagesNavigation.Hidden)
        {
            _homeButton.ChangeButtonAssets(
                state == GamePagesNavigation.Back ? Assets.DashboardBackButtonAsset : Assets.DashboardHomeButtonAsset
            );
        }

        if (slides)
        {
            // The new slide starts from the share reached so far. If the button is called back at
            // 0.6, it runs from 0.6 to 1 without a jump, still over the full time.
            _leftButtonSeq?.Kill();
            _leftButtonSeq = Engine
                .Tweening.Tween.Between(
                    _leftButtonShare,
                    state == GamePagesNavigation.Hidden ? 0 : 1,
                    SlideSeconds,
                    PlaceLeftButton
                )
                .SetTarget(SceneObject)
                .Play();
        }
    }

    private void UpdateLevel(Tycoon tycoon)
    {
        if (tycoon.NextLevelXp >= 1)
        {
            // Rewards wait while the last collected level is behind the level reached.
            var hasRewards = tycoon.LastCollectedLevel < tycoon.Level;
            _xpComponent.Update(tycoon.Level, tycoon.Xp, tycoon.NextLevelXp, animated: true, hasRewards);
            return;
        }

        // Without experience the level counts club points, and the bar runs between two steps of the level road.
        var road = Context.StartupData;
        // The bar shows the way from the step before the points to the step after them: 130 points
        // between steps 100 and 200 give 30 of 100. Without road data both ends fall back to the
        // tycoon's level, the length is 0, and the level counter draws that as a full bar.
        var points = tycoon.CurrentLevel;
        var from = road?.GetPreviousLevelData(points)?.Level ?? tycoon.Level;
        var to = road?.GetNextLevelData(points)?.Level ?? tycoon.Level;
        var canCollect =
            road?.GetNextLevelData(tycoon.LastCollectedLevel) is { Level: >= 1 } uncollected
            && tycoon.Level >= uncollected.Level
            && tycoon.LastCollectedLevel < to;
        _xpComponent.Update(points, points - from, to - from, animated: true, canCollect);
    }
}
