/*
 * Draws a placeholder picture with a tilted caption on it; the caption is built once in the
 * constructor, then sized and placed again on each layout pass.
 */
namespace Quendo.QRV.Components.PastEvents.UI;

/// <summary>Stands where a player's face would be, once the player has left the club.</summary>
public sealed class PlayerReleasedView : UIImage
{
    private const int Tilt = 8;

    private readonly UILabel _releasedLbl;

    public PlayerReleasedView(string name)
        : base(name, PastEventsSprite.PlayerPlaceholder)
    {
        _releasedLbl = Add(
            new UILabel("Released", UIDefaults.HeaderFont, Strings.Instance["PLAYER_RELEASED_STR"])
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE_TINY,
                BestFit = true,
            }
        );
        _releasedLbl.PivotAtCenter().RotateExperimental(Tilt);
    }

    protected override void Layout()
    {
        base.Layout();
        // The caption box is 4 scaled units narrower than the view and 10 high, so a taller view
        // moves it but doesn't enlarge it.
        _releasedLbl.Size = new Vector2(Width - 4.ScaleHiDpi(), 10.ScaleHiDpi());
        _releasedLbl.CenterAcross(Width, 0.3f * Height);
    }
}
