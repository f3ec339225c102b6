using System.Text.RegularExpressions;

namespace Quendo.Content.Tests.Glossaries;

/// <summary>Finds the texts of a language that lack its word for a term the English has, or that hold a banned word.</summary>
internal static partial class GlossaryCheck
{
    private const char NoBreakSpace = '\u00A0';

    private const RegexOptions Matching = RegexOptions.IgnoreCase | RegexOptions.CultureInvariant;

    public static IEnumerable<GlossaryFault> Faults(Glossary glossary, IReadOnlyList<TranslatedText> texts)
    {
        foreach (var term in glossary.Terms.Where(term => term.IsChosen))
        {
            var english = WholeWords(term.English, term.MatchCase);
            var forms = WholeWords(term.Forms, term.MatchCase);
            foreach (var text in texts)
            {
                if (
                    english.IsMatch(Visible(text.English))
                    && term.Exceptions?.ContainsKey(text.Key) != true
                    && !forms.IsMatch(Visible(text.Text))
                )
                {
                    yield return new GlossaryFault(GlossaryFaultKind.Missing, term.Term, text.Key);
                }
            }
        }

        foreach (var banned in glossary.Banned)
        {
            var pattern = Banned(banned);
            foreach (var text in texts.Where(text => pattern.IsMatch(WithoutAllowed(Visible(text.Text), banned))))
            {
                yield return new GlossaryFault(GlossaryFaultKind.Banned, banned.Word, text.Key);
            }
        }
    }

    /// <summary>
    /// The text a reader sees: without the holes that the code fills and without markup, a no-break space read as the
    /// space that it is.
    /// </summary>
    public static string Visible(string text) => Hidden().Replace(text, " ").Replace(NoBreakSpace, ' ');

    // Chinese and Japanese have no spaces between words, so their forms match anywhere.
    private static Regex WholeWords(IEnumerable<string> words, bool matchCase) =>
        new(
            string.Join(
                "|",
                words.Select(word =>
                    IsCjk(word) ? Regex.Escape(word) : $@"(?<![\p{{L}}\p{{M}}]){Regex.Escape(word)}(?![\p{{L}}\p{{M}}])"
                )
            )
                is { Length: > 0 } pattern
                ? pattern
                : "(?!)",
            matchCase ? Matching & ~RegexOptions.IgnoreCase : Matching
        );

    // A banned Chinese word matches anywhere, also inside a longer word that is allowed, which then drops out first.
    private static string WithoutAllowed(string text, BannedWord banned) =>
        (banned.Except ?? []).Aggregate(
            text,
            (rest, allowed) => rest.Replace(allowed, " ", StringComparison.OrdinalIgnoreCase)
        );

    private static Regex Banned(BannedWord banned) =>
        new(
            banned.Inside || IsCjk(banned.Word)
                ? Regex.Escape(banned.Word)
                : $@"(?<![\p{{L}}\p{{M}}]){Regex.Escape(banned.Word)}",
            Matching
        );

    private static bool IsCjk(string word) => Cjk().IsMatch(word);

    [GeneratedRegex(@"\{[^{}]*\}|<[^<>]*>")]
    private static partial Regex Hidden();

    [GeneratedRegex(@"[\p{IsCJKUnifiedIdeographs}\p{IsHiragana}\p{IsKatakana}]")]
    private static partial Regex Cjk();
}
