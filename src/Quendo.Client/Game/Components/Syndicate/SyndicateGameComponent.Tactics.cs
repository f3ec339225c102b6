/*
 * Opens, locks, edits and saves a syndicate's line-up and keeps the cached TacticsData, the cached
 * SyndicateData and the open tactics page in step. Replies with tactics meet in
 * HandleTacticsResponse, which updates the syndicate record, its edit lock, the tactics through
 * StoreTactics and, if asked, the open pages. Drawable chooses what can be shown when a reply has
 * no line-up. Pages open through TacticsPages, while ExecuteEditTactics asks for the lock and
 * repeats once after a version conflict. Player, bribe and attack events change cached records or
 * the page without a request.
 */
using Quendo.QRV.Components.Syndicate.UI;
using Quendo.QRV.Components.Tactics.UI;

namespace Quendo.QRV.Components.Syndicate;

/// <summary>The syndicate team's line-up: opening it, its edit lock, saving it, and the players the user lends.</summary>
public sealed partial class SyndicateGameComponent
{
    /// <summary>
    /// Constants, so that the pattern on ErrorCode in ExecuteEditTactics can name them; a pattern
    /// accepts no computed value.
    /// </summary>
    private const int TacticsChangedCode = (int)QuendoErrorCode.SYNDICATE_TACTICS_CHANGED;
    private const int AnotherEditorCode = (int)QuendoErrorCode.ANOTHER_MEMBER_EDITING_SYNDICATE_TACTICS;

    /// <summary>1 between the first answer that the tactics changed meanwhile and the end of the repeated request.</summary>
    private int _editTacticsRequestRetry;

    /// <summary>Set when a player changed while the tactics page lay under another page.</summary>
    private bool _refreshTacticsUI;

    /// <summary>Fetches a syndicate's line-up, stores it and calls back.</summary>
    public void GetSyndicateTacticsData(
        string syndicateId,
        bool isBlocking,
        Action<ISyndicate?, TacticsData?, Exception?>? callback
    )
    {
        // Stays null for a call that does not block, which is why it is disposed with a null check
        // at the end.
        var loading = isBlocking ? UIHelper.ShowLoadingPopup() : null;
        Context.SyndicateService.GetTactics(
            SelectedTycoonId,
            syndicateId,
            (_, info, received, editorId, expiry, failure) =>
            {
                SyndicateData? cached = null;
                // Without tactics nothing of the reply is stored, neither the short record nor the
                // editor. The callback then gets the short record as it came.
                if (received is not null)
                {
                    cached = HandleTacticsResponse(syndicateId, info, received, editorId, expiry, updatePages: true);
                }

                var (tactics, error) = Drawable(syndicateId, received, failure);
                // Runs after the cache is updated, so the callback can read the new version from
                // it, and before the error is reported and the popup closes.
                callback.SafeInvoke((ISyndicate?)cached ?? info, tactics, error);
                if (!UIErrorHelper.IsNullOrSilent(error))
                {
                    // This may also be the FormatException that Drawable makes when the request
                    // itself succeeded. Callers that pass a callback therefore need not report the
                    // error again.
                    UIErrorHelper.HandleError(error);
                }

                loading?.Dispose();
            }
        );
    }

