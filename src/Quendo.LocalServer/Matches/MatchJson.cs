using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quendo.LocalServer;

/// <summary>Match reports on the wire.</summary>
internal static class MatchJson
{
    private const int Played = 2;

    /// <summary>
    /// The report of a league, tournament or syndicate match as it is served: one still being played out says so, so
    /// that whoever opens it is shown the match live from its kick-off, where its score would be out before its
    /// whistle, and when it will have been played out and its result out, so that the live view joins it at the point
    /// that it has reached and whistles as the result comes.
    /// </summary>
    public static JsonElement Served(IPlayedOutMatch match, JsonElement report)
    {
        if (
            match.UnderWay is null
            || JsonNode.Parse(report.GetRawText()) is not { } whole
            || whole["mtc"] is not { } told
        )
        {
            return report;
        }

        told["undrwy"] = true;
        told["plydout"] = KickOff.End(match);
        return JsonElement.Parse(whole.ToJsonString());
    }

    /// <param name="occasion">The match's id, type, time and rewards.</param>
    /// <param name="describe">Tells whose a player is; by default the club of his side.</param>
    public static WireObject Report(
        MatchResult match,
        WireObject occasion,
        Func<Player, MatchSide, WireObject>? describe = null
    )
    {
        describe ??= (player, side) => PlayerJson.Summary(player, side.Club);
        var (home, away) = match;
        return new()
        {
            ["mtc"] = new WireObject
            {
                ["sts"] = Played,
                ["len"] = MatchSimulation.Length,
                ["hmadv"] = home.Strength.AdvantageOver(away.Strength),
                ["awadv"] = away.Strength.AdvantageOver(home.Strength),
            }
                .With(occasion)
                .With(Statistics("h", home, away))
                .With(Statistics("a", away, home)),
            ["hty"] = TycoonJson.Summary(home.Club),
            ["aty"] = TycoonJson.Summary(away.Club),
            ["hstat"] = TacticsJson.Totals(home.Strength),
            ["astat"] = TacticsJson.Totals(away.Strength),
            ["hmfct"] = home.Facts,
            ["amfct"] = away.Facts,
            ["plsumlst"] = WireObject.Wrap("plsum", PlayerLines(home, describe).Concat(PlayerLines(away, describe))),
        };
    }

    private static WireObject Statistics(string prefix, MatchSide side, MatchSide other) =>
        new()
        {
            [prefix + "gol"] = side.Goals,
            [prefix + "sht"] = side.ShotMinutes.Count,
            [prefix + "shttm"] = side.ShotMinutes,
            [prefix + "crn"] = side.CornerMinutes.Count,
            [prefix + "crntm"] = side.CornerMinutes,
            [prefix + "fls"] = side.Fouls,
            [prefix + "fkck"] = other.Fouls,
            [prefix + "tcl"] = side.Tackles,
            [prefix + "pas"] = side.PassCompletion,
            [prefix + "pos"] = side.Possession,
            [prefix + "for"] = side.Club.Lineup.FormationId,
            [prefix + "tst"] = side.Club.Lineup.StyleId,
        };

    private static IEnumerable<WireObject> PlayerLines(MatchSide side, Func<Player, MatchSide, WireObject> describe) =>
        side.Appearances.Select(appearance =>
            describe(appearance.Player, side)
                .With(
                    new WireObject
                    {
                        ["pos"] = appearance.Position,
                        ["rtng"] = appearance.Rating,
                        ["xpgain"] = appearance.XpGain,
                        ["mtcevnt"] = new WireObject
                        {
                            ["evnt"] = appearance.Events.Select(Event),
                            ["brb"] = appearance.Bribe is not null,
                        },
                        ["bdglst"] = appearance.Badges,
                    }
                )
        );

    private static WireObject Event(MatchEvent happened) =>
        new()
        {
            ["evnttp"] = happened.Type,
            ["evnttm"] = happened.Minute,
            ["plinf"] = ServerTexts.Lines(happened.Commentary),
            ["evntxinf"] = happened.Verdict ?? "",
        };
}
