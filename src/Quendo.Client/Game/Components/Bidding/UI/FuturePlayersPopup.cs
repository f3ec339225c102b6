/*
 * Shows the coming auctions as cards that can be ticked for a reminder, and sends the ticked ids
 * off when the button is pressed. Update takes a schedule and RefreshUI turns it into two lists,
 * the entries and their cards, dropping what has already begun. Two sets of ids record the
 * reminders the schedule came with and the ticks as they stand, and the button is enabled by
 * comparing them. The parameterless Update watches the first card and calls RefreshUI once its
 * auction has begun.
 */
namespace Quendo.QRV.Components.Bidding.UI;

/// <summary>
/// The players still to come up for auction, as anonymous cards with their price and when they come, and boxes to be
/// reminded of them where the device has notifications.
/// </summary>
/// <remarks>It keeps its own copy of the schedule and lets players go from the front as their auctions begin.</remarks>
public sealed class FuturePlayersPopup : Popup, IUIGridViewDataSource, IUpdateHandler, IScreenHandler
{
    private const double RefreshCheckMs = 500;
    private const float FadeDelaySeconds = 0.1f;
    private const float CardFadeSeconds = 0.25f;

    private static readonly ILog _log = LogManager.GetLogger(typeof(FuturePlayersPopup));

    private readonly UILabel _infoLbl;
    private readonly UIGridView _scrollView;
    private readonly (UIButton Previous, UIButton Next) _arrows;
    private readonly UILabel _noPlayersLbl;
    private readonly UIStretchableButton _notifyBtn;
    private readonly EngineStopwatch _refreshStopwatch = EngineStopwatch.StartNew();
    /// <summary>
    /// The ids whose reminders were already set according to the schedule. This is the yardstick
    /// for HasChanges, and ticking a card doesn't touch it.
    /// </summary>
    private readonly HashSet<long> _baseNotifications = [];
    /// <summary>
    /// The ids that are ticked now. Cards are recycled while scrolling, so the ticks are kept here
    /// and not in the views.
    /// </summary>
    private readonly HashSet<long> _currentNotifications = [];
    /// <summary>
    /// Runs parallel to _cardsData: the same index means the same player in both. RefreshUI
    /// replaces the two together, and CellForIndex relies on it.
    /// </summary>
    private IEnumerable<PlayerBiddingFutureData> _playersData = [];
    private List<PlayerBiddingData> _cardsData = [];

