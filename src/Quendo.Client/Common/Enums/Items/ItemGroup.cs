namespace Quendo.Common.Enums;

/// <summary>How the shop groups items for display.</summary>
public enum ItemGroup
{
    CONSTANT = 1,
    DARKVALE = 2,
    BOOSTER = 3,
}
