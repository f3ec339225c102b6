namespace Quendo.Events;

/// <summary>Asks the platform component to share one of the player's deeds.</summary>
public class SocialShareEventArgs(SocialEventType type) : QuendoContextEventArgs
{
    public SocialEventType Type { get; } = type;

    protected override string GetArgsString() => $"Type: {Type}";
}

/// <summary>Asks for the social network's own share dialog.</summary>
public sealed class FacebookShareEventArgs(SocialEventType type) : SocialShareEventArgs(type);

/// <summary>Asks the platform component to open the game's page on the social network.</summary>
public sealed class LikeUsOnFacebookEventArgs(string source) : QuendoContextEventArgs
{
    /// <summary>Where the request came from, for analytics.</summary>
    public string Source { get; } = source;

    protected override string GetArgsString() => $"[Source: {Source}]";
}
