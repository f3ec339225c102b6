using Quendo.Client.Tests.Network;
using Quendo.Client.Tests.Shell;
using Quendo.QRV.Components.Exhibition.UI;
using Quendo.QRV.Components.FreeTransfer;
using Quendo.QRV.Components.FreeTransfer.UI;
using Quendo.QRV.Components.PlayerDevelopment.UI;
using Quendo.QRV.Components.Preferences;

namespace Quendo.Client.Tests.Markets;

public sealed class FreeTransferTests : GameScreenTest
{
    private const string Scouts = """
        'stad_ver':2,'strtd':{'ver':2,'lang':'en','flttplst':[{'id':11,'nm':'Scouting Office','tlv':3}],
          'fltlvlst':[{'id':1,'flttp':11,'lv':1,'bgt':10}],
          'ftrnssctlst':[
            {'id':'1','cat':1,'nm':'Street Scout','bsctckts':1,'ordr':10,'unlck':3,'pot1perc':0.6,'pot2perc':0.3,'pot3perc':0.1},
            {'id':'9','cat':4,'nm':'Night Scout','mny':500,'ordr':5,'unlck':3,'atrck':44,'pot2perc':1},
            {'id':'6','cat':3,'nm':'Midfield Scout','advtckts':1,'ordr':12,'unlck':4,'pot2perc':0.05,'pot3perc':0.15,'pot4perc':1},
            {'id':'8','cat':5,'nm':'Talent Hunter','crdt':150,'isgen':true,'ordr':20,'unlck':22,'pot3perc':1}],
          'crdtcst':{'ftbsctok':{'10':1,'20':2,'30':3,'40':4,'50':5,'60':6,'70':7,'80':8}}}
        """;

    public FreeTransferTests()
    {
        var exchange = Exchange(Reply.Envelope(Scouts));
        Assert.Null(exchange.Error);
        Context.StartupData = Assert.IsType<StartupData>(exchange.Message?.StartupData);
        Context.GetComponent<FreeTransferGameComponent>().Initialize();
    }

    [Fact]
    public void The_generator_comes_first_only_with_a_player_and_a_scout_of_an_unpassed_step_stays_hidden()
    {
        var page = OpenMarket(Market(Offer("1", 1, "p1"), Offer("8", 5, "g1")));
        Assert.Equal(["8", "1", "6"], page.Scouts.Select(scout => scout.Id));
        Assert.IsType<GeneratorPlayerScoutCardView>(page.ScoutsView.TryGetChild(0));
        PressBack();

        Server.Answer("/free_transfer", Reply.Envelope(Market(Offer("8", 5))));
        Raise(new FetchDataEventArgs("me", FacilityType.FREE_TRANSFER, isBlocking: false, isPrefetch: false));
        Raise(new ShowFacilityEventArgs("me", FacilityType.FREE_TRANSFER));
        Settle();
        var reopened = Assert.IsType<FreeTransferGamePageView>(Game.TopGamePageView);
        Assert.Equal(["1", "6"], reopened.Scouts.Select(scout => scout.Id));
    }

    [Fact]
    public void Guided_hints_find_the_scouting_buttons_of_their_scouts()
    {
        var page = OpenMarket(Market(Offer("8", 5, "g1")));
        UIView? Find(ActionTrackingTarget target)
        {
            var context = new TargetSearchContext(new FreeTransferScoutAlert(), target);
            page.ScoutsView.TargetSearch(context);
            return context.View;
        }

        var street = Assert.IsType<ScoutCardView>(page.ScoutsView.TryGetChild(1));
        Assert.Same(street.GenerateBtn, Find(ActionTrackingTarget.ScoutCard1GenerateBtn));
        Assert.Same(street.GenerateBtn, Find(ActionTrackingTarget.ScoutCard2GenerateBtn));
        var generator = Assert.IsType<GeneratorPlayerScoutCardView>(page.ScoutsView.TryGetChild(0));
        Assert.Same(generator.ViewBtn, Find(ActionTrackingTarget.ScoutCard11GenerateBtn));
        Assert.Null(Find(ActionTrackingTarget.ScoutCardHighestGenerateBtn));
    }

    [Fact]
    public void An_offer_that_runs_out_turns_its_card_back_to_scouting()
    {
        var hourAndAHalfAgo = Context.CurrentServerTime - 90 * TimeSpan.MillisecondsPerMinute;
        var page = OpenMarket(Market(OfferSince(hourAndAHalfAgo, "1", 1, "p1"), OfferSince(hourAndAHalfAgo, "6", 3)));
        Settle();
        var (street, midfield) = (Card(page, 0), Card(page, 1));
        Assert.Equal((false, true), (street.ViewBtn.Active, street.GenerateBtn.Active));
        Assert.Equal((false, true), (midfield.ViewBtn.Active, midfield.GenerateBtn.Active));
    }

