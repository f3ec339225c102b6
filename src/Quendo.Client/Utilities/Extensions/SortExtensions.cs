namespace Quendo.Utilities;

/// <summary>Sorting for comparers that the standard sorts cannot be trusted with.</summary>
public static class SortExtensions
{
    /// <summary>
    /// Sorts in place by insertion: equal items keep their order, and a comparer that is not transitive does no harm.
    /// </summary>
    public static void StableSort<T>(this IList<T> list, IComparer<T> comparer)
    {
        for (var next = 1; next < list.Count; next++)
        {
            var item = list[next];
            var place = next;
            while (place > 0 && comparer.Compare(list[place - 1], item) > 0)
            {
                list[place] = list[place - 1];
                place--;
            }

            list[place] = item;
        }
    }
}
