/*
 * Builds the road from the server's level table, whose entries need not be consecutive levels, so
 * rows are found by lookup. Update counts the entries up to the horizon and gathers their prize
 * names before the base redraws the strip from them. Tycoon.Level decides what can be collected,
 * while CurrentLevel, which can lag behind, drives the bar. The table must not be empty and has to
 * ascend by level, because the first entries are taken by count.
 */
namespace Quendo.QRV.UI;

/// <summary>The level road with a stop for each entry of the level table.</summary>
public sealed class LevelUpV2GamePage : LevelRoadPage
{
    /// <summary>The strip ends at the next multiple of this above the tycoon's level.</summary>
    private const int Horizon = 1000;

    private readonly StartupData _startup = TycoonHelper.Startup;
    /// <summary>
    /// One object shared by the cells. It holds the names of the whole strip, not just those in
    /// view.
    /// </summary>
    private readonly SharedCaptionSize _prizeNames = new();
    private int _maxItems;

    public LevelUpV2GamePage(string name)
        : base(name, Strings.Instance["LEVEL_UP_TITLE_V2_STR"]) =>
        ScrollView.Padding = new Padding(0, 0, 65, 0).ScaleHiDpi();

    /// <summary>The last collected level; or the one after the bar's target, when the bar lags behind.</summary>
    protected override int FirstRow
    {
        get
        {
            if (Tycoon is null)
            {
                return 0;
            }

            // Past the last entry there is no next one, so the last entry serves as the target.
            var target = (_startup.GetNextLevelData(Tycoon.CurrentLevel) ?? Levels[^1]).Level;
            var level = Math.Min(Tycoon.LastCollectedLevel, target);
            var row = Levels.Select(entry => entry.Level).ToList().IndexOf(level);
            // With entries 5, 10, 15 and 20, a bar heading for 10 and 15 already collected, this
            // gives the row of 15. A level without an entry, such as 0 before the first
            // collection, gives -1, which OnScreen clamps.
            return Tycoon.LastCollectedLevel <= target ? row : row + 1;
        }
    }

    private IReadOnlyList<StartupLevelData> Levels => _startup.LevelData;

    public override void Update(Tycoon tycoon)
    {
        // Whole-number division: level 999 gives 1000, while 1000 and 1234 both give 2000.
        var maxLevel = ((tycoon.Level / Horizon) + 1) * Horizon;
        _maxItems = Levels.Count(entry => entry.Level <= maxLevel);
        _prizeNames.Texts = [.. Levels.Take(_maxItems).Select(LevelV2UpCellView.PrizeName)];
        base.Update(tycoon);
    }

    public override int NumberOfItems() => _maxItems;

    protected override LevelRoadCell FillCell(UIGridView grid, int index, Tycoon tycoon)
    {
        var cell = grid.DequeueReusableCell<LevelV2UpCellView>() ?? new LevelV2UpCellView($"Cell{index}");
        cell.RowName = _prizeNames;
        var entry = Levels[index];
        cell.Update(
            entry,
            tycoon.Level,
            tycoon.CurrentLevel,
            GetFill(entry.Level, tycoon),
            isFirstItem: index == 0,
            canCollect: entry.Level > tycoon.LastCollectedLevel && entry.Level <= tycoon.Level,
            isNextGoal: entry == _startup.GetNextLevelData(tycoon.Level)
        );

        // Levels are collected in order.
        cell.CollectBtn.Enabled = entry == _startup.GetNextLevelData(tycoon.LastCollectedLevel);
        return cell;
    }

    protected override (float Cell, float Outline) GetFade(int index, bool isAhead)
    {
        var (cell, outline) = FadeTowardsEnd(index);
        // Levels already reached keep full opacity even near the end; only their outline fades.
        return (isAhead ? cell : 1, outline);
    }

    private float GetFill(int level, Tycoon tycoon)
    {
        // Once no entry is left above the tycoon's level, the whole bar is full, even if
        // CurrentLevel lags behind.
        if (level <= tycoon.CurrentLevel || _startup.GetNextLevelData(tycoon.Level) is null)
        {
            return 1;
        }

        var start = _startup.GetPreviousLevelData(tycoon.CurrentLevel)?.Level ?? 0;
        var isTarget = level == _startup.GetNextLevelData(tycoon.CurrentLevel)?.Level;
        // From 10 to a target of 20, a CurrentLevel of 14 fills 0.4. The cast prevents a
        // whole-number division, and entries beyond the target stay empty.
        return isTarget ? (float)(tycoon.CurrentLevel - start) / (level - start) : 0;
    }
}
