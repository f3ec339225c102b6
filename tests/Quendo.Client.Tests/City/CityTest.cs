/*
 * Prepares a logged-in player, loaded assets and a small set of facility definitions for the city
 * tests, and plays the part of the HUD for the page under test. The constructor does the loading,
 * so the map is available by the time a test body runs. Tests then build facility data with Built,
 * wrap it with Mine or Theirs, and pass it to Open.
 */
using Quendo.Client.Tests.Popups;

namespace Quendo.Client.Tests.City;

/// <summary>A city page on the real map, with a stadium and a hospital of three levels and a one-level university.</summary>
public abstract class CityTest : ScreenTest, IGameHud
{
    /// <summary>
    /// Indexed by level minus one: level 1 has tier 1.01 and level 3 has 2.01.
    /// </summary>
    private static readonly float[] Tiers = [1.01f, 1.02f, 2.01f];

    private bool _isHudVisible = true;

    protected CityTest()
    {
        CachedResources.LoadUIAssets();
        RunUntil(() => CachedResources.AssetsLoaded);
        // Three rows for each of two facility types, for example id 201 with level 1 and tier
        // 1.01. Invariant formatting keeps the decimal point whatever the machine's culture, since
        // a comma would break the JSON. Types 7 and 17 get no level rows.
        var levels =
            from type in new[] { 2, 3 }
            from level in Enumerable.Range(1, Tiers.Length)
            select FormattableString.Invariant(
                $"{{'id':{type}0{level}, 'flttp':{type}, 'lv':{level}, 'tir':{Tiers[level - 1]}}}"
            );
        Context.StartupData = Parser.ParseStartupData(
            Json(
                $$"""
                {'flttplst':[{'id':2, 'nm':'Stadium', 'tlv':3}, {'id':3, 'nm':'Hospital', 'tlv':3, 'tylv':8},
                             {'id':7, 'nm':'University', 'tlv':1}, {'id':17, 'nm':'Auction House', 'tlv':1, 'tylv':22}],
                 'fltlvlst':[{{string.Join(',', levels)}}]}
                """
            )
        );
        LogIn().State = TycoonState.READY;
    }

    protected static SceneObject Map => CachedResources.MapSceneObject!;

    public bool IsVisible() => _isHudVisible;

    /// <summary>
    /// The change takes effect at once, animated or not, so a test can read IsVisible straight
    /// after it.
    /// </summary>
    public void ToggleHud(bool visible, bool animated) => _isHudVisible = visible;

    /// <summary>Where the HUD's controls stand, on screen.</summary>
    protected List<Rect> HudControls { get; } = [];

    /// <summary>
    /// The caller's list is emptied first, so it can be reused between calls without gathering old
    /// controls.
    /// </summary>
    public void GatherControls(List<Rect> controls)
    {
        controls.Clear();
        controls.AddRange(HudControls);
    }

    /// <summary>How far the top bar and the bars along the foot reach into the screen.</summary>
    protected (float Top, float Foot) Bars { get; set; }

    public (float Top, float Foot) BarReach() => Bars;

    protected static FacilityItem Built(FacilityType type, int level = 1, params FacilityNotification[] news) =>
        new()
        {
            Type = type,
            Level = level,
            CurrentLevel = level,
            Notifications = news,
        };

    /// <summary>
    /// Uses the logged-in tycoon itself, so the page treats the city as the player's own; Theirs
    /// brings an owner with another id.
    /// </summary>
    protected static TycoonData Mine(params FacilityItem[] facilities) => Owned(TycoonHelper.MyTycoon, facilities);

    protected static TycoonData Theirs(params FacilityItem[] facilities) =>
        Owned(new Tycoon { Id = "other", State = TycoonState.READY }, facilities);

    /// <summary>The names of the map's shown pictures that start with a text.</summary>
    protected static string[] Pictures(string stem) =>
        [
            .. Map.GetComponentsInChildren<MapPicture>()
                .Select(picture => picture.Name)
                .Where(name => name.StartsWith(stem)),
        ];

    /// <summary>
    /// Data goes in before the page joins the stage, and settling afterwards lets positions and
    /// pictures be read straight away.
    /// </summary>
    protected CityView Open(TycoonData data)
    {
        var city = new CityView("City", this) { Size = Screen.Size };
        city.Update(data);
        Stage.AddChild(city);
        Settle();
        return city;
    }

    private static TycoonData Owned(Tycoon owner, FacilityItem[] facilities) =>
        new() { Tycoon = owner, FacilitiesData = new FacilitiesData(0, 0, 1, facilities) };
}