    /// <summary>Stores a line-up reply under the asked syndicate and answers its cached record, if any.</summary>
    /// <remarks>
    /// A reply without the syndicate's short record is kept under the asked id with the cached record. Tactics without
    /// a line-up, as the editing lock's reply may carry, leave the cached ones and the page's as they are.
    /// </remarks>
    public SyndicateData? HandleTacticsResponse(
        string syndicateId,
        SyndicateBaseInfo? syndicateInfo,
        TacticsData? tactics,
        string? editorId,
        long editExpirationTime,
        bool updatePages
    )
    {
        // A short record with another id is ignored, so it cannot change the asked syndicate. The
        // cached record is used then, and it may be null.
        var syndicate =
            syndicateInfo is not null && syndicateInfo.Id == syndicateId
                ? UpsertSyndicateInfo(syndicateInfo)
                : _cacheHandler.Get<SyndicateData>(syndicateId);
        if (syndicate is not null)
        {
            // An empty editor id is taken as the player himself. A save, for example, passes null
            // and 0, which records his own id with an expiration time of 0.
            SyndicateData.UpdateEditing(
                syndicate,
                string.IsNullOrEmpty(editorId) ? TycoonHelper.MyTycoon.Id : editorId,
                editExpirationTime
            );
        }

        // The reply's short record dates the tactics when its id fits, else the cached one does.
        // With neither there is no version to store them under, and they are skipped.
        IVersionableObject? versioned =
            syndicateInfo is not null && syndicateInfo.Id == syndicateId ? syndicateInfo : syndicate;
        if (tactics is not null && versioned is not null)
        {
            // The short record cannot be null where it is used: if no cached record exists, the
            // versioned object can only have been the short one.
            StoreTactics(syndicateId, (ISyndicate?)syndicate ?? syndicateInfo!, versioned, tactics);
            // Cleared also when StoreTactics kept the old line-up, since the awaited reply has
            // come either way. Without an open page nothing happens.
            TacticsPage(syndicateId)?.RefreshingData = false;
        }

        if (syndicate is not null && updatePages)
        {
            // Saving passes false for updatePages and informs the tactics page itself afterwards.
            UpdateSyndicatePages(syndicate);
        }

        return syndicate;
    }

    /// <summary>Caches tactics that have a line-up under the record that versions them, and shows them on the page.</summary>
    private void StoreTactics(
        string syndicateId,
        ISyndicate syndicate,
        IVersionableObject versioned,
        TacticsData tactics
    )
    {
        // Checked before the upsert, because storing would replace a usable line-up with none.
        if (!tactics.HasLineup)
        {
            Log.Info("Keeping the cached line-up of tactics that came without one");
            return;
        }

        // The page draws what the cache answers, and the received tactics only when the cache
        // answers null.
        var stored = _cacheHandler.UpsertByVersionable(tactics, versioned) ?? tactics;
        TacticsPage(syndicateId)?.Update(syndicate, stored, animated: true);
    }

    /// <summary>
    /// The tactics of a reply as a page draws them: the cached ones stand in for tactics without a line-up. When none
    /// are cached either, the reply fails as one that cannot be read.
    /// </summary>
    private (TacticsData? Tactics, Exception? Error) Drawable(
        string syndicateId,
        TacticsData? received,
        Exception? error
    )
    {
        if (received is null or { HasLineup: true })
        {
            return (received, error);
        }

        if (_cacheHandler.Get<TacticsData>(syndicateId) is { HasLineup: true } cached)
        {
            // An error of the reply is kept beside the cached tactics, so a caller can get both
            // and has to check both.
            return (cached, error);
        }

        Log.Warn("The syndicate's tactics came without a line-up, and none is cached");
        // The request's own error wins over the format error, so the cause that came first is the
        // one reported.
        return (null, error ?? new FormatException("The syndicate's tactics have no line-up"));
    }

    /// <summary>Asks for the lock of the user's own syndicate's line-up.</summary>
    public void ExecuteEditTactics(string mySyndicateId, IPopupHandler loadingPopupHandler) =>
        Context.SyndicateService.EditTactics(
            SelectedTycoonId,
            _cacheHandler.GetVersion<TacticsData>(mySyndicateId),
            (_, info, tactics, editorId, expiry, error) =>
            {
                // Done before the error is looked at, so a refusal's editor and expiration time
                // reach the cached record too. Null tactics skip only the storing of a line-up.
                HandleTacticsResponse(mySyndicateId, info, tactics, editorId, expiry, updatePages: true);
                if (error is QuendoServerException { ErrorCode: TacticsChangedCode or AnotherEditorCode } refusal)
                {
                    // The popup and the retry counter pass to the refetch, hence the return before
                    // both are reset below.
                    RefetchAfterRefusedEdit(mySyndicateId, refusal, loadingPopupHandler);
                    return;
                }

                // Reached on success as well as on any other error; success passes null.
                UIErrorHelper.HandleError(error);
                loadingPopupHandler.Dispose();
                _editTacticsRequestRetry = 0;
            }
        );

