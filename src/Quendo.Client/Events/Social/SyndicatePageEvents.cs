namespace Quendo.Events;

/// <summary>Asks the syndicate component to open a syndicate's page.</summary>
public sealed class ShowSyndicateEventArgs : SyndicateEventArgs
{
    public ShowSyndicateEventArgs(ISyndicateSummary syndicate)
        : base(syndicate) { }

    public ShowSyndicateEventArgs(string syndicateId)
        : base(syndicateId) { }
}

/// <summary>Asks the syndicate component to list a syndicate's members.</summary>
public sealed class ShowSyndicateMembersEventArgs : SyndicateEventArgs
{
    public ShowSyndicateMembersEventArgs(ISyndicateSummary syndicate)
        : base(syndicate) { }

    public ShowSyndicateMembersEventArgs(string syndicateId)
        : base(syndicateId) { }
}

/// <summary>Asks the syndicate component to list a syndicate's matches.</summary>
public sealed class ShowSyndicateMatchesEventArgs : SyndicateEventArgs
{
    public ShowSyndicateMatchesEventArgs(ISyndicateSummary syndicate)
        : base(syndicate) { }

    public ShowSyndicateMatchesEventArgs(string syndicateId)
        : base(syndicateId) { }
}

/// <summary>Asks the syndicate component to show the ranking of syndicates.</summary>
public sealed class ShowSyndicateRankingEventArgs(string tycoonId, string syndicateInfoId) : TycoonEventArgs(tycoonId)
{
    public string SyndicateInfoId { get; } = ArgChecker.NotNull(syndicateInfoId);

    protected override string GetArgsString() => $"{base.GetArgsString()} InfoId: {SyndicateInfoId}";
}

/// <summary>Asks the syndicate component to load and show a syndicate match's report.</summary>
public sealed class ShowSyndicateMatchReportEventArgs(string matchListId, bool isLive) : QuendoContextEventArgs
{
    public string MatchListId { get; } = ArgChecker.NotNull(matchListId);

    public bool IsLive { get; } = isLive;

    protected override string GetArgsString() => $"MatchListId: {MatchListId}, IsLive: {IsLive}";
}
