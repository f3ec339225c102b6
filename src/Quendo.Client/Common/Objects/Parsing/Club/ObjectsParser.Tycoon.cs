/*
 * Assembles the complete tycoon, the root object that ties together the results of the other
 * parsers. ParseTycoon first creates it through ReadTycoon and then passes the same instance to
 * four readers that fill in quests, funds, skill effects and syndicate membership. Several numbers
 * default to a marker such as Tycoon.NotSent, so that later code can tell a value missing from the
 * reply from a real zero. Keep those markers when adding fields, or a reply without a value will
 * look like one that resets it.
 */
namespace Quendo.Common.Objects;

public sealed partial class ObjectsParser
{
    /// <summary>
    /// The id that stands for "no league". ReadTycoon turns it into null, while the league history
    /// uses it to fill in a missing past league id.
    /// </summary>
    private const string NoLeagueId = "-1";

    public Tycoon? ParseTycoon(JsonObject json)
    {
        if (json.IsNull)
        {
            return null;
        }

        var tycoon = ReadTycoon(json);
        // This reader gets the nested quest state, while the other three read from the tycoon's
        // own node.
        ReadQuestState(json["qstst"], tycoon);
        ReadFunds(json, tycoon);
        ReadSkillEffects(json, tycoon);
        ReadSyndicateMembership(json, tycoon);
        // Missing critical values are only logged. The tycoon is still returned, so callers can
        // receive one with an empty id or with the missing marker as its level.
        if (tycoon.Level == DEFAULT_MISSING_INT || tycoon.Id.Length == 0)
        {
            Log.ErrorFormat(
                "Unable to parse Tycoon correctly. Missing critical values; id: {0}, lv: {1}, ver: {2}.",
                tycoon.Id,
                tycoon.Level,
                tycoon.Version
            );
        }

        return tycoon;
    }

    public TycoonSocialStatus? ParseTycoonSocialStatus(JsonObject json) =>
        json.IsNull ? null : new(json.ReadInt("tntfctn"), json.ReadBool("chtlog"));

