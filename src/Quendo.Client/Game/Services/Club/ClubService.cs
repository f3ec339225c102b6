/*
 * Sends the requests for the tycoon's own data, the club's names and emblem, and the facilities.
 * Each method builds a request with Get or PostForm and passes it to a helper that fits the reply:
 * RequestTycoonMessage for the plain message, RequestRecord for a parsed part, and RequestReply
 * where the value must be picked out by hand, as in EditNames and GetClubNames. The two calls for
 * full tycoon data share TycoonDataRequest. Names for a new or edited club are escaped byte by
 * byte through EscapeName before they join the request.
 */
using System.Text;
using static Quendo.Common.Network.Objects.RequestData;
using static Quendo.Common.Network.Objects.UrlFields;
using static Quendo.Utilities.ArgChecker;

namespace Quendo.QRV.Services;

/// <summary>The requests of the tycoon, the club and its city.</summary>
public sealed partial class ClubService(IRestHandler restHandler, ObjectsParser parser)
    : ServiceBase(restHandler, parser)
{
    /// <summary>
    /// Printable ASCII characters that EscapeNameByte must write as a percent code. "%" and "+"
    /// matter most: a typed "%" would look like the start of a code, and a typed "+" would be taken
    /// for a space, since spaces are written as "+". Of the other signs, ( ) * - . _ and ~ are
    /// missing here and so stay as they are.
    /// </summary>
    private const string EscapedInNames = "@&;:<>=?'/\\!#%+$,{}|^[]\"`";

    /// <summary>
    /// Sends the chosen character and no id. EditBackstory changes the character later, and needs
    /// the tycoon's id for it.
    /// </summary>
    public RequestState CreateTycoon(BackstoryCharacter character, Action<TycoonMessage?, Exception?> callback) =>
        RequestTycoonMessage(Get(ServerApi.CreateTycoon, "/create_tycoon", ("backstory", character)), callback);

    /// <summary>Asks for the full data, whatever version is sent.</summary>
    public RequestState ForceGetFullTycoonData(
        string tycoonId,
        string myTycoonId,
        int myTycoonVersion,
        Action<TycoonMessage?, Exception?> callback
    )
    {
        // Starts from the same request as GetTycoonData, so the version is still sent and the flag
        // below is the one difference.
        var request = TycoonDataRequest(tycoonId, myTycoonId, myTycoonVersion);
        // Must be set before the request is handed over in the next statement; set later, it might
        // come too late to have an effect.
        request.ForceFullData = true;
        return RequestTycoonMessage(request, callback);
    }

    /// <summary>The user's data arrives as the envelope's own tycoon, anybody else's as the selected one.</summary>
    public RequestState GetTycoonData(
        string tycoonId,
        string myTycoonId,
        int myTycoonVersion,
        Action<TycoonMessage?, Exception?> callback
    ) => RequestTycoonMessage(TycoonDataRequest(tycoonId, myTycoonId, myTycoonVersion), callback);

    /// <summary>Looks a tycoon up by the share code that is given as its id.</summary>
    public RequestState GetTycoonDataByCode(string tycoonId, Action<TycoonMessage?, Exception?> callback) =>
        RequestTycoonMessage(Get(ServerApi.GetTycoonData, "/tycoon_data/code", ("code", NotEmpty(tycoonId))), callback);

    /// <summary>
    /// EditClub calls this too, so a change to the fields or checks applies to new and existing
    /// clubs alike.
    /// </summary>
    public RequestState CreateClub(
        string userName,
        string clubName,
        ClubEmblem emblem,
        Action<TycoonMessage?, Exception?> callback
    )
    {
        // The checks come first so that a bad argument is reported by name. A null name would
        // otherwise fail inside the UTF-8 encoding, and a null emblem on the first access to one
        // of its properties.
        AssertArgNotNullOrEmpty(userName);
        AssertArgNotNullOrEmpty(clubName);
        AssertArgNotNull(emblem);
        // The club's name travels as "city_name", here as in EditNames. The emblem is split into
        // separate fields, with its texture sent as "shape_pattern_type" and its icon as
        // "symbol_type"; the colours are turned into numbers by ColorNumber first.
        return RequestTycoonMessage(
            Get(
                ServerApi.CreateClub,
                "/create_club",
                ("city_name", EscapeName(clubName)),
                ("username", EscapeName(userName)),
                ("shape_type", emblem.ShapeId),
                ("shape_pattern_type", emblem.TextureId),
                ("symbol_type", emblem.IconId),
                ("color1", ColorNumber(emblem.Color1)),
                ("color2", ColorNumber(emblem.Color2)),
                ("border", emblem.BorderId)
            ),
            callback
        );
    }

    /// <summary>
    /// Sends the very same request as CreateClub, path included. All names and the whole emblem
    /// must therefore be given, even if just one of them has changed.
    /// </summary>
    public RequestState EditClub(
        string userName,
        string clubName,
        ClubEmblem emblem,
        Action<TycoonMessage?, Exception?> callback
    ) => CreateClub(userName, clubName, emblem, callback);

    /// <summary>
    /// Names the tycoon explicitly, unlike CreateTycoon, and posts the fields as a form.
    /// </summary>
    public RequestState EditBackstory(
        string selectedTycoonId,
        BackstoryCharacter character,
        Action<TycoonMessage?, Exception?> callback
    ) =>
        RequestTycoonMessage(
            PostForm(
                ServerApi.BackstoryChange,
                "/tycoon/change_backstory",
                ("tycoon_id", NotEmpty(selectedTycoonId)),
                ("backstory", character)
            ),
            callback
        );

    /// <summary>Calls back with the gold price of the next change of name; -1 when the request failed.</summary>
    public RequestState EditNames(string userName, string clubName, Action<TycoonMessage?, int, Exception?> callback) =>
        RequestReply(
            PostForm(
                ServerApi.TycoonChangeName,
                "/tycoon/change_username",
                ("username", NotEmpty(userName)),
                ("city_name", NotEmpty(clubName))
            ),
            callback,
            reply =>
                callback(
                    reply.GetTycoonMessage(Parser),
                    reply.Json?["tymsg"]["xtra"].ReadInt("cstmcrdt") ?? -1,
                    reply.Error
                )
        );

    /// <summary>Asks for suggestions. The reply is a bare array, without an envelope.</summary>
    public RequestState GetClubNames(Action<string[]?, Exception?> callback) =>
        RequestReply(
            Get(ServerApi.GetClubNames, "/club_names"),
            callback,
            reply => callback(reply.Json?.RequireArray("club names").AsStrings(), reply.Error)
        );

    /// <summary>Uses a time-reduction item on the facility under upgrade.</summary>
    public RequestState ReduceUpgradeTime(
        string tycoonId,
        FacilityType facilityType,
        int itemTypeId,
        Action<TycoonMessage?, Exception?> callback
    ) =>
        RequestTycoonMessage(
            PostForm(
                ServerApi.FacilityApplySpeedItem,
                "/facility/upgrade/reduce",
                ("tycoon_id", NotEmpty(tycoonId)),
                ("facility_type_id", facilityType),
                ("item_type_id", itemTypeId)
            ),
            callback
        );

    /// <summary>
    /// Takes no facility type, so the request isn't tied to a particular upgrade.
    /// </summary>
    public RequestState AddBuilder(string selectedTycoonId, Action<TycoonMessage?, Exception?> callback) =>
        RequestTycoonMessage(
            PostForm(
                ServerApi.AddFacilityBuilder,
                "/facility/upgrade/add_builder",
                ("tycoon_id", NotEmpty(selectedTycoonId))
            ),
            callback
        );

    /// <summary>Closes a finished upgrade. It goes to the same service as the league's prizes.</summary>
    public RequestState CollectFacilityClubPoints(
        string selectedTycoonId,
        FacilityType facilityType,
        Action<TycoonMessage?, Exception?> callback
    ) =>
        RequestTycoonMessage(
            PostForm(
                ServerApi.CollectLeagueRewards,
                "/facility/upgrade/finalize",
                ("tycoon_id", NotEmpty(selectedTycoonId)),
                ("facility_type_id", facilityType)
            ),
            callback
        );

    /// <summary>Closes a finished development. It goes to the same service as the league's prizes.</summary>
    public RequestState CollectPlayerClubPoints(
        string selectedTycoonId,
        string? playerId,
        Action<TycoonMessage?, Exception?> callback
    ) =>
        RequestTycoonMessage(
            PostForm(
                ServerApi.CollectLeagueRewards,
                "/player_dev/finalize",
                ("tycoon_id", NotEmpty(selectedTycoonId)),
                ("player_id", playerId)
            ),
            callback
        );

    /// <summary>
    /// Has a service code of its own, unlike the finalizing calls for facilities and players, which
    /// use the league's code.
    /// </summary>
    public RequestState CollectLevelRewards(string selectedTycoonId, Action<TycoonMessage?, Exception?> callback) =>
        RequestTycoonMessage(
            PostForm(ServerApi.CollectLevelRewards, "/tycoon/level/collect", ("tycoon_id", NotEmpty(selectedTycoonId))),
            callback
        );

    /// <summary>
    /// Starts a chain of calls on one facility: ReduceUpgradeTime and FastUpgradeFacility work on
    /// the upgrade, and CollectFacilityClubPoints closes it. They name the facility by type, not by
    /// an id.
    /// </summary>
    public RequestState UpgradeFacility(
        string tycoonId,
        FacilityType facilityType,
        Action<TycoonMessage?, Exception?> callback
    ) =>
        RequestTycoonMessage(
            PostForm(
                ServerApi.UpgradeFacility,
                "/facility/upgrade",
                ("tycoon_id", NotEmpty(tycoonId)),
                ("facility_type_id", facilityType)
            ),
            callback
        );

    /// <summary>
    /// Sends the same two fields as UpgradeFacility, but through Get and to another path. No price
    /// or balance goes along, so the request gives no sign of what the caller expects to pay.
    /// </summary>
    public RequestState FastUpgradeFacility(
        string tycoonId,
        FacilityType facilityType,
        Action<TycoonMessage?, Exception?> callback
    ) =>
        RequestTycoonMessage(
            Get(
                ServerApi.SpeedUpFacilityUpgrade,
                "/facility/speed_upgrade",
                ("tycoon_id", NotEmpty(tycoonId)),
                ("facility_type_id", facilityType)
            ),
            callback
        );

    /// <summary>
    /// Takes the same arguments as FastUpgradeFacility, so the wrong one of the two would compile
    /// without complaint. This one goes to the recovery path.
    /// </summary>
    public RequestState FastRepairFacility(
        string tycoonId,
        FacilityType facilityType,
        Action<TycoonMessage?, Exception?> callback
    ) =>
        RequestTycoonMessage(
            Get(
                ServerApi.FacilityFastRecovery,
                "/facility/speed_recovery",
                ("tycoon_id", NotEmpty(tycoonId)),
                ("facility_type_id", facilityType)
            ),
            callback
        );

    /// <summary>Calls back with the ids of the unlocked components.</summary>
    public RequestState GetEmblemInfo(
        string selectedTycoonId,
        Action<TycoonMessage?, Dictionary<EmblemComponentType, List<int>>?, Exception?> callback
    ) =>
        RequestRecord(
            Get(ServerApi.EmblemGetInfo, "/emblem/info", ("tycoon_id", NotEmpty(selectedTycoonId))),
            tymsg => Parser.ParseUnlockedEmblemComponents(tymsg["emblminf"]),
            callback
        );

    /// <summary>Buys an emblem part for gold, and calls back with the ids of the unlocked components.</summary>
    public RequestState BuyEmblemComponent(
        EmblemComponentType type,
        int componentId,
        Action<TycoonMessage?, Dictionary<EmblemComponentType, List<int>>?, Exception?> callback
    ) =>
        RequestRecord(
            PostForm(ServerApi.EmblemBuyComponent, "/emblem/buy", ("comptp", type), ("compid", componentId)),
            tymsg => Parser.ParseUnlockedEmblemComponents(tymsg["emblminf"]),
            callback
        );

    /// <summary>
    /// Passes null for prefetch because neither caller offers that choice. The request is returned
    /// unsent, which lets ForceGetFullTycoonData set its flag first.
    /// </summary>
    private static RequestData TycoonDataRequest(string tycoonId, string myTycoonId, int myTycoonVersion) =>
        Get(ServerApi.GetTycoonData, "/tycoon_data", PageQuery(tycoonId, myTycoonId, prefetch: null, myTycoonVersion));

    /// <summary>
    /// Works on UTF-8 bytes, not on characters, so a letter outside ASCII becomes several codes. "A
    /// &amp; é" gives "A+%26+%c3%a9", as é is the two bytes c3 and a9. AlreadyEscaped marks the
    /// result as finished; a second round of escaping would turn "%26" into "%2526" and spoil the
    /// name.
    /// </summary>
    private static object EscapeName(string name) =>
        AlreadyEscaped(string.Concat(Encoding.UTF8.GetBytes(name).Select(EscapeNameByte)));

    /// <summary>
    /// Space is caught first, since the last arm would make it "%20". The middle arm lets through
    /// printable ASCII that isn't listed in EscapedInNames. What remains, such as control bytes, 7f
    /// and bytes from 80 up, becomes "%" and two lower-case hex digits. The "x2" format keeps the
    /// leading zero: a line feed gives "%0a", where "x" alone would give the broken code "%a".
    /// </summary>
    private static string EscapeNameByte(byte value) =>
        (char)value switch
        {
            ' ' => "+",
            > ' ' and <= '~' and var plain when !EscapedInNames.Contains(plain) => plain.ToString(),
            _ => $"%{value:x2}",
        };
}
