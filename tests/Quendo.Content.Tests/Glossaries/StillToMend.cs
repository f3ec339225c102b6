using System.Text.Json;

namespace Quendo.Content.Tests.Glossaries;

/// <summary>
/// The faults that the glossaries found in the tables as they stood when the glossaries came, by language: the banned
/// words still present and, for each term, the texts that lack its word. A translator who reads a language's tables
/// mends them and empties that language's entry; the check fails on a fault not listed here and on an entry that no
/// longer holds.
/// </summary>
internal sealed record StillToMend(
    IReadOnlyList<string> Banned,
    IReadOnlyDictionary<string, IReadOnlyList<string>> Misses
)
{
    public const string FileName = "still-to-mend.json";

    public static IReadOnlyDictionary<string, StillToMend> Read(string file) =>
        JsonSerializer.Deserialize<Dictionary<string, StillToMend>>(
            File.ReadAllText(file),
            new JsonSerializerOptions { PropertyNameCaseInsensitive = true }
        ) ?? [];

    public static StillToMend None { get; } = new([], new Dictionary<string, IReadOnlyList<string>>());

    public bool Lists(GlossaryFault fault) =>
        fault.Kind == GlossaryFaultKind.Banned
            ? Banned.Contains(fault.Subject)
            : Misses.TryGetValue(fault.Subject, out var keys) && keys.Contains(fault.Key);

    /// <summary>The entries that the faults found no longer bear out.</summary>
    public IEnumerable<string> Stale(IReadOnlyCollection<GlossaryFault> faults) =>
        Banned
            .Where(word => !faults.Any(fault => fault.Kind == GlossaryFaultKind.Banned && fault.Subject == word))
            .Select(word => $"\"{word}\" is gone")
            .Concat(
                from pair in Misses
                from key in pair.Value
                where !faults.Contains(new GlossaryFault(GlossaryFaultKind.Missing, pair.Key, key))
                select $"{key} has the word for \"{pair.Key}\" now"
            );
}
