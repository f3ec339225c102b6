namespace Quendo.QRV.Components.Login.Intro;

/// <summary>A sound that plays once, some time after the start of its clip.</summary>
internal readonly record struct DelayedAudioClip(AudioEnum AudioClip, int DelayInMs);

/// <summary>One line of the intro, with its picture and its sounds.</summary>
/// <param name="DialogueLine">The string key of the text.</param>
/// <param name="Bubble">In design units, from the bottom left of the screen.</param>
internal sealed record DialogueClip(string DialogueLine, LocalAsset Picture, Rect Bubble, float Seconds)
{
    /// <summary>At its end the timeline waits for a tap.</summary>
    public bool HasToPause { get; init; }

    /// <summary>Its end is the end of the intro.</summary>
    public bool FinishScene { get; init; }

    public float FontSize { get; init; } = UIDefaults.TEXT_SIZE_LARGE;

    public float FadeInSeconds { get; init; } = 0.3f;

    public float FadeOutSeconds { get; init; } = 0.3f;

    /// <summary>Plays from the start of the clip to the end of the intro.</summary>
    public AudioEnum AudioLoop { get; init; }

    public IReadOnlyList<DelayedAudioClip> AudioClips { get; init; } = [];
}
