/*
 * Edits an emblem through one shared builder: pattern taps, colour changes and the random button
 * write to it, and the preview and the grid's tiles are drawn from what it builds. The grid asks
 * the page for its tiles through NumberOfItems and CellForIndex, which both read the same capped
 * pattern list. Apply passes the built emblem to the callback and then leaves the page, while
 * Cancel leaves without calling it. Layout must run before OnScreen, which places the colour
 * picker by the height that Layout gave it.
 */
using Quendo.QRV.Components.Game.UI;
using Quendo.QRV.Components.Login.UI;

namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>
/// The designer of a syndicate's emblem: a large preview, the patterns worn on the emblem, its two colours and a random
/// pick. It works on a copy and hands the emblem back only when it is applied.
/// </summary>
public sealed class SyndicateEmblemGamePageView : FacilityGamePageView, IUIGridViewDataSource, IScreenHandler
{
    private const int MaxTextures = 30;
    private const float PreviewColumnWidth = 174;
    private const float PreviewWidth = 150;
    private const float PreviewRise = 10;
    private const float ShadowDrop = 60;
    private const float ShadowGap = 10;
    private const float GridGap = 4;
    private const float GridHeight = 165;
    private const float ButtonWidth = 100;
    private const float RandomWidth = 50;
    private static readonly Vector2 BigShadowSize = new(160, 60);
    private static readonly Vector2 SmallShadowSize = new(80, 25);

    private static readonly ILog Log = LogManager.GetLogger(typeof(SyndicateEmblemGamePageView));

    private readonly SyndicateEmblemBuilder _emblemBuilder;
    /// <summary>
    /// Patterns are looked up here by type, and their order in this list is also their order in the
    /// grid.
    /// </summary>
    private readonly Dictionary<EmblemComponentType, List<EmblemComponent>> _allComponents =
        TycoonHelper.GetEmblemComponents(filter: null, sort: true);

    private readonly Action<SyndicateEmblem> _onApplyCallback;
    private readonly UIImage _previewColumn;
    private readonly UIImage _bigShadowImg;
    private readonly UIImage _smallShadowImg;
    private readonly SyndicateEmblemControl _previewCtrl;
    private readonly UIGridView _texturesGrid;
    private readonly UIButton _randomBtn;
    private readonly UIStretchableButton _applyBtn;
    private readonly UIStretchableButton _cancelBtn;
    private readonly EmblemColorsPicker _colorsPicker;

    public SyndicateEmblemGamePageView(string name, SyndicateEmblem emblem, Action<SyndicateEmblem> onApplyCallback)
        : base(name, FacilityType.SYNDICATE, showBackground: true, showTopBackground: true)
    {
        ArgChecker.AssertArgNotNull(emblem);
        // Filled before the grid receives the page as its data source, because CellForIndex reads
        // the builder.
        _emblemBuilder = new SyndicateEmblemBuilder(emblem);
        _onApplyCallback = onApplyCallback;
        Title = Strings.Instance["SYN_CUSTOMIZE_EMBLEM_STR"];
        // Stays inactive: Layout uses its frame only as the measure for placing the preview, its
        // shadows and the grid's left edge.
        _previewColumn = Add(new UIImage("PreviewColumn") { Active = false });
        _bigShadowImg = Add(Shadow("BigShadow", Colors.ShadowWhiteColor));
        _smallShadowImg = Add(Shadow("SmallShadow", Colors.BlackColor));
        _previewCtrl = SyndicateEmblemControl.CreateEmblem("Preview", clickEnabled: true, this);
        _texturesGrid = Add(
            new UIGridView("Textures", add2dMask: true)
            {
                DataSource = this,
                CellSize = new Vector2(72).ScaleHiDpi(),
                Spacing = new Vector2(10).ScaleHiDpi(),
                SelectionChanged = OnEmblemComponentSelect,
            }
        );
        _randomBtn = Add(
            new UIButton("Random", GeneralSprite.RandomIc, Assets.BlueSmallButton)
            {
                OnClickSound = AudioEnum.action_selection_click,
            }
        );
        _randomBtn.Click.AddListener(OnRandomClick);
        _applyBtn = Add(CreateButton("Apply", "EMBLEM_CREATION_APPLY_STR", Assets.BlueStretchedButton));
        _applyBtn.Click.AddListener(OnApplyClick);
        _cancelBtn = Add(CreateButton("Cancel", "CANCEL_STR", Assets.RedStretchedButton));
        _cancelBtn.Click.AddListener(OnCancelClick);
        _colorsPicker = Add(new EmblemColorsPicker("ColorsPicker") { OnColorChanged = OnEmblemColorChanged });
        _colorsPicker.Update(emblem.Color1, emblem.Color2);
        ShowPreview();
    }

