/*
 * Keeps the state of one particle and derives its motion, colour and shape from it. Create draws
 * the random values once at birth; Advance then moves age, velocity and position on, while
 * ColorNow and Axes compute from the age and store nothing. The settings are passed to each call,
 * so a changed drag, sway or curve reaches live particles too, but changed start values reach
 * newborns alone. As this is a mutable struct, Advance must run on the stored element, not on a
 * copy.
 */
namespace Quendo.Engine.Particles;

/// <summary>One live particle, in its emitter's local space.</summary>
internal struct Particle
{
    private const float SwayRadiansPerSecond = 2.5f;

    private float _age;
    private float _lifetime;
    private float _size;
    private float _gravity;
    private float _rotation;
    private float _spin;
    private float _tumble;
    private Color _color;
    /// <summary>
    /// Leaves out sway and motion scale, which Advance adds to the position alone.
    /// </summary>
    private Vector2 _velocity;

    // From 0 to 1: sets this particle apart in colour, sway and tumble.
    private float _character;

    public Vector2 Position { get; set; }

    public readonly bool IsAlive => _age < _lifetime;

    public static Particle Create(EmitterSettings settings, RandomGenerator random)
    {
        var (offset, degrees) = Birthplace(settings, random);
        return new Particle
        {
            Position = settings.ShapePosition + offset * settings.ShapeScale,
            _velocity =
                Heading(degrees + random.Range(-settings.Angle, settings.Angle)) * settings.StartSpeed.Draw(random),
            _lifetime = settings.StartLifetime.Draw(random),
            _size = settings.StartSize.Draw(random),
            _gravity = settings.GravityModifier.Draw(random) * EmitterSettings.Gravity,
            _rotation = settings.StartRotation.Draw(random),
            _spin = settings.Spin.Draw(random),
            _tumble = settings.Tumble.Draw(random) * MathUtil.DegreesToRadians,
            _color =
                settings.StartColor
                * (settings.Palette is { Count: > 0 } palette ? palette[random.Next(palette.Count)] : Color.White),
            _character = random.NextFloat(),
        };
    }

    public void Advance(EmitterSettings settings, float seconds)
    {
        _age += seconds;
        _velocity.Y -= _gravity * seconds;
        // The exponential makes the loss independent of the frame rate: a drag of 2 over half a
        // second leaves 0.37 of the speed, in one step or in ten.
        _velocity *= MathF.Exp(-settings.Drag * seconds);
        var sway = settings.Sway * MathF.Sin(_age * SwayRadiansPerSecond + _character * MathF.Tau);
        Position += (_velocity + new Vector2(sway, 0)) * settings.MotionScale * seconds;
    }

    public readonly Color ColorNow(EmitterSettings settings)
    {
        // Without a second curve both ends of the blend are the same, so the character has no
        // effect.
        var first = settings.ColorOverLife?.Evaluate(_age / _lifetime) ?? Color.White;
        return _color
            * Color.Lerp(first, settings.SecondColorOverLife?.Evaluate(_age / _lifetime) ?? first, _character);
    }

    /// <summary>From the particle's centre to the middle of its right edge and of its top edge.</summary>
    public readonly (Vector2 Right, Vector2 Up) Axes(EmitterSettings settings)
    {
        var half = _size * (settings.SizeOverLife?.Evaluate(_age / _lifetime) ?? 1) / 2;
        var right =
            settings.AlignToVelocity && _velocity.LengthSquared() > 0
                ? Vector2.Normalize(_velocity)
                : Heading(_rotation + _spin * _age);
        // The cosine shrinks the upward axis to nothing and turns it over. Zero is handled apart,
        // or the character's phase would leave a still particle squashed.
        var facing = _tumble == 0 ? 1 : MathF.Cos(_tumble * _age + _character * MathF.Tau);
        return (right * half * settings.Aspect, new Vector2(-right.Y, right.X) * half * facing);
    }

    private static (Vector2 Offset, float Degrees) Birthplace(EmitterSettings settings, RandomGenerator random)
    {
        var along = random.Range(-0.5f, 0.5f);
        switch (settings.Shape)
        {
            case EmitterShape.Circle:
                // The root spreads the particles evenly over the area.
                var hole = 1 - settings.RadiusThickness;
                // A thickness of 0.5 draws from 0.25 to 1, whose roots run from 0.5 to 1; a
                // thickness of 0 leaves the rim.
                return (Heading(along * 360) * settings.Radius * MathF.Sqrt(random.Range(hole * hole, 1)), along * 360);
            case EmitterShape.Box:
                return (new Vector2(along, random.Range(-0.5f, 0.5f)), settings.Direction);
            case EmitterShape.BoxEdge:
                var side = random.Next(4) * 90;
                // Works on a unit square that Create stretches: side 90 gives a height of 0.5,
                // with the second term running along the top edge.
                return (Heading(side) / 2 + Heading(side + 90) * along, side);
            default:
                return (Heading(settings.Direction - 90) * along * 2 * settings.Radius, settings.Direction);
        }
    }

    private static Vector2 Heading(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathUtil.DegreesToRadians);
        return new Vector2(cos, sin);
    }
}
