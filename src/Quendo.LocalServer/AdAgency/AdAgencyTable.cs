namespace Quendo.LocalServer;

/// <summary>An ad agency: the sponsor that it brings, for how many matches, and its rest before the next one.</summary>
/// <param name="Unlock">The level of the club's ad agency from which it deals with the club.</param>
internal sealed record AgencyKind(int Id, int Unlock, int Matches, int RestMinutes, Reward Reward);

/// <summary>The ad agencies.</summary>
internal static class AdAgencyTable
{
    public static AgencyKind[] All { get; } = DataFiles.Load<Tables>("adagencies.json").Agencies;

    public static AgencyKind Get(int id) =>
        Array.Find(All, agency => agency.Id == id) ?? throw GameError.BadInput("agency_id");

    internal sealed record Tables(AgencyKind[] Agencies);
}
