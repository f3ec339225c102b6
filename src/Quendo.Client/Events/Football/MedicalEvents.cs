namespace Quendo.Events;

/// <summary>Asks the medical component to show a player's injury.</summary>
public sealed class ShowPlayerInjuryEventArgs(Player player) : QuendoContextEventArgs
{
    public Player Player { get; } = ArgChecker.NotNull(player);

    protected override string GetArgsString() => $"Player: {Player.FullName} Id: {Player.Id}";
}

/// <summary>Asks the medical component to heal a player for gold.</summary>
public sealed class FastRecoverPlayerEventArgs(string tycoonId, Player player) : TycoonEventArgs(tycoonId)
{
    public Player Player { get; } = ArgChecker.NotNull(player);

    protected override string GetArgsString() => $"{base.GetArgsString()} {Player}";
}

/// <summary>An injury's time ran out on the hospital page.</summary>
public sealed class PlayerInjuryEndedEventArgs : QuendoContextEventArgs;
