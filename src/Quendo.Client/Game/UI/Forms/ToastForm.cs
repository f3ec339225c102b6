namespace Quendo.QRV.UI;

/// <summary>A line of text near the foot of the screen that lets taps through and leaves by itself.</summary>
public sealed class ToastForm : Form, IScreenHandler
{
    private const int DurationMs = 1500;
    private const float DesignWidth = 220;
    private const float MinDesignHeight = 35;
    private const float PopupGap = 4;

    /// <summary>A strip of the city beside a popup is narrow, so the text keeps only a small margin there.</summary>
    private static float SideMargin => UIDefaults.GUTTER_SCALED / 3;

    /// <summary>The smallest type to which the text goes down to fit such a strip with its words whole.</summary>
    private static int SmallestBesideType => UIDefaults.TEXT_SIZE_TINYER;

    private readonly UIImage _backgroundImg;
    private readonly UILabel _textLbl;

    public ToastForm(string name, string text)
        : base(name)
    {
        Color = Colors.Transparent;
        this.GetCanvasGroup().BlocksTouches = false;
        _backgroundImg = Add(new UIImage("Background", Assets.BlackWhiteOutlineBox) { PreserveAspect = false });
        _textLbl = Add(new UILabel("Text", UIDefaults.BodyFont, text));
    }

    /// <summary>The height above the foot of the screen, in design units.</summary>
    public float DesignBottom { get; init; } = 20;

    public override bool IsPassive => true;

    public void OnScreen() => this.After(DurationMs, () => UIHelper.DismissFormOnClickOnce(this, animated: true));

    protected override void Layout()
    {
        var width = DesignWidth.ScaleHiDpi();
        _textLbl.FontSize = UIDefaults.TEXT_SIZE;
        _textLbl.FitHeight(width - (2 * UIDefaults.GUTTER_SCALED));
        Size = new Vector2(width, Math.Max(MinDesignHeight.ScaleHiDpi(), _textLbl.Height + UIDefaults.GUTTER_SCALED));
        var (left, bottom) = ChoosePlace();
        LocalPosition = new Vector2(left ?? ((ScreenHelper.Width - Width) / 2), bottom);
        _textLbl.FitHeight(left is null ? width - (2 * UIDefaults.GUTTER_SCALED) : Width - (2 * SideMargin));
        _backgroundImg.SetFrame(0, 0, Width, Height);
        _textLbl.CenterIn(Size);
        base.Layout();
    }

    /// <summary>
    /// The toast's usual place, centred at its usual height, unless it would lie across the popup under it, whose buttons
    /// or title it would hide: then just below that popup where there is room, else just above it, else on the popup in a
    /// gap between its parts, else over the city beside it, else above its buttons or under its title; a left edge of
    /// null centres it across the screen.
    /// </summary>
    private (float? Left, float Bottom) ChoosePlace()
    {
        var bottom = AboveOpenBar(DesignBottom.ScaleHiDpi());
        var popup = QuendoContext
            .Context.ScreenManager.Forms.Where(form =>
                form != this && !form.IsPassive && !form.IsDisposed && !form.IsAnimatingOut
            )
            .FirstOrDefault();
        if (popup is not Popup { Active: true } covered)
        {
            return (null, bottom);
        }

        var buttons = covered.Buttons.OfType<UIView>().Where(button => button.Active).ToList();
        // The title ribbon stands above the popup's top edge.
        UIView[] outside =
            covered.HasTitle && covered.TitleStrip.Active ? [.. buttons, covered.TitleStrip] : [.. buttons];
        var area = outside.Aggregate(
            covered.Transform.WorldRect,
            (rect, button) => rect.Union(button.Transform.WorldRect)
        );
        var gap = PopupGap.ScaleHiDpi();
        var popupTop =
            covered.HasTitle && covered.TitleStrip.Active
                ? covered.TitleStrip.Transform.WorldRect.Y
                : covered.Transform.WorldRect.YMax;
        if (bottom >= area.YMax || bottom + Height <= area.Y)
        {
            return (null, bottom);
        }

        if (area.Y - gap - Height >= gap)
        {
            return (null, area.Y - gap - Height);
        }

        if (area.YMax + gap + Height <= ScreenHelper.Height)
        {
            return (null, area.YMax + gap);
        }

        // A gap between the popup's parts, such as the one under a code field, leaves the toast the popup's own width.
        if (FreeBandOn(covered, popupTop - gap) is { } band)
        {
            return (null, band);
        }

        if (Beside(area) is { } beside)
        {
            return beside;
        }

        // A popup with a row of buttons keeps its texts above them; one without keeps what matters in its lower part, such
        // as a code beside its copy button, so the toast then goes under its title.
        return (
            null,
            buttons.Count > 0 ? buttons.Max(button => button.Transform.WorldRect.YMax) + gap : popupTop - gap - Height
        );
    }

