/*
 * Builds the catalogue's templates for the texts that the client fills. An entry binds a client
 * key to its sources of pieces, given in the order of the text's holes, and Template.Fill later
 * combines those pieces and puts them into a language's text. Static fields hold the templates and
 * sources that go into other templates, and ClientTemplates lists the templates themselves: the
 * shared ones, one for every key in CountedTexts, then those that need other pieces or more than
 * one. Two CodeTemplate entries carry a pattern written here instead of a key. Static fields are
 * set in the order they are written, so a source has to stand below the templates that it wraps.
 */
using static Quendo.LocalServer.Tests.Templates.Pieces;

namespace Quendo.LocalServer.Tests.Templates;

internal static partial class TemplateCatalogue
{
    // Templates whose filled forms go into others.
    private static readonly ClientTemplate Minutes = Client("ITEM_EFFECT_MINUTES_STR", Count);
    /// <summary>
    /// Kept in a field because it is used twice: ClientTemplates lists it so that its own forms are
    /// covered, and Durations wraps it so that the same forms go into longer texts. It has to stay
    /// above Durations. Static initialisers run from top to bottom, so if it were moved below,
    /// Durations would receive null in its place, and the compiler would not complain. With one
    /// source, Fill yields one form for each distinct piece of Count: eight counts would make eight
    /// texts of hours.
    /// </summary>
    private static readonly ClientTemplate Hours = Client("ITEM_EFFECT_HOURS_STR", Count);
    /// <summary>
    /// The pattern for places that have no text of their own; FinishingPlaces names the first three
    /// by separate keys and leaves the rest to this one. Like Hours, it is both listed in
    /// ClientTemplates and wrapped further down, so it must be declared before FinishingPlaces. A
    /// text that wants the finished place takes FinishingPlaces, while one that wants only what
    /// Places gives, such as REWARDS_POSITION_OTHER_STR, takes Places directly. Mixing the two up
    /// would put a filled TH_STR where the text expects the bare piece, or the other way round.
    /// </summary>
    private static readonly ClientTemplate LowerPlace = Client("TH_STR", Places);

    /// <summary>
    /// The gold template is made in place, not shared, because it differs from the one that
    /// ClientTemplates lists for the same key: CountedTexts pairs GOLD_COUNT_STR with Count, while
    /// here only the amounts in GoldPacks belong. The source goes into TEST_PURCHASE_TEXT_STR
    /// beside Prices, so its size multiplies with theirs. Ten products and twenty prices make 200
    /// forms, which Template still builds in full. An eleventh product makes 220, over the limit,
    /// and then products and prices take turns instead: 11 + 20 - 1 = 30 forms, as the pair of
    /// first pieces counts once.
    /// </summary>
    private static readonly PieceSource StoreProducts = new Together(
        "what the store sells: a pack of gold or an offer",
        new FilledForms(Client("GOLD_COUNT_STR", GoldPacks)),
        Offers
    );

    /// <summary>
    /// Wraps the filled forms of both templates, so a text that takes a duration is tried with the
    /// wording of minutes and with that of hours, each in the language under test.
    /// ITEM_EFFECT_LASTS_RANGE_STR takes this source for both of its holes, so the number of forms
    /// grows with the square of its size. Fourteen durations give 14 × 14 = 196 forms, all built;
    /// fifteen would give 225, above the limit of 200, and leave 15 + 15 - 1 = 29. More pieces in
    /// Count can therefore mean fewer pairs tried. Pairs are not sorted, so a range may run from
    /// the longer duration to the shorter.
    /// </summary>
    private static readonly PieceSource Durations = new Together(
        "a duration: minutes below an hour, hours above",
        new FilledForms(Minutes),
        new FilledForms(Hours)
    );

