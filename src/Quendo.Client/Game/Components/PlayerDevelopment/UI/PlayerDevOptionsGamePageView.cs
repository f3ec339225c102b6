/*
 * Lets the user spend a player's development points on groups and previews the resulting attribute
 * gains. Update stores the data, fills the card and the options, and then calls UpdatePoints,
 * which also runs after each toggle change reported by the toggle group. UpdatePoints derives the
 * rest from the stored data and the switched-on options: the counter, the Apply button, the notes
 * and the bonus rows. A click on Apply sends the chosen groups out as a DevelopPlayerEventArgs.
 * The visibility set here decides what Layout places, so both paths end by asking for a new
 * layout.
 */
using Quendo.QRV.Components.FreeTransfer.UI;
using Quendo.QRV.Components.PlayerProfile.UI;
using Quendo.QRV.Components.Tactics.UI;

namespace Quendo.QRV.Components.PlayerDevelopment.UI;

/// <summary>
/// Before a development: the groups that the player can work on, as many of them as his development points allow,
/// and his attributes with what the chosen groups and the level itself will add.
/// </summary>
public sealed partial class PlayerDevOptionsGamePageView : GamePageView
{
    private const int MostOptions = 3;

    private static readonly ILog Log = LogManager.GetLogger(typeof(PlayerDevOptionsGamePageView));

    /// <summary>
    /// The order here is the order in which the options are created. Layout also divides the page's
    /// width by the length of this array, so adding a group narrows each slot.
    /// </summary>
    private static readonly (string Name, DevelopmentGroup Group)[] Groups =
    [
        ("Attack", DevelopmentGroup.ATTACK),
        ("Defense", DevelopmentGroup.DEFENSE),
        ("Strategy", DevelopmentGroup.STRATEGY),
        ("Fitness", DevelopmentGroup.FITNESS),
        ("Mental", DevelopmentGroup.MENTAL),
        ("Luxury", DevelopmentGroup.LUXURY),
    ];

    private readonly UIStretchableButton _applyBtn;
    private readonly UITextBox _pointsTbx;
    private readonly PlayerView _playerView;
    private readonly PlayerAgeTitle _ageTitle;
    private readonly UIImage _bottomBackgroundImg;
    private readonly UIImage _tabBackgroundImg;
    private readonly TitleView _physicalTitle;
    private readonly TitleView _mentalTitle;
    private readonly UIToggleGroup _developmentOptionsTgl;
    private readonly VerticalPlayerAttributesView _physicalAttributes;
    private readonly VerticalPlayerAttributesView _mentalAttributes;
    private readonly UILabel _withoutItemsLbl;
    private readonly UILabel _pickLbl;
    /// <summary>
    /// Null until the first Update. The handlers and UpdatePoints check for that, and HasOptions is
    /// false meanwhile.
    /// </summary>
    private PlayerDevelopmentData? _developmentData;

    public PlayerDevOptionsGamePageView(string name)
        : base(name, showBackground: true)
    {
        _bottomBackgroundImg = Add(
            new UIImage("BottomBackground", Assets.BottomBarWithStroke) { PreserveAspect = false }
        );
        _physicalTitle = Add(CreateColumnTitle("Physical", "PLAYER_DEV_PHYSICAL_STR"));
        _mentalTitle = Add(CreateColumnTitle("Mental", "PLAYER_DEV_SPECIAL_STR"));
        _tabBackgroundImg = Add(new UIImage("TabBackground", Assets.WideTabBackground) { PreserveAspect = false });
        _applyBtn = Add(CreateApplyButton());
        _pointsTbx = Add(CreatePointsBox());
        _playerView = Add(
            new PlayerView("Player")
            {
                FullPlayerName = true,
                ShowMaximumXpGainIndicator = false,
                ShowPlayerAgeWarning = false,
            }
        );
        _ageTitle = Add(CreateAgeTitle());
        _developmentOptionsTgl = Add(CreateOptions());
        _physicalAttributes = Add(CreateAttributes("PhysicalAttributes", null));
        _mentalAttributes = Add(CreateAttributes("MentalAttributes", TycoonHelper.ShowMentalAttributesInfoPopup));
        _withoutItemsLbl = Add(
            new UILabel("WithoutItems", UIDefaults.BodyFont, Strings.Instance["PLAYER_DEV_WITHOUT_ITEMS_STR"])
            {
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                Color = Colors.YellowColor,
                Active = false,
            }
        );
        _pickLbl = Add(
            new UILabel("PickGroups", UIDefaults.BodyFont, "")
            {
                FontSize = UIDefaults.TEXT_SIZE,
                Color = UIDefaults.TEXT_COLOR,
                Active = false,
            }
        );
    }

