namespace Quendo.QRV.Components.Alerts.UI;

/// <summary>The pulsing finger of a guided hint. Its pivot is the fingertip.</summary>
public sealed class PointerImageView : UIImage, IScreenHandler, IUpdateHandler
{
    private const float PulseScale = 1.12f;

    /// <summary>Design units left between the hand and what it must not cover.</summary>
    private const float ClearanceGap = 3;

    /// <summary>The place that the fingertip touches, as shares of the target's width and height.</summary>
    private Vector2 _aim;
    private Vector2 _padding;
    private UIView? _target;

    public PointerImageView(string name, PointerDirection direction)
        : base(name, GeneralSprite.HandWhite)
    {
        PreserveAspect = false;
        ImageObj.IsTouchTarget = false;
        Size = new Vector2(45, 54).ScaleHiDpi();
        SetPivot(0.183f, 0.957f);
        UpdateDirection(direction);
    }

    /// <summary>Where on screen the hand must not rest, such as the name under a building. The finger rises above it.</summary>
    public Func<Rect>? KeepClearOf { get; set; }

    /// <summary>Told where the hand lies on the screen each time it moves, as the guide who makes way for it.</summary>
    public Action<Rect>? Moved { get; set; }

    public void UpdateDirection(PointerDirection direction)
    {
        (var angle, _aim) = direction switch
        {
            PointerDirection.UpRight => (-45, new Vector2(1 / 3f, 1 / 3f)),
            PointerDirection.DownLeft => (160, new Vector2(0.6f, 0.75f)),
            PointerDirection.DownRight => (-160, new Vector2(1 / 3f, 0.8f)),
            _ => (0, new Vector2(0.5f, 1 / 3f)),
        };
        Transform.LocalRotation = angle;
        Transform.LocalScale = new Vector3(direction == PointerDirection.DownLeft ? -1 : 1, 1, 1);
    }

    /// <summary>Puts the fingertip on a view, and keeps it there while the view slides in or the map moves.</summary>
    /// <param name="padding">An offset in pixels.</param>
    /// <param name="aim">The place on the view that the fingertip touches, if not the one of the hand's direction.</param>
    public void PointAt(UIView target, Vector2 padding, Vector2? aim = null)
    {
        (_target, _padding) = (target, padding);
        _aim = aim ?? _aim;
        Update();
    }

    public void OnScreen() => StartAnimation();

    public void Update()
    {
        if (!_target.IsNullOrDisposed())
        {
            var area = _target.Transform.WorldRect;
            var corner = Vector2.Max(area.Position, Vector2.Zero);
            var tip = corner + (area.Size * _aim) + _padding;
            Transform.WorldPosition = new Vector3(tip, 0);
            if (KeepClearOf?.Invoke() is { IsEmpty: false } covered)
            {
                RiseAbove(covered, tip);
            }

            Moved?.Invoke(Transform.WorldRect);
        }
    }

    private void RiseAbove(Rect covered, Vector2 tip)
    {
        // The hand is measured at the height of its pulse, so that it never grows over the name.
        var (hand, growth) = (Transform.WorldRect, PulseScale / Math.Abs(Transform.LocalScale.Y));
        var (left, right) = (tip.X + ((hand.XMin - tip.X) * growth), tip.X + ((hand.XMax - tip.X) * growth));
        var lowest = tip.Y - ((tip.Y - hand.YMin) * growth);
        var rise = covered.YMax + ClearanceGap.ScaleHiDpi() - lowest;
        if (rise > 0 && covered.YMin < tip.Y && right > covered.XMin && left < covered.XMax)
        {
            Transform.WorldPosition = new Vector3(tip.X, tip.Y + rise, 0);
        }
    }

    private void StartAnimation()
    {
        var rest = Transform.LocalScale;
        new Sequence()
            .Append(Transform.TweenScale(rest * new Vector3(PulseScale, PulseScale, 1), 0.7f).SetEase(Ease.InQuad))
            .Append(Transform.TweenScale(rest, 0.5f).SetEase(Ease.Linear))
            .SetLoops(Engine.Tweening.Tween.Endless)
            .SetTarget(SceneObject)
            .Play();
    }
}
