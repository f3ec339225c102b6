using System.Net;

namespace Quendo.LocalServer;

/// <summary>How to run the local server.</summary>
/// <param name="Folder">Where the world is saved.</param>
public sealed record ServerOptions(string Folder)
{
    /// <summary>Port 0 takes a free one.</summary>
    public IPEndPoint Endpoint { get; init; } = new(IPAddress.Loopback, 0);

    public ServerSecrets Secrets { get; init; } = ServerSecrets.Generate();

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>
    /// The two-letter code of the country where the players are, which each club takes as it is made, and a club of
    /// an older save at its next login; the machine's own by default.
    /// </summary>
    public string Country { get; init; } = Countries.OfMachine();

    /// <summary>Decides all chance in a new world. A saved world goes on with its own dice.</summary>
    public int Seed { get; init; } = Random.Shared.Next();

    /// <summary>
    /// The key with which the stand-ins for the phone's store and ad network sign what they tell this server; null
    /// where there are none, and then nothing is sold here and no video is offered.
    /// </summary>
    public string? SandboxKey { get; init; }

    /// <summary>
    /// A folder of further tables of the server's texts in other languages ("quests.de.json"), read at the start and
    /// added to those built in; null for none.
    /// </summary>
    public string? TextsFolder { get; init; }

    /// <summary>The chat server that this world's clubs talk on, kept in step with the world; null for no chat.</summary>
    public ChatServerAddress? Chat { get; init; }

    /// <summary>
    /// What the clubs' chat passwords are made from; it never leaves the server, which gives each player his own
    /// password over his session. New for each run, as the chat server's passwords are set anew at each start.
    /// </summary>
    public string ChatSecret { get; init; } = ServerSecrets.RandomText();

    /// <summary>Ends when the chat server takes requests; faults when it never will.</summary>
    public Task ChatReady { get; init; } = Task.CompletedTask;

    /// <summary>
    /// Whether each change also looks through the whole world for a part that it altered without marking it, and
    /// fails then; it costs a save of the whole world each time, and is meant for tests.
    /// </summary>
    public bool ChecksMarks { get; init; }

    /// <summary>Told of a damaged save and of faults in the server, on any thread.</summary>
    public Action<string> Report { get; init; } = Console.Error.WriteLine;
}