    /// <summary>Hears every change of the chosen groups, so that a choice outlives a page left before Develop.</summary>
    public Action<IReadOnlyList<DevelopmentGroup>>? ChoiceChanged { get; set; }

    /// <summary>The player whose development this is; null before the first update.</summary>
    public string? PlayerId => _developmentData?.Player?.Id;

    private IEnumerable<PlayerDevOptionView> Options => _developmentOptionsTgl.Children.OfType<PlayerDevOptionView>();

    /// <summary>
    /// When false there is nothing to choose: the selection counts as empty and the Apply button is
    /// available at once.
    /// </summary>
    private bool HasOptions => _developmentData is { Options.Count: > 0 };

    /// <param name="playerDevCategories">The groups of the player's last development, which start switched on.</param>
    public void Update(PlayerDevelopmentData playerDevData, DevelopmentGroup[]? playerDevCategories)
    {
        Log.Info("Update page with player development data");
        ArgChecker.AssertArgNotNull(playerDevData);
        // Stored before the options are touched, since HasOptions, SelectedGroups and UpdatePoints
        // read it from the field.
        _developmentData = playerDevData;
        if (playerDevData.Player is { } player)
        {
            _playerView.Update(player);
            _ageTitle.Update(player);
        }

        _developmentOptionsTgl.Active = _pointsTbx.Active = HasOptions;
        foreach (var option in Options)
        {
            option.Text =
                playerDevData.GetDevelopmentOption(option.Group)?.Name.ToUpper(CultureInfo.CurrentCulture) ?? "";
            option.Active = playerDevData.GetDevelopmentOption(option.Group) is not null;
            // Runs for hidden options too, so a group from the last development that is no longer
            // offered is switched on while inactive. SelectedGroups therefore tests Active as well
            // as IsOn. Passing false elsewhere clears what an earlier Update left on.
            option.TogglePressed(HasOptions && playerDevCategories?.Contains(option.Group) == true);
        }

        UpdatePoints();
        SetNeedsLayout();
    }

    private void OnOptionChanged(bool isOn, UIView option)
    {
        Context.AudioComponent.PlaySFX(AudioEnum.check_box);
        UpdatePoints();
        // The notes and the Apply button may just have appeared or gone, and Layout places the
        // notes according to which are active.
        SetNeedsLayout();
        ChoiceChanged?.Invoke(SelectedGroups());
    }

    private IReadOnlyList<DevelopmentGroup> SelectedGroups() =>
        HasOptions ? [.. Options.Where(option => option.Active && option.IsOn).Select(option => option.Group)] : [];

