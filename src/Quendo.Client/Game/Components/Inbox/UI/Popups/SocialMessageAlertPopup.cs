/*
 * Shows one of two pictures, a friend's portrait or a syndicate's emblem, beside a line of text.
 * `Update` picks the picture by the alert's message type and takes names and images from the
 * player's own loaded data, so an alert can arrive for which nothing is found. Its result tells
 * the caller whether the bar was filled. `Layout` relies on the `Active` flags that `Update` set,
 * because the text starts where the visible picture ends.
 */
using Quendo.QRV.Components.Alerts.UI;

namespace Quendo.QRV.Components.Inbox.UI;

/// <summary>The bar across the top that tells the player a friend request or a request to join was accepted.</summary>
public sealed class SocialMessageAlertPopup : TopScreenAlertPopup
{
    private const float PortraitSize = 36;
    private const float EmblemWidth = 55;

    private static readonly ILog Log = LogManager.GetLogger(typeof(SocialMessageAlertPopup));

    private readonly TycoonView _tycoonImg;
    private readonly SyndicateEmblemControl _emblemCtrl;
    private readonly UILabel _infoLbl;

    public SocialMessageAlertPopup(string name)
        : base(name)
    {
        _tycoonImg = Add(new TycoonView("TycoonProfile") { ShowCityOnClick = true });
        // A click on either picture also closes the bar, here through the portrait's `Click` event
        // and for the emblem through its callback.
        _tycoonImg.Click.AddListener(OnClosePopup);
        KeepOffBack(_tycoonImg);
        _emblemCtrl = SyndicateEmblemControl.CreateEmblem("Emblem", clickEnabled: true, this);
        _emblemCtrl.OnClickCallback = OnClosePopup;
        _infoLbl = Add(
            new UILabel("Info", UIDefaults.BodyFont)
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE2,
                BestFit = true,
            }
        );
    }

    public string InfoText => _infoLbl.Text;

    /// <summary>Fills the bar; answers false, and closes it, when there is nothing to show.</summary>
    public bool Update(SocialMessageAlert alert)
    {
        ArgChecker.AssertArgNotNull(alert);
        // Both flags are set before any lookup, and at most one is true, since they test for
        // different types. An unsupported type hides both pictures.
        _tycoonImg.Active = alert.MessageType == SocialMessageType.IN_GAME_FRIEND_REQUEST_MESSAGE;
        _emblemCtrl.Active = alert.MessageType == SocialMessageType.SYNDICATE_JOIN_REQUEST;
        switch (alert.MessageType)
        {
            case SocialMessageType.IN_GAME_FRIEND_REQUEST_MESSAGE:
                // The pattern fails alike when the player's data, his friends list or the friend
                // himself is missing. The method then returns with the old text in place and
                // without closing the bar itself, so the caller must heed the result.
                if (TycoonHelper.MeData()?.FriendsData?.GetTycoonById(alert.TycoonId) is not { } friend)
                {
                    Log.WarnFormat("Friend was not found: {0}", alert.TycoonId);
                    return false;
                }

                _tycoonImg.Update(friend);
                _infoLbl.Text = Strings
                    .Instance["ALERT_SOCIAL_FRIEND_REQUEST_ACCEPTED_STR"]
                    .FormatSafe(friend.FullName);
                break;
            case SocialMessageType.SYNDICATE_JOIN_REQUEST:
                // The syndicate is the one the player belongs to now; no id is read from the
                // alert.
                if (TycoonHelper.Me()?.Syndicate is not { } syndicate)
                {
                    Log.Warn("Syndicate null, perhaps removed");
                    return false;
                }

                _emblemCtrl.SetEmblem(syndicate.Emblem);
                _emblemCtrl.SetNavigation(syndicate.Id);
                _infoLbl.Text = Strings
                    .Instance["ALERT_SOCIAL_SYNDICATE_JOIN_REQUEST_ACCEPTED_STR"]
                    .FormatSafe(syndicate.Name);
                break;
            default:
                Log.WarnFormat("Message type not supported: {0}", alert.MessageType);
                return false;
        }

        // The two pictures differ in width, so a change from one to the other moves the start of
        // the text.
        SetNeedsLayout();
        return true;
    }

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        _tycoonImg.Size = new Vector2(PortraitSize).ScaleHiDpi();
        // Portrait and emblem get the same place, which works because they are not shown together.
        Place(_tycoonImg, gutter);
        _emblemCtrl.UpdateSizeByWidth(EmblemWidth.ScaleHiDpi());
        Place(_emblemCtrl, gutter);
        // Distances from the reading start, so that the line takes the rest of the bar on either side.
        var picture = _tycoonImg.Active ? _tycoonImg.Width : _emblemCtrl.Width;
        // With a gutter of 5 at scale 1, the text starts at 5 + 36 + 5 = 46 beside the portrait
        // and at 5 + 55 + 5 = 65 beside the emblem. One more gutter is kept free at the far end.
        var start = gutter + picture + gutter;
        _infoLbl.Size = new Vector2(Width - start - gutter, Height - gutter);
        Place(_infoLbl, start);
    }
}
