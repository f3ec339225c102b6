namespace Quendo.Common.UI;

/// <summary>A row of options, of which one, or a given number, can be on. Any view can be an option.</summary>
public sealed class UIToggleGroup : UIView
{
    private readonly MultipleToggleGroup _toggleGrp;
    private UIView? _selectedView;

    public UIToggleGroup(string name, IReadOnlyList<UIView> options)
        : base(name)
    {
        ArgChecker.AssertArgNotNullOrEmpty(options);
        _toggleGrp = SceneObject.AddComponent<MultipleToggleGroup>();
        _toggleGrp.AllowSwitchOff = true;
        foreach (var option in options)
        {
            AddOption(option);
        }
    }

    /// <summary>An option was switched on.</summary>
    public Action<UIView>? SelectionChanged { get; set; }

    /// <summary>An option was switched on or off.</summary>
    public Action<bool, UIView>? StateChanged { get; set; }
    public Action<UIView>? Click { get; set; }

    /// <summary>Switches a clicked option on before <see cref="Click"/> is called.</summary>
    public bool ClickTogglesSelection { get; set; }

    /// <summary>The gap between options.</summary>
    public float Padding { get; set; } = 3.ScaleHiDpi();

    /// <summary>Forbidding it selects the first option when none is on.</summary>
    public bool AllowSwitchOff
    {
        get => _toggleGrp.AllowSwitchOff;
        set
        {
            if (AllowSwitchOff && !value && !SelectedViews.Any())
            {
                SelectByIndex(0);
            }

            _toggleGrp.AllowSwitchOff = value;
        }
    }

    /// <inheritdoc cref="MultipleToggleGroup.MaxToggles"/>
    public int MaxToggles
    {
        get => _toggleGrp.MaxToggles;
        set => _toggleGrp.MaxToggles = value;
    }

    /// <summary>Shares the width equally among the options.</summary>
    public bool AdjustChildrenWidth
    {
        get;
        set => SetAndLayOut(ref field, value);
    }

    /// <summary>False leaves the placing of the options to the caller.</summary>
    public bool AutoLayout
    {
        get;
        set => SetAndLayOut(ref field, value);
    } = true;

    /// <summary>
    /// True keeps the options from left to right in every language, for a row that stands under columns of its page
    /// that do not turn for a right-to-left reader.
    /// </summary>
    public bool KeepsLeftToRight
    {
        get;
        set => SetAndLayOut(ref field, value);
    }

    /// <summary>The option that changed last, if it is on.</summary>
    public UIView? SelectedView => _selectedView is { } view && ToggleOf(view).IsOn ? view : null;
    public IEnumerable<UIView> SelectedViews => Children.Where(option => ToggleOf(option).IsOn);

    public void SelectByIndex(int idx) => Select(Children[idx]);

    public void Select(UIView view)
    {
        if (!Children.Contains(view))
        {
            throw new InvalidOperationException("Given view to select is not part of the tabs list");
        }

        _selectedView = view;
        ToggleOf(view).IsOn = true;
    }

    /// <summary>Where switching off is not allowed, the last option stays on.</summary>
    public void ClearSelectedViews()
    {
        foreach (var option in SelectedViews)
        {
            ToggleOf(option).IsOn = false;
        }
    }

    protected override void Layout()
    {
        base.Layout();
        if (!AutoLayout)
        {
            return;
        }

        // The first option stands at the reading start: at the left in English, at the right in Hebrew, unless the row
        // keeps to the columns above it.
        var equalWidth = (Width - (Padding * (Children.Count - 1))) / Children.Count;
        var x = 0f;
        foreach (var option in Children)
        {
            if (AdjustChildrenWidth)
            {
                option.Size = option.Size.WithX(equalWidth);
            }

            option.CenterVertically(KeepsLeftToRight ? x : ReadingOrder.FromStart(Width, x, option.Width), Height);
            x += option.Width + Padding;
        }

        ShareCaptionSize();
    }

    private void ShareCaptionSize() =>
        SharedTextSize.Apply(
            [
                .. Children
                    .SelectMany(option => option.Children.OfType<UILabel>())
                    .Where(label => label is { Active: true, BestFit: true }),
            ],
            Children
        );

    private static ClickableToggle ToggleOf(UIView option) => option.SceneObject.GetOrAddComponent<ClickableToggle>();

    private void AddOption(UIView option)
    {
        var toggle = ToggleOf(option);
        toggle.Group = _toggleGrp;
        toggle.ValueChanged.AddListener(isOn => OnOptionChanged(option, isOn));
        toggle.onClick.AddListener(() => OnOptionClicked(option));
        AddChild(option);
    }

    private void OnOptionChanged(UIView option, bool isOn)
    {
        _selectedView = option;
        StateChanged.SafeInvoke(isOn, option);
        if (isOn)
        {
            _selectedView = option;
            SelectionChanged.SafeInvoke(option);
        }
    }

    private void OnOptionClicked(UIView option)
    {
        DarkvaleFootballContext.Context.AudioComponent.PlaySFX(AudioEnum.navigation_click);
        if (Click is not null && ClickTogglesSelection)
        {
            Select(option);
        }

        Click.SafeInvoke(option);
    }
}
