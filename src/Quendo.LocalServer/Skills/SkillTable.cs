using System.Globalization;

namespace Quendo.LocalServer;

internal enum SkillFamily
{
    Team = 1,
    Crime = 2,
    Money = 3,
}

/// <summary>A skill.</summary>
/// <param name="Name">What the university calls it, in English.</param>
/// <param name="Effect">How the client writes a value, such as "+%" or "x".</param>
/// <param name="Values">Its effect at each level, from level 0.</param>
internal sealed record SkillKind(
    Skill Id,
    string Name,
    SkillFamily Family,
    string Description,
    string Effect,
    int Unlock,
    int[] Values,
    Mentor? Mentor = null
);

/// <summary>The skills, and their wire form.</summary>
internal static class SkillTable
{
    private const int MentorBonusLevels = 1;

    public static SkillKind[] All { get; } = DataFiles.Load<SkillKind[]>("skills.json");

    public static int SkillLevel(this Club club, Skill skill) => club.Skills.GetValueOrDefault(skill);

    public static int HighestLevel(SkillKind kind) => kind.Values.Length - 1;

    /// <summary>The skill points that reaching a level costs.</summary>
    public static int Price(int level) => level;

    public static int LevelId(Skill skill, int level) => (100 * (int)skill) + level;

    /// <summary>A learnt skill of the club's mentor works one level higher, as far as the skill goes.</summary>
    public static int Effect(this Club club, Skill skill)
    {
        var kind = All.First(entry => entry.Id == skill);
        var level = club.SkillLevel(skill);
        var bonus = level > 0 && kind.Mentor == club.Mentor ? MentorBonusLevels : 0;
        return kind.Values[Math.Min(level + bonus, HighestLevel(kind))];
    }

    public static WireObject Tables() =>
        new()
        {
            ["skltplst"] = All.Select(Definition),
            ["skllvlst"] =
                from skill in All
                from level in Enumerable.Range(1, skill.Values.Length - 1)
                select new WireObject
                {
                    ["id"] = LevelId(skill.Id, level),
                    ["skltp"] = skill.Id,
                    ["lv"] = level,
                    ["sklpt"] = Price(level),
                    ["p1"] = skill.Values[level],
                },
        };

    public static WireObject Effects(Club club) =>
        new()
        {
            ["itmsklf"] = club.Effect(Skill.Merchant),
            ["defsklf"] = club.Effect(Skill.Guardian),
            ["attsklf"] = club.Effect(Skill.Hitman),
            ["brbsklf"] = club.Effect(Skill.Conspirator),
            ["loysklf"] = club.Effect(Skill.Leader),
            ["mxdefunt"] = PoliceRules.MostPerFacility(club),
        };

    private static WireObject Definition(SkillKind skill, int order) =>
        new()
        {
            ["id"] = skill.Id,
            ["fmly"] = skill.Family,
            ["bstry"] = skill.Mentor,
            ["bstryef"] = skill.Mentor is null ? null : $"+{MentorBonusLevels} level",
            ["nm"] = skill.Name,
            ["dsc"] = skill.Description,
            ["ordr"] = order,
            ["tylv"] = skill.Unlock,
            ["tlv"] = HighestLevel(skill),
            ["p1dflt"] = skill.Values[0].ToString(CultureInfo.InvariantCulture),
            ["p1grp"] = skill.Effect,
        };
}