    [Fact]
    public void A_cached_market_opens_at_once_while_its_refresh_runs()
    {
        OpenMarket(Market(Offer("1", 1, "p1")));
        PressBack();
        Server.Answer("/free_transfer", Reply.Envelope(Market(Offer("1", 1, "p2"))));

        Raise(new ShowFacilityEventArgs("me", FacilityType.FREE_TRANSFER));
        var page = Assert.IsType<FreeTransferGamePageView>(Game.TopGamePageView);
        Assert.True(page.RefreshingData);
        Settle();
        Assert.False(page.RefreshingData);
        var card = Assert.IsType<ScoutCardView>(page.ScoutsView.TryGetChild(0));
        Assert.True(card.ViewBtn.Active);
    }

    [Fact]
    public void A_signing_answered_without_the_market_drops_the_player_and_celebrates_him()
    {
        var page = OpenMarket(Market(Offer("1", 1, "p1")));
        var scout = page.Scouts[0];
        var summary = Assert.Single(
            FreeTransferGameComponent.FindScoutSummary(Cached(), "1", FreeTransferCategory.BASIC)!.Players
        );
        Raise(new ShowFreeTransferPlayersEventArgs("me", scout, Cached()!.ScoutsSummary[0], false, -1, false));
        Settle();
        Assert.IsType<FreeTransferPlayerSummaryPopup>(TopForm);

        var signed = Capture<FreeTransferPlayerSignedEventArgs>();
        Server.Answer("/free_transfer/buy", Reply.Envelope($"{MyData()},'xtra':{{'plid':'p1'}}"));
        Raise(new FreeTransferSignPlayerEventArgs("me", "1", FreeTransferCategory.BASIC, summary));
        Settle();

        Assert.Equal(["p1"], signed.Select(e => e.PlayerId));
        Assert.Empty(Cached()!.ScoutsSummary[0].Players);
        Assert.Contains(Game.Pages, shown => shown is CelebrationAnimationGamePage);
    }

