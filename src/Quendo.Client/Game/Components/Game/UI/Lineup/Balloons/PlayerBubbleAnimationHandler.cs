/*
 * Animates a balloon's entry and exit through one shared instance that holds no state: Show fades
 * the form in, and Hide fades it out.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>Fades a balloon in, and lets it float away.</summary>
public sealed class PlayerBubbleAnimationHandler : IFormAnimation
{
    private const float Seconds = 0.3f;
    private const float Rise = 10;

    public static PlayerBubbleAnimationHandler BubbleAnimation { get; } = new();

    public void Show(Form form, Action? callback) => form.FadeIn(Seconds, Ease.InOutSine, callback);

    /// <summary>
    /// Join runs the rise alongside the fade, so both end, and the callback runs, after 0.3
    /// seconds.
    /// </summary>
    public void Hide(Form form, Action? callback) =>
        new Sequence()
            .Append(form.GetCanvasGroup().TweenAlpha(0, Seconds))
            .Join(form.Transform.TweenWorldY(form.Position.Y + Rise.ScaleHiDpi(), Seconds))
            .OnComplete(callback.SafeInvoke)
            .Play();
}
