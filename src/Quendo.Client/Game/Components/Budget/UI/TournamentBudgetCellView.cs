/*
 * Shows what a tournament adds to the budget, with the cup and the amount placed beneath the name.
 * Update sets the texts and starts loading the cup's icon. Layout works from the title outwards:
 * the cup hangs from the title's lower edge, and the shadow and the amount are placed by the cup.
 */
namespace Quendo.QRV.Components.Budget.UI;

/// <summary>A tournament's name and cup, with the budget that it gives.</summary>
public sealed class TournamentBudgetCellView : UIView
{
    private readonly TitleView _titleView;
    private readonly UIImage _tournamentImg;
    private readonly UIImage _shadowImg;
    private readonly UIIconLabel _budgetIconLbl;

    public TournamentBudgetCellView(string name)
        : base(name)
    {
        _titleView = Add(
            new TitleView("Name", UIDefaults.HeaderFont, null)
            {
                BackgroundColor = Colors.RedColor,
                MaxTextSize = UIDefaults.TEXT_SIZE_LARGE,
            }
        );
        _titleView.SetShadow();
        _shadowImg = Add(
            new UIImage("Shadow", GeneralSprite.WhiteShadow) { Color = Colors.BlackColor, PreserveAspect = false }
        );
        // This sprite stands in until Update loads the tournament's own icon.
        _tournamentImg = Add(new UIImage("Icon", TournamentIconSprite.Img1));
        _budgetIconLbl = Add(
            new UIIconLabel("Budget", UIDefaults.BodyFont, GeneralSprite.Budget)
            {
                Color = Colors.DarkGreenColor,
                FontStyle = FontStyle.Bold,
                FontSize = UIDefaults.TITLE4_SIZE,
            }
        );
    }

    public void Update(BudgetItem budgetItem)
    {
        ArgChecker.AssertArgNotNull(budgetItem);
        _titleView.Text = budgetItem.Name;
        _tournamentImg.LoadImageAsync(Assets.GetTournamentIcon(budgetItem.TargetTypeId));
        // Unlike on the expense cards the sign is kept, since this is income: 5000 shows as +5,000
        // and 0 as a plain 0.
        _budgetIconLbl.Text = budgetItem.Budget.ToString("+#,#;-#,#;0", CultureInfo.CurrentCulture);
    }

    protected override void Layout()
    {
        base.Layout();
        _titleView.Size = new Vector2(110, 40).ScaleHiDpi();
        _titleView.CenterAcross(Width, Height - _titleView.Height);
        _titleView.PerformLayout();
        // The cup is 60 square, lines up with the title's left edge and starts 60 below its
        // bottom, so its top touches the title.
        _tournamentImg.SetFrame(_titleView.Left, _titleView.Bottom - 60.ScaleHiDpi(), 60.ScaleHiDpi(), 60.ScaleHiDpi());
        _shadowImg.Size = new Vector2(_tournamentImg.Width, 26.ScaleHiDpi());
        // The shadow reaches from 6 below the cup's lower edge to 20 above it, so that it overlaps
        // the base.
        _shadowImg.LocalPosition = new Vector2(_tournamentImg.Left, _tournamentImg.Bottom - 6.ScaleHiDpi());
        // The amount gets what is left of the title's width beside the cup: at scale 1, 110 - 60 -
        // 2 = 48.
        _budgetIconLbl.Size = new Vector2(_titleView.Right - _tournamentImg.Right - 2.ScaleHiDpi(), 18.ScaleHiDpi());
        _budgetIconLbl.CenterBeside(_tournamentImg, _tournamentImg.Right + 2.ScaleHiDpi());
    }
}
