/*
 * Builds alert objects from JSON, choosing the class by the number under "tp". ParseAlert offers
 * the JSON to five family methods in turn, each of which answers null for a type it does not
 * handle, and falls back to a plain Alert. It then fills the shared fields and, for an action
 * tracking alert, lets ApplyHintConfig merge in the loaded configuration. That merge works on the
 * mode and target already set on the alert, so it has to come last.
 */
using Quendo.QRV.Configuration;

namespace Quendo.Common.Objects;

public sealed partial class ObjectsParser
{
    /// <summary>The alerts of an array, without those that cannot be read.</summary>
    public Alert[] ParseAlerts(JsonObject json) => ParseEach(json, ParseAlert);

    /// <summary>
    /// Null JSON gives null, while a type that no family knows still yields an alert, so a new
    /// server type does not fail the parse.
    /// </summary>
    public Alert? ParseAlert(JsonObject json)
    {
        if (json.IsNull)
        {
            return null;
        }

        // ReadEnum keeps numbers that have no name, so an unknown type reaches the fallback below
        // with its number intact.
        var type = json.ReadEnum<AlertType>("tp");
        // Returns before the shared fields are read, so the priority, context and mode of an
        // achievement alert are up to ParseNewAcievementAlert.
        if (type == AlertType.ACHIEVEMENT_ALERT)
        {
            return ParseNewAcievementAlert(json);
        }

        // The first answer that is not null wins, and the later methods are not called. No type
        // has a case in two of them, so their order does not affect the result; a type added to
        // two would be taken by the earlier one. The fallback keeps the type and the story.
        var alert =
            ParseProgressionAlert(json, type)
            ?? ParseCompetitionAlert(json, type)
            ?? ParseClubAlert(json, type)
            ?? ParseSocialAlert(json, type)
            ?? ParseStoreAlert(json, type)
            ?? new Alert(type) { Story = json.ReadString("stry") };
        alert.Priority = json.ReadInt("prty");
        alert.Context = json.ReadEnum("ctx", AlertContext.ANY);
        // Has to be set before ApplyHintConfig, which may replace it; set afterwards, the server's
        // value would undo the configured one.
        alert.Mode = json.ReadEnum("mod", AlertMode.IMMEDIATE);
        if (alert is ActionTrackingAlert hint)
        {
            ApplyHintConfig(hint);
        }

        return alert;
    }

    /// <summary>
    /// A day has two reward entries, each read from its own three numbered keys. Both are made even
    /// when the server sends one: without "rwtp2" the second entry has type -1.
    /// </summary>
    public DailyRewardDay ParseAlertRewardDay(JsonObject json) =>
        new()
        {
            Id = json.TryGetString("id"),
            Day = json.ReadInt("day"),
            IsCyclic = json.ReadBool("iscyc"),
            CyclicDayCount = json.ReadInt("cycnum"),
            DayInCycle = json.ReadInt("cycday"),
            Rewards = [ParseDailyReward(json, "rwtp1", "v1", "v1cap"), ParseDailyReward(json, "rwtp2", "v2", "v2cap")],
        };

