namespace Quendo.Content.Kit;

/// <summary>The system fonts used for lettering in pictures; a missing one gives the system's sans-serif.</summary>
public static class Typefaces
{
    public static readonly SKTypeface Header = Find("League Spartan", SKFontStyleWeight.Bold);
    public static readonly SKTypeface Body = Find("Manrope", SKFontStyleWeight.SemiBold);

    private static SKTypeface Find(string family, SKFontStyleWeight weight) =>
        SKTypeface.FromFamilyName(family, weight, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
}
