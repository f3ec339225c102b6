/*
 * Moves a form's pivot along the world X axis with tweens, through one shared instance that keeps
 * no state between calls.
 */
namespace Quendo.Common.UI;

/// <summary>Slides a form in from the right edge of the screen, and out to it.</summary>
public sealed class FormSlideAnimation : IFormAnimation
{
    private const float ShowSeconds = 0.5f;
    private const float HideSeconds = 0.3f;

    private FormSlideAnimation() { }

    public static FormSlideAnimation SlideLeftAnimation { get; } = new();

    public void Show(Form form, Action? callback)
    {
        // Layout comes first, because the X that the form has after it is read as the slide's
        // target before the form jumps to the right edge.
        form.PerformLayout();
        var target = form.Position.X;
        form.Position = new Vector2(ScreenHelper.Width, form.Bottom);
        form.Transform.TweenWorldX(target, ShowSeconds).SetEase(Ease.OutExpo).OnComplete(callback.SafeInvoke).Play();
    }

    public void Hide(Form form, Action? callback) =>
        new Sequence()
            .Append(form.SceneObject.GetOrAddComponent<CanvasGroup>().TweenAlpha(0, HideSeconds))
            .Join(form.Transform.TweenWorldX(ScreenHelper.Width, HideSeconds).SetEase(Ease.OutExpo))
            .OnComplete(callback.SafeInvoke)
            .Play();
}
