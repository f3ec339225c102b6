namespace Quendo.LocalServer;

/// <summary>The training ground: the points spent on each physical attribute of the team.</summary>
public sealed class Training
{
    public Dictionary<Stat, int> Trained { get; set; } = [];

    /// <summary>When the next training points arrive and the team's edge wears down a little.</summary>
    public long NextDrop { get; set; }

    internal int this[Stat stat] => Trained.GetValueOrDefault(stat);
}
