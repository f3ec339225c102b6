using SkiaSharp;

namespace Quendo.Engine.Drawing;

/// <summary>A behaviour that paints in its object's rectangle, under a canvas, and can be hit by the pointer.</summary>
public abstract class Graphic : Behaviour
{
    private Color _color = Color.White;
    private Color _stateTint = Color.White;
    private Material? _material;
    private bool _isTouchTarget = true;
    private bool _visible = true;

    public Color Color
    {
        get => _color;
        set => Set(ref _color, value);
    }

    /// <summary>Multiplies <see cref="Color"/>; a selectable shows its state through it.</summary>
    public Color StateTint
    {
        get => _stateTint;
        set => Set(ref _stateTint, value);
    }

    public Material? Material
    {
        get => _material;
        set => Set(ref _material, value);
    }

    /// <summary>Whether the rectangle catches the pointer, however transparent it is.</summary>
    public bool IsTouchTarget
    {
        get => _isTouchTarget;
        set => Set(ref _isTouchTarget, value);
    }

    /// <summary>When set, only the points of the rectangle that it accepts are hit. It gets them in local space.</summary>
    public Predicate<Vector2>? TouchFilter
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>False stops the painting alone: the behaviour goes on running and catching the pointer.</summary>
    public bool Visible
    {
        get => _visible;
        set => Set(ref _visible, value);
    }

    /// <summary>The area in local space in which the graphic paints or is touched.</summary>
    internal Rect Reach => _isTouchTarget ? DrawBounds.Union(Transform.Rect) : DrawBounds;

    /// <summary>The part of the screen that <see cref="Draw"/> may paint, from a transform of local space to it.</summary>
    internal virtual Rect PaintedArea(in Matrix3x2 toScreen) => DrawBounds.Transform(toScreen);

    /// <summary>In an opaque colour, the graphic hides all that lies under its rectangle.</summary>
    internal virtual bool FillsRect => false;

    /// <summary>The last reading of the scene that found the graphic on the screen as it was before.</summary>
    internal int UnchangedInReading { get; set; }

    /// <summary>
    /// The area that <see cref="Draw"/> may paint, in local space (y up, origin at the pivot). A graphic that paints
    /// outside its rectangle overrides it, with <see cref="Rect.Unbounded"/> if it cannot tell.
    /// </summary>
    protected virtual Rect DrawBounds => Transform.Rect;

    /// <summary>Blends <see cref="StateTint"/> to a colour in real time; at once when the graphic is not shown.</summary>
    public void FadeStateTint(Color target, float seconds)
    {
        if (GameLoop.IsRunning)
        {
            GameLoop.Current.GetSystem<TintFader>().Start(this, target, IsActiveAndEnabled ? seconds : 0);
        }
        else
        {
            StateTint = target;
        }
    }

    /// <summary>Says that the picture or its bounds have changed.</summary>
    public void MarkChanged()
    {
        if (IsActiveAndEnabled)
        {
            Transform.InvalidateContent();
            Transform.RequestDraw();
        }
    }

    /// <summary>Paints in <c>Color * context.Tint</c>, leaving the canvas's state as it was.</summary>
    protected internal abstract void Draw(SKCanvas canvas, in DrawContext context);

    /// <summary>Stores a setting and marks the graphic when it differs; returns whether it did.</summary>
    protected bool Set<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
        {
            return false;
        }

        setting = value;
        MarkChanged();
        return true;
    }

    protected override void CopyFrom(Behaviour source, CloneMap map)
    {
        var original = (Graphic)source;
        (_color, _material, IsTouchTarget) = (original._color, original._material, original.IsTouchTarget);
        _visible = original._visible;
    }

    private protected override void OnActivityChanged()
    {
        Transform.InvalidateContent();
        Transform.RequestDraw();
    }
}
