using System.Numerics;
using Quendo.Engine.Platform;
using Quendo.Engine.Typography;

namespace Quendo.Engine.Tests.Typography;

public abstract class TypographyTest : IDisposable, IClipboard
{
    protected TypographyTest() => Host = new HeadlessHost(options => options with { Services = [this] });

    string IClipboard.Text
    {
        get => Clipboard;
        set => Clipboard = value;
    }

    protected HeadlessHost Host { get; }

    protected string Clipboard { get; set; } = "";

    public void Dispose()
    {
        var errors = Host.Errors;
        Host.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(errors);
    }

    /// <summary>Each line's characters as they stand on the screen from left to right.</summary>
    protected static string[] LinesOf(TextGraphic text) =>
        [
            .. text.Layout!.Lines.Select(line =>
                string.Concat(line.Clusters.Select(placed => placed.Cluster.Character)).Trim()
            ),
        ];

    /// <summary>A text of 20 pixels, in lines of 24, with its bottom left corner at (100, 100).</summary>
    protected TextGraphic AddText(string content, float width = 400, float height = 100, string family = "Manrope")
    {
        var text = new SceneObject("Text", Host.Canvas.Transform).AddComponent<TextGraphic>();
        text.Transform.SetAnchors(Vector2.Zero);
        text.Transform.Pivot = Vector2.Zero;
        text.Transform.Size = new Vector2(width, height);
        text.Transform.AnchoredPosition = new Vector2(100);
        (text.Font, text.FontSize, text.Text) = (new FontAsset { Family = family }, 20, content);
        return text;
    }

    /// <summary>The bounds of the bright pixels in the screen's lower left part.</summary>
    protected Rect Ink()
    {
        var lit = (
            from x in Enumerable.Range(0, 600)
            from y in Enumerable.Range(0, 300)
            where Host.GetPixel(x, y).R > 0.6f
            select new Rect(x, y, 1, 1)
        ).ToList();
        return lit.Count == 0 ? Rect.Zero : lit.Aggregate((all, pixel) => all.Union(pixel));
    }
}
