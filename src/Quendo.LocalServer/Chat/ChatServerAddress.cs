namespace Quendo.LocalServer;

/// <summary>Where a running chat server listens: its client port and its administration interface, both on loopback.</summary>
public sealed record ChatServerAddress(int ClientPort, Uri Api)
{
    /// <summary>The network host of both.</summary>
    public const string Host = "127.0.0.1";

    /// <summary>The XMPP domain of every chat user.</summary>
    public const string Domain = "localhost";

    /// <summary>The domain of the syndicates' rooms.</summary>
    public const string RoomService = "conference." + Domain;

    /// <summary>The account that the administration interface takes commands from, and from it alone.</summary>
    public const string AdminUser = "admin";

    /// <summary>
    /// The administration account's password: made with the address, known only to those who hold it, and set again
    /// at every start of a server on this address.
    /// </summary>
    public string AdminPassword { get; init; } = ServerSecrets.RandomText();

    /// <summary>Leaves out the password.</summary>
    public override string ToString() => $"{Host}:{ClientPort} {Api}";
}
