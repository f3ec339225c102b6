namespace Quendo.LocalServer.Tests;

/// <summary>What players typed reaches every reader as it was typed, though a table of the server's texts holds it.</summary>
public sealed class TypedNameTests : ServerTest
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
}
