/*
 * Checks how alert JSON becomes typed Alert objects, how defaults and configured hints fill in
 * missing values, and how a queue of alerts is sorted. Single alerts go through the Parse helper,
 * which wraps loose members in braces, while lists and reward days call the parser directly. The
 * sorting tests build alerts by hand and pass AlertsComparer.Default to StableSort. One test swaps
 * the static ConfigManager.Instance, so there the configuration must be loaded before it is copied
 * and replaced.
 */
using Quendo.QRV.Configuration;
using Quendo.QRV.Configuration.Objects;

namespace Quendo.Client.Tests.Objects;

public class AlertRecordsTests : RecordsTest
{
    [Fact]
    public void Every_server_alert_keeps_its_type_and_the_common_values()
    {
        foreach (var type in Enum.GetValues<AlertType>().Where(type => type != AlertType.ACHIEVEMENT_ALERT))
        {
            // Members that only some types need go to all of them, so one string serves the whole
            // loop: a bare type 51 alert, for example, is dropped in the list test below.
            var alert = Parse(
                $"'tp':{(int)type}, 'prty':7, 'ctx':0, 'mod':2, 'dly':0, 'chsttp':1, 'rwlst':{{'rw':[{{'rwtp':4}}]}}"
            );

            Assert.Equal(
                (type, 7, AlertContext.TYCOON_CITY, AlertMode.POSTPONED),
                (alert.Type, alert.Priority, alert.Context, alert.Mode)
            );
        }
    }

    [Fact]
    public void Some_alerts_have_values_of_their_own()
    {
        // An empty object still yields an alert: a missing type falls back to QuestStoryAlert, and
        // the missing story is an empty string, not null.
        Assert.True(
            Parse("")
                is QuestStoryAlert
                {
                    Story: "",
                    Character: BackstoryCharacter.MAFIA,
                    Context: AlertContext.ANY,
                    Mode: AlertMode.IMMEDIATE
                }
        );
        // The loop above reads context 0 and mode 2 as TYCOON_CITY and POSTPONED; here the same
        // numbers are ignored in favour of fixed values.
        Assert.True(
            Parse("'tp':3, 'ctx':0, 'mod':2")
                is NewAchievementAlert { Context: AlertContext.ANY, Mode: AlertMode.IMMEDIATE }
        );
        Assert.True(
            Parse("'tp':1, 'act':9999, 'trgt':'prison'")
                is ActionTrackingAlert { TargetFacility: FacilityType.PRISON, QuestId: -1 }
        );
        // The type pattern alone would also accept a derived VoucherRewardsAlert, so that type is
        // ruled out separately.
        Assert.True(Parse("'tp':41") is BasicRewardsAlert { AnimateRewards: false } and not VoucherRewardsAlert);
        Assert.True(Parse("'tp':999, 'stry':'Hello'") is { Story: "Hello" });
    }

    [Theory]
    [InlineData("", FacilityType.TACTICS)]
    [InlineData("prison", FacilityType.PRISON)]
    public void A_hint_takes_its_mode_and_a_missing_target_from_the_configuration(string target, FacilityType expected)
    {
        var hint = new ActionTrackingAlertConfig
        {
            Type = ActionTrackingType.FIRST_LOGIN_QUEST_INFO,
            Mode = AlertMode.POSTPONED,
            TargetFacility = FacilityType.TACTICS,
        };
        // The loaded configuration has to exist first, because its other sections are copied into
        // the replacement below and only the hints differ.
        LoadConfig();
        var loaded = ConfigManager.Instance;
        ConfigManager.Instance = new QRVConfig
        {
            ActionTrackingAlertsConfig = new[] { hint }.ToDictionary(config => config.Type),
            ExperimentalFeatures = loaded.ExperimentalFeatures,
            FacilitiesTooltipsConfig = loaded.FacilitiesTooltipsConfig,
            AssetTooltipsConfig = loaded.AssetTooltipsConfig,
            BoosterTooltipsConfig = loaded.BoosterTooltipsConfig,
            AdAgencyPlaceholders = loaded.AdAgencyPlaceholders,
        };

        // The alert sends mode 1, yet the configured POSTPONED wins. For the target it is the
        // other way round: TACTICS from the configuration counts only when the sent name is empty.
        var alert = (ActionTrackingAlert)Parse($"'tp':1, 'act':1, 'mod':1, 'trgt':'{target}'");

        Assert.Equal((AlertMode.POSTPONED, expected), (alert.Mode, alert.TargetFacility));
    }

