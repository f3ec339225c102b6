/*
 * Steps through the opponents on offer and compares the selected one with the home team.
 * ShowOpponent settles the index and the controls, then tries to compare with the data at hand; if
 * a team is unknown it shows the calculating strip and asks the club service. The reply goes
 * through OnTeamsFetched, which stores the teams and tries again. The selected index and
 * _exhibitions are shared with the rest of the page, so a reply has to be checked against the
 * present selection.
 */
namespace Quendo.QRV.Components.Exhibition.UI;

public sealed partial class ExhibitionComparePageView
{
    private const float SlideSeconds = 0.3f;

    private int _selectedIndex;

    /// <summary>Null when none is on offer.</summary>
    private ITycoonSummary? Opponent => _exhibitions.Opponents.ElementAtOrDefault(_selectedIndex);

    private MatchTeamData? HomeTeam => _exhibitions.GetMatchTeamData(Home.Tycoon.Id);

    private void OnArrowClick(int step)
    {
        Log.Info(step < 0 ? "Previous button click" : "Next button click");
        ShowOpponent(_selectedIndex + step);
        SlideInAwayEmblem();
    }

    private void ShowOpponent(int index)
    {
        var count = _exhibitions.Opponents.Count;
        // Clamps the index, since a refreshed list may be shorter: 5 in a list of 3 becomes 2. For
        // an empty list, count - 1 is -1 and the result 0, at which Opponent is null.
        _selectedIndex = Math.Max(0, Math.Min(index, count - 1));
        _prevArrow.Active = _nextArrow.Active = count > 1 && IsPastTutorial;
        (_prevArrow.Enabled, _nextArrow.Enabled) = (_selectedIndex > 0, _selectedIndex < count - 1);
        _playBtn.Active = CanPlay && count > 0;
        _awayTeam.Active = count > 0;
        if (Opponent is not { } opponent)
        {
            HideComparison(isCalculating: false);
            return;
        }

        Log.InfoFormat("Opponent switch: {0}", opponent.Id);
        _awayTeam.Update(opponent);
        if (!TryCompareWith(opponent))
        {
            HideComparison(isCalculating: true);
            // Asks for the home team as well only while its attributes are missing.
            Context.ClubService.GetTeamAttributes(
                opponent.Id,
                includeMy: _exhibitions.GetTeamAttributes(Home.Tycoon.Id) is null,
                (teams, error) => OnTeamsFetched(opponent, teams, error)
            );
        }
    }

    private void OnTeamsFetched(ITycoonSummary askedFor, Dictionary<string, MatchTeamData>? teams, Exception? error)
    {
        // The reply can come after the page was closed, when its views must no longer be touched.
        if (IsDisposed)
        {
            Log.Warn("Got results back while the page got closed");
            return;
        }

        _exhibitions.Update(teams);
        // The user may have moved on during the request. The teams are stored in any case, but
        // only a reply for the club still selected is drawn.
        if (Opponent?.Id == askedFor.Id)
        {
            TryCompareWith(askedFor);
        }

        UIErrorHelper.HandleError(error);
    }

    /// <summary>Draws the comparison, unless one of the teams is still unknown.</summary>
    private bool TryCompareWith(ITycoonSummary opponent)
    {
        var standIn = StandInTeam.For(opponent.ClubName, HomeTeam);
        if (HomeTeam is not { } home || (standIn ?? _exhibitions.GetMatchTeamData(opponent.Id)) is not { } away)
        {
            return false;
        }

        _calculatingTitle.Active = false;
        _scoreboardView.Active = _comparePlate.Active = true;
        _teamCompareView.Update(home, away, new MatchFacts(home, away, MatchType.EXHIBITION), animate: _isOnScreen);

        // A negative formation counts as unknown. Both set-ups are shown or neither, so one
        // unknown side hides the other's too.
        var areSetUpsKnown = home.Formation >= 0 && away.Formation >= 0;
        _homeTeam.UpdateTeamInfo(areSetUpsKnown ? home : null);
        _awayTeam.UpdateTeamInfo(areSetUpsKnown ? away : null);

        // Odds that the server gives cannot be staked on.
        _multiplierView.Active &= standIn is null;
        _favouriteBanner.Active = standIn is null && _teamCompareView.FavouriteTeam != MatchLocation.NEUTRAL;
        // The favourite may now be the other team, so the banner is moved at once.
        LayoutFavourite();
        return true;
    }

    private void HideComparison(bool isCalculating)
    {
        _calculatingTitle.Active = isCalculating;
        _scoreboardView.Active = _comparePlate.Active = _favouriteBanner.Active = false;
        _homeTeam.ShowTeamInfo = _awayTeam.ShowTeamInfo = false;
    }

    private void SlideInAwayEmblem()
    {
        var emblem = _awayTeam.Emblem;
        // Quick clicks would otherwise leave two tweens pulling at the same emblem.
        emblem.Tween?.Kill();
        emblem.GetCanvasGroup().Alpha = 0;
        // The position is relative to the team view, so this starts the emblem at the page's right
        // edge: with a width of 800 and the team at 500 it is 300. The tween ends at 0, its normal
        // place.
        emblem.LocalPosition = new Vector2(Width - _awayTeam.Left, 0);
        emblem.Tween = new Sequence()
            .Append(emblem.GetCanvasGroup().TweenAlpha(1, SlideSeconds).SetEase(Ease.OutBack))
            .Join(emblem.Transform.TweenLocalX(0, SlideSeconds).SetEase(Ease.OutBack))
            .Play();
    }
}
