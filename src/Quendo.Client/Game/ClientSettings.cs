namespace Quendo.QRV;

public enum QRVEnvironment
{
    Production = 0,
    Staging = 1,
    QA = 2,
    Integration = 3,
    Local = 4,
}

/// <summary>What a deployment decides: addresses, keys and switches. The host fills it and hands it to the bootstrap.</summary>
public sealed record ClientSettings
{
    /// <summary>The scheme of the game server's address, with its slashes.</summary>
    public string Scheme { get; init; } = "https://";

    /// <summary>The game server's host, with a port if it needs one.</summary>
    public string AppBaseUrl { get; init; } = "";

    /// <summary>32 ASCII characters, shared with the game server.</summary>
    public string EncryptionKey { get; init; } = "";

    /// <summary>What stands before the request time in a request's token; shared with the game server.</summary>
    public string RequestTokenPrefix { get; init; } = "";

    /// <summary>What stands after the request time in a request's token; shared with the game server.</summary>
    public string RequestTokenSuffix { get; init; } = "";

    /// <summary>The name of the header that tells the server that the client runs on the engine.</summary>
    public string EngineFlagHeader { get; init; } = "engine";

    /// <summary>The host that collects chat and rating logs. Without one they are not sent.</summary>
    public string LogCollectorHost { get; init; } = "";

    /// <summary>The chat server's host for the production game; the chat speaks no TLS, so it must be this machine.</summary>
    public string ProductionChatHost { get; init; } = "";

    /// <summary>The chat server's host for every other environment. Without one there is no chat.</summary>
    public string ChatHost { get; init; } = "";

    /// <summary>The chat server's client port.</summary>
    public int ChatPort { get; init; } = 5222;

    /// <summary>Formatted with the club's id ("{0}") and digested, it is the club's chat password; shared with the server.</summary>
    public string ChatPasswordTemplate { get; init; } = "";

    public bool IsProduction { get; init; } = true;

    public QRVEnvironment Environment { get; init; } = QRVEnvironment.Production;

    public string AppTag { get; init; } = "PRODUCTION";

    /// <summary>Turns on debug lines, and echoes the log on the console.</summary>
    public bool IsDebugEnvironment { get; init; }

    /// <summary>When not empty, stands in for the stored device id.</summary>
    public string DebugDeviceId { get; init; } = "";

    public bool ForceFacebookComponent { get; init; }

    public bool SupportsVideoProvider { get; init; }

    /// <summary>
    /// In local play, a marked test store and test videos stand in for the phone's, and the local server grants
    /// what they report. Against any other server there are none.
    /// </summary>
    public bool LocalSandbox { get; init; } = true;

    public string FBAppId { get; init; } = "";

    public string FBClientToken { get; init; } = "";

    /// <summary>The number of the game's page on the social network.</summary>
    public string FBPageId { get; init; } = "";

    /// <summary>Where the photo of a Facebook account is found; "{id}" stands for the account's id.</summary>
    public string FBPictureUrl { get; init; } = "https://graph.facebook.com/{id}/picture?width=180&height=180";

    public string GoogleWebClientId { get; init; } = "";

    /// <summary>The host of the app store's web pages.</summary>
    public string StoreHost { get; init; } = "play.google.com";

    /// <summary>What the player shares when the server names no link for the occasion.</summary>
    public string DefaultShareUrl { get; init; } = "";

    public string GoogleAPIKey { get; init; } = "";

    /// <summary>Where profile photos are looked up; an account's id is appended.</summary>
    public string GooglePeopleUrl { get; init; } = "https://people.googleapis.com/v1/people/";

    /// <summary>The host of the game's web site, to which the Google API key is restricted.</summary>
    public string WebSiteHost { get; init; } = "";

    /// <summary>
    /// Where the privacy policy and the terms are: the game's web site, or without one the game server itself, which
    /// in local play is the server inside the game.
    /// </summary>
    public string WebSiteAddress =>
        WebSiteHost.Length > 0 ? $"https://{WebSiteHost}"
        : AppBaseUrl.Length > 0 ? $"{Scheme}{AppBaseUrl}"
        : "";

    public string KochavaAppId { get; init; } = "";

    public string IronsourceAppKey { get; init; } = "";

    /// <summary>Leaves out the keys, which a record would print.</summary>
    public override string ToString() => $"{Scheme}{AppBaseUrl} ({Environment})";
}
