namespace Quendo.QRV.Components.Login.UI;

/// <summary>The chooser of an emblem's two colours. Its owner places it with only the tabs showing, and it slides up.</summary>
public sealed class EmblemColorsPicker : UIView, IUIGridViewDataSource
{
    public const int COLOR1 = 1;
    public const int COLOR2 = 2;

    private const float SlideSeconds = 0.3f;

    // Of the part that shows while closed, the top of the bar that the tabs stand on, so that they do not hang off the screen.
    private const float BarPeek = 4;

    private static readonly ILog Log = LogManager.GetLogger(typeof(EmblemColorsPicker));

    private readonly UIImage _backgroundImg;
    private readonly UIToggleGroup _tabs;
    private readonly UIGridView _scrollView;
    private readonly SliderToggleButton _toggleSliderBtn;
    private readonly Dictionary<int, int> _selectedIndices = new() { [COLOR1] = 0, [COLOR2] = 0 };

    public EmblemColorsPicker(string name)
        : base(name)
    {
        Size = new(Width, 42.ScaleHiDpi());
        _backgroundImg = Add(new UIImage("Background", Assets.BottomBarBackground) { PreserveAspect = false });
        _tabs = CreateTabs();
        _scrollView = CreateGrid();
        _toggleSliderBtn = Add(
            new SliderToggleButton("ToggleButton")
            {
                Size = new Vector2(48, 30).ScaleHiDpi(),
                Toggled = true,
                Active = false,
            }
        );
        _toggleSliderBtn.Click.AddListener(OnToggleSliderClick);
    }

    /// <summary>Called with the colour's number and the swatch's index.</summary>
    public Action<int, int>? OnColorChanged { get; set; }

    /// <summary>Whether the picker is open.</summary>
    public bool IsToggled { get; private set; }

    public float TabsHeight { get; } = 21.ScaleHiDpi();

    private int SelectedColor => _tabs.SelectedView?.Tag as int? ?? COLOR1;

    public void Update(Color color1, Color color2)
    {
        _selectedIndices[COLOR1] = ClubEmblemBuilder.IndexOfColor(color1);
        _selectedIndices[COLOR2] = ClubEmblemBuilder.IndexOfColor(color2);
        _scrollView.RefreshUI();
    }

    public void OpenSlider(bool animated) => Slide(open: true, animated);

    public void CloseSlider(bool animated) => Slide(open: false, animated);

    public int NumberOfItems() => Colors.EmblemShapeColors.Count;

    public UIView CellForIndex(UIGridView grid, int index)
    {
        var swatch = grid.DequeueReusableCell<ColorPickOption>() ?? new ColorPickOption($"Color{index}");
        swatch.Tag = index;
        swatch.Update(Colors.EmblemShapeColors[index], selected: index == _selectedIndices[SelectedColor]);
        return swatch;
    }

    protected override void Layout()
    {
        var (margin, stripHeight) = (SmearFrameView.Margin, TabsHeight - BarPeek.ScaleHiDpi());
        _backgroundImg.SetFrame(0, 0, Width, Height - stripHeight);
        _scrollView.SetFrame(0, 0, Width, _backgroundImg.Height - 10.ScaleHiDpi());
        // The tabs hold their own width at the picker's left, under the emblem, in every language: the page's confirm
        // button stands at its right, and the two tabs read from the right within their own row.
        var tabsWidth = _tabs.Children.Sum(tab => tab.Width) + (_tabs.Padding * (_tabs.Children.Count - 1));
        _tabs.SetFrame(margin, _backgroundImg.Top - 1.ScaleHiDpi(), tabsWidth, stripHeight);
        _toggleSliderBtn.LocalPosition = new(
            Width - _toggleSliderBtn.Width - margin,
            _tabs.Bottom - 0.27f * _toggleSliderBtn.Height - 1.ScaleHiDpi()
        );
        base.Layout();
    }

    private static UITextTab CreateTab(int color) =>
        new($"Color{color}", Strings.Instance["EMBLEM_CREATION_COLOR_STR"].FormatSafe(color))
        {
            Tag = color,
            TextPadding = new Padding(0, 3, 0, 0).ScaleHiDpi(),
        };

    private UIToggleGroup CreateTabs() =>
        Add(
            new UIToggleGroup("Tabs", [CreateTab(COLOR1), CreateTab(COLOR2)])
            {
                AllowSwitchOff = false,
                ClickTogglesSelection = true,
                SelectionChanged = OnTabSelected,
                Click = OnTabsClick,
            }
        );

    private UIGridView CreateGrid() =>
        Add(
            new UIGridView("ColorsScrollView", add2dMask: true)
            {
                CellSize = new Vector2(38, 23).ScaleHiDpi(),
                Spacing = new(UIDefaults.GUTTER_SCALED, 2.ScaleHiDpi()),
                Padding = new(SmearFrameView.Margin, 0, SmearFrameView.Margin, 0),
                DataSource = this,
                SelectionChanged = OnColorSelected,
            }
        );

    private void OnColorSelected(UIView swatch)
    {
        if (swatch.Tag is int index)
        {
            Log.InfoFormat("Color{0} changed: {1}", SelectedColor, index);
            _selectedIndices[SelectedColor] = index;
            OnColorChanged?.Invoke(SelectedColor, index);
        }
    }

    private void OnTabSelected(UIView tab)
    {
        Log.InfoFormat("Switched color tab to: {0}", tab.Tag);
        _scrollView.RefreshUI();
        ScrollToSelected();
    }

    private void ScrollToSelected() =>
        _scrollView.ScrollToItem(
            _selectedIndices[SelectedColor],
            animated: true,
            UIGridView.ScrollToAlignment.Begining
        );

    private void OnTabsClick(UIView tab)
    {
        Log.Info("Tabs click");
        OpenSlider(animated: true);
    }

    private void OnToggleSliderClick()
    {
        Log.Info("Slider toggle click");
        CloseSlider(animated: true);
    }

    private void Slide(bool open, bool animated)
    {
        if (IsToggled == open)
        {
            return;
        }

        IsToggled = _toggleSliderBtn.Active = open;

        // The way is counted from the open or the closed place, so a running slide has to get there first.
        Transform.KillTweens(complete: true);
        var way = new Vector2(0, open ? Height - TabsHeight : TabsHeight - Height);
        if (animated)
        {
            var sound = open ? AudioEnum.action_slider_open : AudioEnum.action_slider_close;
            Context.AudioComponent.PlaySFX(sound);
            Transform.TweenLocalY(Transform.LocalPosition.Y + way.Y, SlideSeconds).Play();
        }
        else
        {
            LocalPosition += way;
        }
    }
}
