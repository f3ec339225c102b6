using Quendo.LocalServer;

namespace Quendo.Journeys;

/// <summary>
/// One private chat server for the whole test run: the first process that needs it starts it and hands its address
/// to the processes it starts; it stops when that process ends. Worlds that share it take turns, since their clubs'
/// ids are the same.
/// </summary>
internal static class SharedChat
{
    private const string Variable = "KEDRALINE_TEST_CHAT";
    private static readonly Lock Gate = new();
    private static ChatServer? _server;

    /// <summary>Null where ejabberd is not installed.</summary>
    public static ChatServerAddress? Address
    {
        get
        {
            if (Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } inherited)
            {
                return Parse(inherited);
            }

            lock (Gate)
            {
                if (_server is null && ChatServer.IsInstalled)
                {
                    var folder = Directory.CreateTempSubdirectory("kedraline-chat-").FullName;
                    _server = ChatServer.Start(folder);
                    _server.Ready.GetAwaiter().GetResult();
                    AppDomain.CurrentDomain.ProcessExit += (_, _) => _server.Dispose();
                    Environment.SetEnvironmentVariable(Variable, $"{_server.Address.ClientPort} {_server.Address.Api}");
                }

                return _server?.Address;
            }
        }
    }

    /// <summary>Held while a world uses the chat server; other processes wait for it.</summary>
    public static IDisposable TakeTurn()
    {
        var path = Path.Combine(Path.GetTempPath(), $"kedraline-chat-{Address?.ClientPort}.lock");
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException)
            {
                Thread.Sleep(TimeSpan.FromMilliseconds(200));
            }
        }
    }

    private static ChatServerAddress Parse(string text)
    {
        var parts = text.Split(' ');
        return new ChatServerAddress(int.Parse(parts[0], CultureInfo.InvariantCulture), new Uri(parts[1]));
    }
}
