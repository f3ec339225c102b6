using Quendo.Content.Sound;

namespace Quendo.Content.Art.Sounds;

/// <summary>The building blocks of a sound: tones, noise and envelopes, as arrays of samples.</summary>
internal static class Voice
{
    public const float Rate = Wave.SampleRate;

    /// <summary>The frequency of a MIDI note; 60 is the middle C.</summary>
    public static float Hertz(float note) => 440 * MathF.Pow(2, (note - 69) / 12);

    /// <summary>Samples a function of the time in seconds.</summary>
    public static float[] Render(float seconds, Func<float, float> signal)
    {
        var samples = new float[(int)(seconds * Rate)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = signal(i / Rate);
        }

        return samples;
    }

    /// <summary>A tone with a moving pitch and the given strengths of its harmonics.</summary>
    public static float[] Tone(float seconds, Func<float, float> hertz, params float[] harmonics)
    {
        var phase = 0.0;
        return Render(
            seconds,
            time =>
            {
                phase = (phase + (Math.Tau * hertz(time) / Rate)) % Math.Tau;
                var sum = 0f;
                for (var i = 0; i < harmonics.Length; i++)
                {
                    sum += harmonics[i] * MathF.Sin((float)phase * (i + 1));
                }

                return sum;
            }
        );
    }

    /// <summary>A sine that glides evenly in pitch.</summary>
    public static float[] Glide(float seconds, float from, float to) => Tone(seconds, Sweep(seconds, from, to), 1);

    /// <summary>A value that moves between two frequencies at an even musical pace.</summary>
    public static Func<float, float> Sweep(float seconds, float from, float to) =>
        time => from * MathF.Pow(to / from, time / seconds);

    /// <summary>A band of noise around a moving frequency; a higher sharpness narrows it.</summary>
    public static float[] Noise(float seconds, Func<float, float> hertz, float sharpness = 1, int seed = 1)
    {
        var random = new Random(seed);
        float low = 0,
            band = 0;
        return Render(
            seconds,
            time =>
            {
                // A state-variable filter, which stays stable below about a sixth of the sample rate.
                var tuning = 2 * MathF.Sin(MathF.PI * Math.Min(hertz(time), Rate / 7) / Rate);
                low += tuning * band;
                band += tuning * ((random.NextSingle() * 2) - 1 - low - (band / sharpness));
                return band / MathF.Sqrt(tuning * sharpness) * 0.6f;
            }
        );
    }

    /// <summary>Multiplies by a function of the share of the length that has passed.</summary>
    public static float[] Shaped(this float[] samples, Func<float, float> envelope)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= envelope((float)i / samples.Length);
        }

        return samples;
    }

    /// <summary>A quick attack, then a decay to silence.</summary>
    public static float[] Struck(this float[] samples, float decay = 5)
    {
        var attack = 0.003f * Rate / samples.Length;
        return samples.Shaped(at => Math.Min(at / attack, 1) * MathF.Exp(-decay * at) * (1 - at));
    }

    /// <summary>Rises smoothly to a peak at a share of the length and falls away after it.</summary>
    public static float[] Swelling(this float[] samples, float peak = 0.4f) =>
        samples.Shaped(at => Ease(at < peak ? at / peak : (1 - at) / (1 - peak)));

    /// <summary>Holds its level between a short attack and release.</summary>
    public static float[] Held(this float[] samples, float attack = 0.08f, float release = 0.3f) =>
        samples.Shaped(at => Ease(Math.Min(1, Math.Min(at / attack, (1 - at) / release))));

    private static float Ease(float share) => share * share * (3 - (2 * share));
}
