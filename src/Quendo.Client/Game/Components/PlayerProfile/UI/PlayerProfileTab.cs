namespace Quendo.QRV.Components.PlayerProfile.UI;

/// <summary>The tab on which a player's profile opens.</summary>
public enum PlayerProfileTab
{
    Stats = 0,
    Badges = 1,
    History = 2,
    Physical = 4,
    Mental = 5,
    BadgesV2 = 6,
    HistoryV2 = 7,
}
