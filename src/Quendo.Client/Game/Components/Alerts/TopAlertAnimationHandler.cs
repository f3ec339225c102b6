namespace Quendo.QRV.Components.Alerts;

/// <summary>Slides a bar in along the top of the city, from the side where reading starts, and fades it out.</summary>
public sealed class TopAlertAnimationHandler(SlideDirection direction) : IFormAnimation
{
    private const float SlideSeconds = 0.5f;

    private readonly SlideDirection _direction = direction;

    public static TopAlertAnimationHandler SlideRightAnimation { get; } = new(SlideDirection.Right);

    public void Show(Form form, Action? callback)
    {
        if (_direction != SlideDirection.Right)
        {
            throw new NotImplementedException($"A bar cannot slide in {_direction}");
        }

        var top = Context.GameComponent.TopCityView?.Top ?? ScreenHelper.Height;
        form.LocalPosition = new Vector2(UIDefaults.IsRTL ? ScreenHelper.Width : -form.Width, top - form.Height);
        form.Transform.TweenWorldX(0, SlideSeconds)
            .SetEase(Ease.OutExpo)
            .OnComplete(() => callback.SafeInvoke())
            .Play();
    }

    public void Hide(Form form, Action? callback) => form.FadeOut(Form.FadeSeconds, Ease.InOutSine, callback);
}
