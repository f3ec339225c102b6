namespace Quendo.QRV.Components.Inbox.UI;

/// <summary>The row of buttons that share an invitation through the platforms that this device offers.</summary>
internal static class InviteButtons
{
    private const float ButtonWidth = 50;
    private const float ButtonHeight = 44;
    private const float Gap = 15;

    /// <summary>The platforms in the order of the row, each with its button.</summary>
    private static readonly (InvitePlatform Platform, string Name, MultiStateButtonAsset Look)[] Table =
    [
        (InvitePlatform.Facebook, "FbInviteBtn", Assets.SocialInviteFacebook),
        (InvitePlatform.Whatsapp, "WhatsappInviteBtn", Assets.SocialInviteWhatsapp),
        (InvitePlatform.Twitter, "TwitterappInviteBtn", Assets.SocialInviteTwitter),
        (InvitePlatform.Email, "EmailInviteBtn", Assets.SocialInviteEMail),
        (InvitePlatform.SMS, "SmsInviteBtn", Assets.SocialInviteChatMail),
        (InvitePlatform.General, "MoreInviteBtn", Assets.SocialInviteMoreMail),
    ];

    public static float Height => ButtonHeight.ScaleHiDpi();

    /// <summary>Adds a button for each platform that can take an invitation now.</summary>
    public static List<UIButton> Create(UIView parent, Action<InvitePlatform> onClick, AudioEnum? sound)
    {
        var buttons = new List<UIButton>();
        foreach (
            var (platform, name, look) in Table.Where(entry =>
                Context.PlatformComponent.CanInviteWithPlatform(entry.Platform)
            )
        )
        {
            var button = parent.Add(new UIButton(name, look));
            if (sound is { } clickSound)
            {
                button.OnClickSound = clickSound;
            }

            button.Click.AddListener(() => onClick(platform));
            buttons.Add(button);
        }

        return buttons;
    }

    /// <summary>Sets the row in the middle of a width, its bottom at a height.</summary>
    public static void Layout(IReadOnlyList<UIButton> buttons, float width, float bottom)
    {
        var size = new Vector2(ButtonWidth, ButtonHeight).ScaleHiDpi();
        var gap = Gap.ScaleHiDpi();
        var x = (width - (buttons.Count * size.X) - (Math.Max(0, buttons.Count - 1) * gap)) / 2;
        foreach (var button in buttons)
        {
            button.SetFrame(x, bottom, size.X, size.Y);
            x += size.X + gap;
        }
    }
}
