/*
 * Sends the page's requests and applies their replies. A search from the popup asks for page 0,
 * whose reply resets the list; the load-more cells go through LoadPage to the next search page or
 * to a stretch of the ranking on either side. These replies are applied only if the page still
 * exists and the list's Version is the one noted at sending. The top button replaces the list with
 * the top of the ranking, and the create button opens the founding popup.
 */
namespace Quendo.QRV.Components.Syndicate.UI;

public sealed partial class SyndicateListGamePageView
{
    private void OnSearchClick()
    {
        Log.Info("Search click");
        var list = _syndicateList;
        UIHelper.PushForm(
            new SyndicateSearchPopup(
                "SearchSyndicatePopup",
                list.LastSearchName,
                list.LastSearchScore,
                list.LastSearchLocation,
                list.LastSearchType,
                OnSearchCallback
            ),
            animated: true
        );
    }

    /// <summary>
    /// Turns the popup's "no choice" values, a score under 1 and NONE, into null, the form in which
    /// SearchNextPage takes a missing criterion.
    /// </summary>
    private void OnSearchCallback(string name, int minScore, SyndicateLocation location, SyndicateType type) =>
        UIHelper.ShowLoadingPopup(loading =>
            SearchNextPage(
                0,
                name,
                minScore >= 1 ? minScore : null,
                location == SyndicateLocation.NONE ? null : location,
                type == SyndicateType.NONE ? null : type,
                loading
            )
        );

    private void SearchNextPage(
        int page,
        string? name,
        int? minScore,
        SyndicateLocation? location,
        SyndicateType? type,
        IPopupHandler? loadingPopupHandler = null
    )
    {
        // Noted before sending, so that a reply which arrives after a Reset can be recognised as
        // belonging to an older list.
        var version = _syndicateList.Version;
        var scrollTarget = 0;
        // Only follow-up pages use the flag and the scroll target; a new search is covered by the
        // loading popup instead.
        if (page > 0)
        {
            _isLoadingNextPage = true;
            // The grid index of the load-more cell, which is where the first new row will stand:
            // with 20 rows and no cell before them, index 20.
            scrollTarget = _syndicateList.Items.Count + (_syndicateList.HasPreviousPage ? 1 : 0);
        }

        Context.SyndicateService.Search(
            SelectedId,
            page,
            filterCanJoin: TycoonHelper.Me() is not { IsInSyndicate: true },
            name,
            location,
            minScore,
            type,
            (_, result, ex) =>
            {
                if (IsDisposed)
                {
                    Log.Info("Page result are back but form is already disposed, ignoring results");
                }
                else if (_syndicateList.Version != version)
                {
                    Log.Info("Syndicates list has been reset by top/search, ignoring returned page results");
                }
                else
                {
                    OnSearchPage(page, name, minScore, location, type, result, scrollTarget);
                }

                // Runs for ignored replies too, as does closing the popup, which would otherwise
                // stay open.
                UIErrorHelper.HandleError(ex);
                loadingPopupHandler.SafeDispose();
            }
        );
    }

    /// <summary>
    /// For page 0 the old list and its criteria stay until a result is there, so a failed search
    /// changes neither.
    /// </summary>
    private void OnSearchPage(
        int page,
        string? name,
        int? minScore,
        SyndicateLocation? location,
        SyndicateType? type,
        SyndicateSearchResult? result,
        int scrollTarget
    )
    {
        if (page > 0)
        {
            _isLoadingNextPage = false;
        }

        if (result is null)
        {
            // Redraws the load-more cell, which was switched to loading at the click, from the
            // flag that has just been cleared.
            _scrollView.RefreshUI(scrollToBegining: false);
            return;
        }

        if (page == 0)
        {
            // Has to come before UpdateSearchParams, which throws while the list still holds
            // rankings. It also changes Version, so replies still on their way for the old list
            // are dropped.
            Reset(SyndicateList.SyndicateListType.Search);
        }

        _syndicateList.UpdateSearchParams(name, minScore, location, type);
        UpdateSearchResult(result);
        if (scrollTarget > 0)
        {
            _scrollView.ScrollToItem(scrollTarget, animated: false, UIGridView.ScrollToAlignment.Begining);
        }
    }

    private void OnLoadMoreClick(LoadMoreItemView cell)
    {
        Context.AudioComponent.PlaySFX(AudioEnum.navigation_click);
        // LoadMoreCell stores the direction in the tag each time it hands out the cell.
        var direction = cell.Tag as int? ?? Down;
        Log.InfoFormat("Load more click. Direction: {0}", direction);
        cell.Update(loading: true);
        LoadPage(direction);
    }

