/*
 * Reacts to the player's clicks in the emblem editor. A tile, colour or random click writes the
 * choice into the shared _emblemData and redraws the preview, and EmblemComponentUpdate sets the
 * plate and the Apply button for the part that is shown. A click on the plate can start a gold
 * purchase, whose answer comes back to OnBought and replaces the unlocked ids. OnApplyClick checks
 * the part of each tab before it passes the built emblem to _onApplyCallback.
 */
using Quendo.QRV.Components.Login.UI;

namespace Quendo.QRV.Components.Profile.UI;

public sealed partial class CustomizeEmblemGamePageView
{
    private void OnTabChanged(UIView tab)
    {
        // A tab whose tag holds no part type falls back to Shape. The field is set before the
        // refresh, because the grid finds its parts through _selectedTab.
        _selectedTab = tab.Tag as EmblemComponentType? ?? EmblemComponentType.Shape;
        Log.InfoFormat("Emblem component tab clicked: {0}", _selectedTab);
        _scrollView.RefreshUI(scrollToBegining: false);
        ScrollToSelected(animated: true);
        EmblemComponentUpdate(SelectedComponent(_selectedTab));
    }

    private void OnEmblemComponentSelect(UIView tile)
    {
        if (tile is not EmblemComponentControl { EmblemComponent: { } component })
        {
            return;
        }

        Context.AudioComponent.PlaySFX(AudioEnum.navigation_click);
        Log.InfoFormat("Emblem component click. Type: {0}. Id: {1}.", component.Type, component.Id);
        // A locked part is written too, so that the preview shows it; EmblemComponentUpdate then
        // disables Apply.
        _emblemData.SetComponentId(component.Type, component.Id);
        ShowEmblem();
        EmblemComponentUpdate(component);
    }

    /// <summary>Tells how a priced part is unlocked, and lets Apply save only a part that may be worn.</summary>
    private void EmblemComponentUpdate(EmblemComponent? component)
    {
        var locked = component is not null && IsComponentLocked(component);
        _shownComponent = component;
        // The plate follows the part's own IsLocked, not the local flag, so it stays up for a part
        // already unlocked and only its text changes.
        _componentLockMessageCtrl.Active = component is { IsLocked: true };
        if (component is { IsLocked: true })
        {
            _componentLockMessageCtrl.ShowGoldLock(component.UnlockWithGold);
            // The description tells how to unlock, so a part already earned or bought says that it is unlocked.
            _componentLockMessageCtrl.Update(
                locked ? component.UnlockDescription : Strings.Instance["ALERT_EMBLEM_COMPONENT_UNLOCKED_STR"],
                locked ? Colors.BlueColor : Colors.BlackColor,
                showLock: locked
            );
        }

        // This judges only the part passed in; a locked part chosen on another tab is caught by
        // OnApplyClick.
        _applyBtn.Enabled = !locked;
        _colorsPicker.CloseSlider(animated: true);
    }

    /// <summary>A part that is sold for gold is bought from its plate, once the player agrees to the price.</summary>
    private void OnLockMessageClick()
    {
        if (_shownComponent is not { UnlockWithGold: true } part || !IsComponentLocked(part))
        {
            return;
        }

        Log.InfoFormat("Buy emblem component click. Type: {0}. Id: {1}.", part.Type, part.Id);
        TycoonHelper.ConfirmGoldSpend(
            part.Cost,
            Strings.Instance.ForCount("EMBLEM_BUY_CONFIRM_STR", part.Cost).FormatSafe(part.Cost),
            Strings.Instance["EMBLEM_BUY_STR"],
            () => Context.Invoke(this, new BuyEmblemComponentEventArgs(part, unlocked => OnBought(part, unlocked)))
        );
    }

    private void OnBought(EmblemComponent part, Dictionary<EmblemComponentType, List<int>>? unlocked)
    {
        // A null answer leaves the unlocked ids as they were, and an answer may arrive after the
        // page is disposed.
        if (unlocked is null || IsDisposed)
        {
            return;
        }

        _unlockedComponents = unlocked;
        // The filter reads _unlockedComponents, so the map is rebuilt only after that field is
        // replaced.
        _freeComponentsMap = TycoonHelper.GetEmblemComponents(component => !IsComponentLocked(component), sort: false);
        _scrollView.RefreshUI(scrollToBegining: false);
        // The player may have picked another part while the purchase ran; the plate then stays
        // with that one.
        if (_shownComponent == part)
        {
            EmblemComponentUpdate(part);
        }
    }

    private void OnColorChanged(int color, int index)
    {
        Context.AudioComponent.PlaySFX(AudioEnum.navigation_click);
        var type = color == EmblemColorsPicker.COLOR1 ? EmblemComponentType.Color1 : EmblemComponentType.Color2;
        _emblemData.SetComponentId(type, index);
        ShowEmblem();
        // Each tile is drawn with the whole current emblem, so a new colour changes the tiles as
        // well.
        _scrollView.RefreshUI(scrollToBegining: false);
    }

    private void OnRandomClick()
    {
        Log.Info("Random emblem click");
        _emblemData.Color1 = CommonUtils.GetRandomValue(Colors.EmblemShapeColors);
        _emblemData.Color2 = CommonUtils.GetRandomValue(Colors.EmblemShapeColors);
        _colorsPicker.Update(_emblemData.Color1, _emblemData.Color2);
        foreach (var type in EmblemTabs.Order)
        {
            // A type without a usable part keeps the one it has.
            if (CommonUtils.GetRandomValue(ComponentsOf(_freeComponentsMap, type)) is { } component)
            {
                _emblemData.SetComponentId(type, component.Id);
            }
        }

        ShowEmblem();
        EmblemComponentUpdate(SelectedComponent(_selectedTab));
        // The call above disables Apply if the open tab kept a locked part. The button is enabled
        // again here, and OnApplyClick still tests the parts.
        _applyBtn.Enabled = true;
        _scrollView.RefreshUI(scrollToBegining: false);
        ScrollToSelected(animated: true);
    }

    private void OnApplyClick()
    {
        Log.Info("Apply button click");
        var locked = EmblemTabs.Order.FirstOrDefault(type =>
            SelectedComponent(type) is { } part && IsComponentLocked(part)
        );
        // With no locked part, FirstOrDefault gives the enum's default value, which cannot be told
        // from a match by itself. The part of that type is therefore looked up and tested again
        // before the emblem is handed over.
        if (SelectedComponent(locked) is not { } part || !IsComponentLocked(part))
        {
            _onApplyCallback.SafeInvoke(_emblemData.Build());
            return;
        }

        // The tab may be on already; its part's state is shown either way.
        Log.Info("Selected emblem is locked, switching tab");
        _tabs.SelectByIndex(EmblemTabs.TabIndex(locked));
        EmblemComponentUpdate(part);
    }
}
