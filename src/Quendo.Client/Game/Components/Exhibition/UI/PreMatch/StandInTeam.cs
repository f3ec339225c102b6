using System.Collections.ObjectModel;

namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>Makes up the set-up of an opponent for whom the server gives the odds and no team.</summary>
internal static class StandInTeam
{
    /// <summary>Null when the odds are not given. The club's name picks the set-up, so that it is the same every time.</summary>
    public static MatchTeamData? For(string clubName, MatchTeamData? home)
    {
        if (home?.MatchTeamDataExtraFields is not { HomeAdv: > 0, AwayAdv: > 0 } given)
        {
            return null;
        }

        var formations = TycoonHelper.Startup.FormationsData.Formations;
        var styles = TycoonHelper.Startup.TeamStylesData.TeamStyles;
        var suffix = clubName[(clubName.IndexOf(' ') + 1)..];
        return new MatchTeamData(
            ReadOnlyDictionary<PlayerAttributeType, long>.Empty,
            new MatchTeamDataExtraFields
            {
                Formation = formations[clubName.Length % formations.Count].Formation,
                TeamStyle = styles[suffix.Length % styles.Count].TeamStyle,
                IsBalanced = true,
                TeamAdvantage = 0,
                HomeAdv = given.HomeAdv,
                AwayAdv = given.AwayAdv,
                TrainingStatus = TrainingStatus.FULLY_TRAINED,
            }
        );
    }
}
