namespace Quendo.Common.UI;

public partial class UIView
{
    private const int MaxTilt = 15;

    // Only pivots chosen through SetPivot are compensated: flips and turns choose theirs so that the view stays put.
    private bool _pivotXChanged;
    private bool _pivotYChanged;

    /// <summary>0, or 90 or 270 after <see cref="RotateExperimental"/>.</summary>
    public int Rotation { get; private set; }

    public virtual Vector2 Size
    {
        get => Transform.Size;
        set
        {
            var size = Turned(value);
            if (size != Transform.Size)
            {
                Transform.SizeDelta = size;
            }
        }
    }

    /// <summary>The bottom left corner in the parent. Unlike <see cref="Left"/>, reading ignores the parent's pivot.</summary>
    public virtual Vector2 LocalPosition
    {
        get => Transform.LocalPosition.XY() - PivotOffset;
        set => Transform.LocalPosition = new Vector3(value + PivotOffset - ParentPivotOffset, 0);
    }

    public Rect Rect => new(LocalPosition, Size);

    public virtual float Left => Transform.LocalPosition.X - PivotOffset.X + ParentPivotOffset.X;

    public virtual float Bottom => Transform.LocalPosition.Y - PivotOffset.Y + ParentPivotOffset.Y;

    public float Right => Left + Turned(Transform.Size).X;

    /// <summary>With a pivot set on y this is short of <c>Bottom + Height</c> by the part below the pivot.</summary>
    public float Top => Bottom + (Rotation == 90 ? Transform.Size.X : Transform.Size.Y - PivotOffset.Y);

    public virtual float Width => Turned(Transform.Size).X;

    public virtual float Height => Turned(Transform.Size).Y;

    /// <summary>Upside down, by <see cref="FlipX"/>.</summary>
    public bool IsFlippedX => Transform.LocalScale.Y == -1;

    /// <summary>Mirrored left to right, by <see cref="FlipY"/>.</summary>
    public bool IsFlippedY => Transform.LocalScale.X == -1;

    private Vector2 PivotOffset =>
        Transform.Size * Transform.Pivot * new Vector2(_pivotXChanged ? 1 : 0, _pivotYChanged ? 1 : 0);

    private Vector2 ParentPivotOffset => Parent is null ? Vector2.Zero : Parent.Transform.Pivot * Parent.Transform.Size;

    /// <summary>Sets the size, then the position.</summary>
    public void SetFrame(float left, float bottom, float width, float height)
    {
        Size = new Vector2(width, height);
        LocalPosition = new Vector2(left, bottom);
    }

    /// <summary>Places the view in the middle of an area of its parent that starts at the origin.</summary>
    public void CenterIn(Vector2 area) => LocalPosition = (area - new Vector2(Width, Height)) / 2;

    public void SetPivotX(float x)
    {
        Transform.Pivot = Transform.Pivot with { X = x };
        _pivotXChanged = x != 0;
    }

    public void SetPivotY(float y)
    {
        Transform.Pivot = Transform.Pivot with { Y = y };
        _pivotYChanged = y != 0;
    }

    public void SetPivot(float x, float y)
    {
        SetPivotX(x);
        SetPivotY(y);
    }

    /// <summary>Turns the view upside down in its place, or back.</summary>
    public virtual void FlipX()
    {
        var flip = Transform.LocalScale.Y == 1;
        Transform.LocalScale = Transform.LocalScale with { Y = flip ? -1 : 1 };
        Transform.Pivot = Transform.Pivot with { Y = flip ? 1 : 0 };
    }

    /// <summary>Mirrors the view left to right in its place, or back.</summary>
    public virtual void FlipY() => ScaleX(Transform.LocalScale.X == 1 ? -1 : 1);

    /// <summary>With 1 and -1 the view stays on its rectangle.</summary>
    public void ScaleX(float scale)
    {
        Transform.LocalScale = Transform.LocalScale with { X = scale };
        Transform.Pivot = Transform.Pivot with { X = 0.5f - (scale / 2) };
    }

    /// <inheritdoc cref="ScaleX"/>
    public void ScaleY(float scale)
    {
        Transform.LocalScale = Transform.LocalScale with { Y = scale };
        Transform.Pivot = Transform.Pivot with { Y = 0.5f + ((Rotation == 90 ? scale : -scale) / 2) };
    }

    /// <summary>Adds an anticlockwise turn of 90 or 270 degrees in place, or a tilt of up to 15 about the pivot.</summary>
    public void RotateExperimental(int angle)
    {
        switch (angle)
        {
            case 90 or 270:
                Rotation = angle;
                Transform.Pivot = angle == 90 ? Vector2.UnitY : Vector2.UnitX;
                break;
            case < -MaxTilt or > MaxTilt:
                throw new ArgumentOutOfRangeException(
                    nameof(angle),
                    angle,
                    "A view turns by 90 or 270, or tilts by 15 at most"
                );
            case var _ when Rotation != 0:
                throw new InvalidOperationException("A turned view cannot also be tilted");
        }

        Transform.Rotate(angle);
    }

    private Vector2 Turned(Vector2 size) => Rotation == 90 ? new Vector2(size.Y, size.X) : size;
}
