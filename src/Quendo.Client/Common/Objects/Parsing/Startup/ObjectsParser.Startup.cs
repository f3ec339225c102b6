/*
 * Builds the game's configuration from one large JSON object. ParseStartupData hands each section
 * to a parser of its own and, for many of them, puts the section of a blank StartupData in place
 * of a null result, so that readers of those sections need no null check. The custom values and
 * the notification texts are parsed here too, with small helpers for maps keyed by an enum or a
 * number.
 */
namespace Quendo.Common.Objects;

public sealed partial class ObjectsParser
{
    /// <summary>The game's configuration, from a reply or from the cache file.</summary>
    public StartupData? ParseStartupData(JsonObject json)
    {
        if (json.IsNull)
        {
            return null;
        }

        // The source of the fallback sections. CustomData needs none, because its parser returns a
        // record even for a missing section.
        var empty = new StartupData();
        // The lists of display texts lie together under this one child: the bidding rules and both
        // sets of notification texts.
        var texts = json["strs"];
        // The two constructor arguments are passed on as raw JSON and are not parsed here. Parsers
        // that receive the whole object, such as those for items, facilities and skills, read keys
        // at its top level; the others get their own child. A missing version becomes -1. The chat
        // report interval is sent in minutes and kept in seconds, so 5 becomes 300.
        return new(wrongPositionPenalty: json["inflst2"], attributeContribution: json["inflst3"])
        {
            Version = json.ReadInt("ver", DEFAULT_MISSING_INT),
            Language = TryGetLanguage(json),
            SplunkData = ParseStartupSplunkData(json) ?? empty.SplunkData,
            PlayerBadgesData = ParseStartupPlayerBadgesData(json["bdglst"]) ?? empty.PlayerBadgesData,
            CustomData = ParseStartupCustomData(json["cstmv"]),
            ChestData = json["chstlst"].AsList(ParseStartupChestData),
            LevelData = json["lvvals"].AsList(ParseStartupLevelData),
            LevelRewardData = ParseStartupLevelRewardsData(json["lvrwvals"]),
            EmblemData = ParseStartupEmblemData(json["emblmcmplst"]) ?? empty.EmblemData,
            ItemsData = ParseStartupItemsData(json) ?? empty.ItemsData,
            FacilitiesData = ParseStartupFacilitiesData(json) ?? empty.FacilitiesData,
            FormationsData = ParseStartupFormationsData(json["frmnlst"]) ?? empty.FormationsData,
            TeamStylesData = ParseStartupTeamStylesData(json["tmstylst"]),
            TournamentsData = ParseStartupTournamentsData(json["trnmttplst"]) ?? empty.TournamentsData,
            FreeTransferData = ParseStartupFreeTransferData(json["ftrnssctlst"]) ?? empty.FreeTransferData,
            InjuriesData = ParseStartupInjuriesData(json["injtplst"]) ?? empty.InjuriesData,
            SkillsData = ParseStartupSkillsData(json) ?? empty.SkillsData,
            BiddingData = ParseStartupBiddingData(json["bdngrf"]),
            MatchAlgoSpeedFactor = json.ReadFloat("spfac"),
            MatchAlgoPassingFactor = json.ReadFloat("psfac"),
            AdAgenciesData = ParseStartupAdAgenciesData(json["adagncylst"]) ?? empty.AdAgenciesData,
            SyndicateData = ParseStartupSyndicateData(json["synvals"]) ?? empty.SyndicateData,
            IAPData = ParseStartupIAPData(json["iapitms"]) ?? empty.IAPData,
            CreditCostsData = ParseStartupCreditCosts(json["crdtcst"]) ?? empty.CreditCostsData,
            TutorialStoryData = ParseStartupTutorialStoriesData(json["strylst"]) ?? empty.TutorialStoryData,
            BiddingRules = texts["bdngrls"].AsStrings(),
            ReminderNotificationStrings = ParseNotificationTexts(texts["cbntflst"]),
            VipNotificationStrings = ParseNotificationTexts(texts["vipntflst"]),
            RequestRetryIntervals = json["rqrtry"].AsInts(),
            ChatMessageReportIntervalInSec = json.ReadInt("chtnot") * (int)TimeSpan.SecondsPerMinute,
        };
    }

