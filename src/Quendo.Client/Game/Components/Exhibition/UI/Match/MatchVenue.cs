namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>Finds the level of the facility that hosts a match, which decides how grand its stadium looks.</summary>
public static class MatchVenue
{
    private const int LevelWithoutFacility = 20;

    /// <summary>The level in the user's city when he played, else in the city that he is looking at.</summary>
    public static int GetLevel(MatchReport report, FacilityType competitionHost = FacilityType.EXHIBITION) =>
        GetLevel(
            report.IsOwnMatch ? TycoonHelper.MeData() : TycoonHelper.SelectedData(),
            report.MatchType,
            competitionHost
        );

    /// <param name="competitionHost">The facility for a match type that has none of its own.</param>
    public static int GetLevel(TycoonData? city, MatchType type, FacilityType competitionHost = FacilityType.EXHIBITION)
    {
        var host = type switch
        {
            MatchType.EXHIBITION => FacilityType.EXHIBITION,
            MatchType.LEAGUE => FacilityType.LEAGUES,
            MatchType.TOURNAMENT => FacilityType.BROWSE_TOURNAMENTS,
            MatchType.SYNDICATE => FacilityType.SYNDICATE,
            _ => competitionHost,
        };
        return city?.FacilitiesData.GetFacility(host)?.CurrentLevel ?? LevelWithoutFacility;
    }
}
