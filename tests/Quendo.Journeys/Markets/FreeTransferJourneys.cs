/*
 * Plays the scouting screens through a GameDriver as a player would, and checks what the client
 * shows against what the server world holds. Every journey starts a rich club first, since Me and
 * the pages read that club's data, and then opens the scouts with OpenScouts or lets a tip lead
 * there. Steps wait for a popup or a state before they touch it, because screens open and data
 * arrives over several frames. Balances are copied before a purchase or a search and compared
 * afterwards. Traits and Values turn a card or a grid into plain values, so that one player can be
 * compared across several screens.
 */
using Quendo.QRV.Components.Exhibition.UI;
using Quendo.QRV.Components.FreeTransfer.UI;
using Quendo.QRV.Components.PlayerDevelopment.UI;
using Quendo.QRV.Components.PlayerProfile.UI;
using Quendo.QRV.Components.Tactics.UI;

namespace Quendo.Journeys;

/// <summary>The scouting office: scouts' forecasts, their searches, signing a find, tokens for gold and a scout's tip.</summary>
public static class FreeTransferJourneys
{
    private const string StreetScout = "1";
    private const string DefenceScout = "2";

    /// <summary>Long enough for the card to shuffle its faces and settle on the find.</summary>
    private static readonly TimeSpan RevealTime = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Asks TycoonHelper anew on every read, so a journey that compares before with after must copy
    /// the balance first, not keep this property.
    /// </summary>
    private static Tycoon Me => TycoonHelper.MyTycoon;

