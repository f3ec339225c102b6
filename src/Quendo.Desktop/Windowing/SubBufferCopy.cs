using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quendo.Desktop;

/// <summary>
/// Shows parts of an OpenGL window's back buffer without a swap, where GLX offers GLX_MESA_copy_sub_buffer. The back
/// buffer then still holds the whole picture, so a frame that changes little paints and sends only what changed.
/// </summary>
internal sealed unsafe class SubBufferCopy
{
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    private readonly nint _display;
    private readonly nuint _drawable;
    private readonly delegate* unmanaged<nint, nuint, int, int, int, int, void> _copy;

    private SubBufferCopy(nint display, nuint drawable, nint copy)
    {
        (_display, _drawable) = (display, drawable);
        _copy = (delegate* unmanaged<nint, nuint, int, int, int, int, void>)copy;
    }

    /// <summary>Null where the window is not on X11 or its GLX lacks the extension. Needs the window's GL context.</summary>
    public static SubBufferCopy? TryCreate(SDL_Window* window)
    {
        if (SDL_GetCurrentVideoDriver() != "x11")
        {
            return null;
        }

        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var drawable = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        var screen = (int)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
        var query = (delegate* unmanaged<nint, int, byte*>)SDL_GL_GetProcAddress("glXQueryExtensionsString");
        if (display == 0 || drawable == 0 || query is null)
        {
            return null;
        }

        // GLX answers every name with a function, so only its list of extensions tells whether this one works.
        var extensions = Marshal.PtrToStringAnsi((nint)query(display, screen)) ?? "";
        var copy = SDL_GL_GetProcAddress("glXCopySubBufferMESA");
        return extensions.Split(' ').Contains(Extension) && copy != 0 ? new(display, drawable, copy) : null;
    }

    /// <summary>Copies an area of the back buffer to the window, in the window's pixels from its top left.</summary>
    public void Show(SKRectI area, int windowHeight) =>
        _copy(_display, _drawable, area.Left, windowHeight - area.Bottom, area.Width, area.Height);
}