    /// <summary>
    /// Direction counts only for rankings; a search just goes on to the page after the last one,
    /// with the criteria stored from the last reply.
    /// </summary>
    private void LoadPage(int direction)
    {
        var list = _syndicateList;
        if (list.IsRankingsList)
        {
            LoadRankingsPage(direction);
        }
        else if (!_isLoadingNextPage)
        {
            SearchNextPage(
                list.LastSearchPage + 1,
                list.LastSearchName,
                list.LastSearchScore,
                list.LastSearchLocation,
                list.LastSearchType
            );
        }
    }

    /// <summary>
    /// Each direction has its own flag, so one load up and one load down may run together, but a
    /// second one in the same direction returns without a request.
    /// </summary>
    private void LoadRankingsPage(int direction)
    {
        var list = _syndicateList;
        int from;
        var scrollTarget = 0;
        if (direction == Up && !_isLoadingPrevPage)
        {
            _isLoadingPrevPage = true;
            // Asks from the first position held. Should the reply repeat it, the row is simply
            // replaced, as Items is keyed by position.
            from = list.Items.Count == 0 ? 1 : list.Items.Keys.First();
        }
        else if (direction == Down && !_isLoadingNextPage)
        {
            _isLoadingNextPage = true;
            // With positions 41 to 60 held, this asks from 61.
            from = list.Items.Count == 0 ? 1 : list.Items.Keys.Last() + 1;
            // With 20 rows and a load-more cell before them this is 21, the index at which the
            // first new row appears.
            scrollTarget = list.Items.Count + (list.HasPreviousPage ? 1 : 0);
        }
        else
        {
            return;
        }

        var version = list.Version;
        Log.InfoFormat("Loading next page from position: {0}", from);
        Context.SyndicateService.GetRanking(
            SelectedId,
            _syndicateInfoId,
            direction,
            from,
            (_, rankings, ex) =>
            {
                if (IsDisposed)
                {
                    Log.Info("Page result are back but form is already disposed, ignoring results");
                }
                else if (_syndicateList.Version != version)
                {
                    Log.Info("Rankings has been reset by top/search, ignoring returned page results");
                }
                else
                {
                    OnRankingsPage(direction, rankings, scrollTarget);
                }

                UIErrorHelper.HandleError(ex);
            }
        );
    }

    private void OnRankingsPage(int direction, SyndicateRankingItem[]? rankings, int scrollTarget)
    {
        // Clears only the flag of the direction that was asked for, since the other load may still
        // be running.
        if (direction == Up)
        {
            _isLoadingPrevPage = false;
        }
        else
        {
            _isLoadingNextPage = false;
        }

        if (rankings is not null)
        {
            UpdateRankings(rankings, scrollToBegining: false);
        }
        else
        {
            _scrollView.RefreshUI(scrollToBegining: false);
        }

        // Zero, for loads upwards, means no scrolling. If the reply held nothing, the same index
        // is the load-more cell again.
        if (scrollTarget > 0)
        {
            _scrollView.ScrollToItem(scrollTarget, animated: false, UIGridView.ScrollToAlignment.Begining);
        }
    }

    private void OnTopClick()
    {
        Log.Info("Top click");
        UIHelper.ShowLoadingPopup(loading =>
            Context.SyndicateService.GetTopRanking(
                SelectedId,
                _syndicateInfoId,
                (_, rankings, ex) =>
                {
                    if (rankings is not null && !IsDisposed)
                    {
                        // Done only once the rankings are there, so a failed request leaves the
                        // present list in place.
                        Reset(SyndicateList.SyndicateListType.Rankings);
                        UpdateRankings(rankings, scrollToBegining: true);
                    }

                    UIErrorHelper.HandleError(ex);
                    loading.Dispose();
                }
            )
        );
    }

    /// <summary>Founding waits some days after the last founding; the popup checks level, money and name.</summary>
    private void OnCreateClick()
    {
        Log.Info("Create syndicate click");
        var me = TycoonHelper.MyTycoon;
        // Both times are server times; the popup shows the date after ToCurrentTime has converted
        // it.
        if (Context.CurrentServerTime < me.NextSyndicateCreationTime)
        {
            var date = TycoonStringsHelper.FormatChatTime(Context.ToCurrentTime(me.NextSyndicateCreationTime), false);
            UIErrorHelper.ShowErrorPopup(
                Strings.Instance["ERROR_MSG_TYCOON_ALREADY_CREATED_SYNDICATE_STR"].Fill("{param1}", date)
            );
            return;
        }

        OpenCreatePopup();
    }

    private static void OpenCreatePopup()
    {
        var popup = new SyndicateCreatePopup("CreateSyn");
        // The popup is put into founding mode before it is pushed.
        popup.Update(editMode: false, syndicate: null);
        UIHelper.PushForm(popup, animated: true);
    }
}
