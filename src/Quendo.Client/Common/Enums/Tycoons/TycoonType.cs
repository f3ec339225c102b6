namespace Quendo.Common.Enums;

/// <summary>Whether a person or the server runs a club.</summary>
public enum TycoonType
{
    HUMAN = 0,
    BOT = 1,
    BOT_FRIEND = 2,
}
