using Quendo.Engine.Platform;

namespace Quendo.Client.Tests;

/// <summary>A phone's store whose answers the test gives, each in a frame of its own as a real store's come.</summary>
public sealed class ScriptedStore : IPurchaseModule
{
    private readonly Dictionary<string, StoreProduct> _products = [];
    private IPurchaseListener? _listener;

    /// <summary>Whether the store opens; when it does not, it says that purchasing is unavailable.</summary>
    public bool Opens { get; init; } = true;

    /// <summary>The products asked for, in order: at the start and then by fetches.</summary>
    public List<string> Asked { get; } = [];

    /// <summary>The purchases begun, with whose they are and the offer they buy.</summary>
    public List<(string Product, string? Account, string? Offer)> Begun { get; } = [];

    public List<string> Confirmed { get; } = [];

    public IReadOnlyCollection<StoreProduct> Products => _products.Values;

    public void Initialize(IReadOnlyCollection<string> consumableIds, IPurchaseListener listener)
    {
        _listener = listener;
        Add(consumableIds);
        Later(() =>
        {
            if (Opens)
            {
                listener.OnInitialized();
            }
            else
            {
                listener.OnInitializeFailed(PurchaseInitFailure.PurchasingUnavailable);
            }
        });
    }

    public StoreProduct? FindProduct(string productId) => _products.GetValueOrDefault(productId);

    public void FetchAdditionalProducts(
        IReadOnlyCollection<string> productIds,
        Action fetched,
        Action<PurchaseInitFailure> failed
    )
    {
        Add(productIds);
        Later(fetched);
    }

    public void InitiatePurchase(string productId, string? accountId, string? offerId) =>
        Begun.Add((productId, accountId, offerId));

    public void ConfirmPendingPurchase(StoreProduct product) => Confirmed.Add(product.Id);

    public void FinishAdditionalTransaction(string productId, string? transactionId) { }

    /// <summary>The payment of the last purchase went through.</summary>
    public void Complete() => Later(() => _listener!.OnPurchaseCompleted(FindProduct(Begun[^1].Product)!));

    public void Fail(PurchaseFailure reason) =>
        Later(() => _listener!.OnPurchaseFailed(FindProduct(Begun[^1].Product)!, reason));

    private static void Later(Action answer) => GameLoop.Current.Post(answer);

    private void Add(IEnumerable<string> ids)
    {
        foreach (var id in ids)
        {
            Asked.Add(id);
            _products.TryAdd(id, new StoreProduct(id, "€1.99", "EUR", 1.99m, "{}", $"t-{id}"));
        }
    }
}

/// <summary>An ad network whose videos the test plays out: opened, then rewarded and closed in the order it chooses.</summary>
public sealed class ScriptedVideos : IRewardedVideoProvider
{
    public event Action? Opened;

    public event Action? Closed;

    public event Action<bool>? AvailabilityChanged;

    public event Action? Started;

    public event Action? Ended;

    public event Action<string>? Rewarded;

    public event Action<VideoShowError>? ShowFailed;

    public bool IsVideoAvailable { get; set; } = true;

    public int Shown { get; private set; }

    public void SetUserId(string? userId) { }

    public void SetNetworkTracking(bool isOn) { }

    public void SetConsent(bool consent) { }

    public void Initialize(string appKey) { }

    public void ValidateIntegration() { }

    public void ShowVideo()
    {
        Shown++;
        Opened?.Invoke();
        Started?.Invoke();
    }

    public void SetPaused(bool isPaused) { }

    public void Reward()
    {
        Ended?.Invoke();
        Rewarded?.Invoke("scripted");
    }

    public void Close() => Closed?.Invoke();

    public void ChangeAvailability(bool available)
    {
        IsVideoAvailable = available;
        AvailabilityChanged?.Invoke(available);
    }

    public void FailToShow() => ShowFailed?.Invoke(new VideoShowError(509, "No fill"));
}
