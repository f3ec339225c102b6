namespace Quendo.QRV.UI;

/// <summary>A tab with an icon that follows the selection, and perhaps a title under it.</summary>
public sealed class UIIconTab : UITab
{
    /// <summary>Design units of the tab's height that the icon leaves free.</summary>
    private const float IconMargin = 2;

    private const float TitleInset = 2.5f;

    private readonly UIImage _icon;
    private readonly ToggleAsset? _toggleAsset;

    public UIIconTab(string name, LocalAsset icon)
        : base(name)
    {
        _icon = Add(new UIImage("Icon", ArgChecker.NotNull(icon)));
        Notice.Transform.SetAsLastSibling();
    }

    public UIIconTab(string name, LocalAsset icon, FontAsset? font, string? title)
        : this(name, icon)
    {
        TitleLbl = Add(
            new UILabel("Title", ArgChecker.NotNull(font), title)
            {
                Active = false,
                BestFit = true,
                FontSize = UIDefaults.TEXT_SIZE_TINY,
            }
        );
        TitleLbl.SetShadow(Colors.BlackColor);
        Notice.Transform.SetAsLastSibling();
    }

    public UIIconTab(string name, ToggleAsset icon, FontAsset? font, string? title)
        : this(name, ArgChecker.NotNull(icon).Asset, font, title)
    {
        _toggleAsset = icon;
    }

    public UILabel? TitleLbl { get; }

    /// <summary>Keeps the title when the tab is switched off. It applies from the next change.</summary>
    public bool AlwaysShowLabel { get; set; }

    /// <summary>
    /// Puts the title to the right of the icon, for a tab of which only the top may show. While the title is hidden the
    /// icon stands in the middle.
    /// </summary>
    public bool TitleBesideIcon { get; init; }

    /// <summary>Design units kept free at the end of a title beside the icon, for a badge on the tab's corner.</summary>
    public float BadgeRoom { get; init; }

    /// <summary>Tints a single icon yellow while selected, and grey otherwise.</summary>
    public bool SelectionAlterColor
    {
        get;
        set
        {
            field = value;
            UpdateIconColor(Toggle.IsOn);
        }
    }

    /// <summary>The width at which a title beside the icon shows at its full size, for a tab of a given height.</summary>
    public float WidthForTitle(float height)
    {
        _icon.UpdateSizeByHeight(height - IconMargin.ScaleHiDpi());
        var title = TitleLbl?.GetPreferredWidth(new Vector2(ScreenHelper.Width, _icon.Height)).X ?? 0;
        var inset = TitleInset.ScaleHiDpi();
        return (2 * inset) + _icon.Width + title + Math.Max(inset, BadgeRoom.ScaleHiDpi());
    }

    protected override void OnValueChanged(bool toggle)
    {
        base.OnValueChanged(toggle);
        UpdateIconColor(toggle);
        TitleLbl?.Color = toggle ? Colors.YellowColor : UIDefaults.TEXT_COLOR;
        TitleLbl?.Active = AlwaysShowLabel || toggle;
        if (TitleBesideIcon)
        {
            SetNeedsLayout();
        }
    }

    protected override void Layout()
    {
        base.Layout();
        _icon.UpdateSizeByHeight(Height - IconMargin.ScaleHiDpi());
        var inset = TitleInset.ScaleHiDpi();
        if (TitleBesideIcon)
        {
            var left = TitleLbl is { Active: true } ? 2 * inset : (Width - _icon.Width) / 2;
            _icon.LocalPosition = new Vector2(left, Height - _icon.Height);
            var end = Width - Math.Max(inset, BadgeRoom.ScaleHiDpi());
            TitleLbl?.SetFrame(_icon.Right, _icon.Bottom, end - _icon.Right, _icon.Height);
        }
        else
        {
            _icon.LocalPosition = new Vector2((Width - _icon.Width) / 2, (0.6f * Height) - (_icon.Height / 2));
            TitleLbl?.SetFrame(inset, _icon.Bottom - 16.ScaleHiDpi(), Width - (2 * inset), 15.ScaleHiDpi());
        }

        Notice.LocalPosition = new Vector2(_icon.Right, _icon.Top) - Notice.Size;
    }

    private void UpdateIconColor(bool toggle)
    {
        if (_toggleAsset is not null)
        {
            _icon.LoadImageAsync(toggle ? _toggleAsset.SelectedAsset : _toggleAsset.Asset);
        }
        else
        {
            _icon.Color =
                !SelectionAlterColor ? Color.White
                : toggle ? Colors.YellowColor
                : Colors.GrayColor;
        }
    }
}
