namespace Quendo.Engine.Drawing;

/// <summary>Draws shifted, coloured copies under the image on its object.</summary>
public abstract class ImageEffect : DrawModifier
{
    private Color _color = new(0, 0, 0, 0.5f);
    private Vector2 _distance = new(1, -1);

    public Color Color
    {
        get => _color;
        set => Set(ref _color, value);
    }

    /// <summary>The shift in pixels, y up.</summary>
    public Vector2 Distance
    {
        get => _distance;
        set
        {
            Set(ref _distance, value);
            Transform.InvalidateContent();
        }
    }

    /// <summary>The signs of <see cref="Distance"/> for each copy.</summary>
    internal abstract Vector2[] Directions { get; }

    protected override void CopyFrom(Behaviour source, CloneMap map) =>
        (_color, _distance) = (((ImageEffect)source)._color, ((ImageEffect)source)._distance);
}

/// <summary>One copy, as a drop shadow.</summary>
public sealed class Shadow : ImageEffect
{
    internal override Vector2[] Directions { get; } = [Vector2.One];
}

/// <summary>A copy towards each corner, as an outline.</summary>
public sealed class Outline : ImageEffect
{
    internal override Vector2[] Directions { get; } = [new(1, 1), new(1, -1), new(-1, 1), new(-1, -1)];
}
