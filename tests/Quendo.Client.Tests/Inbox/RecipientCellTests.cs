/*
 * Checks two parts of the message recipients' popup as they are laid out: the label of its
 * add-friends cell, language by language, and the stepping of its grid of friends by the next
 * button. The first test loads a language, shows a lone cell and measures its text. The second
 * opens the whole popup and alternates taps with run time. The loaded language is shared state, so
 * the first test puts English back even when an assertion fails.
 */
using Quendo.Client.Tests.UI;
using Quendo.QRV.Components.Inbox.UI;
using Quendo.QRV.Components.Preferences;

namespace Quendo.Client.Tests.Inbox;

public sealed class RecipientCellTests : ControlTest
{
    public static TheoryData<string> LanguageCodes =>
        [.. Languages.LanguageAssets.Select(language => language.LangCode)];

    /// <summary>The add-friends cell names what it does on its strip, whole, in every language.</summary>
    [Theory]
    [MemberData(nameof(LanguageCodes))]
    public void The_add_friends_cell_reads_whole(string language)
    {
        LoadLanguage(language);
        try
        {
            var size = new Vector2(90, 110).ScaleHiDpi();
            var cell = new SelectMessageRecipientsCell("Cell");
            // Null in the friend's place gives the add-friends cell, so no friend data has to be
            // set up.
            cell.Update(null, isLocked: false, isChecked: false);
            Show(cell, size.X, size.Y);
            var strip = Child<TitleView>(cell, "Name");
            var text = strip.LabelObj.TextObj;
            Assert.NotEmpty(strip.Text);
            Assert.False(text.IsCut, $"{language}: \"{strip.Text}\" is cut");
            // A label can escape being cut by shrinking, so its drawn size must also stay within
            // the readable range.
            Assert.InRange(text.RenderedFontSize, UIDefaults.TEXT_SIZE_TINYER, UIDefaults.TEXT_SIZE_SMALL);
        }
        finally
        {
            LoadLanguage("en");
        }
    }

    /// <summary>The arrows step the friends a whole card, so that every card in sight is whole after each press.</summary>
    [Fact]
    public void The_arrows_leave_every_friend_in_sight_whole()
    {
        var ids = Enumerable.Range(1, 7).Select(index => $"t{index}").ToArray();
        var friends = new FriendsData(
            [.. ids.Select(id => new FriendData(id, FriendType.IN_GAME, inPrison: false, canSendGift: false))],
            [
                .. ids.Select(id => new TycoonSummary
                {
                    Id = id,
                    FirstName = "Nina",
                    LastName = "Voss" + id,
                }),
            ]
        );
        var popup = new SelectMessageRecipientsPopup("Recipients", (_, _) => { });
        popup.Update(friends, SocialMessageType.FACILITY_FAST_UPGRADE_REQUEST_MESSAGE, []);
        Push(popup);
        Run(1);
        var list = Inside<UIGridView>(popup).Single();
        var next = Inside<UIButton>(popup).Single(button => button.Name == "NextBtn");

        for (var press = 1; press <= 3; press++)
        {
            Tap(next);
            Run(0.5);
            // Spans are measured from the list's left edge, with half a unit of tolerance. A card
            // at -20..70 is in sight yet starts outside, so it counts as cut; one that ends at 0.4
            // is out of sight and is passed over.
            var cut = Enumerable
                .Range(0, list.DataSource!.NumberOfItems())
                .Select(index => (index, span: list.SpanInSight(index)))
                .Where(cell => cell.span.End > 0.5f && cell.span.Start < list.Width - 0.5f)
                .Where(cell => cell.span.Start < -0.5f || cell.span.End > list.Width + 0.5f);
            Assert.Empty(cut);
        }

        // Cards that never moved could also stand whole, so this proves that the taps did scroll
        // the list.
        Assert.True(list.HorizontalNormalizedPosition > 0);
    }

    /// <summary>
    /// Walks the whole tree below the view, without the view itself. Callers take Single, so a
    /// second match anywhere below fails the test.
    /// </summary>
    private static IEnumerable<T> Inside<T>(UIView view) =>
        view.Children.OfType<T>().Concat(view.Children.SelectMany(Inside<T>));
}
