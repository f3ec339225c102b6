using Quendo.Engine.Drawing;

namespace Quendo.Engine.Tweening;

/// <summary>Tweens of colour and opacity. Each goes from the value at its start, and is built paused.</summary>
public static class GraphicTweens
{
    public static Tween TweenColor(this Graphic target, Color end, float duration) =>
        Tween.To(() => target.Color, value => target.Color = value, end, duration).SetTarget(target.SceneObject);

    public static Tween TweenAlpha(this Graphic target, float end, float duration) =>
        Tween
            .To(() => target.Color.A, alpha => target.Color = target.Color.WithAlpha(alpha), end, duration)
            .SetTarget(target.SceneObject);

    public static Tween TweenAlpha(this CanvasGroup target, float end, float duration) =>
        Tween.To(() => target.Alpha, alpha => target.Alpha = alpha, end, duration).SetTarget(target.SceneObject);
}
