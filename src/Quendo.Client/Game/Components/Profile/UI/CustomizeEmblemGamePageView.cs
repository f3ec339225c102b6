/*
 * Holds the state of the emblem editor and feeds its grid of parts. Update loads the player's
 * emblem into _emblemData and the unlocked ids into _unlockedComponents, and the preview, the
 * tiles and the lock checks are then worked out from these two. The grid asks for the parts of
 * _selectedTab, so a change of tab or of the emblem needs a grid refresh to be seen. A scroll
 * wanted before the page is on screen waits in _scrollToComponentId until OnScreen runs it.
 * FocusOnComponent belongs after Update, which would otherwise overwrite the waiting scroll.
 */
using Quendo.QRV.Components.Login;
using Quendo.QRV.Components.Login.UI;

namespace Quendo.QRV.Components.Profile.UI;

/// <summary>
/// The editor of the player's club emblem. Parts that are not unlocked can be tried on the preview, but Apply hands
/// over only an emblem made of parts that the player may use.
/// </summary>
public sealed partial class CustomizeEmblemGamePageView : FacilityGamePageView, IUIGridViewDataSource, IScreenHandler
{
    /// <summary>
    /// Ids are compared with "greater than" against this value, so id 0 counts as a real part.
    /// </summary>
    private const int NO_COMPONENT = -1;

    private static readonly ILog Log = LogManager.GetLogger(typeof(CustomizeEmblemGamePageView));

    private readonly UIImage _bgImg;
    private readonly ParticleSystem _smokePS;
    /// <summary>
    /// The working copy of the emblem. Clicks change only this builder, and the result leaves the
    /// page when OnApplyClick builds it.
    /// </summary>
    private readonly ClubEmblemBuilder _emblemData = new();
    private readonly UIToggleGroup _tabs;
    private readonly EmblemPreview _preview;
    private readonly UIGridView _scrollView;
    private readonly EmblemComponentUnlockMessageControl _componentLockMessageCtrl;
    private readonly UIButton _randomBtn;
    private readonly UIStretchableButton _applyBtn;
    private readonly EmblemColorsPicker _colorsPicker;
    /// <summary>
    /// Holds locked parts as well, so the grid can offer them and SelectedComponent can find them.
    /// _freeComponentsMap holds just the usable ones and serves the random pick.
    /// </summary>
    private readonly Dictionary<EmblemComponentType, List<EmblemComponent>> _componentsMap =
        TycoonHelper.GetEmblemComponents(filter: null, sort: true);

    private readonly Action<ClubEmblem> _onApplyCallback;
    private Dictionary<EmblemComponentType, List<EmblemComponent>> _freeComponentsMap;
    /// <summary>
    /// Null until the first full Update; until then IsComponentLocked treats each part with a price
    /// as locked.
    /// </summary>
    private IReadOnlyDictionary<EmblemComponentType, List<int>>? _unlockedComponents;
    private EmblemComponentType _selectedTab = EmblemComponentType.Shape;
    /// <summary>
    /// The part to scroll to once the page is on screen, or NO_COMPONENT when no scroll is waiting.
    /// </summary>
    private int _scrollToComponentId = NO_COMPONENT;
    /// <summary>
    /// Tells FocusOnComponent whether it can scroll at once, and stops Layout from moving the
    /// colour drawer after the page has appeared.
    /// </summary>
    private bool _isOnScreen;

    /// <summary>The part whose state the plate shows.</summary>
    private EmblemComponent? _shownComponent;

