namespace Quendo.QRV.Services;

/// <summary>Which addresses that a reply names may receive an upload.</summary>
public static class UploadAddress
{
    /// <summary>The largest file that is sent, in bytes.</summary>
    public const int MaxUploadBytes = 8 * 1024 * 1024;

    /// <summary>
    /// True for an address on the game server's own host, over https; plain http only where the game server is
    /// on this machine.
    /// </summary>
    public static bool IsGameServer(string url)
    {
        if (
            !Uri.TryCreate(url, UriKind.Absolute, out var address)
            || !Uri.TryCreate(AppDefs.Scheme + AppDefs.AppBaseUrl, UriKind.Absolute, out var server)
        )
        {
            return false;
        }

        var sameHost = string.Equals(address.Host, server.Host, StringComparison.OrdinalIgnoreCase);
        return address.Scheme == Uri.UriSchemeHttps
            ? sameHost
            : address.Scheme == Uri.UriSchemeHttp && sameHost && address.IsLoopback && address.Port == server.Port;
    }
}
