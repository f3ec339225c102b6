/*
 * Declares the stretchable backgrounds, frames, buttons and bars of the UI as nine-slice sprites:
 * the insets mark off edge strips that keep their size while the rest stretches to fit the view.
 * Sprites from the sprite catalogues go through Sliced when one inset serves the four sides, and
 * straight to the constructor when the sides differ. Textures picked by name go through
 * SlicedTexture, which needs their size as well. The fields are filled once, when Assets is
 * initialised, in no defined order against its fields declared elsewhere, so a static initialiser
 * outside this group must not read them.
 */
namespace Quendo.QRV.UI;

public static partial class Assets
{
    /// <summary>
    /// An inset of 15 on a 512 by 512 texture leaves 512 - 2 * 15 = 482 each way to stretch.
    /// </summary>
    public static readonly SlicedSpriteAsset PopupBg = SlicedTexture("popup_bg", 512, 512, 15);
    /// <summary>
    /// This background and the two quest ones below share a size and an inset of 20, so one can
    /// replace another without moving the content's safe area; 472 by 472 is left to stretch.
    /// </summary>
    public static readonly SlicedSpriteAsset ScoutPopupBackground = SlicedTexture("popup_scout", 512, 512, 20);
    public static readonly SlicedSpriteAsset QuestRedPopupBackground = SlicedTexture("popup_quest_red", 512, 512, 20);
    public static readonly SlicedSpriteAsset QuestBluePopupBackground = SlicedTexture("popup_quest_blue", 512, 512, 20);
    /// <summary>
    /// The height is the tight side here: 28 - 2 * 12 leaves 4 to stretch, against 24 across. An
    /// inset of 14 would leave nothing between the top and bottom strips.
    /// </summary>
    public static readonly SlicedSpriteAsset CardTopRedBackground = SlicedTexture("top_card_red", 48, 28, 12);
    public static readonly SlicedSpriteAsset CardTopOrangeBackground = SlicedTexture("top_card_orange", 48, 28, 12);
    /// <summary>
    /// The texture is a tall strip, so the stretching middle is 72 by 360.
    /// </summary>
    public static readonly SlicedSpriteAsset BiddingCardBackground = SlicedTexture("bidding_card", 96, 384, 12);
    /// <summary>
    /// The frame has a wider inset than the card it is named after, 15 against 12, which leaves 18
    /// by 18 in the middle.
    /// </summary>
    public static readonly SlicedSpriteAsset BiddingCardGoldFrame = SlicedTexture("bidding_card_border", 48, 48, 15);
    public static readonly SlicedSpriteAsset AdAgencyCard = SlicedTexture("ads_card", 96, 460, 12);

    // Buttons and tabs.
    public static readonly SlicedSpriteAsset GreenStatusButton = Sliced(BudgetSprite.GreenStatusButton, 12);
    /// <summary>
    /// A pressed picture has the same inset as its normal one, here and in the pairs below, so the
    /// edges keep their thickness when the button goes down. Change both together.
    /// </summary>
    public static readonly SlicedSpriteAsset GreenStatusButtonPress = Sliced(BudgetSprite.GreenStatusButtonPress, 12);
    public static readonly SlicedSpriteAsset RedStatusButton = Sliced(BudgetSprite.RedStatusButton, 12);
    public static readonly SlicedSpriteAsset RedStatusButtonPress = Sliced(BudgetSprite.RedStatusButtonPress, 12);
    public static readonly SlicedSpriteAsset WideTabBackground = Sliced(GeneralSprite.WideTab, 12);
    public static readonly SlicedSpriteAsset TransparentBtn = Sliced(GeneralSprite.TransparentBtn, 12);
    public static readonly SlicedSpriteAsset TransparentBtnPressed = Sliced(GeneralSprite.TransparentBtnPressed, 12);
    public static readonly SlicedSpriteAsset TransparentBtnBig = Sliced(GeneralSprite.TransparentBtnBig, 12);
    public static readonly SlicedSpriteAsset TransparentBtnBigPressed = Sliced(
        GeneralSprite.TransparentBtnBigPressed,
        12
    );
    public static readonly SlicedSpriteAsset TabsGrayBackground = Sliced(GeneralSprite.GrayTabBg, 14);
    public static readonly SlicedSpriteAsset NavBtn = Sliced(GeneralSprite.NavBtn, 20);
    public static readonly SlicedSpriteAsset NavBtnPress = Sliced(GeneralSprite.NavBtnPress, 20);
    public static readonly SlicedSpriteAsset TabBackground = Sliced(GeneralSprite.Tab, 22);
    /// <summary>
    /// Only the first and third insets are set, so this uses the constructor; Sliced would put a
    /// fixed strip on the other two sides too.
    /// </summary>
    public static readonly SlicedSpriteAsset TabBottom = new(GeneralSprite.TabBottom, 20, 0, 20, 0);

