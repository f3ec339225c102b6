/*
 * Shows a table with one row per attribute and six columns, from the base value to the total. The
 * constructor creates all labels, row buttons and stripes once, Update only writes new texts into
 * them, and Layout works out their places from the popup's size. Columns are matched by position,
 * so the titles, the colours and the label indexes in Update must keep the same order. Rows are
 * matched through the attribute list, whose index also finds the row's button.
 */
namespace Quendo.QRV.Components.PlayerProfile.UI;

/// <summary>What makes up each attribute of one column: the base, what injuries take, and what badges, items and quests add.</summary>
public sealed class AttributesBreakdownPopup : Popup
{
    private const float StripeAlpha = 0.658f;
    private const float CloseSize = 32.5f;
    /// <summary>
    /// Share of the width kept for the row headers. The other 82 per cent is split evenly among the
    /// six columns, about 13.7 per cent each.
    /// </summary>
    private const float HeaderColumnShare = 0.18f;
    private const float TooltipWidth = 200;

    // Between two headers of the top row, so that long words shrink rather than run into each other.
    private const float HeaderGap = 6;

    private static readonly ILog Log = LogManager.GetLogger(typeof(AttributesBreakdownPopup));

    /// <summary>
    /// The order is that of COLORS and of labels[0] to labels[5] in Update; a new column has to be
    /// added in all three places.
    /// </summary>
    private static readonly string[] TitleKeys =
    [
        "BASE_STR",
        "INJURIES_STR",
        "PLAYER_BADGES_STR",
        "ITEMS_STR",
        "QUESTS_STR",
        "TOTAL_STR",
    ];

    /// <summary>
    /// Looked up once in the constructor, so an open popup keeps the texts it was built with.
    /// </summary>
    private readonly string[] TITLES;
    private readonly Color[] COLORS =
    [
        Color.White,
        Colors.RedTextColor,
        Colors.GreenGlowColor,
        Colors.GreenGlowColor,
        Colors.GreenGlowColor,
        Color.White,
    ];

    private readonly List<UILabel> _titleList = [];
    private readonly List<UIButton> _btnList = [];
    /// <summary>
    /// Created in the loop over the columns, but laid out as backgrounds for every second row.
    /// </summary>
    private readonly List<UIImage> _bgList = [];
    private readonly Dictionary<PlayerAttributeType, UILabel[]> _labelsDict = [];
    /// <summary>
    /// Must not contain duplicates, because the value labels are stored by attribute and a second
    /// row would replace the first one's entry.
    /// </summary>
    private readonly PlayerAttributeType[] _attributes;

    /// <param name="attributes">The rows, from the top.</param>
    public AttributesBreakdownPopup(string name, IEnumerable<PlayerAttributeType> attributes)
        : base(name, Assets.PopupBg)
    {
        Log.Debug("AttributesBreakdownPopup constructor");
        TITLES = [.. TitleKeys.Select(key => Strings.Instance[key])];
        _attributes = [.. attributes];
        Size = new Vector2(380, 240).ScaleHiDpi();
        for (var column = 0; column < TITLES.Length; column++)
        {
            _titleList.Add(
                Add(CreateLabel($"Title{column}", UIDefaults.HeaderFont, TITLES[column], Colors.YellowColor))
            );
            // Columns 0, 2 and 4 pass, which makes three stripes for six titles.
            if (column % 2 == 0)
            {
                _bgList.Add(
                    Add(
                        new UIImage($"bg{column}")
                        {
                            Color = Colors.BlackColor,
                            Alpha = StripeAlpha,
                            PreserveAspect = false,
                        }
                    )
                );
            }
        }

        foreach (var (row, attribute) in _attributes.Index())
        {
            _btnList.Add(Add(CreateRowHeader(row, attribute)));
            _labelsDict[attribute] =
            [
                .. COLORS.Select(
                    (color, column) => Add(CreateLabel($"Value{column}", UIDefaults.BodyFont, "0", color))
                ),
            ];
        }

        Log.Debug("AttributesBreakdownPopup constructor done");
    }

    /// <summary>
    /// Base and total are read by index, so the breakdown needs both for every row. Injuries and
    /// effects may lack an attribute, which then counts as 0.
    /// </summary>
    public void Update(PlayerAttributesBreakdown breakdown)
    {
        foreach (var (attribute, labels) in _labelsDict)
        {
            var physical = TycoonHelper.PhysicalAttributesOrder.Contains(attribute);
            labels[0].Text = Pretty(breakdown.BaseAttributesVals[attribute]);
            // Losses are rounded up to a whole number, so an injury of 2.1 shows as "-3"; without
            // an injury the cell reads "-0".
            labels[1].Text = $"-{Pretty((long)Math.Ceiling(breakdown.InjuryVals.GetValueOrDefault(attribute)))}";
            labels[2].Text = Effect(breakdown.BadgesEffects, attribute, physical);
            labels[3].Text = Effect(breakdown.ItemsEffects, attribute, physical);
            labels[4].Text = Effect(breakdown.QuestsEffects, attribute, physical);
            labels[5].Text = Pretty(breakdown.TotalVals[attribute]);
        }
    }

