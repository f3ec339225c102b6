namespace Quendo.QRV.UI;

public sealed partial class TickingTitleView
{
    private const float SideMarginShare = 0.1f;
    private const float ContentHeightShare = 0.74f;
    private const float TimerShareUnderCaption = 0.66f;
    private const float SpinnerShare = 0.8f;

    /// <summary>The margins of a caption and a timer side by side, with the gap between them.</summary>
    private static float RowSpacing => 11.ScaleHiDpi();

    /// <summary>The size that shows the caption on one line beside or above the timer.</summary>
    public Vector2 GetPreferredSize()
    {
        var (timer, caption) = (TimerTickingLbl.PreferredSize, TextObj.Active ? TextObj.PreferredSize : Vector2.Zero);
        if (LabelPosition == TimerLabelPosition.Left)
        {
            return GetPreferredHeight(timer.X + caption.X + RowSpacing);
        }

        // The widest line and the icon beside the column fill what the side margins leave.
        var content = Math.Max(timer.X, caption.X) + 1;
        var height = ColumnHeight(content);
        var width = (content + IconPart(height) + Padding.Horizontal) / (1 - (2 * SideMarginShare));
        return new Vector2(width, height);
    }

    /// <summary>The given width, with the height needed when the caption wraps in it.</summary>
    public Vector2 GetPreferredHeight(float preferredWidth)
    {
        if (LabelPosition == TimerLabelPosition.Top)
        {
            // The icon is as wide as the height makes it, so a first guess of the height gives the caption its width.
            var content = preferredWidth * (1 - (2 * SideMarginShare)) - Padding.Horizontal;
            var guess = ColumnHeight(content);
            return new Vector2(preferredWidth, ColumnHeight(content - IconPart(guess)));
        }

        var timer = TimerTickingLbl.PreferredSize;
        var caption = MeasureCaption(preferredWidth - timer.X - RowSpacing);
        return new Vector2(preferredWidth, Math.Max(timer.Y, caption.Y + 2.ScaleHiDpi()));
    }

    protected override void Layout()
    {
        base.Layout();
        var margin = SideMarginShare * Width;
        if (ShowIcon)
        {
            IconObj.UpdateSizeByHeight(Height / 2);
            IconObj.LocalPosition = new Vector2(margin, CenteredBottom(IconObj.Height));
        }

        if (TextObj.Active && LabelPosition == TimerLabelPosition.Left)
        {
            LayoutRow();
        }
        else
        {
            var left = (ShowIcon ? IconObj.Right + 2.ScaleHiDpi() : margin) + Padding.Left;
            LayoutColumn(left, Width - left - margin - Padding.Right);
        }

        _spinner.Size = new Vector2(SpinnerShare * TimerTickingLbl.Height);
        _spinner.LocalPosition = TickingTimerRect.Center - (_spinner.Size / 2);
    }

    /// <summary>The caption, then its timer, in the reading direction: "ends in 23:22:11" reads so in Hebrew too.</summary>
    private void LayoutRow()
    {
        TimerTickingLbl.Size = TimerTickingLbl.PreferredSize;
        TextObj.Size = MeasureCaption(Width - TimerTickingLbl.Width - RowSpacing);
        TextObj.CenterVertically(ReadingOrder.FromStart(Width, 3.ScaleHiDpi(), TextObj.Width), Height);
        TimerTickingLbl.CenterVertically(ReadingOrder.After(TextObj, 5.ScaleHiDpi(), TimerTickingLbl.Width), Height);
    }

    private void LayoutColumn(float left, float width)
    {
        var room = (ContentHeightShare * Height) - Padding.Vertical;
        var timerHeight = TextObj.Active ? TimerShareUnderCaption * room : room;
        var captionHeight = Math.Min(MeasureCaption(width).Y, room - timerHeight);
        TimerTickingLbl.SetFrame(left, CenteredBottom(timerHeight + captionHeight), width, timerHeight);
        TextObj.SetFrame(left, TimerTickingLbl.Top, width, captionHeight);
    }

    private Vector2 MeasureCaption(float width) => TextObj.GetPreferredHeight(new Vector2(width, 0));

    /// <summary>The height at which the caption, at this width, and the timer below it get their shares.</summary>
    private float ColumnHeight(float width)
    {
        var timer = TimerTickingLbl.PreferredSize.Y;
        var room = TextObj.Active
            ? Math.Max(timer / TimerShareUnderCaption, MeasureCaption(width).Y / (1 - TimerShareUnderCaption))
            : timer;
        return (room + Padding.Vertical) / ContentHeightShare;
    }

    /// <summary>What the icon takes from the column's width at a height.</summary>
    private float IconPart(float height) => ShowIcon ? IconObj.WidthForHeight(height / 2) + 2.ScaleHiDpi() : 0;

    private float CenteredBottom(float height) => ((Height - height) / 2) - Padding.Top + Padding.Bottom;
}
