using SkiaSharp;

namespace Quendo.Desktop;

/// <summary>Gets a picture into a window.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>A surface of the window's size in pixels; null while the window has none.</summary>
    SKSurface? BeginFrame();

    void EndFrame();
}
