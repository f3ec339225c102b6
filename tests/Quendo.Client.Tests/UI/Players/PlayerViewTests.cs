/*
 * Exercises player cards, faces and clickable emblems in a simulated scene: which texts and marks
 * they show, who receives a tap, and how they behave when reused. Most tests start from _player,
 * change a few of its properties and call Update, since a card is refreshed by that call. TextsOf
 * and Find then read the result from the scene rather than from the card's properties. Scouting
 * tests also run the clock, because the reveal is spread over about four seconds.
 */
namespace Quendo.Client.Tests.UI;

public sealed class PlayerViewTests : ControlTest
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so tests may change this player
    /// freely. His TycoonId "me" makes him an own player once a test sets Context.TycoonData.Me to
    /// the same id.
    /// </summary>
    private readonly PlayerSummary _player = new(PlayerPosition.CM)
    {
        Id = "p1",
        TycoonId = "me",
        FirstName = "Ivo",
        LastName = "Petrak",
        FullName = "Ivo Petrak",
        Level = 12,
        Potential = PlayerPotential.P3,
        Color1 = Color.Red,
        Avatar = new PlayerAvatar { HairStyle = 1, Beard = 6 },
    };

    public PlayerViewTests()
    {
        CachedResources.LoadUIAssets();
        // Waits for the shared assets, since the tests look for sprites and images on the cards.
        RunUntil(() => CachedResources.AssetsLoaded);
    }

    [Fact]
    public void A_card_names_only_a_player_who_is_known()
    {
        var card = ShowCard();
        Assert.Equal(["I. Petrak", "12", "CM"], TextsOf(card));

        card.IsAnonymous = true;
        // An anonymous card hides the name and the position but keeps the level.
        Assert.Equal(["?", "12"], TextsOf(card));

        card.EmptySlotText = "Assign";
        card.Update(null);
        Assert.Equal(["Assign"], TextsOf(card));
    }

    [Theory]
    [InlineData(PlayerStatus.InDevelopment, false, true)]
    [InlineData(PlayerStatus.InLineup, true, false)]
    [InlineData(PlayerStatus.InBTeamTraining, true, true)]
    [InlineData(PlayerStatus.InBTeamTraining, false, false)]
    [InlineData(PlayerStatus.InSyndicate, true, true)]
    [InlineData(PlayerStatus.InSyndicate, false, false)]
    public void The_page_decides_who_counts_as_away(PlayerStatus status, bool strict, bool away)
    {
        // A player in development counts as away even with the two options off, and one in the
        // lineup does not even with them on. B team and syndicate players follow the options,
        // which are both set from strict.
        _player.Status = status;
        var card = ShowCard();

        (card.ShowAway, card.ShowInBTeam, card.ShowSyndicatePlayerAsAway) = (true, strict, strict);
        Assert.Equal(away, Find(card, "Away") is not null);

        card.ShowState = false;
        Assert.Null(Find(card, "Away"));
    }

    [Fact]
    public void A_click_goes_to_the_innermost_part_that_wants_it()
    {
        (_player.IsBribed, _player.Status) = (true, PlayerStatus.HasRedCards);
        List<string> clicks = [];
        var cell = Show(new UIView("Cell"), 200, 200);
        // The cell has a click handler of its own, so it can catch taps that the card inside it
        // leaves alone.
        cell.SceneObject.AddComponent<GlobalStateButton>().Clicked.AddListener(() => clicks.Add("cell"));
        var card = cell.Add(new PlayerView("Player") { Size = cell.Size });
        card.BribeClick += () => clicks.Add("bribe");
        card.Update(_player);
        Step(2);

        // The card has no Click listener yet, so the tap falls through to the cell, although
        // BribeClick is already taken.
        Tap(card);
        card.Click.AddListener(() => clicks.Add("card"));
        // The bribe mark has its own handler and keeps the tap from the card. The red card mark
        // has none, so that tap goes up to the card, which now listens, and stops there.
        Tap(Child<UIView>(card.PlayerViewB, "Bribe"), Child<UIView>(card.PlayerViewB, "RedCard"));

        Assert.Equal(["cell", "bribe", "card"], clicks);
    }

    [Fact]
    public void Club_points_wait_on_an_own_player_until_they_are_collected()
    {
        _player.DevelopmentInfo = new PlayerDevelopmentInfo { CanFinalizeDev = true };
        var card = ShowCard();
        // The development can be finalized, but no own tycoon is set yet, so the player is not
        // recognised as the user's.
        Assert.False(card.ClubPointsImg.Active);

        Context.TycoonData.Me = new TycoonData { Tycoon = new Tycoon { Id = "me" } };
        card.Update(_player);
        Assert.True(card.ClubPointsImg.Active);

        card.OnClubPointsCollected();
        Assert.False(card.ClubPointsImg.Active);
    }

    [Fact]
    public void A_target_shows_the_chance_of_the_attack()
    {
        Context.TycoonData.Me = new TycoonData { Tycoon = new Tycoon { Id = "me" } };
        Context.StartupData = new StartupData();
        var rival = new Player(PlayerPosition.CF) { LastName = "Holt", Toughness = 12 };
        var card = ShowCard();
        card.Update(rival);
        // Computed with the game's own helper, so the test checks that the chance is shown and
        // does not pin the formula.
        var chance = $"{TycoonHelper.GetAttackProbability(rival)}%";

        card.ToggleAttackState(true);
        Assert.Contains(chance, TextsOf(card));

        card.ToggleAttackState(false);
        Assert.DoesNotContain(chance, TextsOf(card));
    }

    [Fact]
    public void A_pooled_card_forgets_its_last_user()
    {
        var (old, current) = (0, 0);
        var card = ShowCard();
        // With this component on it, the card survives Dispose and can be shown again, as a pooled
        // view is.
        card.SceneObject.AddComponent<UndisposableBehaviour>();
        card.DoubleClick.AddListener(() => old++);
        card.Click.AddListener(() => old++);
        card.OverrideShirtColor(Color.Blue, Color.Green);
        (card.IsSelected, card.OutOfPoition, card.Alpha) = (true, true, 0);
        // Another leftover on purpose: the position must read CM again after reuse, not GK.
        card.ToggleFormationPosition(true, PlayerPosition.GK);

        card.Dispose();
        card.Active = true;
        Show(card, 178, 168).Update(_player);
        card.Click.AddListener(() => current++);
        Tap(card, card);

        // Two taps reach the new listener twice and the old ones not at all. Alpha is back at 1
        // and the selection is gone.
        Assert.Equal((0, 2, 1, false), (old, current, card.Alpha, card.IsSelected));
        Assert.Equal(["I. Petrak", "12", "CM"], TextsOf(card));
        Assert.Null(Find(card, "OutOfPosition"));
        // Red is the player's Color1, so the blue and green override has been dropped.
        Assert.Equal(Color.Red, Find(card, "Shirt")?.Color);
    }

    [Fact]
    public void Only_a_selectable_card_with_a_player_can_be_selected()
    {
        var card = ShowCard(toggle: true);
        Tap(card);
        Assert.NotNull(Find(card, "Selection"));

        // The card was selected by the tap before; losing its player must clear that, and the next
        // tap must not bring it back.
        card.Update(null);
        Tap(card);
        Assert.False(card.IsSelected);

        card.IsSelectable = false;
        // IsSelectable wins over the isSelected argument.
        card.Update(_player, isSelected: true);
        Assert.Null(Find(card, "Selection"));
    }

    [Fact]
    public void Scouting_shuffles_thirty_nameless_players_and_ends_on_the_real_one()
    {
        var card = ShowCard();
        var potential = Child<PlayerPotentialView>(card.PlayerViewB, "Potential");
        List<(bool IsReal, int Stars)> steps = [];

        // The second call must replace the first, whose callback would fail the test if it ever
        // ran.
        card.AnimateScouting(_ => Assert.Fail("The reveal was replaced"));
        card.AnimateScouting(isReal => steps.Add((isReal, potential.Stars.Count())));
        // The clock stops at three stages: no texts at 0.9 s, a "?" for the name at 2.4 s, and the
        // real player by 4.2 s.
        Run(0.9);
        Assert.Empty(TextsOf(card));
        Run(1.5);
        Assert.Equal("?", TextsOf(card)[0]);
        Run(1.8);

        // Thirty shuffled steps and the reveal make 31; the last one is real and has three stars,
        // from Potential P3.
        Assert.Equal((31, (true, 3)), (steps.Count, steps[^1]));
        // Compares the 29 neighbouring pairs among the shuffled steps, which must differ in stars
        // so that every step is a visible change. The reveal is left out, as it may match the step
        // before it.
        Assert.All(steps[..30].Zip(steps[1..30]), pair => Assert.NotEqual(pair.First.Stars, pair.Second.Stars));
        Assert.Equal(["I. Petrak", "12", "CM"], TextsOf(card));
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(new[] { 1, 3 })]
    [InlineData(new[] { 2 })]
    public void Scouting_shuffles_only_the_stars_that_the_scout_finds(int[] found)
    {
        var card = ShowCard();
        var potential = Child<PlayerPotentialView>(card.PlayerViewB, "Potential");
        List<int> shuffled = [];

        card.AnimateScouting(
            isReal => shuffled.Add(isReal ? -1 : potential.Stars.Count()),
            [.. found.Select(stars => (PlayerPotential)stars)]
        );
        Run(4.2);

        Assert.Equal(-1, shuffled[^1]);
        // Each of the given counts must turn up and no other may. With a single count, all
        // shuffled steps show the same stars.
        Assert.Equal(found.Order(), shuffled[..^1].Distinct().Order());
    }

    [Fact]
    public void A_face_takes_off_what_its_next_player_does_not_wear()
    {
        var face = Show(new PlayerAvatarView("Face", _player.Avatar, Color.Red));
        string[] parts = ["Hair", "hair1b", "BeardHighlight", "sphatcol", "wnd1"];
        face.UpdateInjury(new PlayerInjury { Type = InjuryType.SLIGHT });
        // Where keeps the order of parts, so the expected list follows that order too. The slight
        // injury adds "wnd1".
        Assert.Equal(["Hair", "hair1b", "BeardHighlight", "wnd1"], parts.Where(part => Find(face, part) is not null));

        face.UpdateInjury(null);
        face.Update(new PlayerAvatar { HairStyle = 1, SpecialTypes = [PlayerSpecialComponent.HAT] }, Color.Red);
        // The hair style is still 1, but the hat hides the hair. The beard goes because the new
        // avatar sets none, and the wound because the injury was cleared.
        Assert.Equal(["sphatcol"], parts.Where(part => Find(face, part) is not null));
    }

    [Fact]
    public void An_empty_card_holds_no_face_and_dresses_the_next_player()
    {
        var card = ShowCard();
        // Kept from before the card is disposed, so that its layers can be inspected afterwards.
        var avatar = card.PlayerAvatarView.SceneObject;
        card.SceneObject.AddComponent<UndisposableBehaviour>();
        Assert.NotNull(Find(card, "Hair")?.Sprite);

        card.Dispose();
        // Changing the look of an empty card must not load sprites back into its layers.
        card.PlayerAvatarView.IsGrayscale = true;
        card.PlayerAvatarView.UpdateInjury(new PlayerInjury { Type = InjuryType.BIG });
        // Inactive layers are included, because a hidden one could still hold a sprite.
        Assert.All(avatar.GetComponentsInChildren<Image>(includeInactive: true), layer => Assert.Null(layer.Sprite));

        card.Active = true;
        Show(card, 178, 168).Update(_player);
        Assert.NotNull(Find(card, "Hair")?.Sprite);
        // The injury given while the card was empty must not show on the next player.
        Assert.Null(Find(card, "wnd1"));
        Assert.Equal(Color.Red, Find(card, "Shirt")?.Color);
    }

    [Fact]
    public void Emblems_and_portraits_lead_to_their_owners_but_not_to_bots()
    {
        var (cities, syndicates) = (Capture<ShowCityEventArgs>(), Capture<ShowSyndicateEventArgs>());
        var crest = Show(EmblemControl.CreateEmblem("Crest", clickEnabled: true, null));
        var flag = Show(SyndicateEmblemControl.CreateEmblem("Flag", clickEnabled: true, null));
        var portrait = Show(new TycoonView("Tycoon") { ShowCityOnClick = true });
        var callbacks = 0;
        crest.OnClickCallback = () => callbacks++;
        // Nothing has an owner yet, so no city or syndicate event follows, but the crest still
        // runs its callback. It is tapped three times in all, hence 3 below.
        Tap(crest, flag, portrait);

        crest.SetNavigation("club", TycoonType.HUMAN);
        flag.SetNavigation("gang");
        portrait.Update(new TycoonSummary { Id = "boss" });
        Tap(crest, flag, portrait);
        crest.SetNavigation("bot", TycoonType.BOT);
        Tap(crest);
        // A bot's crest opens an error popup instead of a city, so "bot" is missing from the
        // captured ids.
        RunUntil(() => Context.ScreenManager.TopMostForm is ErrorPopup);

        Assert.Equal(["club", "boss"], cities.Select(e => e.TycoonId));
        Assert.Equal(("gang", 3), (Assert.Single(syndicates).SyndicateId, callbacks));
    }

    /// <summary>
    /// Inactive images are not asked for, so null can mean hidden as well as absent.
    /// </summary>
    private static Image? Find(UIView view, string name) =>
        view.SceneObject.GetComponentsInChildren<Image>().Find(image => image.Name == name);

    private SelectablePlayerView ShowCard(bool toggle = false)
    {
        var card = new SelectablePlayerView("Player", toggle);
        card.Update(_player);
        return Show(card, 178, 168);
    }
}
