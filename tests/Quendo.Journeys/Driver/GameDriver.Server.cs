using System.Diagnostics;
using System.Net;
using System.Runtime.CompilerServices;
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
    private ChatServerAddress? _chat;
    private ChatServer? _ownChat;
    private IDisposable? _chatTurn;

    /// <summary>Kept across restarts of the server, as the chat server keeps the passwords made from it.</summary>
    private readonly string _chatSecret = new ServerOptions("").ChatSecret;

    /// <summary>The local server, on the game's clock. Its world can be edited before and after the launch.</summary>
    public LocalGameServer Server =>
        _server ??= HostedBy is null
            ? LocalGameServer.Start(ServerOptions)
            : throw new InvalidOperationException("A second player’s server runs in the first player’s process.");

    /// <summary>Where the journeys' players are, and with them every club of their worlds.</summary>
    public const string HomeCountry = "GB";

    private ServerOptions ServerOptions =>
        new(Path.Combine(DataFolder, "server"))
        {
            Clock = Host.Clock,
            Seed = WorldSeed,
            // Whatever the machine's locale, as the clock and the seed are the same on every machine.
            Country = HomeCountry,
            Report = _faults.Enqueue,
            ChecksMarks = true,
            SandboxKey = _sandboxKey,
            Chat = _chat,
            ChatSecret = _chatSecret,
        };

    private ClientSettings ServerSettings => SettingsOf(HostedBy ?? OwnServer(handoff: ""));

    private ClientSettings SettingsOf(HostedServer host) =>
        new()
        {
            Scheme = $"{new Uri(host.Address).Scheme}://",
            AppBaseUrl = new Uri(host.Address).Authority,
            EncryptionKey = host.EncryptionKey,
            RequestTokenPrefix = host.TokenPrefix,
            RequestTokenSuffix = host.TokenSuffix,
            IsProduction = false,
            Environment = QRVEnvironment.Local,
            SupportsVideoProvider = _sandboxKey is not null,
            IsDebugEnvironment = IsDebugBuild,
            AppTag = IsDebugBuild ? DebugBuildTag : "PRODUCTION",
            ChatHost = host.ChatPort == 0 ? "" : ChatServerAddress.Host,
            ChatPort = host.ChatPort,
            DefaultShareUrl = ShareUrl,
        };

    /// <summary>Gives the world the test run's chat server; set it before the server starts.</summary>
    public void UseChat()
    {
        _chat = SharedChat.Address ?? throw new JourneyException("ejabberd is not installed: run scripts/setup");
        _chatTurn = SharedChat.TakeTurn();
    }

    /// <summary>Gives the world a chat server of its own, which the journey may stop; set it before the server starts.</summary>
    public void UseOwnChatServer()
    {
        _ownChat = ChatServers.StartReady(Path.Combine(DataFolder, "chat"));
        _chat = _ownChat.Address;
    }

    /// <summary>
    /// Stops the world's own chat server while some steps are played, cleanly or with a kill that gives it no time to
    /// finish anything, and starts it again on its ports.
    /// </summary>
    public void WhileChatServerIsDown(Action steps, bool killed = false)
    {
        var chat = _ownChat ?? throw new InvalidOperationException("Only a chat server of the journey’s own can stop.");
        if (killed)
        {
            var pid = File.ReadAllText(Path.Combine(DataFolder, "chat", "ejabberd.pid")).Trim();
            using var node = Process.GetProcessById(int.Parse(pid, CultureInfo.InvariantCulture));
            node.Kill();
            node.WaitForExit();
        }

        chat.Dispose();
        try
        {
            steps();
        }
        finally
        {
            _ownChat = ChatServer.Start(Path.Combine(DataFolder, "chat"), chat.Address);
            _ownChat.Ready.GetAwaiter().GetResult();
        }
    }

    /// <summary>
    /// Holds the world's own chat server still while some steps are played: its connections stay open, and nothing
    /// that the game asks of it is answered until it goes on.
    /// </summary>
    public void WhileChatServerIsFrozen(Action steps)
    {
        _ = _ownChat ?? throw new InvalidOperationException("Only a chat server of the journey’s own can be held.");
        var pid = ChatServerPid;
        Signal("-STOP", pid);
        try
        {
            steps();
        }
        finally
        {
            // A server that the steps killed and started anew is another process.
            if (File.Exists(Path.Combine(DataFolder, "chat", "ejabberd.pid")) && ChatServerPid == pid)
            {
                Signal("-CONT", pid);
            }
        }
    }

    private string ChatServerPid => File.ReadAllText(Path.Combine(DataFolder, "chat", "ejabberd.pid")).Trim();

    private static void Signal(string signal, string pid)
    {
        using var kill = Process.Start("kill", [signal, pid]);
        kill.WaitForExit();
    }

    /// <summary>Waits until the chat server holds what the world asked of it.</summary>
    /// <remarks>The chat server keeps the machine's time, so this waits for it, not for the game's clock.</remarks>
    public void WaitForChatServer()
    {
        if (!Server.ChatSettled().Wait(ChatPatience))
        {
            throw new JourneyException($"The chat server was not in step with the world within {ChatPatience}");
        }
    }

    private static readonly TimeSpan ChatPatience = TimeSpan.FromSeconds(30);

    /// <summary>How long, on the machine's clock, a client may take to log in to a chat server that starts cold.</summary>
    private static readonly TimeSpan ChatConnectPatience = TimeSpan.FromSeconds(90);

    /// <summary>
    /// Runs the game until a condition of its chat holds: the chat server keeps the machine's time, so this waits on the
    /// machine's clock, and lets the game's own clock move on only a little each time.
    /// </summary>
    public void WaitForChat(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        var waited = Stopwatch.StartNew();
        for (CheckForFaults(); !condition(); CheckForFaults())
        {
            if (waited.Elapsed > ChatConnectPatience)
            {
                throw new JourneyException($"Waited {ChatConnectPatience} in vain for {description}");
            }

            Thread.Sleep(ChatPollMilliseconds);
            Host.Step();
        }
    }

    private const int ChatPollMilliseconds = 20;

    /// <summary>The environment's name on the ribbon of a debug build.</summary>
    public const string DebugBuildTag = "QA Local";

    /// <summary>Launches the client as a developer's build, with its debug overlay. Set it before the launch.</summary>
    public bool IsDebugBuild { get; set; }

    /// <summary>The link that the game shares where its server gives none; set it before the launch.</summary>
    public string ShareUrl { get; set; } = "";

    /// <summary>Sends a request through one of the client's services, and answers its successful reply.</summary>
    public T Ask<T>(Action<Action<T?, Exception?>> send)
        where T : class
    {
        (T? Reply, Exception? Error)? outcome = null;
        send((reply, error) => outcome = (reply, error));
        WaitUntil(() => outcome is not null, description: "the server’s reply");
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
