namespace Quendo.QRV.Utils;

public static partial class TycoonHelper
{
    public const int MIN_LEAGUE_LEVEL = 6;

    public static TournamentScheduleInfo? GetScheduledTournament(TycoonData tycoonData) =>
        tycoonData.Tycoon.TournamentsInfo is { } info
            ? info.UpcomingScheduledTournament
                ?? info.Registered.Concat(info.Active)
                    .FirstOrDefault(tournament => tournament.RegistrationType == TournamentRegistrationType.SCHEDULED)
            : null;

    /// <summary>The first open tournament without a podium place yet, else the last open one.</summary>
    public static int GetDefaultSelectedTournamentId(int facilityLevel, TournamentsData tournamentsData)
    {
        var open = tournamentsData
            .Tournaments.TakeWhile(tournament =>
                (GetTournamentData(tournament.TournamentTypeId)?.UnlockFacilityLevel ?? 0) <= facilityLevel
            )
            .ToList();
        return (open.Find(tournament => tournament.BestPlace is < 1 or > 3) ?? open.LastOrDefault())?.TournamentTypeId
            ?? 1;
    }

    /// <summary>The multiplier to preselect: the last choice, as far as it is still on offer.</summary>
    public static int GetExhibitionMultiplierSafe(int mathematicianSkillLevel, IReadOnlyList<int>? extraMultipliers)
    {
        if (extraMultipliers is { Count: > 0 } && !PlayerPrefsUtil.HasExhibitionMultiplier())
        {
            PlayerPrefsUtil.ExhibitionMultiplier = extraMultipliers.Max();
        }

        var chosen = PlayerPrefsUtil.ExhibitionMultiplier;
        return extraMultipliers.AsSafe().Contains(chosen)
            ? chosen
            : Math.Max(Math.Min(chosen, GetExhibitionMultiplierCap(mathematicianSkillLevel)), 1);
    }

    /// <summary>The highest multiplier that the mathematician skill allows.</summary>
    public static int GetExhibitionMultiplierCap(int mathematicianSkillLevel) =>
        (int)(GetSkillLevel(SkillType.MATHEMATICIAN, mathematicianSkillLevel)?.Param1 ?? 1);
}
