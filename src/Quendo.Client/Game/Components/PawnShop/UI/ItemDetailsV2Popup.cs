/*
 * Fills one card from the last call of Update, which keeps the item and, only where the item may
 * be taken off, the player who wears it. A click on the button reads these two fields: with a
 * player it raises the removal event, otherwise it looks for an instance to activate. Layout works
 * upward from the bottom edge and depends on the buttons and on whether the second effect is
 * active, so Update ends by asking for a new layout. The smoke is built with the card but stays
 * off until OnScreen.
 */
namespace Quendo.QRV.Components.PawnShop.UI;

/// <summary>
/// One item type on a card: its picture on a tier-coloured shadow with smoke behind it, its stars, name, effects and
/// description, and at most one action: activating an own booster or taking the item off a player.
/// </summary>
public sealed class ItemDetailsV2Popup : Popup, IScreenHandler
{
    /// <summary>
    /// Share of the height kept for the texts under the picture: at the unscaled height of 260 it
    /// is about 108, which leaves about 152 for the picture.
    /// </summary>
    private const float LowerShare = 0.416f;
    private const float PictureSide = 105;
    private const float TitleWidth = 190;
    private const float SingleEffectWidth = 160;

    private readonly UIImage _shadowImg;
    private readonly UIImage _itemImg;
    private readonly UIIconLabel _effect1IconLbl;
    private readonly UIIconLabel _effect2IconLbl;
    private readonly TitleView _descriptionLbl;
    private readonly UILabel _inventoryLbl;
    private readonly StarTierView _starTierView;
    private readonly ParticleSystem _smokePS;
    private Item? _item;
    /// <summary>
    /// Set only when the wearer belongs to the user. OnPopupButtonClick takes any value here as a
    /// request to remove the item.
    /// </summary>
    private Player? _player;

    public ItemDetailsV2Popup(string name, bool enableClose)
        : base(name, Assets.ShopCardV2, enableClose, addBehindContainer: false)
    {
        Size = new Vector2(210, 260).ScaleHiDpi();
        ButtonsWidth = 120.ScaleHiDpi();
        SetTitle("Title");
        TitlePadding = TitlePadding with { Top = 6.ScaleHiDpi() };
        _smokePS = AnimationManager.Instance.AddItemSmokeParticlesSystem(Transform);
        _smokePS.Settings.StartSpeed = 7.ScaleHiDpi();
        _smokePS.Settings.StartSize = new FloatRange(23.ScaleHiDpi(), 45.ScaleHiDpi());
        _smokePS.Settings.EmissionRate = 15;
        _smokePS.SceneObject.SetActive(false);
        _shadowImg = Add(
            new UIImage("SmallShadow", ItemsCardsSprite.Base) { PreserveAspect = false, Color = Colors.BlackColor }
        );
        _itemImg = Add(new UIImage("Icon"));
        _effect1IconLbl = Add(CreateEffect("Effect1"));
        _effect2IconLbl = Add(CreateEffect("Effect2"));
        _descriptionLbl = Add(
            new TitleView("Description", UIDefaults.HeaderFont, null, withSmear: true)
            {
                Alignment = TextAlignment.Center,
            }
        );
        _inventoryLbl = Add(
            new UILabel("Inventory", UIDefaults.BodyFont)
            {
                FontSize = UIDefaults.TEXT_SIZE_TINY,
                FontStyle = FontStyle.Bold,
                Alignment = TextAlignment.Center,
                RichText = true,
            }
        );
        _inventoryLbl.TextObj.Material = UIDefaults.BodyFontLevelUpMaterial;
        _starTierView = Add(new StarTierView("Stars"));
    }

