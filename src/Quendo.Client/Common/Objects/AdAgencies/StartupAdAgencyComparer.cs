namespace Quendo.Common.Objects;

/// <summary>Orders campaigns as they unlock.</summary>
public sealed class StartupAdAgencyComparer : IComparer<StartupAdAgencyData>
{
    public static readonly StartupAdAgencyComparer Default = new();

    public int Compare(StartupAdAgencyData? x, StartupAdAgencyData? y) =>
        (x?.UnlockFacilityLevel, x?.Id).CompareTo((y?.UnlockFacilityLevel, y?.Id));
}
