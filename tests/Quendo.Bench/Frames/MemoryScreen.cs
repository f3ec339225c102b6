using SkiaSharp;

namespace Quendo.Bench;

/// <summary>A surface in memory of the logical screen's size.</summary>
internal sealed class MemoryScreen : IDisposable
{
    private readonly SKBitmap _bitmap = new(Screen.Width, Screen.Height);

    public MemoryScreen() => Canvas = new SKCanvas(_bitmap);

    public SKCanvas Canvas { get; }

    /// <summary>The Skia calls that bring the last picture up to date.</summary>
    public static SKPicture RecordChanges()
    {
        using var recorder = new SKPictureRecorder();
        GameLoop.Current.DrawChanges(recorder.BeginRecording(SKRect.Create(Screen.Width, Screen.Height)));
        return recorder.EndRecording();
    }

    public void DrawGame() => GameLoop.Current.Draw(Canvas);

    public void DrawChanges() => GameLoop.Current.DrawChanges(Canvas);

    public bool LooksLike(MemoryScreen other) => _bitmap.GetPixelSpan().SequenceEqual(other._bitmap.GetPixelSpan());

    public void Dispose()
    {
        Canvas.Dispose();
        _bitmap.Dispose();
    }
}
