namespace Quendo.Common.Enums;

/// <summary>The groups of statistics on a tycoon's profile.</summary>
public enum TycoonProfileStatGroupType
{
    COMPETITION = 1,
    DARKVALE = 2,
}
