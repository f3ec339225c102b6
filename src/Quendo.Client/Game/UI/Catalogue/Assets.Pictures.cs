/*
 * Names the stand-alone pictures of the game, as opposed to the parts of sprite sheets that the
 * lookup methods return. Every entry pairs an asset name with the bundle that holds it, and the
 * splash pictures pass no bundle at all. The fields are readonly and are built once, when Assets
 * is initialised. Other parts of Assets use some of them as results, such as the tactics pitches
 * and the promotion cases, so replacing an entry changes those methods too.
 */
namespace Quendo.QRV.UI;

public static partial class Assets
{
    // Built in, so that they can be shown before any bundle has loaded.
    public static readonly LocalAsset SplashBackground = new("splash_bg");
    /// <summary>
    /// Shares the asset name "glow" with the Glow field further down, but passes no bundle. The two
    /// are separate entries, so a change to one leaves the other alone, and Glow cannot stand in
    /// for this one while bundles are still loading.
    /// </summary>
    public static readonly LocalAsset SplashGlow = new("glow");
    public static readonly LocalAsset SplashCharacters = new("mentors_splash");
    public static readonly LocalAsset SplashLogo = new("main_logo");
    public static readonly LocalAsset Spinner = new("spinner");

    /// <summary>
    /// Taken from the common bundle, whereas the larger RewardsRays comes from the main one. A
    /// screen that shows both needs both bundles.
    /// </summary>
    public static readonly LocalAsset RewardsSmallRaysBright = new("rewards_rays_small_bright", CommonAssetsBundleName);
    /// <summary>
    /// Also in the common bundle. If the picture is moved to another bundle, the second argument
    /// has to change with it, because name and bundle together identify the asset.
    /// </summary>
    public static readonly LocalAsset SyndicateEmblemMask = new("syn_mask", CommonAssetsBundleName);

    // Pages and popups.
    public static readonly LocalAsset ClubEmblemSelect = new("club_emblem_select", MainBundleName);
    public static readonly LocalAsset VIPPopup = new("vip_popup", MainBundleName);
    /// <summary>
    /// The kit backgrounds differ only in colour. Three of them carry the colour in the field name;
    /// KitBackground does not, and is the red one.
    /// </summary>
    public static readonly LocalAsset KitBlueBackground = new("bg_blue", MainBundleName);
    public static readonly LocalAsset KitLightBlueBackground = new("bg_light_blue", MainBundleName);
    public static readonly LocalAsset KitPurpleBackground = new("bg_purple", MainBundleName);
    /// <summary>
    /// The plain name stands for the red variant, as the asset name "bg_red" shows.
    /// </summary>
    public static readonly LocalAsset KitBackground = new("bg_red", MainBundleName);
    public static readonly LocalAsset GreenGlowBackground = new("green_glow", MainBundleName);
    /// <summary>
    /// The field speaks of a club and the asset of "syn", so search for both words when tracing
    /// where this picture is used.
    /// </summary>
    public static readonly LocalAsset GreetingClubBackground = new("syn_greeting", MainBundleName);
    public static readonly LocalAsset MatchBg1 = new("match_bg1", MainBundleName);
    public static readonly LocalAsset MatchBg2 = new("match_bg2", MainBundleName);
    public static readonly LocalAsset MatchBg3 = new("match_bg3", MainBundleName);
    public static readonly LocalAsset ScreenBg = new("screen_bg", MainBundleName);
    public static readonly LocalAsset PopupBottomBackground = new("popup_bottom_smear", MainBundleName);
    /// <summary>
    /// The string is a lookup key and has to match the name in the bundle letter for letter.
    /// Changing the spelling "achive" here means renaming the asset as well.
    /// </summary>
    public static readonly LocalAsset AchievementBackground = new("achive_dark_back", MainBundleName);
    public static readonly LocalAsset PopupDropdown = new("popup_dropdown", MainBundleName);
    public static readonly LocalAsset LeaguePopupBackground = new("league_popup", MainBundleName);
    public static readonly LocalAsset ChestAnimationBg = new("chest_bg", MainBundleName);

