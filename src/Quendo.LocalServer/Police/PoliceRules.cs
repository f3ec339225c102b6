namespace Quendo.LocalServer;

/// <summary>The officers of a club's police station and where they stand guard.</summary>
internal static class PoliceRules
{
    /// <summary>The station's officers, none without a station.</summary>
    public static int Officers(Club club) =>
        club.Facilities.ContainsKey(FacilityType.Police) ? club.Effect(FacilityType.Police) : 0;

    /// <summary>The officers that one facility may take: half the station, so that no facility holds them all.</summary>
    public static int MostPerFacility(Club club) => Math.Max(1, Officers(club) / 2);

    /// <summary>
    /// Places officers at facilities; those not named keep theirs. A wreck of the station leaves its officers where they
    /// stand though it has fewer until its repair ends: they may stay or be taken off, and none may be added above
    /// what it has.
    /// </summary>
    public static void Place(Club club, IReadOnlyDictionary<FacilityType, int> guards)
    {
        var most = MostPerFacility(club);
        foreach (var (type, count) in guards)
        {
            GameError.ThrowIf(!club.Facilities.ContainsKey(type), ErrorCode.Unknown, "You have no such facility.");
            GameError.ThrowIf(count < 0, ErrorCode.Unknown, "A facility cannot have fewer than no officers.");
            GameError.ThrowIf(
                count > most && count > club.Facilities[type].Guards,
                ErrorCode.Unknown,
                $"One facility takes at most {most} officers."
            );
        }

        var placed = club.Facilities.Sum(entry => guards.GetValueOrDefault(entry.Key, entry.Value.Guards));
        GameError.ThrowIf(
            placed > Officers(club) && placed > club.Facilities.Values.Sum(facility => facility.Guards),
            ErrorCode.Unknown,
            $"Your station has only {Officers(club)} officers."
        );
        foreach (var (type, count) in guards)
        {
            club.Facilities[type].Guards = count;
        }
    }
}
