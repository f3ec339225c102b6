/*
 * Supplies the texts about players: short names, attributes, item slots, potential, absence and
 * failed development. GetAttributeKey is the shared source of attribute names, for the item and
 * slot texts as well as for GetPlayerAttributeText. Unknown input is treated in two ways: key
 * lookups for attributes and slots throw, while descriptive texts return an empty string. The
 * title and message of a development error are chosen separately from the same code, so a new code
 * may need a case in both methods.
 */
namespace Quendo.QRV.Utils;

public static partial class TycoonStringsHelper
{
    /// <summary>
    /// Has both a title and a message of its own below.
    /// </summary>
    private const int NotEnoughPlayersError = 17101;
    private const int SyndicateMatchError = 17111;
    /// <summary>
    /// Has a message of its own but no title, so it appears under the general error title.
    /// </summary>
    private const int TooManyDevelopmentsError = 17113;
    /// <summary>
    /// Used twice in the message for too few players: to choose the plural form and as the number
    /// shown.
    /// </summary>
    private const int SmallestSquad = 14;

    /// <summary>
    /// Takes the first text element and not the first char, so a letter made of a surrogate pair or
    /// with combining marks is not cut apart. "Ana Silva" becomes "A. Silva"; without a first name
    /// the last name stands alone, with no stray dot.
    /// </summary>
    public static string FormatPlayerShortFullName(IPlayerSummary player) =>
        player.FirstName.IsNullOrEmpty()
            ? player.LastName
            : $"{StringInfo.GetNextTextElement(player.FirstName)}. {player.LastName}";

    /// <summary>The attribute's name in capitals.</summary>
    public static string GetPlayerAttributeText(PlayerAttributeType type) => Upper(Text(GetAttributeKey(type)));

    /// <summary>What a mental attribute does; empty for a physical one.</summary>
    public static string GetSpecialAttributeDescription(PlayerAttributeType type) =>
        type switch
        {
            PlayerAttributeType.LOYALTY => Text("ATTRIBUTE_LOYALTY_DESC_STR"),
            PlayerAttributeType.TEMPERAMENT => Text("ATTRIBUTE_TEMPERAMENT_V2_DESC_STR"),
            PlayerAttributeType.FITNESS => Text("ATTRIBUTE_FITNESS_V2_DESC_STR"),
            PlayerAttributeType.INTELLIGENCE => Text("ATTRIBUTE_INTELLIGENCE_DESC_STR"),
            PlayerAttributeType.LEADERSHIP => Text("ATTRIBUTE_TEAMWORK_DESC_STR"),
            PlayerAttributeType.TALENT => Text("ATTRIBUTE_TALENT_V2_DESC_STR"),
            _ => "",
        };

    /// <summary>The key of the name of a player's item slot.</summary>
    public static string GetPlayerSubCategoryShortStringKey(ItemPlayerSubCategory sub) =>
        sub switch
        {
            ItemPlayerSubCategory.DEFEND_PLAYER_TYPE1 => "ITEM_SLOT_DEFEND1_STR",
            ItemPlayerSubCategory.DEFEND_PLAYER_TYPE2 => "ITEM_SLOT_DEFEND2_STR",
            _ when TycoonHelper.PlayerSubCategoryToAttributeType.TryGetValue(sub, out var type) => GetAttributeKey(
                type
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(sub), sub, null),
        };

    /// <summary>
    /// A value outside P1 to P6 gives an empty string, not an exception.
    /// </summary>
    public static string GetPlayerPotentialName(PlayerPotential potential) =>
        potential switch
        {
            PlayerPotential.P1 => Text("PLAYER_POTENTIAL_1_STR"),
            PlayerPotential.P2 => Text("PLAYER_POTENTIAL_2_STR"),
            PlayerPotential.P3 => Text("PLAYER_POTENTIAL_3_STR"),
            PlayerPotential.P4 => Text("PLAYER_POTENTIAL_4_STR"),
            PlayerPotential.P5 => Text("PLAYER_POTENTIAL_5_STR"),
            PlayerPotential.P6 => Text("PLAYER_POTENTIAL_6_STR"),
            _ => "",
        };

