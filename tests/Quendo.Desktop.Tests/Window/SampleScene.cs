using System.Collections;
using System.Numerics;
using Quendo.Engine;
using Quendo.Engine.Drawing;
using Quendo.Engine.Typography;
using Quendo.Engine.UI;

namespace Quendo.Desktop.Tests;

/// <summary>A small program on the real host: a button that turns green, and a field that prints what it submits.</summary>
internal static class SampleScene
{
    public static readonly Color Background = Color.FromHex("#203060");

    public static void Run(string[] arguments)
    {
        using var host = new DesktopHost("Sample", SettingsReader.Read(arguments, _ => null));
        var root = Canvas.Create().Transform;
        Add<Image>(root, Screen.Bounds).Color = Background;

        var face = Add<Image>(root, new Rect(1080, 620, 200, 100));
        face.Color = Color.Red;
        var button = face.SceneObject.AddComponent<Button>();
        button.Transition = SelectableTransition.None;
        button.Clicked.AddListener(() => face.Color = face.Color == Color.Red ? Color.Green : Color.Red);

        var text = Add<TextGraphic>(root, new Rect(100, 100, 800, 80));
        (text.Font, text.FontSize) = (new FontAsset { Family = "Manrope" }, 60);
        var field = text.SceneObject.AddComponent<InputField>();
        field.TextComponent = text;
        field.Submitted.AddListener(typed => Console.WriteLine($"submitted {typed}"));

        face.StartRoutine(ReportFocusThenQuitOnEscape(field));
        host.Run();
    }

    private static IEnumerator ReportFocusThenQuitOnEscape(InputField field)
    {
        while (!field.IsFocused)
        {
            yield return null;
        }

        // The host turns the system's text input on at the end of the frame.
        yield return null;
        Console.WriteLine("focused");
        while (!Keyboard.WasReleased(Key.Escape))
        {
            yield return null;
        }

        Application.Quit();
    }

    private static T Add<T>(RectTransform parent, Rect box)
        where T : Graphic, new()
    {
        var graphic = new SceneObject(typeof(T).Name, parent).AddComponent<T>();
        graphic.Transform.SetAnchors(Vector2.Zero);
        graphic.Transform.Pivot = Vector2.Zero;
        graphic.Transform.Size = box.Size;
        graphic.Transform.AnchoredPosition = box.Position;
        return graphic;
    }
}
