/*
 * Runs the prison page against prepared server replies: breakouts, bribes, the layout of the
 * captions, the capitals of names and the flashing light. Most tests set the reply for /prison,
 * raise ShowFacilityEventArgs, settle, and take the opened page from the top of the game. The
 * replies are built by Prison and Inmate as text fragments, which some tests alter with Replace
 * before use. The flasher test needs no server and puts the view on a plain page.
 */
using System.Web;
using Quendo.Client.Tests.Network;
using Quendo.Client.Tests.Shell;
using Quendo.QRV.Components.Prison;
using Quendo.QRV.Components.Prison.UI;

namespace Quendo.Client.Tests.Care;

public sealed class PrisonTests : GameScreenTest
{
    public PrisonTests() => Context.GetComponent<PrisonGameComponent>().Initialize();

    [Fact]
    public void A_breakout_in_another_prison_leaves_the_open_page_alone_and_lets_everything_go()
    {
        Server.Answer("/prison", Reply.Envelope(Prison("inmate1", "inmate2")));
        // The reply names a different inmate on purpose: if the page took it for its own prison,
        // inmate3 would replace the two that it lists.
        Server.Answer("/prison/speed_release", Reply.Envelope($"{Prison("inmate3")},{Rival("rival")}"));
        Raise(new ShowFacilityEventArgs("me", FacilityType.PRISON));
        Settle();
        var page = Assert.IsType<PrisonGamePageView>(Game.TopGamePageView);
        // Capturing starts before the breakout, so the first postponement is seen as well.
        var postponed = Capture<PostponeAlertsEventArgs>();
        var answers = new List<bool>();

        var prisoner = new PrisonerData { TycoonSummary = new TycoonSummary { Id = "escapee" } };
        Raise(new BreakoutTycoonEventArgs("rival", prisoner, useCredit: false, answers.Add));
        Settle();
        Run(2);

        Assert.Equal(["inmate1", "inmate2"], page.AvailablePrisoners.Select(held => held.TycoonSummary?.Id));
        Assert.Equal([true], answers);
        // Alerts are held back once when the breakout starts and let go once when it is over; a
        // missing false would leave them held.
        Assert.Equal([true, false], postponed.Select(e => e.Postpone));
        Assert.IsType<BreakoutSucceedPopup>(TopForm);
        Assert.False(UIHelper.IsBlockingClicks());
    }

    /// <summary>A guard's price refused as moved is told, and the open page is asked again for today's.</summary>
    [Fact]
    public void A_bribe_refused_at_a_moved_price_leaves_the_page_at_todays()
    {
        Server.Answer("/prison", Reply.Envelope(Prison("inmate1")));
        Raise(new ShowFacilityEventArgs("me", FacilityType.PRISON));
        Settle();
        var page = Assert.IsType<PrisonGamePageView>(Game.TopGamePageView);
        Server.Answer("/prison/speed_release", Reply.Envelope("'tyerr':{'tp':0,'msg':'The guard wants 23 gold now.'}"));
        // Set only after the page has loaded the old price, so 23 can reach it only through a
        // second request.
        Server.Answer("/prison", Reply.Envelope(Prison("inmate1").Replace("'prsncr':20", "'prsncr':23")));

        Raise(new BreakoutTycoonEventArgs("me", page.AvailablePrisoners.Single(), useCredit: true));
        Answer(0);
        Run(2);

        // The request must carry 20, the price that the player was shown. Its Url is relative, so
        // a dummy base is added just to parse the query.
        Assert.Equal(
            "20",
            HttpUtility.ParseQueryString(
                new Uri(
                    new Uri("http://x"),
                    Server.Requests.Last(request => request.Path == "/prison/speed_release").Url
                ).Query
            )["credits"]
        );
        Assert.Equal(23, page.AvailablePrisoners.Single().OutOfPrisonCost);
    }

