namespace Quendo.Common.Enums;

/// <summary>The kinds of alert that carry several texts.</summary>
public enum MultiTextAlertType
{
    GAME_LOOP = 1,
}
