/*
 * Shows one of two states in the same box: a guest sees a link button with a description, a
 * signed-in player sees a logout button with a connected text and, for Google or Facebook, a
 * badge. The constructor creates the parts of both states once, Update switches them by the login
 * type, and Layout places them all, hidden or not. Linking opens another popup, while logging out
 * first asks for confirmation and then raises the logout event.
 */
using Quendo.QRV.Components.Analytics;

namespace Quendo.QRV.Components.Preferences.UI;

/// <summary>The account box of the settings: how the player signs in, with a link or a logout to match.</summary>
public sealed class AccountSettingsView : UIImage
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(AccountSettingsView));

    private readonly UILabel _titleLbl;
    private readonly UIStretchableButton _linkBtn;
    private readonly UIStretchableButton _logoutBtn;
    private readonly UILabel _descriptionLbl;
    private readonly UILabel _connectedLbl;
    private readonly UIImage _googleImg;
    private readonly UIIconLabel _facebookLbl;

    public AccountSettingsView(string name)
        : base(name, Assets.SmearFlat)
    {
        (Color, PreserveAspect) = (Colors.BlackColor, false);
        _titleLbl = Add(
            new UILabel("Title", UIDefaults.HeaderFont, Strings.Instance["SETTINGS_ACCOUNT_STR"])
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE,
            }
        );
        _linkBtn = Add(ViewParts.CreateBlueButton("Link", "SETTINGS_ACCOUNT_LINK_STR", OnLinkClick));
        _logoutBtn = Add(ViewParts.CreateBlueButton("Logout", "LOGOUT_STR", OnLogoutClick));
        // Layout puts this button at the same corner as the link button, so the two must not show
        // together; Update decides between them later.
        _logoutBtn.Active = false;
        _descriptionLbl = CreateLabel("Description", "SETTINGS_ACCOUNT_DESC_STR", UIDefaults.MiddleLeft);
        _connectedLbl = CreateLabel("Connected", "SETTINGS_ACCOUNT_CONNECTED_STR", TextAlignment.Center);
        _googleImg = Add(new UIImage("GoogleConnection", Assets.GoogleConnection));
        _facebookLbl = Add(
            new UIIconLabel("FacebookConnection", UIDefaults.BodyFont, GeneralSprite.FbIc)
            {
                Text = Strings.Instance["SOCAIL_MEDIA_FACEBOOK_STR"],
                Alignment = HorizontalAlignment.Center,
                Spacing = 4.ScaleHiDpi(),
                FontSize = UIDefaults.TEXT_SIZE,
            }
        );
    }

    public void Update(Tycoon tycoon)
    {
        ArgChecker.AssertArgNotNull(tycoon);
        // Guest alone decides which button and text show. A login type other than Guest, Google
        // and Facebook gets the logout button and the connected text with no badge.
        var guest = tycoon.LoginType == LoginType.Guest;
        _linkBtn.Active = _descriptionLbl.Active = guest;
        _logoutBtn.Active = _connectedLbl.Active = !guest;
        _googleImg.Active = tycoon.LoginType == LoginType.Google;
        _facebookLbl.Active = tycoon.LoginType == LoginType.Facebook;
        SetNeedsLayout();
    }

    protected override void Layout()
    {
        // All positions are first worked out from the left, with heights counted up from the
        // bottom edge, and are turned to the reading direction only at the end. Parts lean on
        // those placed before them, so the order of the steps matters.
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        _titleLbl.Size = _titleLbl.PreferredSize;
        _titleLbl.LocalPosition = new Vector2(1.5f * gutter, Height - _titleLbl.Height);
        _linkBtn.SetFrame(
            gutter,
            _titleLbl.Bottom - 4.ScaleHiDpi() - UIDefaults.BUTTON_HEIGHT_SCALED,
            82.ScaleHiDpi(),
            UIDefaults.BUTTON_HEIGHT_SCALED
        );
        _logoutBtn.SetFrame(_linkBtn.Left, _linkBtn.Bottom, 90.ScaleHiDpi(), UIDefaults.BUTTON_HEIGHT_SCALED);

        // The texts get what is left beside the link button. With a width of 300, a gutter of 10
        // and a scale of 1, the button ends at 10 + 82 = 92 and the text is 300 - 92 - 10 = 198
        // wide.
        var textWidth = Width - _linkBtn.Right - gutter;
        _descriptionLbl.FitHeight(textWidth);
        _descriptionLbl.CenterBeside(_linkBtn, _linkBtn.Right + 6.ScaleHiDpi());
        _connectedLbl.FitHeight(textWidth);
        // Takes its left edge from the description, which must be placed first, and rests its
        // bottom on the top of the button; the badges hang below it.
        _connectedLbl.LocalPosition = new Vector2(_descriptionLbl.Left, _linkBtn.Top);
        _googleImg.Size = new Vector2(66, 27.5f).ScaleHiDpi();
        // Centres the badge under the connected text: a text 198 wide leaves (198 - 66) / 2 = 66
        // on either side.
        _googleImg.LocalPosition = new Vector2(
            _connectedLbl.Left + ((_connectedLbl.Width - _googleImg.Width) / 2),
            _connectedLbl.Bottom - 4.ScaleHiDpi() - _googleImg.Height
        );
        // Takes the place of the Google badge, as Update shows at most one of them. The frame
        // spans the whole text width, and the label centres its own content.
        _facebookLbl.SetFrame(
            _connectedLbl.Left,
            _connectedLbl.Bottom - 4.ScaleHiDpi() - 22.ScaleHiDpi(),
            _connectedLbl.Width,
            22.ScaleHiDpi()
        );

        // The box reads from its title and button to the text, from the right for a Hebrew or Arabic reader, as the
        // volume rows above it do.
        foreach (
            var part in (UIView[])
                [_titleLbl, _linkBtn, _logoutBtn, _descriptionLbl, _connectedLbl, _googleImg, _facebookLbl]
        )
        {
            // Must stay the last step: the sums above read the Left and Right of parts already
            // placed, and would mix both directions if a part were turned earlier. Only the
            // horizontal place changes. A repeated layout starts again from the left, so the turns
            // do not add up.
            part.LocalPosition = new Vector2(ReadingOrder.FromStart(Width, part.Left, part.Width), part.Bottom);
        }
    }

    /// <summary>
    /// Adds the label to this view as well as returning it. The text is looked up once, here, so a
    /// view that is already built keeps the language it was built in.
    /// </summary>
    private UILabel CreateLabel(string name, string key, TextAlignment alignment) =>
        Add(
            new UILabel(name, UIDefaults.BodyFont, Strings.Instance[key])
            {
                Alignment = alignment,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
            }
        );

    private void OnLinkClick()
    {
        Log.Info("Link account click");
        UIHelper.PushForm(new LinkAccountPopup("LinkAccountPopup", "settings"), animated: true);
    }

    private void OnLogoutClick()
    {
        Log.Info("Logout click");
        // Nothing is logged out yet; the choice comes back through OnLogoutAnswer.
        UIHelper.ShowMessagePopup(
            Strings.Instance["LOGOUT_CONFIRMATION_STR"],
            [
                UIHelper.CreateButton("LOGOUT_CONFIRMATION_YES_STR", Assets.BlueStretchedButton),
                UIHelper.CreateButton("LOGOUT_STR", Assets.RedStretchedButton),
            ],
            OnLogoutAnswer
        );
    }

    private void OnLogoutAnswer(int button)
    {
        // Only answer 1 logs out; any other value counts as a cancel. Reordering the buttons in
        // OnLogoutClick means changing this number too.
        if (button != 1)
        {
            Log.Info("User cancelled logout");
            return;
        }

        Log.Info("User confirmed logout");
        // The analytic event is raised before the logout event, so its handlers are called before
        // those that end the session.
        Context.Invoke(this, new SplunkAnalyticLogEventArgs(SplunkAnalyticAction.logout, force: true));
        Context.Invoke(this, new LogoutEventArgs(keepSignedIn: false, isSwitchingAccount: false));
    }
}
