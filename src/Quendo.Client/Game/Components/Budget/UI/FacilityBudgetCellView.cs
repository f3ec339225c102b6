/*
 * Resolves a budget item to a facility type and level, then shows the matching building, name,
 * level shield and amount. Update sets the content and requests a layout; because the picture
 * loads asynchronously, its callback requests another one. Layout places the name at the top and
 * the budget strip at the bottom, then fits the picture into a band above the strip.
 */
namespace Quendo.QRV.Components.Budget.UI;

/// <summary>A facility's building, name and level, over the budget that it takes.</summary>
public sealed class FacilityBudgetCellView : UIView, IScreenHandler
{
    private const float PictureBand = 50;
    private const float WidePictureWidth = 90;

    private readonly TitleView _nameTitle;
    private readonly ShieldView _shieldImg;
    private readonly UIImage _facilityImg;
    private readonly TitleView _budgetTitle;
    private readonly UIImage _budgetImg;

    public FacilityBudgetCellView(string name)
        : base(name)
    {
        _facilityImg = Add(new UIImage("Facility"));
        _nameTitle = Add(
            new TitleView("Name", UIDefaults.BodyFont, null)
            {
                BackgroundColor = Colors.BlackColor,
                MaxTextSize = UIDefaults.TEXT_SIZE_SMALL,
            }
        );
        _nameTitle.Padding = _nameTitle.Padding with { Left = 17.ScaleHiDpi(), Right = 11.ScaleHiDpi() };
        _shieldImg = Add(new ShieldView("Shield", level: 1));
        _budgetTitle = Add(PlayerBudgetCellView.CreateBudgetTitle(leftInset: 32, textShift: 0, rightInset: 15));
        _budgetImg = Add(new UIImage("Budget", GeneralSprite.Budget));
    }

    public void Update(BudgetItem budgetItem)
    {
        ArgChecker.AssertArgNotNull(budgetItem);
        // The level arrives as text; a missing or unreadable one counts as 0.
        var level = int.TryParse(budgetItem.Param1, NumberStyles.Any, CultureInfo.InvariantCulture, out var parsed)
            ? parsed
            : 0;
        var type = (FacilityType)budgetItem.TargetTypeId;
        var levelData = TycoonHelper.GetFacilityLevelData(type, level);
        // Hidden when the level has no data or no picture, so a reused cell doesn't keep showing
        // the building of its former item.
        _facilityImg.Active = levelData is not null && Assets.GetFacilityAsset(type, levelData.Tier) is not null;
        if (levelData is not null && Assets.GetFacilityAsset(type, levelData.Tier) is { } picture)
        {
            // The picture's frame depends on the sprite's own size, which is known only after
            // loading.
            _facilityImg.LoadImageAsync(picture, _ => SetNeedsLayout());
        }

        _nameTitle.Text = TycoonHelper.GetFacilityData(type)?.Name ?? "";
        _shieldImg.Level = level;
        // The sign is turned round because the item is a cost: a Budget of 1500 shows as -1,500,
        // one of -1500 as +1,500, and 0 as a plain 0.
        _budgetTitle.Text = (-budgetItem.Budget).ToString("+#,#;-#,#;0", CultureInfo.CurrentCulture);
        SetNeedsLayout();
    }

    public void OnScreen() => SetNeedsLayout();

    protected override void Layout()
    {
        base.Layout();
        var gap = 10.ScaleHiDpi();
        _nameTitle.Size = new Vector2(Width - gap, 22.ScaleHiDpi());
        // The first pass is needed to learn the text width, from which the wrapped height of the
        // name is measured.
        _nameTitle.PerformLayout();
        var preferred = _nameTitle.LabelObj.GetPreferredHeight(new Vector2(_nameTitle.TextSize.X, 0)).Y;
        // A name that needs more than the default height makes its box grow: at scale 1, a text 30
        // high gives a box of 36. The second pass then lays the label out in the larger box.
        if (preferred > _nameTitle.Height)
        {
            _nameTitle.Size = new Vector2(_nameTitle.Width, preferred + 6.ScaleHiDpi());
            _nameTitle.PerformLayout();
        }

        // Positions count from the bottom, so this can only be set once the height is final; it
        // keeps the box against the cell's top edge.
        _nameTitle.LocalPosition = new Vector2(gap, Height - _nameTitle.Height);
        _shieldImg.Size = new Vector2(28).ScaleHiDpi();
        _shieldImg.CenterBeside(_nameTitle, 0);
        _shieldImg.PerformLayout();

        _budgetTitle.Size = new Vector2(90, 26).ScaleHiDpi();
        _budgetTitle.CenterAcross(Width, 3.ScaleHiDpi());
        _budgetTitle.PerformLayout();
        _budgetImg.Size = new Vector2(18).ScaleHiDpi();
        _budgetImg.CenterBeside(_budgetTitle, _budgetTitle.Left + 10.ScaleHiDpi());
        // Comes last because the picture sits on the top edge of the budget strip.
        LayoutPicture();
    }

    private void LayoutPicture()
    {
        var band = PictureBand.ScaleHiDpi();
        // Without a loaded sprite there are no proportions to work from, so the current size is
        // kept; the check also prevents a division by zero.
        if (_facilityImg.SpriteOriginalSize is { X: > 0, Y: > 0 } size)
        {
            var picture =
                size.X > size.Y
                    ? new Vector2(WidePictureWidth.ScaleHiDpi(), WidePictureWidth.ScaleHiDpi() * size.Y / size.X)
                    : new Vector2(band * size.X / size.Y, band);
            // A nearly square picture fitted by width can be too tall: 120 x 100 becomes 90 x 75,
            // so it is fitted by height instead, to 60 x 50.
            if (picture.Y > band)
            {
                picture = new Vector2(band * size.X / size.Y, band);
            }

            _facilityImg.Size = picture;
        }

        _facilityImg.CenterAcross(Width, _budgetTitle.Top + ((band - _facilityImg.Height) / 2));
    }
}
