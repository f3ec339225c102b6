/*
 * Draws one position badge with a player count beneath it, as a cell that a grid can reuse. The
 * constructor fills in only starting values, GK and "0", so a cell means nothing until Update has
 * been called, and each reuse needs another Update. Layout places the counter first, because the
 * badge stands on its top edge.
 */
namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>One position of the position balloon, with the number of players lent for it.</summary>
public sealed class PositionInfoCellView : UIView
{
    private const float BadgeWidth = 26;
    private const float BadgeGap = 3;
    private const float CounterInset = 4;
    private static readonly Vector2 CounterSize = new(25, 15);

    private readonly PositionView _positionView;
    private readonly UIImage _counterBackground;
    private readonly UILabel _counterLbl;

    public PositionInfoCellView(string name)
        : base(name)
    {
        _positionView = Add(new PositionView("Position", PlayerPosition.GK));
        _counterBackground = Add(new UIImage("CounterBackground", Assets.RoundedBlackBox) { PreserveAspect = false });
        _counterLbl = Add(
            new UILabel("Counter", UIDefaults.BodyFont, "0")
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                BestFit = true,
            }
        );
    }

    public void Update(PlayerPosition position, int count)
    {
        _positionView.Update(position);
        _counterLbl.Text = count.ToString("N0", CultureInfo.CurrentCulture);
    }

    protected override void Layout()
    {
        base.Layout();
        _counterBackground.Size = CounterSize.ScaleHiDpi();
        _counterBackground.LocalPosition = new Vector2((Width - _counterBackground.Width) / 2, 0);
        // The inset comes off both sides: before scaling, a box of 25 by 15 leaves 17 by 7 for the
        // digits.
        var inset = new Vector2(CounterInset.ScaleHiDpi());
        _counterLbl.Size = _counterBackground.Size - (2 * inset);
        _counterLbl.LocalPosition = _counterBackground.LocalPosition + inset;
        // Sized before it is placed, since centring reads the new width. The counter's 15 and the
        // gap of 3 put its lower edge at 18, before scaling.
        _positionView.UpdateSizeByWidth(BadgeWidth.ScaleHiDpi());
        _positionView.LocalPosition = new Vector2(
            (Width - _positionView.Width) / 2,
            _counterBackground.Top + BadgeGap.ScaleHiDpi()
        );
    }
}
