using System.Net;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Configuration;

namespace Quendo.LocalServer;

/// <summary>Runs the server alone, until it is interrupted.</summary>
internal static class Program
{
    private const string Usage = """
        Usage: Quendo.LocalServer [--urls http://127.0.0.1:PORT] [--folder DIR] [--seed NUMBER]

        The server and the game both need the same KEDRALINE_ENCRYPTION_KEY (32 ASCII characters),
        KEDRALINE_REQUEST_TOKEN_PREFIX and KEDRALINE_REQUEST_TOKEN_SUFFIX in their environment.
        Where ejabberd is installed there is a chat: each game needs the chat's host and port as the server prints
        them, and asks the server for its player's chat password.
        """;

    private static int Main(string[] args)
    {
        try
        {
            var options = ReadOptions(args);
            using var chat = StartChat(options);
            using var server = LocalGameServer.Start(
                chat is null ? options : options with { Chat = chat.Address, ChatReady = chat.Ready }
            );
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
                Console.WriteLine(
                    $"Chat on {ChatServerAddress.Host}:{chat.Address.ClientPort}; start each game with "
                        + $"KEDRALINE_PRODUCTION_CHAT_HOST={ChatServerAddress.Host} KEDRALINE_CHAT_PORT={chat.Address.ClientPort}"
                );
            }

            WaitForInterrupt();
            return 0;
        }
        catch (Exception exception) when (exception is ServerStartException or FormatException)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }

    private static ServerOptions ReadOptions(string[] args)
    {
        var settings = new ConfigurationBuilder().AddEnvironmentVariables("KEDRALINE_").AddCommandLine(args).Build();
        if (
            settings["ENCRYPTION_KEY"] is not { Length: ServerSecrets.KeyLength } key
            || !Uri.TryCreate(settings["urls"] ?? "http://127.0.0.1:0", UriKind.Absolute, out var url)
            || url is not { Scheme: "http", IsLoopback: true }
        )
        {
            throw new ServerStartException(Usage);
        }

        return new ServerOptions(settings["folder"] ?? Path.Combine("artifacts", "server"))
        {
            Endpoint = new(IPAddress.TryParse(url.Host, out var address) ? address : IPAddress.Loopback, url.Port),
            Secrets = new(key, settings["REQUEST_TOKEN_PREFIX"] ?? "", settings["REQUEST_TOKEN_SUFFIX"] ?? ""),
            Seed = int.TryParse(settings["seed"], out var seed) ? seed : Random.Shared.Next(),
        };
    }

    /// <summary>Null without ejabberd: the players then have no chat.</summary>
    private static ChatServer? StartChat(ServerOptions options)
    {
        if (!ChatServer.IsInstalled)
        {
            Console.WriteLine("No chat: it needs ejabberd and its SQLite driver (scripts/setup installs them).");
            return null;
        }

        try
        {
            return ChatServer.Start(Path.Combine(options.Folder, "chat"));
        }
        catch (ChatServerException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return null;
        }
    }

    private static void WaitForInterrupt()
    {
        var interrupted = new TaskCompletionSource();
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        interrupted.Task.Wait();

        void Stop(PosixSignalContext context)
        {
            context.Cancel = true;
            interrupted.TrySetResult();
        }
    }
}
