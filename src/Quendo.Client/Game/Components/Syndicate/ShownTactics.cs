namespace Quendo.QRV.Components.Syndicate;

/// <summary>A line-up as its page shows it, with the syndicate it belongs to.</summary>
internal readonly record struct ShownTactics(ISyndicate Syndicate, TacticsData Tactics, bool IsMine);
