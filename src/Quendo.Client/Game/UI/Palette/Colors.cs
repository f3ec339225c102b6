/*
 * Holds the shared named colours of the interface and a few functions that choose or compute a
 * colour from a value. Colours are written either as fractions from 0 to 1 or, through FromBytes,
 * as bytes from 0 to 255; a fourth component is the opacity. The functions keep no state: they map
 * a change, a chance or an event type to a colour, invert a colour, or test how light it is. Some
 * of them return the named fields, so editing such a field changes their results too.
 */
namespace Quendo.QRV.UI;

/// <summary>The game's palette.</summary>
public static partial class Colors
{
    /// <summary>Invisible to the eye, for surfaces that only catch taps.</summary>
    public static readonly Color AlmostClear = new(0, 0, 0, 0.01f);
    /// <summary>
    /// Fully clear, where AlmostClear keeps an opacity of 0.01.
    /// </summary>
    public static readonly Color Transparent = Color.Clear;
    public static readonly Color TransparentBackground = new(0, 0, 0, 0.7f);

    /// <summary>Dark enough that the cards of a pitch do not compete with the tiles over it.</summary>
    public static readonly Color ChooserBackground = Color.FromBytes(6, 10, 22, 230);
    /// <summary>
    /// An opacity of 215 / 255, about 0.84, so a little of what lies behind still shows;
    /// ChooserBackground, at 230 / 255 or about 0.9, covers more.
    /// </summary>
    public static readonly Color BackgroundBlackColor = Color.FromBytes(11, 16, 32, 215);

    public static readonly Color DefaultTextColor = new(0.85f, 0.85f, 0.85f);
    public static readonly Color DarkTextColor = new(0.7f, 0.7f, 0.7f);
    public static readonly Color TitleColor = Color.FromBytes(255, 214, 110);
    public static readonly Color GoldTextColor = new(0.75f, 0.62f, 0.16f);
    /// <summary>
    /// GetDiffColor returns this for a fall and GreenTextColor otherwise, so a new shade here also
    /// reaches the figures coloured through it.
    /// </summary>
    public static readonly Color RedTextColor = new(0.8f, 0.216f, 0.212f);
    public static readonly Color GreenTextColor = Color.Green;

    /// <summary>
    /// Near-black rather than pure black: 0.08 is about 20 of 255. It is also the fallback of
    /// GetSyndicateEventTextColor and the outline of the labels in ExhibitionPointsBoosterView.
    /// </summary>
    public static readonly Color BlackColor = new(0.08f, 0.08f, 0.08f);
    public static readonly Color GrayColor = new(0.45f, 0.45f, 0.45f);
    public static readonly Color LightGrayColor = Color.FromBytes(190, 198, 212);
    /// <summary>
    /// The low opacity, 70 / 255 or about 0.27, makes this a faint veil, unlike the opaque greys
    /// around it.
    /// </summary>
    public static readonly Color ClearGrayColor = Color.FromBytes(131, 139, 156, 70);
    public static readonly Color DisabledColor = new(0.23f, 0.23f, 0.23f);

    public static readonly Color YellowColor = new(0.83f, 0.68f, 0.17f);
    public static readonly Color LightYellowColor = new(0.87f, 0.82f, 0.65f);
    public static readonly Color DarkYellowColor = new(0.972f, 0.82f, 0.278f);
    public static readonly Color BrightYellowColor = Color.FromBytes(255, 220, 74);
    /// <summary>
    /// Has the same value as ItemTier7Color and the first of TrophyColors, F7B92B in hex, but they
    /// are separate fields: changing one leaves the others as they are.
    /// </summary>
    public static readonly Color GoldColor = Color.FromBytes(247, 185, 43);
    public static readonly Color BiddingGoldColor = new(0.929f, 0.741f, 0.004f);
    public static readonly Color OrangeColor = Color.FromBytes(214, 104, 20);
    public static readonly Color DarkOrangeColor = new(0.79f, 0.6f, 0.18f);

    public static readonly Color RedColor = new(0.5f, 0.07f, 0);
    public static readonly Color DarkRedColor = Color.FromBytes(70, 10, 6);

    public static readonly Color GreenColor = new(0.38f, 0.6f, 0.11f);
    public static readonly Color LightGreenColor = new(0.12f, 0.77f, 0.1f);
    public static readonly Color DarkGreenColor = new(0.31f, 0.53f, 0.25f);
    public static readonly Color GreenGlowColor = Color.FromBytes(140, 245, 96);
    public static readonly Color AttributeBonusDarkGreenColor = new(0.06f, 0.53f, 0.01f);
    public static readonly Color AttributeBonusLightGreenColor = new(0.12f, 0.98f, 0.03f);

