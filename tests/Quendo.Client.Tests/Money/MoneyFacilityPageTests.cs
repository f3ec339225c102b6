using Quendo.Client.Tests.Network;
using Quendo.Client.Tests.Shell;
using Quendo.QRV.Components.AdAgency;
using Quendo.QRV.Components.AdAgency.UI;
using Quendo.QRV.Components.Budget;
using Quendo.QRV.Components.Budget.UI;
using Quendo.QRV.Components.Museum;
using Quendo.QRV.Components.Museum.UI;

namespace Quendo.Client.Tests.Money;

/// <summary>The budget office, museum and ad agency pages against a scripted server.</summary>
public sealed class MoneyFacilityPageTests : GameScreenTest
{
    private const string Catalogue = """
        'stad_ver':3,'strtd':{'ver':3,'lang':'en','flttplst':[{'id':5,'nm':'Finance Office','tlv':3}],
        'fltlvlst':[{'id':501,'flttp':5,'lv':1,'bgt':10,'p1':2.5}],
        'adagncylst':[{'id':1,'fltlv':1,'rwtp':4},{'id':2,'fltlv':1,'rwtp':5}]}
        """;

    private const string Budget = """
        'bgtd':{'tin':900,'tex':40,'incp':1000,'autoclct':false,'autoclctcrdt':40,'autoclctftm':0,'tylvt':900,'fltt':40,
        'bgtitmlst':{'itm':[{'bgttp':1,'nm':'Club level','bgt':900,'nlvbgt':60}]}}
        """;

    public MoneyFacilityPageTests()
    {
        Context.StartupData = Exchange(Reply.Envelope(Catalogue)).Message?.StartupData;
        Context.GetComponent<BudgetGameComponent>().Initialize();
        Context.GetComponent<MuseumGameComponent>().Initialize();
        Context.GetComponent<AdAgencyGameComponent>().Initialize();
    }

    [Fact]
    public void A_cached_office_is_completed_by_a_short_refresh_and_leaves_the_refreshing_state_after_a_failed_one()
    {
        Server.Answer(
            "/budget",
            Reply.Envelope(Budget),
            Reply.Envelope("'bgtd':{'shrt':true,'tin':960,'tex':40}"),
            Reply.Error(1)
        );
        Open(FacilityType.BUDGET);
        PressBack();

        var page = Open(FacilityType.BUDGET);
        var refresh = Server.Last.Url;
        Assert.Contains("short=true", refresh);
        Assert.DoesNotContain("ty_version=0", refresh);
        Assert.False(page.RefreshingData);
        Assert.Contains("960", TextsOf(page));
        Assert.Contains("0/1000", TextsOf(page));
        PressBack();
        PressBack();

        page = Open(FacilityType.BUDGET);
        Assert.False(page.RefreshingData);
    }

    [Fact]
    public void The_office_counts_whole_minutes_at_the_rate_up_to_its_cap()
    {
        (double Minutes, string Shown, bool CanCollect)[] cases =
        [
            (59.9, "147/1000", true),
            (600, "1000/1000", true),
            (-10, "0/1000", false),
        ];
        Server.Answer("/budget", Reply.Envelope(Budget));
        foreach (var (minutes, shown, canCollect) in cases)
        {
            var lastCollect = Context.CurrentServerTime - (long)(minutes * TimeSpan.MillisecondsPerMinute);
            Receive(MyOffice($"'mnytm':{lastCollect}"));
            var page = Open(FacilityType.BUDGET);
            Assert.Contains(shown, TextsOf(page));
            Assert.Equal(canCollect, CollectButton(page).Enabled);
            PressBack();
        }
    }

    [Fact]
    public void A_sign_that_the_server_silently_refused_flies_no_reward()
    {
        Server.Answer("/a_agency", Agencies());
        Server.Answer("/a_agency/sign", Reply.Error(7, silent: true), Agencies(active: true));
        Receive(MyOffice("'mnytm':0", adAgencyLevel: 1));
        var page = Open<AdAgencyGamePageView>(FacilityType.AD_AGENCY);
        Assert.True(StartButton(page, 1).Enabled);

        var sign = new SignAdAgencyEventArgs(new AdAgencyData { Id = 1 }, "1", NativeAdsProvider.PLACEHOLDER);
        Raise(sign);
        Settle();
        Assert.DoesNotContain(LogLines, line => line.Contains("Animating reward"));

        Raise(sign);
        Settle();
        Assert.Contains(LogLines, line => line.Contains("Animating reward"));
    }

    [Fact]
    public void A_locked_sponsor_whose_rest_ends_is_not_offered_for_signing()
    {
        var rest = Context.CurrentServerTime + 1500;
        Server.Answer("/a_agency", Agencies(restUntil: rest));
        var page = Open<AdAgencyGamePageView>(FacilityType.AD_AGENCY);
        Run(3);

        var start = StartButton(page, 1);
        Assert.False(start.ActiveInHierarchy);
        Assert.DoesNotContain("Next sponsor", TextsOf(page), StringComparer.OrdinalIgnoreCase);
    }

