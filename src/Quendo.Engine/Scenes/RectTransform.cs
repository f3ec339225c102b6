namespace Quendo.Engine;

/// <summary>
/// The place of a scene object: a rectangle in pixels with y up, hung on its parent's rectangle by anchors. A new one is
/// 100 by 100 with anchors and pivot in the middle. World space is the screen, with its origin at the bottom left.
/// </summary>
public sealed partial class RectTransform
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 _anchorMin = Middle;
    private Vector2 _anchorMax = Middle;
    private Vector2 _pivot = Middle;
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100);
    private Vector2 _size = new(100);
    private Vector3 _localScale = Vector3.One;
    private Vector3 _localAngles;
    private float _z;

    /// <summary>The lower left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Reshape(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Reshape(ref _anchorMax, value);
    }

    /// <summary>The point that is placed, scaled and turned about. Changing it shifts the rectangle around that point.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Reshape(ref _pivot, value);
    }

    /// <summary>The size beyond the span of the anchors: with both anchors at one point, the size itself.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Reshape(ref _sizeDelta, value);
    }

    /// <summary>The rectangle's real size, whatever the anchors are.</summary>
    public Vector2 Size
    {
        get => _size;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The rectangle in the object's own space, whose origin is the pivot.</summary>
    public Rect Rect => new(-_pivot * _size, _size);

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Move(ref _anchoredPosition, value);
    }

    /// <summary>The pivot's offset from the parent's pivot. The z is kept but does not affect drawing.</summary>
    public Vector3 LocalPosition
    {
        get => new(AnchorPoint + _anchoredPosition, _z);
        set
        {
            _z = value.Z;
            AnchoredPosition = value.XY() - AnchorPoint;
        }
    }

    /// <summary>The lower left corner's offset from the lower left anchor. Setting it leaves the opposite corner.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set => SetOffsets(value, OffsetMax);
    }

    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>A negative component mirrors about the pivot.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set => Move(ref _localScale, value);
    }

    /// <summary>Degrees about each axis. Turning about x or y foreshortens the object, without perspective.</summary>
    public Vector3 LocalAngles
    {
        get => _localAngles;
        set => Move(ref _localAngles, value);
    }

    /// <summary>Degrees anticlockwise about the pivot.</summary>
    public float LocalRotation
    {
        get => _localAngles.Z;
        set => LocalAngles = _localAngles.WithZ(value);
    }

    /// <summary>A root canvas holds its rectangle on the screen, whatever is assigned to it.</summary>
    internal bool IsLocked { get; set; }

    private Vector2 AnchorSpan => Parent is null ? Vector2.Zero : (_anchorMax - _anchorMin) * Parent._size;

    private Vector2 AnchorPoint =>
        Parent is null
            ? Vector2.Zero
            : (_anchorMin + (_anchorMax - _anchorMin) * _pivot - Parent._pivot) * Parent._size;

    /// <summary>Adds to the rotation.</summary>
    public void Rotate(float degrees) => LocalRotation = MathUtil.Repeat(LocalRotation + degrees, 360);

    /// <summary>Puts both anchors at one point.</summary>
    public void SetAnchors(Vector2 anchor)
    {
        if (!IsLocked)
        {
            _anchorMin = _anchorMax = anchor;
            Reshaped();
        }
    }

    /// <summary>Makes the rectangle cover its parent's, now and when the parent is resized.</summary>
    public void StretchToParent()
    {
        if (!IsLocked)
        {
            (_anchorMin, _anchorMax) = (Vector2.Zero, Vector2.One);
            SetOffsets(Vector2.Zero, Vector2.Zero);
        }
    }

    internal void CopyGeometry(RectTransform source)
    {
        (_anchorMin, _anchorMax, _pivot) = (source._anchorMin, source._anchorMax, source._pivot);
        (_anchoredPosition, _sizeDelta, _z) = (source._anchoredPosition, source._sizeDelta, source._z);
        (_localScale, _localAngles) = (source._localScale, source._localAngles);
        Reshaped();
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        if (!IsLocked)
        {
            _sizeDelta = max - min;
            _anchoredPosition = min + _sizeDelta * _pivot;
            Reshaped();
        }
    }

    private void Move<T>(ref T setting, T value)
        where T : IEquatable<T>
    {
        if (!IsLocked && !setting.Equals(value))
        {
            setting = value;
            Moved();
        }
    }

    private void Reshape(ref Vector2 setting, Vector2 value)
    {
        if (!IsLocked && !setting.Equals(value))
        {
            setting = value;
            Reshaped();
        }
    }

    private void Reshaped()
    {
        var size = AnchorSpan + _sizeDelta;
        var resized = !size.Equals(_size);
        _size = size;
        Moved();
        InvalidateContent();
        for (var i = 0; i < ChildCount; i++)
        {
            var child = GetChild(i);
            if (child._anchorMin == child._anchorMax)
            {
                child._localStale = true;
            }
            else
            {
                child.Reshaped();
            }
        }

        if (resized && SceneObject.ActiveInHierarchy)
        {
            foreach (var behaviour in SceneObject.Behaviours)
            {
                behaviour.NotifySizeChanged();
            }
        }
    }
}
