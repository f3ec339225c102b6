using System.Diagnostics;

namespace Quendo.QRV.Components.Alerts;

/// <summary>Slides a bar in along the top of the city, from the side where reading starts, and fades it out.</summary>
public sealed class TopAlertAnimationHandler(SlideDirection direction) : IFormAnimation
{
    private const float SlideSeconds = 0.5f;

    private readonly SlideDirection _direction = Enum.IsDefined(direction)
        ? direction
        : throw new ArgumentOutOfRangeException(
            nameof(direction),
            direction,
            "A bar slides in only from where reading starts"
        );

    public static TopAlertAnimationHandler SlideRightAnimation { get; } = new(SlideDirection.Right);

    public void Show(Form form, Action? callback)
    {
        var top = Context.GameComponent.TopCityView?.Top ?? ScreenHelper.Height;
        form.LocalPosition = new Vector2(StartX(form), top - form.Height);
        form.Transform.TweenWorldX(0, SlideSeconds)
            .SetEase(Ease.OutExpo)
            .OnComplete(() => callback.SafeInvoke())
            .Play();
    }

    // Sliding right, the bar comes from where its language starts to read: off the left edge, or the right in RTL.
    private float StartX(Form form) =>
        _direction switch
        {
            SlideDirection.Right => UIDefaults.IsRTL ? ScreenHelper.Width : -form.Width,
            _ => throw new UnreachableException(),
        };

    public void Hide(Form form, Action? callback) => form.FadeOut(Form.FadeSeconds, Ease.InOutSine, callback);
}