    /// <summary>
    /// Follows one popup through a refused find and a signed one. With 10 tokens at the start, the
    /// first search must leave 9 and the second 8, while signing must take exactly the find's price
    /// in money.
    /// </summary>
    [Journey]
    public static void A_scout_finds_players_one_is_forecast_and_one_signed(GameDriver game)
    {
        // A long club name, which the welcome's title must shrink to keep on the screen.
        game.StartWithRichClub((_, club) => club.Name = "Harbour Bulls Municipal Athletic FC");
        var page = OpenScouts(game);
        // The page's first scout is not the street scout, so the cards below are looked up by id
        // and not by place.
        Assert.Equal("8", page.Scouts[0].Id);
        game.Screenshot("free-transfer");

        game.Tap(Card(game, StreetScout));
        // Waits for the selected player as well as the popup, so that the reads below don't meet a
        // forecast still without one.
        var forecast = game.WaitFor<ScoutForecastPopup>(popup => popup.SelectedPlayer is not null);
        game.Screenshot("scout-forecast");
        var first = forecast.SelectedPlayer!;
        game.TapNamed("NextBtn");
        game.WaitUntil(() => forecast.SelectedPlayer != first, description: "the next forecast player");
        game.Tap(forecast.InfoButton);
        game.WaitFor<ScoutForecastInfoPopup>();
        game.Screenshot("scout-forecast-chances");
        game.Back();
        game.WaitUntilGone<ScoutForecastInfoPopup>();

        // Tokens are read before the search spends one. The scout's data is kept too, since
        // WatchTheShuffle needs his table of chances.
        var tokens = Me.BasicTokens;
        var scout = page.Scouts.Single(shown => shown.Id == StreetScout);
        game.Tap(forecast.GenerateButton);
        var result = game.WaitFor<FreeTransferPlayerSummaryPopup>();
        game.WaitUntilGone<ScoutForecastPopup>();
        // Stops 1.5 seconds into a reveal that RevealTime allows 5 for, so the picture and the
        // early tap both fall within the shuffle.
        game.Run(1.5);
        game.Screenshot("scouting-reveal", settleSeconds: 0);
        // Whoever the shuffle shows, the sign button waits for the find himself.
        var squad = game.Server.Edit(world => (world.PlayerClub.Money, world.PlayerClub.Players.Count));
        game.Tap(result.SignButton);
        // Proves that the tap came during the shuffle; otherwise the unchanged squad below would
        // say nothing about an early signing.
        Assert.True(result.IsRevealing);
        Assert.Equal(squad, game.Server.Edit(world => (world.PlayerClub.Money, world.PlayerClub.Players.Count)));
        WatchTheShuffle(game, result, scout);
        game.Screenshot("scouting-result");
        Assert.Equal(tokens - 1, Me.BasicTokens);

        // The same popup object shows the second find, so only a change from this player tells
        // that the new search has answered.
        var refused = result.Player!;
        game.Tap(result.ScoutAgainButton);
        game.WaitFor("Scout someone else?");
        game.Screenshot("scouting-again");
        game.Tap("Scout");
        game.WaitUntil(() => result.Player != refused, description: "another find");
        game.Skip(RevealTime);
        game.WaitUntil(() => !result.IsRevealing, description: "the second reveal’s end");
        Assert.Equal(tokens - 2, Me.BasicTokens);

        var signed = result.Player!;
        // Read after both searches and just before signing, so that the difference checked later
        // is the price alone.
        var money = Me.Money;
        game.Tap(result.SignButton);
        // The label is found by its localised text, built from the club's and the player's names,
        // so the journey holds no wording of its own.
        var welcome = game.WaitFor<UILabel>(label =>
            GameDriver.Read(label.Text) == GameDriver.TextOf("WELCOME_PLAYER_STR", Me.ClubName, signed.FullName)
        );
        game.Run(1);
        game.Screenshot("scouting-welcome");
        // Both edges of the title must keep a gutter's width from the screen's sides: with a
        // gutter of 20 on a width of 800 it may run from 20 to 780.
        var (title, gutter) = (welcome.Transform.WorldRect, UIDefaults.GUTTER_SCALED);
        Assert.True(
            title.XMin >= gutter && title.XMax <= ScreenHelper.Width - gutter,
            $"The welcome runs from {title.XMin} to {title.XMax}"
        );
        game.TapThrough<CelebrationAnimationGamePage>();
        game.WaitUntil(() => result.StadiumButton.Active, description: "the signed stamp");
        game.Screenshot("scouting-signed");
        Assert.Equal(money - signed.Price, Me.Money);
        Assert.True(game.Server.Edit(world => world.PlayerClub.FindPlayer(signed.Id) is not null));

        game.Tap(result.CloseButton);
        // The next tap opens a popup of the same type, so the old one must be gone before the wait
        // below can mean the new one.
        game.WaitUntilGone<FreeTransferPlayerSummaryPopup>();
        game.Tap(page.ScoutsView.TryGetChild(0)!);
        var generated = game.WaitFor<FreeTransferPlayerSummaryPopup>();
        game.Screenshot("generator-player");
        game.Tap(generated.CloseButton);
    }

