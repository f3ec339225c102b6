namespace Quendo.Engine;

/// <summary>A string hash (32-bit FNV-1a) that is the same in every process, for seeds, keys and file names.</summary>
public static class StableHash
{
    private const uint OffsetBasis = 2166136261;
    private const uint Prime = 16777619;

    public static int Of(ReadOnlySpan<char> text)
    {
        var hash = OffsetBasis;
        foreach (var character in text)
        {
            hash = unchecked((hash ^ character) * Prime);
        }

        return unchecked((int)hash);
    }
}
