using System.Collections.ObjectModel;

namespace Quendo.Common.Objects;

/// <summary>The short form of a player that lists carry, or a placeholder for one who is not known yet.</summary>
public class PlayerSummary(PlayerPosition position = PlayerPosition.GK) : PlayerBase(position), IPlayerSummary
{
    /// <summary>Lends its face to views that have no player to draw.</summary>
    public static readonly IPlayerSummary Default = new PlayerSummary
    {
        Avatar = new() { Beard = 1, HairStyle = 1 },
    };

    public PlayerDevelopmentInfo? DevelopmentInfo { get; set; }
    public bool IsBribed { get; set; }

    /// <summary>What the tycoon's facilities would add to a market player's mental attributes.</summary>
    public IReadOnlyDictionary<PlayerAttributeType, long> FacilityBonuses { get; set; } =
        ReadOnlyDictionary<PlayerAttributeType, long>.Empty;

    public PlayerPotentialForecast? PlayerPotentialForecast { get; set; }

    public static PlayerSummary getAnnonymousPlayer(PlayerQuality quality, bool youngTalent) =>
        new()
        {
            PlayerMentalQuality = quality,
            YoungTalent = youngTalent,
            Avatar = new(),
            Level = -1,
        };

    public static PlayerSummary getAnnonymousPlayer(PlayerPotential potential) =>
        new()
        {
            Potential = potential,
            Avatar = new(),
            Level = -1,
        };

    /// <summary>Dresses a player in his club's colours.</summary>
    public static void FixColors(PlayerSummary player, Color fieldColor, Color gkColor)
    {
        ArgChecker.AssertArgNotNull(player);
        player.Color1 = fieldColor;
        player.Color2 = gkColor;
    }
}
