/*
 * Serves the University's page and its two changes, leaving the checks and the price to
 * UniversityRules. A rule that refuses throws, so Upgrade fills its extras only once the skill has
 * risen.
 */
namespace Quendo.LocalServer;

/// <summary>The university's page, learning a skill and changing mentor.</summary>
internal static class UniversityEndpoints
{
    private const int FirstUnlockLevel = 1;

    public static void Map(Routes routes)
    {
        routes.Get("/skills", call => call.ReplyWithPage("skld", Skills), Access.Visitor);
        routes.Post("/skill/upgrade", Upgrade);
        routes.Post(
            "/tycoon/change_backstory",
            call => UniversityRules.ChangeMentor(call.Me, call.Request.Enum<Mentor>("backstory"))
        );
    }

    private static void Upgrade(Call call)
    {
        var (club, skill) = (call.Me, call.Request.Enum<Skill>("skill_type_id"));
        // "resver" holds the skill points the player saw; the rule refuses when they differ from
        // the club's.
        UniversityRules.Upgrade(club, skill, call.Request.Int("resver"));
        // Read after the rule has run: a skill raised from 0 is answered as level 1, with the
        // points already paid.
        var level = club.SkillLevel(skill);
        call.Extra["sklpt"] = club.SkillPoints;
        call.Extra["skltp"] = skill;
        call.Extra["crskllv"] = SkillTable.LevelId(skill, level);
        call.Extra["itmsklf"] = club.Effect(skill);
    }

    private static WireObject Skills(Club club) =>
        new()
        {
            ["bstrychng"] = club.BackstoryChanges,
            ["bckunlv"] = FirstUnlockLevel,
            ["skldct"] = club
                .Skills.Where(entry => entry.Value > 0)
                .ToDictionary(entry => entry.Key, entry => entry.Value),
        };
}
