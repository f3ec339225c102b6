namespace Quendo.QRV.Components.Game.UI;

public sealed partial class CityView
{
    // The zoom limits, as multiples of the scale at which the reachable part of the map just fills the page.
    private const float MinZoom = 1.4f;
    private const float MaxZoom = 3.5f;

    /// <summary>The zoom of a city's first view, as a multiple of the least.</summary>
    private const float FirstViewZoom = 1.3f;

    /// <summary>
    /// Where a city's first view puts the foot of the stadium, in design units from the middle of the page. The club's
    /// first buildings lie west and north of it, and so stay clear of the quests and the chest down the left edge; the
    /// league office's name stays above the offers on the right, and the street pitch's below the screen rather than
    /// half on it. The foot stays put as the stadium grows.
    /// </summary>
    private static readonly Vector2 FirstViewStadiumFoot = new(67, -50);

    /// <summary>The share of the zoom range at which a new map starts.</summary>
    private const float StartZoomShare = 0.2f;

    /// <summary>The page width at which the labels have their natural size on the map.</summary>
    private const float LabelReferenceWidth = 780;

    private const float DefaultScrollSeconds = 0.3f;

    private float _lastCityMapScale;
    private bool _updateCityLabelsOnNextUpdate;
    private bool _isOnScreen;

    /// <summary>Where the HUD's controls stood when the names last kept clear of them, on screen.</summary>
    private readonly List<Rect> _hudControls = [];
    private readonly List<Rect> _gatheredHudControls = [];
    private DelayedFacilityCenter? _delayedFacilityCenter;
    private Sequence? _scrollTween;

    public float CurrentCityScale => _mapScrollView.CurrentScale;

    private float LabelThreshold => _mapView?.CustomProperties.ScaleEventThresh ?? 0;

    /// <summary>The share of the zoom range that the labels follow.</summary>
    private float LabelZoomShare => Math.Min(ZoomShareOf(_lastCityMapScale), LabelThreshold);

    /// <summary>Brings a facility to the middle of the page, moved by an offset in pixels.</summary>
    /// <param name="zoomIn">Zooms to <paramref name="scaleZoom"/> times the greatest scale.</param>
    /// <param name="scale">The scale without <paramref name="zoomIn"/>; 0 keeps the present one.</param>
    public void CenterToFacility(
        FacilityType facility,
        bool zoomIn,
        bool animated,
        Vector2 offset = default,
        Action? callback = null,
        bool fixPosition = false,
        float duration = -1,
        float scale = 0,
        float scaleZoom = 1
    )
    {
        var wanted =
            zoomIn ? _mapScrollView.MaxScale * scaleZoom
            : scale > 0 ? scale
            : CurrentCityScale;
        CenterToFacility(facility, wanted, animated, offset, callback, fixPosition, duration);
    }

    /// <summary>Centres at a given scale. Before the page is on screen only the last request is kept, for then.</summary>
    public void CenterToFacility(
        FacilityType facility,
        float scale,
        bool animated,
        Vector2 offset = default,
        Action? callback = null,
        bool fixPosition = false,
        float duration = -1
    )
    {
        if (!_isOnScreen)
        {
            Log.InfoFormat("Delaying center city map to facility {0}, animated: {1}", facility, animated);
            _delayedFacilityCenter = new DelayedFacilityCenter(facility, scale, animated, offset, callback);
            return;
        }

        if (GetFacilityView(facility) is not { } view)
        {
            Log.WarnFormat("Unable to find facility [Type: {0}]", facility);
            callback.SafeInvoke();
            return;
        }

        Log.InfoFormat("[{0}] Center city map to facility {1} [Animated: {2}]", Name, facility, animated);
        var position = offset + PositionCentering(view, scale);
        ScrollMap(
            fixPosition ? _mapScrollView.GetSafePosition(position) : position,
            scale,
            animated,
            duration,
            callback
        );
    }

