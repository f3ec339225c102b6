/*
 * Decides which tycoons the selected tab lists and supplies the grid with their cells.
 * RefreshSelectedTab takes a new list from the current data and either refills the portraits on
 * show or has the grid rebuilt, which then asks back through the data source and layout methods.
 * Grid indexes run one ahead of the tycoons on the friends' tab, where the add button comes first.
 * A click on a portrait opens a SocialActionsPopup filled to suit the tab.
 */
using static Quendo.QRV.DarkvaleFootballContext;

namespace Quendo.QRV.Components.Game.UI;

public sealed partial class SocialBarView : IUIGridViewDataSource, IUIGridViewLayout
{
    private const int LeagueUnlockLevel = 6;

    private IReadOnlyList<ITycoonSummary> _tycoons = [];

    // The tab that the list was last rebuilt for; null until the first data.
    private FriendType? _previousTab;

    /// <summary>The friends' list starts with the button that adds one.</summary>
    private int FirstTycoonIndex => _previousTab == FriendType.IN_GAME ? 1 : 0;

    /// <summary>
    /// Three friends make four items on the friends' tab: item 0 is the add button and item 1 is
    /// the first tycoon. On the other tabs both indexes are the same.
    /// </summary>
    int IUIGridViewDataSource.NumberOfItems() => FirstTycoonIndex + _tycoons.Count;

    UIView IUIGridViewDataSource.CellForIndex(UIGridView grid, int index)
    {
        if (index < FirstTycoonIndex)
        {
            return grid.DequeueReusableCell<UIButton>() ?? CreateAddFriendButton();
        }

        // A reused portrait still shows its former tycoon, so it is filled anew each time. The
        // index only names a new one.
        var portrait = grid.DequeueReusableCell<TycoonView>() ?? CreatePortrait(index);
        Fill(portrait, _tycoons[index - FirstTycoonIndex]);
        return portrait;
    }

    Vector2 IUIGridViewLayout.SizeForCell(int index)
    {
        // Cells are square but for the add button, which keeps the proportions of its sprite: a
        // face of 60 by 80 in a cell 40 high becomes 30 wide.
        var size = _scrollView.CellSize;
        return index < FirstTycoonIndex && Assets.BlueSquareButton.Asset is SpriteAsset { Rectangle: var face }
            ? size.WithX(size.Y * face.Width / face.Height)
            : size;
    }

    /// <summary>
    /// The bot friend comes first, then in-game friends, then those from Facebook; the sort is
    /// stable, so equals keep the order of the data. Friends without a known tycoon are dropped,
    /// and no data gives an empty list.
    /// </summary>
    private static IEnumerable<ITycoonSummary> GetFriends(FriendsData? data) =>
        data?.Friends.Where(friend => friend.Type is FriendType.IN_GAME or FriendType.FACEBOOK)
            .OrderByDescending(friend => friend.TycoonId == data.BotFriendId)
            .ThenByDescending(friend => friend.Type == FriendType.IN_GAME)
            .Select(friend => data.GetTycoonById(friend.TycoonId))
            .OfType<ITycoonSummary>()
        ?? [];

    private static IEnumerable<ITycoonSummary> GetLeagueOpponents(FriendsData? data) =>
        data?.Friends.Where(friend => friend.Type == FriendType.LEAGUE)
            .Select(friend => data.GetTycoonById(friend.TycoonId))
            .OfType<ITycoonSummary>()
            .OrderBy(tycoon => tycoon.FullName, StringComparer.InvariantCultureIgnoreCase)
        ?? Enumerable.Empty<ITycoonSummary>();

    private void RefreshSelectedTab(bool scrollToBegining)
    {
        // A tab can be chosen before the first data arrives; the list is then filled by the first
        // Update.
        if (_tycoonData is not { } data)
        {
            return;
        }

        var before = _tycoons;
        // Copied into a list at once, so that the comparison below and the grid work on one fixed
        // result and not on a query that runs again.
        _tycoons = [.. GetTycoons(data)];
        // Stays null for an empty friends' list, as the add button is still there to show. A
        // message hides the scroll arrows.
        var message = _tycoons.Count == 0 ? GetEmptyText(data.Tycoon) : null;
        (_zeroFriendsLbl.Active, _zeroFriendsLbl.Text) = (message is not null, message);
        _prevBtn.Active = _nextBtn.Active = message is null;

        // The same tycoons keep their cells, and the player the place that was scrolled to.
        if (_selectedTab == _previousTab && before.SequenceEqual(_tycoons, TycoonIdEqualityComparer.Default))
        {
            // The ids and their order are the same, but the summaries and unread counts may have
            // changed.
            RefreshPortraits();
            return;
        }

        // Has to be set before the grid is rebuilt, because FirstTycoonIndex reads it while the
        // grid asks for its cells.
        _previousTab = _selectedTab;
        _scrollView.RefreshUI(scrollToBegining);
    }

