/*
 * Runs two loads side by side, the common bundle and the city plan, and holds their results in
 * static state. Each answer lowers the count of running loads, stores what came and calls
 * CheckOperationComplete, so the two may finish in either order. Once AssetsLoaded holds, the
 * waiting callbacks run and are dropped. After a failed load they stay in the list until a later
 * LoadUIAssets succeeds.
 */
namespace Quendo.QRV.Resources;

/// <summary>Loads, once at the start, what the first screens need: the whole common bundle and the city map.</summary>
public static class CachedResources
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(CachedResources));
    private static readonly List<Action> Callbacks = [];
    private static readonly Dictionary<string, Material> CachedMaterials = [];
    private static readonly Dictionary<string, Texture> CachedTextures = [];

    private static bool _loadedCommonAssets;

    /// <summary>The loads of <see cref="LoadUIAssets"/> that have not answered yet.</summary>
    private static int _runningLoads;

    /// <summary>
    /// Static values outlive a reset of the game, so each changeable one is cleared here; a new
    /// cache or flag in this class has to be added to the list.
    /// </summary>
    static CachedResources() =>
        StaticState.OnReset(() =>
        {
            Callbacks.Clear();
            CachedMaterials.Clear();
            CachedTextures.Clear();
            _loadedCommonAssets = false;
            _runningLoads = 0;
            MapSceneObject = PlayerAvatarSceneObject = EmblemSceneObject = SyndicateEmblemSceneObject = null;
        });

    /// <summary>The one root of the city's map, which passes from one city view to the next.</summary>
    public static SceneObject? MapSceneObject { get; private set; }

    // Templates: clone them, never change them.
    public static SceneObject? PlayerAvatarSceneObject { get; private set; }
    public static SceneObject? EmblemSceneObject { get; private set; }
    public static SceneObject? SyndicateEmblemSceneObject { get; private set; }

    /// <summary>
    /// This and the other materials are null until the bundle has delivered an asset of that name.
    /// </summary>
    public static Material? GradientMaterial => CachedMaterials.GetValueOrDefault(Assets.UIGradientAsset.Name);
    public static Material? GrayscaleMaterial => CachedMaterials.GetValueOrDefault(Assets.UIGrayscaleAsset.Name);
    public static Material? GreenscaleMaterial => CachedMaterials.GetValueOrDefault(Assets.UIGreenscaleAsset.Name);
    public static Material? RedscaleMaterial => CachedMaterials.GetValueOrDefault(Assets.UIRedscaleAsset.Name);

    /// <summary>
    /// Worked out anew at each read: if the map or a template is destroyed it turns false again,
    /// and new callbacks wait until another load has replaced the lost object.
    /// </summary>
    public static bool AssetsLoaded =>
        _loadedCommonAssets
        && MapSceneObject is { IsDestroyed: false }
        && PlayerAvatarSceneObject is { IsDestroyed: false }
        && EmblemSceneObject is { IsDestroyed: false }
        && SyndicateEmblemSceneObject is { IsDestroyed: false };

    public static Texture? GetTextureAsset(string assetName) => CachedTextures.GetValueOrDefault(assetName);

    /// <summary>Runs the callback once everything has loaded, which may be at once.</summary>
    public static void AddLoadCallback(Action callback)
    {
        ArgChecker.AssertArgNotNull(callback);
        if (AssetsLoaded)
        {
            // Runs inside this call, before AddLoadCallback returns, so the caller must be ready
            // for it by then.
            callback.SafeInvoke();
        }
        else
        {
            Callbacks.Add(callback);
        }
    }

    /// <summary>Starts the loads, unless they are under way: the start begins them as soon as the manifest is read.</summary>
    public static void LoadUIAssets()
    {
        // Guards only against loads still under way. Once both have answered, well or badly,
        // another call loads everything again, which is how a failure can be retried.
        if (_runningLoads > 0)
        {
            return;
        }

        // Set to the full number before the first load starts, because a load that answers at once
        // already counts down: 2, then 1, then 0.
        _runningLoads = 2;
        AssetsBundleExtensions.LoadAllAssetsAsync(Assets.CommonAssetsBundleName, OnCommonAssetsLoaded);
        Log.Info("Loading city");
        AssetsBundleExtensions.LoadAssetAsync<TextAsset>(Assets.CityTemplate, OnMapLoaded);
    }

    private static void OnCommonAssetsLoaded(LoadedAsset[]? assets, bool success)
    {
        _runningLoads--;
        Log.InfoFormat("Loaded assets [Success: {0}]", success);
        foreach (var asset in assets ?? [])
        {
            Keep(asset);
        }

        // Set after the assets are stored, so that the check below sees both. On failure the flag
        // is false, though assets that did arrive are kept.
        _loadedCommonAssets = success;
        CheckOperationComplete();
    }

    private static void Keep(LoadedAsset asset)
    {
        // Textures and materials are kept by name, and a later one of the same name replaces the
        // earlier. Scene objects count only if they bear one of the three template names; anything
        // else is passed over.
        switch (asset.Value)
        {
            case Texture texture:
                CachedTextures[asset.Name] = texture;
                break;
            case Material material:
                CachedMaterials[asset.Name] = material;
                break;
            case SceneObject template when asset.Name == Assets.PlayerAvatarTemplate.Name:
                Log.Info("Loaded avatar");
                PlayerAvatarSceneObject = template;
                break;
            case SceneObject template when asset.Name == Assets.EmblemTemplate.Name:
                Log.Info("Loaded emblem");
                EmblemSceneObject = template;
                break;
            case SceneObject template when asset.Name == Assets.SyndicateEmblemTemplate.Name:
                Log.Info("Loaded syndicate emblem");
                SyndicateEmblemSceneObject = template;
                break;
        }
    }

    private static void OnMapLoaded(TextAsset? map)
    {
        _runningLoads--;
        Log.InfoFormat("Loaded city [Success: {0}]", map is not null);
        if (map is not null)
        {
            MapSceneObject = TiledMap.Build(Assets.CityTemplate.Name, map.Text);
            // The map is built inactive, so it stays out of sight until something activates it.
            MapSceneObject.SetActive(false);
            MapSceneObject.AddComponent<SceneDiagnosticIgnore>();
            Log.Info("Map ready");
        }

        CheckOperationComplete();
    }

    private static void CheckOperationComplete()
    {
        if (!AssetsLoaded)
        {
            return;
        }

        Log.Debug("Finished loading");
        // A callback may call AddLoadCallback in here: AssetsLoaded is true, so the new one runs
        // at once and the list does not change while it is being walked, which ForEach would
        // answer with an exception.
        Callbacks.ForEach(callback => callback.SafeInvoke());
        Callbacks.Clear();
    }
}
