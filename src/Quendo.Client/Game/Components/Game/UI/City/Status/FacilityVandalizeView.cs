/*
 * Shows who damaged a facility and with which item, with a button that leads to the culprit.
 * Update stores the data, hides what is missing and lays the strip out at once. Layout works
 * inwards from both ends: portrait on the left, button and item on the right, and the two lines of
 * text in what remains. A click on the portrait or the button hands the stored culprit to the
 * callback from the constructor.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>The strip under a running repair: who did the damage, with what, and the way to their city.</summary>
public sealed class FacilityVandalizeView : UIImage
{
    private const float PortraitSize = 40;
    private const float ItemSize = 45;
    private const float ButtonWidth = 80;

    private static readonly ILog Log = LogManager.GetLogger(typeof(FacilityVandalizeView));

    private readonly Action<TycoonSummary> _onRevengeClick;
    private readonly TycoonView _tycoonView;
    private readonly UILabel _nameLbl;
    private readonly UILabel _infoLbl;
    private readonly UIImage _itemImg;
    private readonly UIStretchableButton _revengeBtn;
    /// <summary>
    /// Null until the first Update; OnRevengeClick reads it at the time of the click, so the
    /// listeners need no renewal when the data change.
    /// </summary>
    private VandalizeData? _vandalizeData;

    public FacilityVandalizeView(string name, Action<TycoonSummary> onRevengeClick)
        : base(name, Assets.PopupDropdown)
    {
        PreserveAspect = false;
        _onRevengeClick = onRevengeClick;
        _tycoonView = Add(new TycoonView("Tycoon") { ShowCityOnClick = true });
        // The portrait shares the button's handler, so its click still reaches the callback when
        // the button is hidden.
        _tycoonView.Click.AddListener(OnRevengeClick);
        _nameLbl = Add(
            new UILabel("Name", UIDefaults.HeaderFont)
            {
                FontSize = UIDefaults.TEXT_SIZE_LARGE,
                BestFit = true,
                Alignment = UIDefaults.BottomLeft,
            }
        );
        _infoLbl = Add(
            new UILabel("Info", UIDefaults.BodyFont)
            {
                FontSize = UIDefaults.TEXT_SIZE,
                BestFit = true,
                Alignment = UIDefaults.TopLeft,
                Color = Colors.YellowColor,
            }
        );
        _itemImg = Add(new UIImage("Item") { Active = false });
        _revengeBtn = Add(
            new UIStretchableButton(
                "Revenge",
                UIDefaults.ButtonFont,
                Strings.Instance["UPGRADE_REVENGE_STR"],
                Assets.BlueStretchedButton
            )
        );
        _revengeBtn.Click.AddListener(OnRevengeClick);
    }

    public void Update(VandalizeData vandalizeData, bool isAttackerMe)
    {
        _vandalizeData = ArgChecker.NotNull(vandalizeData);
        var vandal = vandalizeData.TycoonSummary;
        // The culprit can be missing from the data; then the portrait is hidden and the name is
        // empty, while the item can still be shown.
        _tycoonView.Active = vandal is not null;
        _nameLbl.Text = vandal?.FullName;
        if (vandal is not null)
        {
            _tycoonView.Update(vandal);
        }

        var item = TycoonHelper.GetItem(vandalizeData.ItemTypeId);
        // An unknown item type hides the picture and the sentence together, as the sentence needs
        // the item's name.
        _itemImg.Active = _infoLbl.Active = item is not null;
        if (item is not null)
        {
            _itemImg.LoadImageAsync(Assets.GetItemImage(item.Category, item.Id));
            _infoLbl.Text = Strings.Instance["UPGRADE_VANDALIZED_STR"].FormatSafe(item.Name);
        }

        // There is no revenge on oneself, so the button goes when the player did the damage.
        _revengeBtn.Active = !isAttackerMe;
        // The place of the item and the width of the texts depend on whether the button is shown,
        // so the frames are worked out again here.
        PerformLayout();
    }

    protected override void Layout()
    {
        var gutter = UIDefaults.GUTTER_SCALED;
        _tycoonView.Size = new Vector2(PortraitSize.ScaleHiDpi());
        _tycoonView.CenterVertically(gutter, Height);
        _revengeBtn.Size = new Vector2(ButtonWidth.ScaleHiDpi(), _revengeBtn.Height);
        _revengeBtn.CenterVertically(Width - gutter - _revengeBtn.Width, Height);
        _itemImg.Size = new Vector2(ItemSize.ScaleHiDpi());
        // Without the button the item moves to the right edge. The button must be placed before
        // this line, which reads its left side.
        _itemImg.CenterVertically((_revengeBtn.Active ? _revengeBtn.Left : Width) - gutter - _itemImg.Width, Height);

        var left = _tycoonView.Right + gutter;
        // The texts get what is left between portrait and item, whose frames count even while they
        // are hidden.
        var (width, middle) = (_itemImg.Left - gutter - left, Height / 2);
        // Name and info share the height around the middle with a gap of 4. In a strip 64 high the
        // middle is 32: the name runs from 34 to 56 and the info from 6 to 30.
        _nameLbl.SetFrame(left, middle + 2.ScaleHiDpi(), width, middle - 10.ScaleHiDpi());
        _infoLbl.SetFrame(left, 6.ScaleHiDpi(), width, middle - 8.ScaleHiDpi());
        base.Layout();
    }

    private void OnRevengeClick()
    {
        Log.Info("Revenge click");
        // Covers both a click before the first Update and data without a culprit; either is logged
        // and goes no further.
        if (_vandalizeData?.TycoonSummary is { } vandal)
        {
            _onRevengeClick.SafeInvoke(vandal);
        }
        else
        {
            Log.Info("Vandalize data is not set, cannot show city");
        }
    }
}
