namespace Quendo.Engine.Audio;

internal enum VoiceState
{
    Playing,
    Paused,
    Stopped,
}

/// <summary>One playing of a clip. The main thread changes its state while the device's thread reads its samples.</summary>
internal sealed class Voice(AudioSource source, AudioClip clip)
{
    // Changes of level are spread over 5 ms, so that stopping or muting a sound does not click.
    private const float MaxGainStep = 1 / (0.005f * AudioOutput.SampleRate);

    private volatile VoiceState _state;
    private double _position;
    private float? _gain;

    public VoiceState State => _state;

    /// <summary>Stopped and faded out.</summary>
    public bool IsOver => _state == VoiceState.Stopped && _gain is null or 0;

    public void Change(VoiceState from, VoiceState to) => Interlocked.CompareExchange(ref _state, to, from);

    public void Stop() => _state = VoiceState.Stopped;

    public void MixInto(Span<float> samples)
    {
        // A clip read from its file on the first play starts once its samples are there.
        if (!clip.IsRead)
        {
            return;
        }

        var playing = _state == VoiceState.Playing;
        var target = playing ? source.Volume * (source.Output?.Gain ?? 1) : 0;
        var gain = _gain ?? target;
        var step = (double)clip.SampleRate / AudioOutput.SampleRate;
        for (var i = 0; i + 1 < samples.Length && (playing || gain > 0); i += AudioOutput.Channels)
        {
            gain += Math.Clamp(target - gain, -MaxGainStep, MaxGainStep);
            samples[i] += gain * Interpolate(channel: 0);
            samples[i + 1] += gain * Interpolate(channel: 1);
            if (!Move(step))
            {
                gain = 0;
                break;
            }
        }

        _gain = gain;
    }

    /// <summary>Moves on unheard.</summary>
    public void Skip(float seconds)
    {
        if (_state == VoiceState.Playing)
        {
            Move((double)seconds * clip.SampleRate);
        }
    }

    private float Interpolate(int channel)
    {
        var frame = (int)_position;
        var next = source.Loop ? (frame + 1) % clip.FrameCount : Math.Min(frame + 1, clip.FrameCount - 1);
        return float.Lerp(clip.Sample(frame, channel), clip.Sample(next, channel), (float)(_position - frame));
    }

    private bool Move(double frames)
    {
        _position += frames;
        if (_position < clip.FrameCount)
        {
            return true;
        }

        _position %= clip.FrameCount;
        if (!source.Loop)
        {
            Stop();
        }

        return source.Loop;
    }
}