    /// <summary>
    /// Its values lie at the top level of the configuration. Each has its own default, so a reply
    /// that sends only one of them still gives a complete record.
    /// </summary>
    public StartupSplunkData? ParseStartupSplunkData(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                BufferSize = json.ReadInt("mxsvlg", StartupSplunkData.DefaultBufferSize),
                RefreshTime = json.ReadInt("splngrf", StartupSplunkData.DefaultRefreshTime),
            };

    /// <summary>
    /// Unlike the other section parsers this one never returns null: a missing section gives a
    /// record made of the defaults. Where a default is written out, it is the value the game runs
    /// with when the server omits the key, such as 3 regenerated quests or a step of 1 level. The
    /// keys of ShareLinks are matched to the enum without regard to case, and Enum.Parse throws on
    /// a name that the enum lacks. The effects in NoterietyEffects are narrowed from double to
    /// float.
    /// </summary>
    public StartupCustomData ParseStartupCustomData(JsonObject json) =>
        new()
        {
            SecondBuilderUnlockLevel = json.ReadInt("sbldrlv"),
            HelpshiftUrl = json.ReadText("faqurl"),
            InviteLink = json.ReadText("refralurl"),
            FBPageLink = json.ReadText("fbsite"),
            ItemSellFactor = json.ReadFloat("itmself"),
            ExhibitionReplenishMinutes = json.ReadInt("exhrepmin"),
            ExhibitionReplenishTokens = json.ReadInt("exhreptok"),
            PlayerAgeYearDuration = json.ReadInt("plagedays", 1),
            BalanceTeamFactor = json.ReadInt("plbalfac"),
            BalanceTeamEffect = json.ReadFloat("plbaleff"),
            SecondLineupUnlockLevel = json.ReadInt("seclnplv", 1),
            PlayerBadgesUnlockLevel = json.ReadInt("plbdglv"),
            RegenerateQuestsCost = json.ReadInt("regenqst"),
            NumOfRegeneratedQuests = json.ReadInt("regenqstnm", 3),
            DailyChallengeUnlockLevel = json.ReadInt("chlnglv"),
            HourToCreditCost = json.ReadInt("hrcrdt", -1),
            SyndicateMatchesEnabled = json.ReadBool("synmaten"),
            LevelStep = json.ReadInt("lvstp", 1),
            BribeBase = json.ReadFloat("brbbs"),
            DevelopProgressionList = json["devprog"].AsInts(),
            PlayerPotentialToMaxLevel = ParseLimits<PlayerPotential>(json["pottolv"]),
            PlayerQualityRanges = ParseLimits<PlayerQuality>(json["plqlrngs"]),
            MaxMentalAttributes = ParseLimits<PlayerAttributeType>(json["mxmntldct"]),
            MaxMentalItems = ParseLimits<PlayerQuality>(json["mxmntitmdct"]),
            ShareLinks = json["fbshrurl"]
                .AsMap(name => Enum.Parse<SocialEventType>(name, ignoreCase: true), JsonReading.AsText),
            NoterietyEffects = json["notvals"].AsMap(JsonReading.ToInt, effect => (float)effect.Double),
        };

    /// <summary>
    /// Each value goes through text to an integer, so a limit sent as a string takes the same path
    /// as one sent as a number. The keys are members of TKey, which lets one helper serve
    /// potentials, qualities and attributes.
    /// </summary>
    private static Dictionary<TKey, int> ParseLimits<TKey>(JsonObject json)
        where TKey : struct, Enum => json.AsEnumMap<TKey, int>(value => value.AsText().ToInt());

    /// <summary>
    /// Keys are numbers sent as text: "12" becomes 12, and a key that is no number becomes -1 and
    /// does not end the parse.
    /// </summary>
    private static Dictionary<int, string> ParseNotificationTexts(JsonObject json) =>
        json.AsMap(key => key.ToIntOrNull() ?? DEFAULT_MISSING_INT, JsonReading.AsText);
}