    /// <summary>
    /// Builds a new list on each read and gives an empty one when there are no patterns. Tile
    /// count, tile index and scroll target all go through it, so they agree on positions: with 45
    /// patterns, the valid indexes are 0 to 29.
    /// </summary>
    private List<EmblemComponent> Textures =>
        _allComponents.TryGetValue(EmblemComponentType.Texture, out var textures)
            ? textures.Take(MaxTextures).ToList()
            : [];

    public int NumberOfItems() => Textures.Count;

    public UIView CellForIndex(UIGridView grid, int index)
    {
        var cell =
            grid.DequeueReusableCell<SyndicateEmblemComponentControl>()
            ?? new SyndicateEmblemComponentControl("EmblemComponent");
        var texture = Textures[index];
        // The tile wears the current colours with its own pattern, and is marked as selected when
        // that pattern is the builder's.
        cell.Update(_emblemBuilder.Build(), texture, texture.Id == _emblemBuilder.TextureId);
        return cell;
    }

    public void OnScreen()
    {
        // Lowers the picker until only its tabs rise above the page's bottom edge. With tabs of 40
        // and a height of 100, y is 40 - 100 = -60, so its top lies at 40.
        _colorsPicker.LocalPosition = new Vector2(0, _colorsPicker.TabsHeight - _colorsPicker.Height);
        _texturesGrid.RefreshUI(scrollToBegining: true);
        ScrollToSelected();
    }

    public void OnEmblemComponentSelect(UIView view)
    {
        // Ignores a view of another kind and a tile that has not yet been given a component.
        if (view is not SyndicateEmblemComponentControl { EmblemComponent: { } component })
        {
            return;
        }

        Log.InfoFormat("Emblem component click. Type: {0}. Id: {1}.", component.Type, component.Id);
        _emblemBuilder.SetComponentId(component.Type, component.Id);
        // Only the preview is redrawn here. Each tile replaces the pattern with its own, so a new
        // pattern leaves the emblems drawn on the tiles unchanged, unlike a new colour, which
        // alters them all.
        ShowPreview();
        _colorsPicker.CloseSlider(animated: true);
    }

    /// <param name="color">1 for the first colour; any other value for the second.</param>
    /// <param name="index">The place of the colour in the emblem colour table.</param>
    public void OnEmblemColorChanged(int color, int index)
    {
        var type = color == EmblemColorsPicker.COLOR1 ? EmblemComponentType.Color1 : EmblemComponentType.Color2;
        _emblemBuilder.SetComponentId(type, index);
        ShowPreview();
        // Every tile wears the emblem's colours, so the grid is redrawn, but it keeps its place
        // since the pattern is the same.
        _texturesGrid.RefreshUI(scrollToBegining: false);
    }

    public void OnRandomClick()
    {
        Log.Info("Random emblem click");
        _emblemBuilder.Randomize();
        ShowPreview();
        // The random pick changes the builder and not the controls, so the picker is given the new
        // colours, the tiles are redrawn and the grid is moved to the new pattern.
        _colorsPicker.Update(_emblemBuilder.Color1, _emblemBuilder.Color2);
        _texturesGrid.RefreshUI(scrollToBegining: false);
        ScrollToSelected();
    }

    public void OnApplyClick()
    {
        Log.Info("Apply click");
        // The callback gets the emblem before the page is popped, while the page is still in
        // place.
        _onApplyCallback.SafeInvoke(_emblemBuilder.Build());
        Context.GameComponent.PopGamePage(this, animated: true);
    }

    public void OnCancelClick()
    {
        Log.Info("Cancel click");
        Context.GameComponent.PopGamePage(this, animated: true);
    }

