/*
 * Checks what TycoonHelper allows and refuses when gold is spent, a builder is needed or an item
 * is dropped on a player or facility. A test sets up the own tycoon and his items, calls the
 * helper, and then looks at two kinds of outcome: events collected by Capture, which show what
 * went through, and texts on the top form, which show what the user was told. Popups need a Run
 * after the call before Shows or Tap can find them.
 */
using Quendo.QRV.Components.Monetization.UI;

namespace Quendo.Client.Tests.Rules;

public class ValidationTests : RulesTest
{
    /// <summary>
    /// Attribute arguments must be constants, so the theories name an item by its key and look it
    /// up here.
    /// </summary>
    private static readonly Dictionary<string, Item> Items = new()
    {
        ["boots"] = Boots,
        ["bat"] = Bat,
        ["bomb"] = Bomb,
        ["talent"] = Special(ItemSubCategory.TALENT),
        ["age"] = Special(ItemSubCategory.PLAYER_AGE),
        ["booster"] = Special(ItemSubCategory.XP),
        ["coach"] = Special(ItemSubCategory.PLAYER_UPGRADE_TIME),
    };

    /// <summary>
    /// Reads only the topmost form that is not blank; with no such form the sequence is empty and
    /// Shows answers false.
    /// </summary>
    private static IEnumerable<TextGraphic> ShownTexts =>
        Context.ScreenManager.TopMostNonBlankForm?.SceneObject.GetComponentsInChildren<TextGraphic>() ?? [];

    /// <summary>
    /// The tycoon has 10 gold. A price of 0 is carried out without a question, -1 neither asks nor
    /// spends, and a price equal to the whole of the gold is still affordable but must be
    /// confirmed.
    /// </summary>
    [Theory]
    [InlineData(0, null, 1)]
    [InlineData(-1, null, 0)]
    [InlineData(10, "Pay", 1)]
    [InlineData(10, "Cancel", 0)]
    public void Gold_is_spent_only_when_free_or_confirmed(long amount, string? button, int spendings)
    {
        Become(new Tycoon { Id = "me", Gold = 10 });
        var spent = 0;

        TycoonHelper.ConfirmGoldSpend(amount, "Sure?", "Pay", () => spent++);
        Run(1);
        Assert.Equal(button is not null, Shows("Sure?"));
        if (button is not null)
        {
            Tap(button);
        }

        Assert.Equal(spendings, spent);
    }

    [Fact]
    public void Missing_gold_leads_to_the_store()
    {
        Become(new Tycoon { Id = "me", Gold = 10 });
        var visits = Capture<ShowIAPEventArgs>();
        var spent = false;

        // 14 - 10 = 4 gold are missing, which is the number in the message. Going to the store
        // must not carry out the purchase, so spent stays false.
        TycoonHelper.ConfirmGoldSpend(14, "Sure?", "Pay", () => spent = true);
        Run(1);
        Assert.True(Shows("You need 4 more gold for that."));
        Tap("Get gold");

        Assert.Equal((IAPTab.Gold, false), (Assert.Single(visits).Tab, spent));
    }

    /// <summary>
    /// A facility under attack is being repaired and leaves the builder free; the same facility in
    /// a normal upgrade occupies him and the check fails.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_repair_takes_no_builder(bool isFree, bool upgrading)
    {
        Become(
            new Tycoon { Id = "me" },
            new FacilityItem
            {
                IsBuilding = true,
                UnderAttack = !upgrading,
                BuildEndTime = Now + Hour,
            }
        );

        Assert.Equal(isFree, TycoonHelper.ValidateEnoughBuilders());
    }

