/*
 * Composes a looping track from note tables. Compose lays the rhythm section under two passes of
 * the Chorus, sets the Tune over the second, and adds the hall last so that it echoes everything.
 * Positions are counted in beats and turned into seconds only when a voice is added.
 */
using static Quendo.Content.Art.Sounds.Instruments;

namespace Quendo.Content.Art.Sounds;

/// <summary>A slow minor blues for walking bass, brushes, piano and vibraphone: one chorus bare, one with the tune.</summary>
internal static class MainTheme
{
    private const float Beat = 0.625f;
    /// <summary>
    /// The second eighth of a beat falls two thirds of the way through it.
    /// </summary>
    private const float Swing = 2 / 3f;
    private const int BeatsPerBar = 4;

    private static readonly Chord DMinor = new([53, 57, 60, 64], [38, 41, 45, 44], [45, 43, 41, 40]);
    private static readonly Chord GMinor = new([53, 58, 62, 69], [43, 45, 46, 50], [43, 41, 40, 39]);
    private static readonly Chord BFlat = new([56, 60, 62, 65], [46, 41, 44, 46], [46, 50, 48, 46]);
    private static readonly Chord ASeven = new([55, 58, 61, 65], [45, 43, 40, 37], [45, 40, 37, 39]);

    private static readonly Chord[] Chorus =
    [
        DMinor,
        DMinor,
        DMinor,
        DMinor,
        GMinor,
        GMinor,
        DMinor,
        DMinor,
        BFlat,
        ASeven,
        DMinor,
        ASeven,
    ];

    // Each phrase starts on a beat of the chorus and goes on in swung eighths; 0 holds the note before it.
    private static readonly (int Beat, int[] Notes)[] Tune =
    [
        (1, [69, 74, 77, 76, 74, 0, 0, 72, 69, 0, 0, 0, 0, 0]),
        (10, [67, 68, 69, 0, 65, 62, 0, 0, 0, 0]),
        (17, [70, 74, 79, 77, 74, 0, 0, 72, 70, 0, 69, 0, 0, 0]),
        (26, [68, 67, 65, 0, 69, 62, 0, 0, 0, 0]),
        (32, [77, 0, 0, 74, 72, 68, 0, 0, 70, 0, 73, 76, 77, 76, 0, 73, 74, 0, 0, 0, 0, 0, 0, 0]),
    ];

    public static Track Compose()
    {
        // Two choruses of 12 bars with 4 beats of 0.625 s make 60 s.
        var track = new Track(loopSeconds: 2 * Chorus.Length * BeatsPerBar * Beat);
        foreach (var (bar, chord) in Chorus.Concat(Chorus).Index())
        {
            AddRhythmSection(track, chord, bar);
        }

        foreach (var (beat, notes) in Tune)
        {
            // Tune counts beats from 0 within a chorus, so 48 beats are added: the first phrase
            // starts on beat 49, at 30.625 s.
            AddPhrase(track, (Chorus.Length * BeatsPerBar) + beat, notes);
        }

        return track.InHall(0.35f, 1.4f);
    }

    private static void AddRhythmSection(Track track, Chord chord, int bar)
    {
        var start = bar * BeatsPerBar * Beat;
        var isEven = bar % 2 == 0;
        track.Run(note => Bass(note, Beat), isEven ? chord.WalkUp : chord.WalkDown, Beat, start, 0.8f);
        for (var beat = 0; beat < BeatsPerBar; beat++)
        {
            var at = start + (beat * Beat);
            track.Add(Smack(6000, 0.3f), at, 0.07f);
            if (beat % 2 == 1)
            {
                track.Add(Smack(2600, 0.25f), at, 0.09f).Add(Smack(6400), at + (Swing * Beat), 0.05f);
            }
        }

        // Entries are in beats from the start of the bar: 0 and 1.67 in even bars, 0.67 and 3 in
        // odd ones.
        float[] entries = isEven ? [0, 1 + Swing] : [Swing, 3];
        foreach (var entry in entries)
        {
            track.Run(note => Piano(note, 1.8f * Beat), chord.Voicing, 0.012f, start + (entry * Beat), 0.13f);
        }
    }

    private static void AddPhrase(Track track, int firstBeat, int[] notes)
    {
        foreach (var (eighth, note) in notes.Index().Where(step => step.Item != 0))
        {
            // A note lasts one eighth plus one for each 0 right after it: 74 followed by 0, 0 gets
            // three eighths, or 0.9375 s, and then 0.4 s to ring.
            var length = 1 + notes.Skip(eighth + 1).TakeWhile(next => next == 0).Count();
            // The integer division finds the whole beat, and an odd eighth adds the swing: eighth
            // 7 of a phrase on beat 1 falls at 4.67.
            var beat = firstBeat + (eighth / 2) + (eighth % 2 * Swing);
            track.Add(Vibraphone(note, (length * Beat / 2) + 0.4f), beat * Beat, 0.36f);
        }
    }

    /// <summary>
    /// Each walk needs one note per beat of the bar; a fifth would sound over the next bar.
    /// </summary>
    private sealed record Chord(float[] Voicing, float[] WalkUp, float[] WalkDown);
}
