namespace Quendo.LocalServer;

/// <summary>What the store gives for nothing: free offers, vouchers, the VIP pass's daily rewards and the newsletter.</summary>
internal static class ClaimEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Post("/tycoon/iap/reward", ClaimFreeOffer);
        routes.Post("/voucher/claim", ClaimVoucher);
        routes.Post("/vip/collect", call => StoreRules.CollectVip(call.World, call.Me));
        routes.Get("/newsletter/subscribe", Subscribe);
        routes.Get("/newsletter/verify", Verify);
    }

    // Only an offer that costs nothing: what is paid for is granted on the store's word alone.
    private static void ClaimFreeOffer(Call call)
    {
        var offer = StoreRules.FindLiveOffer(call.World, call.Me, call.Request.Text("offer_id"));
        GameError.ThrowIf(!offer.IsFree, ErrorCode.Unknown, "That offer has to be bought.");
        StoreRules.TakeOffer(call.World, call.Me, offer);
    }

    private static void ClaimVoucher(Call call)
    {
        var code = call.Request.Text("voucher_code").Trim().ToUpperInvariant();
        var rewards = StoreTable.Voucher(code) ?? throw new GameError(ErrorCode.Unknown, "There is no such voucher.");
        GameError.ThrowIf(!call.Me.Store.Vouchers.Add(code), ErrorCode.Unknown, "You have used that voucher already.");
        RewardRules.Grant(call.World, call.Me, rewards);
    }

    private const string NoMailStory =
        "This server sends no mail, so your address counts as confirmed already: collect your gold in the store’s free tab.";

    // No mail is sent: the address is checked for its form and forgotten, and the sign-up waits for the claim that
    // checks it. The player is told that the address counts as confirmed, since the popup waits for it to be.
    private static void Subscribe(Call call)
    {
        var email = call.Request.Text("email").Trim();
        GameError.ThrowIf(!IsEmail(email), ErrorCode.Unknown, "That is not an e-mail address.");
        GameError.ThrowIf(
            call.Me.Store.Newsletter == NewsletterStatus.Subscribed,
            ErrorCode.Unknown,
            "You are signed up already."
        );
        call.Me.Store.Newsletter = NewsletterStatus.Pending;
        call.Me.Tell(NoMailStory, atOnce: true);
    }

    private static void Verify(Call call)
    {
        GameError.ThrowIf(
            call.Me.Store.Newsletter != NewsletterStatus.Pending,
            ErrorCode.Unknown,
            "There is no sign-up to confirm."
        );
        call.Me.Store.Newsletter = NewsletterStatus.Subscribed;
        call.Me.Gold += StoreTable.NewsletterGold;
    }

    private static bool IsEmail(string text) =>
        text.Length <= 254
        && text.IndexOf('@', StringComparison.Ordinal) is > 0 and var at
        && at == text.LastIndexOf('@')
        && text.IndexOf('.', at) > at + 1
        && !text.EndsWith('.')
        && !text.Any(char.IsWhiteSpace);
}
