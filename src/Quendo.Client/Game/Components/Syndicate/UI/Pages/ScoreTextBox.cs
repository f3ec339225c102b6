/*
 * Shows a caption and a score side by side in one box, and can put a red rim and a warning sign on
 * it. The owner sets the text, switches the warning with ShowWarn and picks the sign's image with
 * WarnSignColor; the two are independent, so a colour may be set while the sign is hidden.
 */
namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>A syndicate's score in a box, with a border and a sign that warn when the score is at risk.</summary>
public sealed class ScoreTextBox : UITextBox
{
    private const float BorderWidth = 2;
    private const float CaptionGap = 1;
    private const float SignReach = 6;
    private const float SignDrop = 5;
    private static readonly Vector2 SignSize = new(29, 28);

    private readonly UILabel _scoreLbl;
    private readonly UIImage _borderBackgroundImg;
    private readonly UIImage _errorImg;
    /// <summary>
    /// Starts as Red to agree with the image that the constructor gives the sign.
    /// </summary>
    private WarnColor _warnSignColor = WarnColor.Red;

    public ScoreTextBox(string name)
        : base(name)
    {
        TextLbl.FontSize = UIDefaults.TEXT_SIZE_TINY;
        TextLbl.Alignment = UIDefaults.MiddleRight;
        _borderBackgroundImg = Add(
            new UIImage("Border", Assets.WhiteBox)
            {
                Color = Colors.RedColor,
                PreserveAspect = false,
                Active = false,
            }
        );
        // As the first sibling the red image is drawn behind the others, so only the part that
        // sticks out past the background is seen, as a rim.
        _borderBackgroundImg.Transform.SetAsFirstSibling();
        _scoreLbl = Add(
            new UILabel(
                "Caption",
                UIDefaults.BodyFont,
                Strings.Instance["SYN_SCORE_TITLE_STR"].ToUpper(CultureInfo.CurrentCulture)
            )
            {
                Alignment = UIDefaults.MiddleLeft,
                FontSize = UIDefaults.TEXT_SIZE_TINYER,
                BestFit = true,
                Color = Colors.YellowColor,
            }
        );
        _errorImg = Add(new UIImage("Warning", GeneralSprite.WarningRed) { Active = false });
    }

    public enum WarnColor
    {
        Red = 0,
        Yellow = 1,
    }

    /// <summary>Shows or hides the border and the sign together.</summary>
    public bool ShowWarn
    {
        get => _borderBackgroundImg.Active;
        // Both images are switched together here, which is why the getter can read just one of
        // them.
        set => _borderBackgroundImg.Active = _errorImg.Active = value;
    }

    public WarnColor WarnSignColor
    {
        get => _warnSignColor;
        set
        {
            _warnSignColor = value;
            _errorImg.LoadImageAsync(
                value == WarnColor.Yellow ? GeneralSprite.WarningYellow : GeneralSprite.WarningRed
            );
        }
    }

    /// <summary>The sign becomes a button when this is first read.</summary>
    public Signal WarnClick => _errorImg.SceneObject.GetOrAddComponent<GlobalStateButton>().Clicked;

    protected override void Layout()
    {
        base.Layout();
        var border = new Vector2(BorderWidth).ScaleHiDpi();
        // The frame is one border width larger than the background and moved back by half of it: a
        // width of 2 leaves a rim of 1 on each side.
        _borderBackgroundImg.SetFrame(
            Background.Left - (border.X / 2),
            Background.Bottom - (border.Y / 2),
            Background.Width + border.X,
            Background.Height + border.Y
        );
        _errorImg.Size = SignSize.ScaleHiDpi();
        // The sign hangs over the box's left edge: with a width of 29 it starts at -14.5 - 6 =
        // -20.5 and ends at 8.5, before scaling.
        _errorImg.LocalPosition = new Vector2(-(_errorImg.Width / 2) - SignReach.ScaleHiDpi(), -SignDrop.ScaleHiDpi());

        var halfGutter = UIDefaults.GUTTER_SCALED / 2;
        // Caption and value get equal halves of what the margins and the gap leave. In a box 90
        // wide with a gutter of 10, each gets (90 - 10 - 1) / 2 = 39.5.
        _scoreLbl.Size = new Vector2((Width - UIDefaults.GUTTER_SCALED - CaptionGap.ScaleHiDpi()) / 2, Height);
        TextLbl.Size = _scoreLbl.Size;
        // In right-to-left languages the caption and the value change sides.
        var (captionX, valueX) = UIDefaults.IsRTL
            ? (Width - halfGutter - _scoreLbl.Width, halfGutter)
            : (halfGutter, Width - halfGutter - TextLbl.Width);
        _scoreLbl.CenterVertically(captionX, Height);
        TextLbl.CenterVertically(valueX, Height);
    }
}
