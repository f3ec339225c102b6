using SkiaSharp;

namespace Quendo.Desktop;

/// <summary>Draws straight into the window with OpenGL.</summary>
internal sealed unsafe class GlPresenter : IPresenter
{
    private const int StencilBits = 8;
    private const long ResourceCacheBytes = 256L << 20;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _glContext;
    private readonly GRContext _context;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;

    private GlPresenter(SDL_Window* window, SDL_GLContextState* glContext, GRContext context)
    {
        _window = window;
        _glContext = glContext;
        _context = context;
        _context.SetResourceCacheLimit(ResourceCacheBytes);
    }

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
        var glContext = SDL_GL_CreateContext(window);
        if (glContext is null)
        {
            return null;
        }

        using var functions = GRGlInterface.Create(FindFunction);
        if (functions is null || GRContext.CreateGl(functions) is not { } context)
        {
            SDL_GL_DestroyContext(glContext);
            return null;
        }

        SDL_GL_SetSwapInterval(1);
        var presenter = new GlPresenter(window, glContext, context);
        if (presenter.BeginFrame() is null)
        {
            presenter.Dispose();
            return null;
        }

        return presenter;
    }

    public SKSurface? BeginFrame()
    {
        int width,
            height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        if (_target is null || _target.Size != new SKSizeI(width, height))
        {
            DropSurface();
            var framebuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            _target = new GRBackendRenderTarget(width, height, 0, StencilBits, framebuffer);
            _surface = SKSurface.Create(_context, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return _surface;
    }

    public void EndFrame()
    {
        _context.Flush();
        SDL_GL_SwapWindow(_window);
    }

    public void Dispose()
    {
        DropSurface();
        _context.AbandonContext(releaseResources: true);
        _context.Dispose();
        SDL_GL_DestroyContext(_glContext);
    }

    // GLX answers every name with a stub, and Skia would crash calling the EGL ones.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private void DropSurface()
    {
        _surface?.Dispose();
        _target?.Dispose();
    }
}
