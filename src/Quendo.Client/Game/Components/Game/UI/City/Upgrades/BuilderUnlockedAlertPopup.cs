/*
 * Tells the player that another builder is available, in a popup with a picture, a text and one OK
 * button. The constructor reads the number of builders once and builds the whole content, so there
 * is no Update; a new count needs a new popup. Layout stacks from the top, with each part placed
 * from the one before it.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>Announces that the club can have one more builder.</summary>
public sealed class BuilderUnlockedAlertPopup : Popup
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(BuilderUnlockedAlertPopup));

    private readonly UIImage _smearImg;
    private readonly UIImage _iconImg;
    private readonly UILabel _infoLbl;

    public BuilderUnlockedAlertPopup(string name)
        : base(name, Assets.DarkPopupBackground)
    {
        Size = new Vector2(380, 200).ScaleHiDpi();
        SetTitle(Strings.Instance["ALERT_BUILDERS_UNLOCKED_TITLE_STR"]);
        _smearImg = Add(new UIImage("Smear", Assets.SmearFlat) { Color = Colors.BlackColor, PreserveAspect = false });
        _iconImg = Add(new UIImage("Icon", Assets.BuilderAddIcon));
        _iconImg.SetPivot(0.5f, 0.5f);
        // The text names the count that the player can reach, one above what he has now: with 2
        // builders it says 3.
        var builders = TycoonHelper.MyData.FacilitiesData.NumberOfBuilders + 1;
        var text = Strings.Instance["FACILITY_BUILDERS_NOT_ENOUGH_UNLOCK_DESC_STR"].FormatSafe(builders);
        _infoLbl = Add(
            new UILabel("Info", UIDefaults.BodyFont, text.ToUpper(CultureInfo.CurrentCulture)) { BestFit = true }
        );
        SetButtons([UIHelper.CreateButton("OK_STR", Assets.BlueStretchedButton)]);
    }

    /// <summary>
    /// There is a single button, so the index needs no check.
    /// </summary>
    protected override void OnPopupButtonClick(object sender, int index)
    {
        Log.Info("Ok clicked");
        OnClosePopup();
    }

    protected override void Layout()
    {
        base.Layout();
        _smearImg.Size = new Vector2(160, 64).ScaleHiDpi();
        _smearImg.CenterAcross(Width, Height - _smearImg.Height - 50.ScaleHiDpi());
        _iconImg.Size = new Vector2(100, 80).ScaleHiDpi();
        // The icon is centred on the smear, so the smear's frame comes first.
        _iconImg.LocalPosition = _smearImg.Rect.Center - (_iconImg.Size / 2);
        _infoLbl.Size = new Vector2(Width - (2 * UIDefaults.GUTTER_SCALED), 35.ScaleHiDpi());
        // The middle of the text lies 30 below the icon. In the popup of 200 the smear starts at
        // 86 and the icon at 78, so the text runs from 30.5 to 65.5.
        _infoLbl.CenterAcross(Width, _iconImg.Bottom - 30.ScaleHiDpi() - (_infoLbl.Height / 2));
    }
}
