/*
 * Pairs the sprites of each button style into one shared MultiStateButtonAsset, so that screens
 * name a style and not its pictures. Styles built from the sprite classes are static readonly
 * fields, made when Assets is initialised. Styles built from sliced pictures, which are static
 * members of Assets itself, are properties that build their button on first read and keep it. Both
 * kinds go through the Button helper, and since every user of a style gets the same object, a
 * change made to one would show wherever that style is used.
 */
namespace Quendo.QRV.UI;

public static partial class Assets
{
    public static readonly MultiStateButtonAsset OrangeSquareButtonAsset = Button(
        GeneralSprite.SquareOrangeButton,
        GeneralSprite.SquareOrangeButtonPress
    );
    public static readonly MultiStateButtonAsset OrangeBigButton = Button(
        GeneralSprite.OrangeBtn,
        GeneralSprite.OrangeBtnPress
    );
    public static readonly MultiStateButtonAsset GreenSquareButtonAsset = Button(
        GeneralSprite.SquareGreenButton,
        GeneralSprite.SquareGreenButtonPress
    );
    /// <summary>
    /// The third argument is the disabled picture. Styles that pass only two leave DisabledAsset
    /// null, so check for it here before using a style on a button that can be disabled.
    /// </summary>
    public static readonly MultiStateButtonAsset ArrowButtonAsset = Button(
        GeneralSprite.BtnArrow,
        GeneralSprite.BtnArrowPress,
        GeneralSprite.BtnArrowDisable
    );
    public static readonly MultiStateButtonAsset ApplyButtonAsset = Button(
        GeneralSprite.ApplyButton,
        GeneralSprite.ApplyButtonPress
    );
    public static readonly MultiStateButtonAsset DiscardButtonAsset = Button(
        GeneralSprite.RevertButton,
        GeneralSprite.RevertButtonPress
    );
    public static readonly MultiStateButtonAsset BottomLeftButtonAsset = Button(
        GeneralSprite.BtnLeft,
        GeneralSprite.BtnLeftPress
    );
    public static readonly MultiStateButtonAsset BottomRightButtonAsset = Button(
        GeneralSprite.BtnRight,
        GeneralSprite.BtnRightPress
    );
    /// <summary>
    /// The four quest styles differ only in their sprites: yellow for new, plain for the ordinary
    /// one, green for complete and red for failed. A change to the set of states in one usually
    /// belongs in all four.
    /// </summary>
    public static readonly MultiStateButtonAsset QuestNewButtonAsset = Button(
        GeneralSprite.BtnQuestYellow,
        GeneralSprite.BtnQuestYellowPress
    );
    public static readonly MultiStateButtonAsset QuestButtonAsset = Button(
        GeneralSprite.BtnQuest,
        GeneralSprite.BtnQuestPress
    );
    public static readonly MultiStateButtonAsset QuestCompleteButtonAsset = Button(
        GeneralSprite.BtnQuestGreen,
        GeneralSprite.BtnQuestGreenPress
    );
    public static readonly MultiStateButtonAsset QuestFailButtonAsset = Button(
        GeneralSprite.BtnQuestRed,
        GeneralSprite.BtnQuestRedPress
    );
    public static readonly MultiStateButtonAsset PlusButtonAsset = Button(
        GeneralSprite.BtnPlus,
        GeneralSprite.BtnPlusPress
    );
    public static readonly MultiStateButtonAsset MinusButtonAsset = Button(
        GeneralSprite.MinusButton,
        GeneralSprite.MinusButtonPress
    );
    public static readonly MultiStateButtonAsset DashboardHomeButtonAsset = Button(
        GeneralSprite.BtnHome,
        GeneralSprite.BtnHomePress
    );
    public static readonly MultiStateButtonAsset DashboardBackButtonAsset = Button(
        GeneralSprite.BtnBack,
        GeneralSprite.BtnBackPress
    );
    public static readonly MultiStateButtonAsset DashboardMenuButtonAsset = Button(
        GeneralSprite.BtnMenu,
        GeneralSprite.BtnMenuPress
    );
    public static readonly MultiStateButtonAsset CalendarButtonAsset = Button(
        GeneralSprite.TimebarCalButton,
        GeneralSprite.TimebarCalButtonPress
    );
    public static readonly MultiStateButtonAsset CloseButtonAsset = Button(
        GeneralSprite.ExitButton,
        GeneralSprite.ExitButtonPress
    );
    public static readonly MultiStateButtonAsset FacilitySettingsButtonAsset = Button(
        GeneralSprite.FacilitySettings,
        GeneralSprite.FacilitySettingsPress
    );
    public static readonly MultiStateButtonAsset FacilityFixButtonAsset = Button(
        GeneralSprite.FacilityFix,
        GeneralSprite.FacilityFixPress
    );
    /// <summary>
    /// The red, green and blue small buttons share BtnSquareDisable with BlueSquareButton, so they
    /// look alike once disabled, and changing that sprite changes all four.
    /// </summary>
    public static readonly MultiStateButtonAsset RedSmallButton = Button(
        GeneralSprite.BtnSmallRed,
        GeneralSprite.BtnSmallRedPress,
        GeneralSprite.BtnSquareDisable
    );
    public static readonly MultiStateButtonAsset GreenSmallButton = Button(
        GeneralSprite.SmallButtonGreen,
        GeneralSprite.SmallButtonGreenPress,
        GeneralSprite.BtnSquareDisable
    );
    public static readonly MultiStateButtonAsset BlueSmallButton = Button(
        GeneralSprite.SmallButtonClean,
        GeneralSprite.SmallButtonCleanPress,
        GeneralSprite.BtnSquareDisable
    );
    /// <summary>
    /// Uses the same normal and pressed sprites as BlueSmallButton but sets no disabled picture.
    /// The two are told apart only by that, so they cannot be swapped where a button may be
    /// disabled.
    /// </summary>
    public static readonly MultiStateButtonAsset BlueSmallCleanButton = Button(
        GeneralSprite.SmallButtonClean,
        GeneralSprite.SmallButtonCleanPress
    );
    public static readonly MultiStateButtonAsset OrangeSmallCleanButton = Button(
        GeneralSprite.SmallButtonOrangeClean,
        GeneralSprite.SmallButtonOrangeCleanPress
    );
    public static readonly MultiStateButtonAsset BlueSquareButton = Button(
        GeneralSprite.BtnSquare,
        GeneralSprite.BtnSquarePress,
        GeneralSprite.BtnSquareDisable
    );
    /// <summary>
    /// Takes SquareButtonDisable, a different sprite from the BtnSquareDisable that
    /// BlueSquareButton uses, although the two styles are otherwise built alike.
    /// </summary>
    public static readonly MultiStateButtonAsset RedSquareButton = Button(
        GeneralSprite.SquareButtonRed,
        GeneralSprite.SquareButtonRedPress,
        GeneralSprite.SquareButtonDisable
    );
    public static readonly MultiStateButtonAsset RoundButton = Button(
        GeneralSprite.RoundBtn,
        GeneralSprite.RoundBtnPress
    );
    public static readonly MultiStateButtonAsset MessagesButton = Button(GeneralSprite.Mail, GeneralSprite.MailPress);
    public static readonly MultiStateButtonAsset ToolboxButton = Button(
        GeneralSprite.Toolbox,
        GeneralSprite.ToolboxPress
    );
    public static readonly MultiStateButtonAsset BuyMoreButtonAsset = Button(
        GeneralSprite.Buymore,
        GeneralSprite.BuymorePrssed
    );
    /// <summary>
    /// Has a disabled picture but no pressed one. The null must be written out because pressed has
    /// no default value, and leaving it out would move the disabled sprite into the pressed place.
    /// </summary>
    public static readonly MultiStateButtonAsset GreenFootballButtonAsset = Button(
        WheelOfFortuneSprite.SpinnerButton,
        pressed: null,
        WheelOfFortuneSprite.SpinnerButtonDisable
    );

