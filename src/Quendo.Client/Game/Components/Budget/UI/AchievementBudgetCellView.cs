/*
 * Draws one achievement cell: an icon on a diamond at the left, and the name above the budget at
 * the right. The constructor adds the views once, Update fills in what differs between
 * achievements, and Layout places them from the cell's size. The grid page hands the same cell out
 * again for other achievements, so Update must set everything that depends on the item.
 */
namespace Quendo.QRV.Components.Budget.UI;

/// <summary>An achievement in its diamond, with the budget that it gives.</summary>
public sealed class AchievementBudgetCellView : UIView
{
    private readonly UIImage _backgroundImg;
    private readonly UIImage _iconBackgroundImg;
    private readonly UIImage _iconImg;
    private readonly UILabel _nameLbl;
    private readonly UIImage _budgetImg;
    private readonly UILabel _budgetLbl;

    public AchievementBudgetCellView(string name)
        : base(name)
    {
        _backgroundImg = Add(
            new UIImage("Background", Assets.SmearFlat) { Color = Colors.BlackColor, PreserveAspect = false }
        );
        _iconBackgroundImg = Add(new UIImage("IconBackground", BudgetSprite.DiamondBlue));
        _iconImg = Add(new UIImage("Icon", AchievementIconSprite.Img1));
        _nameLbl = Add(new UILabel("Name", UIDefaults.HeaderFont) { FontSize = UIDefaults.TEXT_SIZE, BestFit = true });
        _budgetImg = Add(new UIImage("Budget", GeneralSprite.Budget));
        _budgetLbl = Add(
            new UILabel("BudgetLbl", UIDefaults.BodyFont)
            {
                Alignment = UIDefaults.MiddleLeft,
                FontSize = UIDefaults.TEXT_SIZE,
                Color = Colors.DarkGreenColor,
                FontStyle = FontStyle.Bold,
            }
        );
    }

    public void Update(BudgetItem budgetItem)
    {
        ArgChecker.AssertArgNotNull(budgetItem);
        // The id is written with the invariant culture, so the image name does not change with the
        // player's language.
        _iconImg.LoadImageAsync(
            AchievementIconSprite.GetImagePart(budgetItem.TargetTypeId.ToString(CultureInfo.InvariantCulture))
        );
        _nameLbl.Text = budgetItem.Name;
        // The three sections of the format are for positive, negative and zero: in an English
        // culture 1500 reads +1,500, while -20 reads -20 and 0 reads 0.
        _budgetLbl.Text = budgetItem.Budget.ToString("+#,#;-#,#;0", CultureInfo.CurrentCulture);
    }

    protected override void Layout()
    {
        base.Layout();
        var (w, h) = (Width, Height);
        _backgroundImg.Size = new Vector2(155, 45).ScaleHiDpi();
        _backgroundImg.CenterVertically(w - _backgroundImg.Width, h);
        _iconBackgroundImg.Size = new Vector2(52).ScaleHiDpi();
        _iconBackgroundImg.CenterVertically(0, h);
        _iconImg.CenterOn(_iconBackgroundImg, new Vector2(57, 46).ScaleHiDpi());

        var (nameHeight, valueHeight, gap) = (15.ScaleHiDpi(), 18.ScaleHiDpi(), 2.ScaleHiDpi());
        // Centres the two rows as one block, with y growing upwards. In a cell 54 units high, 15 +
        // 2 + 18 leaves 19, so the budget starts at 9.5 and the name at 29.5.
        var bottom = (h - nameHeight - gap - valueHeight) / 2;
        _nameLbl.SetFrame(
            _iconBackgroundImg.Right,
            bottom + valueHeight + gap,
            w - _iconBackgroundImg.Right - 10.ScaleHiDpi(),
            nameHeight
        );
        _budgetImg.Size = new Vector2(valueHeight);
        // The icon hangs on the middle of the name: half its 18 units and another 15 put its left
        // edge 24 units left of that middle. The name's frame must therefore be set first.
        var iconLeft = _nameLbl.CenterInParent().X - (_budgetImg.Width / 2) - 15.ScaleHiDpi();
        _budgetImg.LocalPosition = new Vector2(iconLeft, bottom);
        var labelLeft = _budgetImg.Right + 4.ScaleHiDpi();
        _budgetLbl.SetFrame(labelLeft, bottom, w - _budgetImg.Right - 10.ScaleHiDpi(), valueHeight);
    }
}
