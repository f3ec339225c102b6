namespace Quendo.Common.Enums;

/// <summary>Who sent an inbox message; QRV is the game itself.</summary>
public enum InGameMessageType
{
    TYCOON = 1,
    SYNDICATE = 2,
    QRV = 3,
    NEWS = 4,
}
