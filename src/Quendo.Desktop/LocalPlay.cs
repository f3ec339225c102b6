using Quendo.LocalServer;
using Quendo.QRV;

namespace Quendo.Desktop;

/// <summary>Playing against the server that runs inside the game.</summary>
internal static class LocalPlay
{
    /// <summary>Returns at once; the server comes up while the window opens.</summary>
    /// <exception cref="StartupException">Another game uses the folder, or it cannot be written.</exception>
    public static LocalGameServer StartServer(DataFolders folders)
    {
        folders.Create();
        try
        {
            return LocalGameServer.Start(new ServerOptions(Path.Combine(folders.Data, "server")));
        }
        catch (ServerStartException exception)
        {
            throw new StartupException(exception.Message);
        }
    }

    public static ClientSettings PointedAt(this ClientSettings settings, LocalGameServer server) =>
        settings with
        {
            Scheme = $"{server.Address.Scheme}://",
            AppBaseUrl = server.Address.Authority,
            EncryptionKey = server.Secrets.EncryptionKey,
            RequestTokenPrefix = server.Secrets.TokenPrefix,
            RequestTokenSuffix = server.Secrets.TokenSuffix,
            IsProduction = false,
            Environment = QRVEnvironment.Local,
        };
}
