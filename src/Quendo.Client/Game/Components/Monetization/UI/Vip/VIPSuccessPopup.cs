/*
 * Shows a glowing VIP icon, a title and a text above a single button that closes the popup.
 * Everything is created once in the constructor and only positioned in Layout, so the popup takes
 * no data and has no update step. The shared label styles and title position come from VipNotice.
 */
namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>Tells the player that his VIP pass is bought and running.</summary>
public sealed class VIPSuccessPopup : Popup
{
    private const float GlowSide = 80;
    private const float GlowBottom = 65;
    private const float IconSide = 55;
    private const float IconShift = 2;
    private const float IconBottom = 73;
    private const float TextBottom = 33;
    private const float ButtonWidth = 65;
    private static readonly Vector2 PopupSize = new(235, 174.5f);

    private readonly UIImage _glowImg;
    private readonly UIImage _vipImg;
    private readonly UILabel _titleLbl;
    private readonly UILabel _textLbl;

    public VIPSuccessPopup(string name)
        : base(name, Assets.VIPConfirmation, enableClose: false)
    {
        Size = PopupSize.ScaleHiDpi();
        ButtonsWidth = ButtonWidth.ScaleHiDpi();
        _glowImg = Add(new UIImage("Glow", IAPSprite.VipIconGlow));
        _vipImg = Add(new UIImage("VIP", IAPSprite.VipIcon));
        _titleLbl = Add(VipNotice.CreateTitle("ALERT_CONGRADULATIONS_STR"));
        _textLbl = Add(VipNotice.CreateText("VIP_SUCCESS_TEXT_STR", UIDefaults.TEXT_SIZE_SMALL));
        SetButtons([UIHelper.CreateButton("OK_STR", Assets.BlueStretchedButton)]);
    }

    protected override void OnPopupButtonClick(object sender, int index)
    {
        // Index 0 is the sole button given to SetButtons; other indices leave the popup open.
        if (index == 0)
        {
            Context.ScreenManager.PopForm(this, animated: true);
        }
    }

    protected override void Layout()
    {
        base.Layout();
        _glowImg.PlaceAt(0, GlowBottom.ScaleHiDpi(), GlowSide, GlowSide);
        _glowImg.CenterAcross(Width, _glowImg.Bottom);
        _vipImg.PlaceAt(0, IconBottom.ScaleHiDpi(), IconSide, IconSide);
        // Widening the span by twice the shift moves the centred icon right by the shift itself:
        // in unscaled units, (235 + 4 - 55) / 2 gives 92 instead of 90.
        _vipImg.CenterAcross(Width + (2 * IconShift.ScaleHiDpi()), _vipImg.Bottom);
        VipNotice.PlaceTitle(this, _titleLbl);
        _textLbl.PlaceAt(0, TextBottom.ScaleHiDpi(), VipNotice.TextWidth, VipNotice.TextHeight);
        _textLbl.CenterAcross(Width, _textLbl.Bottom);
    }
}
