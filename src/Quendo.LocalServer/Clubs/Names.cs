using System.Collections.Frozen;

namespace Quendo.LocalServer;

/// <summary>Invented names for players and clubs.</summary>
internal static class Names
{
    private const int LikenessLetters = 3;
    private const int EndingLetters = 3;

    private static readonly Lists Data = DataFiles.Load<Lists>("names.json");

    public static string[] First => Data.First;

    /// <summary>
    /// The written surnames, then each stem with each ending: a world of two dozen clubs fields some six hundred
    /// players, and a surname should be seen in more than one of them only now and then. The stems begin in some 160
    /// ways, so that a look seldom comes back more than a few times in the world.
    /// </summary>
    public static string[] Last { get; } =
    [
        .. Data
            .Last.Concat(Data.LastStems.SelectMany(stem => Data.LastEndings.Select(ending => stem + ending)))
            .Distinct(),
    ];

    /// <summary>
    /// What a surname looks like at a glance: its first three letters. Names built on one stem, or on stems that begin
    /// alike ("Varnerin", "Varnelli", "Varnholt"), read as the same name on a line-up.
    /// </summary>
    public static string LikenessOf(string lastName) =>
        lastName[..Math.Min(LikenessLetters, lastName.Length)].ToUpperInvariant();

    /// <summary>How a surname ends to the ear: its last three letters, as "-ello" in "Maddello" and "Solmello".</summary>
    public static string EndingOf(string lastName) =>
        lastName[Math.Max(0, lastName.Length - EndingLetters)..].ToUpperInvariant();

    /// <summary>
    /// The number of each look that the surnames of <see cref="Last"/> have, and of each ending, so that a new player
    /// weighs every surname by numbers: a new world invents some six hundred players.
    /// </summary>
    private static readonly FrozenDictionary<string, int> LookNumbers = Numbered(Last.Select(LikenessOf));

    private static readonly FrozenDictionary<string, int> EndingNumbers = Numbered(Last.Select(EndingOf));

    private static readonly FrozenDictionary<string, int> LastNumbers = Numbered(Last);

    /// <summary>The look of each surname of <see cref="Last"/>, by its place there.</summary>
    public static int[] LastLooks { get; } = [.. Last.Select(last => LookNumbers[LikenessOf(last)])];

    /// <summary>The ending of each surname of <see cref="Last"/>, by its place there.</summary>
    public static int[] LastEndings { get; } = [.. Last.Select(last => EndingNumbers[EndingOf(last)])];

    public static int LookCount => LookNumbers.Count;

    public static int EndingCount => EndingNumbers.Count;

    /// <summary>The number of a surname's look, or -1 where no surname of <see cref="Last"/> looks like it.</summary>
    public static int LookNumberOf(string lastName) => LookNumbers.GetValueOrDefault(LikenessOf(lastName), -1);

    /// <summary>The number of a surname's ending, or -1 where no surname of <see cref="Last"/> ends like it.</summary>
    public static int EndingNumberOf(string lastName) => EndingNumbers.GetValueOrDefault(EndingOf(lastName), -1);

    /// <summary>The place of a surname in <see cref="Last"/>, or -1.</summary>
    public static int LastNumberOf(string lastName) => LastNumbers.GetValueOrDefault(lastName, -1);

    private static FrozenDictionary<string, int> Numbered(IEnumerable<string> values)
    {
        var numbers = new Dictionary<string, int>();
        foreach (var value in values)
        {
            numbers.TryAdd(value, numbers.Count);
        }

        return numbers.ToFrozenDictionary();
    }

    /// <summary>
    /// Places of at most 11 letters: the client adds a word such as "Wanderers" and allows 21. A club's name is written
    /// in Latin letters, so they go out as they are in every language.
    /// </summary>
    public static string[] ClubSuggestions { get; } = [.. Data.Clubs.Select(ServerTexts.AsWritten)];

    internal sealed record Lists(
        string[] First,
        string[] Last,
        string[] LastStems,
        string[] LastEndings,
        string[] Clubs
    );
}
