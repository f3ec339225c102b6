namespace Quendo.Engine.Drawing;

/// <summary>Recolours what a graphic draws, before the graphic's own tint.</summary>
public record Material(string Name)
{
    public static Material Grey { get; } = new("Grey") { Monochrome = Color.White };

    public static Material Green { get; } = new("Green") { Monochrome = new Color(0.45f, 1.25f, 0.5f) };

    public static Material Red { get; } = new("Red") { Monochrome = new Color(1.5f, 0.4f, 0.4f) };

    /// <summary>When set, each pixel becomes its brightness times this colour.</summary>
    public Color? Monochrome { get; init; }

    /// <summary>When set, the picture is multiplied by this gradient.</summary>
    public ColorGradient? Gradient { get; init; }
}

/// <summary>A blend across a rectangle: from top to bottom, or from left to right.</summary>
public readonly record struct ColorGradient(Color From, Color To, bool Horizontal = false);
