namespace Quendo.LocalServer;

/// <summary>Learning skills with skill points, and changing mentor.</summary>
internal static class UniversityRules
{
    /// <summary>The gold that every change of mentor after the first costs.</summary>
    public const int BackstoryChangeGold = 100;

    /// <summary>Raises a skill by one level.</summary>
    /// <param name="shownPoints">The skill points that the player saw, so that a price he did not see is not paid.</param>
    public static void Upgrade(Club club, Skill skill, int shownPoints)
    {
        var kind =
            SkillTable.All.FirstOrDefault(entry => entry.Id == skill) ?? throw GameError.BadInput("skill_type_id");
        GameError.ThrowIf(
            shownPoints != club.SkillPoints,
            ErrorCode.Unknown,
            "Your skill points have just changed. Have another look."
        );
        var level = club.SkillLevel(skill);
        GameError.ThrowIf(level >= SkillTable.HighestLevel(kind), ErrorCode.Unknown, "This skill is fully learnt.");
        GameError.ThrowIf(
            level == 0 && club.Level < kind.Unlock,
            ErrorCode.Unknown,
            $"This skill unlocks at level {kind.Unlock}."
        );
        var price = SkillTable.Price(level + 1);
        GameError.ThrowIf(club.SkillPoints < price, ErrorCode.Unknown, "You don’t have enough skill points.");
        club.SkillPoints -= price;
        club.Skills[skill] = level + 1;
    }

    /// <summary>Gives the skill points that a new level of the University adds, as its upgrade names them.</summary>
    public static void Grow(Club club, int level)
    {
        var university = FacilityTable.Get(FacilityType.University);
        club.SkillPoints = WithGift(club, university.EffectAt(level) - university.EffectAt(level - 1));
    }

    /// <summary>
    /// The points after a gift of them: a gift adds no more than the club can still spend on the levels it has left to
    /// learn, so that a club that has learnt everything holds no points with nothing to buy. Points held above that
    /// already are kept.
    /// </summary>
    public static int WithGift(Club club, int count)
    {
        var held = club.SkillPoints;
        return Math.Max(held, Math.Min(held + count, LeftToLearn(club)));
    }

    /// <summary>The skill points that every level the club has yet to learn costs together.</summary>
    public static int LeftToLearn(Club club) =>
        SkillTable
            .All.SelectMany(kind =>
                Enumerable.Range(club.SkillLevel(kind.Id) + 1, SkillTable.HighestLevel(kind) - club.SkillLevel(kind.Id))
            )
            .Sum(SkillTable.Price);

    /// <summary>Gives the club another mentor. The first change is free.</summary>
    public static void ChangeMentor(Club club, Mentor mentor)
    {
        GameError.ThrowIf(mentor == club.Mentor, ErrorCode.Unknown, "That style is yours already.");
        if (club.BackstoryChanges > 0)
        {
            club.PayGold(BackstoryChangeGold);
        }

        club.Mentor = mentor;
        club.BackstoryChanges++;
    }
}
