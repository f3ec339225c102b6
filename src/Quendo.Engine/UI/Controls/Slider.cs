/*
 * Maps a value in a range to anchor positions of a knob and a fill, and pointer positions back to
 * a value. Presses and drags become a normalized value, and each change of value or range passes
 * through Set, which rounds, clamps, places the parts and then raises the event. The parts are not
 * held in fields: Part looks them up by name at each access and creates what is absent.
 */
using Quendo.Engine.Drawing;

namespace Quendo.Engine.UI;

/// <summary>A horizontal slider. It builds its own track, fill and knob as children when it is added to an object.</summary>
public sealed class Slider : Selectable, IDragHandler, IPotentialDragHandler
{
    private const float KnobWidth = 20;

    private float _value;
    private float _minValue;
    private float _maxValue = 1;
    /// <summary>
    /// Where on the knob the press landed, measured sideways from the knob's origin. OnDrag
    /// subtracts it, so the knob keeps its place under the pointer instead of jumping; 0 after a
    /// press beside the knob, which brings the knob there.
    /// </summary>
    private float _grabOffset;

    /// <summary>Raised for changes by the user and by code.</summary>
    public Signal<float> ValueChanged { get; } = new();

    public Image Track => Part("Track").GetOrAddComponent<Image>();

    public RectTransform FillArea => Part("Fill Area").Transform;

    public Image Fill => Part("Fill", FillArea).GetOrAddComponent<Image>();

    /// <summary>The stretch along which the knob's centre moves.</summary>
    public RectTransform KnobArea => Part("Knob Area").Transform;

    /// <summary>As high as its area, plus its size delta.</summary>
    public Image Knob => Part("Knob", KnobArea).GetOrAddComponent<Image>();

    public float Value
    {
        get => _value;
        set => Set(value);
    }

    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            // Fits the present value to the new range, which can raise ValueChanged: with a value
            // of 0.2, a minimum of 0.5 moves it to 0.5. A value that still fits stays, but the
            // knob moves.
            Set(_value);
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value);
        }
    }

    public bool WholeNumbers { get; set; }

    /// <summary>Whether the slider fills from its right end, for a reader who begins at the right.</summary>
    public bool FromRight
    {
        get;
        set
        {
            field = value;
            PlaceParts();
        }
    }

    public float NormalizedValue
    {
        get => MathUtil.InverseLerp(_minValue, _maxValue, _value);
        set => Set(MathUtil.Lerp(_minValue, _maxValue, value));
    }

    /// <summary>A new root object of 160 by 20 with a slider.</summary>
    public static Slider Create(string name = "Slider") =>
        new SceneObject(name) { Transform = { Size = new Vector2(160, KnobWidth) } }.AddComponent<Slider>();

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        var knob = Knob.Transform;
        _grabOffset = knob.ContainsScreenPoint(e.Position) ? knob.InverseTransformPoint(e.Position).X : 0;
        // The press itself already sets the value, without waiting for a move.
        OnDrag(e);
    }

    public void OnPotentialDrag(PointerEvent e) => e.UsesDragThreshold = false;

    public void OnDrag(PointerEvent e)
    {
        if (IsUsable)
        {
            var area = KnobArea;
            var x = area.InverseTransformPoint(e.Position).X - _grabOffset;
            // In the default width of 160 the knob area is 140 wide, so a point 35 from its left
            // end gives 0.25, or 0.75 when filling from the right.
            var fromLeft = MathUtil.InverseLerp(area.Rect.XMin, area.Rect.XMax, x);
            NormalizedValue = FromRight ? 1 - fromLeft : fromLeft;
        }
    }

    protected override void OnWake()
    {
        // Must be asked before the Track property is read, since that would create the child.
        // Parts that are already there keep their layout.
        if (Transform.Find("Track") is null)
        {
            BuildParts();
        }

        TargetGraphic = Knob;
        PlaceParts();
    }

    protected override void CopyFrom(Behaviour source, CloneMap map)
    {
        base.CopyFrom(source, map);
        // The fields are written directly, so no event is raised. FromRight stays last: its setter
        // places the parts from the values assigned before it.
        var original = (Slider)source;
        (_value, _minValue, _maxValue, WholeNumbers, FromRight) = (
            original._value,
            original._minValue,
            original._maxValue,
            original.WholeNumbers,
            original.FromRight
        );
    }

    private static void Span(RectTransform part, float bottom, float top, float widthDelta)
    {
        part.AnchorMin = new Vector2(0, bottom);
        part.AnchorMax = new Vector2(1, top);
        part.SizeDelta = new Vector2(widthDelta, 0);
    }

    private void BuildParts()
    {
        Span(Track.Transform, 0.25f, 0.75f, 0);
        Span(FillArea, 0.25f, 0.75f, 0);
        Span(Fill.Transform, 0, 1, 0);
        // Narrower by one knob, so that the knob stays within the slider at both ends.
        Span(KnobArea, 0, 1, -KnobWidth);
        Span(Knob.Transform, 0, 1, KnobWidth);
        Track.Type = Fill.Type = ImageType.Sliced;
    }

    private SceneObject Part(string name, RectTransform? parent = null) =>
        (parent ?? Transform).Find(name)?.SceneObject ?? new SceneObject(name, parent ?? Transform);

    private void Set(float value)
    {
        var previous = _value;
        // Rounding comes before clamping, so the range has the last word. Halves go to the even
        // neighbour: 2.5 becomes 2.
        _value = MathUtil.Clamp(WholeNumbers ? MathF.Round(value) : value, _minValue, _maxValue);
        // Runs even for an equal value, as the range may have changed, and before the event, so
        // that listeners find the parts in place.
        PlaceParts();
        if (_value != previous)
        {
            ValueChanged.Invoke(_value);
        }
    }

    private void PlaceParts()
    {
        var (knob, fill, value) = (Knob.Transform, Fill.Transform, NormalizedValue);
        // Anchors are shares of the parent's width. A value of 0.25 fills 0 to 0.25 with the knob
        // at 0.25; from the right it fills 0.75 to 1 with the knob at 0.75.
        var position = FromRight ? 1 - value : value;
        fill.AnchorMin = new Vector2(FromRight ? position : 0, fill.AnchorMin.Y);
        fill.AnchorMax = new Vector2(FromRight ? 1 : position, 1);
        knob.AnchorMin = new Vector2(position, 0);
        knob.AnchorMax = new Vector2(position, 1);
    }
}
