namespace Quendo.Engine.Audio;

/// <summary>Plays one clip at a time, until it ends or the source is disabled or destroyed.</summary>
public sealed class AudioSource : Behaviour
{
    private Voice? _voice;

    /// <summary>What the next <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>The group whose volume applies; none plays at full level.</summary>
    public AudioMixerGroup? Output { get; set; }

    public bool Loop { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>False while paused too.</summary>
    public bool IsPlaying => _voice is { State: VoiceState.Playing };

    /// <summary>Plays the clip from its start, in place of what the source was playing.</summary>
    public void Play()
    {
        Stop();
        if (Clip is { FrameCount: > 0 } clip)
        {
            clip.Read();
            _voice = new Voice(this, clip);
            AudioOutput.Add(_voice);
        }
    }

    public void Pause() => _voice?.Change(VoiceState.Playing, VoiceState.Paused);

    /// <summary>Goes on from a pause. A stopped source stays stopped.</summary>
    public void Resume() => _voice?.Change(VoiceState.Paused, VoiceState.Playing);

    public void Stop()
    {
        _voice?.Stop();
        _voice = null;
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();
}
