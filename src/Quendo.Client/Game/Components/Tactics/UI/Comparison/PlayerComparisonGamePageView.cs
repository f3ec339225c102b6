/*
 * Compares a player under review with a squad player, and lets the user page through both. The
 * state is refreshed in a chain: ShowCurrentPlayer fills the right side and rebuilds the sorted
 * squad, ShowTeamPlayer picks one of that squad for the left side, and RefreshComparison redraws
 * the attributes from both choices. Paging and the toggles enter the chain at the step that their
 * change affects, so the later steps follow. Update has to come first, since it supplies the
 * players that the rest relies on.
 */
using Quendo.QRV.Components.Analytics;

namespace Quendo.QRV.Components.Tactics.UI;

/// <summary>Sets a player under review, on the right, beside one player of a squad, on the left.</summary>
public sealed partial class PlayerComparisonGamePageView : GamePageView, ISplunkViewLogger
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(PlayerComparisonGamePageView));

    /// <summary>
    /// Starts as Physical, the enum's zero value, which matches the order that the comparison view
    /// is created with.
    /// </summary>
    private PresentedAttributes _presentedAttributes;
    private bool _includeItems;
    private TycoonData? _tycoonData;
    private TacticsData? _tactics;
    private FreeTransferScoutSummary? _scoutSummary;
    private IReadOnlyList<IPlayerSummary> _players = [];
    private int _currentPlayerIndex;

    /// <summary>The squad without the current player, the most alike first.</summary>
    private Player[] _teamPlayers = [];
    private int _selectedTeamPlayerIndex;

    public PlayerComparisonGamePageView(string name)
        : base(name)
    {
        CreateSides();
        CreateAttributes();
        CreateBottomBar();
    }

    private enum PresentedAttributes
    {
        Physical = 0,
        Mental = 1,
    }

    /// <summary>
    /// This indexes the list directly, so it can be read only once Update has supplied players.
    /// </summary>
    private IPlayerSummary CurrentPlayer => _players[_currentPlayerIndex];

    /// <summary>
    /// Null when the squad has nobody but the player under review. The comparison then gets null
    /// attributes for the left side.
    /// </summary>
    private Player? CurrentTeamPlayer => _teamPlayers.ElementAtOrDefault(_selectedTeamPlayerIndex);

    /// <param name="players">The players under review, which can be paged through.</param>
    /// <param name="scoutSummary">The offer that they come from; with one they can be signed here.</param>
    /// <param name="syndicate">The squad's owner, when that is not the tycoon's club.</param>
    public void Update(
        TycoonData tycoonData,
        TacticsData tactics,
        IReadOnlyList<IPlayerSummary> players,
        int startIndex,
        FreeTransferScoutSummary? scoutSummary,
        ISyndicateSummary? syndicate
    )
    {
        Log.Info("Update page with data");
        (_tycoonData, _tactics) = (ArgChecker.NotNull(tycoonData), ArgChecker.NotNull(tactics));
        _players = ArgChecker.NotEmpty(players);
        _scoutSummary = scoutSummary;

        _ownerView.Update(tycoonData.Tycoon, syndicate);
        if (syndicate?.Emblem is { } emblem)
        {
            _squadSide.Card.OverrideShirtColor(emblem.Color1, emblem.Color2);
            _currentSide.Card.OverrideShirtColor(emblem.Color1, emblem.Color2);
        }

        // A start index outside the list falls back to the first player: with three players, both
        // -1 and 3 show player 0.
        ShowCurrentPlayer(_players.ElementAtOrDefault(startIndex) is null ? 0 : startIndex, animated: false);
        // CurrentPlayer depends on the index set by the call above, so the price is read only
        // afterwards.
        _suitecaseView.Active = scoutSummary is not null && CurrentPlayer.Price > 0;
    }

    public SplunkAnalyticAction GetAction() => SplunkAnalyticAction.pa;

    public Dictionary<string, string?> GetArguments() => new() { ["p"] = "plcm" };

    public IReadOnlyList<string> GetExceptionList() => AnalyticsFields.Details;

    private void ShowCurrentPlayer(int index, bool animated)
    {
        _currentPlayerIndex = index;
        _currentSide.Update(_players, index);
        _suitecaseView.Update(CurrentPlayer);

        // A player under review may belong to the squad as well and is left out by id, so that
        // nobody is compared with themselves. The result is a new array, so sorting it does not
        // reorder the tactics' own players.
        _teamPlayers = [.. (_tactics?.Players ?? []).Where(player => player.Id != CurrentPlayer.Id)];
        TycoonHelper.SortPlayersByBestMatch(_teamPlayers, CurrentPlayer);
        _changeBtn.Active = _teamPlayers.Length > 0;
        // Each player under review has an own ranking, so an earlier choice on the left no longer
        // fits and the best match is selected again.
        ShowTeamPlayer(0, animated);
    }

    /// <summary>
    /// The index counts in the sorted array, not in the squad's own order. For an empty array 0 is
    /// passed, which leaves the side bare.
    /// </summary>
    private void ShowTeamPlayer(int index, bool animated)
    {
        _selectedTeamPlayerIndex = index;
        _squadSide.Update(_teamPlayers, index);
        RefreshComparison(animated);
    }

    private void RefreshComparison(bool animated)
    {
        var isMental = _presentedAttributes == PresentedAttributes.Mental;
        _attributesIcon.LoadImageAsync(isMental ? PlayerAttributesSprite.Mental : PlayerAttributesSprite.Physical);
        _attributesTitle.Text = Strings.Instance[isMental ? "PLAYER_DEV_SPECIAL_STR" : "PLAYER_DEV_PHYSICAL_STR"];
        // The order goes along with the values, so that switching the group changes the listed
        // attributes too.
        _attributesCompare.Update(
            isMental ? TycoonHelper.MentalAttributesOrder : TycoonHelper.PhysicalAttributesOrder,
            AttributesOf(CurrentTeamPlayer),
            AttributesOf(CurrentPlayer),
            animated
        );
    }

    /// <summary>A summary has only the values that the server worked out, so items make no difference to it.</summary>
    private IReadOnlyDictionary<PlayerAttributeType, long>? AttributesOf(IPlayerSummary? summary) =>
        summary is Player player
            ? TycoonHelper.CalculatePlayerAttributes(player, player.Position, _includeItems)
            : summary?.Attributes;

    private void OnPlayerStep(int step)
    {
        Log.Info(step < 0 ? "Prev player click" : "Next player click");
        // The arrows are enabled only where there is a neighbour, so the sum stays within the
        // list.
        ShowCurrentPlayer(_currentPlayerIndex + step, animated: true);
    }

    private void OnComparedPlayerStep(int step)
    {
        Log.Info(step < 0 ? "Prev compared player click" : "Next compared player click");
        // Only the left side changes, so the ranking is kept and not sorted again.
        ShowTeamPlayer(_selectedTeamPlayerIndex + step, animated: true);
    }

    private void OnIncludeItemsClick()
    {
        _includeItems = _includeItemsBox.IsChecked;
        Log.InfoFormat("Include items click [Toggle: {0}]", _includeItems);
        RefreshComparison(animated: false);
    }

    private void OnSwitchStatsClick()
    {
        Log.Info("Switch stats click");
        _presentedAttributes =
            _presentedAttributes == PresentedAttributes.Mental
                ? PresentedAttributes.Physical
                : PresentedAttributes.Mental;
        RefreshComparison(animated: false);
    }

    private void OnAttributesClick()
    {
        // The popup explains mental attributes only, so a click on the physical ones does nothing.
        if (_presentedAttributes == PresentedAttributes.Mental)
        {
            TycoonHelper.ShowMentalAttributesInfoPopup();
        }
    }

    private void OnChangeClick()
    {
        Log.Info("Change click");
        // The change button is hidden for an empty squad, but the card on the right leads here too
        // and can still be clicked.
        if (_teamPlayers.Length == 0)
        {
            return;
        }

        // The picker gets the same sorted array, so the index it reports is used in _teamPlayers
        // as it stands.
        var picker = new PlayerPickerGamePageView("PlayerPicker", (_, index) => ShowTeamPlayer(index, animated: true));
        picker.Update(_teamPlayers, _selectedTeamPlayerIndex);
        Context.GameComponent.PushGamePage(picker, UIHelper.BlockEvents(), picker.AnimateIn);
    }

    private void OnSignupClick()
    {
        Log.Info("Signup click");
        // Signing needs the offer's id and category, so without an offer the click does nothing
        // more. The player sent is the one on the right at the time of the click.
        if (_tycoonData is { Tycoon.Id: var tycoonId } && _scoutSummary is { } scout)
        {
            Context.Invoke(
                this,
                new FreeTransferSignPlayerEventArgs(tycoonId, scout.Id, scout.Category, CurrentPlayer)
            );
        }
    }
}
