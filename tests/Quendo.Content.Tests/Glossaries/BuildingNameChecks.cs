using System.Text.Json;
using System.Text.RegularExpressions;

namespace Quendo.Content.Tests.Glossaries;

/// <summary>
/// English running text names a building as its name plate does, in capitals ("Try the Pawn Shop.", "your Sports
/// Lab"); a building's word that names a place or a state and not the building ("out of prison", "in hospital", "the
/// prison guards") stays in lower case.
/// </summary>
public sealed class BuildingNameChecks
{
    private static readonly Repository Repository = Repository.Find();

    // Words after which a building's word is a part of another name, not the building.
    private static readonly string[] CompoundsAfter = ["guards", "term", "cell", "breaks"];

    // Buildings whose name also names what works there: "the B team is away" speaks of the team.
    private static readonly string[] AlsoTeams = ["B Team"];

    [Fact]
    public void English_texts_name_each_building_in_capitals_as_its_name_plate_does()
    {
        var names = BuildingNames().Select(name => name.ToLowerInvariant());
        var named = new Regex(
            $@"\b(?:the|your|our|my|his|her|their|rival’s)\s+(?<name>{string.Join("|", names.Select(Regex.Escape))})\b(?!\s+(?:{string.Join("|", CompoundsAfter)})\b)"
        );
        // A name of two words written with a capital on its first alone ("Pawn shop level 2") is named half as its plate.
        var halfCapitalised = BuildingNames()
            .Where(name => name.Contains(' ') && !AlsoTeams.Contains(name))
            .Select(name => (Name: name, Found: new Regex($@"\b{Regex.Escape(name)}\b", RegexOptions.IgnoreCase)))
            .ToList();
        var faults = LanguageTexts
            .Of(Repository, "de")
            .Select(text => text.English)
            .Distinct()
            .Where(text =>
                named.IsMatch(text)
                || halfCapitalised.Any(building =>
                    building
                        .Found.Matches(text)
                        .Any(found => found.Value != building.Name && char.IsUpper(found.Value[0]))
                )
            )
            .ToList();

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// A building's plate and title break its name at a space; where the name holds a glossary term of several words
    /// and another space besides, the term's words are joined by no-break spaces, so that the break falls beside the
    /// term and never within it: «Kantor / Pencari Bakat», not «Kantor Pencari / Bakat».
    /// </summary>
    [Fact]
    public void A_building_s_name_breaks_beside_a_glossary_term_of_several_words_and_not_within_it()
    {
        var faults = new List<string>();
        foreach (var language in LanguageTexts.Languages(Repository))
        {
            var names = Path.Combine(Repository.Root, $"src/Quendo.LocalServer/Facilities/facilities.{language}.json");
            var glossary = Path.Combine(Repository.Root, $"content/glossary/{language}.json");
            if (!File.Exists(names) || !File.Exists(glossary))
            {
                continue;
            }

            var table = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(names))!;
            var terms = Glossary
                .Read(glossary)
                .Terms.Where(term => term.IsChosen)
                .SelectMany(term => term.Forms)
                .Where(form => form.Contains(' '))
                .Distinct();
            faults.AddRange(
                from name in BuildingNames().Select(english => table.GetValueOrDefault(english, english))
                from term in terms
                where
                    name.Contains(term, StringComparison.OrdinalIgnoreCase)
                    && name.Replace(term, "", StringComparison.OrdinalIgnoreCase).Contains(' ')
                select $"{language}: «{name}» may break within «{term}»"
            );
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The settings' second volume slider plays the crowd of a match, not the building: a title that is the Stadium's
    /// own name reads as the building's volume, in English ("Stadium") as in every language ("Stadion").
    /// </summary>
    [Fact]
    public void The_crowds_volume_slider_is_named_for_what_it_plays_and_not_after_the_stadium()
    {
        const string Slider = "SETTINGS_STADIUM_SOUNDS_STR";
        var faults = new List<string>();
        foreach (var language in LanguageTexts.Languages(Repository).Prepend("en"))
        {
            var names = Path.Combine(Repository.Root, $"src/Quendo.LocalServer/Facilities/facilities.{language}.json");
            var stadium = File.Exists(names)
                ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(names))!["Stadium"]
                : "Stadium";
            // English is read beside any other language, as every table holds it.
            var slider = LanguageTexts
                .Of(Repository, language == "en" ? "de" : language)
                .First(text => text.Key == Slider);
            var title = language == "en" ? slider.English : slider.Text;
            if (title.Replace("\u200B", "").Equals(stadium.Replace("\u200B", ""), StringComparison.OrdinalIgnoreCase))
            {
                faults.Add($"{language}: the slider reads «{title}», the Stadium's own name");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static IEnumerable<string> BuildingNames()
    {
        var file = Path.Combine(Repository.Root, "src/Quendo.LocalServer/Facilities/facilities.json");
        using var table = JsonDocument.Parse(File.ReadAllText(file));
        return [.. table.RootElement.EnumerateObject().SelectMany(Names)];

        static IEnumerable<string> Names(JsonProperty property) =>
            property.Value.ValueKind switch
            {
                JsonValueKind.Array => property.Value.EnumerateArray().SelectMany(Within),
                JsonValueKind.Object => Within(property.Value),
                _ => [],
            };

        static IEnumerable<string> Within(JsonElement element) =>
            element.ValueKind == JsonValueKind.Object && element.TryGetProperty("name", out var name)
                ? [name.GetString()!]
                : [];
    }
}
