/*
 * Draws one cell of the item strip and serves as the source of a drag. Update takes an
 * ItemComposite, looks up its item and sets the picture, stars, count, glow and marks; Layout only
 * places them. Cells are reused for other items, so Update has to set each of these states both
 * ways, on and off. The item kept in Item is also what a drag carries as its data.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>One type of item in the toolbox, with its tier and how many the player holds.</summary>
public sealed class ItemBarView : UIView, IDragAndDropItem
{
    private readonly ParticleSystem _glowPS;
    private readonly UIImage _notificationImg;
    private readonly UILabel _countLbl;
    private readonly UIImage _starsImage;
    private readonly SpinnerView _spinnerView;
    private readonly GlobalStateButton _button;

    public ItemBarView(string name)
        : base(name)
    {
        _glowPS = CreateGlow();
        ItemImg = Add(new UIColorscaleImage("Item"));
        ItemImg.SetPivot(0.5f, 0.5f);
        _notificationImg = Add(new UIImage("Notification", GeneralSprite.Notice) { Active = false });
        _countLbl = Add(
            new UILabel("Count", UIDefaults.BodyFont, "0")
            {
                Color = Color.White,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                FontStyle = FontStyle.Bold,
                BestFit = true,
                WordWrap = false,
                TextObj = { Material = UIDefaults.BodyFontLevelUpMaterial },
            }
        );
        _starsImage = Add(new UIImage("Stars"));
        _starsImage.SetPivotX(0.5f);
        _spinnerView = Add(new SpinnerView("Spinner") { Active = false });
        _button = SceneObject.AddPlainButton();
    }

    /// <summary>Null until the first update.</summary>
    public Item? Item { get; private set; }
    public UIColorscaleImage ItemImg { get; }
    public Signal Click => _button.Clicked;
    public Signal DoubleClick => _button.onDoubleClick;

    object? IDragAndDropItem.Data => Item;
    UIView IDragAndDropItem.View => this;

    public void Update(ItemComposite itmc)
    {
        ArgChecker.AssertArgNotNull(itmc);
        // For an unknown type the throw comes before the assignment, so Item keeps its former
        // value.
        var item = Item =
            TycoonHelper.GetItem(itmc.ItemTypeId) ?? throw new ArgumentException("Unknown item type", nameof(itmc));
        ItemImg.LoadImageAsync(Assets.GetItemImage(item.Category, item.Id));
        _starsImage.LoadImageAsync(ItemsCardsSprite.GetImagePart(FormattableString.Invariant($"star_0{item.Tier}")));
        _countLbl.Text = FormattableString.Invariant($"x{itmc.ItemsCount}");
        UIHelper.SetParticleSystemColorGradient(_glowPS, Colors.GetItemSmokeColorByTier(item.Tier));
        // Without a player or an item set, the item counts as not new.
        _notificationImg.Active = TycoonHelper.Me()?.ItemSet?.IsNewItem(item) ?? false;

        // A negative id stands in until the server has confirmed the item.
        var isPending = itmc.Usage.Keys.Any(id => id < 0);
        // One usage with a negative key is enough: with keys 12 and -1 the cell turns grey, spins
        // and can't be dragged.
        _spinnerView.Active = ItemImg.IsGrayscale = isPending;
        // The behaviour is looked up each time, and a cell without one is simply passed over.
        SceneObject.GetComponent<DragAndDropBehaviour>()?.Enabled = !isPending;
    }

    protected override void Layout()
    {
        _starsImage.Size = new Vector2(0.75f * Width, 7.ScaleHiDpi());
        _starsImage.CenterAcross(Width, 0);
        ItemImg.Size = 0.9f * Size;
        ItemImg.CenterIn(Size);
        // PlaceAt scales the width and height itself but takes left and bottom as they are, so
        // only those two are scaled here. The label's right edge meets the cell's.
        _countLbl.PlaceAt(Width - 20.ScaleHiDpi(), 4.5f.ScaleHiDpi(), 20, 12.5f);
        _glowPS.EmitFrom(new Vector2(Width / 2, 11.5f.ScaleHiDpi()));
        _spinnerView.Size = Size / 2;
        _spinnerView.CenterIn(Size);
        // Needs the count label's frame, so it comes after it. The mark is 11 units wide with its
        // middle 3 units inside the right edge, so it juts out by 2.5.
        _notificationImg.PlaceAround(
            new Vector2(_countLbl.Right - 3.ScaleHiDpi(), _countLbl.Top + 3.ScaleHiDpi()),
            11,
            11
        );
    }

    private ParticleSystem CreateGlow()
    {
        var glow = AnimationManager.Instance.AddItemBarGlowParticlesSystem(Transform);
        glow.Settings.StartSpeed = 0.6f.ScaleHiDpi();
        glow.Settings.StartSize = new FloatRange(15.ScaleHiDpi(), 20.ScaleHiDpi());
        glow.Settings.GravityModifier = -0.08f.ScaleHiDpi();
        glow.Settings.Radius = 11.1f.ScaleHiDpi();
        return glow;
    }
}
