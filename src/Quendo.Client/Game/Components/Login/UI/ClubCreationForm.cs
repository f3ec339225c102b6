/*
 * Edits a club emblem from start to submission. One builder holds the emblem being edited: tile
 * taps, colour picks and random draws write to it, then ShowEmblem rebuilds the preview from it.
 * The form is also the grid's data source, giving it the parts of the selected tab. ShowLock
 * governs the lock plate and the Next button for the part last shown, while OnNextClick checks the
 * parts of all the tabs before it hands the built emblem to the callback.
 */
namespace Quendo.QRV.Components.Login.UI;

/// <summary>Lets a new user design the club's emblem. Locked parts can be tried on, but not submitted.</summary>
public sealed partial class ClubCreationForm : Form, IUIGridViewDataSource, IScreenHandler
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(ClubCreationForm));

    private readonly Action<ClubEmblem> _onClubSubmit;
    private readonly ClubEmblemBuilder _emblemData = new();
    /// <summary>
    /// Parts grouped by type, fetched once for each form. A part's place in its list is also its
    /// tile's index in the grid, so a list must not be reordered while the grid shows it.
    /// </summary>
    private readonly Dictionary<EmblemComponentType, List<EmblemComponent>> _componentsMap =
        TycoonHelper.GetEmblemComponents(filter: null, sort: true);

    private readonly UIImage _bgImg;
    private readonly ParticleSystem _smokePS;
    private readonly SmearFrameView _frame;
    private readonly UILabel _titleLbl;
    private readonly UIToggleGroup _tabs;
    private readonly EmblemPreview _preview;
    private readonly UIGridView _scrollView;
    private readonly EmblemComponentUnlockMessageControl _componentLockMessageCtrl;
    private readonly UIButton _randomBtn;
    private readonly UIStretchableButton _nextBtn;
    private readonly EmblemColorsPicker _colorsPicker;
    /// <summary>
    /// The part ShowLock was last given, kept so that a click on the plate knows what it is about.
    /// Null after a random draw, or when the tab has no selected part.
    /// </summary>
    private EmblemComponent? _shownComponent;
    private EmblemComponentType _selectedTab = EmblemComponentType.Shape;

    public ClubCreationForm(Action<ClubEmblem> onClubSubmit)
        : base("ClubCreation")
    {
        _onClubSubmit = ArgChecker.NotNull(onClubSubmit);
        Log.Debug("Init");
        SetFrame(0, 0, ScreenHelper.Width, ScreenHelper.Height);
        _bgImg = Add(new UIImage("Bg", Assets.ScoutPopupBackground) { PreserveAspect = false });
        _smokePS = EmblemPreview.CreateSmoke(this);
        _frame = Add(new SmearFrameView("Frame"));
        _titleLbl = CreateTitle();
        _tabs = CreateTabs();
        _preview = new EmblemPreview(this);
        _scrollView = CreateGrid();
        _componentLockMessageCtrl = Add(new EmblemComponentUnlockMessageControl("ComponentLockMessage"));
        _componentLockMessageCtrl.SceneObject.AddPlainButton().Clicked.AddListener(OnLockMessageClick);
        _randomBtn = CreateRandomButton();
        _nextBtn = CreateNextButton();
        _colorsPicker = Add(new EmblemColorsPicker("ColorsPicker") { OnColorChanged = OnColorChanged });
        // Has to come last: it writes to the picker, the preview, the grid, the lock plate and the
        // Next button, which must all exist by then.
        RandomizeEmblem();
    }

    /// <summary>Whether the colour drawer is open, which Escape closes before it asks whether to quit.</summary>
    public bool ColoursOpen => _colorsPicker.IsToggled;

    public void CloseColours() => _colorsPicker.CloseSlider(animated: true);

    void IScreenHandler.OnScreen()
    {
        // CreateSmoke leaves the smoke switched off, so it first appears here.
        _smokePS.SceneObject.SetActive(true);
        ScrollToSelected();
    }

    public int NumberOfItems() => CurrentComponents().Count;

    public UIView CellForIndex(UIGridView grid, int index)
    {
        var component = CurrentComponents()[index];
        var tile = grid.DequeueReusableCell<EmblemComponentControl>() ?? new EmblemComponentControl("EmblemComponent");
        // The tile gets the whole emblem as it stands, because it pictures its part on that
        // emblem. A change of colours therefore calls for a grid refresh.
        tile.Update(_emblemData.Build(), component, IsSelected(component), component.IsLocked);
        return tile;
    }

    private List<EmblemComponent> CurrentComponents() => ComponentsOf(_selectedTab);

    /// <summary>
    /// A type without parts yields an empty list, so the grid has no tiles and the searches find
    /// nothing, with no null to handle.
    /// </summary>
    private List<EmblemComponent> ComponentsOf(EmblemComponentType type) =>
        _componentsMap.GetValueOrDefault(type) ?? [];

    /// <summary>
    /// Compares with the id the builder holds for the part's own type, so parts of different types
    /// may share an id.
    /// </summary>
    private bool IsSelected(EmblemComponent component) => component.Id == _emblemData.GetIdOfComponent(component.Type);

    private EmblemComponent? GetSelectedEmblemComponent(EmblemComponentType type) =>
        ComponentsOf(type).Find(IsSelected);

    private void OnRandomClick()
    {
        Log.Info("Random emblem click");
        RandomizeEmblem();
        ScrollToSelected();
    }

    private void RandomizeEmblem()
    {
        // The two colours are drawn independently and can come out the same. The picker keeps its
        // own record of the selected swatches, so it has to be told.
        _emblemData.Color1 = CommonUtils.GetRandomValue(Colors.EmblemShapeColors);
        _emblemData.Color2 = CommonUtils.GetRandomValue(Colors.EmblemShapeColors);
        _colorsPicker.Update(_emblemData.Color1, _emblemData.Color2);
        foreach (var type in EmblemTabs.Order)
        {
            // When the draw gives null, the type keeps the id it already had in the builder.
            if (CommonUtils.GetRandomValue(ComponentsOf(type).FindAll(CanBeDrawn)) is { } component)
            {
                _emblemData.SetComponentId(type, component.Id);
            }
        }

        ShowEmblem();
        ShowLock(null);
        _scrollView.RefreshUI();

        // Leaves out locked parts, and icons with an id up to NoSymbolId, so that a draw never
        // picks the empty symbol. The id limit applies to icons alone.
        static bool CanBeDrawn(EmblemComponent component) =>
            component
                is { IsLocked: false }
                    and not { Type: EmblemComponentType.Icon, Id: <= StartupEmblemData.NoSymbolId };
    }

    private void OnTabChanged(UIView tab)
    {
        // A tab whose tag is no component type counts as Shape. The field must be set before the
        // refresh, since the grid's data source reads it.
        _selectedTab = tab.Tag as EmblemComponentType? ?? EmblemComponentType.Shape;
        Log.InfoFormat("Emblem component tab clicked: {0}", _selectedTab);
        _scrollView.RefreshUI();
        ScrollToSelected();
        EmblemComponentUpdate(GetSelectedEmblemComponent(_selectedTab));
    }

    private void ScrollToSelected() =>
        _scrollView.ScrollToItem(
            CurrentComponents().FindIndex(IsSelected),
            animated: true,
            UIGridView.ScrollToAlignment.Begining
        );

    private void OnEmblemComponentSelect(UIView tile)
    {
        if (tile is EmblemComponentControl { EmblemComponent: { } component })
        {
            Log.InfoFormat("Emblem component click. Type: {0}. Id: {1}.", component.Type, component.Id);
            // Locked parts are stored too, which is what lets the player try them on. The other
            // tiles keep their pictures, as each puts its own part in place of this type's
            // selected one.
            _emblemData.SetComponentId(component.Type, component.Id);
            ShowEmblem();
            EmblemComponentUpdate(component);
        }
    }

    private void EmblemComponentUpdate(EmblemComponent? component)
    {
        ShowLock(component);
        _colorsPicker.CloseSlider(animated: true);
    }

    /// <summary>
    /// A part that is sold for gold cannot be bought before the club exists; its plate, which offers it, says where it
    /// can be.
    /// </summary>
    private void OnLockMessageClick()
    {
        if (_shownComponent is { UnlockWithGold: true })
        {
            UIErrorHelper.ShowMentorError(Strings.Instance["EMBLEM_UNLOCK_AFTER_FOUNDING_STR"]);
        }
    }

    /// <summary>
    /// Null stands for nothing locked: the plate is hidden, its text emptied and Next enabled.
    /// </summary>
    private void ShowLock(EmblemComponent? component)
    {
        _shownComponent = component;
        var isLocked = component is { IsLocked: true };
        _componentLockMessageCtrl.Active = isLocked;
        _componentLockMessageCtrl.Update(component?.UnlockDescription);
        _nextBtn.Enabled = !isLocked;
    }

    private void OnColorChanged(int color, int index)
    {
        // The swatch's index serves as the component id of the colour type. Any number other than
        // COLOR1 is taken as the second colour.
        var type = color == EmblemColorsPicker.COLOR1 ? EmblemComponentType.Color1 : EmblemComponentType.Color2;
        _emblemData.SetComponentId(type, index);
        ShowEmblem();
        // Each tile is drawn in the emblem's colours, so all need a rebuild; the player's place in
        // the grid is kept.
        _scrollView.RefreshUI(scrollToBegining: false);
    }

    private void ShowEmblem() => _preview.Emblem.SetEmblem(_emblemData.Build());

    private void OnNextClick()
    {
        Log.Info("Next button click");
        // Next is enabled by the part last shown alone, so a locked part may still be selected on
        // another tab. The index found in Order is used as the tab index, so both must have the
        // same order: if only the third type is locked, the result is 2 and the third tab opens.
        // With none locked it is -1.
        var lockedTab = EmblemTabs
            .Order.ToList()
            .FindIndex(type => GetSelectedEmblemComponent(type) is { IsLocked: true });
        if (lockedTab < 0)
        {
            _onClubSubmit(_emblemData.Build());
            return;
        }

        Log.Info("Selected emblem is locked, switching tab");
        _tabs.SelectByIndex(lockedTab);
    }
}
