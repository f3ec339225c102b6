namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>What a syndicate's next-match panels have to tell: a match, or why there is none.</summary>
public readonly record struct NextMatchState
{
    /// <param name="now">The server time, in milliseconds.</param>
    public NextMatchState(ISyndicate syndicate, long now)
    {
        Syndicate = syndicate;
        Full = syndicate as SyndicateData;
        Members = Full?.MembersAvailableCount ?? syndicate.MembersCount;
        IsInactive = syndicate.State == SyndicateState.INACTIVE;
        IsMissingMembers = !IsInactive && Members < TycoonHelper.Startup.SyndicateData.MinMembers;
        IsWaiting = !IsMissingMembers && syndicate.NextMatch is null;

        // A match that kicks off this very millisecond is still to come.
        IsInProgress = !IsMessage && syndicate.NextMatch!.Time < now;
        IsMeMember = Full?.MeMember is not null;
    }

    public ISyndicate Syndicate { get; }

    /// <summary>The syndicate's whole record, when the panel has it.</summary>
    public SyndicateData? Full { get; }

    /// <summary>The members who take part: those neither waiting to join nor leaving, where that is known.</summary>
    public int Members { get; }

    public bool IsInactive { get; }

    public bool IsMissingMembers { get; }

    /// <summary>The server is still setting up the next match.</summary>
    public bool IsWaiting { get; }

    public bool IsMessage => IsInactive || IsMissingMembers || IsWaiting;

    public bool IsInProgress { get; }

    public bool IsMeMember { get; }
}
