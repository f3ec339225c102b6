namespace Quendo.Common.Objects;

/// <summary>Treats tycoons with the same id as equal.</summary>
public sealed class TycoonIdEqualityComparer : IEqualityComparer<ITycoonSummary>
{
    public static TycoonIdEqualityComparer Default { get; } = new();

    public bool Equals(ITycoonSummary? x, ITycoonSummary? y) => x?.Id == y?.Id;

    public int GetHashCode(ITycoonSummary tycoon) => StringComparer.Ordinal.GetHashCode(tycoon.Id);
}
