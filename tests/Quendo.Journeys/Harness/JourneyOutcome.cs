namespace Quendo.Journeys;

/// <summary>How a journey's run ended.</summary>
/// <param name="Failure">Why it failed, or null.</param>
/// <param name="Requests">What the client sent, when the journey writes its requests down.</param>
internal sealed record JourneyOutcome(string? Failure, IReadOnlyList<string> Requests);
