namespace Quendo.Engine.Tweening;

/// <summary>The chainable settings of tweens and sequences.</summary>
public static class TweenSettings
{
    /// <summary>Starts or resumes the tween. One that is part of a sequence is played by that sequence.</summary>
    public static T Play<T>(this T tween)
        where T : Tween
    {
        tween.Resume();
        return tween;
    }

    /// <summary>Replaces the default: out-quad for a tween; linear for a sequence, a punch and a shake.</summary>
    public static T SetEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Waits before the first pass.</summary>
    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.Delay = Math.Max(0, seconds);
        return tween;
    }

    /// <summary>Sets the number of passes, or <see cref="Tween.Endless"/>. Each starts from the same values.</summary>
    public static T SetLoops<T>(this T tween, int count)
        where T : Tween
    {
        tween.Loops = count;
        return tween;
    }

    /// <summary>
    /// Shows each pass in so many even steps of its eased progress, for a slow change: it is drawn again only once it
    /// has moved by a step, not in every frame. 0 goes back to every frame.
    /// </summary>
    public static T SetSteps<T>(this T tween, int steps)
        where T : Tween
    {
        tween.Steps = Math.Max(0, steps);
        return tween;
    }

    /// <summary>Ends the tween silently when the object is destroyed.</summary>
    public static T SetTarget<T>(this T tween, SceneObject target)
        where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Calls back when the tween begins, after its delay and before it reads its start value.</summary>
    public static T OnStart<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.Started = callback;
        return tween;
    }

    /// <summary>Calls back after every step.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.Updated = callback;
        return tween;
    }

    /// <summary>Calls back once the last pass has ended. A killed tween does not call back.</summary>
    public static T OnComplete<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.Completed = callback;
        return tween;
    }
}
