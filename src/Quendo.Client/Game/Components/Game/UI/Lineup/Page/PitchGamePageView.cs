namespace Quendo.QRV.Components.Game.UI;

/// <summary>The base of the line-up pages: a pitch, a bench that slides in, and buttons to save or drop the edits.</summary>
/// <remarks>A subclass binds its builder with <see cref="UpdateLineupBuilder"/> and places the pitch.</remarks>
public abstract partial class PitchGamePageView : FacilityGamePageView, IScreenHandler
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(PitchGamePageView));

    private readonly TacticsDragAndDropSettings _settings = new();
    private ILineupBuilder? _lineupBuilder;

    protected PitchGamePageView(string name, FacilityType facilityType)
        : base(name, facilityType)
    {
        _settings.Refused = OnMoveRefused;
        Pitch = AddCards(new PitchView("Pitch", _settings));
        Reserves = AddCards(new ReservesView("Reserves", _settings));
        Reserves.GetCanvasGroup().Alpha = 0;
        _reservesBtn = Add(CreateReservesButton());
        _pendingDevCompletionImg = _reservesBtn.Add(CreatePendingDevMark());
        _applyBtn = Add(CreateSlidingButton("ApplyBtn", Assets.ApplyButtonAsset, OnApplyBtnClick));
        _discardBtn = Add(CreateSlidingButton("DiscardBtn", Assets.DiscardButtonAsset, OnDiscardBtnClick));
    }

    public PitchView Pitch { get; }

    public ReservesView Reserves { get; }

    /// <summary>Whether the page shows the player's own team.</summary>
    public bool IsMine => TycoonData is { Tycoon.IsMe: true };

    /// <summary>Whether players can be moved. Items can be dropped on them either way.</summary>
    public bool EnableEdit
    {
        get => _settings.DragEnabled;
        set => _settings.DragEnabled = value;
    }

    public bool HighlightMyPlayers
    {
        get => Pitch.HighlightMyPlayers;
        set => Pitch.HighlightMyPlayers = Reserves.HighlightMyPlayers = value;
    }

    /// <summary>Whether the item rules are to treat the players as a syndicate's.</summary>
    public bool IsViewingSyndicate { get; set; }

    /// <summary>The tycoon whose team is shown.</summary>
    protected string TycoonId => TycoonData?.Tycoon.Id ?? throw NotUpdated();

    private ILineupBuilder LineupBuilder => _lineupBuilder ?? throw NotUpdated();

    /// <summary>Redraws the cards after their players have changed.</summary>
    public virtual void RefreshUI(bool animated, bool resort)
    {
        Log.InfoFormat("RefreshUI [Animated: {0}]", animated);
        RedrawCards(animated, resort);
        UpdateReservePendingDevIndicator();
    }

    public virtual void OnScreen()
    {
        Reserves.LocalPosition = Reserves.LocalPosition with { Y = -Reserves.Height };
        UpdateReservePendingDevIndicator();
    }

    public void ShowAttackResult(string playerId, AttackResult result) =>
        CardsShowing(playerId)?.ShowAttackResult(playerId, result);

    public void ShowBribeFailed(string playerId) => CardsShowing(playerId)?.ShowBribeFailed(playerId);

    public void ShowPlayerTextResponse(string playerId, string response, float durationInSec) =>
        CardsShowing(playerId)?.ShowPlayerTextResponse(playerId, response, durationInSec);

    public void ShowPlayerImageResponse(string playerId, LocalAsset image, float durationInSec) =>
        CardsShowing(playerId)?.ShowPlayerImageResponse(playerId, image, durationInSec);

    public void ShowPlayerAttackAnimation(string playerId, float durationInSec, Item? item) =>
        (CardsShowing(playerId) as PitchView)?.ShowPlayerAttackAnimation(playerId, durationInSec, item);

    public void ShowTargetOnPlayer(string playerId) => Pitch.ShowTargetOnPlayer(playerId);

    /// <summary>The error of reading a page's data before its first update.</summary>
    protected static InvalidOperationException NotUpdated() => new("The page has not been given its data yet");

    protected void UpdateLineupBuilder(ILineupBuilder lineupBuilder, bool enableEdit)
    {
        _lineupBuilder = lineupBuilder;
        EnableEdit = enableEdit;
        RedrawCards(animated: false, resort: true);
    }

    /// <summary>Shows the pitch as well kept as the level of the page's facility makes it.</summary>
    protected void UpdatePitchQuality() => Pitch.Quality = FacilityLevelData?.Quality ?? FacilityQuality.POOR;

    /// <summary>Gives the pitch the page's height, and centres it between a column on the left and the buttons.</summary>
    protected void PlacePitch(float left)
    {
        var right = Width - ScreenHelper.SidePaddingSmall - ButtonColumnWidth.ScaleHiDpi();
        var width = Math.Min(0.75f * Width, right - left);
        Pitch.SetFrame((left + right - width) / 2, 2.ScaleHiDpi(), width, 0.95f * Height);
    }

    /// <summary>Slides a chooser in over the page.</summary>
    protected static void SlideIn(GamePageView page) =>
        Context.GameComponent.PushGamePage(
            page,
            SlidePageAnimation.SlideLeftAnimation,
            UIHelper.BlockEvents(),
            callback: null
        );

    protected override void Layout()
    {
        LayoutReserves();
        LayoutApplyButtons();
        base.Layout();
    }

    private T AddCards<T>(T cards)
        where T : LineupCardsView
    {
        cards.PlayerClick = OnPlayerClick;
        cards.PlayerDoubleClick = OnPlayerDoubleClick;
        return Add(cards);
    }

    private void RedrawCards(bool animated, bool resort)
    {
        Pitch.Update(LineupBuilder, animated);
        if (_reservesOpen)
        {
            Reserves.Update(LineupBuilder, scrollToBegining: false, resort);
        }
    }

    /// <summary>Null for a reserve while the bench is closed.</summary>
    private LineupCardsView? CardsShowing(string playerId) =>
        LineupBuilder.IsFieldPlayer(playerId) ? Pitch
        : _reservesOpen ? Reserves
        : null;
}
