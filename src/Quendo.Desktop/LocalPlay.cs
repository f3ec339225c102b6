using System.Security.Cryptography;
using Quendo.LocalServer;
using Quendo.QRV;

namespace Quendo.Desktop;

/// <summary>Playing against the server that runs inside the game.</summary>
internal static class LocalPlay
{
    private const int KeyBytes = 32;

    /// <summary>Returns at once; the server comes up while the window opens.</summary>
    /// <exception cref="StartupException">Another game uses the folder, or it cannot be written.</exception>
    public static LocalGameServer StartServer(DataFolders folders, bool withSandbox, ChatServer? chat)
    {
        folders.Create();
        try
        {
            var options = new ServerOptions(Path.Combine(folders.Data, "server"))
            {
                SandboxKey = withSandbox ? SandboxKey : null,
                Chat = chat?.Address,
                ChatReady = chat?.Ready ?? Task.CompletedTask,
            };
            return LocalGameServer.Start(options);
        }
        catch (ServerStartException exception)
        {
            throw new StartupException(exception.Message);
        }
    }

    /// <summary>
    /// The private chat server of local play, stopped with the game; null where ejabberd is missing or will not
    /// start, and then the chat says that it is unavailable. Its process is launched once <paramref name="after"/>
    /// has ended: the login form needs no chat, and ejabberd's start would take the cores from the game's.
    /// </summary>
    public static ChatServer? StartChat(DataFolders folders, Task after)
    {
        folders.Create();
        try
        {
            return ChatServer.IsInstalled ? ChatServer.Start(Path.Combine(folders.Data, "chat"), after: after) : null;
        }
        catch (ChatServerException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return null;
        }
    }

    /// <summary>What the stand-ins sign their notices with; new for every run, and known to nothing else.</summary>
    private static string SandboxKey { get; } = Convert.ToHexString(RandomNumberGenerator.GetBytes(KeyBytes));

    /// <summary>The stand-ins for the phone's store and ad network, for a server that grants what they report.</summary>
    public static IReadOnlyList<object> Sandbox(LocalGameServer server) =>
        [new SandboxStore(server.Address, SandboxKey), new SandboxVideos()];

    public static ClientSettings PointedAt(this ClientSettings settings, LocalGameServer server) =>
        settings with
        {
            SupportsVideoProvider = settings.SupportsVideoProvider || settings.LocalSandbox,
            Scheme = $"{server.Address.Scheme}://",
            AppBaseUrl = server.Address.Authority,
            EncryptionKey = server.Secrets.EncryptionKey,
            RequestTokenPrefix = server.Secrets.TokenPrefix,
            RequestTokenSuffix = server.Secrets.TokenSuffix,
            IsProduction = false,
            Environment = QRVEnvironment.Local,
            ChatHost = server.Chat is null ? "" : ChatServerAddress.Host,
            ChatPort = server.Chat?.ClientPort ?? settings.ChatPort,
            // The local server gives the player his own chat password over his session.
            ChatPasswordTemplate = "",
        };
}
