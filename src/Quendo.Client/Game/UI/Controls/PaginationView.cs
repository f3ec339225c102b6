namespace Quendo.QRV.UI;

/// <summary>A row of icon tabs, one for each page, that can carry counts.</summary>
public class PaginationView : UIView
{
    private const float IconSize = 18.5f;
    private const float IconDrop = 2;
    private const float BadgeSize = 14;

    private static readonly Vector2 TabSize = new(35.5f, 25);

    private readonly List<Tab> _tabs = [];

    public PaginationView(string name, IEnumerable<PaginationItem> pagesIndicators)
        : base(name)
    {
        Update(pagesIndicators);
    }

    /// <summary>Called with the index of a tab that is clicked.</summary>
    public Action<int>? PageChanged { get; set; }

    public Vector2 ButtonsSize => new(Width, _tabs[0].Height);

    public int NumberOfPages() => _tabs.Count;

    /// <summary>Replaces all tabs.</summary>
    public void Update(IEnumerable<PaginationItem> pagesIndicators)
    {
        var items = ArgChecker.NotEmpty(pagesIndicators?.ToList(), nameof(pagesIndicators));
        foreach (var tab in _tabs)
        {
            // It lives until the frame ends, and a pager must not count its toggle meanwhile.
            tab.Active = false;
            RemoveChild(tab);
            if (tab.Badge is not null)
            {
                RemoveChild(tab.Badge);
            }
        }

        _tabs.Clear();
        var group = SceneObject.GetOrAddComponent<ToggleGroup>();
        foreach (var (index, item) in items.Index())
        {
            var tab = new Tab(index, items.Count, item.Icon);
            tab.Toggle.Group = group;
            tab.Toggle.onClick.AddListener(() => OnTabClick(index));
            _tabs.Add(Add(tab));
        }

        PerformLayout();
    }

    /// <summary>Selects a tab without calling <see cref="PageChanged"/>.</summary>
    public void SelectIndex(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _tabs.Count);
        _tabs[index].Toggle.IsOn = true;
        foreach (var (i, tab) in _tabs.Index())
        {
            tab.Toggle.IsOn = i == index;
            tab.Paint(i == index);
        }
    }

    /// <summary>Draws every tab grey, whatever its toggle says.</summary>
    public void ClearSelection() => _tabs.ForEach(tab => tab.LoadImageAsync(GeneralSprite.TabsGraySide));

    public void UpdateNotifications(int indicatorIndex, int count, BadgeView.BadgeStyle style)
    {
        if (_tabs.ElementAtOrDefault(indicatorIndex) is not { } tab)
        {
            return;
        }

        if (tab.Badge is null)
        {
            // Above all tabs: as a part of its own, the next tab would cover it and the last would mirror it.
            tab.Badge = this.AddUnscaled(
                new BadgeView("Badge") { FontSize = UIDefaults.TEXT_SIZE_TINY, Active = false }
            );
            tab.Badge.ImageObj.IsTouchTarget = false;
            SetNeedsLayout();
        }

        tab.Badge.Style = style;
        tab.Badge.Text = count.ToString(CultureInfo.InvariantCulture);
        if (count != 0)
        {
            tab.Badge.AnimateIn();
        }
        else
        {
            tab.Badge.AnimateOut();
        }
    }

    /// <summary>The tabs stand in reading order, the first at the right for a Hebrew or Arabic reader.</summary>
    protected override void Layout()
    {
        var width = _tabs.Sum(tab => tab.Width);
        var (x, badge) = (0f, BadgeSize.ScaleHiDpi());
        foreach (var tab in _tabs)
        {
            tab.Paint(tab.Toggle.IsOn);
            tab.LocalPosition = new Vector2(ReadingOrder.FromStart(width, x, tab.Width), 0);
            x += tab.Width;

            // At the tab's far corner, over the next tab.
            var corner = UIDefaults.IsRTL ? tab.Left : tab.Right;
            tab.Badge?.SetFrame(corner - badge / 2, tab.Height - badge / 2, badge, badge);
        }

        Size = new Vector2(width, TabSize.Y.ScaleHiDpi());
        base.Layout();
    }

    private void OnTabClick(int index)
    {
        Context.AudioComponent.PlaySFX(AudioEnum.navigation_click);
        PageChanged.SafeInvoke(index);
    }

    private sealed class Tab : UIImage
    {
        private readonly bool _isAtEnd;

        public Tab(int index, int count, SpriteAsset iconAsset)
            : base($"Page{index}")
        {
            Tag = index;
            Size = TabSize.ScaleHiDpi();
            PreserveAspect = false;
            _isAtEnd = index == 0 || index == count - 1;

            var icon = Add(new UIImage("Icon", iconAsset) { Color = Colors.TabDeselectedColor });
            icon.SetPivot(0.5f, 0.5f);
            icon.Size = new Vector2(IconSize.ScaleHiDpi());
            icon.LocalPosition = (Size - icon.Size) / 2 - new Vector2(0, IconDrop.ScaleHiDpi());

            Toggle = SceneObject.AddComponent<ClickableToggle>();
            Toggle.Transition = SelectableTransition.None;
            Toggle.ValueChanged.AddListener(Paint);
            Paint(isOn: false);

            // The side picture's rounded end faces left: the first tab's in reading order, the last's the other way.
            var isLast = index > 0 && index == count - 1;
            if (_isAtEnd && isLast != UIDefaults.IsRTL)
            {
                FlipY();
            }
        }

        public ClickableToggle Toggle { get; }

        public BadgeView? Badge { get; set; }

        public void Paint(bool isOn) =>
            LoadImageAsync(
                (_isAtEnd, isOn) switch
                {
                    (true, true) => GeneralSprite.TabsYellowSide,
                    (true, false) => GeneralSprite.TabsGraySide,
                    (false, true) => GeneralSprite.TabsYellowMiddle,
                    (false, false) => GeneralSprite.TabsGrayMiddle,
                }
            );
    }
}
