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

        // A new act counts alone: the three read stay read.
        counts.Update(Set(("a", 4), ("b", 3)));
        Assert.Equal((4, 1), (counts.TotalUnread, counts.GetUnreadAttacks("a")));
        counts.ResetAll();
        Assert.Equal((0, 0), (counts.TotalUnread, counts.GetUnreadAttacks("b")));
    }

    /// <summary>
    /// What the player has seen in the rivals bar lasts a restart, when the server still counts those acts new; what
    /// came since counts, and once the News Agency's tabs are read, and the server counts afresh, so does the bar.
    /// </summary>
    [Fact]
    public void The_acts_seen_stay_seen_after_a_restart_until_the_server_counts_afresh()
    {
        string? kept = null;
        NotificationsViewData Start() => new(() => kept, marks => kept = marks);

        var first = Start();
        first.Update(Set(("a", 3), ("b", 2)));
        first.Reset("a");
        Assert.Equal(2, first.TotalUnread);

        var second = Start();
        second.Update(Set(("a", 3), ("b", 2)));
        Assert.Equal((2, 0), (second.TotalUnread, second.GetUnreadAttacks("a")));
        second.ResetAll();

        var third = Start();
        third.Update(Set(("a", 5), ("b", 2)));
        Assert.Equal((2, 2), (third.TotalUnread, third.GetUnreadAttacks("a")));

        // The News Agency's tabs read: the server counts from nothing, and a new act of a's is one.
        third.Update(Set(("a", 0), ("b", 0)));
        third.Update(Set(("a", 1)));
        Assert.Equal(1, third.GetUnreadAttacks("a"));

        kept = "{damaged";
        var fourth = Start();
        fourth.Update(Set(("a", 1)));
        Assert.Equal(1, fourth.TotalUnread);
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
