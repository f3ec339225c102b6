using System.Text.RegularExpressions;

namespace Quendo.Content.Tests.Glossaries;

/// <summary>
/// Indonesian sets a comma before "dan" only at the end of a list of three or more ("wasit, polisi, dan pemain"): two
/// things or two clauses joined by "dan" take none ("Aku Vantor dan klub ini milikmu sekarang").
/// </summary>
public sealed partial class ListCommaChecks
{
    private static readonly Repository Repository = Repository.Find();

    [Fact]
    public void Indonesian_writes_a_comma_before_dan_only_at_the_end_of_a_list_of_three_or_more()
    {
        var twos = LanguageTexts
            .Of(Repository, "id")
            .Where(text => Sentence().Split(text.Text).Any(JoinsTwoWithAComma))
            .Select(text => $"{text.Key}: {text.Text}")
            .ToList();

        Assert.True(twos.Count == 0, string.Join("\n", twos));
    }

    [Theory]
    [InlineData("Aku Vantor, dan klub ini milikmu sekarang, bos.", true)]
    [InlineData("Mereka tak dapat pengalaman, dan biayanya tak kembali.", true)]
    [InlineData("Dia membeli wasit, polisi, dan pemain terbaik kita.", false)]
    [InlineData("Aku Vantor dan klub ini milikmu sekarang.", false)]
    public void The_check_tells_a_list_of_two_from_one_of_three(string text, bool faulty) =>
        Assert.Equal(faulty, Sentence().Split(text).Any(JoinsTwoWithAComma));

    // A comma before "dan" with no comma before it in its sentence ends a list of two.
    private static bool JoinsTwoWithAComma(string sentence) =>
        CommaAnd().Matches(sentence).Any(comma => !sentence[..comma.Index].Contains(','));

    [GeneratedRegex(@"[.!?:;\n…]")]
    private static partial Regex Sentence();

    [GeneratedRegex(@",\s+dan\b")]
    private static partial Regex CommaAnd();
}
