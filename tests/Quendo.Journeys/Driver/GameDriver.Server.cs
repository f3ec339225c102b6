using System.Net;
using Quendo.LocalServer;

namespace Quendo.Journeys;

public sealed partial class GameDriver
{
    private const int WorldSeed = 7;

    internal static readonly string[] ConnectionErrors =
    [
        "Connection refused",
        "while sending request",
        "No internet connection",
        "Failed to check connectivity",
    ];

    private LocalGameServer? _server;

    /// <summary>The local server, on the game's clock. Its world can be edited before and after the launch.</summary>
    public LocalGameServer Server => _server ??= LocalGameServer.Start(ServerOptions);

    private ServerOptions ServerOptions =>
        new(Path.Combine(DataFolder, "server"))
        {
            Clock = Host.Clock,
            Seed = WorldSeed,
            Report = _faults.Enqueue,
            SandboxKey = _sandboxKey,
        };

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
            SupportsVideoProvider = _sandboxKey is not null,
            IsDebugEnvironment = IsDebugBuild,
            AppTag = IsDebugBuild ? DebugBuildTag : "PRODUCTION",
        };

    /// <summary>The environment's name on the ribbon of a debug build.</summary>
    public const string DebugBuildTag = "QA Local";

    /// <summary>Launches the client as a developer's build, with its debug overlay. Set it before the launch.</summary>
    public bool IsDebugBuild { get; set; }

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

    /// <summary>Stops the server while some steps are played, and starts it again at the same address.</summary>
    public void WhileServerIsDown(Action steps)
    {
        Array.ForEach(ConnectionErrors, ExpectError);
        RestartServer(steps);
    }

    /// <summary>Stops the server and starts it again at the same address, which ends its sessions.</summary>
    public void RestartServer(Action? meanwhile = null)
    {
        var (endpoint, secrets) = (IPEndPoint.Parse(Server.Address.Authority), Server.Secrets);
        Server.Dispose();
        try
        {
            meanwhile?.Invoke();
        }
        finally
        {
            _server = LocalGameServer.Start(ServerOptions with { Endpoint = endpoint, Secrets = secrets });
        }
    }
}
