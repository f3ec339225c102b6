using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quendo.Content.Tests.Glossaries;

/// <summary>One language's words for the game's main terms, and the words that it must never use.</summary>
internal sealed record Glossary(string Language, IReadOnlyList<GlossaryTerm> Terms, IReadOnlyList<BannedWord> Banned)
{
    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true };

    public static Glossary Read(string file) =>
        JsonSerializer.Deserialize<Glossary>(File.ReadAllText(file), Options)
        ?? throw new InvalidDataException($"{file} is empty");
}

/// <summary>
/// An English term, the word that the language uses for it and the forms that word takes. A term whose word is still to
/// be chosen says why in <see cref="Choose"/> and is not checked. A key in <see cref="Exceptions"/> is a text where the
/// English word means something else, with the reason. A term that <see cref="MatchCase"/> is found only as written, in
/// the English and in the language: a building that English names by its name plate's "Stadium" is the language's
/// "Estadio", where "estadio" is the common word for any ground.
/// </summary>
internal sealed record GlossaryTerm(
    string Term,
    IReadOnlyList<string> English,
    string? Word,
    IReadOnlyList<string> Forms,
    string? Choose,
    IReadOnlyDictionary<string, string>? Exceptions,
    bool MatchCase = false
)
{
    [JsonIgnore]
    public bool IsChosen => Word is not null && Choose is null;
}

/// <summary>A word that the language's texts must not contain, with the reason. It matches at the start of a word,
/// or anywhere when <see cref="Inside"/> is set (for words that take prefixes) and always for Chinese and Japanese.
/// The longer words in <see cref="Except"/> hold it and are allowed (a builder, 建筑工, beside a building, 建筑).</summary>
internal sealed record BannedWord(
    string Word,
    string Reason,
    bool Inside = false,
    IReadOnlyList<string>? Except = null
);
