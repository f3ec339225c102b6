/*
 * Numbers the skills for the wire and for level ids, which SkillTable builds as 100 times the
 * number plus the level, so Scout at level 3 is 903.
 */
namespace Quendo.LocalServer;

/// <summary>What a tycoon learns at the university.</summary>
public enum Skill
{
    Merchant = 1,
    Tactician = 2,
    Scholar = 3,
    Coach = 4,
    Medic = 5,
    Hitman = 7,
    Guardian = 8,
    Scout = 9,
    Tycoon = 10,
    Manager = 11,
    Stealth = 12,
    Conspirator = 13,
    Leader = 14,
    Thief = 15,
    Developer = 16,
    Agent = 17,
    Escapist = 18,
    Headhunter = 19,
    Mathematician = 20,
    Crafter = 25,
}
