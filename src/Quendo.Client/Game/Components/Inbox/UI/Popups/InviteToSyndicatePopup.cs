/*
 * Lets a player spread a syndicate's code by a platform share, the clipboard or the friend picker.
 * The constructor builds the views, but the popup holds no syndicate until Update stores one;
 * until then each click is only logged. Once data is there, a click raises an event on Context
 * with this popup as sender, and the sharing, copying or picking is left to whoever handles that
 * event. Update also decides whether the friend button shows and asks for a new layout, since the
 * code text may have changed.
 */
namespace Quendo.QRV.Components.Inbox.UI;

/// <summary>Spreads the word about the player's syndicate: shares, its code, and for officers, invitations to friends.</summary>
public sealed class InviteToSyndicatePopup : Popup
{
    private static readonly Vector2 PopupSize = new(400, 195);
    private const float DescriptionInset = 60;
    private const float DescriptionDrop = 20;
    private static readonly Vector2 CopySize = new(40, 35);
    private const float CodeWidth = 126;
    private static readonly Vector2 InviteSize = new(120, 29);
    private static readonly Vector2 InviteAt = new(24, -5);
    private const float RowDrop = 20;

    private static readonly ILog Log = LogManager.GetLogger(typeof(InviteToSyndicatePopup));

    private readonly UILabel _descriptionLbl;
    private readonly List<UIButton> _inviteButtons;
    private readonly UIButton _copyBtn;
    private readonly UILabel _syndicateCodeTitleLbl;
    private readonly UILabel _syndicateCodeLbl;
    private readonly UIStretchableButton _inviteButton;
    /// <summary>
    /// Null until the first Update. The click handlers test it before they raise an event, so a
    /// click that comes too early has no effect beyond its log line.
    /// </summary>
    private SyndicateData? _syndicateData;

    public InviteToSyndicatePopup(string name)
        : base(name, Assets.PopupBg)
    {
        Size = PopupSize.ScaleHiDpi();
        SetTitle(Strings.Instance["SYN_INVITE_TITLE_STR"], Colors.BlueColor);
        _descriptionLbl = Add(
            new UILabel("Description", UIDefaults.HeaderFont, Strings.Instance["SYN_INVITE_SUBTITLE_STR"])
            {
                Alignment = TextAlignment.Center,
                Color = Colors.YellowColor,
                FontSize = UIDefaults.TEXT_SIZE_LARGE,
            }
        );
        // The set of platforms is fixed here, at construction: one that becomes available later
        // gets no button in this instance. A null sound leaves each button's own click sound as it
        // is.
        _inviteButtons = InviteButtons.Create(this, OnInviteClick, sound: null);
        _copyBtn = Add(new UIButton("Copy", Assets.SocialInviteCopy));
        _copyBtn.Click.AddListener(OnCopyClick);
        _syndicateCodeTitleLbl = Add(
            new UILabel("SyndicateCodeTitle", UIDefaults.BodyFont, Strings.Instance["SYN_INVITE_TAG_STR"])
            {
                Alignment = UIDefaults.MiddleRight,
                FontSize = UIDefaults.TEXT_SIZE_SMALLER,
                Color = Colors.YellowColor,
                BestFit = true,
                WordWrap = false,
            }
        );
        _syndicateCodeLbl = Add(
            new UILabel("SyndicateCode", UIDefaults.BodyFont)
            {
                Alignment = UIDefaults.MiddleRight,
                FontSize = UIDefaults.TITLE5_SIZE,
                BestFit = true,
                WordWrap = false,
            }
        );
        _inviteButton = Add(
            new UIStretchableButton(
                "InviteBtn",
                UIDefaults.ButtonFont,
                Strings.Instance["SYN_INVITE_FRIENDS_STR"],
                Assets.BlueStretchedButton
            )
            {
                MaxFontSize = UIDefaults.TEXT_SIZE,
            }
        );
        _inviteButton.Click.AddListener(OnInviteButtonClick);
    }