    // Boxes.
    public static readonly SlicedSpriteAsset RoundedBlackBox = Sliced(GeneralSprite.RoundedBlack, 12);
    public static readonly SlicedSpriteAsset BlackBoxBig = Sliced(GeneralSprite.BoxBlackBig, 12);
    /// <summary>
    /// The second and fourth insets differ, 13 against 7, so no single inset would fit this
    /// picture.
    /// </summary>
    public static readonly SlicedSpriteAsset PlayerNameTagBox = new(AvatarSprite.Nametag, 9, 13, 9, 7);
    /// <summary>
    /// The four large outline boxes share an inset of 17, so a view can change the outline's colour
    /// without a change in its thickness.
    /// </summary>
    public static readonly SlicedSpriteAsset BlackWhiteOutlineBox = Sliced(GeneralSprite.BlackAndWhiteBox, 17);
    public static readonly SlicedSpriteAsset BlackGrayOutlineBox = Sliced(GeneralSprite.BlackAndGrayBox, 17);
    public static readonly SlicedSpriteAsset BlackRedOutlineBox = Sliced(GeneralSprite.BlackAndRedBox, 17);
    public static readonly SlicedSpriteAsset BlackGreenOutlineBox = Sliced(GeneralSprite.BlackAndGreenBox, 17);
    /// <summary>
    /// The small version has its own inset of 9; with the 17 of the large one a view would need 34
    /// each way for its edges alone.
    /// </summary>
    public static readonly SlicedSpriteAsset BlackWhiteOutlineBoxSmall = Sliced(GeneralSprite.BlackAndWhiteBoxSmall, 9);
    public static readonly SlicedSpriteAsset BlueGrayOutlineBox = Sliced(GeneralSprite.BlueAndGrayBox, 15);
    public static readonly SlicedSpriteAsset YellowGrayOutlineBox = Sliced(GeneralSprite.YellowAndGrayBox, 15);
    public static readonly SlicedSpriteAsset WhiteBoxWithShadow = Sliced(GeneralSprite.BoxWhiteShadow, 15);
    public static readonly SlicedSpriteAsset GrayBoxBig = Sliced(GeneralSprite.BoxGrayBig, 15);
    public static readonly SlicedSpriteAsset YellowBox = Sliced(GeneralSprite.BoxYellow, 15);
    /// <summary>
    /// Insets belong to the picture and not to the colour: the white boxes take 5, 4 for the small
    /// one and 10 for the big one.
    /// </summary>
    public static readonly SlicedSpriteAsset WhiteBox = Sliced(GeneralSprite.BoxWhite, 5);
    public static readonly SlicedSpriteAsset GrayBox = Sliced(GeneralSprite.BoxGray, 5);
    public static readonly SlicedSpriteAsset WhiteBoxSmall = Sliced(GeneralSprite.BoxWhiteSmall, 4);
    public static readonly SlicedSpriteAsset WhiteBoxBig = Sliced(GeneralSprite.BoxWhiteBig, 10);
    public static readonly SlicedSpriteAsset RedBox = Sliced(GeneralSprite.BoxRed, 10);
    public static readonly SlicedSpriteAsset GreenBox = Sliced(GeneralSprite.BoxGreen, 10);
    /// <summary>
    /// The zero leaves the first side without a fixed strip, so the stretched part runs right up to
    /// that edge.
    /// </summary>
    public static readonly SlicedSpriteAsset HalfWhiteBoxBig = new(GeneralSprite.HalfBoxWhiteBig, 0, 10, 10, 10);
    /// <summary>
    /// One side needs 7 where the others need 5, the same insets as ProgressBox below.
    /// </summary>
    public static readonly SlicedSpriteAsset BlackBox = new(GeneralSprite.BoxBlack, 5, 7, 5, 5);

