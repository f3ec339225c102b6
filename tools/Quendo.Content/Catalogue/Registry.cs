using System.Text;
using Quendo.Content.Sound;

namespace Quendo.Content.Catalogue;

/// <summary>Takes the pictures, sounds and data of one <see cref="IContentSource"/>. Bundle "" is the built-in resources.</summary>
public sealed class Registry
{
    private const string AudioBundle = "audio";

    private readonly ContentCatalogue _catalogue;
    private Origin _origin;

    internal Registry(ContentCatalogue catalogue, Origin origin)
    {
        _catalogue = catalogue;
        _origin = origin;
    }

    /// <summary>The painters of an atlas, by key. Several sources may fill one atlas.</summary>
    public AtlasPainters Atlas(string name) => new((key, painter) => _catalogue.AddSprite(name, key, painter, _origin));

    /// <summary>A picture that is a texture of its own.</summary>
    public void Picture(string bundle, string name, int width, int height, Painter painter) =>
        _catalogue.AddPicture(bundle, new Picture(name, width, height, painter, _origin));

    /// <summary>A clip of the audio bundle: mono samples from -1 to 1 at <see cref="Wave.SampleRate"/>.</summary>
    public void Sound(string name, Func<float[]> synthesise) =>
        _catalogue.AddAsset(AudioBundle, name, AssetKind.Audio, [_origin], () => Wave.Encode(synthesise()));

    /// <summary>A JSON asset written by code, such as one of a family of templates.</summary>
    public void Data(string bundle, string name, AssetKind kind, Func<string> write) =>
        _catalogue.AddAsset(bundle, name, kind, [_origin], () => Encoding.UTF8.GetBytes(write()));

    /// <summary>A composed picture that only the sheets command paints.</summary>
    public void Sheet(string name, int width, int height, Action<Sketch, Gallery> compose) =>
        _catalogue.AddShowcase(new Showcase(name, width, height, compose, _origin));

    /// <summary>The full path of a file of content/. What is registered afterwards is made again when it changes.</summary>
    public string SourceFile(string relativePath)
    {
        var file = Path.Combine(_catalogue.Repository.Sources, relativePath);
        _origin = _origin with { Files = [.. _origin.Files, file] };
        return file;
    }
}