    /// <summary>
    /// Joins two kinds of source: three whole texts, looked up by key with nothing to fill, and the
    /// forms of LowerPlace. A text about a finishing place needs both, since the two are worded by
    /// different keys. It is used alone in ALERT_TOURNAMENT_DESC_STR and before Leagues in
    /// ALERT_LEAGUE_POSITION_STR. The order of pieces matters there: once places times leagues
    /// exceed 200, the place keeps its first piece while the leagues take turns, and the league
    /// keeps its first while the places do. The order must also be the same in every language,
    /// because Fill promises forms that line up between languages.
    /// </summary>
    private static readonly PieceSource FinishingPlaces = new Together(
        "a finishing place",
        new ClientTexts("the first three places", "1ST_STR", "2ND_STR", "3RD_STR"),
        new FilledForms(LowerPlace)
    );

    /// <summary>Texts that take a count alone, in the order of their features.</summary>
    private static readonly string[] CountedTexts =
    [
        // Ad agency, auctions, B team, budget
        "AD_AGENCY_FACILITY_LEVEL_STR",
        "AD_AGENCY_MATCH_COUNT_STR",
        "PLAYER_BIDDING_NEXT_REFRESH_MINUTES_STR",
        "PLAYER_BIDDING_ROUND_STR",
        "BTEAM_PLAYING_DESC_STR",
        "BTEAM_REGISTER_DESC_STR",
        "ACCOUNTANT_EXTEND_CONFIRM_STR",
        "ACCOUNTANT_HIRE_CONFIRM_STR",
        "BUDGET_UNLOCK_LEAGUE_STR",
        "DASHBOARD_TUTORIAL_STR",
        // Calendar and the city
        "CALENDAR_FACILITY_UPGRADE_STR",
        "CALENDAR_PLAYER_DEV_STR",
        "FACILITY_BUILDERS_NOT_ENOUGH_UNLOCK_DESC_STR",
        "UPGRADE_TIME_REDUCTION_STR",
        "FACILITY_BUILDERS_NOT_ENOUGH_CONFIRMATION_STR",
        "UPGRADE_INSTANT_CONFIRM_STR",
        "UPGRADE_REPAIR_CONFIRM_STR",
        "TOOLTIP_FACILITY_UNLOCK_STR",
        // Competitions, leagues and tournaments
        "TOURNAMENT_REGISTERATION_UNLOCK_STR",
        "SPECIAL_TOUR_MATCHES_STR",
        "SPECIAL_TOUR_DURATION_STR",
        // Daily rewards, exhibitions and matches
        "ALERT_DAILY_DAY_STR",
        "EXHIBITION_MULT_USE_STR",
        "EXHIBITION_EXTRA_TICKETS_STR",
        "NEXT_EXHIBITION_TICKETS_STR",
        "MATCH_FACTS_RED_CARDS_STR",
        "MATCH_FACTS_OWN_GOALS_STR",
        "MATCH_FACTS_BRIBE_STR",
        "MATCH_FACTS_INJURIES_STR",
        "MATCH_FACTS_OUT_OF_POSITION_STR",
        "MATCH_FACTS_OLD_PLAYERS_STR",
        "MATCH_REPORT_MORE_EVENTS_STR",
        // Scouting and free transfers
        "FREE_TRANSFER_RECRUIT_CONFIRM_STR",
        "FREE_TRANSFER_REFRESH_CONFIRM_STR",
        "FREE_TRANSFER_TYCOON_LEVEL_STR",
        "PREMIUM_SCOUT_CONFIRMATION_STR",
        "PREMIUM_SCOUT_CONFIRMATION_V2_STR",
        "SCOUT_INFO_POTENTIAL_STR",
        // Game terms, skills and times
        "SKILL_LEVEL_STR",
        "SKILL_MAX_STR",
        "TIME_MINUS_MINUTES_STR",
        "TIME_MINUS_HOURS_STR",
        "VIP_TIME_LEFT_SHORT_HOURS_STR",
        "VIP_TIME_LEFT_SHORT_DAYS_STR",
        "SKILLS_UNLOCK_V2_STR",
        "BACKSTORY_CHANGE_CONFIRMATION_STR",
        // Hospital, HUD, inbox and invitations
        "HOSPITAL_FAST_RECOVERY_CONFIRM_STR",
        "ITEMS_EFFECT1_ATTACK_HIGH",
        "ITEMS_EFFECT1_VANDALIZE",
        "ITEMS_UNLOCKED_TYCOON_LEVEL_V2_STR",
        "SOCIAL_LEAGUE_LOCKED_STR",
        "TOOLTIP_HEAT_CURRENT_VAL1_STR",
        "ALERT_REFERRAL_LIMIT_STR",
        "ALERT_INVITE_DISCLAIMER_STR",
        "ALERT_INVITE_FRIEND_STR",
        // Items
        "ITEM_EFFECT_DEFEND_STR",
        "ITEM_EFFECT_VANDALIZE_STR",
        "ITEM_EFFECT_BRIBE_STRENGTH_STR",
        "ITEM_EFFECT_AGE_STR",
        "ITEM_EFFECT_MONEY_STR",
        "ITEM_EFFECT_XP_STR",
        "ITEM_EFFECT_PLAYER_XP_STR",
        "ITEM_EFFECT_EXHIBITION_POINTS_STR",
        "ITEM_EFFECT_BOOSTER_SHORT_STR",
        "TOOLTIP_BOOSTER_XP_TEXT_STR",
        "TOOLTIP_BOOSTER_MONEY_TEXT_STR",
        "TOOLTIP_BOOSTER_PLAYER_XP_TEXT_STR",
        "TOOLTIP_BOOSTER_EXHIBITION_POINTS_TEXT_STR",
        "PAWN_SHOP_LEVEL_STR",
        // Levels, the club's profile and its emblem
        "LEVEL_UP_PLAYER_REWARD_STR",
        "LEVEL_UP_PLAYER_TOOLTIP_STR",
        "ALERT_LEVEL_UP_DESC_STR",
        "EMBLEM_CREATION_COLOR_STR",
        "CLUB_NAME_CONFIRM_STR",
        "ALERT_FB_CONNECT_BULLET1_STR",
        "EMBLEM_BUY_CONFIRM_STR",
        "ACHIEVEMENT_PERCENTAGE_STR",
        // Offers, store and VIP
        "TRADE_MONEY_TIP_MISSING_STR",
        "ALERT_DOUBLE_REWARDS_EXHIBITION_POINTS_STR",
        "GOLD_COUNT_STR",
        "KIT_SYN_REWARD_TOOLTIP_STR",
        "VIP_GOLD_TOTAL_STR",
        "VIP_DISCOUNT_STR",
        "ERR_GOLD_MISSING_STR",
        "CHEST_PURCHASE_CONFIRMATION_STR",
        "CHEST_IN_STOCK_STR",
        "PURCHASE_WAIT_LEFT_STR",
        // Past events
        "PAST_EVENTS_FACILITY_UPGRADED_STR",
        "PAST_EVENTS_FACILITY_REPAIRED_STR",
        "PAST_EVENTS_PLAYER_DEV_STR",
        // Pawn shop, players and their development
        "SPEED_UP_CRAFTING_CONFIRMATION_STR",
        "REDUCE_AGE_DESC_STR",
        "REDUCE_AGE_SUBTEXT_STR",
        "TOOTIP_PLAYER_AGE_EFFECT_STR",
        "TOOTIP_PLAYER_AGE_PHYSICAL_EFFECT_STR",
        "TOOTIP_PLAYER_AGE_PHYSICAL_BASE_EFFECT_STR",
        "MAX_LEVEL_STR",
        "PLAYER_DEV_SPEED_UP_ALL_CONFIRMATION_STR",
        "PLAYER_DEV_SPEED_UP_CONFIRMAYION_STR",
        "PLAYER_DEV_PICK_GROUPS_STR",
        "CARDS_COUNT_STR",
        "INVENTORY_STR",
        "PLAYER_APPEAL_CONFIRM_STR",
        "PLAYER_BADGES_UNLOCK_MSG_STR",
        "PLAYER_INACTIVE_TYCOON_INFO_STR",
        "PLAYER_DEV_ERR_NOT_ENOUGH_PLAYERS_STR",
        "MISSING_MONEY_POPUP_STR",
        // Prison and quests
        "PRISON_ARREST_COUNT_STR",
        "PRISON_BREAK_OUT_CHANCE_STR",
        "PRISON_FAST_RELEASE_CONFIRM_STR",
        "REGEN_QUESTS_DYNAMIC_DSC_STR",
        "QUEST_CHALLENGE_INFO_STR",
        "QUEST_DISMISS_CONFIRM_FOR_GOLD_STR",
        // Syndicates
        "ERROR_MSG_SYNDICATE_CANT_OPEN_STR",
        "SYN_LIST_CREATE_UNLOCK_STR",
        "SYN_INACTIVE_INFO_STR",
        "SYN_JOIN_LOW_LEVEL_STR",
        "SYN_MEMBERS_NEEDED_STR",
        "SYN_INACTIVE_WARN_STR",
        // Tactics
        "SECOND_LINEUP_V2_UNLOCK_LEVEL",
        "TACTICS_LOCKED_STR",
    ];

