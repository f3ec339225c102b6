/*
 * Decides which objects of the tiled map are visible, by facility tier and by the city's upgrade
 * count. InitMap hides the objects and sorts them into indexes, and the update methods find
 * nothing until it has run. They look up the objects for the present tier or count and show them,
 * while RemoveVisibleObjects hides those no longer due. The set _visibleObjects links the two
 * sides, so showing and hiding must go through Show and Hide. LayoutFacility then lays a
 * facility's view, and its effect if there is one, over the building's picture.
 */
namespace Quendo.QRV.Components.Game.UI;

public sealed partial class CityMapView
{
    private const float FirstTier = 1.01f;

    private static readonly Color LOCKED_FACILITY_TINT_COLOR = new(1, 1, 1, 0.7f);

    /// <summary>
    /// Per facility, its objects by the tier range in which they are visible. The two MapIndex
    /// fields below are looked up by upgrade count instead.
    /// </summary>
    private readonly Dictionary<FacilityType, MapIndex> _facilitiesMapIndex = [];
    private readonly Dictionary<FacilityType, TiledObjectCustomProperties> _facilitiesCranesMapIndex = [];
    private readonly MapIndex _cityProgressIndex = new(tiledObject => tiledObject.ProgressionRange);
    private readonly MapIndex _opacityIndex = new(tiledObject => tiledObject.OpacityRange);
    /// <summary>
    /// Cranes are switched on through Activate alone and are not entered here, so
    /// RemoveVisibleObjects leaves them to the effect code.
    /// </summary>
    private readonly HashSet<TiledObjectCustomProperties> _visibleObjects = [];

    private static bool IsLocked(TycoonData tyd, FacilityType type) =>
        tyd.FacilitiesData.GetFacility(type) is null
        || (type == FacilityType.PAST_EVENTS && tyd.Tycoon.State != TycoonState.READY);

    /// <summary>These facilities have one level, so their buildings grow with the stadium.</summary>
    private static bool FollowsStadium(TycoonData tyd, FacilityType type) =>
        type switch
        {
            FacilityType.SKILLS => tyd.FacilitiesData.GetFacility(type) is not null,
            FacilityType.PAST_EVENTS => tyd.Tycoon.State == TycoonState.READY,
            FacilityType.ACHIEVEMENTS => tyd.Tycoon.HasAchievements,
            _ => false,
        };

    /// <summary>
    /// Falls back to 1.01 when the level is null, when that level has no data, or when its data has
    /// no tier.
    /// </summary>
    private static float TierOf(FacilityType type, int? level) =>
        (level is { } built ? TycoonHelper.GetFacilityLevelData(type, built)?.Tier : null) ?? FirstTier;

    private void InitMap()
    {
        var objects = _tiledMap.SceneObject.GetComponentsInChildren<TiledObjectCustomProperties>(includeInactive: true);
        // Clearing must precede indexing, or a second call would add the objects to the indexes
        // again.
        ClearViews(objects);
        objects.ForEach(IndexObject);
        var newViews = FacilitiesViews.Where(view => view.Parent is null);
        // Views that already have a parent are passed over, so repeated calls add none twice.
        // OrderBy reads the whole filtered list before the first AddChild, so giving views a
        // parent in the loop does not upset the filter. A type absent from FacilitiesOrder gets -1
        // and comes first.
        foreach (var view in newViews.OrderBy(view => Array.IndexOf(FacilitiesOrder, view.FacilityType)))
        {
            AddChild(view);
        }
    }

    private void ClearViews(List<TiledObjectCustomProperties> objects)
    {
        foreach (var tiledObject in objects)
        {
            tiledObject.SceneObject.SetActive(false);
            // Undoes the locked tint and the progression opacity, both of which are kept in the
            // renderer's colour.
            tiledObject.Picture.Renderer.Color = Color.White;
        }

        _visibleObjects.Clear();
        // The facility views themselves are not cleared; IndexFacilityObject reuses them for types
        // it already knows.
        _facilitiesMapIndex.Clear();
        _facilitiesCranesMapIndex.Clear();
        _cityProgressIndex.Clear();
        _opacityIndex.Clear();
    }

