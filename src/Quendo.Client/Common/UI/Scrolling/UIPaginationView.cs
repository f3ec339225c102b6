/*
 * Builds one image with a toggle for each page, all in one toggle group. A change of a toggle's
 * value repaints its dot, while a press on a dot reports its index through PageChanged.
 */
namespace Quendo.Common.UI;

/// <summary>A row of dots, one for each page, the first at the reading start.</summary>
public class UIPaginationView : UIView
{
    private const float DotSize = 9;
    private const float DotGap = 5;

    private readonly List<(UIImage Image, Toggle Toggle)> _dots = [];

    public UIPaginationView(string name, int count, LocalAsset pageIndicatorAsset)
        : base(name)
    {
        ArgChecker.Positive(count);
        ArgumentNullException.ThrowIfNull(pageIndicatorAsset);
        var group = SceneObject.AddComponent<ToggleGroup>();
        for (var i = 0; i < count; i++)
        {
            AddDot(i, count, pageIndicatorAsset, group);
        }

        AdjustSize();
    }

    public Color SelectedColor { get; set; }

    public Color DeselectedColor { get; set; }

    /// <summary>Called with the index of a dot that is clicked.</summary>
    public Action<int>? PageChanged { get; set; }

    /// <summary>
    /// The colours are set after the constructor has made the dots, and their setters repaint
    /// nothing, so each layout paints all dots from their toggles.
    /// </summary>
    protected override void Layout() => _dots.ForEach(dot => Paint(dot.Image, dot.Toggle.IsOn));

    private void AddDot(int index, int count, LocalAsset asset, ToggleGroup group)
    {
        var dot = Add(new UIImage($"Page{index}", asset) { Tag = index });
        var (size, step) = (DotSize.ScaleHiDpi(), (DotSize + DotGap).ScaleHiDpi());
        // No gap follows the last dot: at scale 1 three dots take 3 * 14 - 5 = 37 pixels and start
        // at 0, 14 and 28, or in reverse from the right.
        dot.SetFrame(ReadingOrder.FromStart(step * count - DotGap.ScaleHiDpi(), step * index, size), 0, size, size);

        var toggle = dot.SceneObject.AddComponent<ClickableToggle>();
        toggle.Group = group;
        toggle.Transition = SelectableTransition.None;
        toggle.ValueChanged.AddListener(isOn => Paint(dot, isOn));
        // Bound to selection and not to the value, so a toggle switched by code does not call
        // PageChanged. The index is a parameter, so each listener keeps its own; the loop variable
        // would be shared.
        toggle.onClick.AddListener(() => PageChanged.SafeInvoke(index));
        _dots.Add((dot, toggle));
    }

    private void Paint(UIImage dot, bool isOn) => dot.Color = isOn ? SelectedColor : DeselectedColor;
}
