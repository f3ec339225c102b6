using System.Text.Json.Nodes;

namespace Quendo.LocalServer.Tests;

/// <summary>
/// The guide's way into each kind of crime as it opens to a club: into the pawn shop, where he says what the items do,
/// and the first time on through the rivals bar to a rival's city.
/// </summary>
public sealed class CrimeRoadTests : ServerTest
{
    private const int BananaSkin = 2001;
    private const int OwnCity = 0;
    private const int AnyScreen = 3;
    private const int ThenOpen = 2;

    public CrimeRoadTests() =>
        LogInToNewClub(
            (world, club) =>
            {
                QuestRules.SkipFirstSteps(world, club);
                club.Level = 12;
            }
        );

    [Fact]
    public void Vandalism_opens_at_its_level_with_the_way_into_the_pawn_shop_and_on_to_a_rival_once()
    {
        Assert.Empty(Steps(Refresh()));

        Server.Edit(world => world.PlayerClub.Level = 13);
        var lead = Assert.Single(Steps(Refresh()));
        Assert.Equal(Hint.UnlockPawnShop, (Hint)lead.Number("act"));
        Assert.Equal(((int)FacilityType.PawnShop).ToString("D"), lead.Text("trgt"));
        Assert.Equal(ThenOpen.ToString("D"), lead.Text("p"));
        Assert.Equal(
            "Vandalism is open to you now. Come to the Pawn Shop and I’ll tell you how it’s done.",
            lead.Text("stry")
        );
        Assert.Equal(OwnCity, lead.Number("ctx"));
        Assert.Empty(Steps(Refresh()));

        // The words wait for the shop's own page, and the way to a rival follows them there.
        var steps = Steps(Do(ShopPage)).ToList();
        Assert.Equal(
            [Hint.UnlockVandalizeItems, Hint.ExplainRivalsBar, Hint.ExplainVisitRivalCity],
            steps.Select(step => (Hint)step.Number("act"))
        );
        Assert.StartsWith(
            "Vandalism items wreck a rival’s building for a while.",
            steps[0].Text("stry"),
            StringComparison.Ordinal
        );
        Assert.Equal(CrimeRoad.RivalsBar, steps[1].Text("stry"));
        Assert.All(steps, step => Assert.Equal(AnyScreen, step.Number("ctx")));
        Assert.Empty(Steps(Do(ShopPage)));
        Assert.Empty(Steps(Refresh()));

        // Bribes open later, into the pawn shop alone: the way to a rival is known by then.
        Server.Edit(world => world.PlayerClub.Level = 15);
        Assert.Equal([Hint.UnlockPawnShop], Steps(Refresh()).Select(step => (Hint)step.Number("act")));
        Assert.Equal([Hint.UnlockBribeItems], Steps(Do(ShopPage)).Select(step => (Hint)step.Number("act")));
        Assert.Empty(Steps(Refresh()));
    }

    [Fact]
    public void Attacks_open_with_the_first_attack_item()
    {
        Server.Edit(world => world.PlayerClub.Level = 2);
        Assert.Empty(Steps(Refresh()));

        Server.Edit(world => world.PlayerClub.Items[BananaSkin] = 1);
        var lead = Assert.Single(Steps(Refresh()));
        Assert.StartsWith("You’ve got your hands on an attack item.", lead.Text("stry"), StringComparison.Ordinal);
        Assert.Equal(
            [Hint.UnlockAttackItems, Hint.ExplainRivalsBar, Hint.ExplainVisitRivalCity],
            Steps(Do(ShopPage)).Select(step => (Hint)step.Number("act"))
        );
    }

