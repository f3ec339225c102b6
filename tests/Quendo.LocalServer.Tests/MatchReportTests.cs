/*
 * Plays matches through the server's routes and checks what the reports say: how many are kept for
 * each player, which badges a match brought, and how its commentary reads in different languages.
 * Each test starts from the constructor's logged-in club, adjusts the world through Server.Edit,
 * and reads the JSON replies by path. Match results are not fixed in advance, so the tests count
 * what happened or play on until the case they need has come up.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Quendo.LocalServer.Tests;

public sealed class MatchReportTests : ServerTest
{
    public MatchReportTests() => LogInToNewClub((world, club) => world.Advance(club));

    [Fact]
    public void Each_person_keeps_his_own_latest_reports_and_wins_however_many_others_play()
    {
        // Wins are counted from the replies as the matches are played, to be compared at the end
        // with the club's own count.
        var wins = Won(PlayMatch());
        var first = Server.Edit(world => world.PlayerClub.Reports[^1].Id);

        // Kept so that the first player can carry on after the second has played under another
        // session.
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
        // The other player's 25 matches must not have pushed this report out.
        Assert.Equal(first, Do(report).Text("mtcrprt.mtc.id"));
        // With the first match this makes ReportsKept + 1 of the player's own, one more than is
        // kept, so his first report drops out and asking for it is refused.
        for (var match = 0; match < MatchRules.ReportsKept; match++)
        {
            wins += Won(PlayMatch());
        }

        AssertRefused(7001, report);
        Server.Edit(world =>
        {
            Assert.Equal(MatchRules.ReportsKept, world.PlayerClub.Reports.Count);
            // Includes the first match, whose report is gone by now, so the total cannot rest on
            // the kept reports alone.
            Assert.Equal(wins, world.PlayerClub.MatchesWon());
        });
    }

    [Fact]
    public void A_players_line_names_the_badges_that_this_match_brought_him_and_no_others()
    {
        // Every other player is one match short of the first badge of matches played; the rest have long had it.
        const int RegularOne = 11;
        // Players at even places in the squad are the veterans, with 30 matches; the rest get 9,
        // and the next match is their tenth.
        var veterans = Squad().Where((_, index) => index % 2 == 0).ToHashSet();
        void SetCareers(int level) =>
            Server.Edit(world =>
            {
                world.PlayerClub.Level = level;
                world.PlayerClub.Players.ForEach(player =>
                    player.Career = player.Career with { Matches = veterans.Contains(player.Id) ? 30 : 9 }
                );
            });

        // Below the level that opens badges nobody has one, whatever his career: no match names one, and no
        // profile shows one.
        SetCareers(PlayerProfileRules.BadgesLevel - 1);
        // A line may leave the badge list out altogether, which counts as empty.
        Assert.All(PlayMatch().List("mtcrprt.plsumlst.plsum"), line => Assert.Empty(line["bdglst"]?.AsArray() ?? []));
        Assert.All(
            Do($"GET /tactics?tycoon_id={MyId}&ty_version=0").List("tctd.pllst.pl"),
            player => Assert.Empty(player.List("bdgsumlst.itm"))
        );

        // Raises the level and also puts the careers back to 9 and 30, so that the match played
        // above cannot have used up the step from 9 to 10.
        SetCareers(PlayerProfileRules.BadgesLevel);
        // The report has lines for other clubs' players too, and only the caller's had their
        // careers set.
        var lines = PlayMatch().List("mtcrprt.plsumlst.plsum").Where(line => line.Text("tyid") == MyId).ToList();
        // Both kinds have to have played, or the loop below would leave one of them unchecked.
        Assert.Contains(lines, line => veterans.Contains(line.Text("plid")));
        Assert.Contains(lines, line => !veterans.Contains(line.Text("plid")));
        foreach (var line in lines)
        {
            var badges = line["bdglst"]!.AsArray().Select(badge => (long)badge!).ToArray();
            Assert.Equal(veterans.Contains(line.Text("plid")) ? [] : new long[] { RegularOne }, badges);
        }

        // The news agency's players tab tells of the same badges, one row for each.
        var news = Do($"GET /past_events?tycoon_id={MyId}")
            .List("evntlst.pevntlst.evnt")
            .Where(evnt => evnt.Number("evnttp") == 12)
            .ToList();
        // Both sides are sorted because the order of the news is not in question. A second row for
        // the same player would still make the lists differ.
        Assert.Equal(
            lines.Where(line => !veterans.Contains(line.Text("plid"))).Select(line => line.Text("plid")).Order(),
            news.Select(evnt => evnt.Text("plsum.plid")).Order()
        );
        Assert.All(news, evnt => Assert.Equal(RegularOne, evnt.Number("bdglv")));

        // A report read again later names the same badges.
        var id = Server.Edit(world => world.PlayerClub.Reports[^1].Id);
        var again = Do($"GET /match_report?match_id={id}&competition_id=exhibition&match_list_id={id}");
        Assert.Contains(
            again.List("mtcrprt.plsumlst.plsum"),
            line => line["bdglst"]!.AsArray().Select(badge => (long)badge!).SequenceEqual([RegularOne])
        );
    }

    [Theory]
    [InlineData("en")]
    [InlineData("bs")]
    [InlineData("de")]
    [InlineData("ar")]
    public void Each_line_of_a_matchs_commentary_reaches_the_client_whole_and_in_its_language(string language)
    {
        // English needs no change, as a new club is tested in it by default.
        if (language != "en")
        {
            Do($"POST /change_language?tycoon_id={MyId}&language={language}");
        }

        var phrases = Phrases(language);
        for (var match = 0; match < 3; match++)
        {
            // As the client reads them: one text of lines parted by commas.
            var lines = Texts(PlayMatch(), "plinf")
                .SelectMany(text => text.Split(',', StringSplitOptions.RemoveEmptyEntries));

            // Each pattern covers the whole line, so a line cut short or parted at a comma of its
            // own matches none.
            Assert.All(lines, line => Assert.Contains(phrases, phrase => phrase.IsMatch(line)));
        }
    }

    // A card's own line may leave the player unnamed ("Into the book he goes."): the foul told before it names him.
    [Fact]
    public void Each_card_is_told_after_a_line_that_names_the_carded_player()
    {
        // Cards come by chance: play stops once two have been seen, or after six matches.
        var cards = 0;
        for (var match = 0; match < 6 && cards < 2; match++)
        {
            foreach (var line in PlayMatch().List("mtcrprt.plsumlst.plsum"))
            {
                foreach (var card in line.List("mtcevnt.evnt").Where(evnt => evnt.Number("evnttp") is 4 or 5))
                {
                    cards++;
                    // The first line of the card's text has to contain the player's last name;
                    // later lines may leave it out.
                    Assert.Contains(line.Text("lnm"), card.Text("plinf").Split(',')[0], StringComparison.Ordinal);
                }
            }
        }

        // Without a card the loop would have checked nothing and passed.
        Assert.True(cards > 0, "No card was shown in six matches");
    }

    /// <summary>
    /// English phrases are grouped in arrays by topic, while other languages map one text to
    /// another, so the two files are read as different types. Commas are taken out because the
    /// client parts lines at them. Escape puts a backslash before "{" but not "}", and the
    /// replacement then turns each placeholder into ".+": "{name} shoots, wide" would match "Ash
    /// shoots wide".
    /// </summary>
    private static Regex[] Phrases(string language)
    {
        var phrases =
            language == "en"
                ? DataFiles.Load<Dictionary<string, string[]>>("commentary.json").Values.SelectMany(topic => topic)
                : DataFiles.Load<Dictionary<string, string>>($"commentary.{language}.json").Values;
        return
        [
            .. phrases.Select(phrase => new Regex(
                "^" + Regex.Replace(Regex.Escape(phrase.Replace(",", "")), @"\\\{[a-z]+}", ".+") + "$"
            )),
        ];
    }

    /// <summary>
    /// Gathers the values of this member at any depth. A matching value has to be a string, or
    /// GetValue throws; a JSON null yields nothing.
    /// </summary>
    private static IEnumerable<string> Texts(JsonNode? node, string member) =>
        node switch
        {
            JsonObject members => members.SelectMany(each =>
                each.Key == member && each.Value is JsonValue value
                    ? [value.GetValue<string>()]
                    : Texts(each.Value, member)
            ),
            JsonArray elements => elements.SelectMany(each => Texts(each, member)),
            _ => [],
        };

    /// <summary>
    /// Gives 1 only if the home side scored more, so a draw gives 0, and the tally relies on the
    /// player's club being at home.
    /// </summary>
    private static int Won(System.Text.Json.Nodes.JsonNode played) =>
        played.Number("mtcrprt.mtc.hgol") > played.Number("mtcrprt.mtc.agol") ? 1 : 0;
}
