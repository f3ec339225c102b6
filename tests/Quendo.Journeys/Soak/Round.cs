namespace Quendo.Journeys;

/// <summary>
/// One way of trying to break the game. Every subclass joins the soak. A trial of it depends on its seed alone, so that
/// a fault can be replayed.
/// </summary>
internal abstract class Round
{
    public static IReadOnlyList<Round> All { get; } =
    [
        .. typeof(Round)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Round)) && !type.IsAbstract)
            .Select(Activator.CreateInstance)
            .Cast<Round>()
            .OrderBy(round => round.Name, StringComparer.Ordinal),
    ];

    public string Name => GetType().Name;

    /// <summary>The trials of scripts/soak.</summary>
    public abstract IEnumerable<int> Seeds { get; }

    /// <summary>The few trials that run with the tests.</summary>
    public virtual IEnumerable<int> ShortSeeds => Seeds.Take(1);

    /// <summary>Directs a trial from outside the game. Override it for restarts, kills and work on the stored files.</summary>
    public virtual Task DirectAsync(TrialRun run) => run.PlayAsync("play");

    /// <summary>Plays one stage in the game's process. What it writes to the console goes to the director.</summary>
    public abstract void Play(GameDriver game, int seed, string stage);

    /// <summary>Sums up for the report what all trials wrote to the console.</summary>
    public virtual IEnumerable<string> Summarize(IEnumerable<string> output) => [];
}
