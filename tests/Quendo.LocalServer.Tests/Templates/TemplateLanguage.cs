using System.Globalization;
using System.Text.Json;

namespace Quendo.LocalServer.Tests.Templates;

/// <summary>One language's texts as the game shows them: the client's string table and the server's translations.</summary>
internal sealed class TemplateLanguage
{
    public const string English = "en";

    private static readonly Lazy<IReadOnlyList<TemplateLanguage>> Loaded = new(Load);

    private static readonly Lazy<Dictionary<string, string>> KeyFiles = new(() =>
        (
            from file in ClientFiles(Path.Combine(ServerTextCatalogue.Root, "content/strings", English))
            from key in Read(file).Keys
            select (key, Path.GetFileName(file))
        ).ToDictionary(StringComparer.Ordinal)
    );

    private readonly IReadOnlySet<string> _serverTranslated;

    private TemplateLanguage(
        string code,
        IReadOnlyDictionary<string, string> client,
        ServerTexts server,
        IReadOnlySet<string> serverTranslated
    )
    {
        Code = code;
        Client = client;
        Server = server;
        _serverTranslated = serverTranslated;
        Culture = ClientCulture(code);
    }

    /// <summary>A language made of the given tables, the server's as one.</summary>
    public static TemplateLanguage Of(
        string code,
        IReadOnlyDictionary<string, string> client,
        IReadOnlyDictionary<string, string> server
    ) =>
        new(
            code,
            client,
            new ServerTexts([server], ServerTexts.CultureOf(code), code),
            server.Where(pair => pair.Value.Length > 0).Select(pair => pair.Key).ToHashSet(StringComparer.Ordinal)
        );

    /// <summary>English first, then the others by code.</summary>
    public static IReadOnlyList<TemplateLanguage> All => Loaded.Value;

    public string Code { get; }

    public IReadOnlyDictionary<string, string> Client { get; }

    public ServerTexts Server { get; }

    /// <summary>The culture in which the client fills the language's templates.</summary>
    public CultureInfo Culture { get; }

    public bool IsEnglish => Code == English;

    /// <summary>
    /// Whether the server's tables translate an English text, as it stands or by a template of theirs ("Win 3 matches"
    /// by "Win {0} matches"); English needs no table.
    /// </summary>
    public bool ServerTranslates(string english) =>
        IsEnglish
        || _serverTranslated.Contains(english)
        || Server.Translate(english) is { Length: > 0 } translated && translated != english;

    /// <summary>The client's text for a key, or null where the table lacks it or leaves it empty.</summary>
    public string? ClientText(string key) => Client.GetValueOrDefault(key) is { Length: > 0 } text ? text : null;

    private static List<TemplateLanguage> Load()
    {
        var server = ServerTexts.Load(null);
        var translated = ServerTexts
            .BuiltIn()
            .GroupBy(table => table.Language)
            .ToDictionary(
                language => language.Key,
                language =>
                    (IReadOnlySet<string>)
                        language
                            .SelectMany(table => table.Table)
                            .Where(pair => pair.Value.Length > 0)
                            .Select(pair => pair.Key)
                            .ToHashSet(StringComparer.Ordinal)
            );
        var folder = Path.Combine(ServerTextCatalogue.Root, "content/strings");
        return
        [
            .. Directory
                .GetDirectories(folder)
                .Select(Path.GetFileName)
                .OfType<string>()
                .OrderBy(code => code == English ? "" : code, StringComparer.Ordinal)
                .Select(code => new TemplateLanguage(
                    code,
                    ReadClient(Path.Combine(folder, code)),
                    server.GetValueOrDefault(code)
                        ?? new ServerTexts(
                            Array.Empty<IReadOnlyDictionary<string, string>>(),
                            ServerTexts.CultureOf(code),
                            code
                        ),
                    translated.GetValueOrDefault(code) ?? new HashSet<string>()
                )),
        ];
    }

    /// <summary>
    /// The culture in which the client writes the language's numbers and dates, as it chooses it: numbers as the
    /// server writes them, Serbian and Bosnian dates in their own words, and every date by the Gregorian calendar.
    /// </summary>
    private static CultureInfo ClientCulture(string code)
    {
        var culture = (CultureInfo)ServerTexts.CultureOf(code).Clone();
        if (code is "sr" or "bs")
        {
            var reader = CultureInfo.GetCultureInfo(code == "sr" ? "sr-Cyrl-RS" : "bs-Latn-BA");
            culture.DateTimeFormat = (DateTimeFormatInfo)reader.DateTimeFormat.Clone();
        }

        if (culture.DateTimeFormat.Calendar is not GregorianCalendar)
        {
            culture.DateTimeFormat.Calendar =
                culture.OptionalCalendars.OfType<GregorianCalendar>().FirstOrDefault() ?? new GregorianCalendar();
        }

        return culture;
    }

    /// <summary>The file of the client's tables that holds a key, "calendar.json".</summary>
    public static string FileOf(string key) => KeyFiles.Value.GetValueOrDefault(key, "");

    private static Dictionary<string, string> ReadClient(string folder) =>
        ClientFiles(folder).SelectMany(Read).ToDictionary(StringComparer.Ordinal);

    private static IEnumerable<string> ClientFiles(string folder) =>
        Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal);

    private static Dictionary<string, string> Read(string file) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))
        ?? throw new InvalidDataException($"{file} is empty");
}
