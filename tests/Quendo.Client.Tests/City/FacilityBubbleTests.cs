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

    [Fact]
    public void A_bubble_under_a_hud_control_moves_clear_of_it_and_home_again_in_the_open()
    {
        var button = new Rect(1100, 200, 180, 100);
        HudControls.Add(button);
        var city = Open(Mine(Built(TACTICS, 2, News(COLLECT_MONEY, -60, 0))));
        var stadium = city.GetFacilityView(TACTICS)!;
        city.CenterToFacility(TACTICS, zoomIn: true, animated: false);
        Settle();
        var home = BubbleOffset(stadium);

        foreach (var middle in (Vector2[])[new(1190, 250), new(1150, 230), new(1270, 290)])
        {
            city.CenterToFacility(TACTICS, zoomIn: true, animated: false, middle - home - (Screen.Size / 2));
            Settle();

            var moved = stadium.NotificationImage.Transform.WorldRect;
            Assert.False(moved.Overlaps(button), $"The HUD covers the bubble at {moved}");
            Assert.True(
                moved is { XMin: >= 0, YMin: >= 0, XMax: <= 1280, YMax: <= 720 },
                $"The bubble is cut at {moved}"
            );
        }

        city.CenterToFacility(TACTICS, zoomIn: true, animated: false);
        Settle();
        Assert.Equal(0, Vector2.Distance(home, BubbleOffset(stadium)), tolerance: 0.1f);
    }

    /// <summary>
    /// A building whose middle is under a control keeps its bubble where it belongs, out of sight under the control
    /// with it; a bar along an edge of the screen so never pushes the bubble of a building beneath it onto another
    /// building, nor lets it peep out from under the bar. Back in the open, the bubble shows again.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 300, 720)]
    [InlineData(0, 0, 1280, 250)]
    [InlineData(980, 0, 300, 720)]
    public void A_bubble_whose_building_is_under_a_control_stays_over_it(float x, float y, float width, float height)
    {
        var bar = new Rect(x, y, width, height);
        HudControls.Add(bar);
        var city = Open(Mine(Built(TACTICS, 2, News(COLLECT_MONEY, -60, 0)), Built(MEDICAL, 2)));
        var stadium = city.GetFacilityView(TACTICS)!;
        city.CenterToFacility(TACTICS, zoomIn: true, animated: false);
        Settle();
        var home = BubbleOffset(stadium);

        city.CenterToFacility(TACTICS, zoomIn: true, animated: false, bar.Center - (Screen.Size / 2));
        Settle();

        Assert.True(bar.Contains(stadium.Transform.WorldRect.Center), "the stadium's middle is in the open");
        Assert.Equal(0, Vector2.Distance(home, BubbleOffset(stadium)), tolerance: 0.1f);
        Assert.True(stadium.NotificationImage.Transform.WorldRect.Overlaps(bar), "the bar leaves the bubble whole");
        Assert.False(stadium.IsBubbleInSight, "the bubble peeps out from under the bar");

        city.CenterToFacility(TACTICS, zoomIn: true, animated: false);
        Settle();
        Assert.True(stadium.IsBubbleInSight, "the bubble stays out of sight in the open");
    }

    /// <summary>
    /// The bars along the foot are no part of the city's page. A building just under their top edge keeps its bubble
    /// out of sight while the edge would cut it; one whose bubble stands wholly above the edge keeps it in sight there,
    /// by its building, even though the building's middle is under the bars.
    /// </summary>
    [Fact]
    public void A_bubble_that_the_bars_at_the_foot_would_cut_is_out_of_sight()
    {
        const float Foot = 200;
        Bars = (0, Foot);
        var city = Open(Mine(Built(MEDICAL, 2, News(COLLECT_MONEY, -60, 0))));
        var hospital = city.GetFacilityView(MEDICAL)!;
        city.CenterToFacility(MEDICAL, zoomIn: true, animated: false);
        Settle();
        var home = BubbleOffset(hospital);
        var side = hospital.NotificationImage.Transform.WorldRect.Height;

        foreach (var (bubbleMiddle, shows) in new[] { (Foot, false), (Foot + side, true) })
        {
            var middle = new Vector2(640, bubbleMiddle) - home;
            city.CenterToFacility(MEDICAL, zoomIn: true, animated: false, middle - (Screen.Size / 2));
            Settle();

            Assert.True(hospital.Transform.WorldRect.Center.Y < Foot, "the hospital's middle is over the bars");
            Assert.Equal(0, Vector2.Distance(home, BubbleOffset(hospital)), tolerance: 0.1f);
            Assert.Equal(shows, hospital.IsBubbleInSight);
        }
    }

    /// <summary>
    /// A story's bubble is larger than the usual one; where names stand so close about it that the larger one finds no
    /// place in the open within its reach, it keeps the usual size there and hides none of them, and grows again in
    /// the open.
    /// </summary>
    [Fact]
    public void A_story_bubble_that_names_crowd_keeps_the_usual_size_and_hides_none_of_them()
    {
        var city = Open(Mine(Built(MEDICAL, 2, News(COLLECT_MONEY, -60, 0))));
        var hospital = city.GetFacilityView(MEDICAL)!;
        city.CenterToFacility(MEDICAL, zoomIn: true, animated: false);
        Settle();
        var usual = hospital.NotificationImage.Transform.WorldRect;
        hospital.PendingTutorialStory = new StartupTutorialStoryData { Id = 1, FacilityType = MEDICAL };
        Relayout();
        var urgent = hospital.NotificationImage.Transform.WorldRect;
        Assert.True(urgent.Height > usual.Height, "a story's bubble is no larger than the usual one");

        // Names on every side of the usual bubble, a gap away and farther than either bubble may move.
        var (gap, far) = (3f, 400f);
        Rect[] names =
        [
            Rect.FromMinMax(usual.XMin - gap - far, usual.YMin - gap - far, usual.XMin - gap, usual.YMax + gap + far),
            Rect.FromMinMax(usual.XMax + gap, usual.YMin - gap - far, usual.XMax + gap + far, usual.YMax + gap + far),
            Rect.FromMinMax(usual.XMin - gap, usual.YMin - gap - far, usual.XMax + gap, usual.YMin - gap),
            Rect.FromMinMax(usual.XMin - gap, usual.YMax + gap, usual.XMax + gap, usual.YMax + gap + far),
        ];
        hospital.PlatesInSight = () => names;
        Relayout();

        var crowded = hospital.NotificationImage.Transform.WorldRect;
        Assert.True(hospital.IsBubbleInSight, "the bubble among the names is out of sight");
        Assert.Equal(usual.Height, crowded.Height, tolerance: 0.1f);
        Assert.DoesNotContain(names, crowded.Overlaps);

        hospital.PlatesInSight = () => [];
        Relayout();
        Assert.Equal(urgent.Height, hospital.NotificationImage.Transform.WorldRect.Height, tolerance: 0.1f);

        void Relayout()
        {
            hospital.SetNeedsLayout();
            city.CenterToFacility(MEDICAL, zoomIn: true, animated: false);
            Settle();
        }
    }

    private static Vector2 BubbleOffset(CityFacilityView view) =>
        view.NotificationImage.Transform.WorldRect.Center - view.Transform.WorldRect.Center;

    private static FacilityNotification News(FacilityNotificationType type, int secondsLeft, long created = 1) =>
        new(type, created, Context.CurrentServerTime + (1000 * secondsLeft), null);

    /// <param name="barTop">How high a bar along the foot reaches, which pushes the plate up; 0 for none.</param>
    [Theory]
    [InlineData(0.01f, 0)]
    [InlineData(0.01f, 320)]
    [InlineData(100f, 0)]
    public void The_vip_badge_on_the_stadium_leaves_its_name_plate_readable(float zoom, float barTop)
    {
        if (barTop > 0)
        {
            HudControls.Add(new Rect(0, 0, 1280, barTop));
        }

        TycoonHelper.MyTycoon.VIPData = new VIPData { CanCollect = true, EndTimeInMs = long.MaxValue / 2 };
        var city = Open(Mine(Built(TACTICS, 7)));
        city.CenterToFacility(TACTICS, zoom, animated: false);
        Settle();
        var stadium = city.GetFacilityView(TACTICS)!.Transform;

        var badge = stadium.Find("VIPBadge/Badge/VIP")!.WorldRect;
        var name = stadium.Find("FacilityDetails/Plate/Name")!.WorldRect;

        Assert.True(stadium.Find("VIPBadge/Badge")!.SceneObject.ActiveInHierarchy, "The badge does not show");
        Assert.True(name.YMin >= barTop, $"The name {name} stands under the bar");
        Assert.False(badge.Overlaps(name), $"The badge {badge} covers the name {name}");
    }
}