    public CustomizeEmblemGamePageView(string name, Action<ClubEmblem> onApplyCallback)
        : base(name, facilityType: 0, showBackground: true, showTopBackground: true)
    {
        _onApplyCallback = ArgChecker.NotNull(onApplyCallback);
        Title = Strings.Instance["EMBLEM_CREATION_TITLE_STR"];
        // Before the server's ids are known, only parts without a price are usable. This is the
        // same answer that IsComponentLocked gives while _unlockedComponents is null.
        _freeComponentsMap = TycoonHelper.GetEmblemComponents(component => component.Cost == 0, sort: false);
        _bgImg = BackgroundImg!.Add(new UIImage("Bg", Assets.ScoutPopupBackground) { PreserveAspect = false });
        _smokePS = EmblemPreview.CreateSmoke(this);
        _tabs = Add(EmblemTabs.Create(OnTabChanged));
        _preview = new EmblemPreview(this);
        _scrollView = Add(
            new UIGridView("EmblemComponentsScroll", add2dMask: true)
            {
                CellSize = new Vector2(75).ScaleHiDpi(),
                Spacing = new Vector2(10, 10).ScaleHiDpi(),
                DataSource = this,
                SelectionChanged = OnEmblemComponentSelect,
            }
        );
        _componentLockMessageCtrl = Add(new EmblemComponentUnlockMessageControl("ComponentLockMessage"));
        _componentLockMessageCtrl.SceneObject.AddPlainButton().Clicked.AddListener(OnLockMessageClick);
        _randomBtn = Add(
            new UIButton("RandomBtn", GeneralSprite.RandomIc, Assets.BlueSmallButton)
            {
                OnClickSound = AudioEnum.action_selection_click,
            }
        );
        _randomBtn.Click.AddListener(OnRandomClick);
        _applyBtn = Add(
            new UIStretchableButton(
                "ApplyBtn",
                UIDefaults.ButtonFont,
                Strings.Instance["EMBLEM_CREATION_APPLY_STR"],
                Assets.BlueStretchedButton
            )
        );
        _applyBtn.Click.AddListener(OnApplyClick);
        _colorsPicker = Add(new EmblemColorsPicker("ColorsPicker") { OnColorChanged = OnColorChanged });
    }

    /// <summary>Starts from the tycoon's emblem, with the parts that the server has unlocked for him.</summary>
    public void Update(TycoonData tyd, IReadOnlyDictionary<EmblemComponentType, List<int>> unlockedComponents)
    {
        Log.Info("Update page with data");
        ArgChecker.AssertArgNotNull(tyd);
        ArgChecker.AssertArgNotNull(unlockedComponents);
        _unlockedComponents = unlockedComponents;
        // IsComponentLocked reads the ids stored just above, so this order matters. For example, a
        // part with cost 5 and id 7 gets into the map only if the list for its type contains 7.
        _freeComponentsMap = TycoonHelper.GetEmblemComponents(component => !IsComponentLocked(component), sort: false);
        // The base version is named outright, because this class's own one-argument Update only
        // writes to the log.
        base.Update(tyd);
        // For a tycoon without an emblem the builder keeps what it already holds.
        if (tyd.Tycoon.ClubEmblem is { } emblem)
        {
            _emblemData.Set(emblem);
        }

        // OnScreen scrolls to this part later; the scroll at the end of this method only sets the
        // place at once, without animation.
        _scrollToComponentId = _emblemData.ShapeId;
        _colorsPicker.Update(_emblemData.Color1, _emblemData.Color2);
        ShowEmblem();
        // The page opens on the player's present emblem with no part clicked yet, so there is no
        // lock to explain.
        _componentLockMessageCtrl.Active = false;
        _applyBtn.Enabled = true;
        _scrollView.RefreshUI(scrollToBegining: false);
        ScrollToSelected(animated: false);
    }

    /// <summary>The page never reloads while it is open.</summary>
    /// <summary>An open colour drawer is closed by Escape before the page is left.</summary>
    public override bool BackKeyEnabled => base.BackKeyEnabled && !_colorsPicker.IsToggled;

    public override void OnBackKeyHeld() => _colorsPicker.CloseSlider(animated: true);

    /// <summary>
    /// A plain data update would otherwise replace what the player is editing; new data comes in
    /// through the overload that also takes the unlocked ids.
    /// </summary>
    public override void Update(TycoonData tyd) => Log.Info("Ignoring update page");

