using Quendo.Content.Art.Layers;

namespace Quendo.Content.Art.Faces;

/// <summary>The face parts of the avatar atlas and the template that stacks them.</summary>
internal sealed class AvatarArt : IContentSource
{
    public void Register(Registry registry)
    {
        registry.Template("Avatar", FaceLayers.Frame, FaceLayers.All);
    }
}
