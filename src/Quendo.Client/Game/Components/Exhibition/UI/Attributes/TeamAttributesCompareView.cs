/*
 * Stacks one TeamAttributeCompareView per attribute, from top to bottom in the order that the
 * caller gives. SetOrder creates missing rows and keeps those that a new order drops, so that they
 * can return later. The longer Update sets the order and lays the rows out before it passes the
 * values on; the shorter one keeps the order. Layout shares the height among the ordered rows
 * only.
 */
namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>A block of rows that compare two sides, attribute by attribute.</summary>
public sealed class TeamAttributesCompareView : UIView
{
    private readonly Dictionary<PlayerAttributeType, TeamAttributeCompareView> _attributesViews = [];
    private List<PlayerAttributeType> _attributesOrder = [];

    public TeamAttributesCompareView(
        string name,
        IEnumerable<PlayerAttributeType> attributesOrder,
        Action? onClickCallback = null
    )
        : base(name)
    {
        SetOrder(attributesOrder);
        if (onClickCallback is not null)
        {
            SceneObject.AddPlainButton().Clicked.AddListener(() => onClickCallback.SafeInvoke());
        }
    }

    /// <summary>Colours the values that are shown from now on.</summary>
    public Color HomeColor { get; set; } = Colors.GreenTextColor;

    /// <inheritdoc cref="HomeColor"/>
    public Color AwayColor { get; set; } = Colors.RedTextColor;

    public float Spacing
    {
        get;
        set => SetAndLayOut(ref field, value);
    } = 1.ScaleHiDpi();

    /// <summary>
    /// The lookup cannot miss, because SetOrder makes a row for each type in the order.
    /// </summary>
    private IEnumerable<TeamAttributeCompareView> ShownRows => _attributesOrder.Select(type => _attributesViews[type]);

    public void Update(
        IEnumerable<PlayerAttributeType> attributesOrder,
        IReadOnlyDictionary<PlayerAttributeType, long>? homeAttributes,
        IReadOnlyDictionary<PlayerAttributeType, long>? awayAttributes,
        bool animated
    )
    {
        SetOrder(attributesOrder);
        // Rows need their new frames first, as each one measures its bar from its own width when
        // it gets values.
        PerformLayout();
        Update(homeAttributes, awayAttributes, animated);
    }

    /// <summary>Shows the values. A side without any empties all rows.</summary>
    public void Update(
        IReadOnlyDictionary<PlayerAttributeType, long>? homeAttributes,
        IReadOnlyDictionary<PlayerAttributeType, long>? awayAttributes,
        bool animated
    )
    {
        // Runs over all rows made so far, not just ShownRows, so that those dropped from the order
        // are switched off.
        foreach (var (attribute, row) in _attributesViews)
        {
            (row.HomeColor, row.AwayColor) = (HomeColor, AwayColor);
            // Both sides must have entries; after that, an attribute missing on one side counts as
            // 0.
            if (homeAttributes is { Count: > 0 } home && awayAttributes is { Count: > 0 } away)
            {
                row.UpdateAttributeValues(
                    home.GetValueOrDefault(attribute),
                    away.GetValueOrDefault(attribute),
                    animated
                );
            }
            else
            {
                row.Clear();
            }

            row.Active = _attributesOrder.Contains(attribute);
        }
    }

    public void AnimateView()
    {
        foreach (var row in ShownRows)
        {
            row.AnimateView();
        }
    }

    protected override void Layout()
    {
        foreach (var (index, row) in ShownRows.Index())
        {
            var step = Height / _attributesOrder.Count;
            // Frames are measured from the bottom, so the first row gets the highest position.
            // With a height of 120, four rows and a spacing of 1, the step is 30: the first row
            // starts at 91, the last at 1, and each is 29 high.
            row.SetFrame(0, Height - ((index + 1) * step) + Spacing, Width, step - Spacing);
        }

        base.Layout();
    }

    private void SetOrder(IEnumerable<PlayerAttributeType> attributesOrder)
    {
        _attributesOrder = [.. ArgChecker.NotNull(attributesOrder)];
        // The filter is evaluated as the loop goes, so a type listed twice already has its row the
        // second time and is not added again.
        foreach (var attribute in _attributesOrder.Where(type => !_attributesViews.ContainsKey(type)))
        {
            var title = TycoonStringsHelper.GetPlayerAttributeText(attribute);
            _attributesViews[attribute] = Add(new TeamAttributeCompareView(attribute.ToString(), title));
        }
    }
}
