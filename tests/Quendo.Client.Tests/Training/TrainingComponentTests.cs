using Quendo.Client.Tests.Network;
using Quendo.Client.Tests.Shell;
using Quendo.QRV.Components.Training;
using Quendo.QRV.Components.Training.UI;

namespace Quendo.Client.Tests.Training;

public sealed class TrainingComponentTests : GameScreenTest
{
    private const string Send = "/training/perform_training";

    public TrainingComponentTests()
    {
        Context.StartupData = Exchange(
            Reply.Envelope(
                "'stad_ver':2,'strtd':{'ver':2,'lang':'en','flttplst':[{'id':1,'nm':'Training Ground','tlv':3}],"
                    + "'fltlvlst':[{'id':1,'flttp':1,'lv':1,'bgt':10,'p1':10}]}"
            )
        ).Message?.StartupData;
        Receive(
            $"'tyd':{{'ty':{{'id':'me','tyrel':1,'lv':3,'ver':50,{Veteran},'trnpt':9}},"
                + "'fltst':{'upfct':0,'tbldr':1,'fltitm':[{'flttp':1,'actlv':1,'lv':1,'bgt':10}]}}"
        );
        Context.GetComponent<TrainingGameComponent>().Initialize();
    }

    [Fact]
    public void Taps_go_out_together_under_the_tycoon_who_tapped_them()
    {
        var page = OpenPage();
        TapTrain(page, PlayerAttributeType.SPEED, 3);
        TapTrain(page, PlayerAttributeType.SHOOTING, 1);
        Assert.Equal("5/10", Box(page));

        Run(3);
        Assert.DoesNotContain(Send, Server.Paths);
        Server.Answer(Send, Reply.Ok);
        Visit("rival");

        var sent = Assert.Single(Server.Requests, request => request.Path == Send);
        Assert.Equal("me", sent.Form["tycoon_id"]);
        Assert.Equal("""{"3":"3","5":"1"}""", sent.Form["data"]);
    }

    [Fact]
    public void Taps_that_wait_when_the_tycoon_logs_out_are_dropped()
    {
        TapTrain(OpenPage(), PlayerAttributeType.TACKLING, 2);

        Raise(new ClearTycoonDataEventArgs());
        Run(5);

        Assert.DoesNotContain(Send, Server.Paths);
    }

    [Fact]
    public void A_fetch_waits_for_the_taps_and_a_failed_send_is_not_repeated()
    {
        var page = OpenPage();
        TapTrain(page, PlayerAttributeType.PASSING, 1);
        Server.Answer(Send, Reply.Error(1501));

        Raise(new FetchDataEventArgs("me", FacilityType.TRAINING, isBlocking: false));
        Settle();
        Assert.Equal(Send, Server.Paths[^1]);
        Assert.IsType<ErrorPopup>(TopForm);
        UIHelper.CloseAllForms<ErrorPopup>(animated: false);
        Settle();

        TapTrain(page, PlayerAttributeType.PASSING, 1);
        Server.Answer(Send, Reply.Ok);
        Server.Answer("/training/show", Data(3));
        Run(5);
        Assert.Equal([Send, "/training/show"], Server.Paths[^2..]);
        Assert.Equal("""{"1":"1"}""", Server.Requests.Last(request => request.Path == Send).Form["data"]);
    }

    private static string Box(TrainingGamePageView page) => page.Children.OfType<UITextBox>().Single().Text;

    private static Reply Data(int trained) =>
        Reply.Envelope(
            $"'traind':{{'uptm':{Context.CurrentServerTime + 3_600_000},'mxtrn':10,'talfac':1,'bnuslst':{{'bnus':["
                + string.Join(
                    ',',
                    new[] { 0, 1, 2, 3, 4, 5 }.Select(id =>
                        $"{{'id':{id},'bnus':{2 * trained},'untv':2,'oval':{100 + 2 * trained},'mntrain':0}}"
                    )
                )
                + "]}}"
        );

    private TrainingGamePageView OpenPage()
    {
        Server.Answer("/training/show", Data(2));
        Raise(new ShowFacilityEventArgs("me", FacilityType.TRAINING));
        Settle();
        return Assert.IsType<TrainingGamePageView>(Game.TopGamePageView);
    }

    private void TapTrain(TrainingGamePageView page, PlayerAttributeType type, int times)
    {
        for (var tap = 0; tap < times; tap++)
        {
            Host.Click(page.Bars[type].Children.Single(child => child.Name == "TrainBtn").SceneObject);
            Settle();
        }
    }
}
