using static Quendo.QRV.UI.BalloonPopup;

namespace Quendo.QRV.UI;

/// <summary>Finds the place on the screen from which a balloon points at its target. All in screen pixels.</summary>
/// <param name="Reach">How far the tip sticks out of the body.</param>
internal readonly record struct BalloonPlacement(
    Rect Target,
    Vector2 Size,
    float Reach,
    bool AllowHorizontalOverflow = false,
    bool AllowVerticalOverflow = false
)
{
    private static float Margin => 4.ScaleHiDpi();

    private static Vector2 Min => new(ScreenHelper.SidePadding + Margin, Margin);

    private Vector2 Max => new Vector2(ScreenHelper.Width, ScreenHelper.Height) - Min - Size;

    /// <summary>
    /// The side of the balloon that carries the tip: the wanted one, else the bottom. A side on which the balloon would be
    /// pushed back over its target gives way to one with room, unless the balloon may leave the screen there.
    /// </summary>
    public ForceTipPosition ChooseSide(ForceTipPosition wanted)
    {
        if (wanted != ForceTipPosition.None && (IsVertical(wanted) ? AllowVerticalOverflow : AllowHorizontalOverflow))
        {
            return wanted;
        }

        if (wanted == ForceTipPosition.None && AllowVerticalOverflow)
        {
            return Fits(ForceTipPosition.Bottom) ? ForceTipPosition.Bottom : ForceTipPosition.Top;
        }

        ForceTipPosition[] order = IsVertical(wanted)
            ? [wanted, ForceTipPosition.Bottom, ForceTipPosition.Top, ForceTipPosition.Left, ForceTipPosition.Right]
            : [wanted, ForceTipPosition.Left, ForceTipPosition.Right, ForceTipPosition.Bottom, ForceTipPosition.Top];
        var sides = order.Where(side => side != ForceTipPosition.None).ToList();
        return sides.FirstOrDefault(Fits, sides[0]);
    }

    /// <summary>The bottom left corner of the body.</summary>
    public Vector2 GetCorner(ForceTipPosition side)
    {
        var ideal = GetIdealCorner(side);
        var onScreen = Vector2.Max(Min, Vector2.Min(ideal, Max));
        return new Vector2(
            AllowHorizontalOverflow ? ideal.X : onScreen.X,
            AllowVerticalOverflow ? ideal.Y : onScreen.Y
        );
    }

    public static bool IsVertical(ForceTipPosition side) =>
        side is not (ForceTipPosition.Left or ForceTipPosition.Right);

    private bool Fits(ForceTipPosition side)
    {
        var corner = GetIdealCorner(side);
        return side switch
        {
            ForceTipPosition.Top => corner.Y >= Min.Y,
            ForceTipPosition.Left => corner.X <= Max.X,
            ForceTipPosition.Right => corner.X >= Min.X,
            _ => corner.Y <= Max.Y,
        };
    }

    private Vector2 GetIdealCorner(ForceTipPosition side)
    {
        var distance = ((Target.Size + Size) / 2) + new Vector2(Reach);
        return Target.Center - (Size / 2) - (BalloonTip.GetDirection(side) * distance);
    }
}
