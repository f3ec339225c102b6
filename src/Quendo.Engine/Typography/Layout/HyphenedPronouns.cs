using System.Collections.Frozen;

namespace Quendo.Engine.Typography;

/// <summary>
/// French joins a verb and the pronouns after it with hyphens, "fermez-le", "dites-moi", "a-t-il", and never breaks a
/// line there: the pronoun goes down with its verb. Other hyphens, and other languages, break as before.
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

    /// <summary>Whether lines in a language, given as a tag such as "fr" or "fr-CA", keep a hyphened pronoun with its verb.</summary>
    public static bool AreKeptWithVerbIn(string language) =>
        language.Replace('_', '-').Split('-')[0].ToLowerInvariant() is "fr";

    /// <summary>Whether the word that starts at the cluster, just after a hyphen, is a pronoun that ends there.</summary>
    public static bool StartAt(Cluster[] clusters, int index)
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

        return end > index && French.Contains(string.Concat(clusters[index..end].Select(cluster => cluster.Character)));
    }
}