    [Fact]
    public void Scouts_are_ignored_for_another_tycoon_and_a_forecast_needs_four_players()
    {
        OpenMarket(Market(Offer("1", 1)));
        Raise(new ShowFreeTransferForecastEventArgs("rival", "1", FreeTransferCategory.BASIC, 1, openFacility: false));
        Settle();
        Assert.Null(Context.ScreenManager.GetForm<ScoutForecastPopup>());

        var popup = new ScoutForecastPopup("ScoutInfo");
        popup.Update(TycoonHelper.GetScoutData("1")!, Cached()!);
        var players = Enumerable.Range(1, 4).Select(id => Player($"f{id}")).ToList();
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            popup.Update(new FreeTransferScoutForecast { Players = players[..3] }, false)
        );
        popup.Update(new FreeTransferScoutForecast { Players = players }, false);
        popup.SelectPlayer("f4");
        Assert.Equal("f4", popup.SelectedPlayer?.Id);
        popup.SelectPlayer("nobody");
        Assert.Equal("f4", popup.SelectedPlayer?.Id);
    }

    [Fact]
    public void The_chances_of_a_rest_share_and_the_token_packs_on_sale()
    {
        var midfield = TycoonHelper.GetScoutData("6")!;
        Assert.Equal(
            [0.05f, 0.15f, 0.8f],
            ScoutForecastInfoPopup.Shares(midfield.PlayerPotentialMap).Select(chance => MathF.Round(chance.Share, 2))
        );
        Assert.Equal(
            [30L, 40, 50, 60, 70, 80],
            FreeTransferPurchaseTokensPopup.OfferedPacks(TokenTypeEnum.BASIC).Select(pack => pack.CreditCost)
        );
        Assert.Empty(FreeTransferPurchaseTokensPopup.OfferedPacks(TokenTypeEnum.ADVENCED));
    }

    [Fact]
    public void A_generator_past_his_last_find_and_a_shop_without_packs_offer_nothing()
    {
        var card = new GeneratorPlayerScoutCardView("GoldPlayerCard0");
        var done = new StartupFreeTransferScoutData
        {
            Id = "8",
            Name = "Talent Hunter",
            IsGeneratable = true,
            UnlockTycoonLevel = 1,
        };
        card.Update(done, TycoonHelper.MyTycoon, new FreeTransferData(), scoutSummary: null, refreshingData: false);
        Assert.Equal(("No more finds", false, false), (card.LevelText, card.SignBtn.Enabled, card.ViewBtn.Active));
        card.Update(TycoonHelper.GetScoutData("8")!, TycoonHelper.MyTycoon, new FreeTransferData(), null, false);
        Assert.Equal("Level 22", card.LevelText);

        var shop = new FreeTransferPurchaseTokensPopup("popup", TokenTypeEnum.ADVENCED);
        shop.Update(TycoonHelper.MyData);
        Assert.Null(shop.Pack);
        Assert.False(Assert.IsType<UIStretchableButton>(shop.Buttons[0]).Enabled);
    }

    [Fact]
    public void A_purchase_answered_without_the_tycoon_still_releases_the_loading_popup()
    {
        var shop = new FreeTransferPurchaseTokensPopup("popup", TokenTypeEnum.BASIC);
        shop.Update(TycoonHelper.MyData);
        UIHelper.PushForm(shop, animated: false);
        Settle();
        Server.Answer("/free_transfer/tokens/buy", Reply.Envelope("'srvtm':1"));

        Raise(new FreeTransferBuyTokensEventArgs("me", TokenTypeEnum.BASIC, tokens: 1, cost: 0));
        Settle();

        Assert.Equal("/free_transfer/tokens/buy", Server.Last.Path);
        Assert.Equal(("17", "0"), (Server.Last.Form["token_type"], Server.Last.Form["amount"]));
        Assert.False(UIHelper.IsBlockingClicks());
        Assert.Same(shop, TopForm);
    }

    /// <summary>The question before a purchase of tokens counts them as Swedish counts them, one or more.</summary>
    [Theory]
    [InlineData(1, "Vill du köpa 1 vanlig scoutpollett för 5 guld?")]
    [InlineData(3, "Vill du köpa 3 vanliga scoutpolletter för 5 guld?")]
    public void The_question_before_a_purchase_of_tokens_takes_the_form_of_their_count(int tokens, string question)
    {
        var me = new TycoonData
        {
            Tycoon = new Tycoon
            {
                Id = "me",
                Relationship = TycoonRelationship.ME,
                Gold = 100,
            },
        };
        Context.TycoonData.Me = me;
        PreferencesComponent.SetLanguageCode("sv");
        Assert.True(
            Await<bool>(done => Strings.Instance.LoadLanguageAsync("sv", Languages.GetLanguageAsset("sv"), done))
        );
        try
        {
            Raise(new FreeTransferBuyTokensEventArgs("me", TokenTypeEnum.BASIC, tokens, cost: 5));
            Settle();

            var popup = Assert.IsType<MessagePopup>(TopForm);
            Assert.Contains(Inside<UILabel>(popup), label => label.Text == question);
        }
        finally
        {
            PreferencesComponent.SetLanguageCode("en");
            Await<bool>(done => Strings.Instance.LoadLanguageAsync("en", Languages.GetLanguageAsset("en"), done));
        }
    }

    /// <summary>"Semiprofissional" is the longest of the names and would stand alone in smaller type.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("pt")]
    public void The_potentials_that_scouts_find_are_named_at_one_size(string language)
    {
        LoadLanguage(language);
        try
        {
            var page = OpenMarket(Market(Offer("1", 1), Offer("6", 3)));
            Settle();
            var names = new[] { Card(page, 0), Card(page, 1) }
                .SelectMany(Inside<PotentialLblView>)
                .Where(row => row.Active)
                .Select(row => row.Children.OfType<UILabel>().First())
                .ToList();
            Assert.Equal(6, names.Count);
            Assert.Single(names.Select(label => label.TextObj.RenderedFontSize).Distinct());
        }
        finally
        {
            PreferencesComponent.SetLanguageCode("en");
            Await<bool>(done => Strings.Instance.LoadLanguageAsync("en", Languages.GetLanguageAsset("en"), done));
        }
    }

    private static IEnumerable<T> Inside<T>(UIView view) =>
        view.Children.OfType<T>().Concat(view.Children.SelectMany(Inside<T>));

    private static ScoutCardView Card(FreeTransferGamePageView page, int index) =>
        Assert.IsType<ScoutCardView>(page.ScoutsView.TryGetChild(index));

    private static FreeTransferData? Cached() => Context.GetComponent<FreeTransferGameComponent>().CachedMarket("me");

    private FreeTransferGamePageView OpenMarket(string market)
    {
        Server.Answer("/free_transfer", Reply.Envelope(market));
        Raise(new ShowFacilityEventArgs("me", FacilityType.FREE_TRANSFER));
        Settle();
        return Assert.IsType<FreeTransferGamePageView>(Game.TopGamePageView);
    }

    private static string Market(params string[] offers) =>
        $"'ftransd':{{'data':[{string.Join(',', offers)}],'tir':1,'cstdct':{{'1':1,'3':1}}}}";

    private static string Offer(string scoutId, int category, params string[] players) =>
        OfferSince(Context.CurrentServerTime, scoutId, category, players);

    private static string OfferSince(long time, string scoutId, int category, params string[] players) =>
        $"{{'ftranssct':'{scoutId}','ftranssctcat':{category},'gentm':{time},'reftm':60,"
        + $"'plsumlst':{{'plsum':[{string.Join(',', players.Select(id => $"{{'plid':'{id}','lnm':'Vale','pos':2,'age':19,'bgtvl':0,'mny':800}}"))}]}}}}";

    private static PlayerSummary Player(string id) =>
        new(PlayerPosition.CB)
        {
            Id = id,
            Age = 20,
            Attributes = Enum.GetValues<PlayerAttributeType>().ToDictionary(a => a, _ => 100L),
        };
}
