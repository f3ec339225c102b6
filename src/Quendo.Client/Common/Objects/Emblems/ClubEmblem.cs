/*
 * Compares club emblems by value: two separately built emblems are equal when both colours and all
 * four part ids match.
 */
namespace Quendo.Common.Objects;

/// <summary>A club's emblem.</summary>
public sealed class ClubEmblem : EmblemBase, IEquatable<ClubEmblem>
{
    public bool Equals(ClubEmblem? other) =>
        other is not null
        && Color1.Equals(other.Color1)
        && Color2.Equals(other.Color2)
        && ShapeId == other.ShapeId
        && TextureId == other.TextureId
        && IconId == other.IconId
        && BorderId == other.BorderId;
}
