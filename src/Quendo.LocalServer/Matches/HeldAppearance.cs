namespace Quendo.LocalServer;

/// <summary>
/// What a league, cup or syndicate match leaves on one player's profile: the experience he gained, his line of it in
/// his career, the injury he took, the red card he was shown and the bribe he threw it for. It is held with its fixture from the kick-off until the match has been played
/// out, so that his profile tells nothing of a match that is still being watched.
/// </summary>
/// <param name="Line">The match alone, as a career of one match.</param>
/// <param name="OpponentId">The club that he played against.</param>
/// <param name="Xp">The experience that its report tells he gained.</param>
/// <param name="InjuryId">The kind of injury that he took, or 0.</param>
/// <param name="SentOff">The competition that his red card names; null when he was not sent off.</param>
/// <param name="Thrown">The bribe that he played the match for; null when nobody paid him.</param>
public sealed record HeldAppearance(
    string ClubId,
    string PlayerId,
    Career? Line,
    string OpponentId,
    int Xp = 0,
    int InjuryId = 0,
    CardCompetition? SentOff = null,
    Bribe? Thrown = null
);