    /// <param name="myItem">Opened on the user's own items rather than on a worn or offered one.</param>
    /// <param name="player">The player who wears the item; null when it is not worn.</param>
    public void Update(Item item, bool myItem, Player? player)
    {
        ArgChecker.AssertArgNotNull(item);
        _item = item;
        // The text is written only in ShowOwnItem, so for any other item the label must be hidden
        // or it would show the count of an earlier one.
        _inventoryLbl.Active = myItem;
        _starTierView.Update(item.Tier, prepareForAnimation: false);
        SetTitle(item.Name, UIDefaults.HeaderFont, Colors.Transparent, TitleWidth.ScaleHiDpi());
        _smokePS.Settings.StartColor = Colors.GetItemSmokeColorByTier(item.Tier);
        _shadowImg.Color = Colors.GetItemColorByTier(item.Tier);
        _itemImg.LoadImageAsync(Assets.GetItemImage(item.Category, item.Id));
        _descriptionLbl.Text = item.Description;
        _effect1IconLbl.Text = TycoonStringsHelper.GetItemEffect1Description(item);
        ShowIcon(_effect1IconLbl, Assets.GetItemEffect1(item));
        var second = TycoonStringsHelper.GetItemEffect2Description(item);
        // A null or empty text hides the second effect. Layout reads this flag to choose between
        // two halves and one centred line, and no picture is looked up while it is off.
        _effect2IconLbl.Active = !string.IsNullOrEmpty(second);
        _effect2IconLbl.Text = second ?? "";
        ShowIcon(_effect2IconLbl, _effect2IconLbl.Active ? Assets.GetItemEffect2(item) : null);

        // Cleared before the cases, since a player left from an earlier call would turn the click
        // on a booster into a removal.
        _player = null;
        if (myItem)
        {
            ShowOwnItem(item);
        }
        else if (player is not null && player.TycoonId == TycoonHelper.Me()?.Id)
        {
            _player = player;
            SetButtons([ActionButton("REMOVE_STR")]);
        }
        else
        {
            // An item worn by another user's player, or worn by nobody, is only shown and gets no
            // button.
            SetButtons(null);
        }

        SetNeedsLayout();
    }

    public void OnScreen() => _smokePS.SceneObject.SetActive(true);

    protected override void OnPopupButtonClick(object sender, int index)
    {
        Context.AudioComponent.PlaySFX(AudioEnum.drop_special_item);
        // The player is tested first, so removal wins over activation. Otherwise the first key of
        // Usage becomes the instance id: with keys 41 and 57 it passes 41. An empty Usage yields
        // -1, and a missing user or item set yields null; both fail the test for 0 or more, so no
        // event is raised.
        if (_item is not null && _player is not null)
        {
            Context.Invoke(this, new RemovePlayerItemEventArgs(_player, _item, -1));
        }
        else if (
            _item is not null
            && TycoonHelper.Me()?.ItemSet?.GetCompositeByItemType(_item.Id).Usage.Keys.FirstOrDefault(-1)
                is >= 0
                    and var id
        )
        {
            Context.Invoke(this, new ActivateBoosterEventArgs(_item, id));
        }

        // Reached after either event and also when none was raised, so a click closes the card in
        // each case.
        OnClosePopup();
    }

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        var lower = LowerShare * Height;
        var side = PictureSide.ScaleHiDpi();
        // Centres the picture in the part above the lower share, then drops it by 4. Unscaled that
        // is 108.16 + (151.84 - 105) / 2 - 4, a bottom edge at about 127.6.
        _itemImg.SetFrame((Width - side) / 2, lower + (Height - lower - side) / 2 - 4.ScaleHiDpi(), side, side);
        _shadowImg.Size = new Vector2(97, 30).ScaleHiDpi();
        _shadowImg.CenterAcross(Width, _itemImg.Bottom);
        // The stars fill the strip of 17.5 directly beneath the picture, so the picture's frame
        // must be set before this.
        _starTierView.SetFrame(_itemImg.Left, _itemImg.Bottom - 17.5f.ScaleHiDpi(), side, 17.5f.ScaleHiDpi());
        _inventoryLbl.SetFrame(0, lower - 17.ScaleHiDpi(), Width, 15.ScaleHiDpi());
        // A button hangs over the bottom edge; the description stands clear above it.
        var descriptionBottom = Buttons.OfType<UIView>().FirstOrDefault() is { } button
            ? button.Top + 4.ScaleHiDpi()
            : 10.ScaleHiDpi();
        _descriptionLbl.SetFrame(gutter / 2, descriptionBottom, Width - gutter, 34.ScaleHiDpi());

