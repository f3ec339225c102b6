/*
 * Shows one player's card above the amount that he takes from the budget, and passes a tap
 * anywhere on the cell to the Click callback. Update fills both parts, and OnClick reads the
 * player back from the card. The strip's factory method is shared with the facility card, so
 * changes to it affect both.
 */
namespace Quendo.QRV.Components.Budget.UI;

/// <summary>A player's card over the budget that he takes. The whole cell is a button.</summary>
public sealed class PlayerBudgetCellView : UIView
{
    private readonly TitleView _budgetTitle;
    private readonly UIImage _budgetImg;
    private readonly PlayerView _playerView;

    public PlayerBudgetCellView(string name)
        : base(name)
    {
        SceneObject.AddPlainButton().Clicked.AddListener(OnClick);
        _budgetTitle = Add(CreateBudgetTitle(leftInset: 18, textShift: 2.5f));
        _budgetImg = Add(new UIImage("Budget", GeneralSprite.Budget));
        _playerView = Add(new PlayerView("Player"));
    }

    /// <summary>Hears the card's player when the cell is tapped.</summary>
    public Action<IPlayerSummary?>? Click { get; set; }

    /// <summary>The red budget strip of an expense card.</summary>
    public static TitleView CreateBudgetTitle(float leftInset, float textShift, float rightInset = -1)
    {
        var title = new TitleView("Budget", UIDefaults.BodyFont, null)
        {
            Color = Colors.RedTextColor,
            BackgroundColor = Colors.BlackColor,
            FontStyle = FontStyle.Bold,
            MaxTextSize = UIDefaults.TEXT_SIZE_LARGE,
            ShiftTextPosition = new Vector2(textShift.ScaleHiDpi(), 0),
        };
        // A negative rightInset means that the title keeps its own right padding; 0 is a real
        // inset.
        title.Padding = title.Padding with
        {
            Left = leftInset.ScaleHiDpi(),
            Right = rightInset < 0 ? title.Padding.Right : rightInset.ScaleHiDpi(),
        };
        return title;
    }

    public void Update(BudgetItem budgetItem)
    {
        ArgChecker.AssertArgNotNull(budgetItem);
        _playerView.Update(budgetItem.Player);
        // Negated like the facility amounts: a cost of 1500 reads as -1,500.
        _budgetTitle.Text = (-budgetItem.Budget).ToString("+#,#;-#,#;0", CultureInfo.CurrentCulture);
    }

    /// <summary>
    /// The player is read at the time of the tap, so a reused cell reports the one it shows now. He
    /// may be null, which the listener has to handle.
    /// </summary>
    public void OnClick() => Click.SafeInvoke(_playerView.Player);

    protected override void Layout()
    {
        base.Layout();
        _budgetTitle.Size = new Vector2(90, 26).ScaleHiDpi();
        _budgetTitle.CenterAcross(Width, 4.ScaleHiDpi());
        _budgetTitle.PerformLayout();
        _budgetImg.Size = new Vector2(18).ScaleHiDpi();
        _budgetImg.CenterBeside(_budgetTitle, _budgetTitle.Left + 10.ScaleHiDpi());
        var width = 60.ScaleHiDpi();
        // The height follows from the width through the card's fixed ratio.
        _playerView.Size = new Vector2(width, width / PlayerView.Ratio);
        var band = Height - _budgetTitle.Top;
        // Centres the card in the space above the strip, which therefore has to be placed first.
        // With a height of 130, a strip ending at 30 and a card 80 high, the card starts at 30 +
        // (100 - 80) / 2 = 40. Half of PaddingX is taken off horizontally.
        _playerView.LocalPosition = new Vector2(
            ((Width - width) / 2) - (_playerView.PaddingX / 2),
            _budgetTitle.Top + ((band - _playerView.Height) / 2)
        );
        _playerView.PerformLayout();
    }
}
