using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quendo.Desktop;

/// <summary>The native window. It shows the logical screen scaled to fit, at the display's real resolution.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private const float SmallestScale = 0.375f;
    private const float LargestShareOfDesktop = 0.9f;

    /// <summary>A share of the screen.</summary>
    private const float SmallChange = 0.5f;

    private readonly Vector2 _screenSize;
    private readonly IPresenter _presenter;
    private readonly List<SKRectI> _changedPixels = [];

    /// <exception cref="StartupException">There is no display, or it refuses a window.</exception>
    public GameWindow(string title, Vector2 screenSize, bool useGl)
    {
        _screenSize = screenSize;
        StartVideo(title);

        var size = StartingSize();
        GlPresenter.RequestPixelFormat();
        Handle = useGl ? Create(title, size, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL) : null;
        if (Handle is not null && GlPresenter.TryCreate(Handle) is { } gl)
        {
            _presenter = gl;
        }
        else
        {
            Handle = CreateWithoutGl(title, size);
            _presenter = new CpuPresenter(Handle);
        }

        SDL_SetWindowMinimumSize(Handle, (int)(screenSize.X * SmallestScale), (int)(screenSize.Y * SmallestScale));
        SetIcon();
        X11ButtonFilter.Install(Handle);
        SDL_ShowWindow(Handle);
    }

    public SDL_Window* Handle { get; }

    public bool UsesGl => _presenter is GlPresenter;

    public bool IsFullScreen
    {
        get => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;
        set => SDL_SetWindowFullscreen(Handle, value);
    }

    /// <summary>In the units that the mouse is reported in, which on a dense display are larger than pixels.</summary>
    public Letterbox PointerLetterbox
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSize(Handle, &width, &height);
            return new Letterbox(_screenSize, new Vector2(width, height));
        }
    }

    /// <summary>Shows a minimised window again and puts it in front of the others.</summary>
    public void BringToFront()
    {
        SDL_RestoreWindow(Handle);
        SDL_RaiseWindow(Handle);
    }

    /// <summary>Brings the window up to date with the game.</summary>
    public void Present(GameLoop loop)
    {
        if (_presenter.BeginFrame(loop.ChangedShare < SmallChange, out var holdsLastFrame)?.Canvas is not { } canvas)
        {
            return;
        }

        if (!holdsLastFrame)
        {
            canvas.Clear(SKColors.Black);
            loop.RequestDraw();
        }

        var pixels = canvas.DeviceClipBounds;
        var letterbox = new Letterbox(_screenSize, new Vector2(pixels.Width, pixels.Height));
        _changedPixels.Clear();
        foreach (var area in holdsLastFrame ? loop.ChangedAreas : [])
        {
            _changedPixels.Add(letterbox.ToWindow(area));
        }

        var saved = canvas.Save();
        letterbox.Apply(canvas);
        loop.DrawChanges(canvas);
        canvas.RestoreToCount(saved);
        _presenter.EndFrame(CollectionsMarshal.AsSpan(_changedPixels));
    }

    public void FreeSpareTextures() => (_presenter as GlPresenter)?.FreeSpareTextures();

    public void Dispose()
    {
        _presenter.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static void StartVideo(string title)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Without a display SDL tries its drivers in turn, and the libraries of some complain on the error stream,
        // before it settles for one that shows nothing.
        if (
            !HasDisplay()
            || !SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)
            || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev"
        )
        {
            SDL_Quit();
            throw new StartupException("There is no display to open the game's window on.");
        }
    }

    /// <summary>Whether an X server or a Wayland compositor is there to be asked for a window.</summary>
    private static bool HasDisplay()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 })
        {
            return true;
        }

        // A Wayland display is a socket, named in full or in the user's runtime folder.
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 } name
            ? name
            : "wayland-0";
        var folder = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return Path.IsPathRooted(wayland)
            ? File.Exists(wayland)
            : folder is { Length: > 0 } && File.Exists(Path.Combine(folder, wayland));
    }

    private static SDL_Window* Create(string title, Vector2 size, SDL_WindowFlags flags) =>
        SDL_CreateWindow(title, (int)size.X, (int)size.Y, flags);

    private SDL_Window* CreateWithoutGl(string title, Vector2 size)
    {
        if (Handle is not null)
        {
            SDL_DestroyWindow(Handle);
        }

        // Left to itself, SDL would copy the picture to an X11 window through OpenGL.
        if (SDL_GetCurrentVideoDriver() == "x11")
        {
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }

        var window = Create(title, size, Flags);
        return window is not null
            ? window
            : throw new StartupException($"The game's window cannot be opened: {SDL_GetError()}");
    }

    private Vector2 StartingSize()
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect desktop;
        if (SDL_GetDisplayUsableBounds(display, &desktop))
        {
            var largest = new Letterbox(_screenSize, new Vector2(desktop.w, desktop.h)).Scale;
            scale = scale <= largest ? scale : largest * LargestShareOfDesktop;
        }

        return _screenSize * scale;
    }

    private void SetIcon()
    {
        using var bitmap = WindowIcon.Paint();
        var format = SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        var icon = SDL_CreateSurfaceFrom(bitmap.Width, bitmap.Height, format, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(Handle, icon);
        SDL_DestroySurface(icon);
    }
}
