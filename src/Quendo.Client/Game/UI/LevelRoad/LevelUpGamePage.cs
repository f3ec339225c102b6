/*
 * Shows a window of consecutive levels, so a row's level is its index plus _startLevel. Update
 * sets the window from the tycoon's level and last collected level, and the row count, first row,
 * cells and fades all derive from it. When the page comes on screen the visible cells fade in, and
 * a mist effect starts unless the device is weak.
 */
namespace Quendo.QRV.UI;

/// <summary>The level road without a level table: a stop for each level in a window around the tycoon's.</summary>
public sealed class LevelUpGamePage : LevelRoadPage
{
    private const int Reach = 15;
    /// <summary>
    /// Exclusive, so a tycoon up to level 15 sees levels up to 26.
    /// </summary>
    private const int BeginnerEndLevel = 27;

    private readonly ParticleSystem _mistPS;
    private int _startLevel;

    /// <summary>The first level that is no longer shown.</summary>
    private int _endLevels;

    public LevelUpGamePage(string name)
        : base(name, Strings.Instance["LEVEL_UP_TITLE_STR"])
    {
        _mistPS = AnimationManager.Instance.AddLevelUpMistParticlesSystem(Transform);
        _mistPS.SceneObject.SetActive(false);
        var mist = _mistPS.Settings;
        mist.GravityModifier *= EffectExtensions.TemplateScale;
        mist.StartSpeed *= EffectExtensions.TemplateScale;
        mist.StartSize = new FloatRange(100, 150) * HiDpiUtils.HighDpiScale;
        mist.EmissionRate *= QuendoContext.IsStrongDevice ? 1 : 0.5f;
    }

    /// <summary>
    /// Can be -1 when the road starts right after the last collected level; OnScreen clamps it to
    /// 0.
    /// </summary>
    protected override int FirstRow => (Tycoon?.LastCollectedLevel ?? 0) - _startLevel;

    /// <summary>
    /// The window has to be set before the base call, which redraws the strip from it. At level 40
    /// it runs from 25 to 54; if only 20 levels are collected, it starts at 21 instead.
    /// </summary>
    public override void Update(Tycoon tycoon)
    {
        (_startLevel, _endLevels) =
            tycoon.Level <= Reach ? (1, BeginnerEndLevel) : (tycoon.Level - Reach, tycoon.Level + Reach);

        // Levels are collected in order, so the oldest one that waits has to be on the road.
        _startLevel = Math.Min(_startLevel, Math.Max(tycoon.LastCollectedLevel + 1, 1));
        base.Update(tycoon);
    }

    /// <summary>
    /// Zero until the first Update, which keeps OnScreen from scrolling an empty strip.
    /// </summary>
    public override int NumberOfItems() => _endLevels - _startLevel;

    public override void OnScreen()
    {
        // Comes first because it marks the page as on screen and refreshes the cells, which have
        // an opacity of 0 until then.
        base.OnScreen();
        foreach (var cell in ScrollView.VisibleCells)
        {
            cell.FadeIn(0.2f, Ease.InOutSine);
        }

        _mistPS.SceneObject.SetActive(!QuendoContext.IsWeakDevice);
    }

    protected override LevelRoadCell FillCell(UIGridView grid, int index, Tycoon tycoon)
    {
        var cell = grid.DequeueReusableCell<LevelUpCellView>() ?? new LevelUpCellView($"Cell{index}");
        var level = _startLevel + index;
        // Reached levels are full and the next shows the share of experience: 300 of 1200 gives
        // 0.25. When NextLevelXp is 0 the middle arm is skipped, which avoids a division by zero.
        var fill = (level - tycoon.Level) switch
        {
            < 1 => 1,
            1 when tycoon.NextLevelXp > 0 => Math.Clamp((float)tycoon.Xp / tycoon.NextLevelXp, 0, 1),
            _ => 0,
        };
        var canCollect = level > tycoon.LastCollectedLevel && level <= tycoon.Level;
        cell.Update(level, tycoon.Level, fill, isFirstItem: index == 0, canCollect);
        // With level 12 and 9 collected, levels 10 to 12 can be collected but only 10 has its
        // button enabled.
        cell.CollectBtn.Enabled = level == tycoon.LastCollectedLevel + 1;
        return cell;
    }

    /// <summary>
    /// The left end fades only where earlier levels are cut off. There row 0 has an opacity of 0.1
    /// and row 4 has 0.9.
    /// </summary>
    protected override (float Cell, float Outline) GetFade(int index, bool isAhead) =>
        _startLevel > 1 && index < 2 * FadeLength ? FadeAt(index + 1) : FadeTowardsEnd(index);

    protected override void Layout()
    {
        base.Layout();
        _mistPS.Settings.ShapeScale = Size;
        _mistPS.EmitFrom(Size / 2);
    }
}