    private Tycoon ReadTycoon(JsonObject json)
    {
        // Read ahead of the initializer because two other levels fall back on it. With "lv" at 12
        // and neither of the others sent, CurrentLevel becomes 12 and LastCollectedLevel 11, which
        // leaves level 12 still to be collected.
        var level = json.ReadInt("lv", DEFAULT_MISSING_INT);
        // One call yields the full name and both of its parts. FullName is cut to
        // MaxFullNameLength, while StoredName keeps the whole text, so use the latter where the
        // exact name matters.
        var storedName = ParseFullName(json, out var firstName, out var lastName);
        // Items come from "itmst" when that key has a value and from "tyitms" only otherwise, so
        // the two are never merged. Update times are put in ascending order and bidding items by
        // the earliest end. LeagueId is null both when no id was sent and when the id is
        // NoLeagueId, which spares callers the second test. PassedActionTracking is an empty map
        // when its array is missing, whereas Settings is null in that case.
        return new()
        {
            Id = json.ReadText("id"),
            Uid = json.ReadText("uid"),
            SocialId = json.ReadText("fbid"),
            Version = json.ReadInt("ver", DEFAULT_MISSING_INT),
            FullName = CommonUtils.Truncate(storedName, MaxFullNameLength),
            StoredName = storedName,
            FirstName = firstName,
            LastName = lastName,
            ClubName = ParseFullClubName(json),
            ClubEmblem = ParseClubEmblem(json["emblm"]),
            Language = TryGetLanguage(json),
            SignupTime = json.TryGetString("sgn"),
            LoginType = json.ReadEnum("logtp", LoginType.Guest),
            Type = json.ReadEnum<TycoonType>("tytp"),
            Relationship = json.ReadEnum<TycoonRelationship>("tyrel"),
            State = json.ReadEnum<TycoonState>("stt"),
            BackstoryCharacter = json.ReadEnum("bstry", BackstoryCharacter.MAFIA),
            IsBlocked = json.ReadBool("blck"),
            ReferralAwardOption = json.ReadBool("refen"),
            NewsletterSubscriptionStatus = json.ReadEnum<NewsletterSubscription>("newsltr"),
            Settings = ParseSettings(json["tysetng"]["setng"]),
            UpdateTimes = [.. json["tmlst"].AsValues(time => ParseEpochTime(time)).Order()],

            Level = level,
            CurrentLevel = json.ReadInt("crlv", level),
            LastCollectedLevel = json.ReadInt("lcollv", level - 1),
            Xp = json.ReadLong("xp"),
            NextLevelXp = json.ReadLong("nlvxp"),
            NextLevelRewards = ParseRewards(json["nxlvrwlst"]["rw"], sort: true),
            ChestTier = json.ReadInt("chstir", 1),
            CompletedQuests = json.ReadInt("tqst"),
            DailyChallengeInfo = ParseDailyChallengeInfo(json["chlngst"]),
            HasAchievements = json.ReadBool("ach"),
            NewAchievements = ParseEach(json["nwachlst"]["newach"], ParseNewAcievementAlert),
            PassedActionTracking = ParseTypeMap<ActionTrackingType, bool>(
                json["atrck"]["actn"],
                entry => entry.ReadBool("v")
            ),

            Money = json.ReadLong("mny"),
            Gold = json.ReadLong("crdt"),
            BudgetIncome = json.ReadLong("bgtin"),
            ItemSet = json.TryGetValue("itmst") is { } items ? ParseItemSet(items) : ParseTycoonItemSet(json["tyitms"]),
            BoostersData = ParseBoostersData(json),
            AccelerationData = ParseAccelerationData(json["acclrtn"]),
            CreditAccumulation = ParseCreditAccumulation(json["crdtacc"]),
            VIPData = ParseVipData(json["vip"]),
            BiddingItems = [.. json["tybdnglst"]["itm"].AsList(ParseTycoonBiddingItem).OrderBy(item => item.EndTime)],

            IsInLockdown = json.ReadBool("locdn"),
            IsInPrison = json.ReadBool("prsn"),
            PrisonTime = json.ReadTime("prsntm"),
            OutOfPrisonCost = json.ReadInt("prsncr"),
            NotorietyLevel = json.ReadInt("ntry"),
            NotorietyDropTime = json.ReadTime("ntrytm"),
            Notifications = ParseNotificationSet(json["ntfst"]),
            SocialStatus = ParseTycoonSocialStatus(json["sclsts"]),
            PendingFriendRequests = [.. json["frdrq"].AsStrings()],

            TotalQuestsToUnlockTournaments = json.ReadInt("trnmt_tqst"),
            TournamentsInfo = ParseTournamentsInfo(json["trnmtsum"]),
            LeagueId = json.TryGetString("lgid") is { } leagueId and not NoLeagueId ? leagueId : null,
            NextCompetitionEvent = ParseOrSkip(json["ncompevnt"], ParseInGameEvent),
            ExhibitionChestData = ParseExhibitionChestData(json["chst"]),
            PastEventsSummary = json.ReadString("pevtsum"),
        };
    }

    /// <summary>
    /// Expects the quest state node, not the tycoon's. Quests is null when no array was sent and
    /// empty when an empty one was, and a missing "stryab" is kept as -1.
    /// </summary>
    private void ReadQuestState(JsonObject json, Tycoon tycoon)
    {
        tycoon.Quests = ParseQuests(json);
        tycoon.QuestChallenge = ParseQuestChallenge(json["cha"]);
        tycoon.NextQuestGenerationTime = json.ReadTime("nxtgentm");
        tycoon.PendingTutorialStoryList = json["penstry"].AsInts();
        tycoon.TutorialAb = json.ReadInt("stryab", -1);
    }

