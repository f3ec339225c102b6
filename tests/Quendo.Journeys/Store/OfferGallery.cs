/*
 * Stages the store's popups, cells and banners for screenshots. Most are filled with data made up
 * on the spot and pushed straight onto the screen, while the offers and the VIP pass are read from
 * the player's own data. There are no assertions; a journey fails when a view it waits for does
 * not come or does not go. The popups share one screen, so each is closed before the next is
 * pushed. Cells and banners cannot stand alone, so they are put on the blank form that Stage
 * makes.
 */
using Quendo.LocalServer;
using Quendo.QRV.Components.Monetization;
using Quendo.QRV.Components.Monetization.UI;

namespace Quendo.Journeys.Store;

/// <summary>The looks of the store's notices, prompts and panels, with a rich club behind them.</summary>
public static class OfferGallery
{
    /// <summary>
    /// In milliseconds and by the server's clock, so the made-up end times below lie ahead of the
    /// time that the game itself goes by.
    /// </summary>
    private static long Now => DarkvaleFootballContext.Context.CurrentServerTime;

    [Journey]
    public static void Notices(GameDriver game)
    {
        game.StartWithRichClub();
        // The city shows behind the popups, so it has to be loaded before the first screenshot.
        game.City.WaitForAssets();

        UIHelper.PushForm(new NewsletterSignupPopup("NewsletterSignupPopup"), animated: true);
        game.Tap("Your e-mail address");
        // The domain has no dot, so the form turns the address down and stays open with its
        // message; that is why it is closed by hand below.
        game.Type("alex.varga@harbourkings");
        game.Tap("Sign up");
        game.WaitFor("look like an e-mail");
        game.Screenshot("offer-newsletter-invalid");
        game.Tap(game.WaitFor<NewsletterSignupPopup>().CloseButton);
        game.WaitUntilGone<NewsletterSignupPopup>();

        // The end lies 5,400,000 ms ahead, which is 90 minutes.
        var promotion = new PromotionAlert
        {
            PromoEndTime = Now + 5_400_000,
            Background = PromotionBackground.PURPLE,
            PromotionType = PromotionType.GOLD_SALE,
            Title = "Gold rush weekend",
            AmountLabel = "+50%",
            Subtitle = "more gold in every pack",
            ButtonLabel = "Get gold",
            ButtonIcon = "gold",
            TitleColor = Color.White,
            AmountColor = Colors.BrightYellowColor,
        };
        var promo = new PromotionAlertPopup("PromotionAlertPopup");
        promo.Update(promotion);
        UIHelper.PushForm(promo, animated: true);
        game.Screenshot("offer-promotion-alert");
        game.Tap("Get gold");
        game.WaitUntilGone<PromotionAlertPopup>();
        // The promotion's button leads into the store, which would otherwise cover the next
        // notice.
        game.Tap(game.WaitFor<IAPPopup>().CloseButton);
        game.WaitUntilGone<IAPPopup>();

        var claim = new SyndicateOfferClaimAlertPopup("SyndicateOfferClaimAlert");
        claim.Update(new SyndicateOfferClaimAlert { TycoonName = "Mara Quell", GoldCount = 300 });
        UIHelper.PushForm(claim, animated: true);
        game.Screenshot("offer-syndicate-claim-alert");
        game.Tap(claim);
        game.WaitUntilGone<SyndicateOfferClaimAlertPopup>();

        var collected = new VIPRewardsCollectedAlertPopup("VIPRewardsCollectedAlert");
        collected.Update(new VIPRewardsCollectedAlert());
        UIHelper.PushForm(collected, animated: true);
        game.Screenshot("offer-vip-collected-alert");
        game.Tap(collected);
        game.WaitUntilGone<VIPRewardsCollectedAlertPopup>();

        UIHelper.PushForm(new VIPSuccessPopup("VIPDetailsPopup"), animated: true);
        game.Screenshot("offer-vip-success");
        game.Tap("OK");
        game.WaitUntilGone<VIPSuccessPopup>();
    }

    [Journey]
    public static void Videos(GameDriver game)
    {
        game.StartWithRichClub();
        game.City.WaitForAssets();

        // The callback is empty, so "Watch" has no video to start here and the popup just closes.
        UIHelper.PushForm(new PromptWatchVideoPopup("PromptWatchVideoPopup", "clic", () => { }), animated: true);
        game.Screenshot("offer-prompt-watch-video");
        game.Tap("Watch");
        game.WaitUntilGone<PromptWatchVideoPopup>();

        var doubling = new DoubleRewardsAlertPopup("DoubleRewardsAlertPopup");
        doubling.Update(
            new DoubleRewardsAlert
            {
                MatchListId = "m1",
                Rewards =
                [
                    new() { Type = RewardType.Money, Count = 24_000 },
                    new() { Type = RewardType.TrainingPoints, Count = 3 },
                    new() { Type = RewardType.ClubPoints, Count = 35 },
                ],
            }
        );
        doubling.RefreshButtonUI(true);
        UIHelper.PushForm(doubling, animated: true);
        game.Screenshot("offer-double-rewards");
        game.Tap(doubling.CloseButton);
        game.WaitUntilGone<DoubleRewardsAlertPopup>();

        // The prize is handed in from the start; the player's "STOP" lets the wheel come to rest,
        // and "Claim" appears after that.
        var wheel = new WheelOfFortunePopup("WheelOfFortunePopup", new Reward { Type = RewardType.Credit, Count = 25 });
        UIHelper.PushForm(wheel, animated: true);
        game.Screenshot("offer-wheel-spinning");
        game.Tap("STOP");
        game.WaitFor("Claim");
        game.Screenshot("offer-wheel-prize", 1);
        game.Tap("Claim");
        game.WaitUntilGone<WheelOfFortunePopup>();
    }

