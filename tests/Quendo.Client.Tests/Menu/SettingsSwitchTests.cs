/*
 * Opens the settings popup and asks the hit test which object lies on top at chosen points of each
 * visible switch. The words and the box must belong to the switch, and a point a little below the
 * words must not.
 */
using Quendo.Client.Tests.Popups;
using Quendo.QRV.Components.Preferences.UI;

namespace Quendo.Client.Tests.Menu;

/// <summary>The settings' switches, two to a row under the volumes.</summary>
public sealed class SettingsSwitchTests : ScreenTest
{
    /// <summary>About 40 pixels of a 1280 × 720 window, where a player's click below "Smooth animation" turned it off.</summary>
    private const float BelowTheWords = 18;

    [Fact]
    public void A_switch_takes_a_click_on_its_box_or_its_words_and_none_in_the_gap_below_them()
    {
        LogIn();
        var popup = new SettingsPopup("Settings");
        Context.ScreenManager.PushFormUnsafe(popup, animated: false);
        Run(1);
        var switches = Descendants(popup).OfType<UICheckbox>().Where(view => view.ActiveInHierarchy).ToList();
        // The count keeps the loop from passing over an empty or shortened list.
        Assert.Equal(4, switches.Count);

        foreach (var view in switches)
        {
            var words = view.TextObj.Transform.WorldRect.Center;
            var box = Descendants(view).OfType<UIImage>().First(image => image.ActiveInHierarchy);
            Assert.True(Takes(view, words), $"{view.Name} misses a click on its words");
            Assert.True(Takes(view, box.Transform.WorldRect.Center), $"{view.Name} misses a click on its box");
            // World y grows upwards, so subtracting moves the point down; the distance is scaled
            // as the interface is.
            Assert.False(
                Takes(view, words - new Vector2(0, BelowTheWords.ScaleHiDpi())),
                $"{view.Name} takes a click below its words"
            );
        }
    }

    /// <summary>
    /// A hit on any descendant of the switch counts as its own, and a point with nothing under it
    /// counts as a miss.
    /// </summary>
    private static bool Takes(UICheckbox view, Vector2 at) => HitTest.Topmost(at)?.IsChildOf(view.SceneObject) ?? false;

    private static IEnumerable<UIView> Descendants(UIView view) =>
        view.Children.SelectMany(child => Descendants(child).Prepend(child));
}