    /// <summary>
    /// Cases for quests, levels, daily rewards and chests. The action tracking case leaves
    /// TargetFacility null when "trgt" is missing or empty, since ApplyHintConfig fills in a target
    /// only where it finds null. The chest case takes the first entry of the reward list and
    /// requires that there is one. Keys change meaning with the type: "p1" is a quest id here and a
    /// bidding id in ParseClubAlert.
    /// </summary>
    private Alert? ParseProgressionAlert(JsonObject json, AlertType type) =>
        type switch
        {
            AlertType.QUEST_STORY_ALERT => new QuestStoryAlert
            {
                Story = json.ReadString("stry"),
                Level = json.ReadInt("lv"),
                Character = json.ReadEnum("bstry", BackstoryCharacter.MAFIA),
                Part = json.TryGetString("p"),
                StoryId = json.TryGetString("stryid"),
            },
            AlertType.ACTION_TRACKING_ALERT => new ActionTrackingAlert
            {
                Story = json.ReadString("stry"),
                SubPriority = json.ReadInt("sub"),
                ActionTrackingType = json.ReadEnum<ActionTrackingType>("act"),
                Param = json.TryGetString("p"),
                QuestId = json.ReadInt("qid", -1),
                TargetFacility = json.TryGetString("trgt") is { Length: > 0 } target
                    ? ParseFacilityTypeId(target)
                    : null,
                BackstoryCharacter = (BackstoryCharacter)json.ReadInt("bstry", -1),
            },
            AlertType.DAILY_REWARD_ALERT => new DailyRewardsAlert(json["rw"].AsList(ParseAlertRewardDay))
            {
                Day = json.ReadInt("day"),
                IsCyclic = json.ReadBool("iscyc"),
                CyclicCount = json.ReadInt("cycnum"),
                Rewards = ParseRewardList(json, sort: false),
            },
            AlertType.NEW_LEVEL_ALERT => new NewLevelAlert
            {
                Story = json.ReadString("stry"),
                Level = json.ReadInt("lv"),
                Rewards = ParseRewardList(json, sort: true),
            },
            AlertType.REMIND_QUESTS_ALERT => new RemindQuestsAlert
            {
                Story = json.ReadString("stry"),
                TimeToShowInSeconds = json.ReadFloat("sec", 5),
            },
            AlertType.QUEST_COMPLETE_ALERT => new QuestCompletedAlert
            {
                Story = json.ReadString("stry"),
                QuestId = json.ReadInt("p1"),
            },
            AlertType.DAILY_CHALLENGE_COMPLETE_ALERT => new DailyChallengeCompleteAlert
            {
                Rewards = ParseRewardList(json, sort: true),
            },
            AlertType.QUESTS_CHALLENGE_COMPLETE_ALERT => new QuestChallengeCompleteAlert
            {
                Rewards = ParseRewardList(json, sort: true),
            },
            AlertType.WELCOME_CYCLE_ALERT => new WelcomeCycleAlert { Text = json.TryGetString("txt") },
            AlertType.MULTI_TEXT_ALERT => new MultiTextAlert
            {
                MultiTextAlertType = json.ReadEnum<MultiTextAlertType>("mttyp"),
                Title = json.TryGetString("ttl"),
                TextList = json["strlst"].AsStrings(),
            },
            AlertType.COLLECT_CHEST_ALERT => new CollectChestAlert
            {
                ChestReward = ArgChecker.NotNull(ParseRewardList(json, sort: false).FirstOrDefault(), "reward"),
                DelayAlertInMs = json.RequireInt("dly"),
                ChestTypeId = json.RequireInt("chsttp"),
            },
            _ => null,
        };

    /// <summary>
    /// Cases for tournaments, leagues and matches. A missing finishing position reads as 0, while a
    /// match to watch without "comptpid" counts as competition type 1.
    /// </summary>
    private Alert? ParseCompetitionAlert(JsonObject json, AlertType type) =>
        type switch
        {
            AlertType.TOURNAMENT_FINISH_ALERT => new TournamentFinishAlert
            {
                Story = json.ReadString("stry"),
                TournamentTypeId = json.ReadInt("tpid"),
                Name = json.TryGetString("nm"),
                Position = json.ReadInt("pos"),
                Rewards = ParseRewardList(json, sort: true),
            },
            AlertType.WELCOME_TO_LEAGUE_ALERT => new LeagueWelcomeAlert { Name = json.TryGetString("nm") },
            AlertType.LEAGUE_FINISH_ALERT => new LeagueFinishAlert
            {
                Story = json.ReadString("stry"),
                Name = json.TryGetString("nm"),
                Position = json.ReadInt("pos"),
                Result = json.ReadEnum<LeagueResult>("rslt"),
                Rewards = ParseRewardList(json, sort: true),
            },
            AlertType.WATCH_MATCH_ALERT => new WatchMatchAlert
            {
                CompetitionName = json.TryGetString("nm"),
                OpponentTeamName = json.TryGetString("opcnm"),
                CompetitionId = json.TryGetString("compid"),
                MatchListId = json.TryGetString("mtclst"),
                MatchId = json.TryGetString("mtcid"),
                CompetitionTypeId = json.ReadInt("comptpid", 1),
                MatchType = json.ReadEnum<MatchType>("mtctp"),
            },
            AlertType.DOUBLE_MATCH_REWARDS_ALERT => new DoubleRewardsAlert
            {
                MatchListId = json.TryGetString("mtclst"),
                Rewards = ParseRewardList(json, sort: true),
                ExhibitionChestData = ParseExhibitionChestData(json["chst"]),
            },
            _ => null,
        };

