namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>What spoke for one side, in green, and against it, in red; a side with neither says so.</summary>
public sealed class MatchFactsListView : UIView, IUIGridViewDataSource, IUIGridViewLayout
{
    private const float BulletSize = 4;
    private const float Inset = 3;

    private readonly UIImage _backgroundImg;
    private readonly UIGridView _scrollView;
    private readonly BulletPointView _measurementView;
    private readonly UILabel _nothingLbl;
    private IReadOnlyList<(bool Positive, string Text)> _facts = [];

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

    public int NumberOfItems() => _facts.Count;

    public UIView CellForIndex(UIGridView grid, int index)
    {
        var cell = grid.DequeueReusableCell<BulletPointView>() ?? CreateCell($"Fact{index}");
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
