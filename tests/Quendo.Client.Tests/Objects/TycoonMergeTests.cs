/*
 * Checks how a partial server reply is completed from the data already held. FillMissingData takes
 * the held block first and the received one second, and writes into the received one, which then
 * replaces the held. The tests build both sides from short JSON through Block, merge them and read
 * the received side. The last tests cover Tycoon.Update, which works the other way round and
 * applies a small extra to the live tycoon in place.
 */
namespace Quendo.Client.Tests.Objects;

public class TycoonMergeTests : ClubRecordsTest
{
    /// <summary>
    /// The second quest has the lower prty, so a correct result lists 9 before 7.
    /// </summary>
    private const string TwoQuests =
        "'qstst':{'nxtgentm':1700000900, 'penstry':[4], 'qst':[{'qsttp':7, 'nm':'Revenge', 'prty':2}, {'qsttp':9, 'nm':'Safety', 'prty':1}]}";

    [Fact]
    public void What_the_server_leaves_out_is_kept()
    {
        var held = Block(
            $"{TwoQuests}, 'loysklf':0.5, 'brbsklf':0.5, 'mxdefunt':4, 'bsctck':3, 'lang':'de', 'emblm':{{}}, 'vip':{{}}, 'atrck':{{'actn':[{{'tp':1, 'v':true}}]}}",
            "'fltst':{'fltitm':[{'flttp':2}]}, 'frdd':{}, 'thrdprty':{}, 'cpn':[{}]"
        );
        // An explicit zero is a value, not a gap, so it must survive the merge although the held
        // effect is 0.5.
        var received = Block("'brbsklf':0");

        TycoonData.FillMissingData(held, received);

        var tycoon = received.Tycoon;
        // BasicTokens reads -1 although 3 was held: this value is not carried over, unlike its
        // neighbours.
        Assert.Equal(
            (0.5f, 0f, 4, -1, "de"),
            (
                tycoon.LoyaltySkillEffect,
                tycoon.BribePlayerSkillEffect,
                tycoon.MaxDefendUnits,
                tycoon.BasicTokens,
                tycoon.Language
            )
        );
        Assert.Equal([9, 7], tycoon.Quests!.Select(quest => quest.Id));
        // The time is sent in seconds and kept in milliseconds: 1700000900 is 900 seconds, or
        // 900,000 ms, after Now.
        Assert.Equal((Now + 900_000, 4), (tycoon.NextQuestGenerationTime, tycoon.PendingTutorialStoryList.Single()));
        Assert.True(tycoon is { ClubEmblem: not null, VIPData: not null, PassedActionTracking.Count: 1 });
        Assert.NotNull(received.FacilitiesData.GetFacility(FacilityType.TACTICS));
        // Notifications belong to the reply that brought them, so the held ones are not copied.
        Assert.True(received is { FriendsData: not null, ThirdPartyInfo: not null, TycoonNotifications: null });
    }

    /// <summary>
    /// Merging needs the same tycoon at the same version or a later one. Version 2 against a held 3
    /// is refused, and so is another id at an equal version; otherwise old or foreign values would
    /// be mixed in.
    /// </summary>
    [Fact]
    public void An_older_or_different_tycoon_is_refused()
    {
        var held = Block(version: 3).Tycoon;

        Assert.Throws<InvalidOperationException>(() => Tycoon.FillMissingData(held, Block(version: 2).Tycoon));
        Assert.Throws<InvalidOperationException>(() =>
            Tycoon.FillMissingData(held, new Tycoon { Id = "other", Version = 3 })
        );
    }

