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
                HideDownToTheGame(store);
                break;
            case { } form and not GameForm:
                Context.ScreenManager.PopForm(form, animated: false);
                break;
        }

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
        foreach (var form in _hidden.Where(form => !form.IsDisposed))
        {
            form.Active = true;
        }

        _hidden.Clear();
    }

    /// <summary>Hides the store and what lies under it down to the game, since a covered form stays visible.</summary>
    private void HideDownToTheGame(IAPPopup store)
    {
        var forms = Context
            .ScreenManager.Forms.SkipWhile(form => form != store)
            .TakeWhile(form => form is not GameForm);
        foreach (var form in forms.Where(form => form.Active).ToList())
        {
            form.Active = false;
            _hidden.Add(form);
        }
    }
}
