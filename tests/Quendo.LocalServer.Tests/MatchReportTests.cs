namespace Quendo.LocalServer.Tests;

public sealed class MatchReportTests : ServerTest
{
    public MatchReportTests() => LogInToNewClub((world, club) => world.Advance(club));

    [Fact]
    public void Each_person_keeps_his_own_latest_reports_and_wins_however_many_others_play()
    {
        var wins = Won(PlayMatch());
        var first = Server.Edit(world => world.PlayerClub.Reports[^1].Id);

        var (session, key) = (SessionId, SessionKey);
        SessionId = Guid.NewGuid().ToString();
        Server.Edit(world => world.Advance(world.PrepareClub("Robin Hale", "Canal Rovers")).Exhibitions.Tokens = 40);
        LogIn("device-2");
        for (var match = 0; match < 25; match++)
        {
            PlayMatch();
        }

        (SessionId, SessionKey) = (session, key);
        var report = $"GET /match_report?match_id={first}&competition_id=exhibition&match_list_id={first}";
        Assert.Equal(first, Do(report).Text("mtcrprt.mtc.id"));
        for (var match = 0; match < MatchRules.ReportsKept; match++)
        {
            wins += Won(PlayMatch());
        }

        AssertRefused(7001, report);
        Server.Edit(world =>
        {
            Assert.Equal(MatchRules.ReportsKept, world.PlayerClub.Reports.Count);
            Assert.Equal(wins, world.PlayerClub.MatchesWon());
        });
    }

    private static int Won(System.Text.Json.Nodes.JsonNode played) =>
        played.Number("mtcrprt.mtc.hgol") > played.Number("mtcrprt.mtc.agol") ? 1 : 0;
}
