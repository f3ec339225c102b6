namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>
/// The words beside a purchase's spinner: that the purchase is under way, and how many seconds the store has left to
/// answer before the wait ends and the packs come back, so that a player who watches it knows it will end. A popup
/// whose own product is not the one bought names the product waited for, since one purchase runs at a time.
/// </summary>
public sealed class PurchaseWaitLabel : UILabel
{
    private const int TickMs = 1000;

    private UITimer? _ticks;
    private IReadOnlyCollection<string?> _ownProducts = [];

    public PurchaseWaitLabel(string name)
        : base(name, UIDefaults.BodyFont, Strings.Instance["BUY_CREDIT_IN_PROCESS_STR"])
    {
        Active = false;
    }

    /// <summary>Shows the label while a purchase runs, counting down each second, and hides it otherwise.</summary>
    /// <param name="ownProducts">The products that the label's popup sells.</param>
    public void ShowWhilePurchasing(IReadOnlyCollection<string?> ownProducts)
    {
        _ownProducts = ownProducts;
        Refresh();
    }

    private void Refresh()
    {
        var left = IsDisposed ? null : TycoonHelper.PurchaseWaitLeft();
        if (!IsDisposed)
        {
            Active = left is not null;
        }

        if (left is null)
        {
            StopTicking();
            return;
        }

        Tell(left.Value);
        _ticks ??= UITimer.SetInterval(TickMs, _ => Refresh());
    }

    /// <summary>
    /// Takes the height that its lines need at a width, up to the most that is given, where a smaller type keeps
    /// them clear of what lies above.
    /// </summary>
    public void FitIn(float width, float mostHeight)
    {
        var needed = GetPreferredHeight(new Vector2(width, 0));
        BestFit = needed.Y > mostHeight;
        Size = new Vector2(width, Math.Min(needed.Y, Math.Max(0, mostHeight)));
    }

    protected override void Dispose(bool disposing)
    {
        StopTicking();
        base.Dispose(disposing);
    }

    private void Tell(TimeSpan left)
    {
        var seconds = (long)Math.Ceiling(Math.Max(0, left.TotalSeconds));
        Text = $"{WhatIsOnItsWay()}\n{Strings.Instance["PURCHASE_WAIT_LEFT_STR"].FormatSafe(seconds)}";
    }

    private string WhatIsOnItsWay() =>
        TycoonHelper.PurchasingProduct() is ({ } id, { Length: > 0 } name) && !_ownProducts.Contains(id)
            ? Strings.Instance["PURCHASE_OTHER_IN_PROCESS_STR"].FormatSafe(name)
            : Strings.Instance["BUY_CREDIT_IN_PROCESS_STR"];

    private void StopTicking()
    {
        _ticks?.Dispose();
        _ticks = null;
    }
}