    public static readonly MultiStateButtonAsset FacebookLoginButtonAsset = Button(
        SocialLoginSprite.FbBtn,
        SocialLoginSprite.FbBtnPress
    );
    public static readonly MultiStateButtonAsset GoogleLoginButtonAsset = Button(
        SocialLoginSprite.GoogleBtn,
        SocialLoginSprite.GoogleBtnPress
    );

    public static readonly MultiStateButtonAsset SocialInviteCopy = Button(
        SocialInviteSprite.CopyClipButton,
        SocialInviteSprite.CopyClipButtonPress
    );
    public static readonly MultiStateButtonAsset SocialInviteFacebook = Button(
        SocialInviteSprite.FacebookButton,
        SocialInviteSprite.FacebookButtonPress
    );
    public static readonly MultiStateButtonAsset SocialInviteEMail = Button(
        SocialInviteSprite.EmailButton,
        SocialInviteSprite.EmailButtonPress
    );
    public static readonly MultiStateButtonAsset SocialInviteWhatsapp = Button(
        SocialInviteSprite.WhatsupButton,
        SocialInviteSprite.WhatsupButtonPress
    );
    public static readonly MultiStateButtonAsset SocialInviteTwitter = Button(
        SocialInviteSprite.Twitter,
        SocialInviteSprite.TwitterPress
    );
    public static readonly MultiStateButtonAsset SocialInviteChatMail = Button(
        SocialInviteSprite.ChatButton,
        SocialInviteSprite.ChatButtonPress
    );
    public static readonly MultiStateButtonAsset SocialInviteMoreMail = Button(
        SocialInviteSprite.More,
        SocialInviteSprite.MorePress
    );