    // Cards and plates.
    public static readonly SlicedSpriteAsset ShopCardV2 = Sliced(ItemsCardsSprite.Card, 12);
    public static readonly SlicedSpriteAsset NextMatchBlue = Sliced(GeneralSprite.NextMatchBlue, 20);
    public static readonly SlicedSpriteAsset NextMatchRed = Sliced(GeneralSprite.NextMatchRed, 20);
    /// <summary>
    /// The first inset is only 1 while the others are 12. The purple banner below repeats these
    /// values, so the two are interchangeable.
    /// </summary>
    public static readonly SlicedSpriteAsset StoreBannerBackground = new(IAPSprite.BannerWhite, 1, 12, 12, 12);
    public static readonly SlicedSpriteAsset StoreBannerPurpleBackground = new(IAPSprite.BannerPurple, 1, 12, 12, 12);
    public static readonly SlicedSpriteAsset TourCard = Sliced(TournamentCardsSprite.TourCard, 15);
    public static readonly SlicedSpriteAsset TourCardRegistered = Sliced(TournamentCardsSprite.TourCardRegistered, 15);
    public static readonly SlicedSpriteAsset SelectTourCard = Sliced(TournamentCardsSprite.SelectTourCard, 15);
    public static readonly SlicedSpriteAsset CardBlack = Sliced(FreeTransferSprite.CardBlack, 15);
    public static readonly SlicedSpriteAsset BorderGold = Sliced(FreeTransferSprite.BorderGold, 15);
    public static readonly SlicedSpriteAsset ItemSlot = Sliced(GeneralSprite.ItemSlot, 13);
    /// <summary>
    /// A single strip of 80 on the first side stays fixed, and everything beyond it stretches.
    /// </summary>
    public static readonly SlicedSpriteAsset BgFacility = new(GeneralSprite.BgFacility, 80, 0, 0, 0);
    public static readonly SlicedSpriteAsset ShopCard = Sliced(ItemsCardsSprite.ShopCard, 24);
    public static readonly SlicedSpriteAsset ShopCardPromo = Sliced(ItemsCardsSprite.ShopCardPromo, 24);
    public static readonly SlicedSpriteAsset GrayCardSelect = Sliced(ItemsCardsSprite.GrayCardSelect, 30);

    // Bars and meters.
    public static readonly SlicedSpriteAsset TrainingBarBack = new(TrainingSprite.TrainBarBack, 6, 0, 6, 0);
    /// <summary>
    /// The two ends take 50 each, so a view needs at least 100 along that direction to show both at
    /// full size. GreenBar below has the same need.
    /// </summary>
    public static readonly SlicedSpriteAsset SmearFlat = new(GeneralSprite.SmearFlat, 50, 0, 50, 0);
    public static readonly SlicedSpriteAsset GreenBar = new(GeneralSprite.GreenBar, 50, 0, 50, 0);
    public static readonly SlicedSpriteAsset BlueMeter = Sliced(GeneralSprite.BlueMeter, 14);
    public static readonly SlicedSpriteAsset BarBottom = Sliced(GeneralSprite.BarBottom, 14);
    public static readonly SlicedSpriteAsset ProgressBoxSmall = Sliced(GeneralSprite.ProgressBoxSmall, 5);
    public static readonly SlicedSpriteAsset LevelProgress = Sliced(LevelUpSprite.LevelProg, 5);
    public static readonly SlicedSpriteAsset ProgressBox = new(GeneralSprite.BoxProgress, 5, 7, 5, 5);
    public static readonly SlicedSpriteAsset ProgressBarBg = new(GeneralSprite.BlackBox, 16, 12, 16, 12);
    /// <summary>
    /// The third inset is 0 where ProgressBarBg above has 16, so this bar keeps a fixed end on one
    /// side only.
    /// </summary>
    public static readonly SlicedSpriteAsset BarPurple = new(GeneralSprite.BarPurple, 16, 12, 0, 12);
    /// <summary>
    /// Unlike BlueMeter, which has 14 on each side, this one halves the second and fourth insets to
    /// 7, so it fits a view half as thick: 14 against 28.
    /// </summary>
    public static readonly SlicedSpriteAsset GreenMeter = new(GeneralSprite.GreenMeter, 14, 7, 14, 7);
    public static readonly SlicedSpriteAsset ProgressBoxBig = new(GeneralSprite.ProgressBoxBig, 11, 13, 11, 11);
    public static readonly SlicedSpriteAsset NavBg = new(GeneralSprite.NavBg, 20, 0, 20, 0);

