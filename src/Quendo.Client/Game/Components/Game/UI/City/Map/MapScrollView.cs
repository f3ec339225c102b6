namespace Quendo.QRV.Components.Game.UI;

/// <summary>
/// Scrolls and zooms the city map, and keeps the view covered by it. The scroll position is where the centre of the
/// content lies in the view.
/// </summary>
public sealed partial class MapScrollView : UIScrollView, IUpdateHandler, IPinchRecognizer
{
    private const float ScaleSeconds = 0.3f;

    /// <summary>The longest glide, in seconds.</summary>
    private const float SMOOTH_TIME = 1.5f;

    /// <summary>A glide starts with the last move of the drag over this.</summary>
    private const float GlideDamping = 4.2f;

    /// <summary>The seconds of gliding after which one frame would take all the speed.</summary>
    private const float GlideFalloff = 5.8f;

    private const float SlowestGlide = 0.01f;

    private float _minScale = 1;
    private float _maxScale = 1;
    private bool _underInertia;
    private Vector2 _velocity;
    private float _time;
    private Vector2 _curPosition;

    public MapScrollView(string name)
        : base(name)
    {
        Color = Colors.Transparent;
        Content.Transform.Pivot = new Vector2(0.5f);
        Inertia = false;
        MovementType = ScrollMovement.Clamped;
        _scrollRect.ScrollSensitivity = 0;
        _scrollRect.ValueChanged.AddListener(_ =>
        {
            TrackVelocity();
            Moved.SafeInvoke();
        });
        _scrollRect.OnBeginDragCallback = StopInertiaAnimation;
        _scrollRect.OnEndDragCallback = () => _underInertia = InertiaEnabled && CanMove;
    }

    public Action<float>? ScaleChanged { get; set; }

    /// <summary>Called in the frame in which the map has moved, been zoomed or the view resized, before it is drawn.</summary>
    public Action? Moved { get; set; }

    /// <summary>Whether the map glides on after a drag.</summary>
    public bool InertiaEnabled { get; set; } = true;

    public float CurrentScale => Content.Transform.LocalScale.X;

    public float MinScale
    {
        get => _minScale;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value, nameof(MinScale));
            _minScale = value;
            if (CurrentScale < value)
            {
                ChangeScale(value);
            }
        }
    }

    public float MaxScale
    {
        get => _maxScale;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value, nameof(MaxScale));
            _maxScale = value;
            if (CurrentScale > value)
            {
                ChangeScale(value);
            }
        }
    }

    public override bool ScrollEnabled
    {
        get => base.ScrollEnabled;
        set
        {
            base.ScrollEnabled = value;
            if (!value)
            {
                DropPendingMoves();
            }
        }
    }

    private bool CanMove => ScrollEnabled && !GlobalStateScrollRect.GlobalLock;

    /// <summary>Zooms about the centre of the content, within the limits.</summary>
    public void Scale(float scale, bool animated)
    {
        if (animated)
        {
            Engine
                .Tweening.Tween.Between(CurrentScale, ClampScale(scale), ScaleSeconds, ChangeScale)
                .SetTarget(SceneObject)
                .Play();
        }
        else
        {
            ChangeScale(scale);
        }
    }

    public override void ScrollTo(Vector2 position, bool animated, Action? callback = null) =>
        base.ScrollTo(GetSafePosition(position), animated, callback);

    /// <summary>The nearest scroll position at which the content covers the view.</summary>
    public Vector2 GetSafePosition(Vector2 position) => GetSafePosition(position, CurrentScale);

    /// <inheritdoc cref="GetSafePosition(Vector2)"/>
    public Vector2 GetSafePosition(Vector2 position, float scale)
    {
        var upper = ClampScale(scale) * ContentSize / 2;
        var lower = Size - upper;
        return new Vector2(Limit(position.X, lower.X, upper.X), Limit(position.Y, lower.Y, upper.Y));

        static float Limit(float value, float min, float max) => value > max ? max : Math.Max(value, min);
    }

    public bool CanScrollTo(Vector2 position)
    {
        var safe = GetSafePosition(position);
        return MathUtil.Approximately(safe.X, position.X) && MathUtil.Approximately(safe.Y, position.Y);
    }

    public void StopInertiaAnimation() => (_underInertia, _time, _velocity) = (false, 0, Vector2.Zero);

    /// <summary>A page that leaves the screen must not keep gliding, nor leave the buttons locked by a pinch.</summary>
    public void UpdateActiveState(bool active)
    {
        if (!active)
        {
            StopInertiaAnimation();
            ReleasePinchLock();
        }
    }

    void IUpdateHandler.Update()
    {
        if (!CanMove)
        {
            DropPendingMoves();
            return;
        }

        ApplyPinchStep();
        Glide();
        FollowWheelAndMouse();
    }

    // When the limits cross, the upper one wins.
    private float ClampScale(float scale) => Math.Min(Math.Max(scale, _minScale), _maxScale);

    private void ChangeScale(float scale)
    {
        scale = ClampScale(scale);
        Content.Transform.LocalScale = new Vector3(scale, scale, 1);
        ScaleChanged.SafeInvoke(scale);
    }

    /// <summary>Zooms and keeps the map's point in the middle of the view where it is.</summary>
    private void ZoomInPlace(float scale)
    {
        var middle = Size / 2;
        var offset = (ScrollPosition - middle) / CurrentScale;
        ChangeScale(scale);
        ScrollTo(middle + (offset * CurrentScale), animated: false);
    }

    private void DropPendingMoves()
    {
        _scaleToOnUpdate = null;
        StopInertiaAnimation();
    }

    private void TrackVelocity()
    {
        if (_time == 0)
        {
            _velocity = (ScrollPosition - _curPosition) / GlideDamping;
        }

        _curPosition = ScrollPosition;
    }

    private void Glide()
    {
        if (!_underInertia)
        {
            return;
        }

        if (_time > SMOOTH_TIME || Math.Max(Math.Abs(_velocity.X), Math.Abs(_velocity.Y)) < SlowestGlide)
        {
            StopInertiaAnimation();
            return;
        }

        ScrollTo(ScrollPosition + _velocity, animated: false);
        _velocity *= 1 - (_time / GlideFalloff);
        _time += Time.SmoothDeltaTime;
    }
}