    /// <summary>
    /// A refusal carries no line-up, so the fresh one is fetched: it brings the version for the one more request after
    /// the first answer that the tactics changed, and shows who holds the lock.
    /// </summary>
    private void RefetchAfterRefusedEdit(
        string mySyndicateId,
        QuendoServerException refusal,
        IPopupHandler loadingPopupHandler
    )
    {
        // The first conflict finds the counter at 0, sets it to 1 and repeats the request. If that
        // conflicts again, the counter is 1, so it goes back to 0 and the refusal is shown. This
        // keeps two members who save in turn from causing an endless loop. A lock held by another
        // member is not retried.
        var tryAgain = refusal.ErrorCode == TacticsChangedCode && _editTacticsRequestRetry == 0;
        _editTacticsRequestRetry = tryAgain ? 1 : 0;
        GetSyndicateTacticsData(
            mySyndicateId,
            isBlocking: false,
            (_, _, error) =>
            {
                if (tryAgain && error is null)
                {
                    // The refetch has stored its tactics before this callback runs, so the
                    // repeated request reads the new version from the cache. The popup stays up
                    // and is closed by that request.
                    ExecuteEditTactics(mySyndicateId, loadingPopupHandler);
                    return;
                }

                if (error is null)
                {
                    // Shown only when the refetch worked. When it failed, GetSyndicateTacticsData
                    // deals with that error, and a second message is avoided.
                    UIErrorHelper.HandleError(refusal);
                }

                loadingPopupHandler.Dispose();
                _editTacticsRequestRetry = 0;
            }
        );
    }

    /// <summary>
    /// For callers that already hold both records; it uses the same TacticsPages as the show event,
    /// so the page is built by the same factory.
    /// </summary>
    public SyndicateTacticsGamePageView PushSyndicateTacticsPage(
        ISyndicate syndicate,
        TacticsData tactics,
        bool isMine,
        bool refreshingData,
        IPopupHandler? loadingPopupHandler
    )
    {
        ArgChecker.AssertArgNotNull(syndicate);
        ArgChecker.AssertArgNotNull(tactics);
        return TacticsPages.Push(new ShownTactics(syndicate, tactics, isMine), refreshingData, loadingPopupHandler);
    }

    /// <summary>The line-up pages, keyed by the syndicate asked for, which stands in until a fuller record comes.</summary>
    private RecordPage<ISyndicate, SyndicateTacticsGamePageView, ShownTactics> TacticsPages =>
        field ??= new(CachedTactics, FetchTactics, CreateTacticsPage);

    /// <summary>
    /// The factory that TacticsPages gets. The first fill is not animated, unlike the later updates
    /// in StoreTactics.
    /// </summary>
    private static SyndicateTacticsGamePageView CreateTacticsPage(ShownTactics shown)
    {
        TycoonHelper.SwitchItemsCategoryForTactics(shown.IsMine);
        var page = new SyndicateTacticsGamePageView($"SyndicateTactics{shown.Syndicate.Id}");
        page.Update(shown.Syndicate, shown.Tactics, animated: false);
        return page;
    }

    /// <summary>The cached record of the syndicate, else the one asked for.</summary>
    private ISyndicate Shown(ISyndicate asked) =>
        _cacheHandler.GetVersion<SyndicateData>(asked.Id) > 0 ? _cacheHandler.Get<SyndicateData>(asked.Id)! : asked;

    /// <summary>
    /// A version of 0 or less counts as not cached, even if an object is still held. The last
    /// condition always matches and only names the record, so that IsMine judges the same one that
    /// is shown.
    /// </summary>
    private ShownTactics? CachedTactics(ISyndicate asked) =>
        _cacheHandler.GetVersion<TacticsData>(asked.Id) > 0
        && _cacheHandler.Get<TacticsData>(asked.Id) is { } cached
        && Shown(asked) is var syndicate
            ? new ShownTactics(syndicate, cached, IsMine(syndicate))
            : null;

