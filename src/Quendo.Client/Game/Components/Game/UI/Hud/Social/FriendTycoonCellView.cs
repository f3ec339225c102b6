/*
 * Shows one tycoon in a row: Update fills the portrait and the name from the same summary, and
 * Layout sets them side by side.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>One line of a list of tycoons: a small portrait and the name.</summary>
public sealed class FriendTycoonCellView : UIView
{
    private readonly TycoonView _tycoonImg;
    private readonly UILabel _tycoonNameLbl;

    public FriendTycoonCellView(string name)
        : base(name)
    {
        _tycoonImg = Add(new TycoonView("TycoonImg") { ShowLevel = false });
        // Rich text is off so that markup characters in a tycoon's name show as they are.
        _tycoonNameLbl = Add(
            new UILabel("Name", UIDefaults.BodyFont)
            {
                Alignment = UIDefaults.MiddleLeft,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                RichText = false,
            }
        );
    }

    public void Update(ITycoonSummary tycoon)
    {
        _tycoonImg.Update(tycoon);
        _tycoonNameLbl.Text = tycoon.FullName;
    }

    protected override void Layout()
    {
        _tycoonImg.Size = new Vector2(22).ScaleHiDpi();
        _tycoonImg.CenterVertically(0, Height);
        var left = _tycoonImg.Right + 8.ScaleHiDpi();
        // The name takes the width that the portrait and the gap leave, so the portrait has to be
        // placed first.
        _tycoonNameLbl.SetFrame(left, 0, Width - left, Height);
        base.Layout();
    }
}
