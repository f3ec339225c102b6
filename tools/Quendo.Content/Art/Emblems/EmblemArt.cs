using Quendo.Content.Art.Layers;

namespace Quendo.Content.Art.Emblems;

/// <summary>The parts of club and syndicate emblems and the templates that stack them.</summary>
internal sealed class EmblemArt : IContentSource
{
    public void Register(Registry registry)
    {
        registry.Template("EmblemTemplate", EmblemLayers.Crest, EmblemLayers.Club);
        registry.Template("SyndicateEmblemTemplate", EmblemLayers.Flag, EmblemLayers.Syndicate);
    }
}
