namespace Quendo.Common.Enums;

/// <summary>Whether a syndicate or one of its members still takes part in matches.</summary>
public enum SyndicateState
{
    ACTIVE = 0,
    INACTIVE = 1,
}
