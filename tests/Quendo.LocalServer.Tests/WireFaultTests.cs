/*
 * Sends requests that a well-behaved client would not, and checks both the refusal and that the
 * club is left as it was. The constructor logs in to an advanced club in a syndicate, which the
 * syndicate routes need. Sign dates a request by hand, so a test can put it ahead of the clock or
 * send the same one twice.
 */
namespace Quendo.LocalServer.Tests;

/// <summary>What an attacker on the port sends: requests dated ahead, sent again, or with fields that do not parse.</summary>
public sealed class WireFaultTests : ServerTest
{
    private const string BuyChest = "POST /chest/buy?category=8";

    public WireFaultTests() =>
        LogInToNewClub(
            (world, club) =>
            {
                world.Advance(club);
                world.JoinComputerSyndicate(club);
            }
        );

    [Fact]
    public void A_request_dated_far_ahead_is_refused_but_a_client_whose_clock_ran_ahead_is_let_in()
    {
        AssertRefused(117, BuyChest, headers => Sign(headers, Now + TimeSpan.MillisecondsPerDay * 365));
        // One millisecond over a day is refused while an hour ahead is taken, so the limit lies
        // between the two.
        AssertRefused(117, BuyChest, headers => Sign(headers, Now + TimeSpan.MillisecondsPerDay + 1));
        Assert.Null(Send(BuyChest, headers => Sign(headers, Now + TimeSpan.MillisecondsPerHour))["tyerr"]);
    }

    [Fact]
    public void A_purchase_sent_again_as_it_was_is_refused_but_one_signed_anew_is_taken()
    {
        // Taken once, so that the first purchase and its repeat carry the same date and signature.
        var signed = Now;
        var gold = Refresh().Number("tyd.ty.crdt");
        // The price is what the first purchase took from the gold. The end of the test expects
        // exactly two prices gone, so the refused repeat cost nothing.
        var price = gold - Send(BuyChest, headers => Sign(headers, signed)).Number("tyd.ty.crdt");
        Assert.True(price > 0);

        AssertRefused(117, BuyChest, headers => Sign(headers, signed));
        Clock.Advance(TimeSpan.FromSeconds(1));
        Do(BuyChest);

        Assert.Equal(gold - (2 * price), Refresh().Number("tyd.ty.crdt"));
    }

    [Fact]
    public void A_number_that_does_not_parse_is_refused_by_name_on_every_route_that_reads_one()
    {
        var (item, member) = Server.Edit(world =>
            (
                ItemTable.All[0].Id,
                SyndicateRules
                    .Of(world, world.PlayerClub)!
                    .Members.First(other => other.ClubId != world.PlayerClub.Id)
                    .ClubId
            )
        );
        // Letters, 21 digits that overflow a 64-bit number, a negative and an exponent. With four
        // requests for each this makes 16, paired with the field the refusal must name.
        string[] malformed = ["abc", "123456789012345678901", "-5", "1e3"];
        var requests = malformed.SelectMany(number =>
            new[]
            {
                ($"POST /item_market/craft/speed_up?item_type_id={item}&craft_time={number}&resver=0", "craft_time"),
                ($"POST /item_market/craft/speed_up?item_type_id={item}&craft_time=0&resver={number}", "resver"),
                ($"POST /syndicate/offer/claim?purchase_tycoon_id={member}&message_time={number}", "message_time"),
                ($"POST /syndicate/join/reply?tycoon_id={member}&accepted=true&message_time={number}", "message_time"),
            }
        );

        Assert.All(
            requests,
            bad => Assert.Equal($"The request’s {bad.Item2} is not valid.", AssertRefused(0, bad.Item1).Text("msg"))
        );
        Assert.Empty(Reports);
    }

    [Fact]
    public void A_form_too_large_to_read_is_refused_whole()
    {
        var lineup = string.Join(',', Squad().Take(Lineup.Size));
        var padding = string.Concat(Enumerable.Range(0, 1100).Select(index => $"&pad{index}=1"));

        // The lineup is sent in reverse order, so a form read in part would show as a changed
        // order in the last assertion.
        var error = AssertRefused(0, $"{ApplyTactics(Squad().Take(Lineup.Size).Reverse())}{padding}");

        Assert.Equal("The request’s form is not valid.", error.Text("msg"));
        Assert.Equal(lineup, Server.Edit(world => string.Join(',', world.PlayerClub.Lineup.PlayerIds)));
    }
}
