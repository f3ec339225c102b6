/*
 * Turns match, tactics and competition values into the pictures that stand for them, mostly by a
 * plain switch over an enum or a finishing place. The methods keep no state and only return assets
 * defined elsewhere in Assets or in the sprite classes. A nullable return type means that some
 * inputs have no picture and the caller must cope with null; the others end in a fallback picture.
 * GetCompetitionMatchIcon is the one with a path through another method: it repairs the tournament
 * id and then hands it to GetTournamentIcon.
 */
namespace Quendo.QRV.UI;

public static partial class Assets
{
    /// <summary>
    /// Upper limit for the icon number in GetTournamentIcon; raise it only once the sprite holds a
    /// part for the new number.
    /// </summary>
    private const int LastTournamentIcon = 16;

    /// <summary>
    /// Null marks a known event that is shown without an icon, while a value missing from the list
    /// throws. A new MatchEventType member therefore needs an arm here before it can be drawn.
    /// </summary>
    public static LocalAsset? GetMatchEventIcon(MatchEventType matchEvent) =>
        matchEvent switch
        {
            MatchEventType.GOAL or MatchEventType.OWN_GOAL => GeneralSprite.BallIcon,
            MatchEventType.ASSIST or MatchEventType.MVP or MatchEventType.MISS_SHOT => null,
            MatchEventType.BIG_INJURY => GeneralSprite.RedInjury,
            MatchEventType.SLIGHT_INJURY => GeneralSprite.OrangeInjury,
            MatchEventType.YELLOW_CARD => GeneralSprite.YellowCard,
            MatchEventType.RED_CARD => GeneralSprite.RedCard,
            MatchEventType.OUT_SUB => MatchSprite.SubOutIcon,
            MatchEventType.IN_SUB => MatchSprite.SubInIcon,
            _ => throw new ArgumentOutOfRangeException(nameof(matchEvent), matchEvent, null),
        };

    /// <summary>
    /// The 4-4-2 picture is the fallback, so a formation without its own arm is drawn as 4-4-2 and
    /// does not fail.
    /// </summary>
    public static LocalAsset GetFormationAsset(Formation formation) =>
        formation switch
        {
            Formation.F433 => TacticsSprite.Img433,
            Formation.F4411 => TacticsSprite.Img4411,
            Formation.F343 => TacticsSprite.Img343,
            Formation.F532 => TacticsSprite.Img532,
            Formation.F41212 => TacticsSprite.Img41212,
            Formation.F451 => TacticsSprite.Img451,
            Formation.F352 => TacticsSprite.Img352,
            Formation.F4141 => TacticsSprite.Img4141,
            Formation.F541 => TacticsSprite.Img541,
            _ => TacticsSprite.Img442,
        };

    /// <summary>
    /// Balanced has no arm of its own and shares the fallback with unlisted styles, unlike in
    /// GetTeamStyleIcon.
    /// </summary>
    public static LocalAsset GetTeamStyleAsset(TeamStyle teamStyle) =>
        teamStyle switch
        {
            TeamStyle.PlayItSafe => TacticsSprite.PlayItSafeStyle,
            TeamStyle.Flair => TacticsSprite.ShowboatStyle,
            TeamStyle.Opportunistic => TacticsSprite.HitAndHopeStyle,
            TeamStyle.Aggression => TacticsSprite.GetStuckInStyle,
            TeamStyle.Experience => TacticsSprite.ExperimentStyle,
            TeamStyle.PositionPenalty => TacticsSprite.DiversifyStyle,
            _ => TacticsSprite.BalancedStyle,
        };

