namespace Quendo.LocalServer;

/// <summary>A member of a side at a match's kick-off; one who gave a PR point for the match shares its rewards.</summary>
public sealed record FixtureMember(string ClubId, bool GavePrPoint);
