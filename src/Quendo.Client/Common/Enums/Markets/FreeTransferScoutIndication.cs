namespace Quendo.Common.Enums;

/// <summary>Whether and how the city shows its scout hint.</summary>
public enum FreeTransferScoutIndication
{
    HIDE = 1,
    PAID = 2,
    FREE = 3,
}