    private void FetchTactics(ISyndicate asked, bool isPrefetch, Action<ShownTactics?> callback)
    {
        // Taken before the request, so there is a record to show when the reply brings none.
        var fallback = Shown(asked);
        GetSyndicateTacticsData(
            asked.Id,
            isBlocking: false,
            (fetched, tactics, error) =>
            {
                // A silent error does not stop the tactics that came with it from being shown. A
                // null callback value stands for both a failure and an empty reply.
                if (!UIErrorHelper.IsNullOrSilent(error))
                {
                    Log.Info("The tactics fetch failed");
                    callback(null);
                }
                else if (tactics is not null && (fetched ?? fallback) is { } shown)
                {
                    callback(new ShownTactics(shown, tactics, IsMine(shown)));
                }
                else
                {
                    callback(null);
                }
            }
        );
    }

    /// <summary>The apply callback of the selection that changes the user's lent players.</summary>
    public void OnApplyPlayersChange(ISyndicateSummary? syndicate, IEnumerable<IPlayerSummary> players)
    {
        ArgChecker.AssertArgNotNull(syndicate);
        ArgChecker.AssertArgNotNull(players);
        // Copied into a list because the ids are searched repeatedly below and then sent; the
        // sequence is run through only once.
        List<string> ids = [.. players.Select(player => player.Id)];
        var lent = _cacheHandler.Get<SyndicateData>(syndicate.Id)?.GetMemberPlayers(TycoonHelper.MyTycoon.Id) ?? [];
        // All is true for an empty list, so without the count a first selection would close the
        // form unsent. With A and B lent, choosing A and B again just closes it, while A and C
        // goes to the server.
        if (lent.Count > 0 && lent.All(player => ids.Contains(player.Id)))
        {
            Log.Info("Same players were selected, closing form");
            UIHelper.CloseAllForms<PlayersSelectPopup>(animated: true);
            return;
        }

        UIHelper.ShowLoadingPopup(loading =>
            Context.SyndicateService.ChangePlayers(
                SelectedTycoonId,
                ids,
                (_, info, tactics, editorId, expiry, error) =>
                {
                    // The form closes only when tactics came back. After a failure without them it
                    // stays open, with the selection still there to change or send again.
                    if (tactics is not null)
                    {
                        HandleTacticsResponse(syndicate.Id, info, tactics, editorId, expiry, updatePages: true);
                        UIHelper.CloseAllForms<PlayersSelectPopup>(animated: true);
                    }

                    UIErrorHelper.HandleError(error);
                    loading.Dispose();
                }
            )
        );
    }

    public void PushPlayerComparisonPage(
        TycoonData tycoonData,
        TacticsData tactics,
        IReadOnlyList<IPlayerSummary> players,
        int startIndex,
        ISyndicateSummary syndicate,
        IPopupHandler? loadingPopupHandler
    )
    {
        ArgChecker.AssertArgNotNull(tycoonData);
        ArgChecker.AssertArgNotNull(tactics);
        ArgChecker.AssertArgNotNullOrEmpty(players);
        // The start index must lie within the players, or this line throws. The check above only
        // makes sure that the list is not empty.
        var page = new PlayerComparisonGamePageView($"PlayerCompare{players[startIndex].LastName}");
        page.Update(tycoonData, tactics, players, startIndex, scoutSummary: null, syndicate);
        Context.GameComponent.PushGamePage(page, loadingPopupHandler);
    }

