/*
 * Keeps eleven pooled cards over a picture of the field, bound to a line-up builder. Update binds
 * the builder, fills the cards, colours them by fit and has PitchLayoutHelper place them for the
 * formation; UpdatePlayers refills some cards without placing them. The card at index i shows slot
 * i, with the goalkeeper at 0. Layout places the cards again when the pitch changes size.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>The pitch of a line-up page, with a card for each of the eleven starting slots.</summary>
public sealed partial class PitchView : LineupCardsView
{
    private const float CardWidth = 61;

    private readonly UIImage _fieldImg;
    private readonly UIImage _quarantineImg;

    /// <summary>In slot order.</summary>
    private readonly List<SelectablePlayerView> _playerViews;
    private ILineupBuilder? _lineupBuilder;
    /// <summary>
    /// The field's size when the cards were last placed, which tells Layout whether their places
    /// are out of date.
    /// </summary>
    private Vector2 _layoutSize;

    public PitchView(string name, TacticsDragAndDropSettings settings)
        : base(name, settings)
    {
        _fieldImg = Add(new UIImage("Field") { PreserveAspect = false });
        _quarantineImg = Add(
            new UIImage("Quarantine", Assets.QuarantineFrame) { PreserveAspect = false, Active = false }
        );
        // The cards come after the field and the frame, so that they are drawn over both.
        _playerViews = CreateCards();
        // Read after CreateCards, which gives the cards their size.
        settings.FloatingViewSize = FirstCard.Size;
    }

    public override IEnumerable<SelectablePlayerView> PlayersViews => _playerViews;

    /// <summary>How well kept the grass is. The pitch has no picture until this is set.</summary>
    public FacilityQuality Quality
    {
        get;
        set
        {
            // Setting the same quality again does not load the picture again.
            if (field != value)
            {
                field = value;
                _fieldImg.LoadImageAsync(Assets.GetTacticsPitch(value));
            }
        }
    }

    public bool ShowQuarantine
    {
        get => _quarantineImg.Active;
        set => _quarantineImg.Active = value;
    }

    public string? EmptySlotText
    {
        get => FirstCard.EmptySlotText;
        set => _playerViews.ForEach(card => card.EmptySlotText = value);
    }

    /// <inheritdoc cref="PlayerView.ShowInBTeam"/>
    public bool ShowInBTeam
    {
        get => FirstCard.ShowInBTeam;
        set => _playerViews.ForEach(card => card.ShowInBTeam = value);
    }

    public bool ShowItemDurability
    {
        get => FirstCard.ShowItemDurability;
        set => _playerViews.ForEach(card => card.ShowItemDurability = value);
    }

    /// <inheritdoc cref="PlayerView.ShowSyndicatePlayerAsAway"/>
    public bool ShowSyndicatePlayerAsAway
    {
        get => FirstCard.ShowSyndicatePlayerAsAway;
        set => _playerViews.ForEach(card => card.ShowSyndicatePlayerAsAway = value);
    }

    /// <inheritdoc cref="SelectablePlayerView.HighlightMyPlayer"/>
    public bool HighlightMyPlayers
    {
        get => FirstCard.HighlightMyPlayer;
        set => _playerViews.ForEach(card => card.HighlightMyPlayer = value);
    }

    /// <summary>
    /// Balloons go to the pitch's parent, so they are not children of the pitch; a pitch without a
    /// parent holds them itself.
    /// </summary>
    protected override UIView BalloonParent => Parent ?? this;

    /// <summary>
    /// Answers for all the cards when a shared setting is read, which holds as long as such
    /// settings are changed through this view and not on a single card.
    /// </summary>
    private SelectablePlayerView FirstCard => _playerViews[0];

    public void OverrideShirtsColor(Color fieldColor, Color gkColor) =>
        _playerViews.ForEach(card => card.OverrideShirtColor(fieldColor, gkColor));

    public void ResetShirtColor() => _playerViews.ForEach(card => card.ResetShirtColor());

    public void ShowManagerInactive(bool show) => _playerViews.ForEach(card => card.ForceShowManagerInactive = show);

    /// <param name="position">From 1, the goalkeeper, to 11.</param>
    public SelectablePlayerView GetPlayerByPosition(int position)
    {
        ArgChecker.AssertArgInRangeInclusive(position, nameof(position), 1, LineupItem.StartingPlayers);
        return _playerViews[position - 1];
    }

    public override SelectablePlayerView? FindPlayerView(string playerId)
    {
        ArgChecker.AssertArgNotNullOrEmpty(playerId);
        // An empty slot has no player, so its null id cannot match the id asked for.
        return _playerViews.Find(card => card.Player?.Id == playerId);
    }

    /// <summary>Binds a line-up and redraws every card.</summary>
    public void Update(ILineupBuilder tacticsBuilder, bool animated)
    {
        _lineupBuilder = ArgChecker.NotNull(tacticsBuilder);
        // The cards must have their slots and players before ShowOwnFit compares the two.
        UpdatePlayers(Enumerable.Range(0, _playerViews.Count));
        _playerViews.ForEach(ShowOwnFit);
        LayoutPlayers(animated);
        // The players may have changed slots, so the position names and colours are worked out
        // again, last of all.
        if (_outOfPosState)
        {
            ToggleOutOfPositionState(true);
        }
    }

    public void OnFormationChanged(bool animated)
    {
        if (_lineupBuilder is not null)
        {
            Update(_lineupBuilder, animated);
        }
    }

    /// <summary>Redraws the cards of some slots. The indices of reserves are skipped.</summary>
    public void UpdatePlayers(IEnumerable<int> playersIdx)
    {
        foreach (var index in playersIdx.Where(index => index < _playerViews.Count))
        {
            var card = _playerViews[index];
            // The slot is set first because the next line looks the player up by it. An index
            // beyond the line-up's end gives a default instead of an error.
            card.LineupPosition = _lineupBuilder?.Lineup.ElementAtOrDefault(index);
            card.Update(_lineupBuilder?.GetPlayerAt(card.LineupPosition));
        }
    }

    /// <summary>
    /// The goalkeeper stands at the bottom of the pitch, so his is the card that the bar can cover.
    /// </summary>
    protected override bool IsUnderItemsBar(PlayerView card) => card.LineupPosition?.Position == PlayerPosition.GK;

    protected override void Layout()
    {
        base.Layout();
        // The field gets its frame first, as the cards are placed from its left edge, width and
        // height.
        _fieldImg.SetFrame(0, 0, Width, Height);
        _quarantineImg.SetFrame(0, 0, Width, Height);

        // Redrawn cards ask for a layout, which must not cut their glide short.
        if (_layoutSize != Size)
        {
            LayoutPlayers(animated: false);
        }
    }

    private static SelectablePlayerView CreatePlayerView() => new("Player", toggleComponent: false);

    private List<SelectablePlayerView> CreateCards()
    {
        var pool = Context.SceneObjectPoolComponent;
        // The slice is a new list of exactly eleven, so reversing it below leaves the pool's list
        // in order. It throws if the pool gives fewer.
        var cards = pool.GetObjects(LineupItem.StartingPlayers, CreatePlayerView)[..LineupItem.StartingPlayers];
        foreach (var card in cards)
        {
            card.Active = true;
            card.UpdateSizeByWidth(CardWidth.ScaleHiDpi());
            Attach(Add(card));
        }

        // A nearer row is drawn over the one behind it, and the goalkeeper over all.
        cards.Reverse();
        // The card added last, and so drawn on top, is now at index 0, the goalkeeper's slot.
        return cards;
    }

    private void LayoutPlayers(bool animated)
    {
        if (_lineupBuilder is not null)
        {
            // This is the field's size and not the pitch's. If Update runs before the first
            // Layout, the size noted is the old one, so Layout sees a difference and places the
            // cards again.
            _layoutSize = _fieldImg.Size;
            PitchLayoutHelper.LayoutPlayers(_fieldImg, _lineupBuilder.Formation, _playerViews, animated);
        }
    }
}
