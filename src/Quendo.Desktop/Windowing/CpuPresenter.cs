/*
 * Paints each frame on a Skia surface in memory, then converts it into the window's own SDL
 * surface. BeginFrame hands out the Skia surface, the caller draws on it, and EndFrame copies and
 * shows it. The surface outlives the frame, so the caller can draw the changes alone until the
 * window's size changes.
 */
using SkiaSharp;

namespace Quendo.Desktop;

/// <summary>Draws in memory and copies the picture to the window, for machines without OpenGL.</summary>
internal sealed unsafe class CpuPresenter(SDL_Window* window) : IPresenter
{
    private SKImageInfo _format;
    private SKSurface? _surface;

    public SKSurface? BeginFrame(bool changesLittle, out bool holdsLastFrame)
    {
        holdsLastFrame = false;
        var target = SDL_GetWindowSurface(window);
        if (target is null)
        {
            return null;
        }

        var format = new SKImageInfo(target->w, target->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        // An equal format means that the old surface, and the last picture on it, is still there.
        // The field starts with a size of zero, so the first frame creates a surface.
        holdsLastFrame = format == _format;
        if (!holdsLastFrame)
        {
            _surface?.Dispose();
            (_format, _surface) = (format, SKSurface.Create(format));
        }

        return _surface;
    }

    public void EndFrame(ReadOnlySpan<SKRectI> changed)
    {
        // Asked for again because SDL replaces this surface when the window is resized. If the
        // sizes no longer agree, the frame is dropped, as the copy below would run past the
        // smaller one.
        var target = SDL_GetWindowSurface(window);
        using var picture = _surface?.PeekPixels();
        if (picture is null || target is null || (target->w, target->h) != (picture.Width, picture.Height))
        {
            return;
        }

        // Copies the whole picture, whatever the changed areas are. XRGB has the layout of the
        // Skia pixels but ignores their alpha.
        SDL_ConvertPixels(
            picture.Width,
            picture.Height,
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888,
            picture.GetPixels(),
            picture.RowBytes,
            target->format,
            target->pixels,
            target->pitch
        );
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => _surface?.Dispose();
}