    /// <summary>
    /// The cached full record takes the version of a save only when the save is all that changed since it was written;
    /// after other changes, or when it is owed already, it is asked for whole next time.
    /// </summary>
    private void TakeSavedVersion(string syndicateId, int version)
    {
        // With version 7 held, a save that answers 8 sets 8, one that answers 10 resets the
        // record, and 7 or lower changes nothing. A record already marked for a forced read keeps
        // that mark.
        var held = _cacheHandler.GetVersion<SyndicateData>(syndicateId);
        if (held == TycoonDataCache.TYCOON_VERSION_FORCE_GET || version <= held)
        {
            return;
        }

        if (version == held + 1)
        {
            _cacheHandler.SetVersion<SyndicateData>(version, syndicateId);
        }
        else
        {
            // The gap means changes that this record has not seen; giving it the new version would
            // make it look current and hide them.
            _cacheHandler.Reset<SyndicateData>(syndicateId);
        }
    }

    /// <summary>
    /// Finds the page also when it lies under another one, unlike TopTacticsPage. A disposed page
    /// counts as none, so callers need only a null check.
    /// </summary>
    private static SyndicateTacticsGamePageView? TacticsPage(string syndicateId) =>
        Context.GameComponent.GetPage<SyndicateTacticsGamePageView>(page => page.Syndicate?.Id == syndicateId)
            is { IsDisposed: false } page
            ? page
            : null;

    /// <summary>
    /// Compares the exact type, so a page of a derived type on top does not count.
    /// </summary>
    private static SyndicateTacticsGamePageView? TopTacticsPage =>
        Context.GameComponent.TopGamePageView is { IsDisposed: false } top
        && top.GetType() == typeof(SyndicateTacticsGamePageView)
            ? (SyndicateTacticsGamePageView)top
            : null;

    private void SubscribeTactics()
    {
        Subscriptions.Add<ShowSyndicateTacticsEventArgs>(OnShowSyndicateTacticsEvent);
        Subscriptions.Add<EditSyndicateTacticsEventArgs>(OnEditSyndicateTacticsEvent);
        Subscriptions.Add<ApplySyndicateTacticsEventArgs>(OnApplySyndicateTacticsEvent);
        Subscriptions.Add<ShowSyndicatePlayersSelectPopupEventArgs>(OnShowSyndicatePlayersSelectPopupEvent);
        Subscriptions.Add<ComparePlayersEventArgs>(ComparePlayersEvent);
        Subscriptions.Add<PlayerUpdatedEventArgs>(OnPlayerUpdatedEvent);
        Subscriptions.Add<TacticsUpdatedEventArgs>(OnTacticsUpdatedEvent);
        Subscriptions.Add<BribedPlayerEventArgs>(OnBribedPlayerEvent);
        Subscriptions.Add<AttackedPlayerEventArgs>(OnAttackedPlayerEvent);
        Subscriptions.Add<ShowPlayerTextMessageEventArgs>(OnShowPlayerMessageEvent);
        // Closing any page may bring the tactics page back to the top, which is the moment for a
        // redraw that was put off.
        Subscriptions.Add<PageClosedEventArgs>(_ => RefreshTacticsPageOnTop());
    }

    /// <summary>
    /// Only a full record can tell membership. A short record gives false, even for the player's
    /// own syndicate.
    /// </summary>
    private static bool IsMine(ISyndicate? syndicate) => syndicate is SyndicateData { MeMember: not null };

    private void OnShowSyndicateTacticsEvent(ShowSyndicateTacticsEventArgs e) => TacticsPages.Open(e.Syndicate);

    private void OnEditSyndicateTacticsEvent(EditSyndicateTacticsEventArgs e)
    {
        // The edit request carries no syndicate id, so an event for any other syndicate has to
        // stop here; it would otherwise ask for the lock of the player's own line-up.
        if (TycoonHelper.Me()?.Syndicate?.Id is not { } mine || mine != e.SyndicateId)
        {
            return;
        }

        UIHelper.ShowLoadingPopup(loading => ExecuteEditTactics(mine, loading));
    }

