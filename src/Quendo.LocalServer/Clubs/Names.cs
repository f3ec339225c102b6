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
