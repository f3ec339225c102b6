using SkiaSharp;

namespace Quendo.Desktop;

/// <summary>Gets a picture into a window.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>A surface of the window's size in pixels; null while the window has none.</summary>
    /// <param name="changesLittle">The frame is much like the last, so a surface that keeps its picture pays off.</param>
    /// <param name="holdsLastFrame">Whether the surface still shows what was presented last.</param>
    SKSurface? BeginFrame(bool changesLittle, out bool holdsLastFrame);

    /// <param name="changed">The window's areas, in its pixels from the top left, that differ from the last frame; empty for all of it.</param>
    void EndFrame(ReadOnlySpan<SKRectI> changed);
}
