namespace Quendo.Common.Objects;

/// <summary>The short form of a syndicate.</summary>
public class SyndicateSummary : ISyndicateSummary
{
    public string Id { get; set; } = "";
    public string Name { get; set; } = "";
    public SyndicateEmblem? Emblem { get; set; }
}
