namespace Quendo.Engine.Typography;

/// <summary>A cluster at its place in a line. It shows the characters from its own index up to TextEnd.</summary>
internal readonly record struct PlacedCluster(Cluster Cluster, int TextEnd, float X, float Width)
{
    public float LeadingEdge => Cluster.IsRightToLeft ? X + Width : X;

    public float TrailingEdge => Cluster.IsRightToLeft ? X : X + Width;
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
