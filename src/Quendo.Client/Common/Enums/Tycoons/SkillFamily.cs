namespace Quendo.Common.Enums;

/// <summary>The branch that a university skill belongs to.</summary>
public enum SkillFamily
{
    TEAM = 1,
    DARKVALE = 2,
    MONEY = 3,
}
