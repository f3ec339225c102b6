using System.Collections.Frozen;

namespace Quendo.Engine.Typography;

/// <summary>
/// French joins a verb and the pronouns after it with hyphens, "fermez-le", "dites-moi", "a-t-il", and Portuguese does
/// so too, "arraste-o", "cure-os", "deixá-lo", "mantenha-a"; neither breaks a line there: the pronoun goes down with its
/// verb. Other hyphens, and other languages, break as before.
/// </summary>
internal static class HyphenedPronouns
{
    // The longest of the pronouns, "elles".
    private const int MaxLength = 5;

    private static readonly FrozenSet<string> French = FrozenSet.Create(
        StringComparer.OrdinalIgnoreCase,
        [
            "le",
            "la",
            "les",
            "lui",
            "leur",
            "moi",
            "toi",
            "nous",
            "vous",
            "en",
            "y",
            "il",
            "elle",
            "ils",
            "elles",
            "on",
            "je",
            "tu",
            "ce",
            "t",
        ]
    );

    private static readonly FrozenSet<string> Portuguese = FrozenSet.Create(
        StringComparer.OrdinalIgnoreCase,
        [
            "o",
            "a",
            "os",
            "as",
            "lo",
            "la",
            "los",
            "las",
            "no",
            "na",
            "nos",
            "nas",
            "lhe",
            "lhes",
            "me",
            "te",
            "se",
            "vos",
        ]
    );

    /// <summary>
    /// The pronouns that lines in a language, given as a tag such as "fr" or "pt-BR", keep with their verb; none for a
    /// language that hyphens no pronoun.
    /// </summary>
    public static FrozenSet<string>? KeptWithVerbIn(string language) =>
        language.Replace('_', '-').Split('-')[0].ToLowerInvariant() switch
        {
            "fr" => French,
            "pt" => Portuguese,
            _ => null,
        };

    /// <summary>Whether the word that starts at the cluster, just after a hyphen, is one of the pronouns that ends there.</summary>
    public static bool StartAt(Cluster[] clusters, int index, FrozenSet<string> pronouns)
    {
        var end = index;
        while (end < clusters.Length && char.IsLetter(clusters[end].Character))
        {
            end++;
        }

        if (end - index > MaxLength)
        {
            return false;
        }

        return end > index
            && pronouns.Contains(string.Concat(clusters[index..end].Select(cluster => cluster.Character)));
    }
}