    /// <summary>Brings the current pattern to the start of the grid, as far as the grid can scroll.</summary>
    public void ScrollToSelected()
    {
        // Searches the same capped list that the tiles come from, so the index found is the tile's
        // position in the grid.
        var index = Textures.FindIndex(texture => texture.Id == _emblemBuilder.TextureId);
        _texturesGrid.ScrollToItem(index, animated: true, UIGridView.ScrollToAlignment.Begining);
    }

    /// <summary>An open colour drawer is closed by Escape before the page is left.</summary>
    public override bool BackKeyEnabled => base.BackKeyEnabled && !_colorsPicker.IsToggled;

    /// <summary>
    /// Complements BackKeyEnabled, which is false while the colour drawer is open: the held key
    /// then closes the drawer.
    /// </summary>
    public override void OnBackKeyHeld() => _colorsPicker.CloseSlider(animated: true);

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        _previewColumn.SetFrame(0, 0, PreviewColumnWidth.ScaleHiDpi(), PageTop);
        var column = _previewColumn;
        _bigShadowImg.Size = BigShadowSize.ScaleHiDpi();
        // The y is measured from the bottom: in a column 340 high at scale 1 it is 170 - 60 - 10 =
        // 100.
        _bigShadowImg.CenterAcross(
            column.Width,
            (column.Height / 2) - ShadowDrop.ScaleHiDpi() - ShadowGap.ScaleHiDpi()
        );
        _smallShadowImg.Size = SmallShadowSize.ScaleHiDpi();
        // Half the difference in size centres the small shadow within the big one: at scale 1 it
        // is shifted by (160 - 80) / 2 = 40 across and (60 - 25) / 2 = 17.5 up.
        _smallShadowImg.LocalPosition = _bigShadowImg.LocalPosition + ((_bigShadowImg.Size - _smallShadowImg.Size) / 2);
        _previewCtrl.UpdateSizeByWidth(PreviewWidth.ScaleHiDpi());
        // Starts a little below the big shadow's top, so the emblem overlaps the shadow and seems
        // to stand on it.
        _previewCtrl.CenterAcross(column.Width, _bigShadowImg.Top - PreviewRise.ScaleHiDpi());

        _cancelBtn.Size = new Vector2(ButtonWidth.ScaleHiDpi(), _cancelBtn.Height);
        // The buttons are placed from right to left, each needing the left edge of the one before.
        // At scale 1, with a width of 800 and a gutter of 20, Cancel starts at 680, Apply at 680 -
        // 10 - 100 = 570 and Random at 570 - 10 - 50 = 510.
        _cancelBtn.LocalPosition = new Vector2(Width - gutter - _cancelBtn.Width, gutter);
        _applyBtn.Size = _cancelBtn.Size;
        _applyBtn.LocalPosition = new Vector2(_cancelBtn.Left - (gutter / 2) - _applyBtn.Width, gutter);
        _randomBtn.Size = new Vector2(RandomWidth.ScaleHiDpi(), _randomBtn.Height);
        _randomBtn.LocalPosition = new Vector2(_applyBtn.Left - (gutter / 2) - _randomBtn.Width, gutter);

        var gridLeft = column.Right + GridGap.ScaleHiDpi();
        var gridHeight = GridHeight.ScaleHiDpi();
        // Centres the grid between the buttons' top and the page's top: with these at 50 and 315
        // and a grid of 165, it starts at 50 + (315 - 50 - 165) / 2 = 100.
        _texturesGrid.SetFrame(
            gridLeft,
            _cancelBtn.Top + ((PageTop - _cancelBtn.Top - gridHeight) / 2),
            Width - gridLeft,
            gridHeight
        );
        // The part below the tabs is as high as the buttons' top edge, so the lowered position
        // used in OnScreen comes to minus that edge.
        _colorsPicker.Size = new Vector2(Width, _colorsPicker.TabsHeight + _cancelBtn.Top);
    }

    /// <summary>
    /// Aspect is not preserved, so that the one sprite can be flattened to either shadow size.
    /// </summary>
    private static UIImage Shadow(string name, Color color) =>
        new(name, GeneralSprite.WhiteShadow) { Color = color, PreserveAspect = false };

    private static UIStretchableButton CreateButton(string name, string textKey, StretchButtonAsset look) =>
        new(name, UIDefaults.ButtonFont, Strings.Instance[textKey], look);

    private void ShowPreview() => _previewCtrl.SetEmblem(_emblemBuilder.Build());
}
