/*
 * Builds the short records by which tycoons, syndicates and their emblems appear inside other
 * replies. Tycoons come in two shapes: a full summary in an object of its own, and a few values
 * lying flat in an event. WithIdentity fills the id, name and emblem of a syndicate record of any
 * kind, so the larger syndicate parsers end in it as well.
 */
namespace Quendo.Common.Objects;

public sealed partial class ObjectsParser
{
    /// <summary>
    /// Applies to FullName alone; the first, last and club names are stored at full length.
    /// </summary>
    private const int MaxFullNameLength = 25;

    public TycoonSummary? ParseTycoonSummary(JsonObject json) => json.IsNull ? null : ReadTycoonSummary(json);

    /// <summary>The other tycoon of an in-game event, whose few values lie flat in the event itself.</summary>
    public static TycoonSummary? ParseEventMiniTycoonSummary(JsonObject json)
    {
        // The event is never null here, so the tycoon's name decides whether it mentions another
        // tycoon at all.
        if (json["tynm"].IsNull)
        {
            return null;
        }

        // "src" is preferred, and "tyid" is read only when "src" is missing.
        var id = json.TryGetString("src") ?? json.ReadString("tyid");
        var socialId = json.TryGetString("fbid");
        // An explicit "logtp" wins here, and the social id only picks the fallback;
        // ParseMessageItem does it the other way round. Type depends on state outside the JSON:
        // the id is compared with the bot friend's id in the tycoon data loaded at the time of the
        // parse.
        return new()
        {
            Id = id,
            SocialId = socialId,
            FirstName = "",
            LastName = "",
            FullName = CommonUtils.Truncate(json.ReadString("tynm"), MaxFullNameLength),
            LoginType = json.ReadEnum("logtp", string.IsNullOrEmpty(socialId) ? LoginType.Guest : LoginType.Facebook),
            Type = id == TycoonHelper.MeData()?.FriendsData?.BotFriendId ? TycoonType.BOT_FRIEND : TycoonType.HUMAN,
        };
    }

    public SyndicateSummary? ParseSyndicateSummary(JsonObject json) =>
        json.IsNull ? null : WithIdentity(json, new SyndicateSummary());

    public ClubEmblem? ParseClubEmblem(JsonObject json) => ParseEmblem<ClubEmblem>(json);

    public SyndicateEmblem? ParseSyndicateEmblem(JsonObject json) => ParseEmblem<SyndicateEmblem>(json);

    /// <summary>
    /// Does no null check, so the caller must. It is separate from ParseTycoonSummary so that
    /// ParseSyndicateMember, which has already checked, gets a result that is never null.
    /// </summary>
    private TycoonSummary ReadTycoonSummary(JsonObject json) =>
        new()
        {
            Id = json.ReadString("id"),
            SocialId = json.TryGetString("fbid"),
            FullName = CommonUtils.Truncate(
                ParseFullName(json, out var firstName, out var lastName),
                MaxFullNameLength
            ),
            FirstName = firstName,
            LastName = lastName,
            ClubName = ParseFullClubName(json),
            SyndicateId = json.TryGetString("synid"),
            IsBlocked = json.ReadBool("blck"),
            IsInPrison = json.ReadBool("prsn"),
            Level = json.ReadInt("lv"),
            CurrentLevel = json.ReadInt("crlv"),
            Type = json.ReadEnum<TycoonType>("tytp"),
            State = json.ReadEnum("stt", TycoonState.READY),
            LoginType = json.ReadEnum("logtp", LoginType.Guest),
            ClubEmblem = ParseClubEmblem(json["emblm"]),
        };

    private TycoonSummary[] ParseTycoonSummaries(JsonObject list) => list["tysum"].AsList(ParseTycoonSummary);

    /// <summary>
    /// Changes the object passed in and returns that same object. The type parameter keeps the
    /// caller's own type, so the call can end an expression without a cast.
    /// </summary>
    private T WithIdentity<T>(JsonObject json, T syndicate)
        where T : SyndicateSummary
    {
        syndicate.Id = json.ReadString("id");
        syndicate.Name = json.ReadString("nm");
        syndicate.Emblem = ParseSyndicateEmblem(json["emblm"]);
        return syndicate;
    }

    /// <summary>
    /// Shape, texture and icon ids start at 1, so a sent 0 or -3 is raised to 1 while 4 stays 4.
    /// The border uses 1 only when the value is missing, and a sent 0 is kept. A missing or
    /// unreadable colour becomes black.
    /// </summary>
    private static T? ParseEmblem<T>(JsonObject json)
        where T : EmblemBase, new() =>
        json.IsNull
            ? null
            : new T
            {
                Color1 = ParseColor(json["nc1"]),
                Color2 = ParseColor(json["nc2"]),
                ShapeId = Math.Max(1, json.ReadInt("nshp")),
                TextureId = Math.Max(1, json.ReadInt("nptrn")),
                IconId = Math.Max(1, json.ReadInt("nsym")),
                BorderId = json.ReadInt("nbdr", 1),
            };
}