    private void OnApplySyndicateTacticsEvent(ApplySyndicateTacticsEventArgs e) =>
        UIHelper.ShowLoadingPopup(loading =>
            Context.SyndicateService.ApplyTactics(
                SelectedTycoonId,
                e.Formation,
                e.TeamStyle,
                e.Lineup,
                (_, info, tactics, version, error) =>
                {
                    loading.Dispose();
                    Log.InfoFormat(
                        "Apply tactics err? {0}, got syndicate? {1}, got tactics? {2}",
                        error is not null,
                        info is not null,
                        tactics is not null
                    );
                    // Null and 0 put the player down as editor with no time left. The pages are
                    // not updated here, because the tactics page learns the result through
                    // UpdateApplyTactics below.
                    var syndicate = HandleTacticsResponse(e.SyndicateId, info, tactics, null, 0, updatePages: false);
                    // Follows the storing above, which dates the tactics by a syndicate record, so
                    // that the version of the save has the last word. An answer below 1 brings no
                    // version and leaves the cached ones alone.
                    if (version >= 1)
                    {
                        // The tactics take the saved version outright, but the full record may
                        // have missed other changes and so goes through the check for a gap.
                        TakeSavedVersion(e.SyndicateId, version);
                        _cacheHandler.SetVersion<TacticsData>(version, e.SyndicateId);
                        if (syndicate is not null)
                        {
                            SyndicateData.UpdateVersion(syndicate, version);
                        }
                    }

                    // Without a line-up of the server's, the edits are what was saved.
                    if (TacticsPage(e.SyndicateId) is { } page && syndicate is not null)
                    {
                        // Called after a failed save too, with false as the first argument. It
                        // needs a cached syndicate record, not only an open page.
                        page.UpdateApplyTactics(
                            error is null,
                            syndicate,
                            tactics is { HasLineup: true } ? tactics : null
                        );
                    }

                    UIErrorHelper.HandleError(error);
                }
            )
        );

    private void OnShowSyndicatePlayersSelectPopupEvent(ShowSyndicatePlayersSelectPopupEventArgs e)
    {
        if (e.Syndicate is not SyndicateData syndicate)
        {
            Log.Warn("Cannot show syndicate's players select popup without full syndicate data");
            return;
        }

        var popup = new PlayersSelectPopup($"Change players{syndicate.Id}", OnApplyPlayersChange);
        // The cached tactics may be missing, in which case the popup gets null for them.
        popup.UpdateTacticsMode(syndicate, _cacheHandler.Get<TacticsData>(syndicate.Id));
        UIHelper.PushForm(popup, animated: true);
        UpdateMyPlayers(popup);
    }

    private void ComparePlayersEvent(ComparePlayersEventArgs e)
    {
        // The same event serves comparisons in other contexts; those, and any without a syndicate,
        // are left to other handlers.
        if (e is not { Context: PlayerCompareContext.Syndicate, Syndicate: { } syndicate })
        {
            return;
        }

        if (
            _cacheHandler.GetVersion<TacticsData>(syndicate.Id) > 0
            && _cacheHandler.Get<TacticsData>(syndicate.Id) is { } cached
            && TycoonHelper.MeData() is { } me
        )
        {
            // Cached tactics and the player's own data are both at hand, so nothing is loaded and
            // there is no popup to pass on.
            PushPlayerComparisonPage(me, cached, e.Players, e.StartIndex, syndicate, loadingPopupHandler: null);
            return;
        }

        UIHelper.ShowLoadingPopup(loading =>
            Context.SyndicateService.GetTactics(
                SelectedTycoonId,
                syndicate.Id,
                (reply, info, received, editorId, expiry, failure) =>
                {
                    var (tactics, error) = Drawable(syndicate.Id, received, failure);
                    if (
                        tactics is not null
                        && TycoonHelper.GetTycoonData(TycoonHelper.MyTycoon.Id, reply) is { } tycoonData
                    )
                    {
                        HandleTacticsResponse(syndicate.Id, info, received, editorId, expiry, updatePages: true);
                        PushPlayerComparisonPage(tycoonData, tactics, e.Players, e.StartIndex, syndicate, loading);
                    }
                    else
                    {
                        loading.Dispose();
                    }

                    // Also reports an error that came along with usable tactics, after the
                    // comparison page has been pushed.
                    UIErrorHelper.HandleError(error);
                }
            )
        );
    }