    /// <summary>
    /// Narrows the toast into the wider of the city's strips left and right of the popup and centres it there, when its
    /// text fits that strip without a word broken; null when it does not.
    /// </summary>
    private (float? Left, float Bottom)? Beside(Rect area)
    {
        var gap = PopupGap.ScaleHiDpi();
        var (leftRoom, rightRoom) = (area.X, ScreenHelper.Width - area.XMax);
        var room = Math.Max(leftRoom, rightRoom) - (2 * gap);
        var textWidth = Math.Min(Width, room) - (2 * SideMargin);
        if (textWidth <= 0 || !TypeWithWholeWords(textWidth))
        {
            return null;
        }

        var height = Math.Max(
            MinDesignHeight.ScaleHiDpi(),
            _textLbl.GetPreferredHeight(new Vector2(textWidth, 0)).Y + UIDefaults.GUTTER_SCALED
        );
        if (height > area.Height)
        {
            _textLbl.FontSize = UIDefaults.TEXT_SIZE;
            return null;
        }

        Size = new Vector2(textWidth + (2 * SideMargin), height);
        var left = rightRoom >= leftRoom ? area.XMax + ((rightRoom - Width) / 2) : (leftRoom - Width) / 2;
        return (left, area.Center.Y - (Height / 2));
    }

    /// <summary>
    /// Lowers the type, as far as <see cref="SmallestBesideType"/>, until the text wraps at that width with every word
    /// whole, as a long Russian or Polish word needs in a strip where English fits at the usual size; false, with the
    /// usual type back, when none does.
    /// </summary>
    private bool TypeWithWholeWords(float width)
    {
        for (var size = UIDefaults.TEXT_SIZE; size >= SmallestBesideType; size--)
        {
            _textLbl.FontSize = size;
            if (WordsFit(width))
            {
                return true;
            }
        }

        _textLbl.FontSize = UIDefaults.TEXT_SIZE;
        return false;
    }

    /// <summary>Whether the text wraps at that width with every word whole.</summary>
    private bool WordsFit(float width)
    {
        // Chinese and Japanese lines may break between any two characters.
        if (Strings.Instance.CurrentLangCode is "zh_cn" or "zh_tw" or "ja")
        {
            return _textLbl.GetPreferredWidth(new Vector2(width, 0)).X <= width;
        }

        // Measured as best fit measures it, a word wider than the line stands out of it whole instead of being broken.
        var bestFit = _textLbl.BestFit;
        _textLbl.BestFit = true;
        var needed = _textLbl.TextObj.Measure(width).X;
        _textLbl.BestFit = bestFit;
        return needed <= width;
    }

    /// <summary>
    /// The bottom at which the toast, centred across the screen, stands in the middle of the highest gap under
    /// <paramref name="top"/> between the popup's shown parts other than its backdrops; null when none is high enough.
    /// </summary>
    /// <remarks>A gap too low for the toast's usual height and margins takes it as low as its text allows.</remarks>
    private float? FreeBandOn(Popup covered, float top) =>
        FreeBandOn(covered, top, Height, PopupGap.ScaleHiDpi())
        ?? ShrunkInto(covered, top, _textLbl.Height + (UIDefaults.GUTTER_SCALED / 2));

    private float? ShrunkInto(Popup covered, float top, float height)
    {
        if (height >= Height || FreeBandOn(covered, top, height, margin: 0) is not { } bottom)
        {
            return null;
        }

        Size = new Vector2(Width, height);
        return bottom;
    }

    private static float? FreeBandOn(Popup covered, float top, float height, float margin)
    {
        var popup = covered.Transform.WorldRect;
        var width = DesignWidth.ScaleHiDpi();
        var across = new Rect((ScreenHelper.Width - width) / 2, popup.Y, width, popup.Height);
        // The popup's parts are read from a copy: one that is being refreshed may add or drop parts meanwhile. A popup
        // makes its title strip when first asked for it, so one without a title is not asked.
        List<UIView> children = [.. covered.Children];
        var title = covered.HasTitle ? covered.TitleStrip : null;
        var parts = children
            .Where(part => part.Active && part != title && Shows(part))
            .Select(part => part.Transform.WorldRect)
            .Where(rect =>
                rect.Overlaps(across) && !(rect.Width >= popup.Width * 0.9f && rect.Height >= popup.Height / 2)
            )
            .OrderByDescending(rect => rect.YMax)
            .ToList();
        var ceiling = top;
        foreach (var rect in parts)
        {
            if (rect.YMax <= ceiling - margin - height - margin)
            {
                return ((ceiling + rect.YMax) / 2) - (height / 2);
            }

            ceiling = Math.Min(ceiling, rect.Y);
        }

        return ceiling - margin - height - margin >= popup.Y ? ((ceiling + popup.Y) / 2) - (height / 2) : null;
    }

    private static bool Shows(UIView part) => part is not UILabel label || !string.IsNullOrWhiteSpace(label.Text);

    /// <summary>Lifts the toast over the bar open at the foot of the city, whose portraits it would hide.</summary>
    private float AboveOpenBar(float bottom) =>
        QuendoContext.Context.ScreenManager.GetForm<GameForm>()?.OpenBarTop is { } barTop && barTop > bottom
            ? barTop + PopupGap.ScaleHiDpi()
            : bottom;
}
