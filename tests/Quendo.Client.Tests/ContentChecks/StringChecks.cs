/*
 * Holds the client's code and the configuration to the English texts, which are merged from the
 * JSON files of content/strings/en. StringUsage judges the code from its syntax nodes, while the
 * configuration is searched as plain text for quoted keys. A theory then runs StringUsage on
 * one-line snippets with a small table of its own, to prove that it reports the expected fault or
 * none.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis.CSharp;

namespace Quendo.Client.Tests.ContentChecks;

/// <summary>Checks the English texts against the code and the configuration that use them.</summary>
public partial class StringChecks
{
    // A key that the code puts together needs a line here, with * for its hole.
    private static readonly Dictionary<string, IEnumerable<object>> ComposedKeys = new()
    {
        ["LOCATION_*_STR"] = Enum.GetNames<SyndicateLocation>(),
    };

    /// <summary>
    /// A key that stands in two of the files makes ToDictionary throw, which fails the tests of
    /// this class before they run.
    /// </summary>
    private static readonly Dictionary<string, string> English = Sources
        .Files("content/strings/en", "*.json")
        .SelectMany(file => JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))!)
        .ToDictionary();

    [Fact]
    public void Every_key_in_the_code_has_a_text_whose_placeholders_match_its_use() =>
        Sources.AssertNone(new StringUsage(Sources.Client, English, ComposedKeys).FindFaults());

    /// <summary>
    /// Only quoted words that end in _STR count as keys here, so a key of another shape passes
    /// unseen.
    /// </summary>
    [Fact]
    public void Every_key_in_the_configuration_has_a_text() =>
        Sources.AssertNone(
            Sources
                .Files("content/bundles/config", "*.text.json")
                .SelectMany(file => QuotedKey().Matches(File.ReadAllText(file)))
                .Select(match => match.Groups[1].Value)
                .Where(key => !English.ContainsKey(key))
        );

    /// <summary>
    /// A null fault means that the snippet must pass. "GONE" counts as a key without its _STR
    /// because it indexes Strings.Instance. PLAIN_STR may get two values too many where it shares a
    /// choice with TWO_STR, and the "GONE_STR" in a comment is no syntax node.
    /// </summary>
    [Theory]
    [InlineData("""Show("GONE_STR");""", "GONE_STR has no text")]
    [InlineData("""Show(Strings.Instance[a ? "PLAIN_STR" : "GONE"]);""", "GONE has no text")]
    [InlineData("""Show("BROKEN_STR");""", "BROKEN_STR has a broken placeholder")]
    [InlineData("""Show($"KIND_{kind}_STR");""", "KIND_2_STR has no text")]
    [InlineData("""Show("NEW_" + id + "_STR");""", "NEW_*_STR is not listed among the composed keys")]
    [InlineData("""Strings.Instance["TWO_STR"].FormatSafe(a);""", "TWO_STR takes 2 values but gets 1")]
    [InlineData("""string.Format(Strings.Instance["PLAIN_STR"], a);""", "PLAIN_STR takes 0 values but gets 1")]
    [InlineData("""{ var t = Strings.Instance["TWO_STR"]; label.Text = t; }""", "TWO_STR takes 2 values but gets 0")]
    [InlineData("""Show("NAMED_STR");""", "NAMED_STR keeps its {who}")]
    [InlineData("""Text("NAMED_STR").Replace("{who}", a).Replace("{when}", b);""", "NAMED_STR has no {when}")]
    [InlineData("""Text(a ? "TWO_STR" : "PLAIN_STR").FormatSafe(a, b); // "GONE_STR" """, null)]
    [InlineData("""string.Format(CultureInfo.CurrentCulture, Strings.Instance["TWO_STR"], a, b);""", null)]
    public void The_check_finds_what_is_wrong_and_nothing_else(string code, string? fault)
    {
        // TWO_STR takes 2 values, as its highest index is 1; BROKEN_STR never closes its brace, so
        // it cannot be parsed.
        Dictionary<string, string> texts = new()
        {
            ["PLAIN_STR"] = "Hello",
            ["TWO_STR"] = "{0} of {1:N0}",
            ["NAMED_STR"] = "Hello, {who}",
            ["BROKEN_STR"] = "{0",
            ["KIND_1_STR"] = "First",
        };
        // The hole is filled with 1 and 2, but only KIND_1_STR has a text, so KIND_2_STR is the
        // one reported.
        var usage = new StringUsage(
            [.. CSharpSyntaxTree.ParseText(code).GetRoot().DescendantNodes()],
            texts,
            new Dictionary<string, IEnumerable<object>> { ["KIND_*_STR"] = [1, 2] }
        );

        // The snippet has no file path and one line, so its place reads ":1".
        Assert.Equal(fault is null ? [] : [$":1 {fault}"], usage.FindFaults());
    }

    [GeneratedRegex("\"(\\w+_STR)\"")]
    private static partial Regex QuotedKey();
}
