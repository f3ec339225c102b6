/*
 * Lists the running boosters, soonest to end first, with the acceleration event in the last cell.
 * Update takes a snapshot from the tycoon and refreshes the grid, which asks back through
 * NumberOfItems and CellForIndex. The frame handler watches the first booster and the event's
 * timer, and runs Update again when either is over. Each badge carries its item in Tag, which the
 * click and target searches read.
 */
using Quendo.QRV.Configuration;
using static Quendo.QRV.DarkvaleFootballContext;

namespace Quendo.QRV.Components.Game.UI;

/// <summary>The row of the player's running boosters, followed by the acceleration event while there is one.</summary>
public sealed class BoostersView : UIGridView, IUIGridViewDataSource, IUpdateHandler, ITargetSource
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(BoostersView));

    private Tycoon? _tycoon;
    /// <summary>
    /// Sorted by end time, so the frame handler needs to look only at the first entry.
    /// </summary>
    private TycoonBoosterData[] _boosters = [];
    private AccelerationData? _acceleration;

    public BoostersView(string name)
        : base(name, add2dMask: false)
    {
        DataSource = this;
        Spacing = new Vector2(3, 0).ScaleHiDpi();
        CellSize = new Vector2(42, 54).ScaleHiDpi();
        ScrollEnabled = false;
        HorizontalAlignment = CellsHorizontalAlignment.Right;
        GridOrder = GridLayoutOrder.FillRowFirst;
    }

    public void Update(Tycoon ty)
    {
        _tycoon = ArgChecker.NotNull(ty);
        var now = Context.CurrentServerTime;
        _boosters =
        [
            .. ty.BoostersData.Boosters.Where(booster => booster.EndTime > now).OrderBy(booster => booster.EndTime),
        ];
        _acceleration = ty.ShouldShowAcceleration ? ty.AccelerationData : null;
        RefreshUI();
    }

    /// <summary>
    /// The event, if there is one, takes the index just after the boosters: with three boosters it
    /// is item 3 of 4.
    /// </summary>
    public int NumberOfItems() => _boosters.Length + (_acceleration is null ? 0 : 1);

    public UIView CellForIndex(UIGridView grid, int index)
    {
        // A reused badge keeps the click listener that CreateBadge gave it, so none is added here.
        var badge = grid.DequeueReusableCell<BoosterView>() ?? CreateBadge(index);
        if (index == _boosters.Length && _acceleration is { } acceleration)
        {
            // Before the start the badge counts down to it and shows the start label; afterwards
            // it counts to the end.
            var isAnnounced = Context.CurrentServerTime < acceleration.StartTime;
            badge.Update(
                GeneralSprite.HappyhourBeer,
                isAnnounced ? acceleration.StartTime : acceleration.EndTime,
                isAnnounced
            );
            badge.Tag = acceleration;
        }
        else
        {
            badge.Update(
                Assets.GetBoosterImage(_boosters[index].Type),
                _boosters[index].EndTime,
                showStartLabel: false
            );
            badge.Tag = _boosters[index];
        }

        return badge;
    }

    void IUpdateHandler.Update()
    {
        if (_tycoon is null)
        {
            return;
        }

        var now = Context.CurrentServerTime;
        // Only the first booster is tested, since no other ends sooner.
        if (_boosters is [var first, ..] && first.EndTime < now)
        {
            // Must run before Update, which replaces the array that the ended boosters are read
            // from.
            AnnounceEndedBoosters(now);
            Update(_tycoon);
        }
        else if (TryGetChild(_boosters.Length) is BoosterView { IsTimerDone: true })
        {
            Update(_tycoon);
        }
    }

    void ITargetSource.TargetSearch(TargetSearchContext context)
    {
        if (context.Target == ActionTrackingTarget.BoosterBtn)
        {
            // The event's badge carries a different type of tag and is skipped; with no booster
            // visible the view becomes null.
            context.View = VisibleCells.FirstOrDefault(badge => badge.Tag is TycoonBoosterData);
        }
    }

    private static void OnBoosterClick(BoosterView view)
    {
        // The tag is read at the time of the click, so a reused badge opens what it shows now and
        // not what it was created for.
        switch (view.Tag)
        {
            case TycoonBoosterData booster:
                Log.Info("Booster info click");
                ShowTooltip(booster, view);
                break;
            case AccelerationData acceleration:
                Log.Info("Acceleration click");
                var popup = new AccelerationPopup("AccelerationInfo");
                popup.Update(acceleration);
                UIHelper.PushForm(popup, animated: true);
                break;
        }
    }

    private static void ShowTooltip(TycoonBoosterData booster, BoosterView badge)
    {
        // A booster type without a configured tooltip logs a warning and opens nothing.
        if (!ConfigManager.Instance.BoosterTooltipsConfig.TryGetValue(booster.Type, out var config))
        {
            Log.WarnFormat("No tooltip for booster {0}", booster.Type);
            return;
        }

        var tooltip = new BoosterInfoPopup($"BoosterTooltip{booster.Type}", config, booster.Multiplier);
        tooltip.UpdateTarget(badge, forceTipPosition: BalloonPopup.ForceTipPosition.Top);
        UIHelper.PushForm(tooltip, animated: true);
    }

    private static BoosterView CreateBadge(int index)
    {
        var badge = new BoosterView($"Booster{index}");
        badge.Click.AddListener(() => OnBoosterClick(badge));
        return badge;
    }

    private void AnnounceEndedBoosters(long now)
    {
        // Includes a booster that ends exactly now, matching Update, which keeps only later ones:
        // at 100, those ending at 99 and 100 are announced and one ending at 101 stays.
        foreach (var booster in _boosters.Where(booster => booster.EndTime <= now))
        {
            Context.Invoke(this, new BoosterStatusChangedEventArgs(booster.Type, isActivated: false));
        }
    }
}
