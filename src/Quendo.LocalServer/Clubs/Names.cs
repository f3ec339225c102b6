namespace Quendo.LocalServer;

/// <summary>Invented names for players and clubs.</summary>
internal static class Names
{
    private static readonly Lists Data = DataFiles.Load<Lists>("names.json");

    public static string[] First => Data.First;

    public static string[] Last => Data.Last;

    /// <summary>Places of at most 11 letters: the client adds a word such as "Wanderers" and allows 21.</summary>
    public static string[] ClubSuggestions => Data.Clubs;

    internal sealed record Lists(string[] First, string[] Last, string[] Clubs);
}
