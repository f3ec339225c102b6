namespace Quendo.QRV.Components.Calendar.UI;

/// <summary>A row of the calendar: its title and description, and a countdown to the event at the right.</summary>
public abstract class BaseFutureCellView : EmptyCellView
{
    private const float TextGap = 3;

    protected readonly TickingTitleView _endTimeTitle;
    protected readonly UILabel _titleLbl;
    protected readonly UILabel _descriptionLbl;
    protected float _sidePadding;

    protected BaseFutureCellView(string name)
        : base(name)
    {
        _endTimeTitle = Add(new TickingTitleView("EndTime", GeneralSprite.Timer) { IconColor = UIDefaults.TEXT_COLOR });
        _titleLbl = Add(
            new UILabel("Title", UIDefaults.HeaderFont)
            {
                Alignment = UIDefaults.MiddleLeft,
                FontSize = UIDefaults.TEXT_SIZE_LARGE,
            }
        );
        _descriptionLbl = Add(
            new UILabel("Description", UIDefaults.BodyFont)
            {
                Alignment = UIDefaults.MiddleLeft,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                Color = Colors.YellowColor,
            }
        );
    }

    public string TitleText => _titleLbl.Text;

    public string DescriptionText => _descriptionLbl.Text;

    public void Update(bool withBackground, InGameEvent ev)
    {
        ArgChecker.AssertArgNotNull(ev);
        Update(withBackground);
        _endTimeTitle.Update(ev.Time);
    }

    /// <summary>
    /// Lays the row out from the left, its picture first and the countdown at the right end, and mirrors it for a
    /// Hebrew or Arabic reader, whose row starts at the right.
    /// </summary>
    protected sealed override void Layout()
    {
        base.Layout();
        _sidePadding = ScreenHelper.SidePaddingSmall;
        _endTimeTitle.Size = new Vector2(124, 37).ScaleHiDpi();
        _endTimeTitle.CenterVertically(Width - _endTimeTitle.Width - _sidePadding, Height);
        _endTimeTitle.PerformLayout();
        LayoutEvent();
        ReadingOrder.MirrorRow(this);
    }

    /// <summary>Places the pictures and texts of a kind of event, from the left, before the countdown.</summary>
    protected virtual void LayoutEvent() { }

    /// <summary>Stacks the title over the description between two views, the pair in the middle of the row.</summary>
    /// <param name="rightView">The view left of the texts: they start at its right edge.</param>
    /// <param name="leftView">The view right of the texts: they end at its left edge.</param>
    protected void LayoutTextsBetween(UIView rightView, UIView leftView)
    {
        ArgChecker.AssertArgNotNull(rightView);
        var gutter = UIDefaults.GUTTER_SCALED;
        var width = leftView.Left - rightView.Right - gutter;
        _titleLbl.FitHeight(width);
        _descriptionLbl.FitHeight(width);
        var gap = TextGap.ScaleHiDpi();
        var left = rightView.Right + (gutter / 2);
        var bottom = (Height - _titleLbl.Height - _descriptionLbl.Height - gap) / 2;
        _descriptionLbl.LocalPosition = new Vector2(left, bottom);
        _titleLbl.LocalPosition = new Vector2(left, _descriptionLbl.Top + gap);
    }
}
