/*
 * Shows a hint's text under a fixed title, either with an OK button and an active overlay or with
 * neither. It refuses dismissal until the caller, through IHintForm, allows the next tap to close
 * it; the OK button closes it independently of that.
 */
namespace Quendo.QRV.Components.Alerts.UI;

/// <summary>A small white note with the text of a hint.</summary>
public sealed class TipsPopup : Popup, IHintForm
{
    private const float TitleWidth = 130;

    private readonly UILabel _messageLbl;
    private bool _allowDismiss;

    public TipsPopup(string name, string message, bool withButtons)
        : base(name, Assets.WhitePopupBackground, enableClose: false)
    {
        Size = new Vector2(330, 110).ScaleHiDpi();
        ScreenOverlay.Color = Colors.AlmostClear;
        OverlayEnabled = withButtons;
        SetButtons(withButtons ? [UIHelper.OkButton] : null);
        SetTitle(Strings.Instance["TIPS_STR"], UIDefaults.HeaderFont, Colors.BlackColor, TitleWidth);
        _messageLbl = Add(
            new UILabel("MessageLbl", UIDefaults.BodyFont, message)
            {
                Color = Colors.BlackColor,
                FontSize = UIDefaults.TEXT_SIZE,
                FontStyle = FontStyle.Bold,
                BestFit = true,
            }
        );
    }

    public override bool AllowDismiss => _allowDismiss;

    void IHintForm.DismissOnNextTap()
    {
        // AllowDismiss reports this flag, so it is raised before the tap handler is armed.
        _allowDismiss = true;
        UIHelper.DismissOnClick(this, animated: true);
    }

    /// <summary>
    /// OK is the one button there can be, so the index needs no check.
    /// </summary>
    protected override void OnPopupButtonClick(object sender, int index) => OnClosePopup();

    protected override void Layout()
    {
        base.Layout();
        _messageLbl.Size = new Vector2(Width - 50.ScaleHiDpi(), 2 * UIDefaults.LABEL_HEIGHT_SCALED);
        // Centred, then lowered by a sixth of the title strip's height to leave the title more
        // room.
        _messageLbl.CenterAcross(Width, ((Height - _messageLbl.Height) / 2) - (TitleStrip.Height / 6));
    }
}
