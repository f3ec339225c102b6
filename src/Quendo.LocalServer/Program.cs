using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Configuration;

namespace Quendo.LocalServer;

/// <summary>Runs the server alone, until it is interrupted.</summary>
internal static class Program
{
    private const string Usage = """
        Usage: Quendo.LocalServer [--urls http://127.0.0.1:PORT] [--folder DIR] [--chat-port PORT] [--seed NUMBER]

        The server and every game need the same secrets in their environment, which you choose yourself:
          export KEDRALINE_ENCRYPTION_KEY=...    # any 32 ASCII characters
          export KEDRALINE_REQUEST_TOKEN_PREFIX=... KEDRALINE_REQUEST_TOKEN_SUFFIX=...    # any two words
        Where ejabberd is installed there is a chat, on --chat-port or on the port of the folder's last run: each game
        needs the chat's host and port as the server prints them, and asks the server for its player's chat password.
        """;

    /// <summary>How long the standalone server waits for its chat before it tells that the chat is slow to start.</summary>
    private static readonly TimeSpan ChatPatience = TimeSpan.FromMinutes(1);

    private static int Main(string[] args)
    {
        // An interrupt while the chat starts ends the server as cleanly as one later.
        using var interrupt = new Interrupt();
        try
        {
            var (options, chatPort) = ReadOptions(args);
            var stopping = Stopwatch.StartNew();
            using (var chat = StartChat(options, chatPort))
            using (
                var server = LocalGameServer.Start(
                    chat is null ? options : options with { Chat = chat.Address, ChatReady = chat.Ready }
                )
            )
            {
                try
                {
                    server.WaitUntilReady();
                }
                catch (ServerStartException)
                {
                    // The server has told why already.
                    return 1;
                }

                Console.WriteLine($"Serving on {server.Address}");
                if (chat is not null)
                {
                    TellChat(chat, interrupt.Ended);
                }

                interrupt.Ended.Wait();
                Console.WriteLine(
                    chat is null
                        ? "Stopping: the last requests end and the world is written…"
                        : "Stopping: the last requests end, the world is written and the chat closes…"
                );
                stopping.Restart();
            }

            Console.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"Stopped in {stopping.Elapsed.TotalSeconds:0.0} s; the world is saved in {options.Folder}."
                )
            );
            return 0;
        }
        catch (Exception exception) when (exception is ServerStartException or FormatException)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }

    /// <summary>
    /// Prints where the chat is once it is up, or why there is none, however long a busy machine takes to tell; one
    /// that is slow to start is said to be so meanwhile.
    /// </summary>
    private static void TellChat(ChatServer chat, Task interrupted)
    {
        Console.WriteLine("Starting the chat…");
        if (Task.WaitAny([chat.Ready, interrupted], ChatPatience) == -1)
        {
            Console.Error.WriteLine("The chat has not started yet; it is still being tried.");
            Task.WaitAny(chat.Ready, interrupted);
        }

        if (!chat.Ready.IsCompleted)
        {
            return;
        }

        try
        {
            chat.Ready.GetAwaiter().GetResult();
        }
        catch (ChatServerException)
        {
            // The world has told why already.
            Console.Error.WriteLine("The games play on without a chat; --chat-port PORT gives it another port.");
            return;
        }

        var port = chat.Address.ClientPort;
        Console.WriteLine(
            $"Chat on {ChatServerAddress.Host}:{port}, the same at every start on this folder; start each game with "
                + $"KEDRALINE_PRODUCTION_CHAT_HOST={ChatServerAddress.Host} KEDRALINE_CHAT_PORT={port}"
        );
    }

    private static (ServerOptions Options, int? ChatPort) ReadOptions(string[] args)
    {
        var settings = new ConfigurationBuilder().AddEnvironmentVariables("KEDRALINE_").AddCommandLine(args).Build();
        int? chatPort = null;
        if (
            settings["ENCRYPTION_KEY"] is not { Length: ServerSecrets.KeyLength } key
            || !Uri.TryCreate(settings["urls"] ?? "http://127.0.0.1:0", UriKind.Absolute, out var url)
            || url is not { Scheme: "http", IsLoopback: true }
            || (
                settings["chat-port"] is { } chosen
                && (chatPort = int.TryParse(chosen, CultureInfo.InvariantCulture, out var port) ? port : 0)
                    is not (> 0 and <= IPEndPoint.MaxPort)
            )
        )
        {
            throw new ServerStartException(Usage);
        }

        var options = new ServerOptions(settings["folder"] ?? Path.Combine("artifacts", "server"))
        {
            Endpoint = new(IPAddress.TryParse(url.Host, out var address) ? address : IPAddress.Loopback, url.Port),
            Secrets = new(key, settings["REQUEST_TOKEN_PREFIX"] ?? "", settings["REQUEST_TOKEN_SUFFIX"] ?? ""),
            Seed = int.TryParse(settings["seed"], out var seed) ? seed : Random.Shared.Next(),
        };
        return (options, chatPort);
    }

    /// <summary>
    /// Null without ejabberd: the players then have no chat. Its client port stays the same from one start on the
    /// folder to the next, so that the games that were told it find it again after a restart.
    /// </summary>
    private static ChatServer? StartChat(ServerOptions options, int? port)
    {
        if (!ChatServer.IsInstalled)
        {
            Console.WriteLine("No chat: it needs ejabberd and its SQLite driver (scripts/setup installs them).");
            return null;
        }

        try
        {
            var folder = Path.Combine(options.Folder, "chat");
            return ChatServer.Start(folder, ChatServer.KeptAddress(folder, port));
        }
        catch (ChatServerException exception)
        {
            Console.Error.WriteLine($"No chat: {exception.Message}");
            return null;
        }
    }

    /// <summary>Ends when the server is interrupted or asked to end.</summary>
    private sealed class Interrupt : IDisposable
    {
        private readonly TaskCompletionSource _ended = new();
        private readonly PosixSignalRegistration _onInterrupt;
        private readonly PosixSignalRegistration _onTerminate;

        public Interrupt()
        {
            _onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
            _onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        }

        public Task Ended => _ended.Task;

        public void Dispose()
        {
            _onInterrupt.Dispose();
            _onTerminate.Dispose();
        }

        private void Stop(PosixSignalContext context)
        {
            context.Cancel = true;
            _ended.TrySetResult();
        }
    }
}
