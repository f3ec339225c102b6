namespace Quendo.QRV.Components.Prison.UI;

/// <summary>
/// A city's prison: a row of cell doors, the prisoner who leaves first at the left, and under it the chosen prisoner
/// with what can be done for him: buy his release, try a breakout, or, for the player himself, ask friends for help.
/// </summary>
public sealed partial class PrisonGamePageView
    : FacilityGamePageView,
        IUIGridViewDataSource,
        IDragAndDropPage,
        IScreenHandler
{
    private const float FadeDelaySeconds = 0.1f;
    private const float FadeSeconds = 0.25f;

    private static readonly ILog Log = LogManager.GetLogger(typeof(PrisonGamePageView));

    private readonly List<PrisonerData> _availablePrisoners = [];
    private PrisonData? _prisonData;
    private PrisonerData? _selectedPrisonerData;
    private bool _onScreen;

    /// <summary>The prisoners shown, the one released soonest first.</summary>
    public IReadOnlyList<PrisonerData> AvailablePrisoners => _availablePrisoners;

    public PrisonerData? SelectedPrisoner => _selectedPrisonerData;

    /// <summary>Chooses the prisoner of that tycoon when he is held here, as a friend's plea asks; else nothing changes.</summary>
    public void ChoosePrisoner(string tycoonId)
    {
        if (_availablePrisoners.Find(prisoner => prisoner.TycoonSummary?.Id == tycoonId) is { } asked)
        {
            _selectedPrisonerData = asked;
            RefreshUI();
        }
    }

    public void Update(TycoonData tyd, PrisonData prisonData)
    {
        Log.Info("Update page with prison data");
        ArgChecker.AssertArgNotNull(tyd);
        ArgChecker.AssertArgNotNull(prisonData);
        _prisonData = prisonData;
        Update(tyd);
        RefreshUI();
    }

    public void UpdatePrisoner(string tycoonId, TyMsgExtraPrisonerUpdate prisonerUpdateInfo)
    {
        ArgChecker.AssertArgNotNullOrEmpty(tycoonId);
        ArgChecker.AssertArgNotNull(prisonerUpdateInfo);
        Log.InfoFormat("Updating prisoner: {0}", tycoonId);
        if (_prisonData?.Prisoners.FirstOrDefault(prisoner => prisoner.TycoonSummary?.Id == tycoonId) is not { } found)
        {
            Log.Info("Couldn't find prisoner to update");
            return;
        }

        found.Update(prisonerUpdateInfo);
        RefreshUI();
    }

    public void RefreshUI()
    {
        var now = Context.CurrentServerTime;
        _availablePrisoners.Clear();
        _availablePrisoners.AddRange(_prisonData?.Prisoners.Where(prisoner => prisoner.PrisonTime > now) ?? []);
        // New prison data bring new records: the chosen prisoner stays chosen by who he is, as long as he is held.
        var chosenId = _selectedPrisonerData?.TycoonSummary?.Id;
        _selectedPrisonerData =
            _availablePrisoners.Find(prisoner => chosenId is not null && prisoner.TycoonSummary?.Id == chosenId)
            ?? _availablePrisoners.FirstOrDefault();

        _scrollView.RefreshUI(scrollToBegining: false);
        var anybody = _selectedPrisonerData is not null;
        _noPrisonersViewsToHide.ForEach(view => view.Active = anybody);
        if (_selectedPrisonerData is { } prisoner)
        {
            SelectPrisoner(prisoner);
        }

        _prisonEmptyLbl.Active = !anybody;
    }

    public void SelectPrisoner(PrisonerData prisoner)
    {
        if (_onScreen)
        {
            Context.AudioComponent.PlaySFX(AudioEnum.navigation_click);
        }

        _selectedPrisonerData = prisoner;
        if (prisoner.TycoonSummary is { } tycoon)
        {
            _nameTitle.Text = TycoonStringsHelper.UpperName(tycoon.FullName);
            _emblemCtrl.SetEmblem(tycoon.ClubEmblem);
            _tycoonImg.Update(tycoon);
        }

        _arrestsLbl.Text = Strings.Instance["PRISON_ARREST_COUNT_STR"].FormatSafe(prisoner.NumOfArrests);
        _heldByLbl.Text = HeldBy(prisoner);
        _breakoutProbabilityLbl.Text = Strings
            .Instance["PRISON_BREAK_OUT_CHANCE_STR"]
            .FormatSafe(prisoner.Probability.ToString("0.#", CultureInfo.CurrentCulture));
        _bribeBtn.Text = prisoner.OutOfPrisonCost.ToString(CultureInfo.InvariantCulture);
        var isMe = prisoner.TycoonSummary?.Id == TycoonHelper.Me()?.Id;
        // A culprit whom the player's own police caught sits out his term: the guard takes no bribe from his jailer.
        var isMyCatch = IsCaughtByMe(prisoner);
        _askForHelpBtn.Active = isMe;
        _breakoutBtn.Active = _breakoutProbabilityLbl.Active = !isMe && !isMyCatch;
        _bribeBtn.Active = _bribeLbl.Active = !isMyCatch;
        SetNeedsLayout();
    }

    /// <summary>
    /// Whose cells the prisoner sits in, and, for the player's friend, that he is one: a prison lists its owner's
    /// friends wherever they are held, so that they can be bought out or broken out from here, and the culprits that
    /// the owner's police caught.
    /// </summary>
    public static string HeldBy(PrisonerData prisoner)
    {
        if (prisoner.Jailer is not { } jailer)
        {
            return "";
        }

        if (IsCaughtByMe(prisoner))
        {
            return Strings.Instance["PRISON_CAUGHT_HERE_STR"];
        }

        var id = prisoner.TycoonSummary?.Id;
        var isFriend =
            id != TycoonHelper.Me()?.Id
            && TycoonHelper.MeData()?.FriendsData?.GetFriendData(id)
                is { Type: not (FriendType.LEAGUE or FriendType.TOURNAMENT) };
        // A friend whom the player's own police caught sits in the player's own cells, which need no club's name.
        var key =
            !isFriend ? "PRISON_HELD_BY_STR"
            : jailer.Id == TycoonHelper.Me()?.Id ? "PRISON_FRIEND_HELD_HERE_STR"
            : "PRISON_FRIEND_HELD_BY_STR";
        return Strings.Instance[key].FormatSafe(jailer.ClubName);
    }

    private static bool IsCaughtByMe(PrisonerData prisoner) =>
        TycoonHelper.Me()?.Id is { } me
        && prisoner.Jailer?.Id == me
        && prisoner.TycoonSummary?.Id != me
        && TycoonHelper.MeData()?.FriendsData?.GetFriendData(prisoner.TycoonSummary?.Id)
            is null
                or { Type: FriendType.LEAGUE or FriendType.TOURNAMENT };

    public int NumberOfItems() => _availablePrisoners.Count;

    public UIView CellForIndex(UIGridView grid, int index)
    {
        var card = grid.DequeueReusableCell<PrisonerCardView>() ?? CreateCard(index);
        var prisoner = _availablePrisoners[index];
        card.Tag = prisoner;
        card.Update(prisoner == _selectedPrisonerData, prisoner);
        return card;
    }

    public StartDraggingState OnDragStart(bool manual, IDragAndDropItem item)
    {
        if (item.Data is not Item dragged)
        {
            return StartDraggingState.Cancelled;
        }

        if (manual)
        {
            _scrollView.ToggleEnabled = false;
            if (!TycoonHelper.ValidateApplyItemOnPrisonerContext(dragged))
            {
                // A refused start gets no end, so the cards are made selectable again here.
                _scrollView.ToggleEnabled = true;
                return StartDraggingState.Cancelled;
            }
        }

        HightlightTycoonsBackground(true);
        return StartDraggingState.StartDragging;
    }

    public bool OnDrop(bool manual, UIView target, IDragAndDropItem item)
    {
        if (
            target is not PrisonerCardView { Tag: PrisonerData { TycoonSummary: { } prisoner } }
            || item.Data is not Item dropped
            || !TycoonHelper.IsItemForPrisoner(dropped.SubCategory)
        )
        {
            return false;
        }

        Context.AudioComponent.PlaySFX(AudioEnum.drop_special_item);
        Context.Invoke(this, new ReducePrisonerTimeEventArgs(prisoner.Id, dropped));
        return true;
    }

    public void OnDragEnd(bool manual, bool cancelled, IDragAndDropItem item)
    {
        HightlightTycoonsBackground(false);
        if (!manual && !cancelled && item.Data is Item dragged)
        {
            TycoonHelper.ValidateApplyItemOnPrisonerContext(dragged);
        }

        EngineBridgeBehaviour.QueueOnNextUpdate(() => _scrollView.ToggleEnabled = true);
    }

    public UIView? OnClick(IDragAndDropItem item) =>
        item.Data is Item ? Cards.FirstOrDefault(card => card.Toggle.IsCurrentlyPressed) : null;

    void IScreenHandler.OnScreen()
    {
        _onScreen = true;
        UIHelper.AnimateListFadeIn(Cards, FadeDelaySeconds, onComplete: null, FadeSeconds);
    }

    private IEnumerable<PrisonerCardView> Cards => _scrollView.Content.Children.OfType<PrisonerCardView>();

    private void HightlightTycoonsBackground(bool toggle)
    {
        foreach (var card in Cards)
        {
            card.ToggleHighlight(toggle);
        }
    }

    private PrisonerCardView CreateCard(int index)
    {
        var card = new PrisonerCardView($"Prisoner{index}");
        UIDragAndDropHandler.HandleDrop(card);
        return card;
    }

    private void OnPrisonerSelected(UIView view)
    {
        if (view.Tag is PrisonerData prisoner)
        {
            Log.InfoFormat("Prisoner selected: {0}", prisoner.TycoonSummary?.Id);
            SelectPrisoner(prisoner);
        }
    }

    private void OnBribeClick()
    {
        Log.Info("Bribe click");
        if (_selectedPrisonerData is { } prisoner && TycoonData is { } owner)
        {
            Context.Invoke(this, new BreakoutTycoonEventArgs(owner.Tycoon.Id, prisoner, useCredit: true));
        }
    }

    private void OnBreakoutClick()
    {
        Log.Info("Breakout click");
        if (_selectedPrisonerData is { } prisoner && TycoonData is { } owner)
        {
            Context.Invoke(this, new BreakoutTycoonEventArgs(owner.Tycoon.Id, prisoner, useCredit: false));
        }
    }

    private void OnAskHelpClicked()
    {
        Log.Info("Ask help clicked");
        if (_prisonData is { } prison)
        {
            Context.Invoke(
                this,
                new SelectMessageRecipientsEventArgs(SocialMessageType.BREAK_OUT_OF_PRISON_REQUEST_MESSAGE, prison)
            );
        }
    }
}
