namespace Quendo.QRV.Components.Game.UI;

/// <summary>The small parts that several of the HUD's views are made of.</summary>
internal static class HudParts
{
    private const int ArrowRepeatMs = 60;

    public static UIImage CreateFill(string name, Color color) =>
        new(name, GeneralSprite.WhiteSquare) { PreserveAspect = false, Color = color };

    /// <summary>The dark plate behind a small countdown.</summary>
    public static UIImage CreateTimerBackground() =>
        new("TimerBackground", Assets.WhiteBox) { PreserveAspect = false, Color = Colors.BlackColor.WithAlpha(0.8f) };

    public static UITickingLabel CreateTimer()
    {
        var timer = new UITickingLabel("Timer", UIDefaults.BodyFont)
        {
            FontSize = UIDefaults.TEXT_SIZE_TINYER,
            BestFit = true,
            WordWrap = false,
        };
        timer.SetShadow();
        return timer;
    }

    public static UIImage CreateBarBackground() => new("Background", Assets.BarBottom) { PreserveAspect = false };

    /// <summary>Adds the two arrows that scroll a bar's list.</summary>
    public static (UIButton Previous, UIButton Next) AddScrollArrows(UIView bar, UIGridView list)
    {
        var (previous, next) = (bar.Add(CreateArrow("PrevBtn")), bar.Add(CreateArrow("NextBtn")));
        ReadingOrder.PointArrow(previous, forward: false);
        ReadingOrder.PointArrow(next, forward: true);
        (list.PreviousButton, list.NextButton) = (previous, next);
        return (previous, next);
    }

    /// <summary>
    /// Puts the arrows at both ends of a bar, with their middles at a height: the back arrow at the reading start, where
    /// the list begins. Gives back the arrow at the left and the one at the right, between which the list lies.
    /// </summary>
    public static (UIButton Left, UIButton Right) PlaceScrollArrows(
        UIButton previous,
        UIButton next,
        float barWidth,
        float middle
    )
    {
        var size = new Vector2(10, 15).ScaleHiDpi();
        var arrows = ReadingOrder.LeftToRight(previous, next);
        arrows[0].SetFrame(UIDefaults.GUTTER_SCALED, middle - (size.Y / 2), size.X, size.Y);
        arrows[1].SetFrame(barWidth - size.X - UIDefaults.GUTTER_SCALED, arrows[0].Bottom, size.X, size.Y);
        return (arrows[0], arrows[1]);
    }

    /// <summary>The mostly sideways jolt with which the top bar celebrates a gain.</summary>
    public static Tween Jolt(this UIView view, float seconds, int vibrato, float randomness) =>
        view.Transform.ShakePosition(new Vector2(4, 1).ScaleHiDpi(), seconds, vibrato, randomness);

    /// <summary>Gives a view a size in design units, and puts its middle on a point of its parent.</summary>
    public static void PlaceAround(this UIView view, Vector2 middle, float width, float height)
    {
        view.Size = new Vector2(width, height).ScaleHiDpi();
        view.LocalPosition = middle - (view.Size / 2);
    }

    /// <summary>Gives a view a size in design units, and puts its bottom left corner on a point of its parent.</summary>
    public static void PlaceAt(this UIView view, float left, float bottom, float width, float height) =>
        view.SetFrame(left, bottom, width.ScaleHiDpi(), height.ScaleHiDpi());

    private static UIButton CreateArrow(string name) =>
        new(name, GeneralSprite.ArrowWhite) { IsLongPressEnabled = true, LongPressThreshold = ArrowRepeatMs };
}