    /// <summary>
    /// Only the two token counts carry the NotSent marker here. MoneyPacks shows a missing node by
    /// being null.
    /// </summary>
    private static void ReadFunds(JsonObject json, Tycoon tycoon)
    {
        tycoon.BudgetExpense = json.ReadLong("bgtex");
        tycoon.LastMoneyCollectionTime = json.ReadTime("mnytm");
        tycoon.TrainingPoints = json.ReadInt("trnpt");
        tycoon.SkillPoints = json.ReadInt("sklpt");
        tycoon.NumOfExhibitionGames = json.ReadInt("exhnum");
        tycoon.BasicTokens = json.ReadInt("bsctck", Tycoon.NotSent);
        tycoon.AdvancedTokens = json.ReadInt("advtck", Tycoon.NotSent);
        tycoon.MoneyPacks = ParseMoneyPacks(json["dynmcv"]["credtomny"]);
    }

    private static void ReadSkillEffects(JsonObject json, Tycoon tycoon)
    {
        tycoon.ItemSkillEffect = json.ReadFloat("itmsklf", Tycoon.NotSent);
        tycoon.DefendPlayerSkillEffect = json.ReadFloat("defsklf", Tycoon.NotSent);
        tycoon.AttackPlayerSkillEffect = json.ReadFloat("attsklf", Tycoon.NotSent);
        // The facility effects fall back on the player effects, so the two player lines above must
        // run first. With "defsklf" at 1.5 and no "facdefsklf", both defence effects are 1.5. When
        // neither is sent, both are NotSent.
        tycoon.DefendFacilitySkillEffect = json.ReadFloat("facdefsklf", tycoon.DefendPlayerSkillEffect);
        tycoon.AttackFacilitySkillEffect = json.ReadFloat("facattsklf", tycoon.AttackPlayerSkillEffect);
        tycoon.BribePlayerSkillEffect = json.ReadFloat("brbsklf", Tycoon.NotSent);
        tycoon.LoyaltySkillEffect = json.ReadFloat("loysklf", Tycoon.NotSent);
        tycoon.MaxDefendUnits = json.ReadInt("mxdefunt", Tycoon.NotSent);
    }

    /// <summary>
    /// The membership flag is read from its own key and not worked out from the summary, so test
    /// Syndicate for null even when IsInSyndicate is true.
    /// </summary>
    private void ReadSyndicateMembership(JsonObject json, Tycoon tycoon)
    {
        tycoon.IsInSyndicate = json.ReadBool("insyn");
        tycoon.Syndicate = ParseSyndicateSummary(json["synsum"]);
        tycoon.SyndicateChatId = json.TryGetString("synjid");
        tycoon.SyndicateRole = json.ReadEnum<SyndicateRole>("synrol");
        tycoon.NextSyndicateCreationTime = json.ReadTime("syncrtm");
        tycoon.PrTokens = json.ReadInt("prtkn");
    }

    /// <summary>
    /// Keeps "no packs sent" apart from a list of packs by not calling ParseCreditPacks for a null
    /// node.
    /// </summary>
    private static TycoonCreditPack[]? ParseMoneyPacks(JsonObject json) => json.IsNull ? null : ParseCreditPacks(json);

    /// <summary>
    /// A setting listed without a value counts as switched on. Null means that no settings array
    /// was sent, a case that ParseTypeMap alone would turn into an empty map.
    /// </summary>
    private static Dictionary<TycoonSetting, bool>? ParseSettings(JsonObject json) =>
        json.IsArray ? ParseTypeMap<TycoonSetting, bool>(json, entry => entry.ReadBool("v", true)) : null;

    /// <summary>An array of entries as a map by their "tp". A repeated type fails the parse.</summary>
    private static Dictionary<TKey, TValue> ParseTypeMap<TKey, TValue>(
        JsonObject json,
        Func<JsonObject, TValue> readValue
    )
        where TKey : struct, Enum => (json.Array ?? []).ToDictionary(entry => entry.ReadEnum<TKey>("tp"), readValue);
}
