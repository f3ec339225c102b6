namespace Quendo.Engine.Loading;

/// <summary>The content that belongs to no bundle. It is shared and loaded as by <see cref="AssetBundles"/>.</summary>
public static class BuiltInResources
{
    private const string Bundle = "";

    public static AssetOperation<T> LoadAsync<T>(string name)
        where T : class => AssetBundles.Load<T>(Bundle, name);

    /// <summary>Loads within the call: for assets that are small or were loaded before.</summary>
    public static T? Load<T>(string name)
        where T : class => GameLoop.Current.GetSystem<AssetLibrary>().LoadNow<T>(Bundle, name);
}
