/*
 * Builds tweens that read and write one property of a RectTransform through a pair of closures.
 * Single values go through Tween.To, while the two path tweens go through Along, which measures
 * the way and has PointAt find the place on it. On then records the transform's SceneObject as the
 * target, which ends the tween when that object is destroyed and lets KillTweens find it. A caller
 * must still call Play, and the start value is read only when the tween first applies, so a
 * delayed tween starts from wherever the transform is by then.
 */
namespace Quendo.Engine.Tweening;

/// <summary>Tweens of place, size, scale and rotation. Each goes from the value at its start, and is built paused.</summary>
public static class TransformTweens
{
    /// <summary>Moves the pivot to a point in the parent's space.</summary>
    public static Tween TweenLocalPosition(this RectTransform target, Vector2 end, float duration) =>
        Tween
            .To(
                () => target.LocalPosition.XY(),
                value => target.LocalPosition = value.ToVector3(target.LocalPosition.Z),
                end,
                duration
            )
            .On(target);

    /// <summary>
    /// The setter reads the position afresh at each step and replaces X alone, so this can run
    /// beside TweenLocalY. TweenLocalPosition writes both axes, so beside it the tween that
    /// advances later in the frame wins.
    /// </summary>
    public static Tween TweenLocalX(this RectTransform target, float end, float duration) =>
        Tween
            .To(() => target.LocalPosition.X, x => target.LocalPosition = target.LocalPosition.WithX(x), end, duration)
            .On(target);

    public static Tween TweenLocalY(this RectTransform target, float end, float duration) =>
        Tween
            .To(() => target.LocalPosition.Y, y => target.LocalPosition = target.LocalPosition.WithY(y), end, duration)
            .On(target);

    /// <summary>Moves the pivot to a point on the screen.</summary>
    public static Tween TweenWorldPosition(this RectTransform target, Vector2 end, float duration) =>
        Tween
            .To(
                () => target.WorldPosition.XY(),
                value => target.WorldPosition = value.ToVector3(target.WorldPosition.Z),
                end,
                duration
            )
            .On(target);

    /// <summary>
    /// Y and Z are taken from the current world position at each step, so changes that other code
    /// makes to them are kept.
    /// </summary>
    public static Tween TweenWorldX(this RectTransform target, float end, float duration) =>
        Tween
            .To(() => target.WorldPosition.X, x => target.WorldPosition = target.WorldPosition.WithX(x), end, duration)
            .On(target);

    public static Tween TweenWorldY(this RectTransform target, float end, float duration) =>
        Tween
            .To(() => target.WorldPosition.Y, y => target.WorldPosition = target.WorldPosition.WithY(y), end, duration)
            .On(target);

    public static Tween TweenAnchoredPosition(this RectTransform target, Vector2 end, float duration) =>
        Tween.To(() => target.AnchoredPosition, value => target.AnchoredPosition = value, end, duration).On(target);

    public static Tween TweenSize(this RectTransform target, Vector2 end, float duration) =>
        Tween.To(() => target.Size, value => target.Size = value, end, duration).On(target);

    /// <summary>
    /// Gives the three axes the same end value: 1.2 becomes (1.2, 1.2, 1.2), Z included.
    /// </summary>
    public static Tween TweenScale(this RectTransform target, float end, float duration) =>
        target.TweenScale(new Vector3(end), duration);

    public static Tween TweenScale(this RectTransform target, Vector3 end, float duration) =>
        Tween.To(() => target.LocalScale, value => target.LocalScale = value, end, duration).On(target);

    /// <summary>
    /// Leaves Y and Z as they are at each step, so it can run beside TweenScaleY but competes with
    /// TweenScale.
    /// </summary>
    public static Tween TweenScaleX(this RectTransform target, float end, float duration) =>
        Tween
            .To(() => target.LocalScale.X, x => target.LocalScale = target.LocalScale.WithX(x), end, duration)
            .On(target);

