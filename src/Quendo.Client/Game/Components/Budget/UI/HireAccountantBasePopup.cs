namespace Quendo.QRV.Components.Budget.UI;

/// <summary>The offer of the accountant who collects the budget office's money for a period, for gold.</summary>
public abstract class HireAccountantBasePopup(string name)
    : Popup(name, Assets.PopupBg, enableClose: true, addBehindContainer: false)
{
    /// <param name="autoCollectCost">In gold.</param>
    /// <param name="autoCollectFinishTime">The server time at which the running period ends; 0 when none runs.</param>
    public abstract void Update(long autoCollectCost, long autoCollectFinishTime);

    /// <summary>The renewal offer, after a period has ended.</summary>
    public abstract void Update(AccountantFinishedAlert? alert);
}
