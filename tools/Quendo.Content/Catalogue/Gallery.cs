/*
 * Looks pictures up in the catalogue by name and keeps the painted image of each, so a sheet that
 * asks again gets the stored image.
 */
using System.Collections.Concurrent;

namespace Quendo.Content.Catalogue;

/// <summary>Hands finished pictures to a composed sheet, painting each once.</summary>
public sealed class Gallery(ContentCatalogue catalogue)
{
    private readonly ConcurrentDictionary<Picture, SKImage> _painted = new();

    public bool HasSprite(string atlas, string key) => catalogue.FindSprite(atlas, key) != null;

    public SKImage Sprite(string atlas, string key) => Paint(catalogue.FindSprite(atlas, key), $"{atlas}/{key}");

    public SKImage Picture(string bundle, string name) =>
        Paint(catalogue.Pictures.GetValueOrDefault((bundle, name)), $"{bundle}/{name}");

    /// <summary>
    /// The null check runs before the cache is touched, so an unknown name throws and leaves no
    /// entry.
    /// </summary>
    private SKImage Paint(Picture? picture, string name) =>
        _painted.GetOrAdd(picture ?? throw new ContentException(name, "has no painter"), found => found.Paint());
}
