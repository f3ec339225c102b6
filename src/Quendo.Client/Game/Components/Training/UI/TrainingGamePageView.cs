/*
 * Shows the training data of one tycoon and turns taps on its bars into spent points. The
 * component hands in data through Update, which stores it and redraws the points and bars. A tap
 * runs from a bar to OnPerformTraining, which changes the tycoon and bonus records in place,
 * raises PerformTrainingEventArgs for the component to count, and redraws from the same records.
 * Meanwhile the update handler compares the next drop time with the server's clock and asks for
 * new data once it has passed.
 */
using Quendo.QRV.Configuration;

namespace Quendo.QRV.Components.Training.UI;

/// <summary>
/// A tycoon's training ground: a bar for each physical attribute of the team and, on his own page, his training
/// points and the time at which new ones arrive. A tap spends a point at once; the component sends the taps on.
/// </summary>
public sealed class TrainingGamePageView : FacilityGamePageView, IUpdateHandler, IScreenHandler
{
    private const float BoxWidth = 80;
    private const float BoxHeight = 24;
    private const float DropWidth = 115.5f;
    private const float DropHeight = 34.3f;
    private const float BarWidth = 80;
    private const float BarHeight = 206;
    private const float TimerTooltipWidth = 190;
    private const float FlashSeconds = 1.4f;

    private static readonly ILog Log = LogManager.GetLogger(typeof(TrainingGamePageView));

    private readonly UITextBox _trainingPointsBox;
    private readonly TickingTitleView _nextDropTitle;
    private readonly Dictionary<PlayerAttributeType, TrainingBarView> _trainingBarViewDict = [];
    /// <summary>
    /// Set when new data has been asked for and cleared when training data arrives, so that a
    /// passed drop time leads to one request and not one at each check.
    /// </summary>
    private bool _waitingForUpdate;
    /// <summary>
    /// The most that one attribute can be trained, taken from the facility's level. It is not the
    /// MaxTrainingPoints of the training data, which limits the unspent points in the box.
    /// </summary>
    private int _maxTrainingPoints;
    private TrainingData? _trainingData;

    public TrainingGamePageView(string name)
        : base(name, FacilityType.TRAINING)
    {
        _trainingPointsBox = Add(new UITextBox("TrainingBox", GeneralSprite.TrainingPoints));
        _trainingPointsBox.Click.AddListener(OnShowTrainingTooltip);
        _nextDropTitle = Add(CreateNextDropTitle());
        _nextDropTitle.SceneObject.GetOrAddComponent<GlobalStateButton>().Clicked.AddListener(OnTimerClicked);
        foreach (var type in TycoonHelper.PhysicalAttributesOrder)
        {
            _trainingBarViewDict[type] = Add(new TrainingBarView($"TrainingBar{(int)type}", OnPerformTraining));
        }
    }

    public TrainingData? TrainingData => _trainingData;

    public IReadOnlyDictionary<PlayerAttributeType, TrainingBarView> Bars => _trainingBarViewDict;

    private bool IsMyPage => TycoonData?.Tycoon.IsMe == true;

    /// <summary>
    /// The training data must be stored before the last call, since Update(tyd) draws the points
    /// and bars from it.
    /// </summary>
    public void Update(TycoonData tyd, TrainingData trainingData)
    {
        Log.Info("Update page with training data");
        ArgChecker.AssertArgNotNull(tyd);
        ArgChecker.AssertArgNotNull(trainingData);
        _trainingData = trainingData;
        _waitingForUpdate = false;
        _nextDropTitle.Update(trainingData.NextTrainingUpdateTime);
        _nextDropTitle.Active = _trainingPointsBox.Active = tyd.Tycoon.IsMe;
        Update(tyd);
    }

    /// <summary>
    /// Also works without new training data, redrawing from what is stored. The base call comes
    /// first because the level data and the tycoon are read right after it.
    /// </summary>
    public override void Update(TycoonData tyd)
    {
        base.Update(tyd);
        // Without level data the maximum becomes 0, and UpdateTrainingBars then leaves the bars
        // untouched.
        _maxTrainingPoints = (int)(FacilityLevelData?.Param1 ?? 0);
        // RefreshTokens reads the logged-in player's points, which would be wrong on another
        // tycoon's page.
        if (IsMyPage)
        {
            RefreshTokens(animate: false);
        }

        UpdateTrainingBars(null);
    }