    /// <summary>Opens the tab of a part type and brings one of its parts into view.</summary>
    public void FocusOnComponent(EmblemComponentType type, int componentId)
    {
        Log.DebugFormat("FocusOnComponent: {0} {1}", type, componentId);
        // TabIndex gives a tab for the type and Order turns it back into a type. The two types
        // differ when the requested one has no tab of its own.
        var tab = EmblemTabs.Order[EmblemTabs.TabIndex(type)];
        if (tab != _selectedTab)
        {
            // Set before the toggle is switched, so that a read of the grid's parts during the
            // switch already gets the new tab.
            _selectedTab = tab;
            _tabs.SelectByIndex(EmblemTabs.TabIndex(type));
        }

        // A part of a type without a tab, such as a colour, is not on the grid.
        var id = tab == type ? componentId : NO_COMPONENT;
        if (_isOnScreen)
        {
            ScrollToComponent(id, animated: true);
        }
        else
        {
            // Storing NO_COMPONENT here also cancels the scroll to the shape that Update left
            // waiting.
            _scrollToComponentId = id;
        }
    }

    int IUIGridViewDataSource.NumberOfItems() => CurrentComponents().Count;

    UIView IUIGridViewDataSource.CellForIndex(UIGridView grid, int index)
    {
        var component = CurrentComponents()[index];
        // A reused tile still shows an earlier part, so the emblem, part, selection and lock are
        // all passed in again below.
        var tile = grid.DequeueReusableCell<EmblemComponentControl>() ?? new EmblemComponentControl("EmblemComponent");
        tile.Update(_emblemData.Build(), component, IsSelected(component), IsComponentLocked(component));
        return tile;
    }

    void IScreenHandler.OnScreen()
    {
        _isOnScreen = true;
        // Only the drawer's tabs stay in view. With a height of 200 and tabs of 40, for example, y
        // is -160 and the top edge stands at 40.
        _colorsPicker.LocalPosition = new Vector2(0, _colorsPicker.TabsHeight - _colorsPicker.Height);
        if (_scrollToComponentId > NO_COMPONENT)
        {
            ScrollToComponent(_scrollToComponentId, animated: true);
            // Cleared so that a later return to the screen does not scroll away from where the
            // player left the grid.
            _scrollToComponentId = NO_COMPONENT;
        }

        _smokePS.SceneObject.SetActive(true);
    }

    /// <summary>A priced part may be worn only when the server has unlocked it.</summary>
    private bool IsComponentLocked(EmblemComponent component) =>
        component.Cost != 0
        && (
            _unlockedComponents is null
            || !_unlockedComponents.TryGetValue(component.Type, out var ids)
            || !ids.Contains(component.Id)
        );

    private List<EmblemComponent> CurrentComponents() => ComponentsOf(_componentsMap, _selectedTab);

    /// <summary>
    /// A type missing from the map gives an empty list, so callers can count and search without a
    /// null check.
    /// </summary>
    private static List<EmblemComponent> ComponentsOf(
        Dictionary<EmblemComponentType, List<EmblemComponent>> map,
        EmblemComponentType type
    ) => map.GetValueOrDefault(type) ?? [];

    /// <summary>
    /// Selection is not stored on the parts; it is the match between a part's id and the id that
    /// the builder holds for the same type.
    /// </summary>
    private bool IsSelected(EmblemComponent component) => component.Id == _emblemData.GetIdOfComponent(component.Type);

    /// <summary>
    /// Null when the emblem's id for this type is not among the known parts. Callers then treat the
    /// type as not locked.
    /// </summary>
    private EmblemComponent? SelectedComponent(EmblemComponentType type) =>
        ComponentsOf(_componentsMap, type).Find(IsSelected);

    /// <summary>
    /// The index is a place in the open tab's list, the same list and order from which CellForIndex
    /// serves the tiles.
    /// </summary>
    private void ScrollToSelected(bool animated) =>
        _scrollView.ScrollToItem(
            CurrentComponents().FindIndex(IsSelected),
            animated,
            UIGridView.ScrollToAlignment.Begining
        );

    private void ScrollToComponent(int componentId, bool animated)
    {
        if (componentId > NO_COMPONENT)
        {
            _scrollView.ScrollToItem(
                CurrentComponents().FindIndex(component => component.Id == componentId),
                animated,
                UIGridView.ScrollToAlignment.Begining
            );
        }
    }

    private void ShowEmblem() => _preview.Emblem.SetEmblem(_emblemData.Build());
}
