namespace Quendo.Events;

/// <summary>Asks the syndicate component to found a syndicate.</summary>
public sealed class CreateSyndicateEventArgs(
    string name,
    string? description,
    SyndicateLocation location,
    SyndicateType type,
    SyndicateEmblem emblem
) : QuendoContextEventArgs
{
    public string Name { get; } = ArgChecker.NotEmpty(name);

    public string? Description { get; } = description;

    public SyndicateLocation Location { get; } = location;

    public SyndicateType Type { get; } = type;

    public SyndicateEmblem Emblem { get; } = ArgChecker.NotNull(emblem);

    protected override string GetArgsString() =>
        $"[Name: {Name}] [Description: {Description}] [Location: {Location}] [Type: {Type}]";
}

/// <summary>Asks the syndicate component to change a syndicate's details. What is null stays as it is.</summary>
public sealed class EditSyndicateEventArgs(
    ISyndicate syndicate,
    SyndicateType? newType,
    SyndicateLocation? newLocation,
    string? newDescription
) : SyndicateEventArgs(syndicate)
{
    public SyndicateType? NewType { get; } = newType;

    public SyndicateLocation? NewLocation { get; } = newLocation;

    public string? NewDescription { get; } = newDescription;

    protected override string GetArgsString() =>
        $"[{base.GetArgsString()}] [NewType: {NewType?.ToString() ?? "null"}] "
        + $"[NewLocation: {NewLocation?.ToString() ?? "null"}] [NewDescription: {NewDescription ?? "null"}]";
}

/// <summary>Asks the syndicate component to join a syndicate.</summary>
public sealed class JoinSyndicateEventArgs(ISyndicateSummary syndicate) : SyndicateEventArgs(syndicate);

/// <summary>Asks the syndicate component to apply for membership.</summary>
public sealed class SendSyndicateJoinRequestEventArgs(ISyndicate syndicate) : QuendoContextEventArgs
{
    public ISyndicate Syndicate { get; } = syndicate;

    protected override string GetArgsString() => $"Syndicate: {Syndicate.Id}";
}

/// <summary>Asks the inbox component to withdraw an application.</summary>
public sealed class CancelSyndicateJoinRequestEventArgs(string syndicateId, long messageTime, MessageItem message)
    : QuendoContextEventArgs
{
    public string SyndicateId { get; } = ArgChecker.NotEmpty(syndicateId);

    public long MessageTime { get; } = messageTime;

    public MessageItem Message { get; } = message;
}

/// <summary>Asks the syndicate component to approve or decline a tycoon's application.</summary>
public sealed class ReplySyndicateJoinRequestEventArgs(string tycoonId, bool approved, long messageTime)
    : QuendoContextEventArgs
{
    public string TycoonId { get; } = ArgChecker.NotEmpty(tycoonId);

    public bool Approved { get; } = approved;

    public long MessageTime { get; } = messageTime;

    protected override string GetArgsString() => $"TycoonId: {TycoonId} Approved: {Approved}";
}

/// <summary>Asks the inbox component to offer the ways of inviting friends to a syndicate.</summary>
public sealed class ShowInviteToSyndicateEventArgs(SyndicateData syndicateData) : QuendoContextEventArgs
{
    public SyndicateData SyndicateData { get; } = syndicateData;
}

/// <summary>Asks the inbox component to answer a tycoon's invitation.</summary>
public sealed class ReplySyndicateInvitationEventArgs(string tycoonId, MessageItem message, bool accept)
    : TycoonEventArgs(tycoonId)
{
    public MessageItem Message { get; } = ArgChecker.NotNull(message);

    public bool Accept { get; } = accept;

    /// <summary>Set by the handler when it refuses to send the reply.</summary>
    public bool IsCanceled { get; set; }

    protected override string GetArgsString() => $"{base.GetArgsString()} [Accept {Accept}]";
}

/// <summary>Asks the syndicate component to leave the player's syndicate.</summary>
public sealed class LeaveSyndicateEventArgs(ISyndicate syndicate, SyndicateMember meMember)
    : SyndicateEventArgs(syndicate)
{
    public SyndicateMember MeMember { get; } = ArgChecker.NotNull(meMember);
}

/// <summary>Asks the syndicate component to reactivate the player's syndicate.</summary>
public sealed class ReactiveSyndicateEventArgs(ISyndicateSummary syndicate) : SyndicateEventArgs(syndicate);

/// <summary>Asks the syndicate component to promote or demote a member.</summary>
public sealed class ChangeSyndicateMemberRoleEventArgs(
    ISyndicate syndicate,
    SyndicateMember member,
    SyndicateRole newRole
) : SyndicateEventArgs(syndicate)
{
    public SyndicateMember Member { get; } = ArgChecker.NotNull(member);

    public SyndicateRole NewRole { get; } = newRole;

    protected override string GetArgsString() =>
        $"{base.GetArgsString()} [Member: {Member.TycoonSummary.Id}] [NewRole: {NewRole}] "
        + $"[PreviousRole: {Member.Role}]";
}

/// <summary>Asks the syndicate component to remove a member.</summary>
public sealed class RemoveSyndicateMemberEventArgs(ISyndicate syndicate, SyndicateMember member, bool ban)
    : SyndicateEventArgs(syndicate)
{
    public SyndicateMember Member { get; } = ArgChecker.NotNull(member);

    /// <summary>Also bars the member from joining again.</summary>
    public bool Ban { get; } = ban;

    protected override string GetArgsString() =>
        $"{base.GetArgsString()} [Member: {Member.TycoonSummary.Id}] [Ban: {Ban}]";
}

/// <summary>Asks the syndicate component to let the player write to all members.</summary>
public sealed class SendSyndicateBroadcastEventArgs(ISyndicate syndicate) : QuendoContextEventArgs
{
    public ISyndicate Syndicate { get; } = syndicate;

    protected override string GetArgsString() => $"Syndicate: {Syndicate.Id}";
}
