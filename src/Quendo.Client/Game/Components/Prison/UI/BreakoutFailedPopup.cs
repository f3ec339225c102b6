/*
 * Shows a fixed message over an officer's picture after a breakout that failed. The page's owner
 * pushes it once the server's list still holds the prisoner, and it changes nothing itself: the Ok
 * button only closes it.
 */
namespace Quendo.QRV.Components.Prison.UI;

/// <summary>Tells that the guards caught a breakout: the prisoner stays.</summary>
public sealed class BreakoutFailedPopup : Popup, IScreenHandler
{
    private const float OfficerWidth = 44.5f;
    private const float OfficerHeight = 50;
    private const float OfficerTopGap = 40;

    private static readonly ILog Log = LogManager.GetLogger(typeof(BreakoutFailedPopup));

    private readonly UIImage _officerImg;
    private readonly UILabel _textLbl;

    public BreakoutFailedPopup(string name)
        : base(name, Assets.PopupBg, enableClose: true)
    {
        Size = new Vector2(300, 200).ScaleHiDpi();
        SetTitle(Strings.Instance["PRISON_RELEASE_FAILED_TITLE_STR"], Colors.RedColor);
        _officerImg = Add(new UIImage("Officer", PoliceSprite.CopBig));
        _textLbl = Add(
            new UILabel("Text", UIDefaults.BodyFont, Strings.Instance["PRISON_RELEASE_FAILED_STR"])
            {
                Alignment = TextAlignment.Center,
                BestFit = true,
                FontSize = UIDefaults.TEXT_SIZE,
            }
        );
        SetButtons([UIHelper.OkButton]);
    }

    /// <summary>
    /// Sounds when the popup comes on screen, not when it is built, so the error sound goes with
    /// what the player sees.
    /// </summary>
    void IScreenHandler.OnScreen() => Context.AudioComponent.PlaySFX(AudioEnum.error);

    protected override void OnPopupButtonClick(object sender, int index)
    {
        Log.Info("Ok click");
        OnClosePopup();
    }

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        _officerImg.Size = new Vector2(OfficerWidth, OfficerHeight).ScaleHiDpi();
        // Y counts upwards, so the picture hangs from the top edge: unscaled, 200 - 40 - 50 puts
        // its bottom at 110.
        _officerImg.CenterAcross(Width, Height - OfficerTopGap.ScaleHiDpi() - _officerImg.Height);
        _textLbl.FitHeight(Width - (2 * gutter));
        // Read after the base layout, once the buttons have their places; without buttons the text
        // is centred down to the popup's floor.
        var buttonTop = Buttons.Count > 0 ? Buttons[0].LocalPosition.Y + Buttons[0].Height : 0;
        // Half of the spare height goes below the text. With a button top of 40, a picture bottom
        // of 110 and a text 30 high, it starts at 60, with 20 free on either side.
        _textLbl.CenterAcross(Width, buttonTop + ((_officerImg.Bottom - buttonTop - _textLbl.Height) / 2));
    }
}
