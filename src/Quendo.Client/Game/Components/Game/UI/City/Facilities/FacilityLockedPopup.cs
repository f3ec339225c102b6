/*
 * Builds a balloon of title, text, facility picture on a patch of ground, and subtext, all taken
 * from one FacilityTooltipConfig. The constructor creates the views and starts loading the
 * picture; Layout then places them from the outside in, title and text from the top, subtext from
 * the bottom, ground in the space between. The picture stands on the ground, so it is placed last.
 * Because it loads asynchronously, its arrival requests another layout, and until then
 * LayoutPicture leaves it at zero size.
 */
using Quendo.QRV.Configuration.Objects;

namespace Quendo.QRV.Components.Game.UI.City;

/// <summary>The balloon over an empty plot: what will stand there, and from which level.</summary>
public sealed class FacilityLockedPopup : BalloonPopup
{
    private const float FirstTier = 1.01f;
    /// <summary>
    /// Matched against UnlockLevel in GetSubtext, where it selects the "COMING_SOON_STR" text in
    /// place of the configured subtext.
    /// </summary>
    private const int ComingSoonLevel = -2;

    /// <summary>The picture includes its plot, whose front corner lies this far above that of the ground.</summary>
    private const float PictureLift = 11;

    private static readonly Vector2 GroundSize = new(120, 66);
    private static readonly Vector2 PictureBox = new(100, 72);

    private readonly UILabel _titleLbl;
    private readonly UILabel _textLbl;
    private readonly UIImage _facilityGroundImg;
    private readonly UIImage _facilityImg;
    private readonly UILabel _subtextLbl;
    private readonly Padding _iconPadding;

    public FacilityLockedPopup(string name, FacilityTooltipConfig config)
        : base(name, Assets.WhiteBalloonPopup, dismissOnClick: true)
    {
        _iconPadding = HiDpiUtils.ScaleValue(ArgChecker.NotNull(config).Padding);
        Size = HiDpiUtils.ScaleValue(config.Size);
        _titleLbl = CreateTitle(config.Facility);
        _textLbl = CreateText("Text", Strings.Instance[config.TextV2]);
        _facilityGroundImg = Add(
            new UIImage("FacilityBackground", GeneralSprite.FacilityGround) { PreserveAspect = false }
        );
        _facilityImg = CreatePicture(config.Facility);
        _subtextLbl = CreateText("Subtext", GetSubtext(config));
    }

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        // Heights are fitted before placing, since the vertical positions subtract Height and the
        // text hangs from the title's Bottom.
        _titleLbl.FitHeight(Width - gutter);
        _titleLbl.CenterAcross(Width, Height - (0.75f * gutter) - _titleLbl.Height);
        _textLbl.FitHeight(Width - gutter);
        _textLbl.CenterAcross(Width, _titleLbl.Bottom - (0.5f * gutter) - _textLbl.Height);
        _subtextLbl.FitHeight(Width - (1.2f * gutter));
        _subtextLbl.CenterAcross(Width, 0.75f * gutter);
        _facilityGroundImg.Size = HiDpiUtils.ScaleValue(GroundSize);
        // Halves the space left between text and subtext. With the text's bottom at 200, the
        // subtext's top at 60 and a ground 66 high, y is 97, which leaves 37 above and below.
        _facilityGroundImg.CenterAcross(Width, (_textLbl.Bottom + _subtextLbl.Top - _facilityGroundImg.Height) / 2);
        LayoutPicture();
    }

    private static string GetSubtext(FacilityTooltipConfig config) =>
        TycoonHelper.GetFacilityData(config.Facility) switch
        {
            { EffectiveUnlockLevel: > 0 and var level } => Strings
                .Instance[config.SubtextV2]
                .Fill("{level}", level.ToString(CultureInfo.InvariantCulture)),
            { UnlockLevel: ComingSoonLevel } => Strings.Instance["COMING_SOON_STR"],
            _ => Strings.Instance[config.SubtextV2],
        };

    private UILabel CreateTitle(FacilityType type) =>
        Add(
            new UILabel("Title", UIDefaults.HeaderFont, TycoonStringsHelper.GetFacilityName(type))
            {
                FontSize = UIDefaults.TEXT_SIZE,
                Color = Colors.RedColor,
            }
        );

    private UILabel CreateText(string name, string text) =>
        Add(
            new UILabel(name, UIDefaults.BodyFont, text)
            {
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                Color = Colors.BlackColor,
            }
        );

    private UIImage CreatePicture(FacilityType type)
    {
        // Starts at zero size so that nothing shows before the picture is loaded; a facility
        // without an asset stays that way.
        var image = new UIImage("Facility") { Size = Vector2.Zero };
        if (Assets.GetFacilityAsset(type, FirstTier) is { } picture)
        {
            image.LoadImageAsync(picture, _ => SetNeedsLayout());
        }

        return Add(image);
    }

    private void LayoutPicture()
    {
        if (_facilityImg.SpriteOriginalSize is { X: > 0, Y: > 0 } picture)
        {
            // The smaller ratio keeps the proportions and fits both sides. At scale 1 a 200 by 100
            // picture gives 0.5 and 0.72, so it is drawn at 100 by 50. The check above keeps a
            // zero size out of this division.
            var fit = HiDpiUtils.ScaleValue(PictureBox) / picture;
            // Padding acts as an offset, not as a margin: left 10 and right 4 move the picture 6
            // to the right, while equal sides cancel out.
            var shift = new Vector2(_iconPadding.Left - _iconPadding.Right, _iconPadding.Bottom - _iconPadding.Top);
            _facilityImg.Size = picture * Math.Min(fit.X, fit.Y);
            _facilityImg.CenterAcross(Width, _facilityGroundImg.Bottom + PictureLift.ScaleHiDpi());
            _facilityImg.LocalPosition += shift;
        }
    }
}
