/*
 * Asks the player to follow the game's Facebook page, with a large picture on the left and the
 * text, title and button beside it. The constructor sets up the views, and Layout derives the
 * space for the rest from the picture's right edge. A click raises the request through Context and
 * then closes the popup.
 */
using Quendo.QRV.Components.Analytics;

namespace Quendo.QRV.Components.Game.UI;

/// <summary>Invites the player to follow the game's page on the social network.</summary>
public sealed class LikeUsFacebookAlertPopup : Popup, ISplunkViewLogger
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(LikeUsFacebookAlertPopup));

    private readonly UIImage _likeImg;
    private readonly UILabel _descriptionLbl;

    public LikeUsFacebookAlertPopup(string name)
        : base(name, Assets.KitBackground)
    {
        Size = new Vector2(400, 135).ScaleHiDpi();
        SetTitle(Strings.Instance["ALERT_LIKE_US_JOIN_STR"]);
        _likeImg = Add(new UIImage("Like", Assets.FacebookLike));
        _descriptionLbl = Add(
            new UILabel("Description", UIDefaults.BodyFont, Strings.Instance["ALERT_LIKE_US_STR"])
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE2,
                FontStyle = FontStyle.Bold,
            }
        );
        _descriptionLbl.SetOutline(Colors.BlackColor, strongOutline: true);
        SetButtons([
            new PopupButton(
                Strings.Instance["ALERT_LIKE_US_BTN_STR"],
                GeneralSprite.FbIc,
                Assets.BlueShareStretchedButton,
                UIDefaults.ButtonFont
            ),
        ]);
        // Has to follow SetButtons, which creates the button read here. The spacing changes only
        // if the button's content is an icon label.
        if (Buttons[0] is UIStretchableButton { CustomView: UIIconLabel iconLabel })
        {
            iconLabel.Spacing = 5.ScaleHiDpi();
        }
    }

    SplunkAnalyticAction ISplunkViewLogger.GetAction() => SplunkAnalyticAction.lik_us;

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        _likeImg.Size = new Vector2(131, 190).ScaleHiDpi();
        // The picture is taller than the popup, so centring gives a negative offset: (135 - 190) /
        // 2 + 10 = -17.5 units. It hangs out 17.5 below and 37.5 above.
        _likeImg.LocalPosition = new Vector2(-35.ScaleHiDpi(), 10.ScaleHiDpi() + ((Height - _likeImg.Height) / 2));
        _descriptionLbl.FitHeight(Width - _likeImg.Right - (2 * gutter));
        _descriptionLbl.LocalPosition = new Vector2(
            _likeImg.Right + gutter,
            3.ScaleHiDpi() + ((Height - _descriptionLbl.Height) / 2)
        );

        // The title and the button belong to the part beside the picture.
        Padding = new Padding(_likeImg.Right, 0, 0, 0);
        // Runs the base layout again so that the title and button are placed with the padding just
        // set, which could not be known before the picture had its frame.
        base.Layout();
    }

    protected override void OnPopupButtonClick(object sender, int index)
    {
        Log.Info("Like us click");
        Context.Invoke(this, new LikeUsOnFacebookEventArgs("popup"));
        OnClosePopup();
    }
}
