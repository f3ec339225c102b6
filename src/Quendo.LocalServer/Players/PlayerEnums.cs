namespace Quendo.LocalServer;

public enum Position
{
    GK = 0,
    LB = 1,
    CB = 2,
    RB = 3,
    LM = 4,
    CM = 5,
    RM = 6,
    LF = 7,
    RF = 8,
    CF = 9,
}

/// <summary>The rows of a team.</summary>
internal enum Line
{
    Goal,
    Defence,
    Midfield,
    Attack,
}

/// <summary>A player's attributes: six physical ones, then six mental ones.</summary>
public enum Stat
{
    Goalkeeping = 0,
    Passing = 1,
    Tackling = 2,
    Speed = 3,
    Creativity = 4,
    Shooting = 5,
    Loyalty = 6,
    Temperament = 7,
    Fitness = 8,
    Intelligence = 9,
    Leadership = 10,
    Talent = 11,
}

internal enum Severity
{
    Serious = 0,
    Slight = 1,
    None = 2,
}