    public void RefreshTokens(bool animate)
    {
        var points = TycoonHelper.Me()?.TrainingPoints ?? 0;
        Log.DebugFormat("Update training points: {0}", points);
        // With a pool of 10, 4 points read 4/10, while 12 held points read 12/12. Before there is
        // training data the pool counts as 0, and the caption is then the plain one for the next
        // drop.
        var most = HeldLimit(_trainingData?.MaxTrainingPoints ?? 0, points);
        var text = $"{points}/{most}";
        _trainingPointsBox.Text = text;
        _nextDropTitle.Text = NextDropCaption(points, most);
        if (animate)
        {
            _trainingPointsBox.DOToggleText(text, Colors.RedTextColor, FlashSeconds);
        }
    }

    /// <summary>
    /// Hands the records to the bars again and animates only the given one; null animates none. A
    /// change of facility or refresh state can call this before training data has come, hence the
    /// check for null.
    /// </summary>
    public void UpdateTrainingBars(TrainingBarView? animatedView)
    {
        if (_trainingData is null || TycoonData is null)
        {
            return;
        }

        if (_maxTrainingPoints < 1)
        {
            // Without a maximum no bar can show a share: they stay empty rather than the page failing.
            Log.WarnFormat("No training maximum for the facility's level [Tycoon: {0}]", TycoonData.Tycoon.Id);
            return;
        }

        foreach (var bonus in _trainingData.TrainingBonus)
        {
            // A bonus for an attribute without a bar is skipped.
            if (_trainingBarViewDict.TryGetValue(bonus.Type, out var bar))
            {
                // Should a type occur twice, the first record is shown both times, and it is also
                // the one that a tap changes.
                var first = _trainingData.TrainingBonus.First(other => other.Type == bonus.Type);
                // The limit is raised to what is already trained: 12 points under a maximum of 10
                // read 12/12, which keeps the share at 1 and the bar maxed out.
                bar.Update(
                    TycoonData.Tycoon,
                    bonus.Type,
                    first,
                    HeldLimit(_maxTrainingPoints, first.TrainedPoints),
                    RefreshingData,
                    animated: bar == animatedView
                );
            }
        }
    }

    /// <summary>
    /// Called by a bar on a tap, with the same bonus record that the bar shows. The display changes
    /// at once, without waiting for the server.
    /// </summary>
    public void OnPerformTraining(TrainingBarView view, PlayerAttributeType attributeType, TrainingBonus bonus)
    {
        if (TycoonData?.Tycoon is not { } tycoon || tycoon.TrainingPoints < 1 || view.IsMaxedOut())
        {
            Log.Info("Ignoring train");
            // Only a lack of points on the player's own page is explained; a tap on a full bar is
            // ignored silently, even when no points are left.
            if (TycoonData?.Tycoon is { IsMe: true, TrainingPoints: < 1 } && !view.IsMaxedOut())
            {
                UIErrorHelper.HandleMissingTrainingPointsError();
            }

            return;
        }

        // Both records change before the event goes out: the component looks at the points left
        // while handling it, to decide on its tooltip.
        tycoon.UseTrainingPoint();
        bonus.IncrementTrainedPoints();
        Log.DebugFormat(
            "Train effect: [Unit value: {0}] [Bonus: {1}] [Overall value: {2}]",
            bonus.TrainingPointValue,
            bonus.Bonus,
            bonus.TeamAttributeValue
        );
        Context.AudioComponent.PlaySFX(AudioEnum.train);
        // Plays once, on the step that reaches the maximum, such as 9 to 10 of 10. A bar held
        // above the maximum cannot get here, as it counts as maxed out.
        if (bonus.TrainedPoints == _maxTrainingPoints)
        {
            Context.AudioComponent.PlaySFX(AudioEnum.fully_trained);
        }

        Context.Invoke(this, new PerformTrainingEventArgs(attributeType));
        RefreshTokens(animate: true);
        // The other bars are updated too, because spending the last point makes their buttons look
        // disabled; only the tapped one animates.
        UpdateTrainingBars(view);
    }

    /// <summary>
    /// Opened by a tap on the points box, and by the component when the points run out during the
    /// training quest. Without a configured tooltip nothing opens.
    /// </summary>
    public void OnShowTrainingTooltip()
    {
        Log.Info("Training points click");
        var config = ConfigManager.Instance.AssetTooltipsConfig.GetValueOrDefault(GameAsset.Training);
        if (config is null)
        {
            return;
        }

        var tooltip = new AssetInfoPopup("TrainingTooltip", config);
        tooltip.UpdateTarget(_trainingPointsBox);
        UIHelper.PushForm(tooltip, animated: true);
    }

    public void OnTimerClicked()
    {
        Log.Info("Training timer click");
        var tooltip = new GeneralInfoPopup(
            "TrainingTimerTooltip",
            TimerTooltipWidth.ScaleHiDpi(),
            Strings.Instance["TOOLTIP_TRAINING_STR"]
        );
        tooltip.UpdateTarget(_nextDropTitle);
        UIHelper.PushForm(tooltip, animated: true);
    }

