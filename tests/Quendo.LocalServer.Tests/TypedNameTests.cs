using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Quendo.LocalServer.Tests;

/// <summary>What players typed reaches every reader as it was typed, though a table of the server's texts holds it.</summary>
public sealed partial class TypedNameTests : ServerTest
{
    // Each is, or fits, a text of the tables: "{chance} of {gold}", "Attack", "Midnight", "Defence".
    private const string Club = "Harbour Rovers of Bow";
    private const string Manager = "Attack";
    private const string SyndicateName = "Midnight";
    private const string Description = "Defence";
    private const string Line = "Luck of the draw";

    [Theory]
    [InlineData("fr")]
    [InlineData("de")]
    [InlineData("es")]
    [InlineData("en")]
    public void Names_descriptions_and_lines_that_players_typed_come_back_untranslated_in_every_language(
        string language
    )
    {
        var rival = "";
        LogInToNewClub(
            (world, club) =>
            {
                (club.Name, club.Manager, club.State) = (Club, Manager, ClubState.Ready);
                var officer = world.Clubs.First(other => other.Kind == ClubKind.Computer);
                (officer.Name, officer.Manager, rival) = (Club, Manager, officer.Id);
                var syndicate = FoundedSyndicates.Found(world, SyndicateName);
                syndicate.Description = Description;
                FoundedSyndicates.Join(world, syndicate, club, SyndicateRole.Creator);
                FoundedSyndicates.Join(world, syndicate, officer, SyndicateRole.Officer);
                syndicate.Broadcasts.Add(new Broadcast(officer.Id, Line, world.Now / 1000 * 1000));
            }
        );
        Do($"POST /change_language?tycoon_id={MyId}&language={language}");

        var own = Refresh();
        Assert.Equal((Club, Manager), (own.Text("tyd.ty.ctnm"), own.Text("tyd.ty.fnm")));
        Assert.Equal(SyndicateName, own.Text("tyd.ty.synsum.nm"));

        var page = Do($"GET /syndicate?tycoon_id={MyId}").At("syndct");
        Assert.Equal((SyndicateName, Description), (page.Text("nm"), page.Text("dsc")));
        var officerCard = page.List("stysumlst").Single(member => member.Text("id") == rival);
        Assert.Equal((Club, Manager), (officerCard.Text("ctnm"), officerCard.Text("fnm")));

        var broadcast = Do($"GET /social/messages/text?tycoon_id={MyId}").List("sclmsg.msg").Single();
        Assert.Equal((Line, Manager), (broadcast.Text("p1"), broadcast.Text("frdnm")));
        Assert.Equal(Club, broadcast.Text("tysum.ctnm"));

        // The news names the newcomer in a hole of its text, which is translated around him.
        var news = Do($"GET /social/messages/klnews?tycoon_id={MyId}")
            .List("sclmsg.msg")
            .Select(item => item.Text("p1"));
        var arrival = news.Single(text => text.Contains(Club, StringComparison.Ordinal));
        Assert.StartsWith(Manager + " ", arrival, StringComparison.Ordinal);
        Assert.Equal(language == "en", arrival.Contains("has taken over", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("fr", "{0}", "Harbour Rovers of Bow")]
    [InlineData("fr", "{0} comes to town", "Attack débarque en ville")]
    [InlineData("de", "{0} comes to town", "Attack kommt in die Stadt")]
    [InlineData("fr", "Note: {0}", "Note: Harbour Rovers of Bow")]
    [InlineData("fr", "<b>{0}</b>", "<b>Attack</b>")]
    [InlineData("en", "{0} comes to town", "Attack comes to town")]
    public void A_name_as_written_is_never_read_as_a_text_of_the_tables_though_the_text_around_it_is_translated(
        string language,
        string text,
        string sent
    )
    {
        var name = sent.Contains("Harbour", StringComparison.Ordinal) ? Club : Manager;
        var written = text.Replace("{0}", ServerTexts.AsWritten(name), StringComparison.Ordinal);
        var texts = ServerTexts.Load(null).GetValueOrDefault(language);
        Assert.Equal(sent, texts is null ? ServerTexts.InEnglish(written) : texts.Translate(written));
    }

    /// <summary>
    /// The commentary of a match names its clubs and players in the holes of its phrases, which are translated around
    /// them; its report, kept with the club, reads so again, and so does one that an older save kept unmarked.
    /// </summary>
    [Theory]
    [InlineData("fr")]
    [InlineData("de")]
    [InlineData("es")]
    [InlineData("en")]
    public void A_matchs_commentary_and_report_name_clubs_and_players_as_written_though_an_older_save_kept_them_unmarked(
        string language
    )
    {
        LogInToNewClub(
            (world, club) =>
            {
                (club.Name, club.Manager) = (Club, Manager);
                world.Advance(club).Exhibitions.Tokens = 40;
            }
        );
        // Whichever club he plays is named so, and every player on either side.
        Server.Edit(world =>
        {
            foreach (var club in world.Clubs.Where(club => club.Kind == ClubKind.Computer || club == world.PlayerClub))
            {
                club.Name = Club;
                club.Players.ForEach(player => player.LastName = Manager);
            }
        });
        Do($"POST /change_language?tycoon_id={MyId}&language={language}");
        var attack = ServerTexts.Load(null).GetValueOrDefault(language)?.Translate(Manager) ?? Manager;

        // A phrase that names a club comes up in most matches, but by the dice.
        var report = PlayMatch().At("mtcrprt");
        for (var match = 0; match < 8 && !Commentary(report).Any(NamesTheClub); match++)
        {
            report = PlayMatch().At("mtcrprt");
        }

        AssertAsWritten(report);
        var id = report.Text("mtc.id");
        var stored = $"GET /match_report?match_id={id}&competition_id=exhibition&match_list_id={id}";
        AssertAsWritten(Do(stored).At("mtcrprt"));

        // A save from before names went out as written kept the same report without their marks.
        Server.Edit(world =>
        {
            var reports = world.PlayerClub.Reports;
            var index = reports.FindIndex(record => record.Id == id);
            reports[index] = reports[index] with { Report = Unmarked(reports[index].Report!.Value) };
            world.MarkChanged(world.PlayerClub);
        });
        AssertAsWritten(Do(stored).At("mtcrprt"));

        void AssertAsWritten(JsonNode told)
        {
            Assert.Equal((Club, Club), (told.Text("hty.ctnm"), told.Text("aty.ctnm")));
            var lines = Commentary(told).ToList();
            Assert.Contains(lines, NamesTheClub);
            Assert.Contains(lines, line => line.Contains(Manager, StringComparison.Ordinal));
            Assert.All(lines, line => Assert.DoesNotContain("Harbour Rovers d", line, StringComparison.Ordinal));
            Assert.All(lines, line => Assert.DoesNotContain("Rovers auf", line, StringComparison.Ordinal));
            Assert.All(lines, line => Assert.DoesNotContain("Rovers de Bow", line, StringComparison.Ordinal));
            if (attack != Manager)
            {
                Assert.All(lines, line => Assert.DoesNotContain(attack, line, StringComparison.Ordinal));
                // The phrases around the names are the reader's.
                Assert.DoesNotContain(lines, line => line.EndsWith("...", StringComparison.Ordinal) && English(line));
            }
        }

        static bool NamesTheClub(string line) => line.Contains(Club, StringComparison.Ordinal);
    }

    /// <summary>
    /// A crew's attack on a player tells his club in a story, and in its news, the names of the raider's manager and
    /// of the player hurt; the bar that asks a person to watch a match kicking off names the club that he plays.
    /// </summary>
    [Theory]
    [InlineData("fr")]
    [InlineData("de")]
    [InlineData("es")]
    public void A_raid_story_its_news_and_a_kick_offs_bar_name_the_manager_the_player_and_the_opponent_as_written(
        string language
    )
    {
        LogInToNewClub((world, club) => world.Advance(club));
        var (raider, victim) = Server.Edit(world =>
        {
            var other = world.Clubs.First(club => club.Kind == ClubKind.Computer && club.Id != world.PlayerClub.Id);
            other.Manager = Manager;
            var player = world.PlayerClub.Players[0];
            (player.FirstName, player.LastName) = ("Harbour", "Rovers of Bow");
            return (other.Id, player.Id);
        });
        Do($"POST /change_language?tycoon_id={MyId}&language={language}");
        Server.Edit(world =>
            world.PlayerClub.Raid = new Raid(raider, FacilityType.Stadium, world.Now + 1000, Roll: 0, victim)
        );
        Clock.Advance(TimeSpan.FromSeconds(2));
        var story = Refresh()
            .List("alrtlst.alrt")
            .Select(alert => alert["stry"]?.GetValue<string>())
            .Single(text => text?.Contains(Club, StringComparison.Ordinal) == true)!;
        var attack = ServerTexts.Load(null)[language].Translate(Manager);
        Assert.Matches($@"\b{Manager}\b", story);
        Assert.DoesNotContain(attack, story, StringComparison.Ordinal);
        Assert.False(English(story), story);

        var attacked = Do($"GET /past_events?tycoon_id={MyId}")
            .List("evntlst.pevntlst.evnt")
            .Single(evnt => evnt["plnm"] is not null);
        Assert.Equal((Club, Manager), (attacked.Text("plnm"), attacked.Text("tynm")));

        // The league's next kick-off, against a club named so, brings the bar that asks him to watch it.
        Do($"GET /league?tycoon_id={MyId}&mine=true&short=false");
        var kickOff = Server.Edit(world =>
        {
            var season = LeagueRules.SeasonOf(world, world.PlayerClub)!;
            var fixture = season.Matchdays[0].First(match => match.HomeId == MyId || match.AwayId == MyId);
            world.GetClub(fixture.HomeId == MyId ? fixture.AwayId : fixture.HomeId).Name = Club;
            return season.NextKickOff;
        });
        Clock.Advance(TimeSpan.FromMilliseconds(kickOff - Now) + TimeSpan.FromSeconds(1));
        LogIn();
        var watch = Refresh().List("alrtlst.alrt").Single(alert => alert.Number("tp") == WatchMatch);
        Assert.Equal(Club, watch.Text("opcnm"));
    }

    private const int WatchMatch = 22;

    // The lines of every event of a report's players, and each closing line.
    private static IEnumerable<string> Commentary(JsonNode report) =>
        from line in report.List("plsumlst.plsum")
        from happened in line["mtcevnt"]?["evnt"]?.AsArray().OfType<JsonNode>() ?? []
        from text in new[] { happened["plinf"]?.GetValue<string>(), happened["evntxinf"]?.GetValue<string>() }
        where !string.IsNullOrEmpty(text)
        from each in text!.Split(',')
        select each;

    // A line in English words: the tables' phrases say "the", "and" or "his" in none of these languages.
    private static bool English(string line) => EnglishWords().IsMatch(line);

    [GeneratedRegex(@"\b(the|and|his|in the|crew)\b")]
    private static partial Regex EnglishWords();

    // A stored JSON as a save from before names were marked holds it.
    private static JsonElement Unmarked(JsonElement stored) =>
        JsonElement.Parse(Regex.Replace(stored.GetRawText(), @"\\u001[cC]", "").Replace("\u001C", ""));
}
