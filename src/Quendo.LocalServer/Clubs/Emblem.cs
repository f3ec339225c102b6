namespace Quendo.LocalServer;

/// <summary>A club's crest, by the ids of its parts. The colours are 0xRRGGBB.</summary>
public sealed record Emblem(int Shape, int Pattern, int Symbol, int Border, int Color1, int Color2);