    /// <summary>
    /// Asks for data once the drop time lies in the past: for a drop at 1000 nothing happens at
    /// 1000, and the request goes out at 1001. A time below 1 counts as none.
    /// </summary>
    void IUpdateHandler.Update()
    {
        if (
            _trainingData is { NextTrainingUpdateTime: >= 1 } data
            && TycoonData?.Tycoon is { IsMe: true } me
            && !_waitingForUpdate
            && data.NextTrainingUpdateTime < Context.CurrentServerTime
        )
        {
            Log.Info("Refresh training data");
            // Set before the event is raised, so that an answer arriving within that call can
            // clear it again.
            _waitingForUpdate = true;
            Context.Invoke(this, new FetchDataEventArgs(me.Id, FacilityType.TRAINING, isBlocking: false));
        }
    }

    /// <summary>
    /// Raises the bars from empty when the page comes on the screen; those without training stay as
    /// they are.
    /// </summary>
    void IScreenHandler.OnScreen()
    {
        foreach (var bar in _trainingBarViewDict.Values)
        {
            bar.AnimateBar();
        }
    }

    /// <summary>
    /// The bars get the refresh state through their Update, which switches the spinner and blocks
    /// the button.
    /// </summary>
    protected override void RefreshDataState() => UpdateTrainingBars(null);

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        var strip = TopStrip;
        var box = _trainingPointsBox;
        box.Size = new Vector2(BoxWidth, BoxHeight).ScaleHiDpi();
        box.LocalPosition = new Vector2(Width - gutter - box.Width, strip.Y + (strip.Height - box.Height) / 2);
        var drop = _nextDropTitle;
        drop.Size = new Vector2(DropWidth, DropHeight).ScaleHiDpi();
        drop.LocalPosition = new Vector2((Width - drop.Width) / 2, strip.Y + (strip.Height - drop.Height) / 2);

        var size = new Vector2(BarWidth, BarHeight).ScaleHiDpi();
        var count = _trainingBarViewDict.Count;
        var inset = Math.Max(gutter / 2, ScreenHelper.SidePadding);
        // One bar plus one gap. Four bars of 80 in a width of 400 with an inset of 10 leave 60 for
        // three gaps, so the step is 100 and the last bar ends at 390.
        var step = size.X + (Width - count * size.X - 2 * inset) / (count - 1);
        // Centres the bars in the space below the strip, but keeps at least a gutter beneath them
        // when that space is tight.
        var bottom = Math.Max(gutter, (strip.Y - size.Y) / 2);
        var left = inset;
        // Follows the same order as the constructor, so a bar exists for each type looked up here.
        foreach (var type in TycoonHelper.PhysicalAttributesOrder)
        {
            var bar = _trainingBarViewDict[type];
            bar.Size = size;
            bar.LocalPosition = new Vector2(ReadingOrder.FromStart(Width, left, size.X), bottom);
            left += step;
        }
    }

    /// <summary>
    /// The limit that a count is shown against. What was held before a wreck shrank the pool, or came with a gift above
    /// it, is kept, and it stands as its own limit until it falls below the pool: nothing more can be added meanwhile, so
    /// it reads full, and a count never reads above the limit beside it.
    /// </summary>
    private static int HeldLimit(int pool, int held) => pool < 1 ? pool : Math.Max(pool, held);

    /// <summary>
    /// What the next drop brings: it tops the points up and takes a point of training off every attribute, so with the
    /// points full it brings only the loss, and with nothing trained besides it brings nothing.
    /// </summary>
    private string NextDropCaption(int points, int most) =>
        Strings.Instance[
            (points >= most && most > 0, HasTraining) switch
            {
                (false, _) => "TRAINING_NEXT_DROP_STR",
                (true, true) => "TRAINING_FULL_DROP_STR",
                (true, false) => "TRAINING_POINTS_FULL_STR",
            }
        ];

    /// <summary>Whether some attribute holds training that a drop can take away.</summary>
    private bool HasTraining => _trainingData?.TrainingBonus.Any(bonus => bonus.TrainedPoints > 0) == true;

    /// <summary>
    /// The caption is a first value; RefreshTokens replaces it on the player's own page, and on
    /// others the title is hidden.
    /// </summary>
    private static TickingTitleView CreateNextDropTitle() =>
        new("NextDropTitle", GeneralSprite.Timer, Strings.Instance["TRAINING_NEXT_DROP_STR"])
        {
            IconColor = Colors.BlackColor,
            Color = Colors.BlackColor,
            BackgroundColor = Colors.YellowColor,
        };
}