    /// <summary>
    /// Reads the card once when it settles and holds that reading against the signed card, the
    /// server's player, the bench and the profile, so a face or value drawn anew on any of them
    /// fails.
    /// </summary>
    [Journey]
    public static void The_card_that_settles_shows_the_player_who_signs(GameDriver game)
    {
        game.StartWithRichClub();
        OpenScouts(game);
        game.Tap(Card(game, StreetScout).GenerateBtn);
        var result = game.WaitFor<FreeTransferPlayerSummaryPopup>();
        // This one view is read during the shuffle, after it and after signing; Single also fails
        // if the popup holds a second player card.
        var card = ViewsIn<PlayerView>(game, result).Single();
        game.Run(2.5);
        Assert.True(result.IsRevealing);
        // A shuffled card bears no name, so that nobody takes it for the find.
        Assert.Equal("?", Traits(game, card).Name);
        game.Screenshot("scouting-shuffle", settleSeconds: 0);

        game.WaitUntil(() => !result.IsRevealing, patienceSeconds: RevealTime.TotalSeconds, description: "the find");
        game.Screenshot("scouting-settled");
        // Taken only after the reveal has ended, as these two readings are the measure for
        // everything that follows.
        var (found, foundValues) = (Traits(game, card), Values(game, result));
        var find = result.Player!;
        Assert.Equal(find.FullName, found.Name);
        Assert.NotEmpty(found.Face);
        game.Tap(result.SignButton);
        game.WaitFor($"{find.FullName} joins {Me.ClubName}!");
        game.TapThrough<CelebrationAnimationGamePage>();
        game.WaitUntil(() => result.StadiumButton.Active, description: "the signed stamp");
        Assert.Equal(found, Traits(game, card));
        var signed = game.Server.Edit(world => world.PlayerClub.FindPlayer(find.Id)!);
        // The server keeps first and last name apart and the potential as a number, so the names
        // are joined and the client's potential is cast before comparing.
        Assert.Equal(
            (find.FullName, find.Level, (int)find.Potential),
            ($"{signed.FirstName} {signed.LastName}", signed.Level, signed.Potential)
        );

        game.Tap(result.StadiumButton);
        var stadium = game.WaitFor<TacticsGamePageView>();
        // He waits on the bench, whose card comes into sight wherever the order puts him.
        var bench = stadium.Reserves;
        // Three things must hold before the tap: the right player, the bench at its zero position,
        // and the card's centre inside the bench's rectangle. Without the last two the tap could
        // land on a card out of sight.
        var benched = game.WaitFor<PlayerView>(view =>
            view.Player?.Id == find.Id
            && bench.Bottom == 0
            && bench.Transform.WorldRect.Contains(view.Transform.WorldRect.Center)
        );
        game.Screenshot("scouting-signed-bench");
        // The bench shows the short form of the name, so only that field is replaced; level,
        // position, stars and face must still match exactly.
        Assert.Equal(found with { Name = TycoonStringsHelper.FormatPlayerShortFullName(find) }, Traits(game, benched));
        game.Tap(benched);
        game.TapNamed("Info");
        var profile = game.WaitFor<PlayerProfileV2GamePageView>(shown => shown.Player?.Id == find.Id);
        game.Run(1);
        game.Screenshot("scouting-signed-profile");
        // The profile may hold several player cards, so the first is taken here, where the popup's
        // card was required to be the only one.
        Assert.Equal(found, Traits(game, ViewsIn<PlayerView>(game, profile).First()));
        Assert.Equal(foundValues, Values(game, profile));
    }

    /// <summary>
    /// Buys one pack and follows it through: tokens must rise by the pack's size, gold must fall by
    /// its cost, and the page must show the new total.
    /// </summary>
    [Journey]
    public static void Scout_tokens_are_bought_for_gold(GameDriver game)
    {
        game.StartWithRichClub();
        OpenScouts(game);
        game.TapNamed("Info");
        game.WaitFor<AssetInfoPopup>();
        game.Screenshot("scout-tokens-tooltip");
        game.Back();
        game.WaitUntilGone<AssetInfoPopup>();

        var (tokens, gold) = (Me.BasicTokens, Me.Gold);
        game.TapNamed("BasicTokens");
        var shop = game.WaitFor<FreeTransferPurchaseTokensPopup>();
        game.Screenshot("scout-tokens");
        game.TapNamed("NextPackage");
        // Read after moving on, so that size and cost belong to the pack on show.
        var pack = shop.Pack!;
        // The buy button is found by its price as the current culture writes it, such as 1,200 in
        // US English, while the question that follows writes the number without separators.
        game.Tap(pack.CreditCost.ToString("N0", CultureInfo.CurrentCulture));
        game.WaitFor($"Buy basic scout tokens (×{pack.Tokens}) for {pack.CreditCost} gold?");
        game.Screenshot("scout-tokens-confirm");
        game.Tap("Buy");
        game.WaitUntil(() => Me.BasicTokens == tokens + pack.Tokens, description: "the tokens bought");
        Assert.Equal(gold - pack.CreditCost, Me.Gold);
        game.WaitFor((tokens + pack.Tokens).ToString(CultureInfo.InvariantCulture));

        // Two steps back after one forward pass the pack the shop opened on, and the assertion
        // expects the last pack, so the row must wrap round at its start.
        game.TapNamed("PrevPackage");
        game.TapNamed("PrevPackage");
        Assert.Equal(shop.Packs[^1], shop.Pack);
        game.Tap(shop.CloseButton);
        game.WaitUntilGone<FreeTransferPurchaseTokensPopup>();
        game.TapNamed("AdvancedTokens");
        game.WaitFor<FreeTransferPurchaseTokensPopup>(popup => popup.TokenType == TokenTypeEnum.ADVENCED);
        game.Screenshot("scout-tokens-advanced");
    }

