namespace Quendo.LocalServer;

/// <summary>A member of a side at a match's kick-off; one who gave a PR point for the match shares its rewards.</summary>
/// <param name="PrPoints">
/// The PR points that he had given by kick-off, so that those he gives while it is played count for the next match;
/// null in a save from before they were kept.
/// </param>
public sealed record FixtureMember(string ClubId, bool GavePrPoint, int? PrPoints = null);
