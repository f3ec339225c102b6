/*
 * Manages what a stretchable button shows in its middle: a label, an icon, a row of both, or any
 * other view. The Init methods build a view and put it in CustomView, then remember it under its
 * own type so that the text and font members can reach it. OverrideCustomView is a second slot,
 * shown in turn with the first. Changes here mostly just ask for a layout, which reads the font
 * limits and sizes the content.
 */
namespace Quendo.Common.UI;

public sealed partial class UIStretchableButton
{
    private const float SmallestFontSize = 9;

    /// <summary>
    /// At most one of these three references is set, and it is then the same view as CustomView.
    /// </summary>
    private UIImage? _icon;
    private UILabel? _text;
    private UIIconLabel? _iconLbl;
    private float _minFontSize;
    private float _maxFontSize;

    /// <summary>The view in the middle. One that is replaced is disposed.</summary>
    public UIView? CustomView
    {
        get;
        set
        {
            // The typed references point at the view that was just removed, so they must go with
            // it. Assigning the same view again changes nothing and keeps them.
            if (SwapChild(ref field, value))
            {
                (_text, _iconLbl, _icon) = (null, null, null);
            }
        }
    }

    /// <summary>A view, such as a spinner, that can stand in for <see cref="CustomView"/>. It keeps its own size.</summary>
    public UIView? OverrideCustomView
    {
        get;
        set
        {
            if (SwapChild(ref field, value))
            {
                // A new override stays hidden while the custom view is showing, and appears at
                // once if there is none or it is hidden.
                value?.Active = CustomView is not { Active: true };
            }
        }
    }

    public bool IsOverrideViewToggled => OverrideCustomView is { Active: true };
    public UIImage? Icon => _iconLbl?.Icon ?? _icon;

    public string? Text
    {
        get => Caption?.Text;
        set
        {
            // Writing needs a caption and throws without one, whereas reading just gives null.
            RequiredCaption.Text = value;
            OnCaptionChanged();
        }
    }

    public Color TextColor
    {
        get => Caption?.Color ?? Color.White;
        set => RequiredCaption.Color = value;
    }

    public TextAlignment TextAlignment
    {
        get => Caption?.Alignment ?? TextAlignment.Center;
        set => Caption?.Alignment = value;
    }

    /// <summary>A plain label is fitted between the least and the greatest size, so for it this only widens that range.</summary>
    public float FontSize
    {
        get => Caption?.FontSize ?? 0;
        set
        {
            // With a range of 10 to 40, a size of 50 makes it 10 to 50, and a size of 8 makes it 9
            // to 40, since the setter applies the floor.
            MaxFontSize = Math.Max(MaxFontSize, value);
            MinFontSize = Math.Min(MinFontSize, value);
            Caption?.FontSize = value;
            OnCaptionChanged();
        }
    }

    /// <summary>The size that its plain caption is drawn at once laid out, which best fit may have lowered.</summary>
    public float? FittedFontSize => _text is { Width: > 0 } text ? text.TextObj.RenderedFontSize : null;

    public float MinFontSize
    {
        get => _minFontSize;
        set
        {
            _minFontSize = Math.Max(SmallestFontSize, value);
            // Pushes the other limit along so that the least never exceeds the greatest: in a
            // range of 10 to 40, a minimum of 50 gives 50 to 50.
            _maxFontSize = Math.Max(_maxFontSize, _minFontSize);
        }
    }

    public float MaxFontSize
    {
        get => _maxFontSize;
        set
        {
            _maxFontSize = Math.Max(SmallestFontSize, value);
            _minFontSize = Math.Min(_minFontSize, _maxFontSize);
        }
    }

    private UILabel? Caption => _text ?? _iconLbl?.Label;
    private UILabel RequiredCaption =>
        Caption ?? throw new InvalidOperationException("Cannot set text since Text component has not been initialized");

    public void InitLabel(FontAsset? font, string? text)
    {
        _text = ShowContent(new UILabel("Text", ArgChecker.NotNull(font), text) { BestFit = true });
        UIButton.OutlineCaption(_text);
    }

    public void InitIcon(LocalAsset icon) => _icon = ShowContent(new UIImage("Icon", ArgChecker.NotNull(icon)));

    public void InitIconLabel(LocalAsset icon, FontAsset? font, string? text)
    {
        // Checked before the row is built, so a missing font leaves the present content untouched.
        ArgumentNullException.ThrowIfNull(font);
        _iconLbl = ShowContent(new UIIconLabel("Icon Label", font, icon) { IconScale = 0.8f, Text = text });
        UIButton.OutlineCaption(_iconLbl.Label);
    }

    public void ToggleOverrideViewActive(bool toggle)
    {
        var overrideView =
            OverrideCustomView
            ?? throw new InvalidOperationException("Cannot toggle override view since it is never been set");
        overrideView.Active = toggle;
        CustomView?.Active = !toggle;
    }

    private T ShowContent<T>(T view)
        where T : UIView
    {
        // The setter clears the typed references, so callers must store theirs after this returns.
        CustomView = view;
        return view;
    }

    private bool SwapChild(ref UIView? slot, UIView? view)
    {
        // Also true when both are null. Without this test the same view would be removed and then
        // added again.
        if (slot == view)
        {
            return false;
        }

        if (slot is not null)
        {
            RemoveChild(slot);
        }

        slot = view is null ? null : Add(view);
        SetNeedsLayout();
        return true;
    }

    private void OnCaptionChanged()
    {
        // The row has to rearrange its own parts, and the button itself may have to grow when
        // FitToText is set.
        _iconLbl?.SetNeedsLayout();
        SetNeedsLayout();
    }
}
