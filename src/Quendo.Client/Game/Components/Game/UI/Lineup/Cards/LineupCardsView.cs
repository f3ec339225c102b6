namespace Quendo.QRV.Components.Game.UI;

/// <summary>A group of draggable player cards on a line-up page, with what they show during and after a drag.</summary>
public abstract class LineupCardsView(string name, IDragAndDropSettings settings) : UIView(name)
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(LineupCardsView));

    private readonly IDragAndDropSettings _settings = ArgChecker.NotNull(settings);

    public Action<PlayerView>? PlayerClick { get; set; }

    public Action<PlayerView>? PlayerDoubleClick { get; set; }

    /// <summary>The cards that exist at present.</summary>
    public abstract IEnumerable<SelectablePlayerView> PlayersViews { get; }

    /// <summary>The card under the pointer while its button is held.</summary>
    public SelectablePlayerView? PressedPlayerView =>
        PlayersViews.FirstOrDefault(card =>
            card.SceneObject.GetComponent<GlobalStateButton>() is { IsCurrentlyPressed: true }
        );

    /// <summary>The view that the players' speech balloons are added to.</summary>
    protected virtual UIView BalloonParent => this;

    public abstract SelectablePlayerView? FindPlayerView(string playerId);

    /// <summary>Frames the players who can take the dragged item.</summary>
    public abstract void HighlightPlayersBackground(bool toggle, IReadOnlySet<string>? except = null);

    /// <summary>Shows what a dragged item would mean for each player: a crime's odds, or what the item replaces.</summary>
    /// <param name="except">The players who cannot take it.</param>
    public void ToggleItemTargets(bool toggle, Item item, IReadOnlySet<string>? except = null)
    {
        switch (item.Category)
        {
            case ItemCategory.Attack:
                TogglePlayersAttackView(toggle, except);
                break;
            case ItemCategory.Bribe:
                TogglePlayersBribeView(toggle, item, except);
                break;
            default:
                ToggleCurrentItemState(toggle, item);
                HighlightPlayersBackground(toggle, except);
                break;
        }
    }

    public void ShowAttackResult(string playerId, AttackResult result)
    {
        if (FindOrWarn(playerId, "attack failed on") is { } card)
        {
            card.AddChild(UIHelper.CreateResultBannerView(card, result, IsUnderItemsBar(card)));
        }
    }

    public void ShowBribeFailed(string playerId)
    {
        if (FindOrWarn(playerId, "bribe failed on") is { } card)
        {
            UIHelper.ShowBribeResponsePopup(card, IsUnderItemsBar(card));
        }
    }

    public void ShowPlayerTextResponse(string playerId, string response, float durationInSec)
    {
        if (FindOrWarn(playerId, "response text popup for") is { } card)
        {
            UIHelper.ShowTargetTextResponsePopup(BalloonParent, card, response, durationInSec, IsUnderItemsBar(card));
        }
    }

    public void ShowPlayerImageResponse(string playerId, LocalAsset image, float durationInSec)
    {
        if (FindOrWarn(playerId, "response image popup for") is { } card)
        {
            UIHelper.ShowTargetImageResponseView(BalloonParent, card, image, durationInSec, IsUnderItemsBar(card));
        }
    }

    /// <summary>Whether the items bar has to close for what is shown on a card to be seen.</summary>
    protected abstract bool IsUnderItemsBar(PlayerView card);

    protected virtual void OnPlayerClick(PlayerView playerView) => PlayerClick.SafeInvoke(playerView);

    protected virtual void OnPlayerDoubleClick(PlayerView playerView) => PlayerDoubleClick.SafeInvoke(playerView);

    /// <summary>Lets a card be clicked, dragged and dropped on.</summary>
    protected void Attach(SelectablePlayerView card)
    {
        card.ShowAway = true;
        card.Click.AddListener(() => OnPlayerClick(card));
        card.DoubleClick.AddListener(() => OnPlayerDoubleClick(card));
        UIDragAndDropHandler.HandleDrag(_settings, card);
        UIDragAndDropHandler.HandleDrop(card);
    }

    protected List<SelectablePlayerView> CardsBut(IReadOnlySet<string>? playerIds) =>
        [.. PlayersViews.Where(card => card.Player is null || playerIds?.Contains(card.Player.Id) != true)];

    protected SelectablePlayerView? FindOrWarn(string playerId, string purpose)
    {
        var card = FindPlayerView(playerId);
        if (card is null)
        {
            Log.WarnFormat("Can’t show {1} player: {0}. Player wasn’t found.", playerId, purpose);
        }

        return card;
    }

    private void TogglePlayersAttackView(bool toggle, IReadOnlySet<string>? except) =>
        CardsBut(except).ForEach(card => card.ToggleAttackState(toggle));

    private void TogglePlayersBribeView(bool toggle, Item item, IReadOnlySet<string>? except) =>
        CardsBut(except).ForEach(card => card.ToggleBribeState(toggle, item));

    private void ToggleCurrentItemState(bool toggle, Item item) =>
        CardsBut(null).ForEach(card => card.ToggleCurrentItemState(toggle, item));
}
