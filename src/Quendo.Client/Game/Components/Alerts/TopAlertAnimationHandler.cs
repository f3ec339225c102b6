namespace Quendo.QRV.Components.Alerts;

/// <summary>Slides a bar in along the top of the city, from the side where reading starts, and fades it out.</summary>
public sealed class TopAlertAnimationHandler : IFormAnimation
{
    private const float SlideSeconds = 0.5f;

    public static TopAlertAnimationHandler SlideRightAnimation { get; } = new();

    public void Show(Form form, Action? callback)
    {
        var top = Context.GameComponent.TopCityView?.Top ?? ScreenHelper.Height;
        form.LocalPosition = new Vector2(UIDefaults.IsRTL ? ScreenHelper.Width : -form.Width, top - form.Height);
        form.Transform.TweenWorldX(0, SlideSeconds)
            .SetEase(Ease.OutExpo)
            .OnComplete(() => callback.SafeInvoke())
            .Play();
    }

    public void Hide(Form form, Action? callback) => form.FadeOut(Form.FadeSeconds, Ease.InOutSine, callback);
}