    [Fact]
    public void The_captions_under_the_buttons_keep_their_place_and_size_from_one_prisoner_to_the_next()
    {
        Server.Answer("/prison", Reply.Envelope(Prison("inmate1", "inmate2")));
        Raise(new ShowFacilityEventArgs("me", FacilityType.PRISON));
        Settle();
        var page = Assert.IsType<PrisonGamePageView>(Game.TopGamePageView);
        // Single makes the test fail if a caption is renamed or doubled, instead of measuring the
        // wrong label.
        var captions = new[] { "BreakoutProbability", "BribeLbl", "Arrests" }
            .Select(name => page.Children.OfType<UILabel>().Single(label => label.Name == name))
            .ToArray();

        // The first prisoner's narrow "1" and the second's wide "8" in their chances and arrests.
        page.SelectPrisoner(page.AvailablePrisoners[0]);
        Settle();
        var first = captions.Select(label => (label.Text, label.Bottom, label.Height)).ToArray();
        page.SelectPrisoner(page.AvailablePrisoners[1]);
        Settle();
        var second = captions.Select(label => (label.Text, label.Bottom, label.Height)).ToArray();

        // Guards the test itself: with equal texts, equal places would prove nothing.
        Assert.NotEqual(first[0].Text, second[0].Text);
        for (var index = 0; index < captions.Length; index++)
        {
            Assert.Equal((first[index].Bottom, first[index].Height), (second[index].Bottom, second[index].Height));
        }
    }

    /// <summary>A native reader writes a foreign name in capitals with its own letters, a Turkish one with Turkish's.</summary>
    [Theory]
    [InlineData("tr-TR", "Sam Whitlock", "SAM WHITLOCK")]
    [InlineData("tr-TR", "Emir Şahin", "EMİR ŞAHİN")]
    [InlineData("en-GB", "Mina Castellane", "MINA CASTELLANE")]
    public void The_prisoner_s_name_is_capitalised_with_its_own_letters(string culture, string name, string shown)
    {
        // Turkish casing turns i into İ, so "Whitlock" would come out as "WHİTLOCK" by the
        // reader's culture alone. The foreign name must keep its plain I, while "Emir" must get
        // the dotted one.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        // Expects exactly one space in the name, with a word on each side.
        var (first, last) = (name.Split(' ')[0], name.Split(' ')[1]);
        Server.Answer(
            "/prison",
            Reply.Envelope(Prison("inmate1").Replace("'fnm':'Rex'", $"'fnm':'{first}','lnm':'{last}'"))
        );
        Raise(new ShowFacilityEventArgs("me", FacilityType.PRISON));
        Settle();
        var page = Assert.IsType<PrisonGamePageView>(Game.TopGamePageView);

        page.SelectPrisoner(page.AvailablePrisoners[0]);

        Assert.Equal(shown, page.Children.OfType<TitleView>().Single(title => title.Name == "PrisonerName").Text);
    }

    /// <summary>
    /// The sheet holds six frames across and two down, and its rects count from the bottom, so the
    /// upper row has y equal to one frame's height. On a 600 by 200 texture frame 5 lies at (500,
    /// 100) and frame 6 at (0, 0). Frame 11 is refused although the grid has a twelfth cell, so 10
    /// is the last valid index.
    /// </summary>
    [Fact]
    public void The_flasher_runs_along_the_upper_row_and_then_the_lower_one()
    {
        var flasher = new PrisonFlasherView("Flasher");
        Open(new GamePageView("Page")).Add(flasher);
        // Waits for the first frame to be set, as the sprite read next must not be null.
        RunUntil(() => flasher.CurrentFrame >= 0);
        var texture = flasher.ImageObj.OverrideSprite!.Texture;
        var (width, height) = (texture.Width / 6, texture.Height / 2);

        flasher.SetFrame(5);
        Assert.Equal(new Rect(5 * width, height, width, height), flasher.ImageObj.OverrideSprite!.Rect);
        flasher.SetFrame(6);
        Assert.Equal(new Rect(0, 0, width, height), flasher.ImageObj.OverrideSprite!.Rect);
        Assert.Throws<ArgumentOutOfRangeException>(() => flasher.SetFrame(11));
    }

    /// <summary>
    /// Returns a fragment without outer braces, so that it can be joined with others by a comma
    /// inside one envelope.
    /// </summary>
    private static string Prison(params string[] ids) =>
        $"'prsnd':{{'pstlst':{{'pst':[{string.Join(',', ids.Select(Inmate))}]}}}}";

    /// <summary>
    /// Only inmate2 gets the wide digits; everyone else shares the narrow ones. Tests replace the
    /// exact texts 'prsncr':20 and 'fnm':'Rex', and Replace does nothing when they are missing, so
    /// a change here must be made there too.
    /// </summary>
    private static string Inmate(string id) =>
        id == "inmate2"
            ? $"{{'tm':{Context.CurrentServerTime + 3_600_000},'prsncr':20,'tprsn':88,'prob':88,'tysum':{{'id':'{id}','fnm':'Rex'}}}}"
            : $"{{'tm':{Context.CurrentServerTime + 3_600_000},'prsncr':20,'tprsn':1,'prob':11,'tysum':{{'id':'{id}','fnm':'Rex'}}}}";
}
