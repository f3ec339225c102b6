/*
 * Writes the amounts, names and descriptions of rewards. GetRewardText chooses a format by reward
 * type; money and experience are first worked out by GetMoneyAmount and GetXpShare, which read the
 * current user's level, boosters and acceleration, so the same reward can read differently from
 * one call to the next. Experience is carried as a share of a level, where 1 is the whole level,
 * and becomes a percentage only in FormatXpShare. The applyBooster flag affects money and
 * experience alone.
 */
namespace Quendo.QRV.Utils;

public static partial class TycoonStringsHelper
{
    /// <summary>Stands for a price that the store has not delivered.</summary>
    public const string UNKNOWN_IAP_COST = "?";

    /// <summary>
    /// Shown for a negative amount, and for zero when the caller has allowed neither "free" nor
    /// "0".
    /// </summary>
    private const string UnknownAmount = "?";
    /// <summary>
    /// Equals 0.01 per cent, the least that two decimals can show, so a tiny or zero share does not
    /// appear as 0.
    /// </summary>
    private const float SmallestXpShare = 0.0001f;

    /// <summary>The amount that is shown with a reward's icon.</summary>
    /// <param name="maxTrainingPoints">The training points at which the user can get no more; 0 for no limit.</param>
    /// <param name="allowOne">Whether a single chest shows its count.</param>
    public static string GetRewardText(
        Reward reward,
        bool applyBooster = false,
        bool allowZero = false,
        int maxTrainingPoints = 0,
        int decimalCount = 2,
        bool zeroAsFree = false,
        bool showItemName = false,
        bool allowOne = false
    )
    {
        // Cases with a condition fall through to the plain count when it fails: training points
        // below the limit or with no user, and items whose name is not wanted or not found. A
        // chest count of 1 is left out unless allowOne is set. Spaces in an item's name become
        // line breaks only when a count such as "2x" stands before it.
        return reward.Type switch
        {
            RewardType.Experience => FormatXpShare(GetXpShare(reward, applyBooster)),
            RewardType.Money => Amount(GetMoneyAmount(reward, applyBooster)),
            RewardType.TrainingPoints
                when maxTrainingPoints > 0 && TycoonHelper.Me()?.TrainingPoints >= maxTrainingPoints => Upper(
                Text("MAX_STR")
            ),
            RewardType.Item when showItemName && TycoonHelper.GetItem(reward.ItemId) is { } item => reward.Count > 1
                ? $"{reward.Count}x {item.Name.Replace(' ', '\n')}"
                : item.Name,
            RewardType.Skill => Text("REWARD_NEW_STR"),
            RewardType.Chest => reward.Count > 1 || (allowOne && reward.Count == 1) ? $"{reward.Count}" : "",
            RewardType.PlayerAttributeBonus => FormatAttributeBonus((PlayerAttributeType)reward.Val1, reward.Val2),
            RewardType.SyndicatePhysical => $"x{reward.Count}",
            _ => Amount(reward.Count),
        };

        // The fraction is cut off, not rounded, so 1250.9 is formatted as 1250. For zero,
        // zeroAsFree is tested first and wins over allowZero.
        string Amount(double amount) =>
            amount switch
            {
                > 0 => CommonUtils.FormatPrettyNumber((long)amount, preferShort: true, decimalCount),
                0 when zeroAsFree => Text("FREE_SIMPLE_STR"),
                0 when allowZero => "0",
                _ => UnknownAmount,
            };
    }

    /// <summary>
    /// The itemTypeId matters only for Item and the scoutId only for FreeTransferTicket. An item
    /// that is not found takes the general item name, and a scout that is missing or not premium
    /// takes the basic scout name.
    /// </summary>
    public static string GetRewardName(RewardType type, int itemTypeId, string? scoutId) =>
        type switch
        {
            RewardType.Item when TycoonHelper.GetItem(itemTypeId) is { } item => item.Name,
            RewardType.FreeTransferTicket when TycoonHelper.GetScoutData(scoutId) is { IsPremium: true } scout => Text(
                    "REWARD_NAME_SCOUT_TICKET_STR"
                )
                .FormatSafe(scout.Name),
            RewardType.FreeTransferTicket => Text("REWARD_NAME_BASIC_SCOUT_STR"),
            RewardType.AdvancedFreeTransferToken => Text("REWARD_NAME_ADVANCED_SCOUT_STR"),
            RewardType.Experience => Text("REWARD_NAME_XP_STR"),
            RewardType.SkillPoints => Text("REWARD_NAME_SKILL_POINTS_STR"),
            RewardType.Money => Text("REWARD_NAME_MONEY_STR"),
            RewardType.Credit or RewardType.CreditAccumulation => Text("REWARD_NAME_GOLD_STR"),
            RewardType.Budget => Text("REWARD_NAME_BUDGET_STR"),
            RewardType.TrainingPoints => Text("REWARD_NAME_TRAINING_POINTS_STR"),
            RewardType.BiddingPoints => Text("REWARD_NAME_BIDDING_STR"),
            RewardType.ExhibitionTokens => Text("REWARD_NAME_EXHIBITION_STR"),
            RewardType.PR => Text("REWARD_NAME_PR_STR"),
            RewardType.SecondBuilder => Text("REWARD_NAME_BUILDER_STR"),
            RewardType.Chest => Text("REWARD_NAME_CHEST_STR"),
            RewardType.ClubPoints => Text("REWARD_NAME_CLUB_POINTS_STR"),
            RewardType.Item or RewardType.RandomTieredItem => Text("REWARD_NAME_ITEM_STR"),
            _ => Text("REWARD_NAME_OTHER_STR"),
        };

