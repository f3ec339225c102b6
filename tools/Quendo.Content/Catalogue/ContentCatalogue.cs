/*
 * Gathers sprites, pictures, assets and showcases, each with a way to make it later, and rejects
 * clashes while loading. The order in the constructor matters: the atlas manifests come first
 * because AddSprite checks keys against them, then the content sources and files register, and the
 * atlases become assets last, when the painters of their sprites are known. ContentBuilder later
 * calls Make on the entries, and an atlas then looks its sprites up here again.
 */
using Quendo.Content.Building;

namespace Quendo.Content.Catalogue;

/// <summary>Everything that can be made from the sources. Loading it makes nothing yet.</summary>
public sealed class ContentCatalogue
{
    /// <summary>The folder name of the bundle "", in the sources and in the built content.</summary>
    public const string BuiltInFolder = "resources";

    private readonly Dictionary<(string Atlas, string Key), Picture> _sprites = [];
    private readonly Dictionary<(string Bundle, string Name), Picture> _pictures = [];
    private readonly List<AssetEntry> _assets = [];
    private readonly List<Showcase> _showcases = [];

    public ContentCatalogue(Repository repository, IEnumerable<IContentSource> sources)
    {
        Repository = repository;
        Atlases = AtlasManifest.LoadAll(Path.Combine(repository.Sources, "atlases"));
        foreach (var source in sources)
        {
            var type = source.GetType();
            // The list of files is empty because this art comes from code: its family stands in
            // for them in the fingerprint.
            source.Register(new Registry(this, new Origin(type.Name, Fingerprints.FamilyOf(type), [])));
        }

        SourceFiles.AddTo(this);
        StringTables.AddTo(this);
        foreach (var atlas in Atlases)
        {
            AddAtlas(atlas);
        }
    }

    public Repository Repository { get; }

    public IReadOnlyList<Atlas> Atlases { get; }

    public IReadOnlyDictionary<(string Bundle, string Name), Picture> Pictures => _pictures;

    public IReadOnlyList<AssetEntry> Assets => _assets;

    public IReadOnlyList<Showcase> Showcases => _showcases;

    /// <summary>The catalogue of the repository's files and of every content source in this assembly.</summary>
    public static ContentCatalogue Load(Repository repository) =>
        new(
            repository,
            typeof(IContentSource)
                .Assembly.GetTypes()
                .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IContentSource)))
                .OrderBy(type => type.FullName, StringComparer.Ordinal)
                .Select(Activator.CreateInstance)
                .Cast<IContentSource>()
        );

    /// <summary>
    /// Null means that no source paints the sprite. Atlases leave it blank, and MissingSprites
    /// reports it.
    /// </summary>
    public Picture? FindSprite(string atlas, string key) => _sprites.GetValueOrDefault((atlas, key));

    /// <summary>The sprites that nothing paints, as "Atlas/key".</summary>
    public IEnumerable<string> MissingSprites() =>
        from atlas in Atlases
        from sprite in atlas.Sprites
        where FindSprite(atlas.Name, sprite.Key) == null
        select $"{atlas.Name}/{sprite.Key}";

    internal void AddSprite(string atlas, string key, Painter painter, Origin origin)
    {
        // An unknown atlas and an unknown key end in the same error, so a misspelt name fails at
        // loading and not in the game.
        var sprite =
            Atlases.FirstOrDefault(a => a.Name == atlas)?.Sprites.FirstOrDefault(s => s.Key == key)
            ?? throw new ContentException(origin.Name, $"no manifest lists \"{atlas}/{key}\"");
        if (FindSprite(atlas, key) is { } earlier)
        {
            throw new ContentException(origin.Name, $"\"{atlas}/{key}\" is already painted by {earlier.Origin.Name}");
        }

        // The size comes from the manifest, so a painter must suit the rectangle listed there.
        _sprites[(atlas, key)] = new Picture(key, sprite.Rect.Width, sprite.Rect.Height, painter, origin);
    }

    internal void AddPicture(string bundle, Picture picture)
    {
        // Comes before the entry in _pictures because it throws on a duplicate, which would
        // otherwise replace the earlier picture.
        AddAsset(
            bundle,
            picture.Name,
            AssetKind.Texture,
            [picture.Origin],
            () => Png.EncodeAndDispose(picture.Paint())
        );
        _pictures[(bundle, picture.Name)] = picture;
    }

    internal void AddShowcase(Showcase showcase) => _showcases.Add(showcase);

    internal void AddAsset(
        string bundle,
        string name,
        AssetKind kind,
        IReadOnlyList<Origin> origins,
        Func<byte[]> make,
        string? suffix = null
    )
    {
        // A texture "chest" of the bundle "" becomes "resources/chest.texture.png".
        var file = $"{(bundle.Length > 0 ? bundle : BuiltInFolder)}/{name}.{suffix ?? SuffixOf(kind)}";
        // Two assets clash if bundle, name and kind agree, even when their suffixes differ, so an
        // atlas and a picture cannot share the exact same name. They also clash if their paths
        // differ only in case, since one would overwrite the other on some disks.
        var rival = _assets.Find(other =>
            (other.Bundle, other.Name, other.Kind) == (bundle, name, kind)
            || other.File.Equals(file, StringComparison.OrdinalIgnoreCase)
        );
        if (rival != null)
        {
            // Relies on at least one origin for each asset, as ContentBuilder does for its
            // messages.
            throw new ContentException(origins[0].Name, $"\"{file}\" is already made by {rival.Origins[0].Name}");
        }

        _assets.Add(new AssetEntry(bundle, name, kind, file, origins, make));
    }

    private void AddAtlas(Atlas atlas)
    {
        var manifest = Origin.OfFile(Path.Combine(Repository.Sources, "atlases", atlas.Name + ".json"));
        // Sprites without a painter drop out here. The other origins put the code of each painting
        // family into the atlas's fingerprint, so editing one of them remakes the atlas.
        var painters = atlas.Sprites.Select(sprite => FindSprite(atlas.Name, sprite.Key)?.Origin).OfType<Origin>();

        // An own suffix keeps the atlas "Chest" apart from the picture "chest" on a disk that ignores case.
        AddAsset(
            atlas.Bundle,
            atlas.Name,
            AssetKind.Texture,
            [manifest, .. painters.Distinct()],
            () => AtlasFile.Make(atlas, this),
            "atlas"
        );
    }

    /// <summary>
    /// Kinds without a case of their own are stored as JSON: Material gives "material.json".
    /// </summary>
    private static string SuffixOf(AssetKind kind) =>
        kind switch
        {
            AssetKind.Texture => "texture.png",
            AssetKind.Audio => "audio.wav",
            _ => $"{kind.ToString().ToLowerInvariant()}.json",
        };
}
