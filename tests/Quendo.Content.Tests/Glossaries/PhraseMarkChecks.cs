using System.Text.RegularExpressions;

namespace Quendo.Content.Tests.Glossaries;

/// <summary>
/// Japanese breaks its lines only between phrases, and Chinese only between words, where their tables put a zero-width
/// space: a long text without one would be cut between any two characters wherever it wraps. scripts/mark-phrases
/// places the marks.
/// </summary>
public sealed partial class PhraseMarkChecks
{
    private static readonly Repository Repository = Repository.Find();

    // Longer than the longest single phrase of the tables, a name of many katakana words.
    private const int LongestPhrase = 17;

    [Theory]
    [InlineData("ja")]
    [InlineData("zh_cn")]
    [InlineData("zh_tw")]
    public void Every_long_japanese_or_chinese_text_marks_where_its_lines_may_break(string language)
    {
        var unmarked = LanguageTexts
            .Of(Repository, language)
            .Where(text => !text.Text.Contains('\u200B') && !text.Text.Contains(' '))
            .Where(text => Holes().Replace(text.Text, "").Length > LongestPhrase)
            .Select(text => $"{text.Key}: {text.Text}")
            .ToList();

        Assert.True(unmarked.Count == 0, $"Run scripts/mark-phrases for:\n{string.Join("\n", unmarked)}");
    }

    [Theory]
    [InlineData("ja")]
    [InlineData("zh_cn")]
    [InlineData("zh_tw")]
    public void No_mark_stands_where_a_line_may_not_start_or_end(string language)
    {
        var misplaced = LanguageTexts
            .Of(Repository, language)
            .Where(text => MisplacedMark().IsMatch(text.Text))
            .Select(text => $"{text.Key}: {text.Text}")
            .ToList();

        Assert.True(misplaced.Count == 0, string.Join("\n", misplaced));
    }

    [GeneratedRegex(@"\{[^{}]*\}|<[^<>]*>")]
    private static partial Regex Holes();

    [GeneratedRegex(
        "^\u200B|\u200B$|\\s\u200B|\u200B\\s|[（「『【〈《]\u200B|\u200B[、。，．！？）」』】〉》ー]|\\{[^{}]*\u200B"
    )]
    private static partial Regex MisplacedMark();
}
