namespace Quendo.Events;

/// <summary>The base of the events about one syndicate.</summary>
public class SyndicateEventArgs : QuendoContextEventArgs
{
    public SyndicateEventArgs(string syndicateId) => SyndicateId = ArgChecker.NotEmpty(syndicateId);

    public SyndicateEventArgs(ISyndicateSummary syndicate)
    {
        Syndicate = ArgChecker.NotNull(syndicate);
        SyndicateId = syndicate.Id;
    }

    /// <summary>Null when the raiser knew only the id.</summary>
    public ISyndicateSummary? Syndicate { get; }

    public string SyndicateId { get; }

    protected override string GetArgsString() => $"Syndicate: {SyndicateId}";
}