    /// <summary>
    /// Balanced is listed here because the fallback is null, so a style without an arm gets a
    /// picture from GetTeamStyleAsset but no icon.
    /// </summary>
    public static LocalAsset? GetTeamStyleIcon(TeamStyle teamStyle) =>
        teamStyle switch
        {
            TeamStyle.Balanced => TacticsSprite.ReduceRedCards,
            TeamStyle.PlayItSafe => TacticsSprite.PlayItSafeIcon,
            TeamStyle.Flair => TacticsSprite.IncreaseRedCards,
            TeamStyle.Opportunistic => TacticsSprite.HitAndHopeIcon,
            TeamStyle.Aggression => TacticsSprite.GetStuckInIcon,
            TeamStyle.Experience => TacticsSprite.ExperimentIcon,
            TeamStyle.PositionPenalty => TacticsSprite.DiversifyIcon,
            _ => null,
        };

    public static LocalAsset GetTacticsPitch(FacilityQuality quality) =>
        quality switch
        {
            FacilityQuality.POOR => TacticsPitchPoor,
            FacilityQuality.RICH => TacticsPitchRich,
            _ => TacticsPitchMed,
        };

    /// <summary>
    /// Only places 1 to 3 have a trophy; 4, 0 and negative numbers give null.
    /// </summary>
    public static LocalAsset? GetTournamentTrophy(int place) =>
        place switch
        {
            1 => GeneralSprite.TrophyGold,
            2 => GeneralSprite.TrophySilver,
            3 => GeneralSprite.TrophyBronze,
            _ => null,
        };

    /// <summary>
    /// Unlike the tournament trophy this is never null: place 4 and below, and also 0, get the
    /// wooden one.
    /// </summary>
    public static LocalAsset GetLeagueTrophy(int place) =>
        place switch
        {
            1 => LeaguesSprite.LeagueTrophy,
            2 => LeaguesSprite.LeagueTrophySilver,
            3 => LeaguesSprite.LeagueTrophyCopper,
            _ => LeaguesSprite.LeagueTrophyWood,
        };

    public static LocalAsset? GetPlaqueAsset(int position) =>
        position switch
        {
            1 => GeneralSprite.PlaqueGold,
            2 => GeneralSprite.PlaqueSilver,
            3 => GeneralSprite.PlaqueBronze,
            _ => null,
        };

    /// <summary>
    /// Ids above the limit share the last icon: 20 becomes 16, while 5 stays 5. There is no lower
    /// limit here, so the caller must pass an id of at least 1.
    /// </summary>
    public static LocalAsset GetTournamentIcon(int tournamentTypeId) =>
        TournamentIconSprite.GetImagePart(Key(Math.Min(tournamentTypeId, LastTournamentIcon)));

    public static LocalAsset GetCompetitionMatchIcon(MatchType type, int tournamentTypeId)
    {
        // Only tournament matches use the id, so other match types may pass 0 without a warning.
        if (type == MatchType.TOURNAMENT && tournamentTypeId < 1)
        {
            Log.WarnFormat("Missing tournament type id {0}", tournamentTypeId);
            // Falls back to the first tournament icon, because GetTournamentIcon does not raise
            // low ids itself.
            tournamentTypeId = 1;
        }

        return type switch
        {
            MatchType.LEAGUE => LeaguesSprite.LeagueTrophy,
            MatchType.TOURNAMENT => GetTournamentIcon(tournamentTypeId),
            _ => GeneralSprite.BallIcon,
        };
    }

    /// <summary>
    /// The arms are tried in order: null and empty are taken first, so EndsWith runs on a real
    /// string. A path ending in "/alien.png" uses the local picture, with case and the slash both
    /// counting; other paths are requested from the server with caching off.
    /// </summary>
    public static Asset GetScheduledTournamentCityIcon(string? iconPath) =>
        iconPath switch
        {
            null or "" => GeneralSprite.TourScheduled,
            _ when iconPath.EndsWith("/alien.png", StringComparison.Ordinal) => GeneralSprite.TourAlien,
            _ => GetServerAsset(iconPath, cache: false),
        };

    /// <summary>The crowd of fans that a syndicate's PR level draws.</summary>
    public static LocalAsset GetPrLevelImage(int level) =>
        level switch
        {
            <= 4 => SyndicateNextMatchSprite.Fans1,
            <= 7 => SyndicateNextMatchSprite.Fans2,
            _ => SyndicateNextMatchSprite.Fans3,
        };
}
