namespace Quendo.Common.Objects;

/// <summary>What names a syndicate.</summary>
public interface ISyndicateSummary
{
    string Id { get; }
    string Name { get; }
    SyndicateEmblem? Emblem { get; }
}