    // Popups.
    public static readonly SlicedSpriteAsset PopupBottomBig = new(GeneralSprite.PopBottomBg, 20, 20, 20, 0);
    public static readonly SlicedSpriteAsset BlackboardPopupBackground = Sliced(TutorialSprite.BlackboardBg, 14);
    /// <summary>
    /// The plain coloured popups share an inset of 14; the dark green and white ones below do not,
    /// so check the insets before swapping colours.
    /// </summary>
    public static readonly SlicedSpriteAsset DarkPopupBackground = Sliced(GeneralSprite.PopDark, 14);
    public static readonly SlicedSpriteAsset ChatPopupBackground = Sliced(GeneralSprite.ChatPop, 14);
    public static readonly SlicedSpriteAsset BluePopupBackground = Sliced(GeneralSprite.PopBlue, 14);
    public static readonly SlicedSpriteAsset DarkBluePopupBackground = Sliced(GeneralSprite.PopDarkBlue, 14);
    public static readonly SlicedSpriteAsset LightBluePopupBackground = Sliced(GeneralSprite.PopLightBlue, 14);
    public static readonly SlicedSpriteAsset PurplePopupBackground = Sliced(GeneralSprite.PopPurple, 14);
    public static readonly SlicedSpriteAsset GreenPopupBackground = Sliced(GeneralSprite.PopGreen, 14);
    public static readonly SlicedSpriteAsset OrangePopupBackground = Sliced(GeneralSprite.PopOrange, 14);
    public static readonly SlicedSpriteAsset RedPopupBackground = Sliced(GeneralSprite.PopRed, 14);
    public static readonly SlicedSpriteAsset FreeTransferPopupBottom = Sliced(GeneralSprite.BottomSign, 14);
    public static readonly SlicedSpriteAsset ChestRewardsBg = Sliced(IAPSprite.ChestRewardsBg, 14);
    /// <summary>
    /// The insets are nearly even but not equal, 24, 25, 24 and 23, so they are given side by side.
    /// GreenBalloonPopup takes this as its background.
    /// </summary>
    public static readonly SlicedSpriteAsset DarkGreenPopupBackground = new(GeneralSprite.PopDarkGreen, 24, 25, 24, 23);
    public static readonly SlicedSpriteAsset WhitePopupBackground = Sliced(GeneralSprite.PopWhite, 20);
    public static readonly SlicedSpriteAsset QuestChallengeBg = Sliced(GeneralSprite.DailyBlue, 20);
    /// <summary>
    /// WhiteBalloonPopup takes this as its background, and reads it on first use because of the
    /// initialisation order.
    /// </summary>
    public static readonly SlicedSpriteAsset WhiteBubbleBackground = Sliced(GeneralSprite.BubbleWhite, 16);

    /// <summary>
    /// The one-argument Vector4 repeats the inset in its four components. For sides that differ,
    /// call the SlicedSpriteAsset constructor instead.
    /// </summary>
    private static SlicedSpriteAsset Sliced(SpriteAsset sprite, float inset) => new(sprite, new Vector4(inset));

    /// <summary>
    /// The rectangle starts at 0, 0 and covers the width and height passed in, which are not read
    /// from the texture, so update them when the picture is resized. The inset must stay below half
    /// of the shorter side, or no middle is left.
    /// </summary>
    private static SlicedSpriteAsset SlicedTexture(string name, float width, float height, float inset) =>
        new(name, MainBundleName, cache: false, new Rect(0, 0, width, height), new Vector4(inset));
}
