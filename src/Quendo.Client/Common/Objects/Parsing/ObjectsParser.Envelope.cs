/*
 * Unpacks the message found under "tymsg" in a server reply into a TycoonMessage.
 * ParseTycoonMessage hands each block to its own parser, and both the tycoon's data and the
 * selected tycoon's go through ParseTycoonData. The extra block is a flat set of optional results,
 * so ParseTycoonMessageExtra passes its own JSON on to ParseSkillUpdate and ParsePrisonerUpdate,
 * which look for their keys beside the others.
 */
namespace Quendo.Common.Objects;

public sealed partial class ObjectsParser
{
    /// <summary>The envelope of a whole reply; null when the reply has none.</summary>
    public TycoonMessage? ParseTycoonMessage(JsonObject? reply)
    {
        // One pattern covers a null reply, a missing "tymsg" and one that is JSON null.
        if (reply?.TryGetValue("tymsg") is not { IsNull: false } json)
        {
            return null;
        }

        return new()
        {
            StartupDataVersion = json.ReadInt("stad_ver", -1),
            TycoonData = ParseTycoonData(json["tyd"]),
            SelectedTycoonData = ParseTycoonData(json["seltyd"]),
            Error = ParseError(json["tyerr"]),
            Extra = ParseTycoonMessageExtra(json["xtra"]),
            StartupData = ParseStartupData(json["strtd"]),
        };
    }

    /// <summary>
    /// A tycoon's data block; null also when it has no tycoon or one without an id, since it then belongs to nobody.
    /// </summary>
    public TycoonData? ParseTycoonData(JsonObject json)
    {
        // Checked first, so the other blocks of a tycoon without an id are not parsed at all.
        if (ParseTycoon(json["ty"]) is not { Id.Length: > 0 } tycoon)
        {
            return null;
        }

        return new()
        {
            Tycoon = tycoon,
            FacilitiesData = ParseFacilitiesData(json["fltst"]),
            FriendsData = ParseFriendsData(json["frdd"]),
            PromotionsData = ParsePromotionsData(json["promoinf"]),
            KitListData = ParseKitListData(json["kitd"]),
            FreeTransferScoutPreviewData = ParseFreeTransferScoutPreviewData(json["sct"]),
            ThirdPartyInfo = ParseThirdPartyData(json["thrdprty"]),
            ABTestData = ParseABTestData(json["ab"]),
            AvailablePurchaseChests = ParseAvialablePurchaseChestsData(json["avblchst"]),
            TycoonNotifications = ParseTycoonNotifications(json["cpn"]),
        };
    }

    /// <summary>
    /// For the amounts, -1 tells a value that was not sent from a real 0. NewItemsIds prefers "ids"
    /// and wraps a lone "id": an id of 7 alone gives [7], ids of [3, 4] beside it give [3, 4], and
    /// neither gives an empty array.
    /// </summary>
    public TyMessageExtra? ParseTycoonMessageExtra(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                RedirectScreen = ParseFacilityTypeId(json.TryGetString("redirect")),
                Country = json.TryGetString("ccode"),
                TycoonXp = json.ReadLong("xp", -1),
                TycoonMoney = json.ReadLong("mny", -1),
                TycoonGold = json.ReadLong("crdt", -1),
                TycoonPrPoints = json.ReadInt("prtkn", -1),
                BudgetIncome = json.ReadLong("bgtin", -1),
                BudgetExpense = json.ReadLong("bgtex", -1),
                PlayerId = json.TryGetString("plid"),
                EndRegistrationTime = json.ReadTime("eregtm"),
                NewItems = json.ReadInt("nwitm", -1),
                NewItemsIds = json["ids"].IsNull && !json["id"].IsNull ? [json.ReadInt("id")] : json["ids"].AsInts(),
                ItemsIdsMap = json["itmtpid"].AsMap(JsonReading.ToInt, id => id.Integer),
                SkillUpdateInfo = ParseSkillUpdate(json),
                PrisonerUpdateInfo = ParsePrisonerUpdate(json),
                PlayerAgeMalus = json.ReadFloat("agemal", 1),
                PlayerAgeBaseMalus = json.ReadFloat("bsagemal", -1),
                TimeReduction = ParseTimeReduction(json["tmrdc"]),
                AdAgencyExtra = ParseAdAgencyExtra(json["adagncy"]),
                ShowIntro = json.ReadBool("intro"),
                Rewards = ParseRewardList(json, sort: false),
                ExhibitionChestData = ParseExhibitionChestData(json["chst"]),
                Success = json.ReadBool("suc"),
            };

    public TimeReduction? ParseTimeReduction(JsonObject json)
    {
        if (json.IsNull)
        {
            return null;
        }

        // The type decides what "tgt" holds, a facility's number or a player's id, so it has to be
        // known before that key is read.
        var type = ParseRewardedVideoType(json.TryGetString("tp"));
        var isFacilityWait = type is RewardedVideoType.FacilityUpgradeTime or RewardedVideoType.FacilityVandalizeTime;
        var isPlayerWait = type is RewardedVideoType.PlayerDevTime or RewardedVideoType.PlayerInjuryTime;
        // For other types FacilityType is the enumeration's default value, which may look like a
        // real facility, so check ReductionType before using it.
        return new()
        {
            ReductionType = type,
            EndTime = json.ReadTime("etm"),
            FacilityType = isFacilityWait ? json.ReadEnum<FacilityType>("tgt") : default,
            PlayerId = isPlayerWait ? json.TryGetString("tgt") : null,
        };
    }

    /// <summary>
    /// The first three keys have to be there together or there is no update; "itmsklf" may be
    /// missing and then reads as -1.
    /// </summary>
    private static TyMsgExtraSkillUpdate? ParseSkillUpdate(JsonObject json) =>
        json["sklpt"].IsNull || json["skltp"].IsNull || json["crskllv"].IsNull
            ? null
            : new(
                json.ReadInt("sklpt", -1),
                (SkillType)json.ReadInt("skltp", -1),
                json.ReadInt("crskllv", -1),
                json.ReadFloat("itmsklf", -1)
            );

    /// <summary>
    /// Either key is enough here, unlike in the skill update: a "prsncr" of 500 alone gives the
    /// pair -1 and 500.
    /// </summary>
    private static TyMsgExtraPrisonerUpdate? ParsePrisonerUpdate(JsonObject json) =>
        json["prsntm"].IsNull && json["prsncr"].IsNull
            ? null
            : new(json.ReadTime("prsntm", -1), json.ReadLong("prsncr", -1));
}
