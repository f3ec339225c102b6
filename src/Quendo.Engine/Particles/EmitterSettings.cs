using Quendo.Engine.Drawing;
using Quendo.Engine.Tweening;

namespace Quendo.Engine.Particles;

/// <summary>Where particles are born and which way they fly.</summary>
public enum EmitterShape
{
    /// <summary>On a line that reaches the radius to either side, flying in the direction, give or take the angle.</summary>
    Cone,

    /// <summary>Within the radius, flying outwards.</summary>
    Circle,

    /// <summary>Within a rectangle whose size is the shape's scale, flying as from a cone.</summary>
    Box,

    /// <summary>On the outline of that rectangle, flying outwards.</summary>
    BoxEdge,
}

/// <summary>A number of particles born at once, at a time in seconds of each pass.</summary>
public readonly record struct Burst(float Time, int Count);

/// <summary>
/// What an emitter does; the "emitter" of a template has these properties in camel case. Lengths are in the object's own
/// units (pixels when unscaled), times in seconds, angles in degrees anticlockwise. Any may be changed while it plays.
/// </summary>
public sealed record EmitterSettings
{
    /// <summary>Units per second squared at a gravity modifier of 1.</summary>
    public const float Gravity = 9.81f;

    /// <summary>The length of one pass of emission.</summary>
    public float Duration { get; set; } = 1;

    public bool Loop { get; set; } = true;

    public float StartDelay { get; set; }

    /// <summary>Starts as if it had been running for a particle's lifetime.</summary>
    public bool Prewarm { get; set; }

    /// <summary>Starts whenever the object becomes active.</summary>
    public bool PlayOnActivation { get; set; } = true;

    /// <summary>Destroys the object once it and its child emitters have played out.</summary>
    public bool DestroyWhenDone { get; set; }

    /// <summary>Particles stay where they are on the screen when the emitter moves, and so leave a trail.</summary>
    public bool WorldSpace { get; set; }

    /// <summary>Multiplies all movement, for an effect whose speed and gravity are dictated by code.</summary>
    public float MotionScale { get; set; } = 1;

    public int MaxParticles { get; set; } = 300;

    /// <summary>Particles a second.</summary>
    public float EmissionRate { get; set; }

    public IReadOnlyList<Burst> Bursts { get; set; } = [];

    public EmitterShape Shape { get; set; }

    public float Radius { get; set; }

    /// <summary>How much of a circle's radius bears particles, from the rim inwards: 0 is the rim alone.</summary>
    public float RadiusThickness { get; set; } = 1;

    /// <summary>90 is up.</summary>
    public float Direction { get; set; } = 90;

    /// <summary>How far a particle may stray to either side of its direction.</summary>
    public float Angle { get; set; }

    /// <summary>The shape's centre, from the object's pivot.</summary>
    public Vector2 ShapePosition { get; set; }

    /// <summary>Stretches the shape; for a box it is the size.</summary>
    public Vector2 ShapeScale { get; set; } = Vector2.One;

    public FloatRange StartLifetime { get; set; } = 1;

    public FloatRange StartSpeed { get; set; }

    /// <summary>A particle's height.</summary>
    public FloatRange StartSize { get; set; } = 10;

    public FloatRange StartRotation { get; set; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>When there are any, each particle takes one of them, multiplied by the start colour.</summary>
    public IReadOnlyList<Color> Palette { get; set; } = [];

    /// <summary>Multiplies <see cref="Gravity"/>; a negative one lifts.</summary>
    public FloatRange GravityModifier { get; set; }

    /// <summary>How fast particles lose their speed: after 1 / drag seconds about a third is left.</summary>
    public float Drag { get; set; }

    /// <summary>The top speed of a drift from side to side.</summary>
    public float Sway { get; set; }

    /// <summary>Degrees a second about the particle's centre.</summary>
    public FloatRange Spin { get; set; }

    /// <summary>Degrees a second about the particle's long axis, as a scrap of paper tumbles.</summary>
    public FloatRange Tumble { get; set; }

    /// <summary>Turns a particle's width to where it flies, for sparks and rays.</summary>
    public bool AlignToVelocity { get; set; }

    /// <summary>Multiplies the size; the times run from 0 at birth to 1 at death.</summary>
    public Curve<float>? SizeOverLife { get; set; }

    /// <summary>Multiplies the colour; the times run from 0 at birth to 1 at death.</summary>
    public Curve<Color>? ColorOverLife { get; set; }

    /// <summary>When set, each particle has its own blend of this and <see cref="ColorOverLife"/>.</summary>
    public Curve<Color>? SecondColorOverLife { get; set; }

    /// <summary>A particle's picture, unless there is a <see cref="Texture"/>.</summary>
    public ParticleLook Look { get; set; }

    public Texture? Texture { get; set; }

    /// <summary>A particle's width over its height.</summary>
    public float Aspect { get; set; } = 1;

    /// <summary>Adds light to what lies behind in place of covering it.</summary>
    public bool Additive { get; set; }
}
