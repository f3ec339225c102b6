/*
 * Supplies the values that fill the holes of the templates, as shared static sources. The kind of
 * source decides how a value changes with the language: ServerNames translates through the
 * server's tables, ClientTexts looks up a key in the client's, InCulture writes the value anew for
 * each culture, and AsTheyStand gives the same text everywhere. Sources that read data get a
 * function instead of a result, so building the fields opens no file; the data is loaded when a
 * template first asks for pieces. The private helpers at the end turn a data file into the English
 * names that such a function returns. No field reads another one, so their order is free.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Quendo.LocalServer.Tests.Templates;

/// <summary>The pieces of the game that its templates take, read from the server's tables and the client's.</summary>
internal static partial class Pieces
{
    // Enough people and clubs to show how a name sits in a text; names are never translated.
    private const int SampleNames = 3;

    /// <summary>Counts that show every plural form of the game's languages.</summary>
    public static readonly PieceSource Count = new Numbers("a count", () => [0, 1, 2, 3, 5, 11, 21, 22, 25, 101]);

    /// <summary>The places below the third of a league or a tournament, down to the last of the largest.</summary>
    public static readonly PieceSource Places = new Numbers(
        "a place below the third (leagues, tournaments.json)",
        () =>
            Enumerable.Range(
                4,
                Math.Max(
                    LeagueRules.ClubsPerLeague,
                    Data("tournaments.json")
                        .GetProperty("kinds")
                        .EnumerateArray()
                        .Max(kind => kind.GetProperty("clubs").GetInt32())
                ) - 3
            )
    );

    /// <summary>
    /// The names come in English from the array "injuries"; ServerNames then drops repeats and
    /// looks each one up in the language's server table.
    /// </summary>
    public static readonly PieceSource Injuries = Server("injuries", "players.json", root => Names(root, "injuries"));

    public static readonly PieceSource Badges = Server("player badges", "players.json", root => Names(root, "badges"));

    /// <summary>
    /// The names sit in the array "kinds", the same one that UniversityFacility picks a single
    /// facility from.
    /// </summary>
    public static readonly PieceSource Facilities = Server(
        "facilities",
        "facilities.json",
        root => Names(root, "kinds")
    );

    /// <summary>
    /// The category is compared exactly, capitals included, with the "category" of each family in
    /// items.json. A word that no family has would give an empty source, not an error.
    /// </summary>
    public static readonly PieceSource AttackItems = Items("Attack");

    public static readonly PieceSource VandalizeItems = Items("Vandalize");

    /// <summary>
    /// Null turns the category filter off, so the items of all families come through.
    /// </summary>
    public static readonly PieceSource AllItems = Items(null);

    /// <summary>
    /// Null tells Names that the root of the file is itself the array, with no member around it.
    /// </summary>
    public static readonly PieceSource Scouts = Server("scouts", "scouts.json", root => Names(root, null));

    public static readonly PieceSource Chests = Server("chests", "chests.json", root => Names(root, null));

    /// <summary>
    /// The root is the array here too, and each skill gives its "name".
    /// </summary>
    public static readonly PieceSource Skills = Server(
        "skills",
        "skills.json",
        root => root.EnumerateArray().Select(skill => skill.GetProperty("name").GetString()!)
    );

    public static readonly PieceSource Tournaments = Server(
        "tournaments",
        "tournaments.json",
        root => Names(root, "kinds")
    );

    /// <summary>
    /// Layers count from 1, so the range runs from 1 to LeagueRules.Layers inclusive. ServerNames
    /// keeps one piece for each different name.
    /// </summary>
    public static readonly PieceSource Leagues = new ServerNames(
        "leagues, as the server names them",
        () => Enumerable.Range(1, LeagueRules.Layers).Select(LeagueRules.Name)
    );

    /// <summary>
    /// "Exhibition" is written out here, as it comes from neither the league rules nor the
    /// tournaments' kinds. It is looked up like the other names, so a language whose server table
    /// lacks it reports it through Lacking.
    /// </summary>
    public static readonly PieceSource Competitions = new ServerNames(
        "competitions: leagues, tournaments and exhibitions (leagues, tournaments.json)",
        () =>
            [
                .. Enumerable.Range(1, LeagueRules.Layers).Select(LeagueRules.Name),
                .. Names(Data("tournaments.json"), "kinds"),
                "Exhibition",
            ]
    );

    /// <summary>Where the hospital says that a player was hurt: the server tells of street matches alone.</summary>
    public static readonly PieceSource InjuredIn = new ServerNames(
        "the hospital’s word for the match where he was hurt",
        () =>
            [
                (string)
                    typeof(HospitalJson)
                        .GetField("ExhibitionMatch", BindingFlags.NonPublic | BindingFlags.Static)!
                        .GetRawConstantValue()!,
            ]
    );

    /// <summary>
    /// The shared kit's name is taken from SyndicateTable and put after the names read from the
    /// store's "offers".
    /// </summary>
    public static readonly PieceSource Offers = new ServerNames(
        "offers of the store and the syndicates’ shared kit (store.json)",
        () => [.. Names(Data("store.json"), "offers"), SyndicateTable.SharedKit]
    );

    /// <summary>
    /// First and last names are paired by their position in the two lists, the first with the
    /// first, so a pair is stable from run to run. A JSON string put into an interpolated text
    /// appears without its quotes.
    /// </summary>
    public static readonly PieceSource People = new AsTheyStand(
        "people’s names (names.json)",
        () =>
            Data("names.json")
                .GetProperty("first")
                .EnumerateArray()
                .Zip(Data("names.json").GetProperty("last").EnumerateArray(), (first, last) => $"{first} {last}")
                .Take(SampleNames)
    );

    /// <summary>
    /// Cuts the first name to its first character, so "Alex" and "Reed" become "A. Reed". The space
    /// is a no-break one, which keeps initial and last name on one line. An empty first name would
    /// throw, since there is no character to take.
    /// </summary>
    public static readonly PieceSource ShortPeople = new AsTheyStand(
        "players’ names as the line-up writes them (names.json)",
        () =>
            Data("names.json")
                .GetProperty("first")
                .EnumerateArray()
                .Zip(
                    Data("names.json").GetProperty("last").EnumerateArray(),
                    (first, last) => $"{first.GetString()![..1]}.\u00A0{last}"
                )
                .Take(SampleNames)
    );

    public static readonly PieceSource LastNames = new AsTheyStand(
        "people’s last names (names.json)",
        () =>
            Data("names.json").GetProperty("last").EnumerateArray().Select(name => name.GetString()!).Take(SampleNames)
    );

    public static readonly PieceSource FirstNames = new AsTheyStand(
        "people’s first names (names.json)",
        () =>
            Data("names.json").GetProperty("first").EnumerateArray().Select(name => name.GetString()!).Take(SampleNames)
    );

    /// <summary>
    /// Takes the first rivals in file order, as Clubs does, so the two sources name managers and
    /// clubs of the same rivals.
    /// </summary>
    public static readonly PieceSource Managers = new AsTheyStand(
        "managers’ names (rivals.json)",
        () =>
            Data("rivals.json")
                .EnumerateArray()
                .Select(rival => rival.GetProperty("manager").GetString()!)
                .Take(SampleNames)
    );

    public static readonly PieceSource Clubs = new AsTheyStand(
        "clubs’ names (rivals.json)",
        () =>
            Data("rivals.json")
                .EnumerateArray()
                .Select(rival => rival.GetProperty("club").GetString()!)
                .Take(SampleNames)
    );

    public static readonly PieceSource Syndicates = new AsTheyStand(
        "syndicates’ names (the computer’s syndicates)",
        () => SyndicateTable.ComputerNames.Take(SampleNames)
    );

    /// <summary>
    /// Two pieces, a list of two names and the list of all of them, show a text with a short and
    /// with a long filling.
    /// </summary>
    public static readonly PieceSource SyndicatesJoined = new AsTheyStand(
        "syndicates’ names, as a list",
        () => [ServerTexts.Join(SyndicateTable.ComputerNames.Take(2)), ServerTexts.Join(SyndicateTable.ComputerNames)]
    );

    /// <summary>
    /// Each badge gives one piece: its improved attributes, named by StatNames.Of and joined.
    /// Badges that improve the same attributes in the same order give equal texts, and Distinct is
    /// needed here because AsTheyStand keeps repeats.
    /// </summary>
    public static readonly PieceSource BadgeAttributes = new AsTheyStand(
        "the attributes that a badge improves, as a list (players.json)",
        () => PlayerTable.Data.Badges.Select(badge => ServerTexts.Join(badge.Improves.Select(StatNames.Of))).Distinct()
    );

    /// <summary>
    /// These are keys, not texts. A key that a language lacks is shown as the key itself and
    /// reported by Lacking, so a misspelt one comes to light there.
    /// </summary>
    public static readonly PieceSource ItemKinds = new ClientTexts(
        "kinds of item (items.json)",
        "ITEM_KIND_EQUIPMENT_STR",
        "ITEM_KIND_CRIME_STR",
        "ITEM_KIND_BOOSTER_STR",
        "ITEM_KIND_ANY_STR",
        "ITEM_KIND_PHYSICAL_STR",
        "ITEM_KIND_ATTACK_STR",
        "ITEM_KIND_DEFEND_STR"
    );

    public static readonly PieceSource Attributes = new ClientTexts(
        "player attributes",
        "ATTRIBUTE_GK_STR",
        "ATTRIBUTE_PASSING_STR",
        "ATTRIBUTE_TACKLING_STR",
        "ATTRIBUTE_SPEED_STR",
        "ATTRIBUTE_CREATIVITY_STR",
        "ATTRIBUTE_SHOOTING_STR",
        "ATTRIBUTE_LOYALTY_STR",
        "ATTRIBUTE_TEMPERAMENT_STR",
        "ATTRIBUTE_FITNESS_STR",
        "ATTRIBUTE_INTELLIGENCE_STR",
        "ATTRIBUTE_TEAMWORK_STR",
        "ATTRIBUTE_TALENT_STR"
    );

    public static readonly PieceSource SyndicateRoles = new ClientTexts(
        "syndicate roles",
        "SYN_MEMBERS_CREATOR_STR",
        "SYN_MEMBERS_OFFICER_STR",
        "SYN_MEMBERS_MEMBER_STR"
    );

    /// <summary>
    /// Day 30 cannot be taken for a month, and 18:45 shows whether a culture counts twelve hours or
    /// twenty-four. The moment is fixed, so the filled texts do not change from day to day.
    /// </summary>
    public static readonly PieceSource Date = new InCulture(
        "a date and time, as the language’s culture writes it",
        culture => [new DateTime(2026, 12, 30, 18, 45, 0, DateTimeKind.Local).ToString("f", culture)]
    );

    /// <summary>
    /// Only the value for the language is put in capitals; the English shown to the reader stays as
    /// the client's table has it.
    /// </summary>
    public static readonly PieceSource DayWords = new InCapitals(
        new ClientTexts("the day words of the chat’s times", "TODAY_STR", "YESTERDAY_STR")
    );

    /// <summary>
    /// The single-digit day shows whether a pattern pads it. With the pattern "MMMM dd", which
    /// stands in when the language has none, English gives "March 04", and the capitals make it
    /// "MARCH 04".
    /// </summary>
    public static readonly PieceSource ChatDates = new InCapitals(
        new DateByPattern(
            "a date before yesterday, as CHAT_DATE_FORMAT_STR writes it",
            "CHAT_DATE_FORMAT_STR",
            new(2026, 3, 4)
        )
    );

    public static readonly PieceSource Clock = new AsTheyStand("a time of day", () => ["17:21"]);

    /// <summary>
    /// The packs are members of an object, so their values are read and their names ignored. "N0"
    /// groups the digits without decimals: 12500 is "12,500" in American English and "12.500" in
    /// German. Both writings walk the packs in the same order, which the pairing of English and
    /// language relies on.
    /// </summary>
    public static readonly PieceSource GoldPacks = new InCulture(
        "the store’s packs of gold (store.json)",
        culture =>
            Data("store.json")
                .GetProperty("goldPacks")
                .EnumerateObject()
                .Select(pack => pack.Value.GetInt32().ToString("N0", culture))
    );

    /// <summary>
    /// The facility is found by its id, and its English name is what gets translated, so renaming
    /// it in the data does not break the search.
    /// </summary>
    public static readonly PieceSource UniversityFacility = Server(
        "the facility that teaches skills",
        "facilities.json",
        root =>
            root.GetProperty("kinds")
                .EnumerateArray()
                .Where(kind => kind.GetProperty("id").GetString() == "University")
                .Select(kind => kind.GetProperty("name").GetString()!)
    );

    public static readonly PieceSource SyndicateCode = new AsTheyStand("a syndicate’s code", () => ["4F7K2Q"]);

    /// <summary>
    /// A draft is the player's own words, so it stays in the language it was typed in, whatever the
    /// language around it.
    /// </summary>
    public static readonly PieceSource Drafts = new AsTheyStand(
        "what the player typed into a chat and has not sent",
        () => ["See you at eight", "Wer spielt heute?"]
    );

    /// <summary>
    /// Layer 1 gives 'A' and layer 3 gives 'A' + 2, which is 'C'. The cast matters: a char plus an
    /// int is an int, and without it the piece would read "67".
    /// </summary>
    public static readonly PieceSource LeagueLetters = new AsTheyStand(
        "league letters",
        () => Enumerable.Range(1, LeagueRules.Layers).Select(layer => ((char)('A' + layer - 1)).ToString())
    );

    public static readonly PieceSource Gains = new AsTheyStand(
        "a gain, as the code writes it: per cent for a physical attribute, points for a mental one",
        () => ["+5%", "+2"]
    );

    public static readonly PieceSource Prices = new AsTheyStand("a price from the store", () => ["€4.99"]);

    /// <summary>
    /// One sum without a suffix and one with each of the two suffixes.
    /// </summary>
    public static readonly PieceSource ShortSums = new AsTheyStand(
        "a sum of money as the game writes it short",
        () => ["850", "362.2K", "1.5M"]
    );

    /// <summary>
    /// The break is part of the piece, so the filled text goes on in a new line at the hole.
    /// </summary>
    public static readonly PieceSource LineBreak = new AsTheyStand(
        "a line break, then the editor’s first name",
        () => ["\nAlex"]
    );

    public static readonly PieceSource RequestFields = new AsTheyStand("a field of a request", () => ["tycoon_id"]);

    public static readonly PieceSource Paths = new AsTheyStand("an address", () => ["/club/unknown"]);

    public static readonly PieceSource WebAddresses = new AsTheyStand(
        "a web page’s address",
        () => ["http://127.0.0.1:5300/privacy-policy", "https://kedraline.example/terms-of-service"]
    );

    public static readonly PieceSource SaveFolders = new AsTheyStand(
        "the folder of a saved world",
        () => ["/home/alex/.local/share/kedraline2/server"]
    );

    public static readonly PieceSource SaveFiles = new AsTheyStand(
        "a file of a saved world",
        () => ["world.json", "world.changes"]
    );

    public static readonly PieceSource SetAsideCopies = new AsTheyStand(
        "the copy of a damaged file set aside",
        () => ["world.json.damaged-1"]
    );

    /// <summary>
    /// One of the two SaveFiles alone, for a text that can only speak of this file.
    /// </summary>
    public static readonly PieceSource WorldFiles = new AsTheyStand("the world’s file", () => ["world.json"]);

    public static readonly PieceSource ChangesFiles = new AsTheyStand("the file of changes", () => ["world.changes"]);

    /// <summary>The kinds of content that the chests' details list, as the server words them.</summary>
    public static readonly PieceSource ChestContents = new ServerNames(
        "what a chest holds (chests.json)",
        () => ChestLines().Select(line => line.Name)
    );

    /// <summary>How much of a kind of content the chests hold, as the server words it.</summary>
    public static readonly PieceSource ChestAmounts = new AsTheyStand(
        "how much a chest holds of it (chests.json)",
        () => ChestLines().Select(line => line.Amount).Distinct(StringComparer.Ordinal)
    );

    /// <summary>
    /// Splits each chest's description into lines and keeps those that ChestLine matches, so
    /// "&lt;b&gt;Gold:&lt;/b&gt; 50" gives the name "Gold" and the amount "50", while other lines
    /// are skipped. Chests repeat each other's lines; the repeats are dropped by the two sources
    /// that read this.
    /// </summary>
    private static IEnumerable<(string Name, string Amount)> ChestLines() =>
        from chest in ChestTable.All
        from line in ChestText.Describe(chest).Split('\n')
        let match = ChestLine().Match(line)
        where match.Success
        select (match.Groups["name"].Value, match.Groups["amount"].Value);

    /// <summary>
    /// Data is called inside the function, not before it. A missing file or member thus fails the
    /// source that needs it when it is first used, and not the set-up of this whole class.
    /// </summary>
    private static PieceSource Server(string what, string file, Func<JsonElement, IEnumerable<string>> names) =>
        new ServerNames($"{what} ({file})", () => names(Data(file)));

    /// <summary>
    /// Each family holds its items as an object, whose values are the English names. The label
    /// follows the category, so the reader sees which items a hole can take.
    /// </summary>
    private static PieceSource Items(string? category) =>
        Server(
            category is null ? "items" : $"items of the category {category}",
            "items.json",
            root =>
                root.GetProperty("families")
                    .EnumerateArray()
                    .Where(family => category is null || family.GetProperty("category").GetString() == category)
                    .SelectMany(family => family.GetProperty("items").EnumerateObject())
                    .Select(item => item.Value.GetString()!)
        );

    /// <summary>
    /// Reads "name" from each element of the array, which is the given member or, for null, the
    /// root. A missing member or name throws, so a changed data file is noticed instead of giving
    /// fewer pieces.
    /// </summary>
    private static IEnumerable<string> Names(JsonElement root, string? member) =>
        (member is null ? root : root.GetProperty(member))
            .EnumerateArray()
            .Select(each => each.GetProperty("name").GetString()!);

    private static JsonElement Data(string file) => DataFiles.Load<JsonElement>(file);

    /// <summary>
    /// The name stops before the colon that closes the bold part and may hold no angle bracket, so
    /// a bold line without that colon does not match. The amount is the rest of the line and must
    /// have at least one character.
    /// </summary>
    [GeneratedRegex(@"^<b>(?<name>[^<>]+):</b> (?<amount>.+)$")]
    private static partial Regex ChestLine();
}