    [Theory]
    [InlineData("boots", "rival", "ERROR_MSG_CANNOT_IMPROVE_RIVAL_STR")]
    [InlineData("bat", "me", "ERROR_MSG_CANNOT_HARM_OWN_CLUB_STR")]
    [InlineData("bat", "rival", "ERROR_MSG_TARGET_ALREADY_INJURED_STR")]
    [InlineData("bomb", "rival", "ERROR_MSG_VANDALIZE_ITEM_WRONG_CONTEXT_STR")]
    [InlineData("talent", "me", "ERROR_MSG_MENTAL_ITEM_LIMIT_STR")]
    [InlineData("age", "me", "ERROR_MSG_CANNOT_REDUCE_AGE_STR")]
    [InlineData("booster", "me", "ERROR_MSG_BOOSTER_WRONG_CONTEXT_STR")]
    [InlineData("coach", "me", "ERROR_MSG_PLAYER_NOT_DEVELOPING_STR")]
    public void A_player_who_cannot_take_an_item_stays_dark_and_the_drop_says_why(
        string item,
        string owner,
        string error
    )
    {
        // One player breaks several rules at once, which fixes the order of the checks. Boots of
        // tier 3 are also too advanced for him, but the rival's error comes first; the bat on an
        // own player reports the ownership and not the injury. His two talent items use up the
        // limit of 2 for GOLD.
        var player = new Player(PlayerPosition.CF)
        {
            Id = "p",
            TycoonId = owner,
            Age = 20,
            Potential = PlayerPotential.P1,
            PlayerMentalQuality = PlayerQuality.GOLD,
            MentalItemsUse = { [PlayerAttributeType.TALENT] = 2 },
            Injury = new() { Type = InjuryType.BIG, EndTime = Now + Hour },
        };
        TycoonHelper.MyTycoon.ItemSet = Holding(Items[item]);

        // The highlighting and the drop have to agree: a player listed here must also be refused
        // below.
        Assert.Equal(["p"], TycoonHelper.PlayersNotToHighlightOnDrop([player], Items[item]));
        Assert.False(TycoonHelper.ApplyItemOnPlayer(Items[item], player, false, null));
        Run(1);
        Assert.True(Shows(Strings.Instance[error]));
    }

    [Fact]
    public void Gear_above_his_potential_is_refused_with_the_most_stars_that_he_may_wear()
    {
        var player = new Player(PlayerPosition.CF)
        {
            Id = "p",
            TycoonId = "me",
            Age = 24,
            Potential = PlayerPotential.P1,
        };
        TycoonHelper.MyTycoon.ItemSet = Holding(Boots);

        // A player may wear gear up to his potential + 1, so P1 allows 2 stars and the boots of
        // tier 3 are refused.
        Assert.False(TycoonHelper.ApplyItemOnPlayer(Boots, player, false, null));
        Run(1);
        Assert.True(
            Shows(
                "This item is too advanced for a player of his potential. The most stars on an item that he can wear: 2."
            )
        );
    }

    [Fact]
    public void A_mental_item_of_a_high_tier_answers_to_the_mental_limits_and_not_to_his_potential()
    {
        var mind = new Item
        {
            Id = 10,
            Tier = 4,
            Category = ItemCategory.Special,
            SubCategory = ItemSubCategory.TALENT,
            IsMental = true,
        };
        var player = new Player(PlayerPosition.CF)
        {
            Id = "p",
            TycoonId = "me",
            Age = 24,
            Potential = PlayerPotential.P1,
            PlayerMentalQuality = PlayerQuality.GOLD,
        };
        TycoonHelper.MyTycoon.ItemSet = Holding(mind);

        // Makes sure that the item would fail the potential rule, without which the following
        // lines would prove nothing.
        Assert.True(mind.Tier > (int)player.Potential + 1);
        // Null, not an empty list, means that nobody has to stay dark.
        Assert.Null(TycoonHelper.PlayersNotToHighlightOnDrop([player], mind));
        Assert.True(TycoonHelper.CanAnyoneWear([player], mind));
        Assert.False(TycoonHelper.CanAnyoneWear([player], Boots));
    }

    /// <summary>
    /// The maximum for talent is 100 and the worn item adds 5: 94 + 5 = 99 still leaves room, 95 +
    /// 5 = 100 does not. The bonus of 12 on the new item plays no part, or 94 would fail as well.
    /// Separately, GOLD allows 2 items given, so the third is refused.
    /// </summary>
    [Theory]
    [InlineData(94, 0, null)]
    [InlineData(95, 0, "ERROR_MSG_MENTAL_ATTRIBUTE_MAXED_STR")]
    [InlineData(80, 1, null)]
    [InlineData(80, 2, "ERROR_MSG_MENTAL_ITEM_LIMIT_STR")]
    public void A_mental_item_counts_what_he_wears_toward_the_maximum_and_each_one_given_toward_his_quality(
        int talent,
        int given,
        string? error
    )
    {
        var (worn, next) = (MentalItem(11, "5"), MentalItem(12, "12"));
        // The worn item is held by its id, so its bonus can be found only if the item list
        // contains it. The list is replaced for that, and CustomData is carried over because it
        // holds the mental limits.
        Context.StartupData = new StartupData
        {
            ItemsData = new([worn, next], []),
            CustomData = Context.StartupData!.CustomData,
        };
        var player = new Player(PlayerPosition.CF)
        {
            Id = "p",
            TycoonId = "me",
            PlayerMentalQuality = PlayerQuality.GOLD,
            Attributes = { [PlayerAttributeType.TALENT] = talent },
            MentalItemsUse = { [PlayerAttributeType.TALENT] = given },
            ItemSet = Holding(worn),
        };
        TycoonHelper.MyTycoon.ItemSet = Holding(next);

        Assert.Equal(error is null, TycoonHelper.PlayersNotToHighlightOnDrop([player], next) is null);

        // Shown, a mental attribute stops at its maximum however strong his items.
        var shown = TycoonHelper.CalculatePlayerAttributes(player, PlayerPosition.CF, includeItems: true);
        Assert.Equal(Math.Min(talent + 5, 100), shown[PlayerAttributeType.TALENT]);
    }

