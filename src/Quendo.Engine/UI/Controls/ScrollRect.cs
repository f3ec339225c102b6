namespace Quendo.Engine.UI;

public enum ScrollMovement
{
    Unrestricted,

    /// <summary>The content can be pulled past its ends and springs back.</summary>
    Elastic,
    Clamped,
}

/// <summary>Moves a content rectangle behind a viewport by drag, wheel and inertia. It does not clip: add a mask.</summary>
public partial class ScrollRect : Behaviour
{
    /// <summary>Pixels below which a distance counts as none.</summary>
    private const float Tolerance = 0.01f;

    private (Rect Content, Rect View)? _reported;

    /// <summary>
    /// Raised with the normalized position in the frame's scroll step whenever the content has moved, been scaled or
    /// been resized, by the user or by code.
    /// </summary>
    public Signal<Vector2> ValueChanged { get; } = new();

    public RectTransform? Content { get; set; }

    /// <summary>The object's own rectangle when null.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of the speed that is left after gliding for a second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>About the seconds that elastic content needs to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>
    /// Whether turning the wheel down moves a sideways list towards its left end, for a reader who begins at the right.
    /// </summary>
    public bool WheelDownGoesLeft { get; set; }

    /// <summary>Pixels per wheel notch; 0 leaves the wheel to others.</summary>
    public float ScrollSensitivity { get; set; } = 100;

    /// <summary>Of the content, in pixels a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Whether drags and the wheel are answered at present.</summary>
    public virtual bool IsActive => IsActiveAndEnabled && Content is not null;

    /// <summary>The axis is on and the content is larger than the viewport along it.</summary>
    public bool CanScrollHorizontally => Horizontal && HiddenSize.X >= 1;

    /// <inheritdoc cref="CanScrollHorizontally"/>
    public bool CanScrollVertically => Vertical && HiddenSize.Y >= 1;

    /// <summary>0 at the left end, 1 at the right; beyond those while the content is pulled past them.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>0 at the bottom, 1 at the top.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set => (HorizontalNormalizedPosition, VerticalNormalizedPosition) = (value.X, value.Y);
    }

    internal RectTransform View => Viewport ?? Transform;

    private Vector2 HiddenSize => ContentRect.Size - View.Size;

    /// <summary>1 on the axes that scroll, 0 on the others.</summary>
    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>The content in the viewport's space, padded about its pivot to at least the viewport's size.</summary>
    private Rect ContentRect
    {
        get
        {
            if (Content is null)
            {
                return View.Rect;
            }

            var toView = Content.LocalToParent;
            for (var node = Content.Parent; node is not null && node != View; node = node.Parent)
            {
                toView *= node.LocalToParent;
            }

            var rect = Content.Rect.Transform(toView);
            var missing = Vector2.Max(View.Size - rect.Size, Vector2.Zero);
            return new Rect(rect.Position - missing * Content.Pivot, rect.Size + missing);
        }
    }

    public void StopMovement() => Velocity = _wheelDistance = Vector2.Zero;

    protected override void OnLateUpdate()
    {
        if (Content is not { } content)
        {
            return;
        }

        Advance(content, Time.UnscaledDeltaTime);
        var shown = (ContentRect, View.Rect);
        if (_reported is not { } reported || !reported.Equals(shown))
        {
            _reported = shown;
            ValueChanged.Invoke(NormalizedPosition);
        }
    }

    protected override void CopyFrom(Behaviour source, CloneMap map)
    {
        var original = (ScrollRect)source;
        (Content, Viewport) = (map.Resolve(original.Content), map.Resolve(original.Viewport));
        (Horizontal, Vertical, Movement, Inertia) = (
            original.Horizontal,
            original.Vertical,
            original.Movement,
            original.Inertia
        );
        (DecelerationRate, Elasticity, ScrollSensitivity, WheelDownGoesLeft) = (
            original.DecelerationRate,
            original.Elasticity,
            original.ScrollSensitivity,
            original.WheelDownGoesLeft
        );
    }

    private protected override void OnActivityChanged()
    {
        IsDragging = false;
        StopMovement();
    }

    private float GetNormalized(int axis)
    {
        var (hidden, scrolled) = (HiddenSize[axis], View.Rect.Min[axis] - ContentRect.Min[axis]);
        return MathF.Abs(scrolled) < Tolerance ? 0
            : hidden < Tolerance ? (scrolled > 0 ? 1 : 0)
            : MathF.Abs(scrolled - hidden) < Tolerance ? 1
            : scrolled / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null || !float.IsFinite(value))
        {
            return;
        }

        var shift = Vector2.Zero;
        shift[axis] = View.Rect.Min[axis] - value * HiddenSize[axis] - ContentRect.Min[axis];
        if (MathF.Abs(shift[axis]) > Tolerance)
        {
            Content.AnchoredPosition += shift;
            StopMovement();
        }
    }

    /// <summary>The move that would bring the content back within its ends, had it moved by <paramref name="shift"/>.</summary>
    private Vector2 CorrectionAfter(Vector2 shift)
    {
        if (Movement == ScrollMovement.Unrestricted)
        {
            return Vector2.Zero;
        }

        var (content, view) = (ContentRect, View.Rect);
        var correction =
            Vector2.Min(view.Min - content.Min - shift, Vector2.Zero)
            + Vector2.Max(view.Max - content.Max - shift, Vector2.Zero);
        return Axes * new Vector2(Significant(correction.X), Significant(correction.Y));

        static float Significant(float distance) => MathF.Abs(distance) > Tolerance ? distance : 0;
    }
}
