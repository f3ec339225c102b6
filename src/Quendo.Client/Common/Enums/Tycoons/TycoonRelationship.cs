namespace Quendo.Common.Enums;

/// <summary>How a tycoon stands to the logged-in one.</summary>
public enum TycoonRelationship
{
    ME = 1,
    OTHER = 2,
    FAN = 3,
    FRIEND = 4,
    RIVAL = 5,
}
