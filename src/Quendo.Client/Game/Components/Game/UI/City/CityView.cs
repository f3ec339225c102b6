using Quendo.QRV.Configuration;

namespace Quendo.QRV.Components.Game.UI;

/// <summary>The page that shows one tycoon's city: the player's own at the bottom of the stack, or a visited one.</summary>
public sealed partial class CityView : GamePageView, ITargetSource, IDragAndDropPage, IUpdateHandler, IScreenHandler
{
    /// <summary>Pixels by which the map view is larger than the map.</summary>
    public static readonly Vector2 MAP_EXTENDED_BOUNDARIES = Vector2.Zero;

    private static readonly ILog Log = LogManager.GetLogger(typeof(CityView));

    private readonly MapScrollView _mapScrollView;
    private readonly IGameHud _gameHudController;
    private CityMapView? _mapView;
    private bool _active = true;
    private float _alpha = 1;

    public CityView(string name, IGameHud gameHudController)
        : base(name, showBackground: false)
    {
        _gameHudController = ArgChecker.NotNull(gameHudController);
        ShowToolbox = true;
        _mapScrollView = Add(
            new MapScrollView("MapScrollView")
            {
                FollowMouse = ConfigManager.Instance.ExperimentalFeatures.FollowMouseInCity,
                ScaleChanged = OnScaleChanged,
                Moved = KeepNamesOnPage,
            }
        );
        _mapScrollView.SceneObject.AddComponent<GroundTapBehaviour>().Tapped = OnGroundTap;
        CachedResources.AddLoadCallback(CreateMapView);

        // The page does not open on a half-drawn city.
        AddAssetLoadInstruction(GetHashCode(), new WaitWhile(() => _mapView is { IsLoadingPictures: true }));
        WaitForAssets(FrameStadium);
    }

    /// <summary>The city's owner; null until the first update.</summary>
    public TycoonData? TycoonData { get; private set; }

    public bool IsMe => TycoonData is { Tycoon.IsMe: true };

    public override Vector2 Size
    {
        get => base.Size;
        set
        {
            if (value != base.Size)
            {
                base.Size = _mapScrollView.Size = value;
                AdjustMapSize(scaleMap: false);
            }
        }
    }

    /// <summary>An inactive city is only out of sight and out of reach: it keeps its timers and its place on the map.</summary>
    public override bool Active
    {
        get => _active;
        set
        {
            _active = this.GetCanvasGroup().BlocksTouches = value;
            _mapScrollView.UpdateActiveState(value);
            ApplyVisibility();
        }
    }

    public override float Alpha
    {
        get => _alpha;
        set
        {
            _alpha = value;
            ApplyVisibility();
        }
    }

    public void Update(TycoonData tyd)
    {
        ArgChecker.AssertArgNotNull(tyd);
        _mapScrollView.InertiaEnabled = false;
        if (!tyd.HasFacilitiesData)
        {
            Log.WarnFormat("Tycoon data is missing facilities data, skipping update. [Tycoon: {0}]", tyd.Tycoon.Id);
            return;
        }

        var previous = TycoonData;
        TycoonData = tyd;
        if (_mapView is not { IsDisposed: false, IsMainCityMap: true })
        {
            return;
        }

        if (previous is not null && previous.Tycoon.Id != tyd.Tycoon.Id)
        {
            _mapView.ToggleMapRendering(true, includeInactive: true);
        }

        _mapView.Update(tyd);
    }

    /// <summary>Takes the map back from a city that was visited, and draws this one on it again.</summary>
    public void Invalidate()
    {
        _mapView?.Invalidate();
        DrawCity();
        AdjustMapSize(scaleMap: true);
    }

    void IUpdateHandler.Update()
    {
        AdjustLabels();
        KeepNamesClearOfHud();
        RemoveExpiredNotification();
    }

    protected override void Layout()
    {
        _mapScrollView.Size = Size;
        base.Layout();
    }

    protected override void Dispose(bool disposing)
    {
        _mapScrollView.UpdateActiveState(false);
        _mapView.SafeDispose();
        base.Dispose(disposing);
    }

    private void CreateMapView()
    {
        if (IsDisposed)
        {
            return;
        }

        Log.Debug("Creating city map");
        _mapView = new CityMapView();
        _mapScrollView.ContentSize = _mapView.Size / 2;
        _mapScrollView.AddChild(_mapView);
        _mapView.Transform.LocalScale = Vector3.One;
        _mapView.LocalPosition = -_mapScrollView.ContentSize / 2;
        AdjustMapSize(scaleMap: true);
        foreach (var view in _mapView.FacilitiesViews)
        {
            view.Click.AddListener(() => OnFacilityClick(view));
            if (TycoonHelper.IsUpgradeableBuilding(view.FacilityType))
            {
                UIDragAndDropHandler.HandleDrop(view);
            }
        }

        DrawCity();
        if (_isOnScreen)
        {
            ShowFirstView();
        }
    }

    private void DrawCity()
    {
        if (TycoonData is not null)
        {
            _mapView?.Update(TycoonData);
        }
    }

    private void ApplyVisibility()
    {
        base.Alpha = _active ? _alpha : 0;
        var isShown = base.Alpha > 0;
        if (_mapView is not null && _mapView.IsRendering != isShown)
        {
            _mapView.ToggleMapRendering(isShown, includeInactive: false);
        }
    }

    /// <summary>A tap on the bare city puts away the items bar, as a tap beside the action bar closes that.</summary>
    private void OnGroundTap()
    {
        if (Context.GameComponent.GameForm is { ItembarOpen: true })
        {
            Log.Info("City tapped beside the items bar");
            Context.Invoke(this, new ToggleItemsBarEventArgs(false));
        }
    }
}
