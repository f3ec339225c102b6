/*
 * Reports that a facility reached a new level, in a bar as wide as the screen with a title, a
 * picture, a text and a button. Update must follow the constructor: it fills in picture and text
 * and keeps the facility type that the button needs. A click on the button closes the popups
 * beneath, asks for the facility to be shown and closes the bar.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>The bar across the top of the screen that reports a finished upgrade.</summary>
public sealed class FacilityUpgradedAlertPopup : TopScreenAlertPopup
{
    /// <summary>
    /// The tier for the picture when the level has no data.
    /// </summary>
    private const float FirstTier = 1.01f;

    private static readonly ILog Log = LogManager.GetLogger(typeof(FacilityUpgradedAlertPopup));

    private readonly TitleView _upgradedTitle;
    private readonly UIImage _facilityImg;
    private readonly UILabel _infoLbl;
    private readonly UIStretchableButton _openFacilityBtn;
    /// <summary>
    /// Kept from the last alert, because the click comes later and carries no data.
    /// </summary>
    private FacilityType _facilityType;

    public FacilityUpgradedAlertPopup(string name)
        : base(name)
    {
        Size = new Vector2(ScreenHelper.Width, 60.ScaleHiDpi());
        _upgradedTitle = Add(CreateTitle("Upgraded", Strings.Instance["ALERT_FACILITY_UPGRADED_TITLE_STR"]));
        _facilityImg = Add(new UIImage("FacilityImg") { Active = false });
        _facilityImg.SetPivot(0.5f, 0.5f);
        _infoLbl = Add(new UILabel("Info", UIDefaults.BodyFont) { BestFit = true });
        var open = Strings.Instance["ALERT_FACILITY_UPGRADED_BTN_STR"];
        _openFacilityBtn = Add(
            new UIStretchableButton("Open", UIDefaults.ButtonFont, open, Assets.BlueStretchedButton)
        );
        _openFacilityBtn.Click.AddListener(OnOpenClick);
    }

    public void Update(FacilityUpgradedAlert alert)
    {
        _facilityType = ArgChecker.NotNull(alert).FacilityType;
        // The level comes from the player's own data and not from the alert; a facility that is
        // not found there counts as level 1.
        var level = TycoonHelper.MyData.FacilitiesData.GetFacility(_facilityType)?.Level ?? 1;
        var tier = TycoonHelper.GetFacilityLevelData(_facilityType, level)?.Tier ?? FirstTier;
        // Without a picture for this type and tier the image stays as it was, which is hidden on
        // the first Update.
        if (Assets.GetFacilityAsset(_facilityType, tier) is { } picture)
        {
            _facilityImg.Active = true;
            _facilityImg.LoadImageAsync(picture);
        }

        _infoLbl.Text = Strings
            .Instance["ALERT_FACILITY_UPGRADED_STR"]
            .Fill("{facility}", TycoonStringsHelper.GetFacilityName(_facilityType))
            .Fill("{level}", level.ToString(CultureInfo.InvariantCulture));
    }

    protected override void Layout()
    {
        var gutter = UIDefaults.GUTTER_SCALED;
        _upgradedTitle.Size = new Vector2(150, 42).ScaleHiDpi();
        _facilityImg.Size = new Vector2(90.ScaleHiDpi(), Height - 5.ScaleHiDpi());
        _openFacilityBtn.Size = new Vector2(70.ScaleHiDpi(), _openFacilityBtn.Height);

        // The title is placed a gutter beyond the left edge, so its visible part ends at its width
        // less the gutter; the picture starts 4 after that.
        var pictureStart = _upgradedTitle.Width - gutter + 4.ScaleHiDpi();
        var infoStart = pictureStart + _facilityImg.Width + (gutter / 2);
        var buttonStart = Width - gutter - _openFacilityBtn.Width;
        // The text takes what is left between picture and button, with half a gutter free on each
        // side, so the other three sizes must be known first.
        _infoLbl.Size = new Vector2(buttonStart - (gutter / 2) - infoStart, Height - gutter);
        Place(_upgradedTitle, -gutter);
        Place(_facilityImg, pictureStart);
        Place(_infoLbl, infoStart);
        Place(_openFacilityBtn, buttonStart);
        base.Layout();
    }

    private void OnOpenClick()
    {
        Log.Info("Open click");
        // The popups beneath go before the event is raised, and this bar closes last.
        ClosePopupsBeneath();
        Context.Invoke(this, new ShowFacilityEventArgs(TycoonHelper.MyTycoon.Id, _facilityType));
        OnClosePopup();
    }
}
