/*
 * Keeps a tycoon's development list and shows the part of it that still counts as a horizontal row
 * of reusable cards. Update stores the list and the tycoon, RefreshUI derives the row and the
 * buttons from them, and the grid then asks CellForIndex for each card it needs. Once the first
 * development in the row runs out, the update handler rebuilds the row without waiting for a new
 * list. Cards filled before the page is on the screen stay transparent until OnScreen fades them
 * in.
 */
namespace Quendo.QRV.Components.PlayerDevelopment.UI;

/// <summary>
/// The development facility of a tycoon: a row of his players who develop or are ready to. On his own page a card
/// starts a development, finishes one for gold or shortens it, and development-time items can be dropped on it.
/// </summary>
public sealed partial class PlayerDevGamePageView
    : FacilityGamePageView,
        IUIGridViewDataSource,
        IUpdateHandler,
        IScreenHandler,
        IDragAndDropPage,
        ITargetSource
{
    private const float CardWidth = 111;
    private const float CardHeight = 229;
    private const float FadeDelaySeconds = 0.1f;
    private const float FadeSeconds = 0.25f;

    private static readonly ILog Log = LogManager.GetLogger(typeof(PlayerDevGamePageView));

    private readonly UIGridView _scrollView;
    private readonly UILabel _noPlayersLbl;
    private readonly TitleView _noPlayersTipTitle;
    private readonly UIStretchableButton _speedUpAllBtn;
    private readonly UILabelIconLabel _speedUpAllBtnText;
    private readonly UIStretchableButton _playExhibitionBtn;
    /// <summary>
    /// The full list as last handed over. The row is not read from it live, so a change to it shows
    /// only after RefreshUI.
    /// </summary>
    private PlayersDevelopmentData? _playersDevData;
    /// <summary>
    /// Starts empty, so that the grid can ask for its number of items before any list has arrived.
    /// </summary>
    private IPlayerSummary[] _players = [];
    private IPlayerSummary[] _developingPlayers = [];
    private bool _videoReductionEnabled;
    /// <summary>
    /// Tells CellForIndex whether the fade-in has been started yet.
    /// </summary>
    private bool _onScreen;

    public PlayerDevGamePageView(string name)
        : base(name, FacilityType.PLAYER_DEVELOPMENT)
    {
        ShowToolbox = true;
        _scrollView = Add(
            new UIGridView("Scroll", add2dMask: true)
            {
                DataSource = this,
                IsHorizontalOnly = true,
                Spacing = new Vector2(UIDefaults.GUTTER_SCALED * 1.1f, 0),
                // The last card scrolls clear of the HUD's toolbox in the bottom right corner.
                Padding = new Padding(
                    ScreenHelper.SidePaddingSmall,
                    0,
                    ScreenHelper.SidePaddingSmall + HudCornerButton.DesignSize.X.ScaleHiDpi(),
                    0
                ),
                CellSize = new Vector2(CardWidth, CardHeight).ScaleHiDpi(),
            }
        );
        _speedUpAllBtnText = new UILabelIconLabel("SpeedUpAllText", UIDefaults.ButtonFont, GeneralSprite.Credit)
        {
            Label1Text = Strings.Instance["PLAYER_DEV_SPEED_UP_ALL_STR"],
            Color = UIDefaults.TEXT_COLOR,
            FontSize = UIDefaults.TEXT_SIZE,
        };
        _speedUpAllBtn = Add(
            new UIStretchableButton("SpeedUpAllBtn", Assets.GreenStretchedButton) { CustomView = _speedUpAllBtnText }
        );
        _speedUpAllBtn.Click.AddListener(OnSpeedUpAllClick);
        _noPlayersLbl = Add(CreateNoPlayersLabel());
        _noPlayersTipTitle = Add(CreateNoPlayersTip());
        _playExhibitionBtn = Add(
            new UIStretchableButton(
                "PlayExhibitionBtn",
                UIDefaults.ButtonFont,
                Strings.Instance["PLAYER_DEV_GO_PLAY_STR"],
                Assets.BlueStretchedButton
            )
        );
        _playExhibitionBtn.Click.AddListener(OnPlayExhibitionClick);
    }

    /// <summary>A player to bring into view when the page comes on the screen.</summary>
    public string? ScrollToPlayer { get; set; }

    public PlayersDevelopmentData? PlayersDevData => _playersDevData;

    /// <summary>The players in the row, in the list's order.</summary>
    public IReadOnlyList<IPlayerSummary> Players => _players;

    private bool IsMyPage => TycoonData?.Tycoon.IsMe == true;

    /// <summary>
    /// Covers only the cards now in the grid's view. The others get their state from CellForIndex
    /// when they scroll in.
    /// </summary>
    private IEnumerable<PlayerDevCardView> Cards => _scrollView.VisibleCells.OfType<PlayerDevCardView>();

    /// <summary>
    /// RefreshUI has to come last, since it reads both the new list and, through IsMyPage, the
    /// tycoon.
    /// </summary>
    public void Update(TycoonData tyd, PlayersDevelopmentData playersDevData, bool scrollToBegining)
    {
        Log.Info("Update page with players dev data");
        ArgChecker.AssertArgNotNull(playersDevData);
        _playersDevData = playersDevData;
        Update(tyd);
        RefreshUI(scrollToBegining);
    }

    public override void Update(TycoonData tyd)
    {
        base.Update(tyd);
        _noPlayersLbl.Text = tyd.Tycoon.IsMe
            ? Strings.Instance["PLAYER_DEV_NO_PLAYERS_OWN_STR"]
            : Strings.Instance["PLAYER_DEV_NO_PLAYERS_OTHER_STR"].FormatSafe(tyd.Tycoon.FirstName);
        var videoEnabled = tyd.Tycoon.IsMe && tyd.ThirdPartyInfo?.TimeReductionVideoEnabled == true;
        // Each card holds a copy of this flag, so a change means filling the cards again. An
        // unchanged flag skips that work.
        if (videoEnabled != _videoReductionEnabled)
        {
            _videoReductionEnabled = videoEnabled;
            _scrollView.RefreshUI(scrollToBegining: false);
        }
    }

    public void RefreshUI(bool scrollToBegining)
    {
        var now = Context.CurrentServerTime;
        // Idle players stay in the row; a developing one stays only while his end time is still
        // ahead. One without a DevelopmentInfo drops out too, because comparing null with the time
        // gives false.
        _players =
        [
            .. (_playersDevData?.Players ?? []).Where(player =>
                !player.IsInDevelopment || player.DevelopmentInfo?.DevelopmentEndTime > now
            ),
        ];
        _developingPlayers = [.. _players.Where(player => player.IsInDevelopment)];
        // A single development already has the gold button on its own card, so this one needs at
        // least two. Its price is the sum of theirs: 1200 and 300 show as 1,500.
        _speedUpAllBtn.Active = IsMyPage && _developingPlayers.Length > 1;
        if (_speedUpAllBtn.Active)
        {
            _speedUpAllBtnText.Label2Text = _developingPlayers
                .Sum(player => player.DevelopmentInfo?.FastDevelopmentCost ?? 0)
                .ToString("N0", CultureInfo.InvariantCulture);
        }

        // An empty row shows the label on any page, but the tip and the exhibition button only on
        // the user's own.
        _noPlayersLbl.Active = _players.Length == 0;
        _noPlayersTipTitle.Active = _noPlayersLbl.Active && IsMyPage;
        _playExhibitionBtn.Active = _noPlayersTipTitle.Active;
        _scrollView.RefreshUI(scrollToBegining);
        SetNeedsLayout();
    }

    public void RefreshWatchButtonsUI()
    {
        foreach (var card in Cards)
        {
            card.RefreshWatchButtonsUI();
        }
    }

    public void HightlightPlayersBackground(bool toggle)
    {
        foreach (var card in Cards)
        {
            card.ToggleHighlight(toggle);
        }
    }

    public PlayerDevCardView CreateDevCard() => new("PlayerCard");

    int IUIGridViewDataSource.NumberOfItems() => _players.Length;

    /// <summary>
    /// Fills a card for one place in the row, reusing one from the grid where it can. The name,
    /// activation and drop handling are set only on a card fresh from the pool, while the player,
    /// colours and tag are set each time.
    /// </summary>
    UIView? IUIGridViewDataSource.CellForIndex(UIGridView grid, int index)
    {
        var card = grid.DequeueReusableCell<PlayerDevCardView>();
        if (card is null)
        {
            card = Context.SceneObjectPoolComponent.GetObjects(1, CreateDevCard)[0];
            card.SceneObject.Name = $"PlayerCard{index}";
            card.Active = true;
            UIDragAndDropHandler.HandleDrop(card);
        }

        var emblem = TycoonData?.Tycoon.ClubEmblem;
        card.Update(
            _players[index],
            emblem?.Color1 ?? Color.White,
            emblem?.Color2 ?? Color.White,
            _videoReductionEnabled
        );
        // TargetSearch finds a card by this index, so it must be renewed whenever the card is
        // given another player.
        card.Tag = index;
        if (!_onScreen)
        {
            card.GetCanvasGroup().Alpha = 0;
        }

        return card;
    }

    void IUpdateHandler.Update()
    {
        // Only the head of the row is checked, so a development that ends further back does not
        // trigger this. RefreshUI filters out the ended player, which keeps the condition from
        // holding again for him on the next update.
        if (
            _players is [{ IsInDevelopment: true } first, ..]
            && first.DevelopmentInfo?.DevelopmentEndTime < Context.CurrentServerTime
        )
        {
            Log.Info("Player development time ended. Refresh UI");
            RefreshUI(scrollToBegining: false);
        }
    }

    void IScreenHandler.OnScreen()
    {
        _onScreen = true;
        // Index 0 already leads the row and -1 means that the player is not in it. Neither
        // scrolls, and the id is then kept for the next time on the screen.
        if (ScrollToPlayer is { } id && Array.FindIndex(_players, player => player.Id == id) is > 0 and var index)
        {
            _scrollView.ScrollToItem(index, animated: false, UIGridView.ScrollToAlignment.Begining);
            ScrollToPlayer = null;
        }

        UIHelper.AnimateGridFadeIn(_scrollView, FadeDelaySeconds, FadeSeconds);
    }

    /// <summary>
    /// Gives an alert the button it should point at, for the player named in its Param. The
    /// context's view stays as it was when the target is of another kind or the player is not in
    /// the row.
    /// </summary>
    public void TargetSearch(TargetSearchContext context)
    {
        if (
            context.Target is not (ActionTrackingTarget.PlayerDevCardBtn or ActionTrackingTarget.PlayerDevSpeedUpBtn)
            || context.Alert is not ActionTrackingAlert { Param: { } playerId }
            || Array.FindIndex(_players, player => player.Id == playerId) is not (>= 0 and var index)
        )
        {
            return;
        }

        // Only cards in view exist as views, so the row is scrolled to the player and filled
        // before his card is looked up by its tag.
        _scrollView.ScrollToItem(index, animated: false, UIGridView.ScrollToAlignment.Begining);
        _scrollView.RefreshUI(scrollToBegining: false);
        if (Cards.FirstOrDefault(card => card.Tag is int tag && tag == index) is { } card)
        {
            context.View =
                context.Target == ActionTrackingTarget.PlayerDevCardBtn ? card.DevelopBtn : card.SpeedUpDevelopBtn;
        }
    }

    private void OnSpeedUpAllClick()
    {
        Log.Info("Speed all click");
        // Sends the players found by the last RefreshUI, the same ones whose costs make up the
        // price on the button.
        Context.Invoke(this, new SpeedUpAllPlayersDevelopmentEventArgs(_developingPlayers));
    }

    private void OnPlayExhibitionClick()
    {
        Log.Info("Exhibition click");
        // The page closes only after the exhibition has been asked for; without a tycoon neither
        // happens.
        if (TycoonData is { } tycoonData)
        {
            Context.Invoke(this, new ShowFacilityEventArgs(tycoonData.Tycoon.Id, FacilityType.EXHIBITION));
            ClosePage();
        }
    }
}
