using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Quendo.LocalServer;
using Quendo.QRV.Components.Preferences;
using Quendo.Utilities;

namespace Quendo.Journeys;

public sealed partial class GameDriver
{
    // A placeholder of a table's text, "{0}", "{0:0.#}" or "{name}", with its name apart.
    private static readonly Regex Placeholder = new(@"\{(?<name>[^{}:]+)(?::[^{}]*)?\}", RegexOptions.CultureInvariant);

    private const string StringsBundle = "config";

    // The preference in which the client keeps the player's language.
    private const string LanguagePreference = "lang";

    /// <summary>The English texts of each text of a language, by language code, where the two differ.</summary>
    private static readonly ConcurrentDictionary<string, Dictionary<string, string[]>> EnglishOf = new();

    /// <summary>The setting of the environment that names the language a journey starts in.</summary>
    public const string LanguageSetting = "KEDRALINE_LANGUAGE";

    /// <summary>
    /// The language that the journey starts in: the setting KEDRALINE_LANGUAGE, which the stages inherit; English
    /// without it. A journey names texts in English, and the driver finds them in whichever language is loaded.
    /// </summary>
    public static string Language { get; } =
        Environment.GetEnvironmentVariable(LanguageSetting) is { Length: > 0 } code ? code : Languages.EnglishCode;

    /// <summary>Stores the journey's language as the player's choice, before the client reads it at its start.</summary>
    private static void ChooseLanguage()
    {
        if (Language != Languages.EnglishCode)
        {
            // Before the start there is no main thread of the client's to guard its accessors.
            Preferences.SetString(LanguagePreference, Language);
        }
    }

    /// <summary>The English of each text of a language that has placeholders, as a pattern that finds it filled in.</summary>
    private static readonly ConcurrentDictionary<string, (Regex Filled, string English)[]> FilledEnglishOf = new();

    /// <summary>A shown text as the journey names it: in English, and under Turkish capitals without the dotted I.</summary>
    public static string AsEnglish(string text) => EnglishNamesOf(text).First();

    /// <summary>
    /// The text of a key as the game shows it in the language that is loaded, with the values filled in as that
    /// language's culture writes them. A journey names a text by its key where the game puts it together from pieces,
    /// so that no English can be read back from it.
    /// </summary>
    public static string TextOf(string key, params object?[] values) =>
        string.Format(CultureInfo.CurrentCulture, Strings.Instance[key], values);

