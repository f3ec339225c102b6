using System.Collections.Frozen;
using System.Globalization;
using System.Text.RegularExpressions;
using Quendo.Common;

namespace Quendo.LocalServer;

/// <summary>
/// The server's texts in one language other than English. Beside a feature's English table "quests.json" lies, for
/// each language, "quests.de.json": a map from each English text to its translation, where "{0}" or "{name}" stands
/// for what the code puts in. Texts that the code writes itself go in a table of the feature's own, such as
/// "matches.de.json". Every text of a reply is looked up when it is sent, so a change of language shows at once.
/// The code writes the numbers of its texts the invariant way, "7,200" or "2.5"; a number that fills a hole is written
/// anew as the language's culture writes it, "7.200" in German. A translation beside a count may hold a form for each
/// kind of count of its language (<see cref="CountForms"/>). English has such tables too, "development.en.json", which
/// hold only the texts whose words go by their count: the code writes "Pick {0} development groups." for every count.
/// </summary>
internal sealed partial class ServerTexts
{
    private const string NameSeparator = ";";

    // Stands between the names of a list that the code writes, until the list is joined in the reader's language.
    private const char ListMark = '\u001F';

    // Stands on both sides of a table's name before a text of that table that other tables use in another sense.
    private const char SenseMark = '\u001E';

    // Stands before each line of a match event's commentary, until the lines are joined with the wire's commas.
    private const char LineMark = '\u001D';

    // Stands before a name that goes out as it is written, in every language, though a table holds a text like it.
    private const char AsWrittenMark = '\u001C';

    // The culture whose numbers each language shows: Serbian and Bosnian write them the British way.
    private static readonly FrozenDictionary<string, string> CultureNames = new Dictionary<string, string>
    {
        ["en"] = "en-GB",
        ["fr"] = "fr-FR",
        ["de"] = "de-DE",
        ["es"] = "es-ES",
        ["it"] = "it-IT",
        ["pt"] = "pt-BR",
        ["tr"] = "tr-TR",
        ["ru"] = "ru-RU",
        ["sv"] = "sv-SE",
        ["pl"] = "pl-PL",
        ["zh_cn"] = "zh-CN",
        ["zh_tw"] = "zh-TW",
        ["ar"] = "ar-SA",
        ["id"] = "id-ID",
        ["he"] = "he-IL",
        ["ja"] = "ja-JP",
        ["sr"] = "en-GB",
        ["hr"] = "hr-HR",
        ["bs"] = "en-GB",
    }.ToFrozenDictionary(StringComparer.Ordinal);

    private readonly Dictionary<string, string> _exact = new(StringComparer.Ordinal);
    private readonly CultureInfo _culture;
    private readonly ListForm _list;
    private readonly string? _language;
    private List<(Regex English, string[] Holes, string Translation, int Words)> _patterns = [];

    public ServerTexts(
        IEnumerable<IReadOnlyDictionary<string, string>> tables,
        CultureInfo? culture = null,
        string? language = null
    )
        : this(tables.Select(table => ("", table)), culture, language) { }

    /// <param name="tables">Each with the name of its feature, "items" for "items.de.json".</param>
    /// <param name="culture">Writes the numbers that fill the texts' holes.</param>
    /// <param name="language">Joins the lists that the texts hold.</param>
    public ServerTexts(
        IEnumerable<(string Name, IReadOnlyDictionary<string, string> Texts)> tables,
        CultureInfo? culture,
        string? language
    )
    {
        _culture = culture ?? CultureInfo.InvariantCulture;
        _list = ListForm.Of(language);
        _language = language;
        foreach (var (name, table) in tables)
        {
            Add(name, table);
        }

        // The pattern with the most words of its own is the surest: "<b>{name}:</b> {amount}" before "{odds}% chance".
        _patterns = [.. _patterns.OrderByDescending(each => each.Words)];
    }

    // The game writes Western digits, which Arabic readers group and point as "1,800" and "2.45": the culture's own signs
    // belong to Arabic-Indic digits. The client writes its numbers so too.
    private static readonly CultureInfo Arabic = WithLatinSigns(CultureInfo.GetCultureInfo("ar-SA"));