    [Fact]
    public void A_worn_mental_item_counts_at_once_and_a_refused_one_is_taken_off_the_count()
    {
        var item = MentalItem(11, "5");
        var player = new Player(PlayerPosition.CF) { Id = "p", TycoonId = "me" };

        // The count rises at once, before any answer. The returned value has to be kept, since
        // RevertApplyItem needs it to undo this very application.
        var pending = player.ApplyItem(item, null);
        Assert.Equal(1, player.MentalItemsUse[PlayerAttributeType.TALENT]);
        player.RevertApplyItem(item, pending, 0);
        Assert.Equal(0, player.MentalItemsUse[PlayerAttributeType.TALENT]);
    }

    /// <summary>
    /// The boots last 20 uses: at 19 the worn pair is still sound and no event is raised, at 20 it
    /// is broken and a new pair is given.
    /// </summary>
    [Theory]
    [InlineData(19, 0)]
    [InlineData(20, 1)]
    public void A_held_item_is_given_again_only_when_it_is_broken(int uses, int given)
    {
        var applied = Capture<ApplyPlayerItemEventArgs>();
        // Two copies are on hand, and the event must name number 8, not the one under -1.
        TycoonHelper.MyTycoon.ItemSet = new([new ItemComposite(Boots.Id, new() { [-1] = 0, [8] = 0 })]);

        TycoonHelper.ApplyItemOnPlayer(
            Boots,
            new(PlayerPosition.CF) { TycoonId = "me", ItemSet = Holding(Boots, uses) },
            false,
            null
        );

        Assert.Equal(Enumerable.Repeat(8, given), applied.Select(args => args.ItemId));
    }

    [Fact]
    public void Crimes_reach_a_rival_but_not_from_prison()
    {
        // The captures are made before the loop and span both rounds, so a single entry in each
        // shows that the round in prison added nothing.
        var (attacks, wrecks) = (Capture<AttackPlayerEventArgs>(), Capture<VandalizeFacilityEventArgs>());
        foreach (var isInPrison in (bool[])[false, true])
        {
            Become(
                new Tycoon
                {
                    Id = "me",
                    IsInPrison = isInPrison,
                    ItemSet = Holding(Bat),
                }
            );
            TycoonHelper.ApplyItemOnPlayer(
                Bat,
                new(PlayerPosition.CF) { TycoonId = "rival", SyndicateId = "s" },
                true,
                null
            );
            // Holding makes a set with one item only, so the bat has to be exchanged for the bomb
            // before the facility is attacked.
            TycoonHelper.MyTycoon.ItemSet = Holding(Bomb);
            TycoonHelper.ApplyItemOnFacility(
                new() { Tycoon = new() { Id = "rival" } },
                Bomb,
                new() { Type = FacilityType.BUDGET }
            );
        }

        Assert.Equal([("rival", "s", 7)], attacks.Select(args => (args.TycoonId, args.SyndicateId!, args.ItemId)));
        Assert.Equal("rival", Assert.Single(wrecks).TycoonId);
    }

    /// <summary>
    /// Tier 1 is within the reach of a P1 player, and Param1 is the bonus added to talent while the
    /// item is worn.
    /// </summary>
    private static Item MentalItem(int id, string bonus) =>
        new()
        {
            Id = id,
            Tier = 1,
            Category = ItemCategory.Special,
            SubCategory = ItemSubCategory.TALENT,
            PlayerSubCategory = ItemPlayerSubCategory.TALENT,
            IsMental = true,
            Param1 = bonus,
        };

    private static Item Special(ItemSubCategory kind) =>
        new()
        {
            Id = 9,
            Category = ItemCategory.Special,
            SubCategory = kind,
        };

    /// <summary>
    /// Compares the whole text and ignores case; part of a longer text does not match.
    /// </summary>
    private static TextGraphic? Find(string text) =>
        ShownTexts.FirstOrDefault(shown => text.Equals(shown.Text, StringComparison.OrdinalIgnoreCase));

    private static bool Shows(string text) => Find(text) is not null;

    /// <summary>
    /// The text must be on the top form, otherwise the lookup yields null and the test fails here.
    /// The Run afterwards lets the click take effect before the next assertion.
    /// </summary>
    private void Tap(string text)
    {
        Host.Click(Find(text)!.SceneObject);
        Run(1);
    }
}
