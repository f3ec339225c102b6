using System.Globalization;

namespace Quendo.LocalServer;

/// <summary>What the computer's managers say in the chat.</summary>
internal static class ChatLines
{
    // The server is told only that a friend was written to, never what was written, so each answer fits any message.
    public static readonly string[] Answers =
    [
        "Good to hear from you. Good luck with your next match!",
        "Busy day at the club, but thanks for the message.",
        "Send me a gift now and then and I’ll return the favour.",
        "My scouts say your team is getting stronger. Watch out.",
        "Can’t talk long, the police are sniffing around my Stadium.",
        "Thanks for writing. See you on the pitch!",
    ];

    public static readonly string[] RoomLines =
    [
        "Welcome aboard! Lend your best players for the next match.",
        "Good to have you with us. Officers, check the tactics.",
        "Another member! The rivals won’t know what hit them.",
    ];

    /// <summary>What a club of the computer's that joins with nobody of the computer's to welcome it says to the room.</summary>
    public static string Arrival => RoomLines[2];

    /// <summary>
    /// The line that welcomes a person to a syndicate. It goes by the syndicate as well as by him, so that a person who
    /// joins one syndicate after another is not greeted with the very same words in each.
    /// </summary>
    public static string Welcome(string syndicateId, string newcomerId) =>
        RoomLines[(int)((Number(syndicateId) + Number(newcomerId)) % RoomLines.Length)];

    private static long Number(string id) => long.Parse(id, CultureInfo.InvariantCulture);
}
