/*
 * Lays out one row with the bar at the foot and a line of text on top of it. Update sets the bar's
 * share and the two value texts, then places the labels again, because their widths follow the
 * text. Layout sizes the bar first and runs the same label placement, which reads the bar's top
 * edge.
 */
namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>One statistic: its title between the two sides' values, above a comparison bar.</summary>
public class MatchStatView : UIView
{
    private const float LabelHeight = 14;
    private const float ValueInset = 4;

    private readonly UILabel _titleLbl;

    public MatchStatView(string name, MatchStatType type)
        : base(name)
    {
        var title = TycoonStringsHelper.GetMatchStatText(type).ToUpper(CultureInfo.CurrentCulture);
        _titleLbl = Add(
            new MatchLabel("Title", UIDefaults.TEXT_SIZE_TINY, title)
            {
                Alignment = TextAlignment.BottomCenter,
                Color = Colors.GoldTextColor,
            }
        );
        LeftLbl = CreateValue("LeftValue", TextAlignment.BottomLeft);
        RightLbl = CreateValue("RightValue", TextAlignment.BottomRight);
        ComparisonProgressBar = Add(new ComparisonProgressBar("ProgressBar"));
    }

    public UILabel LeftLbl { get; }

    public UILabel RightLbl { get; }

    public ComparisonProgressBar ComparisonProgressBar { get; }

    /// <param name="progress">The home side's share.</param>
    public virtual void Update(float progress, string leftValue, string rightValue, bool animated)
    {
        ComparisonProgressBar.UpdateProgress(progress, animated);
        LeftLbl.Text = leftValue;
        RightLbl.Text = rightValue;
        // New text may be wider or narrower, so the labels and the title between them are fitted
        // at once.
        LayoutLables();
    }

    protected override void Layout()
    {
        ComparisonProgressBar.SetFrame(0, 0, Width, Height - LabelHeight.ScaleHiDpi());
        LayoutLables();
        base.Layout();
    }

    private UILabel CreateValue(string name, TextAlignment alignment) =>
        Add(new MatchLabel(name, UIDefaults.TEXT_SIZE_SMALL, "0") { Alignment = alignment, WordWrap = false });

    private void LayoutLables()
    {
        var (inset, bottom, height) = (ValueInset.ScaleHiDpi(), ComparisonProgressBar.Top, LabelHeight.ScaleHiDpi());
        var (leftWidth, rightWidth) = (LeftLbl.PreferredSize.X, RightLbl.PreferredSize.X);
        LeftLbl.SetFrame(inset, bottom, leftWidth, height);
        RightLbl.SetFrame(Width - inset - rightWidth, bottom, rightWidth, height);

        // The wider value sets the margin on both sides, which keeps the title centred and clear
        // of the values. With a width of 200, an inset of 4 and values 10 and 30 wide, the margin
        // is 34 and the title gets 132.
        var margin = inset + Math.Max(leftWidth, rightWidth);
        _titleLbl.SetFrame(margin, bottom, Width - (2 * margin), height);
    }
}
