/*
 * Gives a button its content and fits that content to the face. The constructor chosen decides
 * whether the button holds a label, an icon, or an icon with a label in one row, and the content
 * views are never swapped afterwards. The text and icon members go through Caption and
 * RequireIcon, which find the view in use or throw when the button has none of that kind. Layout
 * then sizes the content by shares of the button's width and height less the padding, and Place
 * centres it.
 */
namespace Quendo.Common.UI;

public partial class UIButton
{
    private const float IconHeightShare = 0.65f;
    private const float IconWidthShare = 0.75f;
    private const float TextHeightShare = 0.75f;

    private readonly UIIconLabel? _iconLabelView;
    private readonly UILabel? _text;

    public UIButton(string name, FontAsset? font, string? text, MultiStateButtonAsset assets)
        : this(name, assets)
    {
        _text = Add(new UILabel("Text", font, text) { BestFit = true, FontSize = UIDefaults.TEXT_SIZE_LARGE });
        OutlineCaption(_text);
    }

    public UIButton(string name, LocalAsset icon, MultiStateButtonAsset assets)
        : this(name, assets)
    {
        Icon = Add(new UIImage("Icon", ArgChecker.NotNull(icon)));
    }

    public UIButton(string name, LocalAsset icon, FontAsset? font, string? text, MultiStateButtonAsset assets)
        : this(name, assets)
    {
        _iconLabelView = Add(new UIIconLabel("IconLabel", font, icon) { Text = text });
    }

    /// <summary>Whether the layout sizes and centres the icon.</summary>
    public bool LayoutIcon { get; set; } = true;
    public Padding Padding { get; set; }

    /// <summary>Null unless the icon is the button's only content.</summary>
    public UIImage? Icon { get; }
    public UIIconLabel IconLabelView =>
        _iconLabelView ?? throw new InvalidOperationException("Must be initialized with text");
    public UILabel LabelView =>
        _text ?? throw new InvalidOperationException("Must be initialized with text and without icon");

    public Color IconColor
    {
        get => TintedIcon.Color;
        set => TintedIcon.Color = value;
    }

    [AllowNull]
    public string Text
    {
        get => Caption.Text;
        set
        {
            Caption.Text = value;
            // The row arranges its icon and label itself, so a new text needs a new layout of the
            // row; a plain label has no row and the call is skipped.
            _iconLabelView?.SetNeedsLayout();
        }
    }

    public float FontSize
    {
        get => Caption.FontSize;
        set
        {
            Caption.FontSize = value;
            _iconLabelView?.SetNeedsLayout();
        }
    }

    public FontStyle FontStyle
    {
        get => Caption.FontStyle;
        set => Caption.FontStyle = value;
    }

    /// <summary>
    /// On a button with only an icon the fallback getter throws, so both reading and writing the
    /// text or font fail there.
    /// </summary>
    private UILabel Caption => _text ?? IconLabelView.Label;
    private UIImage TintedIcon => RequireIcon("Must be initialized with icon");
    private UIImage ChangeableIcon => RequireIcon("Button must be initialized with icon first");

    public void ChangeIcon(LocalAsset icon)
    {
        ArgumentNullException.ThrowIfNull(icon);
        // Layout waits for the callback because the new picture may have other proportions, and
        // they are known only once it has loaded.
        ChangeableIcon.LoadImageAsync(icon, _ => PerformLayout());
    }

    /// <summary>Turns the icon upside down, or back.</summary>
    public void FlipIconX() => ChangeableIcon.FlipX();

    internal static void OutlineCaption(UILabel label)
    {
        if (UIDefaults.OutlineButtonsText)
        {
            label.SetOutline(Colors.BlackColor, strongOutline: true);
        }
    }

    protected override void Layout()
    {
        base.Layout();
        var innerWidth = Width - Padding.Horizontal;
        var start = UIDefaults.IsRTL ? Padding.Right : Padding.Left;
        // While the picture is still loading FitIcon gives null and this branch is passed over; an
        // icon-only button then places nothing until a later layout.
        if (LayoutIcon && Icon is not null && FitIcon(Icon) is { } iconSize)
        {
            Place(Icon, iconSize, new Vector2(Padding.Left, Padding.Bottom + 0.5f.ScaleHiDpi()));
        }
        else if (_iconLabelView is not null && FitIcon(_iconLabelView.Icon) is { Y: var height })
        {
            Place(_iconLabelView, new Vector2(innerWidth, height), new Vector2(start, Padding.Bottom));
        }
        else if (_text is not null)
        {
            // The padding comes off after the share is taken: a height of 100 with 10 of vertical
            // padding leaves 65 for the text.
            var textHeight = (TextHeightShare * Height) - Padding.Vertical;
            Place(_text, new Vector2(innerWidth, textHeight), new Vector2(start, Padding.Bottom));
        }
    }

    private UIImage RequireIcon(string message) =>
        _iconLabelView?.Icon ?? Icon ?? throw new InvalidOperationException(message);

    /// <summary>The largest size in the icon's proportions that the face has room for; null until it has arrived.</summary>
    private Vector2? FitIcon(UIImage icon)
    {
        if (icon.ImageObj.ShownSprite?.Rect.Size is not { } natural)
        {
            return null;
        }

        // The smaller ratio wins, so the icon touches one limit and stays within the other. On a
        // 200 by 100 face without padding the room is 150 by 65; a 50 by 50 icon gives ratios 3
        // and 1.3, and is drawn at 65 by 65.
        var fit = (new Vector2(IconWidthShare * Width, IconHeightShare * Height) - Padding.Size) / natural;
        return natural * Math.Min(fit.X, fit.Y);
    }

    private void Place(UIView content, Vector2 size, Vector2 offset)
    {
        content.Size = size;
        // The space left over after padding and content is halved, then shifted by the offset.
        // Content as wide as the inner width has nothing left over, so it starts exactly at the
        // offset.
        content.LocalPosition = ((new Vector2(Width, Height) - Padding.Size - size) / 2) + offset;
    }
}
