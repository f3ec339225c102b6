using Quendo.Content.Art.Faces;

namespace Quendo.Content.Art.People;

/// <summary>Nameless people for crowds and minor parts. The same number always gives the same face.</summary>
public static class Townsfolk
{
    private static readonly SKColor[] HairColours = [0xFF362A2A, 0xFF543624, 0xFF8C5E34, 0xFFE2BA60, 0xFFBE5626];

    public static Person Man(int number, Outfit outfit)
    {
        var random = new Random(number);
        var skin = Complexion.All[number % Complexion.All.Count];
        var isDark = skin == Complexion.Brown || skin == Complexion.Deep;
        return new Person(skin, Pick([Skull.PlainJaw, Skull.RoundJaw, Skull.SquareJaw, Skull.LongJaw]), outfit)
        {
            Eye = Pick(Eye.All),
            Brow = Pick(Brow.All),
            Nose = Pick(Nose.All),
            Mouth = Pick([.. Mouth.All.Where(mouth => mouth.Smile > 2)]),
            Hair = Pick(Hairstyle.All),
            HairColour = isDark ? HairColours[0] : Pick(HairColours),
            Beard = random.Next(2) == 0 ? Pick(Beards.All) : null,
            Tilt = random.Next(-6, 7),
        };

        T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
    }

    public static Person Woman(int number, Outfit outfit) =>
        Man(number, outfit) with
        {
            Jaw = Skull.FineJaw,
            Eye = Cast.Celebrity.Eye with { Iris = Eye.Brown },
            Brow = Cast.Celebrity.Brow,
            Nose = Cast.Celebrity.Nose,
            Mouth = Cast.Celebrity.Mouth,
            Hair = number % 2 == 0 ? Hairstyle.Flowing : Hairstyle.Ringlets,
            Beard = null,
            Lipstick = Palette.Crimson.Darker(0.15f),
            Wears = [Accessories.Lashes],
            Build = 0.85f,
        };
}