    public static Tween TweenScaleY(this RectTransform target, float end, float duration) =>
        Tween
            .To(() => target.LocalScale.Y, y => target.LocalScale = target.LocalScale.WithY(y), end, duration)
            .On(target);

    /// <summary>Turns to an angle in degrees, anticlockwise. Whole turns count: from 0, -360 is one turn clockwise.</summary>
    public static Tween TweenRotation(this RectTransform target, float end, float duration) =>
        Tween.To(() => target.LocalRotation, value => target.LocalRotation = value, end, duration).On(target);

    /// <summary>Turns about all three axes, as for a card that flips.</summary>
    public static Tween TweenAngles(this RectTransform target, Vector3 end, float duration) =>
        Tween.To(() => target.LocalAngles, value => target.LocalAngles = value, end, duration).On(target);

    /// <summary>Moves along straight lines through points on the screen; the ease applies to the whole way.</summary>
    public static Tween TweenWorldPath(this RectTransform target, IReadOnlyList<Vector2> waypoints, float duration) =>
        Along(() => target.WorldPosition.XY(), point => target.WorldPosition = point.ToVector3(), waypoints, duration)
            .On(target);

    /// <summary>Moves along straight lines through points in the parent's space.</summary>
    public static Tween TweenLocalPath(this RectTransform target, IReadOnlyList<Vector2> waypoints, float duration) =>
        Along(() => target.LocalPosition.XY(), point => target.LocalPosition = point.ToVector3(), waypoints, duration)
            .On(target);

    /// <summary>Kills the playing tweens whose own target is this object. Steps of sequences are not among them.</summary>
    public static void KillTweens(this RectTransform target, bool complete = false) =>
        GameLoop.Current.GetSystem<TweenSystem>().PlayingOn(target.SceneObject).ForEach(tween => tween.Kill(complete));

    /// <summary>
    /// The target is the SceneObject, not the transform, because PlayingOn compares scene objects.
    /// A later SetTarget replaces it: KillTweens on this transform then misses the tween, though
    /// its setter still writes here.
    /// </summary>
    private static Tween On(this Tween tween, RectTransform target) => tween.SetTarget(target.SceneObject);

    /// <summary>
    /// The inner function runs once, at the first Apply, so the waypoint list is read then and not
    /// during this call. The points are copied into an array at that moment; later changes to the
    /// list have no effect, and looped passes all begin at the same point.
    /// </summary>
    private static ValueTween Along(
        Func<Vector2> get,
        Action<Vector2> set,
        IReadOnlyList<Vector2> waypoints,
        float duration
    ) =>
        new(
            duration,
            Ease.OutQuad,
            () =>
            {
                // The current position comes first, so an empty list leaves one point and the
                // target stays where it is.
                Vector2[] points = [get(), .. waypoints];
                // Pairs each point with the next and adds up the distances: (0,0), (3,4), (3,10)
                // give 5 + 6 = 11. Progress is thus a share of the distance, not of the number of
                // waypoints.
                var length = points.Zip(points.Skip(1), Vector2.Distance).Sum();
                // An ease that overshoots is held at the ends of the path: 1 or more gives exactly
                // the last point, and below 0 counts as 0.
                return progress => set(progress >= 1 ? points[^1] : PointAt(points, Math.Max(0, progress) * length));
            }
        );

    /// <summary>
    /// Walks the segments, taking each one's length off the distance until the rest falls inside
    /// one. With the points (0,0), (3,4), (3,10) and distance 8, the first segment takes 5, and the
    /// remaining 3 of 6 gives (3,7).
    /// </summary>
    private static Vector2 PointAt(Vector2[] points, float distance)
    {
        for (var i = 1; i < points.Length; i++)
        {
            var length = Vector2.Distance(points[i - 1], points[i]);
            // The strict comparison passes over a segment of no length, as between two equal
            // points, so the division below never has a zero divisor.
            if (distance < length)
            {
                return Vector2.Lerp(points[i - 1], points[i], distance / length);
            }

            distance -= length;
        }

        // Reached with a single point, or when rounding leaves the distance at or just past the
        // end.
        return points[^1];
    }
}
