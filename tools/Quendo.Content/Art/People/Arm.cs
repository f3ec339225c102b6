using Quendo.Content.Art.Faces;

namespace Quendo.Content.Art.People;

/// <summary>The pose of an arm on the right of a figure: where its elbow and its hand are, and what the hand does.</summary>
public sealed record Arm(SKPoint Elbow, SKPoint Grip, Action<Sketch, Complexion> Hand, float Twist = 0)
{
    public static readonly Arm Hanging = new(new(200, 960), new(200, 1100), Hands.Fist);
    public static readonly Arm OnHip = new(new(226, 610), new(128, 730), Hands.Fist, -135);
    public static readonly Arm ThumbUp = new(new(196, 650), new(130, 520), Hands.ThumbUp, 8);
    public static readonly Arm Pointing = new(new(204, 630), new(212, 452), Hands.Pointing, 6);
    public static readonly Arm Cheering = new(new(268, 370), new(262, 190), Hands.Fist, -6);
    public static readonly Arm AtChest = new(new(194, 650), new(64, 584), Hands.Fist, -24);
    public static readonly Arm Raised = new(new(200, 650), new(186, 500), Hands.Fist, 6);
    public static readonly Arm Offering = new(new(190, 660), new(176, 560), Hands.Palm);

    /// <summary>Painted between the forearm and the hand, in the figure's coordinates.</summary>
    public Painter? Holds { get; init; }

    /// <summary>The pose with a drawing of the icon grid in its hand, centred at an offset from the grip.</summary>
    public Arm With(Painter thing, float size, float dx, float dy, float degrees = 0) =>
        this with
        {
            Holds = s => s.Put(thing, Grip.X + dx, Grip.Y + dy, size, degrees),
        };
}
