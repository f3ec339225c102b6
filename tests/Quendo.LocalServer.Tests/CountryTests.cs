using System.Globalization;

namespace Quendo.LocalServer.Tests;

/// <summary>The country that each club lies in, which the form to found a syndicate offers as its location.</summary>
public sealed class CountryTests : ServerTest
{
    [Fact]
    public void Every_club_lies_in_the_players_country_which_a_person_is_told_at_login()
    {
        var reply = LogIn();

        var country = Countries.OfMachine();
        Assert.Equal(country, reply.Text("xtra.ccode"));
        Assert.All(
            Server.Edit(world => world.Clubs.Select(club => club.Country).ToList()),
            c => Assert.Equal(country, c)
        );
        Assert.True(Countries.LocationOf(country) > 0);
    }

    [Fact]
    public void The_clubs_of_a_save_from_before_clubs_had_a_country_take_the_players_country_at_the_next_start()
    {
        LogInToNewClub();
        Server.Edit(world => world.Clubs.ForEach(club => club.Country = null));

        Restart();
        Assert.Equal(Countries.OfMachine(), LogIn().Text("xtra.ccode"));
        Assert.DoesNotContain(null, Server.Edit(world => world.Clubs.Select(club => club.Country).ToList()));
        AssertTheSaveHoldsTheWorld();
    }

    [Theory]
    [InlineData("de-DE", "DE")]
    [InlineData("en-US", "US")]
    [InlineData("pt-BR", "BR")]
    [InlineData("zh-Hant-TW", "TW")]
    [InlineData("sr-Latn-RS", "RS")]
    [InlineData("en-GB", "GB")]
    // A locale of a language alone, of no locale at all, of a place that no syndicate can be set in, or of a region.
    [InlineData("fr", "GB")]
    [InlineData("", "GB")]
    [InlineData("en-PR", "GB")]
    [InlineData("en-001", "GB")]
    public void The_machines_locale_names_the_country_unless_it_names_none_that_a_club_can_lie_in(
        string culture,
        string country
    ) => Assert.Equal(country, Countries.Of(CultureInfo.GetCultureInfo(culture)));
}