    /// <summary>
    /// Cases for facilities, transfers, emblems and scouts. A facility comes in two forms:
    /// FETCH_DATA_ALERT has a text id under "trgt" that goes through ParseFacilityTypeId, whereas
    /// FACILITY_UPGRADED_ALERT has the enumeration's number under "flttp". The component id and the
    /// scout tier fall back to 1, not 0.
    /// </summary>
    private Alert? ParseClubAlert(JsonObject json, AlertType type) =>
        type switch
        {
            AlertType.FETCH_DATA_ALERT => new FetchDataAlert
            {
                FacilityType = ParseFacilityTypeId(json.TryGetString("trgt")),
            },
            AlertType.FACILITY_UPGRADED_ALERT => new FacilityUpgradedAlert
            {
                FacilityType = json.ReadEnum<FacilityType>("flttp"),
            },
            AlertType.BIDDING_WON_ALERT => new BiddingWonAlert
            {
                PlayerSummary = ParsePlayerSummary(json["plsum"]),
                Price = json.ReadLong("mny"),
            },
            AlertType.BIDDING_OUTBID_ALERT => new BiddingOutbidAlert
            {
                BiddingId = json.TryGetString("p1"),
                TycoonSummary = ParseTycoonSummary(json["tysum"]),
                PlayerSummary = ParsePlayerSummary(json["plsum"]),
            },
            AlertType.AUTO_COLLECT_MONEY_FINISHED_ALERT => new AccountantFinishedAlert
            {
                AutoCollectCost = json.ReadInt("autoclctcrdt"),
            },
            AlertType.EMBLEM_COMPONENT_UNLOCKED_ALERT => new EmblemComponentUnlockedAlert
            {
                ComponentType = json.ReadEnum("comptp", EmblemComponentType.Shape),
                ComponentId = json.ReadInt("compid", 1),
            },
            AlertType.FREE_TRANSFER_SCOUT_ALERT => new FreeTransferScoutAlert
            {
                ScoutId = json.TryGetString("sctid"),
                ScoutCategory = json.ReadEnum<FreeTransferCategory>("sctcat"),
                ScoutTier = json.ReadInt("tir", 1),
                Players = ParsePlayerSummaries(json),
            },
            _ => null,
        };

    /// <summary>
    /// Cases for friends, messages and syndicates. The social reward's title and subtitle are
    /// looked up in Strings during the parse and do not come from the server, so Strings has to be
    /// ready by then. BasicRewardsAlert is told its type because ParseStoreAlert uses the same
    /// class for vouchers.
    /// </summary>
    private Alert? ParseSocialAlert(JsonObject json, AlertType type) =>
        type switch
        {
            // A server without a push service of its own sends what the push would have told with its next reply.
            AlertType.TOP_NOTIFICATION_ALERT => new GeneralNotificationAlert
            {
                Story = json.ReadString("stry"),
                NotificationType = json.ReadEnum("ntftp", TycoonNotificationType.UNKNOWN),
                TycoonSummary = ParseTycoonSummary(json["tysum"]),
            },
            AlertType.INVITED_USER_JOINED_ALERT => new InvitedFriendJoinedAlert
            {
                Rewards = ParseRewardList(json, sort: true),
                NewFriends = ParseTycoonSummaries(json["tysumlst"]),
            },
            AlertType.SOCIAL_REWARD_ALERT => new BasicRewardsAlert(type)
            {
                Title = Strings.Instance["ALERT_CONGRADULATIONS_STR"],
                Subtitle = Strings.Instance["ALERT_SOCIAL_REWARD_STR"],
                AnimateRewards = true,
                Rewards = ParseRewardList(json, sort: true),
            },
            AlertType.SOCIAL_ALERT => new SocialMessageAlert
            {
                MessageType = json.ReadEnum<SocialMessageType>("sclmsg"),
                TycoonId = json.TryGetString("tyid"),
            },
            AlertType.WELCOME_TO_SYNDICATE_ALERT => new WelcomeToSyndicateAlert
            {
                Name = json.TryGetString("nm"),
                Emblem = ParseSyndicateEmblem(json["emblm"]),
            },
            AlertType.REMOVED_FROM_SYNDICATE_ALERT => new RemovedFromSyndicateAlert
            {
                SyndicateSummary = ParseSyndicateSummary(json["synsum"]),
                OfficerName = json.TryGetString("ofnm"),
            },
            AlertType.SYNDICATE_OFFER_CLAIM_ALERT => new SyndicateOfferClaimAlert
            {
                TycoonName = json.TryGetString("tynm"),
                GoldCount = json.ReadInt("crd"),
            },
            _ => null,
        };

