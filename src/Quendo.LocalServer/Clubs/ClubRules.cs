/*
 * Sets up a newly founded club and holds the sums behind its budget and payments. Found runs once
 * for each club, after the mentor is chosen, and hands over to the facility, squad, exhibition,
 * rival and quest rules. The payment methods check the balance before they change it, so a refused
 * payment leaves the club as it was.
 */
namespace Quendo.LocalServer;

/// <summary>What a club starts with, and how it pays.</summary>
internal static class ClubRules
{
    private const int StartingMoney = 10_000;
    private const int StartingGold = 120;
    private const int StartingSquadLevel = 3;
    /// <summary>
    /// With the amount per level, a club at level 5 gets 900 + 60 * 5 = 1,200 before its bonus.
    /// </summary>
    private const int BaseBudget = 900;
    internal const int BudgetPerLevel = 60;

    private static readonly Hint[] OpenControls =
    [
        Hint.ItemsBar,
        Hint.UpgradeButton,
        Hint.SocialBar,
        Hint.TokensCounter,
    ];

    /// <summary>
    /// Not repeatable without harm: it overwrites the balance, and Introduce appends friends
    /// without looking for those already there.
    /// </summary>
    public static void Found(World world, Club club)
    {
        club.State = ClubState.Ready;
        club.FoundedTime = world.Now;
        (club.Money, club.Gold) = (StartingMoney, StartingGold);
        club.Skills[Skill.Mathematician] = 1;
        // First throws if no skill belongs to the club's mentor, so the skill table needs one for
        // each mentor that can be chosen.
        club.Skills[SkillTable.All.First(skill => skill.Mentor == club.Mentor).Id] = 1;
        club.PassedHints.UnionWith(OpenControls);
        foreach (var item in ItemTable.All.Where(item => item is { Category: ItemCategory.Improve, Tier: 1 }))
        {
            club.Items[item.Id] = 1;
        }

        FacilityRules.UnlockUpTo(club, club.Level);
        SquadRules.SignSquad(world, club, StartingSquadLevel);
        club.Exhibitions.Tokens = ExhibitionRules.TokenLimit(club);
        Rivals.Introduce(world, club);
        QuestRules.Begin(club);
    }

    public static Club RequireFounded(this Club club) =>
        club.IsFounded ? club : throw new GameError(ErrorCode.ClubNotFounded, "The club is not founded yet.");

    public static long BudgetIncome(this Club club) => club.LevelBudget() + club.BonusBudget;

    /// <summary>The budget that the club's level gives.</summary>
    public static long LevelBudget(this Club club) => BaseBudget + BudgetPerLevel * club.Level;

    /// <summary>
    /// Facilities are charged by their target level rather than their present one.
    /// </summary>
    public static long BudgetExpense(this Club club) =>
        club.Players.Sum(player => player.Budget)
        + club.Facilities.Values.Sum(facility => FacilityTable.Budget(facility.TargetLevel));

    /// <summary>
    /// A balance equal to the amount is enough. The error carries the shortfall: 300 held against a
    /// price of 500 sends 200.
    /// </summary>
    public static void PayMoney(this Club club, long amount)
    {
        if (club.Money < amount)
        {
            throw new GameError(ErrorCode.NotEnoughMoney, "You don’t have enough money.")
            {
                Details = WireObject.Wrap("deltamny", amount - club.Money),
            };
        }

        club.Money -= amount;
    }

    /// <summary>
    /// Gold spent also counts towards the club's vault, so spending that bypasses this method would
    /// not fill it.
    /// </summary>
    public static void PayGold(this Club club, long amount)
    {
        GameError.ThrowIf(club.Gold < amount, ErrorCode.NotEnoughGold, "You don’t have enough gold.");
        club.Gold -= amount;
        StoreRules.FillVault(club, amount);
    }
}
