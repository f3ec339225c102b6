/*
 * Shows one syndicate's line-up and switches between viewing and editing as the edit lock changes
 * hands. Update has to come first: it stores the syndicate, its tactics and a fresh
 * TacticsBuilder, and Refresh and UpdateApplyTactics throw without them. A save leaves through
 * ApplyTactics as an event with the built line-up, and the answer returns through
 * UpdateApplyTactics, which then calls the stored callback. Meanwhile the IUpdateHandler tick
 * compares the server's time with the end of the editor's lock and drops unsaved edits once it is
 * reached. After such a change the edit mode, the apply buttons and the pitch are brought up to
 * date together.
 */
using Quendo.QRV.Components.Tactics;
using Quendo.QRV.Components.Tactics.UI;

namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>
/// The syndicate team's line-up, made of the players that its members lend. One officer at a time holds the lock and
/// edits it; the others see who does, and for how long.
/// </summary>
public sealed partial class SyndicateTacticsGamePageView : PitchGamePageView, IUpdateHandler, ISyndicateGamePageView
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(SyndicateTacticsGamePageView));

    private readonly UIStretchableButton _changeFormationBtn;
    private readonly SyndicateEmblemControl _emblemCtrl;
    private readonly TeamTotalsView _totalsView;
    private readonly UIStretchableButton _editBtn;
    private readonly TickingTitleView _editTimeout;
    private readonly UIStretchableButton _changePlayersBtn;
    private readonly TickingTitleView _editLockedTimeout;
    private ISyndicate? _syndicate;
    private TacticsData? _tactics;
    /// <summary>
    /// Null until Update has run to its end, which is how the other methods tell that the page is
    /// ready.
    /// </summary>
    private TacticsBuilder? _tacticsBuilder;
    /// <summary>
    /// The lock holder whose expiry the tick watches; null stops the watch.
    /// </summary>
    private SyndicateMember? _editor;
    /// <summary>
    /// Waits here from ApplyTactics until the server's answer. There is one slot, so it belongs to
    /// the latest save.
    /// </summary>
    private Action<bool>? _applyCallback;

    public SyndicateTacticsGamePageView(string name)
        : base(name, FacilityType.SYNDICATE)
    {
        VisitingDisplayMode = VisitingDisplayMode.None;
        ShowToolbox = true;
        HighlightMyPlayers = true;
        IsViewingSyndicate = true;
        Pitch.Quality = FacilityQuality.RICH;
        Pitch.ShowManagerInactive(true);
        // The bench holds only what the members lend: with every lent player on the pitch it says where more come from.
        Reserves.EmptyText = Strings.Instance["SYN_SET_PLAYERS_DESC_STR"];
        _emblemCtrl = SyndicateEmblemControl.CreateEmblem("Emblem", clickEnabled: true, parent: null);
        CustomTitleImage = _emblemCtrl;
        _totalsView = Add(new TeamTotalsView("Totals"));
        _changeFormationBtn = Add(CreateButton("ChangeFormationBtn", "TACTICS_STR", OnChangeFormationClick));
        _editBtn = Add(CreateButton("EditTacticsBtn", "SYN_TACTICS_EDIT_STR", OnEditClick));
        _changePlayersBtn = Add(
            CreateButton("ChangePlayersBtn", "SYN_TACTICS_CHANGE_PLAYERS_STR", OnChangePlayersClick)
        );
        _editTimeout = Add(CreateCountdown("EditTimeout", Strings.Instance["SYN_TACTICS_TIMER_STR"]));
        // The placeholder in the text is filled with a line break.
        _editLockedTimeout = Add(
            CreateCountdown("EditLockedTimeout", Strings.Instance["SYN_TACTICS_EDITOR_STR"].FormatSafe("\n"))
        );
    }

    public ISyndicate? Syndicate => _syndicate;

    /// <summary>The tactics as the server last sent them.</summary>
    public TacticsData? Tactics => _tactics;

    private TacticsBuilder Builder => _tacticsBuilder ?? throw NotUpdated();

    /// <summary>Shows a syndicate and its tactics. Unsaved edits are dropped.</summary>
    public void Update(ISyndicate syndicate, TacticsData tactics, bool animated)
    {
        ArgChecker.AssertArgNotNull(syndicate);
        ArgChecker.AssertArgNotNull(tactics);
        Log.Info("Update page with data");
        (_syndicate, _tactics, _tacticsBuilder) = (syndicate, tactics, null);
        Title = syndicate.Name;
        var emblem = syndicate.Emblem;
        // With no emblem, no shirt colours are overridden here.
        if (emblem is not null)
        {
            Pitch.OverrideShirtsColor(emblem.Color1, emblem.Color2);
            Reserves.OverrideShirtColor(emblem.Color1, emblem.Color2);
        }

        // Runs while the builder is still null, so code reached from here must not read Builder,
        // which would throw.
        var canEdit = RefreshEditMode();
        // A new builder copies its state from the given tactics, which is what drops unsaved
        // edits. The SYNDICATE type also keeps the balance effect out of the totals, since that is
        // for HUMAN teams.
        _tacticsBuilder = new TacticsBuilder(tactics, MatchTeamType.SYNDICATE);
        UpdateLineupBuilder(_tacticsBuilder, canEdit);
        RefreshFormationStats(animated);
        UpdateApplyButtons(includeDiscardButton: true);
    }

    /// <summary>Takes newer syndicate data. Unsaved edits stay only while the user may still edit.</summary>
    public void Refresh(ISyndicate syndicate)
    {
        ArgChecker.AssertArgNotNull(syndicate);
        if (_syndicate is null || _tacticsBuilder is null)
        {
            throw new NullReferenceException("Page must be initialized first");
        }

        Log.Info("Refresh page");
        // Other kinds of ISyndicate are ignored, and the page keeps the syndicate and edit state
        // it had.
        if (syndicate is not SyndicateData)
        {
            Log.Warn("Missing full syndicate data, skipping refresh");
            return;
        }

        _syndicate = syndicate;
        var canEdit = RefreshEditMode();
        // Edits that can no longer be saved must not stay on the pitch, so the builder goes back
        // to the last saved tactics.
        if (!canEdit)
        {
            Builder.RevertToOriginal();
        }

        EnableEdit = canEdit;
        UpdateApplyButtons(includeDiscardButton: true);
        RefreshUI(animated: true, resort: true);
    }

    /// <summary>The server's answer to a save, for the syndicate that the page shows.</summary>
    public void UpdateApplyTactics(bool succeed, SyndicateData syndicate, TacticsData? tactics)
    {
        ArgChecker.AssertArgNotNull(syndicate);
        // An answer for another syndicate would be applied to the wrong builder, so a differing id
        // throws.
        ArgChecker.AssertIsTrue<InvalidOperationException>(
            _syndicate?.Id == syndicate.Id && _tacticsBuilder is not null,
            "Page must be initialized and updated with the same syndicate"
        );
        _syndicate = syndicate;
        if (succeed)
        {
            // UpdateOriginal must precede Apply. It swaps in the server's players and bonuses but
            // keeps the edited slots; Apply then makes the edited line-up the saved one and
            // carries those newer bonuses over. Without new tactics, Apply works from the previous
            // ones. A failed save skips both and leaves the edits as they are.
            if (tactics is not null)
            {
                Log.Info("Updating tactics from server");
                Builder.UpdateOriginal(tactics);
                _tactics = tactics;
            }

            Builder.Apply();
        }

        EnableEdit = RefreshEditMode();
        UpdateApplyButtons(includeDiscardButton: true);
        RefreshUI(animated: true, resort: true);
        // The field is emptied before the call, so a callback that starts another save can store
        // its own without losing it.
        var callback = _applyCallback;
        _applyCallback = null;
        callback.SafeInvoke(succeed);
    }

    public override void RefreshUI(bool animated, bool resort)
    {
        base.RefreshUI(animated, resort);
        RefreshFormationStats(animated);
    }

    void IUpdateHandler.Update()
    {
        var now = Context.CurrentServerTime;
        // The lock ends at the expiry time itself: with an expiry of 12:00:00 it is over at
        // 12:00:00, not a moment later. Clearing _editor before the refresh keeps the next tick
        // from repeating this, unless an editor is named again.
        if (_editor is { } editor && editor.EditTacticsExpirationTime <= now)
        {
            Log.Info("Editing time expired");
            _editor = null;
            ToggleReserves(false);
            EnableEdit = RefreshEditMode();
            Builder.RevertToOriginal();
            UpdateApplyButtons(includeDiscardButton: true);
            RefreshUI(animated: true, resort: true);
            return;
        }

        // Looks at the button as well as the match, so the refresh stops repeating once the button
        // is hidden or disabled.
        if (IsMatchInProgress(now) && _changePlayersBtn is { Active: true, Enabled: true })
        {
            Log.InfoFormat("Match in progress. Is editing? {0}", _editor is not null);
            RefreshEditMode();
        }
    }

    protected override void RefreshDataState() => _totalsView.AttributesView.ShowSpinners(RefreshingData);

    /// <summary>
    /// Raises an event and does not wait: the builder counts as unsaved until UpdateApplyTactics
    /// reports success.
    /// </summary>
    protected override void ApplyTactics(Action<bool>? callback, bool updateApplyButtons)
    {
        Log.Info("Apply tactics");
        // Stored before the event is raised, so that it is in place even if the answer comes
        // during Invoke.
        _applyCallback = callback;
        var built = Builder.Build();
        Context.Invoke(
            this,
            new ApplySyndicateTacticsEventArgs(
                _syndicate ?? throw NotUpdated(),
                built.Formation,
                built.TeamStyle,
                built.Lineup
            )
        );
    }

    /// <summary>
    /// What a player adds depends on the position of his slot, so a swap between two starters can
    /// change the totals too.
    /// </summary>
    protected override void OnPlayersSwap(int[] changedPlayersIdx)
    {
        base.OnPlayersSwap(changedPlayersIdx);
        RefreshFormationStats(animated: true);
    }

    protected override void OnDiscardBtnClick()
    {
        base.OnDiscardBtnClick();
        RefreshFormationStats(animated: true);
    }

    protected override void OpenPlayerProfile(IPlayerSummary player) =>
        Context.Invoke(this, new ShowPlayerProfileEventArgs(player, _syndicate ?? throw NotUpdated(), source: "s"));

    /// <summary>
    /// Overrides the base class's reaction to an item given to a player, so that nothing follows on
    /// this page.
    /// </summary>
    protected override void GivePlayerItemCallback(PlayerView playerView, Item item, bool hasImproved) { }
}
