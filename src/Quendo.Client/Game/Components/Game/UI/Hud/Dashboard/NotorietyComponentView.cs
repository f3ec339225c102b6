/*
 * Shows the notoriety level as a row of bars that light up from the left, and swaps them for a
 * ticking countdown while the tycoon is serving time. Update decides which of the two is visible,
 * picks the icon and colours the bars. It also remembers the level, so that a later rise can pop
 * in the newest bar. Layout fits the bars and the countdown into the same stretch of the box,
 * right of the icon.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>Five bars of notoriety or, for a tycoon in prison, the time until the release.</summary>
public sealed class NotorietyComponentView : ResourceComponentView
{
    public const int NOTORIETY_MAX_LVL = 5;

    private static readonly Color OffNotorietyColor = new(0.392f, 0.392f, 0.392f, 1);
    private static readonly Color OnNotorietyColor = new(0.91f, 0.28f, 0.26f, 1);

    private readonly UITickingLabel _outOfPrisonLbl;
    private readonly UIImage[] _notorietyLevelIcons;
    /// <summary>
    /// Null until the first update.
    /// </summary>
    private int? _notorietyLevel;

    public NotorietyComponentView(string name)
        : base(name, GeneralSprite.Heat)
    {
        _outOfPrisonLbl = Add(
            new UITickingLabel("OutOfPrison", UIDefaults.BodyFont)
            {
                FontSize = UIDefaults.TEXT_SIZE_TINY,
                BestFit = true,
                WordWrap = false,
                Active = false,
            }
        );
        // Bars are kept in level order, so index 0 is level 1.
        _notorietyLevelIcons = [.. Enumerable.Range(1, NOTORIETY_MAX_LVL).Select(AddBar)];
    }

    /// <summary>The gap between two bars.</summary>
    public float BarPadding { get; set; } = 1.5f.ScaleHiDpi();

    public void Update(Tycoon tycoon, bool animated)
    {
        ArgChecker.AssertArgNotNull(tycoon);
        var (level, inPrison) = (tycoon.NotorietyLevel, tycoon.IsServingTime);
        // Comparing null with a number gives false, so the first update never counts as a rise.
        var hasRisen = _notorietyLevel < level;
        _notorietyLevel = level;
        ChangeIcon(
            inPrison ? GeneralSprite.Prison
            : level >= NOTORIETY_MAX_LVL ? GeneralSprite.HeatFull
            : GeneralSprite.Heat
        );
        _outOfPrisonLbl.Active = inPrison;
        if (inPrison)
        {
            _outOfPrisonLbl.EndTime = tycoon.PrisonTime;
        }

        for (var i = 0; i < NOTORIETY_MAX_LVL; i++)
        {
            _notorietyLevelIcons[i].Active = !inPrison;
            // Level 3 lights indexes 0 to 2. Colours are set in prison too, though the bars are
            // hidden then.
            _notorietyLevelIcons[i].Color = i < level ? OnNotorietyColor : OffNotorietyColor;
        }

        if (animated && hasRisen)
        {
            AnimateLastLevel();
        }
    }

    /// <summary>Pops the last lit bar in.</summary>
    public void AnimateLastLevel()
    {
        if (_notorietyLevel is int level and >= 1)
        {
            // A level above the maximum pops the last bar: 7 is cut to 5, which is index 4.
            var bar = _notorietyLevelIcons[Math.Min(level, NOTORIETY_MAX_LVL) - 1].Transform;
            // An earlier pop on this bar must end first, or it would go on changing the scale that
            // is set next.
            bar.KillTweens();
            bar.LocalScale = new Vector3(0.1f);
            bar.TweenScale(1, 0.6f).SetEase(Ease.OutBack).SetDelay(0.2f).Play();
        }
    }

    protected override void Layout()
    {
        // The base layout places the icon and the box, from which everything below is measured.
        base.Layout();
        var (gap, margin) = (MathF.Floor(BarPadding), 3.ScaleHiDpi());
        var x = Icon.Right - 1.ScaleHiDpi();
        // One gap is set aside for each bar, and the rest is shared out in whole units. With 60
        // free and a gap of 1, each bar gets (60 - 5) / 5 = 11.
        var width = MathF.Floor((Background.Right - x - margin - (gap * NOTORIETY_MAX_LVL)) / NOTORIETY_MAX_LVL);
        var height = 0.7f * Background.Height;
        foreach (var bar in _notorietyLevelIcons)
        {
            bar.SetFrame(x, Background.CenterInParent().Y - (height / 2), width, height);
            x += width + gap;
        }

        _outOfPrisonLbl.SetFrame(
            Icon.Right,
            Background.Bottom,
            Background.Right - Icon.Right - margin,
            Background.Height
        );
    }

    private UIImage AddBar(int level)
    {
        var bar = Add(HudParts.CreateFill($"LVL{level}", OffNotorietyColor));
        // Makes the pop widen a bar from its middle and not from one side.
        bar.SetPivotX(0.5f);
        return bar;
    }
}
