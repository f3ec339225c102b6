/*
 * Pairs the social icons with their selected versions and describes two balloon popups, each a
 * sliced background with a tip. The toggles can be built at once because they use only
 * SocialSprite pictures, while a balloon is built when first read and then kept, so later reads
 * share one instance.
 */
namespace Quendo.QRV.UI;

public static partial class Assets
{
    public static readonly ToggleAsset CityToggleAsset = Toggle(SocialSprite.CityIcDark, SocialSprite.CityIcSelect);
    public static readonly ToggleAsset PrisonToggleAsset = Toggle(
        SocialSprite.PrisonIcDark,
        SocialSprite.PrisonIcSelect
    );
    public static readonly ToggleAsset GiftsToggleAsset = Toggle(SocialSprite.GiftsIcDark, SocialSprite.GiftsIcSelect);
    public static readonly ToggleAsset NewsToggleAsset = Toggle(SocialSprite.NewsIcDark, SocialSprite.NewsIcSelect);
    public static readonly ToggleAsset FriendRequestToggleAsset = Toggle(
        SocialSprite.FriendRequestIcDark,
        SocialSprite.FriendRequestIcSelect
    );
    public static readonly ToggleAsset MessagesToggleAsset = Toggle(
        SocialSprite.MessagesIcDark,
        SocialSprite.MessagesIcSelect
    );

    // Made on first use: their backgrounds are initialised in another file, in no defined order.
    public static BalloonPopupAsset GreenBalloonPopup =>
        field ??= new()
        {
            Background = DarkGreenPopupBackground,
            Tip = GeneralSprite.BubbleGreenTip,
            TipPadding = new Padding(0, 0, 0, 6),
        };
    /// <summary>
    /// The padding differs from the green balloon's, 4 and 5 against 0 and 6, because it goes with
    /// this balloon's own tip picture.
    /// </summary>
    public static BalloonPopupAsset WhiteBalloonPopup =>
        field ??= new()
        {
            Background = WhiteBubbleBackground,
            Tip = GeneralSprite.BubbleWhiteTip,
            TipPadding = new Padding(4, 0, 0, 5),
        };

    private static ToggleAsset Toggle(LocalAsset normal, LocalAsset selected) =>
        new() { Asset = normal, SelectedAsset = selected };
}
