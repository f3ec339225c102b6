/*
 * Lays temporary overlays on the card: a wanted position, a chance, or the held item with its
 * stars. Each toggle first hides its overlay and shows it again only if its conditions hold, so a
 * call with nothing to show leaves it hidden. The views are built on first use and then reused. A
 * change of player alone does not refresh them; the toggle has to be called again.
 */
namespace Quendo.QRV.UI;

public partial class PlayerView
{
    private ChanceView? _chance;
    private PositionView? _slotPosition;
    private UIImage? _heldItem;
    private StarTierView? _heldItemStars;

    /// <summary>Shows the position that the slot asks for over the face.</summary>
    public void ToggleFormationPosition(bool toggle, PlayerPosition? position)
    {
        _slotPosition?.Active = false;
        if (toggle && position is { } wanted)
        {
            _slotPosition ??= PlayerViewB.Put(new PositionView("FormationPosition", wanted), CardLayout.SlotPosition);
            Raise(_slotPosition).Update(wanted);
        }
    }

    /// <summary>Shows the chance that an attack on the player succeeds.</summary>
    public void ToggleAttackState(bool toggle) =>
        ShowChance(toggle && Player is Player target ? TycoonHelper.GetAttackProbability(target) : null);

    /// <summary>Shows the chance that the player takes a bribe.</summary>
    public void ToggleBribeState(bool toggle, Item? item) =>
        ShowChance(
            toggle && item is not null && Player is Player target
                ? TycoonHelper.GetBribeProbability(target, item)
                : null
        );

    /// <summary>Shows what the player holds in the slot that an item would take.</summary>
    public void ToggleCurrentItemState(bool toggle, Item? item)
    {
        _heldItem?.Active = false;
        _heldItemStars?.Active = false;
        // HasItem is asked before the item is fetched. A summary that is no full Player, or one
        // without an item set, ends here with both views hidden.
        if (
            !toggle
            || item is not { IsEquippable: true }
            || Player is not Player { ItemSet: { } items }
            || !items.HasItem(item.PlayerSubCategory)
            || items.GetItemByPlayerSubCatgory(item.PlayerSubCategory) is not { } held
        )
        {
            return;
        }

        _heldItem ??= PlayerViewB.Put(new UIImage("CurrentItem"), CardLayout.HeldItem);
        _heldItemStars ??= PlayerViewB.Put(new StarTierView("CurrentItemTier"), CardLayout.HeldItemStars);
        Raise(_heldItem).LoadImageAsync(Assets.GetItemImage(held.Category, held.Id));
        Raise(_heldItemStars).Update(held.Tier, prepareForAnimation: false);
    }

    /// <summary>Shows a part above all others.</summary>
    protected static T Raise<T>(T overlay)
        where T : UIView
    {
        overlay.Active = true;
        // Parts put on the card since the last showing would otherwise cover the overlay.
        overlay.Transform.SetAsLastSibling();
        return overlay;
    }

    /// <summary>
    /// Attack and bribe share this one view, so the later call decides what is seen, and switching
    /// either off hides the other's chance too.
    /// </summary>
    private void ShowChance(int? percent)
    {
        _chance?.Active = false;
        if (percent is { } chance)
        {
            _chance ??= PlayerViewB.Put(new ChanceView("Chance"), CardLayout.Target);
            Raise(_chance).Update(chance);
        }
    }

    private void HideOverlays()
    {
        ShowChance(null);
        ToggleFormationPosition(false, null);
        ToggleCurrentItemState(false, null);
    }
}