    // Pitches.
    public static readonly LocalAsset TacticsPitchPoor = new("pitch_tactics_poor", MainBundleName);
    /// <summary>
    /// GetTacticsPitch returns this for every quality other than POOR and RICH, so it also serves
    /// as the fallback pitch.
    /// </summary>
    public static readonly LocalAsset TacticsPitchMed = new("pitch_tactics_med", MainBundleName);
    /// <summary>
    /// Returned by GetTacticsPitch for FacilityQuality.RICH only.
    /// </summary>
    public static readonly LocalAsset TacticsPitchRich = new("pitch_tactics_rich", MainBundleName);
    public static readonly LocalAsset QuarantineFrame = new("quarantine_frame", MainBundleName);
    public static readonly LocalAsset CommunityPitchBg = new("community_bg", MainBundleName);
    public static readonly LocalAsset MembersPitchBackground = new("members_pitch", MainBundleName);
    public static readonly LocalAsset PlayerProfilePitchBackground = new("pitch_wide_high", MainBundleName);
    /// <summary>
    /// Easily confused with PitchSideBackground below: this one is "pitch_side_popup", the other
    /// "pitch_small_side".
    /// </summary>
    public static readonly LocalAsset PopupSidePitchBackground = new("pitch_side_popup", MainBundleName);
    public static readonly LocalAsset PitchCardBackground = new("card_pitch", MainBundleName);
    public static readonly LocalAsset ScorePitch = new("score_pitch", MainBundleName);
    public static readonly LocalAsset PitchSideBackground = new("pitch_small_side", MainBundleName);
    public static readonly LocalAsset FlatPitchBackground = new("flat_pitch", MainBundleName);
    /// <summary>
    /// Belongs with the pitches although its asset name, "next_match", does not mention one.
    /// </summary>
    public static readonly LocalAsset NextMatchCardBackground = new("next_match", MainBundleName);
    public static readonly LocalAsset PitchPopupBackground = new("pitch_popup", MainBundleName);

    // Cards, bars and smears.
    public static readonly LocalAsset WheelPickerSelection = new("pickerwheel_clear", MainBundleName);
    /// <summary>
    /// The spelling of the field is independent of the asset name, so renaming the field touches
    /// its users in code but not the bundle.
    /// </summary>
    public static readonly LocalAsset MiddleBarSeperator = new("bar_middle", MainBundleName);
    public static readonly LocalAsset PlayerStatsBackground = new("player_stats_back", MainBundleName);
    public static readonly LocalAsset BribeGrayBalloon = new("big_gray_bubble", MainBundleName);
    public static readonly LocalAsset BribeListItemBackground = new("list_item_bg", MainBundleName);
    public static readonly LocalAsset BribeListItemSelected = new("list_item_select", MainBundleName);
    public static readonly LocalAsset BiddingPlayerDetails = new("talent_player_details", MainBundleName);
    /// <summary>
    /// One of three cards whose asset names start with "blue_big_button"; the ending tells them
    /// apart: "comp" here, "sportslab" for PlayerDevCard and "exhibition" for ExhibitionCard.
    /// </summary>
    public static readonly LocalAsset CompetitionHistoryCardBackground = new("blue_big_button_comp", MainBundleName);
    public static readonly LocalAsset CompetitionHistoryRedBottomBackground = new("bottom_card_red", MainBundleName);
    public static readonly LocalAsset StrokeBar = new("bar_white", MainBundleName);
    public static readonly LocalAsset LineupInfoBackground = new("lineup_info_back", MainBundleName);
    /// <summary>
    /// The asset is named after the sports lab, not after player development, so a search for the
    /// field name will not find the picture.
    /// </summary>
    public static readonly LocalAsset PlayerDevCard = new("blue_big_button_sportslab", MainBundleName);
    public static readonly LocalAsset ExhibitionCard = new("blue_big_button_exhibition", MainBundleName);
    public static readonly LocalAsset GrayBubble = new("bubble_gray", MainBundleName);
    public static readonly LocalAsset GrayBubbleWithBottomBlackBar = new("bubble_black_line", MainBundleName);
    public static readonly LocalAsset WallSmear = new("paint_splash_back", MainBundleName);
    public static readonly LocalAsset TopPaintSmear = new("black_fill_up", MainBundleName);
    /// <summary>
    /// Not the same picture as BottomBarBackground: this is "bottom_bar_thin", that one
    /// "bottom_bar_back_thin".
    /// </summary>
    public static readonly LocalAsset BottomPaintSmear = new("bottom_bar_thin", MainBundleName);
    public static readonly LocalAsset GrayRectangle = new("gray_rectangle", MainBundleName);
    public static readonly LocalAsset GraySquareDark = new("gray_square_dark", MainBundleName);
    public static readonly LocalAsset GraySquare = new("gray_square", MainBundleName);
    public static readonly LocalAsset GrayCard = new("gray_card", MainBundleName);
    public static readonly LocalAsset GrayCardSelected = new("gray_card_select", MainBundleName);
    /// <summary>
    /// The thin version; BottomBarBackgroundLarge is the high one and is a separate asset, not a
    /// scaled copy of this entry.
    /// </summary>
    public static readonly LocalAsset BottomBarBackground = new("bottom_bar_back_thin", MainBundleName);
    public static readonly LocalAsset BottomBarBackgroundLarge = new("bottom_bar_high", MainBundleName);
    public static readonly LocalAsset BottomBarWithStroke = new("bottom_bar_with_stroke", MainBundleName);
    public static readonly LocalAsset BottomBarMask = new("bottom_bar_mask", MainBundleName);
    public static readonly LocalAsset LightGrayBackground = new("light_grey_paint", MainBundleName);
    public static readonly LocalAsset RedBanner = new("red_banner", MainBundleName);
    public static readonly LocalAsset GreenBanner = new("green_banner", MainBundleName);
    public static readonly LocalAsset OrangeBanner = new("orange_banner", MainBundleName);
    public static readonly LocalAsset SmearLevelUp = new("smear_lvlup", MainBundleName);

