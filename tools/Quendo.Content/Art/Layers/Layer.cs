namespace Quendo.Content.Art.Layers;

/// <summary>
/// One image of a layered picture, such as a face. Whatever sprite it shows is stretched over its box, so sprites of
/// any resolution line up.
/// </summary>
public sealed record Layer(string Name, SKRect Box)
{
    public Layer(string name, float x, float y, float width, float height)
        : this(name, SKRect.Create(x, y, width, height)) { }

    /// <summary>Shows its sprite turned left to right.</summary>
    public bool Mirrored { get; init; }

    /// <summary>Hidden until the game switches it on.</summary>
    public bool Optional { get; init; }

    /// <summary>A layer of the same box that shows only within this one's shape.</summary>
    public string? Masks { get; init; }

    /// <summary>The mirror image of this layer about x = 0.</summary>
    public Layer Twin(string name) =>
        this with
        {
            Name = name,
            Box = new SKRect(-Box.Right, Box.Top, -Box.Left, Box.Bottom),
            Mirrored = true,
        };

    /// <summary>Turns a drawing in the whole picture's coordinates into a sprite for this layer.</summary>
    public Painter Cut(Painter drawing) =>
        s =>
        {
            s.Canvas.Scale(s.Width / Box.Width, s.Height / Box.Height);
            s.Canvas.Translate(-Box.Left, -Box.Top);
            drawing(s);
        };

    /// <summary>Shows a finished sprite as the game does.</summary>
    public void Show(Sketch s, SKImage sprite, SKColor? tint = null)
    {
        using var restore = new SKAutoCanvasRestore(s.Canvas);
        s.Canvas.Scale(Mirrored ? -1 : 1, 1, Box.MidX, 0);
        s.Image(sprite, Box, tint);
    }
}