    private void IndexObject(TiledObjectCustomProperties tiledObject)
    {
        if (tiledObject.IsCrane)
        {
            // The first crane found for a facility is the one used; later ones stay hidden.
            _facilitiesCranesMapIndex.TryAdd(tiledObject.Facility, tiledObject);
        }

        if (tiledObject.FollowsTier)
        {
            if (TycoonHelper.GetFacilityData(tiledObject.Facility) is null)
            {
                // Leaves the whole method, so an object of a facility without data enters neither
                // the score index nor the opacity index. A crane has already been registered by
                // then.
                return;
            }

            IndexFacilityObject(tiledObject);
        }

        // These are separate tests, not alternatives: one object may follow the tier, follow the
        // score and turn translucent.
        if (tiledObject.FollowsScore)
        {
            _cityProgressIndex.Add(tiledObject);
        }

        if (tiledObject.TurnsTranslucent)
        {
            _opacityIndex.Add(tiledObject);
        }
    }

    private void IndexFacilityObject(TiledObjectCustomProperties tiledObject)
    {
        var type = tiledObject.Facility;
        if (!_facilitiesMapIndex.TryGetValue(type, out var index))
        {
            _facilitiesMapIndex[type] = index = new MapIndex(indexed => indexed.VisibilityRange);
        }

        index.Add(tiledObject);
        if (!_facilitiesView.ContainsKey(type))
        {
            var view = _facilitiesView[type] = new CityFacilityView(type, ShowCityLabels);
            // Both callbacks read _facilitiesView when they are called, so they also take in views
            // created after this one.
            view.IsUnderAnotherName = point => IsUnderANameOtherThan(view, point);
            view.PlatesInSight = PlatesInSight;
        }
    }

    private bool IsUnderANameOtherThan(CityFacilityView view, Vector2 point)
    {
        foreach (var other in _facilitiesView.Values)
        {
            // Hidden views do not count, and neither does the asking view's own plate.
            if (other != view && other.ActiveInHierarchy && other.PlateWorldRect.Contains(point))
            {
                return true;
            }
        }

        return false;
    }

    private List<Rect> PlatesInSight()
    {
        List<Rect> plates = [];
        foreach (var view in _facilitiesView.Values)
        {
            // Hidden views and empty plates are left out. Unlike the test above, the result may
            // include the plate of the view that asks.
            if (view.ActiveInHierarchy && view.PlateWorldRect is { IsEmpty: false } plate)
            {
                plates.Add(plate);
            }
        }

        return plates;
    }

    private float GetFacilityTier(FacilityType facilityType)
    {
        if (_tycoonData is not { FacilitiesData: var city } tyd)
        {
            return FirstTier;
        }

        // An upgradeable building goes by its own CurrentLevel. One that follows the stadium takes
        // the tier of TACTICS at its Level, whatever its own level is. The rest, and a city
        // without data, stay at 1.01.
        return TycoonHelper.IsUpgradeableBuilding(facilityType)
                ? TierOf(facilityType, city.GetFacility(facilityType)?.CurrentLevel)
            : FollowsStadium(tyd, facilityType)
                ? TierOf(FacilityType.TACTICS, city.GetFacility(FacilityType.TACTICS)?.Level)
            : FirstTier;
    }

    /// <summary>Hides what the city has outgrown, and what it has lost to vandals.</summary>
    private void RemoveVisibleObjects(int upgradeCount)
    {
        // The list is copied first because Hide removes from the set, which must not change while
        // it is being enumerated.
        foreach (var tiledObject in _visibleObjects.Where(shown => !IsDue(shown)).ToList())
        {
            Hide(tiledObject);
        }

        // An object that follows a tier ignores the start of its progression range. With a range
        // from 10 to 20, a count of 5 keeps it if the tier fits, and 20 hides it. An object that
        // follows only the score must lie within the range, so at 5 it goes.
        bool IsDue(TiledObjectCustomProperties tiledObject) =>
            tiledObject.FollowsTier
                ? tiledObject.VisibilityRange.Contains(GetFacilityTier(tiledObject.Facility))
                    && upgradeCount < tiledObject.ProgressionRange.End
                : tiledObject.ProgressionRange.Contains(upgradeCount);
    }