    // Made on first use: their sliced pictures are initialised in another file, in no defined order.
    public static MultiStateButtonAsset TransparentButton => field ??= Button(TransparentBtn, TransparentBtnPressed);
    /// <summary>
    /// Must not be read from a static field initialiser of this class. The pictures might still be
    /// null at that point, and since ??= keeps the first button it makes, that button would go on
    /// holding null pictures after they were set.
    /// </summary>
    public static MultiStateButtonAsset TransparentBigButton =>
        field ??= Button(TransparentBtnBig, TransparentBtnBigPressed);
    public static MultiStateButtonAsset CityNavigationButtonAsset => field ??= Button(NavBtn, NavBtnPress);
    /// <summary>
    /// Given by GetBudgetItemButton for players and facilities; the green one below serves the
    /// other budget types.
    /// </summary>
    public static MultiStateButtonAsset RedBudgetButtonAsset => field ??= Button(RedStatusButton, RedStatusButtonPress);
    public static MultiStateButtonAsset GreenBudgetButtonAsset =>
        field ??= Button(GreenStatusButton, GreenStatusButtonPress);
    /// <summary>
    /// The same picture stands for normal and pressed, so a press does not change the picture.
    /// Passing null instead would leave PressedAsset unset, which is a different state for the
    /// button to handle.
    /// </summary>
    public static MultiStateButtonAsset BlackSquareButton => field ??= Button(BlackBox, BlackBox);

    /// <summary>
    /// Puts each picture in its named slot and makes a new object on every call, so callers have to
    /// store the result if they want one shared button. A null for pressed or disabled is passed on
    /// as it is, with no fallback to the normal picture.
    /// </summary>
    private static MultiStateButtonAsset Button(LocalAsset normal, LocalAsset? pressed, LocalAsset? disabled = null) =>
        new()
        {
            Asset = normal,
            PressedAsset = pressed,
            DisabledAsset = disabled,
        };
}
