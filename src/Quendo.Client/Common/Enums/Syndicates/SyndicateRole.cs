namespace Quendo.Common.Enums;

/// <summary>A tycoon's standing in a syndicate.</summary>
public enum SyndicateRole
{
    NONE = 0,
    CREATOR = 1,
    OFFICER = 2,
    MEMBER = 3,
    PENDING = 4,
    REMOVED = 5,
    REMOVED_BANNED = 6,
}
