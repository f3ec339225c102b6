namespace Quendo.Events;

/// <summary>Asks the syndicate component to open a syndicate's tactics.</summary>
public sealed class ShowSyndicateTacticsEventArgs(ISyndicate syndicate) : SyndicateEventArgs(syndicate)
{
    public new ISyndicate Syndicate { get; } = syndicate;
}

/// <summary>Asks the syndicate component to open the editor of the syndicate's tactics.</summary>
public sealed class EditSyndicateTacticsEventArgs(ISyndicate syndicate) : SyndicateEventArgs(syndicate);

/// <summary>Asks the syndicate component to let the player choose whom to lend.</summary>
public sealed class ShowSyndicatePlayersSelectPopupEventArgs(ISyndicate syndicate) : SyndicateEventArgs(syndicate);

/// <summary>Asks the syndicate component to save the syndicate's tactics.</summary>
public sealed class ApplySyndicateTacticsEventArgs(
    ISyndicate syndicate,
    Formation formation,
    TeamStyle teamStyle,
    IReadOnlyList<LineupPosition> lineup
) : SyndicateEventArgs(syndicate)
{
    public Formation Formation { get; } = formation;

    public TeamStyle TeamStyle { get; } = teamStyle;

    public IReadOnlyList<LineupPosition> Lineup { get; } = ArgChecker.NotEmpty(lineup);
}

/// <summary>Asks the syndicate component to spend the player's PR tokens.</summary>
public sealed class BoostSyndicatePrEventArgs(ISyndicateSummary syndicate, Action<bool>? callback = null)
    : SyndicateEventArgs(syndicate)
{
    /// <summary>Learns whether the server accepted the request.</summary>
    public Action<bool>? Callback { get; } = callback;
}

/// <summary>Asks the syndicate component to collect the rewards of a member's purchase.</summary>
public sealed class CollectSyndicateOfferRewardsEventArgs(long messageTime, string rewardingTycoonId)
    : QuendoContextEventArgs
{
    public long MessageTime { get; } = messageTime;

    public string RewardingTycoonId { get; } = rewardingTycoonId;
}