    private IEnumerable<ITycoonSummary> GetTycoons(TycoonData data) =>
        _selectedTab switch
        {
            FriendType.IN_GAME => GetFriends(data.FriendsData),
            FriendType.LEAGUE when data.Tycoon.Level >= LeagueUnlockLevel => GetLeagueOpponents(data.FriendsData),
            FriendType.RIVAL => data.Tycoon.Notifications?.Rivals ?? [],
            _ => [],
        };

    /// <summary>
    /// Tells a locked league from an empty one: level 5 reads that level 6 is needed, level 6
    /// without opponents that there are none.
    /// </summary>
    private string? GetEmptyText(Tycoon me) =>
        _selectedTab switch
        {
            FriendType.LEAGUE when me.Level < LeagueUnlockLevel => Strings
                .Instance["SOCIAL_LEAGUE_LOCKED_STR"]
                .FormatSafe(LeagueUnlockLevel),
            FriendType.LEAGUE => Strings.Instance["SOCIAL_NO_LEAGUE_RIVALS_STR"],
            FriendType.RIVAL => Strings.Instance["SOCIAL_NO_RIVALS_STR"],
            _ => null,
        };

    private void RefreshPortraits()
    {
        foreach (var (index, tycoon) in _tycoons.Index())
        {
            // Tycoons that have no portrait in the grid at the moment are skipped; CellForIndex
            // fills theirs when it is needed.
            if (_scrollView.TryGetChild(FirstTycoonIndex + index) is TycoonView portrait)
            {
                Fill(portrait, tycoon);
            }
        }
    }

    private void Fill(TycoonView portrait, ITycoonSummary tycoon)
    {
        portrait.Update(tycoon);
        var unread = _selectedTab == FriendType.RIVAL ? _notificationsData.GetUnreadAttacks(tycoon.Id) : 0;
        // Zero is passed on too, since a portrait reused from the Rivals tab may still carry a
        // badge.
        portrait.UpdateNotification(unread, animated: false);
    }

    private UIButton CreateAddFriendButton()
    {
        var button = new UIButton("AddFriend", GeneralSprite.FriendsAdd, Assets.BlueSquareButton)
        {
            OnClickSound = AudioEnum.action_apply,
            Padding = new Padding(5, 0, 5, 0).ScaleHiDpi(),
            PreserveAspect = true,
        };
        button.Click.AddListener(OnAddFriendsClick);
        return button;
    }

    private TycoonView CreatePortrait(int index)
    {
        var portrait = new TycoonView($"Tycoon{index}");
        // The handler gets the portrait and not a tycoon, because a reused cell stands for another
        // tycoon later.
        portrait.Click.AddListener(() => OnTycoonClick(portrait));
        return portrait;
    }

    private void OnAddFriendsClick()
    {
        Log.Info("Add friends click");
        Context.Invoke(this, new ShowAddFriendsEventArgs());
    }

    private void OnTycoonClick(TycoonView portrait)
    {
        if (portrait is not { IsDisposed: false, TycoonSummary: { } tycoon } || _tycoonData is not { } data)
        {
            return;
        }

        Log.InfoFormat("Tycoon click [Id: {0}] [Name: {1}]", tycoon.Id, tycoon.FullName);
        var balloon = new SocialActionsPopup($"SocialActions{tycoon.Id}");
        switch (_selectedTab)
        {
            case FriendType.LEAGUE:
                balloon.UpdateCompetitorActions(tycoon, data.Tycoon.PendingFriendRequests.Contains(tycoon.Id));
                break;
            case FriendType.IN_GAME when data.FriendsData?.GetFriendData(tycoon.Id) is { } friend:
                balloon.UpdateFriendActions(tycoon, friend);
                break;
            case FriendType.RIVAL when data.Tycoon.Notifications?.GetNotificationByTycoonId(tycoon.Id) is { } activity:
                balloon.UpdateRivalActions(tycoon, activity);
                // Only this rival's acts become seen. The others keep their badges until the
                // player leaves the tab or closes the bar.
                _notificationsData.Reset(tycoon.Id);
                portrait.UpdateNotification(0, animated: true);
                break;
        }

        balloon.UpdateTarget(portrait);
        UIHelper.PushForm(balloon, animated: true);
    }
}
