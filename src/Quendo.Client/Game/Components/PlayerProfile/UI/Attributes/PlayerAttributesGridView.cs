namespace Quendo.QRV.Components.PlayerProfile.UI;

/// <summary>A player's twelve attributes in two columns of six, the physical ones left and the mental ones right.</summary>
/// <remarks>A pure view: its callers hand it finished values, bonuses and maximums.</remarks>
public sealed class PlayerAttributesGridView : UIImage
{
    private const float GridAlpha = 0.56f;
    private const float StripeAlpha = 0.7f;
    private const float HeaderTopGap = 5;

    private readonly UIButton _physicalBtn;
    private readonly UIButton _mentalBtn;
    private readonly Dictionary<PlayerAttributeType, PlayerAttributeBonusView> _playerAttributeViews = [];
    private readonly UIImage[] _attributesBgViews;
    private IReadOnlyDictionary<PlayerAttributeType, long> _playerAttributes =
        new Dictionary<PlayerAttributeType, long>();
    private IReadOnlyDictionary<PlayerAttributeType, long>? _playerBonuses;

    /// <param name="physicalCallback">What a tap on the physical column does; null makes it inert.</param>
    /// <param name="mentalCallback">What a tap on the mental column does; null makes it inert.</param>
    public PlayerAttributesGridView(string name, Action? physicalCallback, Action? mentalCallback)
        : base(name)
    {
        (Color, Alpha, PreserveAspect) = (Colors.BlackColor, GridAlpha, false);
        _physicalBtn = Add(
            CreateHeader("PhysicalBtn", GeneralSprite.PhysicalIcon, "PLAYER_DEV_PHYSICAL_STR", physicalCallback, 5)
        );
        _mentalBtn = Add(
            CreateHeader("MentalBtn", GeneralSprite.MentalIcon, "PLAYER_DEV_SPECIAL_STR", mentalCallback, 6)
        );
        _attributesBgViews =
        [
            .. Enumerable
                .Range(0, TycoonHelper.MentalAttributesOrder.Count / 2)
                .Select(_ =>
                    Add(
                        new UIImage("Bg")
                        {
                            Color = Colors.BlackColor,
                            Alpha = StripeAlpha,
                            PreserveAspect = false,
                        }
                    )
                ),
        ];
        AddCells(TycoonHelper.PhysicalAttributesOrder, physicalCallback);
        AddCells(TycoonHelper.MentalAttributesOrder, mentalCallback);
    }

    /// <summary>Whether the maximum of every attribute shows beside its value.</summary>
    public bool MaxValuesActive { get; private set; }

    /// <summary>The values of the last update.</summary>
    public IReadOnlyDictionary<PlayerAttributeType, long> PlayerAttributes => _playerAttributes;

    /// <summary>The bonuses of the last update; null when it had none.</summary>
    public IReadOnlyDictionary<PlayerAttributeType, long>? PlayerBonuses => _playerBonuses;

    /// <param name="playerBonuses">Null for no bonuses; else one entry for every attribute.</param>
    /// <param name="playerMaxAttributes">Null for no maximums; else one entry for every attribute.</param>
    /// <param name="fadeIn">Fades every value in afterwards.</param>
    /// <param name="animate">Blinks each bonus, or each change since the last update.</param>
    public void Update(
        IReadOnlyDictionary<PlayerAttributeType, long> playerAttributes,
        IReadOnlyDictionary<PlayerAttributeType, long>? playerBonuses,
        IReadOnlyDictionary<PlayerAttributeType, long>? playerMaxAttributes,
        bool fadeIn,
        bool animate
    )
    {
        ArgChecker.AssertIsTrue<InvalidOperationException>(
            playerAttributes.Count == _playerAttributeViews.Count,
            "playerAttributes dictionary must contain all attributes"
        );
        (_playerAttributes, _playerBonuses) = (playerAttributes, playerBonuses);
        foreach (var (attribute, cell) in _playerAttributeViews)
        {
            cell.Update(
                TycoonStringsHelper.GetPlayerAttributeText(attribute),
                playerAttributes[attribute],
                playerBonuses?[attribute] ?? 0,
                playerMaxAttributes?[attribute] ?? 0,
                animate
            );
        }

        if (fadeIn)
        {
            FadeIn(0.6f);
        }
    }

    /// <param name="duration">Seconds, despite the name that callers know it by.</param>
    public void FadeIn(float duration)
    {
        foreach (var cell in _playerAttributeViews.Values)
        {
            cell.FadeIn(duration);
        }
    }

    public void AnimateCountUp()
    {
        foreach (var cell in _playerAttributeViews.Values)
        {
            cell.AnimateCountUp();
        }
    }

