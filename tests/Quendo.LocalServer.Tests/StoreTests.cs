/*
 * Checks what a club gets by buying, claiming vouchers, watching videos or playing matches, and
 * that it gets each such reward only as often as it may. The constructor logs in to a new club
 * with 100 gold, and since xUnit builds a new instance for each test, the gold figures below count
 * from there. A test sends a request with Do or AssertRefused and then reads the state back
 * through Refresh. Notice signs store purchases and Video encrypts video claims, so both can also
 * be made wrong on purpose. Tests about days or weeks move Clock and then log in again before they
 * look.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quendo.LocalServer.Tests;

public sealed class StoreTests : ServerTest
{
    /// <summary>
    /// Serves both sides: the server gets it through SandboxKey, and Notice signs with it unless a
    /// test passes another key.
    /// </summary>
    private const string Key = "store-key";
    private const string GoldPack = "com.quendogames.qrv2.gold.tier2";
    /// <summary>
    /// The refusal code as text. The purchase test compares it with the number of
    /// ErrorCode.AlreadyGranted, which ties the bare 5101 in these tests to the enum.
    /// </summary>
    private const string AlreadyGranted = "5101";

    public StoreTests() => LogInToNewClub((_, club) => club.Gold = 100);

    protected override string? SandboxKey => Key;

    [Fact]
    public void Every_gear_that_the_store_gives_fits_a_player_of_the_lowest_potential()
    {
        // A founded squad's potential is its level in tens plus one or two, and gear may be a tier above it.
        const int LowestPotential = 1;
        // Gathers item rewards from the offers and the wheel. Single makes the test fail if a
        // reward names an item that the table lacks or holds twice. Items of slot 0 and mental
        // ones are left out of the tier rule.
        var gear = StoreTable
            .Offers.SelectMany(offer => offer.Rewards)
            .Concat(StoreTable.Wheel.Select(prize => prize.Reward))
            .Where(reward => reward.Type == RewardType.Item)
            .Select(reward => ItemTable.All.Single(item => item.Id == reward.Id))
            .Where(item => item.Family.Slot != 0 && item.Category != ItemCategory.Mental)
            .ToList();
        // Assert.All passes on an empty list, so without this line a filter that matches nothing
        // would go unnoticed.
        Assert.NotEmpty(gear);
        // With a lowest potential of 1, tiers 1 and 2 pass and tier 3 fails.
        Assert.All(gear, item => Assert.InRange(item.Tier, 1, LowestPotential + 1));
    }

    [Fact]
    public void A_test_purchase_is_granted_once_and_only_on_the_stand_in_store_s_word()
    {
        var transaction = Guid.NewGuid().ToString();
        Do(Notice(GoldPack, null, transaction));
        // 100 at the start and 275 from the pack.
        Assert.Equal(375, Gold());

        AssertRefused(5101, Notice(GoldPack, null, transaction));
        AssertRefused(5002, Notice(GoldPack, null, Guid.NewGuid().ToString(), key: "guessed"));
        // The product is swapped after signing, so the signature no longer fits. The transaction
        // was already granted, yet the answer is 5002 and not 5101: the signature is judged before
        // the transaction.
        AssertRefused(5002, Notice(GoldPack, null, transaction).Replace(GoldPack, "com.quendogames.qrv2.gold.tier6"));
        // Correctly signed, but the free product is not given by way of a purchase notice.
        AssertRefused(0, Notice(StoreTable.FreeProduct, "gift", Guid.NewGuid().ToString()));
        Assert.Equal(375, Gold());
        Assert.Equal(
            AlreadyGranted,
            ((int)ErrorCode.AlreadyGranted).ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
    }

    [Fact]
    public void A_bought_offer_is_taken_from_the_stock_and_the_free_one_is_claimed_without_the_store()
    {
        Assert.Equal(["gift", "starter"], Offers());
        Do(Notice("com.quendogames.qrv2.special_offer.5", "starter", Guid.NewGuid().ToString()));
        // The starter offer brings 300 gold; the gift claimed below adds 25 and makes 425.
        Assert.Equal(400, Gold());
        AssertRefused(0, "POST /tycoon/iap/reward?free=true&offer_id=starter");

        Do("POST /tycoon/iap/reward?free=true&offer_id=gift");
        Assert.Equal(425, Gold());
        Assert.Empty(Offers());
        AssertRefused(0, "POST /tycoon/iap/reward?free=true&offer_id=gift");
    }

    /// <summary>
    /// The hours in a row count from the row before, so the rows stand at 47, 48, 72, 144, 192 and
    /// 216 hours after the start. The first two rows pin the gift's end to the 48th hour. Offers
    /// sorts its result, so the names in a row must be in alphabetical order.
    /// </summary>
    [Fact]
    public void Offers_take_turns_two_at_a_time()
    {
        (int Hours, string[] Offers)[] turns =
        [
            (47, ["gift", "starter"]),
            (1, ["gold_rush", "starter"]),
            (24, ["builder", "gold_rush"]),
            (72, ["builder", "crew"]),
            (48, ["crew"]),
            (24, []),
        ];
        foreach (var (hours, offers) in turns)
        {
            Clock.Advance(TimeSpan.FromHours(hours));
            LogIn();
            Assert.Equal(offers, Offers());
        }
    }

    [Fact]
    public void The_vip_pass_pays_once_a_day_while_it_runs_and_says_when_it_has_run_out()
    {
        AssertRefused(0, "POST /vip/collect");
        Do(Notice("com.quendogames.qrv2.vip.1", null, Guid.NewGuid().ToString()));
        Assert.True(Refresh().Flag("tyd.ty.vip.col"));

        var collected = Do("POST /vip/collect");
        Assert.Contains(44, AlertTypes(collected));
        // Pass and first collection together bring 15 gold.
        Assert.Equal(115, Gold());
        AssertRefused(0, "POST /vip/collect");

        Clock.Advance(TimeSpan.FromDays(1));
        LogIn();
        Do("POST /vip/collect");
        Clock.Advance(TimeSpan.FromDays(30));
        LogIn();
        // Must be the first Refresh after the login, 31 days after the purchase: an alert such as
        // this may be told only once, and the helpers that read a balance refresh too.
        Assert.Contains(45, AlertTypes(Refresh()));
        Assert.False(Refresh().Flag("tyd.ty.vip.col"));
        AssertRefused(0, "POST /vip/collect");
    }

    [Fact]
    public void The_gold_vault_fills_with_spent_gold_and_sells_once_full_until_its_week_is_over()
    {
        var vault = Refresh().At("tyd.ty.crdtacc");
        Assert.Equal((0, 500, VaultProduct), (vault.Number("val"), vault.Number("tot"), vault.Text("iap")));
        // Times in replies are in milliseconds, hence the conversion of the seven days.
        Assert.Equal(Now + (long)TimeSpan.FromDays(7).TotalMilliseconds, vault.Number("etm"));
        // The signature is right; the vault is refused because it is still empty.
        AssertRefused(0, Notice(VaultProduct, null, Guid.NewGuid().ToString()));

        Server.Edit(world => world.PlayerClub.Gold = 2000);
        // The first bag puts 400 into the vault. The second fills only the 100 left below the
        // total of 500, and its own reply carries alert 43, which the next refresh no longer has.
        Assert.DoesNotContain(43, AlertTypes(Do(BuyUltimate)));
        Assert.Equal(400, Vault().Number("val"));
        Assert.Contains(43, AlertTypes(Do(BuyUltimate)));
        Assert.Equal(500, Vault().Number("val"));
        Assert.DoesNotContain(43, AlertTypes(Refresh()));

        var (transaction, before) = (Guid.NewGuid().ToString(), Gold());
        Do(Notice(VaultProduct, null, transaction));
        Assert.Equal(before + 500, Gold());
        Assert.Equal(0, Vault().Number("val"));
        AssertRefused(5101, Notice(VaultProduct, null, transaction));
        Assert.Equal(before + 500, Gold());

        var start = Now;
        Clock.Advance(TimeSpan.FromDays(8));
        LogIn();
        Assert.True(Vault().Number("etm") > start + (long)TimeSpan.FromDays(7).TotalMilliseconds);
    }

    /// <summary>An outbid bar that goes out with a bag's purchase comes after the bag, which opens at once.</summary>
    [Fact]
    public void A_bag_bought_opens_before_the_outbid_bar_of_the_same_reply()
    {
        Server.Edit(world =>
        {
            world.PlayerClub.Gold = 2000;
            world.PlayerClub.Alert(AlertType.BiddingOutbid, [], waitsForCity: false);
        });
        // Maps alert type to priority, where the lower number goes first. ToDictionary throws if
        // the reply holds two alerts of one type.
        var alerts = Do(BuyUltimate)
            .List("alrtlst.alrt")
            .ToDictionary(alert => alert.Number("tp"), alert => alert.Number("prty"));
        Assert.True(alerts[(int)AlertType.Chest] < alerts[(int)AlertType.BiddingOutbid], string.Join(", ", alerts));
    }

    [Fact]
    public void A_full_vault_that_is_not_bought_in_its_week_is_lost_to_a_new_empty_one()
    {
        Server.Edit(world => world.PlayerClub.Gold = 2000);
        Do(BuyUltimate);
        Do(BuyUltimate);
        // Exactly seven days, the very moment in etm, so the week is already over when the clock
        // reaches its end.
        Clock.Advance(TimeSpan.FromDays(7));
        LogIn();
        Assert.Equal(0, Vault().Number("val"));
        AssertRefused(0, Notice(VaultProduct, null, Guid.NewGuid().ToString()));
    }

    [Fact]
    public void A_chest_of_limited_stock_sells_out_for_its_week_and_comes_back()
    {
        Server.Edit(world => world.PlayerClub.Gold = 2000);
        Do(BuyUltimate);
        Assert.Equal(1, Ultimate().Number("cnt"));
        Do(BuyUltimate);
        Assert.Equal(0, Ultimate().Number("cnt"));
        AssertRefused(0, BuyUltimate);

        // Goes one millisecond past the end that the chest itself reports, so the test does not
        // depend on the length of the stock's week.
        Clock.Advance(TimeSpan.FromMilliseconds(Ultimate().Number("etm") - Now + 1));
        LogIn();
        Assert.Equal(2, Ultimate().Number("cnt"));
        Assert.Equal(-1, Refresh().List("tyd.avblchst").First(chest => chest.Number("cat") == 1).Number("cnt"));
    }

    [Fact]
    public void A_chests_details_name_only_what_it_can_give_at_every_tier()
    {
        // The first two lines of a description are not entries. Each later one must have a bold
        // label and some text after it, so a label with nothing to give fails.
        var lines = ChestTable.All.SelectMany(chest => ChestText.Describe(chest).Split('\n').Skip(2)).ToArray();
        Assert.All(lines, line => Assert.Matches(@"^<b>[^<]+:</b> \S", line));
        var higherTeamBag = ChestText.Describe(ChestTable.All.Single(chest => chest is { Name: "Team Bag", Tier: 3 }));
        Assert.DoesNotContain("Attack items", higherTeamBag);
        Assert.Contains("<b>Gear:</b> About 6 (up to 5 stars)", higherTeamBag);
    }

    [Fact]
    public void A_voucher_is_redeemed_once_and_an_unknown_code_is_refused()
    {
        Do("POST /voucher/claim?voucher_code=kedra_welcome");
        Assert.Equal(150, Gold());
        // The same code in capitals, so that a change of case does not earn another 50 gold.
        AssertRefused(0, "POST /voucher/claim?voucher_code=KEDRA_WELCOME");
        AssertRefused(0, "POST /voucher/claim?voucher_code=GUESSED");
    }

    [Fact]
    public void The_newsletter_waits_for_its_check_and_then_pays_once()
    {
        AssertRefused(0, "GET /newsletter/verify");
        // In turn: no at sign, no dot in the domain, two at signs, and a space.
        Assert.All(
            ["no-at-sign", "a@b", "two@@example.org", "me @example.org"],
            email => AssertRefused(0, Subscribe(email))
        );
        Do(Subscribe("fan@example.org"));
        Assert.Equal(1, Tycoon.Number("newsltr"));

        Do("GET /newsletter/verify");
        // State 1 means subscribed and unchecked, 2 checked; the 20 gold comes only with the
        // second.
        Assert.Equal((2, 120), (Tycoon.Number("newsltr"), Gold()));
        AssertRefused(0, "GET /newsletter/verify");
        AssertRefused(0, Subscribe("fan@example.org"));
    }

    [Fact]
    public void A_spinner_video_turns_the_wheel_once_per_transaction_and_a_few_times_a_day()
    {
        var transaction = Guid.NewGuid();
        var reply = Do(Video("spinner", transaction));
        var wheel = Assert.Single(reply.List("alrtlst.alrt"), alert => alert.Number("tp") == 15);
        Assert.Single(wheel.List("rwlst.rw"));

        AssertRefused(5101, Video("spinner", transaction));
        // Provider 0 is refused here because the club has no pass; the sponsor test shows it
        // accepted with one.
        AssertRefused(0, Video("spinner", Guid.NewGuid(), provider: "0"));
        AssertRefused(0, Video("match_rewards", Guid.NewGuid()));
        // With the first spin above this makes five in the day. The refusals in between use up
        // none of them.
        for (var spin = 2; spin <= 5; spin++)
        {
            Do(Video("spinner", Guid.NewGuid()));
        }

        AssertRefused(0, Video("spinner", Guid.NewGuid()));
        AssertRefused(0, Video("spinner", Guid.NewGuid()), tamper: null, dlen: 3);
    }

    [Fact]
    public void The_pass_earns_a_sponsor_s_second_pay_only_for_the_club_s_own_running_contract()
    {
        Server.Edit(world => world.PlayerClub.Facilities[FacilityType.AdAgency] = new Facility());
        Do("POST /a_agency/sign?agency_id=1");
        // Read after signing, so that money from the signing itself cannot blur the difference
        // checked below.
        var money = Tycoon.Number("mny");
        AssertRefused(0, Video("ad_agency_reward", Guid.NewGuid(), provider: "0", agency: 1));
        // Uses the ordinary provider, so the refusal is due to agency 2, with which the club has
        // no contract.
        AssertRefused(0, Video("ad_agency_reward", Guid.NewGuid(), agency: 2));

        Do(Notice("com.quendogames.qrv2.vip.1", null, Guid.NewGuid().ToString()));
        var reply = Do(Video("ad_agency_reward", Guid.NewGuid(), provider: "0", agency: 1));
        // The reply names 8000, while the balance rises by 4000.
        Assert.Equal((1, 8000), (reply.Number("xtra.adagncy.id"), reply.Number("xtra.adagncy.rwvl")));
        Assert.Equal(money + 4000, Tycoon.Number("mny"));
        AssertRefused(0, Video("ad_agency_reward", Guid.NewGuid(), provider: "0", agency: 1));
    }

    [Fact]
    public void A_sponsor_deal_that_has_run_its_matches_ends_and_the_club_hears_so_once()
    {
        // Picks the story texts from alerts of type 0, and gives an empty list for a reply without
        // an alert list.
        static string[] Stories(JsonNode reply) =>
            reply["alrtlst"] is null
                ? []
                :
                [
                    .. reply
                        .List("alrtlst.alrt")
                        .Where(alert => alert.Number("tp") == 0)
                        .Select(alert => alert.Text("stry")),
                ];
        const string Ended = "Your sponsor deal has run its last match.";
        Server.Edit(world => world.PlayerClub.Facilities[FacilityType.AdAgency] = new Facility());
        Do("POST /a_agency/sign?agency_id=1");
        // The deal runs three matches: two pass in silence and the third brings the story.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            Assert.DoesNotContain(Stories(PlayMatch()), story => story.StartsWith(Ended, StringComparison.Ordinal));
        }

        Assert.Single(Stories(PlayMatch()), story => story.StartsWith(Ended, StringComparison.Ordinal));
        Assert.DoesNotContain(Stories(Refresh()), story => story.StartsWith(Ended, StringComparison.Ordinal));
        AssertRefused(0, "POST /a_agency/sign?agency_id=1");
    }

    [Fact]
    public void A_club_that_has_spun_is_reminded_of_the_next_day_s_spin_once()
    {
        Assert.DoesNotContain(50, AlertTypes(Refresh()));
        Do(Video("spinner", Guid.NewGuid()));
        Assert.DoesNotContain(50, AlertTypes(Refresh()));

        Clock.Advance(TimeSpan.FromDays(1));
        LogIn();
        // This refresh uses the reminder up, so the same question right after it must find none.
        Assert.Contains(50, AlertTypes(Refresh()));
        Assert.DoesNotContain(50, AlertTypes(Refresh()));
    }

    [Fact]
    public void A_match_s_rewards_are_doubled_once_by_a_video_and_only_for_that_match()
    {
        var played = PlayMatch();
        var offer = Assert.Single(played.List("alrtlst.alrt"), alert => alert.Number("tp") == 34);
        var money = offer.List("rwlst.rw").Single(reward => reward.Number("rwtp") == 4).Number("p1");
        // The balance is read after the match has paid, so the video must add exactly the amount
        // offered once more.
        var (match, before) = (offer.Text("mtclst"), Tycoon.Number("mny"));
        AssertRefused(0, Video("match_rewards", Guid.NewGuid(), match: "no-such-match"));

        Do(Video("match_rewards", Guid.NewGuid(), match: match));
        Assert.Equal(before + money, Tycoon.Number("mny"));
        // The transaction is new, so it is the match that has been used up.
        AssertRefused(0, Video("match_rewards", Guid.NewGuid(), match: match));
    }

    private const string BuyUltimate = "POST /chest/buy?category=8";
    private const string VaultProduct = "com.quendogames.qrv2.credit_vault";

    private JsonNode Vault() => Refresh().At("tyd.ty.crdtacc");

    private JsonNode Ultimate() => Refresh().List("tyd.avblchst").Single(chest => chest.Number("cat") == 8);

    /// <summary>
    /// Asks the server anew, as Vault, Ultimate and Offers do. Such a call takes waiting alerts
    /// with it, so look for an alert before calling one of these.
    /// </summary>
    private long Gold() => Refresh().Number("tyd.ty.crdt");

    private string[] Offers() => [.. Refresh().List("tyd.kitd.kit").Select(kit => kit.Text("offid")).Order()];

    private static string Subscribe(string email) => $"GET /newsletter/subscribe?email={Uri.EscapeDataString(email)}";

    /// <summary>
    /// The signature covers player, product, offer and transaction, so changing one of them in the
    /// finished request spoils it. A null offer leaves offer_id empty.
    /// </summary>
    private string Notice(string product, string? offer, string transaction, string key = Key) =>
        $"POST {SandboxEndpoints.NoticePath}?tycoon_id={MyId}&product_id={product}&offer_id={offer}"
        + $"&transaction_id={transaction}&signature={SandboxEndpoints.Sign(key, MyId, product, offer, transaction)}";

    /// <summary>
    /// Puts a false length in and turns the true one into the value of a parameter x: with 3,
    /// "&amp;dlen=120" becomes "&amp;dlen=3&amp;x=120". The encrypted claim stays as it was.
    /// </summary>
    private JsonNode AssertRefused(int code, string request, Action<Dictionary<string, string>>? tamper, int dlen) =>
        AssertRefused(code, request.Replace("&dlen=", $"&dlen={dlen}&x=", StringComparison.Ordinal), tamper);

    private string Video(
        string type,
        Guid transaction,
        string provider = "11",
        int? agency = null,
        string? match = null
    )
    {
        var claim = new JsonObject
        {
            ["transaction_id"] = transaction.ToString(),
            ["reward_type"] = type,
            ["provider"] = provider,
            ["match_list_id"] = match,
        };
        // Without an agency the field is left out altogether, whereas a missing match is written
        // as null.
        if (agency is { } id)
        {
            claim["agency_id"] = id;
        }

        var text = claim.ToJsonString();
        // dlen is the length of the JSON before encryption and escaping. The default encoder
        // writes only ASCII, so characters and bytes count the same.
        return $"POST /cia/reward?tycoon_id={MyId}&edata={Uri.EscapeDataString(Encrypt(text))}&dlen={text.Length}";
    }
}
