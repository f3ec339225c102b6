/*
 * Shows the club's level in a title with an XP icon, above a row made of a text, the budget
 * picture and the gain of the next level. Update fills the level from the tycoon and the gain from
 * the first TYCOON_LEVEL budget item. Layout places the title by the budget picture, then centres
 * the row and reverses its order for right-to-left languages.
 */
namespace Quendo.QRV.Components.Budget.UI;

/// <summary>The club's level, and the budget that its next level adds.</summary>
public sealed class TycoonLevelBudgetDetailsPage : BudgetDetailsPage
{
    private readonly TitleView _levelTitle;
    private readonly UIImage _xpImg;

    public TycoonLevelBudgetDetailsPage(string name)
        : base(name)
    {
        TextPadding = new Padding(0, 20.ScaleHiDpi(), 0, 0);
        _levelTitle = AddContentChild(
            new TitleView("Level", UIDefaults.HeaderFont, null)
            {
                BackgroundColor = Colors.BlackColor,
                MaxTextSize = UIDefaults.TITLE3_SIZE,
                ShiftTextPosition = new Vector2(2.ScaleHiDpi(), 0),
            }
        );
        _levelTitle.Padding = _levelTitle.Padding with { Left = 32.ScaleHiDpi() };
        _xpImg = AddContentChild(new UIImage("Xp", GeneralSprite.Xp));
    }

    public override void Update(BudgetData budgetData, Tycoon tycoon)
    {
        ArgChecker.AssertArgNotNull(budgetData);
        ArgChecker.AssertArgNotNull(tycoon);
        _levelTitle.Text = tycoon.Level.ToString("N0", CultureInfo.CurrentCulture);
        var line = budgetData.BudgetItems.FirstOrDefault(item => item.Type == BudgetItemType.TYCOON_LEVEL);
        // A gain of 500 reads "+500"; without a matching item it reads "+0".
        PlusLbl.Text = string.Create(CultureInfo.InvariantCulture, $"+{line?.NextLevelBudgetGain ?? 0}");
        ShowText(Strings.Instance["BUDGET_NEXT_LEVEL_GAIN_STR"]);
    }

    protected override void Layout()
    {
        base.Layout();
        // Fitted to its text first, as its width enters the sum that centres the row.
        DescriptionLbl.Size = DescriptionLbl.PreferredSize;
        _levelTitle.Size = new Vector2(100, 30).ScaleHiDpi();
        _levelTitle.CenterAcross(Width, BudgetImg.Top);
        _levelTitle.PerformLayout();
        _xpImg.Size = new Vector2(32).ScaleHiDpi();
        _xpImg.CenterBeside(_levelTitle, _levelTitle.Left + 10.ScaleHiDpi());

        var width = PlusLbl.Width + RowGap + BudgetImg.Width + TextGap + DescriptionLbl.Width;
        // With a page 300 wide and a row of 200, the row starts at 50.
        var left = (Width - width) / 2;
        if (UIDefaults.IsRTL)
        {
            // Each view starts from the right edge of the one before, so the order of these calls
            // matters.
            PlusLbl.LocalPosition = new Vector2(left, PlusLbl.Bottom);
            BudgetImg.CenterBeside(PlusLbl, PlusLbl.Right + RowGap);
            DescriptionLbl.CenterBeside(BudgetImg, BudgetImg.Right + TextGap);
        }
        else
        {
            DescriptionLbl.CenterBeside(BudgetImg, left);
            BudgetImg.LocalPosition = new Vector2(DescriptionLbl.Right + TextGap, BudgetImg.Bottom);
            PlusLbl.CenterBeside(BudgetImg, BudgetImg.Right + RowGap);
        }
    }
}
