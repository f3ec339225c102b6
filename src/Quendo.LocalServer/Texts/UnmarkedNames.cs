using System.Collections.Frozen;

namespace Quendo.LocalServer;

/// <summary>
/// Marks the names that an older save stored unmarked, as they are read out: the news, match reports, cards and
/// alerts that it kept were written before names went out as written, and the tables would read a club named
/// "Harbour Rovers of Bow" as a chance of gold. A value of a member that only ever holds a name is a name; a line of
/// commentary has its names where its phrase has holes. A stored text of free words, such as a story, holds its
/// names where nothing tells them from the words around them, and stays as it was.
/// </summary>
internal static class UnmarkedNames
{
    // The members that hold nothing but the name of a club, a manager or a player.
    private static readonly FrozenSet<string> NameMembers = new[]
    {
        "ctnm",
        "fnm",
        "lnm",
        "frdnm",
        "tynm",
        "opnm",
        "ofnm",
        "plnm",
        "opcnm",
    }.ToFrozenSet(StringComparer.Ordinal);

    // The members that hold the lines of a match event's commentary, and its closing line.
    private static readonly FrozenSet<string> CommentaryMembers = new[] { "plinf", "evntxinf" }.ToFrozenSet(
        StringComparer.Ordinal
    );

    /// <summary>A string member's value with its names marked as written, where they are known to be names.</summary>
    /// <param name="member">The member's name; null for a string that is no member's value, as in a list.</param>
    public static string Marked(string? member, string text)
    {
        if (member is null || text.Length == 0 || ServerTexts.HoldsAsWritten(text))
        {
            return text;
        }

        if (NameMembers.Contains(member))
        {
            // The computer's own syndicates, and the teams that bear their names, go by the reader's tables.
            return SyndicateTable.NameAsSent(text);
        }

        return CommentaryMembers.Contains(member) ? ServerTexts.EachLine(text, Commentator.WithNamesMarked) : text;
    }
}
