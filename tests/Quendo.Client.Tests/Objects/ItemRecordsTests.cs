/*
 * Checks the item catalogue and the item sets built on it: shop grouping and order, wear, slots,
 * crafting limits, price overrides, and undoing an item that was refused. The constructor loads a
 * small catalogue as startup data, which the sets consult for durability, slot and skill limits.
 * Most tests then parse a set or shop block and assert on it, while the last two apply an item to
 * a player and revert it, which must restore the earlier state.
 */
namespace Quendo.Client.Tests.Objects;

public sealed class ItemRecordsTests : RecordsTest
{
    private readonly StartupItemsData _catalogue;

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so this load runs before each of
    /// them. Items 1, 2 and 3 share category and slot but differ in tier, and only item 1 has a
    /// durability.
    /// </summary>
    public ItemRecordsTests() =>
        _catalogue = LoadStartup(
            """
            'skltplst':[{'id':25,'p1dflt':'1'}], 'skllvlst':[{'skltp':25,'lv':2,'p1':2}],
            'itmcatlst':{'itmcat':[]}, 'itmtyplst':{'itmtp':[
                {'id':1, 'catid':1, 'tir':2, 'plsub':30, 'mny':200, 'crftn':3, 'dur':30},
                {'id':2, 'catid':1, 'tir':1, 'plsub':30, 'mny':100, 'crftn':3},
                {'id':3, 'catid':1, 'tir':3, 'plsub':30, 'fltlv':2},
                {'id':4, 'catid':5, 'tir':1, 'p2':'x', 'byabl':false},
                {'id':6, 'catid':6}, {'id':7, 'catid':7}]}
            """
        ).ItemsData;

    [Fact]
    public void The_catalogue_groups_items_for_the_shop()
    {
        // Special is a group over several categories: items 6 and 7 are found under it but keep
        // their own category.
        Assert.Equal(
            [ItemCategory.Mental, ItemCategory.Booster],
            _catalogue.GetItemsForCategory(ItemCategory.Special)!.Select(item => item.RelaunchAwareCategory)
        );
        // Item 2 also has 'crftn' but is not offered for crafting; unlike item 1 it has no 'dur'.
        Assert.Equal(1, Assert.Single(_catalogue.GetCraftableItemsForCategory(ItemCategory.Improve)!).Id);
        Assert.Equal(3, _catalogue.GetItem(3, ItemPlayerSubCategory.SPEED)?.Id);
        Assert.Null(_catalogue.GetItemsForCategory(ItemCategory.Bribe));
        Assert.Equal("0", _catalogue.GetItem(4)?.Param2);
    }

    [Fact]
    public void An_experiment_reorders_the_shop()
    {
        // Without an experiment the items are sorted by tier, lowest first: item 2 has tier 1,
        // item 1 tier 2 and item 3 tier 3.
        Assert.Equal([2, 1, 3], _catalogue.GetItemsForCategory(ItemCategory.Improve)!.Select(item => item.Id));

        // Constructing the object is enough to activate the experiments, so the result is
        // discarded. The catalogue that is already loaded then answers in the reverse order.
        _ = new ABTestData(-1, false, false, false, new Dictionary<int, int> { [2] = 2, [1] = 1 });

        Assert.Equal([3, 1, 2], _catalogue.GetItemsForCategory(ItemCategory.Improve)!.Select(item => item.Id));
    }

    [Fact]
    public void A_missing_item_is_reported_unless_its_id_means_none()
    {
        Assert.Null(_catalogue.GetItem(0));
        Assert.Null(_catalogue.GetItem(99));

        // A single report for two failed lookups shows that id 0 is passed over silently.
        Assert.Equal((LogSeverity.WARNING, "No item in startup data [99]"), Assert.Single(Reports));
    }

    [Fact]
    public void Worn_items_are_listed_once_each_until_refreshed()
    {
        var set = Parser.ParseItemSet(
            Json(
                "{'itmc':[{'itmtp':1, 'usg':{'1':19, '2':20, '3':'29', '4':30, '5':-1}}, {'itmtp':2, 'usg':{'1':500}}]}"
            )
        )!;
        // Item 1 lasts 30 uses: 19 is not listed yet, 20 and '29' are almost broken, 30 is broken
        // and -1 means stolen. Item 2 has no durability, so 500 uses do not matter.
        Assert.Equal(
            [(ItemDurability.ALMOST_BROKEN, 2), (ItemDurability.BROKEN, 1), (ItemDurability.STOLEN, 1)],
            set.ItemDurabilityDict.Select(state => (state.Key, state.Value.Count))
        );

        set.RemoveItem(1);
        // The dictionary is not updated by a removal; it shows the old state until it is refreshed
        // explicitly.
        Assert.NotEmpty(set.ItemDurabilityDict);

        set.RefreshItemDurabilityDict();
        Assert.Empty(set.ItemDurabilityDict);
    }

    [Fact]
    public void A_slot_is_held_by_its_first_type_with_items_left()
    {
        var set = Parser.ParsePlayerItemSet(Json("{'a':'1', 'b':2}"))!;
        // Both types fit the speed slot. Emptying the first through its composite leaves it in the
        // set with no items.
        set.GetCompositeByItemType(1).RemoveItem();

        Assert.Equal(2, set.GetItemTypeId(ItemPlayerSubCategory.SPEED));
        // This lookup does not skip the emptied type, unlike the two that return 2. Removal by
        // slot then takes type 2 out, so only the empty type 1 is left in its category.
        Assert.Equal(1, set.GetItemByPlayerSubCatgory(ItemPlayerSubCategory.SPEED)?.Id);
        Assert.Equal(2, set.RemoveItem(ItemPlayerSubCategory.SPEED)?.ItemTypeId);
        Assert.Equal(1, Assert.Single(set.GetCompositesByItemCategory(ItemCategory.Improve)).ItemTypeId);
    }

