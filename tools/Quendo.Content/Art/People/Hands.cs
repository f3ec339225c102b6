using Quendo.Content.Art.Faces;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.People;

/// <summary>Hands, centred on the origin, with the thumb towards the figure's middle.</summary>
public static class Hands
{
    public static void Fist(Sketch s, Complexion skin)
    {
        Clenched(s, skin, 0);
        skin.Paint(s, Of("M-38 20Q-38 -2 -4 8").Thick(23), 4);
    }

    public static void Pointing(Sketch s, Complexion skin)
    {
        skin.Paint(s, Segment(-29, -10, -33, -88).Thick(22), 5);
        Clenched(s, skin, 1);
        skin.Paint(s, Of("M-38 20Q-38 -2 -4 8").Thick(23), 4);
    }

    public static void ThumbUp(Sketch s, Complexion skin)
    {
        skin.Paint(s, Box(-26, -34, 70, 78, 26) + Of("M20 -20Q2 -48 8 -76").Thick(27));
        for (var finger = 3; finger >= 0; finger--)
        {
            skin.Paint(s, Box(-42 + 3 * finger, -36 + 20 * finger, 52 - 3 * finger, 20, 10), 3);
        }
    }

    /// <summary>Cupped under what it carries.</summary>
    public static void Palm(Sketch s, Complexion skin)
    {
        skin.Paint(s, Of("M-34 10Q-58 -6 -62 -36").Thick(23) + Oval(0, 12, 46, 30));
        for (var finger = 3; finger >= 0; finger--)
        {
            skin.Paint(s, Segment(-18 + 18 * finger, 6, -16 + 24 * finger, -34 + finger * finger).Thick(19), 4);
        }

        s.Fill(Oval(6, 12, 36, 17), skin.Tone);
    }

    private static void Clenched(Sketch s, Complexion skin, int firstFinger)
    {
        skin.Paint(s, Box(-42, -28, 84, 72, 26));
        for (var finger = 3; finger >= firstFinger; finger--)
        {
            skin.Paint(s, Box(-41 + 21 * finger, -42 + finger * finger, 21, 50, 10), 4);
        }
    }
}
