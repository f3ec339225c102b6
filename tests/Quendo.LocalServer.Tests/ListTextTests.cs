/*
 * Checks how lists of names and attributes are worded in each language, with its own comma, "and"
 * and text direction. Texts are built in English first, with ServerTexts.Join marking the lists,
 * and are then either finished by InEnglish or turned into another language by Translate. One test
 * does this on the whole start-up tables as UTF-8 JSON, others on single sentences, and one calls
 * ListForm directly.
 */
using System.Globalization;
using System.Text.Json;

namespace Quendo.LocalServer.Tests;

public sealed class ListTextTests
{
    /// <summary>
    /// Starts with a space because it is appended straight to the joined names.
    /// </summary>
    private const string SplitTown = " have split the town between them.\nEvery club owner will have to pick a side.";

    [Theory]
    [InlineData("en", "+2% to shooting and speed")]
    [InlineData("de", "+2\u00A0% Schuss und Tempo")]
    [InlineData("pl", "+2% strzały i szybkość")]
    [InlineData("ar", "زيادة 2% في التسديد والسرعة")]
    [InlineData("he", "\u200Fבעיטה ומהירות: עלייה של 2%")]
    [InlineData("zh_tw", "射門和速度+2%")]
    [InlineData("ja", "シュートとスピード+2%")]
    [InlineData("tr", "+%2 şut ve hız")]
    public void A_badges_reward_names_its_attributes_in_the_language_on_the_wire(string language, string expected)
    {
        // As a reply goes: written without texts under the world's lock, then made the reader's.
        var written = StartupJson.Tables.ToUtf8();
        // English is finished by a call of its own; other languages go through the loaded texts.
        using var tables = JsonDocument.Parse(
            language == "en"
                ? WireWriting.InEnglish(written)
                : WireWriting.Translate(written, ServerTexts.Load(null)[language])
        );

        // Collected into a set at once, while the parsed document is still open.
        var rewards = Strings(tables.RootElement, "rwdsc").ToHashSet();

        Assert.Contains(expected, rewards);
        Assert.DoesNotContain(
            rewards,
            reward => reward.Contains('\u001F') || language != "en" && reward.Contains(" and ")
        );
    }

    [Theory]
    [InlineData("en", "Ash, Bold and Crow have split")]
    [InlineData("ar", "\u200FAsh، Bold و Crow تقاسموا")]
    [InlineData("zh_tw", "Ash、Bold和Crow把全城瓜分了")]
    [InlineData("ja", "Ash、BoldとCrowが街を山分けした")]
    [InlineData("pl", "Syndykaty Ash, Bold i Crow podzieliły")]
    public void The_syndicates_that_split_the_town_are_listed_as_the_language_lists_names(
        string language,
        string expected
    )
    {
        // Join gives a marked list rather than finished wording, so even the English reader's text
        // has to pass through InEnglish.
        var english = ServerTexts.Join(["Ash", "Bold", "Crow"]) + SplitTown;

        var shown =
            language == "en" ? ServerTexts.InEnglish(english) : ServerTexts.Load(null)[language].Translate(english);

        Assert.StartsWith(expected, shown);
    }

    /// <summary>
    /// Before a word in its own script the "and" is attached, as in "התמרה"-like Hebrew words;
    /// before a Latin name Arabic sets a space and Hebrew a hyphen. A single name comes back as it
    /// is and an empty list gives an empty text.
    /// </summary>
    [Theory]
    [InlineData("ar", new[] { "التمرير", "السرعة" }, "التمرير والسرعة")]
    [InlineData("ar", new[] { "Ash", "Bold" }, "Ash و Bold")]
    [InlineData("he", new[] { "מסירה", "מהירות" }, "מסירה ומהירות")]
    [InlineData("he", new[] { "Ash", "Bold" }, "Ash ו-Bold")]
    [InlineData("en", new[] { "Ash" }, "Ash")]
    [InlineData("en", new string[0], "")]
    public void Arabic_and_hebrew_write_their_and_on_a_word_of_their_own_script_and_apart_before_another(
        string language,
        string[] names,
        string expected
    ) => Assert.Equal(expected, ListForm.Of(language).Join(names));

    /// <summary>
    /// Latin names listed in a right-to-left text read in the list's order, each a run of its own around the
    /// language's "and": as one isolated stretch, "K. Rookett ו-T. Sabrelli" was laid out left to right.
    /// </summary>
    [Theory]
    [InlineData("he", "\u2068K. Rookett\u2069 ו-\u2068T. Sabrelli\u2069")]
    [InlineData("ar", "\u2068K. Rookett\u2069 و \u2068T. Sabrelli\u2069")]
    public void Each_latin_name_of_a_right_to_left_list_stands_apart_from_the_and(string language, string expected)
    {
        var english = string.Format(
            CultureInfo.InvariantCulture,
            "Suspended for the next match: {0}",
            ServerTexts.Join([ServerTexts.AsWritten("K. Rookett"), ServerTexts.AsWritten("T. Sabrelli")])
        );

        // Only the part after the colon is compared, so the wording of the translated lead does
        // not matter here.
        Assert.EndsWith(": " + expected, ServerTexts.Load(null)[language].Translate(english));
    }

    /// <summary>
    /// Walks objects and arrays to any depth and yields the text of each member with this name. A
    /// member of that name that holds no string is searched like any other, and other values yield
    /// nothing.
    /// </summary>
    private static IEnumerable<string> Strings(JsonElement element, string member) =>
        element.ValueKind switch
        {
            JsonValueKind.Object => element
                .EnumerateObject()
                .SelectMany(each =>
                    each.Name == member && each.Value.ValueKind == JsonValueKind.String
                        ? [each.Value.GetString()!]
                        : Strings(each.Value, member)
                ),
            JsonValueKind.Array => element.EnumerateArray().SelectMany(each => Strings(each, member)),
            _ => [],
        };
}