    // Lights.
    public static readonly LocalAsset RewardsGlow = new("rewards_glow", MainBundleName);
    public static readonly LocalAsset RewardsRays = new("rewards_rays", MainBundleName);
    public static readonly LocalAsset PrisonFlasher = new("prison_animation", MainBundleName);
    public static readonly LocalAsset GlowRound = new("glow_round", MainBundleName);
    /// <summary>
    /// The bundled counterpart of SplashGlow, with the same asset name but looked up in the main
    /// bundle, so it can be used only once that bundle is available.
    /// </summary>
    public static readonly LocalAsset Glow = new("glow", MainBundleName);
    public static readonly LocalAsset GlowLevelUp = new("glow_lvl_up", MainBundleName);
    public static readonly LocalAsset ProGlow = new("pro_glow", MainBundleName);
    public static readonly LocalAsset RenderToTexture512 = new("render_to_texture_512", MainBundleName);

    // Figures.
    public static readonly LocalAsset Accountant = new("accountant_ic", MainBundleName);
    public static readonly LocalAsset BackstoryIntro = new("mentors_intro", MainBundleName);
    public static readonly LocalAsset VantorBall = new("vantor_ball", MainBundleName);
    public static readonly LocalAsset VantorVictory = new("vantor_victory", MainBundleName);
    public static readonly LocalAsset VantorBat = new("vantor_bat", MainBundleName);
    /// <summary>
    /// Comes in two versions, and PlayerSiluetteNoGlow is the one to take where the glow is
    /// unwanted. The asset strings spell the word differently from the fields, and both spellings
    /// must be kept when looking either up.
    /// </summary>
    public static readonly LocalAsset PlayerSiluette = new("player_silouette", MainBundleName);
    public static readonly LocalAsset PlayerSiluetteNoGlow = new("player_silouette_noglow", MainBundleName);

    // Prizes and icons.
    public static readonly LocalAsset Chest = new("chest", MainBundleName);
    public static readonly LocalAsset NewsFeedLogo = new("news_logo", MainBundleName);
    /// <summary>
    /// GetDailyChallengeImage does not return this one; the pictures of single challenges come from
    /// sprite sheets and facility assets.
    /// </summary>
    public static readonly LocalAsset DailyChallengeBigIcon = new("daily_challenge", MainBundleName);
    public static readonly LocalAsset SwipeLeft = new("swipe_left", MainBundleName);
    public static readonly LocalAsset MoneySuitcase = new("money_suitcase", MainBundleName);
    public static readonly LocalAsset MoneySuitcaseHandle = new("money_suitcase_overbutton", MainBundleName);
    /// <summary>
    /// GetPromotionImage returns this for MONEY_SALE, so a new picture here also changes the money
    /// promotions.
    /// </summary>
    public static readonly LocalAsset MoneyCase = new("case_money", MainBundleName);
    /// <summary>
    /// GetPromotionImage returns this for every promotion type except MONEY_SALE, including
    /// promotions for items.
    /// </summary>
    public static readonly LocalAsset GoldCase = new("case_gold", MainBundleName);
    public static readonly LocalAsset AccelerationBeer = new("happyhour_beer_large", MainBundleName);
    public static readonly LocalAsset AccelerationRewards = new("happyhour_rewards", MainBundleName);
    public static readonly LocalAsset AccelerationXp = new("happyhour_xp", MainBundleName);
    public static readonly LocalAsset BuilderAddIcon = new("builders_add_icon", MainBundleName);
    public static readonly LocalAsset VIPConfirmation = new("vip_confirmation", MainBundleName);
    /// <summary>
    /// Not the fallback of GetRewardIcon, which uses GeneralSprite.Reward for reward types it does
    /// not list.
    /// </summary>
    public static readonly LocalAsset RandomReward = new("reward", MainBundleName);
    public static readonly LocalAsset FacebookLike = new("fb_like", MainBundleName);
    public static readonly LocalAsset GoogleConnection = new("google_ic", MainBundleName);
    public static readonly LocalAsset PileOfGold = new("ribbon_gold_pile", MainBundleName);
    public static readonly LocalAsset GoldWithTag = new("gold_with_tag", MainBundleName);
    public static readonly LocalAsset RewardsShield = new("rewards_shield", MainBundleName);
    public static readonly LocalAsset Podium = new("match_rewards_podium", MainBundleName);
    /// <summary>
    /// GetScheduledTournamentCityIcon uses GeneralSprite.TourScheduled for a missing path, not this
    /// entry, so the two have to be replaced separately.
    /// </summary>
    public static readonly LocalAsset ScheduledTournamentBig = new("tournament_16_big", MainBundleName);
    public static readonly LocalAsset VaultBig = new("vault_big", MainBundleName);
}
