/*
 * Opens the comparison of two players by raising its event directly, without the taps that would
 * lead there. One journey changes the player on the left and checks the figures shown; the other
 * compares an ageing player as a scout's find and follows the offer to sign him. Both take their
 * players from FetchSquad, which asks the club service for the first team's data.
 */
using Quendo.QRV.Components.Exhibition.UI;
using Quendo.QRV.Components.PlayerProfile.UI;
using Quendo.QRV.Components.Tactics.UI;

namespace Quendo.Journeys;

/// <summary>Setting one player beside another.</summary>
public static class PlayerComparisonJourneys
{
    [Journey]
    public static void Two_players_are_compared(GameDriver game)
    {
        game.StartWithRichClub();
        var keeper = FetchSquad(game)[0];
        QuendoContext.Context.Invoke(game, new ComparePlayersEventArgs(keeper, PlayerCompareContext.Tactics));
        var card = game.WaitFor<PlayerView>(view => view.Name == "LeftPlayer");
        // With only the keeper given, the page chooses his opponent itself: another man of the
        // same position.
        var understudy = card.Player!;
        Assert.Equal(keeper.Position, understudy.Position);
        Assert.NotEqual(keeper.Id, understudy.Id);
        game.Screenshot("comparison");

        game.TapNamed("NextComparedPlayer");
        Assert.NotSame(understudy, card.Player);
        game.Tap("Change");
        // Waits for the cell tagged 5, and keeps its player before the tap, because the picker is
        // gone by the time he is compared with the card.
        var picked = game.WaitFor<SelectablePlayerView>(cell => cell.Tag is 5);
        game.Screenshot("comparison-picker");
        var player = (Player)picked.Player!;
        game.Tap(picked);
        game.WaitUntilGone<PlayerPickerGamePageView>();
        Assert.Same(player, card.Player);
        // The picked player stands on the left and the keeper on the right, so their figures are
        // expected in that order.
        Assert.Equal([Value(player), Value(keeper)], ShownValues(game, PlayerAttributeType.GOALKEEPING));
        game.Screenshot("comparison-picked");

        game.TapNamed("SwitchStatsBtn");
        game.TapNamed("IncludeItems");
        game.WaitFor("Loyalty");
        Assert.False(game.Shows("Goalkeeping"));
        game.Screenshot("comparison-mental");
        game.TapNamed("LeftPlayerAgeTitle");
        game.WaitFor<PlayerAgeInfoPopup>();
        game.Screenshot("comparison-age");

        static string Value(Player player) =>
            $"{TycoonHelper.CalculatePlayerAttributes(player, player.Position, false)[PlayerAttributeType.GOALKEEPING]}";
    }

    [Journey]
    public static void A_scouted_veteran_is_offered_for_signing(GameDriver game)
    {
        // The ages are set in the server's world before the start, so the squad fetched next is
        // already 33 years old.
        game.StartWithRichClub((_, club) => club.Players.ForEach(player => player.Age = 33));
        // The figures for price and age are set on the client's copy only. An AgeMalus of 0.85
        // leaves 85 per cent, which the age popup must show as -15%.
        var veteran = FetchSquad(game)[9];
        (veteran.Price, veteran.AgeMalus, veteran.AgeBaseMalus, veteran.AgeReductions) = (48_500, 0.85f, 0.88f, 1);
        var scout = new FreeTransferScoutSummary { Id = "scout" };
        FreeTransferSignPlayerEventArgs? signing = null;
        using var subscriptions = new EventSubscriptions();
        subscriptions.Add<FreeTransferSignPlayerEventArgs>(e => signing = e);

        QuendoContext.Context.Invoke(game, new ComparePlayersEventArgs(veteran, PlayerCompareContext.Tactics, scout));
        game.Tap("Sign");
        // If the event was never raised, both sides of the pair are null and the comparison fails.
        Assert.Equal(("scout", veteran.Id), (signing?.ScoutId, signing?.Player.Id));

        // He is the club's own player and no scout's find, so the market refuses to sign him.
        game.WaitFor("There is no such scout.");
        game.Tap("OK");
        game.WaitUntilGone<ErrorPopup>();
        game.Screenshot("comparison-scouted");
        game.TapNamed("RightPlayerAgeTitle");
        game.WaitFor("-15% physical");
        game.Screenshot("comparison-age-veteran");
    }

    /// <summary>
    /// Asks for the club's own tactics, with the same id passed twice, and Ask turns the service's
    /// callback into a plain return value. The players are copied into a new list, but they are the
    /// objects that the answer holds.
    /// </summary>
    private static IReadOnlyList<Player> FetchSquad(GameDriver game)
    {
        var (service, id) = (DarkvaleFootballContext.Context.ClubService, TycoonHelper.MyTycoon.Id);
        return
        [
            .. game.Ask<TacticsData>(done =>
                service.GetTactics(id, id, false, 0, (_, data, error) => done(data, error))
            ).Players,
        ];
    }

    /// <summary>
    /// The row is named after its attribute. Its first label is passed over, and the texts of the
    /// rest are returned in the order of the row's children.
    /// </summary>
    private static IEnumerable<string> ShownValues(GameDriver game, PlayerAttributeType attribute) =>
        game.WaitFor<TeamAttributeCompareView>(row => row.Name == $"{attribute}")
            .Children.OfType<UILabel>()
            .Skip(1)
            .Select(label => label.Text);
}
