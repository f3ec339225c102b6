namespace Quendo.QRV.Utils;

public static partial class TycoonHelper
{
    /// <summary>Sorts a line-up's reserves in place and leaves the starting eleven as they are.</summary>
    public static void SortLineupPosition(IPlayersIndex playersIndex, LineupPosition[] lineup, bool bteamSort)
    {
        ArgChecker.AssertArgNotNull(playersIndex);
        ArgChecker.AssertArgNotNull(lineup);
        if (lineup.Length > LineupItem.StartingPlayers)
        {
            // A range of an array is a copy, so the sorted bench has to be copied back behind the
            // starters.
            var reserves = lineup[LineupItem.StartingPlayers..];
            SortReservePosition(playersIndex, reserves, bteamSort);
            reserves.CopyTo(lineup, LineupItem.StartingPlayers);
        }
    }

    /// <summary>
    /// Sorts reserves in place: the placed ones by slot, then the available ones, the most promising first.
    /// </summary>
    public static void SortReservePosition(IPlayersIndex playersIndex, LineupPosition[] reserves, bool bteamSort)
    {
        ArgChecker.AssertArgNotNull(playersIndex);
        ArgChecker.AssertArgNotNull(reserves);
        // False sorts before true. An empty slot counts as unavailable too, so the null key then
        // puts it behind real players: available, in development, empty.
        var sorted = reserves
            .Select(slot =>
                (
                    Slot: slot,
                    Player: string.IsNullOrEmpty(slot.PlayerId) ? null : playersIndex.GetPlayerById(slot.PlayerId)
                )
            )
            .OrderBy(reserve => reserve.Slot, LineupPositionComparer.Default)
            .ThenBy(reserve => IsUnavailable(reserve.Player, bteamSort))
            .ThenBy(reserve => reserve.Player is null)
            .ThenByDescending(reserve => reserve.Player?.DevelopmentInfo is { CanFinalizeDev: true })
            .ThenByDescending(reserve => reserve.Player?.Potential)
            .ThenByDescending(reserve => reserve.Player?.Level)
            .ThenByDescending(reserve => reserve.Player?.PlayerMentalQuality)
            .ThenByDescending(reserve => reserve.Player?.Position)
            .ThenBy(reserve => reserve.Player?.LastName, StringComparer.InvariantCulture);
        sorted.Select(reserve => reserve.Slot).ToArray().CopyTo(reserves, 0);
    }

    /// <summary>
    /// A B team cannot use someone from the line-up or a syndicate player; otherwise B-team
    /// training rules a player out.
    /// </summary>
    private static bool IsUnavailable(Player? player, bool forBTeam) =>
        player is null
        || player.IsInDevelopment
        || (forBTeam ? player.IsInLineup || player.IsSyndicatePlayer : player.IsInBTeamTraining);

    /// <summary>Sorts in place by how well each could stand in for the player: his position, his line, then the rest.</summary>
    public static void SortPlayersByBestMatch(Player[] players, IPlayerSummary player)
    {
        ArgChecker.AssertArgNotNull(players);
        ArgChecker.AssertArgNotNull(player);
        var line = LineOf(player);
        // Orders the remaining lines by their FieldArea number, ascending for a goalkeeper and
        // descending for anyone else: times -1, areas 1, 2, 3 sort as 3, 2, 1.
        var direction = line == FieldArea.GK ? 1 : -1;
        players
            .OrderByDescending(other => other.Position == player.Position)
            .ThenByDescending(other => LineOf(other) == line)
            .ThenBy(other => direction * (int)LineOf(other))
            .ThenByDescending(other => other.Level)
            .ThenByDescending(other => other.PlayerMentalQuality)
            .ToArray()
            .CopyTo(players, 0);

        // Goalkeepers must keep an area of their own here, as the direction above depends on it.
        static FieldArea LineOf(IPlayerSummary player) =>
            PositionToFieldArea(player.Position, goalkeeperAsDefence: false);
    }
}
