/*
 * Draws one centred line of white text on black in an SDL window, with Skia rendering through
 * OpenGL. It then prints "drawn" and waits until standard input gives a line or ends, so the
 * window stays up meanwhile. Without a window or context it returns 1.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

// The benchmark's yardstick: the least program that shows a line of text with the game's libraries.
const int Width = 1280;
const int Height = 720;
const int StencilBits = 8;

unsafe
{
    SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
    SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    var window = SDL_CreateWindow("Bare window", Width, Height, SDL_WindowFlags.SDL_WINDOW_OPENGL);
    if (window is null || SDL_GL_CreateContext(window) is null)
    {
        Console.Error.WriteLine($"No OpenGL window: {SDL_GetError()}");
        return 1;
    }

    // Skia gets 0 for names that begin with "egl" and SDL's answer for the others; the lookup
    // relies on the context created above.
    using var functions = GRGlInterface.Create(name =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name)
    );
    using var context = GRContext.CreateGl(functions);
    // Framebuffer 0 is the window's own, so drawing needs no copy.
    var framebuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
    using var target = new GRBackendRenderTarget(Width, Height, 0, StencilBits, framebuffer);
    using var surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    using var font = new SKFont(SKTypeface.Default, size: 32);
    using var paint = new SKPaint { Color = SKColors.White };

    surface.Canvas.Clear(SKColors.Black);
    surface.Canvas.DrawText("One line of text", Width / 2, Height / 2, SKTextAlign.Center, font, paint);
    // Skia's queued drawing has to reach OpenGL before the swap shows it.
    context.Flush();
    SDL_GL_SwapWindow(window);

    Console.WriteLine("drawn");
    Console.ReadLine();
    return 0;
}