    [Fact]
    public void Clubs_past_it_still_in_the_first_steps_or_run_by_the_computer_are_not_led()
    {
        // The guide's first steps come first.
        Server.Edit(world =>
        {
            var club = world.PlayerClub;
            (club.Quests.FirstStepsGiven, club.Level) = (1, 20);
            club.Quests.Open.Add(new Quest { Id = QuestTable.Data.FirstSteps[0].Id });
        });
        Assert.Empty(Steps(Refresh()));

        // A club that has vandalised and bribed knows both, and the way to a rival, though the guide never said.
        Server.Edit(world =>
        {
            var club = world.PlayerClub;
            QuestRules.SkipFirstSteps(world, club);
            (club.Record.Vandalisms, club.Record.Bribes) = (1, 2);
        });
        Assert.Empty(Steps(Refresh()));
        Server.Edit(world => world.PlayerClub.Items[BananaSkin] = 1);
        Assert.Equal([Hint.UnlockPawnShop], Steps(Refresh()).Select(step => (Hint)step.Number("act")));
        Assert.Equal([Hint.UnlockAttackItems], Steps(Do(ShopPage)).Select(step => (Hint)step.Number("act")));

        var rivalAlerts = Server.Edit(world =>
        {
            var rival = world.GetClub(world.PlayerClub.RivalIds[0]);
            (rival.Level, rival.Items[BananaSkin]) = (20, 1);
            QuestRules.SkipFirstSteps(world, rival);
            rival.Alerts.Clear();
            Features.CatchUp(world, rival);
            return rival.Alerts.Count(alert => alert.GetProperty("tp").GetInt32() == (int)AlertType.Hint);
        });
        Assert.Equal(0, rivalAlerts);
    }

    [Fact]
    public void An_advanced_club_past_every_unlock_is_led_to_none_of_them()
    {
        // It holds items of every kind at a level past every shelf, and has never tried a crime.
        Server.Edit(world => world.Advance(world.PlayerClub));
        Assert.Empty(Steps(Refresh()));
        Assert.Empty(Steps(Refresh()));
    }

    [Fact]
    public void A_reader_of_another_language_is_led_in_it()
    {
        Server.Edit(world => (world.PlayerClub.Language, world.PlayerClub.Level) = ("he", 13));
        Assert.Equal(
            "מעכשיו אתה יכול לבצע השחתה. בוא לבית העבוט, ואספר לך איך עושים את זה.",
            Assert.Single(Steps(Refresh())).Text("stry")
        );
        Assert.Equal(
            "אלה היריבים שלך: מועדונים שיש להם חשבון איתך. בחר אחד מהם כדי לראות מה אתה יכול לעשות לו.",
            Steps(Do(ShopPage)).ElementAt(1).Text("stry")
        );
    }

    /// <summary>The guide's words in the shop send the player to bags only for items that a bag can hold.</summary>
    [Theory]
    [InlineData(13, (int)ItemCategory.Vandalize)]
    [InlineData(15, (int)ItemCategory.Bribe)]
    public void The_words_on_a_crime_in_the_shop_name_bags_only_where_bags_hold_its_items(int level, int category)
    {
        var dice = new Dice { State = 7 };
        var inBags = ChestTable
            .All.SelectMany(chest => Enumerable.Range(0, 50).SelectMany(_ => ChestRules.Draw(dice, chest)))
            .Where(reward => reward.Type == RewardType.Item)
            .Any(reward => (int)ItemTable.All.Single(item => item.Id == reward.Id).Category == category);

        Server.Edit(world => world.PlayerClub.Level = level);
        Refresh();
        var words = Steps(Do(ShopPage)).First().Text("stry");

        Assert.Equal(inBags, words.Contains("bags", StringComparison.Ordinal));
    }

    private string ShopPage => $"GET /item_market?tycoon_id={MyId}&my_id={MyId}&mine=true&prefetch=false&ty_version=0";

    private static IEnumerable<JsonNode> Steps(JsonNode reply) =>
        (reply["alrtlst"] is null ? [] : reply.List("alrtlst.alrt")).Where(alert =>
            alert.Number("tp") == (int)AlertType.Hint
            && (Hint)alert.Number("act")
                is Hint.UnlockPawnShop
                    or Hint.UnlockAttackItems
                    or Hint.UnlockVandalizeItems
                    or Hint.UnlockBribeItems
                    or Hint.ExplainRivalsBar
                    or Hint.ExplainVisitRivalCity
        );
}