    /// <summary>The warning for a player in another position than his own; else empty.</summary>
    public static string getStatusText(IPlayerSummary player, PlayerPosition? currentPosition) =>
        currentPosition == player.Position ? "" : Text("OUT_OF_POSITION_TOOLTIP_STR");

    /// <summary>
    /// The first matching state wins, so a syndicate player who is also in development is described
    /// as in development. An empty result means that none of the three states holds.
    /// </summary>
    public static string GetPlayerAwayDescription(IPlayerSummary player) =>
        player switch
        {
            { IsInDevelopment: true } => Text("PLAYER_AWAY_DEVELOPMENT_STR"),
            { IsInBTeamTraining: true } => Text("PLAYER_AWAY_BTEAM_STR"),
            { IsSyndicatePlayer: true } => Text("PLAYER_AWAY_SYNDICATE_STR"),
            _ => "",
        };

    /// <summary>
    /// An unlisted code still gets the general title, though GetPlayerDevelopErrorMessage returns
    /// an empty string for it.
    /// </summary>
    public static string GetPlayerDevelopErrorTitle(int errCode) =>
        Text(
            errCode switch
            {
                SyndicateMatchError => "PLAYER_DEV_ERR_SYN_MATCH_TITLE_STR",
                NotEnoughPlayersError => "PLAYER_DEV_ERR_NOT_ENOUGH_PLAYERS_TITLE_STR",
                _ => "ERROR_TITLE_STR",
            }
        );

    /// <summary>
    /// For too few players, ForCount first picks the wording that suits 14, then FormatSafe puts
    /// the number in; both steps need the same count.
    /// </summary>
    public static string GetPlayerDevelopErrorMessage(int errCode) =>
        errCode switch
        {
            NotEnoughPlayersError => Strings
                .Instance.ForCount("PLAYER_DEV_ERR_NOT_ENOUGH_PLAYERS_STR", SmallestSquad)
                .FormatSafe(SmallestSquad),
            SyndicateMatchError => Text("PLAYER_DEV_ERR_SYN_MATCH_STR"),
            TooManyDevelopmentsError => Strings.Instance["PLAYER_DEV_ERR_SIMULTANEOUSLY_DEV_REACHED"],
            _ => "",
        };

    /// <summary>
    /// Throws for a type without a case, so a new attribute must be added here before any text
    /// names it. LEADERSHIP takes its name from a TEAMWORK key, as its description does.
    /// </summary>
    private static string GetAttributeKey(PlayerAttributeType type) =>
        type switch
        {
            PlayerAttributeType.GOALKEEPING => "ATTRIBUTE_GK_STR",
            PlayerAttributeType.PASSING => "ATTRIBUTE_PASSING_STR",
            PlayerAttributeType.TACKLING => "ATTRIBUTE_TACKLING_STR",
            PlayerAttributeType.SPEED => "ATTRIBUTE_SPEED_STR",
            PlayerAttributeType.CREATIVITY => "ATTRIBUTE_CREATIVITY_STR",
            PlayerAttributeType.SHOOTING => "ATTRIBUTE_SHOOTING_STR",
            PlayerAttributeType.LOYALTY => "ATTRIBUTE_LOYALTY_STR",
            PlayerAttributeType.TEMPERAMENT => "ATTRIBUTE_TEMPERAMENT_STR",
            PlayerAttributeType.FITNESS => "ATTRIBUTE_FITNESS_STR",
            PlayerAttributeType.INTELLIGENCE => "ATTRIBUTE_INTELLIGENCE_STR",
            PlayerAttributeType.LEADERSHIP => "ATTRIBUTE_TEAMWORK_STR",
            PlayerAttributeType.TALENT => "ATTRIBUTE_TALENT_STR",
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };
}
