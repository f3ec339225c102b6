/*
 * Centres a plus sign, the budget icon and a description as one row in the panel. The three views
 * start hidden, and ShowText turns them on or off together, so a page without text has an empty
 * panel. Derived pages can fill the panel with content of their own and still fall back on
 * ShowText, as the achievements page does.
 */
namespace Quendo.QRV.Components.Budget.UI;

/// <summary>A line's details as one row of text: a plus sign, the budget icon and what brings the budget.</summary>
public class BudgetDetailsPage : BaseBudgetDetailsPage
{
    private const float IconSide = 32;
    private const float TextWidth = 270;
    private const float PlusGap = 4;
    private const float IconGap = 9;

    private readonly UILabel _plusLbl;
    private readonly UIImage _budgetImg;
    private readonly UILabel _descriptionLbl;

    public BudgetDetailsPage(string name)
        : base(name)
    {
        _plusLbl = AddContentChild(
            new UILabel("Plus", UIDefaults.HeaderFont, "+")
            {
                Color = Colors.DarkGreenColor,
                FontSize = UIDefaults.TITLE2_SIZE_LARGE,
                Active = false,
            }
        );
        _budgetImg = AddContentChild(new UIImage("Budget", GeneralSprite.Budget) { Active = false });
        _descriptionLbl = AddContentChild(
            new UILabel("Description", UIDefaults.HeaderFont)
            {
                Alignment = UIDefaults.MiddleLeft,
                FontSize = UIDefaults.TEXT_SIZE_LARGE,
                Active = false,
            }
        );
    }

    /// <summary>Offsets of the text row from the middle of the panel.</summary>
    public Padding TextPadding { get; set; }

    protected UILabel PlusLbl => _plusLbl;

    protected UIImage BudgetImg => _budgetImg;

    protected UILabel DescriptionLbl => _descriptionLbl;

    protected float RowGap => PlusGap.ScaleHiDpi();

    protected float TextGap => IconGap.ScaleHiDpi();

    /// <summary>Shows the row with a text, or hides it without one.</summary>
    public void ShowText(string? text)
    {
        var shows = !string.IsNullOrEmpty(text);
        _plusLbl.Active = _budgetImg.Active = _descriptionLbl.Active = shows;
        if (shows)
        {
            _descriptionLbl.Text = text!;
        }

        SetNeedsLayout();
    }

    /// <summary>
    /// Takes nothing from the record: a plain page gets its text through ShowText when it is
    /// created. Pages whose content depends on the record override this.
    /// </summary>
    public override void Update(BudgetData budgetData, Tycoon tycoon) { }

    protected override void Layout()
    {
        base.Layout();
        // The sizes come first, because the total width and each later position are worked out
        // from them.
        _plusLbl.Size = _plusLbl.PreferredSize;
        _budgetImg.Size = new Vector2(IconSide).ScaleHiDpi();
        _descriptionLbl.Size = new Vector2(TextWidth.ScaleHiDpi(), _budgetImg.Height);
        // With a plus sign 20 units wide this is 20 + 4 + 32 + 9 + 270 = 335, so in a panel of 400
        // the row starts at 32.5.
        var total = _plusLbl.Width + RowGap + _budgetImg.Width + TextGap + _descriptionLbl.Width;
        // The padding shifts the row by its full amount: a left padding of 10 moves it 10 to the
        // right, and a top padding of 10 moves it 10 down, as y grows upwards. Equal paddings on
        // opposite sides cancel out.
        _plusLbl.LocalPosition = new Vector2(
            ((Width - total) / 2) + TextPadding.Left - TextPadding.Right,
            ((ContentPanel.Height - _plusLbl.Height) / 2) - TextPadding.Top + TextPadding.Bottom
        );
        // The icon and the text are placed from the plus sign, so they follow its padding without
        // adding it again.
        _budgetImg.CenterBeside(_plusLbl, _plusLbl.Right + RowGap);
        _descriptionLbl.CenterBeside(_plusLbl, _budgetImg.Right + TextGap);
    }
}