    /// <summary>Explains a mental attribute in a balloon beside its row.</summary>
    public void ShowAttributeTooltip(UIView sender, PlayerAttributeType attribute)
    {
        Log.Info("Show general reward tooltip");
        var tooltip = new GeneralInfoPopup(
            "InfoTooltip",
            TooltipWidth.ScaleHiDpi(),
            TycoonStringsHelper.GetSpecialAttributeDescription(attribute)
        );
        // The balloon gets its target before it is pushed, so that it already knows which row it
        // belongs to.
        tooltip.UpdateTarget(sender);
        UIHelper.PushForm(tooltip, animated: true);
    }

    protected override void Layout()
    {
        base.Layout();
        CloseButton.Size = new Vector2(CloseSize).ScaleHiDpi();
        // Set back by half its own size from the popup's far corner, so that it straddles the
        // corner.
        CloseButton.LocalPosition = Size - CloseButton.Size / 2;

        // One row more than there are attributes, for the titles. With five attributes and an
        // unscaled height of 240, a row is (240 - 5) / 6, about 39.2 high.
        var rowHeight = (Height - 5.ScaleHiDpi()) / (_attributes.Length + 1);
        var headerWidth = HeaderColumnShare * Width;
        // At an unscaled width of 380 the header takes 68.4 and each column (380 - 68.4) / 6,
        // about 51.9.
        var columnWidth = (Width - headerWidth) / TITLES.Length;
        var gap = HeaderGap.ScaleHiDpi();
        foreach (var (column, title) in _titleList.Index())
        {
            // Half the gap is left free on either side, so a column 51.9 wide gives its title
            // 45.9.
            title.SetFrame(
                headerWidth + (column * columnWidth) + (gap / 2),
                Height - rowHeight,
                columnWidth - gap,
                rowHeight
            );
        }

        foreach (var (row, attribute) in _attributes.Index())
        {
            // Heights count from the bottom. Row 0 starts two row heights below the top, because
            // the title row fills the first; row 1 starts three below.
            var bottom = Height - (row + 2) * rowHeight;
            var button = _btnList[row];
            button.SetFrame(0.2f * headerWidth, bottom + 2.ScaleHiDpi(), 0.8f * headerWidth, 0.85f * rowHeight);
            button.IconLabelView.IconSize = new Vector2(headerWidth, 0.65f * button.Height);
            button.Padding = new Padding(0, -5, 0, -5).ScaleHiDpi();
            // Done after the frame, icon size and padding are set, so that the button's content is
            // arranged with the new values.
            button.PerformLayout();
            foreach (var (column, label) in _labelsDict[attribute].Index())
            {
                label.SetFrame(headerWidth + column * columnWidth, bottom, columnWidth, rowHeight);
            }

            // Rows 0, 2 and 4 get stripes 0, 1 and 2. The count test leaves row 6 and later ones
            // without a stripe instead of reading past the list.
            if (row % 2 == 0 && row / 2 < _bgList.Count)
            {
                _bgList[row / 2].SetFrame(1, bottom, Width - 2, rowHeight);
            }
        }
    }

    private static string Pretty(long value) => CommonUtils.FormatPrettyNumber(value, false, 2, -1);

    /// <summary>Per cent for a physical attribute, points for a mental one.</summary>
    private static string Effect(
        IReadOnlyDictionary<PlayerAttributeType, float> effects,
        PlayerAttributeType attribute,
        bool physical
    )
    {
        // The number is written in the current culture, so a mental bonus of 1.5 reads "+1.5" or
        // "+1,5".
        var value = effects.GetValueOrDefault(attribute).ToString(CultureInfo.CurrentCulture);
        return physical ? CommonUtils.FormatPercent(value, "+") : $"+{value}";
    }

    private static UILabel CreateLabel(string name, FontAsset? font, string text, Color color) =>
        new(name, font, text)
        {
            Color = color,
            Alignment = TextAlignment.Center,
            BestFit = true,
        };

    private UIButton CreateRowHeader(int row, PlayerAttributeType attribute)
    {
        var button = new UIButton(
            $"Btn{row}",
            Assets.GetPlayerAttributeAsset(attribute),
            UIDefaults.BodyFont,
            TycoonStringsHelper.GetPlayerAttributeText(attribute),
            Assets.TransparentBigButton
        )
        {
            FontSize = UIDefaults.TEXT_SIZE_EXTRA_TINY,
        };
        button.IconLabelView.IconAlignment = UIIconLabel.IconPosition.Top;
        button.IconLabelView.Label.Color = Colors.YellowColor;
        button.IconLabelView.Icon.SetPivotX(0.5f);
        var physical = TycoonHelper.PhysicalAttributesOrder.Contains(attribute);
        // Physical attributes have no explanation to open, so their button is fully transparent
        // and gets no listener. The test uses the same list as Update does for per cent or points.
        button.Alpha = physical ? 0 : 0.4f;
        if (!physical)
        {
            button.Click.AddListener(() => ShowAttributeTooltip(button, attribute));
        }

        return button;
    }
}
