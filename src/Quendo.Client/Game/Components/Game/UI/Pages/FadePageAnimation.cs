/*
 * Fades pages with the same duration and easing both ways and hands the callback on to the fade;
 * FadeNormalSpeed is a shared instance lasting 0.1 seconds.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>Fades a page in and out.</summary>
public sealed class FadePageAnimation(float durationInSeconds) : ICustomPageAnimation
{
    public static FadePageAnimation FadeNormalSpeed { get; } = new(0.1f);

    public void Show(GamePageView page, Action? callback) =>
        ArgChecker.NotNull(page).FadeIn(durationInSeconds, Ease.InOutSine, callback);

    public void Hide(GamePageView page, Action? callback) => page.FadeOut(durationInSeconds, Ease.InOutSine, callback);
}
