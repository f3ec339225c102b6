namespace Quendo.QRV.Components.Tactics.UI;

/// <summary>A list of attribute rows in an order of the caller's choice. A subclass places the rows.</summary>
public abstract class BaseAttributesView : UIView
{
    private readonly List<PlayerAttributeView> _rows = [];
    private List<PlayerAttributeType> _order = [];

    /// <param name="onClickCallback">Null for a list that cannot be clicked.</param>
    protected BaseAttributesView(string name, Action? onClickCallback)
        : base(name)
    {
        if (onClickCallback is not null)
        {
            SceneObject.AddPlainButton().Clicked.AddListener(onClickCallback.SafeInvoke);
        }
    }

    public bool ShowPercentage { get; set; }

    public bool ShowIcons { get; set; } = true;

    public PlayerAttributeView.AttributeTextAlignment TextAlignment { get; set; }

    /// <summary>Every row made so far. Those that the last update did not need are hidden.</summary>
    protected IReadOnlyList<PlayerAttributeView> AttributeViews => _rows;

    /// <param name="youngTalentAttributeList">The attributes that get a star.</param>
    public void Update(
        IReadOnlyDictionary<PlayerAttributeType, long> attributes,
        IEnumerable<PlayerAttributeType> order,
        bool animated,
        IEnumerable<PlayerAttributeType>? youngTalentAttributeList = null
    ) =>
        Fill(
            order,
            (row, attribute) =>
                row.Update(
                    ShowPercentage,
                    TycoonStringsHelper.GetPlayerAttributeText(attribute),
                    attributes[attribute],
                    TycoonHelper.Startup.CustomData.MaxMentalAttributes.GetValueOrDefault(attribute),
                    Assets.GetPlayerAttributeAsset(attribute),
                    animated,
                    showStar: youngTalentAttributeList?.Contains(attribute) == true
                )
        );

    public void Update(
        IReadOnlyDictionary<PlayerAttributeType, string> attributes,
        IEnumerable<PlayerAttributeType> order
    ) =>
        Fill(
            order,
            (row, attribute) =>
                row.Update(
                    ShowPercentage,
                    TycoonStringsHelper.GetPlayerAttributeText(attribute),
                    attributes[attribute],
                    Assets.GetPlayerAttributeAsset(attribute)
                )
        );

    /// <summary>Adds up the bonuses of several sources. Call it after the values have been filled in.</summary>
    /// <param name="singleStateBonus">Whether every bonus is bright, and not only one with several sources.</param>
    public void UpdateBonuses(
        IEnumerable<IReadOnlyDictionary<PlayerAttributeType, long>>? bonusesList,
        IEnumerable<PlayerAttributeType> order,
        bool singleStateBonus
    )
    {
        if (bonusesList is null)
        {
            return;
        }

        var bonuses = bonusesList.SelectMany(source => source).ToLookup(bonus => bonus.Key, bonus => bonus.Value);
        Fill(
            order,
            (row, attribute) =>
            {
                var isBright = singleStateBonus || bonuses[attribute].Count(bonus => bonus > 0) > 1;
                row.UpdateBonus(bonuses[attribute].Sum());
                row.BonusColor = isBright ? Colors.AttributeBonusLightGreenColor : Colors.AttributeBonusDarkGreenColor;
            }
        );
    }

    public void ShowSpinners(bool show) => _rows.ForEach(row => row.ShowSpinner(show));

    /// <summary>The row of an attribute that the last update listed.</summary>
    public PlayerAttributeView GetAttributeView(PlayerAttributeType attribute) => _rows[_order.IndexOf(attribute)];

    private void Fill(IEnumerable<PlayerAttributeType> order, Action<PlayerAttributeView, PlayerAttributeType> fillRow)
    {
        _order = [.. order];
        while (_rows.Count < _order.Count)
        {
            _rows.Add(Add(CreateRow(_rows.Count)));
        }

        foreach (var (index, row) in _rows.Index())
        {
            row.Active = index < _order.Count;
            if (row.Active)
            {
                (row.ShowIcon, row.TextAlignment) = (ShowIcons, TextAlignment);
                fillRow(row, _order[index]);
            }
        }

        SetNeedsLayout();
    }

    private static PlayerAttributeView CreateRow(int index) =>
        new($"Attr{index}", PlayerAttributesSprite.Shooting) { PreferShortNumberRepresentation = true };
}
