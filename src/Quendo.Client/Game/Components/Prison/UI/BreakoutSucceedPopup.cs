/*
 * Shows a picture and the freed prisoner's name after a release that worked. The name is set into
 * the text once, in the constructor, so the popup serves one prisoner and is built anew for the
 * next. It only reports: the prison page is updated by the component that pushes it, and Ok just
 * closes it.
 */
namespace Quendo.QRV.Components.Prison.UI;

/// <summary>Tells that a prisoner is out, freed by gold or by a breakout that worked.</summary>
public sealed class BreakoutSucceedPopup : Popup, IScreenHandler
{
    private const float PictureWidth = 61;
    private const float PictureHeight = 62;
    private const float PictureTopGap = 45;
    private const float DescriptionHeight = 52;

    private static readonly ILog Log = LogManager.GetLogger(typeof(BreakoutSucceedPopup));

    private readonly UIImage _breakoutImg;
    private readonly UILabel _descriptionLbl;

    /// <summary>
    /// The caller passes a name fit to show, as it goes straight into the translated sentence.
    /// </summary>
    public BreakoutSucceedPopup(string name, string prisonerName)
        : base(name, Assets.KitBackground, enableClose: true)
    {
        Size = new Vector2(300, 200).ScaleHiDpi();
        SetTitle(Strings.Instance["PRISON_RELEASE_SUCCESS_TITLE_STR"], Colors.GreenColor);
        _breakoutImg = Add(new UIImage("Breakout", PrisonSprite.BreakoutIcon));
        _descriptionLbl = Add(
            new UILabel(
                "Description",
                UIDefaults.BodyFont,
                Strings.Instance["PRISON_RELEASE_SUCCESS_STR"].FormatSafe(prisonerName)
            )
            {
                Alignment = TextAlignment.Center,
                BestFit = true,
                FontSize = UIDefaults.TEXT_SIZE_LARGE,
                FontStyle = FontStyle.Bold,
            }
        );
        _descriptionLbl.SetOutline(Colors.BlackColor, strongOutline: true);
        SetButtons([UIHelper.OkButton]);
    }

    /// <summary>
    /// Plays as the popup appears, so that a popup that is built but not yet shown stays silent.
    /// </summary>
    void IScreenHandler.OnScreen() => Context.AudioComponent.PlaySFX(AudioEnum.vandalize_facility);

    protected override void OnPopupButtonClick(object sender, int index)
    {
        Log.Info("Ok click");
        OnClosePopup();
    }

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        _breakoutImg.Size = new Vector2(PictureWidth, PictureHeight).ScaleHiDpi();
        // The picture hangs from the top edge, as y counts upwards: unscaled, 200 - 45 - 62 puts
        // its bottom at 93.
        _breakoutImg.CenterAcross(Width, Height - PictureTopGap.ScaleHiDpi() - _breakoutImg.Height);
        // The text gets a fixed frame right under the picture, from 41 to 93 unscaled, with a
        // gutter on both sides. The picture must be placed first, because the frame is measured
        // from its bottom.
        _descriptionLbl.SetFrame(
            gutter,
            _breakoutImg.Bottom - DescriptionHeight.ScaleHiDpi(),
            Width - (2 * gutter),
            DescriptionHeight.ScaleHiDpi()
        );
    }
}
