using System.Text.Json;
using Quendo.Engine.Platform;
using Quendo.QRV.Components.Analytics;

namespace Quendo.QRV.Components.Monetization;

/// <summary>
/// The bridge to the phone's store, which sells gold packs, offers, the credit accumulator and the VIP pass for real
/// money. It runs one purchase at a time and reports each change of it as <see cref="PurchaseStateChangedEventArgs"/>.
/// </summary>
public sealed partial class MobileIAPHandler : IPurchaseListener, IDisposable
{
    public const int PURCHASE_EXPIRE_TIME_MS = 60000;

    private static readonly ILog Log = LogManager.GetLogger(typeof(MobileIAPHandler));

    private readonly IPurchaseModule _module;
    private readonly HashSet<string> _fetchingItemsHashSet = [];
    private readonly HashSet<string> _failedPurchases = [];
    private readonly EventSubscriptions _subscriptions = new();
    private IPurchaseModule? _storeController;
    private UITimer? _purchaseTimer;
    private bool _initializeInitialed;
    private bool _initFailed;

    /// <param name="module">The phone's store; a machine without one answers that purchasing is unavailable.</param>
    public MobileIAPHandler(IPurchaseModule module)
    {
        _module = module;
        _subscriptions.Add<AppContextInitializedEventArgs>(OnAppContextInitializedEvent);
        _subscriptions.Add<StartupDataLoadedEventArgs>(_ => InitializeUnlessReady());
        _subscriptions.Add<LoginCompleteEventArgs>(_ => InitializeUnlessReady());
        _subscriptions.Add<TycoonDataUpdatedEventArgs>(OnTycoonDataUpdatedEvent);
        _subscriptions.Add<PurchaseProductEventArgs>(OnPurchaseProductEvent);
    }

    public bool IsInitialized => _storeController is not null;

    /// <summary>The store could not be opened, so nothing can be bought while this handler lives.</summary>
    public bool IsUnavailable => _initFailed;

    public bool IsPurchasingItem { get; private set; }

    /// <summary>The product of the running purchase, and its name in the game when the popup that bought it gave one.</summary>
    public (string Id, string? Name)? PurchasingProduct { get; private set; }

    /// <summary>The moment of <see cref="Time.Uptime"/> at which the running purchase stops waiting for the store.</summary>
    public TimeSpan PurchaseGivesUpAt { get; private set; }

    private static bool IsAndroid => Application.Device.Platform == DevicePlatform.Android;

    public void Dispose()
    {
        Log.Debug("Dispose");
        _storeController = null;
        _purchaseTimer?.Dispose();
        _purchaseTimer = null;
        _subscriptions.Dispose();
    }

    public bool IsProductLoaded(string productId) => _storeController?.FindProduct(productId) is not null;

    /// <summary>The store's own price text, or null while it is not known.</summary>
    public string? GetFormattedIAPCost(string productId) =>
        _storeController?.FindProduct(productId)?.LocalizedPriceString;

    void IPurchaseListener.OnInitialized()
    {
        Log.Info("Initialized successfully");
        _storeController = _module;
        foreach (var product in _module.Products)
        {
            Log.InfoFormat("Product {0} [Cost: {1}]", product.Id, product.LocalizedPriceString);
            LogProductJson(product);
        }

        CheckForNewItems();
    }

    void IPurchaseListener.OnInitializeFailed(PurchaseInitFailure reason)
    {
        Log.InfoFormat("Failed to initialized [Error: {0}]", reason);
        _initFailed = true;
    }

    private static void LogProductJson(StoreProduct product)
    {
        if (AppDefs.IsDebugEnvironment)
        {
            Log.DebugFormat("Product: {0}", JsonSerializer.Serialize(product));
        }
    }

    private void OnAppContextInitializedEvent(AppContextInitializedEventArgs e)
    {
        if (!e.Success)
        {
            return;
        }

        Context.AuthenticationService.CheckConnectivity(success =>
        {
            Log.DebugFormat("Connectivity check [Success: {0}]", success);
            if (success)
            {
                InitializeAsync();
            }
        });
    }

    private void InitializeUnlessReady()
    {
        if (!IsInitialized)
        {
            InitializeAsync();
        }
    }

    private void InitializeAsync()
    {
        Log.Info("Initialize");
        if (IsInitialized || _initializeInitialed || Context.StartupData is not { } startup)
        {
            Log.InfoFormat("Skipping init [Initialized: {0}] [Initiated: {1}]", IsInitialized, _initializeInitialed);
            return;
        }

        _initializeInitialed = true;
        var ids = startup
            .IAPData.Products.Values.Where(product => product.GoldAmount > 0)
            .Select(product => product.Id)
            .ToList();
        ids.ForEach(id => Log.DebugFormat("Init iap product: {0}", id));
        try
        {
            _module.Initialize(ids, this);
        }
        catch (Exception ex)
        {
            Log.Error("Failed to initialize IAP", ex);
        }
    }

    private void OnTycoonDataUpdatedEvent(TycoonDataUpdatedEventArgs e)
    {
        if (IsInitialized && e.TycoonData.Tycoon.IsMe)
        {
            CheckForNewItems();
        }
    }

    /// <summary>Asks the store for the products that the tycoon's data names and the store does not know yet.</summary>
    private void CheckForNewItems()
    {
        Log.Debug("Check for new items");
        if (_storeController is not { } controller || TycoonHelper.MeData() is not { } data)
        {
            return;
        }

        IEnumerable<string?> named =
        [
            .. data.KitListData is { } kits && kits.HasKits ? kits.KitList.Select(kit => kit.IAPId) : [],
            data.Tycoon.CreditAccumulation?.IAPId,
            data.Tycoon.VIPData?.IAP,
        ];
        var items = named
            .OfType<string>()
            .Where(id => id.Length > 0 && controller.FindProduct(id) is null && !_fetchingItemsHashSet.Contains(id))
            .ToHashSet();
        if (items.Count > 0)
        {
            InitializeNewProducts(items);
        }
    }

    private void InitializeNewProducts(HashSet<string> itemsHashSet)
    {
        ArgChecker.AssertArgNotNull(itemsHashSet, nameof(itemsHashSet));
        Log.InfoFormat("New iap items [Count: {0}]", itemsHashSet.Count);
        if (itemsHashSet.Count == 0 || _storeController is not { } controller)
        {
            return;
        }

        _fetchingItemsHashSet.UnionWith(itemsHashSet);
        controller.FetchAdditionalProducts(itemsHashSet, OnProductsFetched, OnProductFetchFailed);
    }

    private void OnProductsFetched()
    {
        foreach (var product in _module.Products.Where(product => _fetchingItemsHashSet.Contains(product.Id)))
        {
            Log.InfoFormat("Fetched product {0} [Price: {1}]", product.Id, product.LocalizedPriceString);
            LogProductJson(product);
            _fetchingItemsHashSet.Remove(product.Id);
        }

        Context.Invoke(this, new PurchaseProductsLoadedEventArgs());
    }

    // The ids stay in the set, so that they are not asked for again.
    private static void OnProductFetchFailed(PurchaseInitFailure reason) =>
        Log.WarnFormat("Failed to fetch product items [Error: {0}]", reason);
}
