namespace Quendo.QRV.UI;

public partial class Popup
{
    private const float DefaultButtonWidth = 100;
    private const float ButtonGap = 12;

    private readonly List<IButtonView> _buttons = [];

    /// <summary>The y of the button row, which hangs a little over the bottom edge.</summary>
    public static float ButtonBottom => -0.2f * UIDefaults.SMALL_BUTTON_HEIGHT_SCALED;

    /// <summary>
    /// Hides the row while a panel covers the popup: it hangs below the bottom edge, where it would peek out from under
    /// the panel's own row.
    /// </summary>
    private bool AreButtonsHidden
    {
        get;
        set
        {
            field = value;
            _buttons.ForEach(button => ((UIView)button).GetCanvasGroup().Alpha = value ? 0 : 1);
        }
    }

    /// <summary>In the order of their descriptions, hidden ones included.</summary>
    public IReadOnlyList<IButtonView> Buttons => _buttons;

    /// <summary>
    /// The width of a text button, in pixels. Buttons widen for a caption that would not show whole, and shrink when
    /// the row would not fit.
    /// </summary>
    public float ButtonsWidth { get; set; } = DefaultButtonWidth.ScaleHiDpi();

    /// <summary>In pixels. The sides narrow the area that the row is centred in; bottom less top raises the row.</summary>
    public Padding ButtonsPadding { get; set; }

    /// <summary>Replaces the button row; null removes it.</summary>
    public virtual void SetButtons(IEnumerable<PopupButton>? buttons)
    {
        _buttons.ForEach(button => RemoveChild((UIView)button));
        _buttons.Clear();

        List<PopupButton> descriptions = [.. buttons ?? []];
        foreach (var (index, description) in descriptions.Index())
        {
            var name = $"Button{index}";
            if (description.ButtonAsset is { } look)
            {
                var icon = ArgChecker.NotNull(description.Icon);
                AddButton(new UIButton(name, icon, look) { IconColor = description.IconColor }, description);
            }
            else
            {
                AddButton(CreateTextButton(name, description, fitToText: descriptions.Count == 1), description);
            }
        }

        SetNeedsLayout();
    }

    /// <param name="sender">The button.</param>
    /// <param name="index">Its place in the list given to <see cref="SetButtons"/>.</param>
    protected virtual void OnPopupButtonClick(object sender, int index) { }

    private static UIStretchableButton CreateTextButton(string name, PopupButton description, bool fitToText)
    {
        var button = new UIStretchableButton(name, ArgChecker.NotNull(description.Asset)) { FitToText = fitToText };
        var fontSize = description.FontSize < 1 ? UIDefaults.TEXT_SIZE_SMALL : description.FontSize;
        var (font, text) = (description.Font, description.Text ?? "");
        if (description.Icon is not { } icon)
        {
            button.InitLabel(font, text);
        }
        else if (string.IsNullOrEmpty(description.Text2))
        {
            button.InitIconLabel(icon, font, text);
            button.Icon?.Color = description.IconColor;
        }
        else
        {
            var content = new UILabelIconLabel("Content", font, icon)
            {
                Label1Text = text,
                Label2Text = description.Text2,
                IconColor = description.IconColor,
                FontSize = fontSize,
            };
            UIButton.OutlineCaption(content.Label1);
            UIButton.OutlineCaption(content.Label2);
            button.CustomView = content;
        }

        button.FontSize = fontSize;
        return button;
    }

    private void AddButton<T>(T button, PopupButton description)
        where T : UIView, IButtonView
    {
        var index = _buttons.Count;
        UIView view = Add(button);
        view.Tag = index;
        view.Active = description.Visible;
        view.GetCanvasGroup().Alpha = AreButtonsHidden ? 0 : 1;
        button.Click.AddListener(() =>
        {
            if (!IsAnimatingOut)
            {
                OnPopupButtonClick(button, index);
            }
        });
        _buttons.Add(button);
    }

    /// <summary>The captions of one row are drawn at one size: the size of the one that had to shrink most to keep clear of its caps.</summary>
    protected static void ShareCaptionSize(List<UIStretchableButton> buttons)
    {
        // Each caption shows at the largest type that every one of them has room for with air before the caps.
        var sizes = buttons.Select(button => Smaller(button.FittedFontSize, button.FontSizeWithAir())).ToList();
        if (sizes.Count < 1 || sizes.Any(size => size is null))
        {
            return;
        }

        var common = Math.Max(sizes.Min()!.Value, buttons.Max(button => button.MinFontSize));
        foreach (var button in buttons.Where(button => button.FittedFontSize > common))
        {
            button.MaxFontSize = common;
            button.PerformLayout();
        }
    }

    private static float? Smaller(float? one, float? other) => one is { } a && other is { } b ? Math.Min(a, b) : null;

    /// <summary>
    /// The width in pixels that the popup needs for its row to show every caption whole at the row's usual size, the
    /// text buttons being as wide as each other.
    /// </summary>
    protected float WidthForWholeButtonRow()
    {
        var shown = _buttons.OfType<UIView>().Where(button => button.Active).ToList();
        var (gap, height) = (ButtonGap.ScaleHiDpi(), UIDefaults.SMALL_BUTTON_HEIGHT_SCALED);
        var texts = shown.OfType<UIStretchableButton>().ToList();
        var textWidth = texts.Select(button => button.WidthForWholeCaption(height) ?? 0).Append(ButtonsWidth).Max();
        var images = shown.Count(button => button is UIButton);
        return (texts.Count * textWidth)
            + (images * height)
            + (gap * (shown.Count + 1))
            + Padding.Horizontal
            + ButtonsPadding.Horizontal;
    }

    private void LayoutButtons()
    {
        var shown = _buttons.OfType<UIView>().Where(button => button.Active).ToList();
        var gap = ButtonGap.ScaleHiDpi();
        var height = UIDefaults.SMALL_BUTTON_HEIGHT_SCALED;
        var room = ContentWidth - ButtonsPadding.Horizontal;
        var imageButtons = shown.Count(button => button is UIButton);
        var roomForText = room - (gap * (shown.Count + 1)) - (imageButtons * height);
        // A caption that the usual width would shrink widens the text buttons alike, as far as the row has room.
        var wholeCaption = shown
            .OfType<UIStretchableButton>()
            .Select(button => button.WidthForWholeCaption(height) ?? 0)
            .DefaultIfEmpty(0)
            .Max();
        var textWidth = Math.Min(
            Math.Max(ButtonsWidth, wholeCaption),
            roomForText / Math.Max(1, shown.Count - imageButtons)
        );
        foreach (var button in shown)
        {
            button.Size = new Vector2(button is UIButton ? height : textWidth, height);

            // A button that fits its text may widen here.
            button.PerformLayout();
            button.Transform.SetAsLastSibling();
        }

        ShareCaptionSize(shown.OfType<UIStretchableButton>().ToList());
        var rowWidth = shown.Sum(button => button.Width + gap) - gap;
        var x = Padding.Left + ButtonsPadding.Left + ((room - rowWidth) / 2);
        var y = ButtonBottom + Padding.Bottom + ButtonsPadding.Bottom - ButtonsPadding.Top;
        foreach (var button in shown)
        {
            button.LocalPosition = new Vector2(x, y);
            x += button.Width + gap;
        }
    }
}
