using Quendo.QRV.Components.BTeam;
using Quendo.QRV.Components.Tactics;

namespace Quendo.Events;

/// <summary>Asks the tactics component to save the edited tactics.</summary>
public sealed class ApplyTacticsEventArgs(
    TacticsBuilder tacticsBuilder,
    string tycoonId,
    Action<bool>? callback,
    bool updateApplyButtons
) : QuendoContextEventArgs
{
    public TacticsBuilder TacticsBuilder { get; } = ArgChecker.NotNull(tacticsBuilder);

    public string TycoonId { get; } = tycoonId;

    /// <summary>Told whether the server accepted them. It is not called when nothing was sent.</summary>
    public Action<bool>? Callback { get; } = callback;

    public bool UpdateApplyButtons { get; } = updateApplyButtons;

    protected override string GetArgsString() => $"TycoonId: {TycoonId}, UpdateApplyButtons: {UpdateApplyButtons}";
}

/// <summary>A reply to another feature's request has changed the tactics.</summary>
public sealed class TacticsUpdatedEventArgs(
    TycoonData tycoonData,
    TacticsData tactics,
    string? releasedPlayerId = null,
    string? syndicateId = null
) : QuendoContextEventArgs
{
    public TycoonData TycoonData { get; } = ArgChecker.NotNull(tycoonData);

    public TacticsData Tactics { get; } = ArgChecker.NotNull(tactics);

    public string? ReleasedPlayerId { get; } = releasedPlayerId;

    /// <summary>The syndicate whose team it is, if any.</summary>
    public string? SyndicateId { get; } = syndicateId;
}

/// <summary>Asks the tactics component to open the player's tactics at the choice of formation.</summary>
public sealed class ShowTacticsFormationEventArgs : QuendoContextEventArgs;

/// <summary>The team that a player is compared with.</summary>
public enum PlayerCompareContext
{
    Tactics = 0,
    Syndicate = 1,
}

/// <summary>Asks the tactics or the syndicate component to compare a player with its team.</summary>
public sealed class ComparePlayersEventArgs : QuendoContextEventArgs
{
    public ComparePlayersEventArgs(
        IPlayerSummary player,
        PlayerCompareContext context,
        FreeTransferScoutSummary? scoutSummary = null,
        ISyndicateSummary? syndicate = null
    )
    {
        ArgChecker.AssertIsTrue<ArgumentNullException>(
            context != PlayerCompareContext.Syndicate || syndicate is not null,
            "Must pass syndicate"
        );
        Players = [ArgChecker.NotNull(player)];
        Context = context;
        ScoutSummary = scoutSummary;
        Syndicate = syndicate;
    }

    public IReadOnlyList<IPlayerSummary> Players { get; }

    public PlayerCompareContext Context { get; }

    /// <summary>The scout who found the player. With one, the page offers to sign him.</summary>
    public FreeTransferScoutSummary? ScoutSummary { get; }

    public ISyndicateSummary? Syndicate { get; }

    public int StartIndex { get; init; }

    protected override string GetArgsString() =>
        $"[Context: {Context}] [ShowSignPlayer: {ScoutSummary is not null}] [Players: {Players.Count}] [StartIndex: {StartIndex}]";
}

/// <summary>Asks the B team component to save the edited line-up.</summary>
public sealed class ApplyBTeamTacticsEventArgs(BTeamBuilder bTeamBuilder, string tycoonId, Action<bool>? callback)
    : QuendoContextEventArgs
{
    public BTeamBuilder BTeamBuilder { get; } = ArgChecker.NotNull(bTeamBuilder);

    public string TycoonId { get; } = tycoonId;

    /// <summary>Told whether the server accepted it.</summary>
    public Action<bool>? Callback { get; } = callback;

    protected override string GetArgsString() => $"TycoonId: {TycoonId}";
}

/// <summary>Asks the B team component to send the edited line-up to training.</summary>
public sealed class SendBTeamEventArgs(BTeamBuilder bTeamBuilder, string tycoonId) : TycoonEventArgs(tycoonId)
{
    public BTeamBuilder BTeamBuilder { get; } = ArgChecker.NotNull(bTeamBuilder);
}

/// <summary>Asks the B team component to call the team back from training.</summary>
public sealed class RecallBTeamEventArgs(string tycoonId) : TycoonEventArgs(tycoonId);

/// <summary>The release of a player has changed the B team.</summary>
public sealed class BTeamUpdatedEventArgs(TycoonData tycoonData, BTeamData bTeam, string? releasedPlayerId)
    : QuendoContextEventArgs
{
    public TycoonData TycoonData { get; } = ArgChecker.NotNull(tycoonData);

    public BTeamData BTeam { get; } = ArgChecker.NotNull(bTeam);

    public string? ReleasedPlayerId { get; } = releasedPlayerId;
}
