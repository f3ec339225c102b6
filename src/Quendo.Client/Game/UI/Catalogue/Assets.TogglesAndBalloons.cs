namespace Quendo.QRV.UI;

public static partial class Assets
{
    public static readonly ToggleAsset CityToggleAsset = new()
    {
        Asset = SocialSprite.CityIcDark,
        SelectedAsset = SocialSprite.CityIcSelect,
    };
    public static readonly ToggleAsset PrisonToggleAsset = new()
    {
        Asset = SocialSprite.PrisonIcDark,
        SelectedAsset = SocialSprite.PrisonIcSelect,
    };
    public static readonly ToggleAsset GiftsToggleAsset = new()
    {
        Asset = SocialSprite.GiftsIcDark,
        SelectedAsset = SocialSprite.GiftsIcSelect,
    };
    public static readonly ToggleAsset NewsToggleAsset = new()
    {
        Asset = SocialSprite.NewsIcDark,
        SelectedAsset = SocialSprite.NewsIcSelect,
    };
    public static readonly ToggleAsset FriendRequestToggleAsset = new()
    {
        Asset = SocialSprite.FriendRequestIcDark,
        SelectedAsset = SocialSprite.FriendRequestIcSelect,
    };
    public static readonly ToggleAsset MessagesToggleAsset = new()
    {
        Asset = SocialSprite.MessagesIcDark,
        SelectedAsset = SocialSprite.MessagesIcSelect,
    };

    // Made on first use: their backgrounds are initialised in another file, in no defined order.
    public static BalloonPopupAsset GreenBalloonPopup =>
        field ??= new()
        {
            Background = DarkGreenPopupBackground,
            Tip = GeneralSprite.BubbleGreenTip,
            TipPadding = new Padding(0, 0, 0, 6),
        };
    public static BalloonPopupAsset WhiteBalloonPopup =>
        field ??= new()
        {
            Background = WhiteBubbleBackground,
            Tip = GeneralSprite.BubbleWhiteTip,
            TipPadding = new Padding(4, 0, 0, 5),
        };
}