    /// <summary>
    /// Cases for offers, vouchers and VIP status. Here "trgt" is the number of a PromotionType, not
    /// a facility as in the other families. Two of the VIP alerts read no keys of their own.
    /// </summary>
    private Alert? ParseStoreAlert(JsonObject json, AlertType type) =>
        type switch
        {
            AlertType.REWARD_WHEEL_ALERT => new RewardWheelAlert { Rewards = ParseRewardList(json, sort: true) },
            AlertType.NEW_PURCHASE_KIT_ALERT => new NewPurchaseKitAlert { OfferId = json.TryGetString("offid") },
            AlertType.PROMOTION_ALERT => new PromotionAlert
            {
                PromoEndTime = json.ReadTime("etm"),
                Background = json.ReadEnum("bg", PromotionBackground.WHITE),
                PromotionType = json.ReadEnum<PromotionType>("trgt"),
                Title = json.TryGetString("ttl"),
                AmountLabel = json.TryGetString("v"),
                Subtitle = json.TryGetString("vtag"),
                ButtonLabel = json.TryGetString("acttxt"),
                ButtonIcon = json.TryGetString("actfoto"),
                OfferId = json.TryGetString("offid"),
                TitleColor = ParseColor(json["ttlcol"], UIDefaults.TEXT_COLOR),
                AmountColor = ParseColor(json["vcol"], UIDefaults.TEXT_COLOR),
            },
            AlertType.VOUCHER_REWARDS_ALERT => new BasicRewardsAlert(type)
            {
                Title = Strings.Instance["ALERT_REWARD_CLAIMED_STR"],
                Subtitle = Strings.Instance["ALERT_REWARD_CLAIMED_INFO_STR"],
                Rewards = ParseRewardList(json, sort: true),
            },
            AlertType.VIP_REWARDS_COLLECTED_ALERT => new VIPRewardsCollectedAlert(),
            AlertType.VIP_EXPIRED_ALERT => new VIPExpiredAlert(),
            AlertType.VIP_INFO_ALERT => new VIPInfoAlert { Trigger = json.TryGetString("trg") },
            _ => null,
        };

    // For an item the value names the item, and one is given.
    private static DailyReward ParseDailyReward(JsonObject json, string typeKey, string valueKey, string capKey)
    {
        // Without a type the cast gives -1, so a reward that was not sent is not mistaken for the
        // type numbered 0.
        var type = (RewardType)json.ReadInt(typeKey, -1);
        var value = json.ReadLong(valueKey);
        // With a value of 250, an item gives id 250 and count 1, and any other type gives id -1
        // and count 250. An item id is narrowed to int, so it has to fit one; a count stays long.
        var (itemId, count) = type == RewardType.Item ? ((int)value, 1) : (-1, value);
        // Count and Val1 get the same number, so for an item both are 1 and the id is found in
        // ItemId alone.
        return new()
        {
            Type = type,
            ItemId = itemId,
            Count = count,
            Val1 = count,
            ValueCap = json.ReadLong(capKey),
        };
    }

    /// <summary>
    /// Changes the alert in place. The two settings merge in opposite ways: a configured mode beats
    /// the server's, while a configured facility is used only when the server named none.
    /// </summary>
    private static void ApplyHintConfig(ActionTrackingAlert hint)
    {
        // IsLoaded is tested first so that Instance is not touched before the configuration is
        // there. Without a configuration, or an entry for this tracking type, the alert keeps what
        // ParseAlert read.
        if (
            !ConfigManager.IsLoaded
            || ConfigManager.Instance.ActionTrackingAlertsConfig.GetValueOrDefault(hint.ActionTrackingType)
                is not { } config
        )
        {
            return;
        }

        if (config.Mode is { } mode)
        {
            // Logged before the assignment, while hint.Mode still holds the server's value, or
            // IMMEDIATE if it sent none.
            Log.DebugFormat(
                "Overriding server's action tracking mode. [ServerValue: {0}] [ConfigValue: {1}]",
                hint.Mode,
                mode
            );
            hint.Mode = mode;
        }

        hint.TargetFacility ??= config.TargetFacility;
        // This only logs: the alert is still returned, so TargetFacility can be null even when the
        // configured target is a facility.
        if (config.Target == ActionTrackingTarget.Facility && hint.TargetFacility is null)
        {
            Log.ErrorFormat("Alert {0} is missing a target", hint.ActionTrackingType);
        }
    }
}
