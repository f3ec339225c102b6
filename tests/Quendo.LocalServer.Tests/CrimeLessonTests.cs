/*
 * Checks when the guide explains vandalism and attacks, and with which item. The constructor gives
 * an advanced club a known stock and notes one rival and one friend. The tests then visit cities
 * and stadiums, and Lessons picks the two hints in question out of each reply. A lesson comes
 * once, in a rival's place and only with a fitting item in stock, so the order of the visits
 * within a test matters.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Quendo.LocalServer.Tests;

/// <summary>The guide's first word on vandalism and attacks, as an advanced club meets it in a rival's city.</summary>
public sealed class CrimeLessonTests : ServerTest
{
    private const int SprayCan = 2031;
    private const int PaintGrenade = 2033;
    private const int BananaSkin = 2001;
    private const int OtherCity = 1;
    private const int AtOnce = 1;

    /// <summary>
    /// Both ids are set by the callback in the constructor, before a test reads them.
    /// </summary>
    private string _rival = "";
    private string _friend = "";

    public CrimeLessonTests() =>
        LogInToNewClub(
            (world, club) =>
            {
                world.Advance(club);
                // Emptied first, so that only the three items below can be named. The paint
                // grenade comes first and in the greater number, yet the lesson is to name the
                // spray can.
                club.Items.Clear();
                (club.Items[PaintGrenade], club.Items[SprayCan], club.Items[BananaSkin]) = (2, 1, 1);
                _rival = club.RivalIds[0];
                _friend = club.FriendIds[0];
            }
        );

    [Fact]
    public void A_first_visit_of_a_rivals_city_points_once_at_the_vandalism_item_to_drag_there()
    {
        // The friend's city brings no lesson and does not use it up either, as the rival's city
        // still brings it next.
        Assert.Empty(Lessons(Do($"GET /tycoon_data?tycoon_id={_friend}&ty_version=0")));

        var lesson = Assert.Single(Lessons(Do($"GET /tycoon_data?tycoon_id={_rival}&ty_version=0")));
        Assert.Equal((int)Hint.ExplainVandalizeFacility, lesson.Number("act"));
        Assert.Equal(SprayCan.ToString(CultureInfo.InvariantCulture), lesson.Text("p"));
        Assert.Equal((OtherCity, AtOnce), (lesson.Number("ctx"), lesson.Number("mod")));
        Assert.Equal(
            "This is a rival’s city. Drag this item onto one of the buildings here and it stays wrecked for a while. Mind the police.",
            lesson.Text("stry")
        );

        // The second visit is silent, and the lesson now stands among the passed hints that the
        // client is told of.
        Assert.Empty(Lessons(Do($"GET /tycoon_data?tycoon_id={_rival}&ty_version=0")));
        Assert.Contains(Tycoon.List("atrck.actn"), passed => passed.Number("tp") == (int)Hint.ExplainVandalizeFacility);
    }

    [Fact]
    public void A_rivals_stadium_points_at_the_attack_item_to_drop_on_a_player()
    {
        var lesson = Assert.Single(Lessons(Do($"GET /tactics?tycoon_id={_rival}&ty_version=0")));
        Assert.Equal((int)Hint.ExplainAttackPlayer, lesson.Number("act"));
        Assert.Equal(BananaSkin.ToString(CultureInfo.InvariantCulture), lesson.Text("p"));
        Assert.Equal(OtherCity, lesson.Number("ctx"));
        Assert.Empty(Lessons(Do($"GET /tactics?tycoon_id={_rival}&ty_version=0")));
        Assert.Empty(Lessons(Do($"GET /tactics?tycoon_id={MyId}&ty_version=0")));
    }

    [Fact]
    public void The_lesson_waits_for_a_visit_with_an_item_of_its_kind()
    {
        // The banana skin stays, which shows that an attack item does not bring the lesson on
        // vandalism.
        Server.Edit(world => (world.PlayerClub.Items.Remove(SprayCan), world.PlayerClub.Items.Remove(PaintGrenade)));
        Assert.Empty(Lessons(Do($"GET /tycoon_data?tycoon_id={_rival}&ty_version=0")));

        // The visit without a fitting item did not spend the lesson, so one grenade is enough to
        // bring it now.
        Server.Edit(world => world.PlayerClub.Items[PaintGrenade] = 1);
        var lesson = Assert.Single(Lessons(Do($"GET /tycoon_data?tycoon_id={_rival}&ty_version=0")));
        Assert.Equal(PaintGrenade.ToString(CultureInfo.InvariantCulture), lesson.Text("p"));
    }

    [Fact]
    public void A_reader_of_another_language_gets_the_lesson_in_it()
    {
        Server.Edit(world => world.PlayerClub.Language = "de");
        var lesson = Assert.Single(Lessons(Do($"GET /tycoon_data?tycoon_id={_rival}&ty_version=0")));
        Assert.StartsWith("Das ist die Stadt eines Rivalen.", lesson.Text("stry"), StringComparison.Ordinal);
    }

    /// <summary>
    /// A reply without an alert list counts as one without lessons. The "or" joins the two hints
    /// within the pattern, so the alert type is required for both.
    /// </summary>
    private static IEnumerable<JsonNode> Lessons(JsonNode reply) =>
        (reply["alrtlst"] is null ? [] : reply.List("alrtlst.alrt")).Where(alert =>
            alert.Number("tp") == (int)AlertType.Hint
            && alert.Number("act") is (int)Hint.ExplainVandalizeFacility or (int)Hint.ExplainAttackPlayer
        );
}
