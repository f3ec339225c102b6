/*
 * Shows a player's price and budget over a band, with the sign button below. Update sets the
 * amounts, and Layout derives the view's height and most inner sizes from its width. The owner
 * listens to SignupClick and switches the button through SignupEnabled, as the view does no
 * signing itself.
 */
namespace Quendo.QRV.Components.FreeTransfer.UI;

/// <summary>What a player costs in money and in budget, above the button that signs him.</summary>
public sealed class SignPlayerSuitecaseView : UIView
{
    /// <summary>In design units. The view keeps this proportion at any width.</summary>
    public static readonly Vector2 LAYOUT_SIZE = new(120, 111);

    private readonly UIImage _topImg;
    private readonly UIImage _moneyIcon;
    private readonly UILabel _moneyLbl;
    private readonly UIImage _budgetIcon;
    private readonly UILabel _budgetLbl;

    public SignPlayerSuitecaseView(string name)
        : base(name)
    {
        _topImg = Add(new UIImage("SuitcaseTopBg", Assets.SmearFlat) { Color = Color.Black, PreserveAspect = false });
        _topImg.FlipX();
        _topImg.FlipY();
        _moneyIcon = Add(new UIImage("MoneyIcon", GeneralSprite.Money).PivotAtCenter());
        _moneyLbl = AddAmount("MoneyLbl");
        _budgetIcon = Add(new UIImage("BudgetIcon", GeneralSprite.Budget).PivotAtCenter());
        _budgetLbl = AddAmount("BudgetLbl");
        SignBtn = Add(
            new UIStretchableButton(
                "SignBtn",
                UIDefaults.ButtonFont,
                Strings.Instance["FREE_TRANSFER_SIGN_STR"],
                Assets.BlueStretchedButton
            )
            {
                OnClickSound = AudioEnum.sign,
            }
        );
    }

    public UIStretchableButton SignBtn { get; }

    public Signal SignupClick => SignBtn.Click;

    public bool SignupEnabled
    {
        get => SignBtn.Enabled;
        set => SignBtn.Enabled = value;
    }

    /// <summary>
    /// Does not touch SignupEnabled, so the owner must set that separately. A price of 0 or less
    /// reads as free, and a budget of 0 or less hides the budget amount.
    /// </summary>
    public void Update(IPlayerSummary player)
    {
        ArgChecker.NotNull(player);
        _budgetLbl.Active = player.Budget > 0;
        _budgetLbl.Text = CommonUtils.FormatPrettyNumber(player.Budget, preferShort: true);
        _moneyLbl.Text =
            player.Price > 0
                ? CommonUtils.FormatPrettyNumber(player.Price, preferShort: true)
                : Strings.Instance["FREE_SIMPLE_STR"];
    }

    protected override void Layout()
    {
        // One design unit in real size. At width 240 it is 2, so the view becomes 240 by 222; any
        // height set from outside is overwritten.
        var unit = Width / LAYOUT_SIZE.X;
        Size = LAYOUT_SIZE * unit;
        SignBtn.Size = new Vector2(100, 30) * unit;
        SignBtn.CenterAcross(Width, 0);
        _topImg.Size = new Vector2(85, 62.5f).ScaleHiDpi();
        _topImg.CenterAcross(Width, SignBtn.Top - (15 * unit));

        var iconLeft = ((Width - _topImg.Width) / 2) + (10 * unit);
        // Measured down from the band's top edge: 26 units below it, which leaves 5 units above
        // the 21-unit icon.
        var moneyBottom = SignBtn.Top - (15 * unit) + _topImg.Height - (26 * unit);
        _moneyIcon.SetFrame(iconLeft, moneyBottom, 21 * unit, 21 * unit);
        // Its height equals its 18-unit drop, so its top edge meets the bottom of the money icon.
        _budgetIcon.SetFrame(iconLeft, moneyBottom - (18 * unit), 21 * unit, 18 * unit);
        _moneyLbl.Size = _budgetLbl.Size = new Vector2(44, 18) * unit;
        // The money label goes first because the budget label takes its left edge, which lines up
        // the two amounts.
        _moneyLbl.CenterBeside(_moneyIcon, _moneyIcon.Right + (2 * unit));
        _budgetLbl.CenterBeside(_budgetIcon, _moneyLbl.Left);
        base.Layout();
    }

    private UILabel AddAmount(string name) =>
        Add(new UILabel(name, UIDefaults.BodyFont) { FontSize = UIDefaults.TEXT_SIZE_SMALL, WordWrap = false });
}
