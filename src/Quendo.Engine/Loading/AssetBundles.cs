namespace Quendo.Engine.Loading;

/// <summary>
/// Loads content by bundle, exact name and type, decoding it off the main thread. Everyone who asks for an asset gets the
/// same object, so nobody may dispose or change it. A missing or damaged asset is logged and gives null.
/// </summary>
public static class AssetBundles
{
    private static AssetLibrary Library => GameLoop.Current.GetSystem<AssetLibrary>();

    /// <summary>Reads the manifest of the content folder, to learn at the start whether the content is there.</summary>
    public static AssetOperation LoadManifest() => Library.LoadManifest();

    public static AssetOperation<T> Load<T>(string bundle, string name)
        where T : class => Library.Load<T>(bundle, name);

    /// <summary>Loads every asset of the bundle. It fails when the bundle is unknown; a damaged asset is left out.</summary>
    public static AssetOperation<LoadedAsset[]> LoadAll(string bundle) => Library.LoadAll(bundle);

    /// <summary>The load of the whole bundle that is under way, if any.</summary>
    public static AssetOperation? FindRunningLoad(string bundle) => Library.FindRunningLoad(bundle);

    /// <summary>Lets go of the bundle's assets. Those still in use stay valid; the memory of the others is freed.</summary>
    public static void Unload(string bundle) => Library.Unload(bundle);

    /// <summary>Lets go of one asset in the same way.</summary>
    public static void UnloadAsset(string bundle, string name) => Library.UnloadAsset(bundle, name);

    /// <summary>Does what <see cref="Unload"/> does for every bundle.</summary>
    public static void UnloadUnused() => Library.UnloadAll();

    /// <summary>Whether the manifest lists the asset. Nothing is loaded or logged.</summary>
    public static bool Contains(string bundle, string name) => Library.Contains(bundle, name);
}