    // French groups with a no-break word space, as the client does: the culture's narrow one all but vanishes on screen.
    private static readonly CultureInfo French = WithGroupSeparator(CultureInfo.GetCultureInfo("fr-FR"), "\u00A0");

    /// <summary>The culture in which a language writes the numbers of its texts; the invariant one for any other code.</summary>
    public static CultureInfo CultureOf(string language) =>
        language == "ar" ? Arabic
        : language == "fr" ? French
        : CultureNames.TryGetValue(language, out var name) ? CultureInfo.GetCultureInfo(name)
        : CultureInfo.InvariantCulture;

    private static CultureInfo WithLatinSigns(CultureInfo culture)
    {
        var latin = (CultureInfo)culture.Clone();
        (latin.NumberFormat.NumberDecimalSeparator, latin.NumberFormat.NumberGroupSeparator) = (".", ",");
        return CultureInfo.ReadOnly(latin);
    }

    private static CultureInfo WithGroupSeparator(CultureInfo culture, string separator)
    {
        var grouped = (CultureInfo)culture.Clone();
        grouped.NumberFormat.NumberGroupSeparator = separator;
        return CultureInfo.ReadOnly(grouped);
    }

    /// <summary>The language of a resource that is a table of translations; null for any other resource.</summary>
    public static string? LanguageOfTable(string resourceName) =>
        TableName().Match(resourceName) is { Success: true } match ? match.Groups["language"].Value : null;

    // "items" for "items.de.json" or a folder's ".../items.de.json".
    private static string FeatureOfTable(string name) =>
        TableName().Match(Path.GetFileName(name)).Groups["table"].Value;

    /// <summary>The tables that are built in, as resource name, language and table.</summary>
    public static IEnumerable<(string Name, string Language, Dictionary<string, string> Table)> BuiltIn() =>
        from name in typeof(ServerTexts).Assembly.GetManifestResourceNames().Order(StringComparer.Ordinal)
        let language = LanguageOfTable(name)
        where language is not null
        select (name, language, DataFiles.Load<Dictionary<string, string>>(name));

