namespace Quendo.Common.Enums;

/// <summary>The lines of a team.</summary>
public enum FieldArea
{
    GK = 0,
    DF = 1,
    MF = 2,
    FW = 3,
    ALL = 4,
}
