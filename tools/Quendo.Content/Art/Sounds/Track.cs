namespace Quendo.Content.Art.Sounds;

/// <summary>Mixes voices into one clip. In a loop, what rings past the end continues at the start.</summary>
internal sealed class Track(float? loopSeconds = null)
{
    private static readonly float[] EchoSeconds = [0.0297f, 0.0371f, 0.0411f, 0.0437f];

    private float[] _samples = [];

    public Track Add(float[] voice, float at = 0, float gain = 1)
    {
        var start = (int)(at * Voice.Rate);
        Array.Resize(ref _samples, Math.Max(_samples.Length, Math.Max(start + voice.Length, LoopLength)));
        for (var i = 0; i < voice.Length; i++)
        {
            _samples[start + i] += voice[i] * gain;
        }

        return this;
    }

    /// <summary>Plays notes one after another, a step apart.</summary>
    public Track Run(Func<float, float[]> instrument, float[] notes, float step, float at = 0, float gain = 1)
    {
        foreach (var (index, note) in notes.Index())
        {
            Add(instrument(note), at + (index * step), gain);
        }

        return this;
    }

    /// <summary>Adds the echo of a hall.</summary>
    public Track InHall(float wet = 0.25f, float tailSeconds = 0.7f)
    {
        Array.Resize(ref _samples, _samples.Length + (int)(tailSeconds * Voice.Rate));
        foreach (var echo in EchoSeconds.Select(seconds => Echo(seconds, tailSeconds)).ToList())
        {
            Add(echo, gain: wet / EchoSeconds.Length);
        }

        return this;
    }

    /// <summary>The finished clip, with its peak at a level in dBFS.</summary>
    public float[] Master(float peakDecibels)
    {
        var clip = new float[loopSeconds is null ? _samples.Length : LoopLength];
        for (var i = 0; i < _samples.Length; i++)
        {
            clip[i % clip.Length] += _samples[i];
        }

        var gain = MathF.Pow(10, peakDecibels / 20) / clip.Max(MathF.Abs);
        return clip.Shaped(_ => gain);
    }

    private int LoopLength => (int)((loopSeconds ?? 0) * Voice.Rate);

    /// <summary>A dull repeating echo that falls by 60 dB over the tail.</summary>
    private float[] Echo(float seconds, float tailSeconds)
    {
        var delay = (int)(seconds * Voice.Rate);
        var feedback = MathF.Pow(0.001f, seconds / tailSeconds);
        var echo = new float[_samples.Length];
        for (var i = delay; i < echo.Length; i++)
        {
            echo[i] = float.Lerp(echo[i - 1], (_samples[i - delay] + echo[i - delay]) * feedback, 0.4f);
        }

        return echo;
    }
}
