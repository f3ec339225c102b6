namespace Quendo.Journeys;

public sealed partial class GameDriver
{
    private static readonly Vector2[] TapSpots =
    [
        .. from y in new[] { 0.5f, 0.4f, 0.3f, 0.6f } from x in new[] { 0.5f, 0.35f, 0.65f } select new Vector2(x, y),
    ];

    /// <summary>The city on top: the player's own, or the one being visited.</summary>
    public CityView City => WaitFor<CityView>();

    /// <summary>The part of the screen that the HUD leaves free.</summary>
    private static Rect OpenMap => Screen.Bounds.Inflate(-Screen.Width / 4f, -Screen.Height / 4f);

    public CityFacilityView Facility(FacilityType type) =>
        WaitForResult(() => City.GetFacilityView(type) is { Active: true } view ? view : null, $"the facility {type}");

    /// <summary>Taps a facility's building, after dragging it into view if need be.</summary>
    public void Tap(FacilityType type) => TapAt(SpotOf(type));

    /// <summary>Where a tap reaches a facility's building, after dragging it into view if need be.</summary>
    public Vector2 SpotOf(FacilityType type)
    {
        var view = Facility(type);
        BringIntoView(view);
        return WaitForSpot(view, hit => hit.Parent == view.SceneObject && hit.Name == "mask");
    }

    /// <summary>Taps the bubble over a facility, once there is one.</summary>
    public void TapBubble(FacilityType type)
    {
        var bubble = Facility(type).NotificationImage;
        WaitUntil(() => bubble.Active, description: $"a bubble over {type}");
        BringIntoView(bubble);
        Tap(bubble);
    }

    /// <summary>Drags the map towards a part of it that is off the screen or under the HUD.</summary>
    public void BringIntoView(UIView view)
    {
        const int MostDrags = 3;
        var middle = Screen.Bounds.Center;
        WaitForSpot(City, IsMap);
        for (var i = 0; i < MostDrags && !OpenMap.Contains(CenterOf(view.SceneObject)); i++)
        {
            var from = WaitForSpot(City, IsMap);
            var before = CenterOf(view.SceneObject);
            Drag(from, Vector2.Clamp(from + middle - before, Vector2.One, Screen.Size - Vector2.One));
            if (before == CenterOf(view.SceneObject))
            {
                return;
            }
        }

        static bool IsMap(SceneObject hit) =>
            hit.GetComponentInParent<GlobalStateScrollRect>()?.SceneObject.Owner is MapScrollView;
    }

    /// <summary>Turns the wheel over the middle of the screen; positive notches zoom the city in.</summary>
    public void Wheel(int notches)
    {
        for (var i = 0; i < Math.Abs(notches); i++)
        {
            Host.Wheel(Screen.Bounds.Center, Math.Sign(notches));
        }

        Run(PauseAfterTapSeconds);
    }

    /// <summary>Waits until a view is at rest with a spot that a tap would reach.</summary>
    private Vector2 WaitForSpot(UIView view, Func<SceneObject, bool> isWanted)
    {
        Rect box = default;
        List<Vector2> spots = [];
        WaitUntil(
            () =>
            {
                (var previous, box) = (box, view.Transform.WorldRect);
                spots = [.. TapSpots.Select(share => box.Min + (box.Size * share)).Where(IsReached)];
                return previous == box && spots.Count > 0;
            },
            description: $"{view.FullName} to come within reach"
        );
        return spots[0];

        bool IsReached(Vector2 spot) => HitTest.Topmost(spot) is { } hit && isWanted(hit);
    }

    /// <summary>Goes straight to another club's city.</summary>
    public void Visit(string tycoonId)
    {
        QuendoContext.Context.Invoke(this, new ShowCityEventArgs(tycoonId, TycoonType.HUMAN));
        WaitFor<CityView>(city => !city.IsMe && !UIHelper.IsBlockingClicks());
    }
}
