using Quendo.Client.Tests.Network;
using Quendo.Client.Tests.Shell;
using Quendo.QRV.Components.Medical;
using Quendo.QRV.Components.Medical.UI;

namespace Quendo.Client.Tests.Care;

public sealed class HospitalTests : GameScreenTest
{
    public HospitalTests() => Context.GetComponent<MedicalGameComponent>().Initialize();

    public static TheoryData<string, Func<Reply>> RepliesWithoutTheSquad =>
        new()
        {
            { "no squad", () => Reply.Envelope(Healed("1")) },
            { "silent error", () => Reply.Error(1402, silent: true) },
        };

    [Theory]
    [MemberData(nameof(RepliesWithoutTheSquad))]
    public void A_recovery_that_says_nothing_of_the_squad_keeps_the_list(string reply, Func<Reply> answer)
    {
        Server.Answer("/hospital", Ward("1", "2"));
        Server.Answer("/player/fast_recovery", answer());
        var page = OpenHospital();

        Raise(new FastRecoverPlayerEventArgs("me", page.InjuredPlayers[0]));
        Settle();

        Assert.True(page.InjuredPlayers.Count == 2, reply);
    }

    [Fact]
    public void A_recovery_with_the_squad_shows_who_is_still_injured()
    {
        Server.Answer("/hospital", Ward("1", "2"));
        Server.Answer("/player/fast_recovery", Reply.Envelope($"{Healed("1")},{Squad("2")}"));
        var page = OpenHospital();
        var healed = Capture<PlayerUpdatedEventArgs>();

        Raise(new FastRecoverPlayerEventArgs("me", page.InjuredPlayers[0]));
        Settle();

        Assert.Equal("2", Assert.Single(page.InjuredPlayers).Id);
        Assert.Equal("1", Assert.Single(healed).Player.Id);
    }

    [Theory]
    [InlineData(0.3f, "-30% attributes while injured")]
    [InlineData(0.6f, "-60% attributes while injured")]
    [InlineData(0.25f, "-25% attributes while injured")]
    [InlineData(2f, "Level -2 while injured")]
    public void The_malus_reads_as_a_whole_number(float malus, string text)
    {
        LoadStrings();
        Assert.Equal(text, PlayerInjuryPopup.FormatMalus(malus), ignoreCase: true);
    }

    private MedicalGamePageView OpenHospital()
    {
        Raise(new ShowFacilityEventArgs("me", FacilityType.MEDICAL));
        Settle();
        return Assert.IsType<MedicalGamePageView>(Game.TopGamePageView);
    }

    private static Reply Ward(params string[] ids) => Reply.Envelope(Squad(ids));

    private static string Squad(params string[] ids) =>
        $"'sqadd':{{'pllst':{{'pl':[{string.Join(',', ids.Select(Injured))}]}}}}";

    private static string Healed(string id) => $"'pl':{{'id':'{id}','tyid':'me','injtp':2}}";

    private static string Injured(string id) =>
        $"{{'id':'{id}','tyid':'me','frcvr':0,'injtp':{{'id':1,'nm':'Dead Leg','tp':1,'mls':1,"
        + $"'injstm':{Context.CurrentServerTime},'injetm':{Context.CurrentServerTime + (600_000 * int.Parse(id))}}}}}";
}
