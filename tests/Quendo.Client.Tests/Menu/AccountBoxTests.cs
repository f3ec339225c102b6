using Quendo.QRV.Components.Preferences.UI;

namespace Quendo.Client.Tests.UI;

/// <summary>The settings' account box reads from its title and button to its text, from the right in Hebrew.</summary>
public sealed class AccountBoxTests : ControlTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_account_box_begins_at_the_reading_start(bool rightToLeft)
    {
        UIDefaults.IsRTL = rightToLeft;
        var box = Show(new AccountSettingsView("Account"), 400, 70);
        box.PerformLayout();
        var (title, link, text) = (
            Child<UILabel>(box, "Title"),
            Child<UIView>(box, "Link"),
            Child<UILabel>(box, "Description")
        );

        // The title stands over the button, at the box's start, and the text follows the button.
        var start = rightToLeft ? box.Width - title.Right : title.Left;
        Assert.InRange(start, 0, box.Width / 4);
        Assert.Equal(rightToLeft, link.Left > text.Left);
        Assert.Equal(rightToLeft, title.Left > text.Left);
    }
}