    /// <summary>
    /// A quest marked 'shser' carries just its changes and takes the rest from the held quest with
    /// the same id. Quest 7 gets its name that way, 99 has no held partner and is dropped, and 5 is
    /// complete in itself.
    /// </summary>
    [Fact]
    public void Partial_quests_are_completed_and_unknown_ones_skipped()
    {
        var tycoon = Merge(
            TwoQuests,
            "'qstst':{'qst':[{'shser':true, 'qsttp':7, 'qststs':3}, {'shser':true, 'qsttp':99}, {'qsttp':5, 'nm':'New', 'prty':1}]}"
        );

        Assert.Equal(
            [("New", false), ("Revenge", true)],
            tycoon.Quests!.Select(quest => (quest.Name, quest.IsCompleted))
        );
        // The received quest block replaces the held one as a whole, so its missing generation
        // time reads 0 instead of the held value.
        Assert.Equal(0, tycoon.NextQuestGenerationTime);

        // The list also decides which quests remain: 7 is not named and goes, 1 is unknown and is
        // skipped, and 5 keeps its held name.
        Tycoon.UpdatePartially(
            tycoon,
            [new Quest { Id = 5, IsPartial = true }, new Quest { Id = 1, IsPartial = true }]
        );
        Assert.Equal("New", Assert.Single(tycoon.Quests!).Name);
    }

    [Fact]
    public void A_partial_daily_challenge_needs_a_held_one()
    {
        const string Partial =
            "'chlngst':{'shser':true, 'chlng':[{'chlngtp':1, 'crval':-1}, {'chlngtp':2, 'crval':5, 'tval':5}]}";
        // With no held challenge there is nothing to complete the partial one from, so none is
        // shown.
        Assert.Null(Merge("", Partial).DailyChallengeInfo);

        var info = Merge(
            "'chlngst':{'new':true, 'rwlst':{'rw':[{'rwtp':4}]}, 'chlng':[{'chlngtp':2, 'dsc':'Win', 'rwtp':5}]}",
            Partial
        ).DailyChallengeInfo!;

        Assert.True(info is { IsNew: true, Rewards.Count: 1 });
        // Challenge 2 takes its text and reward from the held one and is complete because its
        // value 5 reaches the target 5. Challenge 1 has no held partner but stays, unlike an
        // unknown quest; its value of -1 means collected, and it comes after the uncollected one
        // although it was received first.
        Assert.True(
            info.Challenges
                is [
                    {
                        Id: 2,
                        Description: "Win",
                        RewardType1: RewardType.Credit,
                        IsCompleted: true,
                        IsCollected: false
                    },
                    { Id: 1, IsCollected: true },
                ]
        );
    }

    /// <summary>
    /// A missing 'insyn' means the tycoon is no member, not that nothing changed. So the held id,
    /// chat room and role are filled in when the flag is sent and dropped when it is absent.
    /// </summary>
    [Theory]
    [InlineData("'insyn':true", "s1", "room", SyndicateRole.OFFICER)]
    [InlineData("", null, null, SyndicateRole.NONE)]
    public void The_syndicate_is_kept_only_while_a_member(string received, string? id, string? room, SyndicateRole role)
    {
        var tycoon = Merge("'insyn':true, 'synsum':{'id':'s1'}, 'synjid':'room', 'synrol':2", received);

        Assert.Equal((id, room, role), (tycoon.SyndicateId, tycoon.SyndicateChatId, tycoon.SyndicateRole));
    }

    /// <summary>
    /// Marks are joined per category without duplicates: [1, 2] and [2, 3] give [1, 2, 3]. A
    /// category that just the held side has is copied over.
    /// </summary>
    [Fact]
    public void New_item_marks_add_up()
    {
        var held = new Tycoon
        {
            Id = "me",
            ItemSet = new([]) { NewItems = { [ItemCategory.Mental] = [1, 2], [ItemCategory.Attack] = [9] } },
        };
        var received = new Tycoon
        {
            Id = "me",
            ItemSet = new([]) { NewItems = { [ItemCategory.Mental] = [2, 3] } },
        };

        Tycoon.FillMissingData(held, received);

        Assert.Equal([1, 2, 3], received.ItemSet.NewItems[ItemCategory.Mental]);
        Assert.Equal([9], received.ItemSet.NewItems[ItemCategory.Attack]);
    }

