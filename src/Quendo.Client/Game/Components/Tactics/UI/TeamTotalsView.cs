/*
 * Draws a narrow column with a title, a switch button and a list of attribute rows, showing either
 * the physical or the mental group. The owner sizes it with FitAbove and feeds it through Update,
 * which keeps the totals. The switch button flips the group and redraws from those kept totals, so
 * turning the column needs no new calculation. Reveal uses the same switch when a caller needs the
 * row of an attribute in the hidden group.
 */
namespace Quendo.QRV.Components.Tactics.UI;

/// <summary>The column beside a pitch that shows a team's physical or mental totals.</summary>
public sealed class TeamTotalsView : UIView
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(TeamTotalsView));

    private const float AttributesWidth = 90;
    private const float AttributesHeight = 150;

    private readonly TitleView _attributesTitleView;
    private readonly UIButton _switchStatsBtn;
    /// <summary>
    /// Empty until the first Update, then the last totals given, which SwitchStats passes back to
    /// Update.
    /// </summary>
    private IReadOnlyDictionary<PlayerAttributeType, long> _totals = new Dictionary<PlayerAttributeType, long>();
    private PresentedAttributes _presentedAttributes;

    public TeamTotalsView(string name)
        : base(name)
    {
        _attributesTitleView = Add(
            new TitleView("AttributesTitle", UIDefaults.HeaderFont, "") { Color = Colors.YellowColor }
        );
        _switchStatsBtn = Add(
            new UIButton("SwitchStatsBtn", GeneralSprite.SwitchIc, Assets.BlueSmallButton)
            {
                OnClickSound = AudioEnum.switch_btn,
                Padding = new Padding(0, 1, 0, 1).ScaleHiDpi(),
            }
        );
        _switchStatsBtn.Click.AddListener(SwitchStats);
        AttributesView = Add(new VerticalPlayerAttributesView("AttributesPnl", OnAttributesClick));
        // A provisional size over the full screen height, which holds until an owner calls
        // FitAbove with its own limits.
        FitAbove(top: ScreenHelper.Height, bottom: 0);
    }

    private enum PresentedAttributes
    {
        Physical = 0,
        Mental = 1,
    }

    public VerticalPlayerAttributesView AttributesView { get; }

    public bool CanSwitchStats
    {
        get => _switchStatsBtn.Active;
        set => _switchStatsBtn.Active = value;
    }

    private bool ShowsMental => _presentedAttributes == PresentedAttributes.Mental;

    private IEnumerable<PlayerAttributeType> Order =>
        ShowsMental ? TycoonHelper.MentalAttributesOrder : TycoonHelper.PhysicalAttributesOrder;

    /// <summary>
    /// Sizes the column to hang from <paramref name="top"/> and end above <paramref name="bottom"/>, where the bench
    /// and the items bar open; the rows draw closer together rather than slip under them.
    /// </summary>
    public void FitAbove(float top, float bottom)
    {
        var headerHeight = UIDefaults.SMALL_BUTTON_HEIGHT_SCALED;
        // At a scale of 1 and with a header of 30, a top of 300 and a bottom of 200 leave 70 for
        // the rows, while a bottom of 50 would leave 220 and is capped at 150. When the header
        // alone does not fit, the rows get 0 rather than a negative height.
        var rowsHeight = Math.Clamp(top - bottom - headerHeight, 0, AttributesHeight.ScaleHiDpi());
        AttributesView.Size = new Vector2(AttributesWidth.ScaleHiDpi(), rowsHeight);
        Size = new Vector2(120.ScaleHiDpi() + ScreenHelper.SidePadding, rowsHeight + headerHeight);
    }

    /// <param name="totals">Must hold all twelve attributes.</param>
    public void Update(IReadOnlyDictionary<PlayerAttributeType, long> totals, bool animated)
    {
        _totals = totals;
        _attributesTitleView.Text = Strings.Instance[
            ShowsMental ? "PLAYER_DEV_SPECIAL_STR" : "PLAYER_DEV_PHYSICAL_STR"
        ];
        AttributesView.Update(totals, Order, animated);
    }

    /// <summary>Turns to the group that an attribute belongs to, and answers its row.</summary>
    public PlayerAttributeView Reveal(PlayerAttributeType attribute)
    {
        // There are two groups, so one switch brings up the other. It also redraws the rows, which
        // is why the row is looked up afterwards.
        if (!Order.Contains(attribute))
        {
            SwitchStats();
        }

        return AttributesView.GetAttributeView(attribute);
    }

    protected override void Layout()
    {
        var (gutter, side) = (UIDefaults.GUTTER_SCALED, ScreenHelper.SidePadding);
        var (buttonWidth, headerHeight) = (38.ScaleHiDpi(), UIDefaults.SMALL_BUTTON_HEIGHT_SCALED);
        _switchStatsBtn.SetFrame(Width - buttonWidth, Height - headerHeight, buttonWidth, headerHeight);
        // The frame starts a gutter outside the column and runs a gutter under the button, and the
        // padding takes both back for the text. With a gutter of 10, no side padding and the
        // button at 82, the frame spans -10 to 92 and the text 0 to 82.
        _attributesTitleView.SetFrame(
            -gutter,
            _switchStatsBtn.Bottom,
            _switchStatsBtn.Left + (2 * gutter),
            headerHeight
        );
        _attributesTitleView.Padding = _attributesTitleView.Padding with { Left = gutter + side, Right = gutter };
        AttributesView.LocalPosition = new Vector2(Math.Max(side, gutter / 2), 0);
        base.Layout();
    }

    private void SwitchStats()
    {
        Log.Info("Switch stats click");
        _presentedAttributes = ShowsMental ? PresentedAttributes.Physical : PresentedAttributes.Mental;
        // Redraws without animation, as the team's totals have not changed, just the group on
        // show.
        Update(_totals, animated: false);
    }

    private void OnAttributesClick()
    {
        // The information popup covers the mental attributes, so a click on the physical rows does
        // nothing.
        if (ShowsMental)
        {
            Log.Info("Attributes click");
            TycoonHelper.ShowMentalAttributesInfoPopup();
        }
    }
}