    /// <summary>The built-in tables and those of the folder, if any, by language code.</summary>
    public static FrozenDictionary<string, ServerTexts> Load(string? folder)
    {
        IEnumerable<(string Name, string Language, Dictionary<string, string> Table)> more = folder is null
            ? []
            : from file in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal)
            let language = LanguageOfTable(Path.GetFileName(file))
            where language is not null
            select (file, language, DataFiles.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(file)));
        return BuiltIn()
            .Concat(more)
            .GroupBy(table => table.Language)
            .ToFrozenDictionary(
                language => language.Key,
                language => new ServerTexts(
                    language.Select(each =>
                        (FeatureOfTable(each.Name), (IReadOnlyDictionary<string, string>)each.Table)
                    ),
                    CultureOf(language.Key),
                    language.Key
                ),
                StringComparer.Ordinal
            );
    }

    /// <summary>
    /// Names that a text puts in one place, as a list, such as the syndicates that split the town between them. Each
    /// language joins them in its own way when the text is sent: "A, B and C", "A، B وC", "A、B和C".
    /// </summary>
    public static string Join(IEnumerable<string> names) => string.Join(ListMark, names);

    /// <summary>
    /// A text of one feature's table that another feature's table holds too in another sense, such as "Attack": a
    /// shelf of the pawn shop, where it is a deed, and a way to develop a player, where it is a part of the team. The
    /// translation comes from the feature's own table; a reader of English reads the text as it is.
    /// </summary>
    public static string InSenseOf(string feature, string english) => $"{SenseMark}{feature}{SenseMark}{english}";

    /// <summary>
    /// The lines of a match event's commentary as one text. The wire parts them with commas, so each line is
    /// translated by itself when it is sent, and a comma of its translation is dropped as the English drops its own.
    /// </summary>
    public static string Lines(IEnumerable<string> lines) => string.Concat(lines.Select(line => LineMark + line));

    /// <summary>A text of <see cref="Lines"/> with each of its lines changed; any other text changed as one line.</summary>
    public static string EachLine(string text, Func<string, string> line) =>
        text.Contains(LineMark)
            ? string.Concat(
                text.Split(LineMark, StringSplitOptions.RemoveEmptyEntries).Select(each => LineMark + line(each))
            )
            : line(text);

    /// <summary>How many lines a text of <see cref="Lines"/> holds.</summary>
    public static int LineCount(string? lines) =>
        lines?.Split(LineMark, StringSplitOptions.RemoveEmptyEntries).Length ?? 0;

    /// <summary>
    /// A name that is sent as it is written in every language, such as a place that the founding's dice give a club:
    /// "Midnight" stays a place of the city, where the tournaments' table makes it the Midnight Open's word.
    /// A name that a player typed, a club's, a manager's or a syndicate's, or a line of chat, goes out so too: it is
    /// never taken for a text of the tables, alone or in the hole of a text ("Harbour Rovers of Bow" is no chance of
    /// gold). The name stands between two marks, so that a text built around it is still translated around it; any
    /// mark that the name held itself is dropped.
    /// </summary>
    public static string AsWritten(string name) => $"{AsWrittenMark}{Marks().Replace(name, "")}{AsWrittenMark}";

    /// <summary>Whether a text holds a name as written, and so was marked when it was made.</summary>
    public static bool HoldsAsWritten(string text) => text.Contains(AsWrittenMark);

    // Every name as written in a line of a text begins and ends in it.
    private static bool HoldsWholeNames(string line) => line.Count(character => character == AsWrittenMark) % 2 == 0;

    /// <summary>A text as it is sent to a reader of English, who has no tables: its list, if any, joined.</summary>
    public static string InEnglish(string text) =>
        WithoutAsWritten(
            text.Contains(LineMark) ? WireLines(text, line => line) : Joined(WithoutSenses(text), ListForm.English)
        );

    private static string WithoutAsWritten(string text) =>
        text.Contains(AsWrittenMark) ? text.Replace(AsWrittenMark.ToString(), "") : text;

    // A whole text that is one name as written, and nothing around it.
    private static bool IsAsWritten(string text) =>
        text.Length >= 2 && text[0] == AsWrittenMark && text.IndexOf(AsWrittenMark, 1) == text.Length - 1;

    private static string WithoutSenses(string text) => text.Contains(SenseMark) ? Sense().Replace(text, "") : text;

    /// <summary>
    /// The translation of an English text; the text itself when the tables lack it. What fills a hole may be a text
    /// of the tables too, and a text that the code joins from texts, line by line or inside a pair of rich-text tags,
    /// is translated by its parts. Names that the wire joins with ";", such as a league finish's old and new league,
    /// are translated one by one. A number that fills a hole is written in the language's culture, and a list is
    /// joined as the language joins one.
    /// </summary>
    public string Translate(string english) =>
        WithoutAsWritten(
            english.Contains(LineMark) ? WireLines(english, Translate)
            : IsAsWritten(english) ? english
            : Joined(WithoutSenses(Translated(english)), _list)
        );

    private static string WireLines(string text, Func<string, string> line) =>
        string.Join(
            ',',
            text.Split(LineMark, StringSplitOptions.RemoveEmptyEntries).Select(each => line(each).Replace(",", ""))
        );

    private static string Joined(string text, ListForm form) =>
        text.Contains(ListMark) ? form.Join(text.Split(ListMark)) : text;

    private string Translated(string english)
    {
        if (_exact.TryGetValue(english, out var translation))
        {
            return translation;
        }

        if (Sense().Match(english) is { Success: true, Index: 0 } sense)
        {
            return Translated(english[sense.Length..]);
        }

        if (IsAsWritten(english))
        {
            return english;
        }

        if (english.Contains(NameSeparator, StringComparison.Ordinal) && !english.Contains(AsWrittenMark))
        {
            return string.Join(NameSeparator, english.Split(NameSeparator).Select(Translated));
        }

        foreach (var (pattern, holes, text, _) in _patterns)
        {
            if (pattern.Match(english) is { Success: true } match)
            {
                return Hole()
                    .Replace(
                        CountForms.Pick(text, _language, CountIn(match)),
                        hole => Isolated(Fill(match.Groups[Array.IndexOf(holes, hole.Value) + 1].Value))
                    );
            }
        }

        if (english.Contains('\n') && english.Split('\n').All(HoldsWholeNames))
        {
            return string.Join('\n', english.Split('\n').Select(Translated));
        }

        // A name as written is no part of a text of the tables: a text that holds one and that no pattern took stays.
        if (english.Contains(AsWrittenMark))
        {
            return english;
        }

        if (LonePercent().Match(english) is { Success: true } percent)
        {
            return Percent(percent.Groups["sign"].Value, Fill(percent.Groups["number"].Value));
        }

        if (LonePlace().Match(english) is { Success: true } place)
        {
            return Place(place.Groups["number"].Value);
        }

        return Tagged().Match(english) is { Success: true } tagged
            ? $"{tagged.Groups["open"].Value}{Translated(tagged.Groups["inner"].Value)}{tagged.Groups["close"].Value}"
            : english;
    }

    /// <summary>The count that picks a translation's form: the first whole number that fills a hole, if any.</summary>
    private static long? CountIn(Match match) =>
        match
            .Groups.Values.Skip(1)
            .Select(hole =>
                long.TryParse(hole.Value, NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var count)
                    ? count
                    : (long?)null
            )
            .FirstOrDefault(count => count is not null);

    /// <summary>
    /// What fills a hole of a right-to-left text. A value with a left-to-right word, as a club's or a player's name,
    /// stands between the first-strong and pop isolate marks, so that two Latin names and a score in one line read as
    /// three runs and not as one Latin stretch. A number or a translated word stays as it is: a number is a run of its
    /// own already and keeps the sign and the percent that the text writes around it.
    /// </summary>
    private string Isolated(string value) =>
        _language is "ar" or "he"
        && !value.Contains('\u2068')
        && value.Any(character => char.IsLetter(character) && !IsRightToLeft(character))
            ? $"\u2068{value}\u2069"
            : value;

    private static bool IsRightToLeft(char character) =>
        character is (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFF');

    /// <summary>
    /// What fills a hole, in the language: a text translated, a number in the culture's separators. A number keeps its
    /// shape, so that "1500" or a year stays without a separator and "2.5" keeps its one place.
    /// </summary>
    private string Fill(string value)
    {
        if (value.Contains(ListMark))
        {
            // Each name of a right-to-left list is a run of its own, so that the list's "and" stands between them and
            // the first name comes first; the list as a whole is then no further run, which would read left to right.
            return _list.Join(value.Split(ListMark).Select(name => Isolated(Fill(name))));
        }

        if (InvariantNumber().Match(value) is not { Success: true } number)
        {
            return Translate(value);
        }

        var grouped = number.Groups["group"].Success;
        var places = number.Groups["places"].Length;
        if (!grouped && places == 0)
        {
            return value;
        }

        var parsed = decimal.Parse(value, NumberStyles.Number, CultureInfo.InvariantCulture);
        return parsed.ToString((grouped ? "N" : "F") + places.ToString(CultureInfo.InvariantCulture), _culture);
    }

    /// <summary>A percent where the language's tables put its sign, as the client writes its own: "+50 %", "+%50".</summary>
    private string Percent(string sign, string number) =>
        _language switch
        {
            "de" or "fr" or "sv" => $"{sign}{number}\u00A0%",
            "tr" => $"{sign}%{number}",
            _ => $"{sign}{number}%",
        };

    /// <summary>
    /// A place in a table as the language writes it, and as the client writes its places elsewhere: "#5" in English,
    /// "1er" and "5e" in French, "5." in German.
    /// </summary>
    private string Place(string number) =>
        _language switch
        {
            "fr" => number == "1" ? "1er" : $"{number}e",
            "de" or "pl" or "tr" or "hr" or "bs" or "sr" => $"{number}.",
            "es" => $"{number}.º",
            "it" => $"{number}°",
            "pt" => $"{number}º",
            "ru" => $"{number}-е",
            "sv" => SwedishPlace(number),
            "id" => $"ke-{number}",
            "ja" => $"{number}位",
            "zh_cn" or "zh_tw" => $"第{number}名",
            "ar" or "he" => number,
            _ => $"#{number}",
        };

    // Swedish writes 1:a, 2:a, 21:a and 22:a, but 11:e, 12:e and 3:e.
    private static string SwedishPlace(string number) =>
        number[^1] is '1' or '2' && !(number.Length > 1 && number[^2] == '1') ? $"{number}:a" : $"{number}:e";

    private void Add(string feature, IReadOnlyDictionary<string, string> table)
    {
        foreach (var (english, translation) in table)
        {
            var holes = Hole().Matches(english).Select(hole => hole.Value).ToArray();
            if (!Hole().Replace(english, "").Any(char.IsLetter))
            {
                // Such a pattern would take numbers and names for texts.
                throw new InvalidDataException($"The text \"{english}\" has no words to be known by");
            }

            if (holes.Length == 0)
            {
                _exact[english] = translation;
                if (feature.Length > 0)
                {
                    _exact[InSenseOf(feature, english)] = translation;
                }

                continue;
            }

            // A text of one line is filled in with what fits on one; the lines of a longer text are taken one by one.
            // A name as written fills a hole whole: a pattern's words are never read inside it.
            var fill = english.Contains('\n')
                ? "((?:[^\u001C]|\u001C[^\u001C]*\u001C)+?)"
                : "((?:[^\n\u001C]|\u001C[^\u001C]*\u001C)+?)";
            var pattern = "^" + Hole().Replace(Regex.Escape(english).Replace(@"\{", "{"), fill) + "$";
            _patterns.Add(
                (
                    new Regex(pattern, RegexOptions.CultureInvariant | RegexOptions.Singleline),
                    holes,
                    translation,
                    Hole().Replace(english, "").Length
                )
            );
        }
    }

    // "rivals.de.json" or "texts.zh_tw.json"; the English data tables, "rivals.json", have no code.
    [GeneratedRegex(@"^(?<table>[\w-]+)\.(?<language>[a-z]{2}(?:_[a-z]{2})?)\.json$")]
    private static partial Regex TableName();

    // "7,200", "2.5" or "-3": a number as the code writes it, the invariant way.
    [GeneratedRegex(
        @"^-?[0-9]{1,3}(?:(?<group>,)[0-9]{3})+(?:\.(?<places>[0-9]+))?$|^-?[0-9]+(?:\.(?<places>[0-9]+))?$"
    )]
    private static partial Regex InvariantNumber();

    // "+50%" or "42%": a percent that the code writes alone, the invariant way.
    [GeneratedRegex(@"^(?<sign>[+-]?)(?<number>[0-9]+(?:\.[0-9]+)?)%$")]
    private static partial Regex LonePercent();

    // "#5": a place in a table that the code writes alone.
    [GeneratedRegex("^#(?<number>[1-9][0-9]*)$")]
    private static partial Regex LonePlace();

    [GeneratedRegex("\u001E[\\w-]*\u001E")]
    private static partial Regex Sense();

    // The marks that the texts carry until they are sent, which no name may hold.
    [GeneratedRegex("[\u001C-\u001F]")]
    private static partial Regex Marks();

    [GeneratedRegex(@"\{[^{}]+\}")]
    private static partial Regex Hole();

    // "<i>Left on the team bus.</i>": one tag around the whole text.
    [GeneratedRegex(@"^(?<open><(?<tag>\w+)[^<>]*>)(?<inner>[^<>]*)(?<close></\k<tag>>)$")]
    private static partial Regex Tagged();
}
