using System.Text.Json.Nodes;
using Quendo.QRV.Components.Exhibition.UI;
using static Quendo.Common.Enums.MatchEventType;
using JsonObject = System.Text.Json.Nodes.JsonObject;

namespace Quendo.Journeys;

/// <summary>Rewrites the report of a match that the server played, so that everything happens in it.</summary>
internal sealed class StagedMatch
{
    private readonly JsonNode _report;

    /// <summary>Plays an exhibition, and makes it a 3-2 with every kind of event.</summary>
    public StagedMatch(GameDriver game)
    {
        Play(game);
        JsonNode? filed = null;
        game.Server.Edit(world => filed = JsonNode.Parse(world.PlayerClub.Reports[^1].Report!.Value.GetRawText()));
        _report = filed!;
        ClearEvents();
        Note(Home[9], 3, GOAL, "It drops at the edge of the box...,Top corner! The keeper never moved!");
        Note(Home[7], 3, ASSIST);
        Note(Away[3], 12, YELLOW_CARD, "Into the book he goes.");
        Note(Away[10], 27, GOAL, "Low and hard and in!");
        Note(Home[2], 34, OWN_GOAL, "He passes back without looking. Disaster!");
        Note(Home[5], 51, SLIGHT_INJURY, "Out comes the magic sponge.");
        Note(Away[3], 58, RED_CARD, "A second yellow. He’s off!");
        Note(Away[1], 63, BIG_INJURY, "The stretcher is on.");
        Note(Away[1], 63, OUT_SUB);
        Note(Home[10], 71, GOAL, "In off the post!", "Game on! Harbour Kings have their equaliser!");
        Note(Home[9], 88, GOAL, "Cool as a safecracker.");
        Note(Home[9], 89, MVP);
        Match["hgol"] = 3;
        Match["agol"] = 2;
    }

    public JsonNode Match => _report["mtc"]!;

    public JsonNode[] Home => [.. Players.Where(player => $"{player["tyid"]}" == TycoonHelper.MyTycoon.Id)];

    public JsonNode[] Away => [.. Players.Except(Home)];

    private IEnumerable<JsonNode> Players => _report["plsumlst"]!["plsum"]!.AsArray().OfType<JsonNode>();

    /// <summary>Has the server play an exhibition against the first opponent.</summary>
    public static MatchReport Play(GameDriver game)
    {
        var (service, me) = (DarkvaleFootballContext.Context.ClubService, TycoonHelper.MyTycoon);
        var exhibitions = game.Ask<ExhibitionsData>(done =>
            service.GetExhibitions(me.Id, me.Level, true, (_, data, _, error) => done(data, error))
        );
        var challenge = game.Ask<ChallengeTycoonResponseData>(done =>
            service.ChallengeTycoon(exhibitions.Opponents[0].Id, false, 1, done)
        );
        game.CloseAchievements();
        return Assert.IsType<MatchReport>(challenge.MatchReport);
    }

    /// <summary>Opens the live page above the report of a fresh match.</summary>
    public static void Watch(MatchReport report) =>
        DarkvaleFootballContext.Context.GameComponent.PushGamePage([
            new MatchReportGamePageView("MatchReport", report, maxTrainingPoints: 20, isPastMatch: false),
            new LiveMatchGamePageView("LiveMatch", report),
        ]);

    /// <summary>Names the two clubs of the report as their founders wrote them.</summary>
    public void NameClubs(string home, string away)
    {
        foreach (var (side, name) in new[] { ("hty", home), ("aty", away) })
        {
            _report[side]!["ctnm"] = "";
            _report[side]!["clbnm"] = name;
        }
    }

    /// <summary>Replaces a member of the report.</summary>
    public void Set(string key, string json) => _report[key] = JsonNode.Parse(json.Replace('\'', '"'));

    public void ClearEvents()
    {
        foreach (var player in Players)
        {
            player["mtcevnt"] = new JsonObject { ["evnt"] = new JsonArray() };
        }
    }

    public MatchReport ToReport() =>
        new ObjectsParser().ParseMatchReport(Common.JsonObject.Deserialize(_report.ToJsonString())!)!;

    /// <summary>Adds an event of a player, with the commentary's lines and verdict on it.</summary>
    public static void Note(JsonNode player, int minute, MatchEventType type, string lines = "", string verdict = "") =>
        player["mtcevnt"]!["evnt"]!
            .AsArray()
            .Add(
                new JsonObject
                {
                    ["evnttp"] = (int)type,
                    ["evnttm"] = minute,
                    ["plinf"] = lines,
                    ["evntxinf"] = verdict,
                }
            );
}
