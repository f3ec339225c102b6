/*
 * Keeps an emblem's two colours and four part ids open to change, and copies them in from a
 * finished emblem with Set and out to a new one with Build. GetIdOfComponent and SetComponentId
 * reach the same six values through EmblemComponentType, so a caller can handle colours as plain
 * ids too. Colours are stored as colours and turned into table places only at those two methods.
 * Ids of the other parts are stored unchecked.
 */
using System.ComponentModel;

namespace Quendo.QRV.UI;

/// <summary>The mutable working copy of an emblem while the player designs it; builds finished emblems on demand.</summary>
public abstract class EmblemBuilder<TEmblem>
    where TEmblem : EmblemBase, new()
{
    /// <summary>
    /// The default colours are the table's first two entries, so their ids are 0 and 1, while the
    /// part ids below start from 1.
    /// </summary>
    public Color Color1 { get; set; } = Colors.EmblemShapeColors[0];

    public Color Color2 { get; set; } = Colors.EmblemShapeColors[1];

    public int ShapeId { get; set; } = 1;

    public int TextureId { get; set; } = 1;

    /// <summary>
    /// EmblemControl draws no icon for id 1.
    /// </summary>
    public int IconId { get; set; } = 1;

    public int BorderId { get; set; } = 1;

    /// <summary>A colour's place in the emblem colour table, or -1.</summary>
    public static int IndexOfColor(Color color) =>
        Colors.EmblemShapeColors.ToList().FindIndex(entry => CommonUtils.ColorsApproximately(entry, color));

    public void Set(TEmblem emblem)
    {
        (Color1, Color2) = (emblem.Color1, emblem.Color2);
        (ShapeId, TextureId, IconId, BorderId) = (emblem.ShapeId, emblem.TextureId, emblem.IconId, emblem.BorderId);
    }

    /// <summary>
    /// Each call returns a new object, so later changes to the builder's properties do not reach
    /// emblems already built.
    /// </summary>
    public TEmblem Build() =>
        new()
        {
            Color1 = Color1,
            Color2 = Color2,
            ShapeId = ShapeId,
            TextureId = TextureId,
            IconId = IconId,
            BorderId = BorderId,
        };

    /// <summary>The id of a colour is its place in the colour table.</summary>
    public int GetIdOfComponent(EmblemComponentType component) =>
        component switch
        {
            EmblemComponentType.Shape => ShapeId,
            EmblemComponentType.Texture => TextureId,
            EmblemComponentType.Icon => IconId,
            EmblemComponentType.Border => BorderId,
            EmblemComponentType.Color1 => IndexOfColor(Color1),
            EmblemComponentType.Color2 => IndexOfColor(Color2),
            _ => throw new InvalidEnumArgumentException(nameof(component), (int)component, typeof(EmblemComponentType)),
        };

    public void SetComponentId(EmblemComponentType type, int id)
    {
        switch (type)
        {
            case EmblemComponentType.Shape:
                ShapeId = id;
                break;
            case EmblemComponentType.Texture:
                TextureId = id;
                break;
            case EmblemComponentType.Icon:
                IconId = id;
                break;
            case EmblemComponentType.Border:
                BorderId = id;
                break;
            // For colours the id is a zero-based table index: 2 stores the third entry. An index
            // outside the table throws and leaves the colour as it was, and that includes the -1
            // which GetIdOfComponent gives for a colour missing from the table.
            case EmblemComponentType.Color1:
                Color1 = Colors.EmblemShapeColors[id];
                break;
            case EmblemComponentType.Color2:
                Color2 = Colors.EmblemShapeColors[id];
                break;
            default:
                throw new InvalidEnumArgumentException(nameof(type), (int)type, typeof(EmblemComponentType));
        }
    }
}