    private void OnPlayerUpdatedEvent(PlayerUpdatedEventArgs e)
    {
        if (e.Player.SyndicateId is not { Length: > 0 } id)
        {
            return;
        }

        // The cache and the open page are changed separately, so both are right whether or not
        // they share one object.
        _cacheHandler.Get<TacticsData>(id)?.UpdatePlayer(e.Player);
        if (TacticsPage(id) is not { Tactics: { } tactics } page)
        {
            return;
        }

        tactics.UpdatePlayer(e.Player);
        if (Context.GameComponent.TopGamePageView == page)
        {
            // In view, the player is redrawn in place without a new sort. Under another page only
            // the flag is set, and the later redraw sorts again.
            page.RefreshUI(animated: true, resort: false);
        }
        else
        {
            _refreshTacticsUI = true;
        }
    }

    private void OnTacticsUpdatedEvent(TacticsUpdatedEventArgs e)
    {
        if (e.SyndicateId is not { } id || _cacheHandler.Get<SyndicateData>(id) is not { } syndicate)
        {
            return;
        }

        // The cached full record serves twice, as the syndicate to show and as the source of the
        // version. Without one the event is dropped above.
        StoreTactics(id, syndicate, syndicate, e.Tactics);
    }

    /// <summary>The user's member record, when the target is his syndicate's next opponent.</summary>
    private SyndicateMember? MemberAgainst(string targetSyndicateId) =>
        TycoonHelper.Me()?.Syndicate?.Id is { } mine
        && _cacheHandler.Get<SyndicateData>(mine) is { MeMember: { } member, NextMatch.Opponent.Id: var opponent }
        && opponent == targetSyndicateId
            ? member
            : null;

    /// <summary>
    /// A failed bribe is shown only if the tactics page is on top. A successful one is counted only
    /// against the next opponent; any other result does nothing here.
    /// </summary>
    private void OnBribedPlayerEvent(BribedPlayerEventArgs e)
    {
        if (e.SyndicateId is not { Length: > 0 } id)
        {
            return;
        }

        if (e.Result == AttackResult.FAILURE)
        {
            TopTacticsPage?.ShowBribeFailed(e.Player.Id);
        }
        else if (e.Result == AttackResult.SUCCESS && MemberAgainst(id) is { } member)
        {
            SyndicateMember.UpdateBribes(member, 1);
        }
    }

    private void OnAttackedPlayerEvent(AttackedPlayerEventArgs e)
    {
        if (e.SyndicateId is not { Length: > 0 } id)
        {
            return;
        }

        if (e.Result == AttackResult.SUCCESS && MemberAgainst(id) is { } member)
        {
            // Counted before the page is told below, so the member's record already includes this
            // attack when the result is shown.
            SyndicateMember.UpdateAttacks(member, 1);
        }

        // Success and failure are both shown on the page on top, but a prison result is not.
        if (e.Result != AttackResult.PRISON)
        {
            TopTacticsPage?.ShowAttackResult(e.Player.Id, e.Result);
        }
    }

    /// <summary>
    /// With another page on top the message is dropped, not kept for later.
    /// </summary>
    private void OnShowPlayerMessageEvent(ShowPlayerTextMessageEventArgs e) =>
        TopTacticsPage?.ShowPlayerTextResponse(e.PlayerId, e.Message, e.DurationInSec);

    /// <summary>Redraws the tactics page once it is on top again after a player of it changed.</summary>
    private void RefreshTacticsPageOnTop()
    {
        if (
            _refreshTacticsUI
            && Context.GameComponent.TopGamePageView is SyndicateTacticsGamePageView { IsDisposed: false } page
        )
        {
            page.RefreshUI(animated: true, resort: true);
            // Cleared only after a redraw, so the flag lasts through the closing of other pages
            // until a tactics page is on top.
            _refreshTacticsUI = false;
        }
    }
}
