/*
 * Covers the club's dealings with vandalism, prison and police, each as one request whose answer
 * goes to the caller's callback. The two vandalism methods meet in VandalizeFacilityInternal, and
 * the prison calls that return data share ReadPrison. The others report only a tycoon message and
 * an error. Ids are checked while the request is being built, before it is sent.
 */
using static Quendo.Common.Network.Objects.RequestData;
using static Quendo.Common.Network.Objects.UrlFields;
using static Quendo.Utilities.ArgChecker;

namespace Quendo.QRV.Services;

public sealed partial class ClubService
{
    /// <summary>
    /// Uses the same endpoint and fields as VandalizeFacility; only the confirmation flag, true
    /// here, tells the server which of the two is meant.
    /// </summary>
    public RequestState GetVandalizeChances(
        string tycoonId,
        FacilityType facilityType,
        int itemTypeId,
        Action<TycoonMessage?, VandalizeData?, Exception?> callback
    ) => VandalizeFacilityInternal(tycoonId, facilityType, itemTypeId, confirmOnly: true, callback);

    public RequestState VandalizeFacility(
        string tycoonId,
        FacilityType facilityType,
        int itemTypeId,
        Action<TycoonMessage?, VandalizeData?, Exception?> callback
    ) => VandalizeFacilityInternal(tycoonId, facilityType, itemTypeId, confirmOnly: false, callback);

    /// <summary>
    /// Reads its answer with the same reader as PrisonBreak, so both give the page a PrisonData of
    /// the same shape.
    /// </summary>
    public RequestState GetPrisonData(string tycoonId, Action<TycoonMessage?, PrisonData?, Exception?> callback) =>
        RequestRecord(Get(ServerApi.GetPrisonData, "/prison", ("tycoon_id", NotEmpty(tycoonId))), ReadPrison, callback);

    /// <summary>Frees the prisoner at once.</summary>
    /// <param name="agreedGold">
    /// With gold, the price that the player confirmed: the guard's price falls as the term runs out, and the server
    /// takes that price, or refuses with today's where the term has been lengthened since.
    /// </param>
    public RequestState PrisonBreak(
        string tycoonId,
        string selectedTycoonId,
        bool withGold,
        long agreedGold,
        Action<TycoonMessage?, PrisonData?, Exception?> callback
    ) =>
        RequestRecord(
            Get(
                ServerApi.InstantOutOfPrison,
                "/prison/speed_release",
                [
                    .. BothTycoons(tycoonId, selectedTycoonId),
                    ("use_credits", withGold),
                    ("credits", OnlyIf(withGold, agreedGold)),
                ]
            ),
            ReadPrison,
            callback
        );

    /// <summary>
    /// Unlike PrisonBreak, this passes on no PrisonData, so a caller that needs the new term has to
    /// get it from elsewhere, for instance with GetPrisonData.
    /// </summary>
    public RequestState ReducePrisonTime(
        string tycoonId,
        string selectedTycoonId,
        int itemTypeId,
        Action<TycoonMessage?, Exception?> callback
    ) =>
        RequestTycoonMessage(
            PostForm(
                ServerApi.ReducePrisonTime,
                "/prison/item/reduce_time",
                [.. BothTycoons(tycoonId, selectedTycoonId), ("item_type_id", itemTypeId)]
            ),
            callback
        );

    /// <summary>The police units arrive with the tycoon's data.</summary>
    public RequestState GetPoliceData(string tycoonId, Action<TycoonMessage?, Exception?> callback) =>
        RequestTycoonMessage(Get(ServerApi.GetDefendCity, "/defend_city", ("tycoon_id", NotEmpty(tycoonId))), callback);

    public RequestState UpdatePoliceDefend(
        string tycoonId,
        IReadOnlyDictionary<FacilityType, int> facilityIdDefendUnitsMap,
        Action<TycoonMessage?, Exception?> callback
    )
    {
        // At least one facility must be given: a null or empty map is rejected here, before any
        // request is made.
        AssertArgNotNullOrEmpty(facilityIdDefendUnitsMap);
        // The keys become plain numbers, so that the JSON names facilities by id and not by enum
        // name: five units at the facility with id 3 are written as {"3":5}.
        var units = facilityIdDefendUnitsMap.ToDictionary(entry => (int)entry.Key, entry => entry.Value);
        return RequestTycoonMessage(
            Get(
                ServerApi.ChangeDefendCityUnit,
                "/defend_city/change",
                ("tycoon_id", NotEmpty(tycoonId)),
                ("data", JsonText(units))
            ),
            callback
        );
    }

    /// <summary>
    /// The single place where the attack request is put together, so the query and the act cannot
    /// drift apart in their fields. Both read their result from the same part of the reply, and the
    /// callback gets it as VandalizeData.
    /// </summary>
    private RequestState VandalizeFacilityInternal(
        string tycoonId,
        FacilityType facilityType,
        int itemTypeId,
        bool confirmOnly,
        Action<TycoonMessage?, VandalizeData?, Exception?> callback
    ) =>
        RequestRecord(
            Get(
                ServerApi.AttackFacility,
                "/facility/attack",
                ("tycoon_id", NotEmpty(tycoonId)),
                ("facility_type_id", facilityType),
                ("item_type_id", itemTypeId),
                ("confirmation", confirmOnly)
            ),
            tymsg => Parser.ParseVandalizeData(tymsg["atacfltd"]),
            callback
        );

    /// <summary>
    /// The result may be null, so callbacks should look at the error and the message before they
    /// use the data.
    /// </summary>
    private PrisonData? ReadPrison(JsonObject tymsg) => Parser.ParsePrisonData(tymsg["prsnd"]);
}