    [Fact]
    public void An_unreadable_alert_does_not_cost_the_others()
    {
        // Two of five entries survive: the bare type 51, the null and the entry whose 'plsum' is a
        // number are left out. In the last entry the reward of type 18 gives way to the one nested
        // in it, so only Credit is listed.
        var alerts = Parser.ParseAlerts(
            Json(
                "[{'tp':14}, {'tp':51}, null, {'tp':17, 'plsum':5}, {'tp':51, 'dly':0, 'chsttp':1, 'rwlst':{'rw':[{'rwtp':18, 'p3':1, 'rwlst':{'rw':[{'rwtp':5}]}}]}}]"
            )
        );

        Assert.True(
            alerts is [{ Type: AlertType.RATE_US_ALERT }, CollectChestAlert { Rewards: [{ Type: RewardType.Credit }] }]
        );
    }

    [Theory]
    [InlineData(17, 3)]
    [InlineData(21, 0)]
    [InlineData(13, null)]
    public void The_reward_calendar_repeats(int day, int? dayInCycle)
    {
        // With day 17 and cycles of 7 the running cycle starts on day 14. Day 17 is 3 days in, day
        // 21 is a full cycle later and so 0 again, and day 13 lies before the start and finds no
        // entry.
        var alert = (DailyRewardsAlert)Parse(
            "'tp':4, 'day':17, 'cycnum':7, 'rw':[{'cycday':0}, {'iscyc':true, 'cycday':0}, {'iscyc':true, 'cycday':3}]"
        );

        Assert.Equal((14, dayInCycle), (alert.CycleStartDay, alert.GetDailyRewardDayForDay(day)?.DayInCycle));
    }

    [Fact]
    public void A_days_value_is_an_item_or_an_amount()
    {
        var day = Parser.ParseAlertRewardDay(Json("{'rwtp1':2, 'v1':57, 'rwtp2':4, 'v2':500, 'v2cap':900}"));

        Assert.True(day.Rewards is [{ ItemId: 57, Count: 1 }, { ItemId: 0, Count: 500, ValueCap: 900 }]);
    }

    [Fact]
    public void The_queue_is_ordered_by_priority_but_hints_and_levels_among_themselves()
    {
        // Hints follow SubPriority (1 before 2, although their priorities are 5 and 1) and levels
        // follow Level (11 before 12, despite 9 and 8). Between different kinds the lower Priority
        // comes first.
        Alert[] ordered =
        [
            new(AlertType.RATE_US_ALERT) { Priority = -5 },
            new(AlertType.LIKE_US_ALERT) { Priority = -5 },
            new ActionTrackingAlert { Priority = 5, SubPriority = 1 },
            new ActionTrackingAlert { Priority = 1, SubPriority = 2 },
            new NewLevelAlert { Priority = 9, Level = 11 },
            new NewLevelAlert { Priority = 8, Level = 12 },
        ];
        // The two alerts with priority -5 stand in their expected relative order, which a stable
        // sort has to keep.
        List<Alert> queue = [ordered[5], ordered[3], ordered[0], ordered[4], ordered[2], ordered[1]];

        queue.StableSort(AlertsComparer.Default);

        Assert.Equal(ordered, queue);
    }

    [Fact]
    public void A_queue_without_a_consistent_order_loses_nothing()
    {
        // Mixing two sort keys can form a circle: a hint with priority 1 and sub-priority 8
        // precedes an alert with priority 4, which precedes a hint with priority 7 and
        // sub-priority 0, which precedes the first. The fixed seed makes the run repeatable, and
        // only the contents are compared, not the order.
        var random = new Random(1);
        Alert[] alerts =
        [
            .. Enumerable
                .Range(0, 200)
                .Select(i =>
                    i % 2 == 0
                        ? new ActionTrackingAlert { Priority = random.Next(9), SubPriority = random.Next(9) }
                        : new Alert(AlertType.RATE_US_ALERT) { Priority = random.Next(9) }
                ),
        ];
        var queue = alerts.ToList();

        queue.StableSort(AlertsComparer.Default);

        Assert.Equal(alerts.ToHashSet(), queue.ToHashSet());
    }

    private Alert Parse(string members) => Parser.ParseAlert(Json($"{{{members}}}"))!;
}
