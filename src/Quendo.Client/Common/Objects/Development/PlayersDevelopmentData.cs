namespace Quendo.Common.Objects;

/// <summary>
/// The players on the development facility's page, kept in the order of <see cref="PlayerDevelopmentComparer"/>.
/// </summary>
public sealed class PlayersDevelopmentData(IEnumerable<IPlayerSummary> players, bool autoDev)
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(PlayersDevelopmentData));

    private List<IPlayerSummary> _players = Sorted(players);

    public IReadOnlyList<IPlayerSummary> Players => _players;

    /// <summary>Whether the server develops players by itself.</summary>
    public bool AutoDev { get; set; } = autoDev;

    /// <summary>Replaces the listed player with the same id, if there is one.</summary>
    public void SetPlayer(IPlayerSummary player)
    {
        var index = _players.FindIndex(listed => listed.Id == player.Id);
        if (index >= 0)
        {
            _players[index] = player;
            _players = Sorted(_players);
        }
    }

    public void SetPlayerEndTime(string playerId, long endTime)
    {
        if (_players.Find(listed => listed.Id == playerId)?.DevelopmentInfo is not { } development)
        {
            return;
        }

        Log.InfoFormat(
            "Update player dev end time [Id: {0}] [Prev: {1}] [New: {2}]",
            playerId,
            development.DevelopmentEndTime,
            endTime
        );
        development.UpdateDevelopmentEndTime(endTime);
        _players = Sorted(_players);
    }

    private static List<IPlayerSummary> Sorted(IEnumerable<IPlayerSummary> players) =>
        [.. players.Order(PlayerDevelopmentComparer.Default)];
}