    /// <summary>Shows "?" in every cell.</summary>
    public void ClearValues() => ShowEach(_ => -1);

    /// <summary>Shows made-up values from a range, both ends included, while a player is being scouted.</summary>
    public void Randomize(int lowest, int highest)
    {
        var random = new RandomGenerator((int)(Time.RealTimeSinceStartup * 1000));
        ShowEach(_ => random.Range(lowest, Math.Max(lowest, highest) + 1));
    }

    public void ToggleMaxValues()
    {
        MaxValuesActive = !MaxValuesActive;
        foreach (var cell in _playerAttributeViews.Values)
        {
            cell.MaxValueActive = MaxValuesActive;
        }
    }

    public void FlashValues()
    {
        foreach (var cell in _playerAttributeViews.Values)
        {
            cell.FlashValue();
        }
    }

    /// <summary>The cell of one attribute, at which a bonus flying in from an item lands.</summary>
    public PlayerAttributeBonusView? GetPlayerAttributeBonusView(PlayerAttributeType playerAttribute) =>
        _playerAttributeViews.GetValueOrDefault(playerAttribute);

    protected override void Layout()
    {
        base.Layout();
        var buttonSize = new Vector2(Math.Min(0.34f * Width, 0.25f * Height), 0.16f * Height);
        var bottom = Height - HeaderTopGap.ScaleHiDpi() - buttonSize.Y;
        LayoutHeader(_physicalBtn, buttonSize, (Width / 2 - buttonSize.X) / 2, bottom);
        LayoutHeader(_mentalBtn, buttonSize, Width / 2 + (Width / 2 - buttonSize.X) / 2, bottom);
        // Both at the size that the longer word is drawn at, not the one it was given.
        SharedTextSize.Apply(
            [_physicalBtn.IconLabelView.Label, _mentalBtn.IconLabelView.Label],
            [_physicalBtn, _mentalBtn]
        );

        var rowHeight = (_mentalBtn.Bottom - HeaderTopGap.ScaleHiDpi()) / TycoonHelper.PhysicalAttributesOrder.Count;
        LayoutColumn(TycoonHelper.PhysicalAttributesOrder, 0, rowHeight);
        LayoutColumn(TycoonHelper.MentalAttributesOrder, Width / 2, rowHeight);
        foreach (var (index, stripe) in _attributesBgViews.Index())
        {
            stripe.SetFrame(2.5f.ScaleHiDpi(), (2 * index + 1) * rowHeight, Width - 5.ScaleHiDpi(), rowHeight);
        }
    }

    private static UIButton CreateHeader(string name, LocalAsset icon, string key, Action? onClick, float bottomInset)
    {
        var button = new UIButton(name, icon, UIDefaults.ButtonFont, Strings.Instance[key], Assets.TransparentBigButton)
        {
            Padding = new Padding(4, -5, 4, -bottomInset).ScaleHiDpi(),
            Alpha = onClick is null ? 0 : 1,
        };
        button.IconLabelView.IconAlignment = UIIconLabel.IconPosition.Bottom;
        button.IconLabelView.Label.BestFit = true;
        button.IconLabelView.Label.SetOutline(Colors.BlackColor);
        if (onClick is not null)
        {
            button.Click.AddListener(onClick);
        }

        return button;
    }

    private static void LayoutHeader(UIButton button, Vector2 size, float left, float bottom)
    {
        button.SetFrame(left, bottom, size.X, size.Y);
        button.IconLabelView.IconSize = new Vector2(0.8f * size.X, 0.45f * size.Y);
        button.IconLabelView.Icon.SetPivotX(0.5f);
        button.PerformLayout();
    }

    private void AddCells(IReadOnlyList<PlayerAttributeType> order, Action? onClick)
    {
        foreach (var attribute in order)
        {
            _playerAttributeViews[attribute] = Add(new PlayerAttributeBonusView("Attribute", onClick));
        }
    }

    private void LayoutColumn(IReadOnlyList<PlayerAttributeType> order, float left, float rowHeight)
    {
        foreach (var (row, attribute) in order.Index())
        {
            var cell = _playerAttributeViews[attribute];
            cell.SetFrame(left, (order.Count - 1 - row) * rowHeight, Width / 2, rowHeight);
        }
    }

    private void ShowEach(Func<PlayerAttributeType, long> value)
    {
        foreach (var (attribute, cell) in _playerAttributeViews)
        {
            cell.Update(TycoonStringsHelper.GetPlayerAttributeText(attribute), value(attribute), 0, 0, animate: false);
        }
    }
}
