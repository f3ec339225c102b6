namespace Quendo.Events;

/// <summary>Asks the profile component to rename the tycoon and the club.</summary>
public sealed class ClubNamesEditEventArgs(string tycoonName, string clubName) : QuendoContextEventArgs
{
    public string TycoonName { get; } = tycoonName;

    public string ClubName { get; } = clubName;
}

/// <summary>Asks the profile component to open the emblem editor.</summary>
public sealed class CustomizeClubEmblemEventArgs(string tycoonId, EmblemComponentType? componentType, int componentId)
    : TycoonEventArgs(tycoonId)
{
    /// <summary>The part of the emblem to select.</summary>
    public EmblemComponentType? ComponentType { get; } = componentType;

    public int ComponentId { get; } = componentId;

    protected override string GetArgsString() =>
        $"[{base.GetArgsString()}] [ComponentType: {ComponentType}] [ComponentId: {ComponentId}]";
}

/// <summary>A new club emblem was saved.</summary>
public sealed class ClubEmblemCustomizedEventArgs(string tycoonId) : TycoonEventArgs(tycoonId);

/// <summary>Asks the profile component to show the rankings.</summary>
public sealed class ShowRankingEventArgs(string tycoonId) : TycoonEventArgs(tycoonId);

/// <summary>Asks the profile component to buy an emblem part for gold; the callback hears the parts now unlocked.</summary>
public sealed class BuyEmblemComponentEventArgs(
    EmblemComponent component,
    Action<Dictionary<EmblemComponentType, List<int>>?> callback
) : QuendoContextEventArgs
{
    public EmblemComponent Component { get; } = component;

    public Action<Dictionary<EmblemComponentType, List<int>>?> Callback { get; } = callback;

    protected override string GetArgsString() => $"[Type: {Component.Type}] [Id: {Component.Id}]";
}
