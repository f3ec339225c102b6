namespace Quendo.Content.Art.Layers;

/// <summary>Parts of faces and emblems are known to the server by their place in their list, counted from 1.</summary>
internal static class Numbering
{
    public static void Numbered<T>(this IEnumerable<T> parts, Action<int, T> use)
    {
        foreach (var (index, part) in parts.Index())
        {
            use(index + 1, part);
        }
    }
}
