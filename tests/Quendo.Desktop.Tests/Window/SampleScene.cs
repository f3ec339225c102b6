using System.Collections;
using System.Numerics;
using Quendo.Engine;
using Quendo.Engine.Drawing;
using Quendo.Engine.Typography;
using Quendo.Engine.UI;
using SkiaSharp;

namespace Quendo.Desktop.Tests;

/// <summary>A small program on the real host: a button that turns green, and a field that prints what it submits.</summary>
internal static class SampleScene
{
    public static readonly Color Background = Color.FromHex("#203060");

    /// <summary>In the window's pixels from the top left, a picture that is yellow on its left half and clear on the right.</summary>
    public static readonly SKRectI Picture = SKRectI.Create(100, 320, 200, 100);

    /// <summary>How long the picture may go unseen before it leaves the graphics device.</summary>
    public static readonly TimeSpan PictureUnseenLifetime = TimeSpan.FromSeconds(1);

    /// <summary>The file of the picture, in the data folder.</summary>
    public const string PictureFile = "half.png";

    public static void Run(string[] arguments)
    {
        using var host = new DesktopHost("Sample", SettingsReader.Read(arguments, _ => null), []);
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
        AddPicture(root, face, arguments[Array.IndexOf(arguments, "--data-dir") + 1]);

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

    /// <summary>
    /// A picture read from a file. A click prints what the process holds of it, then loses the graphics context as a reset
    /// of the device would, and turns the face so that the window is drawn again.
    /// </summary>
    private static void AddPicture(RectTransform root, Image face, string folder)
    {
        var path = Path.Combine(folder, PictureFile);
        using (var bitmap = new SKBitmap(Picture.Width, Picture.Height))
        {
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Transparent);
            canvas.DrawRect(0, 0, Picture.Width / 2, Picture.Height, new SKPaint { Color = SKColors.Yellow });
            File.WriteAllBytes(path, bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray());
        }

        var texture = Texture.Read(path);
        texture.UnseenLifetime = PictureUnseenLifetime;
        var box = new Rect(Picture.Left, Screen.Height - Picture.Bottom, Picture.Width, Picture.Height);
        var picture = Add<Image>(root, box);
        picture.Sprite = new Sprite(texture);
        var button = picture.SceneObject.AddComponent<Button>();
        button.Transition = SelectableTransition.None;
        button.Clicked.AddListener(() =>
        {
            var (yellow, clear) = (texture.GetAlpha(10, 10), texture.GetAlpha(Picture.Width - 10, 10));
            Console.WriteLine($"picture in memory: {texture.IsInMemory}, opacity {yellow} and {clear}");
            GraphicsDevice.Context?.AbandonContext();
            face.Color = face.Color == Color.Red ? Color.Green : Color.Red;
        });
        face.StartRoutine(HideAndShowOnInsert(picture.SceneObject));
    }

    /// <summary>The Insert key hides the picture, and shows it again. A hidden object runs no routine, so another runs it.</summary>
    private static IEnumerator HideAndShowOnInsert(SceneObject picture)
    {
        while (true)
        {
            if (Keyboard.WasReleased(Key.Insert))
            {
                picture.SetActive(!picture.ActiveSelf);
                Console.WriteLine($"picture shown: {picture.ActiveSelf}");
            }

            yield return null;
        }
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
