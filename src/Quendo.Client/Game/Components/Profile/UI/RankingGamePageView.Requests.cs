/*
 * Fetches rankings from the club service and feeds the replies into the page's lists. Paging
 * extends the current list in one direction, while the top button, the friends box and the
 * category picker fetch a fresh stretch behind a loading popup. Replies come later, so the
 * callbacks check that the page still exists before they use the rows, and those of paging and the
 * friends box also check that their list is still the one shown. Rows that are used go through
 * UpdateRankings, which refreshes the grid and the category text.
 */
namespace Quendo.QRV.Components.Profile.UI;

public sealed partial class RankingGamePageView
{
    private static string SelectedId => (TycoonHelper.Selected() ?? TycoonHelper.MyTycoon).Id;

    private bool ShowsAll => !_friendsOnlyChbx.IsChecked;

    private void OnLoadMoreClick(LoadMoreItemView cell)
    {
        var direction = cell.Tag as int? ?? Down;
        Log.InfoFormat("Load more click. Direction: {0}", direction);
        cell.Update(loading: true);
        LoadPage(direction);
    }

    private void LoadPage(int direction)
    {
        var list = _currentList;
        int from;
        // There is one flag per direction: a second tap while a page is on its way falls through
        // to the return below, yet both directions can load at once.
        if (direction == Up && !_isLoadingPrevPage)
        {
            _isLoadingPrevPage = true;
            // The service gets a position and a direction: with rows 21 to 40 loaded, going up
            // sends 21 and going down sends 41.
            from = list.FirstPosition;
        }
        else if (direction == Down && !_isLoadingNextPage)
        {
            _isLoadingNextPage = true;

            // A list that came without rows starts from the top.
            from = list.Items.Count == 0 ? 1 : list.LastPosition + 1;
        }
        else
        {
            return;
        }

        // Kept from before the request, so that OnPageLoaded can tell whether the list was
        // replaced while the reply was on its way.
        var version = list.Version;
        Log.InfoFormat("Loading next page from position: {0}", from);
        Context.ClubService.GetRanking(
            SelectedId,
            ShowsAll,
            list.LastIndexType,
            direction,
            from,
            (_, rows, error) =>
            {
                OnPageLoaded(list, version, direction, rows);
                UIErrorHelper.HandleError(error);
            }
        );
    }

    private void OnPageLoaded(TycoonsList list, Guid version, int direction, TycoonRankingItem[]? rows)
    {
        if (IsDisposed)
        {
            Log.Info("Page result are back but form is already disposed, ignoring results");
            return;
        }

        // A reply for rows that a reload has replaced is dropped; the reload cleared the flags.
        if (list.Version != version || list != _currentList)
        {
            Log.Info("Rankings has been reset by top/filter, ignoring returned page results");
            return;
        }

        if (direction == Up)
        {
            _isLoadingPrevPage = false;
        }
        else
        {
            _isLoadingNextPage = false;
        }

        // An empty page ends the paging; a failed one leaves the cell to be tapped again.
        if (rows is not null)
        {
            UpdateRankings(rows, scrollToMyTycoon: false);
        }
        else
        {
            // The flag is down again by now, so the refresh rebuilds the cell without its loading
            // state.
            _scrollView.RefreshUI(scrollToBegining: false);
        }
    }

    private void UpdateRankings(TycoonRankingItem[] rows, bool scrollToMyTycoon)
    {
        // Update also takes single pages, so it adds to the rows already held; a caller that wants
        // a fresh ranking resets the list first.
        _currentList.Update(rows);
        _scrollView.RefreshUI(scrollToBegining: false);
        if (scrollToMyTycoon)
        {
            ScrollToMyTycoon(animated: true);
        }

        ShowCategory();
    }

    private void OnTopClick()
    {
        Log.Info("Top ranking click");
        var category = _allTycoonsList.LastIndexType;
        UIHelper.ShowLoadingPopup(loading =>
            Context.ClubService.GetTopRanking(
                SelectedId,
                all: true,
                category,
                (_, rows, error) =>
                {
                    // The old rows go only once new ones have come, so an empty or failed reply
                    // leaves the ranking as it was.
                    if (rows is { Length: > 0 } && !IsDisposed)
                    {
                        // Both flags go, so that no cell keeps turning for a page that will be dropped.
                        (_isLoadingPrevPage, _isLoadingNextPage) = (false, false);
                        _allTycoonsList.Reset();
                        _allTycoonsList.UpdateFilterParams(category);
                        UpdateRankings(rows, scrollToMyTycoon: false);
                        _scrollView.ScrollToStart(animated: true);
                    }

                    UIErrorHelper.HandleError(error);
                    loading.Dispose();
                }
            )
        );
    }

    private void OnFriendsOnlyChanged(bool friendOnly)
    {
        Log.InfoFormat("Toggled friends only: {0}", friendOnly);
        _currentList = friendOnly ? _friendTycoonsList : _allTycoonsList;
        // Rows from an earlier visit are shown again without a request; resetting a list is what
        // makes the next switch to it fetch.
        if (_currentList.Items.Count > 0)
        {
            _topBtn.Enabled = !friendOnly;
            _scrollView.RefreshUI(scrollToBegining: false);
            ScrollToMyTycoon(animated: true);
            ShowCategory();
            return;
        }

        var list = _currentList;
        UIHelper.ShowLoadingPopup(loading =>
            Context.ClubService.GetRanking(
                SelectedId,
                !friendOnly,
                list.LastIndexType,
                (_, rows, error) =>
                {
                    // Rows for a list no longer shown are ignored, but the error is still handled
                    // and the popup still closed.
                    if (!IsDisposed && list == _currentList)
                    {
                        if (rows is { Length: > 0 })
                        {
                            UpdateRankings(rows, scrollToMyTycoon: true);
                            _topBtn.Enabled = !friendOnly;
                        }
                        else
                        {
                            // With no rows to show, the box returns to its former value: ticking
                            // it when no friends' ranking comes back unticks it.
                            _friendsOnlyChbx.IsChecked = !friendOnly;
                        }
                    }

                    UIErrorHelper.HandleError(error);
                    loading.Dispose();
                }
            )
        );
    }

    private void OnFilterClick()
    {
        Log.Info("Filter click");
        UIHelper.PushForm(
            new RankingCategoryPickerPopup("RankingCategoryPicker", _currentList.LastIndexType, OnCategorySelected),
            animated: true
        );
    }

    private void OnCategorySelected(RankingIndexType newCategory)
    {
        Log.InfoFormat("Filter selected: {0}. [Prev: {1}]", newCategory, _currentList.LastIndexType);
        UIHelper.ShowLoadingPopup(loading =>
            Context.ClubService.GetRanking(
                SelectedId,
                ShowsAll,
                newCategory,
                (_, rows, error) =>
                {
                    if (rows is { Length: > 0 } && !IsDisposed)
                    {
                        // Both lists share one category, so both are emptied; the one not shown
                        // stays empty until the friends box is toggled, which then fetches it.
                        ResetPage();
                        _allTycoonsList.UpdateFilterParams(newCategory);
                        _friendTycoonsList.UpdateFilterParams(newCategory);
                        UpdateRankings(rows, scrollToMyTycoon: true);
                    }

                    UIErrorHelper.HandleError(error);
                    loading.Dispose();
                }
            )
        );
    }
}
