/*
 * Pins down how JsonObject reads, writes and converts JSON. The tests fall into two groups: strict
 * parsing, where malformed text ends in a JsonException, and lenient access, where the TryGet
 * methods turn a value into the wanted type or fall back to a default. Most tests go through Read,
 * which parses a text that is known to be valid.
 */
using System.Text;

namespace Quendo.Client.Tests.Core;

public sealed class JsonObjectTests
{
    [Fact]
    public void Text_survives_a_round_trip_with_its_key_order_and_number_kinds()
    {
        // Rows that share, leave and rejoin one another's key sequences.
        const string Text =
            """[{"z":1,"a":2.0},{"z":-7,"b":"é\"x"},{"z":null},{},{"z":5000000000,"a":[true,{"a":1E+30,"z":[]}]}]""";

        // The comparison is exact, so 2.0 must not become 2, 5000000000 must survive though it
        // exceeds an int, and "z" must stay ahead of "a".
        Assert.Equal(Text, JsonObject.Serialize(Read(Text)));
    }

    [Theory]
    [InlineData("""{"a":1,"a":2}""")]
    [InlineData("""[{"a":1,"b":2},{"a":1,"b":2,"\u0061":3}]""")]
    [InlineData("""{"a":[1,2""")]
    [InlineData("""{"a":1} {}""")]
    [InlineData("<html>")]
    public void Malformed_text_is_refused(string text) =>
        Assert.Throws<JsonException>(() => JsonObject.Deserialize(text));

    /// <summary>
    /// The brackets balance, so depth is the only reason to refuse. A real stack overflow would end
    /// the test process instead of raising an exception.
    /// </summary>
    [Fact]
    public void Endless_nesting_is_refused_without_overflowing_the_stack() =>
        Assert.Throws<JsonException>(() => JsonObject.Deserialize(new string('[', 100_000) + new string(']', 100_000)));

    /// <summary>
    /// A number counts as whole by its value and not its spelling, so 12.0 and "12.0" give 12,
    /// while 12.5 is not rounded but gives the default of -1.
    /// </summary>
    [Theory]
    [InlineData("12", 12)]
    [InlineData("12.0", 12)]
    [InlineData("\"12\"", 12)]
    [InlineData("\"12.0\"", 12)]
    [InlineData("12.5", -1)]
    [InlineData("\"twelve\"", -1)]
    [InlineData("null", -1)]
    [InlineData("[12]", -1)]
    public void Whole_numbers_are_read_leniently(string value, int expected)
    {
        var json = Read($$"""{"n":{{value}}}""");

        Assert.Equal(expected, json.TryGetInteger("n", -1));
        Assert.Equal(expected, json.TryGetLong("n", -1));
    }

    [Fact]
    public void Numbers_do_not_depend_on_the_culture()
    {
        // German writes a decimal comma, so culture-dependent code would turn 0.5 into "0,5" or
        // misread the text "0.5".
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        var json = Read("""{"number":0.5,"text":"0.5"}""");

        Assert.Equal("0.5", json.TryGetString("number"));
        Assert.Equal(-1, json.TryGetInteger("number", -1));
        Assert.Equal(0.5, json.TryGetDouble("text"));
    }

    [Fact]
    public void Missing_members_give_defaults_unless_they_are_essential()
    {
        var json = Read("""{"n":5}""");

        // A missing member yields a null node that can itself be indexed, so a long path needs no
        // checks along the way. Indexing into a number, as below, throws instead.
        Assert.True(json["a"]["b"]["c"].IsNull);
        Assert.True(json["n"].TryGetBoolean("flag", true));
        Assert.Throws<InvalidOperationException>(() => json["n"]["a"]);
        // Without a default argument the member counts as essential, and its absence is an error.
        Assert.Throws<FormatException>(() => json.TryGetInteger("a"));
        Assert.Throws<FormatException>(() => json.GetBoolean("n"));
    }

    [Fact]
    public void A_stream_may_start_with_a_little_junk()
    {
        // Each '#' is one byte in UTF-8. Fifty of them before the JSON are skipped, and the
        // fifty-first makes the stream unreadable.
        static MemoryStream WithJunk(int count) => new(Encoding.UTF8.GetBytes(new string('#', count) + """{"a":1}"""));

        Assert.Equal(1, JsonObject.Deserialize(WithJunk(50)).TryGetInteger("a"));
        Assert.Throws<JsonException>(() => JsonObject.Deserialize(WithJunk(51)));
        Assert.Throws<JsonException>(() => JsonObject.Deserialize(new MemoryStream()));
    }

    [Fact]
    public void Dictionaries_and_arrays_become_trees_but_lists_do_not()
    {
        var json = JsonObject.Create(new Dictionary<string, object?> { ["b"] = new[] { 1, 2 }, ["a"] = null });

        Assert.Equal("""{"b":[1,2],"a":null}""", json.ToString());
        Assert.Throws<JsonException>(() => JsonObject.Serialize(JsonObject.Create(new List<int>())));
    }

    private static JsonObject Read(string text) => JsonObject.Deserialize(text)!;
}
