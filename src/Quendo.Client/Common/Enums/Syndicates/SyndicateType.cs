namespace Quendo.Common.Enums;

/// <summary>How tycoons join a syndicate.</summary>
public enum SyndicateType
{
    NONE = 0,
    OPEN = 1,
    INVITATION = 2,
    CLOSED = 3,
}
