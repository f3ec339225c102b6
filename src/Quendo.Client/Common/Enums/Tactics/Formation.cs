namespace Quendo.Common.Enums;

/// <summary>The formations, named by their rows from defence to attack.</summary>
public enum Formation
{
    None = -1,
    F433 = 15,
    F442 = 16,
    F4411 = 17,
    F343 = 18,
    F532 = 19,
    F41212 = 20,
    F451 = 21,
    F352 = 22,
    F4141 = 23,
    F541 = 24,
}