    public static string? GetFreeRewardTitle(FreeRewardType type) =>
        Text(
            type switch
            {
                FreeRewardType.Newsletter => "FREE_CREDIT_NEWSLETTER_TITLE_STR",
                FreeRewardType.ConnectToFB => "FREE_GOLD_LINK_FB_TITLE_STR",
                FreeRewardType.InviteFriend => "FREE_CREDIT_INVITE_TITLE_STR",
                FreeRewardType.Spinner => "FREE_REWARD_TITLE_STR",
                _ => null,
            }
        );

    /// <summary>
    /// The conditional Newsletter case must stay before the plain one: it covers a user whose
    /// status is NONE, and every other status gets the claim text.
    /// </summary>
    public static string? GetFreeRewardDescription(FreeRewardType type) =>
        Text(
            type switch
            {
                FreeRewardType.Newsletter
                    when TycoonHelper.MyTycoon.NewsletterSubscriptionStatus == NewsletterSubscription.NONE =>
                    "FREE_CREDIT_NEWSLETTER_DESC_STR",
                FreeRewardType.Newsletter => "FREE_CREDIT_NEWSLETTER_CLAIM_INFO_STR",
                FreeRewardType.ConnectToFB => "FREE_GOLD_LINK_FB_STR",
                FreeRewardType.InviteFriend => "FREE_CREDIT_INVITE_DETAILS_STR",
                FreeRewardType.Spinner => "FREE_REWARD_INFO_STR",
                _ => null,
            }
        );

    private static double GetMoneyAmount(Reward reward, bool applyBooster)
    {
        var me = TycoonHelper.Me();
        double amount = reward.Count;
        if (reward is DailyReward daily && me is not null)
        {
            // The count of a daily reward is per level, and the cap applies to the product: 100 at
            // level 12 gives 1200, cut to 1000 by a cap of 1000. A cap of 0 or less means no
            // limit.
            amount = Math.Min(amount * me.Level, daily.ValueCap > 0 ? daily.ValueCap : double.MaxValue);
        }

        // Applied after the cap, so a boosted amount may exceed it: 1000 with a multiplier of 2
        // gives 2000.
        return applyBooster ? amount * TycoonHelper.GetBoosterMultiplier(me, BoosterType.Money) : amount;
    }

    // Of the experience that the user's next level takes.
    private static float GetXpShare(Reward reward, bool applyBooster)
    {
        // A fixed percentage takes precedence over the count and is returned without booster or
        // acceleration, even when applyBooster is set.
        if (reward.Percentage > 0)
        {
            return reward.Percentage / 100;
        }

        var me = TycoonHelper.MyTycoon;
        // The divisor is kept at 1 or more, so a next level that takes no experience cannot cause
        // a division by zero.
        var share = reward.Count / Math.Max(me.NextLevelXp, 1);
        // Counts only while it runs, with the start included and the end excluded; otherwise the
        // factor is 1 and changes nothing.
        var acceleration =
            me.AccelerationData is { AccelerationType: AccelerationType.XP } running
            && running.StartTime <= Now
            && Now < running.EndTime
                ? running.AccelerationValue
                : 1;
        // The two factors multiply: a booster of 2 and an acceleration of 1.5 triple the share.
        return applyBooster ? share * TycoonHelper.GetBoosterMultiplier(me, BoosterType.Xp) * acceleration : share;
    }

    private static string FormatXpShare(float share)
    {
        // Exactly 1 is still written as 100; only more than a whole level gets the plus sign.
        if (share > 1)
        {
            return CommonUtils.FormatPercent("100+");
        }

        // The cast comes before the multiplication: converting to decimal drops the float's tiny
        // binary error, so 0.07 becomes exactly 7 and passes the whole-number test below.
        var percent = (decimal)Math.Max(share, SmallestXpShare) * 100;
        // Uses no more decimals than needed, up to two: 0.25 gives "25", 0.125 gives "12.5" and
        // 0.1234 gives "12.34".
        var format =
            decimal.IsInteger(percent) ? "F0"
            : decimal.IsInteger(percent * 10) ? "F1"
            : "F2";
        return CommonUtils.FormatPercent(percent.ToString(format, CultureInfo.CurrentCulture));
    }
}
