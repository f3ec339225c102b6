namespace Quendo.Common.Objects;

/// <summary>The colours and parts from which an emblem is drawn.</summary>
public interface IEmblem
{
    Color Color1 { get; }
    Color Color2 { get; }
    int ShapeId { get; }
    int TextureId { get; }
    int IconId { get; }
    int BorderId { get; }
}