    [Fact]
    public void An_achievement_alert_makes_the_next_museum_visit_ask_for_the_whole_list()
    {
        var museum = Reply.Envelope(
            "'achd':{'achtplst':{'achtp':[{'id':'15','nm':'Golden Goose','ord':0,'crval':0,'tval':0,'nachlv':{'id':'15-1','dsc':'Collect 5,000','lv':1}}]}}"
        );
        Server.Answer("/achievements", museum, museum, museum);
        Open<MuseumGamePageView>(FacilityType.ACHIEVEMENTS);
        PressBack();
        Open<MuseumGamePageView>(FacilityType.ACHIEVEMENTS);
        Assert.DoesNotContain("ty_version=0", Server.Last.Url);
        PressBack();

        Raise(new ReceivedAlertsEventArgs([new NewAchievementAlert()]));
        var page = Open<MuseumGamePageView>(FacilityType.ACHIEVEMENTS);

        Assert.Contains("ty_version=0", Server.Last.Url);
        Assert.DoesNotContain("0/0", TextsOf(page));
    }

    /// <summary>A card's words name the goal that its bar counts to, and the last level says it is the last.</summary>
    [Fact]
    public void An_achievement_card_names_the_goal_of_its_bar()
    {
        Server.Answer(
            "/achievements",
            Reply.Envelope(
                """
                'achd':{'achtplst':{'achtp':[
                {'id':'1','nm':'Kickabout','ord':0,'crval':164,'tval':400,
                 'crachlv':{'id':'1-2','dsc':'Play 150 matches','lv':2},'nachlv':{'id':'1-3','dsc':'Play 400 matches','lv':3}},
                {'id':'30','nm':'Old Hand','ord':1,'crval':80,'tval':80,'crachlv':{'id':'30-5','dsc':'Reach club level 80','lv':5}}]}}
                """
            )
        );
        Open<MuseumGamePageView>(FacilityType.ACHIEVEMENTS);
        var texts = Scene
            .AllObjects()
            .Where(found => found.ActiveInHierarchy)
            .Select(found => found.GetView<AchievementCardView>())
            .OfType<AchievementCardView>()
            .Distinct()
            .Select(TextsOf)
            .ToList();

        Assert.Contains(texts, card => card.Contains("Play 400 matches") && card.Contains("164/400"));
        Assert.DoesNotContain(texts, card => card.Contains("Play 150 matches"));
        Assert.Contains(
            texts,
            card =>
                card.Contains("Reach club level 80")
                && card.Contains("Every level reached")
                && !card.Contains("Next level")
        );
    }

    [Fact]
    public void A_running_sponsor_without_a_total_shows_no_progress()
    {
        Server.Answer("/a_agency", Agencies(active: true, total: 0));
        Receive(MyOffice("'mnytm':0", adAgencyLevel: 1));

        var page = Open<AdAgencyGamePageView>(FacilityType.AD_AGENCY);

        Assert.DoesNotContain("0/0", TextsOf(page));
        Assert.False(StartButton(page, 1).ActiveInHierarchy);
    }

    private static Reply Agencies(bool active = false, long restUntil = 0, int total = 3) =>
        Reply.Envelope(
            $"'adagncy':[{{'id':1,'act':{(active ? "true" : "false")},'tm':{restUntil},'tmtc':3,'val':0,'tval':{total},'vid':true,'acrw':400,'ofrid':'1_1','rwlst':{{'rw':[{{'rwtp':4,'p1':400}}]}}}}]"
        );

    private static UIStretchableButton CollectButton(UIView page) => Find<UIStretchableButton>(page, "Collect");

    private static UIStretchableButton StartButton(AdAgencyGamePageView page, int agencyId) =>
        Find<AdAgencyCardView>(page, $"AdAgency{agencyId - 1}")
            .Children.OfType<UIStretchableButton>()
            .Single(button => button.Name == "Start");

    private static T Find<T>(UIView page, string name)
        where T : UIView =>
        page
            .Transform.SelfAndDescendants()
            .Select(part => part.SceneObject.GetView<T>())
            .First(view => view?.Name == name)!;

    private static string MyOffice(string members, int adAgencyLevel = 0)
    {
        var agency = adAgencyLevel > 0 ? $",{{'flttp':21,'actlv':{adAgencyLevel},'lv':{adAgencyLevel},'bgt':10}}" : "";
        return $"'tyd':{{'ty':{{'id':'me','tyrel':1,'lv':3,'ver':{Versions++},{Veteran},{members}}},"
            + $"'fltst':{{'upfct':0,'tbldr':1,'fltitm':[{{'flttp':5,'actlv':1,'lv':1,'bgt':10}}{agency}]}}}}";
    }

    private static int Versions { get; set; } = 100;

    private BudgetGamePageView Open(FacilityType type) => Open<BudgetGamePageView>(type);

    private T Open<T>(FacilityType type)
        where T : GamePageView
    {
        Raise(new ShowFacilityEventArgs("me", type));
        Settle();
        return Assert.IsType<T>(Game.TopGamePageView);
    }
}
