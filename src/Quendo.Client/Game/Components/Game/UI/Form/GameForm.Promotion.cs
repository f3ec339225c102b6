/*
 * Keeps the sale countdown that hangs from the dashboard. UpdateIAPPromotion sets the end time,
 * and when asked to toggle passes on whether the title may show; TogglePromotionTitle then picks
 * the tab, sets visibility and lays the title out under the matching counter. The frame update
 * calls HideExpiredPromotion, and a click raises an event with the tab chosen last.
 */
using Quendo.QRV.Components.Monetization.UI;

namespace Quendo.QRV.Components.Game.UI;

public sealed partial class GameForm
{
    private static readonly Color PromotionColor = Color.FromBytes(186, 81, 11, 255);

    private TickingTitleView _promotionTickingTitle;

    /// <summary>What is on sale. It picks the counter that the countdown hangs from, and the tab that it opens.</summary>
    private IAPTab _promotionTab = IAPTab.Gold;

    /// <summary>Restarts the countdown of the store's sale.</summary>
    /// <param name="toggle">Also shows or hides it.</param>
    public void UpdateIAPPromotion(TycoonData tycoonData, bool toggle)
    {
        var sale = tycoonData.PromotionsData?.MainPromotion;
        // With no sale the old end time stays in the title; only a toggle hides it.
        if (sale is not null)
        {
            _promotionTickingTitle.Update(sale.EndTime);
        }

        if (toggle)
        {
            TogglePromotionTitle(sale is not null && IsOwnCityOnTop);
        }
    }

    [MemberNotNull(nameof(_promotionTickingTitle))]
    private void CreatePromotionTitle()
    {
        var title = _promotionTickingTitle = Add(
            new TickingTitleView("PromotionTitle", null, Strings.Instance["SALE_STR"])
            {
                Active = false,
                BackgroundColor = PromotionColor,
                TimerFontSize = UIDefaults.TEXT_SIZE_TINY,
            }
        );
        title.TextObj.SetShadow(Colors.BlackColor, 0.5f);
        title.SetTimerShadow();
        title.SceneObject.GetOrAddComponent<GlobalStateButton>().Clicked.AddListener(OnPromotionClick);
    }

    private void LayoutPromotionTitle()
    {
        // The title is centred under the counter of the resource on sale. Its top lies 5 design
        // units above the dashboard's lower edge, so 21 of its 26 units hang below.
        var counter =
            _promotionTab == IAPTab.Money ? DashboardView.MoneyComponentRect : DashboardView.GoldComponentRect;
        var title = _promotionTickingTitle;
        title.Size = new Vector2(58, 26).ScaleHiDpi();
        title.LocalPosition = new Vector2(
            counter.Center.X - title.Width / 2,
            DashboardView.Bottom - title.Height + 5.ScaleHiDpi()
        );
        title.PerformLayout();
    }

    private void TogglePromotionTitle(bool show)
    {
        var sales = _tycoonData.PromotionsData;
        // With no promotion data both sides are null and compare equal, so the tab falls back to
        // Gold.
        _promotionTab = sales?.MainPromotion == sales?.GoldPromotion ? IAPTab.Gold : IAPTab.Money;
        _promotionTickingTitle.Active = MayShow("promotion title") && show && sales is { HasPromotions: true };
        LayoutPromotionTitle();
    }

    private void HideExpiredPromotion()
    {
        // Runs each frame, so the cheap flag comes first; once hidden, the title no longer
        // matches.
        if (_isOnScreen && _promotionTickingTitle is { Active: true, IsTimerDone: true })
        {
            _promotionTickingTitle.Active = false;
        }
    }

    private void OnPromotionClick()
    {
        Log.InfoFormat("Promotion title click: {0}", _promotionTab);
        Context.Invoke(this, new ShowIAPEventArgs(_promotionTab, "hub"));
    }
}
