namespace Quendo.Client.Tests.Hud;

public sealed class NotificationsViewDataTests
{
    [Fact]
    public void The_total_is_the_sum_of_each_rivals_count_through_every_reset()
    {
        var counts = new NotificationsViewData();
        counts.Update(Set(("a", 2), ("b", 3), ("a", 1)));
        Assert.Equal((6, 3, 3), (counts.TotalUnread, counts.GetUnreadAttacks("a"), counts.GetUnreadAttacks("b")));

        counts.Reset("nobody");
        Assert.Equal(6, counts.TotalUnread);
        counts.Reset("a");
        Assert.Equal((3, 0), (counts.TotalUnread, counts.GetUnreadAttacks("a")));

        // The same rivals again, as every tycoon record brings them, leave what was read as read.
        counts.Update(Set(("a", 2), ("b", 3), ("a", 1)));
        Assert.Equal(3, counts.TotalUnread);

        counts.Update(Set(("a", 4), ("b", 3)));
        Assert.Equal((7, 4), (counts.TotalUnread, counts.GetUnreadAttacks("a")));
        counts.ResetAll();
        Assert.Equal((0, 0), (counts.TotalUnread, counts.GetUnreadAttacks("b")));
    }

    private static DarkvaleNotificationSet Set(params (string Id, int NewCount)[] rivals) =>
        new([
            .. rivals.Select(rival => new DarkvaleNotification(
                new() { Id = rival.Id },
                rival.NewCount,
                new Dictionary<DarkvaleNotificationType, int>()
            )),
        ]);
}
