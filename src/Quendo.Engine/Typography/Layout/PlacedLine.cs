namespace Quendo.Engine.Typography;

/// <summary>
/// A cluster at its place in a line. It shows the characters from its own index up to TextEnd. It names the cluster
/// by its place in the shaped text instead of holding a copy, since a countdown is laid out again every second.
/// </summary>
/// <param name="Level">The cluster's embedding level in this line, where trailing blanks take the text's own.</param>
internal readonly record struct PlacedCluster(
    Cluster[] Source,
    int Index,
    byte Level,
    int TextEnd,
    float X,
    float Width
)
{
    public ref readonly Cluster Cluster => ref Source[Index];

    public bool IsRightToLeft => Level % 2 == 1;

    public float LeadingEdge => IsRightToLeft ? X + Width : X;

    public float TrailingEdge => IsRightToLeft ? X : X + Width;
}

/// <summary>A line at its place in the box, with its clusters from left to right. Origin is where it starts when empty.</summary>
internal sealed record PlacedLine(
    PlacedCluster[] Clusters,
    int TextStart,
    float Origin,
    float Top,
    float Height,
    float CapHeight
)
{
    public float Baseline => Top + (Height + CapHeight) / 2;

    public float Bottom => Top + Height;
}
