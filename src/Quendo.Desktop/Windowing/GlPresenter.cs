using Quendo.Engine.Drawing;
using SkiaSharp;

namespace Quendo.Desktop;

/// <summary>
/// Draws with OpenGL. A window's buffer does not keep its picture after a swap, so frames that change little are drawn
/// on one that does: the back buffer itself where parts of it can be shown without a swap, else a surface of their own
/// that is copied into the window. The others go straight into the window and are swapped.
/// </summary>
internal sealed unsafe class GlPresenter : IPresenter
{
    private const int StencilBits = 8;
    private const long ResourceCacheBytes = 256L << 20;

    private static readonly SKPaint Replace = new() { BlendMode = SKBlendMode.Src };

    private readonly SDL_Window* _window;
    private SDL_GLContextState* _glContext;
    private GRContext? _context;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;
    private SKSurface? _keptSurface;
    private SKSurface? _lastUsed;
    private SubBufferCopy? _subBuffer;

    /// <summary>The last frame was shown by copying parts of the back buffer, which therefore still holds it.</summary>
    private bool _backBufferKept;

    /// <summary>This frame is to be shown by copying the parts that changed.</summary>
    private bool _showsParts;

    private GlPresenter(SDL_Window* window) => _window = window;

    /// <summary>Must be called before the window is created.</summary>
    public static void RequestPixelFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    /// <summary>Null when the machine has no OpenGL that Skia can use.</summary>
    public static GlPresenter? TryCreate(SDL_Window* window)
    {
        var presenter = new GlPresenter(window);
        if (!presenter.CreateContext() || presenter.FitWindow() is null)
        {
            presenter.Dispose();
            return null;
        }

        SDL_GL_SetSwapInterval(1);
        presenter._subBuffer = SubBufferCopy.TryCreate(window);
        return presenter;
    }

    public SKSurface? BeginFrame(bool changesLittle, out bool holdsLastFrame)
    {
        holdsLastFrame = false;
        if (_context is not { IsAbandoned: false } && !RenewContext())
        {
            return null;
        }

        var surface = FitWindow();
        _showsParts = changesLittle && surface is not null && _subBuffer is not null;
        if (_showsParts)
        {
            holdsLastFrame = _backBufferKept;
            return _lastUsed = surface;
        }

        if (changesLittle && surface is not null)
        {
            var size = surface.Canvas.DeviceClipBounds.Size;
            var format = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888);
            _keptSurface ??= SKSurface.Create(_context, budgeted: false, format);
            surface = _keptSurface ?? surface;
        }

        holdsLastFrame = surface != _surface && surface == _lastUsed;
        return _lastUsed = surface;
    }

    public void EndFrame(ReadOnlySpan<SKRectI> changed)
    {
        if (_lastUsed != _surface)
        {
            _surface?.Canvas.DrawSurface(_lastUsed, 0, 0, Replace);
        }

        _context?.Flush();
        if (_showsParts && _subBuffer is { } subBuffer && _target is { } target)
        {
            ShowParts(subBuffer, changed, target.Size);
        }
        else
        {
            SDL_GL_SwapWindow(_window);
        }

        _backBufferKept = _showsParts;
        GraphicsDevice.EndFrame();
    }

    /// <summary>Frees the textures that belong to no picture any more. Skia would keep them until its cache is full.</summary>
    public void FreeSpareTextures()
    {
        GraphicsDevice.FreeUnowned();
        _context?.Flush();
        _context?.PurgeUnlockedResources(scratchResourcesOnly: true);
    }

    public void Dispose() => DropContext();

    private static void ShowParts(SubBufferCopy subBuffer, ReadOnlySpan<SKRectI> changed, SKSizeI window)
    {
        var whole = SKRectI.Create(window);
        if (changed.IsEmpty)
        {
            subBuffer.Show(whole, window.Height);
            return;
        }

        foreach (var area in changed)
        {
            if (SKRectI.Intersect(area, whole) is { IsEmpty: false } shown)
            {
                subBuffer.Show(shown, window.Height);
            }
        }
    }

    // GLX answers every name with a stub, and Skia would crash calling the EGL ones.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private bool CreateContext()
    {
        _glContext = SDL_GL_CreateContext(_window);
        if (_glContext is null)
        {
            return false;
        }

        using var functions = GRGlInterface.Create(FindFunction);
        _context = functions is null ? null : GRContext.CreateGl(functions);
        _context?.SetResourceCacheLimit(ResourceCacheBytes);
        GraphicsDevice.Use(_context);
        return _context is not null;
    }

    /// <summary>
    /// Skia abandons a context whose device has been lost or reset. A new one takes its place, and the pictures are
    /// read again into it as they are drawn.
    /// </summary>
    private bool RenewContext()
    {
        DropContext();
        if (CreateContext())
        {
            EngineLog.Info("The OpenGL context was lost and has been made anew.");
            return true;
        }

        EngineLog.Warning($"The OpenGL context was lost and cannot be made anew: {SDL_GetError()}");
        return false;
    }

    private void DropContext()
    {
        DropSurface();
        GraphicsDevice.Use(null);
        _context?.AbandonContext(releaseResources: true);
        _context?.Dispose();
        _context = null;
        if (_glContext is not null)
        {
            SDL_GL_DestroyContext(_glContext);
            _glContext = null;
        }
    }

    /// <summary>The window's own surface, made anew when its size has changed.</summary>
    private SKSurface? FitWindow()
    {
        int width,
            height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        if (_target is null || _target.Size != new SKSizeI(width, height))
        {
            // A software GLX reads the window's size again only after a swap, so one that only copied parts since
            // would go on drawing at the old size.
            if (_backBufferKept)
            {
                SDL_GL_SwapWindow(_window);
            }

            DropSurface();
            var framebuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            _target = new GRBackendRenderTarget(width, height, 0, StencilBits, framebuffer);
            _surface = SKSurface.Create(_context, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return _surface;
    }

    private void DropSurface()
    {
        _keptSurface?.Dispose();
        _keptSurface = _lastUsed = null;
        _backBufferKept = false;
        _surface?.Dispose();
        _surface = null;
        _target?.Dispose();
        _target = null;
    }
}
