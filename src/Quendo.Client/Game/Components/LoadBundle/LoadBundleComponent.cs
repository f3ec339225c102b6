namespace Quendo.QRV.Components.LoadBundle;

/// <summary>Holds the start until the bundles it watches have loaded, and warms the main bundle afterwards.</summary>
public sealed class LoadBundleComponent : ComponentBase
{
    private static readonly LocalAsset WarmUpIcon = new("icon", "main");

    private readonly List<AssetOperation> _loadingOperations = [];
    private bool _loadingFailed;

    /// <summary>Stays false after a failed load, which is reported once as a failed start.</summary>
    public override bool InitAsyncCompleted
    {
        get
        {
            if (!_loadingFailed && _loadingOperations.Find(operation => operation.Error is not null) is { } failed)
            {
                _loadingFailed = true;
                Context.Invoke(this, new AppContextInitializedEventArgs(false, $"Error: {failed.Error}"));
            }

            return _loadingOperations.TrueForAll(operation => operation.Progress == 1);
        }
    }

    public override void InitializeAsync() => CachedResources.LoadUIAssets();

    public override void Initialize() => Subscriptions.Add<AppContextInitializedEventArgs>(OnAppContextInitialized);

    /// <summary>Watches the bundle's load, if one is under way.</summary>
    public void AddLoadingOperation(string bundleName)
    {
        if (AssetBundles.FindRunningLoad(bundleName) is { } operation)
        {
            _loadingOperations.Add(operation);
        }
    }

    private static void OnAppContextInitialized(AppContextInitializedEventArgs args)
    {
        if (args.Success && QuendoContext.IsMobile)
        {
            AssetsBundleExtensions.LoadAssetAsync<Texture>(WarmUpIcon, callback: null);
        }
    }
}
