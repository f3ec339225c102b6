/*
 * Covers the hostile acts against a player, attack and bribe, and the appeal against a card. Each
 * request names two tycoons through CulpritAndOwner: the selected one who acts and the one who
 * owns the player. The attack pair shares AttackPlayerInternal, and the bribe pair shares
 * BribeFields. Replies are read twice from the same message, once for the story, match list or
 * bribe result and once by ReadPlayer for the player; the appeal reads only the player.
 */
using static Quendo.Common.Network.Objects.RequestData;
using static Quendo.Common.Network.Objects.UrlFields;
using static Quendo.Utilities.ArgChecker;

namespace Quendo.QRV.Services;

public sealed partial class PlayerService
{
    /// <summary>
    /// Shares operation, path and reply with GetAttackChances; the confirmOnly flag is the sole
    /// difference, and false here makes it the real attack.
    /// </summary>
    public RequestState AttackPlayer(
        string tycoonId,
        string selectedTycoonId,
        string playerId,
        int itemTypeId,
        string? syndicateId,
        Action<TycoonMessage?, PlayerAttackStory?, Player?, Exception?> callback
    ) =>
        AttackPlayerInternal(
            tycoonId,
            selectedTycoonId,
            playerId,
            confirmOnly: false,
            itemTypeId,
            syndicateId,
            callback
        );

    /// <summary>
    /// The true flag asks for the chances only. Losing it would turn a look at the odds into an
    /// attack, so it is passed by name.
    /// </summary>
    public RequestState GetAttackChances(
        string tycoonId,
        string selectedTycoonId,
        string playerId,
        int itemTypeId,
        string? syndicateId,
        Action<TycoonMessage?, PlayerAttackStory?, Player?, Exception?> callback
    ) =>
        AttackPlayerInternal(
            tycoonId,
            selectedTycoonId,
            playerId,
            confirmOnly: true,
            itemTypeId,
            syndicateId,
            callback
        );

    /// <summary>Appeals against the red card that the player got in a competition.</summary>
    public RequestState AppealCard(
        string selectedTycoonId,
        string tycoonId,
        string? playerId,
        string competitionId,
        Action<TycoonMessage?, Player?, Exception?> callback
    ) =>
        RequestRecord(
            Get(
                ServerApi.BribeRemoveCard,
                "/player/bribe/remove_card",
                [
                    .. CulpritAndOwner(selectedTycoonId, tycoonId),
                    ("player_id", playerId),
                    ("competition_id", NotEmpty(competitionId)),
                ]
            ),
            ReadPlayer,
            callback
        );

    /// <summary>
    /// Sends exactly the fields that BribePlayer starts with, so the matches listed are for the
    /// same item, player and syndicate as the bribe that may follow.
    /// </summary>
    public RequestState GetPlayerBribeableMatches(
        string tycoonId,
        string selectedTycoonId,
        string playerId,
        int itemTypeId,
        string? syndicateId,
        Action<TycoonMessage?, BribeMatchListData?, Player?, Exception?> callback
    ) =>
        RequestRecords(
            Get(
                ServerApi.GetBribeRelevantMatchEvents,
                "/player/bribe/get_relevant_matches",
                BribeFields(tycoonId, selectedTycoonId, playerId, itemTypeId, syndicateId)
            ),
            tymsg => Parser.ParseBribeMatchListData(tymsg["mtclst"]),
            ReadPlayer,
            callback
        );

    /// <summary>
    /// The match key and the competition id are passed on unchecked and may be null, unlike the ids
    /// that come from BribeFields.
    /// </summary>
    public RequestState BribePlayer(
        string tycoonId,
        string selectedTycoonId,
        string playerId,
        int itemTypeId,
        string? matchKey,
        string? competitionId,
        string? syndicateId,
        Action<TycoonMessage?, BribeData?, Player?, Exception?> callback
    ) =>
        RequestRecords(
            Get(
                ServerApi.BribePlayer,
                "/player/bribe",
                [
                    .. BribeFields(tycoonId, selectedTycoonId, playerId, itemTypeId, syndicateId),
                    ("match_key", matchKey),
                    ("competition_id", competitionId),
                ]
            ),
            tymsg => Parser.ParseBribeData(tymsg["brbd"]),
            ReadPlayer,
            callback
        );

    /// <summary>
    /// Takes the acting tycoon first, while most public methods here take the owner first. Both are
    /// strings, so a swap would compile and exchange culprit and owner.
    /// </summary>
    private static (string, object?)[] CulpritAndOwner(string selectedTycoonId, string tycoonId) =>
        [("selected_tycoon_id", NotEmpty(selectedTycoonId)), ("tycoon_id", NotEmpty(tycoonId))];

    /// <summary>
    /// The player id goes out as player_key, whereas attack and appeal use player_id, so this list
    /// cannot serve them unchanged. An empty syndicate id is handled like a missing one.
    /// </summary>
    private static (string, object?)[] BribeFields(
        string tycoonId,
        string selectedTycoonId,
        string playerId,
        int itemTypeId,
        string? syndicateId
    ) =>
        [
            .. CulpritAndOwner(selectedTycoonId, tycoonId),
            ("item_type_id", itemTypeId),
            ("player_key", NotEmpty(playerId)),
            ("syndicate_id", IfNotEmpty(syndicateId)),
        ];

    /// <summary>
    /// confirmOnly is sent as the confirmation field in both cases, true or false. The story comes
    /// from atacpld, and the player is read separately from the same message.
    /// </summary>
    private RequestState AttackPlayerInternal(
        string tycoonId,
        string selectedTycoonId,
        string playerId,
        bool confirmOnly,
        int itemTypeId,
        string? syndicateId,
        Action<TycoonMessage?, PlayerAttackStory?, Player?, Exception?> callback
    ) =>
        RequestRecords(
            Get(
                ServerApi.AttackPlayer,
                "/player/attack",
                [
                    .. CulpritAndOwner(selectedTycoonId, tycoonId),
                    ("player_id", NotEmpty(playerId)),
                    ("item_type_id", itemTypeId),
                    ("confirmation", confirmOnly),
                    ("syndicate_id", IfNotEmpty(syndicateId)),
                ]
            ),
            tymsg => Parser.ParseAttackStory(tymsg["atacpld"]),
            ReadPlayer,
            callback
        );
}
