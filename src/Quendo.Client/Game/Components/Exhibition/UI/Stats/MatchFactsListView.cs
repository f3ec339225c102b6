namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>What spoke for one side, in green, and against it, in red; a side with neither says so.</summary>
public sealed class MatchFactsListView : UIView, IUIGridViewDataSource, IUIGridViewLayout
{
    private const float BulletSize = 4;
    private const float Inset = 3;

    /// <summary>The least share of its size that a long list of facts draws its type at, to fit its box.</summary>
    private const float LeastFontShare = 0.75f;

    private const float FontStep = 0.5f;

    private readonly UIImage _backgroundImg;
    private readonly UIGridView _scrollView;
    private readonly BulletPointView _measurementView;
    private readonly UILabel _nothingLbl;
    private IReadOnlyList<(bool Positive, string Text)> _facts = [];
    private float _fontSize = UIDefaults.TEXT_SIZE_TINYER;
    private bool _refreshOnLayout;

    public MatchFactsListView(string name)
        : base(name)
    {
        _backgroundImg = Add(new UIImage("Background", Assets.BlackBox) { PreserveAspect = false });
        _scrollView = Add(
            new UIGridView("Scroll", add2dMask: true)
            {
                IsVerticalOnly = true,
                DataSource = this,
                GridLayout = this,
            }
        );
        _measurementView = Add(CreateCell("MeasurementView"));
        _measurementView.Active = false;
        _nothingLbl = Add(
            new UILabel("Nothing", UIDefaults.BodyFont, Strings.Instance["MATCH_FACTS_NOTHING_STR"])
            {
                FontSize = UIDefaults.TEXT_SIZE_TINYER,
                Color = Colors.LightGrayColor,
                Alignment = TextAlignment.Center,
                Active = false,
            }
        );
    }

    public void Update(IReadOnlyList<(bool Positive, string Text)> facts)
    {
        _facts = facts;
        _nothingLbl.Active = facts.Count == 0;
        _scrollView.RefreshUI();
    }

    /// <summary>The type size at which the facts are drawn; a change redraws them.</summary>
    public float FontSize
    {
        get => _fontSize;
        set
        {
            if (value != _fontSize)
            {
                // The cells are filled anew once the list has its size, which a parent's layout may set after this.
                _fontSize = _measurementView.FontSize = value;
                _refreshOnLayout = true;
                SetNeedsLayout();
            }
        }
    }

    /// <summary>
    /// The largest type, down to a limit, at which every fact fits a box of the given size without scrolling, so that
    /// no line is cut at the box's foot.
    /// </summary>
    public float FittingFontSize(Vector2 size)
    {
        var inset = 2 * Inset.ScaleHiDpi();
        var (width, room) = (size.X - inset, size.Y - inset);
        var least = UIDefaults.TEXT_SIZE_TINYER * LeastFontShare;
        float font = UIDefaults.TEXT_SIZE_TINYER;
        while (font - FontStep >= least && Needed(font, width) > room)
        {
            font -= FontStep;
        }

        return font;
    }

    private float Needed(float font, float width)
    {
        _measurementView.FontSize = font;
        var textWidth = width - _measurementView.IconSize.X - _measurementView.Spacing;
        var needed = _facts.Sum(fact =>
        {
            _measurementView.Text = fact.Text;
            return _measurementView.Label.GetPreferredHeight(new Vector2(textWidth, 0)).Y;
        });
        _measurementView.FontSize = _fontSize;
        return needed;
    }

    public int NumberOfItems() => _facts.Count;

    public UIView CellForIndex(UIGridView grid, int index)
    {
        var cell = grid.DequeueReusableCell<BulletPointView>() ?? CreateCell($"Fact{index}");
        cell.FontSize = _fontSize;
        cell.IconColor = _facts[index].Positive ? Colors.GreenColor : Colors.RedTextColor;
        cell.Text = _facts[index].Text;
        return cell;
    }

    public Vector2 SizeForCell(int index)
    {
        _measurementView.Text = _facts[index].Text;
        var textWidth = _scrollView.Width - _measurementView.IconSize.X - _measurementView.Spacing;
        return new Vector2(_scrollView.Width, _measurementView.Label.GetPreferredHeight(new Vector2(textWidth, 0)).Y);
    }

    protected override void Layout()
    {
        _backgroundImg.Size = Size;
        _scrollView.Size = Size - new Vector2(2 * Inset.ScaleHiDpi());
        _scrollView.CenterIn(Size);
        _nothingLbl.FitHeight(_scrollView.Width);
        _nothingLbl.LocalPosition = new Vector2(_scrollView.Left, _scrollView.Top - _nothingLbl.Height);
        if (_refreshOnLayout && _scrollView.Width >= 0 && _scrollView.Height >= 0)
        {
            _refreshOnLayout = false;
            _scrollView.RefreshUI();
        }

        base.Layout();
    }

    private static BulletPointView CreateCell(string name) =>
        new(name, UIDefaults.BodyFont)
        {
            FontSize = UIDefaults.TEXT_SIZE_TINYER,
            IconSize = new Vector2(BulletSize.ScaleHiDpi()),
            Spacing = Inset.ScaleHiDpi(),
            LabelAlignment = UIDefaults.MiddleLeft,
            Alignment = UIDefaults.AlignmentLeft,
        };
}