        var effectHeight = 25.ScaleHiDpi();
        // Midway between the top of the description and the lower share, then 11 down to stay
        // clear of the inventory line. Unscaled and without a button: the description ends at 44,
        // so (44 + 108.16 - 25) / 2 - 11 gives about 52.6, and the effect ends near 77.6, under
        // the inventory line at about 91.2.
        var effectBottom = (_descriptionLbl.Top + lower - effectHeight) / 2 - 11.ScaleHiDpi();
        if (_effect2IconLbl.Active)
        {
            var half = (Width - gutter) / 2;
            _effect1IconLbl.SetFrame(gutter / 2, effectBottom, half, effectHeight);
            _effect2IconLbl.SetFrame(_effect1IconLbl.Right, effectBottom, half, effectHeight);
        }
        else
        {
            _effect1IconLbl.Size = new Vector2(SingleEffectWidth.ScaleHiDpi(), effectHeight);
            _effect1IconLbl.CenterAcross(Width, effectBottom);
        }

        _smokePS.Transform.Size = new Vector2(Width, 30.ScaleHiDpi());
        // Hangs on the shadow's bottom edge, so it has to follow the placing of the shadow.
        _smokePS.Transform.LocalPosition = new Vector3(Width / 2, _shadowImg.Bottom + 7.ScaleHiDpi(), 0);
        _smokePS.Settings.Radius = 37.5f.ScaleHiDpi();
        // Their frames were set just above, so their inner parts are laid out in the same pass.
        foreach (var view in new UIView[] { _effect1IconLbl, _effect2IconLbl, _descriptionLbl, _starTierView })
        {
            view.PerformLayout();
        }
    }

    /// <summary>An effect without a picture of its own shows its text alone, not the picture of another.</summary>
    private static void ShowIcon(UIIconLabel line, LocalAsset? icon)
    {
        // Labels are reused from item to item, so without this switch an effect that has no icon
        // would keep the picture loaded before.
        line.Icon.Active = icon is not null;
        if (icon is not null)
        {
            line.LoadImageAsync(icon);
        }

        line.SetNeedsLayout();
    }

    /// <summary>
    /// The credit sprite is only the starting picture; ShowIcon replaces or hides it at each
    /// Update.
    /// </summary>
    private static UIIconLabel CreateEffect(string name) =>
        new(name, UIDefaults.BodyFont, GeneralSprite.Credit) { FontSize = UIDefaults.TEXT_SIZE_SMALL };

    private static PopupButton ActionButton(string key) => UIHelper.CreateButton(key, Assets.BlueStretchedButton);

    /// <summary>
    /// How many the user holds; a booster also offers to start, unless one of its kind still runs. Every kind of
    /// booster starts here, the only place that starts one: a dragged booster opens this popup too.
    /// </summary>
    private void ShowOwnItem(Item item)
    {
        var me = TycoonHelper.Me();
        // Without a user or an item set the count is 0 and the line is still shown.
        var held = me?.ItemSet?.GetCompositeByItemType(item.Id).ItemsCount ?? 0;
        _inventoryLbl.Text = Strings.Instance["INVENTORY_STR"].FormatSafe(held);
        if (!TycoonHelper.IsBoosterItem(item))
        {
            SetButtons(null);
            return;
        }

        // The button must exist before its state can be set below, because Enabled is written to
        // the button and not to the list.
        SetButtons([ActionButton("ITEMS_ACTIVATE_STR")]);
        var booster = me?.BoostersData.GetBooster(TycoonHelper.GetBoosterType(item));
        if (Buttons.FirstOrDefault() is { } button)
        {
            // Compared with the server's time. A booster that ends exactly now still counts as
            // running; the button is enabled only once the end lies before now, or when there is
            // no booster of this type.
            button.Enabled = booster is null || booster.EndTime < Context.CurrentServerTime;
        }
    }
}
