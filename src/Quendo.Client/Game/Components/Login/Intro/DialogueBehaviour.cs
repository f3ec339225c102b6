/*
 * Links one clip to the intro's screen: the director calls it at the clip's start and end, and it
 * passes the work on to the UI manager. A pausing clip keeps its text up until a tap leads to
 * Resume.
 */
namespace Quendo.QRV.Components.Login.Intro;

/// <summary>Runs one dialogue clip: shows its line, plays its sounds, and at its end pauses, goes on or finishes.</summary>
internal sealed class DialogueBehaviour(DialogueClip clip, IntroUIManager ui) : IPlayable
{
    public void OnClipStarted(IntroDirector director)
    {
        ui.ShowTextBubble(clip.Bubble, Strings.Instance[clip.DialogueLine], clip.FontSize, clip.FadeInSeconds);
        ui.PlaySound(clip.AudioLoop, loop: true);
        foreach (var (sound, delayInMs) in clip.AudioClips)
        {
            ui.After(delayInMs, () => ui.PlaySound(sound, loop: false));
        }
    }

    public void OnClipEnded(IntroDirector director)
    {
        if (clip.HasToPause)
        {
            director.Pause();
            ui.ToggleTapButton(true);
            ui.Tapped = () => Resume(director);
        }
        else
        {
            ui.HideTextBubble(clip.FadeOutSeconds, clip.FinishScene ? ui.Finish : null);
        }
    }

    private void Resume(IntroDirector director)
    {
        // Once play goes on, IsPaused is false and a further tap does nothing. A finishing clip,
        // or a timeline with no time left, is not resumed.
        if (director.IsPaused && !clip.FinishScene && director.Seconds < director.Duration)
        {
            ui.HideTextBubble(clip.FadeOutSeconds, callback: null);
            ui.ToggleTapButton(false);
            director.Play();
        }
    }
}
