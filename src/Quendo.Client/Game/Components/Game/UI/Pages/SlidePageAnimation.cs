/*
 * Moves a page sideways with one shared tween helper, where showing ends at X 0 and hiding ends
 * one screen width to the right.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>Slides a page in from the right edge of the screen, and out to it.</summary>
public sealed class SlidePageAnimation : ICustomPageAnimation
{
    private const float ShowSeconds = 0.3f;
    private const float HideSeconds = 0.1f;

    public static SlidePageAnimation SlideLeftAnimation { get; } = new();

    public void Show(GamePageView page, Action? callback)
    {
        // Showing must start off screen; hiding needs no such step and leaves from where the page
        // stands.
        page.LocalPosition = new Vector2(ScreenHelper.Width, 0);
        Slide(page, 0, ShowSeconds, callback);
    }

    public void Hide(GamePageView page, Action? callback) => Slide(page, ScreenHelper.Width, HideSeconds, callback);

    private static void Slide(GamePageView page, float left, float seconds, Action? callback) =>
        page.Transform.TweenLocalX(left, seconds).OnComplete(callback.SafeInvoke).Play();
}
