namespace Quendo.Events;

/// <summary>Asks the development component to show a player's options.</summary>
public sealed class ShowPlayerDevelopmentEventArgs(IPlayerSummary player) : QuendoContextEventArgs
{
    public IPlayerSummary Player { get; } = player;

    protected override string GetArgsString() => $"Player: {Player.Id}";
}

/// <summary>Asks the development component to start developing a player.</summary>
public sealed class DevelopPlayerEventArgs(
    string tycoonId,
    IPlayerSummary playerSummary,
    IReadOnlyList<DevelopmentGroup>? groups,
    bool fastDevelopment
) : TycoonEventArgs(tycoonId)
{
    public IPlayerSummary PlayerSummary { get; } = ArgChecker.NotNull(playerSummary);

    public IReadOnlyList<DevelopmentGroup> Groups { get; } = groups ?? [];

    /// <summary>Pays gold to finish at once.</summary>
    public bool FastDevelopment { get; } = fastDevelopment;

    /// <summary>Whether the server chooses the groups.</summary>
    public bool AutoDev => Groups.Count == 0;

    protected override string GetArgsString()
    {
        var text = $"{base.GetArgsString()} [PlayerId: {PlayerSummary.Id}] [FastDevelopment: {FastDevelopment}]";
        return AutoDev ? text : $"{text} [Groups: {string.Join(',', Groups)}]";
    }
}

/// <summary>Asks the development component to finish a player's development for gold.</summary>
public sealed class SpeedUpPlayerDevelopmentEventArgs(IPlayerSummary player) : QuendoContextEventArgs
{
    public IPlayerSummary Player { get; } = player;

    protected override string GetArgsString() => $"Player: {Player.Id}";
}

/// <summary>Asks the development component to finish several developments for gold.</summary>
public sealed class SpeedUpAllPlayersDevelopmentEventArgs(IReadOnlyList<IPlayerSummary> players)
    : QuendoContextEventArgs
{
    public IReadOnlyList<IPlayerSummary> Players { get; } = players;

    protected override string GetArgsString() => $"Players: {Players.Count}";
}

/// <summary>Asks the development component to shorten a development with an item.</summary>
public sealed class ReducePlayerDevTimeEventArgs(string tycoonId, string playerId, Item item)
    : TycoonEventArgs(tycoonId)
{
    public string PlayerId { get; } = playerId;

    public Item Item { get; } = ArgChecker.NotNull(item);

    protected override string GetArgsString() => $"{base.GetArgsString()} ItemType:{Item.Id}, PlayerId {PlayerId}";
}
