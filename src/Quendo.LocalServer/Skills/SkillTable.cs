using System.Globalization;

namespace Quendo.LocalServer;

internal enum SkillFamily
{
    Team = 1,
    Crime = 2,
    Money = 3,
}

/// <summary>A skill.</summary>
/// <param name="Effect">How the client writes a value, such as "+%" or "x".</param>
/// <param name="Values">Its effect at each level, from level 0.</param>
internal sealed record SkillKind(
    Skill Id,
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
    public static SkillKind[] All { get; } = DataFiles.Load<SkillKind[]>("skills.json");

    public static int SkillLevel(this Club club, Skill skill) => club.Skills.GetValueOrDefault(skill);

    public static int Effect(this Club club, Skill skill) =>
        All.First(kind => kind.Id == skill).Values[club.SkillLevel(skill)];

    public static WireObject Tables() =>
        new()
        {
            ["skltplst"] = All.Select(Definition),
            ["skllvlst"] =
                from skill in All
                from level in Enumerable.Range(1, skill.Values.Length - 1)
                select new WireObject
                {
                    ["id"] = 100 * (int)skill.Id + level,
                    ["skltp"] = skill.Id,
                    ["lv"] = level,
                    ["sklpt"] = level,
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
            ["mxdefunt"] = club.Effect(FacilityType.Police),
        };

    private static WireObject Definition(SkillKind skill, int order) =>
        new()
        {
            ["id"] = skill.Id,
            ["fmly"] = skill.Family,
            ["bstry"] = skill.Mentor,
            ["bstryef"] = skill.Mentor is null ? null : skill.Description,
            ["nm"] = skill.Id.ToString(),
            ["dsc"] = skill.Description,
            ["ordr"] = order,
            ["tylv"] = skill.Unlock,
            ["tlv"] = skill.Values.Length - 1,
            ["p1dflt"] = skill.Values[0].ToString(CultureInfo.InvariantCulture),
            ["p1grp"] = skill.Effect,
        };
}