    /// <summary>
    /// Centres on a facility at the present zoom, lifted a little, and further so that a point <paramref name="drop"/>
    /// pixels below its middle (its name plate's foot) stands above <paramref name="floor"/>, as far as the map's edge
    /// lets it rise. The zoom is the player's: a name that the edge holds low moves up off the bar by itself.
    /// </summary>
    /// <param name="lift">In pixels.</param>
    public void CenterToFacilityAbove(FacilityType facility, float lift, float drop, float floor)
    {
        if (!_isOnScreen || GetFacilityView(facility) is not { } view)
        {
            CenterToFacility(facility, CurrentCityScale, animated: true, new Vector2(0, lift), fixPosition: true);
            return;
        }

        var (scale, middle) = (CurrentCityScale, _mapScrollView.Size.Y / 2);
        var rise = Math.Max(lift, floor + drop - middle);
        var position = _mapScrollView.GetSafePosition(PositionCentering(view, scale) + new Vector2(0, rise), scale);
        Log.InfoFormat("[{0}] Center city map above a floor to facility {1} [Scale: {2}]", Name, facility, scale);
        ScrollMap(position, scale, animated: true);
    }

    public void ShowCityLabelSettingChanged(bool shouldShow)
    {
        _mapView?.ShowCityLabels = shouldShow;
        _updateCityLabelsOnNextUpdate = true;
    }

    void IScreenHandler.OnScreen()
    {
        _isOnScreen = true;
        if (_mapView is null)
        {
            Log.Warn("Trying to center before map was loaded!!");
        }
        else
        {
            ShowFirstView();
        }
    }

    /// <summary>The page is drawn one frame before it learns that it is on screen. That frame must not look elsewhere.</summary>
    private void FrameStadium()
    {
        if (!IsDisposed && !_isOnScreen && GetFacilityView(FacilityType.TACTICS) is { } stadium)
        {
            var scale = FirstViewZoom * _mapScrollView.MinScale;
            ScrollMap(PositionCentering(stadium, scale) + FirstViewOffset(stadium, scale), scale, animated: false);
            AdjustLabels();
        }
    }

    private Vector2 PositionCentering(CityFacilityView view, float scale) =>
        ((_mapScrollView.ContentSize - view.Rect.Center) * scale) + (_mapScrollView.Size / 2);

    /// <summary>Moves the stadium from the middle of the page to its place in the first view.</summary>
    private static Vector2 FirstViewOffset(CityFacilityView stadium, float scale) =>
        FirstViewStadiumFoot.ScaleHiDpi() + new Vector2(0, stadium.Height * scale / 2);

    private void ShowFirstView()
    {
        if (_delayedFacilityCenter is { } delayed)
        {
            _delayedFacilityCenter = null;
            CenterToFacility(delayed.FacilityType, delayed.Scale, delayed.Animated, delayed.Offset, delayed.Callback);
        }
        else
        {
            var scale = FirstViewZoom * _mapScrollView.MinScale;
            var stadium = GetFacilityView(FacilityType.TACTICS);
            var offset = stadium is null ? Vector2.Zero : FirstViewOffset(stadium, scale);
            CenterToFacility(FacilityType.TACTICS, scale, animated: false, offset);
        }
    }

    private void ScrollMap(Vector2 position, float scale, bool animated, float duration = -1, Action? callback = null)
    {
        Log.DebugFormat("Scroll map [Pos: {0}] [Scale: {1}] [Animated: {2}]", position, scale, animated);
        _scrollTween?.Complete();
        _mapScrollView.StopInertiaAnimation();
        if (!animated)
        {
            _mapScrollView.Scale(scale, animated: false);
            _mapScrollView.ScrollTo(position, animated: false, callback);
            return;
        }

        // A move beyond the map's edge would end with a jump back.
        var (from, to) = (_mapScrollView.ScrollPosition, _mapScrollView.GetSafePosition(position, scale));
        var startScale = CurrentCityScale;
        _mapScrollView.ScrollEnabled = false;
        _scrollTween = new Sequence()
            .Append(Engine.Tweening.Tween.Between(0, 1, duration > 0 ? duration : DefaultScrollSeconds, MoveTo))
            .OnComplete(() => OnScrollEnd(callback))
            .SetTarget(SceneObject)
            .Play();

        void MoveTo(float progress)
        {
            _mapScrollView.Scale(MathUtil.Lerp(startScale, scale, progress), animated: false);
            _mapScrollView.ScrollPosition = Vector2.Lerp(from, to, progress);
        }
    }

    private void OnScrollEnd(Action? callback)
    {
        _scrollTween = null;
        _mapScrollView.ScrollEnabled = true;
        Log.DebugFormat("Post scroll map [Pos: {0}] [Scale: {1}]", _mapScrollView.ScrollPosition, CurrentCityScale);
        if (callback is not null)
        {
            EngineBridgeBehaviour.QueueOnNextUpdate(callback.SafeInvoke);
        }
    }

