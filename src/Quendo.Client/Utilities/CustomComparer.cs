namespace Quendo.Utilities;

/// <summary>A comparer made from a comparison function.</summary>
public sealed class CustomComparer<T>(Comparison<T> comparer) : Comparer<T>
{
    private readonly Comparison<T> _comparer = ArgChecker.NotNull(comparer);

    public override int Compare(T? x, T? y) => _comparer(x!, y!);
}
