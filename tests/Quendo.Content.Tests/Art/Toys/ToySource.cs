using Quendo.Content.Catalogue;

namespace Quendo.Content.Tests.Art.Toys;

/// <summary>A content source of the family Toys that registers whatever a test tells it to.</summary>
internal sealed class ToySource(Action<Registry> register) : IContentSource
{
    public void Register(Registry registry) => register(registry);
}
