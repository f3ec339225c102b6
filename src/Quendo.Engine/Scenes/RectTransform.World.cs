using Quendo.Engine.Drawing;

namespace Quendo.Engine;

public sealed partial class RectTransform
{
    private Matrix3x2 _localMatrix;
    private Matrix3x2 _worldMatrix;
    private Rect? _contentBounds;
    private int _contentLayers;
    private bool _localStale = true;
    private bool _worldStale = true;
    private bool _contentStale = true;

    /// <summary>The pivot on the screen.</summary>
    public Vector3 WorldPosition
    {
        get => new(LocalToWorld.Translation, _z);
        set => LocalPosition = new Vector3(Parent?.InverseTransformPoint(value.XY()) ?? value.XY(), value.Z);
    }

    /// <summary>The product of the scales from the root down.</summary>
    public Vector3 WorldScale => _localScale * (Parent?.WorldScale ?? Vector3.One);

    /// <summary>The sum of the rotations from the root down.</summary>
    public float WorldRotation => LocalRotation + (Parent?.WorldRotation ?? 0);

    /// <summary>The smallest upright screen rectangle around this one.</summary>
    public Rect WorldRect => Rect.Transform(LocalToWorld);

    public Matrix3x2 LocalToWorld
    {
        get
        {
            if (_worldStale)
            {
                _worldMatrix = Parent is null ? LocalToParent : LocalToParent * Parent.LocalToWorld;
                _worldStale = false;
            }

            return _worldMatrix;
        }
    }

    internal Matrix3x2 LocalToParent
    {
        get
        {
            if (_localStale)
            {
                _localMatrix = Matrix3x2.CreateScale(_localScale.XY());
                if (_localAngles != Vector3.Zero)
                {
                    var radians = _localAngles * MathUtil.DegreesToRadians;
                    _localMatrix *=
                        Matrix3x2.CreateRotation(radians.Z)
                        * Matrix3x2.CreateScale(MathF.Cos(radians.Y), MathF.Cos(radians.X));
                }

                _localMatrix.Translation = AnchorPoint + _anchoredPosition;
                _localStale = false;
            }

            return _localMatrix;
        }
    }

    /// <summary>What the subtree can paint or be touched in, in local space; null when it holds no graphic.</summary>
    internal Rect? ContentBounds
    {
        get
        {
            MeasureContent();
            return _contentBounds;
        }
    }

    /// <summary>One bit for each layer on which the subtree has a graphic.</summary>
    internal int ContentLayers
    {
        get
        {
            MeasureContent();
            return _contentLayers;
        }
    }

    /// <summary>The reading of the scene before which the subtree last changed its look.</summary>
    internal int ChangedForReading { get; set; }

    /// <summary>The reading of the scene before which something below this object last changed its look.</summary>
    internal int ChangedBelowForReading { get; set; }

    /// <summary>The number of the last search for the pointer's target that met the object.</summary>
    internal int MetBySearch { get; set; }

    /// <summary>Where the subtree's items lie in the list of the last reading that listed it.</summary>
    internal ListedItems Listed { get; set; }

    /// <summary>A stamp of the changes to the scene so far, for <see cref="HasChangedSince"/>.</summary>
    public static int ChangeStamp => Redraw.Stamp;

    /// <summary>
    /// True where the object may have moved, been resized, come or gone, or changed its own look since a
    /// <see cref="ChangeStamp"/>: by a change of its own or of an ancestor. Changes below it do not count, nor those made while
    /// it was inactive until it is active again.
    /// </summary>
    public bool HasChangedSince(int stamp)
    {
        if (Redraw.RequestedWholeSince(stamp))
        {
            return true;
        }

        for (var node = this; node is not null; node = node.Parent)
        {
            if (node.ChangedForReading >= stamp)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>True where the object itself may have changed since a <see cref="ChangeStamp"/>, not an ancestor.</summary>
    internal bool HasChangedItselfSince(int stamp) => Redraw.RequestedWholeSince(stamp) || ChangedForReading >= stamp;

    /// <summary>True where something below the object may have changed since a <see cref="ChangeStamp"/>.</summary>
    public bool HasChangedBelowSince(int stamp) => Redraw.RequestedWholeSince(stamp) || ChangedBelowForReading >= stamp;

    /// <summary>From local space to the screen.</summary>
    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector3 TransformPoint(Vector3 local) => new(TransformPoint(local.XY()), local.Z);

    /// <summary>From the screen to local space; the origin while the object is scaled to nothing.</summary>
    public Vector2 InverseTransformPoint(Vector2 world) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    public Vector3 InverseTransformPoint(Vector3 world) => new(InverseTransformPoint(world.XY()), world.Z);

    public bool ContainsScreenPoint(Vector2 point) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) && Rect.Contains(Vector2.Transform(point, inverse));

    /// <summary>The rectangle's own bottom left, top left, top right and bottom right corners on the screen.</summary>
    public Vector2[] GetWorldCorners()
    {
        var rect = Rect;
        return
        [
            TransformPoint(rect.Min),
            TransformPoint(new Vector2(rect.XMin, rect.YMax)),
            TransformPoint(rect.Max),
            TransformPoint(new Vector2(rect.XMax, rect.YMin)),
        ];
    }

    internal void InvalidateContent()
    {
        _contentStale = true;
        for (var node = Parent; node is { _contentStale: false }; node = node.Parent)
        {
            node._contentStale = true;
        }
    }

    internal void RequestDraw() => Redraw.RequestFor(this);

    private void Moved()
    {
        _localStale = true;
        InvalidateWorld();
        Parent?.InvalidateContent();
        RequestDraw();
    }

    private void InvalidateWorld()
    {
        // Below a stale matrix all are stale already.
        if (_worldStale)
        {
            return;
        }

        _worldStale = true;
        foreach (var child in ChildSpan)
        {
            child.InvalidateWorld();
        }
    }

    private void RestorePose(Vector3 position, float rotation, Vector3 scale, Vector2 size)
    {
        _sizeDelta = size - AnchorSpan;
        _localAngles.Z = rotation - (Parent?.WorldRotation ?? 0);
        var parentScale = Parent?.WorldScale ?? Vector3.One;
        for (var axis = 0; axis < 3; axis++)
        {
            // Under a collapsed parent no local scale is right; the old one will be once the parent has grown.
            if (parentScale[axis] != 0 && scale[axis] != 0)
            {
                _localScale[axis] = scale[axis] / parentScale[axis];
            }
        }

        WorldPosition = position;
    }

    private void MeasureContent()
    {
        if (!_contentStale)
        {
            return;
        }

        (_contentBounds, _contentLayers) = (null, 0);
        foreach (var behaviour in SceneObject.Behaviours)
        {
            if (behaviour is Graphic { Enabled: true, IsDestroyed: false } graphic)
            {
                IncludeContent(graphic.Reach, 1 << SceneObject.Layer);
            }
        }

        foreach (var child in ChildSpan)
        {
            if (child.SceneObject.ActiveSelf && child.ContentBounds is { } childBounds)
            {
                IncludeContent(childBounds.Transform(child.LocalToParent), child._contentLayers);
            }
        }

        _contentStale = false;
    }

    private void IncludeContent(Rect area, int layers)
    {
        // One object placed by a division by zero must not hide its siblings.
        if (float.IsFinite(area.XMax + area.YMax))
        {
            _contentBounds = _contentBounds?.Union(area) ?? area;
            _contentLayers |= layers;
        }
    }
}
