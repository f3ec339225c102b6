using static Quendo.Common.Enums.FacilityNotificationType;
using static Quendo.Common.Enums.FacilityType;

namespace Quendo.Client.Tests.City;

public sealed class FacilityBubbleTests : CityTest
{
    [Theory]
    [InlineData(NEW_SKILL, 1, 60, true, true)]
    [InlineData(NEW_SKILL, 1, 60, false, false)]
    [InlineData(NEW_SKILL, 0, 60, true, false)]
    [InlineData(NEW_SKILL, 1, 0, true, false)]
    [InlineData(COLLECT_MONEY, 0, -60, true, true)]
    public void Only_my_fresh_news_and_waiting_money_get_a_bubble(
        FacilityNotificationType type,
        long created,
        int secondsLeft,
        bool isMine,
        bool shows
    )
    {
        var stadium = Built(TACTICS, 1, News(type, secondsLeft, created));

        var view = Open(isMine ? Mine(stadium) : Theirs(stadium)).GetFacilityView(TACTICS)!;

        Assert.Equal(shows, view.NotificationImage.Active);
        Assert.Equal(shows, view.FacilityNotification is not null);
    }

    [Fact]
    public void Bubbles_go_one_by_one_as_they_expire()
    {
        var city = Open(Mine(Built(TACTICS, 1, News(NEW_SKILL, 4)), Built(MEDICAL, 1, News(NEW_SKILL, 2))));

        Run(2.5);
        Assert.False(city.GetFacilityView(MEDICAL)!.NotificationImage.Active);
        Assert.NotNull(city.GetFacilityNotification(TACTICS));

        Run(2);
        Assert.Null(city.GetFacilityNotification(TACTICS));
    }

    [Fact]
    public void Club_points_come_before_other_news_stay_unless_forced_and_are_collected_once()
    {
        var stadium = Built(TACTICS, 1, News(NEW_SKILL, 60), News(COLLECT_CLUB_POINTS, 0));
        stadium.CanFinalizeUpgrade = true;
        var city = Open(Mine(stadium));
        var collected = Capture<CollectFacilityClubPointsEventArgs>();
        var bubble = city.GetFacilityView(TACTICS)!.NotificationImage;

        city.RemoveFacilityNotification(TACTICS, force: false);
        Settle();
        Click(bubble);
        Click(bubble);

        Assert.Equal(TACTICS, Assert.Single(collected).FacilityType);
    }

    private static FacilityNotification News(FacilityNotificationType type, int secondsLeft, long created = 1) =>
        new(type, created, Context.CurrentServerTime + (1000 * secondsLeft), null);
}
