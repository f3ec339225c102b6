using Quendo.LocalServer;

namespace Quendo.Journeys;

/// <summary>Starts the tests' chat servers on free ports.</summary>
internal static class ChatServers
{
    private const int Attempts = 3;

    /// <summary>
    /// Returns once the server is ready. Its free ports are picked before ejabberd binds them, and on a busy machine
    /// another program can take one meanwhile; the start is then tried again on fresh ones.
    /// </summary>
    public static ChatServer StartReady(string folder)
    {
        for (var attempt = 1; ; attempt++)
        {
            var server = ChatServer.Start(folder);
            try
            {
                server.Ready.GetAwaiter().GetResult();
                return server;
            }
            catch (ChatServerException) when (attempt < Attempts)
            {
                server.Dispose();
            }
        }
    }
}
