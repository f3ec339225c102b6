using System.Diagnostics.CodeAnalysis;

namespace Quendo.Common.Objects;

/// <summary>The data block of one tycoon. The server leaves out the blocks that have not changed.</summary>
public sealed class TycoonData
{
    private FacilitiesData? _facilitiesData;

    public required Tycoon Tycoon { get; init; }

    /// <summary>The city's facilities; a city without any while they have not been sent.</summary>
    [AllowNull]
    public FacilitiesData FacilitiesData
    {
        get => _facilitiesData ?? FacilitiesData.Empty;
        set => _facilitiesData = value;
    }

    public bool HasFacilitiesData => _facilitiesData is not null;
    public FriendsData? FriendsData { get; set; }
    public IAPPromotionsData? PromotionsData { get; set; }
    public IAPKitListData? KitListData { get; set; }
    public FreeTransferScoutPreviewData? FreeTransferScoutPreviewData { get; set; }
    public ThirdPartyData? ThirdPartyInfo { get; set; }

    /// <summary>The local notifications to schedule or remove. They belong to one reply and are never merged.</summary>
    public IReadOnlyList<TycoonNotification>? TycoonNotifications { get; init; }
    public ABTestData? ABTestData { get; set; }
    public AvailablePurchaseChestsData? AvailablePurchaseChests { get; set; }

    /// <summary>
    /// Completes the received block <paramref name="other"/> from the held block <paramref name="tyd"/>.
    /// </summary>
    public static void FillMissingData(TycoonData tyd, TycoonData other)
    {
        ArgChecker.AssertArgNotNull(tyd);
        ArgChecker.AssertArgNotNull(other);

        Tycoon.FillMissingData(tyd.Tycoon, other.Tycoon);
        other.FillFriends(tyd.FriendsData);
        other.FillKits(tyd.KitListData);
        other.PromotionsData ??= tyd.PromotionsData;
        other.FreeTransferScoutPreviewData ??= tyd.FreeTransferScoutPreviewData;
        other.ThirdPartyInfo ??= tyd.ThirdPartyInfo;
        other.ABTestData ??= tyd.ABTestData;
        other.AvailablePurchaseChests ??= tyd.AvailablePurchaseChests;
        other.FillFacilities(tyd._facilitiesData);
    }

    private void FillFriends(FriendsData? held)
    {
        if (FriendsData is null)
        {
            FriendsData = held;
        }
        else if (held is not null)
        {
            FriendsData.FillMissingData(held, FriendsData);
        }
    }

    private void FillKits(IAPKitListData? held)
    {
        if (KitListData is null)
        {
            KitListData = held;
        }
        else if (!KitListData.HasKits)
        {
            KitListData = null;
        }
    }

    private void FillFacilities(FacilitiesData? held)
    {
        if (_facilitiesData is null)
        {
            _facilitiesData = held;
        }
        else if (held is not null)
        {
            FacilitiesData.FillMissingData(held, _facilitiesData);
        }
    }
}
