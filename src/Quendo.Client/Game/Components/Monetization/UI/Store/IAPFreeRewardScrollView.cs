/*
 * Serves as its own data source: an update stores the kinds and redraws, and the grid then gets
 * its rows through NumberOfItems and CellForIndex. Each row carries its kind in Tag, which is how
 * a tap finds its way back to the callback given to the constructor. The newsletter's row also
 * depends on the stored verification flag and on the subscription status, read when the row is
 * filled.
 */
namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>The store's free-stuff page: the ways to earn gold or a prize without paying, one wide row each.</summary>
public sealed class IAPFreeRewardScrollView : UIGridView, IUIGridViewDataSource
{
    private const int InviteFriendGold = 10;
    private const float RowHeight = 67;

    /// <summary>The width that the store gives the page.</summary>
    private const float PageWidth = 322;

    private readonly Action<FreeRewardType> _onClickCallback;
    /// <summary>
    /// Null counts as an empty page.
    /// </summary>
    private IReadOnlyList<FreeRewardType>? _rewardsAvailable;
    /// <summary>
    /// Kept between updates: the overload that takes only the kinds leaves it as it was, so a
    /// running check stays visible until the other overload clears it.
    /// </summary>
    private bool _isVerifyingSignup;

    public IAPFreeRewardScrollView(string name, Action<FreeRewardType> onClickCallback)
        : base(name, add2dMask: true)
    {
        _onClickCallback = onClickCallback;
        DataSource = this;
        IsVerticalOnly = true;
        ScrollEnabled = false;
        HorizontalAlignment = CellsHorizontalAlignment.Middle;
        GridOrder = GridLayoutOrder.FillRowFirst;
        CellSize = new Vector2(PageWidth, RowHeight).ScaleHiDpi();
    }

    /// <summary>The gold that a kind of free reward pays.</summary>
    public static long GetRewardCredit(FreeRewardType type) =>
        type switch
        {
            FreeRewardType.Newsletter => TycoonHelper.Startup.CreditCostsData.NewsletterReward,
            FreeRewardType.ConnectToFB => TycoonHelper.Startup.CreditCostsData.FbConnectReward,
            FreeRewardType.InviteFriend => InviteFriendGold,
            _ => 0,
        };

    public void Update(IReadOnlyList<FreeRewardType>? kinds)
    {
        _rewardsAvailable = kinds;
        RefreshUI(scrollToBegining: false);
    }

    public void Update(IReadOnlyList<FreeRewardType>? kinds, bool isVerifyingSignup)
    {
        // Has to be set before the call below, which redraws the rows that read it.
        _isVerifyingSignup = isVerifyingSignup;
        Update(kinds);
    }

    public int NumberOfItems() => _rewardsAvailable?.Count ?? 0;

    public UIView CellForIndex(UIGridView grid, int index)
    {
        var row = grid.DequeueReusableCell<IAPFreeRewardCellView>();
        if (row is null)
        {
            row = new IAPFreeRewardCellView($"FreeReward{index.ToString(CultureInfo.InvariantCulture)}");
            var created = row;
            // Added only when a row is created, since a second listener on a reused row would
            // report one tap twice. It captures the row and not the kind, so the tap reports
            // whatever kind the row shows by then.
            row.Click.AddListener(() => OnFreeRewardClick(created));
        }

        var kind = _rewardsAvailable![index];
        var title = TycoonStringsHelper.GetFreeRewardTitle(kind) ?? "";
        var description = TycoonStringsHelper.GetFreeRewardDescription(kind) ?? "";
        if (kind == FreeRewardType.Spinner)
        {
            row.UpdateGift(title, description);
        }
        else
        {
            var isNewsletter = kind == FreeRewardType.Newsletter;
            // Only a pending newsletter swaps its gold for the claim hint; for the other kinds
            // this is false and the gold shows.
            var isPending =
                isNewsletter && TycoonHelper.MyTycoon.NewsletterSubscriptionStatus == NewsletterSubscription.PENDING;
            row.Update(title, description, isNewsletter && _isVerifyingSignup, !isPending, GetRewardCredit(kind));
        }

        row.Tag = kind;
        return row;
    }

    /// <summary>
    /// The cast relies on CellForIndex having put the kind in Tag.
    /// </summary>
    public void OnFreeRewardClick(UIView sender) => _onClickCallback.SafeInvoke((FreeRewardType)sender.Tag!);

    protected override void Layout()
    {
        // The constructor could only assume PageWidth; the real width has to be in place before
        // the base class lays out the cells.
        CellSize = new Vector2(Width, RowHeight.ScaleHiDpi());
        base.Layout();
    }
}
