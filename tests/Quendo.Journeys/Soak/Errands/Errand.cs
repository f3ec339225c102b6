namespace Quendo.Journeys;

/// <summary>Something that a player wants done, and tries again when the game lets him down.</summary>
/// <param name="Attempt">Starts on the screen that the game rests on: the city, or a step of the onboarding.</param>
/// <param name="IsDone">Tells from the client's data that it was done at some time. Without it, an attempt has to end.</param>
internal sealed record Errand(string Name, Action<GameDriver> Attempt, Func<bool>? IsDone = null);
