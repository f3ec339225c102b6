using Quendo.LocalServer;

namespace Quendo.Journeys;

public sealed partial class GameDriver
{
    private const int WorldSeed = 7;

    private LocalGameServer? _server;

    /// <summary>The local server, on the game's clock. Its world can be edited before and after the launch.</summary>
    public LocalGameServer Server => _server ??= StartServer();

    private ClientSettings ServerSettings =>
        new()
        {
            Scheme = $"{Server.Address.Scheme}://",
            AppBaseUrl = Server.Address.Authority,
            EncryptionKey = Server.Secrets.EncryptionKey,
            RequestTokenPrefix = Server.Secrets.TokenPrefix,
            RequestTokenSuffix = Server.Secrets.TokenSuffix,
            IsProduction = false,
            Environment = QRVEnvironment.Local,
        };

    /// <summary>Sends a request through one of the client's services, and answers its successful reply.</summary>
    public T Ask<T>(Action<Action<T?, Exception?>> send)
        where T : class
    {
        (T? Reply, Exception? Error)? outcome = null;
        send((reply, error) => outcome = (reply, error));
        WaitUntil(() => outcome is not null, description: "the server's reply");
        return outcome is ({ } reply, null)
            ? reply
            : throw new JourneyException($"No {typeof(T).Name} came back: {outcome?.Error}");
    }

    private LocalGameServer StartServer() =>
        LocalGameServer.Start(
            new ServerOptions(Path.Combine(DataFolder, "server"))
            {
                Clock = Host.Clock,
                Seed = WorldSeed,
                Report = _faults.Enqueue,
            }
        );
}
