using Quendo.QRV.Components.Chest;
using Quendo.QRV.Components.Monetization.UI;

namespace Quendo.QRV.UI;

/// <summary>
/// The page on which a chest is opened. It closes itself once the player has tapped the contents away, and brings back
/// the store that the chest was bought in, with the forms that lay beneath it, such as the menu that opened it.
/// </summary>
public sealed class ChestAnimationGamePage : GamePageView, IScreenHandler, IDestroyHandler
{
    private readonly ChestViewV2 _chestView;
    private Action? _callback;
    private bool _tycoonUpdated;
    private readonly List<Form> _hidden = [];
    private bool _fromStore;

    /// <param name="callback">Runs once, however the page ends.</param>
    public ChestAnimationGamePage(string name, Reward chestReward, Action? callback)
        : base(name)
    {
        _callback = callback;
        DashboardNavigationEnabled = false;
        BackgroundImg?.LoadImageAsync(Assets.ChestAnimationBg);
        BackgroundGlow?.Active = false;
        _chestView = Add(new ChestViewV2("chest", chestReward, CompleteAnimation));
    }

    /// <summary>Once the contents are out, Escape takes them away as a tap does.</summary>
    public override bool BackKeyEnabled => _chestView.AwaitsTap;

    /// <summary>During the opening Escape brings all the contents out at once, so that the next one takes them away.</summary>
    public override void OnBackKeyHeld() => _chestView.Hurry();

    public void OnScreen()
    {
        switch (Context.ScreenManager.TopMostNonBlankForm)
        {
            case IAPPopup store:
                _fromStore = true;
                store.Active = false;
                break;
            case { } form and not GameForm:
                Context.ScreenManager.PopForm(form, animated: false);
                break;
        }

        HideDownToTheGame();
        _chestView.Animate(UpdateTycoon);
    }

    public void OnDestroy()
    {
        UpdateTycoon();
        CompleteAnimation();
    }

    protected override void Layout()
    {
        _chestView.SetFrame(0, 0, Width, Height);
        base.Layout();
    }

    /// <summary>Lets the counters show what was in the chest.</summary>
    private void UpdateTycoon()
    {
        if (_tycoonUpdated)
        {
            return;
        }

        _tycoonUpdated = true;
        Context.RewardsDataHandler.ClearRewardSubtraction();
        if (TycoonHelper.MeData() is { } data)
        {
            Context.Invoke(this, new TycoonDataUpdatedEventArgs(data));
        }
    }

    private void CompleteAnimation()
    {
        var callback = _callback;
        _callback = null;
        if (!IsDisposed)
        {
            Context.GameComponent.PopGamePage(this, animated: false);
        }

        callback.SafeInvoke();
        GiveBackHidden();
    }

    /// <summary>
    /// Gives the hidden forms back as the page leaves, before the closing of the page is told: the alerts read the top
    /// form then, and a hint must not come over a store that returns a moment later.
    /// </summary>
    protected override void Dispose(bool disposing)
    {
        GiveBackHidden();
        base.Dispose(disposing);
    }

    private void GiveBackHidden()
    {
        foreach (var form in _hidden.Where(form => !form.IsDisposed))
        {
            form.Active = true;
        }

        _hidden.Clear();
        if (_fromStore && Context.ScreenManager.GetForm<IAPPopup>() is { IsDisposed: false } store)
        {
            _fromStore = false;
            store.Active = true;
        }
    }

    /// <summary>
    /// Hides whatever else still lies over the game, such as the menu under the store: a covered form stays visible, and
    /// the chest is a page under them all.
    /// </summary>
    private void HideDownToTheGame()
    {
        var shown = Context
            .ScreenManager.Forms.TakeWhile(form => form is not GameForm)
            .Where(form => form is { Active: true, IsDisposed: false, IsPassive: false, IsAnimatingOut: false })
            .Where(form => form is not BlankForm)
            .ToList();
        foreach (var form in shown)
        {
            form.Active = false;
            _hidden.Add(form);
        }
    }
}
