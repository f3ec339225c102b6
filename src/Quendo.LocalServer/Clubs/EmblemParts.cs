namespace Quendo.LocalServer;

/// <summary>The parts of a crest, all of them free. Their ids run from 1.</summary>
internal static class EmblemParts
{
    public const int Shapes = 16;
    public const int Patterns = 30;
    public const int Symbols = 24;
    public const int Borders = 6;

    public static Dictionary<int, int[]> IdsByType { get; } =
        new[] { Shapes, Patterns, Symbols, Borders }
            .Index()
            .ToDictionary(type => type.Index + 1, type => Enumerable.Range(1, type.Item).ToArray());

    public static WireObject Tables() =>
        WireObject.Wrap(
            "emblmcmplst",
            from type in IdsByType
            from id in type.Value
            select new WireObject
            {
                ["id"] = id,
                ["tp"] = type.Key,
                ["srt"] = id,
            }
        );
}