    public FuturePlayersPopup(string name)
        : base(name, Assets.ScoutPopupBackground, enableClose: true, addBehindContainer: false)
    {
        Size = new Vector2(ScreenHelper.Width - 40.ScaleHiDpi() - ScreenHelper.SidePadding, 290.ScaleHiDpi());
        SetTitle(Strings.Instance["PLAYER_BIDDING_FUTURE_INFO_TITLE_STR"], Colors.BiddingGoldColor);
        TitleStrip.Color = Colors.BlackColor;
        _infoLbl = Add(
            new UILabel("Info", UIDefaults.BodyFont, Strings.Instance["PLAYER_BIDDING_GOLD_INFO_STR"])
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE_SMALLER,
                BestFit = true,
                FontStyle = FontStyle.Bold,
                Active = QuendoContext.NotificationsEnabled,
            }
        );
        _infoLbl.SetOutline(Colors.BlackColor, true);
        _scrollView = Add(
            new UIGridView("ScrollView", add2dMask: true)
            {
                DataSource = this,
                Spacing = new Vector2(25, 0).ScaleHiDpi(),
                CellSize = new Vector2(111, 184).ScaleHiDpi(),
                MaxToggles = -1,
                AllowSwitchOff = true,
                ToggleStateChanged = OnSelectionChanged,
            }
        );
        _arrows = SideScrollArrows.Add(this, _scrollView);
        _noPlayersLbl = Add(
            new UILabel("NoPlayers", UIDefaults.HeaderFont, Strings.Instance["PLAYER_BIDDING_NO_PLAYERS_STR"])
            {
                Active = false,
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TITLE3_SIZE,
                Color = Colors.YellowColor,
            }
        );
        _notifyBtn = Add(
            new UIStretchableButton(
                "Notify",
                UIDefaults.ButtonFont,
                Strings.Instance["PLAYER_BIDDING_GOLD_INFO_NOTIFY_STR"],
                Assets.BlueStretchedButton
            )
            {
                Active = QuendoContext.NotificationsEnabled,
            }
        );
        _notifyBtn.Click.AddListener(OnNotifyClick);
    }

    /// <summary>The players still to come, in the order of the schedule.</summary>
    public IReadOnlyList<PlayerBiddingFutureData> Players => [.. _playersData];

    public bool IsNotifyEnabled => _notifyBtn.Enabled;

    public void Update(IEnumerable<PlayerBiddingFutureData> playersData)
    {
        // Both sets are emptied first, because RefreshUI only adds to them or removes entries that
        // have passed. Ids from an earlier schedule would otherwise remain and be sent along.
        _baseNotifications.Clear();
        _currentNotifications.Clear();
        _playersData = playersData;
        RefreshUI();
    }

    public void RefreshUI()
    {
        var remindersOn = TycoonHelper.IsNotificationsEnabled();
        // One reading of the time serves the whole pass, so that all entries are judged by the
        // same moment.
        var now = Context.CurrentServerTime;
        List<PlayerBiddingData> cards = [];
        List<PlayerBiddingFutureData> remaining = [];
        foreach (var entry in _playersData)
        {
            // An entry that starts exactly now is still kept. Only a start in the past removes it.
            if (entry.AvailableTime < now)
            {
                _log.DebugFormat("Removing past player: {0} [Time: {1}]", entry.Id, entry.AvailableTime);
                // The id leaves both sets, so that a player who drops out doesn't count as a
                // change by the user. If both hold 1 and 2 and player 1 passes, both hold only 2
                // and still agree.
                _baseNotifications.Remove(entry.Id);
                _currentNotifications.Remove(entry.Id);
                continue;
            }

            remaining.Add(entry);
            cards.Add(CardAuction(entry));
            // Ticks from the schedule count only while notifications are on. With them off, no
            // card is ticked in advance and the yardstick stays without these ids.
            if (remindersOn && entry.WillNotify)
            {
                _baseNotifications.Add(entry.Id);
                _currentNotifications.Add(entry.Id);
            }
        }

        (_playersData, _cardsData) = (remaining, cards);
        // The label for no players takes the list's place once the last entry has gone. The next
        // line reads its state, so it has to be set first.
        _noPlayersLbl.Active = remaining.Count == 0;
        _notifyBtn.Enabled = !_noPlayersLbl.Active && HasChanges();
        _scrollView.RefreshUI();
    }

    /// <summary>Whether the ticks differ from those that the schedule came with.</summary>
    public bool HasChanges() =>
        _baseNotifications.Count != _currentNotifications.Count
        || _currentNotifications.Count(_baseNotifications.Contains) < _baseNotifications.Count;

    public void OnSelectionChanged(UIView view, bool toggle)
    {
        // CellForIndex stores the player's id in the tag. A view without such an id can't be
        // matched to a player and is ignored.
        if (view.Tag is not long id)
        {
            return;
        }

        if (toggle)
        {
            _currentNotifications.Add(id);
        }
        else
        {
            _currentNotifications.Remove(id);
        }

        // Ticking and then unticking the same player disables the button again. If the schedule
        // came with 1 and 2 and the ticks are now 1 and 3, the counts are equal but only one id is
        // shared, which is fewer than two, so there is a change.
        _notifyBtn.Enabled = HasChanges();
    }

    public void OnNotifyClick()
    {
        _log.Info("Notify click");
        // With notifications on, the ticks are sent at once. Otherwise the user is asked first,
        // and nothing is sent until he agrees.
        if (TycoonHelper.IsNotificationsEnabled())
        {
            RaiseReminders(enableNotifications: false);
            return;
        }

        UIHelper.ShowMessagePopup(
            Strings.Instance["PLAYER_BIDDING_GOLD_INFO_NOTI_DISABLED_STR"],
            [
                UIHelper.CreateButton("YES_STR", Assets.BlueStretchedButton),
                UIHelper.CreateButton("FORGET_IT_STR", Assets.RedStretchedButton),
            ],
            index =>
            {
                // The index follows the order of the buttons above: 0 is the one that agrees, and
                // any other index counts as a refusal.
                if (index == 0)
                {
                    _log.Info("User confirmed notifications");
                    RaiseReminders(enableNotifications: true);
                    return;
                }

                _log.Info("User cancelled notifications");
                // After a refusal both sets are emptied and the list is redrawn, so that no card
                // shows a tick for a reminder that won't come.
                _baseNotifications.Clear();
                _currentNotifications.Clear();
                _scrollView.RefreshUI();
            }
        );
    }

    public int NumberOfItems() => _cardsData.Count;

    public UIView? CellForIndex(UIGridView grid, int index)
    {
        var card = grid.DequeueReusableCell<FutureAuctionCardView>() ?? new FutureAuctionCardView($"Card{index}");
        // After RefreshUI the entries are held in a list, so fetching one by index doesn't run
        // through the caller's sequence again.
        var entry = _playersData.ElementAt(index);
        card.Update(_cardsData[index], _currentNotifications.Contains(entry.Id));
        // The tag is the player's id and not the index, because indices shift when players are
        // dropped from the front while the ticks are kept by id.
        card.Tag = entry.Id;
        return card;
    }

    public void Update()
    {
        if (_refreshStopwatch.ElapsedMilliseconds <= RefreshCheckMs)
        {
            return;
        }

        // Looking at the first card alone is enough only if the schedule is ordered by start time.
        // The list pattern also covers an empty list, where there is nothing to wait for.
        if (_cardsData is [var first, ..] && first.EndTime < Context.CurrentServerTime)
        {
            _log.Info("Auction turned available. Refreshing UI");
            // The card's EndTime is the entry's AvailableTime and both tests use the same strict
            // comparison, so this call removes the card that triggered it. The stopwatch isn't
            // restarted here, so the next call checks the new first card straight away.
            RefreshUI();
            return;
        }

        _refreshStopwatch.Restart();
    }

    /// <summary>
    /// Fades in only the cells that are visible, since the others are outside the view at this
    /// moment.
    /// </summary>
    public void OnScreen() =>
        UIHelper.AnimateListFadeIn(_scrollView.VisibleCells, FadeDelaySeconds, null, CardFadeSeconds);

    protected override void Layout()
    {
        base.Layout();
        var width = Width;
        _infoLbl.Size = new Vector2(width - 50.ScaleHiDpi(), 30.ScaleHiDpi());
        _infoLbl.CenterAcross(width, TitleStrip.Bottom - 6.ScaleHiDpi() - _infoLbl.Height);
        _scrollView.Size = new Vector2(SideScrollArrows.WholeCardsWidth(_scrollView, width), 195.ScaleHiDpi());
        _scrollView.CenterAcross(width, _infoLbl.Bottom - _scrollView.Height - 3.ScaleHiDpi());
        SideScrollArrows.Place(_arrows, _scrollView);
        _notifyBtn.Size = new Vector2(90.ScaleHiDpi(), _notifyBtn.Height);
        // Positions count from the bottom, so the negative value lets a fifth of the button hang
        // below the popup's edge. A height of 30 gives -6.
        _notifyBtn.CenterAcross(width, -0.2f * _notifyBtn.Height);
        _noPlayersLbl.SetFrame(_scrollView.Left, _scrollView.Bottom, _scrollView.Width, _scrollView.Height);
    }

    /// <summary>An anonymous player at the price that his auction will open with, counting down to its start.</summary>
    private static PlayerBiddingData CardAuction(PlayerBiddingFutureData entry)
    {
        // Only the attributes that the schedule gives are filled in, and the picture comes from
        // the anonymous player for that quality and talent.
        var player = new PlayerSummary(entry.Position)
        {
            Age = entry.Age,
            PlayerMentalQuality = entry.Quality,
            Color1 = Colors.BlackColor,
            Color2 = Colors.BlackColor,
            Potential = entry.Potential,
            Avatar = PlayerSummary.getAnnonymousPlayer(entry.Quality, entry.YoungTalent).Avatar,
            Level = entry.Level,
            Budget = entry.Budget,
            Price = entry.MoneyCost,
            YoungTalent = entry.YoungTalent,
        };
        // The card view expects a running auction, so the entry is dressed up as one without bids:
        // the opening price stands for both the highest and the next bid, and the start of the
        // auction takes the place of its end. Update and the countdown depend on that EndTime.
        return new PlayerBiddingData(BiddingStatus.NO_BID)
        {
            EndTime = entry.AvailableTime,
            HighestBid = entry.MoneyCost,
            NextBid = entry.MoneyCost,
            Version = 1,
            PlayerSummary = player,
        };
    }

    /// <summary>
    /// Sends the complete set of ticked ids, not just the changes, copied into a new collection so
    /// that later ticks don't alter the event. An empty set is sent too, when the user has removed
    /// every tick.
    /// </summary>
    private void RaiseReminders(bool enableNotifications) =>
        Context.Invoke(
            this,
            new SetBiddingNotificationsEventArgs(
                TycoonHelper.MyTycoon.Id,
                [.. _currentNotifications],
                enableNotifications
            )
        );
}