    /// <summary>
    /// Starts with both kinds of tokens at zero, so that the scout's button leads to the shop, and
    /// then checks that one bought token turns the same button back into a search.
    /// </summary>
    [Journey]
    public static void A_scout_without_tokens_offers_the_tokens_that_he_needs(GameDriver game)
    {
        game.StartWithRichClub((_, club) => (club.BasicScoutTokens, club.AdvancedScoutTokens) = (0, 0));
        OpenScouts(game);
        var card = Card(game, StreetScout);
        game.Run(1);
        game.Screenshot("scout-without-tokens");

        // The grey button still answers: it opens the tokens that it lacks, not a scouting.
        game.Tap(card.GenerateBtn);
        var shop = game.WaitFor<FreeTransferPurchaseTokensPopup>();
        Assert.Equal(TokenTypeEnum.BASIC, shop.TokenType);
        // The shop alone isn't enough: a search opened beside it would mean that the scout worked
        // without a token.
        Assert.Empty(game.Views<FreeTransferPlayerSummaryPopup>());
        game.Screenshot("scout-without-tokens-shop");
        var pack = shop.Pack!;
        // The shop opens on the single token that the scout lacks, which is why the question below
        // can be written with a fixed ×1.
        Assert.Equal(1, pack.Tokens);
        game.Tap(pack.CreditCost.ToString("N0", CultureInfo.CurrentCulture));
        game.WaitFor($"Buy basic scout tokens (×1) for {pack.CreditCost} gold?");
        game.Screenshot("scout-one-token-confirm");
        game.Tap("Buy");
        game.WaitUntil(() => Me.BasicTokens > 0, description: "the tokens bought");
        game.Tap(shop.CloseButton);
        game.WaitUntilGone<FreeTransferPurchaseTokensPopup>();

        // With tokens in hand the same button scouts.
        game.Tap(Card(game, StreetScout).GenerateBtn);
        game.WaitFor<FreeTransferPlayerSummaryPopup>();
        Assert.Empty(game.Views<FreeTransferPurchaseTokensPopup>());
    }

    /// <summary>
    /// Runs from a tip's alert to the forecast of the tipped player, and then visits a rival, whose
    /// scouts may be looked at but not used.
    /// </summary>
    [Journey]
    public static void A_scouts_tip_leads_to_his_forecast(GameDriver game)
    {
        // Filled inside the setup callback, where the world is at hand, and needed again only for
        // the visit near the end.
        var rivalId = "";
        game.StartWithRichClub(
            (world, club) =>
            {
                // The tip falls due after one minute and the journey skips two, so it is past due
                // when the alert is awaited.
                club.Scouting.NextTipTime = world.After(TimeSpan.FromMinutes(1));
                var rival = world.GetClub(club.RivalIds[0]);
                rival.Facilities[LocalServer.FacilityType.Scouting] = new LocalServer.Facility { Level = 4 };
                rivalId = rival.Id;
            }
        );
        game.Skip(TimeSpan.FromMinutes(2));
        var alert = game.WaitFor<FreeTransferScoutAlertPopup>();
        var tipped = alert.Player!;
        game.Screenshot("scout-alert");
        game.Tap("Go");
        // Compares ids and not objects, since the alert and the forecast may each hold their own
        // copy of the player.
        var forecast = game.WaitFor<ScoutForecastPopup>(popup => popup.SelectedPlayer?.Id == tipped.Id);
        game.WaitFor<FreeTransferGamePageView>();
        game.Screenshot("scout-alert-forecast");
        game.Tap(forecast.CloseButton);
        game.WaitUntilGone<ScoutForecastPopup>();
        game.Tap(Card(game, DefenceScout));
        game.WaitFor<ScoutForecastPopup>(popup => popup.ScoutId == DefenceScout && popup.SelectedPlayer is not null);
        game.Screenshot("scout-forecast-defence");
        game.Back();
        game.WaitUntilGone<ScoutForecastPopup>();
        game.Back();

        game.Visit(rivalId);
        game.Tap(FacilityType.FREE_TRANSFER);
        // The tycoon's id tells the rival's page from the player's own, and the refresh must be
        // over before its scouts are judged.
        var visited = game.WaitFor<FreeTransferGamePageView>(page =>
            page.TycoonData?.Tycoon.Id == rivalId && !page.RefreshingData
        );
        game.Screenshot("free-transfer-visit");
        game.Tap(game.WaitFor<ScoutCardView>(card => card.ScoutData?.Id == StreetScout));
        // Gives a forecast time to open, since checking at once would pass even if the tap were
        // about to open one.
        game.Run(1);
        Assert.Null(Context.ScreenManager.GetForm<ScoutForecastPopup>());
        Assert.DoesNotContain(visited.Scouts, scout => scout.IsGeneratable);
    }

