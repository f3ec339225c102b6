/*
 * Turns the JSON plan into a tree of scene objects: the root with the map and its city settings, a
 * child for each layer, and under it an object for each item with its MapPicture. Visibility is
 * decided elsewhere, by switching those objects on and off. After such a change, LoadShownPictures
 * fetches the pictures of active objects and ReleaseHiddenPictures lets go of those of inactive
 * ones. Listeners of PictureArrived learn when a picture has its size.
 */
using System.Text.Json;

namespace Quendo.QRV.Runtime;

/// <summary>The root of the city map. Its origin is the middle of the map's top edge, and a unit is a map pixel.</summary>
public sealed class TiledMap : Behaviour
{
    /// <summary>
    /// Used where an item names no density. At 2 picture pixels to a map pixel, a picture 200
    /// pixels wide covers 100 units of the map.
    /// </summary>
    private const float DefaultDensity = 2;

    private readonly List<MapPicture> _pictures = [];

    public Vector2 Size { get; private init; }

    public bool IsLoading => _pictures.Exists(picture => picture.IsLoading);

    /// <summary>Raised when a picture has been loaded, and so has its true size.</summary>
    public event Action<MapPicture>? PictureArrived;

    /// <summary>Builds the map from its plan, in the format that content/README.md describes. No picture is loaded yet.</summary>
    public static SceneObject Build(string name, string plan)
    {
        // The elements are valid only until the document is disposed, so everything needed is
        // copied into components before this method returns.
        using var document = JsonDocument.Parse(plan);
        var json = document.RootElement;
        var root = new SceneObject(name);
        // Size has to be set before any object is added, since AddObject centres the objects by
        // it.
        var map = root.AddComponent(new TiledMap { Size = new(Number(json, "width"), Number(json, "height")) });
        // The plan must have "properties", "layers" and, in each layer, "objects": GetProperty
        // throws without them. A missing number merely becomes 0.
        root.AddComponent(ReadCityProperties(json.GetProperty("properties")));
        foreach (var layer in json.GetProperty("layers").EnumerateArray())
        {
            var parent = new SceneObject(Text(layer, "name") ?? "Layer", root.Transform).Transform;
            foreach (var item in layer.GetProperty("objects").EnumerateArray())
            {
                map.AddObject(item, parent);
            }
        }

        return root;
    }

    public void LoadShownPictures()
    {
        // ActiveSelf is the object's own switch and ignores its parents, so this also works while
        // the root is inactive. Load itself skips pictures that are present or on their way.
        foreach (var picture in _pictures.Where(picture => picture.SceneObject.ActiveSelf))
        {
            picture.Load(arrived => PictureArrived?.Invoke(arrived));
        }
    }

    /// <summary>A lifeless copy of what the map shows now, beside it and in its place.</summary>
    public SceneObject CreateStill()
    {
        var still = new SceneObject("Still", Transform.Parent);
        still.Transform.LocalPosition = Transform.LocalPosition;
        still.Transform.SiblingIndex = Transform.SiblingIndex;
        foreach (var shown in SceneObject.GetComponentsInChildren<SpriteRenderer>())
        {
            var copy = new SceneObject(shown.Name, still.Transform).AddComponent<SpriteRenderer>();
            (copy.Sprite, copy.Color, copy.Material, copy.Visible) = (
                shown.Sprite,
                shown.Color,
                shown.Material,
                shown.Visible
            );
            // The copies lie directly under the still, without the layers between, so each place
            // is converted from world coordinates. The still must already stand where the map
            // stands.
            copy.Transform.LocalPosition = still.Transform.InverseTransformPoint(shown.Transform.WorldPosition);
        }

        return still;
    }

    public void ReleaseHiddenPictures()
    {
        var released = false;
        foreach (var picture in _pictures.Where(picture => !picture.SceneObject.ActiveSelf))
        {
            // The operator does not short-circuit, so Release runs for each hidden picture even
            // after one has answered true.
            released |= picture.Release();
        }

        if (released)
        {
            // Done once after the loop, and only if some picture was really let go.
            AssetBundles.Unload(Assets.CityBundleName);
        }
    }

    private static CityCustomProperties ReadCityProperties(JsonElement json) =>
        new()
        {
            DefaultScale = Number(json, nameof(CityCustomProperties.DefaultScale)),
            FacilityFocusScale = Number(json, nameof(CityCustomProperties.FacilityFocusScale)),
            LotFocusScale = Number(json, nameof(CityCustomProperties.LotFocusScale)),
            MaxScale = Number(json, nameof(CityCustomProperties.MaxScale)),
            MinScale = Number(json, nameof(CityCustomProperties.MinScale)),
            ScaleEventThresh = Number(json, nameof(CityCustomProperties.ScaleEventThresh)),
            TargetScale = Number(json, nameof(CityCustomProperties.TargetScale)),
        };

    private static TiledObjectCustomProperties ReadObjectProperties(JsonElement json)
    {
        return new()
        {
            IsFacility = json.TryGetProperty("IsFacility", out var isFacility) && isFacility.GetBoolean(),
            FacilityId = (int)Setting("FacilityId"),
            HiddenTier = Setting("HiddenTier"),
            VisibleTier = Setting("VisibleTier"),
            HiddenUpgradeScore = (int)Setting("HiddenUpgradeScore"),
            VisibleUpgradeScore = (int)Setting("VisibleUpgradeScore"),
            OpacityUpgradeScore = (int)Setting("OpacityUpgradeScore"),
            Opacity = Setting("Opacity"),
            ObjectType = Text(json, "ObjectType"),
        };

        // Absent settings become -1 and not 0, so a range can tell "not set" from a zero in the
        // plan. The casts to int above cut off any fraction: 12.9 becomes 12.
        float Setting(string key) => Number(json, key, TiledObjectCustomProperties.NotSet);
    }

    /// <summary>
    /// The fallback covers a missing key only; a value that is present but not a number throws.
    /// </summary>
    private static float Number(JsonElement json, string key, float absent = 0) =>
        json.TryGetProperty(key, out var value) ? value.GetSingle() : absent;

    private static string? Text(JsonElement json, string key) =>
        json.TryGetProperty(key, out var value) ? value.GetString() : null;

    private void AddObject(JsonElement json, RectTransform layer)
    {
        // The picture's name is required, because it also names the object, and MapPicture.Load
        // looks up the asset by that name.
        var item = new SceneObject(ArgChecker.NotNull(Text(json, "picture")), layer);
        // The plan counts from the top left corner with y downwards, the scene from the middle of
        // the top edge with y upwards. In a map 1000 wide, an item at (200, 50) lands at (-300,
        // -50).
        item.Transform.LocalPosition = new Vector3(Number(json, "x") - (Size.X / 2), -Number(json, "y"), 0);
        _pictures.Add(item.AddComponent(new MapPicture { Density = Number(json, "density", DefaultDensity) }));
        if (json.TryGetProperty("properties", out var properties))
        {
            item.AddComponent(ReadObjectProperties(properties));
        }
    }
}
