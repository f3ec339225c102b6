/*
 * Turns an event type or a final score into a list of sounds, from which PlayOneOf plays one at
 * random. The score is judged by home minus away, so 1-2 gives -1 and a sound from the losing
 * list.
 */
namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>The crowd's reactions. Chance comes from a generator of its own, so that a replay is not disturbed.</summary>
internal static class MatchSounds
{
    /// <summary>
    /// A type without a sound of its own still reaches PlaySFX, with AudioEnum.none.
    /// </summary>
    public static void PlayEvent(MatchEventType type) =>
        PlayOneOf(
            type switch
            {
                MatchEventType.GOAL => [AudioEnum.match_event_goal],
                MatchEventType.OWN_GOAL => [AudioEnum.match_event_own_goal],
                MatchEventType.BIG_INJURY => [AudioEnum.match_event_big_injury],
                MatchEventType.SLIGHT_INJURY => Assets.SlightinjurySounds,
                MatchEventType.YELLOW_CARD => Assets.YellowCardsSounds,
                MatchEventType.RED_CARD => Assets.RedCardsSounds,
                _ => [AudioEnum.none],
            }
        );

    /// <summary>The crowd is the home side's.</summary>
    public static void PlayResult(IMatchReport report) =>
        PlayOneOf(
            (report.HomeScore - report.AwayScore) switch
            {
                > 0 => Assets.WinMatchSounds,
                < 0 => Assets.LoseMatchSounds,
                _ => Assets.DrawMatchSounds,
            }
        );

    /// <summary>
    /// The list must hold at least one sound, as the drawn number is used directly as its index.
    /// </summary>
    private static void PlayOneOf(IReadOnlyList<AudioEnum> sounds) =>
        Context.AudioComponent.PlaySFX(sounds[GameRandom.CreateGenerator().Next(sounds.Count)]);
}
