namespace Quendo.Common.Enums;

/// <summary>How well trained a team went into a match.</summary>
public enum TrainingStatus
{
    NONE = 0,
    EMPTY = 1,
    TRAINED = 2,
    FULLY_TRAINED = 3,
}
