/*
 * Checks the texts that TycoonStringsHelper builds for rewards, times, items and syndicate events.
 * The expected strings are the English ones that the RulesTest constructor loads, and the items
 * and limits come from its configuration. Several results also depend on the own tycoon, so those
 * tests first call Become with the level, boosters or experience that the text is worked out from.
 */
namespace Quendo.Client.Tests.Rules;

public class TextTests : RulesTest
{
    /// <summary>
    /// Experience is shown as a share of NextLevelXp, here 1000: 290 gives 29%. The share has a
    /// lower limit of 0.01% for 0, and anything above the full level reads 100+%. A single chest
    /// shows no number, and a credit count of 0 shows a question mark unless the caller allows
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Money, 999, "999")]
    [InlineData(RewardType.Money, 1500, "1.5K")]
    [InlineData(RewardType.Credit, 1_234_567, "1.23M")]
    [InlineData(RewardType.Credit, 0, "?")]
    [InlineData(RewardType.Chest, 1, "")]
    [InlineData(RewardType.Chest, 2, "2")]
    [InlineData(RewardType.SyndicatePhysical, 1.5f, "x1.5")]
    [InlineData(RewardType.Experience, 290, "29%")]
    [InlineData(RewardType.Experience, 125, "12.5%")]
    [InlineData(RewardType.Experience, 0, "0.01%")]
    [InlineData(RewardType.Experience, 1001, "100+%")]
    public void A_reward_reads_by_its_kind(RewardType type, float count, string text)
    {
        Become(new Tycoon { Id = "me", NextLevelXp = 1000 });

        Assert.Equal(text, TycoonStringsHelper.GetRewardText(new Reward { Type = type, Count = count }));
    }

    [Fact]
    public void A_reward_follows_the_options_and_the_user_s_state()
    {
        // The boosters sit on both sides of their end: the money booster ends exactly Now and no
        // longer counts, while the experience booster and the acceleration have one millisecond
        // left and do.
        Become(
            new Tycoon
            {
                Id = "me",
                Level = 10,
                NextLevelXp = 1000,
                TrainingPoints = 8,
                BoostersData = new(new(BoosterType.Money, Now, 5), new(BoosterType.Xp, Now + 1, 2)),
                AccelerationData = new()
                {
                    AccelerationType = AccelerationType.XP,
                    AccelerationValue = 3,
                    StartTime = Now,
                    EndTime = Now + 1,
                },
            }
        );

        // 100 of 1000 is 10%, times the booster's 2 and the acceleration's 3 gives 60%.
        Assert.Equal(
            "60%",
            TycoonStringsHelper.GetRewardText(new() { Type = RewardType.Experience, Count = 100 }, applyBooster: true)
        );
        // The count of 30 is itself below the cap, so 250 shows that a daily reward is scaled up
        // first and only then cut to ValueCap.
        Assert.Equal(
            "250",
            TycoonStringsHelper.GetRewardText(
                new DailyReward
                {
                    Type = RewardType.Money,
                    Count = 30,
                    ValueCap = 250,
                },
                applyBooster: true
            )
        );
        Assert.Equal(
            "Free",
            TycoonStringsHelper.GetRewardText(new() { Type = RewardType.Credit }, allowZero: true, zeroAsFree: true)
        );
        // The tycoon already has 8 training points, so with a maximum of 8 there is no room for
        // another and the count gives way to MAX.
        Assert.Equal(
            "MAX",
            TycoonStringsHelper.GetRewardText(
                new() { Type = RewardType.TrainingPoints, Count = 1 },
                maxTrainingPoints: 8
            )
        );
        Assert.Equal(
            "2x Golden\nboots",
            TycoonStringsHelper.GetRewardText(
                new()
                {
                    Type = RewardType.Item,
                    ItemId = Boots.Id,
                    Count = 2,
                },
                showItemName: true
            )
        );
    }

    [Fact]
    public void Times_read_naturally()
    {
        var today = Time.Now.Date;

        Assert.Equal("00:00 - TODAY", TycoonStringsHelper.FormatChatTime(today, shortFormat: false));
        // One minute before midnight belongs to the previous day, and the short format leaves out
        // the time.
        Assert.Equal("YESTERDAY", TycoonStringsHelper.FormatChatTime(today.AddMinutes(-1), shortFormat: true));
        Assert.Equal(
            "MARCH 04 - 09:05",
            TycoonStringsHelper.FormatChatTime(new DateTime(2001, 3, 4, 9, 5, 0), shortFormat: false)
        );
        Assert.Equal(["", "-59 min", "-1.5 h"], ((int[])[0, 59, 90]).Select(TycoonStringsHelper.GetMinusTimeText));
        // The extra minute keeps the rest above the full hour, as a rest just below 48 hours would
        // no longer read as 2 days. A remainder of zero hours is left out: 48 gives 2d, 49 gives
        // 2d 1h.
        Assert.Equal(
            ["23h left", "2d left", "2d 1h left"],
            ((int[])[23, 48, 49]).Select(hours => TycoonStringsHelper.GetVIPRemainingTime(Now + hours * Hour + Minute))
        );
        Assert.Equal("01:46", TycoonStringsHelper.FormatVIPNextCollectString("{0}:{1}"));
    }

    [Fact]
    public void Items_describe_their_effects()
    {
        Assert.Equal("+12% Speed", TycoonStringsHelper.GetItemEffect1Description(Boots));
        // Boots have no effect times, so there is no second description: null, not an empty text.
        Assert.Null(TycoonStringsHelper.GetItemEffect2Description(Boots));
        Assert.Equal("Lasts 30 min to 2 h", TycoonStringsHelper.GetItemEffect2Description(Bat));
        Assert.Equal("-15%", TycoonStringsHelper.GetItemEffect1ShortDescription(Vest));

        // Param1 is the multiplier and Param2 the duration in hours; without a duration the second
        // description is null.
        Item Pennant(string? hours) =>
            new()
            {
                Id = 6024,
                Category = ItemCategory.Special,
                SubCategory = ItemSubCategory.EXHIBITION_POINTS,
                Param1 = "3",
                Param2 = hours,
            };
        Assert.Equal("x3 exhibition points", TycoonStringsHelper.GetItemEffect1Description(Pennant("1")));
        Assert.Equal("Lasts 1 h", TycoonStringsHelper.GetItemEffect2Description(Pennant("1")));
        Assert.Null(TycoonStringsHelper.GetItemEffect2Description(Pennant(null)));
    }

    [Fact]
    public void Every_syndicate_event_has_all_its_names_filled_in()
    {
        var syndicate = new SyndicateData([], []) { Name = "Sharks" };
        string Tell(SyndicateEventType type) =>
            TycoonStringsHelper.GetSyndicateEventMessage(
                new()
                {
                    Type = type,
                    TycoonName = "Ann",
                    OfficerName = "Bo",
                    Param1 = "2",
                },
                syndicate
            );

        // A brace left in the message would be a placeholder that got no value. Going through the
        // enum's values brings a newly added event type under this check without a change here.
        Assert.All(Enum.GetValues<SyndicateEventType>(), type => Assert.DoesNotContain("{", Tell(type)));
        Assert.Equal("Bo removed Ann from Sharks.", Tell(SyndicateEventType.REMOVING_MEMBER));
        // The role comes from Param1, where "2" reads as Officer.
        Assert.Equal("Ann has a new role: Officer.", Tell(SyndicateEventType.CHANGE_MEMBER_ROLE));
    }
}
