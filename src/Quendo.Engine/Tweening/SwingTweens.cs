namespace Quendo.Engine.Tweening;

/// <summary>
/// Punches and shakes: swings about the resting value that end on it again, also when several overlap or the object is
/// moved meanwhile. The vibrato is the number of swings a second; there are always at least two.
/// </summary>
public static class SwingTweens
{
    /// <summary>Springs by <paramref name="punch"/> and dies away; an elasticity of 0 never swings to the other side.</summary>
    public static Tween PunchScale(
        this RectTransform target,
        Vector3 punch,
        float duration,
        int vibrato = 10,
        float elasticity = 1
    ) =>
        Swing(
            target,
            Displacement.OfScale(target),
            Punch(punch, Swings(duration, vibrato), elasticity),
            duration,
            true
        );

    /// <inheritdoc cref="PunchScale"/>
    public static Tween PunchPosition(
        this RectTransform target,
        Vector2 punch,
        float duration,
        int vibrato = 10,
        float elasticity = 1
    ) =>
        Swing(
            target,
            Displacement.OfPosition(target),
            Punch(punch.ToVector3(), Swings(duration, vibrato), elasticity),
            duration,
            true
        );

    /// <summary>Jumps to and fro; each jump strays from the straight way back by up to <paramref name="randomness"/> degrees.</summary>
    public static Tween ShakePosition(
        this RectTransform target,
        Vector2 strength,
        float duration,
        int vibrato = 10,
        float randomness = 90,
        bool fadeOut = true
    ) =>
        Swing(
            target,
            Displacement.OfPosition(target),
            Shake(strength, Swings(duration, vibrato), randomness, fadeOut),
            duration,
            fadeOut
        );

    private static int Swings(float duration, int vibrato) => Math.Max(2, (int)(duration * vibrato));

    // Both kinds of offsets begin and end at rest.
    private static Vector3[] Punch(Vector3 punch, int swings, float elasticity)
    {
        var offsets = new Vector3[swings + 1];
        for (var i = 0; i < swings - 1; i++)
        {
            offsets[i + 1] = punch * (1 - (float)i / swings) * (i % 2 == 0 ? 1 : -MathUtil.Clamp01(elasticity));
        }

        return offsets;
    }

    private static Vector3[] Shake(Vector2 strength, int swings, float randomness, bool fadeOut)
    {
        var random = GameRandom.CreateGenerator();
        var offsets = new Vector3[swings + 1];
        var degrees = random.Range(0f, 360f);
        for (var i = 0; i < swings - 1; i++)
        {
            var (sin, cos) = MathF.SinCos(degrees * MathUtil.DegreesToRadians);
            offsets[i + 1] = (new Vector2(cos, sin) * strength * (fadeOut ? 1 - (float)i / swings : 1)).ToVector3();
            degrees += 180 + random.Range(-randomness, randomness);
        }

        return offsets;
    }

    private static ValueTween Swing(
        RectTransform target,
        Displacement displacement,
        Vector3[] offsets,
        float duration,
        bool slowsDown
    ) =>
        new ValueTween(
            duration,
            Ease.Linear,
            () => progress => displacement.Apply(OffsetAt(offsets, progress, slowsDown))
        ).SetTarget(target.SceneObject);

    private static Vector3 OffsetAt(Vector3[] offsets, float progress, bool slowsDown)
    {
        // When it slows down, swing n takes n shares of the time.
        var swings = offsets.Length - 1;
        var time = MathUtil.Clamp01(progress) * (slowsDown ? swings * (swings + 1) / 2 : swings);
        for (var i = 1; i <= swings; i++)
        {
            var share = slowsDown ? i : 1;
            if (time < share)
            {
                return Vector3.Lerp(offsets[i - 1], offsets[i], Ease.OutQuad.Evaluate(time / share));
            }

            time -= share;
        }

        return Vector3.Zero;
    }
}