    private void UpdatePoints()
    {
        if (_developmentData is not { } data)
        {
            return;
        }

        var selected = SelectedGroups();
        // Shows points left over points in total: with 3 points and 1 group chosen it reads 2/3.
        _pointsTbx.Text = $"{data.DevelopmentPoints - selected.Count}/{data.DevelopmentPoints}";
        // Apply needs one group for each point, neither fewer nor more. With 3 points and 2 groups
        // the counter and the note stay; the third group swaps them for the button.
        _applyBtn.Active = !HasOptions || selected.Count == data.DevelopmentPoints;
        _pointsTbx.Active = !_applyBtn.Active;
        // The counter alone does not tell a player that Develop waits for every point to be spent.
        _pickLbl.Active = _pointsTbx.Active;
        _pickLbl.Text = Strings
            .Instance.ForCount("PLAYER_DEV_PICK_GROUPS_STR", data.DevelopmentPoints)
            .FormatSafe(data.DevelopmentPoints);
        if (data.Player is not { } player)
        {
            return;
        }

        // One set of gains for each chosen group, plus a last one for the level itself.
        // ShownProgress adjusts that last set, so that together they add up to the rise the user
        // will see.
        var bonuses = data
            .Options.Where(option => selected.Contains(option.Group))
            .Select(option => option.Bonuses)
            .Append(ShownProgress(player, data, selected))
            .ToList();
        var attributes = TycoonHelper.CalculatePlayerAttributes(player, player.Position, includeItems: false);
        // The profile counts what his items add; here the development's own gains stand on the values without them.
        var withItems = TycoonHelper.CalculatePlayerAttributes(player, player.Position, includeItems: true);
        // The note appears only if items change at least one listed value. An attribute missing
        // from the values with items is compared as the type's default.
        _withoutItemsLbl.Active = attributes.Any(value => withItems.GetValueOrDefault(value.Key) != value.Value);
        _physicalAttributes.Update(
            attributes,
            TycoonHelper.PhysicalAttributesOrder,
            animated: false,
            player.YoungTalentAttrList
        );
        _mentalAttributes.Update(attributes, TycoonHelper.MentalAttributesOrder, animated: false);
        _physicalAttributes.UpdateBonuses(bonuses, TycoonHelper.PhysicalAttributesOrder, singleStateBonus: false);
        _mentalAttributes.UpdateBonuses(bonuses, TycoonHelper.MentalAttributesOrder, singleStateBonus: false);
    }

    /// <summary>
    /// The level's own gains, carrying what his badges and the rounding of the shown values add to all the points,
    /// so that each row promises the very points by which it will rise.
    /// </summary>
    private static IReadOnlyDictionary<PlayerAttributeType, long> ShownProgress(
        Player player,
        PlayerDevelopmentData data,
        IReadOnlyList<DevelopmentGroup> selected
    )
    {
        IReadOnlyDictionary<PlayerAttributeType, long> progress =
            data.Progress?.Bonuses ?? new Dictionary<PlayerAttributeType, long>();
        // Adds up the unadjusted gains by attribute over the chosen groups and the level. The
        // adjustment has to be worked out on this total, because rounding each part by itself
        // could give a different sum.
        var points = data
            .Options.Where(option => selected.Contains(option.Group))
            .Select(option => option.Bonuses)
            .Append(progress)
            .SelectMany(bonuses => bonuses)
            .GroupBy(bonus => bonus.Key, bonus => bonus.Value)
            .ToDictionary(gains => gains.Key, gains => gains.Sum());
        var shown = TycoonHelper.GetShownGains(player, points);
        // The whole difference between shown and unadjusted gains goes to the level's part, as the
        // groups' bonuses are displayed unchanged. If a group gives 10, the level 5 and the shown
        // gain is 17, the result is 5 + 17 - 15 = 7, and 10 + 7 makes 17. An attribute that only a
        // group raises starts from 0. The indexer expects GetShownGains to return every key it was
        // given.
        return points.Keys.ToDictionary(
            attribute => attribute,
            attribute => progress.GetValueOrDefault(attribute) + shown[attribute] - points[attribute]
        );
    }

    private void OnApplyClick()
    {
        Log.Info("Apply click");
        if (_developmentData?.Player is { } player)
        {
            // The groups are read at the moment of the click, and the list is empty when the
            // development offers no options.
            Context.Invoke(this, new DevelopPlayerEventArgs(player.TycoonId, player, SelectedGroups(), false));
        }
    }

    private void OnAgeClick()
    {
        Log.Info("Age click");
        if (_developmentData?.Player is { } player)
        {
            var balloon = new PlayerAgeInfoPopup("PlayerAgeTooltip");
            balloon.Update(player);
            balloon.ShowAt(_ageTitle, BalloonPopup.ForceTipPosition.Left);
        }
    }
}
