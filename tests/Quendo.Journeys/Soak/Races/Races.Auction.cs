/*
 * Plays an auction in which two clubs bid for the same lot at the same moment, then checks the
 * sale in the server's world. RaceForALot drives the first player and hands the lot's id to
 * Second_bids_for_the_lot, which drives the second; both bid through BidOnce. Their messages must
 * keep one order: the second tells "bid", the first lets the lot run out and tells "ended", and
 * the second replies with "money".
 */
using Quendo.LocalServer;
using Quendo.QRV.Components.Bidding.UI;

namespace Quendo.Journeys;

internal sealed partial class Races
{
    private const string Lot = "lot";
    private static readonly TimeSpan LotLength = TimeSpan.FromMinutes(30);

    /// <summary>Both bid for one lot at once; at its end one of them has the player, and only he has paid.</summary>
    private static void RaceForALot(GameDriver game, int seed)
    {
        // Both ids are filled in by the set-up lambda below, so they may be read only after
        // StartWithRichClub returns.
        var (auctionId, playerId) = ("", "");
        game.StartWithRichClub(
            (world, _) =>
            {
                // A computer club that never bids, so that the two are alone.
                var rival = world.Clubs.First(club => club.Kind == ClubKind.Computer);
                auctionId = world.OfferAtAuction(rival, LotLength, rivalBids: 0);
                playerId = world.AuctionHouse.Auctions.Single(auction => auction.Id == auctionId).Player.Id;
            }
        );
        var (firstId, secondId) = (TycoonHelper.MyTycoon.Id, PrepareSecondClub(game));
        // Taken before the second player starts, so neither balance can yet include a bid.
        var before = game.Server.Edit(world => (world.GetClub(firstId).Money, world.GetClub(secondId).Money));
        var second = StartSecond(game, seed, Second_bids_for_the_lot, auctionId);

        BidOnce(game, seed, auctionId);
        // The clock may move past the lot's end only once the second player's bid is answered;
        // otherwise his bid could come too late to compete.
        Hear(game, "bid", second);
        game.Skip(LotLength);
        LookAgain(game);
        Tell(game, "ended");
        var secondMoney = long.Parse(Hear(game, "money", second), CultureInfo.InvariantCulture);
        second.Finish();

        game.Server.Edit(world =>
        {
            var sale = Assert.Single(world.AuctionHouse.Sales, sale => sale.AuctionId == auctionId);
            Assert.Contains(sale.WinnerId, new[] { firstId, secondId });
            var loserId = sale.WinnerId == firstId ? secondId : firstId;
            var (winner, loser) = (world.GetClub(sale.WinnerId!), world.GetClub(loserId));
            Assert.Equal(sale.Price, sale.Paid);
            // A winner who had 1000 and bought at 300 must hold 700, while the loser must hold
            // exactly what he started with.
            Assert.Equal((sale.WinnerId == firstId ? before.Item1 : before.Item2) - sale.Price, winner.Money);
            Assert.Equal(loserId == firstId ? before.Item1 : before.Item2, loser.Money);
            Assert.Single(winner.Players, player => player.Id == playerId);
            Assert.DoesNotContain(loser.Players, player => player.Id == playerId);
            Assert.Equal(world.GetClub(firstId).Money, TycoonHelper.MyTycoon.Money);
            Assert.Equal(world.GetClub(secondId).Money, secondMoney);
            Report($"a lot won by the {(sale.WinnerId == firstId ? First : Second)} bidder");
        });
    }

    private static void Second_bids_for_the_lot(GameDriver game)
    {
        var (seed, auctionId) = Handed(game);
        LogInAsSecond(game);
        BidOnce(game, seed, auctionId);
        Tell(game, "bid");
        Hear(game, "ended");
        LookAgain(game);
        Tell(game, "money", TycoonHelper.MyTycoon.Money.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Opens the lot and bids the price that it shows, at the same moment as the other player.</summary>
    private static void BidOnce(GameDriver game, int seed, string auctionId)
    {
        AuctionJourneys.OpenAuctionHouse(game);
        game.Tap<PlayerBiddingCardView>(card => card.PlayerBiddingData?.Id == auctionId);
        var auction = game.WaitFor<PlayerAuctionGamePageView>();
        game.WaitFor("Bid");
        var gun = Arm(game, seed, Lot, "/player_bidding/place_bid");
        Fire(game, gun, () => game.Tap("Bid"));
        // The page has its answer, whether the bid was accepted or turned down, before the caller
        // goes on.
        game.WaitUntil(() => !auction.IsPlacingBid, description: "the answer to the bid");
    }
}