    /// <summary>
    /// How many times its present size a building's name plate is drawn on screen at another scale of the map: it follows
    /// the map's zoom, and below the labels' threshold it grows against it to stay readable.
    /// </summary>
    public float LabelGrowthAt(float scale) => LabelSizeAt(scale) / LabelSizeAt(CurrentCityScale);

    private float LabelSizeAt(float scale) =>
        (LabelThreshold - Math.Min(ZoomShareOf(scale), LabelThreshold) + 1) * scale;

    private float ZoomShareOf(float scale) =>
        MathUtil.InverseLerp(_mapScrollView.MinScale, _mapScrollView.MaxScale, scale);

    private float ScaleAt(float zoomShare) =>
        MathUtil.Lerp(_mapScrollView.MinScale, _mapScrollView.MaxScale, zoomShare);

    private void OnScaleChanged(float scale)
    {
        if (scale != _lastCityMapScale)
        {
            _updateCityLabelsOnNextUpdate |= ZoomShareOf(Math.Min(scale, _lastCityMapScale)) <= LabelThreshold;
            _lastCityMapScale = scale;
        }
    }

    /// <summary>
    /// Names move in from the edge, or fade, only once the city is on screen; before, they are set at once. The row of
    /// the bars along the foot is the HUD's even beside their tabs, where a name would read as one more tab: the names
    /// keep above it, as they keep below the top bar.
    /// </summary>
    private void KeepNamesOnPage()
    {
        var page = _mapScrollView.Transform.WorldRect;
        var foot = Math.Clamp(_gameHudController.BarReach().Foot, page.YMin, page.YMax);
        _mapView?.KeepNamesWithin(
            new Rect(new Vector2(page.XMin, foot), new Vector2(page.Width, page.YMax - foot)),
            _hudControls,
            _isOnScreen
        );
    }

    /// <summary>
    /// Moves the names again once a control of the HUD has come, gone or moved, or the guide beside his balloon: the
    /// names keep clear of him as of the HUD, so that his hands hold nothing over a building's name.
    /// </summary>
    private void KeepNamesClearOfHud()
    {
        _gameHudController.GatherControls(_gatheredHudControls);
        foreach (var form in Context.ScreenManager.Forms)
        {
            if (form is ActionTrackingPopup { FigureWorldRect: { IsEmpty: false } figure })
            {
                _gatheredHudControls.Add(figure);
            }
        }

        if (!_gatheredHudControls.SequenceEqual(_hudControls))
        {
            _hudControls.Clear();
            _hudControls.AddRange(_gatheredHudControls);
            KeepNamesOnPage();
        }
    }

    private void AdjustLabels()
    {
        if (_updateCityLabelsOnNextUpdate)
        {
            _updateCityLabelsOnNextUpdate = false;
            _mapView?.AdjustFacilitiesScale(LabelZoomShare);
        }
    }

    private void AdjustMapSize(bool scaleMap)
    {
        Log.DebugFormat(
            "Adjust map size [Current scale: {0}] [Last scale: {1}] [Parent: {2}]",
            CurrentCityScale,
            _lastCityMapScale,
            _mapScrollView.Parent?.Name
        );
        if (_mapView is null || Rect.IsEmpty)
        {
            return;
        }

        var isFirstFit = _lastCityMapScale == 0;
        var fill = Size / _mapScrollView.ContentSize;
        _mapScrollView.MaxScale = MaxZoom * Math.Min(fill.X, fill.Y);
        _mapScrollView.MinScale = MinZoom * Math.Max(fill.X, fill.Y);
        if (scaleMap)
        {
            _mapScrollView.Scale(isFirstFit ? ScaleAt(StartZoomShare) : _lastCityMapScale, animated: false);
        }

        var (baseScale, adjusted) = (LabelReferenceWidth / Width, LabelThreshold - LabelZoomShare);
        Log.DebugFormat("Set facility scale [Base: {0}] [Adjusted: {1}]", baseScale, adjusted);
        _mapView.SetFacilityBaseScale(baseScale, adjusted);
        Log.DebugFormat("End scale: {0}", CurrentCityScale);
    }

    private sealed record DelayedFacilityCenter(
        FacilityType FacilityType,
        float Scale,
        bool Animated,
        Vector2 Offset,
        Action? Callback
    );
}
