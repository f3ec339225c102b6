/*
 * Registers the club routes and handles their calls, from founding to visits and settings. A new
 * account must choose a mentor before it sends names and an emblem, since CreateOrEditClub refuses
 * a club still in the NewUser state. The first accepted call there founds the club through
 * ClubRules.Found, and later ones only edit it. Handlers answer by filling the call's reply and
 * refuse by throwing a GameError.
 */
namespace Quendo.LocalServer;

/// <summary>Founding a club, its data and settings, and visits.</summary>
internal static class ClubEndpoints
{
    private const int ShortestName = 3;
    private const int LongestName = 30;
    private const int White = 0xFFFFFF;
    /// <summary>
    /// Setting ids run from 1000 to 1022, both ends included.
    /// </summary>
    private const int FirstSetting = 1000;
    private const int LastSetting = 1022;

    public static void Map(Routes routes)
    {
        routes.Get("/create_tycoon", ChooseMentor, Access.Account);
        routes.Get("/create_club", CreateOrEditClub, Access.Account);
        routes.Get("/club_names", call => call.BareReply = Names.ClubSuggestions, Access.Account);
        routes.Get("/emblem/info", call => call.Reply["emblminf"] = EmblemParts.Unlocked(call.Me), Access.Account);
        routes.Post("/emblem/buy", BuyEmblemPart);
        routes.Get("/tycoon_data", Show, Access.Visitor);
        routes.Get("/tycoon_data/code", ShowByCode, Access.Visitor);
        routes.Post("/tycoon/settings/change", ChangeSettings, Access.Visitor);
    }

    /// <summary>
    /// The choice may be repeated until the club is founded, and the last one counts:
    /// ClubRules.Found reads it to pick the mentor's skill.
    /// </summary>
    private static void ChooseMentor(Call call)
    {
        GameError.ThrowIf(call.Me.IsFounded, ErrorCode.Unknown, "You have a club already.");
        call.Me.Mentor = call.Request.Enum<Mentor>("backstory");
        call.Me.State = ClubState.MentorChosen;
    }

    private static void CreateOrEditClub(Call call)
    {
        var (request, club) = (call.Request, call.Me);
        GameError.ThrowIf(club.State == ClubState.NewUser, ErrorCode.ClubNotFounded, "Choose your mentor first.");
        club.Manager = ReadName(request, "username");
        club.Name = ReadName(request, "city_name");
        // These upper bounds matter because MayUse lets through any id missing from its list of
        // special parts: shape 17 would pass there as a free one.
        var emblem = new Emblem(
            request.Int("shape_type", 1, EmblemParts.Shapes),
            request.Int("shape_pattern_type", 1, EmblemParts.Patterns),
            request.Int("symbol_type", 1, EmblemParts.Symbols),
            request.Int("border", 1, EmblemParts.Borders),
            request.Int("color1", 0, White),
            request.Int("color2", 0, White)
        );
        (int Type, int Id)[] parts =
        [
            (EmblemParts.ShapeType, emblem.Shape),
            (EmblemParts.PatternType, emblem.Pattern),
            (EmblemParts.SymbolType, emblem.Symbol),
            (EmblemParts.BorderType, emblem.Border),
        ];
        // Pattern 5 is free and passes, while pattern 29 passes only once it is among the club's
        // unlocks, which buying it for 100 gold brings about.
        GameError.ThrowIf(
            parts.Any(part => !EmblemParts.MayUse(club, part.Type, part.Id)),
            ErrorCode.Unknown,
            "That emblem part is still locked."
        );
        club.Emblem = emblem;
        // Found sets money and gold to their starting sums, so running it on an edit would wipe
        // the club's balance.
        if (!club.IsFounded)
        {
            ClubRules.Found(call.World, club);
        }
    }

    /// <summary>
    /// Trims before measuring, so two letters padded with spaces are still too short; 3 and 30
    /// characters are both accepted.
    /// </summary>
    internal static string ReadName(Request request, string field)
    {
        var name = request.Text(field).Trim();
        GameError.ThrowIf(
            name.Length is < ShortestName or > LongestName || name.Any(c => char.IsControl(c) || c is '<' or '>'),
            ErrorCode.Unknown,
            $"A name needs {ShortestName} to {LongestName} characters, without < or >."
        );
        return name;
    }

    private static void BuyEmblemPart(Call call)
    {
        // No upper bound is needed here, since Buy finds no price for an unknown id and refuses it
        // before gold is taken.
        EmblemParts.Buy(call.Me, call.Request.Int("comptp", 1), call.Request.Int("compid", 1));
        call.Reply["emblminf"] = EmblemParts.Unlocked(call.Me);
    }

    private static void Show(Call call)
    {
        var (club, me) = (call.Subject, call.Me);
        // A null tells of the player's own city, unlike ShowByCode, which sends the whole own
        // club.
        call.Reply["seltyd"] = club == me ? null : TycoonJson.Visited(club, me, call.World);
        CrimeLessons.VisitCity(me, club);
    }

    private static void ShowByCode(Call call)
    {
        var code = call.Request.Text("code").Trim();
        // The match is exact and case-sensitive, and a club not yet founded is treated as if
        // nobody had the code.
        var club = call.World.Clubs.Find(candidate => candidate.Code == code && candidate.IsFounded);
        GameError.ThrowIf(club is null, ErrorCode.NoSuchFriend, "Nobody in town goes by that code.");
        call.Reply["seltyd"] =
            club == call.Me ? TycoonJson.Own(club, call.World) : TycoonJson.Visited(club, call.Me, call.World);
    }

    private static void ChangeSettings(Call call)
    {
        var settings = call.Request.Json<int[]>("setting_list");
        var values = call.Request.Json<bool[]>("value_list");
        // Checks the whole request before anything is written, so one bad id changes no setting.
        // The lengths must agree because Zip would silently drop the surplus of the longer list.
        if (settings.Length != values.Length || settings.Any(setting => setting is < FirstSetting or > LastSetting))
        {
            throw GameError.BadInput("setting_list");
        }

        // The lists pair up by position: ids 1000 and 1005 with true and false switch the first on
        // and the second off. For a repeated id the last value stays.
        foreach (var (setting, value) in settings.Zip(values))
        {
            call.Me.Settings[setting] = value;
        }
    }
}
