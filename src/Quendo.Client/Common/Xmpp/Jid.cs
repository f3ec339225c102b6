namespace Quendo.Common.Xmpp;

/// <summary>Splits an XMPP address into its user, domain and resource.</summary>
public static class Jid
{
    /// <summary>The part before the "@", or an empty text.</summary>
    public static string User(string? jid)
    {
        var bare = Bare(jid);
        var at = bare.IndexOf('@', StringComparison.Ordinal);
        return at < 0 ? "" : bare[..at];
    }

    /// <summary>The address without its resource.</summary>
    public static string Bare(string? jid)
    {
        if (string.IsNullOrEmpty(jid))
        {
            return "";
        }

        var slash = jid.IndexOf('/', StringComparison.Ordinal);
        return slash < 0 ? jid : jid[..slash];
    }

    /// <summary>The part after the "/", or an empty text.</summary>
    public static string Resource(string? jid)
    {
        if (string.IsNullOrEmpty(jid))
        {
            return "";
        }

        var slash = jid.IndexOf('/', StringComparison.Ordinal);
        return slash < 0 ? "" : jid[(slash + 1)..];
    }
}
