namespace Quendo.Bench;

/// <summary>One line of the benchmark: the median of several runs, for the worst of its subjects. Lower is better.</summary>
internal abstract class Figure
{
    public static IReadOnlyList<Figure> All { get; } =
    [
        .. typeof(Figure)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Figure)) && !type.IsAbstract)
            .Select(Activator.CreateInstance)
            .Cast<Figure>()
            .OrderBy(figure => figure.Name, StringComparer.Ordinal),
    ];

    public abstract string Name { get; }

    /// <summary>The scenes or quantities that are measured apart.</summary>
    public virtual IEnumerable<string> Subjects => ["all"];

    public virtual int Runs => 3;

    /// <summary>Measures once. Each call has a process to itself, as the client can start only once in one.</summary>
    public abstract Sample Take(string subject);
}
