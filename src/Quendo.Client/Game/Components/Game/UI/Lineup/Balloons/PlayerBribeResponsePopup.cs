/*
 * Shows a white balloon with a red title over a smaller black text, and closes it 2.5 seconds
 * after it comes on screen. The constructor makes the labels and Layout places them from the
 * balloon's current size.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>The balloon in which a player turns a bribe down. It closes by itself.</summary>
public sealed class PlayerBribeResponsePopup : BalloonPopup, IScreenHandler
{
    private const int ShownMs = 2500;

    private readonly UILabel _titleLbl;
    private readonly UILabel _infoLbl;

    public PlayerBribeResponsePopup(string name)
        : base(name, Assets.WhiteBalloonPopup, dismissOnClick: false)
    {
        Size = new Vector2(120, 58).ScaleHiDpi();
        TipPadding = TipPadding with { Left = 16.ScaleHiDpi() };
        CustomAnimation = PlayerBubbleAnimationHandler.BubbleAnimation;
        _titleLbl = Add(
            new UILabel("Title", UIDefaults.HeaderFont, Strings.Instance["BRIBE_FAILURE_STR"])
            {
                Color = Colors.RedColor,
                FontSize = UIDefaults.TEXT_SIZE,
                BestFit = true,
            }
        );
        _infoLbl = Add(
            new UILabel("Info", UIDefaults.BodyFont, Strings.Instance["BRIBE_FAILURE_SUB_STR"])
            {
                Color = Colors.BlackColor,
                FontSize = UIDefaults.TEXT_SIZE_TINY,
                BestFit = true,
            }
        );
    }

    /// <summary>
    /// The timer starts here and not in the constructor, so the time counts from when the balloon
    /// can be seen.
    /// </summary>
    void IScreenHandler.OnScreen() => this.After(ShownMs, OnClosePopup);

    protected override void Layout()
    {
        base.Layout();
        var textWidth = Width - UIDefaults.GUTTER_SCALED;
        _titleLbl.Size = new Vector2(textWidth, 16.ScaleHiDpi());
        // Heights are measured from the bottom. In a balloon 58 units high the title starts at 58
        // - 5 - 16 = 37, and the info text below it runs from 37 - 2 - 30 = 5 up to 35.
        _titleLbl.CenterAcross(Width, Height - 5.ScaleHiDpi() - _titleLbl.Height);
        _infoLbl.Size = new Vector2(textWidth, 30.ScaleHiDpi());
        _infoLbl.CenterAcross(Width, _titleLbl.Bottom - 2.ScaleHiDpi() - _infoLbl.Height);
    }
}