    [Fact]
    public void A_tycoons_stock_is_sent_as_flags()
    {
        var set = Parser.ParseTycoonItemSet(
            Json("{'itms':{'1':'0110', '2':'000'}, 'nwitmlst':[2, 99], 'crftlst':[['1', 1700000000, 'True'], [2, 5]]}")
        )!;

        // Each flag stands for one item, numbered from 1, so '0110' holds items 2 and 3. Type 2
        // has no flag set and gets no composite.
        Assert.Equal([2, 3], Assert.Single(set.ItemsComposite).Usage.Keys);
        // Id 99 is not in the catalogue and is dropped from the new items. The craft of type 2
        // lacks its third value, so its end time stays 0.
        Assert.Equal([2], Assert.Single(set.NewItems).Value);
        Assert.Equal((Now, 0), (set.GetEndCraftingTime(1), set.GetEndCraftingTime(2)));
        Assert.Throws<ArgumentException>(() => Parser.ParseTycoonItemSet(Json("{}")));
    }

    /// <summary>
    /// The skill's default allows one craft at a time and level 2 allows two. The crafts still
    /// count although their end time, second 5, is long past, because their last value is false.
    /// </summary>
    [Theory]
    [InlineData(0, "", true)]
    [InlineData(0, "[1,5,false]", false)]
    [InlineData(2, "[1,5,false]", true)]
    [InlineData(2, "[1,5,false], [2,5,false]", false)]
    public void The_crafting_skill_limits_running_crafts(int level, string crafts, bool canCraft) =>
        Assert.Equal(
            canCraft,
            Parser
                .ParseTycoonItemSet(Json($"{{'itms':{{}}, 'itmskl':{level}, 'crftlst':[{crafts}]}}"))!
                .CanCraftMoreItems()
        );

    [Fact]
    public void The_shop_reads_only_the_numeric_keys_of_the_extras()
    {
        var shop = Parser.ParseShopData(
            Json("{'mny':5, '12':{'crdt':40, 'mny':null}, '13':{'promo':{'sts':2, 'qnt':2.5}}, '14':{}}")
        )!;

        // The key 'mny' is not a number and so no item, and a null price is no override, which
        // leaves only the 40 credits for item 12. The promotion quantity 2.5 is cut to 2.
        Assert.Equal(new(12, 40), Assert.Single(shop.CreditOverride));
        Assert.Empty(shop.MoneyOverride);
        Assert.Equal(
            (13, ItemPromotionStatus.AVAILABLE, 2),
            (shop.Promotion?.ItemTypeId, shop.Promotion?.Status, shop.Promotion?.Quantity)
        );
    }

    [Fact]
    public void A_refused_age_or_position_item_gives_the_player_back_his_age_and_position()
    {
        var player = new Player(PlayerPosition.CB) { Age = 31, AgeReductions = 1 };
        var passport = new Item
        {
            Id = 6001,
            IsMental = true,
            SubCategory = ItemSubCategory.PLAYER_AGE,
            Param1 = "1",
        };
        var board = new Item
        {
            Id = 6008,
            IsMental = true,
            SubCategory = ItemSubCategory.PLAYER_POSITION,
        };

        // Two position changes in a row, CB to LM to GK, so that undoing them must step back one
        // at a time and not jump to the start.
        Assert.Equal(0, player.ApplyItem(board, PlayerPosition.LM));
        Assert.Equal(0, player.ApplyItem(board, PlayerPosition.GK));
        Assert.Equal(0, player.ApplyItem(passport, null));
        Assert.Equal((PlayerPosition.GK, 30, 2), (player.Position, player.Age, player.AgeReductions));

        player.RevertApplyItem(passport, 0, 0);
        player.RevertApplyItem(board, 0, 0);
        Assert.Equal(PlayerPosition.LM, player.Position);
        player.RevertApplyItem(board, 0, 0);
        Assert.Equal((PlayerPosition.CB, 31, 1), (player.Position, player.Age, player.AgeReductions));
        // Items of this kind act on the player directly and never create an item set.
        Assert.Null(player.ItemSet);
    }

    [Fact]
    public void A_refused_item_leaves_its_slot_to_the_item_that_it_replaced()
    {
        var player = new Player(PlayerPosition.CF) { ItemSet = new ItemSet([new ItemComposite(2, new() { [2] = 0 })]) };
        var better = _catalogue.GetItem(1)!;
        // The old item has to leave the slot before the new one goes in, and its type id is kept
        // because the revert needs it to put the item back.
        var replaced = player.ItemSet.RemoveItem(better.PlayerSubCategory);
        var pending = player.ApplyItem(better, null);

        player.RevertApplyItem(better, pending, replaced!.ItemTypeId);

        // Types with no items left may remain in the set, so only those that still hold something
        // are compared.
        Assert.Equal(
            [2],
            player.ItemSet.ItemsComposite.Where(held => held.ItemsCount > 0).Select(held => held.ItemTypeId)
        );
        Assert.Equal(2, player.ItemSet.GetItemTypeId(better.PlayerSubCategory));
    }
}