    /// <summary>
    /// No offer block keeps the held offer and a valid one replaces it. The offer 'over' ended
    /// before Now, so it is removed, and the held one must not come back in its place.
    /// </summary>
    [Theory]
    [InlineData("", "held")]
    [InlineData("'kitd':{'kit':[{'offid':'new', 'prty':1, 'tm':1700000060}]}", "new")]
    [InlineData("'kitd':{'kit':[{'offid':'over', 'prty':1, 'tm':1600000000}]}", null)]
    public void Offers_are_kept_replaced_or_withdrawn(string blocks, string? offerId)
    {
        var received = Block(blocks: blocks);

        TycoonData.FillMissingData(
            Block(blocks: "'kitd':{'kit':[{'offid':'held', 'prty':1, 'tm':1700000060}]}"),
            received
        );

        // The null case needs KitListData itself to be null, because indexing an empty list would
        // throw.
        Assert.Equal(offerId, received.KitListData?.KitList[0].OfferId);
    }

    /// <summary>
    /// The 'chng' flag, not the empty list, decides. With false the held friends stay; with true
    /// the empty list is the new state and clears them.
    /// </summary>
    [Theory]
    [InlineData("'chng':false, 'frditm':[]", "bot")]
    [InlineData("'chng':true, 'frditm':[]", null)]
    public void Friend_summaries_are_kept_until_they_change(string friends, string? botId)
    {
        var received = Block(blocks: $"'frdd':{{{friends}}}");

        TycoonData.FillMissingData(
            Block(blocks: "'frdd':{'chng':true, 'frditm':[{'tysum':{'id':'bot', 'tytp':2}}]}"),
            received
        );

        // The bot's id and the lookup by id have to agree, so both are checked after the merge.
        Assert.Equal(
            (botId, botId),
            (received.FriendsData!.BotFriendId, received.FriendsData.GetTycoonById("bot")?.Id)
        );
    }

    /// <summary>
    /// The item effect of 0.4 is taken over when the extra names the MERCHANT skill; under the
    /// unknown skill 99 it stays 0.1. The skill points drop to 2 either way.
    /// </summary>
    [Theory]
    [InlineData(SkillType.MERCHANT, 0.4f)]
    [InlineData((SkillType)99, 0.1f)]
    public void Extras_change_only_what_they_name(SkillType skill, float itemEffect)
    {
        var tycoon = LogIn("'mny':500, 'crdt':40, 'sklpt':3, 'itmsklf':0.1");

        Tycoon.Update(
            tycoon,
            Parser.ParseTycoonMessageExtra(
                Json($"{{'crdt':0, 'ccode':'PT', 'sklpt':2, 'skltp':{(int)skill}, 'crskllv':1, 'itmsklf':0.4}}")
            )!
        );

        // Money was not named and stays 500, while gold was named with 0 and must become 0.
        Assert.Equal(
            (500, 0, "PT", 2, itemEffect),
            (tycoon.Money, tycoon.Gold, tycoon.Country, tycoon.SkillPoints, tycoon.ItemSkillEffect)
        );
    }

    [Fact]
    public void Rewards_are_held_back_until_they_have_been_counted_up()
    {
        var tycoon = LogIn("'crdt':140, 'bgtin':90, 'bgtex':50");
        var rewards = DarkvaleFootballContext.Context.RewardsDataHandler;
        rewards.AddRewardSubtraction(RewardType.Credit, 100);
        rewards.AddRewardSubtraction(RewardType.Budget, 10);

        // An empty extra changes no value, so the figures show the subtractions alone: 140 - 100 =
        // 40 gold, and 90 - 50 - 10 = 30 free budget. If the update wrote the reduced figures
        // back, clearing could not restore them.
        Tycoon.Update(tycoon, new TyMessageExtra());
        Assert.Equal((40, 30), (tycoon.Gold, tycoon.FreeBudget));

        // The subtractions live in the context's shared handler, so clearing them there brings
        // back the full figures without another update of the tycoon.
        rewards.ClearRewardSubtraction();
        Assert.Equal((140, 40), (tycoon.Gold, tycoon.FreeBudget));
    }

    /// <summary>
    /// Both blocks get the same default id and version, so the merge is not refused. The returned
    /// tycoon is the received one, completed in place.
    /// </summary>
    private Tycoon Merge(string held, string received)
    {
        var block = Block(received);
        TycoonData.FillMissingData(Block(held), block);
        return block.Tycoon;
    }
}