    /// <summary>
    /// Whether a text of the game, in whichever language is loaded, is the English one that a journey names: a text of
    /// its data, such as a quest's name, or what a label shows.
    /// </summary>
    public static bool IsNamed(string? text, string english) =>
        text is not null
        && EnglishNamesOf(text)
            .Concat(RTLUtil.IsRTL(text) ? EnglishNamesOf(Read(text)) : [])
            .Contains(english, StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Fails unless a text of the game, in whichever language is loaded, is the English one that the journey names
    /// (<see cref="IsNamed"/>), and says what the screen shows instead.
    /// </summary>
    public static void AssertNamed(string english, string? text) =>
        Assert.True(IsNamed(text, english), $"Expected \"{english}\", shown \"{(text is null ? null : Read(text))}\"");

    /// <summary>
    /// Whether texts of the game, such as the amounts of a row of rewards, are one by one the English ones that the
    /// journey names (<see cref="IsNamed"/>).
    /// </summary>
    public static bool AreNamed(IEnumerable<string?> texts, params string[] english)
    {
        var shown = texts.ToList();
        return shown.Count == english.Length && shown.Zip(english).All(pair => IsNamed(pair.First, pair.Second));
    }

    /// <summary>
    /// A label's text as it was written. A right-to-left label holds it prepared for the renderer, with its Latin
    /// words and numbers reversed and its Arabic letters in their joined forms: this undoes both.
    /// </summary>
    public static string Read(string shown) =>
        RTLUtil.IsRTL(shown) ? Unjoined(RTLUtil.ConvertRTL(WithValueEndsBack(shown))) : shown;

    // What ends a sentence or a cut name and can end a Latin value too.
    private const string EndPunctuation = "!?.,;:…";

    /// <summary>
    /// A Latin value that the game held apart in a right-to-left text, such as a typed "Are you still there?", is
    /// reversed whole for the renderer, its last sign with it, which then stands before the value's first letter. A
    /// sentence's own sign stays after the words: a sign that opens a Latin run goes back to the run's end.
    /// </summary>
    private static string WithValueEndsBack(string shown)
    {
        var read = new StringBuilder(shown.Length);
        var i = 0;
        while (i < shown.Length)
        {
            var signs = i;
            while (signs < shown.Length && EndPunctuation.Contains(shown[signs]))
            {
                signs++;
            }

            var startsValue =
                signs > i && signs < shown.Length && IsLatinLetterOrDigit(shown[signs]) && StartsRun(shown, i);
            if (!startsValue)
            {
                read.Append(shown[i++]);
                continue;
            }

            var end = signs;
            while (
                end < shown.Length && !TextDirection.IsRightToLeft(shown[end]) && shown[end] is not ('(' or ')' or '\n')
            )
            {
                end++;
            }

            while (end > signs && !IsLatinLetterOrDigit(shown[end - 1]))
            {
                end--;
            }

            read.Append(shown, signs, end - signs).Append(shown, i, signs - i);
            i = end;
        }

        return read.ToString();
    }

    // The first letter or digit before it, if any, is right to left: a comma inside a Latin run starts nothing.
    private static bool StartsRun(string shown, int at)
    {
        var before = at - 1;
        while (before >= 0 && !char.IsLetterOrDigit(shown[before]))
        {
            before--;
        }

        return before < 0 || TextDirection.IsRightToLeft(shown[before]);
    }

    private static bool IsLatinLetterOrDigit(char character) =>
        char.IsLetterOrDigit(character) && char.GetUnicodeCategory(character) != UnicodeCategory.OtherLetter;

    /// <summary>
    /// Every English text that a shown text stands for, read as it was written (<see cref="Read"/>): a language may
    /// say "Claim" and "Collect" with one word, and the journey names whichever its button has. A number that the
    /// language writes in its own way, "10.000" or "2,5K", stands for the number as English writes it.
    /// </summary>
    public static IEnumerable<string> EnglishNamesOf(string text)
    {
        var code = Strings.Instance.CurrentLangCode ?? Languages.EnglishCode;
        if (code == Languages.EnglishCode)
        {
            return [text.Replace('İ', 'I')];
        }

        // Labels that a Turkish culture capitalised show a dotted I in any language.
        var english = EnglishOf.GetOrAdd(code, ReadEnglishOf);
        var bare = Bare(text.Trim());
        if (english.TryGetValue(bare, out var originals) || english.TryGetValue(bare.Replace('İ', 'I'), out originals))
        {
            return originals.Select(original => original.Replace('İ', 'I'));
        }

        // "Farbe 2" is "Colour 2": the English is filled in with what the language's text was filled in with.
        foreach (var (filled, template) in FilledEnglishOf.GetOrAdd(code, ReadFilledEnglishOf))
        {
            if (filled.Match(bare) is { Success: true } match)
            {
                // What fills it in may be a translated text itself, "Erholt sich von Verstauchter Knöchel", or a name that
                // only looks like one: the B of "Lig B" is no Turkish defender.
                return new[] { AsEnglish, (Func<string, string>)(value => value) }
                    .Select(read =>
                        Placeholder.Replace(template, hole => read(match.Groups[hole.Groups["name"].Value].Value))
                    )
                    .Distinct();
            }
        }

        return [InEnglishNumbers(text).Replace('İ', 'I')];
    }

    /// <summary>
    /// The text with each number that the running culture writes in its own way written as English does, a percentage
    /// among them: the Turkish "+%27" is "+27%".
    /// </summary>
    private static string InEnglishNumbers(string text)
    {
        text = InEnglishPercents(text);
        var format = CultureInfo.CurrentCulture.NumberFormat;
        var english = CultureInfo.GetCultureInfo("en-GB").NumberFormat;
        var (group, point) = (format.NumberGroupSeparator, format.NumberDecimalSeparator);
        if ((group, point) == (english.NumberGroupSeparator, english.NumberDecimalSeparator))
        {
            return text;
        }

        // Whole thousands, "12.500", or a fraction, "2,5", as numbers stand in a text.
        var number = new Regex(
            $@"(?<![\d{Regex.Escape(group + point)}])\d{{1,3}}(?:{Regex.Escape(group)}\d{{3}})+(?:{Regex.Escape(point)}\d+)?(?![\d{Regex.Escape(group)}])"
                + $@"|(?<![\d{Regex.Escape(group + point)}])\d+{Regex.Escape(point)}\d+(?![\d{Regex.Escape(point)}])",
            RegexOptions.CultureInvariant
        );
        return number.Replace(
            text,
            match =>
                match
                    .Value.Replace(group, "\0")
                    .Replace(point, english.NumberDecimalSeparator)
                    .Replace("\0", english.NumberGroupSeparator)
        );
    }

    /// <summary>
    /// The text with each percentage that the language writes in its own form, "%27" in Turkish or "27 %" in French,
    /// written as English does, "27%": the client writes every percentage in its language's form.
    /// </summary>
    private static string InEnglishPercents(string text)
    {
        const string Number = "\uE000";
        var form = CommonUtils.FormatPercent(Number);
        if (form == $"{Number}%")
        {
            return text;
        }

        var at = form.IndexOf(Number, StringComparison.Ordinal);
        // The space before the sign, one that the line never breaks at, may come as a plain one too.
        var (before, after) = (
            Regex.Escape(form[..at]),
            Regex.Escape(form[(at + Number.Length)..]).Replace("\u00A0", "[\u00A0\u202F ]", StringComparison.Ordinal)
        );
        var percent = new Regex(
            $@"{before}(?<number>\d(?:[\d.,\u00A0\u202F]*\d)?){after}",
            RegexOptions.CultureInvariant
        );
        return percent.Replace(text, match => $"{match.Groups["number"].Value}%");
    }

    /// <summary>
    /// A text without Arabic vowel marks, which tables write in some texts and not in others, without direction marks
    /// and the soft hyphens of long words, its line breaks as spaces: a label may break a text that its table writes on
    /// one line.
    /// </summary>
    private static string Bare(string text) =>
        Spaces.Replace(
            string.Concat(
                text.Where(character => !IsVowelMark(character) && !IsDirectionMark(character) && character != '\u00AD')
            ),
            " "
        );

    private static readonly Regex Spaces = new("[ \t\r\n\u200B]+", RegexOptions.CultureInvariant);

    private static bool IsIdeograph(char character) =>
        char.IsLetter(character) && character is >= '\u3040' and <= '\u9FFF';

    private static bool IsDirectionMark(char character) => character is '\u200E' or '\u200F' or '\u061C';

    private static bool IsVowelMark(char character) => character is (>= '\u064B' and <= '\u065F') or '\u0670';

    /// <summary>Arabic in its joined letter forms, back in its letters.</summary>
    private static string Unjoined(string text) =>
        string.Concat(
            text.Select(character =>
                character is (>= '\uFB50' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFF')
                    ? character.ToString().Normalize(NormalizationForm.FormKC)
                    : character.ToString()
            )
        );

    private static (Regex Filled, string English)[] ReadFilledEnglishOf(string code) =>
        [
            .. from pair in TranslationsOf(code)
            where Placeholder.IsMatch(pair.English)
            // Labels show some texts in capitals.
            from translation in new[]
            {
                Bare(pair.Translation),
                Capitals(Bare(pair.Translation), CultureOf(code)),
            }.Distinct()
            let words = Placeholder.Replace(translation, "")
            // A text of placeholders and signs alone would take any other text for itself; one ideograph, "{0}分", is a word.
            where words.Count(char.IsLetter) >= 2 || words.Any(IsIdeograph)
            orderby words.Length descending
            select (
                new Regex(
                    "^" + FilledPattern(translation) + "$",
                    RegexOptions.CultureInvariant | RegexOptions.Singleline
                ),
                Placeholder.Replace(pair.English, hole => $"{{{SafeGroup(hole.Groups["name"].Value)}}}")
            ),
        ];

    /// <summary>
    /// A pattern of a text filled in: each placeholder a group, and one that the text names again, "{0} is holding
    /// {0}", the same value there.
    /// </summary>
    private static string FilledPattern(string translation)
    {
        var named = new HashSet<string>(StringComparer.Ordinal);
        return string.Concat(
            Placeholder
                .Split(translation)
                .Select(
                    (part, index) =>
                        index % 2 == 0 ? Regex.Escape(part)
                        : named.Add(part) ? $"(?<{SafeGroup(part)}>.+?)"
                        : $@"\k<{SafeGroup(part)}>"
                )
        );
    }

    private static Dictionary<string, string[]> ReadEnglishOf(string code) =>
        (
            from pair in TranslationsOf(code)
            let bare = Bare(pair.Translation.Trim())
            // A translation without a letter, such as a place written "1", can't be told from the number itself.
            where bare.Any(char.IsLetter)
            from form in new[] { bare, bare.ToUpper(CultureOf(code)) }
            group pair.English by form
        ).ToDictionary(forms => forms.Key, forms => forms.Distinct().ToArray());

    /// <summary>A text in capitals as the language writes them, its placeholders as they are.</summary>
    private static string Capitals(string text, CultureInfo culture)
    {
        var capitals = new StringBuilder();
        var start = 0;
        foreach (System.Text.RegularExpressions.Match hole in Placeholder.Matches(text))
        {
            capitals.Append(text[start..hole.Index].ToUpper(culture)).Append(hole.Value);
            start = hole.Index + hole.Length;
        }

        return capitals.Append(text[start..].ToUpper(culture)).ToString();
    }

    private static CultureInfo CultureOf(string code) => PreferencesComponent.CultureOf(code);

    /// <summary>
    /// Each English text with its translation: the client's by key, and the local server's from the tables that it
    /// sends its texts in ("quests.de.json" maps each English text to its translation).
    /// </summary>
    private static IEnumerable<(string English, string Translation)> TranslationsOf(string code)
    {
        var english = ReadTable(Languages.GetLanguageAsset(Languages.EnglishCode).Name);
        var server = typeof(LocalGameServer).Assembly;
        return (
            from pair in ReadTable(Languages.GetLanguageAsset(code).Name)
            where english.ContainsKey(pair.Key)
            // A text with a form for each kind of count shows one of them.
            let forms = pair.Value.Split(CountForms.Separator)
            from place in Enumerable.Range(0, forms.Length)
            select (CountedEnglish(english[pair.Key], forms[place], place, forms.Length, code), forms[place])
        )
            .Concat(
                from name in server.GetManifestResourceNames()
                where name.EndsWith($".{code}.json", StringComparison.Ordinal)
                from pair in JsonSerializer.Deserialize<Dictionary<string, string>>(
                    server.GetManifestResourceStream(name)!
                )!
                // The server's texts have their count forms too: "… {gold} lingot d’or|… {gold} lingots d’or".
                let forms = pair.Value.Split(CountForms.Separator)
                from place in Enumerable.Range(0, forms.Length)
                select (CountedEnglish(pair.Key, forms[place], place, forms.Length, code), forms[place])
            )
            .Where(pair => pair.Item1 != pair.Item2);
    }

    /// <summary>
    /// The English of one count form. A form may say its count in words, as the Arabic "سبيكة ذهب واحدة" says one gold
    /// bar: its English is filled in with the least count that takes that form, the one hole that the form lacks.
    /// </summary>
    private static string CountedEnglish(string english, string form, int place, int forms, string code)
    {
        var missing = Placeholder
            .Matches(english)
            .Select(hole => hole.Value)
            .Distinct()
            .Where(hole => !form.Contains(hole, StringComparison.Ordinal))
            .ToArray();
        if (forms == 1 || missing is not [var hole])
        {
            return english;
        }

        var count = Enumerable
            .Range(0, 200)
            .Cast<int?>()
            .FirstOrDefault(n => CountForms.FormOf(code, n!.Value) == place);
        return count is { } known
            ? english.Replace(hole, known.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            : english;
    }

    private static string SafeGroup(string placeholder) => "p" + Regex.Replace(placeholder, @"\W", "_");

    private static Dictionary<string, string> ReadTable(string name)
    {
        var manifest = JsonNode.Parse(File.ReadAllText(Path.Combine(Application.ContentFolder, "manifest.json")))!;
        var entry = manifest["assets"]!
            .AsArray()
            .FirstOrDefault(asset => (string?)asset!["bundle"] == StringsBundle && (string?)asset["name"] == name);
        return entry is null
            ? []
            : JsonSerializer.Deserialize<Dictionary<string, string>>(
                File.ReadAllText(Path.Combine(Application.ContentFolder, (string)entry["file"]!))
            )!;
    }

    /// <summary>
    /// A content folder that adds the tables of a folder (one folder of JSON files for each language code) to the
    /// game's own; each is laid over the English, so that it need only hold the texts that a journey shows.
    /// </summary>
    private string WithTables(string contentFolder, string tablesFolder)
    {
        var folder = Directory.CreateDirectory(Path.Combine(DataFolder, "content")).FullName;
        var manifest = JsonNode.Parse(File.ReadAllText(Path.Combine(contentFolder, "manifest.json")))!;
        var entries = manifest["assets"]!.AsArray();
        var englishFile = "";
        foreach (var entry in entries)
        {
            entry!["file"] = Path.Combine(contentFolder, (string)entry["file"]!);
            if ((string?)entry["bundle"] == StringsBundle && (string?)entry["name"] == "strings")
            {
                englishFile = (string)entry["file"]!;
            }
        }

        foreach (var languageFolder in Directory.GetDirectories(tablesFolder))
        {
            var table = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(englishFile))!;
            foreach (var file in Directory.GetFiles(languageFolder, "*.json").Order(StringComparer.Ordinal))
            {
                foreach (
                    var (key, text) in JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))!
                )
                {
                    table[key] = text;
                }
            }

            var name = Languages.GetLanguageAsset(Path.GetFileName(languageFolder)).Name;
            File.WriteAllText(Path.Combine(folder, $"{name}.text.json"), JsonSerializer.Serialize(table));
            entries.Insert(
                0,
                new System.Text.Json.Nodes.JsonObject
                {
                    ["bundle"] = StringsBundle,
                    ["name"] = name,
                    ["kind"] = "text",
                    ["file"] = $"{name}.text.json",
                }
            );
        }

        File.WriteAllText(Path.Combine(folder, "manifest.json"), manifest.ToJsonString());
        return folder;
    }
}
