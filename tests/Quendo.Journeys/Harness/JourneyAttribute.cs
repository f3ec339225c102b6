namespace Quendo.Journeys;

/// <summary>Marks a static method that takes a <see cref="GameDriver"/> and plays the game with it.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class JourneyAttribute : Attribute
{
    /// <summary>A method of the same class that goes on after a restart: in a new process, on the same data folder.</summary>
    public string? AfterRestart { get; init; }

    /// <summary>
    /// A folder beside this program of partial tables, one folder of JSON files for each language code, that the game
    /// gets in addition to its own: each is the English table with some texts in that language.
    /// </summary>
    public string? Tables { get; init; }

    /// <summary>
    /// Languages that the journey is played in as well, each run a journey of its own. Every run of such a journey
    /// writes down the client's requests, and a run in another language has to send the very requests of the
    /// journey's own run.
    /// </summary>
    public string[] Languages { get; init; } = [];

    /// <summary>The journey talks on the test run's chat server, which is then started before it.</summary>
    public bool Chat { get; init; }

    /// <summary>
    /// A test class of its own runs the journey, so that a filter on that class's name picks it alone; the list of
    /// all journeys leaves it out.
    /// </summary>
    public bool HasOwnTest { get; init; }
}
