/*
 * Shows a character on the left with the alert's text and an OK button beside it. Update supplies
 * the text, and either OK or the close button dismisses the popup.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>The guide's welcome back to a player who starts a new cycle of daily rewards.</summary>
public sealed class WelcomeCycleAlertPopup : Popup
{
    /// <summary>
    /// Matches the picture's right edge in Layout, 2 + 163, so the two must change together.
    /// </summary>
    private const float CharacterWidth = 165;

    private static readonly ILog Log = LogManager.GetLogger(typeof(WelcomeCycleAlertPopup));

    private readonly UIImage _characterImg;
    private readonly UILabel _textLbl;

    public WelcomeCycleAlertPopup(string name)
        : base(name, Assets.DarkPopupBackground, enableClose: true)
    {
        Size = new Vector2(400, 190).ScaleHiDpi();

        // The button stands under the text, in the column beside the character.
        Padding = new Padding(CharacterWidth.ScaleHiDpi(), 0, 0, 0);
        _characterImg = Add(new UIImage("QuestCharacter", BackstoryQuestsSprite.VantorPopup));
        _characterImg.FlipY();
        _textLbl = Add(new UILabel("Text", UIDefaults.BodyFont) { FontSize = UIDefaults.TEXT_SIZE, BestFit = true });
        SetButtons([UIHelper.OkButton]);
    }

    public string Text => _textLbl.Text;

    /// <summary>
    /// A null alert is rejected, while an alert without text shows an empty label.
    /// </summary>
    public void Update(WelcomeCycleAlert alert) => _textLbl.Text = ArgChecker.NotNull(alert).Text ?? "";

    protected override void OnPopupButtonClick(object sender, int index)
    {
        if (index == 0)
        {
            Log.Info("OK clicked");
            OnClosePopup();
        }
    }

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        // The picture ends at 2 + 215 = 217, which is 27 above the top of a popup 190 high.
        _characterImg.SetFrame(2.ScaleHiDpi(), 2.ScaleHiDpi(), 163.ScaleHiDpi(), 215.ScaleHiDpi());
        // Uses the picture's right edge, so the picture is placed first.
        _textLbl.Size = new Vector2(Width - _characterImg.Right - (2 * gutter), Height - (2 * gutter));
        _textLbl.CenterVertically(_characterImg.Right + gutter, Height);
    }
}
