using static Quendo.QRV.UI.BalloonPopup;

namespace Quendo.QRV.UI;

/// <summary>The arrow of a balloon. It places its balloon, and itself on the edge that faces the target.</summary>
internal sealed class BalloonTip : UIImage
{
    private const float CornerClearance = 9;

    public BalloonTip(BalloonPopupAsset look)
        : base("Tip", ArgChecker.NotNull(look.Tip))
    {
        Size = new Vector2(20, 14).ScaleHiDpi();
        SetPivot(0.5f, 0.5f);
        Padding = look.TipPadding.ScaleHiDpi();
        Active = false;
    }

    /// <inheritdoc cref="BalloonPopup.TipPadding"/>
    public Padding Padding { get; set; }

    /// <summary>How far the tip sticks out of the body.</summary>
    public float Reach => Height - Padding.Bottom;

    /// <summary>The way that a tip on a side of the balloon points.</summary>
    public static Vector2 GetDirection(ForceTipPosition side) =>
        side switch
        {
            ForceTipPosition.Top => Vector2.UnitY,
            ForceTipPosition.Left => -Vector2.UnitX,
            ForceTipPosition.Right => Vector2.UnitX,
            _ => -Vector2.UnitY,
        };

    /// <summary>A view's box on the screen, with its size scaled about its middle.</summary>
    public static Rect Measure(UIView target, float scale)
    {
        ArgumentNullException.ThrowIfNull(target);
        var size = new Vector2(target.Width, target.Height) * scale;
        return new Rect(target.Transform.WorldRect.Center - (size / 2), size);
    }

    public void Point(UIView balloon, BalloonPlacement placement, ForceTipPosition wanted)
    {
        var side = placement.ChooseSide(wanted);
        var corner = placement.GetCorner(side);
        balloon.Transform.WorldPosition = new Vector3(corner + (balloon.Size * balloon.Transform.Pivot), 0);

        var direction = GetDirection(side);
        var aim = placement.Target.Center - corner;
        var center = (balloon.Size / 2) + (direction * ((balloon.Size / 2) + new Vector2(Reach - (Height / 2))));
        if (BalloonPlacement.IsVertical(side))
        {
            center.X = KeepOffCorners(aim.X + Math.Min(0, Padding.Left), balloon.Width, Padding.Left, Padding.Right);
        }
        else
        {
            center.Y = KeepOffCorners(aim.Y, balloon.Height, 0, Padding.Top);
        }

        // The picture points down.
        Transform.LocalRotation = float.RadiansToDegrees(MathF.Atan2(direction.X, -direction.Y));
        LocalPosition = center - (Size / 2);
        Active = true;
    }

    private float KeepOffCorners(float wanted, float edgeLength, float startInset, float endInset)
    {
        var min = Math.Max(CornerClearance.ScaleHiDpi(), startInset) + (Width / 2);
        var max = edgeLength - Math.Max(CornerClearance.ScaleHiDpi(), endInset) - (Width / 2);
        return min < max ? Math.Clamp(wanted, min, max) : edgeLength / 2;
    }
}
