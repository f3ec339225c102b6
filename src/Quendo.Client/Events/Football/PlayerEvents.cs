using Quendo.QRV.Components.PlayerProfile.UI;

namespace Quendo.Events;

/// <summary>Asks the player profile component to open a player's profile.</summary>
public sealed class ShowPlayerProfileEventArgs(
    IPlayerSummary player,
    string source,
    PlayerProfileTab? tab = null,
    PlayerBadgeType? selectedBadge = null
) : QuendoContextEventArgs
{
    /// <summary>For a player who is seen in a syndicate's team.</summary>
    public ShowPlayerProfileEventArgs(IPlayerSummary player, ISyndicateSummary syndicate, string source)
        : this(player, source, PlayerProfileTab.Physical) => Syndicate = ArgChecker.NotNull(syndicate);

    public IPlayerSummary Player { get; } = ArgChecker.NotNull(player);

    /// <summary>A short tag that tells analytics where the profile was opened.</summary>
    public string Source { get; } = source;

    public PlayerProfileTab? Tab { get; } = tab;

    public PlayerBadgeType? SelectedBadge { get; } = selectedBadge;

    public ISyndicateSummary? Syndicate { get; }

    /// <summary>The worn and stolen items of the player's whole squad.</summary>
    public IReadOnlyDictionary<ItemDurability, List<int>>? ItemDurabilityDict { get; init; }

    protected override string GetArgsString() => $"[Id: {Player.Id}] [Source: {Source}]";
}

/// <summary>A player has changed, so caches and open pages should take him.</summary>
public sealed class PlayerUpdatedEventArgs(Player player) : QuendoContextEventArgs
{
    public Player Player { get; } = ArgChecker.NotNull(player);

    protected override string GetArgsString() => $"Id: {Player.Id}";
}

/// <summary>Asks the player profile component to reload a player.</summary>
public sealed class RequestPlayerUpdateEventArgs(Player player) : QuendoContextEventArgs
{
    public Player Player { get; } = ArgChecker.NotNull(player);

    protected override string GetArgsString() => $"[Player: {Player.Id}]";
}

/// <summary>Asks the player profile component to release a player.</summary>
public sealed class ReleasePlayerEventArgs(bool requestBTeamData, IPlayerSummary player) : QuendoContextEventArgs
{
    /// <summary>Reloads the B team afterwards.</summary>
    public bool RequestBTeamData { get; } = requestBTeamData;

    public IPlayerSummary Player { get; } = ArgChecker.NotNull(player);

    protected override string GetArgsString() => $"Id: {Player.Id} RequestBTeamData: {RequestBTeamData}";
}

/// <summary>Asks the player profile component to appeal a red card.</summary>
public sealed class CardAppealEventArgs(Player player, PlayerCard card) : QuendoContextEventArgs
{
    public Player Player { get; } = ArgChecker.NotNull(player);

    public PlayerCard Card { get; } = ArgChecker.NotNull(card);

    protected override string GetArgsString() => $"[Player: {Player.Id}] [CompetitionId: {Card.CompetitionId}]";
}

/// <summary>Asks the player profile component to collect the club points that a player earned.</summary>
public sealed class CollectPlayerClubPointsEventArgs(Player player) : QuendoContextEventArgs
{
    public Player Player { get; } = player;

    protected override string GetArgsString() => $"{base.GetArgsString()} [Player: {Player.Id}]";
}

/// <summary>Shows a text over a player for a while.</summary>
public sealed class ShowPlayerTextMessageEventArgs(
    string playerId,
    string message,
    float durationInSec,
    bool showInPlayerProfile
) : QuendoContextEventArgs
{
    public string PlayerId { get; } = playerId;

    public string Message { get; } = message;

    public float DurationInSec { get; } = durationInSec;

    public bool ShowInPlayerProfile { get; } = showInPlayerProfile;

    protected override string GetArgsString() =>
        $"PlayerId: {PlayerId}, [Message: {Message}] [Duration: {DurationInSec}] "
        + $"[ShowInPlayerProfile: {ShowInPlayerProfile}]";
}

/// <summary>Shows a picture over a player for a while.</summary>
public sealed class ShowPlayerImageMessageEventArgs(
    string playerId,
    LocalAsset image,
    float durationInSec,
    bool showInPlayerProfile
) : QuendoContextEventArgs
{
    public string PlayerId { get; } = playerId;

    public LocalAsset Image { get; } = image;

    public float DurationInSec { get; } = durationInSec;

    public bool ShowInPlayerProfile { get; } = showInPlayerProfile;

    protected override string GetArgsString() =>
        $"[PlayerId: {PlayerId}] [Duration: {DurationInSec}] [ShowInPlayerProfile: {ShowInPlayerProfile}]";
}

/// <summary>Marks a player on the tactics pitch.</summary>
public sealed class ShowTargetOnPlayerEventArgs(string playerId) : QuendoContextEventArgs
{
    public string PlayerId { get; } = ArgChecker.NotNull(playerId);

    protected override string GetArgsString() => $"PlayerId: {PlayerId}";
}
