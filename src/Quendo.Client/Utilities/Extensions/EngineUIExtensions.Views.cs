namespace Quendo.Utilities;

public static partial class EngineUIExtensions
{
    /// <summary>The alpha from which a fade-in starts.</summary>
    public const float ALMOST_CLEAR_ALPHA = 0.01f;

    /// <summary>The view that owns a scene object, when it is of that class.</summary>
    public static T? GetView<T>(this SceneObject? sceneObject)
        where T : UIView => sceneObject?.Owner as T;

    public static bool IsNullOrDisposed([NotNullWhen(false)] this UIView? view) => UIView.IsNullOrDisposed(view);

    /// <summary>Converts design units to pixels.</summary>
    public static float ScaleHiDpi(this float value) => HiDpiUtils.ScaleValue(value);

    /// <inheritdoc cref="ScaleHiDpi(float)"/>
    public static float ScaleHiDpi(this int value) => HiDpiUtils.ScaleValue(value);

    /// <inheritdoc cref="ScaleHiDpi(float)"/>
    public static Vector2 ScaleHiDpi(this Vector2 value) => HiDpiUtils.ScaleValue(value);

    /// <inheritdoc cref="ScaleHiDpi(float)"/>
    public static Vector3 ScaleHiDpi(this Vector3 value) => HiDpiUtils.ScaleValue(value);

    /// <inheritdoc cref="ScaleHiDpi(float)"/>
    public static Padding ScaleHiDpi(this Padding value) => HiDpiUtils.ScaleValue(value);

    /// <summary>The group that fades the view together with its children; added when missing.</summary>
    public static CanvasGroup GetCanvasGroup(this UIView view) => view.SceneObject.GetOrAddComponent<CanvasGroup>();

    /// <summary>Starts fading a form in, with its overlay when it has one.</summary>
    public static Tween FadeIn(this Form form, float duration, Ease ease, Action? callback = null)
    {
        ArgumentNullException.ThrowIfNull(form);
        form.Alpha = ALMOST_CLEAR_ALPHA;
        var container = GetContainerGroup(form);
        container.Alpha = ALMOST_CLEAR_ALPHA;
        if (container != form.GetCanvasGroup())
        {
            form.GetCanvasGroup().Alpha = 1;
        }

        return Start(container.TweenAlpha(1, duration), ease, callback);
    }

    /// <summary>Starts fading a view in. An image without a canvas group fades alone, without its children.</summary>
    public static Tween FadeIn(this UIView control, float duration, Ease ease, Action? callback = null)
    {
        ArgumentNullException.ThrowIfNull(control);
        if (control is UIImage image && image.SceneObject.GetComponent<CanvasGroup>() is null)
        {
            image.Alpha = ALMOST_CLEAR_ALPHA;
            var fade = Tween.Between(ALMOST_CLEAR_ALPHA, 1, duration, alpha => image.Alpha = alpha);
            return Start(fade.SetTarget(image.SceneObject), ease, callback);
        }

        var group = control.GetCanvasGroup();
        group.Alpha = ALMOST_CLEAR_ALPHA;
        return Start(group.TweenAlpha(1, duration), ease, callback);
    }

    /// <summary>Starts fading a form out; one that is invisible or gone calls back at once.</summary>
    public static Tween? FadeOut(this Form form, float duration, Ease ease, Action? callback = null)
    {
        ArgumentNullException.ThrowIfNull(form);
        return FadeOut(form.Alpha > 0 && !form.IsDisposed ? GetContainerGroup(form) : null, duration, ease, callback);
    }

    /// <summary>Starts fading a view out; one that is invisible calls back at once.</summary>
    public static Tween? FadeOut(this UIView control, float duration, Ease ease, Action? callback = null)
    {
        ArgumentNullException.ThrowIfNull(control);
        var group = control.GetCanvasGroup();
        return FadeOut(group.Alpha > 0 ? group : null, duration, ease, callback);
    }

    private static Tween? FadeOut(CanvasGroup? visibleGroup, float duration, Ease ease, Action? callback)
    {
        if (visibleGroup is null)
        {
            callback.SafeInvoke();
            return null;
        }

        return Start(visibleGroup.TweenAlpha(0, duration), ease, callback);
    }

    private static CanvasGroup GetContainerGroup(Form form) =>
        form.ContainerTransform.SceneObject.GetOrAddComponent<CanvasGroup>();

    private static Tween Start(Tween fade, Ease ease, Action? callback) =>
        fade.SetEase(ease).OnComplete(callback.SafeInvoke).Play();
}
