namespace Quendo.Common.Objects;

/// <summary>What club and syndicate emblems share. The part ids are those of <see cref="EmblemComponent"/>.</summary>
public abstract class EmblemBase : IEmblem
{
    public Color Color1 { get; set; }
    public Color Color2 { get; set; }
    public int ShapeId { get; set; }
    public int TextureId { get; set; }
    public int IconId { get; set; }
    public int BorderId { get; set; }

    public override string ToString() =>
        $"[Emblem c1: {Color1.ToHex()}, c2: {Color2.ToHex()}, s: {ShapeId}, t: {TextureId}, i: {IconId}, b: {BorderId}]";
}
