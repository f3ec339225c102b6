namespace Quendo.Content.Tests.Glossaries;

/// <summary>
/// The texts, beyond the commentary's <c>{team}</c> and <c>{rivals}</c>, whose holes the game or the local server fills
/// with a club's or a syndicate's name, as its founder wrote it: the client's by their key, the server's by their
/// English text, each with the holes that hold the name.
/// </summary>
internal static class ClubNameTexts
{
    public static readonly IReadOnlyDictionary<string, string[]> Holes = new Dictionary<string, string[]>
    {
        // The player's own club, signing a player.
        ["WELCOME_PLAYER_STR"] = ["{0}"],
        // The club whose police holds a prisoner.
        ["PRISON_HELD_BY_STR"] = ["{0}"],
        ["PRISON_FRIEND_HELD_BY_STR"] = ["{0}"],
        // The club that the player's next match is against.
        ["ALERT_WATCH_MATCH_STR"] = ["{club_name}"],
        // A syndicate's name.
        ["MESSAGES_SYNDICATE_INVITATION_STR"] = ["{0}"],
        ["ALERT_SOCIAL_SYNDICATE_JOIN_REQUEST_ACCEPTED_STR"] = ["{0}"],
        ["ALERT_WELCOME_SYN_TITLE_STR"] = ["{0}"],
        ["TEXT_MESSAGE_SEND_TITLE_STR"] = ["{0}"],
        ["ALERT_REMOVED_FROM_SYNDICATE_STR"] = ["{syn_name}"],
        ["SYN_EVENT_NEW_MEMBER_STR"] = ["{syn_name}"],
        ["SYN_EVENT_DROPPING_MEMBER_STR"] = ["{syn_name}"],
        ["SYN_EVENT_REMOVED_STR"] = ["{syn_name}"],
        ["SYN_EVENT_REMOVED_BY_STR"] = ["{syn_name}"],
        ["SYN_EVENT_LEFT_STR"] = ["{syn_name}"],
        ["SYN_EVENT_MATCH_SCHEDULED_STR"] = ["{syn_name}"],
        ["SYN_EVENT_JOIN_REQUEST_STR"] = ["{syn_name}"],
        // The server's: an exhibition in a player's history, and the town's news of clubs and syndicates.
        ["Exhibition against {name}"] = ["{name}"],
        ["{name} run riot"] = ["{name}"],
        [
            "{name} tore {name2} apart in an exhibition match, {max}-{min}.\nThe losing manager, {manager}, was seen leaving the ground by the back door."
        ] = ["{name}", "{name2}"],
        ["{name} claims its turf"] = ["{name}"],
        [
            "A new syndicate, {name}, has set up in Darkvale. Members: {foundingCount}.\nThe other syndicates are watching their backs."
        ] = ["{name}"],
        ["{join} have split the town between them.\nEvery club owner will have to pick a side."] = ["{join}"],
        ["{name} lift the {tournament}"] = ["{name}"],
        ["{manager}'s {name} won the {tournament}.\nThe party went on until the police came."] = ["{name}"],
        ["{manager} has taken over {name}.\nThe old families say the newcomer will not last a season."] = ["{name}"],
    };
}
