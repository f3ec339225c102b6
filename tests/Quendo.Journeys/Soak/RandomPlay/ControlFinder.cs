using System.Runtime.CompilerServices;

namespace Quendo.Journeys;

/// <summary>A point at which the mouse reaches a control.</summary>
internal sealed record Spot(Vector2 Point, string Name)
{
    public override string ToString() => $"{Name} at {Point.X:0}, {Point.Y:0}";
}

/// <summary>Picks among the controls within reach, with a taste for the seldom picked and for those that just came.</summary>
internal sealed class ControlFinder(RandomGenerator dice)
{
    private const int PointsTried = 3;
    private const int NameDepth = 3;
    private const int FreshSeconds = 3;
    private const int FreshWeight = 10;

    private readonly Dictionary<string, int> _picks = [];
    private readonly ConditionalWeakTable<SceneObject, StrongBox<float>> _firstSeen = [];

    public Spot Anywhere() => new(PointIn(Screen.Bounds), "anything");

    /// <summary>A spot on a control that handles an event, or any spot when none is within reach.</summary>
    public Spot Find<THandler>()
        where THandler : class
    {
        var controls = Scene
            .AllObjects()
            .Where(IsTouchable)
            .GroupBy(EventDispatch.FindHandler<THandler>)
            .Where(faces => faces.Key is not null)
            .Select(faces => (Control: faces.Key!, Name: NameOf(faces.Key!), Faces: faces.ToList()))
            .ToList();

        // Sorting by such keys draws each control with a chance in proportion to its weight.
        foreach (
            var (control, name, faces) in controls.OrderBy(each =>
                -Math.Log(1 - dice.NextDouble()) / Weigh(each.Control, each.Name)
            )
        )
        {
            for (var i = 0; i < PointsTried; i++)
            {
                var point = PointIn(dice.Pick(faces).Transform.WorldRect);
                if (EventDispatch.FindHandler<THandler>(HitTest.Topmost(point)) == control)
                {
                    _picks[name] = _picks.GetValueOrDefault(name) + 1;
                    return new Spot(point, name);
                }
            }
        }

        return Anywhere();
    }

    private static bool IsTouchable(SceneObject face) =>
        face.ActiveInHierarchy
        && face.GetComponent<Graphic>() is { IsTouchTarget: true }
        && face.Transform.WorldRect.Overlaps(Screen.Bounds);

    /// <summary>The end of a control's path without digits, so that the cells of a list count as one control.</summary>
    private static string NameOf(SceneObject? control, int depth = NameDepth) =>
        control is null || depth == 0
            ? ""
            : $"{NameOf(control.Parent, depth - 1)}/{string.Concat(control.Name.Where(char.IsLetter))}";

    private double Weigh(SceneObject control, string name)
    {
        var age = Time.GameTime - _firstSeen.GetValue(control, _ => new StrongBox<float>(Time.GameTime)).Value;
        return (age < FreshSeconds ? FreshWeight : 1) / (1.0 + _picks.GetValueOrDefault(name));
    }

    private Vector2 PointIn(Rect box) => box.Min + (box.Size * new Vector2(dice.NextFloat(), dice.NextFloat()));
}
