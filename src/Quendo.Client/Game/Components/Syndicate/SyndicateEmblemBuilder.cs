namespace Quendo.QRV.Components.Syndicate;

/// <summary>A syndicate's emblem while it is being designed. Shape, icon and border stay at their first part.</summary>
public sealed class SyndicateEmblemBuilder : EmblemBuilder<SyndicateEmblem>
{
    private Dictionary<EmblemComponentType, List<EmblemComponent>>? _components;

    public SyndicateEmblemBuilder() { }

    public SyndicateEmblemBuilder(SyndicateEmblem emblem) => Set(emblem);

    /// <summary>Two colours and a pattern at random. Without patterns in the startup data the pattern stays as it is.</summary>
    public void Randomize()
    {
        _components ??= TycoonHelper.GetEmblemComponents(filter: null, sort: true);
        Color1 = CommonUtils.GetRandomValue(Colors.EmblemShapeColors);
        Color2 = CommonUtils.GetRandomValue(Colors.EmblemShapeColors);
        if (
            _components.TryGetValue(EmblemComponentType.Texture, out var textures)
            && CommonUtils.GetRandomValue(textures) is { } texture
        )
        {
            TextureId = texture.Id;
        }

        (ShapeId, IconId, BorderId) = (1, 1, 1);
    }
}