    [Journey]
    public static void Money_trade(GameDriver game)
    {
        game.StartWithRichClub((_, club) => club.Gold = 180);
        game.City.WaitForAssets();

        // Raised through the error handler, as if a purchase had just failed for want of 1,234,567
        // money, with 180 gold in hand to trade.
        UIErrorHelper.HandleMissingMoneyError(1_234_567);
        game.WaitFor<TradeMissingMoneyPopup>();
        game.Screenshot("offer-trade-missing-money", 1);
    }

    [Journey]
    public static void Kits(GameDriver game)
    {
        game.UseSandbox();
        game.StartWithRichClub((world, club) => world.StartOffers(club));
        game.City.WaitForAssets();
        IReadOnlyList<IAPKitData> kits = TycoonHelper.MyData.KitListData!.KitList;
        // Every offer in the player's data is opened by its id. The screenshot takes the custom id
        // where there is one and the offer id otherwise, so the names must differ for no picture
        // to be overwritten.
        foreach (var kit in kits)
        {
            DarkvaleFootballContext.Context.Invoke(null, new ShowKitEventArgs(kit.OfferId!));
            var popup = game.WaitFor<KitBasePopup>();
            game.Screenshot($"offer-kit-{kit.CustomId ?? kit.OfferId}", 1);
            game.Tap(popup.CloseButton);
            game.WaitUntilGone<KitBasePopup>();
        }

        // Built by hand to have rewards for the whole syndicate as well as for the buyer. It ends
        // 172,800,000 ms ahead, which is 48 hours.
        var syndicate = new IAPKitData
        {
            Name = "Crew bonus",
            Description = "Gold for you, and for every member of your syndicate",
            IAPId = "com.quendogames.qrv2.special_offer.5",
            OfferId = "crew_bonus",
            EndTime = Now + 172_800_000,
            Rewards = [new() { Type = RewardType.Credit, Count = 1200 }],
            SyndicateRewards = [new() { Type = RewardType.Credit, Count = 300 }],
        };
        // The factory picks the popup from the kit's data, and Update fills it before it is shown.
        var syndicatePopup = MonetizationGameComponent.CreateKitPopup(syndicate);
        syndicatePopup.Update(syndicate);
        UIHelper.PushForm(syndicatePopup, animated: true);
        game.Screenshot("offer-kit-syndicate", 1);
        game.TapNamed("Info");
        game.Screenshot("offer-kit-syndicate-info", 1);
        // The info balloon is removed at once, without animation, so that it cannot take the tap
        // meant for the close button.
        UIHelper.CloseAllForms<BalloonPopup>(animated: false);
        game.Tap(syndicatePopup.CloseButton);
        game.WaitUntilGone<KitBasePopup>();

        var stage = Stage();
        var cellSize = new Vector2(180, 100).ScaleHiDpi();
        // The made-up offer joins the list so that it gets a cell too, after the player's own.
        kits = [.. kits, syndicate];
        foreach (var (index, kit) in kits.Index())
        {
            var cell = stage.Add(KitBaseCellView.CreateKitCell(kit, index));
            cell.Size = cellSize;
            cell.LocalPosition = CellPlace(index);
            cell.Update(kit);
        }

        var promotion = stage.Add(new PromotionCellView("Promotion"));
        promotion.Size = cellSize;
        // The count is the first free index. With seven cells placed, index 7 falls in the second
        // column of the third row: x = 20 + 1 × 420 = 440, y = 485 − 2 × 235 = 15.
        promotion.LocalPosition = CellPlace(kits.Count);
        // The multiplier 1.5 and the "50% more gold" of the subtitle are given separately and have
        // to be kept in step by hand. The end is two hours ahead.
        promotion.Update(
            new IAPPromotionData
            {
                Multiplier = 1.5f,
                EndTime = Now + 7_200_000,
                Subtitle = "50% more gold",
            }
        );
        game.Screenshot("offer-kit-cells", 1);
    }

    [Journey]
    public static void Vip(GameDriver game)
    {
        game.UseSandbox();
        game.StartWithRichClub();
        game.City.WaitForAssets();
        // Both popups get the player's pass as it stands; the expired one is simply pushed,
        // without waiting for a pass to run out.
        var pass = TycoonHelper.MyTycoon.VIPData!;
        UIHelper.PushForm(new VIPDetailsPopup("VIPDetailsPopup", pass, "iap", null), animated: true);
        game.Screenshot("offer-vip-details", 1);
        game.Tap(game.WaitFor<VIPDetailsPopup>().CloseButton);
        game.WaitUntilGone<VIPDetailsPopup>();

        UIHelper.PushForm(new VIPExpiredPopup("VIPExpiredPopup", pass), animated: true);
        game.Screenshot("offer-vip-expired", 1);
        game.Tap("No");
        game.WaitUntilGone<VIPExpiredPopup>();

        var stage = Stage();
        var banner = stage.Add(new VIPBannerView("VipBanner"));
        banner.SetFrame(100, 400, 640, 112);
        banner.Update(TycoonHelper.MyTycoon);
        game.Screenshot("offer-vip-banner", 1);
    }

    /// <summary>Where the gallery puts the cell of an index: three to a row, from the top left.</summary>
    private static Vector2 CellPlace(int index) => new(20 + (index % 3 * 420), 485 - (index / 3 * 235));

    /// <summary>A plain form over the city, to stand views on.</summary>
    private static BlankForm Stage()
    {
        // Lets clicks through to what lies below. It is pushed while still empty and then
        // returned, so what the caller adds appears on a form already on screen.
        var stage = new BlankForm("Gallery") { Color = Color.FromHex("1c2438"), BlockClicks = false };
        UIHelper.PushFormUnsafe(stage, animated: false);
        return stage;
    }
}
