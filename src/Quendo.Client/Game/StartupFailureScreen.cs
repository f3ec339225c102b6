/*
 * Draws a last-resort error screen straight from scene objects, with fixed colours, sizes and
 * English texts. Show is the entry point: it creates a canvas, covers it with a backdrop, and
 * stacks the texts and a quit button on that. Every element goes through Add, the texts by way of
 * AddText, and is placed relative to its parent's middle, so a parent must exist before its
 * children.
 */
namespace Quendo.QRV;

/// <summary>
/// Tells the player why the game did not start. It covers everything and needs neither the context nor any content,
/// since those may be what failed; for the same reason its texts are not in the string table.
/// </summary>
internal static class StartupFailureScreen
{
    private static readonly Color Navy = Color.FromHex("#121A2E");
    private static readonly Color Gold = Color.FromHex("#F2B93B");
    private static readonly Color OffWhite = Color.FromHex("#F1EEE4");
    private static readonly Color Muted = Color.FromHex("#9AA6BF");
    private static readonly Color Crimson = Color.FromHex("#C22F3E");

    private static readonly FontAsset HeaderFont = new() { Family = "League Spartan", Weight = 700 };
    private static readonly FontAsset BodyFont = new() { Family = "Manrope", Weight = 600 };

    public static void Show(string error)
    {
        var canvas = Canvas.Create(nameof(StartupFailureScreen));
        // The highest possible order keeps this canvas from being sorted below another, and the
        // next line lets it outlive a scene change.
        canvas.SortingOrder = int.MaxValue;
        canvas.SceneObject.KeepAcrossScenes();

        var backdrop = Add<Image>("Backdrop", canvas, 0, Screen.Size, Navy);
        // Offsets and heights must be changed together. The title spans 110 to 190 above the
        // middle, the error -30 to 100, the advice -85 to -45 and the button -199 to -131, so no
        // two overlap.
        AddText("Title", backdrop, 150, new(1000, 80), Gold, HeaderFont, 56, $"{AppDefs.AppName} could not start");
        AddText("Error", backdrop, 35, new(1000, 130), OffWhite, BodyFont, 28, error);
        AddText(
            "Advice",
            backdrop,
            -65,
            new(1000, 40),
            Muted,
            BodyFont,
            22,
            "Start the game again. If this keeps happening, reinstall it."
        );

        var face = Add<Image>("Quit", backdrop, -165, new(220, 68), Crimson);
        // The label is a child of the button face and takes its size, so an offset of 0 centres it
        // there.
        AddText("Label", face, 0, face.Transform.Size, OffWhite, HeaderFont, 32, "Quit");
        var button = face.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Clicked.AddListener(Application.Quit);
    }

    private static void AddText(
        string name,
        Behaviour parent,
        float y,
        Vector2 size,
        Color color,
        FontAsset font,
        float fontSize,
        string text
    )
    {
        var label = Add<TextGraphic>(name, parent, y, size, color);
        label.Font = font;
        label.FontSize = label.MaxFontSize = fontSize;
        // Long text may shrink to half its size to fit its box: the error starts at 28 and can go
        // down to 14.
        label.MinFontSize = fontSize / 2;
        label.BestFit = label.WordWrap = true;
        // The error is arbitrary text; with markup off, any angle brackets in it are shown as
        // written.
        label.RichText = false;
        label.Alignment = TextAlignment.Center;
        label.Text = text;
    }

    /// <summary>Adds a graphic whose middle lies <paramref name="y"/> pixels above its parent's.</summary>
    private static T Add<T>(string name, Behaviour parent, float y, Vector2 size, Color color)
        where T : Graphic, new()
    {
        var graphic = new SceneObject(name, parent.Transform).AddComponent<T>();
        graphic.Color = color;
        graphic.Transform.Size = size;
        graphic.Transform.AnchoredPosition = new Vector2(0, y);
        return graphic;
    }
}