    /// <summary>
    /// The sources of an entry follow its holes: numbered holes by number, wherever they stand in
    /// the sentence, others by first appearance. A swapped pair still builds, but puts a club where
    /// a person belongs, so check the English before adding one. Where a source is given twice, as
    /// People is in SYN_EVENT_REMOVED_BY_STR, the same piece may fill both holes. The last hole
    /// changes fastest: pieces A, B and 1, 2 come out as A1, A2, B1, B2. A source without pieces
    /// makes the product zero, and the entry then yields no forms at all. The list is built anew on
    /// each call, but the shared fields stay the same objects.
    /// </summary>
    private static IEnumerable<Template> ClientTemplates() =>
        [
            Minutes,
            Hours,
            LowerPlace,
            .. CountedTexts.Select(key => Client(key, Count)),
            // Ad agency, auctions, B team, budget
            Client("ALERT_BIDDING_ENDED_STR", People),
            Client("ALERT_BIDDING_WON_PRICE_STR", ShortSums),
            // Calendar, chat and the city
            Client("CHAT_DRAFT_STR", Drafts),
            Client("CALENDAR_PLAYER_INJURY_STR", Injuries),
            Client("ALERT_FACILITY_UPGRADED_STR", Facilities, Count),
            Client("UPGRADE_VANDALIZED_STR", VandalizeItems),
            Client("REGEN_QUESTS_V2_CONFIRM_STR", Count, Count),
            Client("SAVED_GAME_DAMAGED_STR", SaveFolders, SaveFiles, SetAsideCopies, WorldFiles, ChangesFiles),
            Client("ERROR_MSG_PAGE_OPEN_YOURSELF_STR", WebAddresses),
            // Items: a player of potential P wears gear of up to P + 1 stars.
            Client(
                "ERROR_MSG_ITEM_TIER_ABOVE_POTENTIAL_STR",
                new Numbers("the most stars of the gear that he may wear", () => [2, 3, 4, 5, 6, 7])
            ),
            // Competitions, leagues and tournaments
            Client("TOURNAMENT_MATCH_COUNT_STR", Count, Count),
            Client("LEAGUE_PROMOTION_EXTRA_STR", Count, Count),
            Client("MATCH_SCORE_STR", Count, Count),
            Client("MATCH_FACTS_ALREADY_INJURED_STR", Count, Clubs),
            Client("LEAGUE_NAME_STR", LeagueLetters),
            Client("REWARDS_POSITION_OTHER_STR", Places),
            Client("ALERT_LEAGUE_POSITION_STR", FinishingPlaces, Leagues),
            Client("ALERT_LEAGUE_WELCOME_TITLE_STR", Leagues),
            Client("FA_HQ_NO_LEAGUES_OTHER_STR", FirstNames),
            Client("TOURNAMENT_REGISTERATION_MATCHES_STR", Count, Count),
            Client("TOURNAMENT_REGISTERATION_MATCHES_MINUTES_STR", Count, Count),
            Client("FA_HQ_NO_TOURNAMENTS_OTHER_STR", FirstNames),
            Client("ALERT_TOURNAMENT_DESC_STR", FinishingPlaces),
            Client("ALERT_WATCH_MATCH_STR", Competitions, Clubs),
            // Daily rewards, exhibitions and matches
            Client("ALERT_DAILY_SCOUT_INFO_STR", Scouts),
            Client("TOOLTIP_MULTIPLIER_SKILL_STR", Skills),
            Client("TOOLTIP_MULTIPLIER_UNLOCK_STR", Skills, UniversityFacility, Count),
            Client("TOOLTIP_EXHIBITION_TOKENS_HINT1_STR", Count, Count),
            Client("MATCH_REPORT_EXTRA_INFO_ASSISTED_STR", People),
            Client("MATCH_ITEM_SLOT_OPENED_STR", Badges),
            // Scouting and free transfers
            Client("BUY_ADVANCED_TOKENS_CONFIRM_STR", Count, Count),
            Client("BUY_BASIC_TOKENS_CONFIRM_STR", Count, Count),
            Client("SCOUT_PREVIEW_POPUP_STR", Scouts, LastNames),
            Client("SCOUT_PREVIEW_POPUP_TITLE_STR", LastNames),
            Client("WELCOME_PLAYER_STR", Clubs, People),
            // Game terms, skills and times
            Client("VIP_TIME_LEFT_LONG_STR", Count, Count),
            // Hospital, HUD, inbox and invitations
            Client("PLAYER_INJURY_ATTACKED_STR", AttackItems),
            Client("PLAYER_INJURY_INJURED_STR", InjuredIn),
            Client("MESSAGES_FACILITY_REQUEST_SUMMARY_STR", Facilities),
            Client("MESSAGES_SYNDICATE_INVITATION_STR", Syndicates),
            Client("SOCIAL_ADD_CONFIRM_STR", People),
            Client("MESSAGES_GIFT_SENT_STR", People),
            Client("GIFT_ALREADY_SENT_STR", People),
            Client("ALERT_SOCIAL_FRIEND_REQUEST_ACCEPTED_STR", People),
            Client("SOCIAL_UNFRIEND_CONFIRM_STR", People),
            Client("SOCIAL_CANCEL_REQUEST_CONFIRM_STR", People),
            Client("ALERT_SOCIAL_SYNDICATE_JOIN_REQUEST_ACCEPTED_STR", Syndicates),
            Client("ADD_FRINED_CONFIRMATION_STR", People),
            Client("SYN_SHARE_STR", SyndicateCode),
            // Items
            Client("ITEM_EFFECT_SAVES_STR", Durations),
            Client("ITEM_EFFECT_LASTS_STR", Durations),
            Client("ITEM_EFFECT_LASTS_RANGE_STR", Durations, Durations),
            Client("RANDOM_TIERED_ITEM_STR", Count, ItemKinds),
            Client("RANDOM_ITEM_STR", ItemKinds),
            // Offers, store and VIP
            Client("VIP_REWARDS_COLLECTED_STR", Count, Count),
            Client("KIT_SYN_REWARD_ALERT_STR", People, Count),
            Client("TRADE_CONFIRM_STR", Count, Count),
            Client("BUY_TOKENS_CONFIRM_STR", Count, Count),
            Client("TEST_PURCHASE_TEXT_STR", StoreProducts, Prices),
            Client(
                "PURCHASE_OTHER_IN_PROCESS_STR",
                new Together(
                    "the product whose purchase is waiting: an offer, the VIP pass, the vault or gold",
                    Offers,
                    new ClientTexts(
                        "the store's own products",
                        "VIP_PASS_STR",
                        "CREDIT_ACCUMULATOR_STR",
                        "REWARD_NAME_GOLD_STR"
                    )
                )
            ),
            Client("CHEST_DETAILS_TITLE_STR", Chests),
            // Past events
            Client("PAST_EVENTS_ATTACK_PLAYER_STR", People),
            Client("PAST_EVENTS_ATTACK_PLAYER_FAILED_STR", People),
            Client("PAST_EVENTS_VANDALIZED_STR", Facilities),
            Client("PAST_EVENTS_VANDALIZED_FAILED_STR", Facilities),
            Client("PAST_EVENTS_BRIBE_IN_MATCH_STR", People),
            Client("PAST_EVENTS_BRIBE_REJECTED_STR", People),
            Client("PAST_EVENTS_PLAYER_BADGE_STR", Badges),
            Client("PAST_EVENTS_PLAYER_RECOVER_STR", Injuries),
            // Pawn shop, players and their development
            Client("REDUCE_AGE_TITLE_STR", LastNames),
            Client("BRIBE_STR", People),
            Client("PLAYER_DEV_NO_PLAYERS_OTHER_STR", FirstNames),
            Client("PLAYER_RELEASE_CONFIRMATION_V2_STR", People, Count, Count),
            Client("ATTRIBUTE_BONUS_STR", Gains, Attributes),
            // Prison and quests
            Client("PRISON_RELEASE_SUCCESS_STR", People),
            Client("PRISON_HELD_BY_STR", Clubs),
            Client("PRISON_FRIEND_HELD_BY_STR", Clubs),
            Client("REWARD_NAME_SCOUT_TICKET_STR", Scouts),
            // Syndicates
            Client("SYN_CREATE_ERR_NAME_LENGTH_STR", Count, Count),
            Client("CHAT_DAY_TIME_STR", DayWords, Clock),
            Client("CHAT_DATE_TIME_STR", ChatDates, Clock),
            Client("SYN_LEAVE_PRESIDENT_CONFIRMATION_STR", Date),
            Client("SYN_TACTICS_EDITOR_STR", LineBreak),
            Client("ERROR_MSG_TYCOON_ALREADY_CREATED_SYNDICATE_STR", Date),
            Client("SYN_MEMBERS_UPGRADE_TO_CREATOR_ROLE_STR", FirstNames),
            Client("SYN_MEMBERS_UPGRADE_ROLE_STR", FirstNames),
            Client("SYN_MEMBERS_DOWNGRADE_ROLE_STR", FirstNames),
            Client("SYN_MEMBERS_REMOVE_TITLE_STR", FirstNames),
            Client("SYN_MEMBERS_REMOVE_INFO1_STR", People),
            Client("TEXT_MESSAGE_SEND_TITLE_STR", Syndicates),
            Client("ALERT_WELCOME_SYN_TITLE_STR", Syndicates),
            Client("ALERT_REMOVED_FROM_SYNDICATE_STR", People, Syndicates),
            Client("SYN_SCORE_DROP_STR", Count, Count),
            Client("SYN_EVENT_NEW_MEMBER_STR", People, Syndicates),
            Client("SYN_EVENT_DROPPING_MEMBER_STR", People, Syndicates),
            Client("SYN_EVENT_REMOVED_STR", People, Syndicates),
            Client("SYN_EVENT_REMOVED_BY_STR", People, People, Syndicates),
            Client("SYN_EVENT_MARKED_FOR_REMOVAL_STR", People),
            Client("SYN_EVENT_LEFT_STR", People, Syndicates),
            Client("SYN_EVENT_PRESIDENT_LEFT_STR", People, People),
            Client("SYN_EVENT_TACTICS_STR", People),
            Client("SYN_EVENT_PLAYER_STR", People),
            Client("SYN_EVENT_BOOST_PR_STR", People),
            Client("SYN_EVENT_MATCH_SCHEDULED_STR", Syndicates),
            Client("SYN_EVENT_ROLE_STR", People, SyndicateRoles),
            Client("SYN_EVENT_JOIN_REQUEST_STR", People, Syndicates),
            Client("SYN_EVENT_PRESIDENT_REPLACED_STR", People, People),
            Client("SYN_EVENT_REWARD_VALID_STR", People, Offers, Count),
            Client("SYN_EVENT_REWARD_INVALID_STR", People, Count, Count),
            // Texts that the code joins
            new CodeTemplate(
                "a busy builder, then the VIP pass’s offer of another",
                "{0} {1}",
                new ClientTexts("the builder’s refusal", "ERROR_MSG_UPGRADE_WHILE_BUILDING_STR"),
                new ClientTexts("the VIP pass’s offer", "ADD_BUILDER_VIP_STR")
            ),
            new CodeTemplate(
                "the police station’s most officers",
                "{0}",
                new WithFullStop(new InCapitals(new ClientTexts("the word for most", "MAX_STR")))
            ),
        ];
}