    /// <summary>
    /// Read from the button's visibility, so it reflects the last Update and needs no flag of its
    /// own.
    /// </summary>
    public bool CanInviteFriends => _inviteButton.Active;

    public void Update(SyndicateData syndicateData)
    {
        _syndicateData = ArgChecker.NotNull(syndicateData);
        _syndicateCodeLbl.Text = syndicateData.Id;
        // Both conditions must hold: the player is an officer and there is a free place. With a
        // maximum of 50, an officer sees the button at 49 members and not at 50.
        _inviteButton.Active =
            syndicateData.MeOfficer && syndicateData.MembersCount < TycoonHelper.Startup.SyndicateData.MaxMembers;
        SetNeedsLayout();
    }

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        // The height has to be fitted to the text first, because the position below and the share
        // row both hang from the label's resulting size.
        _descriptionLbl.FitHeight(Width - DescriptionInset.ScaleHiDpi());
        _descriptionLbl.LocalPosition = new Vector2(
            (Width - _descriptionLbl.Width) / 2,
            TitleStrip.Bottom - DescriptionDrop.ScaleHiDpi() - _descriptionLbl.Height
        );
        var copy = CopySize.ScaleHiDpi();
        // Placed before the code labels, because LayoutOwnCode takes this button as an argument
        // and lines them up against it.
        _copyBtn.SetFrame(Width - copy.X - gutter, gutter, copy.X, copy.Y);
        UserCodePopups.LayoutOwnCode(
            _syndicateCodeTitleLbl,
            _syndicateCodeLbl,
            _copyBtn,
            CodeWidth.ScaleHiDpi(),
            4.ScaleHiDpi()
        );
        var invite = InviteSize.ScaleHiDpi();
        var at = InviteAt.ScaleHiDpi();
        // The negative Y of InviteAt lets the button hang 5 units below the popup's lower edge.
        _inviteButton.SetFrame(at.X, at.Y, invite.X, invite.Y);
        // InviteButtons.Height is already scaled, so only RowDrop is scaled here. With all six
        // platforms the row takes 6 * 50 + 5 * 15 = 375 of the 400 units, which leaves 12.5 on
        // each side.
        InviteButtons.Layout(
            _inviteButtons,
            Width,
            _descriptionLbl.Bottom - RowDrop.ScaleHiDpi() - InviteButtons.Height
        );
    }

    private void OnInviteClick(InvitePlatform platform)
    {
        Log.InfoFormat("{0} invite click", platform);
        if (_syndicateData is not { } syndicate)
        {
            return;
        }

        // The text is two lines: the localized sentence with the syndicate's id filled in, then
        // the share URL. The id also travels by itself as the last argument of the event.
        var message = "{0}\n{1}".FormatSafe(
            Strings.Instance["SYN_SHARE_STR"].FormatSafe(syndicate.Id),
            TycoonHelper.GetSocialShareUrl(SocialEventType.ShareSyndicate)
        );
        var title = Strings.Instance["INVITE_FRIEND_MAIL_SUBJECT_STR"];
        Context.Invoke(this, new InviteFriendEventArgs(platform, title, message, syndicate.Id));
    }

    private void OnCopyClick()
    {
        Log.Info("Copy to clipboard click");
        if (_syndicateData is { } syndicate)
        {
            Context.Invoke(
                this,
                new CopyToClipboardEventArgs(syndicate.Id, Strings.Instance["SYN_INVITE_COPIED_TO_CLIPBOARD_STR"])
            );
        }
    }

    private void OnInviteButtonClick()
    {
        Log.Info("Invite friends clicked");
        if (_syndicateData is { } syndicate)
        {
            // Passes the whole syndicate rather than its id, along with the message type that
            // tells the picker what the chosen friends will receive.
            Context.Invoke(
                this,
                new SelectMessageRecipientsEventArgs(SocialMessageType.SYNDICATE_INVITATION, syndicate)
            );
        }
    }
}
