namespace Quendo.QRV.UI;

public partial class Popup
{
    private const float DefaultTitleWidth = 190;
    private const float TitleHeight = 34;

    // The strip stands across the top edge with this share of its height inside the popup.
    private const float TitleShareInside = 0.75f;

    private TitleView? _title;
    private float _titleWidth = DefaultTitleWidth.ScaleHiDpi();

    public bool HasTitle => _title is not null;

    /// <summary>How far the title strip reaches down into the popup from its top edge, scaled.</summary>
    protected static float TitleReach => TitleShareInside * TitleHeight.ScaleHiDpi();

    private bool IsTitleHidden
    {
        get;
        set
        {
            field = value;
            if (_title is not null)
            {
                _title.GetCanvasGroup().Alpha = value ? 0 : 1;
            }
        }
    }

    /// <summary>The inset of the text in the title strip.</summary>
    public Padding TitlePadding
    {
        get => TitleStrip.Padding;
        set => TitleStrip.Padding = value;
    }

    /// <summary>The strip across the top edge, created on first use. One that is assigned keeps its own width.</summary>
    public TitleView TitleStrip
    {
        get => _title ??= Add(CreateTitle());
        protected set
        {
            if (_title is not null)
            {
                RemoveChild(_title);
            }

            _title = value.Parent == this ? value : Add(value);
            _titleWidth = value.Width;
        }
    }

    /// <param name="color">The colour of the strip, not of the text.</param>
    public void SetTitle(string text, Color color) => SetTitle(text, UIDefaults.HeaderFont, color);

    /// <param name="font">The header font when null.</param>
    /// <param name="color">The colour of the strip; red when null.</param>
    /// <param name="width">In design units.</param>
    public void SetTitle(string text, FontAsset? font = null, Color? color = null, float width = DefaultTitleWidth)
    {
        TitleStrip.Text = text;
        TitleStrip.Font = font ?? UIDefaults.HeaderFont;
        TitleStrip.BackgroundColor = color ?? Colors.RedColor;
        _titleWidth = width.ScaleHiDpi();
        SetNeedsLayout();
    }

    private static TitleView CreateTitle()
    {
        var title = new TitleView("Title", UIDefaults.HeaderFont, "", true)
        {
            BackgroundColor = Colors.RedColor,
            MaxTextSize = UIDefaults.TITLE4_SIZE,
            Padding = new Padding(18, 4, 18, 4).ScaleHiDpi(),
        };
        title.SetShadow();
        return title;
    }

    private void LayoutTitle()
    {
        if (_title is null)
        {
            return;
        }

        _title.GetCanvasGroup().Alpha = IsTitleHidden ? 0 : 1;
        var width = Math.Min(_titleWidth, Width - (2 * CloseButtonOverhang.ScaleHiDpi()));
        var height = TitleHeight.ScaleHiDpi();
        _title.SetFrame(
            Padding.Left + ((ContentWidth - width) / 2),
            Height - (TitleShareInside * height),
            width,
            height
        );
    }
}
