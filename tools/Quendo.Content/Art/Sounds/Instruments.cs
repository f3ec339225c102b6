/*
 * Builds the sample arrays that the recipes mix, each from a generator in Voice followed by an
 * envelope. Struck instruments go through Partials, which sums decaying sines; Brass and Whistle
 * hold a Tone; knocks and hisses shape a Glide or Noise. Crowd is the exception: it has no
 * envelope of its own, so callers add one.
 */
using static Quendo.Content.Art.Sounds.Voice;

namespace Quendo.Content.Art.Sounds;

/// <summary>Pitched instruments, played by MIDI note, and the knocks and hisses of everyday things.</summary>
internal static class Instruments
{
    /// <summary>
    /// Each partial is a ratio to the note's frequency, a gain and a decay. The decay counts over
    /// the share of the length, not per second, so a longer sound also fades more slowly.
    /// </summary>
    public static float[] Bell(float note) => Partials(note, 0.7f, (1, 1, 4), (2.76f, 0.25f, 9), (5.4f, 0.08f, 16));

    public static float[] Marimba(float note) => Partials(note, 0.28f, (1, 1, 5), (4, 0.2f, 18));

    public static float[] Coin(float note) => Partials(note, 0.22f, (1, 1, 7), (1.51f, 0.5f, 9), (2.37f, 0.3f, 12));

    public static float[] Anvil(float note) =>
        Partials(note, 0.6f, (1, 1, 6), (1.47f, 0.8f, 8), (2.09f, 0.6f, 9), (3.56f, 0.4f, 14));

    /// <summary>
    /// The envelope receives a share of the length, so multiplying by seconds gives the time and
    /// keeps the tremolo at 4.6 Hz for any length. The level swings between 1 and 0.76.
    /// </summary>
    public static float[] Vibraphone(float note, float seconds) =>
        Partials(note, seconds, (1, 1, 1.6f), (4, 0.12f, 12))
            .Shaped(at => 1 - (0.12f * (1 - MathF.Cos(MathF.Tau * 4.6f * at * seconds))));

    public static float[] Piano(float note, float seconds) =>
        Partials(note, seconds, (1, 1, 2), (2, 0.35f, 4), (3, 0.12f, 7));

    public static float[] Bass(float note, float seconds) =>
        Partials(note, seconds, (1, 1, 1.2f), (2, 0.6f, 3), (3, 0.3f, 5), (4, 0.12f, 8));

    /// <summary>
    /// Held takes its attack and release as shares of the length: a note of 0.9 s rises over 0.072
    /// s and falls over 0.27 s.
    /// </summary>
    public static float[] Brass(float note, float seconds) =>
        Tone(
                seconds,
                time => Hertz(note) * (1 + (0.004f * MathF.Sin(MathF.Tau * 5.5f * time))),
                1,
                0.6f,
                0.4f,
                0.2f,
                0.1f
            )
            .Held();

    /// <summary>A referee's whistle, with the flutter of its pea.</summary>
    public static float[] Whistle(float seconds) =>
        Tone(seconds, time => 2300 + (110 * MathF.Sin(MathF.Tau * 38 * time)), 1, 0.05f).Held(0.06f, 0.15f);

    public static float[] Tick(float hertz) => Glide(0.045f, hertz, hertz * 0.6f).Struck();

    public static float[] Pop(float hertz) => Glide(0.09f, hertz, hertz * 2.4f).Struck(3);

    /// <summary>
    /// Run can take this overload by its bare name; a method with an optional second parameter
    /// would not convert to Func&lt;float, float[]&gt;.
    /// </summary>
    public static float[] Thump(float hertz) => Thump(hertz, 0.22f);

    /// <summary>
    /// The pitch drops from twice the given frequency to 0.6 of it: 110 falls from 220 to 66 Hz.
    /// </summary>
    public static float[] Thump(float hertz, float seconds) => Glide(seconds, hertz * 2, hertz * 0.6f).Struck(4);

    public static float[] Smack(float hertz) => Smack(hertz, 0.12f);

    public static float[] Smack(float hertz, float seconds) => Noise(seconds, _ => hertz, 0.9f).Struck(7);

    public static float[] Whoosh(float seconds, float from, float to) =>
        Noise(seconds, Sweep(seconds, from, to), 2).Swelling();

    public static float[] Blast(float seconds, float hertz) =>
        Noise(seconds, Sweep(seconds, hertz, 45), 0.8f).Struck(3);

    /// <summary>Many voices on one vowel, whose colour moves by <paramref name="lift"/> over its length.</summary>
    public static float[] Crowd(float seconds, float lift, int seed = 1)
    {
        var (chest, mouth, teeth) = (Formant(420, 3), Formant(950, 4), Formant(2300, 3));
        return [.. chest.Select((sample, i) => sample + (0.7f * mouth[i]) + (0.15f * teeth[i]))];

        // Adding the frequency to the seed gives each band its own noise. With a lift of 1.35 the
        // lowest band moves from 420 to 567 Hz.
        float[] Formant(float hertz, float sharpness) =>
            Noise(seconds, Sweep(seconds, hertz, hertz * lift), sharpness, seed + (int)hertz);
    }

    private static float[] Partials(float note, float seconds, params (float Ratio, float Gain, float Decay)[] partials)
    {
        var sum = new float[(int)(seconds * Rate)];
        foreach (var (ratio, gain, decay) in partials)
        {
            var hertz = Hertz(note) * ratio;
            // Each partial is struck before it is summed, so that it fades at its own rate. Render
            // cuts the length just as sum does, so the indexes match.
            var partial = Render(seconds, time => MathF.Sin(MathF.Tau * hertz * time)).Struck(decay);
            for (var i = 0; i < sum.Length; i++)
            {
                sum[i] += partial[i] * gain;
            }
        }

        return sum;
    }
}