    /// <summary>
    /// Watches the reveal to its end, frame by frame: the card shows only stars that the scout can find, and the grid
    /// only values that lie within the find's own.
    /// </summary>
    private static void WatchTheShuffle(
        GameDriver game,
        FreeTransferPlayerSummaryPopup result,
        StartupFreeTransferScoutData scout
    )
    {
        // The most stars this scout can promise, leaving out those listed with no chance: with
        // chances of 70 for one star, 30 for two and 0 for three, the result is 2.
        var promised = scout.PlayerPotentialMap.Where(chance => chance.Value > 0).Max(chance => (int)chance.Key);
        var values = result.Player!.Attributes.Values;
        var (lowest, highest) = (values.Min(), values.Max());
        var (mostStars, shownValues) = (0, new HashSet<long>());
        game.WaitUntil(
            () =>
            {
                // The condition doubles as a sampler: each time it is asked it records the stars
                // and values on show, and only then says whether the reveal is over, so the last
                // state is recorded as well.
                if (game.Views<PlayerPotentialView>().LastOrDefault() is { } stars)
                {
                    mostStars = Math.Max(mostStars, stars.Stars.Count());
                }

                // Negative values are left out, so that they can't fall below the find's lowest
                // value and fail the range check.
                shownValues.UnionWith(
                    game.Views<PlayerAttributeBonusView>().Select(cell => cell.Value).Where(value => value >= 0)
                );
                return !result.IsRevealing;
            },
            patienceSeconds: RevealTime.TotalSeconds,
            description: "the reveal’s end"
        );
        // The lower bound of 1 also proves that stars were seen at all, since the count starts at
        // 0.
        Assert.InRange(mostStars, 1, promised);
        // More different values must have been seen than the find himself has. If his are 10, 12,
        // 12 and 15, that is three, so the shuffle must have shown at least one other, such as 13.
        Assert.True(shownValues.Count > values.Distinct().Count(), "The values never shuffled");
        Assert.All(shownValues, value => Assert.InRange(value, lowest, highest));
    }

    /// <summary>What a card shows of its player: name, level, position, stars and the parts of his face.</summary>
    private static CardTraits Traits(GameDriver game, PlayerView card)
    {
        // Empty texts are dropped because the place in the list gives the meaning: the first is
        // the name and the rest are joined. "Sam Reed", "7" and "ST" become the name "Sam Reed"
        // and "7 ST".
        var texts = card
            .PlayerViewB.SceneObject.GetComponentsInChildren<TextGraphic>()
            .Select(text => text.Text)
            .Where(text => text != "")
            .ToList();
        // A face is compared by the names of its sprites in hierarchy order, so the same parts in
        // another order count as another face.
        var face = card
            .PlayerAvatarView.SceneObject.GetComponentsInChildren<Image>()
            .Where(image => image.Sprite is not null)
            .Select(image => image.Sprite!.Name);
        var stars = ViewsIn<PlayerPotentialView>(game, card).Single().Stars.Count();
        return new CardTraits(texts[0], string.Join(" ", texts[1..]), stars, string.Join(",", face));
    }

