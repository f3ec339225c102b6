/*
 * Checks the game's static tables against one another, against the rules that use them and against
 * the files they rely on. The tests gather offenders with a query and assert that none are left,
 * so a failure shows the entries at fault. Pictures are looked up in atlases beside the built
 * tests, texts in the source tree under the catalogue's root. The reward test works differently:
 * it grants the rewards to a club in a populated world, so an exception there fails it as surely
 * as a wrong result.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quendo.LocalServer.Tests;

public sealed class TableChecks
{
    [Fact]
    public void Every_item_skill_and_badge_has_a_picture()
    {
        // A sprite is keyed by the id written as a number, hence the cast of the skill's id. The
        // indexer gives null for a key the atlas lacks, and that is what marks a picture as
        // missing.
        var missing = ItemTable
            .All.Select(item => (Atlas: AtlasOf(item.Category), item.Id))
            .Concat(SkillTable.All.Select(skill => (Atlas: "Skills", Id: (int)skill.Id)))
            .Concat(PlayerTable.Data.Badges.Select(badge => (Atlas: "PlayerBadges", badge.Id)))
            .Where(picture => Sprites(picture.Atlas)[$"{picture.Id}"] is null);

        Assert.Empty(missing.ToList());
        // Ids must be unique across all categories, since lookups such as the dictionary in the
        // chest test below throw on a duplicate key.
        Assert.Distinct(ItemTable.All.Select(item => item.Id));
    }

    [Fact]
    public void Every_booster_lasts_a_time_in_each_of_its_tiers()
    {
        var boosters = ItemTable.All.Where(item => WorkshopRules.BoosterUses.Contains(item.Family.Use)).ToList();

        // Without this, a selection that matched nothing would let the next check pass on an empty
        // list.
        Assert.NotEmpty(boosters);
        // The pattern catches a missing duration as well as zero or a negative one, which a plain
        // comparison with zero would let through.
        Assert.Empty(boosters.Where(item => item.Hours is not > 0).Select(item => item.Name));
    }

    [Fact]
    public void Every_chest_opens_and_every_reward_can_be_granted()
    {
        var world = Rivals.Populate(new World { Dice = new() });
        var club = world.PrepareClub();

        RewardRules.Grant(world, club, LevelTable.Road.Select(stop => stop.Reward));
        RewardRules.Grant(
            world,
            club,
            QuestTable.Data.FirstSteps.Concat(QuestTable.Data.Jobs).SelectMany(quest => quest.Rewards)
        );
        // A draw is random, so each chest is given twenty times to reach more of its possible
        // contents.
        foreach (var chest in ChestTable.All.SelectMany(chest => Enumerable.Repeat(chest, 20)))
        {
            // GiveChest is passed only a category, so the tier has to be set on the club
            // beforehand.
            club.ChestTier = chest.Tier;
            world.GiveChest(club, chest.Category);
        }

        // After all the grants the club must own each facility type; the keys are sorted because
        // the enum's values come in ascending order.
        Assert.Equal(Enum.GetValues<FacilityType>(), club.Facilities.Keys.Order());
        Assert.Empty(club.Items.Keys.Except(ItemTable.All.Select(item => item.Id)));
    }

    [Fact]
    public void A_chest_holds_no_two_pieces_alike_while_their_tier_has_others()
    {
        var dice = new Dice();
        var items = ItemTable.All.ToDictionary(item => item.Id);
        // Drawn items are grouped by category and tier. Three pieces from a group of five choices
        // must be three different ones; three from a group of two cannot be, so such a group is
        // passed over.
        var repeats =
            from chest in ChestTable.All
            from _ in Enumerable.Range(0, 50)
            from tier in ChestRules
                .Draw(dice, chest)
                .Where(reward => reward.Type == RewardType.Item)
                .GroupBy(reward => (items[reward.Id].Category, items[reward.Id].Tier))
            let choices = ItemTable.All.Count(item => (item.Category, item.Tier) == tier.Key)
            where tier.Count() <= choices && tier.DistinctBy(reward => reward.Id).Count() < tier.Count()
            select $"{chest.Name} {chest.Tier}: {string.Join(", ", tier.Select(reward => items[reward.Id].Name))}";

        Assert.Empty(repeats.ToList());
    }

    [Fact]
    public void Every_facility_names_an_effect_of_its_own_and_the_timed_ones_read_apart_in_every_language()
    {
        // A translation is looked up by its English text, so two facilities that shared one would share its sense too:
        // the hospital read as the prison's shorter sentence.
        var effects = FacilityTable.Kinds.ToDictionary(kind => kind.Id, kind => kind.Effect);
        FacilityType[] timed = [FacilityType.Prison, FacilityType.Hospital, FacilityType.SportsLab];
        // A language is at fault when its three translations leave fewer than three distinct
        // texts.
        var alike =
            from language in ServerTexts.Load(null)
            let read = timed.Select(type => language.Value.Translate(effects[type])).ToList()
            where read.Distinct().Count() < timed.Length
            select $"{language.Key}: {string.Join(" / ", read)}";

        Assert.Equal(Enum.GetValues<FacilityType>(), effects.Keys.Order());
        Assert.Distinct(effects.Values);
        Assert.Empty(alike.ToList());
    }

    /// <summary>
    /// A category not named here is looked for in the last atlas, so a new one with an atlas of its
    /// own needs an arm.
    /// </summary>
    private static string AtlasOf(ItemCategory category) =>
        category switch
        {
            ItemCategory.Improve => "Improve",
            ItemCategory.Attack or ItemCategory.Vandalize or ItemCategory.Bribe => "Darkvale",
            _ => "DefendSpecial",
        };

    /// <summary>
    /// A language writes its apostrophe one way, straight or curly, across the client's and the server's tables, so
    /// that two texts on one screen never show both.
    /// </summary>
    [Fact]
    public void Each_language_writes_its_apostrophes_one_way_in_all_its_tables()
    {
        var root = ServerTextCatalogue.Root;
        var mixed = Directory
            .GetDirectories(Path.Combine(root, "content/strings"))
            .Select(Path.GetFileName)
            .OfType<string>()
            .Select(language =>
            {
                // The client keeps a folder for each language, while the server's tables carry the
                // language in the file name and may lie at any depth.
                var tables = Directory
                    .GetFiles(Path.Combine(root, "content/strings", language), "*.json")
                    .Concat(
                        Directory.GetFiles(
                            Path.Combine(root, "src/Quendo.LocalServer"),
                            $"*.{language}.json",
                            SearchOption.AllDirectories
                        )
                    );
                // Values that are not strings become empty texts, which hold no apostrophe.
                var texts = tables
                    .SelectMany(table => JsonNode.Parse(File.ReadAllText(table))!.AsObject())
                    .Select(pair => pair.Value?.GetValueKind() == JsonValueKind.String ? (string)pair.Value! : "")
                    .ToList();
                return (
                    Language: language,
                    Straight: texts.Count(text => WordApostrophe(text, '\'')),
                    Curly: texts.Where(text => WordApostrophe(text, '’')).ToList()
                );
            })
            .Where(language => language.Straight > 0 && language.Curly.Count > 0)
            .Select(language => $"{language.Language}: {language.Straight} straight, curly in {language.Curly[0]}");

        Assert.Empty(mixed);

        // A mark counts only straight after a letter: the one in "don't" does, one that opens a
        // quotation does not.
        static bool WordApostrophe(string text, char mark) =>
            text.Index().Any(each => each.Item == mark && each.Index > 0 && char.IsLetter(text[each.Index - 1]));
    }

    private static JsonNode Sprites(string atlas) =>
        JsonNode
            .Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "atlases", $"{atlas}.json")))
            .At("sprites");
}
