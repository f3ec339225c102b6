/*
 * Sorts the formations once at construction, then finds an entry by scanning that list; a miss is
 * reported as a warning and returns null.
 */
namespace Quendo.Common.Objects;

/// <summary>The catalogue of formations, with 4-4-2 first.</summary>
public sealed class StartupFormationsData(IEnumerable<StartupFormationData> formations)
{
    /// <summary>
    /// False sorts before true, so F442 leads and the rest follow by enum value.
    /// </summary>
    public IReadOnlyList<StartupFormationData> Formations { get; } =
    [.. formations.OrderBy(data => data.Formation != Formation.F442).ThenBy(data => data.Formation)];

    public StartupFormationData? GetFormationData(Formation formation)
    {
        var found = Formations.FirstOrDefault(data => data.Formation == formation);
        if (found is null)
        {
            ClientReports.Send(LogSeverity.WARNING, $"Could not find Formation: {formation}", null);
        }

        return found;
    }
}
