namespace Quendo.Common.Enums;

/// <summary>What a booster multiplies.</summary>
public enum BoosterType
{
    Xp = 0,
    Money = 1,
    PlayerXp = 2,

    /// <summary>The chest points of exhibition matches.</summary>
    ExhibitionPoints = 3,
}
