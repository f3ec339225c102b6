namespace Quendo.Engine;

/// <summary>Tells a cloned behaviour which copy stands for an object, transform or behaviour of the original tree.</summary>
public sealed class CloneMap
{
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);

    /// <summary>The copy, or the original itself when it lies outside the cloned tree.</summary>
    public T? Resolve<T>(T? original)
        where T : class => original is not null && _copies.TryGetValue(original, out var copy) ? (T)copy : original;

    internal void Add(object original, object copy) => _copies[original] = copy;
}
