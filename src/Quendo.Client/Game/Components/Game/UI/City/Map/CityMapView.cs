namespace Quendo.QRV.Components.Game.UI;

/// <summary>
/// Draws one tycoon's city on the shared map, with a facility view over every plot. The map hangs under the view that
/// took it last.
/// </summary>
public sealed partial class CityMapView : UIView
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(CityMapView));

    /// <summary>From back to front. Types that are not listed lie behind all of these.</summary>
    private static readonly FacilityType[] FacilitiesOrder =
    [
        FacilityType.TYCOON_PROFILE,
        FacilityType.ACHIEVEMENTS,
        FacilityType.SYNDICATE,
        FacilityType.BUILDERS,
        FacilityType.SKILLS,
        FacilityType.LEAGUES,
        FacilityType.FREE_TRANSFER,
        FacilityType.TRAINING,
        FacilityType.PLAYER_BIDDING,
        FacilityType.AD_AGENCY,
        FacilityType.EXHIBITION,
        FacilityType.MEDICAL,
        FacilityType.PAST_EVENTS,
        FacilityType.ITEMS,
        FacilityType.DEFEND,
        FacilityType.TACTICS,
        FacilityType.PRISON,
    ];

    private readonly OrderedDictionary<FacilityType, CityFacilityView> _facilitiesView = [];
    private readonly TiledMap _tiledMap;
    private TycoonData? _tycoonData;

    /// <summary>Stands in for the map while another view has it: this city still shows as the next one loads or fades in.</summary>
    private SceneObject? _still;

    public CityMapView()
        : base("CityMapView")
    {
        var template = ArgChecker.NotNull(CachedResources.MapSceneObject);
        _tiledMap = ArgChecker.NotNull(template.GetComponent<TiledMap>());
        _tiledMap.PictureArrived += OnPictureArrived;
        CustomProperties = ArgChecker.NotNull(template.GetComponent<CityCustomProperties>());
        ShowCityLabels = PlayerPrefsUtil.CityLabelsShown(TycoonHelper.MyTycoon.Id);
        Size = _tiledMap.Size + CityView.MAP_EXTENDED_BOUNDARIES;
        _mapEffects = Add(new UIView("MapEffects"));
        _rawImage = CreateExplosionImage();
        Invalidate();
        template.SetActive(true);
    }

    public CityCustomProperties CustomProperties { get; }

    public IEnumerable<CityFacilityView> FacilitiesViews => _facilitiesView.Values;

    /// <summary>Whether this view holds the map.</summary>
    public bool IsMainCityMap => _tiledMap.Transform.Parent == Transform;

    /// <summary>Whether pictures that the city shows are still on their way.</summary>
    public bool IsLoadingPictures => IsMainCityMap && _tiledMap.IsLoading;

    public bool IsRendering { get; private set; }

    /// <summary>Whether the labels show at every zoom. It applies from the next <see cref="AdjustFacilitiesScale"/>.</summary>
    public bool ShowCityLabels { get; set; }

    /// <summary>When the bubbles expire, earliest first.</summary>
    public List<(FacilityType Facility, long ExpireTime)> FacilityNotificationTimes { get; } = [];

    public CityFacilityView? GetFacilityView(FacilityType type) => _facilitiesView.GetValueOrDefault(type);

    /// <summary>Takes the map and clears it of the last city. Follow it with <see cref="Update"/>.</summary>
    public void Invalidate()
    {
        TakeMap();
        InitMap();
        ToggleMapRendering(true, includeInactive: true);
    }

    public void Update(TycoonData tyd)
    {
        _tycoonData = ArgChecker.NotNull(tyd);
        var upgradeCount = tyd.FacilitiesData.UpgradesCount;
        RemoveVisibleObjects(upgradeCount);
        UpdateCityProgression(upgradeCount);
        UpdateFacilitiesByCurrentTier(tyd);
        UpdateProgressionOpacity(upgradeCount);
        UpdateFacilitiesHud(tyd);
        _tiledMap.LoadShownPictures();

        // The player's own buildings stay loaded during a visit, for the way back.
        if (tyd.Tycoon.IsMe)
        {
            _tiledMap.ReleaseHiddenPictures();
        }
    }

    public void UpdateFacilityNotifications()
    {
        foreach (var view in FacilitiesViews)
        {
            view.UpdateNotification();
        }
    }

    /// <summary>Marks the facilities that can be vandalised, or clears every mark.</summary>
    public void ToggleTargets(bool toggle)
    {
        foreach (var (type, view) in _facilitiesView)
        {
            if (!toggle || IsTarget(_tycoonData?.FacilitiesData.GetFacility(type)))
            {
                view.ToggleAttackState(toggle);
            }
        }
    }

    /// <summary>Whether vandals may wreck the facility: built above its first level, and not being built.</summary>
    public static bool IsTarget(FacilityItem? facility) => facility is { IsBuilding: false, CurrentLevel: > 1 };

    public void SetFacilityBaseScale(float baseScale, float adjustedScale)
    {
        foreach (var view in FacilitiesViews)
        {
            view.SetBaseScale(baseScale, adjustedScale);
        }
    }

    /// <param name="scale">The share of the zoom range, capped at the map's threshold.</param>
    public void AdjustFacilitiesScale(float scale)
    {
        var threshold = CustomProperties.ScaleEventThresh;
        foreach (var view in FacilitiesViews)
        {
            view.AdjustToMapScale(threshold - scale, ShowCityLabels || scale >= threshold);
        }
    }

    /// <summary>
    /// Keeps every name plate whole on the part of the screen where the map shows and clear of the HUD's controls, or
    /// out of sight; then every bubble by its own building, clear of the controls and of the plates, or out of sight.
    /// </summary>
    public void KeepNamesWithin(Rect page, IReadOnlyList<Rect> hudControls, bool animated)
    {
        foreach (var view in FacilitiesViews)
        {
            view.KeepNameWithin(page, hudControls, animated);
        }

        foreach (var view in FacilitiesViews)
        {
            view.KeepBubbleWithin(page, hudControls, animated);
        }
    }

    public void ToggleMapRendering(bool enabled, bool includeInactive)
    {
        Log.DebugFormat("Toggle map rendering [Enabled: {0}] [Include inactive: {1}]", enabled, includeInactive);
        IsRendering = enabled;
        foreach (var renderer in SceneObject.GetComponentsInChildren<IWorldRenderer>(includeInactive))
        {
            renderer.Visible = enabled;
        }
    }

    protected override void Dispose(bool disposing)
    {
        _tiledMap.PictureArrived -= OnPictureArrived;
        RemoveExplosion();
        if (IsMainCityMap && !_tiledMap.IsDestroyed)
        {
            Log.Info("Clear map's parent");
            _tiledMap.Transform.SetParent(null, keepWorldPosition: false);
        }

        base.Dispose(disposing);
    }

    private void TakeMap()
    {
        var map = _tiledMap.Transform;
        if (map.Parent?.SceneObject.Owner is CityMapView holder && holder != this)
        {
            holder._still = _tiledMap.CreateStill();
        }

        _still?.Destroy();
        _still = null;
        map.SetParent(Transform, keepWorldPosition: false);
        map.SetAsFirstSibling();
        map.LocalPosition = new Vector3(Width / 2, Height - (CityView.MAP_EXTENDED_BOUNDARIES.Y / 2), 0);
    }

    private void UpdateFacilitiesHud(TycoonData tyd)
    {
        var now = Context.CurrentServerTime;
        FacilityNotificationTimes.Clear();
        foreach (var (type, view) in _facilitiesView)
        {
            var facility = tyd.FacilitiesData.GetFacility(type);
            if (facility is not null)
            {
                UpdateBuildingEffect(tyd.Tycoon, facility);
            }

            view.Update(tyd, facility);

            // Money that waits to be collected keeps its bubble past the expiry.
            if (view.FacilityNotification is { ExpireTime: var expiry and < long.MaxValue } && expiry > now)
            {
                FacilityNotificationTimes.Add((type, expiry));
            }
        }

        FacilityNotificationTimes.Sort((a, b) => a.ExpireTime.CompareTo(b.ExpireTime));
    }
}