    /// <summary>The values of the grid of attributes in a page or popup, in their order there.</summary>
    [Journey]
    public static void Signing_a_scouts_last_find_lets_him_search_again(GameDriver game)
    {
        game.StartWithRichClub();
        OpenScouts(game);
        game.Tap(Card(game, StreetScout).GenerateBtn);
        var result = game.WaitFor<FreeTransferPlayerSummaryPopup>();
        game.WaitUntil(() => !result.IsRevealing, patienceSeconds: RevealTime.TotalSeconds, description: "the find");
        var find = result.Player!;
        game.Tap(result.SignButton);
        game.WaitFor($"{find.FullName} joins {Me.ClubName}!");
        game.TapThrough<CelebrationAnimationGamePage>();
        game.WaitUntil(() => result.StadiumButton.Active, description: "the signed stamp");
        game.Tap(result.CloseButton);
        game.WaitUntilGone<FreeTransferPlayerSummaryPopup>();

        // With nobody left on offer the card offers a new search, as it does after a restart, not a view of nobody.
        var card = Card(game, StreetScout);
        // Both buttons are awaited together, since the signing may reach the card a little after
        // the popup closes.
        game.WaitUntil(() => !card.ViewBtn.Active && card.GenerateBtn.Active, description: "the scout free again");
        game.Screenshot("scouting-after-signing");
        var tokens = Me.BasicTokens;
        game.Tap(card.GenerateBtn);
        // Asking for another id keeps the wait from accepting a popup that still shows the player
        // just signed.
        var again = game.WaitFor<FreeTransferPlayerSummaryPopup>(popup =>
            popup.Player is { } next && next.Id != find.Id
        );
        Assert.False(UIHelper.IsBlockingClicks());
        // Awaited rather than asserted at once, because the popup may open before the client's
        // token count has dropped.
        game.WaitUntil(() => Me.BasicTokens == tokens - 1, description: "the second search paid");
        game.WaitUntil(() => !again.IsRevealing, patienceSeconds: RevealTime.TotalSeconds, description: "the new find");
        game.Tap(again.CloseButton);
        game.WaitUntilGone<FreeTransferPlayerSummaryPopup>();
    }

    /// <summary>
    /// Copies the numbers into a list in the order of the views, so a later comparison checks each
    /// place in the grid and doesn't change with the screen.
    /// </summary>
    private static List<long> Values(GameDriver game, UIView holder) =>
        [.. ViewsIn<PlayerAttributeBonusView>(game, holder).Select(cell => cell.Value)];

    /// <summary>
    /// Keeps the views whose transform lies under the holder's, so that cards on a page behind a
    /// popup aren't mistaken for the popup's own.
    /// </summary>
    private static IEnumerable<T> ViewsIn<T>(GameDriver game, UIView holder)
        where T : UIView => game.Views<T>().Where(view => view.Transform.IsChildOf(holder.Transform));

    /// <summary>
    /// Waits until clicks get through and the page's data is present and not refreshing; a tap made
    /// sooner could be swallowed or meet cards about to change.
    /// </summary>
    private static FreeTransferGamePageView OpenScouts(GameDriver game)
    {
        game.Enter(FacilityType.FREE_TRANSFER);
        return game.WaitFor<FreeTransferGamePageView>(page =>
            !UIHelper.IsBlockingClicks() && page.TycoonData is not null && !page.RefreshingData
        );
    }

    /// <summary>
    /// Waits for the card instead of expecting it at once, and looks it up anew on each call, so
    /// callers needn't hold a card across a refresh.
    /// </summary>
    private static ScoutCardView Card(GameDriver game, string scoutId) =>
        game.WaitFor<ScoutCardView>(card => card.ScoutData?.Id == scoutId);

    /// <summary>
    /// A record, so that Assert.Equal compares it field by field and a copy can differ in the name
    /// alone.
    /// </summary>
    private sealed record CardTraits(string Name, string LevelAndPosition, int Stars, string Face);
}
