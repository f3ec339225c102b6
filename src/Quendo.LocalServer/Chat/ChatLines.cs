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
        "Can’t talk long, the police are sniffing around my stadium.",
        "Thanks for writing. See you on the pitch!",
    ];

    public static readonly string[] RoomLines =
    [
        "Welcome aboard! Lend your best players for the next match.",
        "Good to have you with us. Officers, check the tactics.",
        "Another member! The rivals won’t know what hit them.",
    ];
}