    public static readonly Color BlueColor = Color.FromBytes(36, 104, 190);
    public static readonly Color LightBlueColor = Color.FromBytes(186, 226, 252);
    public static readonly Color BlueVividColor = Color.FromBytes(52, 156, 255);
    public static readonly Color SocialBlueColor = Color.FromBytes(58, 98, 178);
    public static readonly Color CyanColor = Color.FromBytes(72, 228, 244);
    public static readonly Color DarkCyanColor = Color.FromBytes(18, 104, 116);

    /// <summary>
    /// Static fields are initialised in the order they are written, so GoldColor has to stay above
    /// this line; below it, this field would be left with the default value.
    /// </summary>
    public static readonly Color TabSelectedColor = GoldColor;
    public static readonly Color TabDeselectedColor = Color.White;

    /// <summary>The plate behind the user's own row of a table.</summary>
    public static readonly Color SelectedBarColor = Color.FromBytes(44, 123, 219, 150);

    public static readonly Color ChatBalloonColor = Color.FromBytes(196, 232, 176);
    public static readonly Color MatchBalloonColor = Color.FromBytes(40, 62, 108);
    public static readonly Color ChatNameColor = Color.FromBytes(98, 190, 242);

    /// <summary>
    /// The shadow colours are translucent so that what lies beneath shows through: the black and
    /// white ones have opacities from 0.3 to 0.54, the coloured ones 200 / 255, about 0.78.
    /// </summary>
    public static readonly Color ShadowBlackColor = new(0, 0, 0, 0.3f);
    public static readonly Color DarkShadowBlackColor = new(0, 0, 0, 0.54f);
    public static readonly Color TextShadowColor = new(0, 0, 0, 0.5f);
    public static readonly Color ShadowWhiteColor = new(1, 1, 1, 0.3f);
    public static readonly Color ShadowGreenColor = Color.FromBytes(96, 240, 96, 200);
    public static readonly Color ShadowYellowColor = Color.FromBytes(255, 220, 74, 200);
    public static readonly Color ShadowRedColor = Color.FromBytes(240, 56, 64, 200);

    /// <summary>
    /// Subtracts each channel from 1, so (0.5, 0.07, 0) becomes (0.5, 0.93, 1). The input's opacity
    /// is not carried over. A middle grey hardly changes, 0.45 becoming 0.55, so the result need
    /// not contrast with the input.
    /// </summary>
    public static Color Invert(Color color) => new(1 - color.R, 1 - color.G, 1 - color.B);

    /// <summary>Whether the colour is so light that white would not show on it.</summary>
    public static bool IsColorExceedsWhiteThreshold(Color color) =>
        new Vector3(color.R, color.G, color.B).Length() / Vector3.One.Length() > 0.6f;

    /// <summary>
    /// An unchanged value counts as no loss: 5 to 5 is green, like 5 to 6, and 5 to 4 is red.
    /// </summary>
    public static Color GetDiffColor(long previous, long current) => current < previous ? RedTextColor : GreenTextColor;

    /// <summary>From red to green, for a chance from 0 to 1.</summary>
    public static Color GetChancesColor(float ratio) =>
        ratio switch
        {
            <= 0.2f => new(0.898f, 0, 0.094f),
            <= 0.4f => new(0.969f, 0.494f, 0.039f),
            <= 0.6f => new(1, 0.933f, 0),
            <= 0.8f => new(0.749f, 0.808f, 0.09f),
            _ => new(0.541f, 0.733f, 0.161f),
        };

    /// <summary>
    /// Departures, removals and the change of an inactive creator are dark red; arrivals, role
    /// changes, join requests and claimed offers are green; tactics, player changes and scheduled
    /// matches are blue. A type not listed, such as one newly added to the enum, comes out in
    /// BlackColor.
    /// </summary>
    public static Color GetSyndicateEventTextColor(SyndicateEventType type) =>
        type switch
        {
            SyndicateEventType.DROPPING_MEMBER
            or SyndicateEventType.REMOVING_MEMBER
            or SyndicateEventType.MEMBER_MARKED_FOR_REMOVAL
            or SyndicateEventType.LEAVING_SYNDICATE
            or SyndicateEventType.INACTIVE_CREATOR_CHANGED => new(0.502f, 0.071f, 0.004f),
            SyndicateEventType.NEW_MEMBER
            or SyndicateEventType.CHANGE_MEMBER_ROLE
            or SyndicateEventType.JOIN_REQUEST
            or SyndicateEventType.PURCHASE_OFFER_CLAIM => new(0.31f, 0.533f, 0.247f),
            SyndicateEventType.CHANGE_TACTICS
            or SyndicateEventType.CHANGE_SYNDICATE_PLAYER
            or SyndicateEventType.MATCH_SCHEDULED => new(0.129f, 0.392f, 0.529f),
            _ => BlackColor,
        };
}