    private void UpdateCityProgression(int upgradeCount)
    {
        foreach (var tiledObject in _cityProgressIndex.At(upgradeCount))
        {
            Show(tiledObject);
        }
    }

    private void UpdateProgressionOpacity(int upgradeCount)
    {
        foreach (var tiledObject in _opacityIndex.At(upgradeCount))
        {
            // Objects outside their opacity range are not touched and keep their last alpha. For a
            // building the value holds until ShowBuilding assigns the whole colour again.
            tiledObject.Picture.Renderer.SetAlpha(MathUtil.Clamp01(tiledObject.Opacity));
        }
    }

    private void UpdateFacilitiesByCurrentTier(TycoonData tyd)
    {
        foreach (var (type, index) in _facilitiesMapIndex)
        {
            // The tier is read from _tycoonData but the lock from tyd, so both must describe the
            // same tycoon.
            foreach (var tiledObject in index.At(GetFacilityTier(type)))
            {
                if (tiledObject.IsFacility)
                {
                    ShowBuilding(tiledObject, IsLocked(tyd, type));
                    // This must follow ShowBuilding, which reads the view's previous Building
                    // before LayoutFacility overwrites it.
                    LayoutFacility(_facilitiesView[type], tiledObject.Picture);
                }
                else
                {
                    Show(tiledObject);
                }
            }
        }
    }

    private void ShowBuilding(TiledObjectCustomProperties building, bool locked)
    {
        // A newcomer is not distracted with what is still to come.
        if (locked && TycoonHelper.MyTycoon.State != TycoonState.READY)
        {
            Hide(building);
            return;
        }

        if (_facilitiesView[building.Facility].Building is { } previous)
        {
            building.Picture.BridgeFrom(previous);
        }

        // Material and colour are set in both cases, so a building that has been unlocked loses
        // its grey look and its 0.7 alpha.
        building.Picture.Renderer.Material = locked ? Material.Grey : null;
        building.Picture.Renderer.Color = locked ? LOCKED_FACILITY_TINT_COLOR : Color.White;
        Show(building);
    }

    private void Show(TiledObjectCustomProperties tiledObject)
    {
        Activate(tiledObject);
        _visibleObjects.Add(tiledObject);
    }

    private void Activate(TiledObjectCustomProperties tiledObject)
    {
        // An active object draws only while the map is rendering, so one shown during a pause
        // stays invisible for now.
        tiledObject.Picture.Renderer.Visible = IsRendering;
        tiledObject.SceneObject.SetActive(true);
    }

    private void Hide(TiledObjectCustomProperties tiledObject)
    {
        tiledObject.SceneObject.SetActive(false);
        _visibleObjects.Remove(tiledObject);
    }

    private void LayoutFacility(CityFacilityView view, MapPicture building)
    {
        // The picture's position is taken as the middle of its lower edge, converted to this
        // view's coordinates. With foot.X at 300 and a width of 80, the frame starts at 260.
        var foot = Transform.InverseTransformPoint(building.Transform.WorldPosition);
        view.Building = building;
        view.SetFrame(foot.X - (building.Size.X / 2), foot.Y, building.Size.X, building.Size.Y);
        // The effect sits at the centre of the view's frame, so it can be moved only after
        // SetFrame.
        if (_facilityBuildingAnimation.TryGetValue(view.FacilityType, out var effect))
        {
            MoveToFacility(effect, view.FacilityType);
        }
    }

    private void OnPictureArrived(MapPicture picture)
    {
        // Pictures that are no view's current Building, such as scenery, match nothing here. For a
        // match the frame is computed again from the picture's present Size.
        if (IsMainCityMap && FacilitiesViews.FirstOrDefault(view => view.Building == picture) is { } facilityView)
        {
            LayoutFacility(facilityView, picture);
        }
    }
}
