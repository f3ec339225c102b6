/*
 * Checks the reading order of six kinds of inbox row in both text directions. Each case sets the
 * direction, builds the row with the name of its answer button and its message type, fills it from
 * one shared message and lays it out. The middles of date, header and answer must then run along
 * the reading direction, and the three views must stay within the row.
 */
using Quendo.QRV.Components.Inbox.UI;

namespace Quendo.Client.Tests.UI;

/// <summary>
/// Every row of the inbox reads from its date, through the tycoon and what the message says, to its answer: from the
/// left in English and from the right in Hebrew and Arabic.
/// </summary>
public sealed class InboxRowReadingTests : ControlTest
{
    private const float RowWidth = 900;
    private const float RowHeight = 56;

    public static TheoryData<string, bool> Rows =>
        InBothDirections("friend request", "gift", "upgrade help", "breakout", "syndicate invitation", "news");

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_row_reads_from_its_date_to_its_answer(string kind, bool rightToLeft)
    {
        // Set before the row is built, so that construction, filling and layout all happen under
        // the direction being tested.
        UIDefaults.IsRTL = rightToLeft;
        // The cast in the first arm gives the tuples a common row type, to which the other arms
        // convert. The last arm serves "news" and would also take any unknown kind.
        var (row, answer, type) = kind switch
        {
            "friend request" => (
                (SocialEventCellView)new FriendRequestCellView("Row"),
                "Approve",
                SocialMessageType.IN_GAME_FRIEND_REQUEST_MESSAGE
            ),
            "gift" => (new FriendGiftCellView("Row"), "Action", SocialMessageType.FRIEND_GIFT_MESSAGE),
            "upgrade help" => (
                new HelpFacilityUpgradeCellView("Row"),
                "Accept",
                SocialMessageType.FACILITY_FAST_UPGRADE_REQUEST_MESSAGE
            ),
            "breakout" => (
                new HelpPrisonBreakCellView("Row"),
                "Prison",
                SocialMessageType.BREAK_OUT_OF_PRISON_REQUEST_MESSAGE
            ),
            "syndicate invitation" => (
                new SyndicateRequestCellView("Row"),
                "Accept",
                SocialMessageType.SYNDICATE_INVITATION
            ),
            _ => (new NewsFeedCellView("Row"), "Read", SocialMessageType.KL_NEWS),
        };
        Show(row, RowWidth, RowHeight);
        row.Update(0, Message(type));
        row.PerformLayout();
        // Laid out twice, a row stands as it did after the first time.
        row.PerformLayout();

        var date = Child<UIView>(row, "DateTitle");
        var header = Child<UILabel>(row, "Header");
        UIView[] inReadingOrder = [date, header, Child<UIView>(row, answer)];
        // From left to right the middles must rise, as 60, 300, 820 do; from right to left they
        // must fall.
        var middles = inReadingOrder.Select(view => CenterOf(view).X).ToArray();
        Assert.True(
            rightToLeft ? middles.SequenceEqual(middles.OrderDescending()) : middles.SequenceEqual(middles.Order()),
            $"Date, header and {answer} at {string.Join(", ", middles)}"
        );
        // Together these two checks demand 0 <= Left <= Right <= 900, so a view may neither leave
        // the row nor end up with a negative width.
        Assert.All(inReadingOrder, view => Assert.InRange(view.Left, 0, view.Right));
        Assert.All(inReadingOrder, view => Assert.InRange(view.Right, view.Left, RowWidth));
        Assert.Equal(rightToLeft ? TextAlignment.MiddleRight : TextAlignment.MiddleLeft, header.Alignment);
    }

    /// <summary>
    /// Fills the fields of several kinds at once, so the same message suits each row and just the
    /// type differs.
    /// </summary>
    private static MessageItem Message(SocialMessageType type) =>
        new()
        {
            Type = type,
            Status = SocialMessageStatus.PENDING,
            Title = "Dock Rats take the harbour",
            Param1 = "The old families watch.",
            FacilityName = "Hospital",
            SyndicateId = "s1",
            SyndicateName = "Dock Rats",
            FriendTycoonId = "bo",
            TycoonSummary = new TycoonSummary
            {
                Id = "bo",
                FirstName = "Bo",
                LastName = "Vale",
                ClubName = "Bo FC",
                FullName = "Bo Vale",
                Type = TycoonType.HUMAN,
                State = TycoonState.READY,
            },
        };
}
