using Quendo.QRV.Components.Inbox.UI;
using Quendo.Utilities;

namespace Quendo.Client.Tests.UI;

public sealed class NewsFeedPopupTests : ControlTest
{
    /// <summary>
    /// An article's date follows its headline in reading order, apart from it, though the headline ends in a Latin
    /// name or a score: read from the right, "… Harbour Kings - 31/12/2026" and not the date inside the name's stretch.
    /// </summary>
    [Theory]
    [InlineData("فاز Harbour Kings", "Harbour Kings")]
    [InlineData("ניצחון 3-1", "3-1")]
    public void An_articles_date_stands_after_its_headline_in_a_right_to_left_language(string title, string end)
    {
        UIDefaults.IsRTL = true;
        var popup = new NewsFeedPopup("News");
        popup.Update(new MessageItem { Title = title, Param1 = "…" });

        // The label holds its text as it is placed from the right, a left-to-right stretch reversed: what stands
        // first in it stands furthest right.
        var shown = popup.HeaderText.Normalize(System.Text.NormalizationForm.FormKC);
        var date = CommonUtils.DateTimeToString(Context.ToCurrentTime(0), "d");
        var (endAt, dateAt) = (
            shown.IndexOf(Reversed(end), StringComparison.Ordinal),
            shown.IndexOf(Reversed(date), StringComparison.Ordinal)
        );
        Assert.True(endAt >= 0 && dateAt > endAt + end.Length, $"The headline \"{shown}\" runs into its date");
    }

    private static string Reversed(string text) => string.Concat(text.Reverse());
}
