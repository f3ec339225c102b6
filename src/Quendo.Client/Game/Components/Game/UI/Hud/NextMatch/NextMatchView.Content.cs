/*
 * Decides what the next match panel shows. Refresh picks the tournament that matters, lets
 * ShowParts set which parts are visible and their wording, and then ShowCompetition fills in the
 * opponent, icon and name. The event, the player and the open or closed state come from fields
 * shared with the rest of the class. Layout runs last because positions depend on which parts are
 * active.
 */
using static Quendo.QRV.DarkvaleFootballContext;

namespace Quendo.QRV.Components.Game.UI;

public sealed partial class NextMatchView
{
    /// <summary>
    /// Passed to the icon lookup when an event has no usable type id.
    /// </summary>
    private const int NoTypeId = -1;

    private static bool IsNormal(TournamentScheduleInfo tournament) =>
        tournament.RegistrationType == TournamentRegistrationType.NORMAL;

    private void Refresh()
    {
        if (_tycoon is not { } tycoon)
        {
            return;
        }

        // A tournament the player has registered for goes before one that is merely active; only
        // normal registration counts for either.
        var registered = tycoon.TournamentsInfo?.Registered.FirstOrDefault(IsNormal);
        var tournament = registered ?? tycoon.TournamentsInfo?.Active.FirstOrDefault(IsNormal);
        ShowParts(isRegistered: registered is not null, inTournament: tournament is not null);
        // Read once, so that the field and the plate's colour agree.
        _alertUpcomingMatch = IsAboutToStart;
        LoadImageAsync(_alertUpcomingMatch ? Assets.NextMatchRed : Assets.NextMatchBlue);
        if (_event is not null)
        {
            _nextMatchTitle.Update(_event.Time);
            _competitionLbl.Text = _event.Name;
        }

        // ShowCompetition also fills in the views, so it must stay first in the condition, where
        // it always runs. The panel hides only if there is neither a competition nor an
        // invitation.
        ShouldHide = !ShowCompetition(tycoon, tournament) && !IsInvitedToScheduledTournament(tycoon);
        PerformLayout();
    }

    private static bool IsInvitedToScheduledTournament(Tycoon tycoon) =>
        tycoon.HasPassed(ActionTrackingType.EXPLAIN_SPECIAL_TOURNAMENT1)
        && tycoon.TournamentsInfo?.IsScheduledTournamentRegistrationEnabled() == true;

    private void ShowParts(bool isRegistered, bool inTournament)
    {
        var isMatch = _event is CompetitionMatchEvent or SyndicateMatchEvent;
        // False when there is no event, as a comparison with null is.
        var isUpcoming = _event?.Time >= Context.CurrentServerTime;
        var isRegistrationEnd = _event?.Type == InGameEventType.TOURNAMENT_REGISTRATION_END;
        var isRegistering = isRegistrationEnd || isRegistered;
        var hasCompetition = isMatch || isRegistering || inTournament;
        var showsOpponent = isMatch && isUpcoming;

        _touchCatcherImg.Active = showsOpponent;
        _emblemCtrl.Active = isUpcoming && _event is CompetitionMatchEvent;
        _syndicateEmblemCtrl.Active = isUpcoming && _event is SyndicateMatchEvent;
        _clubLbl.Active = _showsDetails && showsOpponent;
        _competitionLbl.Active = _competitionImg.Active = hasCompetition;
        // Never active together with the competition label, which takes the same place: without an
        // event or a tournament, hasCompetition is false.
        _signupBtn.Active = _event is null && !inTournament;

        _nextMatchTitle.Active = isUpcoming && hasCompetition;
        // In the closed panel the title of a match starts at the emblem's left edge, so its text
        // is pushed 15 units clear of it.
        _nextMatchTitle.Padding = new Padding(isMatch && !_showsDetails ? 15 : 0, 0, 0, 0).ScaleHiDpi();
        _nextMatchTitle.ShowIcon = _showsDetails;
        _nextMatchTitle.Text = Strings.Instance[
            isMatch ? "DASHBOARD_NEXT_MATCH_STR" : "DASHBOARD_NEXT_MATCH_REGISTRATION_ENDS_STR"
        ];

        // Stands in for the title when that is hidden. For a match whose time has passed, it says
        // that the match is being played. In the open panel it also joins the title when there is
        // no opponent to show, as at the end of a registration.
        _infoLbl.Active = !_nextMatchTitle.Active || (_showsDetails && !showsOpponent);
        _infoLbl.FontSize = _showsDetails ? UIDefaults.TEXT_SIZE : UIDefaults.TEXT_SIZE_SMALLER;
        // The first condition that holds wins. An active tournament without registration gets the
        // call to register, as isRegistering is false.
        _infoLbl.Text = Strings.Instance[
            isMatch ? "DASHBOARD_MATCH_PLAYING_STR"
            : !isRegistering ? "DASHBOARD_TURNAMENT_REGISTER_STR"
            : !_showsDetails || (isRegistrationEnd && isUpcoming) ? "DASHBOARD_NEXT_MATCH_REGISTERING_STR"
            : "DASHBOARD_TURNAMENT_REGISTERING_STR"
        ];
    }

    /// <summary>Shows the opponent and the competition, and answers whether there is any.</summary>
    private bool ShowCompetition(Tycoon tycoon, TournamentScheduleInfo? tournament)
    {
        // The order matters: an event of a known kind goes before the tournament, which serves
        // when there is no event or one of another kind.
        switch (_event)
        {
            case CompetitionMatchEvent match:
                var club = TycoonHelper.GetOpponentTycoon(match, tycoon.Id);
                _emblemCtrl.SetEmblem(club?.ClubEmblem);
                _clubLbl.Text = club?.ClubName;
                ShowIcon(
                    match.CompetitionType == CompetitionType.LEAGUE ? MatchType.LEAGUE : MatchType.TOURNAMENT,
                    match.CompetitionTypeId
                );
                return true;
            case SyndicateMatchEvent match:
                // A player without a syndicate has no side to find the opponent from, so emblem
                // and name are set from null.
                var syndicate = tycoon.SyndicateId is { } ownId
                    ? TycoonHelper.GetOpponentSyndicate(match, ownId)
                    : null;
                _syndicateEmblemCtrl.SetEmblem(syndicate?.Emblem);
                _clubLbl.Text = syndicate?.Name;
                ShowIcon(MatchType.SYNDICATE, NoTypeId);
                return true;
            case { Type: InGameEventType.TOURNAMENT_REGISTRATION_END, TargetId: var target }:
                // The target id is text; if it isn't a number, the icon is looked up without a
                // type.
                var isNumber = int.TryParse(target, NumberStyles.Any, CultureInfo.InvariantCulture, out var typeId);
                ShowIcon(MatchType.TOURNAMENT, isNumber ? typeId : NoTypeId);
                return true;
            case var _ when tournament is not null:
                ShowTournament(tournament.TournamentTypeId);
                return true;
            default:
                return false;
        }
    }

    private void ShowTournament(int typeId)
    {
        ShowIcon(MatchType.TOURNAMENT, typeId);
        if (TycoonHelper.GetTournamentData(typeId) is { } data)
        {
            // Replaces the event name that Refresh may have put here. Without data the label keeps
            // its text.
            _competitionLbl.Text = data.Name;
        }
        else
        {
            Log.WarnFormat("Failed to find tournament data [{0}]", typeId);
        }
    }

    private void ShowIcon(MatchType type, int typeId) =>
        _competitionImg.LoadImageAsync(Assets.GetCompetitionMatchIcon(type, typeId));
}
